#!/bin/sh
# Renders the contact sheets docs/backgrounds.png and docs/chapter-icons.png from the SVG art.
set -e
cd "$(dirname "$0")/../.."
FONT=content/fonts/NotoSans-Bold.ttf
TMP=$(mktemp -d)
mkdir -p docs
for f in content/art/BGS/*.svg; do
  k=$(basename "$f" .svg)
  rsvg-convert -w 432 -h 384 "$f" -o "$TMP/$k.png"
done
montage -font "$FONT" -pointsize 20 -fill '#3B2030' -background '#FFF4E6' -label '%t' \
  $(ls "$TMP"/*.png | sort) -tile 7x -geometry 432x384+10+10 docs/backgrounds.png
if ls content/art/chapters/*.svg >/dev/null 2>&1; then
  for f in content/art/chapters/*.svg; do
    k=$(basename "$f" .svg)
    mkdir -p "$TMP/ch"
    rsvg-convert -w 450 -h 250 "$f" -o "$TMP/ch/$k.png"
  done
  montage -font "$FONT" -pointsize 20 -fill '#3B2030' -background '#FFF4E6' -label '%t' \
    "$TMP"/ch/chapter*.png "$TMP"/ch/comingSoonIcn.png -tile 2x -geometry 450x250+12+12 docs/chapter-icons.png
fi
rm -rf "$TMP"
