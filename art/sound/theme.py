"""The menu theme in D major, and the two jingles, which both quote its opening."""

import orchestra as o
from score import Piece, Theme, drums, figure, pad, second, tune

OPENING = "A4:2 D5:3 E5 F#5:2 | E5:3 C#5 A4:4 | B4:2 D5:3 E5 F#5:2 | G5:3 F#5 D5:4 | "
DAWN = Theme("D | G/D | Bm | Asus A")
CALL = Theme("D | A/C# | Bm | G | D | Em | G | A",
             OPENING + "A5:3 F#5 D5:2 F#5:2 | G5:3 F#5 E5:2 B4:2 | D5:2 B4 D5 G5:2 F#5:2 | E5:6 r:2")
ANSWER = Theme("D | A/C# | Bm | G | D/F# | G A | Dsus D | D",
               OPENING + "A5:3 B5 A5:2 F#5:2 | G5:2 B4:2 C#5:2 E5:2 | D5:12 r:4")
BRIDGE = Theme("Bm | F#m | G | D | Em | Bm | C | A",
               "F#5:3 D5 B4:2 D5:2 | C#5:3 A4 F#4:4 | G4 A4 B4:2 D5:2 G5:2 | F#5:6 r:2 | "
               "G5:3 E5 B4:2 E5:2 | F#5:3 D5 B4:4 | C5 D5 E5:2 G5:2 E5:2 | A5:4 E5:2 C#5:2")

RIPPLE = figure(o.HARP, "0-2-3-4-5-4-3-2-")
STRIDE = figure(o.UPRIGHT_BASS, "b-----b-b---2---")
PULSE = figure(o.SHORT_STRINGS, "0.2.3.2.")

MENU = Piece(
    102,
    (DAWN, RIPPLE, pad(o.STRINGS), figure(o.UPRIGHT_BASS, "b-------"), figure(o.TIMPANI, "b---............")),
    (CALL, tune(o.HORN, -1), RIPPLE, pad(o.STRINGS), STRIDE, drums(o.SOFT_KIT, o.STROLL)),
    (ANSWER, tune(o.VIOLINS), second(o.LOW_HORNS, -1), PULSE, RIPPLE, STRIDE, drums(o.PARADE_DRUMS, o.MARCH, o.MARCH_ROLL)),
    (BRIDGE, tune(o.FLUTE), figure(o.PIZZICATO, "0-2-4-2-"), pad(o.STRINGS), STRIDE, drums(o.SOFT_KIT, o.STROLL, o.SNARE_FILL)),
    (ANSWER, tune(o.TRUMPET), tune(o.GLOCKENSPIEL, 1), second(o.LOW_HORNS, -1), PULSE, pad(o.CHOIR), STRIDE,
     figure(o.TIMPANI, "b-------....2-2-"), drums(o.PARADE_DRUMS, o.MARCH), drums(o.SOFT_KIT, o.STROLL, crash=True)),
)

WIN = Piece(
    138,
    (Theme("D | Bb C", "A4 A4:.5 A4:.5 D5:3 E5 F#5:2 | F5:2 D5 F5 G5:2 E5 G5"),
     tune(o.TRUMPET), second(o.LOW_HORNS), figure(o.BRASS, "c-.cc---"), figure(o.TIMPANI, "b---2-2-"),
     figure(o.UPRIGHT_BASS, "b---"), drums(o.PARADE_DRUMS, o.MARCH, o.MARCH_ROLL)),
    (Theme("D", "A5:8"),
     tune(o.TRUMPET), second(o.LOW_HORNS), tune(o.GLOCKENSPIEL), pad(o.BRASS), pad(o.STRINGS), figure(o.HARP, "012345678-------"),
     figure(o.TIMPANI, "b---------------"), figure(o.UPRIGHT_BASS, "b---------------"), drums(o.SOFT_KIT, {}, crash=True)),
)

LOSE = Piece(
    104,
    (Theme("Dm | Gm A | Dm", "A4:2 D5:3 E5 F5:2 | D5:2 Bb4:2 A4:2 E4:2 | D4:6"),
     tune(o.HORN), pad(o.STRINGS), figure(o.UPRIGHT_BASS, "b-------"), figure(o.TIMPANI, "b-------........")),
)
