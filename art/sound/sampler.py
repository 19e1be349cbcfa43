"""Plays notes on a General MIDI instrument, through FluidSynth."""

import struct
import subprocess
import tempfile
from pathlib import Path
from typing import NamedTuple

import numpy as np

from dsp import RATE

SOUNDFONT = "/usr/share/sounds/sf2/FluidR3_GM.sf2"
DRUM_CHANNEL = 9
TICKS_PER_SECOND = 2000  # at MIDI's default tempo of two beats a second
RELEASE = 3  # seconds for the last note to ring


class Note(NamedTuple):
    start: float  # seconds
    length: float
    pitch: int
    velocity: int


def _variable_length(number):
    data = [number & 0x7F]
    while number := number >> 7:
        data.insert(0, number & 0x7F | 0x80)
    return bytes(data)


def _midi(notes, program, channel):
    events = [(0, bytes([0xC0 | channel, program]))]
    for note in notes:
        events.append((note.start, bytes([0x90 | channel, note.pitch, note.velocity])))
        events.append((note.start + note.length, bytes([0x80 | channel, note.pitch, 0])))
    events.sort(key=lambda event: event[0])
    events.append((events[-1][0] + RELEASE, b"\xff\x2f\x00"))

    track, now = bytearray(), 0
    for seconds, message in events:
        tick = round(seconds * TICKS_PER_SECOND)
        track += _variable_length(tick - now) + message
        now = tick
    return struct.pack(">4sIHHH4sI", b"MThd", 6, 0, 1, TICKS_PER_SECOND // 2, b"MTrk", len(track)) + track


def play(notes, program, drums=False):
    """The notes as dry stereo sound."""
    with tempfile.TemporaryDirectory() as folder:
        score, take = Path(folder, "score.mid"), Path(folder, "take.raw")
        score.write_bytes(_midi(notes, program, DRUM_CHANNEL if drums else 0))
        subprocess.run(["fluidsynth", "-niq", "--reverb=0", "--chorus=0", f"--sample-rate={RATE}",
                        "-o", "synth.dynamic-sample-loading=1", "-o", "synth.lock-memory=0",
                        "-T", "raw", "-O", "float", "-F", take, SOUNDFONT, score], check=True)
        return np.fromfile(take, np.float32).reshape(-1, 2)
