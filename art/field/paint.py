"""What lies flat in a landscape is painted rather than rendered: ground, stains and pools.

Pictures are float arrays of rows, 0..1, in screen space, so whatever is round on the ground is twice as wide as tall.
"""

import math
from dataclasses import dataclass

import numpy as np
from PIL import Image, ImageDraw, ImageFilter

PIXELS_PER_UNIT = 80
GROUND_SHAPE = (960, 1200)  # LandscapePicture.cs repeats it every 15 by 12 units


def rgb(colour):
    return np.array([int(colour[i : i + 2], 16) / 255 for i in (0, 2, 4)])


def step(low, high, value):
    t = np.clip((value - low) / (high - low), 0, 1)
    return t * t * (3 - 2 * t)


def mix(under, over, amount):
    under, over = (rgb(c) if isinstance(c, str) else c for c in (under, over))
    return under + (over - under) * amount[..., None]


def to_image(colour, alpha=None):
    alpha = np.ones(colour.shape[:2]) if alpha is None else alpha
    return Image.fromarray((np.dstack([colour, alpha]).clip(0, 1) * 255).round().astype(np.uint8), "RGBA")


def noise(rng, shape, size):
    """Noise of unit deviation that wraps at the picture's edges, in blobs about `size` units across."""
    across = np.fft.rfftfreq(shape[1])[None, :]
    down = np.fft.fftfreq(shape[0])[:, None] / 2
    frequency = np.hypot(across, down) * size * PIXELS_PER_UNIT * 2
    field = np.fft.irfft2(np.fft.rfft2(rng.normal(size=shape)) * frequency * np.exp(-(frequency**2)), shape)
    return field / field.std()


def clouds(rng, shape, size):
    field = sum(noise(rng, shape, size / 2.4**octave) * 0.5**octave for octave in range(4))
    return field / field.std()


def relief(height):
    """How much more light than level ground a slope takes from the sun, which stands to the left."""
    return np.roll(height, (-1, -2), (0, 1)) - np.roll(height, (1, 2), (0, 1))


def plates(rng, shape, size):
    """A wrapping pattern of plates: the distance in units to the nearest seam, and a random tone for each plate."""
    counts = [max(1, round(side * squash / PIXELS_PER_UNIT / size)) for side, squash in zip(shape, (2, 1))]
    y, x = np.meshgrid(*(np.arange(side) * count / side for side, count in zip(shape, counts)), indexing="ij")
    seeds = rng.random((*counts, 3))
    distances, tones = [], []
    for row in (y.astype(int) + offset for offset in (-1, 0, 1)):
        for column in (x.astype(int) + offset for offset in (-1, 0, 1)):
            seed = seeds[row % counts[0], column % counts[1]]
            distances.append(np.hypot(row + seed[..., 0] - y, column + seed[..., 1] - x))
            tones.append(seed[..., 2])
    nearest = np.sort(distances, axis=0)
    tone = np.take_along_axis(np.array(tones), np.argmin(distances, axis=0)[None], 0)[0]
    return (nearest[1] - nearest[0]) * size / 2, tone


def stamps(rng, density, count, stamp):
    """A wrapping mask of up to `count` little marks, as thick as `density` (0..1) says."""
    height, width = density.shape
    margin, fine = 24, 2
    sheet = Image.new("L", ((width + 2 * margin) * fine, (height + 2 * margin) * fine))
    pen = ImageDraw.Draw(sheet)
    for x, y, chance in rng.random((count, 3)) * (width, height, 1):
        if chance < density[int(y), int(x)]:
            for outline in stamp(rng):
                pen.polygon([((x + margin + dx) * fine, (y + margin + dy) * fine) for dx, dy in outline], fill=255)
    marks = np.asarray(sheet.reduce(fine)) / 255
    mask = np.zeros(density.shape)
    rows, columns = np.indices(marks.shape) - margin
    np.add.at(mask, (rows % height, columns % width), marks)
    return mask.clip(0, 1)


def blades(rng):
    for lean in (-1, 0, 1):
        foot = lean * 2.4
        yield [(foot - 1.4, 0), (foot + 1.4, 0), (foot + lean * 2.5 + rng.uniform(-1.5, 1.5), -rng.uniform(5, 10))]


def grit(rng):
    radius = rng.uniform(1.2, 3.6)
    yield [(math.cos(a) * radius, math.sin(a) * radius * 0.6) for a in np.arange(5) * math.tau / 5 + rng.random()]


def strew(rng, colour, density, count, light, shadow):
    """Small stones, each with its shadow."""
    mask = stamps(rng, density, count, grit)
    return mix(mix(colour, shadow, np.roll(mask, (1, 2), (0, 1)) * 0.6), light, mask * 0.85)


def grass(rng, shape=GROUND_SHAPE):
    growth = clouds(rng, shape, 2.2)
    colour = mix("6fae4e", "7cb853", step(-0.75, -0.45, growth))
    colour = mix(colour, "8bc25a", step(0.55, 0.85, growth))
    colour = colour * (1 + noise(rng, shape, 0.08)[..., None] * 0.008)
    colour = mix(colour, "5b9c48", stamps(rng, step(0.7, -1.2, growth), 3200, blades) * 0.5)
    return mix(colour, "a4d268", stamps(rng, step(-0.6, 1.2, growth), 2600, blades) * 0.45)


def sand(rng, shape=GROUND_SHAPE):
    dunes = clouds(rng, shape, 2.8)
    colour = mix("e8bd7c", "f1cf92", step(-1.2, 1.2, dunes))
    y, x = np.indices(shape)
    ripples = np.sin(math.tau * (y * 54 / shape[0] + x * 14 / shape[1]) + noise(rng, shape, 1.6) * 2.6)
    windblown = step(-0.3, 0.9, dunes)
    colour = mix(colour, "dba868", step(0.3, 1, ripples) * windblown * 0.42)
    colour = mix(colour, "fbe3ae", step(-0.4, -1, ripples) * windblown * 0.35)
    colour = colour * (1 + noise(rng, shape, 0.03)[..., None] * 0.009)
    return strew(rng, colour, step(0, -1.5, dunes), 1500, "dcb27c", "b3824f")


def snow(rng, shape=GROUND_SHAPE):
    drifts = noise(rng, shape, 2.4) + noise(rng, shape, 0.9) * 0.22
    slope = relief(drifts + step(0.3, 0.6, drifts) * 0.3)
    colour = mix("e3edf7", "c5d7ee", step(0, -0.34, slope))
    colour = mix(colour, "f7fafd", step(0, 0.24, slope))
    colour = colour * (1 + noise(rng, shape, 0.04)[..., None] * 0.005)
    return strew(rng, colour, step(0, 1.5, drifts), 900, "fafcff", "bfd1ea")


def ash(rng, shape=GROUND_SHAPE):
    cover = clouds(rng, shape, 2.4)
    seam, tone = plates(rng, shape, 0.85)
    bare = step(0.5, -0.4, cover)
    colour = mix("7d6b66", "8b7870", step(0.4, 0.9, cover))
    colour = mix(colour, mix("6d5e5f", "796966", tone), bare)
    crack = step(0.035, 0.008, seam) * bare
    colour = mix(mix(colour, "938179", np.roll(crack, 2, 0) * 0.6), "4d3f45", crack * 0.75)
    colour = colour * (1 + noise(rng, shape, 0.04)[..., None] * 0.014)
    return strew(rng, colour, step(-0.4, 1.2, cover), 1500, "9a877e", "52454a")


class Blob:
    """An irregular round outline on the ground, in the middle of a picture large enough for it."""

    def __init__(self, rng, radius, margin):
        self.radius = radius
        self._waves = [(lobes, rng.uniform(0.5, 1) * 0.24 / lobes, rng.random() * math.tau) for lobes in (2, 3, 4, 7)]
        half = math.ceil((radius * 1.25 + margin) * PIXELS_PER_UNIT / 4) * 4
        self.shape = (half, 2 * half)
        y, x = np.indices(self.shape)
        x, y = (x - half) / PIXELS_PER_UNIT, (half / 2 - y) * 2 / PIXELS_PER_UNIT
        # Units from the outline, negative inside. Screen right is 45 degrees clockwise of the world's x axis.
        self.distance = np.hypot(x, y) - self.reach(np.arctan2(y, x) - math.pi / 4)

    def reach(self, angle):
        """Units from the middle to the outline, towards a world angle in radians."""
        return self.radius * (1 + sum(size * np.sin(lobes * angle + phase) for lobes, size, phase in self._waves))


def stain(rng, radius, colour, stones, shadow):
    """A ragged patch of other soil."""
    blob = Blob(rng, radius, 0.6)
    edge = blob.distance + clouds(rng, blob.shape, 0.6) * 0.13
    soil = rgb(colour) * (1 + clouds(rng, blob.shape, 0.5)[..., None] * 0.02)
    soil = strew(rng, soil, step(0, -0.4, edge), int(radius**2 * 50), stones, shadow)
    return to_image(soil, step(0.15, 0, edge) * 0.45 + step(-0.15, -0.35, edge) * 0.4)


def fissure(rng, radius):
    """Cracks with fire at the bottom."""
    blob = Blob(rng, radius, 0.4)
    seam, _ = plates(rng, blob.shape, 0.95)
    heat = step(0, -radius * 0.8, blob.distance + noise(rng, blob.shape, 0.6) * 0.22)
    width = seam / (heat * 0.06 + 1e-4)
    colour = mix(mix("3a2a30", "d8431c", step(1.5, 0.8, width)), "ffc247", step(0.7, 0.1, width) * heat)
    return to_image(colour, np.maximum(step(2.2, 1.2, width), heat * 0.55) * step(0, 0.15, heat))


def verge(rng, along_x, colour):
    """Worn soil that shows beside two units of kerb."""
    shape = (120, 220)
    y, x = np.indices(shape)
    right, up = (x - shape[1] / 2) / PIXELS_PER_UNIT, (shape[0] / 2 - y) * 2 / PIXELS_PER_UNIT
    axes = (up + right) * math.sqrt(0.5), (up - right) * math.sqrt(0.5)
    along, across = axes if along_x else axes[::-1]
    edge = np.hypot(along / 1.4, across / 0.62) + clouds(rng, shape, 0.35) * 0.09
    return to_image(rgb(colour) * np.ones((*shape, 3)), step(1, 0.7, edge) * 0.7)


def water(shallow, deep):
    def surface(rng, depth):
        swell = clouds(rng, depth.shape, 1.2)
        colour = mix(shallow, deep, step(0, 1.7, depth + swell * 0.1))
        seam, _ = plates(rng, depth.shape, 0.7)
        colour = mix(colour, "d9fbff", step(0.05, 0, seam) * step(-0.2, 1.4, swell) * 0.3)
        lapping = depth + noise(rng, depth.shape, 0.3) * 0.025
        foam = step(0.1, 0.05, lapping) * 0.8 + step(0.045, 0.01, abs(lapping - 0.27)) * step(-0.6, 0.4, swell) * 0.4
        return mix(colour, "f0feff", foam)

    return surface


def ice(rng, depth):
    seam, tone = plates(rng, depth.shape, 1.5)
    colour = mix("b5e6f5", "4fa5d8", step(0, 2, depth + tone * 0.7 - 0.3))
    y, x = np.indices(depth.shape)
    colour = mix(colour, "e6f9ff", step(0.5, 0.7, np.sin((x + y * 1.3) / 37) * np.sin((x + y * 1.3) / 13)) * 0.2)
    colour = mix(colour, "3f8cc4", np.roll(step(0.03, 0, seam), 3, 0) * 0.4)
    colour = mix(colour, "f2fcff", step(0.025, 0, seam) * 0.8)
    return mix(colour, "eef6fc", step(0.3, 0.1, depth + clouds(rng, depth.shape, 0.6) * 0.12))


def lava(rng, depth):
    flow = clouds(rng, depth.shape, 1.1)
    heat = depth + flow * 0.25
    colour = mix(mix("d8340f", "f7701a", step(0, 1.1, heat)), "ffb636", step(1.2, 3, heat))
    seam, tone = plates(rng, depth.shape, 0.6)
    crust = seam - 0.025 - step(0.1, 2.6, heat) * 0.17 - tone * 0.04
    colour = mix(colour, "c22f12", step(-0.05, 0.01, crust) * 0.8)
    return mix(colour, mix("3d2529", "5a2f2b", tone), step(0, 0.03, crust))


@dataclass(frozen=True)
class Basin:
    """How a landscape's pools look: what fills them, the bank's lit and shaded faces, and the shore above."""

    surface: object
    lit: str
    shaded: str
    shore: str
    shore_opacity: float = 0.9


def pool(rng, blob, basin):
    """A pool sunk below the ground, so that its far bank shows."""
    drop = 30
    rim = blob.distance + noise(rng, blob.shape, 0.45) * 0.04
    sunken = np.roll(rim, drop, 0)
    colour = basin.surface(rng, -sunken)

    columns = np.cumsum(rng.random(blob.shape[1]) < 0.06)
    facets = rng.random(columns[-1] + 1)[columns] * 0.6 + np.linspace(0, 0.4, blob.shape[1])
    bank = mix(basin.shaded, basin.lit, facets * np.ones(blob.shape))
    bank = bank * (1 - 0.22 * step(-0.02, 0.02, np.roll(rim, 8, 0)) - 0.1 * step(0.25, 0, sunken))[..., None]
    colour = mix(colour, bank, step(-0.015, 0.015, sunken))

    shore = rgb(basin.shore) * (1 + clouds(rng, blob.shape, 0.4)[..., None] * 0.025)
    colour = mix(colour, shore * (1 + 0.12 * step(0.1, 0.03, rim))[..., None], step(-0.015, 0.015, rim))
    fringe = step(0.75, 0.3, rim + clouds(rng, blob.shape, 0.5) * 0.1) * basin.shore_opacity
    return to_image(colour, np.maximum(step(0.08, 0.02, rim), fringe))


def bloom(picture, threshold=0.86, radius=7):
    """Lets the glowing parts of a rendered picture spill light around them."""
    pixels = np.asarray(picture) / 255
    colour, alpha = pixels[..., :3], pixels[..., 3]
    glowing = step(threshold, 1, colour.max(2)) * step(0.25, 0.5, np.ptp(colour, axis=2)) * alpha
    light = to_image(colour * glowing[..., None]).convert("RGB").filter(ImageFilter.GaussianBlur(radius))
    light = np.asarray(light) / 255 * 0.7
    covered = alpha + light.max(2) * (1 - alpha)
    lit = 1 - (1 - colour * alpha[..., None]) * (1 - light)
    return to_image(lit / np.maximum(covered, 1e-4)[..., None], covered)
