#!/usr/bin/env bash
# Lays every picture under assets/images on one sheet, each labelled with its path below images/.
# Needs ImageMagick (montage). Usage: tools/assets/contact-sheet.sh [out.png]
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
out="${1:-$root/docs/contact-sheet.png}"
cd "$root/assets"
mapfile -t files < <(find images -name '*.png' | sort -V)
args=()
for f in "${files[@]}"; do
  name="${f%.png}"; args+=(-label "${name#images/}" "$f")
done
mkdir -p "$(dirname "$out")"
montage -font Andika -pointsize 11 -background '#f4f1ea' -fill '#333333' \
  "${args[@]}" -tile 14x -geometry 120x120+10+8 "$out"
if command -v pngquant >/dev/null; then
  pngquant --force --skip-if-larger --strip --quality 70-95 --output "$out" "$out" || true
fi
echo "contact sheet: $out (${#files[@]} pictures)"
