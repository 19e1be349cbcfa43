"""What every battlefield shares: build tiles, their rails and handle, the life bank, gates and road marks."""

import math

from PIL import Image, ImageDraw, ImageFilter

from studio import ALONG_X, ALONG_Y, Paint, Part

WHITE = Paint("e3e8ee", rough=0.4)
STEEL = Paint("8793a3", metal=0.3, rough=0.45)
PLATE = Paint("566273", metal=0.2)
FRAME = Paint("3b4554", metal=0.2)
DARK = Paint("262d38", metal=0.3)
AMBER = Paint("f2a32b", rough=0.4)
BLUE = Paint("2f7fd6", rough=0.5)
CYAN_LIGHT = Paint("3cc4ff", glow=1.1)
AMBER_LIGHT = Paint("ffb02e", glow=0.9)
RED_LIGHT = Paint("ff2a4d", glow=0.9)
HULL = Paint("5b3f78", metal=0.2, rough=0.4)
CHITIN = Paint("2c2140", metal=0.2, rough=0.4)
MAGENTA = Paint("c4356f", rough=0.4)
RIFT_LIGHT = Paint("e24dff", glow=1.6)


def chamfered_square(side, cut):
    half = side / 2
    quarter = [(half, half - cut), (half - cut, half)]
    return [(x * c - y * s, x * s + y * c) for c, s in ((1, 0), (0, 1), (-1, 0), (0, -1)) for x, y in quarter]


def tile(light=CYAN_LIGHT):
    model = Part()
    model.box((0, 0, 0.075), (2.4, 2.4, 0.15), FRAME, bevel=0.05)
    model.prism((0, 0, 0.14), chamfered_square(2.12, 0.3), 0.06, PLATE)
    model.cylinder((0, 0, 0.172), 0.74, 0.012, FRAME, sides=8, bevel=0)
    model.cylinder((0, 0, 0.18), 0.66, 0.012, Paint("4a5668", metal=0.2), sides=8, bevel=0)
    side = model.around(4)
    side.box((0.22, 0, 0.19), (0.3, 0.14, 0.012), light, bevel=0)
    side.box((0.95, 0, 0.172), (0.06, 0.7, 0.012), light, bevel=0)
    side.prism((0, 0, 0.1), [(1.21, 0.78), (1.21, 1.21), (0.78, 1.21)], 0.19, STEEL)
    side.cylinder((1.07, 1.07, 0.2), 0.055, 0.02, DARK, sides=6, bevel=0)
    model.box((0, 0, 0.19), (0.14, 0.14, 0.012), light, bevel=0)
    return model


def moving_tile():
    model = tile(AMBER_LIGHT)
    side = model.around(4)
    for i in range(7):
        side.box((1.15, (i - 3) * 0.21, 0.08), (0.13, 0.21, 0.16), DARK if i % 2 else AMBER, bevel=0.01)
    return model


def rail():
    model = Part()
    for x in (-0.25, 0.25):
        model.box((x, 0, 0.015), (0.2, 1.7, 0.03), FRAME, bevel=0.01)
    side = model.mirrored()
    side.box((0, 0.6, 0.05), (1.01, 0.12, 0.06), STEEL, bevel=0)
    for x in (-0.25, 0.25):
        side.box((x, 0.75, 0.04), (0.12, 0.1, 0.03), AMBER, bevel=0)
    return model


def handle():
    model = Part()
    model.cylinder((0, 0, 0.07), 0.72, 0.14, FRAME, sides=8)
    model.cylinder((0, 0, 0.15), 0.6, 0.04, AMBER_LIGHT, sides=8, bevel=0)
    model.cylinder((0, 0, 0.24), 0.54, 0.2, WHITE, top=0.46, sides=8)
    lever = model.part((0, 0, 0.34), yaw=-45)
    lever.cylinder((0, 0, 0), 0.3, 0.16, DARK, turn=ALONG_Y)
    lever.mirrored().cylinder((0, 0.15, 0), 0.35, 0.12, STEEL, turn=ALONG_Y)
    lever.rod((0, 0, 0), (0.36, 0, 0.85), 0.055, STEEL)
    lever.ball((0.39, 0, 0.92), 0.21, Paint("ffb02e", rough=0.3, glow=0.25))
    return model


def heart(size):
    """A cut gem that faces the camera, its middle at the origin."""
    half = [(0, 0.26), (0.14, 0.44), (0.34, 0.47), (0.5, 0.32), (0.52, 0.1), (0.36, -0.18), (0, -0.52)]
    outline = half + [(-x, z) for x, z in half[-2:0:-1]]
    rings = [[(x * s, y, z * s) for x, z in outline] for s, y in ((0.5, -0.2), (1, 0), (0.5, 0.2))]
    model = Part(yaw=-45, roll=-14, scale=size)
    model.skin(rings, Paint("f5183f", rough=0.25, glow=0.35))
    model.box((-0.27, -0.15, 0.27), (0.13, 0.02, 0.06), Paint("ffe3e8", glow=0.8), turn=(0, -35, 0), bevel=0)
    return model


def life():
    model = Part()
    model.part((0, 0, 0.45)).add(heart(0.75))
    return model


def bank():
    model = Part()
    model.cylinder((0, 0, 0.08), 1.55, 0.16, FRAME, top=1.48, sides=8)
    model.cylinder((0, 0, 0.2), 1.32, 0.14, WHITE, top=1.22, sides=8)
    model.ring((0, 0, 0.27), 0.98, 0.04, RED_LIGHT)
    model.cylinder((0, 0, 0.42), 0.72, 0.34, STEEL, top=0.56, sides=8)
    model.cylinder((0, 0, 0.62), 0.62, 0.1, WHITE, sides=8)
    model.cylinder((0, 0, 0.68), 0.42, 0.03, RED_LIGHT)
    claw = model.around(4)
    claw.slab((0, 0, 0), [(1, 0.2), (1.48, 0.1), (1.42, 0.9), (1.05, 1.65), (1.13, 0.85)], 0.26, WHITE)
    claw.box((1.3, 0, 0.62), (0.36, 0.3, 0.14), RED_LIGHT)
    model.part((0, 0, 1.6)).add(heart(1.25))
    return model


def pointer():
    model = Part()
    outline = [(0, 0), (0.52, 0.62), (0.21, 0.62), (0.21, 1.15), (-0.21, 1.15), (-0.21, 0.62), (-0.52, 0.62)]
    arrow = model.part((0, 0, 0.1), yaw=-45)
    arrow.slab((0, 0, 0), outline, 0.2, Paint("ffbe2e", rough=0.35, glow=0.4), bevel=0.05)
    return model


def entrance():
    """The invaders' rift, across a road along x. Both faces are alike, since a road may leave by either."""
    model = Part()
    centre, radius = (0, 0, 1.25), 1.85
    model.box((0, 0, 0.03), (1.3, 3.4, 0.06), CHITIN)
    model.around(2).box((0.5, 0, 0.065), (0.07, 2.8, 0.01), RIFT_LIGHT, bevel=0)

    def arc(reach, angle, x=0):
        return x, reach * math.cos(math.radians(angle)), max(0.05, centre[2] + reach * math.sin(math.radians(angle)))

    for angle in range(-30, 211, 24):
        stone = model.part(centre, roll=angle - 90)
        stone.box((0, 0, radius + 0.2), (0.7, 0.74, 0.48), HULL, bevel=0.07, taper=(0.7, 1.15))
        stone.box((0, 0, radius - 0.04), (0.5, 0.72, 0.1), RIFT_LIGHT, bevel=0)
        stone.box((0, 0.42, radius + 0.2), (0.8, 0.13, 0.56), CHITIN)
        if 30 < angle < 150:
            length = 1.15 - abs(angle - 90) / 80
            stone.cylinder((0, 0, radius + 0.42 + length / 2), 0.24, length, MAGENTA, top=0, sides=4)
    model.ball((0, 0, centre[2] + radius + 0.22), 0.25, RIFT_LIGHT, stretch=(1.9, 1, 1), detail=1)

    veil = [arc(radius, angle) for angle in range(-40, 221, 13)]
    model.mesh(veil, [list(range(len(veil)))], Paint("5a14b8", glow=0.9, opacity=0.72, mottle="9a2be0", grain=0.8))
    for start in range(0, 360, 72):
        for i in range(12):
            ends = [arc(0.15 + k * 0.135, start + k * 15, -0.02) for k in (i, i + 1)]
            if min(z for _, _, z in ends) > 0.05:
                model.rod(*ends, 0.012 + 0.035 * math.sin(i * math.pi / 12), Paint("d66bff", glow=1.1), sides=4)

    side = model.mirrored()
    side.cylinder((0, 2.15, 0.25), 0.85, 0.5, CHITIN, top=0.62, sides=6)
    side.cylinder((0, 2.15, 0.53), 0.58, 0.07, RIFT_LIGHT, sides=6, bevel=0)
    horn = [((0, 2.2, 0.5), 0.46), ((0, 2.7, 1.6), 0.33), ((0, 2.75, 2.6), 0.19), ((0, 2.4, 3.5), 0)]
    for (start, thick), (end, thin) in zip(horn, horn[1:]):
        side.rod(start, end, thick, CHITIN if thin else MAGENTA, top=thin, sides=5)
        side.ball(start, thick * 1.12, HULL, detail=1)
    for x in (-1, 1):
        side.rod((x * 0.3, 2.1, 1), (x * 0.95, 2.15, 0.75), 0.17, HULL, top=0.14, sides=5)
        side.rod((x * 0.9, 2.15, 0.8), (x * 1.35, 2.2, 0), 0.16, MAGENTA, top=0.02, sides=5)
    return model


def exit_gate():
    """The defenders' last gate, across a road along x."""
    model = Part()
    model.box((0, 0, 0.02), (0.9, 3.2, 0.04), FRAME)
    for i in range(-3, 4):
        model.box((0, i * 0.42, 0.045), (0.6, 0.2, 0.01), AMBER, turn=(0, 0, 25), bevel=0)
    tower = model.mirrored().part((0, 2.25, 0))
    tower.prism((0, 0, 0.2), chamfered_square(1.55, 0.3), 0.4, FRAME, taper=0.92)
    tower.prism((0, 0, 1.35), chamfered_square(1.25, 0.25), 1.9, WHITE, taper=0.84)
    tower.prism((0, 0, 2.33), chamfered_square(1.02, 0.2), 0.16, CYAN_LIGHT)
    tower.prism((0, 0, 2.58), chamfered_square(1.15, 0.25), 0.34, WHITE, taper=1.15)
    tower.cylinder((0, 0, 2.8), 0.42, 0.12, DARK)
    tower.ball((0, 0, 2.88), 0.36, STEEL)
    tower.rod((0, 0, 3.1), (0, 0, 3.75), 0.025, STEEL)
    tower.ball((0, 0, 3.77), 0.08, CYAN_LIGHT)
    wall = tower.around(4)
    wall.box((0.6, 0, 0.65), (0.22, 0.5, 0.7), STEEL, taper=(0.5, 0.8))
    wall.slab((0, 0, 0), [(0.55, 1.2), (0.61, 1.2), (0.57, 2.15), (0.5, 2.15)], 0.4, BLUE, bevel=0)
    wall.box((0.59, 0, 1.75), (0.03, 0.17, 0.17), WHITE, turn=(45, 0, 0), bevel=0)
    model.box((0, 0, 2.42), (0.55, 3.6, 0.36), WHITE, bevel=0.08)
    model.box((0, 0, 2.63), (0.35, 3.4, 0.08), STEEL)
    model.box((0, 0, 2.21), (0.3, 3.4, 0.08), CYAN_LIGHT, bevel=0)
    model.cylinder((0, 0, 2.55), 0.48, 0.66, STEEL, sides=6, turn=ALONG_X)
    model.cylinder((0, 0, 2.55), 0.36, 0.7, BLUE, sides=6, turn=ALONG_X)
    model.cylinder((0, 0, 2.55), 0.17, 0.74, CYAN_LIGHT, sides=6, turn=ALONG_X)
    screen = [(0, -1.7, 0.05), (0, 1.7, 0.05), (0, 1.7, 2.2), (0, -1.7, 2.2)]
    model.mesh(screen, [[0, 1, 2, 3]], Paint("2fb4ff", glow=1, opacity=0.24))
    for z in (0.45, 0.9, 1.35, 1.8):
        model.rod((0, -1.7, z), (0, 1.7, z), 0.014, CYAN_LIGHT, sides=4)
    return model


def road_mark(outline):
    """A white mark with a dark edge that shows on any paving. `outline` is in units, seen from above."""
    side, fine = 96, 4
    shape = Image.new("L", (side * fine,) * 2)
    ImageDraw.Draw(shape).polygon([tuple((side / 2 + v * 80) * fine for v in point) for point in outline], fill=255)
    shape = shape.reduce(fine)
    mark = Image.new("RGBA", shape.size, "#131b29")
    mark.putalpha(shape.filter(ImageFilter.GaussianBlur(3)).point(lambda a: min(a * 2, 150)))
    mark.paste("white", mask=shape)
    return mark


def road_arrow():
    return road_mark([(-0.34, -0.46), (-0.04, -0.46), (0.36, 0), (-0.04, 0.46), (-0.34, 0.46), (0.04, 0)])


def road_corner():
    return road_mark([(0.26 * math.cos(i * math.tau / 24), 0.26 * math.sin(i * math.tau / 24)) for i in range(24)])
