#!/usr/bin/env bash
# Resident memory of the game's window against a bare raylib program holding the same textures: the game
# runs to the home screen (and on to the beauty salon) at each window size, writes its frame statistics
# once a second (--stats-file), and its figures once the art has settled (and the art of the scene before
# has been let go, a few seconds in) are compared with tools/BareWindow
# holding as many MiB of textures as the game had on the GPU. Needs a display large enough for the
# windows; without one it runs itself under xvfb-run.
#   tools/measure-memory.sh [WxH ...]        (default 2560x1440 3840x2160)
set -euo pipefail
cd "$(dirname "$0")/.."
sizes=("$@")
[[ ${#sizes[@]} -eq 0 ]] && sizes=(2560x1440 3840x2160)
if [[ -z "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]]; then
    exec xvfb-run -a -s "-screen 0 3840x2160x24" "$0" "${sizes[@]}"
fi

out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
echo "Building..." >&2
dotnet build tools/BareWindow -c Release --nologo -v quiet -o "$out/bare" >/dev/null
dotnet build src/GlamDuel.Desktop -c Release --nologo -v quiet -o "$out/game" >/dev/null

cat >"$out/tour.script" <<'SCRIPT'
wait-scene HomeScreen 120
wait 12
tap Canvas/NameHolder0/Banner
wait-scene BeautySalon 30
wait 2
tap Canvas/PopUps/PopUpBattle/AnimationHolder/Body/ButtonsHolder/ButtonOk
wait 10
quit
SCRIPT

# A scene's statistics three seconds before it is left (its art settled, the curtain not yet closing):
# resident MiB and GPU MiB.
figures() { awk -F, -v scene="$2" '$14 == scene { n++; rss[n] = $12; gpu[n] = $11 } END { i = n > 3 ? n - 3 : 1; print rss[i], gpu[i] }' "$1"; }

for size in "${sizes[@]}"; do
    w=${size%x*} h=${size#*x}
    (cd "$out" && "$out/game/glam-duel" --window "$size" --mute --data-dir "$out/data-$size" \
        --stats-file "$out/stats-$size.csv" --script "$out/tour.script" >/dev/null 2>&1) || true
    for scene in HomeScreen BeautySalon; do
        read -r rss gpu < <(figures "$out/stats-$size.csv" "$scene")
        bare=$("$out/bare/BareWindow" "$w" "$h" --hold-mib "$gpu" 2>/dev/null | awk '{ print $2 }')
        awk -v s="$size" -v sc="$scene" -v r="$rss" -v g="$gpu" -v b="$bare" 'BEGIN {
            printf "%-10s %-12s game %7.1f MiB (textures %6.1f MiB)   bare with the same textures %7.1f MiB   ratio %.2f\n", s, sc, r, g, b, r / b
        }'
    done
done
echo "Goals: at most 1.3 times the bare program at 2560x1440, at most 600 MiB at 3840x2160."
