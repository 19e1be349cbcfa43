"""Comings and goings: an enemy arrives, is thrown back, takes a life or gets away."""

import math

import numpy as np

from canvas import GROUND, WHITE, Canvas, burst, moments, polar, smooth


def portal(color, pale, frames, arriving):
    """A ring on the ground under a column of light, which comes down to deliver and lifts to take away."""
    motes = np.random.default_rng(2).uniform(0, 1, (16, 3))
    for t in moments(frames):
        canvas = Canvas(-1.2, -0.65, 1.2, 2.7)
        strength = burst(t * 6) * smooth(1.08, 0.5, t)
        radius = 0.35 + 0.65 * (burst(t) if arriving else 1 - t * t)
        canvas.glow((0, 0), 1.2, color, 0.85 * strength, GROUND)
        canvas.wave((0, 0), radius, 0.4, color, strength)
        canvas.ring((0, 0), radius, 0.06, pale, strength, GROUND)
        _column(canvas, 0.62 * burst(t * 5) * smooth(1, 0.2, t) + 0.03, color, pale, strength)
        for hoop in range(3):
            climb = np.clip(t * 1.5 - hoop * 0.2, 0, 1)
            height = 1.9 * (1 - climb if arriving else climb)
            canvas.ring((0, height), 0.7 - 0.16 * height, 0.055, pale, math.sin(math.pi * climb) * strength, GROUND)
        for angle, reach, speed in motes:
            x, y = polar(angle * math.tau + t * 2, 0.35 + 0.5 * reach, squash=GROUND)
            y += (0.5 + 1.6 * speed) * (1 - burst(t, 2) if arriving else t)
            canvas.twinkle((x, y), (0.07 + 0.08 * reach) * strength, WHITE if speed > 0.5 else pale)
        yield canvas


def _column(canvas, radius, color, pale, opacity):
    across = np.clip(abs(canvas.x) / radius, 0, 1)
    foot = -radius * GROUND * np.sqrt(1 - across ** 2)
    body = smooth(1, 0.8, across) * smooth(foot - 0.03, foot + 0.12, canvas.y) * smooth(2.65, 0.4, canvas.y) * opacity
    canvas.paint(color, body * 0.7)
    canvas.paint(pale, body * smooth(0.75, 0, across) * 0.9)


def teleport(frames=12):
    """A whirl that pulls tight and snaps shut."""
    for t in moments(frames):
        canvas = Canvas.centred(1.25)
        closing = smooth(0.68, 0.25, t) * burst(t * 7)
        if closing > 0.02:
            distance, angle = canvas.distance() / (1.05 * closing), np.arctan2(canvas.y, canvas.x)
            arms = np.sin(3 * angle + distance * 7 + t * 22)
            canvas.glow((0, 0), 1.2 * closing, "#2f5bff", 1.1)
            canvas.paint("#4fd8ff", smooth(-0.1, 0.2, arms - distance ** 2) * smooth(1, 0.85, distance))
            canvas.paint(WHITE, smooth(0.55, 0.75, arms - distance * 0.4))
            canvas.glow((0, 0), 0.5 * closing, WHITE, 1.5)
        if t > 0.5:
            snap = (t - 0.5) * 2
            canvas.wave((0, 0), 1.1 * burst(snap, 2), 0.3, "#8fe8ff", 1 - snap, 1)
            canvas.glow((0, 0), 0.7, "#4fd8ff", 1 - snap)
            canvas.twinkle((0, 0), 1.1 * (1 - snap) ** 2, WHITE)
            for i in range(8):
                canvas.twinkle(polar(i * math.tau / 8 + 0.4, (0.8 + 0.25 * (i % 2)) * burst(snap)), 0.17 * (1 - snap), "#dffaff")
        yield canvas


def _heart(centre, size):
    turns = np.linspace(0, math.tau, 40)
    x = np.sin(turns) ** 3
    y = (13 * np.cos(turns) - 5 * np.cos(2 * turns) - 2 * np.cos(3 * turns) - np.cos(4 * turns)) / 16
    return np.stack([x, y], -1) * size + centre


def life_taken(frames=11):
    """A heart swells, and breaks in two."""
    for t in moments(frames):
        canvas = Canvas(-1.1, -1.1, 1.1, 1.4)
        opacity, split = smooth(1.05, 0.65, t), smooth(0.35, 1, t)
        size, lift = 0.42 * burst(t * 4 + 0.1), 0.55 * burst(t, 2)
        canvas.glow((0, lift * 0.6), 0.95, "#ff2f55", 0.75 * smooth(0.9, 0.1, t))
        canvas.wave((0, 0), burst(t * 1.5), 0.3, "#ffb3c0", smooth(0.65, 0.1, t), 1)
        for i in range(9):
            angle = i * math.tau / 9 + 0.2
            canvas.streak(polar(angle, burst(t, 2)), polar(angle, 1.05 * burst(t + 0.1, 4)), 0.11 * (1 - t), "#ff6b85", opacity)
        fracture = np.array([(0.14, -0.6), (-0.14, -0.3), (0.14, 0)]) * size
        outline = _heart((0, 0), size)
        for half, side, color in ((outline[:20], 1, "#e81f48"), (outline[:19:-1], -1, "#ff5670")):
            turn = -side * split * 0.45
            rotation = np.array([[math.cos(turn), math.sin(turn)], [-math.sin(turn), math.cos(turn)]])
            points = np.vstack([half, fracture]) @ rotation + (side * split * 0.25, lift)
            canvas.polygon(points + (0.015, -0.04), "#6d0f28", opacity)
            canvas.polygon(points, color, opacity)
        yield canvas


ANIMATIONS = {
    "teleport": teleport,
    "spawn": lambda: portal("#b13cff", "#f6d2ff", 10, arriving=True),
    "escape": lambda: portal("#ff2f55", "#ffd9d0", 10, arriving=False),
    "life_taken": life_taken,
}
