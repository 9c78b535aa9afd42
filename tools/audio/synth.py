"""Tiny sound-synthesis helpers (standard library only): oscillators, noise, filters, envelopes, mixing."""
import math
import random
import struct
import wave

RATE = 22050


def frames(seconds):
    return max(1, int(round(seconds * RATE)))


def silence(seconds):
    return [0.0] * frames(seconds)


def osc(freq, seconds, shape="sine", phase=0.0, vibrato=0.0, vibrato_rate=5.0, glide_to=None):
    """An oscillator; freq may glide linearly to glide_to over the length."""
    n = frames(seconds)
    out = [0.0] * n
    p = phase
    for i in range(n):
        t = i / RATE
        f = freq if glide_to is None else freq + (glide_to - freq) * i / n
        if vibrato:
            f *= 1.0 + vibrato * math.sin(2 * math.pi * vibrato_rate * t)
        p += f / RATE
        x = p % 1.0
        if shape == "sine":
            out[i] = math.sin(2 * math.pi * x)
        elif shape == "triangle":
            out[i] = 4 * abs(x - 0.5) - 1
        elif shape == "saw":
            out[i] = 2 * x - 1
        else:
            out[i] = 1.0 if x < 0.5 else -1.0
    return out


def noise(seconds, rng):
    return [rng.uniform(-1, 1) for _ in range(frames(seconds))]


def lowpass(xs, cutoff):
    a = 1 - math.exp(-2 * math.pi * cutoff / RATE)
    y = 0.0
    out = [0.0] * len(xs)
    for i, x in enumerate(xs):
        y += a * (x - y)
        out[i] = y
    return out


def highpass(xs, cutoff):
    low = lowpass(xs, cutoff)
    return [x - l for x, l in zip(xs, low)]


def bandpass(xs, low, high):
    return highpass(lowpass(xs, high), low)


def envelope(xs, attack=0.005, release=0.05, hold=None):
    """Linear attack, flat hold, exponential-ish release to the end."""
    n = len(xs)
    a = frames(attack)
    r = frames(release)
    h = n - a - r if hold is None else frames(hold)
    out = list(xs)
    for i in range(n):
        if i < a:
            g = i / a
        elif i < a + h:
            g = 1.0
        else:
            k = (i - a - h) / max(1, r)
            g = max(0.0, 1.0 - k) ** 2
        out[i] *= g
    return out


def decay(xs, seconds):
    """Exponential decay with the given time constant."""
    return [x * math.exp(-i / (seconds * RATE)) for i, x in enumerate(xs)]


def gain(xs, g):
    return [x * g for x in xs]


def am(xs, rate, depth, phase=0.0):
    """Amplitude modulation, for rasps and rubs."""
    return [x * (1 - depth + depth * 0.5 * (1 + math.sin(2 * math.pi * (rate * i / RATE + phase)))) for i, x in enumerate(xs)]


def mix_into(buffer, xs, at_seconds, wrap=False):
    start = int(round(at_seconds * RATE))
    n = len(buffer)
    for i, x in enumerate(xs):
        j = start + i
        if j >= n:
            if not wrap:
                break
            j %= n
        buffer[j] += x


def concat(*parts):
    out = []
    for p in parts:
        out.extend(p)
    return out


def normalise(xs, peak=0.8):
    top = max(1e-9, max(abs(x) for x in xs))
    return [x * peak / top for x in xs]


def fade_edges(xs, seconds=0.004):
    """Removes clicks at the very start and end of a one-shot."""
    n = frames(seconds)
    out = list(xs)
    for i in range(min(n, len(out))):
        g = i / n
        out[i] *= g
        out[-1 - i] *= g
    return out


def crossfade_loop(xs, seconds=0.05):
    """Makes a noise loop seamless by blending its tail into its head."""
    n = frames(seconds)
    body = xs[:-n]
    tail = xs[-n:]
    for i in range(n):
        g = i / n
        body[i] = body[i] * g + tail[i] * (1 - g)
    return body


def note(name):
    """'A4' → Hz."""
    names = {"C": -9, "D": -7, "E": -5, "F": -4, "G": -2, "A": 0, "B": 2}
    semis = names[name[0]]
    rest = name[1:]
    if rest.startswith("#"):
        semis += 1
        rest = rest[1:]
    elif rest.startswith("b"):
        semis -= 1
        rest = rest[1:]
    octave = int(rest)
    return 440.0 * 2 ** ((semis + 12 * (octave - 4)) / 12)


def write_wav(path, xs):
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(b"".join(struct.pack("<h", int(max(-1.0, min(1.0, x)) * 32767)) for x in xs))


def make_rng(seed):
    return random.Random(seed)
