"""Every kind of invader: its model, its size, and how high its body is."""

from collections.abc import Callable
from dataclasses import dataclass

import air
import ground
from fittings import wave
from studio import Part

FRAMES = 8
FLYING_HEIGHT = 1.7


@dataclass(frozen=True)
class Enemy:
    build: Callable
    center: float  # height of the body in the world, where shots land
    scale: float = 1
    poses: int = FRAMES  # wheels and rotors make do with fewer, shown twice over

    @property
    def flies(self):
        return self.build.__module__ == air.__name__

    def model(self, pose=0):
        phase = pose / self.poses
        model = Part()
        model.mark("center", (0, 0, self.center))
        if self.flies:
            sway = 1 if self.poses == FRAMES else 0.15
            height = self.center + 0.045 * sway * wave(phase)
            body = model.part((0, 0, height), roll=3 * sway * wave(phase + 0.25), scale=self.scale)
        else:
            body = model.part(scale=self.scale)
        self.build(body, phase)
        return model


_KINDS = [
    Enemy(ground.crawler, 0.52),
    Enemy(ground.mite, 0.33, scale=1.1),
    Enemy(ground.runner, 0.75, scale=0.95),
    Enemy(ground.beetle, 0.48),
    Enemy(ground.roller, 0.58, poses=4),
    Enemy(ground.tank, 0.6, scale=1.05, poses=4),
    Enemy(ground.spark, 0.7),
    Enemy(ground.warden, 0.95, scale=0.95),
    Enemy(ground.strider, 1.45, scale=0.95),
    Enemy(ground.hauler, 0.9, poses=4),
    Enemy(air.drone, FLYING_HEIGHT, scale=1.1),
    Enemy(air.dart, FLYING_HEIGHT),
    Enemy(air.gunship, FLYING_HEIGHT, poses=4),
    Enemy(air.phantom, FLYING_HEIGHT),
    Enemy(ground.colossus, 1.65, scale=1.08),
    Enemy(ground.matriarch, 1),
    Enemy(air.dreadnought, FLYING_HEIGHT + 0.2, scale=1.1, poses=4),
]
ENEMIES = {kind.build.__name__: kind for kind in _KINDS}
