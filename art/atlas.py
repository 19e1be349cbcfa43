"""Trims sprites, packs them into one picture and writes it with its index. README.md describes the format.

    write("towers/gun_1", [Sprite("gun_1/base", image, pivot=(112, 150))], pixels_per_unit=80)
"""

import json
import math
import subprocess
from dataclasses import dataclass, field
from io import BytesIO
from pathlib import Path
from typing import Optional

import numpy as np
from PIL import Image

CONTENT = Path(__file__).resolve().parent.parent / "content"
SPRITES = CONTENT / "sprites"
WORLD_PIXELS_PER_UNIT = 80
MAX_SIDE = 4096
PADDING = 4  # between neighbours; each owns half of it
GRID = 4  # sprites start on this grid, so that the first two mip levels keep their edges
DEEPEST_MIP_TEXEL = 4  # pixels of the picture that one texel of its smallest halving stands for


@dataclass
class Sprite:
    """One named picture in straight alpha, before trimming."""

    name: str
    image: Image.Image
    pivot: Optional[tuple] = None  # pixels in the image, y down; its centre when left out
    points: dict = field(default_factory=dict)  # name -> screen units from the pivot, y up
    border: Optional[tuple] = None  # nine-slice margins in pixels: left, top, right, bottom
    extrude: bool = False  # for tiles and stretched strips: left whole, edge pixels repeated into the padding
    round: bool = False  # drawn turned by turning what it shows: alone in its atlas, clear outside its inner circle

    @property
    def keeps_edges(self):
        return self.extrude or self.border is not None


def write(name, sprites, pixels_per_unit=WORLD_PIXELS_PER_UNIT, quantise=False):
    """Writes content/sprites/<name>.png and .json, and returns the picture's path.

    Sprites with the same pixels share one rectangle. `quantise` asks for a 256-colour file, which is about a
    quarter of the size; leave it off for smooth gradients and glows.
    """
    sprites = list(sprites)
    names = [sprite.name for sprite in sprites]
    repeated = sorted({each for each in names if names.count(each) > 1})
    if repeated:
        raise ValueError(f"{name}: more than one sprite is called {', '.join(repeated)}")

    if len(sprites) > 1 and any(sprite.round for sprite in sprites):
        raise ValueError(f"{name}: a round sprite must have its atlas to itself")
    trimmed = [_trim(sprite) for sprite in sprites]
    keys = [(image.size, sprite.keeps_edges, image.tobytes()) for sprite, (image, _) in zip(sprites, trimmed)]
    size, corners = _pack(name, {key: image.size for key, (image, _) in zip(keys, trimmed)})

    sheet = Image.new("RGBA", size)
    for sprite, key, (image, _) in zip(sprites, keys, trimmed):
        _paste(sheet, image, corners[key], sprite.keeps_edges)

    picture = SPRITES / f"{name}.png"
    save(sheet, picture, quantise)
    alpha = np.asarray(Image.open(picture).convert("RGBA"))[..., 3]  # as written: quantising may change it
    lines = []
    for sprite, key, (image, offset) in zip(sprites, keys, trimmed):
        entry = _entry(sprite, (*corners[key], *image.size), offset, alpha)
        lines.append(f"    {json.dumps(sprite.name)}: {json.dumps(entry)}")
    body = ",\n".join(lines)
    index = f'{{\n  "pixelsPerUnit": {pixels_per_unit},\n  "sprites": {{\n{body}\n  }}\n}}\n'
    picture.with_suffix(".json").write_text(index, encoding="utf-8")
    print(f"{name}: {len(sprites)} sprites, {size[0]} x {size[1]} = {size[0] * size[1] / 1e6:.2f} M px,"
          f" {picture.stat().st_size // 1024} KB")
    return picture


def read(name):
    """The sprites of a written atlas by their names, untrimmed again, with their pivots."""
    sheet = Image.open(SPRITES / f"{name}.png").convert("RGBA")
    sprites = {}
    for key, entry in json.loads((SPRITES / f"{name}.json").read_text(encoding="utf-8"))["sprites"].items():
        x, y, width, height = entry["rect"]
        image = Image.new("RGBA", entry.get("size", (width, height)))
        image.paste(sheet.crop((x, y, x + width, y + height)), tuple(entry.get("offset", (0, 0))))
        sprites[key] = Sprite(key, image, tuple(entry.get("pivot", (image.width / 2, image.height / 2))))
    return sprites


def save(image, path, quantise=False):
    """Writes a PNG. A quantised one falls back to full colour when 256 colours would visibly harm it."""
    encoded = BytesIO()
    image.save(encoded, "PNG")
    data = encoded.getvalue()
    if quantise:
        quality_too_low = 99
        result = subprocess.run(["pngquant", "--quality", "70-100", "--strip", "-"], input=data, capture_output=True)
        if result.returncode != quality_too_low:
            result.check_returncode()
            data = result.stdout
    path.parent.mkdir(parents=True, exist_ok=True)
    path.write_bytes(data)


def _trim(sprite):
    """The sprite's visible pixels, and their corner in its image."""
    image = sprite.image.convert("RGBA")
    if sprite.keeps_edges:
        return image, (0, 0)
    box = image.getchannel("A").getbbox() or (0, 0, 1, 1)
    pixels = np.array(image.crop(box))
    pixels[pixels[..., 3] == 0] = 0  # unseen colours only make the file bigger
    return Image.fromarray(pixels), box[:2]


def _paste(sheet, image, corner, extrude):
    margin = PADDING // 2 if extrude else 0
    pixels = np.pad(np.asarray(image), ((margin, margin), (margin, margin), (0, 0)), mode="edge")
    sheet.paste(Image.fromarray(pixels), (corner[0] - margin, corner[1] - margin))


def _entry(sprite, rect, offset, alpha):
    entry = {"rect": list(rect)}
    if rect[2:] != sprite.image.size:
        entry["offset"] = list(offset)
        entry["size"] = list(sprite.image.size)
    if sprite.pivot is not None:
        entry["pivot"] = _rounded(sprite.pivot, 2)
    if sprite.border is not None:
        entry["border"] = [int(margin) for margin in sprite.border]
        lines = _lines(alpha, rect, entry["border"])
        if lines is not None:
            entry["lines"] = lines
    if sprite.round:
        entry["round"] = True
    if sprite.points:
        entry["points"] = {name: _rounded(point, 3) for name, point in sprite.points.items()}
    return entry


def _lines(alpha, rect, border):
    """How deep each edge of a nine-slice reaches in from its side (left, top, right, bottom) where what lies beyond,
    and the middle, is clear in every pixel that the linear filter reads there at every halving of the picture; None
    when the middle is not clear. The game draws the corners whole and only that much of the edges, which saves
    filling the rest on every frame."""
    if not _is_clear(alpha, rect, border):
        return None
    left, top, right, bottom = border

    def shallowest(side, margins_at):
        depth = border[side]
        while depth > 0 and _is_clear(alpha, rect, margins_at(depth - 1)):
            depth -= 1
        return depth

    # The left and right edges with the middle make a band across, the top and bottom ones a band down.
    depth_left = shallowest(0, lambda depth: (depth, top, right, bottom))
    depth_right = shallowest(2, lambda depth: (depth_left, top, depth, bottom))
    depth_top = shallowest(1, lambda depth: (left, depth, right, bottom))
    depth_bottom = shallowest(3, lambda depth: (left, depth_top, right, depth))
    return [depth_left, depth_top, depth_right, depth_bottom]


def _is_clear(alpha, rect, margins):
    x, y, width, height = rect
    left, top, right, bottom = margins
    if width <= left + right or height <= top + bottom:
        return False  # nothing inside them

    def reach(start, end):
        texel = DEEPEST_MIP_TEXEL
        return max(start // texel * texel - texel, 0), -(-end // texel) * texel + texel

    (x0, x1), (y0, y1) = reach(x + left, x + width - right), reach(y + top, y + height - bottom)
    return not alpha[y0:y1, x0:x1].any()


def _rounded(values, digits):
    rounded = (round(float(value), digits) for value in values)
    return [int(value) if value.is_integer() else value for value in rounded]


def _pack(name, sizes):
    """The smallest sheet found among several widths: its size, and the corner of every key in `sizes`."""
    cells = {key: tuple(math.ceil((side + PADDING) / GRID) for side in size) for key, size in sizes.items()}
    order = sorted(cells, key=lambda key: cells[key][::-1], reverse=True)
    limit = MAX_SIDE // GRID - 1  # one cell is the margin along the top and the left
    square = math.sqrt(sum(width * height for width, height in cells.values()))
    widest = max(width for width, _ in cells.values())
    widths = sorted({min(limit, max(widest, round(square * step / 10))) for step in range(8, 17)})

    layouts = [_stack([cells[key] for key in order], width) for width in widths if width >= widest]
    layouts = [(size, corners) for size, corners in layouts if size[1] <= limit]
    if not layouts:
        raise ValueError(f"{name}: the sprites do not fit in {MAX_SIDE} x {MAX_SIDE}")
    size, corners = min(layouts, key=lambda layout: math.prod(layout[0]))

    def pixels(pair):
        return tuple((cell + 1) * GRID for cell in pair)

    return pixels(size), dict(zip(order, map(pixels, corners)))


def _stack(boxes, sheet_width):
    """Drops each box where the skyline of the earlier ones is lowest."""
    skyline = np.zeros(sheet_width, dtype=np.int32)
    corners = []
    for width, height in boxes:
        floors = np.lib.stride_tricks.sliding_window_view(skyline, width).max(axis=1)
        x = int(floors.argmin())
        corners.append((x, int(floors[x])))
        skyline[x:x + width] = floors[x] + height
    return (int(skyline.nonzero()[0][-1]) + 1, int(skyline.max())), corners
