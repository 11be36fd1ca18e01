#!/usr/bin/env bash
# Time from process start to the first drawn frame: the game (a plain Release build and a ReadyToRun
# publish) against a bare raylib program that opens a window of the same size and draws one frame, the
# three started in turn, round after round, so that whatever else the machine does weighs on each alike.
# The game's first frame is the splash's sky it opens on; the splash, built meanwhile, follows and is
# timed too.
# Then, for the two builds of the game, the time to the home screen with all its art shown sharp. Needs a
# display; without one it runs itself under xvfb-run.
#   tools/measure-startup.sh [RUNS] [WxH]        (default 10 runs each at 1280x720; medians are reported)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-10}
size=${2:-1280x720}
if [[ -z "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]]; then
    exec xvfb-run -a -s "-screen 0 3840x2160x24" "$0" "$@"
fi

out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
echo "Building..." >&2
dotnet build tools/BareWindow -c Release --nologo -v quiet -o "$out/bare" >/dev/null
dotnet build src/GlamDuel.Desktop -c Release --nologo -v quiet -o "$out/plain" >/dev/null
dotnet publish src/GlamDuel.Desktop -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true --nologo -v quiet -o "$out/r2r" >/dev/null

# Milliseconds from launch until the program writes a line containing each of the markers (separated by
# "|", in the order they come) on standard error, printed on one line; the program is stopped at the last.
ms_until() {
    local markers=$1 start now line pid times=()
    shift
    IFS='|' read -r -a wanted <<<"$markers"
    start=$(date +%s%N)
    exec {fd}< <("$@" 2>&1 & echo "pid $!"; wait)
    read -r _ pid <&$fd
    while IFS= read -r line <&$fd; do
        if [[ $line == *"${wanted[${#times[@]}]}"* ]]; then
            now=$(date +%s%N)
            times+=($(((now - start) / 1000000)))
            ((${#times[@]} < ${#wanted[@]})) || break
        fi
    done
    kill "$pid" 2>/dev/null || true
    exec {fd}<&-
    wait 2>/dev/null || true
    echo "${times[*]}"
}

median() { sort -n | awk '{ a[NR] = $1 } END { print (NR % 2) ? a[(NR + 1) / 2] : int((a[NR / 2] + a[NR / 2 + 1]) / 2) }'; }

game() { echo "$1" --window "$size" --mute --verbose --data-dir "$out/data-$RANDOM"; }

first_frame="First frame drawn."
# The window opens on the splash's sky; the splash itself, built meanwhile, follows a few frames later.
scene_frame="First frame of the game's scene drawn."
home_marker="All art shown sharp in HomeScreen"
bare=() plain=() r2r=() plain_scene=() r2r_scene=() plain_home=() r2r_home=()
# One untimed round warms the disk cache.
ms_until "$first_frame" "$out/bare/BareWindow" "${size%x*}" "${size#*x}" >/dev/null
ms_until "$first_frame" $(game "$out/plain/glam-duel") >/dev/null
ms_until "$first_frame" $(game "$out/r2r/glam-duel") >/dev/null
echo "Load average before: $(cut -d ' ' -f 1-3 /proc/loadavg)" >&2
for ((i = 0; i < runs; i++)); do
    bare+=("$(ms_until "$first_frame" "$out/bare/BareWindow" "${size%x*}" "${size#*x}")")
    read -r first scene < <(ms_until "$first_frame|$scene_frame" $(game "$out/plain/glam-duel"))
    plain+=("$first") plain_scene+=("$scene")
    read -r first scene < <(ms_until "$first_frame|$scene_frame" $(game "$out/r2r/glam-duel"))
    r2r+=("$first") r2r_scene+=("$scene")
done
for ((i = 0; i < (runs + 1) / 2; i++)); do
    plain_home+=("$(ms_until "$home_marker" $(game "$out/plain/glam-duel"))")
    r2r_home+=("$(ms_until "$home_marker" $(game "$out/r2r/glam-duel"))")
done

report() {
    local name=$1; shift
    local m; m=$(printf '%s\n' "$@" | median)
    printf '%-44s median %6d ms   runs: %s\n' "$name" "$m" "$*" >&2
    echo "$m"
}
b=$(report "bare raylib window, first frame" "${bare[@]}")
p=$(report "game, Release build, first frame" "${plain[@]}")
r=$(report "game, ReadyToRun publish, first frame" "${r2r[@]}")
report "game, Release build, splash's first frame" "${plain_scene[@]}" >/dev/null
report "game, ReadyToRun publish, splash's first frame" "${r2r_scene[@]}" >/dev/null
ph=$(report "game, Release build, home with all art" "${plain_home[@]}")
rh=$(report "game, ReadyToRun publish, home with all art" "${r2r_home[@]}")
awk -v b="$b" -v p="$p" -v r="$r" 'BEGIN {
    printf "first frame, game/bare: Release %.2f (goal: at most 1.5), ReadyToRun %.2f (goal: at most 1.3)\n", p / b, r / b
}'
echo "The home screen's art is all sharp after ${ph} ms (Release) and ${rh} ms (ReadyToRun); the splash lasts 3 s of it."
echo "Load average: $(cut -d ' ' -f 1-3 /proc/loadavg) (1, 5 and 15 minutes; $(nproc) cores)."
