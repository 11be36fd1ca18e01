#!/usr/bin/env bash
# The frames of every scene change of a whole makeover: plays qa/chain.script in the window at each size
# with --stats --verbose and prints, for each change, its worst frame and the frame that spent the most of
# its own time (art and engine, the buffer swap left out) with its "Slow frame" line (see
# tools/scene-changes.py). The load average is printed beside each run: on a busy machine every frame is
# slower, so judge by the own share. Needs a display large enough for the windows; without one it runs
# itself under xvfb-run.
#   tools/measure-scene-changes.sh [WxH ...]        (default 2560x1440 1280x720)
set -euo pipefail
cd "$(dirname "$0")/.."
sizes=("$@")
[[ ${#sizes[@]} -eq 0 ]] && sizes=(2560x1440 1280x720)
if [[ -z "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]]; then
    exec xvfb-run -a -s "-screen 0 2560x1440x24" "$0" "${sizes[@]}"
fi

repo=$PWD
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
echo "Building..." >&2
dotnet build src/GlamDuel.Desktop -c Release --nologo -v quiet -o "$out/game" >/dev/null

for size in "${sizes[@]}"; do
    data=$(mktemp -d -p "$out")
    echo "== $size, load average before: $(cut -d' ' -f1-3 /proc/loadavg)"
    (cd "$out" && "$out/game/glam-duel" --window "$size" --mute --data-dir "$data" --stats --verbose \
        --stats-file "$out/stats-$size.csv" --script "$repo/qa/chain.script" >/dev/null 2>"$out/log-$size.txt") ||
        echo "The chain script did not finish cleanly at $size (its log: the game's log in the data folder)." >&2
    echo "   load average after: $(cut -d' ' -f1-3 /proc/loadavg)"
    tools/scene-changes.py "$out/log-$size.txt"
done
