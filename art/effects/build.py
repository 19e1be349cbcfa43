"""The effects atlas. Animations are drawn for 24 frames a second."""

import atlas
import explosions
import markers
import particles
import portals
import weapons

STRETCHED = {"beam", "line"}


def _sprite(name, canvas):
    return atlas.Sprite(f"fx/{name}", canvas.image(), canvas.pivot, extrude=name in STRETCHED)


def effects():
    animations = explosions.ANIMATIONS | weapons.ANIMATIONS | portals.ANIMATIONS
    stills = weapons.STILLS | particles.STILLS | markers.STILLS
    sprites = [_sprite(f"{name}/{frame}", canvas) for name, draw in animations.items() for frame, canvas in enumerate(draw())]
    atlas.write("effects", sprites + [_sprite(name, draw()) for name, draw in stills.items()])


TARGETS = {"effects": effects}
