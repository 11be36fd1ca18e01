#!/usr/bin/env bash
# Plays real X input into the game's window while the smoke script waits in the salon: a tap on
# the arrow to the shower step, then a drag of the shower onto the girl's face, the button held
# across many frames as a child's mouse would. Positions come from the script's state dumps.
# Usage: real-input.sh WORK_FOLDER   (DISPLAY names the virtual screen)
set -euo pipefail
work=$1
here=$(cd "$(dirname "$0")" && pwd)
tools=Canvas/BeautySalon/AnimationHolder/ToolsHolder/AnimationHolder

await() {
    for _ in $(seq 1 1200); do
        [[ -s "$work/$1" ]] && return 0
        sleep 0.1
    done
    echo "FAIL: the smoke script never wrote $1"
    exit 1
}
at() { python3 "$here/screen-point.py" "$@"; }

await salon.json
window=$(xdotool search --sync --name "^Glam Duel$" | head -1)
read -r ax ay <<<"$(at "$work/salon.json" Canvas/ButtonsHolder/ButtonArrowRight)"
xdotool mousemove --window "$window" "$ax" "$ay"
sleep 0.2
xdotool mousedown 1
sleep 0.2
xdotool mouseup 1

await step2.json
read -r sx sy <<<"$(at "$work/step2.json" "$tools/Scene2/ToolsCard/ShowerHolder/Picture")"
read -r fx fy <<<"$(at "$work/step2.json" CharacterHolder --find B_Head)"
xdotool mousemove --window "$window" "$sx" "$sy"
sleep 0.2
xdotool mousedown 1
for i in $(seq 1 20); do
    xdotool mousemove --window "$window" $((sx + (fx - sx) * i / 20)) $((sy + (fy - sy) * i / 20))
    sleep 0.05
done
sleep 1
xdotool mouseup 1
echo "Real input played: a tap at $ax,$ay; a drag from $sx,$sy to $fx,$fy."
