"""The towers' voices. Guns knock, shotguns boom and rack, rockets rush, lasers sing and gas hisses."""

from dsp import band, mix
from synth import (SAW, SOFT_SQUARE, after, flutter, metal, noise, room, saturate, scatter, struck, swell, thump, tick, tone)


def gun(hertz, seconds):
    """Short, dull and without a clear pitch, because it is heard thousands of times."""
    report = struck(noise(seconds, (hertz * 9, hertz * 3), 2, seed=4), 0.0015)
    return room(band(saturate(mix(1.3 * report, 0.7 * thump(seconds, hertz * 2, hertz * 0.8)), 1.6), 80, 3000), 0.2, 0.12)


def sniper():
    crack = saturate(mix(tick(3000, 0.05), struck(noise(0.28, (1900, 500, 300), 2)), 0.6 * thump(0.2, 260, 75)), 2.5)
    return room(mix(crack, after(0.17, 0.14 * band(crack, 200, 1400)), after(0.38, 0.1 * metal(1150, 0.07))), 0.9, 0.3)


def rack():
    return mix(tick(1300, 0.05), 0.5 * metal(620, 0.06), after(0.09, mix(tick(1900, 0.04), 0.6 * metal(830, 0.08))))


def shotgun(hertz, seconds):
    boom = saturate(mix(1.5 * struck(noise(seconds, (hertz * 20, hertz * 7, hertz * 4), 3, seed=2)),
                        thump(seconds * 0.7, hertz * 2.4, hertz)), 3)
    return room(mix(band(boom, 45, 5000), after(seconds * 0.85, 0.16 * rack())), 0.5, 0.2)


def rocket():
    motor = flutter(struck(noise(0.8, (450, 1300, 900, 600), 1.6), 0.07), 47, 0.35)
    return room(mix(0.55 * thump(0.13, 190, 80), 0.3 * tick(1100, 0.05), 1.5 * motor), 0.5, 0.2)


def missile():
    motor = struck(noise(0.65, (1000, 2600, 3400), 0.8), 0.05) + 0.12 * struck(tone(0.65, (800, 1700, 2100)), 0.08)
    return room(mix(0.4 * thump(0.07, 330, 150), motor), 0.5, 0.2)


def laser(hertz, seconds):
    """A zap that settles into a hum of two beating tones. The tower fades it out if its beams end sooner."""
    hum = sum(tone(seconds, hertz * ratio, SOFT_SQUARE, (31, 0.012)) for ratio in (1, 1.012)) + tone(seconds, hertz / 2, SAW)
    zap = struck(tone(0.17, (hertz * 6, hertz * 2, hertz), (1, 0.25)))
    return room(band(mix(zap, 0.16 * swell(hum, 0.08 / seconds), 0.1 * swell(noise(0.5, 3000), 0.1)), 90, 4000), 0.45, 0.22)


def bubbles(count, seconds):
    return scatter(lambda size: struck(tone(0.07, (230 + 350 * size, 520 + 700 * size)), 0.006), count, seconds, seed=3)


def gas():
    return mix(0.4 * thump(0.1, 170, 100), band(swell(noise(0.75, (3000, 1300), 1.5), 0.12), 300, 4500), after(0.08, 0.4 * bubbles(9, 0.55)))


def build(signature):
    """The plinth lands, a servo lifts the head, it locks, and the tower tries its voice."""
    landing = saturate(mix(thump(0.22, 170, 62), 0.5 * metal(240, 0.2), 0.5 * tick(900, 0.08)), 1.8)
    servo = flutter(swell(tone(0.26, (190, 340), SAW)), 55, 0.5)
    return room(mix(landing, after(0.08, 0.25 * servo), after(0.32, 0.4 * metal(700, 0.1)), after(0.38, signature)), 0.5, 0.18)


def _ratchet():
    return mix(*(after(0.04 * i, 0.6 * tick(1400 + 200 * i, seed=i)) for i in range(6)))


def _lock_on():
    return mix(*(after(0.1 * i, 0.22 * swell(tone(0.07, hertz, SOFT_SQUARE), 0.2)) for i, hertz in enumerate((740, 740, 1110))))


# Name: (level in dB, how it is made).
SOUNDS = {
    "build_gun": (-15, lambda: build(_ratchet())),
    "build_shot": (-15, lambda: build(0.7 * rack())),
    "build_rocket": (-15, lambda: build(_lock_on())),
    "build_laser": (-15, lambda: build(0.3 * swell(tone(0.4, (330, 990, 1320), SOFT_SQUARE, (31, 0.02)), 0.6))),
    "build_gas": (-15, lambda: build(0.4 * gas())),
    "gun": (-27, lambda: gun(150, 0.085)),
    "gun_heavy": (-25, lambda: gun(105, 0.13)),
    "sniper": (-19, sniper),
    "shot": (-21, lambda: shotgun(85, 0.3)),
    "shot_heavy": (-19, lambda: shotgun(62, 0.42)),
    "rocket": (-22, rocket),
    "missile": (-24, missile),
    "laser": (-25, lambda: laser(330, 2.2)),
    "laser_heavy": (-23, lambda: laser(196, 2.6)),
    "gas": (-25, gas),
}
