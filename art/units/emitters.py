"""Heads of the towers that do not turn: lasers and gas. Their eight poses loop, from rest to rest."""

import math

from fittings import DARK, SLATE, STEEL, WHITE, crystal, halo
from plinths import GAS, LASER
from studio import Paint

POSES = 8
CYAN, GREEN = LASER.paint, GAS.paint
BREW = Paint("7be022", rough=0.2, glow=0.55)


def _swell(pose):
    return math.sin(math.pi * pose / POSES)


def _spire(head, radius, height, coils, pose):
    """A white column up whose coils a pulse of light climbs."""
    profile = [(radius * 1.25, 0), (radius * 1.2, 0.12), (radius * 0.85, 0.26), (radius * 0.42, height)]
    head.lathe((0, 0, 0), profile, WHITE, sides=6, bevel=0.015)
    head.cylinder((0, 0, height), radius * 0.35, 0.14, DARK, top=radius * 0.62)
    for i in range(coils):
        along = (i + 0.5) / coils
        lit = pose and (pose - 1) % 4 * coils // 4 == i
        paint = Paint("b8f4ff", glow=1.5) if lit else Paint(LASER.color, glow=0.9)
        head.ring((0, 0, 0.26 + (height - 0.36) * along), radius * (0.92 - 0.4 * along), 0.05, paint)


def _focus(head, z, size, pose):
    """The floating crystal that the beams leave from."""
    glow = round(0.45 + 0.9 * _swell(pose), 2)
    crystal(head, (0, 0, z), size, size * 3.1, Paint("35c8ff", rough=0.15, glow=glow), (0, 0, pose * 60 / POSES))
    halo(head, (0, 0, z), size * 2.3, "8fe9ff", 0.2 + 0.3 * _swell(pose))
    head.mark("muzzle#", (0, 0, z))


def _prongs(head, count, start, reach, height, pose):
    prong = head.around(count, start).part((reach * 0.62, 0, 0), pitch=-3 * _swell(pose))
    out, elbow = reach * 0.38, height * 0.55
    blade = [(-0.12, 0), (0.12, 0), (out + 0.1, elbow), (out - 0.14, height), (out - 0.1, elbow)]
    prong.slab((0, 0, 0), blade, 0.15, WHITE, bevel=0.02)
    prong.box((out, 0, elbow), (0.25, 0.19, 0.2), CYAN)
    prong.box((0.02, 0, 0.1), (0.3, 0.22, 0.22), SLATE)
    prong.ball((out - 0.13, 0, height), 0.06, LASER.lamp)


def laser_1(head, pose):
    _spire(head, 0.38, 0.78, 2, pose)
    head.around(3, 45).slab((0, 0, 0), [(0.2, 0), (0.54, 0), (0.46, 0.3), (0.2, 0.6)], 0.12, CYAN)
    _focus(head, 1.2, 0.19, pose)


def laser_2(head, pose):
    _spire(head, 0.4, 1, 2, pose)
    _prongs(head, 3, 45, 0.62, 1.45, pose)
    _focus(head, 1.48, 0.22, pose)


def laser_3(head, pose):
    _spire(head, 0.44, 1.3, 3, pose)
    _prongs(head, 4, 0, 0.72, 1.8, pose)
    head.ring((0, 0, 1), 0.68, 0.05, STEEL)
    _focus(head, 1.86, 0.26, pose)
    orbit = head.part((0, 0, 1.78), yaw=pose * 120 / POSES)
    orbit.ring((0, 0, 0), 0.42, 0.025, LASER.lamp)
    orbit.around(3).ball((0.42, 0, 0), 0.065, WHITE)


def laser_4(head, pose):
    _spire(head, 0.5, 1.55, 4, pose)
    _prongs(head, 6, 15, 0.8, 1.75, pose)
    head.ring((0, 0, 0.97), 0.78, 0.06, SLATE)
    _focus(head, 2.25, 0.34, pose)
    orbit = head.part((0, 0, 2.16), yaw=pose * 90 / POSES)
    orbit.lathe((0, 0, -0.5), [(0.2, -0.12), (0.42, 0.04), (0.42, 0.1)], CYAN, sides=12)
    orbit.ring((0, 0, 0), 0.72, 0.035, LASER.lamp, sides=32)
    crystal(orbit.around(4), (0.72, 0, 0.05), 0.11, 0.5, Paint("7fe0ff", rough=0.2, glow=0.5))


def _boiler(head, radius, pose, paint=WHITE):
    """A round tank that swells as it pumps."""
    tank = head.part((0, 0, radius * 0.92), scale=1 + 0.07 * _swell(pose))
    tank.ball((0, 0, 0), radius, paint, detail=4)
    tank.cylinder((0, 0, 0), radius * 1.04, radius * 0.3, GREEN if paint is WHITE else WHITE, sides=28)
    tank.around(8, 22.5).ball((radius * 1.04, 0, 0), 0.04, DARK, detail=2)
    head.cylinder((0, 0, 0.1), radius * 0.9, 0.2, SLATE, top=radius * 0.75, sides=20)
    return tank


def _canisters(head, count, start, reach, height, pose):
    can = head.around(count, start).part((reach, 0, 0))
    filled = height * (1 - 0.45 * _swell(pose))
    can.cylinder((0, 0, 0.06), 0.19, 0.14, DARK)
    can.cylinder((0, 0, height / 2), 0.145, height, Paint("2f5a2c", rough=0.2))
    can.cylinder((0, 0, filled / 2), 0.16, filled, BREW)
    can.lathe((0, 0, height), [(0.185, -0.05), (0.185, 0.05), (0.09, 0.13)], STEEL)
    can.rod((0, 0, height + 0.08), (-reach * 0.6, 0, height + 0.14), 0.05, DARK)


def _stack(part, radius, height, pose):
    """A flared chimney with gas glowing in its throat."""
    top = height + 0.12 * _swell(pose)
    part.lathe((0, 0, 0), [(radius, 0), (radius, top - 0.2), (radius * 1.55, top - 0.04), (radius * 1.55, top)], SLATE)
    part.cylinder((0, 0, top - 0.24), radius * 1.18, 0.08, GREEN)
    part.cylinder((0, 0, top), radius * 1.2, 0.02, GAS.lamp)
    if pose:
        rise = pose / POSES
        halo(part, (0, 0, top + 0.3 * rise), radius * (1.6 + 1.3 * rise), "a6f04a", 0.75 * _swell(pose))


def _vent(head, z, radius, height, pose):
    _stack(head.part((0, 0, z)), radius, height, pose)
    head.mark("muzzle#", (0, 0, z + height))


def gas_1(head, pose):
    _boiler(head, 0.43, pose)
    _canisters(head, 2, 135, 0.55, 0.45, pose)
    _vent(head, 0.72, 0.13, 0.38, pose)


def gas_2(head, pose):
    _boiler(head, 0.52, pose).cylinder((0, 0, 0.46), 0.28, 0.12, GREEN)
    _canisters(head, 4, 0, 0.63, 0.62, pose)
    _vent(head, 0.92, 0.16, 0.5, pose)


def gas_3(head, pose):
    _boiler(head, 0.58, pose)
    _canisters(head, 4, 0, 0.7, 0.72, pose)
    head.cylinder((0, 0, 1.17), 0.3, 0.4, BREW)
    head.around(6).rod((0.3, 0, 0.95), (0.3, 0, 1.4), 0.03, DARK)
    head.lathe((0, 0, 1.35), [(0.37, 0), (0.37, 0.08), (0.2, 0.2)], WHITE)
    _stack(head.around(2, 135).part((0.36, 0, 0.8), pitch=-32), 0.12, 0.68, pose)
    _vent(head, 1.5, 0.16, 0.34, pose)


def gas_4(head, pose):
    head.lathe((0, 0, 0), [(0.66, 0), (0.66, 0.5), (0.5, 0.66)], WHITE, sides=24)
    _canisters(head, 6, 15, 0.76, 0.62, pose)
    tank = _boiler(head.part((0, 0, 0.6)), 0.6, pose, BREW)
    for yaw in (0, 90):
        tank.ring((0, 0, 0), 0.6, 0.045, SLATE, (90, 0, yaw))
    tank.lathe((0, 0, 0.46), [(0.42, 0), (0.38, 0.12), (0.22, 0.22)], WHITE)
    _stack(head.around(4).part((0.56, 0, 1.15), pitch=-24), 0.12, 0.66, pose)
    _vent(head, 1.78, 0.2, 0.42, pose)
