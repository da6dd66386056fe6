#!/usr/bin/env bash
# Prints each voice clip's length, peak and RMS level and what pocketsphinx hears in it, so a
# clip that is silent, clipped or unclear stands out. Needs sox and pocketsphinx (+ en-us model).
# Usage: tools/assets/check_voice.sh [subfolder of assets/audio ...]
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)/assets/audio"
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
dirs=("$@")
[ ${#dirs[@]} -eq 0 ] && dirs=(questions numbers letters spelling positive negative parent)
for d in "${dirs[@]}"; do
  for f in "$root/$d"/*.ogg; do
    sox "$f" -r 16000 -c 1 -b 16 "$tmp/in.wav" pad 0.3 0.3
    heard=$(pocketsphinx_continuous -infile "$tmp/in.wav" -logfn /dev/null 2>/dev/null || true)
    level=$(sox "$f" -n stat 2>&1 | awk '/Maximum amplitude/{m=$3} /RMS +amplitude/{r=$3} END{printf "peak %.2f rms %.3f", m, r}')
    printf '%-45s %5.2fs  %s  heard: %s\n' "${f#$root/}" "$(soxi -D "$f")" "$level" "$heard"
  done
done
