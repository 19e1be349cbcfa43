"""Targets for the towers, the invaders, the support plane and the portraits."""

from functools import partial

from blender import in_blender

TOWER_LEVELS = {
    "gun": "1 2 3 4 5 6 4b 5b",
    "shot": "1 2 3 4",
    "rocket": "1 2 3 4 3b 4b",
    "laser": "1 2 3 4",
    "gas": "1 2 3 4",
}
TOWERS = [f"{line}_{level}" for line, levels in TOWER_LEVELS.items() for level in levels.split()]
ENEMIES = """crawler mite runner beetle roller tank spark warden strider hauler
             drone dart gunship phantom colossus matriarch dreadnought""".split()

sheet = partial(in_blender, "units", "sheets")

TARGETS = {
    **{name: partial(sheet, "tower", name) for name in TOWERS},
    **{name: partial(sheet, "enemy", name) for name in ENEMIES},
    "plane": partial(sheet, "plane"),
    "portraits": partial(sheet, "portraits"),
}
