"""Checks the state dumps of qa/chain.script: whose turn it is at every stop of one whole makeover."""
import json
import sys

EXPECTED = [
    ("HomeScreen", 0), ("BeautySalon", 0), ("HairAndMakeUp", 0), ("DressUp", 0), ("Accessories", 0),
    ("HomeScreen", 1), ("BeautySalonPunk", 1), ("HairAndMakeUpPunk", 1), ("DressUpPunk", 1), ("AccessoriesPunk", 1),
    ("Battle", 0), ("HomeScreen", 0),
]

folder = sys.argv[1]
failures = 0
for number, (scene, player) in enumerate(EXPECTED, start=1):
    path = f"{folder}/state-{number:02}-{scene}.json"
    with open(path, encoding="utf-8") as f:
        state = json.load(f)
    seen = (state["scene"]["name"], state["game"]["currentPlayerIndex"])
    if seen != (scene, player):
        print(f"FAIL: stop {number} should be {scene} with player {player}, the dump says {seen[0]} with player {seen[1]}")
        failures += 1
battle = json.load(open(f"{folder}/state-11-Battle.json", encoding="utf-8"))["game"].get("contest")
if not battle or battle.get("Outcome") not in ("Classy", "Punk", "Draw"):
    print(f"FAIL: the battle should end with a winner or a draw, the dump says {battle}")
    failures += 1
else:
    girls = battle["contestants"]
    votes = [g["votes"] for g in girls]
    expected = "Classy" if votes[0] > votes[1] else "Punk" if votes[1] > votes[0] else "Draw"
    if battle["Outcome"] != expected or [g["shownScore"] for g in girls] != [str(v) for v in votes]:
        print(f"FAIL: the battle's boards and result should match the votes {votes}, the dump says {battle}")
        failures += 1
last = json.load(open(f"{folder}/state-{len(EXPECTED):02}-HomeScreen.json", encoding="utf-8"))
if last["game"]["selectedCharacterName"] != ["", ""]:
    print("FAIL: closing the battle should start a new game with no names chosen")
    failures += 1
print("Chain walk: every stop had the expected scene and player." if failures == 0 else f"Chain walk: {failures} failure(s).")
sys.exit(1 if failures else 0)
