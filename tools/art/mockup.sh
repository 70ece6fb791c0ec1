#!/bin/sh
# Renders docs/ui-mockup.png: a dialogue screen (background, two characters at stage scale, name plate, bubble)
# to check that the kit and the characters sit together at 1080 x 1920.
set -e
T=$(mktemp -d)
C=content/art/characters
rsvg-convert content/art/BGS/CLASSROOM.svg -o "$T/bg.png"
convert "$T/bg.png" -gravity center -crop 1080x1920+0+0 +repage "$T/bg.png"
python3 tools/art/compose.py "$T/t.png" $C/TANIA scale=1.3 emotion=HAPPY talk=1
python3 tools/art/compose.py "$T/m.png" $C/MIKE scale=1.3
rsvg-convert content/art/ui/bubbles/bubble_L_3.svg -o "$T/b.png"
rsvg-convert content/art/ui/namePlate.svg -o "$T/n.png"
rsvg-convert content/art/ui/counterKey.svg -o "$T/k.png"
rsvg-convert content/art/ui/counterDiamond.svg -o "$T/d.png"
rsvg-convert content/art/ui/buttonSettings.svg -o "$T/s.png"
convert "$T/bg.png" \
  "$T/m.png" -geometry +-200+360 -composite \
  "$T/t.png" -geometry +460+340 -composite \
  "$T/b.png" -geometry +90+1500 -composite \
  "$T/n.png" -geometry +120+1480 -composite \
  "$T/k.png" -geometry +40+40 -composite "$T/d.png" -geometry +360+40 -composite "$T/s.png" -geometry +920+24 -composite \
  docs/ui-mockup.png
rm -rf "$T"
