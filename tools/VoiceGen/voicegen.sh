#!/usr/bin/env bash
# Speaks the stations' sentences into assets/audio/voice/, one WAV per sentence named after it.
# Needs espeak-ng and sox (apt-get install espeak-ng sox). Re-running writes the same files.
set -euo pipefail

root="$(cd "$(dirname "$0")/../.." && pwd)"
out="${1:-$root/assets/audio/voice}"
lines="$(dirname "$0")/lines.tsv"
mkdir -p "$out"

for tool in espeak-ng sox; do
  command -v "$tool" >/dev/null || { echo "voicegen: $tool is missing (apt-get install espeak-ng sox)" >&2; exit 1; }
done

tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT

while IFS=$'\t' read -r name words; do
  [[ -z "$name" || "$name" == \#* ]] && continue
  # A bright, friendly voice: English with a female variant, a little slower and higher than usual.
  espeak-ng -v en-us+f3 -s 150 -p 62 -a 160 -w "$tmp/$name.wav" "$words"
  # 22 050 Hz mono 16-bit like the other clips (no dither, so a re-run writes the same bytes), trimmed, softly equalised and peaking at -4 dBFS.
  sox -D "$tmp/$name.wav" -r 22050 -c 1 -b 16 "$out/$name.wav" \
    silence 1 0.02 0.5% reverse silence 1 0.02 0.5% reverse \
    highpass 90 treble -2 pad 0.05 0.15 norm -4
  echo "voicegen: $out/$name.wav"
done < "$lines"
