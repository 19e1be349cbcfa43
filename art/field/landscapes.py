"""The four landscapes. Each offers the same kinds of sprite, `<landscape>/<kind>/<variant>`, which the game lays out."""

import math
from dataclasses import dataclass
from functools import partial
from random import choice, random, uniform
from typing import Callable

import landmarks
import paint
from fixtures import CYAN_LIGHT
from nature import (
    BARK, EMBER, SNOW, barrel_cactus, basalt, boulder, broadleaf, bush, cactus, cliff, cone, crag, crystals, dead_tree,
    fern, flowers, group, log, matte, mushroom, palm, pine, polar, reeds, stump, tuft,
)
from studio import SHADOW_COLOR, Paint, Part

# Scenery.cs keeps this much room for them.
CLIFF_RADIUS = 2.9
POOL_RADII = {"lake": 3.9, "pond": 2.1}

# Slabs of one cell of paving as (x, y, width, depth), from its corner.
_WHOLE = [(0, 0, 1, 1)]
SLAB_PATTERNS = [
    *[_WHOLE] * 4,
    [(0, 0, 1, 0.5), (0, 0.5, 1, 0.5)],
    [(0, 0, 0.5, 1), (0.5, 0, 0.5, 1)],
    [(0, 0, 1, 0.6), (0, 0.6, 1, 0.4)],
    [(0, 0, 0.4, 1), (0.4, 0, 0.6, 1)],
    [(0, 0, 0.5, 1), (0.5, 0, 0.5, 0.5), (0.5, 0.5, 0.5, 0.5)],
    [(0, 0, 0.6, 0.5), (0.6, 0, 0.4, 0.5), (0, 0.5, 1, 0.5)],
    *[_WHOLE] * 2,
]


@dataclass(frozen=True)
class Road:
    """The stone of a landscape's roads. `litter` is what gathers on the paving, `cap` what lies on the kerbs."""

    slabs: tuple
    joints: str
    kerb: str
    verge: str
    litter: str
    lamp: Paint
    cap: Paint | None = None

    def paving(self, pattern, littered=False):
        """One cell. Its top is the ground plane, and its bed reaches under its neighbours so that no gap shows."""
        model = Part()
        model.box((0, 0, -0.03), (1.04, 1.04, 0.01), matte(self.joints), bevel=0)
        for x, y, width, depth in pattern:
            left, near, right, far = x - 0.487, y - 0.487, x + width - 0.513, y + depth - 0.513
            a, b, c, d = (choice((0.02, 0.02, 0.04, 0.09)) for _ in range(4))
            outline = [
                (left, near + a), (left + a, near), (right - b, near), (right, near + b),
                (right, far - c), (right - c, far), (left + d, far), (left, far - d),
            ]
            stone = matte(choice(self.slabs), self.slabs[0], 0.22)
            model.prism((0, 0, -0.013), outline, 0.026, stone, bevel=0, taper=0.97)
        for _ in range(4 if littered else 0):
            at = uniform(0.15, 0.4), uniform(-0.3, 0.3), 0
            model.ball(at, uniform(0.04, 0.09), matte(self.litter), (1, 1.3, 0.2), detail=1, jitter=0.2)
        return model

    def kerbstones(self):
        """One unit of kerb along x."""
        model, joint = Part(), uniform(-0.15, 0.15)
        for start, end in ((-0.5, joint), (joint, 0.5)):
            height = uniform(0.13, 0.17)
            size = end - start - 0.015, 0.22, height
            model.box(((start + end) / 2, 0, height / 2 - 0.02), size, matte(self.kerb), (0, 0, uniform(-2, 2)), 0.035)
            if self.cap and random() < 0.7:
                model.ball(((start + end) / 2, 0, height - 0.02), 0.11, self.cap, (2.2, 1, 0.45), detail=2, jitter=0.1)
        return model

    def post(self):
        """Stands where two kerbs meet."""
        model = Part()
        model.box((0, 0, 0.14), (0.38, 0.38, 0.32), matte(self.kerb), bevel=0.04, taper=0.88)
        model.box((0, 0, 0.35), (0.2, 0.2, 0.12), self.lamp, bevel=0)
        model.cylinder((0, 0, 0.46), 0.22, 0.1, self.cap or matte(self.kerb), top=0.06, sides=4, bevel=0)
        return model


@dataclass(frozen=True)
class Landscape:
    """`scenery` maps a kind to the makers of its variants; `shore` and `afloat` dress the pools."""

    ground: Callable
    road: Road
    stains: list
    basin: paint.Basin
    shore: list
    scenery: dict
    afloat: Callable | None = None
    glows: bool = False
    shadow: tuple = SHADOW_COLOR

    def pool_dressing(self, blob):
        model = Part()
        angle = 0
        while angle < math.tau:
            model.part(polar(blob.reach(angle) + uniform(0.25, 0.45), angle)).add(choice(self.shore)())
            angle += choice((0.45, 0.55, 0.7, 2.2)) / blob.radius
        for _ in range(round(blob.radius) if self.afloat else 0):
            angle = random() * math.tau
            model.part(polar(blob.reach(angle) - 1.3, angle), yaw=uniform(0, 360)).add(self.afloat())
        return model


def rocks(stone, cap=None):
    return [partial(group, partial(boulder, radius, stone, cap), count, radius * 1.7, 0.3) for radius, count in
            ((0.35, 2), (0.45, 3), (0.55, 4), (0.6, 3))]


def pebbles(stone):
    return partial(group, partial(boulder, 0.13, stone), 4, 0.4)


def stains(*colors):
    return [partial(paint.stain, radius=radius, colour=colors[0], stones=colors[1], shadow=colors[2]) for radius in (1, 1.3, 1.6)]


def forest():
    stone, moss, turf = matte("949aa3"), matte("79ad4c"), matte("6fae4e", "86bd58")
    pines = [partial(pine, *tones) for tones in (("245f43", "3f8f55"), ("2a6b45", "55a058"), ("1f5a48", "388560"))]
    strata = [matte(color) for color in ("858a92", "9a9c9e", "8b9098", "a6a6a3")]
    grass = partial(tuft, "4f9440", "6bb04a")
    return Landscape(
        ground=paint.grass,
        shadow=(10, 52, 58),
        road=Road(("c2b18f", "baa886", "c9b998", "b7a98e"), "8f8164", "8d8a80", "a59e5e", "8ba659", landmarks.WINDOW),
        stains=[*stains("b0a765", "cfc49a", "7d7348")[:2], stains("589a48", "c9dd7a", "47823e")[2]],
        basin=paint.Basin(paint.water("5fd0d4", "2482bd"), "a88458", "6b5238", "b9b072"),
        shore=[reeds, reeds, grass, partial(boulder, 0.24, stone), partial(boulder, 0.38, stone, moss)],
        afloat=landmarks.lily_pads,
        scenery={
            "tree": pines * 2,
            "grove": [partial(broadleaf, *tones) for tones in (
                ("4f9440", "6fb046"), ("5c9f3e", "86be48"), ("448a45", "63a84c"), ("6aa63c", "9ac74a"),
                ("d99a2b", "efbd3c"), ("cf6a2c", "e88f35"))],
            "rock": [*rocks(stone, moss)[2:], *rocks(stone)[:2]],
            "shrub": [partial(bush, "4a9142"), partial(bush, "3f8545", "e5484d"), partial(bush, "67a940", "fff3d6"),
                      partial(fern, "3f8f45", "5aa848"), log, stump],
            "tuft": [grass, grass, grass, *(partial(flowers, color) for color in ("fffaf0", "ffd84a", "8fb8ff")),
                     partial(group, mushroom, 3, 0.3), pebbles(stone)],
            "cliff": [partial(cliff, CLIFF_RADIUS, height, strata, turf, pines[1]) for height in (1.6, 2.1)],
            "landmark": [landmarks.windmill, landmarks.cottage, partial(landmarks.stone_circle, landmarks.MASONRY, CYAN_LIGHT, moss)],
        },
    )


def desert():
    stone = matte("c98a58")
    strata = [matte(color) for color in ("b8643c", "d08a52", "c27044", "e3ab72", "c97a48")]
    straw = partial(tuft, "b89a4e", "9a9a48")

    def hoodoo():
        return crag(uniform(0.6, 0.75), uniform(1.3, 2.3), strata, taper=0.55)

    return Landscape(
        ground=paint.sand,
        shadow=(104, 48, 44),
        road=Road(("bd8f6c", "b58665", "c49875", "b88c70"), "8c6448", "ecd9b2", "cf9c60", "d6ac7a", landmarks.WINDOW),
        stains=stains("d29a60", "e8c590", "a06e42"),
        basin=paint.Basin(paint.water("62e0cf", "1a9bb8"), "d29a5e", "a06a40", "9dba58"),
        shore=[reeds, partial(fern, "3f9444", "72b84a"), partial(bush, "67a940"), partial(boulder, 0.3, stone)],
        scenery={
            "tree": [cactus, cactus, cactus, hoodoo, partial(group, hoodoo, 3, 0.7, 0.35), partial(dead_tree, matte("9a7350"))],
            "grove": [palm] * 5,
            "rock": rocks(stone),
            "shrub": [partial(group, barrel_cactus, 3, 0.5), barrel_cactus, partial(bush, "a3a050"),
                      partial(fern, "5c9e7a", "7db88a"), partial(fern, "8aa04a", "b0b058")],
            "tuft": [straw, straw, straw, pebbles(stone), pebbles(matte("e0b47c"))],
            "cliff": [partial(cliff, CLIFF_RADIUS, height, strata, matte("e6b678")) for height in (1.7, 2.3, 2.9)],
            "landmark": [landmarks.pyramid, landmarks.temple, landmarks.skeleton],
        },
    )


def snow():
    stone = matte("7b869a")
    ice = Paint("8fd6f7", rough=0.2, glow=0.15)
    pines = [partial(pine, *tones, snowy=True) for tones in (("1f5450", "2f7566"), ("245c48", "3a8060"))]
    strata = [matte(color) for color in ("68748c", "7d889e", "707c94", "8993a8")]
    straw = partial(tuft, "a89468", "8a7a5a")
    return Landscape(
        ground=paint.snow,
        shadow=(52, 92, 170),
        road=Road(("9ba6b6", "939fb1", "a4aebc", "98a1ae"), "c9d6e6", "6f7b90", "b9cbe4", "e3edf7", landmarks.WINDOW, SNOW),
        stains=stains("c3d8f0", "f7fafd", "9fb8da"),
        basin=paint.Basin(paint.ice, "c4e2f5", "7fa9d6", "f4f9fe"),
        shore=[straw, partial(boulder, 0.25, stone, SNOW), partial(boulder, 0.4, stone, SNOW), partial(crystals, ice, SNOW, 0.7)],
        scenery={
            "tree": pines * 3,
            "grove": [*[partial(dead_tree, matte("6b5a55"), SNOW)] * 2, partial(broadleaf, "c3dcf0", "eef4fb"),
                      partial(broadleaf, "d3e4f4", "eef4fb"), partial(crystals, ice, stone, 1.9)],
            "rock": rocks(stone, SNOW),
            "shrub": [partial(bush, "dfeaf6", "e5484d"), partial(bush, "eef4fb"), partial(log, SNOW), stump,
                      partial(crystals, ice, stone, 0.8), lambda: _scaled(pines[0](), 0.36)],
            "tuft": [straw, straw, pebbles(stone), pebbles(SNOW)],
            "cliff": [partial(cliff, CLIFF_RADIUS, 1.8, strata, SNOW, pines[0]), partial(cliff, CLIFF_RADIUS, 2.6, strata, SNOW),
                      partial(cliff, CLIFF_RADIUS, 2, [Paint(c, rough=0.3) for c in ("5fb0e0", "7fc8ee", "a5dcf5")], SNOW)],
            "landmark": [landmarks.radar_station, _lodge, partial(landmarks.stone_circle, stone, ice, SNOW)],
        },
    )


def volcano():
    stone = matte("574c55")
    columns = [matte(color) for color in ("4a434f", "57505c", "635a66")]
    strata = [matte(color) for color in ("54424a", "43383f", "5f4e52", "4a3f48")]
    fire = Paint("d93416", rough=0.25, glow=0.18)
    glass = Paint("2e2838", metal=0.3, rough=0.25)
    charred = partial(dead_tree, matte("33292e"), EMBER)
    return Landscape(
        ground=paint.ash,
        road=Road(("b8a99b", "b0a092", "c0b1a2", "afa399"), "7b6b64", "554b54", "57474a", "8b7870", EMBER),
        stains=[partial(paint.fissure, radius=1.6), partial(paint.fissure, radius=2), stains("a0805a", "d9b23c", "4a3a38")[0]],
        basin=paint.Basin(paint.lava, "b04a26", "4a2a2c", "8a4630", 0.7),
        shore=[partial(boulder, 0.22, stone), partial(boulder, 0.38, stone), partial(crystals, glass, stone, 0.7)],
        glows=True,
        scenery={
            "tree": [*(partial(basalt, height, columns) for height in (1.1, 1.6, 2.1)), charred, charred, partial(crystals, glass, stone, 2)],
            "grove": [charred, *(partial(broadleaf, *tones, matte("33292e")) for tones in (
                ("8f2f2a", "b8452c"), ("a8402a", "cf6430"), ("7d2b2e", "a33a2e"))), partial(crystals, fire, stone, 1.7)],
            "rock": rocks(stone),
            "shrub": [partial(crystals, fire, stone, 0.7), partial(crystals, Paint("e0b83a", rough=0.3), stone, 0.6),
                      partial(fern, "a8402a", "cf6430"), partial(bush, "7d3530"), partial(cone, 0.6, 0.45, stone)],
            "tuft": [partial(tuft, "a8502e", "7d4030"), partial(tuft, "9a8468", "7a6450"), pebbles(stone), pebbles(columns[0])],
            "cliff": [partial(cone, CLIFF_RADIUS, 2.7, matte("4f4249", "615155")),
                      *(partial(cliff, CLIFF_RADIUS, height, strata, matte("8b7870")) for height in (1.7, 2.4))],
            "landmark": [landmarks.foundry, partial(landmarks.skeleton, matte("d9ccb8")), partial(landmarks.stone_circle, columns[1], EMBER)],
        },
    )


def _scaled(model, scale):
    holder = Part(scale=scale)
    holder.add(model)
    return holder


def _lodge():
    model = landmarks.cottage(matte("a06a42"), BARK, snowy=True)
    model.part((-1.15, -0.9, 0), scale=0.75).add(landmarks.snowman())
    return model


LANDSCAPES = {make.__name__: make for make in (forest, desert, snow, volcano)}
