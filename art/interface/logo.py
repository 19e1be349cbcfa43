"""The game's emblem, its logo and the window icon."""

import motifs
from atlas import Sprite
from enamel import CYAN, GOLD, STEEL, cast, halo, solid
from svg import group, linear, masked, path, place, polygon, rect, render, text

WIDTH, HEIGHT = 800, 200


def road(y_far, y_near, half_far, half_near, courses):
    """Paving that runs away from the viewer, up the middle of the icon box."""
    paving = ""
    for course in range(courses):
        near, far = ((course + 1) / courses) ** 1.5, (course / courses) ** 1.5
        for lane in range(3):
            corners = [(32 + (half_far + (half_near - half_far) * depth) * (2 * side / 3 - 1),
                        y_far + (y_near - y_far) * depth)
                       for depth, side in ((far, lane), (far, lane + 1), (near, lane + 1), (near, lane))]
            paving += path(polygon(corners), fill=("#f1dcb4", "#dcc092")[(course + lane) % 2], stroke="#8d6f4a",
                           stroke_width=0.5)
    return paving


def emblem():
    """A turret that holds the end of a road, on a shield."""
    field = place(path(motifs.SHIELD, fill="#fff"), scale=0.86)
    scene = (rect(0, 0, 64, 42, fill=linear("#15305e", "#2a8fd6")) + halo(CYAN, 32, 32, 22)
             + rect(0, 40, 64, 24, fill=linear("#6cc637", "#1f6a2a")) + road(40, 58, 7, 20, 4))
    return (cast(motifs.SHIELD, GOLD) + place(path(motifs.SHIELD, fill=GOLD.ink), scale=0.89) + masked(scene, field)
            + place(motifs.turret(), 35, 27, 0.62) + place(motifs.blast(), 56, 15.5, 0.23))


def wordmark():
    word = text("CAUSEWAY", 490, 126, 108, letter_spacing=3)
    depth = "".join(group(word, fill=colour, stroke=colour, stroke_width=width, transform=f"translate(0 {down})")
                    for colour, width, downs in (("#0d1422", 15, (0, 5, 10)), ("#a8530c", 4, range(1, 9)))
                    for down in downs)
    kerb = "".join(solid(path(polygon([(x + 8, 152), (x + 70, 152), (x + 62, 166), (x, 166)])),
                         CYAN if i == 7 else STEEL, outline=3) for i, x in enumerate(range(202, 760, 72)))
    return depth + solid(word, GOLD, 4, outline=0, rim=2.5) + kerb


def sprite():
    drawing = wordmark() + place(emblem(), 90, 98, 3.05)
    return Sprite("ui/logo", render(drawing, WIDTH, HEIGHT))


def window_icon():
    return render(place(emblem(), 31, 31.5, 1.02), 64, 64, scale=4)
