"""The first soundtrack: a march in E minor for brass and strings."""

import orchestra as o
from score import Piece, Theme, drums, figure, pad, second, tune

OPENING = "E5:3 B4 E5 F#5 G5:2 | G5:3 E5 C5:2 E5:2 | D5:3 B4 D5 E5 G5:2 | F#5:3 E5 D5:2 r:2 | "
VAMP = Theme("Em | Em | C | D")
CALL = Theme("Em | C | G | D | Em | C | Am | B",
             OPENING + "E5:3 B4 E5 F#5 G5:2 | A5:2 G5 E5:3 C5:2 | A4 C5 E5:2 A5:2 G5:2 | F#5:4 D#5:2 B4:2")
ANSWER = Theme("Em | C | G | D | Am | Em | C B | Em",
               OPENING + "A5:3 G5 E5:2 A5:2 | B5:3 G5 E5:2 G5:2 | E5:2 G5:2 F#5:2 D#5:2 | E5:6 r:2")
RALLY = Theme("C | D | G | Em | C | D | Bsus | B",
              "E5:4 G5:3 E5 | F#5:4 A5:3 F#5 | G5:2 B5:3 A5 G5:2 | E5:6 r D5 | "
              "C5:2 E5:2 G5:2 E5:2 | D5:2 F#5:2 A5:2 F#5:2 | B5:6 F#5 E5 | D#5:4 F#5:2 r:2")
LULL = Theme("Am | Em | Am | Em | F | C | Am | B",
             "r:2 A4 B4 C5:2 E5:2 | B4:6 r:2 | r:2 A4 B4 C5:2 A5:2 | G5:4 E5:4 | "
             "r:2 F5 G5 A5:2 F5:2 | G5:3 E5 C5:4 | C5:2 E5:2 A5:2 E5:2 | D#5:4 F#5:4")

PICKING = figure(o.PIZZICATO, "0-2-3-2-4-2-3-2-")
WALK = figure(o.UPRIGHT_BASS, "b-----2-b-------")
RIPPLE = figure(o.HARP, "0-2-3-4-5---4---")

WAIT = Piece(
    92,
    (VAMP, PICKING, WALK, pad(o.STRINGS), drums(o.SOFT_KIT, o.STROLL)),
    (CALL, tune(o.CLARINET, -1), PICKING, WALK, drums(o.SOFT_KIT, o.STROLL)),
    (LULL, tune(o.FLUTE), RIPPLE, WALK, pad(o.STRINGS), drums(o.SOFT_KIT, o.HEARTBEAT)),
    (ANSWER, tune(o.HORN, -1), PICKING, WALK, pad(o.STRINGS), drums(o.SOFT_KIT, o.STROLL)),
)

OSTINATO = figure(o.SHORT_STRINGS, "0.002.0.3.002.1.")
DRIVE = figure(o.ELECTRIC_BASS, "b-b-b-.bb-b-2-3-")
STABS = figure(o.BRASS, "c-....c-....c-..")
THUNDER = figure(o.TIMPANI, "b-----b-........")

BATTLE = Piece(
    132,
    (VAMP, OSTINATO, DRIVE, STABS, THUNDER, drums(o.KIT, o.WAR_TOMS, o.SNARE_FILL, crash=True)),
    (CALL, tune(o.HORN, -1), OSTINATO, DRIVE, drums(o.KIT, o.CHARGE, o.TOM_FILL, crash=True)),
    (ANSWER, tune(o.TRUMPET), second(o.LOW_HORNS, -1), OSTINATO, DRIVE, drums(o.KIT, o.CHARGE, o.SNARE_FILL)),
    (RALLY, tune(o.VIOLINS), pad(o.LOW_HORNS), figure(o.HARP, "02345432"), DRIVE, drums(o.KIT, o.OPEN_ROAD, o.TOM_FILL, crash=True)),
    (LULL, tune(o.FLUTE), PICKING, pad(o.STRINGS), figure(o.ELECTRIC_BASS, "b-----b-b-------"), THUNDER,
     drums(o.PARADE_DRUMS, o.MARCH, o.MARCH_ROLL)),
    (RALLY, tune(o.HORN, -1), OSTINATO, pad(o.CHOIR), DRIVE, drums(o.KIT, o.WAR_TOMS, o.SNARE_FILL)),
    (ANSWER, tune(o.TRUMPET), tune(o.GLOCKENSPIEL), second(o.LOW_HORNS, -1), OSTINATO, STABS, DRIVE,
     drums(o.KIT, o.CHARGE, o.TOM_FILL, crash=True)),
)
