"""Sounds of the battlefield, apart from the towers."""

from functools import partial

import orchestra
from dsp import band, mix
from interface import buzz, coins, glitter
from synth import (SAW, SOFT_SQUARE, after, bell, block, flutter, metal, noise, phrase, room, run, saturate, scatter, struck,
                   swell, thump, tick, tone)


def explosion(seconds, depth, seed):
    """A crack, a roar that darkens and a thump that falls to `depth` hertz; then scrap rains down."""
    roar = struck(noise(seconds, (depth * 22, depth * 6, depth * 3, depth * 2), 2.5, seed), 0.004)
    blast = saturate(mix(0.5 * tick(2200, 0.06, seed), 1.3 * roar, 0.7 * thump(seconds * 0.6, depth * 3, depth)), 2.2)
    scrap = scatter(lambda size: mix(tick(900 + 2500 * size, 0.04), 0.4 * metal(500 + 1400 * size, 0.09)),
                    round(seconds * 14), seconds * 0.7, seed)
    return room(mix(blast, after(0.09, 0.11 * scrap)), seconds, 0.25)


def large_explosion():
    return mix(explosion(1.9, 40, 6), after(0.16, 0.5 * explosion(0.8, 62, 7)), after(0.37, 0.35 * explosion(1, 52, 8)))


def frost():
    ice = scatter(lambda size: metal(1700 + 2600 * size, 0.22), 24, 0.8)
    wind = struck(noise(1.2, (5000, 1100), 1.2), 0.02)
    return room(mix(0.9 * thump(0.35, 190, 60), 0.6 * tick(3200, 0.08), 0.7 * wind, 0.2 * ice), 1.2, 0.35)


def wave_start():
    horns = mix(phrase(orchestra.HORN, "D4 D4:.5 D4:.5 A4:4", 140), 0.6 * phrase(orchestra.BRASS, "D3 D3:.5 D3:.5 D3:4", 140))
    return room(mix(horns, 0.7 * phrase(orchestra.TIMPANI, "A2:2 D2:4", 140)), 1.3, 0.35)


def life_lost():
    alarm = mix(buzz(466, 440, 0.2), after(0.19, buzz(349, 262, 0.45)))
    shards = scatter(lambda size: metal(1500 + 1800 * size, 0.15), 7, 0.25)
    return room(mix(saturate(thump(0.4, 170, 55), 2), 0.7 * alarm, 0.22 * shards), 0.8, 0.25)


def power(hertz, seconds):
    """A generator that winds up or down."""
    hum = tone(seconds, hertz, SAW, (22, 0.02)) + 0.5 * tone(seconds, [stop * 1.5 for stop in hertz], SOFT_SQUARE)
    air = noise(seconds, [stop * 6 for stop in hertz])
    return swell(0.6 * hum + 0.5 * air, 0.75 if hertz[-1] > hertz[0] else 0.12)


def strike_call():
    """The radio opens, and acknowledges."""
    beeps = mix(*(after(0.13 + 0.1 * i, buzz(hertz, hertz, 0.09)) for i, hertz in enumerate((880, 880, 1175))))
    return band(mix(0.8 * flutter(swell(noise(0.14, 1700), 0.2), 60, 0.6), beeps, after(0.44, 0.6 * tick(1900, 0.08))), 400, 3200)


def plane(seconds=3):
    """A fly-past: the pitch drops as it goes overhead."""
    engines = sum(tone(seconds, [hertz * shift for shift in (1.14, 1.13, 1.05, 0.88, 0.84, 0.83)], SAW) for hertz in (104, 107.5))
    rush = noise(seconds, (600, 1500, 700, 300), 2)
    return swell(flutter(0.35 * engines, (30, 22), 0.35) + rush, 0.42)


def teleport():
    whirl = swell(tone(0.33, (260, 520, 1900), (1, 0.3), (28, 0.14)), 0.8)
    return room(mix(0.7 * whirl, after(0.31, mix(struck(tone(0.14, (1700, 420))), 0.15 * glitter(0.2)))), 0.7, 0.3)


def spawn():
    return room(swell(tone(0.36, (95, 210), (1, 0.6, 0.3), (17, 0.06)) + 0.7 * noise(0.36, (1600, 400)), 0.35), 0.5, 0.25)


def escape():
    return room(swell(tone(0.6, (620, 400, 120), SOFT_SQUARE, (13, 0.08)) + 0.8 * noise(0.6, (500, 3000)), 0.25), 0.8, 0.3)


# Name: (level in dB, how it is made).
SOUNDS = {
    "tile": (-20, lambda: mix(0.8 * thump(0.08, 300, 160), block("D5"), 0.3 * tick(2400))),
    "handle": (-19, lambda: mix(0.7 * metal(330, 0.1), 0.6 * flutter(swell(noise(0.3, (450, 900))), 38, 0.8),
                                after(0.27, mix(thump(0.12, 200, 95), 0.5 * metal(440, 0.12))))),
    "wave_start": (-13, wave_start),
    "life_lost": (-12, life_lost),
    "life_taken": (-16, lambda: room(mix(run(bell, "A5 F5 C#5", 0.08, 0.35), 0.5 * swell(noise(0.25, (2500, 700)), 0.2)), 0.6, 0.25)),
    "sell": (-17, lambda: mix(0.6 * power((300, 110), 0.25), 0.5 * metal(290), after(0.14, 0.6 * coins(8, 0.35)))),
    "bonus": (-17, lambda: room(mix(run(bell, "E5 A5 E6", 0.06, 0.4), after(0.1, 0.15 * glitter(0.3))), 0.7, 0.25)),
    "boost": (-16, lambda: room(mix(thump(0.15, 200, 90), flutter(power((130, 330, 520), 0.55), (12, 40), 0.6)), 0.6, 0.2)),
    "skill_on": (-15, lambda: room(mix(power((110, 440), 0.4), after(0.32, 0.6 * run(bell, "A4 E5 A5", 0.03, 0.7))), 0.9, 0.3)),
    "skill_off": (-20, lambda: room(power((440, 200, 80), 0.55), 0.6, 0.2)),
    "strike_pick": (-19, lambda: room(mix(0.6 * tick(2000), run(bell, "B5 B5", 0.09, 0.12)), 0.6, 0.3)),
    "strike_call": (-18, strike_call),
    "plane": (-16, plane),
    "teleport": (-20, teleport),
    "spawn": (-26, spawn),
    "escape": (-18, escape),
    "explosion_small_1": (-19, partial(explosion, 0.45, 82, 1)),
    "explosion_small_2": (-19, partial(explosion, 0.52, 70, 2)),
    "explosion_small_3": (-19, partial(explosion, 0.4, 96, 3)),
    "explosion_medium_1": (-16, partial(explosion, 0.85, 58, 4)),
    "explosion_medium_2": (-16, partial(explosion, 1, 52, 5)),
    "explosion_large": (-11, large_explosion),
    "frost": (-15, frost),
}
