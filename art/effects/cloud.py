"""Billowing fire, smoke and gas: clusters of spheres, lit by the sun and by their own heat."""

import numpy as np

from canvas import ramp, smooth

SUN = np.array([-0.5, 0.7, 0.5]) / np.linalg.norm([-0.5, 0.7, 0.5])
FIRE = [(0.1, "#6e2420"), (0.28, "#d8361a"), (0.45, "#ff7a18"), (0.66, "#ffc02e"), (0.86, "#fff09a"), (1.05, "#ffffff")]
SOOT = [(0, "#332e3a"), (0.55, "#5d5560"), (1, "#a0949a")]
DUST = [(0, "#8d8078"), (0.55, "#c5b8a8"), (1, "#f4ecdd")]
STEAM = [(0, "#a9aebc"), (0.55, "#dcdfe6"), (1, "#ffffff")]
LOBES = 7


class Cloud:
    """Collects puffs in a depth buffer, so that they merge into one body before it is painted."""

    def __init__(self, canvas, shades, flames=FIRE):
        self._canvas = canvas
        self._shades = shades
        self._flames = flames
        self._depth = np.full(canvas.x.shape, -np.inf, np.float32)
        self._light, self._heat, self._coverage = np.zeros((3, *canvas.x.shape), np.float32)

    def puff(self, centre, radius, seed, depth=0, heat=0, roll=0):
        """A ball with lobes on it. The same seed gives the same lobes, which `roll` turns from frame to frame."""
        if radius < 0.012:
            return
        random = np.random.default_rng(seed)
        spin = roll * random.choice([-1, 1])
        self._sphere(*centre, depth, radius * 0.8, heat)
        for lobe in range(LOBES):
            angle = (lobe + random.uniform(-0.3, 0.3)) * np.pi * 4 / LOBES + spin
            tilt = random.uniform(0, 1.1)
            reach = radius * 0.58
            self._sphere(centre[0] + np.cos(angle) * np.cos(tilt) * reach, centre[1] + np.sin(angle) * np.cos(tilt) * reach,
                         depth + np.sin(tilt) * reach, radius * random.uniform(0.36, 0.52), heat * random.uniform(0.88, 1.08))

    def paint(self, opacity=1, softness=0):
        """Paints the body; `softness` (units) blurs it from a solid into a mist."""
        canvas = self._canvas
        color = ramp(self._light, self._shades)
        burning = smooth(0.08, 0.26, self._heat)[..., None]
        color += (ramp(self._heat, self._flames) - color) * burning
        coverage = self._coverage
        if softness:
            radius = max(1, round(softness * canvas.scale))
            color, coverage = _blur(color * coverage[..., None], radius), _blur(coverage, radius)
            color /= np.maximum(coverage, 1e-4)[..., None]
        canvas.paint(color, coverage * opacity)

    def _sphere(self, x, y, z, radius, heat):
        canvas = self._canvas
        window = canvas.window((x, y), radius)
        nx, ny = (canvas.x[window] - x) / radius, (canvas.y[window] - y) / radius
        squared = nx * nx + ny * ny
        nz = np.sqrt(np.clip(1 - squared, 0, 1))
        depth = z + nz * radius
        nearest = (squared < 1) & (depth > self._depth[window])
        self._depth[window][nearest] = depth[nearest]
        self._coverage[window][nearest] = 1
        self._light[window][nearest] = (0.4 + 0.6 * (nx * SUN[0] + ny * SUN[1] + nz * SUN[2]))[nearest]
        # A lobe cools from its rim and its top, so the last embers glow underneath the smoke.
        self._heat[window][nearest] = (heat * (0.52 + 0.48 * nz - 0.12 * ny))[nearest]


def _blur(values, radius):
    """Two box blurs along each axis, near enough to a Gaussian."""
    size = 2 * radius + 1
    for axis in (0, 1, 0, 1):
        values = np.moveaxis(values, axis, 0)
        sums = np.cumsum(np.pad(values, [(radius + 1, radius)] + [(0, 0)] * (values.ndim - 1)), 0, np.float64)
        values = np.moveaxis((sums[size:] - sums[:-size]) / size, 0, axis)
    return values.astype(np.float32)
