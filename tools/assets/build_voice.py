#!/usr/bin/env python3
"""Speaks every voice clip of the game, all in one voice (VOICE), with a Debian speech synthesiser.

Each clip is synthesised slowly for a calm, child-directed voice, trimmed of leading and trailing
silence, compressed a little, its opening levelled with its body (a gentle gain over the first
400 ms where the first word comes out quieter than the rest), brought to one loudness
(TARGET_LUFS, BS.1770 K-weighted and gated), kept under full scale by a soft limiter, and written
as mono OGG Vorbis under assets/audio/<path>.ogg. The spelling words are read from the content
catalogue, so a word added there only needs this script run again.

The voice was picked by audition_voice.py --voices among every English voice the Debian packages
below offer (festival's HTS and diphone voices, flite's voices, espeak-ng), ranked by how often
the recogniser hears each clip right among the clips of its own kind: alone, inside its question
and over the music.

Needs: festival, festvox-us-slt-hts, festvox-kallpc16k, festvox-kdlpc16k, flite, espeak-ng, sox,
vorbis-tools.
Usage: build_voice.py [--only PREFIX]
"""

import argparse
import array
import concurrent.futures
import dataclasses
import json
import math
import os
import shutil
import subprocess
import sys
import tempfile

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.abspath(os.path.join(HERE, "..", ".."))
AUDIO = os.path.join(ROOT, "assets", "audio")
CATALOGUE = os.path.join(ROOT, "src", "Playtime", "Content", "catalogue.json")
SAMPLE_RATE = 22050


@dataclasses.dataclass(frozen=True)
class Synth:
    """One voice of one synthesiser: festival (a voice call), flite (a voice name) or espeak-ng (a voice).
    Cents lifts the pitch afterwards (sox pitch, which keeps the timing) for voices that take no pitch setting."""
    engine: str
    voice: str
    cents: int = 0


# Every English voice Debian's packages offer (mbrola's are not in Debian's main archive).
VOICES = {
    "slt": Synth("festival", "(voice_cmu_us_slt_arctic_hts)"),
    "kal": Synth("festival", "(voice_kal_diphone)"),
    "ked": Synth("festival", "(voice_ked_diphone)"),
    "flite-slt": Synth("flite", "slt"),
    "flite-rms": Synth("flite", "rms"),
    # rms lifted two and four semitones: a brighter voice, heard a little less well.
    "flite-rms-up2": Synth("flite", "rms", 200),
    "flite-rms-up4": Synth("flite", "rms", 400),
    "flite-awb": Synth("flite", "awb"),
    "flite-kal16": Synth("flite", "kal16"),
    "espeak-us": Synth("espeak-ng", "en-us"),
    "espeak-us-f": Synth("espeak-ng", "en-us+f3"),
}
# The game's one voice, for every clip.
VOICE = "flite-rms"
# Each clip's integrated loudness, and the ceiling the limiter keeps its peaks under.
TARGET_LUFS = -16.0
PEAK_CEILING = 10 ** (-1.0 / 20)
# The opening that is levelled with the body, and how far it may be lifted or lowered.
OPENING_SECONDS = 0.4
OPENING_MAX_LIFT_DB = 12.0
# A lone word or letter is said more slowly than a sentence, as one would to a small child.
SENTENCE_RATE = 0.75
WORD_RATE = 0.66
LETTER_RATE = 0.66


@dataclasses.dataclass(frozen=True)
class Take:
    """How one clip is spoken: the text the synthesiser reads, the voice, and the speaking rate (below 1 is slower)."""
    text: str
    voice: str = VOICE
    rate: float = 0.0

    @property
    def speed(self):
        return self.rate or (SENTENCE_RATE if " " in self.text.strip() else WORD_RATE)


QUESTIONS = {
    "pop-all-numbers": "Pop all the bubbles with the number",
    "which-one-is-the": "Which one is the",
    "biggest": "biggest?",
    "smallest": "smallest?",
    "which-set-has-the-most-apples": "Which set has the most apples?",
    "which-set-has-the-least-apples": "Which set has the least apples?",
    "what-are-the-missing-numbers": "What are the missing numbers?",
    "which-one-is-next-in-the-pattern": "Which one is next in the pattern?",
    "find-the-first-letter-of-the-word": "Find the first letter of the word",
    "spell-the-word": "Spell the word",
    "draw-line-shapes": "Draw a line to match each shape with its name.",
    "draw-line-numbers": "Draw a line to match each number with its name.",
    "draw-line-objects": "Draw a line to match each picture with its name.",
    "draw-line-colors": "Draw a line to match each color with its name.",
    "bingo": "Bingo!",
}

NUMBER_WORDS = ("zero one two three four five six seven eight nine ten eleven twelve thirteen "
                "fourteen fifteen sixteen seventeen eighteen nineteen twenty").split()

# A letter clip says the letter's name. A lone "a" is read as the article, so it is spelled out.
LETTER_NAMES = {c: c for c in "abcdefghijklmnopqrstuvwxyz"}
LETTER_NAMES["a"] = "ay"

POSITIVE = ["Great job!", "Well done!", "Yes! You did it!", "Super!", "Wow! Amazing!", "Fantastic!",
            "Yay! That's right!"]
NEGATIVE = ["Try again!", "Oops! Try again.", "Almost! Have another go.", "Let's try once more.",
            "Not quite. You can do it!"]

PARENT = "This part is for grown-ups. Please ask a grown-up to help."
BREAK = "Time for a break! See you tomorrow."
STICKERS = "Drag a sticker onto the page!"

# How a clip is spoken where the plain text at the plain rate is heard less well (same voice:
# another spelling of the letter name, or another rate), each the best of its audition.
# Each letter clip must end within 1.0 s (the spell-out's pace).
RETAKES = {
    "letters/a": Take("Ay!", rate=0.74),
    "letters/b": Take("beee", rate=0.85),
    "letters/c": Take("see", rate=0.74),
    "letters/d": Take("dee", rate=0.74),
    "letters/g": Take("g", rate=0.74),
    "letters/i": Take("eye", rate=0.66),
    "letters/k": Take("Kay!", rate=0.74),
    "letters/p": Take("pee", rate=0.74),
    "letters/v": Take("veee", rate=0.95),
    # "double you" at the slower rates runs past the spell-out's next letter.
    "letters/w": Take("w", rate=0.95),
    "numbers/6": Take("six", rate=0.85),
    # Words heard as others at the plain rate ("house" as "nose", "fox" as "frog", "ring" as "bird",
    # "sock" as "star", "owl" as "bell", "cow" as "twelve"...).
    "spelling/ant": Take("ant", rate=0.58),
    "spelling/apple": Take("apple", rate=0.58),
    "spelling/cow": Take("Cow!", rate=0.58),
    "spelling/duck": Take("Duck.", rate=0.58),
    "spelling/egg": Take("egg", rate=0.74),
    "spelling/fox": Take("fox", rate=0.74),
    "spelling/hat": Take("Hat!", rate=0.85),
    "spelling/house": Take("house", rate=0.85),
    "spelling/key": Take("key", rate=0.74),
    "spelling/mouse": Take("Mouse.", rate=0.74),
    "spelling/owl": Take("Owl.", rate=0.66),
    "spelling/pig": Take("pig", rate=0.85),
    "spelling/ring": Take("ring", rate=0.85),
    "spelling/sock": Take("Sock.", rate=0.85),
    "spelling/zebra": Take("zebra", rate=0.74),
}


def clips():
    with open(CATALOGUE, encoding="utf-8") as f:
        catalogue = json.load(f)
    words = [path.rsplit("/", 1)[1] for path in catalogue["words"]]
    items = {f"questions/{key}": text for key, text in QUESTIONS.items()}
    items.update({f"numbers/{n}": NUMBER_WORDS[n] for n in range(1, 21)})
    items.update({f"letters/{c}": name for c, name in LETTER_NAMES.items()})
    items.update({f"spelling/{w}": w for w in words})
    items.update({f"positive/positive-{i}": t for i, t in enumerate(POSITIVE, 1)})
    items.update({f"negative/negative-{i}": t for i, t in enumerate(NEGATIVE, 1)})
    items["parent/ask-a-grown-up"] = PARENT
    items["parent/time-for-a-break"] = BREAK
    items["stickers/drag-a-sticker"] = STICKERS
    return items


def take_of(path, text, voice=None):
    """How the clip is spoken: its retake if it has one, else its text in the voice at the plain rate."""
    voice = voice or VOICE
    if voice == VOICE and path in RETAKES:
        return RETAKES[path]
    if path.startswith("letters/"):
        return Take(text, voice, LETTER_RATE)
    return Take(text, voice)


def synthesise(take, wav):
    """The synthesiser speaks the take into wav, unprocessed."""
    base = wav[:-4]
    with open(base + ".txt", "w", encoding="utf-8") as f:
        f.write(take.text + "\n")
    synth = VOICES[take.voice]
    if synth.engine == "festival":
        if "hts" in synth.voice:
            style = f"(set! hts_engine_params (append hts_engine_params '((\"-r\" {take.speed}))))"
        else:
            # The diphone voices stretch their durations instead: the same slowing, the other way up.
            style = f"(Parameter.set 'Duration_Stretch {1 / take.speed:.3f})"
        command = ["text2wave", "-eval", synth.voice, "-eval", style, base + ".txt", "-o", wav]
    elif synth.engine == "flite":
        command = ["flite", "-voice", synth.voice, "--setf", f"duration_stretch={1 / take.speed:.3f}",
                   "-f", base + ".txt", "-o", wav]
    else:
        command = ["espeak-ng", "-v", synth.voice, "-s", str(round(175 * take.speed)), "-f", base + ".txt", "-w", wav]
    subprocess.run(command, check=True, capture_output=True)
    if synth.cents:
        subprocess.run(["sox", "-R", wav, base + ".pitch.wav", "pitch", str(synth.cents)], check=True, capture_output=True)
        os.replace(base + ".pitch.wav", wav)


def read_samples(wav):
    raw = subprocess.run(["sox", wav, "-t", "raw", "-e", "floating-point", "-b", "32", "-"],
                         check=True, capture_output=True).stdout
    a = array.array("f")
    a.frombytes(raw)
    return list(a)


def write_samples(samples, wav):
    a = array.array("f", samples)
    subprocess.run(["sox", "-R", "-t", "raw", "-r", str(SAMPLE_RATE), "-c", "1", "-e", "floating-point", "-b", "32",
                    "-", "-b", "16", wav], input=a.tobytes(), check=True, capture_output=True)


def biquad(x, b, a):
    y, x1, x2, y1, y2 = [], 0.0, 0.0, 0.0, 0.0
    b0, b1, b2 = b
    a1, a2 = a
    for v in x:
        out = b0 * v + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2
        x2, x1, y2, y1 = x1, v, y1, out
        y.append(out)
    return y


def k_weighting(rate):
    """BS.1770's two K-weighting stages (a high shelf, then a high pass), for any sample rate."""
    f0, gain, q = 1681.974450955533, 3.999843853973347, 0.7071752369554196
    k = math.tan(math.pi * f0 / rate)
    vh = 10 ** (gain / 20)
    vb = vh ** 0.4996667741545416
    a0 = 1 + k / q + k * k
    shelf = ((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0), \
        (2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0)
    f0, q = 38.13547087602444, 0.5003270373238773
    k = math.tan(math.pi * f0 / rate)
    a0 = 1 + k / q + k * k
    high_pass = ((1, -2, 1), (2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0))
    return shelf, high_pass


def loudness(samples, rate=SAMPLE_RATE):
    """Integrated loudness in LUFS: 400 ms blocks every 100 ms, gated at -70 LUFS and 10 LU under the mean."""
    y = samples
    for b, a in k_weighting(rate):
        y = biquad(y, b, a)
    block, step = int(0.4 * rate), int(0.1 * rate)
    powers = [sum(v * v for v in y[i:i + block]) / block for i in range(0, max(1, len(y) - block + 1), step)]
    if len(y) < block:
        powers = [sum(v * v for v in y) / max(1, len(y))]
    lufs = lambda p: -0.691 + 10 * math.log10(max(p, 1e-12))
    kept = [p for p in powers if lufs(p) > -70]
    if not kept:
        return -70.0
    relative = lufs(sum(kept) / len(kept)) - 10
    kept = [p for p in kept if lufs(p) > relative] or kept
    return lufs(sum(kept) / len(kept))


def frame_powers(samples, rate=SAMPLE_RATE):
    """The mean power of each 10 ms frame."""
    n = int(0.01 * rate)
    return [sum(v * v for v in samples[i:i + n]) / n for i in range(0, len(samples) - n + 1, n)]


def opening_and_body(samples, rate=SAMPLE_RATE):
    """
    The level in dB of the first 400 ms of speech and of the rest, each the mean power of its 10 ms
    frames within 30 dB of the clip's loudest (speech, not the pauses between words); None for a
    clip with no body apart from its opening (under 150 ms of the rest within 20 dB of the loudest:
    a letter name's fading end is not its body).
    """
    powers = frame_powers(samples, rate)
    if not powers:
        return None
    floor = max(powers) * 1e-3
    start = next(i for i, p in enumerate(powers) if p >= floor)
    width = round(OPENING_SECONDS / 0.01)
    opening = [p for p in powers[start:start + width] if p >= floor]
    body = [p for p in powers[start + width:] if p >= floor]
    voiced = [p for p in powers[start + width:] if p >= max(powers) * 1e-2]
    if len(voiced) < 15 or not opening:
        return None
    level = lambda ps: 10 * math.log10(sum(ps) / len(ps))
    return level(opening), level(body), start


def level_opening(samples, rate=SAMPLE_RATE):
    """
    Brings a first 400 ms that is quieter (or louder) than the rest to the rest's level: the gain is
    flat over the opening and eases back to nothing over the next 150 ms, so no word is cut and
    nothing clicks.
    """
    for _ in range(8):
        found = opening_and_body(samples, rate)
        if found is None:
            break
        opening, body, start = found
        lift = body - opening
        if abs(lift) < 0.25:
            break
        gain = 10 ** (max(-OPENING_MAX_LIFT_DB, min(lift, OPENING_MAX_LIFT_DB)) / 20)
        n = int((start * 0.01 + OPENING_SECONDS) * rate)
        ease = int(0.15 * rate)
        out = []
        for i, v in enumerate(samples):
            if i < n:
                g = gain
            elif i < n + ease:
                t = (i - n) / ease
                g = 1 + (gain - 1) * 0.5 * (1 + math.cos(math.pi * t))
            else:
                g = 1.0
            out.append(v * g)
        samples = out
    return samples


def limit(samples, ceiling=PEAK_CEILING, rate=SAMPLE_RATE):
    """A soft limiter: a gain that dips ahead of each peak over the ceiling and recovers over 80 ms."""
    need = [min(1.0, ceiling / abs(v)) if v else 1.0 for v in samples]
    look = int(0.003 * rate)
    # The gain each sample needs, held back over the look-ahead so the dip starts before the peak.
    held, window = [], []
    for i in range(len(need) + look):
        value = need[i] if i < len(need) else 1.0
        while window and window[-1][1] >= value:
            window.pop()
        window.append((i, value))
        while window[0][0] <= i - look - 1:
            window.pop(0)
        if i >= look:
            held.append(window[0][1])
    release = math.exp(-1 / (0.08 * rate))
    g, out = 1.0, []
    for v, h in zip(samples, held):
        g = h if h < g else min(h, 1 - (1 - g) * release)
        out.append(v * g)
    return out


def finish(samples, rate=SAMPLE_RATE):
    """Opening levelled, brought to the target loudness, peaks kept under the ceiling; again, since the limiter may change the balance."""
    for _ in range(3):
        samples = level_opening(samples, rate)
        gain = 10 ** ((TARGET_LUFS - loudness(samples, rate)) / 20)
        samples = limit([v * gain for v in samples], rate=rate)
    return samples


def speak(path, text, tmp, dst=None):
    return render(take_of(path, text), path, tmp, dst or os.path.join(AUDIO, path + ".ogg"))


def render(take, path, tmp, dst):
    base = os.path.join(tmp, path.replace("/", "_"))
    synthesise(take, base + ".raw.wav")
    # sox -R and a fixed stream serial make a rebuild byte for byte the same as the last.
    # Trim with a reverse pass so both ends lose their silence, then compress a little.
    subprocess.run(["sox", "-R", base + ".raw.wav", "-r", str(SAMPLE_RATE), "-c", "1", base + ".wav",
                    "highpass", "70",
                    "silence", "1", "0.02", "0.15%", "reverse", "silence", "1", "0.02", "0.15%", "reverse",
                    "compand", "0.01,0.25", "-70,-70,-40,-25,-20,-12,0,-6", "-4",
                    "norm", "-6"], check=True, capture_output=True)
    samples = finish(read_samples(base + ".wav"))
    # A short lead-in and tail so the first consonant is not clipped by the player.
    samples = [0.0] * int(0.04 * SAMPLE_RATE) + samples + [0.0] * int(0.12 * SAMPLE_RATE)
    write_samples(samples, base + ".level.wav")
    os.makedirs(os.path.dirname(dst), exist_ok=True)
    subprocess.run(["oggenc", "-Q", "-q", "4", "--serial", "1", "-o", dst, base + ".level.wav"], check=True)
    return path


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("--only", default="", help="build only clips whose path starts with this")
    args = parser.parse_args()
    engine = VOICES[VOICE].engine
    for tool in ({"festival": "text2wave"}.get(engine, engine), "sox", "oggenc"):
        if not shutil.which(tool):
            sys.exit(f"missing tool: {tool}")
    items = {p: t for p, t in clips().items() if p.startswith(args.only)}
    tmp = tempfile.mkdtemp(prefix="playtime-voice-")
    with concurrent.futures.ProcessPoolExecutor(max_workers=min(8, os.cpu_count() or 4)) as pool:
        list(pool.map(speak, items.keys(), items.values(), [tmp] * len(items)))
    shutil.rmtree(tmp)
    print(f"{len(items)} voice clips in {AUDIO}")


if __name__ == "__main__":
    main()
