"""Photographs and paints the field's sprites and packs them into atlases."""

import random

import numpy as np

import atlas
import fixtures
import paint
from atlas import Sprite
from landscapes import LANDSCAPES, POOL_RADII, SLAB_PATTERNS
from studio import PIXELS_PER_UNIT, Picture, Shot, overlay, photograph

HEADINGS = {"x": 0, "y": 90}
SAMPLES = 20


def field():
    shots = {
        "tile": Shot(fixtures.tile()),
        "tile_moving": Shot(fixtures.moving_tile()),
        "handle": Shot(fixtures.handle()),
        "bank": Shot(fixtures.bank()),
        "life": Shot(fixtures.life(), shadow=False),
        "pointer": Shot(fixtures.pointer(), shadow=False),
    }
    for axis, heading in HEADINGS.items():
        shots[f"rail_{axis}"] = Shot(fixtures.rail(), heading, shadow=False)
        shots[f"entrance_{axis}"] = Shot(fixtures.entrance(), heading)
        shots[f"exit_{axis}"] = Shot(fixtures.exit_gate(), heading)

    sprites = [Sprite("field/road_arrow", fixtures.road_arrow()), Sprite("field/road_corner", fixtures.road_corner())]
    for name, picture in zip(shots, photograph(list(shots.values()), samples=40)):
        picture = _glowing(picture)
        sprites.append(Sprite(f"field/{name}", picture.image, picture.pivot))
    atlas.write("field", sprites)


def landscape(name):
    random.seed(name)
    rng = np.random.default_rng(list(name.encode()))
    land = LANDSCAPES[name]()
    road = land.road

    shots = {kind: [Shot(make()) for make in makers] for kind, makers in land.scenery.items()}
    shots["paving"] = [Shot(road.paving(pattern, i == 0), shadow=False) for i, pattern in enumerate(SLAB_PATTERNS)]
    shots["post"] = [Shot(road.post())]
    for axis, heading in HEADINGS.items():
        shots[f"kerb_{axis}"] = [Shot(road.kerbstones(), heading) for _ in range(4)]
    blobs = {kind: [paint.Blob(rng, radius, 0.9) for _ in range(2)] for kind, radius in POOL_RADII.items()}
    shots.update({kind: [Shot(land.pool_dressing(blob)) for blob in blobs[kind]] for kind in blobs})

    every_shot = [shot for variants in shots.values() for shot in variants]
    taken = iter(photograph(every_shot, samples=SAMPLES, shadow_color=land.shadow))
    pictures = {kind: [next(taken) for _ in variants] for kind, variants in shots.items()}
    if land.glows:
        pictures = {kind: [_glowing(picture) for picture in variants] for kind, variants in pictures.items()}
    for kind in blobs:
        pools = (_centred(paint.pool(rng, blob, land.basin)) for blob in blobs[kind])
        pictures[kind] = [overlay(layers) for layers in zip(pools, pictures[kind])]
    pictures["stain"] = [_centred(stain(rng)) for stain in land.stains]
    for axis in HEADINGS:
        pictures[f"verge_{axis}"] = [_centred(paint.verge(rng, axis == "x", road.verge)) for _ in range(3)]

    # The ground runs on past its period, so that no mip level blends its edge with a neighbour in the atlas.
    ground = np.pad(land.ground(rng), ((20, 20), (20, 20), (0, 0)), mode="wrap")
    sprites = [Sprite(f"{name}/ground", paint.to_image(ground), extrude=True)]
    for kind, variants in pictures.items():
        for i, picture in enumerate(variants):
            points = {"notch": _notch(picture)} if kind in ("tree", "grove") else {}
            sprites.append(Sprite(f"{name}/{kind}/{i}", picture.image, picture.pivot, points))
    atlas.write(f"landscapes/{name}", sprites)


def _notch(picture, clearance=4):
    """The lower left corner of the largest clear rectangle over a tree's shadow, which the game need not draw."""
    left, top, right, bottom = picture.image.getchannel("A").getbbox()
    covered = np.asarray(picture.image)[top:bottom, left:right, 3] > 0
    widths = np.maximum.accumulate((covered * np.arange(1, right - left + 1)).max(axis=1))
    row = int(np.argmax((right - left - widths) * np.arange(bottom - top)))
    x, y = min(right, left + widths[row] + clearance), top + max(0, row - clearance)
    return (x - picture.pivot[0]) / PIXELS_PER_UNIT, (picture.pivot[1] - y) / PIXELS_PER_UNIT


def _centred(image):
    return Picture(image, (image.width // 2, image.height // 2), {})


def _glowing(picture, room=20):
    width, height = picture.image.size
    image = paint.bloom(picture.image.crop((-room, -room, width + room, height + room)))
    return Picture(image, tuple(v + room for v in picture.pivot), {})
