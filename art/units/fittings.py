"""Paints and small parts that many units share."""

import math

from studio import ALONG_X, ALONG_Y, Paint

WHITE = Paint("e9edf2", rough=0.38)
STEEL = Paint("8f9cae", metal=0.3, rough=0.4)
SLATE = Paint("4d596c", metal=0.2, rough=0.45)
DARK = Paint("2a3240", metal=0.3, rough=0.4)
BLACK = Paint("0b0d13", rough=0.9)
GOLD = Paint("ffc82e", metal=0.45, rough=0.3, glow=0.1)
LENS = Paint("38c8ff", rough=0.2, glow=1)
EMBER = Paint("ffa23a", glow=2.2)


def wave(phase, cycles=1):
    """A sine that goes through whole cycles as `phase` goes from 0 to 1."""
    return math.sin(phase * cycles * math.tau)


def tube(part, start, end, radius, paint, y=0, z=0, flare=None, sides=16):
    """A cylinder along x. `flare` is its radius at `end`."""
    part.cylinder(((start + end) / 2, y, z), radius, end - start, paint, flare, sides, ALONG_X)


def bore(part, x, radius, y=0, z=0, paint=BLACK):
    """The opening in the end of a tube."""
    tube(part, x - 0.006, x + 0.006, radius, paint, y, z)


def drum(part, at, radius, width, paint, hub=DARK):
    """A cylinder across the model, with a hub on both faces."""
    part.cylinder(at, radius, width, paint, sides=20, turn=ALONG_Y, bevel=0.035)
    part.cylinder(at, radius * 0.45, width + 0.06, hub, turn=ALONG_Y)


def vents(part, at, count, width, pitch=0.1, paint=DARK):
    """A row of slats along x on a level surface."""
    for i in range(count):
        part.box((at[0] + (i - (count - 1) / 2) * pitch, at[1], at[2]), (pitch / 2, width, 0.03), paint, bevel=0)


def antenna(part, at, height, tip):
    top = (at[0], at[1], at[2] + height)
    part.rod(at, top, 0.022, DARK)
    part.ball(top, 0.045, tip)


def halo(part, at, radius, color, strength=0.5, stretch=(1, 1, 1)):
    part.ball(at, radius, Paint(color, opacity=round(strength, 2), haze="core"), stretch)


def crystal(part, at, radius, height, paint, turn=(0, 0, 0)):
    profile = [(0, -height / 2), (radius, -height * 0.1), (radius * 0.85, height * 0.16), (0, height / 2)]
    part.lathe(at, profile, paint, sides=6, turn=turn)


def star(radius):
    """The outline of a five-pointed star."""
    reach = [radius if i % 2 == 0 else radius * 0.45 for i in range(10)]
    return [(r * math.cos(i * math.tau / 10), r * math.sin(i * math.tau / 10)) for i, r in enumerate(reach)]


def both_sides(half):
    """Closes an outline given for y >= 0, nose first, with its mirror image."""
    return half + [(x, -y) for x, y in reversed(half) if y]


def hull(part, sections, paint, at=(0, 0, 0), bevel=0):
    """An eight-sided body along x through sections of (x, half width, bottom z, top z)."""
    rings = []
    for x, width, bottom, top in sections:
        middle, half = (bottom + top) / 2, (top - bottom) / 2
        corners = both_sides([(1, 0.55), (0.35, 1), (-0.5, 1), (-1, 0.65)])
        rings.append([(x, y * width, middle + z * half) for z, y in corners])
    part.skin(rings, paint, at, bevel=bevel)
