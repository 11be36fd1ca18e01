#!/usr/bin/env bash
# Resident memory of the game's window against a bare raylib program holding the same textures. At each
# window size the game plays five tours, writing its frame statistics once a second (--stats-file): the
# home screen and on to the beauty salon; the makeup station stepped to its hair styles with their list
# open (where drawings are made ahead); the wardrobe with a category open; the accessories with a tiara
# on; the contest played to its result. A scene's figures, taken once its art has settled (the art of the
# scene before let go, and the curtain's and earlier steps' drawings small again after going unshown for
# ten seconds: each scene is sampled at least 13 s in), are compared with tools/BareWindow holding as many
# MiB of textures as the game had on the GPU (every texture it draws from, the fonts' mip levels counted),
# run right after that tour. --whole-game also plays qa/chain.script (both girls, the contest and home
# again) and prints, for each visit of a scene, the textures and resident memory as it was left and at
# their highest. Needs a display large enough for the windows; without one it runs itself under xvfb-run.
#   tools/measure-memory.sh [--whole-game] [WxH ...]        (default 2560x1440 3840x2160)
set -euo pipefail
cd "$(dirname "$0")/.."
whole=0
if [[ ${1:-} == --whole-game ]]; then
    whole=1
    shift
fi
sizes=("$@")
[[ ${#sizes[@]} -eq 0 ]] && sizes=(2560x1440 3840x2160)
if [[ -z "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]]; then
    flags=()
    [[ $whole -eq 1 ]] && flags=(--whole-game)
    exec xvfb-run -a -s "-screen 0 3840x2160x24" "$0" "${flags[@]}" "${sizes[@]}"
fi

repo=$PWD
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
echo "Building..." >&2
dotnet build tools/BareWindow -c Release --nologo -v quiet -o "$out/bare" >/dev/null
dotnet build src/GlamDuel.Desktop -c Release --nologo -v quiet -o "$out/game" >/dev/null

cat >"$out/home.script" <<'SCRIPT'
wait-scene HomeScreen 120
wait 18
tap Canvas/NameHolder0/Banner
wait-scene BeautySalon 30
wait 2
tap Canvas/PopUps/PopUpBattle/AnimationHolder/Body/ButtonsHolder/ButtonOk
wait 18
quit
SCRIPT

{
    echo "wait 10"
    for _ in 1 2 3 4 5 6 7; do echo "tap Canvas/ButtonsHolder/ButtonArrowRight"; echo "wait 1.5"; done
    echo "tap Canvas/HairAndMakeUp/AnimationHolder/ToolsHolder/AnimationHolder/Scene8/ListButton"
    echo "wait 16"
    echo "quit"
} >"$out/makeup.script"

cat >"$out/wardrobe.script" <<'SCRIPT'
wait 10
tap Canvas/DressUp/CategoriesLeftHolder/CategoriesIconsHolder/CategoryShirts
wait 16
quit
SCRIPT

cat >"$out/accessories.script" <<'SCRIPT'
wait 10
tap Canvas/CategoryHolderSelection/Categories/TiaraHolder/AnimationHolder
wait 0.5
tap Canvas/ContentHolder/Panels/TiaraPanel/Content/Tiara_0/ItemButton
wait 16
quit
SCRIPT

cat >"$out/contest.script" <<'SCRIPT'
wait 10
tap Canvas/ButtonsHolderBottom/Buttons/ButtonBattle
wait-shown Canvas/PopUps/PopUpMessage/AnimationHolder/Body/ButtonsHolder/ButtonOk 5
tap Canvas/PopUps/PopUpMessage/AnimationHolder/Body/ButtonsHolder/ButtonOk
wait-shown Canvas/PopUps/PopUpBattle/AnimationHolder/Body/ButtonsHolder/ButtonYes 15
wait 16
quit
SCRIPT

# A scene's statistics three seconds before it is left (its art settled, the curtain not yet closing):
# resident MiB and GPU MiB.
figures() { awk -F, -v scene="$2" '$14 == scene { n++; rss[n] = $12; gpu[n] = $11 } END { i = n > 3 ? n - 3 : 1; print rss[i], gpu[i] }' "$1"; }

# play SIZE TOUR SCRIPT [options...]: one run of the game through a script, its statistics in stats-SIZE-TOUR.csv.
play() {
    local size=$1 tour=$2 script=$3
    shift 3
    (cd "$out" && "$out/game/glam-duel" --window "$size" --mute --data-dir "$out/data-$size-$tour" "$@" \
        --stats-file "$out/stats-$size-$tour.csv" --script "$script" >/dev/null 2>&1) || true
}

report() {
    local size=$1 tour=$2 scene=$3 w=${1%x*} h=${1#*x} rss gpu bare
    read -r rss gpu < <(figures "$out/stats-$size-$tour.csv" "$scene")
    bare=$("$out/bare/BareWindow" "$w" "$h" --hold-mib "$gpu" 2>/dev/null | awk '{ print $2 }')
    awk -v s="$size" -v sc="$scene" -v r="$rss" -v g="$gpu" -v b="$bare" 'BEGIN {
        printf "%-10s %-14s game %7.1f MiB (textures %6.1f MiB)   bare with the same textures %7.1f MiB   ratio %.2f\n", s, sc, r, g, b, r / b
    }'
}

# Each visit of a scene in one whole game: textures and resident memory as it was left, and their highest.
visits() {
    awk -F, -v size="$2" 'NR > 1 {
        if ($14 != scene) {
            if (scene != "" && scene != "Transition") printf "%-10s %-18s left with textures %6.1f MiB, resident %6.1f MiB   highest %6.1f / %6.1f MiB\n", size, scene, gpu, rss, topGpu, topRss
            scene = $14; topGpu = 0; topRss = 0
        }
        gpu = $11; rss = $12
        if (gpu > topGpu) topGpu = gpu
        if (rss > topRss) topRss = rss
    } END { printf "%-10s %-18s left with textures %6.1f MiB, resident %6.1f MiB   highest %6.1f / %6.1f MiB\n", size, scene, gpu, rss, topGpu, topRss }' "$1"
}

for size in "${sizes[@]}"; do
    play "$size" home "$out/home.script"
    report "$size" home HomeScreen
    report "$size" home BeautySalon
    play "$size" makeup "$out/makeup.script" --scene HairAndMakeUp
    report "$size" makeup HairAndMakeUp
    play "$size" wardrobe "$out/wardrobe.script" --scene DressUp
    report "$size" wardrobe DressUp
    play "$size" accessories "$out/accessories.script" --scene Accessories
    report "$size" accessories Accessories
    play "$size" contest "$out/contest.script" --scene Battle
    report "$size" contest Battle
    if [[ $whole -eq 1 ]]; then
        play "$size" whole "$repo/qa/chain.script"
        visits "$out/stats-$size-whole.csv" "$size"
    fi
done
echo "Goals: at most 1.3 times the bare program at 2560x1440, at most 600 MiB at 3840x2160."
