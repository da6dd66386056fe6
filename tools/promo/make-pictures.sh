#!/usr/bin/env bash
# Makes the services server's promotion pictures from the game's own pictures and font: a panel
# background, a header, the featured app, buttons, a banner and twelve app tiles for made-up sibling
# apps. Run from the repository's root; needs ImageMagick (Debian: imagemagick).
set -euo pipefail
out=src/Playtime.Services/promo
font=assets/fonts/Andika-Bold.ttf
ink='#3f3266'
mkdir -p "$out"

# A rounded rectangle of a colour, with optional text on it.
pill() { # file width height radius colour [text size text-colour]
  local file=$1 w=$2 h=$3 r=$4 colour=$5
  convert -size "${w}x${h}" xc:none -fill "$colour" -draw "roundrectangle 0,0,$((w-1)),$((h-1)),$r,$r" "$file"
  if [ $# -ge 8 ]; then
    convert "$file" -font "$font" -pointsize "$7" -fill "$8" -gravity center -annotate +0+0 "$6" "$file"
  fi
}

convert assets/images/backgrounds/levels.png -fill '#fff6e8' -colorize 35% "$out/background.png"
pill "$out/header.png" 760 100 50 '#7b5fc7' 'More apps from our team' 54 white
cp assets/images/buttons/close.png "$out/close.png"

# The featured app: its picture on a white card, its name under it.
pill /tmp/promo-card.png 400 400 48 white
convert /tmp/promo-card.png \( assets/images/words/owl.png -resize 260x260 \) -gravity north -geometry +0+30 -composite \
  -font "$font" -pointsize 46 -fill "$ink" -gravity south -annotate +0+34 'Owl Letters' "$out/featured.png"
pill "$out/download.png" 300 110 55 '#2fa866' 'Get it!' 56 white
pill "$out/banner.png" 620 80 40 '#ffffffdd'
convert -size 520x56 xc:none -font "$font" -pointsize 40 -fill "$ink" -gravity center -annotate +0+0 'Little apps for little hands' "$out/midtitle.png"

colours=('#ffd7a8' '#c8ecff' '#d9f5c5' '#ffd0e0' '#e6dcff' '#fff2a8' '#c7f2ea' '#ffe0cc' '#dfe8ff' '#f4d7ff' '#d6f0d0' '#ffe4b5')
icons=(fox bee fish frog whale lion snail star moon kite drum cow)
for i in "${!icons[@]}"; do
  n=$((i + 1))
  pill "$out/tile$n.png" 120 120 28 "${colours[$i]}"
  convert "assets/images/words/${icons[$i]}.png" -resize 128x128 "$out/app-${icons[$i]}.png"
done
echo "pictures in $out"
