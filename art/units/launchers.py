"""Heads of the rocket launchers and of the anti-air missile branch. Pose 1 is the moment of launch."""

from fittings import DARK, EMBER, LENS, SLATE, STEEL, WHITE, antenna, bore, drum, tube, vents
from plinths import ROCKET
from studio import ALONG_X

RED = ROCKET.paint


def _cradle(head, radius, height, width, elevation, pose):
    """The turntable and its post. Gives the raised frame that carries the tubes."""
    head.cylinder((0, 0, 0.05), radius, 0.1, STEEL, top=radius * 0.92, sides=24)
    post = [(-radius * 0.7, 0.08), (radius * 0.65, 0.08), (0.14, height + 0.1), (-0.2, height + 0.1)]
    head.slab((0, 0, 0), post, width, SLATE, bevel=0.04)
    drum(head, (-0.03, 0, height), 0.17, width + 0.14, STEEL)
    return head.part((-0.09 * pose, 0, height), pitch=elevation + 4 * pose)


def _loaded(part, front, back, radius, pose, y=0, z=0):
    """A warhead in the mouth of a tube, and the tube's exhaust."""
    tube(part, front - 0.04, front + 0.03, radius * 1.18, DARK, y, z)
    nose = [(radius, 0), (radius, radius * 0.7), (radius * 0.7, radius * 1.6), (0, radius * 2.5)]
    part.lathe((front - radius * 1.3 * pose, y, z), nose, RED, turn=ALONG_X)
    tube(part, back - 0.06, back + 0.02, radius * 1.05, SLATE, y, z)
    bore(part, back - 0.06, radius * 0.78, y, z, EMBER if pose else DARK)
    part.mark("muzzle#", (front + 0.1, y, z))


def _pod(part, length, width, height):
    part.box((0, 0, 0), (length, width, height), WHITE, bevel=0.07)
    part.box((-length * 0.2, 0, 0), (length * 0.2, width + 0.04, height + 0.04), RED, bevel=0.07)
    vents(part, (length * 0.18, 0, height / 2), 3, width * 0.5, paint=SLATE)


def _dish(part, at, radius):
    dish = part.part(at, pitch=25)
    dish.lathe((0, 0, 0), [(0.05, -0.1), (radius * 0.7, -0.02), (radius, 0.1), (radius * 0.9, 0.1), (0, 0)], WHITE, turn=ALONG_X)
    dish.ring((0.1, 0, 0), radius * 0.97, 0.025, RED, ALONG_X)
    dish.rod((0, 0, 0), (0.24, 0, 0), 0.02, DARK)
    dish.ball((0.24, 0, 0), 0.05, LENS)
    part.rod((at[0] - 0.08, at[1], at[2] - 0.6), (at[0] - 0.08, at[1], at[2]), 0.055, DARK)


def rocket_1(head, pose):
    barrel = _cradle(head, 0.44, 0.52, 0.22, 22, pose).mirrored().part((0, 0.31, 0.04))
    tube(barrel, -0.5, 0.45, 0.19, WHITE)
    tube(barrel, -0.28, -0.1, 0.21, RED)
    tube(barrel, 0.2, 0.26, 0.205, STEEL)
    _loaded(barrel, 0.45, -0.5, 0.145, pose)


def rocket_2(head, pose):
    frame = _cradle(head, 0.5, 0.6, 0.3, 22, pose)
    pod = frame.mirrored().part((0, 0.43, 0.04))
    _pod(pod, 1.1, 0.48, 0.48)
    _loaded(pod, 0.55, -0.55, 0.175, pose)
    frame.box((0.05, 0, 0.24), (0.4, 0.24, 0.18), SLATE)
    frame.box((0.25, 0, 0.25), (0.03, 0.16, 0.09), LENS, bevel=0)


def rocket_3(head, pose):
    frame = _cradle(head, 0.55, 0.72, 0.36, 24, pose)
    pod = frame.mirrored().part((0, 0.47, 0.06))
    _pod(pod, 1.15, 0.48, 0.8)
    drum(pod, (0.12, 0.25, 0), 0.18, 0.06, SLATE, hub=RED)
    for z in (0.19, -0.19):
        _loaded(pod, 0.575, -0.575, 0.15, pose, z=z)
    frame.box((0.05, 0, 0.26), (0.6, 0.36, 0.3), RED, bevel=0.06)
    frame.box((0.35, 0, 0.28), (0.03, 0.22, 0.11), LENS, bevel=0)


def rocket_4(head, pose):
    frame = _cradle(head, 0.6, 0.78, 0.36, 26, pose)
    pod = frame.mirrored().part((0, 0.55, 0.08))
    _pod(pod, 1.25, 0.72, 0.8)
    pod.box((0.48, 0, 0), (0.2, 0.78, 0.86), SLATE, bevel=0.06)
    pod.slab((0, 0.4, 0), [(-0.55, -0.3), (0.2, -0.3), (0.34, 0), (0.2, 0.3), (-0.55, 0.3)], 0.1, RED)
    pod.box((-0.12, 0.45, 0), (0.5, 0.03, 0.1), WHITE, bevel=0)
    for y, z in ((0, 0.19), (0.175, -0.16), (-0.175, -0.16)):
        _loaded(pod, 0.625, -0.625, 0.15, pose, y, z)
    frame.box((0, 0, 0.4), (0.8, 0.36, 0.5), RED, bevel=0.07, taper=0.8)
    frame.box((0.36, 0, 0.5), (0.05, 0.22, 0.12), LENS, bevel=0)
    antenna(frame, (-0.22, 0, 0.6), 0.36, ROCKET.lamp)


def _missile(frame, y, z, length, pose):
    rail = frame.part((0.08, y, z))
    back, front = -length / 2, length / 2
    rail.box((-0.12, 0, -0.13), (length * 0.68, 0.12, 0.1), DARK)
    tube(rail, back, front - 0.34, 0.095, WHITE)
    tube(rail, front - 0.56, front - 0.5, 0.1, DARK)
    rail.lathe((front - 0.35, 0, 0), [(0.097, 0), (0.075, 0.16), (0, 0.38)], RED, turn=ALONG_X)
    bore(rail, back, 0.075, paint=EMBER if pose else DARK)
    for roll in (45, 135, 225, 315):
        fins = rail.part(roll=roll)
        fins.prism((back, 0, 0), [(0, 0.05), (0.36, 0.05), (0.1, 0.27), (-0.03, 0.27)], 0.035, RED, bevel=0)
        fins.prism((0.04, 0, 0), [(0, 0.05), (0.2, 0.05), (0.02, 0.18)], 0.03, STEEL, bevel=0)
    rail.mark("muzzle#", (front - 0.15, 0, 0))


def rocket_3b(head, pose):
    frame = _cradle(head, 0.52, 0.66, 0.4, 36, pose)
    frame.box((0, 0, -0.02), (0.34, 1.05, 0.14), SLATE)
    frame.box((0.05, 0, 0.08), (0.55, 0.42, 0.36), WHITE, bevel=0.08)
    frame.box((0.33, 0, 0.1), (0.03, 0.26, 0.14), LENS, bevel=0)
    _missile(frame.mirrored(), 0.46, 0.18, 1.55, pose)
    _dish(head, (-0.25, 0, 1.22), 0.26)


def rocket_4b(head, pose):
    frame = _cradle(head, 0.58, 0.8, 0.46, 38, pose)
    frame.box((0.05, 0, 0.06), (0.8, 0.5, 0.5), WHITE, bevel=0.09)
    frame.box((-0.05, 0, 0.06), (0.2, 0.54, 0.54), RED, bevel=0.08)
    frame.box((0.45, 0, 0.08), (0.03, 0.3, 0.18), LENS, bevel=0)
    side = frame.mirrored()
    for y, z in ((0.46, 0.4), (0.72, -0.04)):
        side.box((0, y / 2, z - 0.2), (0.34, y + 0.1, 0.12), SLATE)
        _missile(side, y, z, 1.65, pose)
    _dish(head, (-0.36, 0, 1.5), 0.34)
