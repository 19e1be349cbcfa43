"""The one style of all coloured icons: enamel lit from above, with a bright rim and a dark outline."""

from typing import NamedTuple

from svg import circle, cut, group, line, linear, masked, path, place, radial, rect, star

OUTLINE = 1.4


class Enamel(NamedTuple):
    light: str
    body: str
    shade: str
    ink: str


GOLD = Enamel("#ffeb9c", "#ffc63f", "#ee8a17", "#4d2604")
ORANGE = Enamel("#ffc46b", "#ff8c2e", "#e04f16", "#4a1604")
RED = Enamel("#ff97a3", "#ff4d6a", "#c81e45", "#450a1d")
GREEN = Enamel("#cdf97d", "#80db3e", "#3a9e2b", "#12340f")
CYAN = Enamel("#bff4ff", "#58d7ff", "#1d92dc", "#082a4a")
BLUE = Enamel("#62b4ff", "#3379e0", "#2149a8", "#0b1a45")
VIOLET = Enamel("#e3b2ff", "#b068f7", "#7336cf", "#240c4d")
WHITE = Enamel("#ffffff", "#eef4fb", "#aebfd8", "#141d2e")
STEEL = Enamel("#d5e1f0", "#98abc6", "#5d7192", "#141d2e")
IRON = Enamel("#5c7194", "#3f516f", "#27354c", "#0b111c")
WOOD = Enamel("#d99a58", "#ac6832", "#74401f", "#2c1507")
NIGHT = Enamel("#18233a", "#1a2740", "#233553", "#0b111c")


def solid(shape, enamel, weight=0, outline=OUTLINE, rim=1.2):
    """A shape without colours of its own, cast in enamel. `weight` fattens it, and rounds its corners."""

    def flat(paint, width=weight, down=0):
        return group(shape, fill=paint, stroke=paint, stroke_width=width, transform=f"translate(0 {down})")

    def edge(colour, down):
        return masked(rect(-32, -32, 1200, 400, fill=colour), flat("#fff") + flat("#000", down=down))

    return (flat(enamel.ink, weight + 2 * outline) + flat(linear(*enamel[:3], towards=(0.25, 1)))
            + edge("#ffffff90", rim) + edge(enamel.ink + "48", -1.4 * rim))


def cast(outline, enamel, weight=0):
    return solid(path(outline), enamel, weight)


def wire(outline, enamel, weight):
    """A line cast in enamel. Draw it curved or slanted: a gradient needs a box with some area."""
    return solid(path(outline, fill="none"), enamel, weight)


def shine(outline, width=2):
    return line(outline, width, "#ffffffb8")


def halo(enamel, x=32, y=32, radius=31):
    return circle(x, y, radius, fill=radial(enamel.body + "b0", enamel.body + "50", enamel.body + "00"))


def sparkle(x, y, radius):
    return path(star(x, y, (radius, radius * 0.24), 4), fill="#fff")


def gloss(shape):
    """A glassy sheen over the upper part of a shape in the icon box."""
    return masked(cut(rect(0, 0, 64, 64, fill="#ffffff26"), circle(44, 84, 56)), group(shape, fill="#fff"))


def corner(drawing, scale=0.44):
    """A small mark at the lower right, which qualifies the icon's subject."""
    return place(drawing, 62 - 30 * scale, 62 - 30 * scale, scale)
