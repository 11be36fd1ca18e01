#!/usr/bin/env python3
"""Speaks every name of the home screen's name pool into a short WAV clip.

Reads assets/data/Names.json and writes assets/audio/names/<name in lower case>.wav: a bright,
friendly voice from espeak-ng, trimmed, levelled and converted by sox to 16-bit mono at 22 050 Hz,
like the game's other sounds. Both tools are Debian packages (apt-get install espeak-ng sox).
A re-run writes the same bytes; clips of names no longer in the pool are removed.
"""
import argparse
import json
import shutil
import subprocess
import sys
import tempfile
from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
POOL = ROOT / "assets" / "data" / "Names.json"
OUT = ROOT / "assets" / "audio" / "names"

# A light female voice, a little slower and higher than the default, so a young player hears the name clearly.
VOICE = "en-us+f3"
SPEED = 135
PITCH = 72
AMPLITUDE = 120


def clip_file(name: str) -> str:
    return name.lower() + ".wav"


def read_names(pool: Path) -> list[str]:
    data = json.loads(pool.read_text(encoding="utf-8"))
    names = data.get("names")
    if not isinstance(names, list) or not all(isinstance(n, str) and n.strip() for n in names):
        sys.exit(f"{pool}: 'names' must be a list of non-empty texts")
    return names


def speak(name: str, target: Path, work: Path) -> None:
    raw = work / "raw.wav"
    subprocess.run(["espeak-ng", "-v", VOICE, "-s", str(SPEED), "-p", str(PITCH), "-a", str(AMPLITUDE),
                    "-w", str(raw), "--", name + "!"], check=True)
    # No dither, so the output is the same on every run; silence trimmed and the edges faded at both
    # ends so the clip does not click, peaks levelled to -6 dBFS, a little quiet around it.
    subprocess.run(["sox", "-D", str(raw), "-r", "22050", "-c", "1", "-b", "16", str(target),
                    "silence", "1", "0.01", "0.5%", "fade", "t", "0.01",
                    "reverse", "silence", "1", "0.01", "0.5%", "fade", "t", "0.03", "reverse",
                    "gain", "-n", "-6", "pad", "0.03", "0.08"], check=True)


def main() -> None:
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--out", type=Path, default=OUT, help="folder for the clips (default: assets/audio/names)")
    args = parser.parse_args()
    for tool in ("espeak-ng", "sox"):
        if shutil.which(tool) is None:
            sys.exit(f"{tool} is not installed (apt-get install espeak-ng sox)")
    names = read_names(POOL)
    args.out.mkdir(parents=True, exist_ok=True)
    wanted = {clip_file(n) for n in names}
    with tempfile.TemporaryDirectory() as tmp:
        for name in names:
            speak(name, args.out / clip_file(name), Path(tmp))
            print("spoke", name)
    for old in args.out.glob("*.wav"):
        if old.name not in wanted:
            old.unlink()
            print("removed", old.name)


if __name__ == "__main__":
    main()
