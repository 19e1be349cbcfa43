"""Small copies of the landscapes for the level cards, which would otherwise hold four full atlases in memory."""

import math
import re

import atlas

SHRINK = 5
SHOWN = re.compile(r"\w+/(ground|paving/0|(lake|pond|rock|tree|grove|cliff|landmark)/\d+|tile|bank|(entrance|exit)_[xy])")


def build(landscapes):
    sources = ["field", *(f"landscapes/{name}" for name in landscapes)]
    shown = [sprite for source in sources for name, sprite in atlas.read(source).items() if SHOWN.fullmatch(name)]
    atlas.write("landscapes/miniatures", map(_shrunk, shown), atlas.WORLD_PIXELS_PER_UNIT // SHRINK)


def _shrunk(sprite):
    whole = sprite.image.crop((0, 0, *(math.ceil(side / SHRINK) * SHRINK for side in sprite.image.size)))
    pivot = tuple(v / SHRINK for v in sprite.pivot)
    return atlas.Sprite(f"map/{sprite.name}", whole.reduce(SHRINK), pivot, extrude=sprite.name.endswith("ground"))
