"""The shop's goods: ever larger hoards of coins, the offers and the battle purchases."""

import motifs
from enamel import BLUE, CYAN, GOLD, IRON, NIGHT, RED, STEEL, VIOLET, WHITE, WOOD, cast, halo, solid, sparkle
from icons import large
from svg import around, circle, ellipse, line, linear, mirrored, path, place, rect

COIN_EDGE = ("#d87a12", "#ffe07a", "#f5a623", "#b85f0a")


def coin(x, y, radius, turn=0):
    return place(motifs.coin(), x, y, radius / 27, turn)


def lying_coin(x, y, radius):
    depth, thickness = radius * 0.42, radius * 0.36
    side = f"M{x - radius} {y}v{thickness}a{radius} {depth} 0 0 0 {2 * radius} 0v{-thickness}Z"
    ink = {"stroke": "#7a4006", "stroke_width": 0.6}
    return (path(side, fill=linear(*COIN_EDGE, towards=(1, 0)), **ink)
            + ellipse(x, y, radius, depth, fill=linear(GOLD.light, GOLD.body), **ink)
            + ellipse(x, y, radius * 0.68, depth * 0.62, fill=linear("#eb961c", "#ffd55e")))


def stack(x, bottom, count, radius=10):
    return "".join(lying_coin(x + (0, 0.7, -0.5)[i % 3], bottom - i * radius * 0.38, radius) for i in range(count))


def heap(x, bottom, rows, radius=5.5):
    """A mound with one coin at the top and one more in each row below."""
    mound = path(f"M{x - rows * radius * 0.8} {bottom + 2}L{x} {bottom - rows * radius * 0.62}"
                 f"L{x + rows * radius * 0.8} {bottom + 2}Z", fill=GOLD.shade)
    for row in range(rows):
        for i in range(row + 1):
            cx, cy = x + (i - row / 2) * radius * 1.45, bottom - (rows - 1 - row) * radius * 0.68
            tilt = (row * 7 + i * 5) % 9 * 7 - 28
            mound += place(lying_coin(32, 32, radius), cx, cy, turn=tilt)
    return mound


def sack():
    return (cast("M24 22L17 10Q32 14 47 10L40 22Z", WOOD, 1) + heap(32, 10, 2, 6)
            + cast("M24 21C4 34 2 59 22 59H42C62 59 60 34 40 21Z", WOOD) + solid(rect(21, 19, 22, 5, 2.5), RED)
            + line("M19 31q-6 7-6 14", 2, "#ffffff55") + coin(32, 42, 10.5))


def chest(contents, body=WOOD, bands=GOLD):
    lid = cast("M11 32L8 13Q8 7 15 7H49Q56 7 56 13L53 32Z", bands) + path("M15 32L12 12H52L49 32Z", fill=body.ink)
    box = (solid(rect(8, 35, 48, 23, 2), body) + line("M9 45H55M9 51.500H55", 0.8, body.ink + "90")
           + mirrored(solid(rect(7, 35, 7, 24, 1.5), bands, outline=0.9)) + solid(rect(6, 33, 52, 6, 2), bands)
           + solid(rect(26, 35, 12, 14, 3), bands) + circle(32, 41, 2.1, fill=bands.ink)
           + rect(31, 41, 2, 5, fill=bands.ink))
    return lid + halo(GOLD, 32, 26, 24) + contents + box


def vault():
    spokes = around(rect(30.5, 17, 3, 22, 1.5), (0, 60, 120), 32, 28)
    rivets = "".join(circle(x, y, 1.4, fill=STEEL.light) for x in (12, 52) for y in (9, 47))
    return (solid(rect(7, 4, 50, 50, 6), IRON) + rivets + solid(circle(32, 28, 20), GOLD)
            + solid(circle(32, 28, 16), STEEL, outline=0.8) + solid(spokes, WHITE, outline=0.8, rim=0.6)
            + solid(circle(32, 28, 4.5), GOLD, outline=0.8))


def crate(contents, paint):
    """An open supply crate."""
    return (path("M9 36L14 29H50L55 36Z", fill=NIGHT.ink) + contents + solid(rect(9, 37, 46, 22, 3), paint)
            + mirrored(solid(rect(13, 37, 5, 22), STEEL, outline=0.8)) + solid(rect(6, 34, 52, 7, 2), STEEL))


def goods():
    glints = sparkle(55, 11, 6) + sparkle(8, 22, 4)
    crown = (cast("M9 50L5 18 20 31 32 10 44 31 59 18 55 50Z", GOLD, 2) + solid(rect(8, 47, 48, 9, 3), GOLD)
             + cast("M32 29L38 37 32 45 26 37Z", RED))
    heart, nut = motifs.heart(), motifs.nut()
    return {
        "coins_1": stack(24, 45, 3, 14) + coin(41, 37, 15, 12),
        "coins_2": stack(27, 42, 7, 12) + stack(17, 51, 3, 12) + coin(44, 43, 14, 12) + sparkle(48, 19, 5),
        "coins_3": stack(32, 40, 9) + stack(14, 47, 6) + stack(50, 46, 7) + stack(24, 53, 3) + coin(42, 49, 11, 12)
        + sparkle(52, 9, 6),
        "coins_4": place(sack(), 30, 32) + stack(52, 55, 4, 8.5) + stack(11, 56, 2, 8) + glints,
        "coins_5": chest(heap(32, 32, 5, 6) + coin(22, 24, 6, -15) + coin(42, 25, 5.5, 20)) + stack(54, 57, 2, 7)
        + glints,
        "coins_6": halo(GOLD) + vault() + heap(32, 57, 3) + stack(10, 56, 7, 8) + stack(54, 56, 6, 8)
        + coin(20, 54, 7, -12) + coin(45, 55, 6.5, 14) + sparkle(55, 8, 7),
        "offer_1": halo(CYAN) + place(motifs.gift(BLUE), 30, 30, 0.9) + stack(12, 55, 3, 8) + coin(50, 50, 10, 12)
        + glints,
        "offer_2": halo(RED) + crate(heap(32, 33, 5, 6) + coin(41, 21, 10, 14) + coin(23, 19, 12, -12), RED)
        + place(motifs.medal_star(GOLD), 32, 49, 0.26) + sparkle(9, 11, 6),
        "offer_3": halo(VIOLET) + chest(heap(32, 33, 5, 6) + place(crown, 32, 17, 0.5, -8), VIOLET)
        + stack(10, 56, 3, 7) + coin(53, 53, 8, 12) + glints,
        "money": crate(place(nut, 33, 17, 0.46, 10) + place(nut, 20, 28, 0.44, 30) + place(nut, 44, 28, 0.44, -14),
                       BLUE) + place(nut, 32, 50, 0.24) + glints,
        "lives": halo(RED) + place(heart, 17, 21, 0.48, -18) + place(heart, 48, 20, 0.44, 18)
        + place(heart, 32, 39, 0.8) + sparkle(55, 47, 5),
    }


def sprites():
    return [large(f"shop_{name}", drawing) for name, drawing in goods().items()]
