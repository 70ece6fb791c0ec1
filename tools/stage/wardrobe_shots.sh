#!/bin/sh
# Takes docs/wardrobe-<tab>.png (each tab of the wardrobe in the game window) and docs/wardrobe-looks.png (a contact
# sheet of the heroine in every outfit, hair style, lips and eye style), by playing docs/wardrobe-fixture.txt under a
# virtual screen with a script of taps. Run from the repository root; needs xvfb-run and ImageMagick.
set -e
T=$(mktemp -d)
S=$T/shots.script
{
  echo 'wait-for "The first day. What do I wear?" 60'; echo "wait-still"; echo "tap 540,960"; echo "wait-for Continue 30"; echo "wait 0.5"
  # Hair and outfit changes sparkle for two seconds: wait it out before each picture.
  echo "tap HairTab"
  for i in 0 1 2 3 4; do
    [ $i = 4 ] && echo "tap PageOn"
    echo "tap Item$i"; echo "wait 3"; echo "shot $T/hair$i.png"
  done
  echo "shot $T/tab-hair.png"
  echo "tap LipsTab"
  for i in 0 1 2 3 4; do echo "tap Item$i"; echo "wait 0.3"; echo "shot $T/lips$i.png"; done
  echo "shot $T/tab-lips.png"
  echo "tap EyesTab"
  for i in 0 1 2 3 4; do echo "tap Item$i"; echo "wait 0.3"; echo "shot $T/eyes$i.png"; done
  echo "shot $T/tab-eyes.png"
  echo "tap DressTab"
  for i in 0 1 2 3 4 5 6; do
    [ $i = 4 ] || [ $i = 6 ] && echo "tap PageOn"
    echo "tap Item$i"; echo "wait 3"; echo "shot $T/outfit$i.png"
  done
  echo "tap PageBack"; echo "tap PageBack"; echo "tap Item1"; echo "wait 3"; echo "shot $T/tab-dress.png"
  echo "quit"
} > "$S"
ALSOFT_DRIVERS=null xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --project src/Desktop -- \
  --story docs/wardrobe-fixture.txt --data-dir "$T/data" --size 540x960 --script "$S"
for t in dress lips hair eyes; do cp "$T/tab-$t.png" "docs/wardrobe-$t.png"; done
# The preview stands at the top middle of the 540 x 960 window: whole figures for the outfits, faces for the rest.
for i in 0 1 2 3 4 5 6; do convert "$T/outfit$i.png" -crop 156x410+192+95 +repage -set label "outfit $i" "$T/a_outfit$i.png"; done
for k in hair lips eyes; do
  for i in 0 1 2 3 4; do convert "$T/$k$i.png" -crop 99x99+221+100 +repage -resize 170x170 -set label "$k $i" "$T/b_${k}$i.png"; done
done
montage -background '#E9DCD0' -fill '#3B2030' -pointsize 14 -label '%l' $(ls "$T"/a_*.png | sort) -tile 7x -geometry +4+4 "$T/outfits.png"
montage -background '#E9DCD0' -fill '#3B2030' -pointsize 14 -label '%l' $(ls "$T"/b_hair*.png "$T"/b_lips*.png "$T"/b_eyes*.png) -tile 5x -geometry +4+4 "$T/faces.png"
convert -background '#E9DCD0' "$T/outfits.png" "$T/faces.png" -gravity center -append docs/wardrobe-looks.png
rm -rf "$T"
