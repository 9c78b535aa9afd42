"""Gentle music loops, one per mode. Notes that ring past the end wrap to the start, so each loop is seamless."""
from synth import *

BEAT = 60.0 / 92


def pad(chord, seconds):
    voices = [osc(note(n), seconds, "triangle", vibrato=0.003, vibrato_rate=4.5) for n in chord]
    mixed = [sum(v) / len(v) for v in zip(*voices)]
    return envelope(lowpass(mixed, 1400), 0.4, 0.8)


def bell(name, seconds):
    f = note(name)
    return decay([a + 0.25 * b for a, b in zip(osc(f, seconds), osc(f * 3.0, seconds))], seconds / 4)


def bass(name, seconds):
    return envelope(lowpass(osc(note(name) / 2, seconds, "triangle"), 600), 0.01, seconds * 0.6)


def render(chords, melody, beat, bass_notes, rng):
    bar = beat * 4
    length = bar * len(chords)
    out = silence(length)
    for k, chord in enumerate(chords):
        mix_into(out, gain(pad(chord, bar * 1.1), 0.35), k * bar, wrap=True)
        mix_into(out, gain(bass(bass_notes[k], bar * 0.9), 0.45), k * bar, wrap=True)
    for step, name in enumerate(melody):
        if name:
            mix_into(out, gain(bell(name, beat * 2), 0.3 + rng.uniform(0, 0.05)), step * beat / 2, wrap=True)
    return normalise(out, 0.6)


def salon(rng):
    chords = [["C4", "E4", "G4", "B4"], ["A3", "C4", "E4", "G4"], ["F3", "A3", "C4", "E4"], ["G3", "B3", "D4", "F4"]] * 2
    melody = ["E5", None, "G5", None, "B5", "A5", "G5", None, "E5", None, "C5", None, "D5", "E5", None, None,
              "C5", None, "E5", None, "A5", "G5", "E5", None, "D5", None, "F5", None, "G5", None, None, None] * 2
    return render(chords, melody, BEAT, ["C3", "A2", "F2", "G2"] * 2, rng)


def upgrade(rng):
    chords = [["F3", "A3", "C4", "E4"], ["D3", "F3", "A3", "C4"], ["Bb3", "D4", "F4", "A4"], ["C4", "E4", "G4", "Bb4"]] * 2
    melody = ["A5", None, None, "C6", "A5", None, "F5", None, "D5", None, "F5", None, "A5", None, None, None,
              "Bb5", None, "A5", None, "F5", None, "D5", None, "E5", None, "G5", None, "C6", None, None, None] * 2
    return render(chords, melody, 60.0 / 84, ["F2", "D2", "Bb2", "C3"] * 2, rng)


def rush(rng):
    chords = [["G3", "B3", "D4", "F#4"], ["E3", "G3", "B3", "D4"], ["C4", "E4", "G4", "B4"], ["D4", "F#4", "A4", "C5"]] * 2
    melody = ["D5", "G5", "B5", "G5", "D5", "G5", "A5", "B5", "E5", "G5", "B5", "G5", "E5", "D5", "B4", "D5",
              "C5", "E5", "G5", "E5", "B5", "A5", "G5", "E5", "F#5", "A5", "D6", "A5", "F#5", "E5", "D5", None]
    return render(chords, melody * 2, 60.0 / 112, ["G2", "E2", "C3", "D3"] * 2, rng)


MUSIC = {
    "music_salon": (salon, "salon levels and the menu"),
    "music_upgrade": (upgrade, "upgrade mode"),
    "music_rush": (rush, "rush hour"),
}
