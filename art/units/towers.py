"""Every tower level: its line, its head, and how its frames are posed."""

from collections.abc import Callable
from dataclasses import dataclass

import emitters
import guns
import launchers
from fittings import STEEL
from plinths import GAS, GUN, LASER, ROCKET, SHOT, Line, deck_height, plinth
from studio import Part

SMOOTH = (0, 1, 2)
HELD = (0, 1, 1)  # for the large heads: equal frames share their pixels in the atlas
LOOP = tuple(range(emitters.POSES))
HEAD_SCALES = (1.05, 1, 0.94, 0.89, 0.88, 0.88)  # by level; keeps the tall ones from hiding the road behind them


@dataclass(frozen=True)
class Tower:
    line: Line
    build_head: Callable
    poses: tuple  # the pose that each frame shows

    @property
    def level(self):
        return int(self.build_head.__name__.split("_")[1][0])

    @property
    def headings(self):
        return 1 if self.poses == LOOP else 32

    def base(self, on_tile=True):
        return plinth(self.line, self.level, on_tile)

    def head(self, pose=0, yaw=0):
        head = Part((0, 0, deck_height(self.level)), yaw, scale=HEAD_SCALES[self.level - 1])
        self.build_head(head, pose)
        return head

    def bulk(self):
        """What shades the base. One shadow serves all headings, so a turning head lends only its rough mass."""
        if self.headings == 1:
            return self.head()
        mass = Part((0, 0, deck_height(self.level)), scale=0.42 + 0.055 * self.level)
        mass.lathe((0, 0, 0), [(0.7, 0), (1, 0.5), (1, 1), (0.6, 1.4)], STEEL)
        return mass


TOWERS = {
    head.__name__: Tower(line, head, poses)
    for line, poses, heads in [
        (GUN, SMOOTH, [guns.gun_1, guns.gun_2]),
        (GUN, HELD, [guns.gun_3, guns.gun_4, guns.gun_5, guns.gun_6, guns.gun_4b, guns.gun_5b]),
        (SHOT, HELD, [guns.shot_1, guns.shot_2, guns.shot_3, guns.shot_4]),
        (ROCKET, HELD, [launchers.rocket_1, launchers.rocket_2, launchers.rocket_3, launchers.rocket_4]),
        (ROCKET, HELD, [launchers.rocket_3b, launchers.rocket_4b]),
        (LASER, LOOP, [emitters.laser_1, emitters.laser_2, emitters.laser_3, emitters.laser_4]),
        (GAS, LOOP, [emitters.gas_1, emitters.gas_2, emitters.gas_3, emitters.gas_4]),
    ]
    for head in heads
}
