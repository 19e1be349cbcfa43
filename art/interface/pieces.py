"""Panels, buttons and the other pieces that screens are put together from."""

import math

from atlas import Sprite
from svg import (PIXELS_PER_UNIT, arc, blurred, circle, line, linear, masked, path, polar, polygon, radial, rect,
                 render)

AMBER, CYAN, EDGE = "#ffcb52", "#58d7ff", "#48607f"
NAVY = ("#243248", "#131b29")
SLATE = ("#3b4e6c", "#24334b")

CUT = 16  # the same on every plate, so that ui/frame and ui/shadow fit them all
SHADOW_WIDTH = 24

# name: fill from top to bottom, edge colour, edge width, height at which the fill is an even gradient
PLATES = {
    "panel": (NAVY, EDGE, 2, 200),
    "panel_light": (("#41567a", "#283852"), "#55709a", 2, 140),
    "panel_dark": (("#0d131e", "#151e2e"), "#2a394f", 2, 140),
    "bubble": (("#2b3d5a", "#172133"), AMBER, 3, 200),
    "button_main": ((AMBER, "#f0921e"), "#ffe7a8", 2, 84),
    "button_quiet": (SLATE, "#4f6788", 2, 84),
    "button_danger": (("#f9506b", "#bf2447"), "#ffa3b2", 2, 84),
    "button_good": (("#6cc637", "#358c23"), "#bdf28c", 2, 84),
    "button_closed": (("#273347", "#1c2636"), "#33435b", 2, 84),
    "button_selected": (SLATE, CYAN, 4, 84),
}


def plate(x, y, width, height, inset=0):
    """The outline with its top left and bottom right corners cut, moved inwards by `inset`."""
    left, top, right, bottom = x + inset, y + inset, x + width - inset, y + height - inset
    cut = CUT - inset * (2 - math.sqrt(2))
    return polygon([(left + cut, top), (right, top), (right, bottom - cut), (right - cut, bottom), (left, bottom),
                    (left, top + cut)])


def sliced(name, drawing, width, height, margin):
    return Sprite(f"ui/{name}", render(drawing, width, height), border=(margin * PIXELS_PER_UNIT,) * 4)


def plain(name, drawing, width, height, **options):
    return Sprite(f"ui/{name}", render(drawing, width, height), **options)


def nine_slices():
    width, margin = 48, CUT + 2
    for name, (fill, edge, edge_width, height) in PLATES.items():
        drawing = path(plate(0, 0, width, height), fill=edge)
        drawing += path(plate(0, 0, width, height, edge_width), fill=linear(*fill))
        yield sliced(name, drawing, width, height, margin)

    outline = plate(0, 0, width, width) + plate(0, 0, width, width, 4)
    yield sliced("frame", path(outline, fill="#fff"), width, width, margin)
    yield sliced("bar", rect(0, 0, 16, 108, fill=linear(*NAVY)) + rect(0, 106, 16, 2, fill="#2f4058"), 16, 108, 4)
    yield Sprite("ui/pill", render(rect(0, 0, 36, 32, 16, fill="#fff"), 36, 32), border=(32, 31, 32, 31))

    caster = path(plate(SHADOW_WIDTH, SHADOW_WIDTH, 56, 56), fill="#02050b")
    yield sliced("shadow", blurred(caster, SHADOW_WIDTH / 3), 104, 104, 2 * SHADOW_WIDTH)


def switch(on):
    track, edge = (("#1787c4", "#3fc6f5"), "#9be9ff") if on else (("#0d131e", "#1a2537"), EDGE)
    knob = ("#ffffff", "#c9dcf0") if on else ("#93a7c2", "#5d7192")
    x = 78 if on else 26
    mark = line("M24 26l6 6 11-12", 4) if on else circle(72, 26, 7, fill="none", stroke=EDGE, stroke_width=3)
    return (rect(1, 1, 102, 50, 25, fill=linear(*track), stroke=edge, stroke_width=2) + mark
            + circle(x, 28, 20, fill="#0005") + circle(x, 26, 20, fill=linear(*knob)))


def rays():
    beams = "".join(polygon([(128, 128), polar(128, 128, 140, angle - spread), polar(128, 128, 140, angle + spread)])
                    for angle, spread in zip(range(0, 360, 18), [6, 3] * 10))
    return masked(blurred(path(beams, fill="#fff"), 0.6), circle(128, 128, 128, fill=radial("#fff", "#999", "#000")))


def spinner():
    steps = 50
    greys = (f"#{round(255 * (i + 1) / steps) * 0x010101:06x}" for i in range(steps))
    tail = "".join(line(arc(40, 40, 33, 40 + 6 * i, 46 + 6 * i), 12, grey) for i, grey in enumerate(greys))
    return masked(line(arc(40, 40, 33, 40, 346), 8), tail)


def pointer():
    arrow = "M30 6H66V52H88L48 104 8 52H30Z"
    return (path(arrow, fill="#4a2604", stroke="#4a2604", stroke_width=10)
            + path(arrow, fill=linear("#ffe48f", AMBER, "#f0861a"), stroke="#fff3cf", stroke_width=3)
            + path("M48 8H64.5V53.5H85L48 101Z", fill="#d4650a38"))


def round_sprites():
    """Each has an atlas to itself, so that it can be turned without reading its neighbours."""
    yield plain("rays", rays(), 256, 256, round=True)


def sprites():
    yield from nine_slices()
    yield plain("white", rect(0, 0, 4, 4, fill="#fff"), 4, 4, extrude=True)
    yield plain("fade", rect(0, 0, 4, 128, fill=linear("#ffffffff", "#ffffff00")), 4, 128, extrude=True)
    yield plain("circle", circle(56, 56, 55.5, fill="#fff"), 112, 112)
    yield plain("ring", circle(56, 56, 52, fill="none", stroke="#fff", stroke_width=7), 112, 112)
    yield plain("round_button", circle(56, 56, 54.5, fill=linear(*NAVY), stroke=EDGE, stroke_width=2), 112, 112)
    falloff = (f"#ffffff{round(255 * (1 - (i / 12) ** 2) ** 3):02x}" for i in range(13))
    yield plain("glow", circle(48, 48, 48, fill=radial(*falloff)), 96, 96)
    yield plain("spinner", spinner(), 80, 80)
    yield plain("switch_on", switch(True), 104, 52)
    yield plain("switch_off", switch(False), 104, 52)
    yield plain("pointer", pointer(), 96, 110, pivot=(48 * PIXELS_PER_UNIT, 109 * PIXELS_PER_UNIT))
