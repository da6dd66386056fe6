#!/usr/bin/env python3
"""Synthesises the sound effects and the background music from nothing but arithmetic.

    audio/fx/correct        a bright rising bell chime
    audio/fx/mini-wrong     a soft, friendly two-note "uh-oh"
    audio/fx/pop            the button pop
    audio/music/background  a cheerful 48-second loop in C major at 120 beats a minute

The music is rendered into a circular buffer exactly one loop long: every note tail that runs past
the end is folded back onto the start, so the last sample leads straight into the first and the
loop has no seam to click on. Output is mono OGG Vorbis (oggenc from vorbis-tools).

Levels, against the voice clips (levelled to about -15 LUFS by build_voice.py): the answer sounds
start together with the spoken praise or try-again and sit under it, the chime about 10 LU and
the wrong sound about 8 LU (and the game ducks them a further 10 dB while the voice speaks), so
that a short "Super!" or "Oops! Try again." stays clear over them; the music loop plays at full volume on the
menus and sits about 10 LU under the voice there (a tenth of that in the games).

Needs: python3 (standard library only), vorbis-tools. Usage: build_sounds.py
"""

import math
import os
import random
import struct
import subprocess
import tempfile
import wave

RATE = 22050
HERE = os.path.dirname(os.path.abspath(__file__))
AUDIO = os.path.abspath(os.path.join(HERE, "..", "..", "assets", "audio"))
TAU = 2 * math.pi

NOTE_INDEX = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}


def freq(note):
    """'C4', 'F#5', 'Bb3' -> Hz."""
    name, octave = note[:-1], int(note[-1])
    semis = NOTE_INDEX[name[0]] + name[1:].count("#") - name[1:].count("b")
    return 440.0 * 2 ** ((semis + 12 * (octave + 1) - 69) / 12)


def add(buf, start, samples, wrap):
    n = len(buf)
    for i, s in enumerate(samples):
        j = start + i
        if j >= n:
            if not wrap:
                break
            j %= n
        buf[j] += s


def tone(f, dur, partials, attack=0.005, decay=4.0, vibrato=0.0, glide_to=None):
    """An additive voice: partials are (ratio, amplitude, own decay factor)."""
    count = int(dur * RATE)
    out = [0.0] * count
    phases = [0.0] * len(partials)
    for i in range(count):
        t = i / RATE
        cur = f if glide_to is None else f + (glide_to - f) * min(1.0, t / (dur * 0.6))
        if vibrato:
            cur *= 1 + vibrato * math.sin(TAU * 5.5 * t) * min(1.0, t / 0.15)
        env = min(1.0, t / attack) * math.exp(-decay * t)
        # A short fade at the very end keeps cut-off tails from clicking.
        env *= min(1.0, (count - i) / (0.01 * RATE))
        s = 0.0
        for k, (ratio, amp, extra) in enumerate(partials):
            phases[k] += TAU * cur * ratio / RATE
            s += amp * math.sin(phases[k]) * math.exp(-extra * t)
        out[i] = s * env
    return out


def noise_burst(dur, decay, rng):
    count = int(dur * RATE)
    out, prev = [], 0.0
    for i in range(count):
        white = rng.uniform(-1, 1)
        out.append((white - prev) * math.exp(-decay * i / RATE))  # a first difference: hiss, not rumble
        prev = white
    return out


def normalise(buf, peak_db):
    """Scales buf so that its highest sample is at peak_db dBFS."""
    top = max(abs(s) for s in buf) or 1.0
    peak = 10 ** (peak_db / 20)
    return [s * peak / top for s in buf]


def write_ogg(path, buf, quality=4):
    dst = os.path.join(AUDIO, path + ".ogg")
    os.makedirs(os.path.dirname(dst), exist_ok=True)
    with tempfile.NamedTemporaryFile(suffix=".wav", delete=False) as tmp:
        name = tmp.name
    with wave.open(name, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(b"".join(struct.pack("<h", max(-32767, min(32767, int(s * 32767)))) for s in buf))
    subprocess.run(["oggenc", "-Q", "-q", str(quality), "--serial", "1", "-o", dst, name], check=True)
    os.unlink(name)
    print(f"{path}: {len(buf) / RATE:.2f} s")


BELL = [(1, 1.0, 0), (2.0, 0.35, 3), (3.01, 0.18, 6), (5.4, 0.06, 12)]


def correct():
    # From C5 rather than C6: at the same loudness, the praise the chime starts with was heard
    # right by a speech recogniser far more often over the lower chime (35 of 42 mixes against 22).
    buf = [0.0] * int(1.1 * RATE)
    for k, note in enumerate(["C5", "E5", "G5", "C6"]):
        add(buf, int(k * 0.075 * RATE), tone(freq(note), 0.9, BELL, decay=4.5), wrap=False)
    return normalise(buf, -10.9)


def mini_wrong():
    # Two soft, rounded notes falling a minor third, like a gentle "uh-oh"; no harsh partials.
    soft = [(1, 1.0, 0), (2, 0.25, 4), (3, 0.05, 8)]
    buf = [0.0] * int(0.7 * RATE)
    add(buf, 0, tone(freq("E5"), 0.2, soft, attack=0.02, decay=3, vibrato=0.004), wrap=False)
    add(buf, int(0.22 * RATE), tone(freq("C#5"), 0.45, soft, attack=0.02, decay=4, vibrato=0.006,
                                     glide_to=freq("C5")), wrap=False)
    return normalise(buf, -15.4)


def pop():
    count = int(0.11 * RATE)
    out, phase = [], 0.0
    for i in range(count):
        t = i / RATE
        f = 380 + 1300 * (1 - math.exp(-t / 0.018))  # the quick upward sweep of a popping bubble
        phase += TAU * f / RATE
        out.append(math.sin(phase) * min(1.0, t / 0.002) * math.exp(-t / 0.025))
    rng = random.Random(7)
    click = noise_burst(0.01, 400, rng)
    for i, s in enumerate(click):
        out[i] += 0.3 * s
    return normalise(out, -3.1)


# The tune: 24 bars of 8 eighth notes, three 8-bar sections (A, B, A). "-" holds, "." rests.
CHORDS = ["C", "G", "Am", "F", "C", "G", "F", "C"] * 2 + ["F", "G", "Em", "Am", "F", "G", "C", "C"]
CHORD_TONES = {"C": ["C4", "E4", "G4"], "G": ["B3", "D4", "G4"], "Am": ["C4", "E4", "A4"],
               "F": ["C4", "F4", "A4"], "Em": ["B3", "E4", "G4"]}
BASS = {"C": "C3", "G": "G2", "Am": "A2", "F": "F2", "Em": "E2"}
MELODY_A = [
    "E5 - G5 - E5 D5 C5 -", "D5 - B4 - G4 - . .", "C5 - E5 - A5 G5 E5 -", "F5 - A5 - C6 - A5 -",
    "G5 - E5 - C5 D5 E5 -", "D5 - G5 - B5 - G5 -", "A5 G5 F5 - E5 D5 C5 -", "C5 - - - . . G4 -",
]
MELODY_B = [
    "A5 - - G5 F5 - C5 -", "B4 - D5 - G5 - F5 -", "E5 - G5 - B5 - G5 -", "A5 - E5 - C5 - E5 -",
    "F5 - A5 - C6 - A5 -", "G5 - B5 - D6 - B5 -", "C6 - G5 - E5 - D5 -", "C5 - - - . . . .",
]
BPM = 120
EIGHTH = 60 / BPM / 2


def music():
    bars = MELODY_A + MELODY_A + MELODY_B
    chords = CHORDS[:8] + CHORDS[:8] + CHORDS[16:]
    total = int(len(bars) * 8 * EIGHTH * RATE)
    buf = [0.0] * total
    rng = random.Random(42)
    flute = [(1, 1.0, 0), (2, 0.12, 1), (3, 0.1, 2), (5, 0.03, 3)]
    marimba = [(1, 1.0, 0), (3.93, 0.25, 18), (9.2, 0.05, 40)]
    bass = [(1, 1.0, 0), (2, 0.35, 3)]
    for bar, (line, chord) in enumerate(zip(bars, chords)):
        bar_start = bar * 8 * EIGHTH
        slots = line.split()
        for k, slot in enumerate(slots):
            if slot in "-.":
                continue
            held = 1
            while k + held < len(slots) and slots[k + held] == "-":
                held += 1
            dur = held * EIGHTH + 0.25
            add(buf, int((bar_start + k * EIGHTH) * RATE),
                [0.32 * s for s in tone(freq(slot), dur, flute, attack=0.03, decay=1.4, vibrato=0.004)], wrap=True)
        for beat in (0, 4):
            add(buf, int((bar_start + beat * EIGHTH) * RATE),
                [0.30 * s for s in tone(freq(BASS[chord]), 0.9, bass, attack=0.01, decay=3)], wrap=True)
        for beat in (1, 3, 5, 7):  # the bouncing off-beat chords
            for note in CHORD_TONES[chord]:
                add(buf, int((bar_start + beat * EIGHTH) * RATE),
                    [0.11 * s for s in tone(freq(note), 0.5, marimba, attack=0.002, decay=9)], wrap=True)
        for k in range(8):
            level = 0.05 if k % 2 else 0.03
            add(buf, int((bar_start + k * EIGHTH) * RATE),
                [level * s for s in noise_burst(0.06, 70, rng)], wrap=True)
        for beat in (0, 4):
            kick = []
            phase = 0.0
            for i in range(int(0.18 * RATE)):
                t = i / RATE
                phase += TAU * (55 + 90 * math.exp(-t / 0.03)) / RATE
                kick.append(0.22 * math.sin(phase) * math.exp(-t / 0.06))
            add(buf, int((bar_start + beat * EIGHTH) * RATE), kick, wrap=True)
    return normalise(buf, -12.4)


def main():
    write_ogg("fx/correct", correct())
    write_ogg("fx/mini-wrong", mini_wrong())
    write_ogg("fx/pop", pop())
    write_ogg("music/background", music(), quality=3)


if __name__ == "__main__":
    main()
