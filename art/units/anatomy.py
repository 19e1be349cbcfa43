"""What invaders are made of: their paints, legs, wheels, engines and the two kinds of armour.

Riveted silver plates always mean ballistic armour, and an ice-blue glow always means energy armour.
A `phase` runs from 0 to 1 over one cycle of movement.
"""

import math

from mathutils import Vector

from fittings import bore, halo, tube, wave
from studio import ALONG_X, ALONG_Y, Paint

VIOLET = Paint("8747d6", rough=0.33)
PLUM = Paint("55308f", rough=0.4)
MAGENTA = Paint("f0359a", rough=0.33)
JOINT = Paint("2c2140", metal=0.2, rough=0.45)
PLATE = Paint("c9c6dc", metal=0.3, rough=0.33)
EYE = Paint("ffd84a", glow=1.6)
EXHAUST = Paint("ff5a8a", glow=1.5)
ENERGY = Paint("2fc6ff", rough=0.2, glow=0.75)
ENERGY_LIGHT = "6fe9ff"


def stride(phase, length, lift):
    """Where a foot is, from its place of rest: pushed back along the ground, then swung forward."""
    phase %= 1
    if phase < 0.5:
        return Vector((length * (0.5 - 2 * phase), 0, 0))
    swing = (phase - 0.5) * math.tau
    return Vector((-length / 2 * math.cos(swing), 0, lift * math.sin(swing)))


def leg(part, hip, foot, bone, bend, girth, thigh=PLUM, knee=MAGENTA):
    """Two bones of one length from hip to foot, the knee pushed towards `bend`. Gives the knee's place."""
    hip, foot, bend = Vector(hip), Vector(foot), Vector(bend)
    span = foot - hip
    slack = math.sqrt(max(0, bone**2 - span.length_squared / 4))
    joint = (hip + foot) / 2 + (bend - bend.project(span)).normalized() * slack
    part.rod(hip, joint, girth * 0.85, JOINT, sides=6)
    part.rod(joint, joint.lerp(foot, 0.62), girth * 1.45, thigh, top=girth, sides=6)
    part.rod(joint, foot, girth, JOINT, top=girth * 0.5, sides=6)
    part.ball(joint, girth * 1.55, knee)
    return joint


def insect_legs(part, phase, pairs, height, bone, girth, step, **paints):
    """Pairs of (hip x, hip y, foot x, foot y); neighbours step in turn, so half the feet are always down."""
    for i, (hip_x, hip_y, foot_x, foot_y) in enumerate(pairs):
        for side in (1, -1):
            foot = Vector((foot_x, foot_y * side, 0)) + stride(phase + i / 2 + (side > 0) / 2, step, step * 0.45)
            leg(part, (hip_x, hip_y * side, height), foot, bone, (0, side * 0.2, 1), girth, **paints)


def biped_legs(part, phase, hip, bone, girth, step, bend, **paints):
    """`bend` is 1 for knees that point forward and -1 for a bird's. Gives both knees."""
    knees = []
    for side in (1, -1):
        foot = Vector((hip[0], hip[1] * side * 1.1, girth)) + stride(phase + (side > 0) / 2, step, step * 0.3)
        knees.append(leg(part, (hip[0], hip[1] * side, hip[2]), foot, bone, (bend, 0, 0), girth, **paints))
        size = (girth * 4.4, girth * 2.7, girth * 1.6)
        part.box(foot + Vector((girth * 0.6, 0, -girth * 0.2)), size, paints.get("knee", MAGENTA), taper=0.7)
    return knees


def wheel(part, at, radius, width, phase, lugs=8):
    """A tyre that rolls on by one lug in a cycle."""
    hub = part.part(at, pitch=-phase * 360 / lugs)
    hub.cylinder((0, 0, 0), radius * 0.92, width, JOINT, turn=ALONG_Y, bevel=0.04)
    hub.cylinder((0, 0, 0), radius * 0.52, width + 0.04, MAGENTA, sides=lugs, turn=ALONG_Y)
    hub.cylinder((0, 0, 0), radius * 0.2, width + 0.08, JOINT, turn=ALONG_Y)
    for i in range(lugs):
        hub.part(pitch=i * 360 / lugs).box((radius * 0.9, 0, 0), (radius * 0.2, width + 0.02, radius * 0.3), PLUM, bevel=0)


def track(part, y, length, radius, width, phase, links=16):
    """A caterpillar track that creeps on by one link in a cycle."""
    half, arc = length / 2 - radius, math.pi * radius
    part.box((0, y, radius), (half * 2, width * 0.9, radius * 1.85), JOINT, bevel=0)
    for x in (-half, -half / 3, half / 3, half):
        part.cylinder((x, y, radius), radius * 0.93, width * 0.92, JOINT, turn=ALONG_Y)
        part.cylinder((x, y, radius), radius * 0.55, width + 0.02, MAGENTA, turn=ALONG_Y)
    for i in range(links // 2):
        along = (i + phase) / (links // 2) * (2 * half + arc)
        for flip in (0, 180):
            run = part.part((0, y, radius), pitch=flip)
            link = run.part((min(along, 2 * half) - half, 0, 0), pitch=-max(0, along - 2 * half) / arc * 180)
            link.box((0, 0, radius - 0.01), (0.11, width, 0.06), Paint("6c5a8f"), bevel=0)


def plate(part, at, size, yaw=0, pitch=0, roll=0):
    """A slab of ballistic armour, its face towards +z before it is turned."""
    slab = part.part(at, yaw, pitch, roll)
    slab.box((0, 0, 0), size, PLATE, bevel=0.025, taper=0.86)
    for x in (-1, 1):
        for y in (-1, 1):
            slab.ball((x * size[0] * 0.3, y * size[1] * 0.3, size[2] / 2), 0.03, JOINT, detail=1)


def core(part, at, radius, phase):
    """A throbbing ball of energy."""
    part.ball(at, radius, ENERGY)
    halo(part, at, radius * 2, ENERGY_LIGHT, 0.42 + 0.12 * wave(phase))


def shield(part, at, radius, phase, stretch=(1, 1, 1)):
    part.ball(at, radius, Paint(ENERGY_LIGHT, opacity=round(0.72 + 0.15 * wave(phase), 2), haze="rim"), stretch, detail=4)


def jet(part, at, radius, length, phase, paint=PLUM, flame=EXHAUST):
    """An engine pointing forward from `at`, with a flickering flame behind."""
    engine = part.part(at)
    engine.lathe((0, 0, 0), [(radius * 0.8, 0), (radius, length * 0.3), (radius, length)], paint, turn=ALONG_X)
    bore(engine, length, radius * 0.72, paint=JOINT)
    tube(engine, -0.05, 0.02, radius * 0.85, JOINT)
    reach = radius * (3 + 0.8 * wave(phase, 3))
    engine.lathe((0, 0, 0), [(0, -reach), (radius * 0.7, -reach * 0.3), (radius * 0.5, 0)], flame, turn=ALONG_X)


def rotor(part, at, radius, phase, guard=MAGENTA):
    """A ducted fan whose three blades come round to their own place in a cycle."""
    fan = part.part(at)
    fan.ring((0, 0, 0), radius, radius * 0.15, guard)
    fan.cylinder((0, 0, 0), radius * 0.26, radius * 0.5, JOINT, top=radius * 0.15)
    fan.around(3, phase * 120).box((radius / 2, 0, 0.02), (radius * 0.85, radius * 0.3, 0.02), Paint("c9a4ff"), (15, 0, 0), 0)
