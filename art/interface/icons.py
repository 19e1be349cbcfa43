"""The coloured icons of resources, stats and the lab."""

import motifs
from atlas import Sprite
from enamel import (BLUE, CYAN, GOLD, GREEN, IRON, NIGHT, ORANGE, RED, STEEL, VIOLET, WHITE, cast, corner, gloss, halo,
                    shine, solid, sparkle, wire)
from motifs import (arrow, aura, blast, bolt, bullet, gauge, lettering, medal_star, plane, reticle, shield, snowflake,
                    token)
from svg import (PIXELS_PER_UNIT, arc, around, circle, ellipse, line, mirrored, oval, path, place, polar, polygon,
                 radial, rect, render, star, text)

LARGE = 112 / 64
UNLIT = IRON._replace(light="#506588", body="#405474", shade="#32435e")


def small(name, drawing):
    return Sprite(f"icon/{name}", render(drawing, 64, 64))


def large(name, drawing):
    return Sprite(f"icon/{name}", render(drawing, 64, 64, PIXELS_PER_UNIT * LARGE))


def damage_kinds():
    """Amber bullets are ballistic and a cyan bolt is energy, on towers and on armour alike."""
    return {
        "ballistic": place(bullet(), 22, 30, 0.85, 25) + place(bullet(), 43, 35, 0.85, 25),
        "energy": bolt(CYAN),
        "universal": place(bullet(), 20, 32, 0.88, 18) + place(bolt(CYAN), 42, 33, 0.92),
    }


def trophy():
    return (wire("M18 13H7q0 17 15 18M46 13H57q0 17-15 18", GOLD, 3.5) + solid(rect(28, 36, 8, 15), GOLD)
            + cast("M16 6H48V23a16 17 0 0 1-32 0Z", GOLD) + solid(rect(17, 49, 30, 10, 2.5), GOLD)
            + path(star(32, 22, (9, 4.2), 5), fill="#c96a0c") + shine("M20.5 11V24"))


def resources():
    return {
        "coin": motifs.coin(),
        "nut": motifs.nut(),
        "heart": motifs.heart(),
        "level": motifs.chevrons(CYAN),
        "energy": bolt(),
        "energy_empty": bolt(UNLIT),
        "gift": motifs.gift(),
        "score": trophy(),
        "ground": motifs.tank(GREEN),
        "air": place(plane(CYAN, WHITE), turn=45),
        "star_empty": medal_star(UNLIT),
        "star_easy": medal_star(GREEN),
        "star_normal": medal_star(CYAN),
        "star_hard": medal_star(GOLD),
        "star_unreal": medal_star(RED) + sparkle(50, 12, 8),
        "no_ads": circle(32, 32, 26, fill=WHITE.body) + text("AD", 32, 42, 29, fill=NIGHT.body)
        + wire(oval(32, 32, 26), RED, 6) + line("M15 49L49 15", 4.5, RED.body),
    }


def stats():
    streaks = "".join(solid(rect(x, y, 20, 4.5, 2.2), WHITE) for x, y in ((6, 19), (3, 30), (6, 41)))
    return {
        **{f"stat_damage_{kind}": drawing for kind, drawing in damage_kinds().items()},
        "stat_speed": gauge(),
        "stat_radius": reticle(),
        "stat_aura_radius": circle(32, 32, 26, fill=GREEN.shade + "50") + wire(oval(32, 32, 26), GREEN, 3.5)
        + wire(oval(32, 32, 16), GREEN, 4) + solid(circle(32, 32, 7), WHITE),
        "stat_slow": snowflake(),
        "stat_armor_ballistic": shield(IRON, place(bullet(), 32, 31, 0.6)),
        "stat_armor_energy": shield(BLUE, place(bolt(CYAN), 32, 32, 0.64)),
        "stat_enemy_speed": streaks + place(motifs.chevrons(VIOLET), 39, 32, 0.82, 90),
        "stat_price": place(motifs.nut(), 23, 23, 0.68) + place(motifs.nut(), 39, 39, 0.78),
    }


def portal():
    swirl = around(path("M32 32C24 26 28 11 44 11 34 16 31 24 32 32Z", fill=VIOLET.light), range(0, 360, 72))
    return (solid(circle(32, 32, 28), VIOLET) + circle(32, 32, 23.5, fill=radial("#e767ff", "#6a27c4", VIOLET.ink))
            + swirl + circle(32, 32, 10, fill=radial("#fff", "#ffffffc0", "#ffffff00")) + sparkle(53, 11, 8))


def battery():
    return (solid(rect(25, 3, 14, 8, 2), STEEL) + solid(rect(14, 9, 36, 51, 6), STEEL)
            + solid(rect(18, 13, 28, 43, 3), GREEN._replace(light="#4fae3a", body="#2e8a2c", shade="#1d6222"))
            + place(bolt(), 32, 34.5, 0.68))


def tower_upgrades():
    """What the lab can teach one line of towers. Those that help neighbours stand on an aura."""
    plus = solid(path("M23 6H41V23H58V41H41V58H23V41H6V23H23Z"), GREEN, 2, outline=3, rim=2.4)
    bullseye = (solid(circle(29, 35, 25), RED) + circle(29, 35, 18, fill=WHITE.body)
                + circle(29, 35, 12, fill=RED.body) + gloss(circle(29, 35, 25)))
    outwards = cast("M4 18L17 6V13H29V23H17V30Z", WHITE, 1.5)

    def raised(subject, mark=arrow()):
        return place(subject, 30, 30, 0.95) + corner(mark)

    def lent(subject, enamel):
        return aura(enamel) + place(subject, 32, 25, 0.76)

    return {
        "lab_critical": bullseye + place(blast(GOLD), 30, 34, 0.46) + place(bullet(), 46, 18, 0.56, 225),
        "lab_penetration": motifs.pierced_shield(),
        "lab_burn": motifs.flame(),
        "lab_slow": halo(BLUE) + snowflake() + corner(place(arrow(BLUE), turn=180)),
        "lab_teleport": portal(),
        "lab_poison_time": place(motifs.poison_drop(), 27, 31) + corner(motifs.clock(), 0.42),
        "lab_damage": raised(blast()),
        "lab_speed": raised(gauge()),
        "lab_radius": raised(reticle()),
        "lab_aura_damage": lent(blast(), ORANGE),
        "lab_aura_speed": lent(place(gauge(), scale=0.92), GOLD),
        "lab_aura_penetration": lent(motifs.pierced_shield(), VIOLET),
        "lab_aura_radius": lent(reticle(), CYAN),
        "lab_aura_size": aura(GREEN) + solid(ellipse(32, 46, 7, 3.2), GREEN) + mirrored(outwards),
        "lab_energy": place(battery(), 28, 32) + corner(plus, 0.42),
    }


def bomb(trim):
    return (cast("M27 24L18 14V2L28 8H36L46 2V14L37 24Z", trim, 1)
            + cast("M28 15H36Q45 27 45 42 45 60 32 62 19 60 19 42 19 27 28 15Z", WHITE)
            + cast("M19.3 47H44.7Q43 60 32 62 21 60 19.3 47Z", trim) + solid(rect(30.5, 2, 3, 17, 1.5), trim))


def abilities():
    """The player's own skills and strikes, which the battle shows in round buttons."""
    doubled = lettering("×2", 43, 58, 29, WHITE)
    return {
        "skill_speed": halo(GOLD) + place(motifs.chevrons(GOLD), 32, 28, 0.92, 90) + doubled,
        "skill_damage": halo(RED) + place(blast(RED), 30, 30, 0.94) + doubled,
        "strike_damage": halo(ORANGE) + place(blast(), 26, 39, 0.76) + place(bomb(RED), 38, 27, 0.74, 40),
        "strike_slow": halo(BLUE) + place(snowflake(), 26, 38, 0.8) + place(bomb(CYAN), 40, 25, 0.68, 40),
    }


def bonuses():
    """Bonuses for many towers at once: the stat on a hexagon in the colour of the towers that gain it."""
    kinds = damage_kinds()
    gainers = {
        "all": (VIOLET, token(place(motifs.turret(), 31, 29, 0.95), VIOLET)),
        "ballistic": (GOLD, token(kinds["ballistic"], GOLD)),
        "energy": (CYAN, token(kinds["energy"], CYAN)),
    }
    icons = {}
    for stat, subject in (("damage", blast()), ("speed", place(gauge(STEEL), scale=0.92)), ("radius", reticle(WHITE))):
        for kind, (enamel, mark) in gainers.items():
            hexagon = (cast(star(30, 32, (29,), 6), enamel, 2)
                       + path(star(30, 32, (25,), 6), fill=radial(enamel.shade, enamel.ink)))
            icons[f"bonus_{stat}_{kind}"] = hexagon + place(subject, 30, 31, 0.7) + corner(mark, 0.4)
    return icons


def extras():
    """A tower's extra damage bonus: its kind of damage in a ring of pips."""
    icons = {}
    for (kind, emblem), enamel in zip(damage_kinds().items(), (GOLD, CYAN, VIOLET)):
        pips = "".join(arc(32, 32, 27, angle + 9, angle + 51) for angle in range(0, 360, 60))
        icons[f"extra_{kind}"] = (circle(32, 32, 24, fill=radial(enamel.shade, enamel.ink)) + wire(pips, enamel, 4.5)
                                  + place(emblem, scale=0.68))
    return icons


def lab_groups():
    commander = (cast("M7 60Q7 42 32 41 57 42 57 60Z", BLUE) + mirrored(solid(rect(10, 23, 8, 13, 3), GOLD))
                 + solid(rect(15, 13, 34, 31, 12), WHITE) + solid(rect(19, 24, 26, 14, 7), NIGHT, rim=0)
                 + mirrored(ellipse(26.5, 31, 2.4, 3.4, fill=CYAN.body))
                 + cast("M15 20Q15 4 32 4T49 20Z", GOLD) + solid(rect(12, 18, 40, 4.5, 2), GOLD)
                 + place(medal_star(GOLD), 32, 52, 0.24))
    teeth = polygon(polar(32, 32, radius, angle + turn) for angle in range(0, 360, 45)
                    for radius, turn in ((21, -14), (28, -8), (28, 8), (21, 14)))
    cog = cast(teeth, STEEL, 2) + solid(circle(32, 32, 16), NIGHT, rim=0) + place(arrow(), 32, 31, 0.44)
    return {"group_player": commander, "group_additional": cog}


def sprites():
    for name, drawing in (resources() | stats()).items():
        yield small(name, drawing)
    for name, drawing in (tower_upgrades() | abilities() | bonuses() | extras() | lab_groups()).items():
        yield large(name, drawing)
