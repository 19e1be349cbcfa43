"""The interface: panels, buttons, icons, the logo, the window icon and the tutorial's guide."""

import subprocess
from pathlib import Path

import atlas
import glyphs
import icons
import logo
import pieces
import shop
from svg import PIXELS_PER_UNIT


def widgets():
    sprites = [*pieces.sprites(), *glyphs.sprites(), *icons.sprites(), *shop.sprites(), logo.sprite()]
    atlas.write("interface", sprites, PIXELS_PER_UNIT)
    for sprite in pieces.round_sprites():
        atlas.write(sprite.name.removeprefix("ui/"), [sprite], PIXELS_PER_UNIT)


def window_icon():
    atlas.save(logo.window_icon(), atlas.CONTENT / "icon.png")


def guide():
    script = Path(__file__).with_name("guide.py")
    command = ["blender", "--background", "--factory-startup", "--python-exit-code", "1", "--python", script]
    subprocess.run(command, stdout=subprocess.DEVNULL, check=True)


TARGETS = {"widgets": widgets, "window_icon": window_icon, "guide": guide}
