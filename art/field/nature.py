"""Plants and stone. Every function gives another specimen each time, drawn from the `random` module."""

import math
from random import choice, random, uniform

from studio import Paint, Part


def matte(color, mottle=None, grain=1):
    return Paint(color, rough=0.9, mottle=mottle, grain=grain)


BARK = matte("6b4a32")
SNOW = matte("eef4fb")
EMBER = Paint("ff4f0a", glow=1.1)


def polar(reach, angle, z=0):
    return reach * math.cos(angle), reach * math.sin(angle), z


def spread(count, reach):
    """Places that cover a disc evenly, the first in its middle."""
    start = random() * math.tau
    return [polar(reach * math.sqrt(i / count), start + i * 2.4) for i in range(count)]


def group(make, count, reach, smallest=0.5):
    """Several specimens together, the largest in the middle."""
    model = Part()
    for i, at in enumerate(spread(count, reach)):
        model.part(at, yaw=uniform(0, 360), scale=uniform(smallest, 0.85) if i else 1).add(make())
    return model


def pine(dark, light, snowy=False):
    model = Part(scale=(1, 1, uniform(0.9, 1.15)))
    model.cylinder((0, 0, 0.35), 0.17, 0.7, BARK, top=0.12, sides=6)
    tiers = choice((4, 5))
    for tier in range(tiers):
        share = tier / (tiers - 1)
        radius, z, turn = 0.98 - 0.6 * share, 0.5 + 1.85 * share, random() * math.tau
        hem = [(radius * (uniform(0.92, 1.08) if i % 2 else 0.78), turn + i * math.tau / 14) for i in range(14)]
        rings = [
            [polar(r, a, z + (0 if i % 2 else 0.12)) for i, (r, a) in enumerate(hem)],
            [polar(r * 0.5, a, z + 0.45) for r, a in hem],
            [(0, 0, z + 1)] * 14,
        ]
        tone = (round(a + (b - a) * share) for a, b in zip(bytes.fromhex(dark), bytes.fromhex(light)))
        model.skin(rings, matte(bytes(tone).hex()))
        if snowy:
            model.skin([[(x * 0.88, y * 0.88, h + 0.14) for x, y, h in ring] for ring in rings], SNOW)
    return model


def broadleaf(leaves, highlight, bark=BARK):
    model = Part(scale=(1, 1, uniform(0.92, 1.12)))
    model.lathe((0, 0, 0), [(0.27, 0), (0.15, 0.25), (0.11, 1.4)], bark, sides=6)
    start = random() * math.tau
    for i in range(5):
        at = polar(uniform(0.5, 0.68), start + i * math.tau / 5, uniform(1.35, 1.75))
        model.rod((0, 0, 0.7), at, 0.07, bark, sides=5)
        model.ball(at, uniform(0.46, 0.6), matte(leaves), (1, 1, 0.85), detail=2, jitter=0.09)
    model.ball((0, 0, 2.1), 0.7, matte(highlight), (1, 1, 0.85), detail=2, jitter=0.09)
    model.ball(polar(0.45, start, 2.35), 0.4, matte(highlight), detail=2, jitter=0.09)
    return model


def dead_tree(bark, tip=None):
    model = Part()

    def grow(limb, length, radius, forks):
        limb.rod((0, 0, -0.04), (0, 0, length), radius, bark, top=radius * 0.66, sides=5)
        if not forks:
            if tip:
                limb.ball((0, 0, length), 0.06, tip, detail=1)
            return
        start, count = uniform(0, 360), choice((2, 3))
        for i in range(count):
            twig = limb.part((0, 0, length * uniform(0.8, 1)), yaw=start + i * 360 / count, pitch=uniform(24, 46))
            grow(twig, length * uniform(0.6, 0.8), radius * 0.62, forks - 1)

    model.cylinder((0, 0, 0.12), 0.34, 0.24, bark, top=0.18, sides=5)
    grow(model.part(pitch=uniform(-8, 8)), uniform(0.95, 1.2), 0.2, 3)
    return model


def frond(model, length, width, paint, droop):
    """A folded leaf that arches out along +x."""
    steps, vertices = 5, []
    for i in range(steps + 1):
        t = i / steps
        half, z = width * math.sin(math.pi * (0.08 + 0.92 * t)), length * (0.6 * t - droop * t * t)
        vertices += [(t * length, -half, z - half * 0.5), (t * length, 0, z), (t * length, half, z - half * 0.5)]
    model.mesh(vertices, [[k, k + 3, k + 4, k + 1] for i in range(steps) for k in (3 * i, 3 * i + 1)], paint)


def palm():
    model = Part(yaw=uniform(0, 360))
    height, lean = uniform(2, 2.7), uniform(0.25, 0.6)
    spine = [(lean * (i / 7) ** 2, 0, height * i / 7) for i in range(8)]
    for i, (low, high) in enumerate(zip(spine, spine[1:])):
        model.rod(low, high, 0.13 - i * 0.007, matte(("9a6b40", "865a36")[i % 2]), top=0.165 - i * 0.007, sides=6)
    for i in range(12):
        leaf = model.part(spine[-1], yaw=i * 137, pitch=i * 3 - 5)
        frond(leaf, uniform(1.1, 1.35) - i * 0.02, 0.2, matte(choice(("3f9444", "57a847", "72b84a"))), 0.8)
    model.part(spine[-1]).around(3).ball((0.15, 0, -0.12), 0.11, BARK, detail=2)
    return model


def fern(*colors):
    model = Part()
    for i in range(8):
        frond(model.part(yaw=i * 137, pitch=20 + i * 5), uniform(0.4, 0.55), 0.075, matte(choice(colors)), 0.6)
    return model


def cactus():
    model, skin = Part(yaw=uniform(-75, -15)), matte(choice(("4f9a55", "5ea85a")))

    def limb(at, radius, height):
        profile = [(radius * 0.8, 0), (radius, 0.12), (radius, height - 0.2), (radius * 0.7, height - 0.05), (0, height)]
        model.lathe(at, profile, skin, sides=8)

    height = uniform(1.6, 2.2)
    limb((0, 0, 0), 0.22, height)
    model.ball((0, 0, height), 0.08, matte("ff7fa0"), detail=1)
    for side in (-1, 1):
        z = uniform(0.5, 1.05)
        model.rod((0, 0, z), (side * 0.52, 0, z + 0.1), 0.13, skin, sides=8)
        limb((side * 0.5, 0, z), 0.145, uniform(0.55, 0.85))
    return model


def barrel_cactus():
    model = Part()
    model.lathe((0, 0, 0), [(0.17, 0), (0.26, 0.15), (0.24, 0.33), (0.1, 0.45)], matte("62a659"), sides=9)
    model.ball((0, 0, 0.47), 0.08, matte(choice(("ff7fa0", "ffd24a"))), detail=1)
    return model


def bush(leaves, berries=None):
    model = Part()
    for i, (x, y, _) in enumerate(spread(4, 0.45)):
        radius = uniform(0.24, 0.32) if i else 0.4
        model.ball((x, y, radius * 0.7), radius, matte(leaves), (1, 1, 0.85), detail=2, jitter=0.1)
        for _ in range(3 if berries else 0):
            dx, dy, _ = polar(radius * 0.7, random() * math.tau)
            model.ball((x + dx, y + dy, radius * 1.35), 0.05, matte(berries), detail=1)
    return model


def tuft(*colors, height=0.32):
    model = Part()
    for x, y, _ in spread(9, 0.16):
        tip = (x * 2.3, y * 2.3, height * uniform(0.6, 1.15))
        model.rod((x, y, 0), tip, 0.035, matte(choice(colors)), top=0, sides=3)
    return model


def flowers(petals):
    model = Part()
    for x, y, _ in spread(6, 0.45):
        z = uniform(0.14, 0.26)
        model.rod((x, y, 0), (x, y, z), 0.03, matte("4d9440"), top=0.01, sides=3)
        model.cylinder((x, y, z), 0.04, 0.035, matte(petals), top=0.08, sides=5, bevel=0)
        model.ball((x, y, z + 0.02), 0.028, matte("ffc93a"), detail=1)
    return model


def reeds():
    model = tuft("5c9a42", "7fb04a", height=0.7)
    for x, y, _ in spread(3, 0.22):
        z = uniform(0.6, 0.8)
        model.rod((x, y, 0), (x, y, z), 0.014, matte("7fb04a"), sides=3)
        model.cylinder((x, y, z), 0.035, 0.18, BARK, sides=5)
    return model


def mushroom():
    model = Part()
    model.cylinder((0, 0, 0.09), 0.05, 0.18, matte("f1e6cf"), sides=6)
    model.lathe((0, 0, 0.17), [(0.17, 0), (0.12, 0.08), (0, 0.12)], matte("d9553b"), sides=8)
    return model


def log(cap=None):
    model = Part(yaw=uniform(0, 180))
    model.rod((-0.6, 0, 0.16), (0.6, 0, 0.16), 0.18, BARK, sides=7)
    model.rod((-0.61, 0, 0.16), (0.61, 0, 0.16), 0.13, matte("d8b27a"), sides=7)
    model.rod((0.1, 0, 0.2), (0.25, 0.2, 0.5), 0.06, BARK, sides=5)
    if cap:
        model.ball((-0.12, 0, 0.3), 0.15, cap, (2.8, 1, 0.5), detail=2, jitter=0.08)
    return model


def stump():
    model = Part()
    model.lathe((0, 0, 0), [(0.34, 0), (0.23, 0.1), (0.21, 0.32)], BARK, sides=7)
    model.cylinder((0, 0, 0.32), 0.17, 0.02, matte("d8b27a"), sides=7, bevel=0)
    return model


def crag(radius, height, strata, cap=None, taper=0.75, sides=7):
    """A faceted pillar of rock in layers of the given paints, with something lying on top."""
    model = Part()
    start = random() * math.tau
    outline = [(radius * uniform(0.8, 1.12), start + (i + uniform(-0.25, 0.25)) * math.tau / sides) for i in range(sides)]

    def ring(share, z, roughness=0.05):
        return [polar(r * share * (1 + uniform(-roughness, roughness)), a, z) for r, a in outline]

    low = ring(1, 0)
    for i, paint in enumerate(strata, 1):
        share = i / len(strata)
        high = ring(1 + (taper - 1) * share + uniform(-0.04, 0.04), height * share)
        model.skin([low, high], paint)
        low = high
    thickness = min(0.16, radius * 0.22)
    top = [(x * 0.76, y * 0.76, z + thickness) for x, y, z in low]
    if cap:
        hem = [(x * 1.06, y * 1.06, z - uniform(0.3, 1.3) * thickness) for x, y, z in low]
        model.skin([hem, [(x * 1.04, y * 1.04, z + thickness * 0.4) for x, y, z in low], top], cap)
    else:
        model.skin([low, top], strata[-1])
    return model


def boulder(radius, stone, cap=None):
    model = Part()
    rock = model.part((0, 0, -0.03), pitch=uniform(-9, 9), scale=(1.15, 0.9, 1))
    rock.add(crag(radius, radius * uniform(0.7, 1.05), [stone, stone], cap, taper=0.7, sides=6))
    return model


def cliff(radius, height, strata, cap=None, crown=None):
    """A bluff of crags that steps down from its middle. `crown` makes what grows on its ledges."""
    model = Part()
    places = spread(11, radius * 0.8)
    for i, (x, y, _) in enumerate(places):
        layers = len(strata) if i < 3 else max(1, round(len(strata) * uniform(0.25, 0.8)))
        top = height * layers / len(strata) * uniform(0.94, 1.06)
        model.part((x, y, 0)).add(crag(radius * (0.46 if i < 3 else uniform(0.27, 0.36)), top, strata[:layers], cap, 0.84))
        if crown and (i < 2 or random() < 0.2):
            model.part((x, y, top + 0.1), scale=uniform(0.45, 0.65)).add(crown())
    for i in range(9):
        model.part(polar(radius * uniform(0.92, 1.05), i * 0.7)).add(boulder(uniform(0.15, 0.4), strata[0]))
    return model


def crystals(paint, stone, height):
    model = Part()
    for i, (x, y, _) in enumerate(spread(6, height * 0.24)):
        length = height * (uniform(0.35, 0.7) if i else 1)
        shard = model.part((x, y, 0), yaw=math.degrees(math.atan2(y, x)), pitch=-uniform(14, 32) if i else 4)
        shard.lathe((0, 0, 0), [(length * 0.11, 0), (length * 0.16, length * 0.72), (0, length)], paint, sides=5)
    model.add(group(lambda: boulder(height * 0.16, stone), 6, height * 0.42))
    return model


def basalt(height, stones):
    """Six-sided columns, packed as they cooled."""
    model, radius = Part(yaw=uniform(0, 60)), 0.3
    for q in range(-2, 3):
        for r in range(-2, 3):
            x, y = (q + r / 2) * radius * 1.76, r * radius * 1.53
            reach = math.hypot(x, y)
            if reach < 0.6 or (reach < 1 and random() < 0.55):
                top = height * (1 - reach * 0.72) * uniform(0.65, 1.1)
                model.cylinder((x, y, top / 2), radius, top, choice(stones), sides=6, bevel=0.035)
    return model


def cone(radius, height, stone):
    """A fire mountain with lava in its crater and down its flanks."""
    model, sides = Part(), 15
    ribs = [uniform(0.9, 1) + i % 2 * 0.12 for i in range(sides)]
    profile = [(1, 0), (0.7, 0.25), (0.46, 0.62), (0.33, 1), (0.26, 0.98), (0.2, 0.8)]
    rings = [
        [polar(radius * r * rib, i * math.tau / sides, height * z * uniform(0.95, 1.04)) for i, rib in enumerate(ribs)]
        for r, z in profile
    ]
    model.skin(rings, stone)
    model.cylinder((0, 0, height * 0.9), radius * 0.26, 0.04, Paint("ff7d14", glow=0.9), sides=sides)
    for gully, reach in ((6, 1), (10, 0), (12, 2)):
        course = [ring[gully] for ring in rings[reach:4]]
        for i, (low, high) in enumerate(zip(course, course[1:]), reach):
            model.rod(low, high, radius * (0.018 + i * 0.009), EMBER, top=radius * (0.027 + i * 0.009), sides=5)
    model.ball(rings[0][10], radius * 0.13, EMBER, (1, 1.3, 0.12), detail=2, jitter=0.15)
    for i in range(7):
        model.part(polar(radius * uniform(0.9, 1.05), i * 0.9)).add(boulder(radius * uniform(0.06, 0.13), stone))
    return model
