#!/usr/bin/env python3
"""Speaks every voice clip of the game with festival and the HTS voice cmu_us_slt_arctic_hts.

Each clip is synthesised slowly and a little higher for a calm, child-directed voice,
trimmed of leading and trailing silence, levelled (compressed, then peak-normalised) and written
as mono OGG Vorbis under assets/audio/<path>.ogg. The spelling words are read from the content
catalogue, so a word added there only needs this script run again.

Needs: festival, festvox-us-slt-hts, sox, vorbis-tools.
Usage: build_voice.py [--only PREFIX]
"""

import argparse
import concurrent.futures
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
VOICE = "(voice_cmu_us_slt_arctic_hts)"
# Speaking rate and pitch are set in the HTS engine itself: a brighter voice, 1.5 semitones up,
# sounds friendlier to small children, and unlike a pitch shift afterwards keeps the consonants.
PITCH_LIFT = 1.5
TARGET_RMS = 0.16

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
    return items


def speak(path, text, tmp):
    base = os.path.join(tmp, path.replace("/", "_"))
    with open(base + ".txt", "w", encoding="utf-8") as f:
        f.write(text + "\n")
    # A lone word or letter is said more slowly than a sentence, as one would to a small child.
    rate = 0.88 if " " in text.strip() else 0.78
    style = f"(set! hts_engine_params (append hts_engine_params '((\"-r\" {rate}) (\"-fm\" {PITCH_LIFT}))))"
    subprocess.run(["text2wave", "-eval", VOICE, "-eval", style, base + ".txt", "-o", base + ".raw.wav"],
                   check=True, capture_output=True)
    # Trim with a reverse pass so both ends lose their silence; keep a short lead-in and tail so
    # the first consonant is not clipped by the player.
    subprocess.run(["sox", base + ".raw.wav", "-r", "22050", "-c", "1", base + ".wav",
                    "highpass", "70",
                    "silence", "1", "0.02", "0.15%", "reverse", "silence", "1", "0.02", "0.15%", "reverse",
                    "compand", "0.01,0.25", "-70,-70,-40,-25,-20,-12,0,-6", "-4",
                    "norm", "-1.5", "pad", "0.04", "0.12"], check=True, capture_output=True)
    # Peak normalising leaves long sentences quieter than short words; bring every clip to one
    # speech level, with sox's limiter guarding the peaks.
    stat = subprocess.run(["sox", base + ".wav", "-n", "stat"], capture_output=True, text=True).stderr
    rms = float(next(line.split()[-1] for line in stat.splitlines() if line.startswith("RMS     amplitude")))
    lift = max(-6.0, min(6.0, 20 * math.log10(TARGET_RMS / max(rms, 1e-4))))
    subprocess.run(["sox", base + ".wav", base + ".level.wav", "gain", "-l", f"{lift:.2f}"],
                   check=True, capture_output=True)
    dst = os.path.join(AUDIO, path + ".ogg")
    os.makedirs(os.path.dirname(dst), exist_ok=True)
    subprocess.run(["oggenc", "-Q", "-q", "4", "-o", dst, base + ".level.wav"], check=True)
    return path


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("--only", default="", help="build only clips whose path starts with this")
    args = parser.parse_args()
    for tool in ("text2wave", "sox", "oggenc"):
        if not shutil.which(tool):
            sys.exit(f"missing tool: {tool}")
    items = {p: t for p, t in clips().items() if p.startswith(args.only)}
    tmp = tempfile.mkdtemp(prefix="playtime-voice-")
    with concurrent.futures.ThreadPoolExecutor(max_workers=os.cpu_count() or 4) as pool:
        for done in pool.map(lambda kv: speak(kv[0], kv[1], tmp), items.items()):
            pass
    shutil.rmtree(tmp)
    print(f"{len(items)} voice clips in {AUDIO}")


if __name__ == "__main__":
    main()
