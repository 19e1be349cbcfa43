"""Just enough SVG to draw with. Shapes are strings, joined with +; lengths are layout pixels, y down."""

import math
import re
import subprocess
import zlib
from io import BytesIO

from PIL import Image

PIXELS_PER_UNIT = 2


def tag(name, *children, **attributes):
    """An element; `stroke_width=2` becomes stroke-width="2"."""
    listed = "".join(f' {key.replace("_", "-")}="{value}"' for key, value in attributes.items())
    return f"<{name}{listed}>{''.join(children)}</{name}>"


def group(*children, **attributes):
    return tag("g", *children, **attributes)


def path(outline, **attributes):
    return tag("path", d=outline, fill_rule="evenodd", **attributes)


def line(outline, width, colour="#fff", **attributes):
    return tag("path", d=outline, fill="none", stroke=colour, stroke_width=width, **attributes)


def circle(x, y, radius, **attributes):
    return tag("circle", cx=x, cy=y, r=radius, **attributes)


def ellipse(x, y, radius_x, radius_y, **attributes):
    return tag("ellipse", cx=x, cy=y, rx=radius_x, ry=radius_y, **attributes)


def rect(x, y, width, height, rounding=0, **attributes):
    return tag("rect", x=x, y=y, width=width, height=height, rx=rounding, **attributes)


def text(words, x, baseline, size, **attributes):
    return tag("text", words, x=x, y=baseline, font_family="Play", font_weight="bold", font_size=size,
               text_anchor="middle", **attributes)


def polar(x, y, radius, degrees):
    """The point at an angle clockwise from straight up."""
    angle = math.radians(degrees)
    return round(x + radius * math.sin(angle), 2), round(y - radius * math.cos(angle), 2)


def polygon(points):
    return "M" + " ".join(f"{x} {y}" for x, y in points) + "Z"


def star(x, y, radii, tips):
    """An outline that goes round `tips` times through the radii; one radius gives a regular polygon."""
    count = tips * len(radii)
    return polygon(polar(x, y, radii[i % len(radii)], 360 * i / count) for i in range(count))


def arc(x, y, radius, start, end):
    (x0, y0), (x1, y1) = polar(x, y, radius, start), polar(x, y, radius, end)
    return f"M{x0} {y0}A{radius} {radius} 0 {int(end - start > 180)} 1 {x1} {y1}"


def oval(x, y, radius_x, radius_y=None):
    """A closed outline; inside another one it makes a hole."""
    half = f"a{radius_x} {radius_y or radius_x} 0 1 0"
    return f"M{x - radius_x} {y}{half} {2 * radius_x} 0{half} {-2 * radius_x} 0Z"


def place(drawing, x=32, y=32, scale=1, turn=0):
    """Puts the centre of a drawing made in the icons' 64 x 64 box at a point."""
    return group(drawing, transform=f"translate({x} {y}) rotate({turn}) scale({scale}) translate(-32 -32)")


def around(drawing, angles, x=32, y=32):
    return "".join(group(drawing, transform=f"rotate({angle} {x} {y})") for angle in angles)


def mirrored(drawing):
    """The drawing and its reflection in the middle of the icon box."""
    return drawing + group(drawing, transform="translate(64 0) scale(-1 1)")


_definitions = {}


def define(name, *children, **attributes):
    """Registers a gradient, mask or filter, and returns the reference to it."""
    key = f"d{zlib.crc32(tag(name, *children, **attributes).encode()):08x}"
    _definitions[key] = tag(name, *children, id=key, **attributes)
    return f"url(#{key})"


def _stops(colours):
    """Colours are spread evenly, unless given as (offset, colour) pairs; #rrggbbaa carries opacity."""
    pairs = (each if isinstance(each, tuple) else (i / (len(colours) - 1), each) for i, each in enumerate(colours))
    return (tag("stop", offset=offset, stop_color=colour) for offset, colour in pairs)


def linear(*colours, towards=(0, 1)):
    return define("linearGradient", *_stops(colours), x2=towards[0], y2=towards[1])


def radial(*colours):
    return define("radialGradient", *_stops(colours))


def masked(drawing, mask):
    """The drawing where the mask is white."""
    return group(drawing, mask=define("mask", mask, maskUnits="userSpaceOnUse", x=-64, y=-64, width=2048, height=1024))


def cut(drawing, holes):
    """The drawing without the holes, which are drawn in black."""
    return masked(drawing, rect(-64, -64, 2048, 1024, fill="#fff") + group(holes, fill="#000"))


def blurred(drawing, deviation):
    blur = tag("feGaussianBlur", stdDeviation=deviation)
    return group(drawing, filter=define("filter", blur, x=-1, y=-1, width=3, height=3))


def _needed(drawing):
    """The definitions that a drawing refers to, directly or through its masks."""
    found = {}
    for key in dict.fromkeys(re.findall(r"url\(#(\w+)\)", drawing)):
        found |= {key: _definitions[key]} | _needed(_definitions[key])
    return found


def render(drawing, width, height, scale=PIXELS_PER_UNIT):
    document = tag("svg", tag("defs", *_needed(drawing).values()), drawing, xmlns="http://www.w3.org/2000/svg",
                   viewBox=f"0 0 {width} {height}", width=round(width * scale), height=round(height * scale),
                   stroke_linejoin="round", stroke_linecap="round")
    picture = subprocess.run(["rsvg-convert"], input=document.encode(), stdout=subprocess.PIPE, check=True).stdout
    return Image.open(BytesIO(picture)).convert("RGBA")
