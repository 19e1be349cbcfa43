"""The tutorial's guide, a small engineer robot. Runs inside Blender and writes the atlas `guide`.

The robot faces +x, towards the camera, so +y is to the right in the picture.
"""

import math
import sys
from pathlib import Path

sys.path.insert(0, str(Path(__file__).resolve().parent.parent))

import bpy
import numpy as np
from mathutils import Vector
from PIL import Image, ImageChops, ImageDraw, ImageFilter

import atlas
import studio
from studio import ALONG_X, ALONG_Y, Paint, Part

SIZE = (1040, 1240)
FACE_SIZE = 320
SAMPLES = 96

SHELL = Paint("eef2f7", rough=0.3)
AMBER = Paint("ffae1f", rough=0.28)
JOINT = Paint("2c3850", rough=0.45)
STEEL = Paint("b4c3d8", metal=0.55, rough=0.32)
GLASS = Paint("0a1428", rough=0.3)
LIGHT = Paint("2fb4f5", glow=1.05)
GLINT = Paint("ffffff", glow=1.5)
BLUSH = Paint("ff7d96", glow=0.6)
LAMP = Paint("fff3c4", glow=1.3)

VISOR_RADII, VISOR_SQUARENESS = (0.42, 0.8, 0.55), 3.2


def pebble(part, at, radii, paint, squareness=2, turn=(0, 0, 0), taper=0, upper_half=False):
    """An ellipsoid that grows boxier as `squareness` rises above 2. `taper` widens its top."""
    rings = []
    for latitude in np.linspace(0 if upper_half else -math.pi / 2, math.pi / 2, 41):
        longitudes = np.linspace(0, math.tau, 64, endpoint=False)
        ring = np.stack([np.cos(longitudes) * math.cos(latitude), np.sin(longitudes) * math.cos(latitude),
                         np.full(64, math.sin(latitude))], axis=1)
        ring /= np.linalg.norm(ring, squareness, axis=1, keepdims=True)
        ring[:, :2] *= 1 + taper * ring[:, 2:]
        rings.append(ring * radii)
    part.skin(rings, paint, at, turn, smooth=True)


def capsule(part, start, end, radius, paint, squareness=2.6, taper=0):
    start, end = Vector(start), Vector(end)
    turn = [math.degrees(a) for a in (end - start).to_track_quat("Z", "Y").to_euler()]
    pebble(part, (start + end) / 2, (radius, radius, (end - start).length / 2 + radius * 0.5), paint, squareness, turn,
           taper)


def show(visor, upper, lower, paint, lift=0.012):
    """Lights the patch of the visor between two curves of (y, z) points."""
    rows = np.linspace(upper, lower, 7)
    sunk = (np.abs(rows / VISOR_RADII[1:]) ** VISOR_SQUARENESS).sum(axis=2, keepdims=True)
    depth = VISOR_RADII[0] * (1 - sunk) ** (1 / VISOR_SQUARENESS) + lift
    count = len(upper)
    faces = [[i, i + count, i + count + 1, i + 1] for i in range(6 * count) if (i + 1) % count]
    visor.mesh(np.concatenate([depth, rows], axis=2).reshape(-1, 3), faces, paint, smooth=True)


def bow(y, z, half_width, rise):
    return [(y - half_width * math.cos(a), z + rise * math.sin(a)) for a in np.linspace(0, math.pi, 25)]


def spot(visor, y, z, half_width, half_height, paint, lift=0.012):
    show(visor, bow(y, z, half_width, half_height), bow(y, z, half_width, -half_height), paint, lift)


def stroke(visor, y, z, half_width, rise, weight):
    """A bowed line of light with round ends."""
    grow = math.copysign(weight, rise)
    show(visor, bow(y, z, half_width + weight, rise + grow), bow(y, z, half_width - weight, rise - grow), LIGHT)
    for side in (-1, 1):
        spot(visor, y + side * half_width, z, weight, weight, LIGHT, 0.015)


def face(visor, happy):
    for side in (-1, 1):
        if happy:
            stroke(visor, side * 0.34, 0.02, 0.135, 0.16, 0.042)
        else:
            spot(visor, side * 0.34, 0.07, 0.145, 0.2, LIGHT)
            spot(visor, side * 0.34 + 0.045, 0.15, 0.052, 0.062, GLINT, 0.02)
        spot(visor, side * 0.54, -0.19, 0.085, 0.045, BLUSH)
    if happy:
        show(visor, bow(0, -0.14, 0.19, -0.01), bow(0, -0.14, 0.19, -0.22), LIGHT)
    else:
        stroke(visor, 0, -0.2, 0.125, -0.095, 0.027)


def head(part, happy):
    pebble(part, (0, 0, 0), (0.8, 1, 0.78), SHELL, 2.9)
    pebble(part, (0.42, 0, -0.07), (0.4, 0.845, 0.595), JOINT, VISOR_SQUARENESS)
    visor = part.part((0.47, 0, -0.07))
    pebble(visor, (0, 0, 0), VISOR_RADII, GLASS, VISOR_SQUARENESS)
    face(visor, happy)

    ear = part.mirrored()
    ear.cylinder((0, 1, -0.08), 0.33, 0.24, AMBER, sides=48, turn=ALONG_Y, bevel=0.06)
    ear.cylinder((0, 1.12, -0.08), 0.2, 0.1, JOINT, sides=48, turn=ALONG_Y)
    ear.ball((0, 1.16, -0.08), 0.1, LIGHT)
    part.rod((-0.1, 1.12, 0), (-0.2, 1.27, 0.95), 0.025, STEEL)
    part.ball((-0.2, 1.27, 1), 0.095, LIGHT, detail=4)

    hat = part.part((0, 0, 0.5), pitch=9)
    pebble(hat, (0, 0, 0), (0.86, 0.99, 0.68), AMBER, 2.2, upper_half=True)
    pebble(hat, (0.13, 0, 0.01), (1.04, 1.07, 0.065), AMBER, 2.3)
    pebble(hat, (0, 0, 0), (0.91, 0.19, 0.76), SHELL, 2.5, upper_half=True)
    hat.cylinder((0.86, 0, 0.3), 0.21, 0.24, JOINT, sides=40, turn=ALONG_X, bevel=0.04)
    hat.ball((0.97, 0, 0.3), 0.155, LAMP, stretch=(0.4, 1, 1), detail=4)


def body(part):
    part.cylinder((0, 0, 2.3), 0.27, 0.35, JOINT, sides=32)
    pebble(part, (0, 0, 1.68), (0.55, 0.66, 0.6), SHELL, 2.7, taper=0.08)
    pebble(part, (0.3, 0, 1.78), (0.31, 0.42, 0.33), AMBER, 3.2)
    part.cylinder((0.6, 0, 1.79), 0.23, 0.08, JOINT, sides=40, turn=ALONG_X)
    part.cylinder((0.64, 0, 1.79), 0.17, 0.05, LIGHT, sides=6, turn=ALONG_X)
    part.cylinder((0.66, 0, 1.79), 0.07, 0.04, JOINT, sides=24, turn=ALONG_X)

    pebble(part, (0, 0, 1.2), (0.52, 0.62, 0.13), JOINT, 3)
    pebble(part, (0.5, 0, 1.2), (0.07, 0.15, 0.11), STEEL, 4)
    pebble(part, (0, 0, 1.06), (0.43, 0.52, 0.25), SHELL, 2.5)
    side = part.mirrored()
    pebble(side, (0.3, 0.52, 1.14), (0.15, 0.13, 0.17), AMBER, 4, turn=(0, 0, 40))
    capsule(side, (0, 0.28, 0.95), (0, 0.36, 0.5), 0.14, JOINT)
    boot = side.part((0, 0.39, 0), yaw=16)
    pebble(boot, (0, 0, 0.45), (0.26, 0.25, 0.29), SHELL, 2.8, taper=-0.1)
    pebble(boot, (0.12, 0, 0.09), (0.45, 0.3, 0.28), AMBER, 2.6, upper_half=True)
    pebble(boot, (0.12, 0, 0.06), (0.47, 0.32, 0.07), JOINT, 3)


def arm(part, side, elbow, wrist):
    """Draws an arm, and gives the frame of its hand, whose z runs on along the forearm."""
    shoulder, elbow, wrist = Vector((0, side * 0.74, 1.98)), Vector(elbow), Vector(wrist)
    part.ball(shoulder, 0.25, AMBER, detail=4)
    capsule(part, shoulder, elbow, 0.115, JOINT)
    part.ball(elbow, 0.15, STEEL, detail=4)
    capsule(part, elbow.lerp(wrist, 0.25), wrist, 0.185, SHELL, taper=0.15)
    part.rod(elbow.lerp(wrist, 0.9), elbow.lerp(wrist, 1.12), 0.215, AMBER, sides=40)
    along = (wrist - elbow).normalized()
    return part.part(wrist + along * 0.27, roll=-math.degrees(math.atan2(along.y, along.z)))


def open_hand(hand):
    pebble(hand, (0, 0, 0), (0.12, 0.22, 0.21), JOINT, 2.6)
    hand.ball((0.11, 0, 0), 0.085, LIGHT, stretch=(0.3, 1, 1))
    for y, spread, length in ((-0.13, -0.2, 0.38), (0, 0, 0.43), (0.13, 0.21, 0.37)):
        capsule(hand, (0, y, 0.18), (0.04, spread, length), 0.075, SHELL)
    capsule(hand, (0.02, -0.18, -0.04), (0.06, -0.37, 0.08), 0.078, SHELL)


def fist(hand):
    pebble(hand, (0, 0, 0), (0.18, 0.2, 0.2), JOINT, 2.6)
    for z in (-0.12, 0.01, 0.14):
        capsule(hand, (0.16, -0.12, z), (0.16, 0.1, z), 0.078, SHELL)
    capsule(hand, (0.02, 0.18, 0), (0.16, 0.16, 0.17), 0.075, SHELL)


def spanner(part):
    pebble(part, (0, 0, 0.2), (0.055, 0.1, 0.75), STEEL, 4)
    pebble(part, (0, 0, -0.1), (0.08, 0.125, 0.48), AMBER, 4)
    jaw = [(0.31 * math.sin(a), 0.31 * math.cos(a)) for a in np.radians(np.linspace(28, 332, 28))]
    jaw += [(-0.135, 0.03), (0, -0.05), (0.135, 0.03)]
    part.part((0, 0, 1.08), yaw=90).slab((0, 0, 0), jaw, 0.15, STEEL, bevel=0.025)


def robot(happy):
    whole = Part(yaw=12)
    body(whole)
    head(whole.part((0.03, 0, 3.08), roll=7 if happy else -6, pitch=4 if happy else 0), happy)
    if happy:
        fist(arm(whole, 1, (0.25, 1.2, 1.95), (0.5, 1.36, 2.45)))
        arm(whole, -1, (0.1, -1.2, 1.75), (0.4, -1.45, 2.02))
        grip = whole.part((0.56, -1.53, 2.2), roll=5)
    else:
        open_hand(arm(whole, 1, (0.2, 1.14, 1.7), (0.5, 1.31, 2.17)))
        arm(whole, -1, (0.05, -1.02, 1.45), (0.5, -1.12, 1.36))
        grip = whole.part((0.78, -1.17, 1.36), roll=14)
    fist(grip)
    spanner(grip)
    return whole


def aim(thing, position):
    thing.location = position
    thing.rotation_euler = (Vector((0, 0.08, 2.17)) - Vector(position)).to_track_quat("-Z", "Y").to_euler()


def portrait(happy):
    """Lit by a warm key, a soft fill and a cyan rim that lifts the figure off the navy panels."""
    studio.stage(*SIZE, pixels_per_unit=270, samples=SAMPLES)
    scene = bpy.context.scene
    aim(scene.camera, (30, 0, 5.2))
    bpy.data.objects.remove(scene.objects["sun"])
    for position, colour, energy, softness in (((6, -6, 7.5), (1, 0.95, 0.87), 2.75, 0.45),
                                               ((8, 6, 0.5), (0.85, 0.9, 1), 0.85, 0.8),
                                               ((-6, 7, 5), (0.35, 0.8, 1), 4.5, 0.3)):
        sun = bpy.data.objects.new("sun", bpy.data.lights.new("sun", "SUN"))
        sun.data.color, sun.data.energy, sun.data.angle = colour, energy, softness
        scene.collection.objects.link(sun)
        aim(sun, position)
    studio.place(robot(happy))
    return bloom(studio.render())


def bloom(image):
    """Lets the cyan lights spill onto what is around them."""
    pixels = np.asarray(image).astype(int)
    lit = (pixels[..., 2] > 245) & (pixels[..., 2] - pixels[..., 0] > 90)
    spill = Image.fromarray((lit[..., None] * (20, 130, 200)).astype(np.uint8)).filter(ImageFilter.GaussianBlur(14))
    glowing = ImageChops.screen(image.convert("RGB"), spill)
    glowing.putalpha(image.getchannel("A"))
    return glowing


def medallion(figure):
    """The head in a round frame."""
    side, left, top = 760, 135, 10
    disc = Image.new("RGBA", (side, side), "#2d5585")
    disc.alpha_composite(figure.crop((left, top, left + side, top + side)))
    bounds = (2, 2, side - 3, side - 3)
    ImageDraw.Draw(disc).ellipse((0, 0, side - 1, side - 1), outline="#ffcb52", width=22)
    mask = Image.new("L", disc.size)
    ImageDraw.Draw(mask).ellipse(bounds, fill=255)
    disc.putalpha(mask)
    return disc.resize((FACE_SIZE, FACE_SIZE), Image.LANCZOS)


if __name__ == "__main__":
    waving, cheering = portrait(happy=False), portrait(happy=True)
    pictures = {"ui/guide": waving, "ui/guide_happy": cheering, "ui/guide_face": medallion(waving)}
    atlas.write("guide", [atlas.Sprite(name, image) for name, image in pictures.items()], pixels_per_unit=2)
