#!/usr/bin/env python3
"""The worst frame of each scene change of a game log written with --stats --verbose.

A change runs from the moment it is asked for (the curtain starts closing; for the first, the splash's
background load of the home screen) to 2.5 s after the new scene's first frame. For each it prints the
worst frame, and the frame whose own share (art and engine, without the buffer swap) was largest with its
"Slow frame" line, which says where the time went.
    tools/scene-changes.py LOG
"""
import re
import sys

SLOW = re.compile(r'Slow frame: ([0-9.]+) ms in (\w+) \(art ([0-9.]+) ms.*?engine ([0-9.]+) ms')
AFTER = 2.5


def main(path):
    slow, starts, first = [], [], None
    for line in open(path, errors='replace'):
        m = re.match(r'\[\s*([0-9.]+)\] (.*)', line.rstrip('\n'))
        if not m:
            continue
        t, msg = float(m.group(1)), m.group(2)
        s = SLOW.match(msg)
        if s:
            slow.append((t, float(s.group(1)), s.group(2), float(s.group(3)) + float(s.group(4)), msg))
        elif msg.startswith('First frame drawn'):
            first = t
        elif msg.startswith('Lvl up popup je'):
            starts.append(t)
    # The splash asks for the home screen 3 s after its start.
    if first is not None:
        starts.insert(0, first + 2.5)
    print(f"{'asked at':>9}  {'from':>18} -> {'to':<18} {'worst':>8}  {'own share':>9}  where the own share went")
    for i, start in enumerate(starts):
        limit = starts[i + 1] if i + 1 < len(starts) else float('inf')
        window = [f for f in slow if start <= f[0] < limit]
        old = window[0][2] if window else '?'
        new, new_start = '?', None
        for f in window:
            if f[2] not in ('Transition', old):
                new, new_start = f[2], f[0]
                break
        end = new_start + AFTER if new_start is not None else start + 4.5
        frames = [f for f in window if f[0] <= end]
        if not frames:
            print(f"{start:8.1f}s  {old:>18} -> {new:<18} {'<33':>8}")
            continue
        worst = max(f[1] for f in frames)
        own = max(frames, key=lambda f: f[3])
        print(f"{start:8.1f}s  {old:>18} -> {new:<18} {worst:6.1f}ms  {own[3]:7.1f}ms  {own[4]}")


if __name__ == '__main__':
    main(sys.argv[1])
