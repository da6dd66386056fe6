#!/usr/bin/env python3
"""Auditions other ways of speaking a few voice clips and ranks them by how well they are heard.

For each clip named, every take (the plain text and a few other spellings of it, at several
speaking rates, in each festival voice) is spoken and processed exactly as build_voice.py does,
then decoded by pocketsphinx among the game's own words: a letter among the 26 letter names, a
word among every other clip text and among the spelling words alone, and a word also after the
questions that lead to it ("Spell the word" + word). Each decoding is repeated with 0.3 s of
silence around the clip, without it, with a faint noise floor, without the recogniser's noise
stage, and over the music loop at the in-game volume, since on single words the recogniser's
answer moves with such details. A take's score is the share of all these it gets right.

A take too long for its place in the spell-out (LONGEST) ranks last; among the rest a tie goes to
the game's own voice, then to the take closest to the clip as it is. The winners go into
build_voice.py by hand (LETTER_VOICE and its rates for the letters, RETAKES for the words).

With --voices it ranks whole voices instead: every clip of the child's path is spoken in each
voice named (default: all of build_voice.VOICES) at each rate, and decoded among the clips of its
own kind (a letter among the 26 letter names, a number among the 20 numbers, a word among the
spelling words, a question among the questions, praise and try-again among themselves), alone,
inside its question (the question also in that voice: "Spell the word" + word, "Pop all the
bubbles with the number" + number) and over the music at the game's volume. A voice's score is the
share of all these it gets right; the table also gives each category and each setting.

Needs: what build_voice.py needs, pocketsphinx and pocketsphinx-en-us.
Usage: audition_voice.py CLIP... [--top N] [--rates R,R...] [--tsv FILE]     e.g. audition_voice.py letters/b spelling/corn
       audition_voice.py --voices [VOICE...] [--rates R,R...] [--tsv FILE]  e.g. audition_voice.py --voices slt flite-slt
"""

import argparse
import array
import concurrent.futures
import itertools
import os
import random
import re
import shutil
import subprocess
import sys
import tempfile
import zlib

import build_voice as bv

MODEL = "/usr/share/pocketsphinx/model/en-us"
RATE = 16000
PAD = 0.3
MUSIC_VOLUME = 0.1  # the music under a question, as in the games
WORD_RATES = (0.74, 0.66, 0.58)
# The spell-out says the next letter 1.5 s after the last and the word 1.0 s after the last letter,
# and the question ends 1.3 s after the word: a clip must end before the next one starts.
LONGEST = {"letters": 0.99, "spelling": 1.25}

# Letter names as the recogniser's dictionary says them.
LETTER_PRON = {
    "a": ["EY"], "b": ["B IY"], "c": ["S IY"], "d": ["D IY"], "e": ["IY"], "f": ["EH F"],
    "g": ["JH IY"], "h": ["EY CH"], "i": ["AY"], "j": ["JH EY"], "k": ["K EY"], "l": ["EH L"],
    "m": ["EH M"], "n": ["EH N"], "o": ["OW"], "p": ["P IY"], "q": ["K Y UW"], "r": ["AA R"],
    "s": ["EH S"], "t": ["T IY"], "u": ["Y UW"], "v": ["V IY"], "w": ["D AH B AH L Y UW"],
    "x": ["EH K S"], "y": ["W AY"], "z": ["Z IY"],
}
# How festival can be asked to say a letter's name other than by the bare letter; a few names
# whose vowel is easily taken for another's get longer spellings too.
LETTER_SPELLINGS = {"a": "ay", "b": "bee", "c": "see", "d": "dee", "e": "ee", "f": "ef", "g": "gee",
                    "h": "aitch", "i": "eye", "j": "jay", "k": "kay", "l": "el", "m": "em", "n": "en",
                    "o": "oh", "p": "pee", "q": "cue", "r": "ar", "s": "ess", "t": "tee", "u": "you",
                    "v": "vee", "w": "double you", "x": "ex", "y": "why", "z": "zee"}
MORE_SPELLINGS = {"e": ["eee", "E!", "Eee!", "ea"], "g": ["jee", "geee"], "p": ["pea", "peee"], "b": ["beee"],
                  "z": ["zeee", "Zee!", "zea", "Zed"], "v": ["veee", "Vee!", "vea"], "d": ["deee"],
                  "f": ["eff", "Eff!", "ehf", "F."], "w": ["double-you"]}
CARRIERS = ("questions/spell-the-word", "questions/find-the-first-letter-of-the-word")
# The voices audition: the kinds of clip a grammar is made of, and the question each slot follows.
KINDS = {"letters": ["letters"], "numbers": ["numbers"], "spelling": ["spelling"], "questions": ["questions"],
         "feedback": ["positive", "negative"], "other": ["parent", "stickers"]}
SLOT_CARRIER = {"numbers": "questions/pop-all-numbers", "spelling": "questions/spell-the-word"}
VOICE_RATES = (1.0, 0.85)

# (raw set, extra recogniser flags): the front-end variants every decoding is run under.
VARIANTS = [("pad", []), ("pad", ["-remove_noise", "no", "-remove_silence", "no"]), ("bare", []),
            ("noise", []), ("music", [])]


def words(text):
    t = re.sub(r"[^a-z0-9' ]+", " ", text.lower().replace("-", " "))
    return [w.strip("'") for w in t.split() if w.strip("'")]


def takes(path, text, rates=WORD_RATES):
    """The ways of saying one clip worth trying."""
    if path.startswith("letters/"):
        letter = path.split("/")[1]
        name = LETTER_SPELLINGS[letter]
        texts = [text, name, name.capitalize() + "!", letter.upper() + "."] + MORE_SPELLINGS.get(letter, [])
    else:
        texts = [text, text.capitalize() + "!", text.capitalize() + "."]
    found = []
    for t in dict.fromkeys(texts):
        # The game speaks in one voice: a clip is auditioned in other spellings and rates of it only.
        for rate in rates:
            found.append(bv.Take(t, bv.VOICE, rate))
    return found


def decode16(path):
    out = subprocess.run(["sox", "-R", path, "-t", "raw", "-r", str(RATE), "-c", "1", "-e", "signed", "-b", "16",
                          "-"], check=True, capture_output=True).stdout
    a = array.array("h")
    a.frombytes(out)
    return a


def write_raw(dst, parts, kind, music, seed):
    """The parts back to back, in the front-end variant's surroundings, as 16-bit raw."""
    pad = array.array("h", bytes(2 * int(PAD * RATE))) if kind != "bare" else array.array("h")
    x = array.array("h", pad)
    for p in parts:
        x.extend(p)
    x.extend(pad)
    rng = random.Random(seed)
    if kind == "noise":
        x = array.array("h", (max(-32768, min(32767, v + int(10 * (2 * rng.random() - 1)))) for v in x))
    elif kind == "music":
        off = rng.randrange(len(music))
        x = array.array("h", (max(-32768, min(32767, int(v + MUSIC_VOLUME * music[(off + i) % len(music)])))
                              for i, v in enumerate(x)))
    with open(dst, "wb") as f:
        x.tofile(f)


def grammar(work, name, alternatives):
    path = os.path.join(work, name + ".gram")
    with open(path, "w", encoding="utf-8") as f:
        f.write(f"#JSGF V1.0;\ngrammar {name};\npublic <clip> = " +
                " | ".join("( " + " ".join(a) + " )" for a in alternatives) + ";\n")
    return path


def dictionary(work, name, vocab, cmu, extra=None):
    path = os.path.join(work, name + ".dict")
    with open(path, "w", encoding="utf-8") as f:
        for w in sorted(vocab):
            if w not in cmu:
                sys.exit(f"audition: '{w}' is not in the recogniser's dictionary")
            for i, p in enumerate(cmu[w]):
                f.write(f"{w if i == 0 else f'{w}({i + 1})'} {p}\n")
        for w, prons in (extra or {}).items():
            for i, p in enumerate(prons):
                f.write(f"{w if i == 0 else f'{w}({i + 1})'} {p}\n")
    return path


def load_cmu():
    d = {}
    for line in open(os.path.join(MODEL, "cmudict-en-us.dict"), encoding="utf-8", errors="replace"):
        parts = line.split()
        if parts:
            d.setdefault(re.sub(r"\(\d+\)$", "", parts[0]), []).append(" ".join(parts[1:]))
    return d


def batch(work, tag, ids, gram, dictf, flags):
    ctl, hyp = os.path.join(work, tag + ".ctl"), os.path.join(work, tag + ".hyp")
    with open(ctl, "w") as f:
        f.write("\n".join(ids) + "\n")
    subprocess.run(["pocketsphinx_batch", "-adcin", "yes", "-cepdir", work, "-cepext", ".raw", "-ctl", ctl,
                    "-hyp", hyp, "-hmm", os.path.join(MODEL, "en-us"), "-dict", dictf, "-jsgf", gram,
                    "-logfn", os.path.join(work, tag + ".log")] + flags, check=True, capture_output=True)
    heard = {}
    for line in open(hyp, encoding="utf-8", errors="replace"):
        m = re.match(r"^(.*?)\s*\((\S+)(?:\s+-?\d+)*\)\s*$", line.rstrip("\n"))
        if m:
            heard[m.group(2)] = m.group(1).split()
    return heard


def kind_of(path):
    folder = path.split("/")[0]
    return next(k for k, folders in KINDS.items() if folder in folders)


def audition_voices(keys, rates, tsv):
    """Ranks whole voices: every clip in each voice and rate, heard among its own kind, alone, in its question and over music."""
    texts = bv.clips()
    cmu = load_cmu()
    work = tempfile.mkdtemp(prefix="playtime-voices-")
    candidates = [(v, r) for v in keys for r in rates]
    jobs = []  # (candidate index, clip, utterance base)
    for c, (voice, rate) in enumerate(candidates):
        for clip, text in texts.items():
            take = bv.take_of(clip, text, voice)
            take = bv.Take(take.text, voice, take.speed * rate)
            jobs.append((c, clip, take, f"v{c}.{clip.replace('/', '_')}"))
    with concurrent.futures.ProcessPoolExecutor(max_workers=os.cpu_count() or 4) as pool:
        list(pool.map(bv.render, [j[2] for j in jobs], [j[3] for j in jobs], [work] * len(jobs),
                      [os.path.join(work, j[3] + ".ogg") for j in jobs]))
    music = decode16(os.path.join(bv.AUDIO, "music", "background.ogg"))

    letter_tokens = {f"letter_{c}": LETTER_PRON[c] for c in LETTER_PRON}
    vocab = {w for p in texts if not p.startswith("letters/") for w in words(texts[p])}
    grammars = {"letters": (grammar(work, "letters", [[t] for t in letter_tokens]),
                            dictionary(work, "letters", [], cmu, letter_tokens))}
    for kind in KINDS:
        members = [p for p in texts if kind_of(p) == kind]
        if kind != "letters":
            grammars[kind] = (grammar(work, "kind-" + kind, [words(texts[p]) for p in members]),
                              dictionary(work, "vocab", vocab, cmu))
        if kind in SLOT_CARRIER:
            carrier = words(texts[SLOT_CARRIER[kind]])
            grammars["in-" + kind] = (grammar(work, "in-" + kind, [carrier + words(texts[p]) for p in members]),
                                      dictionary(work, "vocab", vocab, cmu))

    trials = []  # (candidate, clip, setting, grammar, utterance id, expected words)
    sounds = {(j[0], j[1]): decode16(os.path.join(work, j[3] + ".ogg")) for j in jobs}
    for c, clip, take, ident in jobs:
        kind = kind_of(clip)
        want = [f"letter_{clip.split('/')[1]}"] if kind == "letters" else words(texts[clip])
        setups = [("alone", kind, [sounds[(c, clip)]], want, "pad"), ("music", kind, [sounds[(c, clip)]], want, "music")]
        if kind in SLOT_CARRIER:
            carrier = SLOT_CARRIER[kind]
            setups.append(("question", "in-" + kind, [sounds[(c, carrier)], sounds[(c, clip)]],
                           words(texts[carrier]) + want, "pad"))
        for setting, gname, parts, expected, surround in setups:
            uid = f"{ident}.{setting}"
            write_raw(os.path.join(work, uid + ".raw"), parts, surround, music, zlib.crc32(uid.encode()))
            trials.append((c, clip, setting, gname, uid, expected))

    heard = {}
    with concurrent.futures.ThreadPoolExecutor(max_workers=os.cpu_count() or 4) as pool:
        futures = []
        for gname, group in itertools.groupby(sorted(trials, key=lambda t: t[3]), key=lambda t: t[3]):
            ids = [t[4] for t in group]
            gram, dictf = grammars[gname]
            step = max(8, len(ids) // (os.cpu_count() or 4) + 1)
            for n in range(0, len(ids), step):
                futures.append(pool.submit(batch, work, f"{gname}.{n}", ids[n:n + step], gram, dictf, []))
        for f in futures:
            heard.update(f.result())

    same = lambda a, b: a == b or bool(set(cmu.get(a, [])) & set(cmu.get(b, [])))
    right = {}
    for c, clip, setting, gname, uid, want in trials:
        got = heard.get(uid, [])
        right[(c, clip, setting)] = len(got) == len(want) and all(same(a, b) for a, b in zip(got, want))

    def share(c, match):
        hits = [v for (cc, clip, setting), v in right.items() if cc == c and match(clip, setting)]
        return 100.0 * sum(hits) / max(1, len(hits))

    rows = []
    for c, (voice, rate) in enumerate(candidates):
        rows.append((share(c, lambda clip, s: True), voice, rate,
                     {s: share(c, lambda clip, st, s=s: st == s) for s in ("alone", "question", "music")},
                     {k: share(c, lambda clip, s, k=k: kind_of(clip) == k) for k in KINDS}))
    rows.sort(key=lambda r: -r[0])
    kinds = list(KINDS)
    print("| voice | rate | all | alone | in question | over music | " + " | ".join(kinds) + " |")
    print("|---|---:|---:|---:|---:|---:|" + "---:|" * len(kinds))
    for total, voice, rate, by_setting, by_kind in rows:
        print(f"| {voice} | {rate:g} | {total:.0f} | {by_setting['alone']:.0f} | {by_setting['question']:.0f} | "
              f"{by_setting['music']:.0f} | " + " | ".join(f"{by_kind[k]:.0f}" for k in kinds) + " |")
    if tsv:
        with open(tsv, "w", encoding="utf-8") as f:
            f.write("voice\trate\tclip\tsetting\tright\theard\n")
            for c, clip, setting, gname, uid, want in trials:
                voice, rate = candidates[c]
                f.write(f"{voice}\t{rate:g}\t{clip}\t{setting}\t{int(right[(c, clip, setting)])}\t"
                        f"{' '.join(heard.get(uid, []))}\n")
    shutil.rmtree(work)


def main():
    if "--voices" in sys.argv[1:]:
        ap = argparse.ArgumentParser()
        ap.add_argument("--voices", nargs="*", default=None)
        ap.add_argument("--rates", type=lambda v: tuple(float(r) for r in v.split(",")), default=VOICE_RATES,
                        help="each voice's rates, as factors of build_voice's own (default %(default)s)")
        ap.add_argument("--tsv", help="also write every trial to this file")
        args = ap.parse_args()
        unknown = [v for v in args.voices or [] if v not in bv.VOICES]
        if unknown:
            sys.exit(f"audition: no such voices: {' '.join(unknown)} (known: {' '.join(bv.VOICES)})")
        audition_voices(args.voices or list(bv.VOICES), args.rates, args.tsv)
        return
    ap = argparse.ArgumentParser()
    ap.add_argument("clips", nargs="+")
    ap.add_argument("--top", type=int, default=5)
    ap.add_argument("--rates", type=lambda v: tuple(float(r) for r in v.split(",")), default=WORD_RATES,
                    help="the speaking rates to try, comma-separated (default %(default)s)")
    ap.add_argument("--tsv", help="also write every take's score to this file")
    args = ap.parse_args()
    for tool in ("text2wave", "sox", "oggenc", "pocketsphinx_batch"):
        if not shutil.which(tool):
            sys.exit(f"missing tool: {tool}")
    texts = bv.clips()
    unknown = [c for c in args.clips if c not in texts]
    if unknown:
        sys.exit(f"audition: no such clips: {' '.join(unknown)}")
    work = tempfile.mkdtemp(prefix="playtime-audition-")
    cmu = load_cmu()

    # Speak every take through the build's own processing.
    jobs = [(clip, take, f"{clip.replace('/', '_')}.{k}") for clip in args.clips
            for k, take in enumerate(takes(clip, texts[clip], args.rates))]
    with concurrent.futures.ThreadPoolExecutor(max_workers=os.cpu_count() or 4) as pool:
        list(pool.map(lambda j: bv.render(j[1], j[2], work, os.path.join(work, j[2] + ".ogg")), jobs))

    seconds = {j[2]: float(subprocess.run(["soxi", "-D", os.path.join(work, j[2] + ".ogg")], check=True,
                                          capture_output=True, text=True).stdout) for j in jobs}
    music = decode16(os.path.join(bv.AUDIO, "music", "background.ogg"))
    carriers = {c: decode16(os.path.join(bv.AUDIO, c + ".ogg")) for c in CARRIERS}
    others = [p for p in texts if not p.startswith("letters/")]
    spelling = [p for p in texts if p.startswith("spelling/")]
    letter_tokens = {f"letter_{c}": LETTER_PRON[c] for c in LETTER_PRON}
    word_vocab = {w for p in others for w in words(texts[p])}
    grammars = {
        "letters": (grammar(work, "letters", [[t] for t in letter_tokens]),
                    dictionary(work, "letters", [], cmu, letter_tokens)),
        "all": (grammar(work, "all", [words(texts[p]) for p in others]), dictionary(work, "words", word_vocab, cmu)),
        "words": (grammar(work, "spelling", [words(texts[p]) for p in spelling]), dictionary(work, "words", word_vocab, cmu)),
        "context": (grammar(work, "context", [words(texts[c]) + words(texts[p]) for c in CARRIERS for p in spelling]),
                    dictionary(work, "words", word_vocab, cmu)),
    }

    # Every (take, grammar, variant) trial, as raw files the batch decoder reads.
    trials = []  # (clip, take index, grammar, variant index, utterance id, expected words)
    for clip, take, ident in jobs:
        sound = decode16(os.path.join(work, ident + ".ogg"))
        k = int(ident.rsplit(".", 1)[1])
        if clip.startswith("letters/"):
            setups = [("letters", [sound], [f"letter_{clip.split('/')[1]}"])]
        else:
            want = words(texts[clip])
            setups = [("all", [sound], want), ("words", [sound], want)]
            setups += [("context", [carriers[c], sound], words(texts[c]) + want) for c in CARRIERS]
        for g, (gname, parts, want) in enumerate(setups):
            for v, (kind, _) in enumerate(VARIANTS):
                uid = f"{ident}.{g}.{v}"
                write_raw(os.path.join(work, uid + ".raw"), parts, kind, music, zlib.crc32(uid.encode()))
                trials.append((clip, k, gname, v, uid, want))

    heard = {}
    with concurrent.futures.ThreadPoolExecutor(max_workers=os.cpu_count() or 4) as pool:
        futures = []
        for (gname, v), group in itertools.groupby(sorted(trials, key=lambda t: (t[2], t[3])), key=lambda t: (t[2], t[3])):
            ids = [t[4] for t in group]
            gram, dictf = grammars[gname]
            step = max(8, len(ids) // (os.cpu_count() or 4) + 1)
            for n in range(0, len(ids), step):
                futures.append(pool.submit(batch, work, f"{gname}.{v}.{n}", ids[n:n + step], gram, dictf,
                                           VARIANTS[v][1]))
        for f in futures:
            heard.update(f.result())

    same = lambda a, b: a == b or bool(set(cmu.get(a, [])) & set(cmu.get(b, [])))
    score, misses = {}, {}
    for clip, k, gname, v, uid, want in trials:
        got = heard.get(uid, [])
        right = len(got) == len(want) and all(same(a, b) for a, b in zip(got, want))
        score.setdefault((clip, k), []).append(right)
        if not right:
            misses.setdefault((clip, k), []).append(" ".join(got[-1:]) or "-")

    if args.tsv:
        with open(args.tsv, "w", encoding="utf-8") as f:
            f.write("clip\ttext\tvoice\trate\tseconds\tright\ttrials\n")
            for (clip, k), s in sorted(score.items()):
                t = takes(clip, texts[clip], args.rates)[k]
                f.write(f"{clip}\t{t.text}\t{t.voice}\t{t.speed}\t{seconds[clip.replace('/', '_') + f'.{k}']:.3f}\t"
                        f"{sum(s)}\t{len(s)}\n")

    for clip in args.clips:
        options = takes(clip, texts[clip], args.rates)
        plain = bv.take_of(clip, texts[clip])
        ident = clip.replace("/", "_")
        fits = lambda k: seconds[f"{ident}.{k}"] <= LONGEST.get(clip.split("/")[0], 99)
        ranked = sorted(range(len(options)), key=lambda k: (not fits(k), -sum(score[(clip, k)]), options[k].voice != bv.VOICE,
                                                               options[k].text != plain.text,
                                                               abs(options[k].speed - plain.speed)))
        print(f"\n{clip} (as built: {plain})")
        for k in ranked[:args.top]:
            s = score[(clip, k)]
            heard_instead = ", ".join(f"{w} x{n}" for w, n in
                                      sorted(((w, misses[(clip, k)].count(w)) for w in set(misses.get((clip, k), []))),
                                             key=lambda x: -x[1]))
            late = "" if fits(k) else "  TOO LONG"
            print(f"  {sum(s):2d}/{len(s)}  {options[k]}  {seconds[f'{ident}.{k}']:.2f} s{late}  {heard_instead}")
        base = [k for k, o in enumerate(options) if o.text == plain.text and o.voice == plain.voice
                and abs(o.speed - plain.speed) < 1e-6]
        if base:
            print(f"  as built: {sum(score[(clip, base[0])])}/{len(score[(clip, base[0])])}")
    shutil.rmtree(work)


if __name__ == "__main__":
    main()
