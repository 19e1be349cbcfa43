"""The second soundtrack: syncopated synthesisers in D dorian."""

import orchestra as o
from score import Piece, Theme, drums, figure, pad, second, tune

OPENING = "D5:1.5 F5:1.5 A5:2 G5 F5 D5 | C5:1.5 F5:1.5 A5:3 r:2 | G5:1.5 E5:1.5 C5:2 D5 E5 G5 | D5:3 B4:3 r:2 | "
VAMP = Theme("Dm | Dm | F | G")
CALL = Theme("Dm | F | C | G | Dm | F | G | Am",
             OPENING + "D5:1.5 F5:1.5 A5:2 G5 F5 D5 | C5:1.5 F5:1.5 A5:2 C6:2 A5 | B5:1.5 G5:1.5 D5:2 G5:2 F5 | E5:6 r:2")
ANSWER = Theme("Dm | F | C | G | Bb | C | Dm | Dm",
               OPENING + "F5:1.5 D5:1.5 Bb4:2 D5 F5:2 | G5:1.5 E5:1.5 C5:2 E5 G5:2 | A5:3 F5 E5 F5 E5 C5 | D5:6 r:2")
LIFT = Theme("Bb | C | Am | Dm | Gm | C | Asus | A",
             "F5:3 D5:3 F5:2 | G5:3 E5:3 G5:2 | A5:3 C6:3 A5 G5 | F5:3 E5 D5:4 | "
             "Bb5:3 G5:3 D5:2 | E5:3 G5:3 C6:2 | A5:6 E5 D5 | C#5:3 E5:3 r:2")
DRIFT = Theme("Gm | Dm | Gm | Dm | Bb | F | C | A",
              "r:2 G4 Bb4 D5:4 | F5:2 E5 D5 A4:4 | r:2 G4 Bb4 D5:2 G5:2 | F5:6 r:2 | "
              "r:2 Bb4 D5 F5:4 | A5:2 G5 F5 C5:4 | E5:3 G5:3 E5:2 | C#5:4 A4:4")

KEYS = figure(o.ELECTRIC_PIANO, "c-----c---..c---")
MALLETS = figure(o.MARIMBA, "0..2..3.2..1..2.")
SWAY = figure(o.ELECTRIC_BASS, "b-----b-..2-3-2-")

WAIT = Piece(
    96,
    (VAMP, KEYS, MALLETS, SWAY, drums(o.SOFT_KIT, o.CARAVAN)),
    (CALL, tune(o.VIBES), KEYS, SWAY, drums(o.SOFT_KIT, o.CARAVAN)),
    (DRIFT, tune(o.FLUTE), MALLETS, pad(o.WARM_PAD), SWAY, drums(o.SOFT_KIT, o.STROLL)),
    (ANSWER, tune(o.VIBES), KEYS, MALLETS, pad(o.WARM_PAD), SWAY, drums(o.SOFT_KIT, o.CARAVAN)),
)

SEQUENCE = figure(o.SEQUENCER, "0230230230231212")
OCTAVES = figure(o.SYNTH_BASS, "b-3.b-3.b-3b.b3.")
FUNK = figure(o.SYNTH_BASS, "b-.b-.b-..b-2-3-")

BATTLE = Piece(
    126,
    (VAMP, SEQUENCE, FUNK, pad(o.WARM_PAD), drums(o.ELECTRONIC_KIT, o.BREAKBEAT, o.SNARE_FILL, crash=True)),
    (CALL, tune(o.SQUARE_LEAD, -1), KEYS, MALLETS, FUNK, drums(o.ELECTRONIC_KIT, o.BREAKBEAT, o.TOM_FILL)),
    (ANSWER, tune(o.SAW_LEAD), SEQUENCE, KEYS, FUNK, drums(o.ELECTRONIC_KIT, o.BREAKBEAT, o.SNARE_FILL, crash=True)),
    (LIFT, tune(o.VIOLINS), SEQUENCE, figure(o.BRASS, "..c...c...c..c-."), OCTAVES,
     drums(o.ELECTRONIC_KIT, o.FOUR_ON_THE_FLOOR, o.TOM_FILL, crash=True)),
    (DRIFT, tune(o.VIBES), MALLETS, pad(o.WARM_PAD), figure(o.SYNTH_BASS, "b-----b-------.."), drums(o.SOFT_KIT, o.CARAVAN, o.SNARE_FILL)),
    (LIFT, tune(o.SQUARE_LEAD, -1), SEQUENCE, pad(o.STRINGS), OCTAVES, drums(o.ELECTRONIC_KIT, o.FOUR_ON_THE_FLOOR, o.SNARE_FILL)),
    (ANSWER, tune(o.SAW_LEAD), second(o.BRASS), tune(o.GLOCKENSPIEL), SEQUENCE, pad(o.STRINGS), OCTAVES,
     drums(o.ELECTRONIC_KIT, o.FOUR_ON_THE_FLOOR, o.TOM_FILL, crash=True)),
)
