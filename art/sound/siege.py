"""The third soundtrack: guitars, choir and galloping drums in C minor."""

import orchestra as o
from score import Piece, Theme, drums, figure, pad, second, tune

OPENING = "G4 C5 Eb5 G5:3 F5 Eb5 | D5 Eb5 C5:4 r:2 | Ab4 C5 Eb5 Ab5:3 G5 F5 | G5:2 D5:4 r:2 | "
VAMP = Theme("Cm | Cm | Db | G")
CALL = Theme("Cm | Cm | Ab | G | Fm | Cm | Db | G",
             OPENING + "F5:3 G5 Ab5:2 F5:2 | Eb5:3 F5 G5:2 C5:2 | Db5:3 Eb5 F5:2 Db5:2 | B4:4 D5:2 r:2")
ANSWER = Theme("Cm | Cm | Ab | G | Fm | Ab | Gsus G | Cm",
               OPENING + "F5:3 G5 Ab5:2 C6:2 | C6:3 Bb5 Ab5:2 Eb5:2 | G5:3 F5 D5:2 B4:2 | C5:6 r:2")
DEFIANCE = Theme("Ab | Bb | Eb | Cm | Ab | Bb | Gsus | G",
                 "C5:2 Eb5:4 C5:2 | D5:2 F5:4 D5:2 | G5:3 Ab5 Bb5:2 G5:2 | Eb5:3 D5 C5:4 | "
                 "Eb5:2 Ab5:4 G5:2 | F5:2 Bb5:4 Ab5:2 | G5:6 D5 C5 | B4:2 D5:2 G5:2 r:2")
EMBERS = Theme("Fm | Cm | Fm | Cm | Db | Ab | Fm | G",
               "C5:4 Ab4:2 C5:2 | G4:6 r:2 | C5:4 F5:2 G5 F5 | Eb5:6 r:2 | "
               "F5:4 Db5:2 F5:2 | Eb5:4 C5:4 | Ab4:2 C5:2 F5:2 Eb5:2 | D5:4 B4:4")

FINGERPICKING = figure(o.NYLON_GUITAR, "0-2-3-4-2-3-4-3-")
TREAD = figure(o.UPRIGHT_BASS, "b-------b-----2-")

WAIT = Piece(
    90,
    (VAMP, FINGERPICKING, TREAD, pad(o.STRINGS), drums(o.SOFT_KIT, o.HEARTBEAT)),
    (CALL, tune(o.PIANO), FINGERPICKING, TREAD, pad(o.STRINGS), drums(o.SOFT_KIT, o.HEARTBEAT)),
    (EMBERS, tune(o.OBOE), FINGERPICKING, TREAD, pad(o.CHOIR), drums(o.SOFT_KIT, o.CARAVAN)),
    (ANSWER, tune(o.PIANO), second(o.LOW_HORNS, -1), FINGERPICKING, TREAD, drums(o.SOFT_KIT, o.STROLL)),
)

# Roots and fifths only: a third turns to mud under distortion.
CHUG = figure(o.RHYTHM_GUITAR, "0-00"), figure(o.RHYTHM_GUITAR, "2-......2-..2-..")
POWER_CHORDS = figure(o.RHYTHM_GUITAR, "0-----0-----0---"), figure(o.RHYTHM_GUITAR, "2-----2-----2---")
RUN = figure(o.SHORT_STRINGS, "3.2.1.2.3.2.4.2.")
ENGINE = figure(o.ELECTRIC_BASS, "b-bb")
EIGHTHS = figure(o.ELECTRIC_BASS, "b-b-b-b-b-b-2-b-")

BATTLE = Piece(
    144,
    (VAMP, *CHUG, ENGINE, pad(o.CHOIR), drums(o.ROCK_KIT, o.WAR_TOMS, o.SNARE_FILL, crash=True)),
    (CALL, tune(o.VIOLINS), *CHUG, ENGINE, drums(o.ROCK_KIT, o.GALLOP, o.TOM_FILL, crash=True)),
    (ANSWER, tune(o.LEAD_GUITAR, -1), RUN, *CHUG, ENGINE, drums(o.ROCK_KIT, o.GALLOP, o.SNARE_FILL)),
    (DEFIANCE, tune(o.TRUMPET), second(o.LOW_HORNS, -1), *POWER_CHORDS, EIGHTHS, drums(o.ROCK_KIT, o.OPEN_ROAD, o.TOM_FILL, crash=True)),
    (EMBERS, tune(o.PIANO), pad(o.CHOIR), FINGERPICKING, figure(o.ELECTRIC_BASS, "b-------"), drums(o.ROCK_KIT, o.HEARTBEAT)),
    (EMBERS, tune(o.HORN, -1), pad(o.CHOIR), RUN, EIGHTHS, drums(o.ROCK_KIT, o.WAR_TOMS, o.SNARE_FILL)),
    (DEFIANCE, tune(o.LEAD_GUITAR), pad(o.STRINGS), *POWER_CHORDS, EIGHTHS, drums(o.ROCK_KIT, o.OPEN_ROAD, o.SNARE_FILL, crash=True)),
    (ANSWER, tune(o.VIOLINS), tune(o.HORN, -1), pad(o.CHOIR), *CHUG, ENGINE, drums(o.ROCK_KIT, o.GALLOP, o.TOM_FILL, crash=True)),
)
