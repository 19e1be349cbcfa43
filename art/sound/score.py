"""The notation that the music is written in, and the mixing desk.

Chords   "Em | C D | G/B": bars of four beats; two chords share a bar equally.
Melody   "E5:3 F#5 G5:2 r:2 | ...": a pitch or a rest, then its length in eighths (1 when left out).
Figure   "0-.2c-..": a character for each sixteenth, repeated to fill the section. A digit climbs the chord
         (0 root, 1 third, 2 fifth, 3 octave ...), b is its bass note, c all of it, - holds and . rests.
Drums    a line of sixteenths for each drum: X accented, x plain, o soft.
"""

import itertools
import random
import re
from collections import defaultdict
from dataclasses import dataclass
from typing import NamedTuple

import numpy as np

import dsp
import sampler

BAR = 16  # sixteenths
STEPS = dict(C=0, D=2, E=4, F=5, G=7, A=9, B=11)
ACCIDENTALS = {"": 0, "#": 1, "b": -1}
QUALITIES = {"": (0, 4, 7), "m": (0, 3, 7), "sus": (0, 5, 7)}
STROKES = {"X": 112, "x": 92, "o": 62}
CRASH = 49
HALL_SECONDS = 2.2


def _pitch_class(name):
    return (STEPS[name[0]] + ACCIDENTALS[name[1:]]) % 12


def pitch(name):
    """The MIDI number of a note such as 'F#5'."""
    return _pitch_class(name[:-1]) + 12 * (int(name[-1]) + 1)


@dataclass(frozen=True)
class Voice:
    """An instrument and its place in the mix."""

    program: int
    level: float  # dB against the other voices, however loudly the instrument was sampled
    lowest: str = "G3"  # figures are played from here up
    pan: float = 0
    hall: float = 0.3
    treble: float = 12000  # hertz at which it is dulled
    early: float = 0  # seconds by which an instrument that is slow to speak plays ahead of the beat
    drums: bool = False


class Chord(NamedTuple):
    root: int
    intervals: tuple
    bass: int

    @classmethod
    def parse(cls, name):
        root, quality, bass = re.fullmatch(r"([A-G][#b]?)(m|sus|)(?:/(.+))?", name).groups()
        return cls(_pitch_class(root), QUALITIES[quality], _pitch_class(bass or root))

    def holds(self, note):
        return (note - self.root) % 12 in self.intervals

    def pitches(self, symbol, lowest):
        """What a figure's character means over this chord."""
        if symbol == "c":
            return [note for note in range(lowest, lowest + 12) if self.holds(note)]
        if symbol == "b":
            return [lowest + (self.bass - lowest) % 12]
        octave, degree = divmod(int(symbol), len(self.intervals))
        return [lowest + (self.root - lowest) % 12 + 12 * octave + self.intervals[degree]]


def read_melody(text):
    """(start, length, pitch) of each note, in sixteenths."""
    now = 0
    for token in text.split():
        if token == "|":
            if now % BAR:
                raise ValueError(f"A bar line falls inside bar {now // BAR + 1:.0f} of: {text}")
            continue
        name, _, eighths = token.partition(":")
        length = round(float(eighths or 1) * 2)
        if name != "r":
            yield now, length, pitch(name)
        now += length


class Theme:
    """A melody and its chords."""

    def __init__(self, chords, melody=""):
        bars = [bar.split() for bar in chords.split("|")]
        self.chords = [Chord.parse(name) for bar in bars for name in bar for _ in range(BAR // len(bar))]
        self.melody = list(read_melody(melody))


# A part is a function from a theme to notes: (voice, start, length, pitch, velocity), in sixteenths.

def tune(voice, octave=0):
    """The melody, leaning on its high and its long notes."""
    def part(theme):
        middle = np.mean([note for _, _, note in theme.melody])
        for start, length, note in theme.melody:
            yield voice, start, length * 0.95, note + 12 * octave, 90 + (note - middle) + min(length, 6)
    return part


def second(voice, octave=0):
    """A second voice in the melody's rhythm, on the nearest note of the chord a third or more below."""
    def part(theme):
        for start, length, note in theme.melody:
            below = next(filter(theme.chords[start].holds, range(note - 3, 0, -1)))
            yield voice, start, length * 0.95, below + 12 * octave, 86
    return part


def figure(voice, pattern):
    def part(theme):
        symbols = "".join(itertools.islice(itertools.cycle(pattern), len(theme.chords)))
        for stroke in re.finditer(r"[\dbc]-*", symbols):
            # A held note moves when the chord changes under it.
            for chord, steps in itertools.groupby(range(*stroke.span()), theme.chords.__getitem__):
                start, *held = steps
                for note in chord.pitches(stroke[0][0], pitch(voice.lowest)):
                    yield voice, start, len(held) + 0.85, note, 92 if start % 4 == 0 else 80
    return part


def pad(voice):
    return figure(voice, "c".ljust(BAR, "-"))


def drums(voice, groove, fill=None, crash=False):
    """A groove, with `fill` in place of its last bar."""
    def part(theme):
        if crash:
            yield voice, 0, 8, CRASH, STROKES["x"]
        for step in range(len(theme.chords)):
            lines = fill if fill and step >= len(theme.chords) - BAR else groove
            for drum, line in lines.items():
                if velocity := STROKES.get(line[step % len(line)]):
                    yield voice, step, 0.9, drum, velocity
    return part


class Piece:
    """Sections played in turn, each a tuple of a theme and the parts that play it."""

    def __init__(self, tempo, *sections):
        self._sixteenth = 15 / tempo
        self._sections = sections
        self.seconds = sum(len(theme.chords) for theme, *_ in sections) * self._sixteenth

    def notes(self):
        """Each voice's notes, with a player's unevenness of touch."""
        touch = random.Random(0)
        voices, offset = defaultdict(list), 0
        for theme, *parts in self._sections:
            for part in parts:
                for voice, start, length, note, velocity in part(theme):
                    seconds = max(0, (offset + start) * self._sixteenth - voice.early)
                    voices[voice].append(sampler.Note(seconds, length * self._sixteenth, note, round(velocity + touch.uniform(-4, 4))))
            offset += len(theme.chords)
        return voices

    def render(self):
        """The mixed piece, with its last notes ringing on past `seconds`."""
        dry = send = np.zeros((1, 2))
        for voice, notes in self.notes().items():
            stem = dsp.band(sampler.play(notes, voice.program, voice.drums), 38, voice.treble)
            stem *= dsp.gain(voice.level - dsp.loudness(stem)) * np.sqrt([1 - voice.pan, 1 + voice.pan])
            dry, send = dsp.mix(dry, stem), dsp.mix(send, stem * voice.hall)
        return dsp.mix(dry, dsp.reverberation(send, HALL_SECONDS))
