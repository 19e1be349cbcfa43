"""The white icons, which the game tints. Each is drawn in a 64 x 64 box."""

from atlas import Sprite
from svg import arc, around, circle, cut, group, line, mirrored, oval, path, place, rect, render, star

HOLE = "#000"


def soft(outline, rounding=4):
    """A filled outline with rounded corners."""
    return path(outline, stroke="#fff", stroke_width=rounding)


CHEVRON = line("M13 41L32 22 51 41", 9)
STAR = star(32, 34, (28, 13), 5)
COG = cut(circle(32, 32, 20) + around(soft("M28 6h8l2 10H26Z", 3), range(0, 360, 45)), circle(32, 32, 9))

GLYPHS = {
    "close": line("M15 15L49 49M49 15L15 49", 8),
    "menu": "".join(rect(9, y, 46, 8, 2) for y in (12, 28, 44)),
    "play": soft("M18 11L53 32 18 53Z", 5),
    "pause": mirrored(rect(14, 10, 13, 44, 2)),
    "fast": soft("M8 15L31 32 8 49ZM35 15L58 32 35 49Z", 3),
    "check": line("M11 34L25 48 53 17", 9),
    "lock": cut(rect(11, 27, 42, 32, 5), circle(32, 40, 4.5) + rect(30, 40, 4, 11, 2))
    + line("M20 28V20a12 12 0 0 1 24 0v8", 6),
    "plus": line("M32 12V52M12 32H52", 10),
    "minus": line("M12 32H52", 10),
    "up": CHEVRON,
    "right": place(CHEVRON, turn=90),
    "down": place(CHEVRON, turn=180),
    "left": place(CHEVRON, turn=270),
    "restart": line(arc(32, 33, 21, 105, 405), 8) + soft("M56 8V27H37Z", 3),
    "exit": line("M32 9H11V55H32", 6) + line("M25 32H46", 8) + soft("M44 19L58 32 44 45Z", 3),
    "home": soft("M32 7L58 31H50V55H39V38H25V55H14V31H6Z", 3),
    "campaign": cut(soft("M6 15L23 9 41 15 58 9V49L41 55 23 49 6 55Z", 3),
                    line("M14 44C26 46 20 28 34 32", 4, HOLE, stroke_dasharray="3 6.5")
                    + line("M42 22l9 9m0-9l-9 9", 4, HOLE)),
    "bonus": cut(soft("M18 11H46L59 26 32 56 5 26Z", 3),
                 line("M2 26H62M27 9L21 26 32 56 43 26 37 9", 2.5, HOLE)),
    "lab": line("M23 7H41M26 8V24L11 50q-3 7 4 7H49q7 0 4-7L38 24V8", 5)
    + cut(path("M20 36H44L54 56H10Z"), circle(27, 48, 3.5) + circle(37, 43, 2.5)),
    "shop": line("M5 10h8l8 33H51", 5) + soft("M16 18H58L53 34H20Z") + circle(25, 53, 5) + circle(47, 53, 5),
    "wiki": mirrored(cut(soft("M6 12Q19 9 28.5 16V53Q19 47 6 49Z", 3),
                         line("M11 21q7 0 12 3M11 30q7 0 12 3M11 39q7 0 12 3", 2.5, HOLE))),
    "settings": COG,
    "music": line("M24 48V16M53 42V10", 5) + soft("M24 15L53 8V17L24 24Z", 5) + circle(17, 49, 9.5)
    + circle(46, 43, 9.5),
    "sound": soft("M7 25H17L31 12V52L17 39H7Z") + line(arc(31, 32, 14, 52, 128) + arc(31, 32, 26, 48, 132), 5),
    "language": line(oval(32, 32, 25), 5) + line(oval(32, 32, 11, 25) + "M10 23H54M10 41H54", 4),
    "credits": cut(circle(44, 21, 8.5) + path("M30 52V46a15 14 0 0 1 30 0v6Z"),
                   path("M0 60V50a24 20 0 0 1 47 0v10Z") + circle(23, 19, 14))
    + circle(23, 19, 10.5) + path("M4 55V50a19 16 0 0 1 39 0v5Z"),
    "trophy": soft("M19 8H45V24a13 14 0 0 1-26 0Z") + mirrored(line("M18 14H8q0 16 13 17", 4))
    + rect(28, 38, 8, 13) + rect(18, 49, 28, 9, 3),
    "leaderboard": rect(5, 37, 16, 20, 2) + rect(24, 28, 16, 29, 2) + rect(43, 43, 16, 14, 2)
    + soft(star(32, 15, (10, 4.6), 5), 2),
    "profile": circle(32, 19, 12) + soft("M11 55a21 18 0 0 1 42 0Z"),
    "cloud": circle(16, 39, 12) + circle(31, 28, 16) + circle(47, 38, 13) + rect(16, 36, 31, 15),
    "ad": cut(rect(5, 10, 54, 38, 6), path("M26 19L43 29 26 39Z")) + line("M21 55H43", 5),
    "clock": line(oval(32, 32, 24) + "M32 18V33L42 39", 6),
    "info": cut(circle(32, 32, 27), circle(32, 18, 4.5) + rect(28, 27, 8, 22, 3)),
    "warning": cut(soft("M32 9L57 53H7Z", 7), rect(28.5, 21, 7, 20, 3) + circle(32, 48, 4)),
    "sell": cut(soft("M33 8H56V31L31 56 8 33Z", 5),
                circle(46, 18, 4.5) + path(star(30, 34, (10,), 6) + oval(30, 34, 4))),
    "downgrade": soft("M11 10L32 23 53 10V19L32 32 11 19ZM11 33L32 46 53 33V42L32 55 11 42Z", 3),
    "wave": cut(path("M32 6C16 6 8 16 8 29q0 11 9 15V54q0 3 3 3H44q3 0 3-3V44q9-4 9-15C56 16 48 6 32 6Z"),
                mirrored(path("M15 25L28 30q0 8-7 7t-6-12Z") + rect(25, 48, 3.5, 10)) + path("M32 37l4 7h-8Z")),
    "mouse": line("M15 22a17 17 0 0 1 34 0V42a17 17 0 0 1-34 0ZM15 29H49M32 6V29", 4)
    + path("M15 29V22A17 17 0 0 1 32 5V29Z"),
    "wheel": line("M8 22a16 16 0 0 1 32 0V42a16 16 0 0 1-32 0Z", 4) + rect(20, 14, 8, 18, 4)
    + soft("M47 26l7-10 7 10ZM47 38l7 10 7-10Z", 2),
    "bug": cut(path("M18 24H46V42a14 15 0 0 1-28 0Z"), rect(30.5, 30, 3, 30)) + path("M21 21a11 11 0 0 1 22 0Z")
    + mirrored(line("M19 29L9 22M18 38H6M20 47L10 55M26 13L21 6", 4)),
    "star": soft(STAR, 3),
    "boost": place(cut(path("M32 0Q47 13 43 44H21Q17 13 32 0Z"), circle(32, 21, 5))
                   + mirrored(soft("M18 33L11 44V52L19 45Z", 2)) + path("M25 48H39Q39 57 32 66 25 57 25 48Z"),
                   turn=45),
    "flag": line("M13 8V57", 6) + soft("M20 11q9-4 17 0t18 0V35q-10 4-18 0t-17 0Z", 3),
}


def sprites():
    for name, drawing in GLYPHS.items():
        yield Sprite(f"icon/{name}", render(group(drawing, fill="#fff"), 64, 64))
