"""Everything that flies. Each is built about its own centre, facing +x, at one phase of its cycle."""

from anatomy import ENERGY, EYE, JOINT, MAGENTA, PLUM, VIOLET, core, jet, plate, rotor, shield
from fittings import DARK, LENS, SLATE, STEEL, WHITE, both_sides, crystal, hull, tube, wave
from plinths import GUN, ROCKET
from studio import ALONG_X, Paint


def drone(craft, phase):
    craft.ball((0, 0, 0), 0.27, VIOLET, (1.35, 1, 0.9))
    craft.ball((0.25, 0, 0), 0.17, JOINT)
    craft.ball((0.33, 0, 0.01), 0.115, EYE)
    craft.slab((0, 0, 0), [(0.1, 0.2), (-0.3, 0.05), (-0.62, 0.1), (-0.66, 0.36), (-0.4, 0.2)], 0.06, MAGENTA, 0.01)
    side = craft.mirrored()
    side.rod((0, 0.2, 0), (-0.03, 0.55, 0), 0.045, JOINT)
    side.rod((0.05, 0.12, -0.15), (0.2, 0.16, -0.4), 0.04, JOINT, top=0.015)
    rotor(side, (-0.03, 0.55, 0.05), 0.27, phase * 2)


def dart(craft, phase):
    hull(craft, [(-0.45, 0.11, -0.08, 0.1), (0, 0.15, -0.1, 0.16), (0.85, 0.01, -0.03, 0)], VIOLET)
    craft.ball((0.24, 0, 0.09), 0.07, EYE, (2.4, 1, 0.9))
    craft.prism((0, 0, 0), both_sides([(0.55, 0), (-0.6, 0.56), (-0.32, 0.12)]), 0.06, MAGENTA, bevel=0.01)
    craft.mirrored().part((0, 0.08, 0), roll=-22).slab((0, 0, 0), [(-0.1, 0.08), (-0.42, 0.05), (-0.6, 0.38)], 0.04, PLUM, 0)
    jet(craft, (-0.55, 0, 0), 0.125, 0.25, phase)


def gunship(craft, phase):
    hull(craft, [(-1, 0.06, 0.1, 0.22), (-0.45, 0.16, -0.06, 0.24), (-0.25, 0.33, -0.26, 0.28), (0.4, 0.33, -0.26, 0.28), (0.8, 0.16, -0.2, 0.02)], VIOLET)
    craft.part((0.62, 0, 0.14), pitch=-33).box((0, 0, 0), (0.22, 0.22, 0.06), EYE)
    for x in (-0.1, 0.24):
        plate(craft, (x, 0, 0.31), (0.36, 0.44, 0.1))
    side = craft.mirrored()
    plate(side, (0.42, 0.3, -0.04), (0.42, 0.3, 0.08), yaw=-14, roll=-85)
    side.box((-0.05, 0.45, 0.06), (0.26, 0.5, 0.08), PLUM)
    rotor(side, (-0.05, 0.72, 0.16), 0.33, phase)
    tube(side, 0.4, 0.98, 0.04, JOINT, y=0.1, z=-0.24)
    side.part((0, 0.03, 0.14), roll=-48).slab((0, 0, 0), [(-0.7, 0), (-1, 0), (-1.1, 0.42), (-0.95, 0.42)], 0.05, MAGENTA, 0.01)


def phantom(craft, phase):
    craft.ball((0.08, 0, 0), 0.26, VIOLET, (1.8, 1, 0.6))
    core(craft, (0.02, 0, 0.13), 0.17, phase)
    side = craft.mirrored()
    side.ball((0.44, 0.11, 0.05), 0.05, EYE)
    side.rod((0.35, 0.17, 0), (0.75, 0.14, -0.04), 0.06, MAGENTA, top=0)
    inner = side.part((0, 0.15, 0), roll=14 * wave(phase))
    inner.prism((0, 0, 0), [(0.42, 0), (0.22, 0.38), (-0.22, 0.38), (-0.36, 0)], 0.07, VIOLET, bevel=0.015)
    outer = inner.part((0, 0.36, 0), roll=22 * wave(phase - 0.15))
    outer.prism((0, 0, 0), [(0.23, 0), (-0.08, 0.32), (-0.55, 0.46), (-0.22, 0)], 0.05, MAGENTA, bevel=0.01)
    inner.rod((-0.36, 0, 0), (-0.23, 0.38, 0), 0.04, ENERGY)
    outer.rod((-0.23, 0, 0), (-0.56, 0.46, 0), 0.04, ENERGY)
    for i in range(5):
        craft.ball((-0.45 - i * 0.12, 0, 0.025 * i * wave(phase - i * 0.12)), 0.075 - i * 0.009, ENERGY, (1.5, 1, 1))
    shield(craft, (0.05, 0, 0.03), 0.48, phase, (1.2, 1, 0.85))


def dreadnought(craft, phase):
    sections = [(-1.25, 0.4, -0.2, 0.24), (-0.8, 0.56, -0.4, 0.32), (0.5, 0.52, -0.4, 0.32), (1.2, 0.26, -0.3, 0.18), (1.55, 0.04, -0.26, -0.08)]
    hull(craft, sections, VIOLET)
    plate(craft, (0.88, 0, 0.28), (0.62, 0.44, 0.1), pitch=-11)
    craft.box((-0.72, 0, 0.54), (0.62, 0.52, 0.5), PLUM, bevel=0.06, taper=0.75)
    craft.box((-0.66, 0, 0.82), (0.44, 0.68, 0.17), MAGENTA, bevel=0.05)
    craft.box((-0.44, 0, 0.82), (0.04, 0.5, 0.06), EYE, bevel=0)
    craft.slab((0, 0, 0), [(-0.6, 0.88), (-0.86, 0.88), (-1, 1.25)], 0.06, MAGENTA, 0)
    craft.cylinder((-0.1, 0, 0.35), 0.3, 0.12, JOINT)
    core(craft, (-0.1, 0, 0.52), 0.22, phase)
    craft.cylinder((0.4, 0, 0.42), 0.2, 0.2, MAGENTA, top=0.15, sides=8)
    side = craft.mirrored()
    tube(side, 0.5, 1, 0.04, JOINT, y=0.07, z=0.46)
    side.ball((1.26, 0.17, 0), 0.07, EYE, (2, 1, 1))
    for x in (-0.55, -0.1, 0.35):
        plate(side, (x, 0.46, 0.22), (0.44, 0.36, 0.1), roll=-44)
    side.prism((0, 0, -0.1), [(0.4, 0.4), (-0.1, 1), (-0.8, 1), (-0.9, 0.4)], 0.14, MAGENTA)
    pod = side.part((-0.3, 1, -0.08))
    jet(pod, (-0.6, 0, 0), 0.2, 1.05, phase)
    plate(pod, (-0.05, 0, 0.2), (0.6, 0.3, 0.09))
    crystal(pod, (0.6, 0, 0), 0.15, 0.66, ENERGY, ALONG_X)
    for x in (-0.36, 0.34):
        pod.ring((x, 0, 0), 0.22, 0.035, ENERGY, ALONG_X)
    jet(side, (-1.35, 0.2, 0.02), 0.17, 0.3, phase + 0.5)


def plane(craft):
    """The defenders' twin-engined strike plane."""
    hull(craft, [(-1.15, 0.07, 0.02, 0.14), (-0.4, 0.22, -0.16, 0.2), (0.5, 0.24, -0.2, 0.22), (1, 0.14, -0.14, 0.1)], WHITE)
    hull(craft, [(1, 0.14, -0.14, 0.1), (1.32, 0.02, -0.07, -0.03)], GUN.paint)
    craft.ball((0.52, 0, 0.19), 0.15, Paint(LENS.color, rough=0.15, glow=0.3), (2.3, 1, 1))
    craft.box((-0.2, 0, 0.2), (0.6, 0.14, 0.05), GUN.paint)
    side = craft.mirrored()
    side.prism((0, 0, 0), [(0.45, 0.1), (-0.1, 1.15), (-0.45, 1.15), (-0.4, 0.1)], 0.08, WHITE)
    side.prism((0, 0, 0), [(-0.1, 1.15), (-0.3, 1.42), (-0.5, 1.42), (-0.45, 1.15)], 0.08, GUN.paint)
    side.prism((0, 0, 0.01), [(-0.3, 0.7), (-0.34, 1.1), (-0.48, 1.1), (-0.46, 0.7)], 0.08, STEEL)
    side.prism((0, 0, 0.08), [(-0.8, 0), (-1.05, 0.55), (-1.25, 0.55), (-1.15, 0)], 0.05, WHITE, bevel=0.01)
    side.slab((0, 0.55, 0), [(-0.98, 0), (-1.25, 0), (-1.35, 0.45), (-1.18, 0.45)], 0.05, GUN.paint, 0.01)
    jet(side, (-0.55, 0.48, 0.1), 0.16, 0.85, 0, SLATE, Paint("8fe0ff", glow=1.5))
    tube(side, 0.16, 0.28, 0.175, GUN.paint, y=0.48, z=0.1)
    side.mark("engine#", (-0.62, 0.48, 0.1))
    tube(side, -0.2, 0.3, 0.06, DARK, y=0.9, z=-0.1)
    tube(side, 0.3, 0.48, 0.06, ROCKET.paint, y=0.9, z=-0.1, flare=0)
    craft.mark("center", (0, 0, 0))
