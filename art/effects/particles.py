"""White shapes for the game to tint: particles, beams, and the marks left on the ground."""

import math
from functools import partial

import numpy as np

from canvas import GROUND, WHITE, Canvas, polar, smooth
from cloud import Cloud


def smoke(seed):
    canvas = Canvas.centred(0.5)
    cloud = Cloud(canvas, [(0, "#b4b4b4"), (0.9, WHITE)])
    cloud.puff((0, 0), 0.4, seed, roll=seed)
    cloud.paint(softness=0.02)
    return canvas


def flame():
    canvas = Canvas.centred(0.5)
    height = np.clip((canvas.y + 0.42) / 0.9, 0, 1)
    width = 0.72 * np.sqrt(height) * (1 - height) ** 1.1
    edge = abs(canvas.x - 0.07 * height * np.sin(height * 7)) - width
    canvas.paint(WHITE, smooth(0, -0.07, edge))
    return canvas


def spark():
    canvas = Canvas.centred(0.5)
    canvas.glow((0, 0), 0.34, WHITE, 0.8)
    canvas.twinkle((0, 0), 0.48, WHITE)
    return canvas


def glow():
    canvas = Canvas.centred(0.5)
    canvas.glow((0, 0), 0.5, WHITE)
    return canvas


def beam():
    canvas = Canvas.centred(0.1, 0.2)
    across = abs(canvas.y) / 0.2
    canvas.paint(WHITE, np.maximum(smooth(0.36, 0.2, across), 0.7 * smooth(1.05, 0.1, across)))
    return canvas


def line():
    canvas = Canvas.centred(0.1)
    canvas.paint(WHITE, smooth(0.104, 0.06, abs(canvas.y)))
    return canvas


def disc():
    canvas = Canvas.centred(1)
    canvas.paint(WHITE, smooth(1, 0.94, canvas.distance()))
    return canvas


def ray():
    canvas = Canvas(-1.3, -0.7, 1.3, 4.4)
    across = np.clip(canvas.x / 1.15, -1, 1)
    height = canvas.y + 1.15 * GROUND * np.sqrt(1 - across ** 2)
    shafts = 0.5 + 0.3 * np.sin(np.arcsin(across) * 11 + 1) + 0.2 * np.sin(np.arcsin(across) * 23)
    body = smooth(1, 0.9, abs(across)) * smooth(-0.04, 0.06, height) * smooth(3.2 + 1.2 * shafts, 0, height)
    canvas.paint("#ffdf7a", body * (0.45 + 0.25 * shafts))
    canvas.paint(WHITE, body * (0.55 * smooth(0.8, 0, abs(across)) + 0.3 * shafts ** 3))
    canvas.ring((0, 0), 1.12, 0.08, WHITE, 0.85, GROUND)
    for x, y, size in np.random.default_rng(5).uniform((-1, 0.4, 0.07), (1, 3.6, 0.18), (12, 3)):
        canvas.twinkle((x, y), size, WHITE)
    return canvas


def crack(seed):
    canvas = Canvas.centred(1)
    random = np.random.default_rng(seed)
    ragged = canvas.distance() + 0.1 * canvas.noise(0.2, seed) + 0.05 * canvas.noise(0.07, seed)
    canvas.paint(WHITE, 0.65 * smooth(0.75, 0.1, ragged))

    def fissure(start, angle, width, steps):
        for step in range(steps):
            end = polar(angle + random.uniform(-0.6, 0.6), random.uniform(0.11, 0.16), start)
            canvas.capsule(start, end, width * (1 - step / steps) + 0.004, WHITE)
            if steps > 3 and step in (1, 3):
                fissure(end, angle + random.choice([-0.9, 0.9]), width * 0.45, 2)
            start = end

    for i in range(7):
        fissure((0, 0), (i + random.uniform(-0.3, 0.3)) * math.tau / 7, 0.042, random.integers(4, 7))
    return canvas


def track_foot():
    canvas = Canvas.centred(0.2)
    canvas.disc((-0.04, 0), 0.06, WHITE)
    for angle in (-0.7, 0, 0.7):
        canvas.streak(polar(angle, 0.2, (-0.04, 0)), (-0.05, 0), 0.07, WHITE)
    return canvas


def track_tread():
    canvas = Canvas.centred(0.3, 0.6)
    band = canvas.inside(abs(abs(canvas.y) - 0.42) - 0.12)
    cleats = canvas.inside(abs(canvas.x % 0.15 - 0.075) - 0.042)
    canvas.paint(WHITE, band * (0.25 + 0.75 * cleats))
    return canvas


def track_wheel():
    canvas = Canvas.centred(0.3, 0.15)
    chevrons = canvas.inside(abs((canvas.x + abs(canvas.y)) % 0.15 - 0.075) - 0.04)
    canvas.paint(WHITE, canvas.inside(abs(canvas.y) - 0.12) * (0.3 + 0.7 * chevrons))
    return canvas


STILLS = {
    **{f"smoke_{i}": partial(smoke, i + 1) for i in range(3)},
    **{f"crack_{i}": partial(crack, i + 1) for i in range(3)},
    **{draw.__name__: draw for draw in (flame, spark, glow, beam, line, disc, ray, track_foot, track_tread, track_wheel)},
}
