"""Targets for the build tiles and gates, the four landscapes, their miniatures and the backdrops."""

from functools import partial

import miniatures
from blender import in_blender

LANDSCAPES = ("forest", "desert", "snow", "volcano")
BACKDROPS = ("boot", "loading", "menu")

TARGETS = {
    "fixtures": partial(in_blender, "field", "sheets", "field"),
    **{name: partial(in_blender, "field", "sheets", "landscape", name) for name in LANDSCAPES},
    "miniatures": partial(miniatures.build, LANDSCAPES),
    **{f"backdrop_{name}": partial(in_blender, "field", "backdrops", name) for name in BACKDROPS},
}
