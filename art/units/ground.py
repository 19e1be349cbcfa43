"""Invaders that walk or roll. Each is built on the ground, facing +x, at one phase of its cycle."""

from anatomy import (
    ENERGY, EXHAUST, EYE, JOINT, MAGENTA, PLATE, PLUM, VIOLET,
    biped_legs, core, insect_legs, plate, shield, track, wheel,
)
from fittings import bore, crystal, drum, hull, tube, vents, wave
from studio import ALONG_X, ALONG_Y


def _head(part, at, size, phase, paint=MAGENTA):
    """An insect's head with two eyes and working jaws."""
    head = part.part(at, scale=size)
    head.ball((0, 0, 0), 1, paint, (1.1, 1, 0.85))
    side = head.mirrored()
    side.ball((0.72, 0.45, 0.35), 0.34, EYE)
    jaw = side.part((0.7, 0.5, -0.35), yaw=12 * wave(phase))
    jaw.prism((0, 0, 0), [(0, -0.2), (0.55, 0), (1.1, -0.35), (0.7, 0.35), (0, 0.3)], 0.25, JOINT, bevel=0)


def crawler(model, phase):
    z = 0.46 + 0.02 * wave(phase, 2)
    pairs = [(0.2, 0.15, 0.55, 0.5), (0, 0.2, 0.02, 0.66), (-0.2, 0.2, -0.52, 0.55)]
    insect_legs(model, phase, pairs, z - 0.05, 0.39, 0.048, 0.3)
    body = model.part((0, 0, z), yaw=4 * wave(phase))
    body.ball((-0.22, 0, 0.1), 0.34, VIOLET, (1.25, 1, 0.85))
    body.ball((-0.22, 0, 0.12), 0.34, MAGENTA, (1.2, 0.36, 0.9))
    body.ball((0.16, 0, 0), 0.21, PLUM)
    _head(body, (0.42, 0, 0.03), 0.2, phase)


def mite(model, phase):
    z = 0.27 + 0.04 * wave(phase, 2)
    insect_legs(model, phase, [(0.08, 0.1, 0.24, 0.3), (-0.08, 0.1, -0.24, 0.3)], z - 0.04, 0.2, 0.032, 0.2, knee=VIOLET)
    body = model.part((0, 0, z), roll=8 * wave(phase))
    body.ball((0, 0, 0.03), 0.22, MAGENTA, (1.1, 1, 0.9))
    body.ball((0.15, 0, 0.05), 0.13, JOINT)
    body.ball((0.21, 0, 0.06), 0.09, EYE)
    for pitch in (0, 42):
        body.part(pitch=pitch).cylinder((0, 0, 0.29), 0.08, 0.2, VIOLET, top=0, sides=6)


def runner(model, phase):
    z = 0.72 + 0.05 * wave(phase, 2)
    biped_legs(model, phase, (-0.05, 0.17, z - 0.05), 0.42, 0.052, 0.72, -1, thigh=VIOLET)
    body = model.part((0, 0, z), pitch=-5 + 3 * wave(phase, 2), roll=5 * wave(phase))
    hull(body, [(-0.35, 0.1, -0.02, 0.16), (-0.1, 0.21, -0.14, 0.22), (0.2, 0.18, -0.1, 0.22), (0.42, 0.07, 0.14, 0.3)], MAGENTA)
    drum(body, (-0.05, 0, -0.02), 0.15, 0.48, VIOLET, JOINT)
    hull(body, [(0.34, 0.1, 0.2, 0.4), (0.52, 0.14, 0.17, 0.42), (0.88, 0.02, 0.2, 0.25)], VIOLET)
    body.mirrored().ball((0.58, 0.1, 0.34), 0.055, EYE, (1.7, 1, 1))
    body.slab((0, 0, 0), [(0.56, 0.38), (0.16, 0.62), (0.36, 0.34)], 0.05, MAGENTA, bevel=0)
    tail = body.part((-0.3, 0, 0.08), yaw=14 * wave(phase))
    tail.rod((0, 0, 0), (-0.6, 0, 0.16), 0.1, VIOLET, top=0.015, sides=6)
    tail.slab((0, 0, 0), [(-0.3, 0.1), (-0.66, 0.36), (-0.58, 0.13)], 0.04, MAGENTA, bevel=0)


def beetle(model, phase):
    pairs = [(0.25, 0.3, 0.5, 0.56), (-0.05, 0.35, -0.05, 0.68), (-0.35, 0.3, -0.58, 0.58)]
    insect_legs(model, phase, pairs, 0.26, 0.26, 0.055, 0.24)
    body = model.part((0, 0, 0.36 + 0.015 * wave(phase, 2)), roll=3 * wave(phase))
    body.ball((-0.1, 0, 0.04), 0.5, VIOLET, (1.25, 1, 0.78))
    body.ball((-0.1, 0, -0.04), 0.54, MAGENTA, (1.25, 1, 0.22))
    side = body.mirrored()
    for x, z, pitch in ((0.22, 0.31, -22), (-0.1, 0.37, 0), (-0.42, 0.31, 24)):
        plate(side, (x, 0.22, z), (0.33, 0.42, 0.1), pitch=pitch, roll=-30)
    _head(body, (0.55, 0, -0.02), 0.21, phase, PLUM)
    horn = [(0.55, 0.08), (0.74, 0), (0.94, 0.2), (0.92, 0.56), (0.8, 0.28)]
    body.slab((0, 0, 0), horn, 0.11, MAGENTA, bevel=0.015)


def roller(model, phase):
    body = model.part((0, 0, 0.58))
    tyre = body.part(pitch=-phase * 45)
    tyre.cylinder((0, 0, 0), 0.5, 0.44, JOINT, sides=24, turn=ALONG_Y)
    for i in range(8):
        segment = tyre.part(pitch=i * 45)
        plate(segment, (0, 0, 0.52), (0.33, 0.46, 0.11))
        segment.mirrored().rod((0, 0.2, 0.36), (0, 0.3, 0.5), 0.07, MAGENTA, top=0, sides=6)
    side = body.mirrored()
    side.lathe((0, 0.2, 0), [(0.42, 0), (0.36, 0.1), (0.2, 0.18)], VIOLET, turn=ALONG_Y)
    side.cylinder((0, 0.42, 0), 0.16, 0.3, MAGENTA, top=0, turn=ALONG_Y)
    hull(side, [(-0.42, 0.05, -0.04, 0.1), (0.1, 0.09, -0.12, 0.12), (0.4, 0.08, -0.1, 0.08)], PLUM, (0, 0.35, 0))
    side.ball((0.42, 0.35, 0), 0.085, EYE)
    side.ball((-0.44, 0.35, 0.03), 0.06, EXHAUST, (2, 1, 1))


def tank(model, phase):
    side = model.mirrored()
    track(side, 0.47, 1.6, 0.21, 0.32, phase)
    body = model.part((0, 0, 0.008 * wave(phase)))
    body.slab((0, 0, 0), [(-0.72, 0.18), (0.62, 0.18), (0.8, 0.38), (0.42, 0.66), (-0.62, 0.66), (-0.76, 0.5)], 0.72, VIOLET, 0.05)
    side = body.mirrored()
    for x in (-0.38, 0, 0.38):
        plate(side, (x, 0.5, 0.52), (0.38, 0.38, 0.1), roll=-20)
    plate(body, (0.61, 0, 0.55), (0.36, 0.56, 0.08), pitch=-36)
    side.ball((0.77, 0.22, 0.35), 0.065, EYE)
    turret = body.part((-0.12, 0, 0.66))
    turret.lathe((0, 0, 0), [(0.38, 0), (0.44, 0.12), (0.3, 0.38)], VIOLET, sides=8, bevel=0.02)
    turret.cylinder((-0.04, 0, 0.4), 0.17, 0.08, MAGENTA)
    turret.box((0.36, 0, 0.18), (0.22, 0.3, 0.24), MAGENTA, bevel=0.05)
    plate(turret.mirrored(), (0, 0.36, 0.24), (0.4, 0.28, 0.08), roll=-62)
    tube(turret, 0.4, 1, 0.07, JOINT, z=0.19)
    tube(turret, 0.88, 1.06, 0.105, MAGENTA, z=0.19)
    bore(turret, 1.06, 0.065, z=0.19)


def spark(model, phase):
    z = 0.68 + 0.04 * wave(phase, 2)
    insect_legs(model, phase, [(0.1, 0.1, 0.34, 0.36), (-0.1, 0.1, -0.34, 0.36)], z - 0.28, 0.31, 0.042, 0.28, thigh=VIOLET)
    body = model.part((0, 0, z))
    body.lathe((0, 0, 0), [(0.08, -0.4), (0.26, -0.24), (0.31, -0.08)], VIOLET, sides=12)
    body.ball((0.27, 0, -0.17), 0.075, EYE)
    core(body, (0, 0, 0.1), 0.23, phase)
    claws = body.around(3, phase * 120)
    claws.slab((0, 0, 0), [(0.24, -0.14), (0.36, -0.14), (0.43, 0.2), (0.16, 0.62), (0.31, 0.2)], 0.1, MAGENTA, bevel=0.01)
    body.part(yaw=phase * 360).ring((0, 0, 0.08), 0.5, 0.022, ENERGY, (18, 0, 0))


def warden(model, phase):
    z = 0.68 + 0.03 * wave(phase, 2)
    biped_legs(model, phase, (0, 0.24, z), 0.34, 0.095, 0.46, 1, thigh=VIOLET)
    body = model.part((0, 0, z), yaw=7 * wave(phase), roll=3 * wave(phase))
    body.box((0, 0, 0.04), (0.34, 0.5, 0.2), JOINT)
    body.box((0, 0, 0.38), (0.44, 0.5, 0.56), VIOLET, bevel=0.08, taper=1.4)
    body.ball((0.1, 0, 0.72), 0.18, PLUM)
    body.box((0.25, 0, 0.75), (0.08, 0.22, 0.06), EYE, bevel=0)
    body.cylinder((0.27, 0, 0.42), 0.13, 0.08, ENERGY, turn=ALONG_X)
    crystal(body.mirrored(), (-0.3, 0.17, 0.72), 0.1, 0.6, ENERGY, (-10, -12, 0))
    for side in (1, -1):
        arm = body.part((0, 0.48 * side, 0.56), pitch=22 * side * wave(phase + 0.25))
        arm.ball((0, 0, 0), 0.22, MAGENTA)
        arm.rod((0, 0, 0), (0.04, 0.04 * side, -0.36), 0.08, JOINT)
        arm.box((0.13, 0.04 * side, -0.4), (0.42, 0.22, 0.24), VIOLET, bevel=0.06)
        arm.box((0.35, 0.04 * side, -0.4), (0.04, 0.13, 0.14), ENERGY, bevel=0)
    shield(model, (0, 0, 0.88), 0.9, phase)


def strider(model, phase):
    z = 1.36 + 0.04 * wave(phase, 2)
    biped_legs(model, phase, (-0.05, 0.32, z - 0.08), 0.72, 0.07, 0.8, -1, thigh=VIOLET)
    body = model.part((0, 0, z), roll=4 * wave(phase))
    drum(body, (-0.05, 0, -0.08), 0.17, 0.8, MAGENTA, JOINT)
    hull(body, [(-0.45, 0.2, 0.04, 0.36), (-0.2, 0.33, -0.1, 0.46), (0.25, 0.33, -0.1, 0.44), (0.58, 0.18, 0, 0.22)], VIOLET)
    body.box((0.57, 0, 0.12), (0.06, 0.26, 0.08), EYE, bevel=0)
    plate(body, (0.38, 0, 0.37), (0.38, 0.34, 0.08), pitch=-33)
    side = body.mirrored()
    plate(side, (0.04, 0.38, 0.27), (0.6, 0.42, 0.1), roll=-66)
    tube(side, 0.2, 0.76, 0.045, JOINT, y=0.16, z=-0.1)
    core(body, (-0.16, 0, 0.58), 0.18, phase)
    body.part((-0.16, 0, 0.55), yaw=phase * 360).ring((0, 0, 0), 0.36, 0.025, ENERGY, (14, 0, 0))


def hauler(model, phase):
    for x in (-0.78, -0.18, 0.7):
        wheel(model.mirrored(), (x, 0.52, 0.29), 0.29, 0.26, phase)
    body = model.part((0, 0, 0.012 * wave(phase)))
    body.box((0, 0, 0.42), (2.1, 0.76, 0.24), JOINT)
    body.slab((0, 0, 0), [(0.45, 0.5), (1.14, 0.5), (1.14, 0.8), (0.92, 1.16), (0.45, 1.16)], 0.92, MAGENTA, 0.07)
    body.part((1.03, 0, 0.98), pitch=-58).box((0, 0, 0), (0.16, 0.66, 0.05), EYE, bevel=0)
    body.box((1.15, 0, 0.48), (0.14, 1, 0.2), PLUM, taper=0.85)
    vents(body, (0.68, 0, 1.16), 3, 0.5, paint=JOINT)
    cistern = [(0, -1.16), (0.34, -1.1), (0.54, -0.9), (0.56, -0.4), (0.54, 0.14), (0.36, 0.36), (0, 0.4)]
    body.lathe((0, 0, 1.02), cistern, VIOLET, sides=24, turn=ALONG_X)
    for x in (-0.78, 0):
        tube(body, x - 0.06, x + 0.06, 0.575, PLUM, z=1.02, sides=24)
    body.cylinder((-0.39, 0, 1.58), 0.2, 0.12, MAGENTA)
    side = body.mirrored()
    side.box((-0.39, 0.55, 1.04), (0.44, 0.05, 0.14), EXHAUST, bevel=0)
    side.rod((0.38, 0.48, 0.6), (0.38, 0.48, 1.46), 0.065, JOINT)


def colossus(model, phase):
    z = 1 + 0.05 * wave(phase, 2)
    for knee in biped_legs(model, phase, (0, 0.38, z), 0.5, 0.16, 0.7, 1, thigh=VIOLET, knee=PLUM):
        plate(model, (knee.x + 0.22, knee.y, knee.z), (0.44, 0.38, 0.12), pitch=-90)
    body = model.part((0, 0, z), yaw=8 * wave(phase), pitch=-6, roll=3 * wave(phase))
    body.box((0, 0, 0.08), (0.56, 0.8, 0.34), JOINT, bevel=0.08)
    body.box((0, 0, 0.66), (0.7, 0.82, 0.94), VIOLET, bevel=0.12, taper=1.45)
    body.cylinder((0.42, 0, 0.42), 0.16, 0.1, EXHAUST, turn=ALONG_X)
    body.box((0.24, 0, 1.26), (0.46, 0.44, 0.36), MAGENTA, bevel=0.08, taper=0.8)
    body.box((0.45, 0, 1.27), (0.06, 0.3, 0.08), EYE, bevel=0)
    plate(body, (-0.46, 0, 0.66), (0.64, 0.66, 0.12), pitch=99)
    side = body.mirrored()
    plate(side, (0.5, 0.26, 0.84), (0.46, 0.5, 0.13), pitch=-98)
    side.rod((0.24, 0.18, 1.32), (0.28, 0.42, 1.5), 0.09, PLATE, top=0.07, sides=6)
    side.rod((0.28, 0.42, 1.47), (0.42, 0.4, 1.8), 0.075, PLATE, top=0, sides=6)
    side.rod((-0.42, 0.26, 0.9), (-0.5, 0.28, 1.5), 0.12, JOINT)
    side.ball((-0.5, 0.28, 1.5), 0.09, EXHAUST)
    for sign in (1, -1):
        shoulder = body.part((0, 0.78 * sign, 0.92), scale=(1, sign, 1))
        shoulder.ball((0, 0, 0), 0.32, MAGENTA)
        plate(shoulder, (0, 0, 0.29), (0.72, 0.5, 0.15), roll=-16)
        plate(shoulder, (0, 0.28, 0.1), (0.6, 0.36, 0.12), roll=-60)
        arm = shoulder.part(pitch=20 * sign * wave(phase + 0.25))
        arm.rod((0, 0, 0), (0, 0.08, -0.6), 0.15, JOINT)
        forearm = arm.part((0, 0.08, -0.55), pitch=38)
        forearm.box((0, 0, -0.2), (0.42, 0.4, 0.56), VIOLET, bevel=0.08, taper=0.8)
        forearm.box((0, 0, -0.55), (0.4, 0.38, 0.24), MAGENTA, bevel=0.07)
        plate(forearm, (0, 0.2, -0.2), (0.36, 0.46, 0.1), roll=-90)


def matriarch(model, phase):
    z = 0.8 + 0.03 * wave(phase, 2)
    pairs = [(0.5, 0.25, 1.1, 0.66), (0.3, 0.3, 0.5, 1), (0.1, 0.3, -0.2, 1.04), (-0.1, 0.3, -0.85, 0.84)]
    insect_legs(model, phase, pairs, z - 0.1, 0.7, 0.075, 0.42, thigh=VIOLET)
    body = model.part((0, 0, z))
    body.ball((0.3, 0, 0.05), 0.44, VIOLET, (1.2, 1, 0.85))
    _head(body, (0.86, 0, 0.16), 0.3, phase)
    for roll in (-56, -28, 0, 28, 56):
        crown = body.part((0.72, 0, 0.2), pitch=18, roll=roll)
        crown.cylinder((0, 0, 0.45), 0.085, 0.6, MAGENTA, top=0, sides=6)
        crown.ball((0, 0, 0.72), 0.05, ENERGY)
    sac = body.part((-0.55, 0, 0.42), yaw=4 * wave(phase), pitch=-24, scale=1 + 0.025 * wave(phase))
    sac.ball((0, 0, 0), 0.58, ENERGY, (1.25, 1, 1))
    for x, radius in ((0.45, 0.48), (0.1, 0.6), (-0.27, 0.57)):
        sac.lathe((x, 0, 0), [(radius + x * 0.12, -0.1), (radius + 0.03, 0), (radius - x * 0.12, 0.1)], VIOLET, turn=ALONG_X)
        sac.cylinder((x, 0, radius + 0.13), 0.1, 0.3, MAGENTA, top=0, sides=6)
    sac.lathe((-0.58, 0, 0), [(0, -0.45), (0.16, -0.16), (0.39, 0)], MAGENTA, turn=ALONG_X)
    shield(sac, (-0.03, 0, 0), 0.8, phase, (1.2, 1, 1))
