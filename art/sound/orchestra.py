"""The instruments and the drum patterns that every piece draws on."""

from score import Voice

# Melody
HORN = Voice(60, 0, pan=-0.15, hall=0.45)
TRUMPET = Voice(56, -1, pan=0.1, hall=0.4, treble=6000)
VIOLINS = Voice(48, -1, pan=-0.2, hall=0.45, early=0.05)
FLUTE = Voice(73, -1.5, pan=0.1, hall=0.5, early=0.02)
CLARINET = Voice(71, -1.5, pan=-0.1, hall=0.45)
OBOE = Voice(68, -2.5, pan=0.1, hall=0.5, treble=6000)
PIANO = Voice(0, -1, hall=0.45)
VIBES = Voice(11, -1.5, pan=0.15, hall=0.5)
SAW_LEAD = Voice(81, -1, hall=0.4, treble=3500)
SQUARE_LEAD = Voice(80, -2, pan=0.1, hall=0.45, treble=3000)
LEAD_GUITAR = Voice(29, -1, pan=0.1, hall=0.35, treble=4500)
GLOCKENSPIEL = Voice(9, -12, pan=0.4, hall=0.5)

# Harmony
LOW_HORNS = Voice(60, -6, "F3", pan=0.3, hall=0.5, early=0.02)
BRASS = Voice(61, -7, pan=0.3, treble=6000)
STRINGS = Voice(49, -8, pan=-0.2, hall=0.5, early=0.08)
SHORT_STRINGS = Voice(48, -6, "E3", pan=-0.35, early=0.03)
PIZZICATO = Voice(45, -7, "E3", pan=0.35, hall=0.4, early=0.035)
CHOIR = Voice(52, -8, "A3", pan=0.15, hall=0.6, early=0.1)
HARP = Voice(46, -6, "D3", pan=0.35, hall=0.45)
MARIMBA = Voice(12, -7, pan=-0.35)
ELECTRIC_PIANO = Voice(4, -6, "A3", pan=-0.3)
WARM_PAD = Voice(89, -8, hall=0.5, early=0.1)
SEQUENCER = Voice(81, -9, "A3", pan=0.4, hall=0.4, treble=2200)
NYLON_GUITAR = Voice(24, -5, "F2", pan=-0.3)
RHYTHM_GUITAR = Voice(30, -7, "F2", pan=0.4, hall=0.12, treble=3500)

# Bass and drums
UPRIGHT_BASS = Voice(32, -5, "E1", hall=0.05)
ELECTRIC_BASS = Voice(33, -4, "E1", hall=0.03)
SYNTH_BASS = Voice(38, -4, "F1", hall=0.03, treble=2500)
TIMPANI = Voice(47, -7, "E2", hall=0.4)
KIT = Voice(0, -3, hall=0.14, drums=True)
ROCK_KIT = Voice(16, -3, hall=0.12, drums=True)
ELECTRONIC_KIT = Voice(24, -3, hall=0.12, drums=True)
SOFT_KIT = Voice(0, -10, hall=0.25, drums=True)
PARADE_DRUMS = Voice(48, -8, hall=0.35, drums=True)

KICK, RIM, SNARE, CLAP, HAT, OPEN_HAT, RIDE = 36, 37, 38, 39, 42, 46, 51
LOW_TOM, MID_TOM, HIGH_TOM, TAMBOURINE, HIGH_CONGA, LOW_CONGA, SHAKER = 41, 45, 48, 54, 63, 64, 70

MARCH = {KICK: "x.......x.......", SNARE: "x..ox.o.x.ooX.o."}
MARCH_ROLL = {KICK: "x.......x...x...", SNARE: "x..ox.o.oooxxxXX"}
STROLL = {KICK: "x.......x.o.....", RIM: "....x.......x...", SHAKER: "x.o."}
CARAVAN = {KICK: "x.....o.x.......", LOW_CONGA: "x.....x.....o...", HIGH_CONGA: "...o....o.x...oo", SHAKER: "o.x."}
HEARTBEAT = {KICK: "x..o............", LOW_TOM: "........o.....o.", TAMBOURINE: "............o..."}
CHARGE = {KICK: "X.....x.X.x.....", SNARE: "....X..o....X..o", HAT: "X.x."}
OPEN_ROAD = {KICK: "X.....x.X.......", SNARE: "....X.......X...", RIDE: "X.x.", TAMBOURINE: "....o..."}
FOUR_ON_THE_FLOOR = {KICK: "X...", CLAP: "....x...", HAT: "xx.x", OPEN_HAT: "..x."}
BREAKBEAT = {KICK: "X..x..x...x.....", SNARE: "....X.......X...", HAT: "XxXx"}
GALLOP = {KICK: "X.xx..x.X.xx..x.", SNARE: "....X...", HAT: "X.x."}
WAR_TOMS = {KICK: "X.......X.......", LOW_TOM: "x..x..x...x.x...", MID_TOM: "..............ox", SHAKER: "o."}
TOM_FILL = {KICK: "X.....x.X...x...", SNARE: "....X...xx......", HAT: "X.x.X.x.........",
            HIGH_TOM: "..........xx....", MID_TOM: "............xx..", LOW_TOM: "..............XX"}
SNARE_FILL = {KICK: "X...", SNARE: "o.o.o.x.ooxxxxXX"}
