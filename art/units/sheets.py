"""Photographs the units and writes their atlases. Runs inside Blender."""

import numpy as np
from PIL import Image, ImageFilter

import air
import atlas
from enemies import ENEMIES, FRAMES
from studio import PIXELS_PER_UNIT, Part, Shot, overlay, photograph, project
from towers import TOWERS

SAMPLES = 40
INK = (16, 16, 34)
ENEMY_HEADINGS = 4
HEALTH_BAR_GAP = 0.16
PLANE_HEADINGS = 16
PLANE_HEIGHT = 4
PORTRAIT_INK = (190, 210, 240)  # light, since portraits are shown on navy
PORTRAIT_SIZE = 192
PORTRAIT_HEADING = 268  # towards the viewer and to the right


def tower(name):
    kind = TOWERS[name]
    base, bulk = kind.base(), kind.bulk()
    shots = {"base": Shot(base, caster=_together(base, bulk), backdrop=bulk)}
    heads = {pose: kind.head(pose) for pose in set(kind.poses)}
    for h in range(kind.headings):
        shots |= {(h, pose): Shot(head, h * 360 / kind.headings, shadow=False) for pose, head in heads.items()}
    pictures = dict(zip(shots, photograph(list(shots.values()), samples=SAMPLES)))

    sprites = [_sprite(f"{name}/base", pictures.pop("base"))]
    for picture in pictures.values():
        _ink(picture)
    for h in range(kind.headings):
        for frame, pose in enumerate(kind.poses):
            sprites.append(_sprite(f"{name}/h{h:02}/{frame}", pictures[h, pose], with_points=frame == 0))
    atlas.write(f"towers/{name}", sprites, quantise=True)


def enemy(name):
    kind = ENEMIES[name]
    models = [kind.model(pose) for pose in range(kind.poses)]
    sprites = []
    for h in range(ENEMY_HEADINGS):
        heading = h * 360 / ENEMY_HEADINGS
        bodies = _bodies([Shot(model, heading, shadow=False) for model in models])
        top = _screen_box(models[0], heading)[1][1] + HEALTH_BAR_GAP
        points = bodies[0].points | {"top": (0, top)}
        if kind.flies:
            sprites.append(_sprite(f"{name}/shadow/h{h:02}", _flying_shadow(models[0], kind.center, heading)))
        else:
            shadows = photograph([Shot(_squat(model), heading, body=False) for model in models])
            bodies = [overlay(layers) for layers in zip(shadows, bodies)]
        bodies[0].points = points
        for frame in range(FRAMES):
            sprites.append(_sprite(f"{name}/h{h:02}/{frame}", bodies[frame % kind.poses], with_points=frame == 0))
    atlas.write(f"enemies/{name}", sprites, quantise=True)


def plane():
    model = Part((0, 0, PLANE_HEIGHT), scale=1.15)
    air.plane(model)
    headings = [h * 360 / PLANE_HEADINGS for h in range(PLANE_HEADINGS)]
    sprites = []
    for h, body in enumerate(_bodies([Shot(model, heading, shadow=False) for heading in headings])):
        sprites.append(_sprite(f"plane/h{h:02}/0", body, with_points=True))
        sprites.append(_sprite(f"plane/shadow/h{h:02}", _flying_shadow(model, PLANE_HEIGHT, headings[h])))
    atlas.write("plane", sprites, quantise=True)


def portraits():
    """Higher levels and bigger invaders fill more of the frame."""
    sitters = {}
    for name, kind in TOWERS.items():
        head = kind.head(yaw=PORTRAIT_HEADING if kind.headings > 1 else 0)
        stand = Part(scale=(0.78, 0.78, 1))
        stand.add(kind.base(on_tile=False))
        sitters[name] = _together(stand, head), min(0.97, 0.76 + 0.05 * kind.level)
    for name, kind in ENEMIES.items():
        model = Part(yaw=PORTRAIT_HEADING)
        model.add(kind.model(pose=1))
        sitters[name] = model, min(0.96, 0.62 + 0.17 * _screen_size(model))

    shots = []
    for model, fill in sitters.values():
        enlarged = Part(scale=fill * PORTRAIT_SIZE / PIXELS_PER_UNIT / _screen_size(model))
        enlarged.add(model)
        shots.append(Shot(enlarged, shadow=False))
    sprites = []
    for name, picture in zip(sitters, photograph(shots, samples=SAMPLES * 2)):
        _ink(picture, PORTRAIT_INK)
        figure = picture.image.crop(picture.image.getchannel("A").getbbox())
        image = Image.new("RGBA", (PORTRAIT_SIZE, PORTRAIT_SIZE))
        image.paste(figure, tuple((PORTRAIT_SIZE - side) // 2 for side in figure.size))
        sprites.append(atlas.Sprite(f"portrait/{name}", image))
    atlas.write("portraits", sprites, pixels_per_unit=1)


def _together(*parts):
    whole = Part()
    for part in parts:
        whole.add(part)
    return whole


def _screen_box(model, heading=0):
    turned = Part(yaw=heading)
    turned.add(model)
    points = project(np.concatenate([vertices for vertices, *_ in turned.shapes()]))
    return points.min(axis=0), points.max(axis=0)


def _screen_size(model):
    low, high = _screen_box(model)
    return max(high - low)


def _bodies(shots):
    pictures = photograph(shots, samples=SAMPLES)
    for picture in pictures:
        _ink(picture)
    return pictures


def _squat(model):
    """A flattened stand-in with a short shadow, which stays on the road and keeps the frames small."""
    squat = Part(scale=(0.94, 0.94, 0.33))
    squat.add(model)
    return squat


def _flying_shadow(model, height, heading):
    """A flier's shadow lies nearly under it, whatever the sun says, so that the player sees where it is."""
    lowered = Part((0, 0, 0.4 - height / 2), scale=(0.9, 0.9, 0.5))
    lowered.add(model)
    [shadow] = photograph([Shot(lowered, heading, body=False)])
    shadow.image.putalpha(shadow.image.getchannel("A").point(lambda alpha: alpha * 0.75))
    return shadow


def _ink(picture, color=INK, strength=0.6):
    """Draws a hairline round the solid parts, which keeps a unit clear of snow and sand alike."""
    alpha = np.asarray(picture.image.getchannel("A"), float)
    spread = np.max([np.roll(alpha, step, axis) for step in (-1, 1) for axis in (0, 1)], axis=0)
    near_solid = np.asarray(Image.fromarray(alpha.astype(np.uint8)).filter(ImageFilter.MaxFilter(5))) > 250
    line = Image.new("RGBA", picture.image.size, color)
    line.putalpha(Image.fromarray((spread * near_solid * strength).astype(np.uint8)))
    picture.image = Image.alpha_composite(line, picture.image)


def _sprite(name, picture, with_points=False):
    return atlas.Sprite(name, picture.image, picture.pivot, picture.points if with_points else {})
