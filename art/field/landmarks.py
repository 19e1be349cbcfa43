"""Buildings and relics, a few to a battlefield. Each keeps within about 2.4 units of its middle.

The camera sees the faces that look towards -x and -y, so doors and windows go there.
"""

import math
from random import uniform

from fixtures import AMBER, CYAN_LIGHT, DARK, FRAME, RED_LIGHT, STEEL, WHITE
from nature import BARK, EMBER, SNOW, boulder, group, matte, polar, stump
from studio import ALONG_X, ALONG_Y, Paint, Part

PLASTER = matte("f0e4c8")
TIMBER = matte("8a6040")
MASONRY = matte("9aa0a6", "aeb2b0", 0.3)
SANDSTONE = matte("e0b47c", "ebc690", 0.5)
WINDOW = Paint("ffc24a", glow=0.9)
RUST = Paint("a8502e", rough=0.7, mottle="7d4030", grain=0.4)


def fence(model, start, end, posts):
    for i in range(posts):
        x, y = (a + (b - a) * i / (posts - 1) for a, b in zip(start, end))
        model.box((x, y, 0.24), (0.09, 0.09, 0.48), TIMBER, bevel=0.01)
    for z in (0.18, 0.36):
        model.rod((*start, z), (*end, z), 0.03, TIMBER, sides=4)


def cottage(walls=PLASTER, roof=matte("c4553a"), snowy=False):
    model = Part()
    house = model.part((0.3, 0.3, 0))
    house.box((0, 0, 0.12), (2.1, 2.7, 0.24), MASONRY)
    house.slab((0, 0, 0), [(-0.95, 0.2), (0.95, 0.2), (0.95, 1.3), (0, 2.15), (-0.95, 1.3)], 2.5, walls)
    half = house.around(2)
    slope = half.part((0, 0, 2.24), pitch=-42)
    for i in range(4):
        slope.box((0.2 + i * 0.41, 0, 0), (0.48, 2.9, 0.08), roof, turn=(0, -6, 0))
    if snowy:
        slope.box((0.7, 0, 0.13), (1.6, 2.95, 0.2), SNOW, bevel=0.06)
    for y in (-1.24, 0, 1.24):
        half.box((0.94, y, 0.75), (0.12, 0.12, 1.1), BARK)
    half.box((0, 1.25, 1.3), (1.9, 0.08, 0.1), BARK)
    for y in (-0.62, 0.62):
        house.box((-0.95, y, 0.75), (0.06, 0.56, 0.5), BARK)
        house.mirrored().box((-0.97, y + 0.12, 0.75), (0.05, 0.18, 0.36), WINDOW, bevel=0)
    house.box((0, -1.26, 0.66), (0.52, 0.08, 0.86), matte("3f6f8f"))
    house.cylinder((0, -1.26, 1.65), 0.16, 0.05, WINDOW, turn=ALONG_Y)
    house.box((-0.4, 0.7, 2.1), (0.36, 0.36, 1), MASONRY)
    house.box((-0.4, 0.7, 2.62), (0.45, 0.45, 0.1), SNOW if snowy else DARK)
    fence(model, (-1.7, 1.6), (-1.7, -1.6), 6)
    fence(model, (-1.6, -1.62), (-0.4, -1.62), 3)
    model.part((1.4, -1.55, 0)).add(stump())
    return model


def windmill():
    model = Part()
    model.cylinder((0, 0, 0.3), 1.15, 0.6, MASONRY, top=1.08, sides=8)
    model.cylinder((0, 0, 1.7), 1, 2.2, PLASTER, top=0.68, sides=8)
    model.cylinder((0, 0, 1.35), 1.2, 0.09, TIMBER, sides=8)
    model.lathe((0, 0, 2.8), [(0.88, 0), (0.6, 0.5), (0, 0.95)], matte("c4553a"), sides=8)
    model.box((0, -1, 0.45), (0.46, 0.2, 0.9), BARK)
    model.box((0, -0.76, 2), (0.24, 0.1, 0.34), WINDOW)
    model.rod((0, 0, 2.85), (-1.3, 0, 2.85), 0.11, BARK)
    sail = model.part((-1.2, 0, 2.85), pitch=90).around(4, start=25)
    sail.box((1, 0, 0), (2, 0.08, 0.08), BARK)
    sail.box((1.25, 0.26, 0), (1.4, 0.46, 0.02), matte("faf3e0"), bevel=0)
    for i in range(5):
        sail.box((0.55 + i * 0.35, 0.26, 0.02), (0.035, 0.5, 0.035), TIMBER, bevel=0)
    for x, y in ((1.1, -1.4), (0.4, -1.8), (-1.3, 1.3)):
        model.cylinder((x, y, 0.28), 0.3, 0.5, matte("e3bd55"), sides=10, turn=(90, 0, uniform(0, 90)), bevel=0.05)
    return model


def stone_circle(stone, light, cap=None):
    model = Part()
    for i in range(5):
        arch = model.part(polar(1.75, i * math.tau / 5 + 0.8), yaw=i * 72 + 46)
        fallen = i in (2, 3)
        for y in (-0.42, 0.42):
            height = uniform(0.4, 0.9) if fallen else 1.4
            arch.box((0, y, height / 2), (0.42, 0.46, height), stone, (0, uniform(-4, 4), 0), bevel=0.07, taper=0.82)
        if not fallen:
            arch.box((0, 0, 1.53), (0.48, 1.45, 0.32), stone, bevel=0.07)
            if cap:
                arch.box((0, 0.1, 1.7), (0.46, 1.1, 0.08), cap)
    model.cylinder((0, 0, 0.07), 0.85, 0.14, stone, sides=9)
    model.ring((0, 0, 0.14), 0.62, 0.03, light)
    model.lathe((0, 0, 0.3), [(0, 0), (0.24, 0.4), (0, 1.1)], light, sides=5)
    return model


def pyramid():
    model = Part()
    for i in range(6):
        side = 3.6 - i * 0.52
        model.box((0, 0, 0.19 + i * 0.38), (side, side, 0.38), SANDSTONE, bevel=0.04, taper=0.95)
    model.cylinder((0, 0, 2.6), 0.55, 0.65, Paint("ffc93a", metal=0.4, rough=0.35), top=0, sides=4)
    for i in range(14):
        model.box((0, -1.9 + i * 0.105, 0.08 + i * 0.15), (0.7, 0.3, 0.16), matte("f3d9a8"), bevel=0.01)
    model.box((-1.65, 0, 0.5), (0.7, 1, 1), SANDSTONE, taper=0.88)
    model.box((-1.96, 0, 0.35), (0.08, 0.42, 0.7), DARK)
    model.box((-1.65, 0, 0.88), (0.68, 0.96, 0.1), matte("2fa3a8"), bevel=0)
    return model


def temple():
    model = Part()
    model.box((0, 0, 0.1), (3.5, 3.3, 0.2), SANDSTONE)
    model.box((0, 0, 0.28), (3, 2.8, 0.18), SANDSTONE)
    heights = {(1.1, -1): 2, (1.1, 0): 2, (1.1, 1): 2, (0, 1): 2, (-1.1, 1): 1.2, (-1.1, 0): 0.5, (-1.1, -1): 0.85}
    for (x, y), height in heights.items():
        model.box((x, y, 0.43), (0.56, 0.56, 0.14), SANDSTONE)
        model.cylinder((x, y, 0.4 + height / 2), 0.22, height, PLASTER, top=0.19, sides=10)
        if height == 2:
            model.cylinder((x, y, 2.15), 0.21, 0.12, matte("2fa3a8"), sides=10)
            model.box((x, y, 2.4), (0.55, 0.55, 0.14), SANDSTONE)
    model.box((1.1, 0, 2.62), (0.56, 2.7, 0.32), SANDSTONE, bevel=0.05)
    model.box((0.3, 1, 2.62), (1.1, 0.56, 0.32), SANDSTONE, bevel=0.05)
    model.rod((-0.4, -0.5, 0.58), (0.3, -1.1, 0.58), 0.21, PLASTER, sides=10)
    model.part((-1.9, -1.2, 0)).add(group(lambda: boulder(0.25, SANDSTONE), 3, 0.5))
    return model


def skeleton(bone=matte("f3ead6")):
    """The remains of something large."""
    model = Part(yaw=-70)
    for i in range(13):
        x = 1.1 - i * 0.28
        z = max(0.08, 1.25 * math.cos((x - 0.3) * 0.75))
        model.ball((x, 0, z), 0.16 - i * 0.005, bone, (1.2, 1, 1), detail=1)
        if i < 7:
            rib = [(x, z * 0.8 * math.sin(a), z * (0.42 + 0.58 * math.cos(a))) for a in (0, 0.6, 1.2, 1.8, 2.4)]
            for k, (high, low) in enumerate(zip(rib, rib[1:])):
                model.mirrored().rod(high, low, 0.075 - k * 0.012, bone, top=0.063 - k * 0.012, sides=5)
    skull = model.part((1.6, 0, 0.42), pitch=-14)
    skull.box((0, 0, 0), (0.85, 0.8, 0.7), bone, bevel=0.16, taper=0.8)
    skull.box((0.6, 0, -0.08), (0.7, 0.5, 0.36), bone, bevel=0.1)
    cheek = skull.mirrored()
    cheek.ball((0.2, 0.29, 0.12), 0.15, DARK, detail=2)
    cheek.rod((-0.15, 0.3, 0.25), (-0.1, 0.75, 0.55), 0.13, bone, top=0.09, sides=6)
    cheek.rod((-0.1, 0.73, 0.52), (0.25, 0.8, 1.05), 0.09, bone, top=0, sides=6)
    return model


def radar_station():
    model = Part()
    model.box((0, 0, 0.1), (3, 2.6, 0.2), FRAME)
    model.box((0.2, 0, 0.7), (2, 1.9, 1), Paint("d9583a"), bevel=0.1, taper=0.92)
    model.box((0.2, 0, 1.25), (2, 1.9, 0.16), SNOW, bevel=0.05)
    for y in (-0.5, 0, 0.5):
        model.box((-0.76, y, 0.8), (0.06, 0.32, 0.26), WINDOW)
    model.box((0.2, -0.93, 0.58), (0.5, 0.1, 0.75), STEEL)
    model.cylinder((0.3, 0, 1.7), 0.36, 0.9, STEEL, top=0.2, sides=8)
    dish = model.part((0.3, 0, 2.2), yaw=10, pitch=48)
    dish.lathe((0, 0, 0), [(0.15, -0.1), (0.75, 0.1), (1.15, 0.42), (1.1, 0.43), (0.7, 0.17), (0, 0.04)], WHITE)
    dish.around(3).rod((1, 0, 0.36), (0, 0, 1.05), 0.025, STEEL)
    dish.ball((0, 0, 1.05), 0.1, RED_LIGHT)
    model.rod((1.25, -1.05, 0), (1.25, -1.05, 2.6), 0.05, STEEL, top=0.02)
    model.ball((1.25, -1.05, 2.6), 0.07, CYAN_LIGHT)
    for y in (-0.9, -0.45):
        model.cylinder((-1.18, y, 0.42), 0.19, 0.45, AMBER)
    return model


def snowman():
    model = Part(yaw=-135)
    for z, radius in ((0.28, 0.36), (0.72, 0.27), (1.07, 0.2)):
        model.ball((0, 0, z), radius, SNOW)
    model.ring((0, 0, 0.92), 0.17, 0.055, matte("d9403a"))
    model.cylinder((0.28, 0, 1.07), 0.04, 0.22, AMBER, top=0, turn=ALONG_X)
    model.lathe((0, 0, 1.22), [(0.22, 0), (0.22, 0.03), (0.13, 0.03), (0.14, 0.24)], DARK)
    side = model.mirrored()
    side.ball((0.17, 0.08, 1.14), 0.028, DARK)
    side.rod((0, 0.2, 0.78), (0, 0.6, 1), 0.022, BARK)
    return model


def foundry():
    model = Part()
    model.box((0, 0, 0.1), (3.3, 3, 0.2), FRAME)
    model.box((-0.3, -0.3, 0.75), (2, 1.8, 1.1), RUST, bevel=0.06)
    for x in (-0.8, 0.2):
        model.slab((x, -0.3, 1.3), [(-0.52, 0), (0.52, 0), (0.52, 0.5)], 1.9, STEEL)
        model.box((x, -1.2, 0.85), (0.55, 0.05, 0.28), EMBER)
    model.box((-1.3, -0.3, 0.58), (0.1, 0.95, 0.8), DARK)
    model.box((-1.33, -0.3, 0.52), (0.08, 0.7, 0.6), EMBER)
    model.box((-1.7, -0.3, 0.16), (0.8, 0.35, 0.12), EMBER)
    for x, y, height in ((1.1, 0.95, 3.3), (0.3, 1, 2.7)):
        model.cylinder((x, y, height / 2), 0.36, height, MASONRY, top=0.25)
        model.cylinder((x, y, height - 0.35), 0.29, 0.25, RUST)
        model.cylinder((x, y, height), 0.19, 0.03, EMBER)
    model.lathe((1.15, -0.6, 0.2), [(0.42, 0), (0.42, 1.1), (0.3, 1.32), (0, 1.4)], STEEL)
    model.cylinder((1.15, -0.6, 0.9), 0.43, 0.14, AMBER)
    model.rod((-0.9, 1, 0.6), (0.3, 1, 0.6), 0.35, STEEL)
    return model


def lily_pads():
    model = Part()
    for i in range(5):
        model.cylinder(polar(0.3 * i**0.6, i * 2.4, uniform(0, 0.03)), uniform(0.12, 0.2), 0.02, matte("6dbb55"), sides=9, bevel=0)
    model.cylinder((0, 0, 0.06), 0.04, 0.09, matte("ffb3cf"), top=0.11, sides=6)
    return model
