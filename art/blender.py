"""Calls into Blender, which alone can import `studio` and the models built on it."""

import subprocess
from pathlib import Path

ART = Path(__file__).resolve().parent


def in_blender(subject, module, function, *arguments):
    """Runs a function of art/<subject>/<module>.py. The arguments must be plain literals."""
    paths = [str(ART / subject), str(ART)]
    script = f"import sys; sys.path[:0] = {paths}; import {module}; {module}.{function}(*{arguments})"
    command = ["blender", "--background", "--factory-startup", "--python-exit-code", "1", "--python-expr", script]
    subprocess.run(command, stdout=subprocess.DEVNULL, check=True)
