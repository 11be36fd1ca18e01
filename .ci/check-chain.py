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
# Leaving each makeup station, the girl carries the contest votes of the makeup she chose,
# and the eyeshadow, eyeliner and blush painted on both sides are saved in her makeup record.
MAKEUP_VOTES = ["EyeColor", "EyeShadowColor", "EyeLinerColor", "MascaraColor", "BlushColor", "LipstickColor"]
PAINTED = ["EyeShadow", "EyeLiner", "Blush"]
for number, scene, player in [(4, "DressUp", 0), (9, "DressUpPunk", 1)]:
    game = json.load(open(f"{folder}/state-{number:02}-{scene}.json", encoding="utf-8"))["game"]
    votes = game["contestVotes"][player]
    missing = [key for key in MAKEUP_VOTES if key not in votes]
    if missing:
        print(f"FAIL: at stop {number} ({scene}) girl {player} has no makeup votes for {', '.join(missing)}; she has {sorted(votes)}")
        failures += 1
    painted = game["makeUps"][player]["paintedPixels"]
    bare = [f"{side}{layer}" for layer in PAINTED for side in ("left", "right") if painted[f"{side}{layer}Sprite"] == 0]
    if bare:
        print(f"FAIL: at stop {number} ({scene}) girl {player} has nothing painted on {', '.join(bare)}")
        failures += 1
# The hair each girl was given at her makeup station (the other length, the parted cut and a colour
# of her palette) is how she wears it in her wardrobe.
def palette(name):
    with open(f"assets/data/Palettes/{name}.json", encoding="utf-8") as f:
        return json.loads("".join(line for line in f if not line.lstrip().startswith("//")))["colors"]


HAIR = [(4, "DressUp", 0, palette("HairColorPalette")[4]), (9, "DressUpPunk", 1, palette("HairColorPalettePunk")[2])]
for number, scene, player, colour in HAIR:
    with open(f"{folder}/state-{number:02}-{scene}.json", encoding="utf-8") as f:
        hair = json.load(f)["game"]["hairs"][player]
    expected = {"hairLenghtIndex": 1, "hairStructureIndex": 1, "hairColor": colour.lstrip("#").upper()}
    if hair != expected:
        print(f"FAIL: at {scene} girl {player}'s hair should be {expected}, the dump says {hair}")
        failures += 1
# The wardrobe's choices are in each girl's outfit when she reaches her accessories: the classy girl
# tapped shirt 0 and skirt 0 (the skirt took the pants off that came with the shirt), the punk girl dress 1.
SLOTS = ["earrings", "necklace", "sunglasses", "tiara", "hair", "blouse", "jacket", "dress", "pants", "shoes", "shirt", "skirt", "shorts", "socks", "bag"]


def thumbnail(list_name, index):
    with open(f"assets/data/CharacterData/{list_name}.json", encoding="utf-8") as f:
        return json.load(f)["elements"][index]["thumbnail"]


WARDROBE = [
    (5, "Accessories", 0, {"shirt": thumbnail("Shirts", 0), "skirt": thumbnail("Skirts", 0), "dress": None, "pants": None, "blouse": None, "shorts": None}),
    (10, "AccessoriesPunk", 1, {"dress": thumbnail("Dress", 1), "shirt": None, "pants": None, "blouse": None, "skirt": None, "shorts": None}),
]
for number, scene, player, expected in WARDROBE:
    with open(f"{folder}/state-{number:02}-{scene}.json", encoding="utf-8") as f:
        outfit = json.load(f)["game"]["outfits"][player]
    for slot, thumb in expected.items():
        seen = outfit[SLOTS.index(slot)]
        if seen != thumb:
            print(f"FAIL: at {scene} the girl's {slot} should be {thumb}, the dump says {seen}")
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
