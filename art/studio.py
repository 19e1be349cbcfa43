"""The Blender kit behind every world sprite: one camera, one sun, paints, shapes and sheets.

A model is plain data, a tree of `Part`s, and reaches Blender only when it is photographed:

    tree = Part()
    tree.cylinder((0, 0, 0.3), 0.13, 0.6, Paint("5b4130"))
    tree.part((0, 0, 1.2), yaw=30).ball((0, 0, 0), 0.7, Paint("79a83c"), detail=2, jitter=0.1)
    [picture] = photograph([Shot(tree)])    # picture.image is a PIL image, picture.pivot the origin in it

Lengths are world units, angles degrees, z is up and a model faces +x.
"""

import functools
import math
import random
import tempfile
from dataclasses import dataclass
from pathlib import Path

import bmesh
import bpy
import numpy as np
from mathutils import Euler, Matrix, Vector
from PIL import Image, ImageFilter

PIXELS_PER_UNIT = 80
CAMERA = Euler((math.radians(60), 0, math.radians(-45)))
SUN = Euler((math.radians(42), 0, math.radians(-112)))
SHADOW_COLOR = (14, 18, 38)
SHADOW_STRENGTH = 0.72

# Values of `turn` that lay a shape's own z axis along another.
ALONG_X = (0, 90, 0)
ALONG_Y = (-90, 0, 0)

_RIGHT, _UP, _BACK = np.array(CAMERA.to_matrix()).T
_TO_SUN = np.array(SUN.to_matrix())[:, 2]


@dataclass(frozen=True)
class Paint:
    """A surface. `mottle` is a second colour that clouds the first, `grain` the size of its patches.

    `haze` turns a rounded shape into mere light, densest at its "core" (a halo) or its "rim" (a bubble).
    """

    color: str
    metal: float = 0
    rough: float = 0.55
    glow: float = 0
    opacity: float = 1
    mottle: str | None = None
    grain: float = 1
    haze: str | None = None


def _placement(at=(0, 0, 0), turn=(0, 0, 0), scale=1):
    scale = (scale,) * 3 if np.isscalar(scale) else scale
    return np.array(Matrix.LocRotScale(Vector(at), Euler([math.radians(a) for a in turn]), Vector(scale)))


def _moved(vertices, matrix):
    return vertices @ matrix[:3, :3].T + matrix[:3, 3]


def _finish(mesh, bevel=0):
    """Chamfers the sharp edges of a bmesh and gives it up as vertices and faces."""
    bmesh.ops.recalc_face_normals(mesh, faces=mesh.faces)
    if bevel:
        sharp = [edge for edge in mesh.edges if edge.calc_face_angle(0) > 0.6]
        bmesh.ops.bevel(mesh, geom=sharp, offset=bevel, segments=1, affect="EDGES", clamp_overlap=True)
    mesh.verts.index_update()
    shape = np.array([v.co for v in mesh.verts]), [[v.index for v in face.verts] for face in mesh.faces]
    mesh.free()
    return shape


@functools.cache
def _skin(rings, bevel):
    """A closed solid through equally long loops of points."""
    mesh = bmesh.new()
    loops = [[mesh.verts.new(point) for point in ring] for ring in rings]
    for low, high in zip(loops, loops[1:]):
        for i in range(len(low)):
            mesh.faces.new((low[i - 1], low[i], high[i], high[i - 1]))
    mesh.faces.new(loops[0])
    mesh.faces.new(loops[-1])
    bmesh.ops.remove_doubles(mesh, verts=mesh.verts, dist=1e-5)
    return _finish(mesh, bevel)


@functools.cache
def _sphere(detail):
    mesh = bmesh.new()
    bmesh.ops.create_icosphere(mesh, subdivisions=detail, radius=1)
    return _finish(mesh)


def _circle(radius, z, sides):
    angles = [(i + 0.5) * math.tau / sides for i in range(sides)]
    return [(radius * math.cos(a), radius * math.sin(a), z) for a in angles]


class Part:
    """A frame of reference that holds shapes, named points and further parts."""

    def __init__(self, at=(0, 0, 0), yaw=0, pitch=0, roll=0, scale=1):
        """A positive pitch lifts the +x end."""
        self._matrix = _placement(at, (roll, -pitch, yaw), scale)
        self._shapes, self._parts, self._points = [], [], {}

    def part(self, at=(0, 0, 0), yaw=0, pitch=0, roll=0, scale=1):
        return self.add(Part(at, yaw, pitch, roll, scale))

    def add(self, part):
        self._parts.append(part)
        return part

    def mirrored(self):
        """A part whose contents appear on both sides of the plane y = 0."""
        return self.part(scale=(1, -1, 1)).add(self.part())

    def around(self, count, start=0):
        """A part whose contents are repeated evenly about the z axis."""
        spoke = Part()
        for i in range(count):
            self.part(yaw=start + i * 360 / count).add(spoke)
        return spoke

    def mark(self, name, at):
        """Names a point. In a name, `#` stands for a running number."""
        self._points.setdefault(name, []).append(at)

    def mesh(self, vertices, faces, paint, at=(0, 0, 0), turn=(0, 0, 0), smooth=False):
        self._shapes.append((_moved(np.array(vertices, float), _placement(at, turn)), faces, paint, smooth))

    def skin(self, rings, paint, at=(0, 0, 0), turn=(0, 0, 0), bevel=0, smooth=False):
        """A closed solid through equally long loops of points."""
        rings = tuple(tuple(map(tuple, ring)) for ring in rings)
        self.mesh(*_skin(rings, bevel), paint, at, turn, smooth)

    def box(self, at, size, paint, turn=(0, 0, 0), bevel=0.03, taper=1):
        """`taper` scales the top face: one number, or one each for x and y."""
        x, y, z = (side / 2 for side in size)
        tx, ty = (taper, taper) if np.isscalar(taper) else taper
        corners = ((-1, -1), (1, -1), (1, 1), (-1, 1))
        rings = [(i * x, j * y, -z) for i, j in corners], [(i * x * tx, j * y * ty, z) for i, j in corners]
        self.skin(rings, paint, at, turn, min(bevel, min(size) * 0.3))

    def prism(self, at, outline, height, paint, turn=(0, 0, 0), bevel=0.02, taper=1):
        """An outline of (x, y) points, given a height about `at`."""
        rings = [(x, y, -height / 2) for x, y in outline], [(x * taper, y * taper, height / 2) for x, y in outline]
        self.skin(rings, paint, at, turn, min(bevel, height * 0.3))

    def slab(self, at, profile, width, paint, bevel=0.03):
        """A side view of (x, z) points, given a width along y."""
        self.prism(at, profile, width, paint, (90, 0, 0), bevel)

    def lathe(self, at, profile, paint, sides=20, turn=(0, 0, 0), bevel=0):
        """A profile of (radius, z) points, spun about z. Twelve sides or more are shaded round."""
        self.skin([_circle(r, z, sides) for r, z in profile], paint, at, turn, bevel, smooth=sides >= 12)

    def cylinder(self, at, radius, height, paint, top=None, sides=16, turn=(0, 0, 0), bevel=0.02):
        """Centred on `at`. `top` is the upper radius, 0 for a cone."""
        top = radius if top is None else top
        bevel = min(bevel, min(radius, top) * 0.25, height * 0.3)
        self.lathe(at, [(radius, -height / 2), (top, height / 2)], paint, sides, turn, bevel)

    def rod(self, start, end, radius, paint, top=None, sides=12):
        start, end = Vector(start), Vector(end)
        turn = [math.degrees(a) for a in (end - start).to_track_quat("Z", "Y").to_euler()]
        self.cylinder((start + end) / 2, radius, (end - start).length, paint, top, sides, turn, bevel=0)

    def ring(self, at, radius, thickness, paint, turn=(0, 0, 0), sides=24, facets=12):
        """A torus about z; `thickness` is the radius of its tube."""
        tube = _circle(thickness, 0, facets)
        vertices = [point for out, z, _ in tube for point in _circle(radius + out, z, sides)]
        faces = [
            [(i + di) % facets * sides + (j + dj) % sides for di, dj in ((0, 0), (0, 1), (1, 1), (1, 0))]
            for i in range(facets)
            for j in range(sides)
        ]
        self.mesh(vertices, faces, paint, at, turn, smooth=sides >= 12)

    def ball(self, at, radius, paint, stretch=(1, 1, 1), detail=3, jitter=0, turn=(0, 0, 0)):
        """Faceted below detail 3. `jitter` roughens it from the `random` module, so seed that."""
        vertices, faces = _sphere(detail)
        if jitter:
            vertices = vertices * [[1 + random.uniform(-jitter, jitter)] for _ in vertices]
        self.mesh(vertices * radius * np.array(stretch), faces, paint, at, turn, smooth=detail >= 3)

    def _walk(self, outer):
        matrix = outer @ self._matrix
        yield self, matrix
        for part in self._parts:
            yield from part._walk(matrix)

    def shapes(self):
        """Every shape below this part as (vertices, faces, paint, smooth), in world space."""
        for part, matrix in self._walk(np.identity(4)):
            inside_out = np.linalg.det(matrix) < 0
            for vertices, faces, paint, smooth in part._shapes:
                yield _moved(vertices, matrix), [f[::-1] for f in faces] if inside_out else faces, paint, smooth

    def points(self):
        """Every named point below this part, in world space."""
        found = {}
        for part, matrix in self._walk(np.identity(4)):
            for name, places in part._points.items():
                found.setdefault(name, []).extend(_moved(np.array(places, float), matrix))
        return {name.replace("#", str(i)): at for name, places in found.items() for i, at in enumerate(places)}


@dataclass
class Shot:
    """One sprite to take: a model turned to a heading, with or without its body and its ground shadow.

    `caster` throws the shadow in the model's place. `backdrop` is unseen, but shades and lights the model.
    """

    model: Part
    heading: float = 0
    body: bool = True
    shadow: bool = True
    caster: Part | None = None
    backdrop: Part | None = None


@dataclass
class Picture:
    """An RGBA image, the pixel where the origin fell, and the model's points in screen units (y up)."""

    image: Image.Image
    pivot: tuple
    points: dict


def project(point):
    """Where a world point, or each of an array of them, falls on screen: in units, y up."""
    return np.asarray(point) @ np.array([_RIGHT, _UP]).T


def photograph(shots, pixels_per_unit=PIXELS_PER_UNIT, samples=16, shadow_color=SHADOW_COLOR):
    """Renders all shots as one sheet, and their shadows as another. Gives a `Picture` for each."""
    bodies = iter(_render_bodies([s for s in shots if s.body], pixels_per_unit, samples))
    shadows = iter(_render_shadows([s for s in shots if s.shadow], pixels_per_unit, shadow_color))
    pictures = []
    for shot in shots:
        picture = overlay([next(sheet) for sheet, wanted in ((shadows, shot.shadow), (bodies, shot.body)) if wanted])
        for name, at in shot.model.points().items():
            picture.points[name] = [round(float(v), 3) for v in project(_moved(at, _turned(shot)))]
        pictures.append(picture)
    return pictures


def overlay(pictures):
    """Lays pictures over one another, the first lowest, pivot on pivot."""
    left, top = (max(p.pivot[axis] for p in pictures) for axis in (0, 1))
    right, bottom = (max(p.image.size[axis] - p.pivot[axis] for p in pictures) for axis in (0, 1))
    image = Image.new("RGBA", (left + right, top + bottom))
    for picture in pictures:
        image.alpha_composite(picture.image, (left - picture.pivot[0], top - picture.pivot[1]))
    return Picture(image, (left, top), {})


def cut_faint_alpha(alpha, floor=0.06):
    """Takes the shadow catcher's haze out of an alpha channel without leaving a step."""
    return alpha.point(lambda a: max(0, round((a - 255 * floor) / (1 - floor))))


def stage(width, height, pixels_per_unit=PIXELS_PER_UNIT, samples=16):
    """Empties the scene and sets up the game's camera, aimed at the origin, with the sun and the sky."""
    bpy.data.batch_remove([*bpy.data.objects, *bpy.data.meshes, *bpy.data.cameras, *bpy.data.lights])
    scene = bpy.context.scene
    scene.render.engine = "CYCLES"
    scene.render.film_transparent = True
    scene.render.dither_intensity = 0
    scene.render.resolution_x, scene.render.resolution_y = width, height
    scene.render.resolution_percentage = 100
    scene.view_settings.view_transform = "Standard"
    cycles = scene.cycles
    cycles.samples, cycles.use_adaptive_sampling, cycles.use_denoising = samples, False, False
    cycles.max_bounces, cycles.diffuse_bounces, cycles.glossy_bounces = 2, 1, 1
    cycles.caustics_reflective = cycles.caustics_refractive = False
    cycles.sample_clamp_indirect = 1.5
    cycles.filter_width = 1.2

    scene.camera = _link(bpy.data.cameras.new("camera"))
    scene.camera.rotation_euler, scene.camera.location = CAMERA, _BACK * 100
    lens = scene.camera.data
    lens.type, lens.ortho_scale, lens.clip_end = "ORTHO", max(width, height) / pixels_per_unit, 20000

    sun = _link(bpy.data.lights.new("sun", "SUN"))
    sun.rotation_euler = SUN
    sun.data.energy, sun.data.color, sun.data.angle = 3.1, (1, 0.94, 0.84), 0.12

    scene.world.use_nodes = True
    scene.world.cycles.sampling_method = "NONE"
    sky = scene.world.node_tree.nodes["Background"]
    sky.inputs["Color"].default_value, sky.inputs["Strength"].default_value = (0.55, 0.68, 1, 1), 0.5


def place(model):
    """Puts a model on the stage and gives its Blender object."""
    return _link(_blender_mesh(model))


def render():
    """Renders the stage to an RGBA image."""
    with tempfile.TemporaryDirectory() as folder:
        bpy.context.scene.render.filepath = str(Path(folder, "sheet.png"))
        bpy.ops.render.render(write_still=True)
        return Image.open(bpy.context.scene.render.filepath).convert("RGBA")


def _link(data):
    thing = bpy.data.objects.new(data.name, data)
    bpy.context.scene.collection.objects.link(thing)
    return thing


def _linear(color):
    channels = [c / 255 for c in bytes.fromhex(color)]
    return [c / 12.92 if c < 0.04045 else ((c + 0.055) / 1.055) ** 2.4 for c in channels] + [1]


@functools.cache
def _material(paint):
    material = bpy.data.materials.new(paint.color)
    material.use_nodes = True
    # Aiming rays at every little lamp of a sheet would starve the sun of samples.
    material.cycles.sample_as_light = False
    nodes, links = material.node_tree.nodes, material.node_tree.links
    surface = nodes["Principled BSDF"].inputs
    surface["Base Color"].default_value = surface["Emission"].default_value = _linear(paint.color)
    surface["Emission Strength"].default_value = paint.glow
    surface["Metallic"].default_value = paint.metal
    surface["Roughness"].default_value = paint.rough
    surface["Specular"].default_value = 0.25
    surface["Alpha"].default_value = paint.opacity
    if paint.mottle:
        noise, ramp = nodes.new("ShaderNodeTexNoise"), nodes.new("ShaderNodeValToRGB")
        noise.inputs["Scale"].default_value = 1 / paint.grain
        noise.inputs["Detail"].default_value = 4
        for stop, position, color in zip(ramp.color_ramp.elements, (0.38, 0.62), (paint.color, paint.mottle)):
            stop.position, stop.color = position, _linear(color)
        links.new(nodes.new("ShaderNodeTexCoord").outputs["Object"], noise.inputs["Vector"])
        links.new(noise.outputs["Fac"], ramp.inputs["Fac"])
        links.new(ramp.outputs["Color"], surface["Base Color"])
    if paint.haze:
        _make_haze(material.node_tree, paint)
    return material


def _make_haze(tree, paint):
    def node(kind, *inputs, **settings):
        made = tree.nodes.new(f"ShaderNode{kind}")
        for name, value in settings.items():
            setattr(made, name, value)
        for socket, value in zip(made.inputs, inputs):
            if isinstance(value, bpy.types.NodeSocket):
                tree.links.new(value, socket)
            else:
                socket.default_value = value
        return made.outputs

    edge = node("LayerWeight", 0.5)["Facing"]
    shape = edge if paint.haze == "rim" else node("Math", 1, edge, operation="SUBTRACT")[0]
    falloff = node("Math", shape, 2 if paint.haze == "rim" else 5, operation="POWER")[0]
    density = node("Math", falloff, paint.opacity, operation="MULTIPLY")[0]
    seen = node("Math", density, node("LightPath")["Is Camera Ray"], operation="MULTIPLY")[0]
    mixed = node("MixShader", seen, node("BsdfTransparent")[0], node("Emission", _linear(paint.color), 1)[0])
    tree.links.new(mixed[0], tree.nodes["Material Output"].inputs["Surface"])


def _blender_mesh(model):
    vertices, faces, slots, smooth, paints = [], [], [], [], {}
    for points, polygons, paint, is_smooth in model.shapes():
        first = len(vertices)
        vertices += points.tolist()
        faces += [[first + i for i in polygon] for polygon in polygons]
        slots += [paints.setdefault(paint, len(paints))] * len(polygons)
        smooth += [is_smooth] * len(polygons)
    mesh = bpy.data.meshes.new("model")
    mesh.from_pydata(vertices, [], faces)
    for paint in paints:
        mesh.materials.append(_material(paint))
    mesh.polygons.foreach_set("material_index", slots)
    mesh.polygons.foreach_set("use_smooth", smooth)
    mesh.use_auto_smooth, mesh.auto_smooth_angle = True, math.radians(35)
    return mesh


def _turned(shot):
    return _placement(turn=(0, 0, shot.heading))


def _vertices(model):
    return np.concatenate([shape[0] for shape in model.shapes()])


class _Sheet:
    """A stage cut into tight cells, one around each cloud of world points.

    Every cell lies at a depth of its own. The camera cannot tell, but no cell can shade its neighbour.
    """

    DEPTH_STEP = 30

    def __init__(self, clouds, margin, pixels_per_unit, samples):
        self._scale = pixels_per_unit
        self._mesh = functools.cache(_blender_mesh)
        self._pivots, sizes = [], []
        for cloud in clouds:
            pixels = project(cloud) * (pixels_per_unit, -pixels_per_unit)
            low, high = np.floor(pixels.min(0) - margin), np.ceil(pixels.max(0) + margin)
            self._pivots.append(tuple(int(v) for v in -low))
            sizes.append(tuple(int(v) for v in high - low))
        width = max(max(w for w, _ in sizes), math.isqrt(sum(w * h for w, h in sizes)))
        self._cells, x, y, height = [], 0, 0, 0
        for w, h in sizes:
            if x + w > width:
                x, y = 0, height
            self._cells.append((x, y, x + w, y + h))
            x, height = x + w, max(height, y + h)
        self._size = width, height
        stage(width, height, pixels_per_unit, samples)

    def put(self, cell, model, heading=0):
        x, y = (np.add(self._cells[cell][:2], self._pivots[cell]) - np.divide(self._size, 2)) / self._scale
        thing = _link(self._mesh(model))
        thing.location = _RIGHT * x - _UP * y - _BACK * self.DEPTH_STEP * cell
        thing.rotation_euler.z = math.radians(heading)
        return thing

    def put_shadow_catcher(self, cell):
        """Floors exactly the ground that the cell shows."""
        left, top, right, bottom = self._cells[cell]
        corners = []
        for corner in ((0, 0), (0, bottom - top), (right - left, bottom - top), (right - left, 0)):
            x, y = np.subtract(corner, self._pivots[cell]) / self._scale
            point = _RIGHT * x - _UP * y
            corners.append(point - _BACK * point[2] / _BACK[2])
        floor = Part()
        floor.mesh(corners, [[0, 1, 2, 3]], Paint("888888", rough=1))
        self.put(cell, floor).is_shadow_catcher = True

    def develop(self):
        image = render()
        return [Picture(image.crop(cell), pivot, {}) for cell, pivot in zip(self._cells, self._pivots)]


def _render_bodies(shots, pixels_per_unit, samples):
    if not shots:
        return []
    vertices = functools.cache(_vertices)
    sheet = _Sheet([_moved(vertices(s.model), _turned(s)) for s in shots], 2, pixels_per_unit, samples)
    for cell, shot in enumerate(shots):
        sheet.put(cell, shot.model, shot.heading)
        if shot.backdrop:
            sheet.put(cell, shot.backdrop).visible_camera = False
    return sheet.develop()


def _render_shadows(shots, pixels_per_unit, color, shrink=3):
    """Shadows are soft, so they are rendered small, smoothed and enlarged."""
    if not shots:
        return []
    vertices = functools.cache(_vertices)
    clouds = []
    for shot in shots:
        points = _moved(vertices(shot.caster or shot.model), _turned(shot))
        clouds.append(np.concatenate([points * (1, 1, 0), points - points[:, 2:] * _TO_SUN / _TO_SUN[2]]))
    margin = max(3, round(0.22 * pixels_per_unit / shrink))
    sheet = _Sheet(clouds, margin, pixels_per_unit / shrink, samples=16)
    for cell, shot in enumerate(shots):
        sheet.put(cell, shot.caster or shot.model, shot.heading).visible_camera = False
        sheet.put_shadow_catcher(cell)
    return [_soften(picture, color, margin, shrink) for picture in sheet.develop()]


def _soften(shadow, color, margin, enlarge):
    alpha = np.array(shadow.image.getchannel("A"), float) * SHADOW_STRENGTH
    rows, columns = (np.clip((np.minimum(np.arange(n), np.arange(n)[::-1]) - 1) / margin, 0, 1) for n in alpha.shape)
    faded = Image.fromarray((alpha * np.outer(rows, columns)).astype(np.uint8))
    size = faded.width * enlarge, faded.height * enlarge
    image = Image.new("RGBA", size, color)
    image.putalpha(cut_faint_alpha(faded.resize(size, Image.BICUBIC).filter(ImageFilter.GaussianBlur(enlarge * 0.6))))
    return Picture(image, tuple(v * enlarge for v in shadow.pivot), {})
