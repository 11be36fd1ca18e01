"""Prints where an object of a state dump is in the game's window, in X's pixels (origin top left).

Usage: screen-point.py DUMP OBJECT/PATH [--find NAME]
The dump gives screen centres with the origin at the bottom left, as the game counts them; turning
them over here, independently of the game, is what lets real input catch a wrong flip in the window.
With --find, the first shown object called NAME below the path is taken.
"""
import json
import sys


def walk(node, names):
    for name in names:
        node = next((c for c in node.get("children", []) if c["name"] == name), None)
        if node is None:
            return None
    return node


def find(node, name):
    if node["name"] == name and node.get("shown") and "screen" in node:
        return node
    for child in node.get("children", []):
        found = find(child, name)
        if found:
            return found
    return None


state = json.load(open(sys.argv[1], encoding="utf-8"))
names = sys.argv[2].split("/")
node = None
for root in state["objects"]:
    if root["name"] == names[0]:
        node = walk(root, names[1:])
        if node:
            break
if node and len(sys.argv) == 5 and sys.argv[3] == "--find":
    node = find(node, sys.argv[4])
if not node or "screen" not in node:
    sys.exit(f"screen-point: {' '.join(sys.argv[2:])} is not on screen in {sys.argv[1]}")
width, height = state["screenSize"]
x, y = node["screen"]
print(round(x), round(height - y))
