#!/usr/bin/env python3
"""What the recogniser hears in a recording of the game: each voice clip the sound test found in it.

The window sound test keeps its recording when PLAYTIME_KEEP_RECORDING names a file (16-bit mono
raw at 44.1 kHz, and beside it FILE.clips.tsv: each voice clip with the second it was found at).
This cuts every clip out of the recording as it was heard (the music, the answer sounds and all),
and decodes it with pocketsphinx among the game's own clips, as audition_voice.py does: a letter
among the 26 letter names, anything else among every other clip text.

Needs: sox, pocketsphinx, pocketsphinx-en-us.
Usage: hear_recording.py RECORDING...
"""

import os
import shutil
import subprocess
import sys
import tempfile

import audition_voice as av
import build_voice as bv

RECORD_RATE = 44100


def main():
    recordings = sys.argv[1:]
    if not recordings:
        sys.exit(__doc__)
    texts = bv.clips()
    cmu = av.load_cmu()
    work = tempfile.mkdtemp(prefix="playtime-hear-")
    letter_tokens = {f"letter_{c}": av.LETTER_PRON[c] for c in av.LETTER_PRON}
    others = [p for p in texts if not p.startswith("letters/")]
    vocab = {w for p in others for w in av.words(texts[p])}
    grammars = {
        "letters": (av.grammar(work, "letters", [[t] for t in letter_tokens]),
                    av.dictionary(work, "letters", [], cmu, letter_tokens)),
        "all": (av.grammar(work, "all", [av.words(texts[p]) for p in others]), av.dictionary(work, "words", vocab, cmu)),
    }
    trials = []  # (grammar, utterance id, clip, expected words)
    for n, recording in enumerate(recordings):
        for k, line in enumerate(open(recording + ".clips.tsv", encoding="utf-8")):
            path, at = line.split()
            clip = path[len("audio/"):]
            seconds = float(subprocess.run(["soxi", "-D", os.path.join(bv.AUDIO, clip + ".ogg")], check=True,
                                           capture_output=True, text=True).stdout)
            uid = f"r{n}.{k}"
            subprocess.run(["sox", "-t", "raw", "-r", str(RECORD_RATE), "-e", "signed", "-b", "16", "-c", "1", recording,
                            "-t", "raw", "-r", str(av.RATE), "-e", "signed", "-b", "16", os.path.join(work, uid + ".raw"),
                            "trim", at, f"{seconds:.3f}", "pad", str(av.PAD), str(av.PAD)], check=True, capture_output=True)
            if clip.startswith("letters/"):
                trials.append(("letters", uid, clip, [f"letter_{clip.split('/')[1]}"]))
            else:
                trials.append(("all", uid, clip, av.words(texts[clip])))
    heard = {}
    for gname in grammars:
        ids = [t[1] for t in trials if t[0] == gname]
        if ids:
            heard.update(av.batch(work, gname, ids, *grammars[gname], []))
    same = lambda a, b: a == b or bool(set(cmu.get(a, [])) & set(cmu.get(b, [])))
    right = 0
    for gname, uid, clip, want in trials:
        got = heard.get(uid, [])
        ok = len(got) == len(want) and all(same(a, b) for a, b in zip(got, want))
        right += ok
        print(f"{'right' if ok else 'WRONG'}  {clip}  heard: {' '.join(got) or '-'}")
    print(f"{right}/{len(trials)} clips heard right in the recording{'s' if len(recordings) > 1 else ''}")
    shutil.rmtree(work)


if __name__ == "__main__":
    main()
