#!/usr/bin/env bash
# Makes the application icon at every size the desktop's icon theme asks for from the mascot picture
# the game itself shows (and sets as its window's icon): packaging/linux/icons/<N>x<N>/org.example.Playtime.png.
# Needs ImageMagick (Debian's imagemagick). The PNGs are committed; run this again after the mascot changes.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
source_picture="$root/assets/images/mascot/idle.png"
out="$root/packaging/linux/icons"
for size in 16 32 48 64 128 256 512; do
  mkdir -p "$out/${size}x${size}"
  # Lanczos keeps the whiskers and the eyes crisp at the small sizes; -strip leaves out dates, so
  # running it again changes no byte unless the picture changed.
  convert "$source_picture" -background none -filter Lanczos -resize "${size}x${size}" \
    -strip -define png:color-type=6 "PNG32:$out/${size}x${size}/org.example.Playtime.png"
done
echo "icons written to $out"
