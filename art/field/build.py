"""Build tiles, gates, the four landscapes and the backdrops."""

import subprocess
from functools import partial
from pathlib import Path

import miniatures

HERE = Path(__file__).resolve().parent
LANDSCAPES = ("forest", "desert", "snow", "volcano")


def in_blender(module, function, *arguments):
    script = f"import sys; sys.path[:0] = {[str(HERE), str(HERE.parent)]}; import {module}; {module}.{function}(*{arguments})"
    subprocess.run(["blender", "-b", "--factory-startup", "--python-exit-code", "1", "--python-expr", script], check=True)


TARGETS = {
    "fixtures": partial(in_blender, "sheets", "field"),
    **{name: partial(in_blender, "sheets", "landscape", name) for name in LANDSCAPES},
    "miniatures": partial(miniatures.build, LANDSCAPES),
}
