"""The interface: panels, buttons and icons."""

import atlas
import glyphs
import pieces
from svg import PIXELS_PER_UNIT


def interface():
    atlas.write("interface", [*pieces.sprites(), *glyphs.sprites()], PIXELS_PER_UNIT)


TARGETS = {"widgets": interface}
