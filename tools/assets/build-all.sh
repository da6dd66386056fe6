#!/usr/bin/env bash
# Rebuilds every asset under assets/ and the contact sheet, from the packages listed in
# tools/README.md. Usage: tools/assets/build-all.sh [--install]
#   --install  first installs the Debian packages (as root) and the emoji package into /tmp/emoji
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
emoji_dir="${EMOJI_DIR:-/tmp/emoji}"
if [ "${1:-}" = "--install" ]; then
  apt-get update
  DEBIAN_FRONTEND=noninteractive apt-get install -y librsvg2-bin pngquant imagemagick fonts-sil-andika \
    flite festival festvox-us-slt-hts festvox-kallpc16k festvox-kdlpc16k espeak-ng sox libsox-fmt-all vorbis-tools pocketsphinx pocketsphinx-en-us
  mkdir -p "$emoji_dir"
  (cd "$emoji_dir" && npm install --no-save --no-package-lock @iconify-json/fluent-emoji-flat)
fi
export FLUENT_EMOJI_JSON="${FLUENT_EMOJI_JSON:-$emoji_dir/node_modules/@iconify-json/fluent-emoji-flat/icons.json}"
python3 "$here/build_images.py"
python3 "$here/build_voice.py"
python3 "$here/build_sounds.py"
cp /usr/share/fonts/truetype/andika/Andika-Regular.ttf /usr/share/fonts/truetype/andika/Andika-Bold.ttf \
  "$here/../../assets/fonts/"
"$here/contact-sheet.sh"
du -sh "$here/../../assets"
