"""Signal tools. A sound is an array of samples, or of (left, right) pairs, at RATE."""

import numpy as np

RATE = 44100


def samples(seconds):
    return round(seconds * RATE)


def gain(decibels):
    return 10 ** (decibels / 20)


def _per_sample(values, sound):
    return values[:, None] if sound.ndim == 2 else values


def _padded_length(length):
    return 1 << (length - 1).bit_length()


def equalise(sound, response):
    """Scales each frequency by `response(hertz)`."""
    length = _padded_length(len(sound) + samples(0.1))
    curve = response(np.maximum(np.fft.rfftfreq(length, 1 / RATE), 1e-3))
    return np.fft.irfft(np.fft.rfft(sound, length, 0) * _per_sample(curve, sound), length, 0)[:len(sound)]


def band(sound, low, high):
    """Keeps what lies between two frequencies, falling by 12 dB an octave outside them."""
    return equalise(sound, lambda hertz: ((1 + (low / hertz) ** 4) * (1 + (hertz / high) ** 4)) ** -0.5)


def _power(sound, seconds):
    """Mean power of each stretch of `seconds`, weighted as the ear does: little deep bass, more treble."""
    heard = equalise(sound, lambda hertz: (1 + 0.58 / (1 + (1500 / hertz) ** 2)) / (1 + (50 / hertz) ** 2))
    power = (heard ** 2).reshape(len(heard), -1).mean(1)
    window = samples(seconds)
    total = np.cumsum(np.pad(power, window))
    return (total[window:] - total[:-window])[::window // 8] / window


def loudness(sound):
    """The level in dB of a long sound while it plays; its rests do not count."""
    power = _power(sound, 0.4)
    return 10 * np.log10(power[power > power.max() * 0.02].mean())


def punch(sound):
    """The level in dB of a short sound's loudest tenth of a second."""
    return 10 * np.log10(_power(sound, 0.1).max())


def reverberation(sound, seconds):
    """The echoes alone, in a room that falls silent in `seconds`. The treble dies first."""
    time = np.arange(samples(seconds)) / RATE
    hiss = np.random.default_rng(1).standard_normal((len(time), *sound.shape[1:]))
    room = sum(band(hiss, low, high) * _per_sample(gain(-60 * time * haste / seconds), hiss)
               for low, high, haste in ((200, 1800, 1), (1800, 6000, 1.8)))
    room *= _per_sample(np.clip((time - 0.012) / 0.02, 0, 1), room)
    room /= np.sqrt((room ** 2).sum(0))
    length = len(sound) + len(room)
    padded = _padded_length(length)
    return np.fft.irfft(np.fft.rfft(sound, padded, 0) * np.fft.rfft(room, padded, 0), padded, 0)[:length]


def mix(*layers):
    """Adds sounds of any lengths, all starting together."""
    total = np.zeros((max(map(len, layers)), *layers[0].shape[1:]))
    for layer in layers:
        total[:len(layer)] += layer
    return total


def fold(sound, length):
    """A loop of `length` samples: whatever rings on past the end is heard over the start."""
    return mix(*(sound[start:start + length] for start in range(0, len(sound), length)))


def limit(sound, ceiling):
    """Ducks smoothly around each peak above `ceiling` dB. The gain wraps round, so a loop keeps its seam."""
    block, reach = 128, 6
    peaks = abs(sound).reshape(len(sound), -1).max(1)
    peaks = np.pad(peaks, (0, -len(peaks) % block)).reshape(-1, block).max(1)
    allowed = np.minimum(1, gain(ceiling) / np.maximum(peaks, 1e-9))
    held = np.min([np.roll(allowed, shift) for shift in range(-reach - 1, reach + 2)], 0)
    eased = np.mean([np.roll(held, shift) for shift in range(-reach, reach + 1)], 0)
    curve = np.interp(np.arange(len(sound)), (np.arange(len(eased)) + 0.5) * block, eased, period=len(sound))
    return sound * _per_sample(curve, sound)


def trim(sound, floor=-52):
    """Cuts the tail where it falls `floor` dB under the peak, and fades both ends so that neither clicks."""
    level = abs(sound).reshape(len(sound), -1).max(1)
    end = np.nonzero(level > level.max() * gain(floor))[0][-1] + 1
    envelope = np.interp(np.arange(end), [0, samples(0.001), end * 0.85, end - 1], [0, 1, 1, 0])
    return sound[:end] * _per_sample(envelope, sound)
