"""Checks the smoke run's dumps around the real X input: the real tap moved the salon to the shower
step, and the real drag picked the shower up (it counts a treatment and its experience)."""
import json
import sys

folder = sys.argv[1]
step2 = json.load(open(f"{folder}/step2.json", encoding="utf-8"))
after = json.load(open(f"{folder}/real-input.json", encoding="utf-8"))
failures = []
before = json.load(open(f"{folder}/salon.json", encoding="utf-8"))["game"]["numberOfItemsUsed"]


def shown(state, path):
    names = path.split("/")
    nodes = [r for r in state["objects"] if r["name"] == names[0]]
    node = nodes[0] if nodes else None
    for name in names[1:]:
        node = next((c for c in (node or {}).get("children", []) if c["name"] == name), None)
    return bool(node and node.get("shown") and "screen" in node)


tools = "Canvas/BeautySalon/AnimationHolder/ToolsHolder/AnimationHolder"
if not shown(step2, f"{tools}/Scene2/ToolsCard/ShowerHolder"):
    failures.append("the real tap on the arrow did not bring the shower step on screen")
if after["game"]["numberOfItemsUsed"] != before + 1 or "Shower" not in after["game"]["xpBuffer"]:
    failures.append(f"the real drag did not pick the shower up (treatments {before} -> {after['game']['numberOfItemsUsed']}, experience buffer {after['game']['xpBuffer']})")
for failure in failures:
    print("FAIL: " + failure)
print("Real input: the tap and the drag reached the game through the window." if not failures else "")
sys.exit(1 if failures else 0)
