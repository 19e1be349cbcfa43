"""Heads of the machine guns, the snipers and the shotguns.

Each is built on the turntable, pointing to +x. Pose 0 is at rest; the later ones recoil.
"""

from fittings import DARK, EMBER, GOLD, LENS, SLATE, STEEL, WHITE, antenna, bore, drum, hull, star, tube, vents
from plinths import GUN, SHOT
from studio import ALONG_X, Paint

AMBER, ORANGE = GUN.paint, SHOT.paint
BRASS = Paint("e8b84f", metal=0.4, rough=0.35)
KICK = (0, 1, 0.4)
LATE_KICK = (0, 0.2, 1)  # for the second barrel of a pair


def _turntable(head, radius, pose, kick=0.04):
    """Gives the carriage, which rocks back with the shot."""
    head.cylinder((0, 0, 0.05), radius, 0.1, STEEL, top=radius * 0.92, sides=24)
    return head.part((-kick * KICK[pose], 0, 0.08), pitch=kick * 40 * KICK[pose])


def _barrel(part, at, length, kick, radius=0.06):
    mount = part.part(at)
    tube(mount, 0, length * 0.45, radius * 1.85, STEEL)
    for along in (0.15, 0.3):
        tube(mount, length * along, length * along + 0.04, radius * 1.95, DARK)
    slide = mount.part((-0.17 * kick, 0, 0))
    tube(slide, 0.1, length, radius, DARK)
    tube(slide, length - 0.15, length, radius * 1.55, SLATE)
    bore(slide, length, radius, paint=EMBER if kick == 1 else DARK)
    mount.mark("muzzle#", (length, 0, 0))


def _rotary(part, at, length, radius, pose, barrels=6, band=AMBER):
    mount = part.part(at)
    tube(mount, 0, 0.18, radius * 1.2, SLATE)
    cluster = mount.part((-0.07 * KICK[pose], 0, 0), roll=pose * 180 / barrels)
    for i in range(barrels):
        pipe = cluster.part(roll=i * 360 / barrels)
        tube(pipe, 0.1, length, radius * (0.3 if barrels > 3 else 0.4), DARK, z=radius * 0.62, sides=12)
        bore(pipe, length, radius * 0.2, z=radius * 0.62, paint=EMBER if pose and i % 3 == 0 else STEEL)
    tube(cluster, length * 0.45, length * 0.45 + 0.06, radius * 1.04, STEEL)
    tube(cluster, length - 0.2, length - 0.08, radius * 1.08, band)
    mount.mark("muzzle#", (length, 0, 0))


def _cab(part, length, width, height, stripe=AMBER):
    """The white, slope-nosed body of the line, with a stripe down its back and a visor."""
    x = length / 2
    profile = [(-x * 0.85, 0.04), (x * 0.8, 0.04), (x, height * 0.3), (x, height * 0.66), (x * 0.35, height)]
    profile += [(-x * 0.75, height), (-x, height * 0.65), (-x, height * 0.25)]
    part.slab((0, 0, 0), profile, width, WHITE, bevel=0.06)
    part.box((-x * 0.2, 0, height + 0.02), (x * 0.95, width * 0.48, 0.08), stripe)
    slope = part.part((x * 0.66, 0, height * 0.84), pitch=-32)
    slope.box((0, 0, 0), (0.17, width * 0.7, 0.05), DARK)
    slope.box((0, 0, 0.015), (0.08, width * 0.55, 0.04), LENS, bevel=0)


def gun_1(head, pose):
    body = _turntable(head, 0.42, pose)
    body.cylinder((0, 0, 0.15), 0.24, 0.3, SLATE, top=0.17)
    body.box((-0.1, 0, 0.47), (0.82, 0.42, 0.4), WHITE, bevel=0.07, taper=0.88)
    body.box((-0.16, 0, 0.68), (0.42, 0.18, 0.06), AMBER)
    body.box((-0.53, 0, 0.46), (0.1, 0.26, 0.22), DARK)
    body.mirrored().part((0.27, 0.25, 0.47), yaw=22, pitch=10).box((0, 0, 0), (0.08, 0.36, 0.58), AMBER, taper=(1, 0.75))
    drum(body.mirrored(), (-0.18, 0.25, 0.42), 0.17, 0.13, AMBER)
    _barrel(body, (0.28, 0, 0.48), 0.82, KICK[pose], 0.065)


def gun_2(head, pose):
    body = _turntable(head, 0.48, pose)
    _cab(body, 1, 0.68, 0.66)
    drum(body.mirrored(), (-0.12, 0.45, 0.33), 0.27, 0.22, AMBER)
    body.box((-0.52, 0, 0.32), (0.12, 0.42, 0.26), SLATE)
    for y, kicks in ((0.16, KICK), (-0.16, LATE_KICK)):
        _barrel(body, (0.45, y, 0.32), 0.78, kicks[pose])


def gun_3(head, pose):
    body = _turntable(head, 0.52, pose)
    _cab(body, 1.05, 0.7, 0.76)
    side = body.mirrored()
    side.slab((0, 0.43, 0), [(-0.35, 0.1), (0.42, 0.1), (0.62, 0.3), (0.3, 0.62), (-0.35, 0.62)], 0.18, AMBER, 0.05)
    drum(side, (-0.02, 0.52, 0.35), 0.16, 0.08, STEEL)
    drum(body, (-0.55, 0, 0.48), 0.3, 0.86, SLATE, hub=AMBER)
    tube(body, -0.2, 0.2, 0.08, DARK, y=0.22, z=0.86)
    bore(body, 0.2, 0.06, y=0.22, z=0.86, paint=LENS)
    _rotary(body, (0.48, 0, 0.33), 0.82, 0.2, pose, barrels=3)


def gun_4(head, pose):
    body = _turntable(head, 0.55, pose)
    _cab(body, 1.1, 0.56, 0.88)
    pod = body.mirrored().part((0, 0.51, 0.46))
    pod.slab((0, 0, 0), [(-0.5, -0.18), (-0.36, -0.3), (0.42, -0.3), (0.42, 0.28), (-0.3, 0.34), (-0.5, 0.16)], 0.38, AMBER, 0.06)
    pod.box((0.3, 0, 0), (0.18, 0.42, 0.66), WHITE)
    drum(pod, (-0.14, 0.19, 0), 0.19, 0.08, SLATE, hub=STEEL)
    vents(pod, (-0.08, 0, 0.32), 3, 0.22)
    body.box((-0.6, 0, 0.4), (0.22, 0.8, 0.36), SLATE, bevel=0.05)
    for z in (0.14, -0.14):
        _barrel(pod, (0.4, 0, z), 0.85, KICK[pose])


def _rotary_pods(body, pose, y, z, paint):
    pod = body.mirrored().part((0, y, z))
    hull(pod, [(-0.6, 0.17, -0.16, 0.16), (-0.4, 0.27, -0.27, 0.27), (0.4, 0.27, -0.27, 0.27)], paint, bevel=0.02)
    hull(pod, [(0.1, 0.295, -0.295, 0.295), (0.3, 0.295, -0.295, 0.295)], WHITE, bevel=0.02)
    vents(pod, (-0.16, 0, 0.27), 3, 0.2)
    pod.box((-0.15, 0.27, -0.02), (0.34, 0.03, 0.08), GUN.lamp, bevel=0)
    _rotary(pod, (0.38, 0, 0), 0.85, 0.2, pose, band=paint)
    return pod


def gun_5(head, pose):
    body = _turntable(head, 0.58, pose)
    _cab(body, 1.2, 0.68, 0.98)
    _rotary_pods(body, pose, 0.6, 0.48, AMBER)
    drum(body.mirrored(), (-0.52, 0.3, 0.86), 0.27, 0.26, SLATE, hub=AMBER)
    body.slab((0, 0, 0), [(0.5, 0.08), (0.76, 0.14), (0.62, 0.55), (0.5, 0.55)], 0.4, AMBER)
    antenna(body, (-0.5, 0, 0.9), 0.42, GUN.lamp)


def gun_6(head, pose):
    body = _turntable(head, 0.6, pose)
    _cab(body, 1.25, 0.76, 1.08, GOLD)
    _rotary(body, (0.58, 0, 0.46), 0.85, 0.25, pose, band=GOLD)
    pod = _rotary_pods(body, pose, 0.65, 0.5, GOLD)
    for lean, reach, paint in ((-12, 0.85, WHITE), (-42, 0.66, GOLD)):
        feather = [(0.1, 0.2), (-0.4, 0.2), (-0.72, reach), (-0.42, reach * 0.92)]
        pod.part((0, -0.12, 0), roll=lean).slab((0, 0, 0), feather, 0.07, paint, 0.015)
    drum(body, (-0.64, 0, 0.55), 0.3, 0.7, SLATE, hub=GOLD)
    body.cylinder((-0.12, 0, 1.15), 0.4, 0.1, DARK, sides=20)
    body.prism((-0.12, 0, 1.27), star(0.44), 0.14, Paint("ffd23a", rough=0.3, glow=0.35), bevel=0, taper=0.25)


def _scope(part, at, length, radius):
    scope = part.part(at)
    scope.box((0, 0, -radius), (length * 0.4, radius, radius * 2), SLATE)
    tube(scope, -length / 2, length * 0.2, radius * 0.8, DARK)
    tube(scope, length * 0.2, length / 2, radius * 0.9, AMBER, flare=radius * 1.25)
    bore(scope, length / 2, radius, paint=LENS)


def gun_4b(head, pose):
    body = _turntable(head, 0.52, pose, kick=0.07)
    body.mirrored().slab((0, 0.3, 0), [(-0.42, 0), (0.36, 0), (0.08, 0.72), (-0.26, 0.72)], 0.13, SLATE)
    drum(body, (-0.09, 0, 0.56), 0.2, 0.8, AMBER)
    gun = body.part((-0.1, 0, 0.6))
    hull(gun, [(-0.72, 0.17, -0.1, 0.16), (-0.45, 0.26, -0.22, 0.24), (0.3, 0.26, -0.22, 0.24), (0.8, 0.13, -0.12, 0.12)], WHITE)
    gun.box((-0.72, 0, 0.02), (0.2, 0.4, 0.36), AMBER, bevel=0.05)
    _scope(gun, (-0.02, 0, 0.37), 0.66, 0.1)
    slide = gun.part((-0.28 * KICK[pose], 0, 0))
    tube(slide, 0.6, 1.8, 0.06, DARK)
    tube(slide, 0.85, 1.12, 0.1, AMBER)
    slide.box((1.74, 0, 0), (0.24, 0.27, 0.15), STEEL)
    vents(slide, (1.74, 0, 0.07), 2, 0.28)
    gun.mark("muzzle#", (1.86, 0, 0))


def gun_5b(head, pose):
    body = _turntable(head, 0.58, pose, kick=0.07)
    body.mirrored().slab((0, 0.38, 0), [(-0.5, 0), (0.46, 0), (0.14, 0.8), (-0.32, 0.8)], 0.17, SLATE)
    drum(body, (-0.09, 0, 0.6), 0.26, 1.02, AMBER, hub=GUN.lamp)
    gun = body.part((-0.1, 0, 0.68))
    hull(gun, [(-0.85, 0.22, -0.14, 0.2), (-0.5, 0.34, -0.26, 0.3), (0.3, 0.34, -0.26, 0.3), (0.7, 0.24, -0.16, 0.16)], WHITE)
    gun.mirrored().part((0, 0.16, 0), roll=-32).slab((0, 0, 0), [(-0.2, 0.2), (-0.7, 0.1), (-0.95, 0.58), (-0.7, 0.56)], 0.07, AMBER, 0.015)
    _scope(gun, (0.05, 0, 0.43), 0.74, 0.12)
    slide = gun.part((-0.28 * KICK[pose], 0, 0))
    slide.mirrored().prism((0, 0, 0), [(0.5, 0.08), (2.1, 0.08), (1.9, 0.19), (0.5, 0.23)], 0.15, DARK)
    tube(slide, 0.5, 1.9, 0.055, EMBER if pose else GUN.lamp)
    for x, paint in ((0.9, AMBER), (1.2, WHITE), (1.5, AMBER)):
        slide.box((x, 0, 0), (0.13, 0.52, 0.26), paint, bevel=0.05)
    gun.mark("muzzle#", (2.05, 0, 0))


def _dome(part, radius):
    """The shotguns' round casemate, with an orange belt and hatch."""
    profile = [(0.92, 0), (1, 0.2), (1, 0.5), (0.93, 0.75), (0.78, 0.98), (0.55, 1.15), (0.3, 1.24), (0, 1.27)]
    dome = part.part((-0.08, 0, 0), scale=radius)
    dome.lathe((0, 0, 0), profile, WHITE, sides=28)
    dome.cylinder((0, 0, 0.25), 1.04, 0.22, ORANGE, sides=28)
    dome.cylinder((0, 0, 1.24), 0.4, 0.16, ORANGE, bevel=0.04)
    dome.box((0, 0, 1.34), (0.1, 0.36, 0.08), DARK)


def _bell(part, reach, radius, pose, y=0, z=0, yaw=0):
    """A stubby barrel with a flared mouth."""
    bell = part.part((reach - 0.16 * KICK[pose], y, z)).part((-0.6, 0, 0), yaw=yaw)
    tube(bell, -0.1, 0.38, radius, DARK)
    tube(bell, 0.1, 0.17, radius * 1.15, STEEL)
    bell.lathe((0, 0, 0), [(radius, 0.33), (radius * 1.4, 0.54), (radius * 1.4, 0.6)], STEEL, turn=ALONG_X)
    bore(bell, 0.6, radius * 1.12, paint=EMBER if pose else DARK)


def _shells(part, count, radius, spread, z):
    """Spare cartridges standing round the back of the dome."""
    for i in range(count):
        shell = part.part((-0.08, 0, z), yaw=180 + (i - (count - 1) / 2) * spread)
        shell.cylinder((radius, 0, 0.2), 0.1, 0.4, ORANGE)
        shell.cylinder((radius, 0, 0.43), 0.11, 0.12, BRASS)


def shot_1(head, pose):
    body = _turntable(head, 0.46, pose, kick=0.07)
    _dome(body, 0.48)
    body.box((0.36, 0, 0.33), (0.3, 0.5, 0.44), ORANGE, bevel=0.08)
    _bell(body, 1, 0.17, pose, z=0.34)
    body.mark("muzzle#", (1, 0, 0.34))


def shot_2(head, pose):
    body = _turntable(head, 0.5, pose, kick=0.07)
    _dome(body, 0.55)
    body.box((0.4, 0, 0.37), (0.38, 0.88, 0.5), ORANGE, bevel=0.09)
    vents(body, (0.44, 0, 0.62), 2, 0.5)
    _shells(body, 3, 0.57, 24, 0.08)
    _bell(body.mirrored(), 1.1, 0.15, pose, 0.2, 0.37, yaw=4)
    body.mark("muzzle#", (1.1, 0, 0.37))


def shot_3(head, pose):
    body = _turntable(head, 0.55, pose, kick=0.07)
    _dome(body, 0.62)
    body.box((0.42, 0, 0.4), (0.42, 1.06, 0.56), ORANGE, bevel=0.09)
    body.box((0.42, 0, 0.7), (0.2, 0.44, 0.08), DARK)
    body.box((0.5, 0, 0.71), (0.06, 0.32, 0.07), LENS, bevel=0)
    side = body.mirrored()
    side.part((0.3, 0.64, 0.42), yaw=55).box((0, 0, 0), (0.12, 0.56, 0.72), WHITE, bevel=0.05, taper=(1, 0.7))
    drum(side, (-0.22, 0.58, 0.36), 0.22, 0.2, SLATE, hub=ORANGE)
    _shells(body, 5, 0.64, 20, 0.12)
    _bell(body, 1.2, 0.14, pose, z=0.4)
    _bell(side, 1.15, 0.14, pose, 0.31, 0.4, yaw=11)
    body.mark("muzzle#", (1.2, 0, 0.4))


def shot_4(head, pose):
    body = _turntable(head, 0.6, pose, kick=0.07)
    _dome(body, 0.72)
    body.box((0.46, 0, 0.5), (0.46, 1.2, 0.86), ORANGE, bevel=0.1, taper=(0.9, 0.72))
    body.slab((0, 0, 0), [(0.55, 0.86), (0.62, 1), (-0.3, 1.2), (-0.62, 1.1), (-0.5, 0.7)], 0.16, ORANGE)
    side = body.mirrored()
    shield = side.part((0.22, 0.78, 0.5), yaw=62)
    shield.box((0, 0, 0), (0.16, 0.8, 0.9), SLATE, bevel=0.05, taper=(1, 0.65))
    shield.box((0.06, 0, 0), (0.12, 0.62, 0.72), WHITE, bevel=0.04, taper=(1, 0.62))
    shield.box((0.12, 0, 0), (0.04, 0.12, 0.5), SHOT.lamp, bevel=0)
    _shells(body, 7, 0.75, 17, 0.16)
    _bell(body, 1.28, 0.15, pose, z=0.3)
    _bell(side, 1.22, 0.15, pose, 0.35, 0.3, yaw=13)
    _bell(side, 1.16, 0.15, pose, 0.2, 0.68, yaw=5)
    body.mark("muzzle#", (1.25, 0, 0.46))
