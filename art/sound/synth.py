"""Building blocks of the sound effects. Each is mono, with a peak of about 1; times are in seconds."""

import numpy as np

import dsp
import sampler
from dsp import RATE, mix
from score import pitch, read_melody

SOFT_SQUARE = (1, 0, 0.3, 0, 0.12)
SAW = tuple(1 / harmonic for harmonic in range(1, 10))


def clock(seconds):
    return np.arange(dsp.samples(seconds)) / RATE


def normalise(sound):
    return sound / abs(sound).max()


def after(seconds, sound):
    return np.pad(sound, (dsp.samples(seconds), 0))


def _glide(hertz, length):
    """A frequency for each sample: one steady value, or an even slide through several."""
    stops = np.log(np.atleast_1d(hertz))
    return np.exp(np.interp(np.linspace(0, 1, length), np.linspace(0, 1, len(stops)), stops))


def tone(seconds, hertz, harmonics=(1,), vibrato=(0, 0)):
    """`vibrato` is its rate in hertz and its depth as a share of the pitch."""
    time = clock(seconds)
    rate, depth = vibrato
    phase = np.cumsum(_glide(hertz, len(time)) * (1 + depth * np.sin(2 * np.pi * rate * time))) * 2 * np.pi / RATE
    return normalise(sum(level * np.sin(phase * (index + 1)) for index, level in enumerate(harmonics)))


def noise(seconds, hertz, octaves=1, seed=0):
    """A band of noise around a frequency, which may slide."""
    hiss = np.random.default_rng(seed).standard_normal(dsp.samples(seconds))
    centre = np.log2(_glide(hertz, len(hiss)))
    total = np.zeros_like(hiss)
    # A sliding filter, made of fixed ones half an octave apart that fade into each other.
    for fixed in np.arange(centre.min(), centre.max() + 0.5, 0.5):
        layer = dsp.band(hiss, 2 ** (fixed - octaves / 2), 2 ** (fixed + octaves / 2))
        total += layer / layer.std() * np.clip(1 - abs(centre - fixed) * 2, 0, 1)
    return total / 3


def struck(sound, attack=0.002):
    """Starts at once and dies away over the sound's length."""
    time = np.arange(len(sound)) / RATE
    share = time / time[-1]
    return sound * np.minimum(1, time / attack) * np.exp(-4.5 * share) * (1 - share ** 4)


def swell(sound, peak=0.5):
    """Grows until `peak`, a share of its length, then fades."""
    return sound * np.sin(np.interp(np.linspace(0, 1, len(sound)), [0, peak, 1], [0, np.pi / 2, np.pi])) ** 2


def flutter(sound, hertz, depth):
    return sound * (1 - depth * (0.5 + 0.5 * tone(len(sound) / RATE, hertz)))


def saturate(sound, drive):
    """Rounds the peaks off, which also lets small speakers hint at a deep thump."""
    return np.tanh(normalise(sound) * drive)


def room(sound, seconds, amount):
    return mix(sound, dsp.reverberation(sound, seconds) * amount)


def thump(seconds, start, end):
    return struck(tone(seconds, (start, (start * end ** 3) ** 0.25, end, end)))


def tick(hertz, seconds=0.025, seed=0):
    return struck(noise(seconds, hertz, seed=seed), 0.0005)


def _resonate(seconds, hertz, modes):
    return normalise(mix(*(level * struck(tone(seconds / ratio ** 0.7, hertz * ratio), 0.001)
                           for ratio, level in modes if hertz * ratio < 16000)))


def hertz_of(note):
    return 440 * 2 ** ((pitch(note) - 69) / 12)


def bell(note, seconds=0.5):
    return _resonate(seconds, hertz_of(note), ((1, 1), (2, 0.35), (3.01, 0.14), (4.2, 0.06)))


def block(note, seconds=0.12):
    """A wooden bar."""
    return _resonate(seconds, hertz_of(note), ((1, 1), (3.9, 0.25), (9.2, 0.04)))


def metal(hertz, seconds=0.2):
    return _resonate(seconds, hertz, ((1, 1), (1.59, 0.7), (2.32, 0.55), (3.17, 0.35), (4.4, 0.2)))


def run(instrument, notes, gap, seconds):
    """Notes struck one after another."""
    return mix(*(after(index * gap, instrument(note, seconds)) for index, note in enumerate(notes.split())))


def scatter(grain, count, seconds, seed=0):
    """Grains that thin out and grow fainter. `grain` makes one from a random number between 0 and 1."""
    random = np.random.default_rng(seed)
    shares = np.sort(random.random(count)) ** 1.5
    return mix(*(after(share * seconds, grain(random.random())) * (1 - 0.85 * share) for share in shares))


def phrase(voice, melody, tempo):
    """A few notes on an instrument of the orchestra."""
    sixteenth = 15 / tempo
    notes = [sampler.Note(start * sixteenth, length * sixteenth * 0.9, note, 110) for start, length, note in read_melody(melody)]
    return normalise(sampler.play(notes, voice.program).mean(1))
