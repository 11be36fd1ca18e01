#!/usr/bin/env bash
# Time from process start to the first drawn frame: the game (a plain Release build and a
# ReadyToRun publish) against a bare raylib program that opens a window of the same size and draws
# one frame. Needs a display; without one it runs itself under xvfb-run.
#   tools/measure-startup.sh [RUNS]        (default 10 runs each; the median is reported)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-10}
if [[ -z "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]]; then
    exec xvfb-run -a -s "-screen 0 1920x1080x24" "$0" "$@"
fi

out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
echo "Building..."
dotnet build tools/BareWindow -c Release --nologo -v quiet -o "$out/bare" >/dev/null
dotnet build src/GlamDuel.Desktop -c Release --nologo -v quiet -o "$out/plain" >/dev/null
dotnet publish src/GlamDuel.Desktop -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true --nologo -v quiet -o "$out/r2r" >/dev/null

# Milliseconds from launch until the program reports its first frame on standard error.
first_frame_ms() {
    local start now line
    start=$(date +%s%N)
    while IFS= read -r line; do
        if [[ $line == *"First frame drawn."* ]]; then
            now=$(date +%s%N)
            echo $(((now - start) / 1000000))
            break
        fi
    done < <("$@" 2>&1)
}

median() { sort -n | awk '{ a[NR] = $1 } END { print (NR % 2) ? a[(NR + 1) / 2] : int((a[NR / 2] + a[NR / 2 + 1]) / 2) }'; }

measure() {
    local name=$1; shift
    "$@" >/dev/null 2>&1 || true # warm the disk cache
    local times=()
    for ((i = 0; i < runs; i++)); do times+=("$(first_frame_ms "$@")"); done
    local m; m=$(printf '%s\n' "${times[@]}" | median)
    printf '%-28s median %5d ms   runs: %s\n' "$name" "$m" "${times[*]}" >&2
    echo "$m"
}

# A script of one line lets the game quit right after its first frame.
echo quit >"$out/quit.script"
game_args=(--window 1280x720 --mute --verbose --data-dir "$out/data" --script "$out/quit.script")
bare=$(measure "bare raylib window" "$out/bare/BareWindow" 1280 720)
plain=$(measure "game, Release build" "$out/plain/glam-duel" "${game_args[@]}")
r2r=$(measure "game, ReadyToRun publish" "$out/r2r/glam-duel" "${game_args[@]}")
awk -v b="$bare" -v p="$plain" -v r="$r2r" 'BEGIN {
    printf "ratio game/bare: Release %.2f, ReadyToRun %.2f (goal: at most 1.5)\n", p / b, r / b
    printf "ReadyToRun against the plain build: %.2f\n", r / p
}'
