#!/usr/bin/env python3
"""Writes the catalogue's derived drawings from their sources, so one drawing serves several items.

Patterned garments: every part of a garment design gets a copy with a pattern tile from
assets/art/patterns/ repeated over it, clipped to each of the part's shapes in the main colour and
laid under the part's own shading and trims. The pattern keeps its placeholder fills, so the
item's colourway colours it too.

Recoloured accessories: a copy of an accessory drawing with some of its colours swapped.

Run it from the repository root after changing a source drawing: python3 tools/garment-variants.py
"""
import math
import os
import re
import sys

ART = os.path.join("assets", "art")

# (garment folder, source design, pattern file in patterns/, new design, tile scale)
PATTERNED = [
    ("dresses", "Dress1Bow", "PatternDots", "Dress1BowDots", 0.42),
    ("dresses", "Dress1Studs", "PatternStars", "Dress1StudsStars", 0.42),
    ("dresses", "Dress3Lace", "PatternDots", "Dress3LaceDots", 0.42),
    ("dresses", "Dress3Lace", "PatternStripes", "Dress3LaceStripes", 0.5),
    ("dresses", "Dress2Gown", "PatternLace", "Dress2GownLace", 0.5),
    ("dresses", "Dress2Gown", "PatternStars", "Dress2GownStars", 0.45),
    ("dresses", "Dress2Gown", "PatternPlaid", "Dress2GownPlaid", 0.6),
    ("dresses", "Dress2Gown", "PatternDots", "Dress2GownDots", 0.42),
    ("dresses", "Dress4Slip", "PatternStuds", "Dress4SlipStuds", 0.45),
    ("dresses", "Dress4Pearl", "PatternLace", "Dress4PearlLace", 0.5),
    ("dresses", "Dress4Slip", "PatternStars", "Dress4SlipStars", 0.45),
    ("dresses", "Dress4Slip", "PatternPlaid", "Dress4SlipPlaid", 0.6),
    ("jackets", "ZJacket1Biker", "PatternStuds", "ZJacket1BikerStuds", 0.42),
    ("jackets", "ZJacket1Tweed", "PatternDots", "ZJacket1TweedDots", 0.4),
    ("jackets", "ZJacket1Biker", "PatternStars", "ZJacket1BikerStars", 0.42),
    ("jackets", "ZJacket1Tweed", "PatternLace", "ZJacket1TweedLace", 0.5),
    ("jackets", "ZJacket1Biker", "PatternPlaid", "ZJacket1BikerPlaid", 0.6),
    ("jackets", "ZJacket1Tweed", "PatternStripes", "ZJacket1TweedStripes", 0.5),
    ("socks", "SocksLong1Frill", "PatternDots", "SocksLong1FrillDots", 0.3),
    ("socks", "SocksLong1Frill", "PatternLace", "SocksLong1FrillLace", 0.36),
    ("socks", "SocksLong1Frill", "PatternStars", "SocksLong1FrillStars", 0.32),
    ("socks", "SocksLong1Frill", "PatternStuds", "SocksLong1FrillStuds", 0.32),
    ("socks", "SocksLong1Frill", "PatternPlaid", "SocksLong1FrillPlaid", 0.45),
    ("blouses", "Blouse1Tie", "PatternStars", "Blouse1TieStars", 0.4),
    ("blouses", "Blouse1Ruffle", "PatternDots", "Blouse1RuffleDots", 0.38),
    ("blouses", "Blouse1Tie", "PatternPlaid", "Blouse1TiePlaid", 0.55),
    ("blouses", "Blouse1Ruffle", "PatternLace", "Blouse1RuffleLace", 0.5),
    ("pants", "Pants1Cargo", "PatternPlaid", "Pants1CargoPlaid", 0.6),
    ("pants", "Jeans1Flare", "PatternDots", "Jeans1FlareDots", 0.4),
    ("shirts", "Shirt1Collar", "PatternDots", "Shirt1CollarDots", 0.38),
    ("shirts", "Shirt1Band", "PatternStars", "Shirt1BandStars", 0.4),
    ("shorts", "Shorts1Denim", "PatternStuds", "Shorts1DenimStuds", 0.4),
    ("shorts", "ShortsWide1Ruffle", "PatternDots", "ShortsWide1RuffleDots", 0.38),
]

# (source accessory, new accessory, {old colour: new colour})
PEARL_ROSE = {"#F7F1EA": "#F6C1CC", "#B9A99A": "#C9788E"}
GOLD_SILVER = {"#E3C27E": "#D9DCE6", "#876643": "#6E7282", "#B1905E": "#9A9EAE"}
RECOLOURED = [
    ("EarringPearlDrop", "EarringPearlDropRose", PEARL_ROSE),
    ("EarringSpikeHoop", "EarringSpikeHoopPink", {"#B8FF3C": "#FF3FA4", "#738125": "#932B54"}),
    ("EarringBowPearl", "EarringBowPearlLilac", {"#F4B6C8": "#C9B6E8", "#8E6064": "#6E5A8E"}),
    ("EarringStarChain", "EarringStarChainAcid", {"#FF3FA4": "#B8FF3C", "#932B54": "#738125"}),
    ("NecklacePearl", "NecklacePearlBlush", PEARL_ROSE),
    ("NecklaceChoker", "NecklaceChokerAcid", {"#C9CBD6": "#B8FF3C", "#7B6A6A": "#738125"}),
    ("NecklaceLocket", "NecklaceLocketSilver", {**GOLD_SILVER, "#C7B3E6": "#F6C1CC", "#7A5F71": "#C9788E"}),
    ("NecklaceStarChain", "NecklaceStarChainPink", {"#8A2BE2": "#FF3FA4", "#5F2270": "#932B54"}),
    ("SunglassesHeart", "SunglassesHeartLilac", {"#E86FA0": "#A892D6", "#FF9CC6": "#C9B6E8", "#BD5A7C": "#6E5A8E"}),
    ("SunglassesStar", "SunglassesStarAcid", {"#FF3FA4": "#B8FF3C"}),
    ("SunglassesCatEye", "SunglassesCatEyeGold", {"#F4B6C8": "#E3C27E", "#C68F9A": "#876643"}),
    ("SunglassesShield", "SunglassesShieldPink", {"#B8FF3C": "#FF3FA4", "#738125": "#932B54"}),
    ("TiaraPearl", "TiaraPearlRose", PEARL_ROSE),
    ("TiaraSpikes", "TiaraSpikesAcid", {"#FF3FA4": "#B8FF3C", "#932B54": "#738125"}),
    ("TiaraCrown", "TiaraCrownSilver", {**GOLD_SILVER, "#F4B6C8": "#C9B6E8", "#8E6064": "#6E5A8E"}),
    ("TiaraStar", "TiaraStarPink", {"#B8FF3C": "#FF3FA4", "#738125": "#932B54"}),
    ("BagBow", "BagBowLilac", {"#F7F1EA": "#DCD0F2", "#B9A99A": "#8E7AB8", "#F4B6C8": "#F6C1CC"}),
    ("BagStuds", "BagStudsPink", {"#FF3FA4": "#B8FF3C", "#932B54": "#738125", "#26232B": "#FF3FA4", "#2A2126": "#932B54", "#4A4650": "#C92A78"}),
]

TILE = 128.0


def path_bounds(d):
    """The bounding box of a path's points (control points included, which only makes it larger)."""
    tokens = re.findall(r"[A-Za-z]|-?\d*\.?\d+(?:e-?\d+)?", d)
    x = y = start_x = start_y = 0.0
    xs, ys = [], []
    command = None
    i = 0
    arity = {"M": 2, "L": 2, "T": 2, "H": 1, "V": 1, "C": 6, "S": 4, "Q": 4, "A": 7, "Z": 0}

    def num():
        nonlocal i
        value = float(tokens[i])
        i += 1
        return value

    while i < len(tokens):
        if re.match(r"[A-Za-z]", tokens[i]):
            command = tokens[i]
            i += 1
            if command in "Zz":
                x, y = start_x, start_y
                continue
        upper = command.upper()
        relative = command.islower()
        if upper == "H":
            x = num() + (x if relative else 0)
        elif upper == "V":
            y = num() + (y if relative else 0)
        elif upper == "A":
            rx, ry, _, _, _ = num(), num(), num(), num(), num()
            nx, ny = num(), num()
            if relative:
                nx, ny = nx + x, ny + y
            xs += [x - rx, x + rx, nx - rx, nx + rx]
            ys += [y - ry, y + ry, ny - ry, ny + ry]
            x, y = nx, ny
        else:
            values = [num() for _ in range(arity[upper])]
            for k in range(0, len(values), 2):
                px, py = values[k], values[k + 1]
                if relative:
                    px, py = px + x, py + y
                xs.append(px)
                ys.append(py)
            x, y = (values[-2] + x, values[-1] + y) if relative else (values[-2], values[-1])
            if upper == "M":
                start_x, start_y = x, y
                command = "l" if relative else "L"
        xs.append(x)
        ys.append(y)
    return min(xs), min(ys), max(xs), max(ys)


def pattern_body(pattern):
    text = open(os.path.join(ART, "patterns", pattern + ".svg")).read()
    inner = re.search(r'<g transform="translate\(0 0\)">(.*)</g>\s*</svg>', text, re.S)
    if not inner:
        sys.exit(f"{pattern}: no translate(0 0) group")
    # As matrices, so the drawing's own placement stays the first translation in the file.
    return re.sub(r"translate\(([-\d.]+) ([-\d.]+)\)", r"matrix(1 0 0 1 \1 \2)", inner.group(1).strip())


def first_group_end(text, start):
    """Index just after the <g>...</g> element that starts at start."""
    depth = 0
    for m in re.finditer(r"<g\b[^>]*?(/?)>|</g>", text[start:]):
        if m.group(0).startswith("</g"):
            depth -= 1
        elif not m.group(1):
            depth += 1
        if depth == 0:
            return start + m.end()
    raise ValueError("unbalanced groups")


def patterned_part(text, source, design, pattern, scale, stem):
    """The part with the pattern over every shape in its main colour, under the shading and trims drawn after it."""
    text = text.replace(source, design)
    fills = list(re.finditer(r'<path d="([^"]+)"[^>]*fill="#FF00FF"[^>]*/>', text))
    if not fills:
        return None
    size = TILE * scale
    part_id = stem
    pattern_id = part_id + "-pattern"
    defs = [f'<pattern id="{pattern_id}" patternUnits="userSpaceOnUse" width="{size:.2f}" height="{size:.2f}">\n'
            f'<g transform="scale({scale})">\n{pattern_body(pattern)}\n</g>\n</pattern>']
    insertions = []
    for k, fill in enumerate(fills):
        clip_id = f"{part_id}-main{k}"
        defs.append(f'<clipPath id="{clip_id}">\n<path d="{fill.group(1)}"/>\n</clipPath>')
        left, top, right, bottom = path_bounds(fill.group(1))
        overlay = (f'\n<g clip-path="url(#{clip_id})">\n<rect x="{left - 1:.1f}" y="{top - 1:.1f}" '
                   f'width="{right - left + 2:.1f}" height="{bottom - top + 2:.1f}" fill="url(#{pattern_id})"/>\n</g>')
        # A shape drawn in a group with its outline gets the pattern after the group, over both.
        grouped = re.search(r'<g>\s*$', text[:fill.start()])
        insertions.append((first_group_end(text, grouped.start()) if grouped else fill.end(), overlay))
    for at, overlay in sorted(insertions, reverse=True):
        text = text[:at] + overlay + text[at:]
    block = "\n".join(defs) + "\n"
    if "</defs>" in text:
        return text.replace("</defs>", block + "</defs>", 1)
    opening = re.search(r"<svg\b[^>]*>", text)
    return text[:opening.end()] + "\n<defs>\n" + block + "</defs>" + text[opening.end():]


def main():
    written = 0
    for folder, source, pattern, design, scale in PATTERNED:
        directory = os.path.join(ART, "garments", folder)
        parts = sorted(f for f in os.listdir(directory) if f.startswith(source + "_") and f.endswith(".svg"))
        if not parts:
            sys.exit(f"{folder}/{source}: no parts")
        for part in parts:
            text = open(os.path.join(directory, part)).read()
            stem = design + part[len(source):-len(".svg")]
            result = patterned_part(text, source, design, pattern, scale, stem)
            # A part with nothing in the main colour is copied as it is.
            result = result if result is not None else text.replace(source, design)
            open(os.path.join(directory, stem + ".svg"), "w").write(result)
            written += 1
    for source, design, colours in RECOLOURED:
        text = open(os.path.join(ART, "accessories", source + ".svg")).read()
        for old, new in colours.items():
            text = re.sub(re.escape(old), new, text, flags=re.I)
        open(os.path.join(ART, "accessories", design + ".svg"), "w").write(text)
        written += 1
    print(f"{written} drawings written")


if __name__ == "__main__":
    main()
