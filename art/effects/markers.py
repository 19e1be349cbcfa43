"""Signs that stand on the battlefield: strike reticles, health bars, pips and badges."""

import math
from functools import partial

import numpy as np

from canvas import WHITE, Canvas, polar, ramp, smooth

NAVY = "#131b29"
RETICLE_RADIUS = 2  # units


def _reticle(color, pale):
    radius = RETICLE_RADIUS
    canvas = Canvas.centred(radius)
    distance, angle = canvas.distance(), np.arctan2(canvas.y, canvas.x)
    canvas.paint(color, canvas.inside(distance - radius + 0.02) * (0.14 + 0.36 * smooth(radius * 0.55, radius, distance)))
    canvas.ring((0, 0), radius - 0.07, 0.12, color)
    canvas.ring((0, 0), radius - 0.07, 0.04, pale)
    canvas.paint(pale, canvas.inside(abs(distance - radius * 0.82) - 0.035) * smooth(-0.1, 0.1, np.cos(angle * 24)))
    return canvas


def strike_damage():
    canvas = _reticle("#ff4030", "#ffe2c4")
    for width, color in ((0.16, "#ff4030"), (0.07, "#ffe2c4")):
        canvas.ring((0, 0), 0.75, width, color)
        canvas.disc((0, 0), 0.07 + width / 2, color)
        for i in range(4):
            canvas.capsule(polar(i * math.pi / 2, 0.42), polar(i * math.pi / 2, 1.3), width / 2, color)
    return canvas


def strike_slow():
    canvas = _reticle("#2fb4ff", "#eafaff")
    for width, color in ((0.085, "#2fb4ff"), (0.04, "#eafaff")):
        for angle in np.arange(6) * math.tau / 6:
            canvas.capsule((0, 0), polar(angle, 1.15), width, color)
            for side in (-0.9, 0.9):
                fork = polar(angle, 0.68)
                canvas.capsule(fork, polar(angle + side, 0.34, fork), width, color)
    return canvas


def bar_back():
    canvas = Canvas.centred(0.475, 0.0875)
    canvas.capsule((-0.39, 0), (0.39, 0), 0.085, NAVY, 0.92)
    return canvas


def bar_fill():
    canvas = Canvas(0, -0.0625, 0.9, 0.0625)
    canvas.capsule((0.055, 0), (0.845, 0), 0.055, ramp(canvas.y, [(-0.055, "#c4c4c4"), (0.015, WHITE)]))
    return canvas


def sector(radius, shades, shining=False):
    canvas = Canvas.centred(radius * 1.6)
    if shining:
        canvas.glow((0, 0), radius * 1.6, shades[0], 1.4)
    canvas.star((0, 0), [radius] * 4, NAVY)
    canvas.star((0, 0), [radius - 0.04] * 4, ramp(canvas.y / radius, [(-0.4, shades[0]), (0.5, shades[1])]))
    return canvas


def _sword(canvas, color):
    canvas.polygon([(0.13, 0.13), (0.05, 0.115), (-0.06, -0.005), (-0.005, -0.06), (0.115, 0.05)], color)
    canvas.capsule((-0.095, 0.005), (0.005, -0.095), 0.018, color)
    canvas.capsule((-0.04, -0.04), (-0.105, -0.105), 0.02, color)


def _chevrons(canvas, color):
    for x in (-0.08, 0.03):
        for side in (-1, 1):
            canvas.capsule((x, side * 0.085), (x + 0.075, 0), 0.025, color)


def _rings(canvas, color):
    canvas.ring((0, 0), 0.12, 0.035, color)
    canvas.disc((0, 0), 0.04, color)
    canvas.capsule((0, 0), (0.08, 0.08), 0.016, color)


def _split_shield(canvas, color):
    for side in (-1, 1):
        fracture = [(0, -0.15), (0.025, -0.035), (-0.025, 0.035), (0, 0.135)]
        outline = [(side * 0.105, 0.1), (side * 0.1, -0.03), (side * 0.06, -0.1)]
        canvas.polygon([(x + side * 0.017, y) for x, y in fracture + outline], color)


def aura(color, symbol):
    canvas = Canvas.centred(0.25)
    canvas.disc((0, 0), 0.245, NAVY)
    canvas.ring((0, 0), 0.21, 0.035, color)
    symbol(canvas, color)
    return canvas


def title_critical():
    canvas = Canvas.centred(0.45)
    for scale, color in ((1, "#5c0f14"), (0.86, ramp(canvas.y, [(-0.3, "#f0301e"), (0.3, "#ffa726")]))):
        canvas.star((0, 0), [radius * scale for radius in (0.44, 0.27, 0.37, 0.27) * 5], color, turn=math.pi / 2)
    canvas.polygon([(-0.06, 0.19), (0.06, 0.19), (0.032, -0.05), (-0.032, -0.05)], WHITE)
    canvas.disc((0, -0.135), 0.048, WHITE)
    return canvas


def title_pierce():
    canvas = Canvas.centred(0.45)
    shield = np.array([(0, 0.33), (0.27, 0.24), (0.26, -0.06), (0.16, -0.24), (0, -0.36), (-0.16, -0.24), (-0.26, -0.06), (-0.27, 0.24)])
    canvas.polygon(shield, NAVY)
    canvas.polygon(shield * 0.85, "#c3d4ea")
    canvas.polygon(shield[:5] * 0.85, "#7e96b8")
    for grow, color in ((0.03, NAVY), (0, "#ffcb52")):
        canvas.capsule((-0.35, -0.16), (0.2, 0.09), 0.036 + grow, color)
        canvas.star((0.24, 0.11), [0.16 + grow * 1.8, 0.12 + grow * 1.8, 0.12 + grow * 1.8], color, turn=0.43)
    return canvas


SECTORS = {"off": (("#35445c", "#4d6080"), False), "on": (("#22b4ee", "#c2f3ff"), False), "full": (("#ffb020", "#fff3b8"), True)}

STILLS = {
    **{draw.__name__: draw for draw in (strike_damage, strike_slow, bar_back, bar_fill, title_critical, title_pierce)},
    **{f"sector_{state}{suffix}": partial(sector, radius, *look)
       for state, look in SECTORS.items() for suffix, radius in (("", 0.125), ("_big", 0.175))},
    "aura_damage": partial(aura, "#ff7a5c", _sword),
    "aura_speed": partial(aura, "#ffcb52", _chevrons),
    "aura_radius": partial(aura, "#58d7ff", _rings),
    "aura_armor": partial(aura, "#a5e85a", _split_shield),
}
