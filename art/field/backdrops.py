"""The three full-screen pictures: one battle, fought in another landscape, light and company each time."""

import math
import random
import sys
from dataclasses import dataclass
from pathlib import Path

import numpy as np
from mathutils import Vector
from PIL import Image, ImageFilter

import atlas
import fixtures
import paint
from diorama import FARTHEST, HEIGHT, WIDTH, Diorama, plane
from landscapes import LANDSCAPES
from nature import SNOW, crag, matte, polar
from paint import mix, step
from studio import Paint, Part

sys.path.append(str(Path(__file__).resolve().parent.parent / "units"))
from enemies import ENEMIES  # noqa: E402
from towers import TOWERS  # noqa: E402

ROAD = [(36, 12), (8, 12), (8, 1), (-1, 1), (-1, -14)]
RIFT = (21, 12, 0.04)
SAMPLES = 32


@dataclass(frozen=True)
class Sky:
    zenith: str
    horizon: str
    cloud: str
    cover: float = 0.85  # the opacity of its clouds


class Battle:
    """A diorama with the road laid and the rift open, on which to set out the two sides."""

    def __init__(self, landscape, seed):
        random.seed(seed)
        self.scene = Diorama(LANDSCAPES[landscape](), plane(0, -15.6, 5.8), pitch=8, lens=32, samples=SAMPLES)
        self.scene.pave(ROAD)
        self.scene.put(fixtures.entrance(), RIFT, scale=1.35, room=4.5)
        self._effects = []

    def invader(self, kind, x, y, heading, scale=1.15, altitude=0):
        """Gives the middle of its body."""
        enemy = ENEMIES[kind]
        self.scene.put(enemy.model(random.randrange(enemy.poses)), (x, y, 0.05 + altitude), heading, scale)
        return Vector((x, y, altitude + enemy.center * scale))

    def tower(self, name, x, y, target):
        """Turns it to a target, and gives its muzzles."""
        tower = TOWERS[name]
        model = Part((x, y, 0))
        model.add(tower.base())
        model.add(tower.head(yaw=math.degrees(math.atan2(target.y - y, target.x - x))))
        self.scene.put(model, (0, 0, 0))
        self.scene.reserve((x, y), 1.9)
        return [Vector(at) for point, at in model.points().items() if point.startswith("muzzle")]

    def effect(self, sprite, at, scale=1, towards=None):
        self._effects.append((f"fx/{sprite}", at, scale, towards))

    def gunfire(self, muzzles, target, flash="muzzle_gun/1"):
        tracers = Part()
        for muzzle in muzzles[:2]:
            self.effect(flash, muzzle, 1.2, target)
            for share in (random.uniform(0.25, 0.4), random.uniform(0.6, 0.8)):
                tracers.rod(muzzle.lerp(target, share), muzzle.lerp(target, share + 0.11), 0.008, Paint("ffb62e", glow=3), 0.035)
        self.scene.put(tracers, (0, 0, 0))

    def beam(self, start, target):
        beam = Part()
        beam.rod(start, target, 0.035, Paint("e0faff", glow=3))
        beam.rod(start, target, 0.09, Paint("19b4ff", glow=1.6, opacity=0.45))
        self.scene.put(beam, (0, 0, 0))
        self.effect("hit_laser/1", target, 1.8)

    def rocket(self, start, target, flown):
        """A rocket that has come a share of its way, with its trail."""

        def at(share):
            return start.lerp(target, share) + Vector((0, 0, 1.1 * math.sin(share * math.pi)))

        trail = Part()
        for share in np.linspace(0.02, flown - 0.06, 22):
            trail.ball(at(share), 0.06 + 0.3 * (flown - share) * random.uniform(0.6, 1), matte("f2f0ee"), detail=2, jitter=0.12)
        self.scene.put(trail, (0, 0, 0))
        self.effect("rocket", at(flown), 1.1, at(flown + 0.05))

    def furnish(self, woods, mountain):
        """Fills the land around the battle, out to a range of mountains."""
        scene, scenery = self.scene, self.scene.land.scenery
        scene.pool(plane(-9.5, 11), 3.6)
        scene.put(scenery["landmark"][0](), plane(-9.5, 21), scale=1.5, room=4)
        for right, away, scale in ((16, 17, 1.6), (-22, 27, 2), (-2, 42, 2.2), (30, 48, 3), (-34, 60, 3.2)):
            scene.put(random.choice(scenery["cliff"])(), plane(right, away), scale=scale, room=2.8 * scale)
        scene.scatter("tree", int(130 * woods), (-1, 26), 1, aside=11)
        scene.scatter("grove", 45, (2, 30), 1.1, aside=9)
        scene.scatter("tree", int(3200 * woods), (26, 130), 1, (1, 1.6))
        scene.scatter("grove", int(420 * woods), (26, 90), 1, (1, 1.5))
        scene.scatter("rock", 45, (0, 40), 1)
        scene.scatter("shrub", 130, (-5, 30), 0.6)
        scene.scatter("tuft", 520, (-6, 22), 0.3)
        for i in range(26):
            right, away = (i - 13) * 13 + random.uniform(-4, 4), random.uniform(150, 230)
            scene.put(mountain(random.uniform(9, 17) + abs(right) * 0.13), plane(right, away), random.uniform(0, 360))

    def picture(self, sky):
        image, distance = self.scene.develop()
        pixels = np.asarray(image) / 255
        land = mix(pixels[..., :3], sky.horizon, 1 - np.exp(-np.maximum(distance - 26, 0) / (FARTHEST * 0.6)))
        colour = mix(_sky(sky), land, pixels[..., 3])
        colour = mix(colour, _blurred(colour, 1.6), step(38, 90, distance))
        image = paint.to_image(colour)
        sprites = atlas.read("effects")
        for name, at, scale, towards in self._effects:
            self._stamp(image, sprites[name], at, scale, towards)
        colour = np.asarray(paint.bloom(image, threshold=0.93, radius=16))[..., :3] / 255
        y, x = np.indices(colour.shape[:2])
        return colour * (1 - 0.34 * step(0.35, 0.85, np.hypot(x / WIDTH - 0.5, y / HEIGHT - 0.42)))[..., None]

    def _stamp(self, image, sprite, at, scale, towards):
        (x, y), pixels_per_unit = self.scene.locate(at)
        (aim_x, aim_y), _ = self.scene.locate(towards) if towards else ((x + 1, y), None)
        turn, shrink = math.atan2(aim_y - y, aim_x - x), atlas.WORLD_PIXELS_PER_UNIT / (pixels_per_unit * scale)
        c, s = math.cos(turn) * shrink, math.sin(turn) * shrink
        matrix = c, s, sprite.pivot[0] - c * x - s * y, -s, c, sprite.pivot[1] + s * x - c * y
        image.alpha_composite(sprite.image.transform(image.size, Image.AFFINE, matrix, Image.BICUBIC))


def _blurred(colour, radius):
    return np.asarray(paint.to_image(colour).filter(ImageFilter.GaussianBlur(radius)))[..., :3] / 255


def _sky(sky):
    height = np.linspace(0, HEIGHT, HEIGHT)[:, None] * np.ones(WIDTH)
    colour = mix(sky.zenith, sky.horizon, step(-120, 290, height))
    clouds = paint.clouds(np.random.default_rng(5), (HEIGHT * 2, WIDTH), 3.2)[::2]
    return mix(colour, sky.cloud, step(0.35, 1.5, clouds) * sky.cover)


def _peak(stone):
    def mountain(height):
        model = Part()
        ribs = [random.uniform(0.7, 1.25) for _ in range(9)]

        def ring(share):
            return [
                polar(height * 1.5 * (1 - share) ** 1.25 * rib, i * math.tau / 9, height * share * random.uniform(0.85, 1.1))
                for i, rib in enumerate(ribs)
            ]

        snow_line = ring(0.6)
        model.skin([ring(0), ring(0.3), snow_line], matte(stone))
        model.skin([snow_line, [(0, 0, height * 1.05)] * 9], SNOW)
        return model

    return mountain


def _butte(height):
    strata = [matte(color) for color in ("b8643c", "d08a52", "c27044", "e3ab72")]
    return crag(random.uniform(5, 11), height * random.uniform(0.35, 0.8), strata, taper=0.6, sides=9)


def _write(name, colour):
    atlas.write(f"backdrops/{name}", [atlas.Sprite(f"backdrop/{name}", paint.to_image(colour), extrude=True)], 1)


def boot():
    battle = Battle("forest", seed=2)
    battle.scene.light("fff0d6", 3.6, elevation=38, sky="c4d8ff", sky_strength=0.6)
    boss = battle.invader("colossus", 8, 8, 255, scale=1.55)
    tank = battle.invader("tank", 3.4, 1.2, 180)
    crawler = battle.invader("crawler", -1.1, -0.6, 270)
    drone = battle.invader("gunship", 5.5, 10.5, 165, scale=1.4, altitude=2.4)
    for kind, x, y, heading in (
        ("beetle", 0.6, 1.3, 180), ("runner", 6, 1.4, 180), ("warden", 8.6, 2.6, 270), ("crawler", 10.5, 12, 180),
        ("crawler", 13, 11.4, 180), ("crawler", 14.5, 12.6, 180), ("strider", 16.5, 12, 180),
    ):
        battle.invader(kind, x, y, heading)
    battle.invader("drone", 13, 2, 170, scale=1.4, altitude=2)
    battle.gunfire(battle.tower("gun_6", -4.5, 1.4, tank), tank)
    battle.rocket(battle.tower("rocket_4", 2.6, -2.7, boss)[0], boss + Vector((0, 0, 0.8)), 0.45)
    battle.beam(battle.tower("laser_4", 0.7, 6.8, drone)[0], drone)
    battle.tower("gas_3", 12, 0, crawler)
    battle.tower("shot_3", 4.2, 4.7, boss)
    battle.effect("explosion_large/3", tank + Vector((0.7, -0.4, 0.3)), 0.55)
    battle.furnish(1, _peak("6d7f99"))
    _write("boot", battle.picture(Sky("2f7fe0", "bfe0f5", "ffffff")))


def loading():
    battle = Battle("desert", seed=6)
    battle.scene.light("ffd9a8", 4, elevation=24, sky="c0b4f0", sky_strength=0.62)
    boss = battle.invader("dreadnought", 7.5, 9, 175, scale=1.8, altitude=0.7)
    tank = battle.invader("hauler", 4.6, 1, 180)
    roller = battle.invader("roller", 0.2, 1.2, 180)
    for kind, x, y, heading in (
        ("mite", -1.5, -1.2, 270), ("mite", -0.4, -1.8, 270), ("mite", -1.2, -2.8, 270), ("tank", 8, 4.2, 270),
        ("beetle", 8, 8, 270), ("tank", 11, 12, 180), ("strider", 15, 12, 180),
    ):
        battle.invader(kind, x, y, heading)
    battle.invader("dart", 3, 13, 180, altitude=2)
    battle.invader("dart", 14, 1.5, 170, altitude=2.2)
    battle.gunfire(battle.tower("shot_4", -4.5, 1.4, roller), roller, "muzzle_shot/1")
    battle.rocket(battle.tower("rocket_4b", 2.6, -2.7, boss)[0], boss, 0.6)
    battle.gunfire(battle.tower("gun_5b", 0.7, 6.8, tank), tank)
    battle.beam(battle.tower("laser_3", 12, 0, boss)[0], boss + plane(0.8, -0.6))
    battle.effect("explosion_large/3", boss + plane(-1.7, -0.8, 0.3), 0.75)
    battle.furnish(0.16, _butte)
    _write("loading", battle.picture(Sky("5a62b8", "ffc68f", "ffb3a0", cover=0.7)))


def menu():
    """The night before a battle. Panels lie all over it, so it is soft and keeps close to their navy."""
    battle = Battle("forest", seed=9)
    battle.scene.light("9fc0ff", 1.5, elevation=35, sky="5f80d0", sky_strength=0.5)
    rift = Vector(RIFT)
    battle.scene.lamp(rift + Vector((-1.6, 0, 2)), "d24dff", 500)
    for name, x, y in (("gun_5", -4.6, 1), ("rocket_3", 2.6, -2.7), ("laser_4", 0.7, 6.8), ("gas_4", 12, 0), ("shot_3", 4.2, 4.7)):
        battle.tower(name, x, y, rift)
    for x, y in ((-2.5, 2.5), (0.5, -0.5), (9.5, -0.5), (6.5, 2.5), (6.5, 13.5)):
        battle.scene.lamp((x, y, 0.9), "ffc070", 45)
    battle.furnish(1, _peak("6d7f99"))
    night = _blurred(battle.picture(Sky("0a1226", "2a4068", "35497a", cover=0.5)), 2.2)
    moonlit = night.mean(axis=2, keepdims=True) * (0.6, 0.9, 1.4)
    _write("menu", night * 0.32 + moonlit * 0.2 + paint.rgb("0f1828") * 0.62)
