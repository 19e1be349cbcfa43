"""Sounds of the interface: wood for a touch, bells for a reward, in the menu theme's key."""

import orchestra
from dsp import mix
from synth import SOFT_SQUARE, after, bell, block, metal, noise, phrase, room, run, scatter, struck, swell, thump, tick, tone


def buzz(start, end, seconds):
    return swell(tone(seconds, (start, end), SOFT_SQUARE), 0.12)


def coins(count, seconds):
    return scatter(lambda size: metal(1900 + 1300 * size, 0.16), count, seconds, seed=count)


def glitter(seconds):
    return scatter(lambda size: struck(tone(0.16, 3000 + 3500 * size)), round(seconds * 22), seconds)


def buy():
    till = mix(0.6 * tick(1500, 0.05), 0.6 * thump(0.1, 260, 140), after(0.07, run(bell, "A5 D6", 0.08, 0.55)))
    return room(mix(till, after(0.12, 0.3 * coins(6, 0.3))), 0.6, 0.2)


def star():
    return room(mix(0.7 * thump(0.16, 240, 90), 0.6 * run(bell, "D5 A5 D6", 0.025, 0.8), 0.15 * glitter(0.45)), 1, 0.3)


def level_up():
    fanfare = mix(phrase(orchestra.TRUMPET, "A4:.5 D5:.5 F#5:.5 A5 F#5:.5 A5:4", 132),
                  0.6 * phrase(orchestra.HORN, "F#4:.5 A4:.5 D5:.5 D5 A4:.5 D5:4", 132))
    return room(mix(fanfare, after(0.68, mix(0.3 * run(bell, "D6 F#6 A6 D7", 0.06, 0.7), 0.1 * glitter(0.8)))), 1.4, 0.35)


def energy():
    charge = mix(swell(tone(0.26, (290, 1170), SOFT_SQUARE, (35, 0.04)), 0.8), 0.3 * swell(noise(0.26, (1000, 5000)), 0.8))
    return room(mix(0.6 * charge, after(0.22, bell("D6"))), 0.6, 0.2)


# Name: (level in dB, how it is made).
SOUNDS = {
    "click": (-20, lambda: mix(block("A5", 0.06), 0.5 * thump(0.05, 420, 240), 0.3 * tick(3000, 0.012))),
    "refuse": (-18, lambda: mix(buzz(220, 200, 0.09), after(0.1, buzz(175, 150, 0.14)))),
    "confirm": (-16, lambda: room(mix(run(block, "D5 A5", 0.07, 0.2), after(0.07, 0.4 * bell("A5", 0.35))), 0.5, 0.15)),
    "toggle_on": (-19, lambda: mix(0.4 * tick(2500), run(block, "E5 A5", 0.05, 0.09))),
    "toggle_off": (-20, lambda: mix(0.4 * tick(1800), run(block, "E5 A4", 0.05, 0.09))),
    "error": (-17, lambda: room(mix(buzz(311, 311, 0.14), after(0.15, buzz(220, 216, 0.3) + 0.5 * buzz(233, 229, 0.3))), 0.4, 0.12)),
    "count": (-25, lambda: mix(bell("D6", 0.05), 0.2 * tick(3500, 0.01))),
    "coins": (-18, lambda: room(coins(13, 0.55), 0.5, 0.2)),
    "buy": (-15, buy),
    "star": (-14, star),
    "max": (-15, lambda: room(mix(run(bell, "D5 F#5 A5 D6 F#6", 0.06, 0.7), after(0.25, 0.2 * glitter(0.5))), 1, 0.3)),
    "level_up": (-13, level_up),
    "message": (-19, lambda: room(mix(0.6 * struck(tone(0.07, (380, 900))), after(0.05, run(bell, "F#5 B5", 0.09, 0.3))), 0.5, 0.2)),
    "energy": (-17, energy),
}
