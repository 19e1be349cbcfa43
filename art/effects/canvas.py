"""A small painter in screen units: x right, y up, the origin at the sprite's pivot."""

import math

import numpy as np
from PIL import Image, ImageDraw

from atlas import WORLD_PIXELS_PER_UNIT

SUPERSAMPLING = 2
GROUND = 0.5  # how much the camera squashes a circle that lies on the ground
FAINTEST = 0.02  # fainter pixels cannot be seen, and would keep a frame from being trimmed
WHITE = "#ffffff"


def rgb(color):
    """A '#rrggbb' colour as three floats; an array of colours passes through."""
    if isinstance(color, str):
        return np.array(list(bytes.fromhex(color[1:])), np.float32) / 255
    return color


def ramp(value, stops):
    """The colour at `value` (a number or an array) along (position, colour) stops."""
    positions = [position for position, _ in stops]
    channels = np.array([rgb(color) for _, color in stops]).T
    return np.stack([np.interp(value, positions, channel) for channel in channels], -1).astype(np.float32)


def smooth(start, end, value):
    """Eases from 0 at `start` to 1 at `end`; the two may come in either order."""
    t = np.clip((value - start) / (end - start), 0, 1)
    return t * t * (3 - 2 * t)


def burst(t, sharpness=3):
    """From 0 to 1, fast at first, like anything thrown against the air."""
    return 1 - (1 - min(max(t, 0), 1)) ** sharpness


def polar(angle, length, origin=(0, 0), squash=1):
    return origin[0] + math.cos(angle) * length, origin[1] + math.sin(angle) * length * squash


def moments(count):
    """The middle of each of `count` frames, as a share of the animation: no frame is blank."""
    return [(frame + 0.5) / count for frame in range(count)]


class Canvas:
    """Premultiplied RGBA, painted back to front."""

    def __init__(self, left, bottom, right, top, pixels_per_unit=WORLD_PIXELS_PER_UNIT):
        left, bottom, right, top = (round(side * pixels_per_unit) for side in (left, bottom, right, top))
        self.pivot = (-left, top)
        self.scale = pixels_per_unit * SUPERSAMPLING
        self.x, self.y = np.meshgrid(
            (np.arange(left * SUPERSAMPLING, right * SUPERSAMPLING, dtype=np.float32) + 0.5) / self.scale,
            (np.arange(top * SUPERSAMPLING, bottom * SUPERSAMPLING, -1, dtype=np.float32) - 0.5) / self.scale)
        self.pixels = np.zeros((*self.x.shape, 4), np.float32)

    @classmethod
    def centred(cls, half_width, half_height=None, **options):
        half_height = half_height or half_width
        return cls(-half_width, -half_height, half_width, half_height, **options)

    def to_pixel(self, point):
        return (self.pivot[0] * SUPERSAMPLING + point[0] * self.scale,
                self.pivot[1] * SUPERSAMPLING - point[1] * self.scale)

    def window(self, centre, reach):
        """The slices around a point, so that a small shape does not cost a whole canvas."""
        column, row = self.to_pixel(centre)
        reach = reach * self.scale + 2
        return tuple(slice(max(0, int(middle - reach)), max(0, int(middle + reach))) for middle in (row, column))

    def distance(self, centre=(0, 0), squash=1):
        return np.hypot(self.x - centre[0], (self.y - centre[1]) / squash)

    def inside(self, signed_distance):
        """Anti-aliased coverage of the places where the distance is negative."""
        return np.clip(0.5 - signed_distance * self.scale, 0, 1)

    def noise(self, cell, seed):
        """Smooth noise of about -1 to 1 with features `cell` units wide."""
        height, width = self.x.shape
        shape = [int(side / self.scale / cell) + 2 for side in (height, width)]
        lattice = np.random.default_rng(seed).uniform(-1, 1, shape).astype(np.float32)
        return np.asarray(Image.fromarray(lattice).resize((width, height), Image.BICUBIC))

    def paint(self, color, coverage, window=np.s_[:, :]):
        alpha = np.clip(coverage, 0, 1)[..., None]
        target = self.pixels[window]
        target *= 1 - alpha
        target[..., :3] += rgb(color) * alpha
        target[..., 3:] += alpha

    def glow(self, centre, radius, color, opacity=1, squash=1):
        falloff = np.clip(1 - (self.distance(centre, squash) / radius) ** 2, 0, 1)
        self.paint(color, falloff ** 3 * opacity)

    def disc(self, centre, radius, color, opacity=1, squash=1):
        self.paint(color, self.inside(self.distance(centre, squash) - radius) * opacity)

    def ring(self, centre, radius, width, color, opacity=1, squash=1):
        self.paint(color, self.inside(abs(self.distance(centre, squash) - radius) - width / 2) * opacity)

    def wave(self, centre, radius, width, color, opacity=1, squash=GROUND):
        """A shock front: crisp outside, fading inwards."""
        depth = radius - self.distance(centre, squash)
        self.paint(color, self.inside(-depth) * smooth(width, 0, depth) ** 2 * opacity)

    def capsule(self, start, end, radius, color, opacity=1):
        along = np.subtract(end, start)
        window = self.window(np.add(start, end) / 2, np.hypot(*along) / 2 + radius)
        x, y = self.x[window] - start[0], self.y[window] - start[1]
        t = np.clip((x * along[0] + y * along[1]) / max(along @ along, 1e-9), 0, 1)
        coverage = self.inside(np.hypot(x - t * along[0], y - t * along[1]) - radius)
        self.paint(self._crop(color, window), coverage * opacity, window)

    def polygon(self, points, color, opacity=1):
        mask = Image.new("L", self.x.shape[::-1])
        ImageDraw.Draw(mask).polygon([self.to_pixel(point) for point in points], fill=255)
        box = mask.getbbox()
        if box:
            window = np.s_[box[1]:box[3], box[0]:box[2]]
            self.paint(self._crop(color, window), np.asarray(mask)[window] / 255 * opacity, window)

    def streak(self, tail, head, width, color, opacity=1):
        """A kite, widest near its head: a spark in flight or a tongue of flame."""
        tail, head = np.array(tail), np.array(head)
        along = head - tail
        side = np.array([-along[1], along[0]]) / max(np.hypot(*along), 1e-6) * width / 2
        belly = tail + along * 0.75
        self.polygon([tail, belly + side, head, belly - side], color, opacity)

    def star(self, centre, radii, color, opacity=1, turn=0):
        """A polygon whose corners lie at `radii`, evenly spread round the centre."""
        self.polygon([polar(turn + math.tau * i / len(radii), radius, centre) for i, radius in enumerate(radii)],
                     color, opacity)

    def twinkle(self, centre, radius, color, opacity=1):
        self.star(centre, [radius, radius * 0.27] * 4, color, opacity)

    def image(self):
        """The picture at its final size, with straight alpha."""
        height, width = (side // SUPERSAMPLING for side in self.x.shape)
        pixels = self.pixels.reshape(height, SUPERSAMPLING, width, SUPERSAMPLING, 4).mean((1, 3))
        pixels[..., :3] /= np.maximum(pixels[..., 3:], 1e-6)
        pixels[pixels[..., 3] < FAINTEST] = 0
        return Image.fromarray((np.clip(pixels, 0, 1) * 255).round().astype(np.uint8))

    @staticmethod
    def _crop(color, window):
        color = rgb(color)
        return color[window] if color.ndim == 3 else color
