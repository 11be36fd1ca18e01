#!/usr/bin/env python3
"""Writes the other lengths and cuts of every hair style from its own drawings.

A hair style is drawn once, in its own length and cut (its parts Hair4_Back.svg, Hair4_Front.svg and
any ties, tails, bun or puffs). The other pieces are bent from those shapes rather than drawn again,
so every length and cut keeps the style's texture, outlines and shading:

- another length moves every point below the jaw line nearer to it (a bob) or further away (long
  hair); tied hair shortens its ponytail or tails from where they are tied, and puffs grow smaller
  about their root;
- the parted cut lifts the middle of the fringe into a centre parting, leaving the hairline, the
  temples and the side locks where they are.

Placeholder colours are kept, so the game's colourways colour the pieces as they do the originals.
Run it from the repository root after changing a hair drawing: python3 tools/hair-variants.py
"""
import math
import os
import re

HAIR = os.path.join("assets", "art", "character", "hair")

# Below this line (figure pixels, the jaw) a length change stretches or squeezes the hair.
JAW = 130.0

# Hair style -> its second length: (name, the new bottom of the back hair in figure pixels,
# {extra part: (kind, amount)}). kind "tie" squeezes a tied piece below its tie by the amount,
# "puff" scales a puff about its root.
LENGTHS = {
    "Hair1H": ("Short", 205.0, {}),
    "Hair2": ("Long", 318.0, {}),
    "Hair3": ("Short", None, {"Ponytail": ("tie", 0.58)}),
    "Hair4": ("Short", 262.0, {}),
    "Hair5": ("Long", 322.0, {}),
    "Hair6": ("Short", None, {"TailL": ("tie", 0.55), "TailR": ("tie", 0.55)}),
    "Hair7": ("Long", 262.0, {}),
    "Hair9": ("Short", None, {"PuffL": ("puff", 0.72), "PuffR": ("puff", 0.72)}),
    "Hair10": ("Short", 212.0, {}),
}
# The bun is all the length Hair8 has: it is offered in its cuts only.
STYLES = ["Hair1H", "Hair2", "Hair3", "Hair4", "Hair5", "Hair6", "Hair7", "Hair8", "Hair9", "Hair10"]
CUT = "Parted"

NUMBER = re.compile(r"-?(?:\d+\.?\d*|\.\d+)(?:[eE]-?\d+)?")
TOKEN = re.compile(r"[MLCQZAHVSTmlcqzahvst]|-?(?:\d+\.?\d*|\.\d+)(?:[eE]-?\d+)?")
ARGS = {"M": 2, "L": 2, "C": 6, "Q": 4, "A": 7, "Z": 0}


def fmt(v):
    return ("%.1f" % v).rstrip("0").rstrip(".") if abs(v - round(v)) > 1e-6 else str(int(round(v)))


def bend_path(d, point, radius):
    """The path with every point moved by point(x, y); arc radii by radius(rx, ry, x0, y0, x1, y1)."""
    tokens = TOKEN.findall(d)
    out = []
    cx = cy = sx = sy = 0.0
    i = 0
    cmd = None
    while i < len(tokens):
        if re.match(r"[A-Za-z]", tokens[i]):
            cmd = tokens[i]
            i += 1
            if cmd in "Zz":
                out.append("Z")
                cx, cy = sx, sy
                continue
        upper = cmd.upper()
        if upper not in ARGS:
            raise ValueError("hair paths use M L C Q A Z only, found " + cmd)
        n = ARGS[upper]
        args = [float(t) for t in tokens[i:i + n]]
        i += n
        rel = cmd.islower()
        if upper == "A":
            rx, ry, rot, large, sweep, x, y = args
            if rel:
                x, y = x + cx, y + cy
            nx0, ny0 = point(cx, cy)
            nx, ny = point(x, y)
            nrx, nry = radius(rx, ry, cx, cy, x, y)
            out.append("A%s,%s %s %d,%d %s,%s" % (fmt(nrx), fmt(nry), fmt(rot), int(large), int(sweep), fmt(nx), fmt(ny)))
            cx, cy = x, y
        else:
            pts = []
            for k in range(0, n, 2):
                x, y = args[k], args[k + 1]
                if rel:
                    x, y = x + cx, y + cy
                pts.append((x, y))
            out.append(upper + " ".join("%s,%s" % tuple(fmt(c) for c in point(x, y)) for x, y in pts))
            cx, cy = pts[-1]
            if upper == "M":
                sx, sy = cx, cy
                cmd = "l" if rel else "L"
    return " ".join(out)


def bend_svg(text, point, radius, scale_ellipse=None):
    text = re.sub(r' d="([^"]*)"', lambda m: ' d="%s"' % bend_path(m.group(1), point, radius), text)
    if scale_ellipse:
        text = re.sub(r"<ellipse ([^>]*)>", lambda m: "<ellipse " + scale_ellipse(m.group(1)) + ">", text)
    return text


def squeeze(line, factor):
    """Moves points below the line towards it (factor < 1) or away (factor > 1)."""
    def point(x, y):
        return (x, y) if y <= line else (x, line + (y - line) * factor)

    def radius(rx, ry, x0, y0, x1, y1):
        # A curl keeps its size: only the points it joins move.
        return rx, ry
    return point, radius


def puff(root, factor):
    def point(x, y):
        return (root[0] + (x - root[0]) * factor, root[1] + (y - root[1]) * factor)

    def radius(rx, ry, *_):
        return rx * factor, ry * factor
    return point, radius


def parting(lift=32.0, half_width=58.0, top=26.0, full=62.0):
    """Lifts the fringe's middle into a centre parting; the hairline above and the temples stay."""
    def weight(x, y):
        across = max(0.0, 1.0 - abs(x - 200.0) / half_width)
        across = across * across * (3 - 2 * across)
        down = min(1.0, max(0.0, (y - top) / (full - top)))
        down = down * down * (3 - 2 * down)
        fade = 1.0 if y < 150 else max(0.0, 1.0 - (y - 150) / 30.0)
        return across * down * fade

    def point(x, y):
        return (x, y - lift * weight(x, y))

    def radius(rx, ry, *_):
        return rx, ry
    return point, radius


def header(text):
    m = re.search(r'<svg[^>]*>', text)
    svg = m.group(0)
    w = float(re.search(r'width="([\d.]+)"', svg).group(1))
    h = float(re.search(r'height="([\d.]+)"', svg).group(1))
    px, py = (float(v) for v in re.search(r'data-pivot="([\d.]+) ([\d.]+)"', svg).group(1, 2))
    t = re.search(r'<g transform="translate\((-?[\d.]+) (-?[\d.]+)\)">', text)
    return svg, w, h, px, py, (float(t.group(1)), float(t.group(2))) if t else None


def resize(text, new_height):
    """A new height for a drawing that grew or shrank downwards, its pivot kept on the same point."""
    svg, w, h, px, py, _ = header(text)
    new_height = max(8, int(math.ceil(new_height)))
    new_svg = re.sub(r'height="[\d.]+"', 'height="%d"' % new_height, svg, count=1)
    new_svg = re.sub(r'viewBox="0 0 ([\d.]+) [\d.]+"', r'viewBox="0 0 \1 %d"' % new_height, new_svg)
    new_svg = re.sub(r'data-pivot="([\d.]+) [\d.]+"', lambda m: 'data-pivot="%s %.4f"' % (m.group(1), py * h / new_height), new_svg)
    return text.replace(svg, new_svg, 1)


def ids(text, old, new):
    return text.replace(old + "-c", new + "-c")


def read(name):
    with open(os.path.join(HAIR, name + ".svg"), encoding="utf-8") as f:
        return f.read()


def write(name, text):
    with open(os.path.join(HAIR, name + ".svg"), "w", encoding="utf-8") as f:
        f.write(text)
    print("wrote", name)


def lengthened(style, part, bottom):
    """The back or front of a style at its other length: the back's bottom goes to `bottom`."""
    back = read(style + "_Back")
    _, _, bh, _, _, bt = header(back)
    back_bottom = bh - bt[1]
    factor = (bottom - JAW) / (back_bottom - JAW)
    text = read(style + "_" + part)
    _, _, h, _, _, t = header(text)
    point, radius = squeeze(JAW, factor)
    bent = bend_svg(text, point, radius)
    old_bottom = h - t[1]
    # A part that ends above the jaw is the same at every length: None.
    return resize(bent, point(0, old_bottom)[1] + t[1]) if old_bottom > JAW else None


def tied(style, part, factor):
    """A ponytail or tail shortened below its tie (the top 40 pixels of the piece's own drawing)."""
    text = read(style + "_" + part)
    ys = [float(v) for d in re.findall(r' d="([^"]*)"', text) for v in NUMBER.findall(d)[1::2]]
    point, radius = squeeze(min(ys) + 40.0, factor)
    return bend_svg(text, point, radius)


def puffed(style, part, factor):
    text = read(style + "_" + part)
    svg, w, h, px, py, t = header(text)
    root = (px * w - t[0], py * h - t[1])
    if 'transform="matrix(-1 0 0 1 400 0)"' in text:
        # A left piece is its right twin mirrored about the figure's middle.
        root = (400.0 - root[0], root[1])
    point, radius = puff(root, factor)
    return bend_svg(text, point, radius)


def main():
    for style in STYLES:
        cut_point, cut_radius = parting()
        front = read(style + "_Front")
        write(style + "_Front" + CUT, ids(bend_svg(front, cut_point, cut_radius), style + "Front", style + "Front" + CUT))
        if style not in LENGTHS:
            continue
        length, bottom, extras = LENGTHS[style]
        if bottom is not None:
            write(style + "_Back" + length, ids(lengthened(style, "Back", bottom), style + "Back", style + "Back" + length))
            front_long = lengthened(style, "Front", bottom)
            if front_long is None:
                continue
            write(style + "_Front" + length, ids(front_long, style + "Front", style + "Front" + length))
            write(style + "_Front" + length + CUT, ids(bend_svg(front_long, cut_point, cut_radius), style + "Front", style + "Front" + length + CUT))
        for part, (kind, amount) in extras.items():
            text = tied(style, part, amount) if kind == "tie" else puffed(style, part, amount)
            write(style + "_" + part + length, ids(text, style + part, style + part + length))


if __name__ == "__main__":
    main()
