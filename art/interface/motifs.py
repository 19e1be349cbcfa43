"""The things that icons are composed of. Each fills the 64 x 64 box and means the same wherever it appears."""

from enamel import (CYAN, GOLD, GREEN, IRON, NIGHT, ORANGE, RED, STEEL, WHITE, cast, gloss, shine, solid, wire)
from svg import (arc, around, circle, ellipse, line, linear, mirrored, oval, path, place, polar, polygon, rect, star,
                 text)

SHIELD = "M32 5Q43 11 55 11V30Q55 49 32 60 9 49 9 30V11Q21 11 32 5Z"


def coin():
    return (solid(circle(32, 32, 27), GOLD)
            + circle(32, 32, 19.5, fill=linear("#e8880f", "#ffc23d"), stroke=linear("#b9630a", "#fff3c0"),
                     stroke_width=2)
            + solid(path(star(32, 33, (13.5, 6.6), 5)), GOLD._replace(light="#fffbe6", body="#ffe58a", ink="#c26c0c"),
                    1.5, 0.9)
            + shine(arc(32, 32, 23.5, 290, 335)))


def nut():
    return (cast(star(32, 32, (27,), 6) + oval(32, 32, 11.5), CYAN, 3)
            + line(oval(32, 32, 16), 1.6, linear("#1d7fc4", "#d9f8ff")) + shine("M12.5 29V20.500L21 15.5"))


def heart():
    outline = "M32 57C14 44 5 34 5 22 5 6 26 3 32 18 38 3 59 6 59 22 59 34 50 44 32 57Z"
    return cast(outline, RED) + gloss(path(outline)) + shine("M11 22q0-7 7-8", 3)


def bolt(enamel=GOLD):
    return cast("M39 4L13 36H28L23 60 51 25H35Z", enamel, 2)


def medal_star(enamel):
    """A five-pointed star, cut in facets."""
    x, y, outer, inner = 32, 34.5, 28, 13.5
    facets = "".join(polygon([(x, y), polar(x, y, outer, angle), polar(x, y, inner, angle + 36)])
                     for angle in range(0, 360, 72))
    return cast(star(x, y, (outer, inner), 5), enamel, 2.5) + path(facets, fill=enamel.shade + "70")


def chevrons(enamel):
    return cast("M32 29L55 47V58L32 41 9 58V47Z", enamel, 2) + cast("M32 6L55 24V35L32 18 9 35V24Z", enamel, 2)


def arrow(enamel=GREEN):
    return solid(path("M32 6L57 33H43V57H21V33H7Z"), enamel, 3, outline=3, rim=2.4)


def bullet(tip=ORANGE):
    return (cast("M23 26Q23 12 32 2 41 12 41 26Z", tip) + cast("M22 26H42V55H22Z", GOLD)
            + solid(rect(20, 55, 24, 5, 1.5), GOLD) + line("M23 31H41", 1.2, GOLD.shade) + shine("M26.5 35V50", 2.4))


def blast(enamel=ORANGE):
    """Damage."""
    return (cast(star(32, 32, (29, 16, 24, 16), 5), enamel, 1)
            + path(star(32, 32, (18, 9.5, 14, 9.5), 5), fill=linear("#fffbe0", "#ffd45e"))
            + circle(32, 32, 6, fill="#fff"))


def gauge(enamel=GOLD):
    """Rate of fire."""
    zones = ((250, 318, GREEN), (326, 394, GOLD), (402, 470, RED))
    return (solid(circle(32, 32, 28), enamel) + solid(circle(32, 32, 22), NIGHT, outline=0.8, rim=0)
            + "".join(line(arc(32, 32, 16.5, start, end), 6, zone.body, stroke_linecap="butt")
                      for start, end, zone in zones)
            + cast("M28 31L49 18 33 37Z", WHITE, 1) + solid(circle(31, 34, 4.5), WHITE))


def reticle(enamel=CYAN):
    """Range."""
    sights = path(oval(32, 32, 23) + oval(32, 32, 17.5)) + around(rect(29.5, 3, 5, 18, 2), (0, 90, 180, 270))
    return circle(32, 32, 20, fill=enamel.shade + "55") + solid(sights, enamel) + solid(circle(32, 32, 5), WHITE)


def shield(field, emblem=""):
    return cast(SHIELD, STEEL) + place(cast(SHIELD, field) + gloss(path(SHIELD)), scale=0.78) + emblem


def pierced_shield():
    dart = cast("M28.5 22H35.500V68H28.500Z", GOLD) + cast("M32 -4L44 20H20Z", ORANGE, 1)
    hole = path(star(30, 35, (15, 6, 10, 6), 4), fill=NIGHT.ink)
    return place(shield(IRON), 30, 34, 0.95) + hole + place(dart, 33, 31, 0.98, 45)


def flame():
    return (cast("M33 3C36 16 52 22 53 39 53 53 43 60 32 60S11 53 11 40C11 31 16 26 19 20 21 25 22 27 25 28"
                 " 24 17 27 9 33 3Z", ORANGE._replace(light="#ff9c3a", body="#ff6a2a", shade="#e0321f"))
            + path("M34 24C36 34 45 37 45 46 45 54 39 58 32 58S19 54 19 47Q19 42 23 37 25 41 28 42 28 31 34 24Z",
                   fill=linear("#ffb62e", "#ffe36e"))
            + path("M32 43Q39 50 38 54 36 58 32 58T26 54Q26 49 32 43Z", fill="#fffbe6"))


def snowflake(enamel=CYAN):
    arms = ""
    for angle in range(0, 360, 60):
        fork = [polar(32, 32, 24.5, angle - 19), polar(32, 32, 16, angle), polar(32, 32, 24.5, angle + 19)]
        arms += polygon(fork)[:-1] + polygon([(32, 32), polar(32, 32, 27, angle)])[:-1]
    return wire(arms, enamel, 4.2) + cast(star(32, 32, (7.5,), 6), WHITE)


def poison_drop():
    skull = path("M32 28c-16 0-14 17-6 19v5H38V47c8-2 10-19-6-19Z", fill=GREEN.ink)
    sockets = mirrored(circle(27.2, 39, 3.3, fill=GREEN.light) + rect(29.3, 48, 1.4, 4.5, fill=GREEN.body))
    return cast("M32 3C39 16 52 27 52 40a20 20 0 0 1-40 0C12 27 25 16 32 3Z", GREEN) + skull + sockets


def clock():
    return (solid(circle(32, 32, 27), GOLD, outline=3) + circle(32, 32, 20, fill="#fff")
            + line("M32 19V33L42 38", 5.5, NIGHT.body))


def plane(enamel=WHITE, trim=GOLD):
    wings = mirrored(path("M32 18L60 39V46L32 39Z") + path("M32 47L45 57V61L32 58Z"))
    return (solid(wings, enamel) + mirrored(path("M50 31.500L55 35.300V44.700L50 43.500Z", fill=trim.body))
            + cast("M32 2Q38 10 38 24L36 57H28L26 24Q26 10 32 2Z", enamel)
            + solid(ellipse(32, 19, 2.8, 6.5), CYAN, outline=0.8, rim=0.6))


def tank(enamel):
    wheels = "".join(circle(x, 47, 3.6, fill=STEEL.light) for x in (14, 26, 38, 50))
    return (solid(rect(36, 17, 24, 6, 1.5), STEEL) + cast("M16 29L20 13H37L43 29Z", enamel, 2)
            + cast("M6 39L11 29H51L58 39Z", enamel, 2) + solid(rect(5, 39, 54, 16, 8), IRON) + wheels)


def turret(trim=GOLD):
    barrels = "".join(solid(rect(34, y, 26, 3.6), STEEL) + solid(rect(56, y - 0.8, 7, 5.2, 1), IRON) for y in (18, 26))
    head = (barrels + solid(rect(33, 15, 9, 18, 2), trim) + solid(rect(15, 8, 14, 7, 2), trim)
            + cast("M7 20L13 13H31L37 18V31L33 35H7Z", WHITE, 2) + solid(circle(21, 25, 6), trim)
            + circle(21, 25, 2.2, fill=trim.ink))
    feet = cast("M3 60L8 47H13L11 60ZM43 60L41 47H46L51 60ZM23 60L24 48H30L31 60Z", trim, 1)
    return (solid(rect(17, 34, 20, 11, 2), IRON) + cast("M7 58L13 44H41L47 58Z", STEEL, 2) + feet
            + place(head, 35, 31, 1, -16))


def aura(enamel, y=46):
    """Rings spreading on the ground."""
    return (ellipse(32, y, 28, 13, fill=enamel.body + "48") + wire(oval(32, y, 28, 13), enamel, 3)
            + line(oval(32, y, 18, 7.5), 2, enamel.light))


def token(emblem, enamel):
    """A round seal that sets a small emblem off from whatever lies under it."""
    return (solid(circle(32, 32, 29), enamel, outline=3) + circle(32, 32, 24, fill=NIGHT.body)
            + place(emblem, scale=0.8))


def lettering(words, x, baseline, size, enamel):
    return solid(text(words, x, baseline, size), enamel, size / 28, outline=2.2, rim=0.9)


def gift(paper=RED, ribbon=GOLD):
    return (mirrored(cast("M32 20C24 0 8 6 15 16Q19 21 32 20Z", ribbon) + path("M28 18Q20 8 18 13t10 5Z", fill="#0005"))
            + solid(rect(11, 30, 42, 29, 3), paper) + rect(11, 31, 42, 4.5, fill="#0003")
            + solid(rect(7, 20, 50, 12, 3), paper) + solid(rect(27, 19, 10, 40, 1), ribbon, outline=0.9))
