"""A piece of a landscape built whole in Blender and seen in perspective, for the backdrops.

Places are given as the game's camera would call them, (right, away), unless they are road checkpoints.
"""

import math
import random

import bpy
import numpy as np
from bpy_extras.object_utils import world_to_camera_view
from mathutils import Vector

import paint
import studio
from landscapes import SLAB_PATTERNS
from studio import Part

WIDTH, HEIGHT = 1920, 1080
FARTHEST = 400


def plane(right, away, z=0):
    return Vector(((away + right) * math.sqrt(0.5), (away - right) * math.sqrt(0.5), z))


class Diorama:
    def __init__(self, land, eye, pitch, lens, samples):
        """The camera stands at `eye` and looks away, `pitch` degrees below the horizon."""
        studio.stage(WIDTH, HEIGHT, samples=samples)
        self.land = land
        self._scene = bpy.context.scene
        self._rng = np.random.default_rng(random.getrandbits(32))
        self._taken = []
        self._eye = eye
        camera = self._scene.camera
        camera.data.type, camera.data.lens = "PERSP", lens
        camera.location, camera.rotation_euler.x = eye, math.radians(90 - pitch)
        self._lay(paint.to_image(land.ground(self._rng)), Vector(), repeats=60)

    def light(self, sun, strength, elevation, sky, sky_strength):
        lamp = bpy.data.objects["sun"]
        lamp.data.color, lamp.data.energy = paint.rgb(sun) ** 2.2, strength
        lamp.rotation_euler.x = math.radians(90 - elevation)
        background = self._scene.world.node_tree.nodes["Background"].inputs
        background["Color"].default_value = (*paint.rgb(sky) ** 2.2, 1)
        background["Strength"].default_value = sky_strength

    def lamp(self, at, colour, watts):
        light = bpy.data.lights.new("lamp", "POINT")
        light.color, light.energy, light.shadow_soft_size = paint.rgb(colour) ** 2.2, watts, 0.3
        thing = bpy.data.objects.new("lamp", light)
        thing.location = at
        self._scene.collection.objects.link(thing)

    def put(self, model, at, heading=0, scale=1, room=0):
        """`room` keeps scenery that far away."""
        thing = studio.place(model)
        self._pose(thing, at, heading, scale)
        if room:
            self.reserve(at, room)

    def reserve(self, at, radius):
        self._taken.append((*at[:2], radius))

    def pave(self, checkpoints):
        road = self.land.road
        cells = set()
        for (x0, y0), (x1, y1) in zip(checkpoints, checkpoints[1:]):
            across, along = range(min(x0, x1) - 1, max(x0, x1) + 2), range(min(y0, y1) - 1, max(y0, y1) + 2)
            cells.update((x, y) for x in across for y in along)
        slab = self._copies([road.paving(pattern) for pattern in SLAB_PATTERNS])
        kerb = self._copies([road.kerbstones() for _ in range(4)])
        post = self._copies([road.post()])
        for x, y in sorted(cells):
            # Neighbouring beds overlap, so no two of them may lie at quite the same height.
            slab((x, y, 0.045 + (x % 2 + y % 2 * 2) * 0.001))
            self.reserve((x, y), 0.8)
            for dx, dy in ((1, 0), (0, 1), (-1, 0), (0, -1)):
                if (x + dx, y + dy) not in cells:
                    kerb((x + dx * 0.55, y + dy * 0.55, 0.03), 90 * dx)
                    if (x - dy, y + dx) not in cells or (x - dy + dx, y + dx + dy) in cells:
                        post((x + (dx - dy) / 2, y + (dy + dx) / 2, 0.03))

    def pool(self, at, radius):
        blob = paint.Blob(self._rng, radius, 0.9)
        self._lay(paint.pool(self._rng, blob, self.land.basin), at + Vector((0, 0, 0.01)))
        self.put(self.land.pool_dressing(blob), at, room=radius + 0.8)

    def scatter(self, kind, count, away, radius, scale=(0.8, 1.2), aside=0):
        """Strews a kind of scenery over the free ground in a range of distances, at least `aside` off the middle."""
        copy = self._copies([make() for make in self.land.scenery[kind]])
        taken = np.array(self._taken)
        for _ in range(count):
            depth = random.uniform(*away)
            right = random.uniform(-0.68, 0.68) * (plane(0, depth) - self._eye).length
            at, size = plane(right, depth), random.uniform(*scale)
            if abs(right) >= aside and (np.hypot(*(taken[:, :2] - at[:2]).T) - taken[:, 2]).min() > radius * size:
                copy(at, random.uniform(0, 360), size)

    def locate(self, point):
        """The pixel that shows a world point, and how many pixels a unit measures there."""
        bpy.context.view_layer.update()
        x, y, depth = world_to_camera_view(self._scene, self._scene.camera, Vector(point))
        lens = self._scene.camera.data
        return (x * WIDTH, (1 - y) * HEIGHT), WIDTH * lens.lens / lens.sensor_width / depth

    def develop(self):
        """The rendered picture, and the distance of each of its pixels in units."""
        picture = studio.render()
        gauge = bpy.data.materials.new("distance")
        gauge.use_nodes = True
        nodes, links = gauge.node_tree.nodes, gauge.node_tree.links
        share = nodes.new("ShaderNodeMath")
        share.operation, share.inputs[1].default_value = "DIVIDE", FARTHEST
        links.new(nodes.new("ShaderNodeCameraData").outputs["View Distance"], share.inputs[0])
        links.new(share.outputs[0], nodes["Material Output"].inputs["Surface"])
        bpy.context.view_layer.material_override = gauge
        self._scene.cycles.samples = 4
        shades = np.asarray(studio.render()) / 255
        bpy.context.view_layer.material_override = None
        distance = ((shades[..., 0] + 0.055) / 1.055) ** 2.4 * FARTHEST
        return picture, np.where(shades[..., 3] > 0, distance, FARTHEST)

    @staticmethod
    def _pose(thing, at, heading, scale):
        thing.location, thing.rotation_euler.z, thing.scale = at, math.radians(heading), (scale,) * 3

    def _copies(self, models):
        """A function that sets down any one of the models. The copies share their meshes."""
        originals = [studio.place(model) for model in models]
        for original in originals:
            self._scene.collection.objects.unlink(original)

        def copy(at, heading=0, scale=1):
            thing = random.choice(originals).copy()
            self._scene.collection.objects.link(thing)
            self._pose(thing, at, heading, scale)

        return copy

    def _lay(self, image, at, repeats=1):
        """Spreads a painted picture on the ground, undoing its foreshortening."""
        texture = bpy.data.images.new("painted", *image.size, alpha=True)
        texture.pixels.foreach_set((np.asarray(image, np.float32)[::-1] / 255).ravel())
        material = bpy.data.materials.new("painted")
        material.use_nodes = True
        nodes, links = material.node_tree.nodes, material.node_tree.links
        source, surface = nodes.new("ShaderNodeTexImage"), nodes["Principled BSDF"].inputs
        source.image = texture
        surface["Specular"].default_value = 0
        links.new(source.outputs["Color"], surface["Base Color"])
        links.new(source.outputs["Alpha"], surface["Alpha"])

        corners = (0, 0), (1, 0), (1, 1), (0, 1)
        width, depth = (side * repeats / paint.PIXELS_PER_UNIT for side in (image.width, image.height * 2))
        sheet = Part()
        sheet.mesh([plane((u - 0.5) * width, (v - 0.5) * depth) for u, v in corners], [[0, 1, 2, 3]], studio.Paint("ffffff"), at)
        mesh = studio.place(sheet).data
        mesh.materials[0] = material
        mesh.uv_layers.new().data.foreach_set("uv", np.ravel(corners) * float(repeats))
