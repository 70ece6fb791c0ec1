#!/bin/sh
# Renders docs/characters.png: the nine characters in their default look, then TANIA's and the others' variants.
set -e
T=$(mktemp -d)
C=content/art/characters
Z=${Z:-0.5}
i=0
for n in TANIA HELEN MIKE DANIEL RACHEL JAKE GRANDMA MUM TEACHER; do
  i=$((i+1)); python3 tools/art/compose.py "$T/a$(printf %02d $i)_$n.png" $C/$n scale=$Z &
done
wait
for o in 1 2 3 4 5; do python3 tools/art/compose.py "$T/b0${o}_TANIA_outfit$o.png" $C/TANIA outfit=$C/TANIA/outfits/$o scale=$Z & done
wait
for n in TANIA HELEN MIKE DANIEL RACHEL JAKE; do
  for a in alt1 alt2; do python3 tools/art/compose.py "$T/c_${n}_$a.png" $C/$n outfit=$C/$n/$a scale=$Z & done
done
wait
for h in 1 2 3 4 5; do python3 tools/art/compose.py "$T/d0${h}_TANIA_hair$h.png" $C/TANIA hair=$C/TANIA/hair/$h lips=$C/TANIA/lips/$h eyes=$C/TANIA/eyes/$h scale=$Z & done
wait
mkdir -p docs
montage -background '#E9DCD0' -fill '#3B2030' -pointsize 16 -label '%t' $(ls "$T"/*.png | sort) -tile 9x -geometry +4+4 docs/characters.png
# faces: every emotion of every character, plus the open mouth
for n in TANIA HELEN MIKE DANIEL RACHEL JAKE GRANDMA MUM TEACHER; do
  for e in NORMAL HAPPY SAD ANGRY SUPRISED THINKING SHY; do
    (python3 tools/art/compose.py "$T/f_${n}_$e.png" $C/$n emotion=$e scale=1 &&
     convert "$T/f_${n}_$e.png" -crop 300x300+200+10 +repage "$T/e_${n}_$e.png") &
  done
  (python3 tools/art/compose.py "$T/f_${n}_talk.png" $C/$n talk=1 scale=1 &&
   convert "$T/f_${n}_talk.png" -crop 300x300+200+10 +repage "$T/e_${n}_talk.png") &
  rsvg-convert $C/$n/avatar.svg -o "$T/e_${n}_zavatar.png"
  wait
done
montage -background '#E9DCD0' -fill '#3B2030' -pointsize 14 -label '%t' $(ls "$T"/e_*.png | sort) -tile 9x -geometry '220x220>+4+4' docs/character-faces.png
rm -rf "$T"
