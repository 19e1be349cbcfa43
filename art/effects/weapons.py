"""What the towers fire: muzzle flashes, hits, gas, and the projectiles themselves."""

import math

import numpy as np

from canvas import GROUND, WHITE, Canvas, burst, moments, polar, ramp, smooth
from cloud import FIRE, STEAM, Cloud

FLAME_LAYERS = [(1, "#ff7a18"), (0.78, "#ffcf3e"), (0.5, WHITE)]
LASER = "#3fd2ff"
POISON = [(0, "#2f8f3a"), (0.5, "#8fe02c"), (1, "#eeff8a")]
HULL = ("#7e8aa0", "#f2f5fa")


def muzzle(tongues, frames, smoke):
    """A flash of (angle, length, width) tongues that leaves a wisp of radius `smoke`."""
    length = max(tongue[1] for tongue in tongues)
    for frame, t in enumerate(moments(frames)):
        canvas = Canvas(-0.5, -0.8, length * 1.3 + 0.2, 0.8)
        if frame > 0:
            cloud = Cloud(canvas, STEAM)
            for i, (angle, reach, _) in enumerate(tongues):
                for step in (0.5, 0.85):
                    radius = smoke * step * (0.4 + 0.6 * reach / length) * smooth(1.3, 0.5, t)
                    cloud.puff(polar(angle, reach * step * (0.5 + 0.6 * t)), radius, i, roll=t * 2)
            cloud.paint(0.75 * smooth(1.15, 0.3, t), softness=0.01)
        if frame < 3:
            strength, travel = ((0.85, 0), (1, 0.04), (0.45, 0.45))[frame]
            canvas.glow((length * 0.25, 0), 0.5 * strength + 0.1, "#ffa42e", 0.7 * strength)
            for scale, color in FLAME_LAYERS:
                for angle, reach, width in tongues:
                    tip = polar(angle, reach * (travel + strength * scale))
                    canvas.streak(tip, polar(angle, reach * travel - 0.03), width * scale * strength, color)
        yield canvas


def backblast(frames=9):
    for t in moments(frames):
        canvas = Canvas.centred(0.8)
        canvas.glow((0, 0), 0.6, "#ffa42e", smooth(0.4, 0, t))
        cloud = Cloud(canvas, STEAM)
        for i in range(7):
            x, y = polar(i * 2.4, 0.17 * math.sqrt(i) * burst(t))
            radius = (0.25 - 0.016 * i) * (0.5 + 0.5 * burst(t * 3)) * smooth(1.2, 0.4, t)
            cloud.puff((x, y + 0.15 * t), radius, i, -0.02 * i, max(0, 1.3 - t * 3.2 - i * 0.05), t * 2)
        cloud.paint(smooth(1.15, 0.35, t), softness=0.015 * t)
        yield canvas


def laser_flare(radius, sparks, frames=6):
    """Pulses without dying away, because a beam shows it again and again."""
    flights = np.random.default_rng(4).uniform(0, 1, (sparks, 2))
    for t in moments(frames):
        canvas = Canvas.centred(radius * 1.5)
        pulse = 0.85 + 0.15 * math.sin(t * math.tau)
        canvas.glow((0, 0), radius * 1.15 * pulse, LASER, 0.95)
        canvas.ring((0, 0), radius * (0.35 + 0.55 * t), 0.03, "#c9f6ff", 0.8 * (1 - t))
        for i, (jitter, start) in enumerate(flights):
            angle, age = (i + jitter) * math.tau / sparks, (t + start) % 1
            canvas.streak(polar(angle, radius * age * 1.1), polar(angle, radius * (0.45 + age)), 0.07 * (1 - age), "#dffaff")
        canvas.star((0, 0), [radius * pulse, radius * 0.16] * 4, "#e9fcff", turn=t * math.pi / 2)
        canvas.glow((0, 0), radius * 0.5, WHITE, 1.6)
        yield canvas


def hit(reach, sparks, frames):
    flights = np.random.default_rng(sparks).uniform((-0.3, 0.55), (0.3, 1), (sparks, 2))
    for t in moments(frames):
        canvas = Canvas(-0.45, -reach, reach * 1.1, reach)
        canvas.glow((0, 0), 0.4, "#ffa42e", 0.9 * smooth(0.7, 0, t))
        for i, (jitter, speed) in enumerate(flights):
            angle = ((i + jitter) / (sparks - 1) - 0.5) * 2
            head = reach * speed * burst(t + 0.1, 2)
            canvas.streak(polar(angle, head * (0.15 + 0.7 * t)), polar(angle, head), 0.085 * (1.15 - t), ramp(1 - t * 0.5, FIRE))
        if t < 0.5:
            for scale, color in FLAME_LAYERS[1:]:
                canvas.star((0, 0), [radius * scale * (1 - t) for radius in (0.4, 0.13, 0.28, 0.13) * 3], color, turn=t * 2)
        yield canvas


def gas(frames=18, puffs=44):
    """Thin enough to see the enemies through."""
    scatter = np.random.default_rng(6).uniform(0, 1, (puffs, 3))
    for t in moments(frames):
        canvas = Canvas.centred(1.15, 0.7)
        front, opacity = 0.12 + 0.8 * burst(t, 2.2), smooth(1.05, 0.45, t)
        canvas.paint("#9be83a", smooth(0, front, canvas.distance(squash=GROUND))
                     * smooth(front + 0.05, front - 0.05, canvas.distance(squash=GROUND)) * 0.3 * opacity)
        cloud = Cloud(canvas, POISON)
        for i, (jitter, lag, size) in enumerate(scatter):
            x, y = polar((i + jitter) * math.tau / puffs, front * (1 - 0.2 * lag * lag), squash=GROUND)
            cloud.puff((x, y + 0.05 * t * size), (0.07 + 0.06 * size) * (0.55 + 0.6 * burst(t)), i, -y, roll=t * 3)
        cloud.paint(0.8 * opacity, softness=0.004 + 0.012 * t)
        yield canvas


def _lathe(canvas, profile, shades):
    """A round body along x through (x, radius) points, lit along its middle since the game turns it."""
    along, radii = zip(*profile)
    radius = np.interp(canvas.x, along, radii, left=-1, right=-1)
    facing = np.sqrt(np.clip(1 - (canvas.y / np.maximum(radius, 1e-3)) ** 2, 0, 1))
    canvas.paint("#232838", canvas.inside(abs(canvas.y) - radius - 0.012))
    canvas.paint(ramp(facing, [(0.3, shades[0]), (0.95, shades[1])]), canvas.inside(abs(canvas.y) - radius))


def _fins(canvas, x, length, span, color):
    canvas.polygon([(x - 0.03, span), (x + length * 0.35, span), (x + length, 0), (x + length * 0.35, -span),
                    (x - 0.03, -span), (x + 0.02, 0)], color)


def rocket(half_length, radius, exhaust, canards=False):
    canvas = Canvas.centred(half_length + 0.5, 0.3)
    tail, neck = -half_length, half_length - 0.2
    canvas.glow((tail - 0.1, 0), 0.36, exhaust[0][1], 0.7, 0.55)
    for scale, color in exhaust:
        canvas.streak((tail - 0.45 * scale, 0), (tail + 0.05, 0), radius * 2.4 * scale, color)
    _fins(canvas, tail, 0.26, radius + 0.085, "#c9262e")
    if canards:
        _fins(canvas, neck - 0.14, 0.15, radius + 0.055, "#3b4458")
    _lathe(canvas, [(tail, radius * 0.75), (tail + 0.08, radius), (neck, radius)], HULL)
    _lathe(canvas, [(neck, radius), (neck + 0.09, radius * 0.8), (half_length, 0)], ("#a3161f", "#ff5148"))
    return canvas


def bomb():
    canvas = Canvas.centred(0.45, 0.25)
    _fins(canvas, -0.36, 0.3, 0.15, "#ffb52e")
    _lathe(canvas, [(-0.33, 0.04), (-0.05, 0.135), (0.16, 0.14), (0.27, 0.11), (0.33, 0.06), (0.35, 0)], ("#252c3c", "#76849e"))
    _lathe(canvas, [(0.08, 0.138), (0.16, 0.14)], ("#c07a12", "#ffd25a"))
    return canvas


def _mirrored(*tongues):
    return [(side * angle, length, width) for angle, length, width in tongues for side in (1, -1)]


ANIMATIONS = {
    "muzzle_gun": lambda: muzzle([*_mirrored((0.85, 0.36, 0.14)), (0, 0.8, 0.28)], 4, smoke=0.12),
    "muzzle_shot": lambda: muzzle([*_mirrored((0.62, 0.7, 0.22), (0.3, 0.95, 0.28)), (0, 1.15, 0.34)], 8, smoke=0.22),
    "muzzle_sniper": lambda: muzzle([*_mirrored((1.5, 0.5, 0.2), (0.4, 0.45, 0.12)), (0, 1.5, 0.24)], 7, smoke=0.18),
    "muzzle_rocket": backblast,
    "muzzle_laser": lambda: laser_flare(0.45, sparks=0),
    "hit_gun": lambda: hit(0.65, 5, 5),
    "hit_shot": lambda: hit(1, 10, 7),
    "hit_laser": lambda: laser_flare(0.42, sparks=9),
    "gas": gas,
}

STILLS = {
    "rocket": lambda: rocket(0.3, 0.075, FLAME_LAYERS),
    "missile": lambda: rocket(0.36, 0.048, [(1, "#4aa8ff"), (0.78, "#aee6ff"), (0.5, WHITE)], canards=True),
    "bomb": bomb,
}
