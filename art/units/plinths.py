"""What a tower stands on. The line gives a plinth its colour and plan, the level its bulk."""

from dataclasses import dataclass

from fittings import DARK, GOLD, SLATE, STEEL, WHITE
from studio import Paint, Part

TILE_TOP = 0.17


@dataclass(frozen=True)
class Line:
    color: str
    sides: int
    feet: int
    first_foot: float

    @property
    def paint(self):
        return Paint(self.color, rough=0.38)

    @property
    def lamp(self):
        return Paint(self.color, glow=0.7)


GUN = Line("ffab1f", sides=8, feet=4, first_foot=45)
SHOT = Line("fa621c", sides=6, feet=6, first_foot=0)
ROCKET = Line("e02b35", sides=4, feet=4, first_foot=0)
LASER = Line("1fb9f5", sides=24, feet=3, first_foot=45)
GAS = Line("74d92b", sides=10, feet=4, first_foot=45)


def deck_height(level):
    return TILE_TOP + 0.3 + 0.05 * level


def plinth(line, level, on_tile):
    model = Part()
    trim = GOLD if level == 6 else line.paint
    if on_tile:
        _tile(model, line, level)
    stand = model.part((0, 0, TILE_TOP))
    height = deck_height(level) - TILE_TOP - 0.1
    reach = min(0.72 + 0.04 * level, 0.92)
    radius = reach * (1.22 if line.sides == 4 else 1)

    def course(bottom, top, lower, upper, paint):
        profile = [(radius * lower, bottom), (radius * upper, top)]
        stand.lathe((0, 0, 0), profile, paint, line.sides, bevel=min(0.025, (top - bottom) / 4))

    course(0, height, 1, 0.84, WHITE if level >= 4 else STEEL)
    if level >= 2:
        course(0, 0.09, 1.07, 1.05, DARK)
    if level >= 3:
        course(height * 0.58, height * 0.8, 0.93, 0.895, trim)
    stand.cylinder((0, 0, height + 0.05), reach * 0.68, 0.1, DARK, sides=24)
    if level >= 4:
        stand.ring((0, 0, height + 0.02), reach * 0.7, 0.03, line.lamp)

    foot = stand.around(line.feet, line.first_foot)
    toe = reach + (0.16 + 0.06 * level if line.first_foot == 45 and line.feet == 4 else 0.17)
    top, width = height + 0.03, 0.24 + 0.025 * level
    foot.slab((0, 0, 0), [(reach * 0.72, 0), (toe, 0), (toe, 0.12), (reach * 0.95, top), (reach * 0.72, top)], width, trim)
    if level >= 3:
        ribs = [(reach * 0.8, 0), (toe - 0.04, 0), (toe - 0.04, 0.08), (reach * 0.92, top - 0.08), (reach * 0.8, top - 0.08)]
        foot.slab((0, 0, 0), ribs, width + 0.14, SLATE)
    if level >= 5:
        foot.cylinder((toe, 0, 0.13), 0.15, 0.26, WHITE, sides=8)
        foot.cylinder((toe, 0, 0.28), 0.09, 0.06, line.lamp)
    return model


def _tile(model, line, level):
    """The plate of the build tile, with a lamp for each level along its edges."""
    model.box((0, 0, 0.07), (2.4, 2.4, 0.14), Paint("3b4554", metal=0.2), bevel=0.04)
    model.box((0, 0, 0.12), (2.12, 2.12, 0.1), Paint("5b687b", metal=0.2), bevel=0.02)
    edge = model.around(4)
    edge.cylinder((0.95, 0.95, TILE_TOP), 0.05, 0.04, STEEL, sides=6)
    for i in range(level):
        edge.box((1.145, (i - (level - 1) / 2) * 0.26, 0.115), (0.125, 0.16, 0.07), line.lamp, bevel=0.01)
