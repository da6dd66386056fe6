#!/usr/bin/env python3
"""Speaks every voice clip of the game with festival, in the HTS voice cmu_us_slt_arctic_hts.

Each clip is synthesised slowly for a calm, child-directed voice, trimmed of leading and trailing
silence, levelled (compressed, then brought to one speech level) and written as mono OGG Vorbis
under assets/audio/<path>.ogg. The spelling words are read from the content catalogue, so a word
added there only needs this script run again.

The letter names and a few short words that a listener took for other words of the game are
spoken by the diphone voice kal_diphone instead, slower (LETTER_VOICE, RETAKES), as picked by
audition_voice.py. Festival's HTS engine takes the speaking rate (-r) but ignores a pitch offset
(-fm leaves its output byte for byte the same), so the voice keeps its own pitch.

Needs: festival, festvox-us-slt-hts, festvox-kallpc16k, festvox-kdlpc16k, sox, vorbis-tools.
Usage: build_voice.py [--only PREFIX]
"""

import argparse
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
VOICE = "(voice_cmu_us_slt_arctic_hts)"
# The voices a take can use: the game's own HTS voice and the two diphone voices Debian ships.
VOICES = {"slt": VOICE, "kal": "(voice_kal_diphone)", "ked": "(voice_ked_diphone)"}
TARGET_RMS = 0.16
# A lone word or letter is said more slowly than a sentence, as one would to a small child.
SENTENCE_RATE = 0.88
WORD_RATE = 0.78


@dataclasses.dataclass(frozen=True)
class Take:
    """How one clip is spoken: the text festival reads, the voice, and the speaking rate (below 1 is slower)."""
    text: str
    voice: str = "slt"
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

# The letter names are all spoken by one voice, since the spell-out plays them one after another:
# kal_diphone, which is heard right far more often than slt on a lone letter name. A few letters
# come out clearer slower still. Each letter clip must end within 1.0 s (the spell-out's pace).
LETTER_VOICE = "kal"
LETTER_RATE = 0.62
SLOWER_LETTERS = {"a": 0.55, "b": 0.55, "v": 0.55, "z": 0.55}

# Words that slt says unclearly alone ("corn" heard as "car", "drum" as "crab", "boat" as "bed",
# "pig" as "egg", "ring" as "train", "bear" as "pear"), each the clearest of its audition.
RETAKES = {
    "spelling/corn": Take("corn", "kal", 0.7),
    "spelling/drum": Take("drum", "kal", 0.78),
    "spelling/boat": Take("boat", "kal", 0.7),
    "spelling/pig": Take("pig", "kal", 0.7),
    "spelling/ring": Take("ring", "kal", 0.78),
    "spelling/bear": Take("Bear!", "kal", 0.7),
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


def take_of(path, text):
    if path.startswith("letters/"):
        return Take(text, LETTER_VOICE, SLOWER_LETTERS.get(path[len("letters/"):], LETTER_RATE))
    return RETAKES.get(path, Take(text))


def synthesise(take, wav, tmp):
    """festival speaks the take into wav, unprocessed."""
    base = wav[:-4]
    with open(base + ".txt", "w", encoding="utf-8") as f:
        f.write(take.text + "\n")
    if take.voice == "slt":
        style = f"(set! hts_engine_params (append hts_engine_params '((\"-r\" {take.speed}))))"
    else:
        # The diphone voices stretch their durations instead: the same slowing, the other way up.
        style = f"(Parameter.set 'Duration_Stretch {1 / take.speed:.3f})"
    subprocess.run(["text2wave", "-eval", VOICES[take.voice], "-eval", style, base + ".txt", "-o", wav],
                   check=True, capture_output=True)


def speak(path, text, tmp, dst=None):
    return render(take_of(path, text), path, tmp, dst or os.path.join(AUDIO, path + ".ogg"))


def render(take, path, tmp, dst):
    base = os.path.join(tmp, path.replace("/", "_"))
    synthesise(take, base + ".raw.wav", tmp)
    # sox -R and a fixed stream serial make a rebuild byte for byte the same as the last.
    # Trim with a reverse pass so both ends lose their silence; keep a short lead-in and tail so
    # the first consonant is not clipped by the player.
    subprocess.run(["sox", "-R", base + ".raw.wav", "-r", "22050", "-c", "1", base + ".wav",
                    "highpass", "70",
                    "silence", "1", "0.02", "0.15%", "reverse", "silence", "1", "0.02", "0.15%", "reverse",
                    "compand", "0.01,0.25", "-70,-70,-40,-25,-20,-12,0,-6", "-4",
                    "norm", "-1.5", "pad", "0.04", "0.12"], check=True, capture_output=True)
    # Peak normalising leaves long sentences quieter than short words; bring every clip to one
    # speech level, with sox's limiter guarding the peaks.
    stat = subprocess.run(["sox", base + ".wav", "-n", "stat"], capture_output=True, text=True).stderr
    rms = float(next(line.split()[-1] for line in stat.splitlines() if line.startswith("RMS     amplitude")))
    lift = max(-6.0, min(6.0, 20 * math.log10(TARGET_RMS / max(rms, 1e-4))))
    subprocess.run(["sox", "-R", base + ".wav", base + ".level.wav", "gain", "-l", f"{lift:.2f}"],
                   check=True, capture_output=True)
    os.makedirs(os.path.dirname(dst), exist_ok=True)
    subprocess.run(["oggenc", "-Q", "-q", "4", "--serial", "1", "-o", dst, base + ".level.wav"], check=True)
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
