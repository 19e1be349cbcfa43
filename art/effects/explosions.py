"""Explosions: a flash, a fireball that cools into smoke, sparks and tumbling wreckage."""

import math

import numpy as np

from canvas import GROUND, WHITE, Canvas, burst, moments, polar, ramp, smooth
from cloud import DUST, FIRE, SOOT, Cloud

WRECKAGE = [("#2c2438", "#6b5a80"), ("#33303a", "#8b8794"), ("#3a2a2a", "#ff9a3c")]
FROST = [(0, "#5aa6e6"), (0.55, "#b5e6ff"), (1, "#ffffff")]


def explosion(size, frames, puffs, seed, grounded=True):
    """`size` is the fireball's radius. In the air there is no dust, and the wreckage falls further."""
    for t in moments(frames):
        canvas = Canvas(-2.2 * size, -1.9 * size, 2.2 * size, 2.4 * size)
        if grounded:
            _dust(canvas, size, t, seed)
        _shock(canvas, size, t, grounded)
        canvas.glow((0, 0), size * 1.5, "#ff9426", 0.7 * smooth(0.45, 0.05, t))
        _fireball(canvas, size, t, puffs, seed, rise=1 if grounded else 0.35)
        _wreckage(canvas, size, t, puffs // 2 + 2, seed, fall=1.1 if grounded else 1.6)
        _sparks(canvas, size, t, puffs + 4, seed)
        _flash(canvas, size, t * frames, seed, "#ffd54a")
        yield canvas


def frost(size=1, frames=13):
    """The slowing strike: a cold front, a crown of ice that shatters, and mist."""
    random = np.random.default_rng(8)
    shards = [(i * 2.4, 0.95 * math.sqrt(i / 15), random.uniform(0.8, 1.15)) for i in range(15)]
    flakes = random.uniform(0, 1, (26, 3))
    for t in moments(frames):
        canvas = Canvas(-1.7 * size, -1 * size, 1.7 * size, 1.7 * size)
        fading = smooth(1.05, 0.55, t)
        canvas.glow((0, 0), size * 1.65, "#8fdcff", 0.9 * fading, GROUND)
        canvas.wave((0, 0), size * 1.65 * burst(t * 1.8), size * 0.5, "#e8fbff", smooth(0.6, 0.2, t))
        mist = Cloud(canvas, FROST)
        for i in range(22):
            centre = polar(i * math.tau / 22, size * (1.2 + 0.12 * math.sin(i * 2.3)) * burst(t * 1.1), squash=GROUND)
            mist.puff(centre, size * (0.2 + 0.05 * math.sin(i * 4.1)) * smooth(1.25, 0.4, t), i, -centre[1], roll=t)
        mist.paint(0.85 * fading, softness=0.03 * t)
        for angle, reach, height in sorted(shards, key=lambda shard: -math.sin(shard[0]) * shard[1]):
            growth = burst((t - reach * 0.1) * 6) * smooth(0.92, 0.6, t + reach * 0.1)
            foot = polar(angle, reach * size * 0.85, squash=GROUND)
            _shard(canvas, foot, math.pi / 2 - foot[0] * 0.6, size * height * (1.3 - 0.7 * reach) * growth)
        for angle, reach, lift in flakes:
            x, y = polar(angle * math.tau, size * (0.4 + 0.9 * reach) * burst(t), squash=GROUND)
            canvas.twinkle((x, y + lift * size * burst(t, 2) * 0.9), 0.13 * math.sin(math.pi * t) * (0.5 + lift), WHITE)
        _flash(canvas, size * 0.7, t * frames, 8, "#9fe9ff")
        yield canvas


def _shard(canvas, foot, lean, length):
    if length < 0.05:
        return
    tip, shoulder = polar(lean, length, foot), polar(lean, length * 0.68, foot)
    for side, wall, cap in ((1, "#aee9ff", WHITE), (-1, "#3f9fe8", "#7fd0fb")):
        across = lean + side * math.pi / 2
        corner = polar(across, length * 0.15, shoulder)
        ridge = polar(lean, length * 0.6, foot)
        canvas.polygon([polar(lean, -length * 0.05, foot), polar(across, length * 0.09, foot), corner, ridge], wall)
        canvas.polygon([ridge, corner, tip], cap)


def _flash(canvas, size, frame, seed, color):
    if frame > 2:
        return
    spikes = np.random.default_rng(seed).uniform(0.75, 1.35, 9)
    reach, opacity = (size, 1) if frame < 1 else (size * 0.8, 0.8)
    canvas.glow((0, 0), reach * 1.3, color, opacity)
    if frame < 1:
        for scale, tint in ((1, color), (0.72, WHITE)):
            canvas.star((0, 0), [radius * reach * scale for spike in spikes for radius in (spike, 0.42)], tint, turn=0.3)
    canvas.glow((0, 0), reach * 0.9, WHITE, opacity * 1.3)


def _shock(canvas, size, t, grounded):
    centre, squash = ((0, -0.2 * size), GROUND) if grounded else ((0, 0), 1)
    canvas.wave(centre, size * 1.55 * burst(t * 2.2 + 0.1, 2), size * 0.4, "#fff4d0", 0.85 * smooth(0.42, 0.1, t), squash)


def _dust(canvas, size, t, seed):
    canvas.glow((0.1 * size, -0.25 * size), size * 1.3, "#1d1620", 0.45 * smooth(1, 0.4, t), GROUND)
    random = np.random.default_rng(seed)
    cloud = Cloud(canvas, DUST)
    for i in range(26):
        centre = polar(i * math.tau / 26, size * random.uniform(1.05, 1.35) * burst(t * 1.15), (0, -0.2 * size), GROUND)
        cloud.puff(centre, size * random.uniform(0.17, 0.3) * smooth(1.05, 0.25, t), i, -centre[1], roll=t * 2)
    cloud.paint(0.75 * smooth(0.9, 0.3, t), softness=0.07 * size * t)


def _fireball(canvas, size, t, count, seed, rise):
    random = np.random.default_rng(seed)
    cloud = Cloud(canvas, SOOT)
    for i in range(count):
        # A sunflower spiral fills the ball evenly; the outer puffs are the smallest, and cool and die first.
        outward = math.sqrt((i + 0.3) / count)
        age = t / (random.uniform(1.05, 1.25) - 0.3 * outward)
        reach = size * outward * random.uniform(0.68, 0.92) * (0.25 + 0.7 * burst(t * 2.6) + 0.25 * t)
        x, y = polar(i * 2.4 + seed, reach, squash=0.82)
        y += size * rise * (0.1 + t ** 1.4 * random.uniform(0.8, 1.2) * (1.4 - 0.65 * outward))
        radius = size * (0.6 - 0.24 * outward) * (0.35 + 0.65 * burst(t * 3.5)) * smooth(1.08, 0.45, age) ** 0.7
        heat = (1.42 - 0.42 * outward) * max(0, 1 - age / random.uniform(0.55, 0.75))
        cloud.puff((x, y), radius, seed * 100 + i, size * 0.45 * (1 - outward), heat, roll=t * 1.6)
    cloud.paint(smooth(1.12, 0.5, t), softness=0.03 * size * smooth(0.55, 1, t))


def _thrown(random, size, fall):
    """A random flight from the centre, as a function of time."""
    angle, reach = random.uniform(-0.3, math.pi + 0.3), size * random.uniform(1.15, 1.6)

    def place(t):
        x, y = polar(angle, reach * burst(t, 2.4))
        return x, y - size * fall * t * t * 0.45
    return place


def _sparks(canvas, size, t, count, seed):
    random = np.random.default_rng(seed + 1)
    for _ in range(count):
        place, age = _thrown(random, size, 0.8), t / random.uniform(0.4, 0.75)
        if 0.12 < age < 1:
            canvas.streak(place(age - 0.13), place(age), 0.085 * math.sqrt(size) * (1.1 - age), ramp(1 - age * 0.55, FIRE))


def _wreckage(canvas, size, t, count, seed, fall):
    random = np.random.default_rng(seed + 2)
    for i in range(count):
        place, age = _thrown(random, size * 0.92, fall), t / random.uniform(0.7, 0.95)
        radii = random.uniform(0.06, 0.14, 5) * math.sqrt(size) * smooth(1, 0.7, age)
        turn = random.uniform(-12, 12) * t
        if 0.15 < age < 1:
            corners = [polar(turn + k * math.tau / 5, radius, place(age)) for k, radius in enumerate(radii)]
            dark, lit = WRECKAGE[i % len(WRECKAGE)]
            canvas.polygon(corners, dark)
            canvas.polygon([place(age), *corners[:3]], lit)


ANIMATIONS = {
    "explosion_small": lambda: explosion(0.55, 13, 8, seed=3),
    "explosion_medium": lambda: explosion(0.8, 16, 13, seed=5),
    "explosion_large": lambda: explosion(1.15, 17, 22, seed=11),
    "explosion_air": lambda: explosion(0.68, 13, 11, seed=7, grounded=False),
    "explosion_frost": frost,
}
