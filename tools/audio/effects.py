"""The game's sound effects, one function per clip. Each returns (samples, loops)."""
from synth import *


def pluck(freq, seconds, bright=3000.0):
    return decay(lowpass(osc(freq, seconds, "triangle"), bright), seconds / 4)


def chime(freqs, step, seconds, rng=None):
    out = silence(step * len(freqs) + seconds)
    for k, f in enumerate(freqs):
        tone = [a + 0.3 * b for a, b in zip(osc(f, seconds), osc(f * 2.01, seconds))]
        mix_into(out, decay(tone, seconds / 3), k * step)
    return out


def click(rng):
    return fade_edges(decay(lowpass(osc(1400, 0.05, "triangle", glide_to=700), 5000), 0.012)), False


def activity_complete(rng):
    return chime([note("C5"), note("E5"), note("G5"), note("C6")], 0.08, 0.6), False


def success(rng):
    return chime([note("G4"), note("C5"), note("E5"), note("G5"), note("C6")], 0.07, 0.8), False


def snip(rng, pitch):
    blade = decay(bandpass(noise(0.09, rng), 2500 * pitch, 9000), 0.015)
    tick = decay(osc(3200 * pitch, 0.03, "square"), 0.004)
    out = silence(0.1)
    mix_into(out, gain(tick, 0.3), 0)
    mix_into(out, blade, 0.004)
    return fade_edges(out), False


def file_rasp(rng):
    body = am(bandpass(noise(1.6, rng), 1800, 6500), 7.5, 0.8)
    return crossfade_loop(body), True


def cuticle_rub(rng):
    return crossfade_loop(am(bandpass(noise(1.5, rng), 300, 1600), 3.0, 0.6)), True


def trimmer_buzz(rng):
    hum = lowpass(osc(118, 1.2, "saw", vibrato=0.004, vibrato_rate=9), 2400)
    hiss = gain(bandpass(noise(1.2, rng), 3000, 8000), 0.15)
    return crossfade_loop([a * 0.6 + b for a, b in zip(hum, hiss)]), True


def buffer_whirr(rng):
    whirr = am(bandpass(noise(1.2, rng), 500, 2600), 14.0, 0.5)
    tone = gain(osc(220, 1.2, "triangle", vibrato=0.02, vibrato_rate=14), 0.2)
    return crossfade_loop([a + b for a, b in zip(whirr, tone)]), True


def remover_rub(rng):
    return crossfade_loop(am(lowpass(noise(1.4, rng), 900), 2.5, 0.7)), True


def squish(rng, up):
    body = lowpass(osc(260 if up else 380, 0.16, "sine", glide_to=380 if up else 200), 1200)
    wet = gain(decay(lowpass(noise(0.16, rng), 1500), 0.05), 0.4)
    return fade_edges(envelope([a + b for a, b in zip(body, wet)], 0.01, 0.1)), False


def polish_brush(rng):
    return crossfade_loop(am(bandpass(noise(1.8, rng), 1200, 5000), 1.1, 0.6)), True


def nailart_brush(rng):
    return crossfade_loop(am(bandpass(noise(1.6, rng), 2000, 7000), 1.9, 0.7)), True


def sprinkle_shake(rng):
    out = silence(0.45)
    for k in range(3):
        grains = decay(highpass(noise(0.12, rng), 4000), 0.03)
        mix_into(out, grains, k * 0.13)
    return fade_edges(out), False


def sparkle(rng):
    return chime([note("E6"), note("B6")], 0.04, 0.35), False


def coins(rng):
    out = silence(0.9)
    for k in range(6):
        f = rng.choice([note("E6"), note("G6"), note("B6"), note("D7")])
        ring = decay([a + 0.5 * b for a, b in zip(osc(f, 0.35), osc(f * 1.5, 0.35))], 0.07)
        mix_into(out, ring, k * 0.09 + rng.uniform(0, 0.03))
    return fade_edges(out), False


def tips(rng):
    out, _ = coins(rng)
    more, _ = coins(rng)
    mix_into(out, gain(more, 0.8), 0.05)
    return out, False


def confetti(rng):
    pop = decay(lowpass(noise(0.1, rng), 3000), 0.02)
    out = silence(0.8)
    mix_into(out, pop, 0)
    mix_into(out, gain(chime([note("C6"), note("G6"), note("E7")], 0.05, 0.5), 0.5), 0.05)
    return fade_edges(out), False


def hurt(rng):
    thud = decay(osc(180, 0.3, "sine", glide_to=90), 0.08)
    buzz = gain(decay(lowpass(osc(110, 0.3, "square"), 900), 0.06), 0.3)
    return fade_edges([a + b for a, b in zip(thud, buzz)]), False


def tool_unlocked(rng):
    out = chime([note("G4"), note("C5"), note("E5"), note("G5")], 0.12, 0.9)
    pad = envelope([a + b for a, b in zip(osc(note("C5"), 1.2, "triangle"), osc(note("G5"), 1.2, "triangle"))], 0.05, 0.6)
    mix_into(out, gain(pad, 0.25), 0.36)
    return out, False


def vip_arrived(rng):
    out = silence(1.4)
    for k, chord in enumerate([["C5", "E5", "G5"], ["F5", "A5", "C6"], ["G5", "B5", "D6", "G6"]]):
        voices = [osc(note(n), 0.6, "saw") for n in chord]
        mixed = lowpass([sum(v) / len(v) for v in zip(*voices)], 2500)
        mix_into(out, envelope(mixed, 0.01, 0.4), k * 0.22)
    return out, False


def camera_flash(rng):
    shutter = decay(highpass(noise(0.05, rng), 2500), 0.01)
    out = silence(0.35)
    mix_into(out, shutter, 0)
    mix_into(out, gain(shutter, 0.7), 0.07)
    mix_into(out, gain(decay(osc(2600, 0.3, glide_to=3600), 0.08), 0.2), 0.02)
    return fade_edges(out), False


def whoosh(rng):
    body = [x * (1 - abs(2 * i / frames(0.45) - 1)) for i, x in enumerate(bandpass(noise(0.45, rng), 400, 2400))]
    return fade_edges(body), False


def upgrade(rng):
    out, _ = whoosh(rng)
    out = out + silence(0.4)
    mix_into(out, gain(chime([note("C5"), note("G5"), note("C6")], 0.06, 0.5), 0.7), 0.3)
    return out, False


def gift_box(rng):
    pop = decay(osc(500, 0.15, "sine", glide_to=900), 0.04)
    out = silence(0.7)
    mix_into(out, pop, 0)
    mix_into(out, gain(sparkle(rng)[0], 0.6), 0.12)
    return fade_edges(out), False


def rush_order(rng):
    return chime([note("A5"), note("E6")], 0.1, 0.4), False


def rush_served(rng):
    out, _ = coins(rng)
    mix_into(out, gain(chime([note("C6")], 0, 0.5), 0.6), 0)
    return out, False


# name → (make, description). Names are what the game asks the catalogue for.
EFFECTS = {
    "click": (click, "button click"),
    "activity_complete": (activity_complete, "an activity is done"),
    "success": (success, "level success"),
    "cut_snip_1": (lambda r: snip(r, 1.0), "nail clipper bite"),
    "cut_snip_2": (lambda r: snip(r, 0.85), "nail clipper bite"),
    "cut_snip_3": (lambda r: snip(r, 1.15), "nail clipper bite"),
    "file_rasp_loop": (file_rasp, "nail file loop"),
    "cuticle_rub_loop": (cuticle_rub, "cuticle pusher loop"),
    "trimmer_buzz_loop": (trimmer_buzz, "hair trimmer loop"),
    "buffer_whirr_loop": (buffer_whirr, "buffer loop"),
    "remover_rub_loop": (remover_rub, "polish remover pad loop"),
    "remover_hold": (lambda r: squish(r, True), "remover pad pressed"),
    "remover_release": (lambda r: squish(r, False), "remover pad released"),
    "polish_brush_loop": (polish_brush, "polish brush loop"),
    "nailart_brush_loop": (nailart_brush, "nail art brush loop"),
    "sprinkle_shake": (sprinkle_shake, "sprinkles thrown"),
    "sparkle": (sparkle, "a sprinkle lands"),
    "coins": (coins, "coin flight"),
    "tips": (tips, "tips added"),
    "confetti": (confetti, "confetti burst"),
    "hurt": (hurt, "the customer is hurt"),
    "tool_unlocked": (tool_unlocked, "a tool is unlocked"),
    "vip_arrived": (vip_arrived, "a celebrity arrives"),
    "camera_flash": (camera_flash, "selfie flash"),
    "whoosh": (whoosh, "a tool flies in"),
    "upgrade": (upgrade, "a salon item is upgraded"),
    "gift_box": (gift_box, "gift box opens"),
    "rush_order": (rush_order, "rush-hour order"),
    "rush_served": (rush_served, "rush-hour customer pays"),
}
