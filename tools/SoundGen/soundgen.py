#!/usr/bin/env python3
"""Synthesises every sound of the game into assets/audio/ as 16-bit mono WAV files.

Only the standard library is used, and every random draw comes from a seeded generator, so a
re-run writes the same bytes. Levels are kept gentle (peaks well below full scale) because the
players are young children; the game's sound sources lower them further.

    python3 tools/SoundGen/soundgen.py            # writes assets/audio/*.wav
    python3 tools/SoundGen/soundgen.py --out DIR  # somewhere else
"""

import argparse
import math
import os
import random
import struct
import wave

RATE = 22050
TAU = 2.0 * math.pi


# ---------------------------------------------------------------- building blocks

def silence(seconds):
    return [0.0] * int(round(seconds * RATE))


def note_hz(name):
    """'A4' -> 440.0; sharps as 'C#5'."""
    names = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}
    semitone = names[name[0]]
    rest = name[1:]
    if rest.startswith("#"):
        semitone += 1
        rest = rest[1:]
    elif rest.startswith("b"):
        semitone -= 1
        rest = rest[1:]
    midi = 12 * (int(rest) + 1) + semitone
    return 440.0 * 2.0 ** ((midi - 69) / 12.0)


def tone(freq, seconds, partials=((1, 1.0),), attack=0.005, decay=None, vibrato=0.0, sweep_to=None):
    """Additive tone. `partials` are (multiple, amplitude); `decay` is an exponential time constant
    (None holds the level); `sweep_to` glides the pitch exponentially to another frequency."""
    n = int(round(seconds * RATE))
    out = [0.0] * n
    phases = [0.0] * len(partials)
    for i in range(n):
        t = i / RATE
        f = freq
        if sweep_to is not None:
            f = freq * (sweep_to / freq) ** (i / max(1, n - 1))
        if vibrato:
            f *= 1.0 + vibrato * math.sin(TAU * 5.5 * t)
        s = 0.0
        for k, (mult, amp) in enumerate(partials):
            phases[k] += TAU * f * mult / RATE
            s += amp * math.sin(phases[k])
        env = min(1.0, t / attack) if attack > 0 else 1.0
        if decay is not None:
            env *= math.exp(-t / decay)
        out[i] = s * env
    return fade_edges(out, 0.0, 0.004)


def noise(seconds, rng):
    return [rng.uniform(-1.0, 1.0) for _ in range(int(round(seconds * RATE)))]


def lowpass(samples, cutoff):
    """One-pole low-pass; `cutoff` may be a number or a function of the sample index."""
    out = [0.0] * len(samples)
    y = 0.0
    for i, x in enumerate(samples):
        c = cutoff(i) if callable(cutoff) else cutoff
        a = 1.0 - math.exp(-TAU * c / RATE)
        y += a * (x - y)
        out[i] = y
    return out


def highpass(samples, cutoff):
    low = lowpass(samples, cutoff)
    return [x - l for x, l in zip(samples, low)]


def bandpass(samples, low_hz, high_hz):
    return lowpass(highpass(samples, low_hz), high_hz)


def envelope(samples, points):
    """Piecewise-linear gain through (seconds, gain) points."""
    out = list(samples)
    for i in range(len(out)):
        t = i / RATE
        for (t0, g0), (t1, g1) in zip(points, points[1:]):
            if t0 <= t <= t1:
                g = g0 + (g1 - g0) * ((t - t0) / (t1 - t0) if t1 > t0 else 1.0)
                break
        else:
            g = points[-1][1] if t > points[-1][0] else points[0][1]
        out[i] *= g
    return out


def exp_decay(samples, tau, attack=0.002):
    return [x * min(1.0, (i / RATE) / attack) * math.exp(-(i / RATE) / tau) for i, x in enumerate(samples)]


def fade_edges(samples, fade_in, fade_out):
    out = list(samples)
    n = len(out)
    fi = int(fade_in * RATE)
    fo = int(fade_out * RATE)
    for i in range(min(fi, n)):
        out[i] *= i / fi
    for i in range(min(fo, n)):
        out[n - 1 - i] *= i / fo
    return out


def mix(*tracks):
    n = max(len(t) for t in tracks)
    out = [0.0] * n
    for t in tracks:
        for i, x in enumerate(t):
            out[i] += x
    return out


def place(dest, src, at_seconds, gain=1.0, wrap=False):
    """Adds `src` into `dest` from a time on; with `wrap` the tail continues at the start (loops)."""
    start = int(round(at_seconds * RATE))
    n = len(dest)
    for i, x in enumerate(src):
        j = start + i
        if j >= n:
            if not wrap:
                break
            j %= n
        dest[j] += x * gain


def scale(samples, gain):
    return [x * gain for x in samples]


def normalise(samples, peak):
    top = max(1e-9, max(abs(x) for x in samples))
    return [x * peak / top for x in samples]


def seamless(samples, crossfade):
    """Makes a loop: the last `crossfade` seconds are blended into the start and cut off."""
    k = int(crossfade * RATE)
    body = samples[:len(samples) - k]
    tail = samples[len(samples) - k:]
    for i in range(k):
        w = i / k
        body[i] = body[i] * w + tail[i] * (1.0 - w)
    return body


def pluck(freq, seconds, rng, brightness=0.5):
    """A plucked string (delay line with an averaging filter)."""
    period = max(2, int(round(RATE / freq)))
    line = [rng.uniform(-1.0, 1.0) for _ in range(period)]
    line = lowpass(line, 1500 + 6000 * brightness)
    n = int(round(seconds * RATE))
    out = [0.0] * n
    idx = 0
    for i in range(n):
        a = line[idx]
        b = line[(idx + 1) % period]
        line[idx] = 0.996 * 0.5 * (a + b)
        out[i] = a
        idx = (idx + 1) % period
    return fade_edges(out, 0.0, 0.01)


BELL = ((1, 1.0), (2.0, 0.35), (3.01, 0.18), (4.2, 0.08))
SOFT_SQUARE = ((1, 1.0), (3, 0.22), (5, 0.08), (7, 0.03))
BRASS = ((1, 1.0), (2, 0.55), (3, 0.35), (4, 0.22), (5, 0.12), (6, 0.06))
WARM = ((1, 1.0), (2, 0.25), (3, 0.08))


# ---------------------------------------------------------------- effects

def button_click(rng):
    body = tone(1250, 0.06, WARM, attack=0.001, decay=0.012)
    tick = exp_decay(highpass(noise(0.01, rng), 3000), 0.002)
    return mix(body, scale(tick, 0.3))


def button_click2(rng):
    return tone(820, 0.08, ((1, 1.0), (2.76, 0.3)), attack=0.001, decay=0.018)


def button_click3(rng):
    a = tone(990, 0.045, WARM, attack=0.001, decay=0.015)
    b = tone(1480, 0.06, WARM, attack=0.001, decay=0.018)
    out = silence(0.11)
    place(out, a, 0.0)
    place(out, b, 0.04, 0.8)
    return out


def button_click4(rng):
    return tone(2100, 0.04, ((1, 1.0), (2, 0.15)), attack=0.0008, decay=0.008)


def button_click5(rng):
    # A soft swish with a pop: the tool panel slides in.
    swish = bandpass(noise(0.16, rng), 900, 4000)
    swish = envelope(swish, [(0, 0), (0.06, 0.5), (0.16, 0)])
    pop = tone(520, 0.07, WARM, attack=0.002, decay=0.02, sweep_to=900)
    out = silence(0.2)
    place(out, swish, 0.0)
    place(out, pop, 0.08, 0.9)
    return out


def pimples_pop(rng):
    bloop = tone(260, 0.12, WARM, attack=0.002, decay=0.04, sweep_to=980)
    snap = exp_decay(bandpass(noise(0.02, rng), 1200, 5000), 0.004)
    return mix(bloop, scale(snap, 0.4))


def plaster_pop(rng):
    # The strip peels (a short rising rip), then comes off with a pop.
    rip = bandpass(noise(0.22, rng), 1500, 6000)
    rip = [x * (0.5 + 0.5 * math.sin(TAU * 70 * i / RATE)) for i, x in enumerate(rip)]
    rip = envelope(rip, [(0, 0), (0.18, 0.5), (0.22, 0)])
    pop = tone(380, 0.12, WARM, attack=0.001, decay=0.035, sweep_to=140)
    out = silence(0.36)
    place(out, rip, 0.0)
    place(out, pop, 0.2)
    return out


def eyebrow_pluck(rng):
    tink = tone(2600, 0.1, ((1, 1.0), (2.4, 0.2)), attack=0.0005, decay=0.02, sweep_to=2200)
    snap = exp_decay(highpass(noise(0.008, rng), 4000), 0.0015)
    return mix(tink, scale(snap, 0.35))


def sparkle(rng, notes, step=0.07, length=1.0):
    out = silence(length)
    for k, n in enumerate(notes):
        place(out, tone(note_hz(n), 0.5, BELL, attack=0.002, decay=0.12), k * step, 0.8 - 0.08 * k)
    for _ in range(14):
        at = rng.uniform(0.0, length * 0.6)
        twinkle = tone(rng.uniform(3000, 5200), 0.08, ((1, 1.0),), attack=0.001, decay=0.02)
        place(out, twinkle, at, rng.uniform(0.08, 0.18))
    return out


def character_selected(rng):
    return sparkle(rng, ["C6", "E6", "G6", "C7"], step=0.07, length=0.9)


def character_locked(rng):
    # Two soft descending notes: "not yet", never a harsh buzzer.
    a = tone(note_hz("E4"), 0.16, ((1, 1.0), (3, 0.12)), attack=0.004, decay=0.07)
    b = tone(note_hz("B3"), 0.24, ((1, 1.0), (3, 0.12)), attack=0.004, decay=0.09)
    out = silence(0.42)
    place(out, a, 0.0)
    place(out, b, 0.14)
    return out


def apply_creme(rng):
    # A soft, wet squish loop: low noise whose colour breathes, with little squelches.
    length = 2.4
    base = noise(length + 0.3, rng)
    wobble = lambda i: 500 + 420 * (0.5 + 0.5 * math.sin(TAU * 2.5 * i / RATE))
    body = lowpass(lowpass(base, wobble), 1600)
    body = [x * (0.55 + 0.45 * math.sin(TAU * 2.5 * i / RATE) ** 2) for i, x in enumerate(body)]
    for k in range(6):
        at = k * 0.45 + rng.uniform(0.0, 0.12)
        squelch = tone(rng.uniform(180, 260), 0.12, WARM, attack=0.01, decay=0.05, sweep_to=rng.uniform(380, 520))
        place(body, squelch, at, 0.25)
    return seamless(body, 0.3)


def apply_shampoo(rng):
    # Hands washing: foamy hiss with bubbles popping all over.
    length = 2.4
    foam = bandpass(noise(length + 0.3, rng), 700, 3500)
    foam = [x * (0.4 + 0.25 * math.sin(TAU * 3.0 * i / RATE)) for i, x in enumerate(foam)]
    for _ in range(34):
        f = rng.uniform(700, 1900)
        bubble = tone(f, 0.05, ((1, 1.0),), attack=0.002, decay=0.012, sweep_to=f * 1.8)
        place(foam, bubble, rng.uniform(0.0, length + 0.25), rng.uniform(0.15, 0.35))
    return seamless(foam, 0.3)


def phone_ring(rng):
    # A friendly two-tone trill, twice.
    out = silence(2.0)
    for burst in (0.0, 0.9):
        ring = mix(tone(880, 0.6, WARM, attack=0.01), scale(tone(1108.7, 0.6, WARM, attack=0.01), 0.8))
        ring = [x * (0.5 + 0.5 * math.sin(TAU * 16 * i / RATE)) for i, x in enumerate(ring)]
        place(out, fade_edges(ring, 0.02, 0.06), burst)
    return out


def phone_sms(rng):
    out = silence(0.6)
    place(out, tone(note_hz("E6"), 0.35, BELL, attack=0.002, decay=0.09), 0.0)
    place(out, tone(note_hz("A6"), 0.4, BELL, attack=0.002, decay=0.11), 0.13, 0.9)
    return out


def voting_fanfare(rng):
    # A little brass fanfare over a drum roll: da-da-da-daaa.
    out = silence(2.3)
    hits = [("G4", 0.0, 0.14), ("G4", 0.16, 0.14), ("G4", 0.32, 0.14), ("C5", 0.5, 0.9), ("E5", 0.5, 0.9), ("G5", 1.3, 0.9)]
    for name, at, dur in hits:
        horn = tone(note_hz(name), dur, BRASS, attack=0.02, vibrato=0.004)
        horn = lowpass(horn, 2600)
        place(out, fade_edges(horn, 0.0, 0.08), at, 0.5)
    chord = mix(*(tone(note_hz(n), 1.0, BRASS, attack=0.05, vibrato=0.005) for n in ("C5", "E5", "G5")))
    place(out, fade_edges(lowpass(chord, 2400), 0.0, 0.5), 1.3, 0.3)
    roll = bandpass(noise(0.5, rng), 400, 3000)
    roll = [x * (0.5 + 0.5 * math.sin(TAU * 28 * i / RATE)) for i, x in enumerate(roll)]
    place(out, envelope(roll, [(0, 0.05), (0.48, 0.5), (0.5, 0)]), 0.0, 0.5)
    place(out, snare(rng), 0.5, 0.6)
    return out


def item_pickup(rng):
    return tone(420, 0.14, WARM, attack=0.003, decay=0.06, sweep_to=1250)


def shower_loop(rng):
    length = 3.0
    hiss = bandpass(noise(length + 0.4, rng), 1800, 7000)
    hiss = [x * (0.45 + 0.08 * math.sin(TAU * 0.7 * i / RATE)) for i, x in enumerate(hiss)]
    for _ in range(60):
        f = rng.uniform(1500, 3500)
        drop = tone(f, 0.03, ((1, 1.0),), attack=0.001, decay=0.006, sweep_to=f * 0.7)
        place(hiss, drop, rng.uniform(0.0, length + 0.35), rng.uniform(0.05, 0.14))
    return seamless(hiss, 0.4)


def steamer_loop(rng):
    length = 3.0
    steam = bandpass(noise(length + 0.4, rng), 2500, 8000)
    steam = [x * (0.5 + 0.15 * math.sin(TAU * 0.5 * i / RATE)) for i, x in enumerate(steam)]
    hum = tone(110, length + 0.4, ((1, 1.0), (2, 0.3)), attack=0.0)
    return seamless(mix(steam, scale(hum, 0.06)), 0.4)


def massage_loop(rng):
    # A soft motor purr, not a drill: low partials, heavy low-pass, slow wobble.
    length = 2.0
    motor = tone(74, length + 0.3, ((1, 1.0), (2, 0.5), (3, 0.3), (4, 0.15), (5, 0.08)), attack=0.0, vibrato=0.01)
    motor = lowpass(motor, 600)
    motor = [x * (0.75 + 0.25 * math.sin(TAU * 6.0 * i / RATE)) for i, x in enumerate(motor)]
    rattle = lowpass(noise(length + 0.3, rng), 900)
    return seamless(mix(motor, scale(rattle, 0.15)), 0.3)


def whoosh(rng):
    n = noise(0.5, rng)
    swept = lowpass(highpass(n, 300), lambda i: 500 + 3500 * math.sin(math.pi * i / len(n)))
    return envelope(swept, [(0, 0), (0.22, 1.0), (0.5, 0)])


def level_up(rng):
    out = silence(1.6)
    for k, n in enumerate(["C5", "E5", "G5", "C6", "E6", "G6"]):
        place(out, tone(note_hz(n), 0.4, SOFT_SQUARE, attack=0.004, decay=0.12), k * 0.08, 0.5)
    chord = mix(*(tone(note_hz(n), 1.0, BELL, attack=0.01, decay=0.35) for n in ("C6", "E6", "G6")))
    place(out, chord, 0.5, 0.4)
    place(out, sparkle(rng, ["G6", "C7"], step=0.1, length=0.8), 0.6, 0.6)
    return out


def item_selected(rng, notes):
    return sparkle(rng, notes, step=0.06, length=0.7)


# ---------------------------------------------------------------- music

BPM = 120
EIGHTH = 60.0 / BPM / 2
BAR = EIGHTH * 8

CHORDS = ["C", "G", "Am", "F", "C", "G", "Am", "F", "F", "G", "Em", "Am", "F", "G", "C", "C"]
TRIADS = {
    "C": ("C4", "E4", "G4"), "G": ("B3", "D4", "G4"), "Am": ("C4", "E4", "A4"),
    "F": ("C4", "F4", "A4"), "Em": ("B3", "E4", "G4"),
}
ROOTS = {"C": ("C2", "G2"), "G": ("G2", "D3"), "Am": ("A2", "E3"), "F": ("F2", "C3"), "Em": ("E2", "B2")}

# One bar per line, eight eighth-notes: a note starts, "-" holds it, "." rests.
MELODY = """
C5 - E5 - G5 - E5 -
D5 - B4 - D5 G5 - -
C5 - E5 - A5 - G5 E5
F5 - E5 D5 C5 - - -
E5 E5 G5 - C6 - G5 -
B5 - A5 G5 D5 - G5 -
A5 G5 E5 C5 D5 - E5 -
F5 - A5 - G5 - - -
A5 - G5 F5 A5 - C6 -
B5 - A5 G5 D5 - - -
G5 - E5 - B4 - E5 G5
A5 - - - E5 - C5 -
F5 G5 A5 - C6 - A5 -
G5 - D5 - G5 A5 B5 -
C6 - G5 E5 G5 - E5 D5
C5 - - - . . G4 -
"""


def camera_shutter(rng):
    # A soft two-part click (the shutter opens and closes) with a little whirr of the film after it.
    click = lambda at: exp_decay(bandpass(noise(0.03, rng), 1800, 7000), 0.006)
    whirr = envelope(bandpass(noise(0.18, rng), 600, 2400), [(0, 0), (0.04, 0.25), (0.18, 0)])
    out = silence(0.36)
    place(out, click(0), 0.0)
    place(out, tone(1400, 0.04, WARM, attack=0.001, decay=0.01), 0.0, 0.3)
    place(out, click(0), 0.09, 0.8)
    place(out, whirr, 0.15)
    return out


def melody_notes():
    """(start in eighths, length in eighths, note) over the whole loop."""
    slots = MELODY.split()
    notes = []
    for i, s in enumerate(slots):
        if s in ("-", "."):
            continue
        length = 1
        while i + length < len(slots) and slots[i + length] == "-":
            length += 1
        notes.append((i, length, s))
    return notes


def kick():
    body = tone(120, 0.25, ((1, 1.0),), attack=0.001, decay=0.08, sweep_to=45)
    return body


def snare(rng):
    rattle = exp_decay(bandpass(noise(0.2, rng), 1200, 6000), 0.05)
    body = tone(190, 0.12, ((1, 1.0),), attack=0.001, decay=0.04)
    return mix(scale(rattle, 0.7), scale(body, 0.5))


def hat(rng):
    return exp_decay(highpass(noise(0.05, rng), 7000), 0.012)


def gameplay_music(rng):
    total = int(round(BAR * len(CHORDS) * RATE))
    lead = [0.0] * total
    chords = [0.0] * total
    bass = [0.0] * total
    drums = [0.0] * total

    for start, length, name in melody_notes():
        dur = length * EIGHTH
        note = tone(note_hz(name), dur + 0.15, SOFT_SQUARE, attack=0.01, vibrato=0.003)
        note = envelope(note, [(0, 1.0), (0.05, 0.8), (dur, 0.6), (dur + 0.15, 0.0)])
        place(lead, lowpass(note, 3200), start * EIGHTH, 0.3, wrap=True)
        place(lead, tone(note_hz(name) * 2, 0.3, BELL, attack=0.002, decay=0.08), start * EIGHTH, 0.06, wrap=True)

    plucks = {}
    for bar, chord in enumerate(CHORDS):
        t0 = bar * BAR
        # Off-beat strums, like a ukulele.
        for beat in range(4):
            at = t0 + (beat * 2 + 1) * EIGHTH
            for k, n in enumerate(TRIADS[chord]):
                key = (n, beat % 2)
                if key not in plucks:
                    plucks[key] = pluck(note_hz(n), 0.45, rng, brightness=0.35 + 0.1 * (beat % 2))
                place(chords, plucks[key], at + k * 0.008, 0.16, wrap=True)
        root, fifth = ROOTS[chord]
        pattern = [(0, root, 2), (2, root, 1), (3, fifth, 1), (4, root, 2), (6, fifth, 1), (7, root, 1)]
        for slot, n, length in pattern:
            dur = length * EIGHTH
            b = tone(note_hz(n), dur, ((1, 1.0), (2, 0.35), (3, 0.1)), attack=0.006, decay=0.35)
            place(bass, fade_edges(b, 0.0, 0.03), t0 + slot * EIGHTH, 0.45, wrap=True)

        k, s = kick(), snare(rng)
        for slot in (0, 4):
            place(drums, k, t0 + slot * EIGHTH, 0.55, wrap=True)
        for slot in (2, 6):
            place(drums, s, t0 + slot * EIGHTH, 0.3, wrap=True)
        for slot in range(8):
            place(drums, hat(rng), t0 + slot * EIGHTH, 0.1 if slot % 2 == 0 else 0.16, wrap=True)
        if bar in (7, 15):
            # A little fill into the next section.
            for slot in (5.0, 5.5, 6.5, 7.0, 7.5):
                place(drums, snare(rng), t0 + slot * EIGHTH, 0.16, wrap=True)

    song = mix(lead, chords, bass, drums)
    return song


# ---------------------------------------------------------------- output

# File name -> (maker, peak level). Every file here is read by the game's clip library.
SOUNDS = {
    "gameplay_music": (gameplay_music, 0.6),
    "button_click": (button_click, 0.5),
    "button_click2": (button_click2, 0.5),
    "button_click3": (button_click3, 0.5),
    "button_click4": (button_click4, 0.45),
    "button_click5": (button_click5, 0.5),
    "pimples_pop": (pimples_pop, 0.55),
    "plaster_pop": (plaster_pop, 0.55),
    "eyebrow_pluck": (eyebrow_pluck, 0.45),
    "character_selected": (character_selected, 0.55),
    "character_locked": (character_locked, 0.5),
    "apply_creme": (apply_creme, 0.4),
    "apply_shampoo": (apply_shampoo, 0.4),
    "phone_ring": (phone_ring, 0.45),
    "phone_sms": (phone_sms, 0.5),
    "voting_fanfare": (voting_fanfare, 0.6),
    "item_pickup": (item_pickup, 0.5),
    "shower_loop": (shower_loop, 0.35),
    "steamer_loop": (steamer_loop, 0.3),
    "massage_loop": (massage_loop, 0.35),
    "whoosh": (whoosh, 0.45),
    "level_up": (level_up, 0.6),
    "item_selected1": (lambda rng: item_selected(rng, ["E6", "G6", "B6"]), 0.5),
    "item_selected2": (lambda rng: item_selected(rng, ["G6", "B6", "D7"]), 0.5),
    "item_selected3": (lambda rng: item_selected(rng, ["A6", "C7", "E7"]), 0.5),
    "camera_shutter": (camera_shutter, 0.5),
}

LOOPS = {"gameplay_music", "apply_creme", "apply_shampoo", "shower_loop", "steamer_loop", "massage_loop"}


def write_wav(path, samples):
    frames = bytearray()
    for x in samples:
        v = max(-1.0, min(1.0, x))
        frames += struct.pack("<h", int(round(v * 32767)))
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(bytes(frames))


def main():
    repo = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--out", default=os.path.join(repo, "assets", "audio"))
    parser.add_argument("--only", nargs="*", help="names to make (default: all)")
    args = parser.parse_args()
    os.makedirs(args.out, exist_ok=True)
    for name, (make, peak) in SOUNDS.items():
        if args.only and name not in args.only:
            continue
        # One seeded generator per sound, so changing one sound leaves the others' bytes alone.
        rng = random.Random(name)
        samples = normalise(make(rng), peak)
        if name not in LOOPS:
            samples = fade_edges(samples, 0.0, 0.01)
        path = os.path.join(args.out, name + ".wav")
        write_wav(path, samples)
        print(f"{name}.wav  {len(samples) / RATE:5.2f} s")


if __name__ == "__main__":
    main()
