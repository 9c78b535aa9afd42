"""Renders every clip of the game into src/Lacquer.Content/Audio and writes its table (audio.json).

Run from anywhere: python3 tools/audio/build.py. Needs python3, sox (OGG encoding) and espeak-ng (voices);
the game only reads the committed files, never these tools. Output is deterministic for a given seed.
"""
import json
import os
import shutil
import subprocess
import sys
import tempfile

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from synth import RATE, normalise, write_wav, make_rng  # noqa: E402
from effects import EFFECTS  # noqa: E402
from music import MUSIC  # noqa: E402
import voice_lines  # noqa: E402

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(ROOT, "src", "Lacquer.Content", "Audio")
SEED = 20261224
OGG_QUALITY = "3"  # about 80 kbit/s at 44.1 kHz, much less at our 22 kHz mono


def run(args):
    # Arguments go as a list: no shell, no string building.
    subprocess.run(args, check=True, stdout=subprocess.DEVNULL)


def seconds_of(path):
    out = subprocess.run(["soxi", "-D", path], check=True, capture_output=True, text=True).stdout
    return round(float(out.strip()), 4)


def encode(wav, ogg):
    run(["sox", wav, "-C", OGG_QUALITY, ogg])


def render_synth(table, folder, kind_of, tmp):
    rows = []
    os.makedirs(os.path.join(OUT, folder), exist_ok=True)
    for index, (name, (make, description)) in enumerate(sorted(table.items())):
        rng = make_rng(SEED + index)
        made = make(rng)
        samples, loops = made if isinstance(made, tuple) else (made, True)
        wav = os.path.join(tmp, name + ".wav")
        write_wav(wav, normalise(samples, 0.85 if kind_of(loops) == "effect" else 0.7))
        ogg = os.path.join(OUT, folder, name + ".ogg")
        encode(wav, ogg)
        rows.append({"name": name, "file": folder + "/" + name + ".ogg", "kind": kind_of(loops),
                     "seconds": seconds_of(ogg), "about": description})
        print(name, rows[-1]["seconds"], "s")
    return rows


def render_voices(tmp):
    rows = []
    os.makedirs(os.path.join(OUT, "Voice"), exist_ok=True)
    lines = [(n, t, "praise") for n, t in voice_lines.PRAISE.items()] + [(n, t, "scold") for n, t in voice_lines.SCOLD.items()]
    for name, text, group in lines:
        raw = os.path.join(tmp, name + ".raw.wav")
        run(["espeak-ng", "-v", voice_lines.VOICE, "-s", str(voice_lines.SPEED_WPM), "-p", str(voice_lines.PITCH),
             "-w", raw, "--", text])
        ogg = os.path.join(OUT, "Voice", name + ".ogg")
        # Mono at the game's rate, trimmed of silence at both ends, levelled to the effects' loudness.
        run(["sox", raw, "-C", OGG_QUALITY, ogg, "remix", "-", "rate", str(RATE), "silence", "1", "0.02", "1%",
             "reverse", "silence", "1", "0.02", "1%", "reverse",
             "norm", "-3", "fade", "0.005"])
        rows.append({"name": name, "file": "Voice/" + name + ".ogg", "kind": "voice", "group": group,
                     "text": text, "seconds": seconds_of(ogg)})
        print(name, repr(text), rows[-1]["seconds"], "s")
    return rows


def main():
    for tool in ("sox", "soxi", "espeak-ng"):
        if shutil.which(tool) is None:
            sys.exit(f"{tool} is missing: apt-get install -y sox libsox-fmt-base espeak-ng")
    with tempfile.TemporaryDirectory() as tmp:
        clips = render_synth(EFFECTS, "Effects", lambda loops: "loop" if loops else "effect", tmp)
        clips += render_synth(MUSIC, "Music", lambda loops: "music", tmp)
        clips += render_voices(tmp)
    with open(os.path.join(OUT, "audio.json"), "w", encoding="utf-8") as f:
        json.dump({"sampleRate": RATE, "clips": clips}, f, indent=1, ensure_ascii=False)
        f.write("\n")
    total = sum(os.path.getsize(os.path.join(OUT, c["file"])) for c in clips)
    print(f"{len(clips)} clips, {total / 1024:.0f} KiB")


if __name__ == "__main__":
    main()
