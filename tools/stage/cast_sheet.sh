#!/bin/sh
# Renders every character in every emotion through the game's own rig and animator (the desktop's "cast-<KEY>"
# scenes, under a virtual X screen) and composes the review sheet docs/cast-emotions.png, one row per character.
# Also saves the stage preview (three of the cast in the café, the heroine talking) as docs/stage.png.
# usage: tools/stage/cast_sheet.sh        (needs xvfb-run, ImageMagick; builds the desktop first)
set -e
cd "$(dirname "$0")/../.."
dotnet build src/Desktop -v q -nologo >/dev/null
# The build goes under a folder of the machine's runtime (linux-x64, ...) unless it was made for any runtime.
exe=$(ls src/Desktop/bin/Debug/net10.0/*/Rosewood.dll src/Desktop/bin/Debug/net10.0/Rosewood.dll 2>/dev/null | head -n 1)
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
emotions="NORMAL HAPPY LAUGH FLIRT SHY SAD ANGRY SUPRISED THINKING IDDLENORMAL"
keys="TANIA HELEN MIKE DANIEL RACHEL JAKE GRANDMA MUM TEACHER"

shoot() { # scene size file
  xvfb-run -a -s "-screen 0 4000x2000x24" dotnet "$exe" --scene "$1" --size "$2" --screenshot "$3" --after 2.2 \
    --data-dir "$tmp/data-$1" >/dev/null 2>&1
}

W=3840
for key in $keys; do shoot "cast-$key" ${W}x576 "$tmp/$key.png" & done
shoot cast-TANIA-wardrobe ${W}x576 "$tmp/wardrobe.png" &
shoot stage 1080x1920 docs/stage.png &
wait

# Header with the emotion names over their columns, a name on each row.
header="$tmp/header.png"
convert -size ${W}x70 xc:'#3B2030' -fill '#FFF4E6' -font content/fonts/NotoSans-Bold.ttf -pointsize 30 "$header"
i=0
for e in $emotions; do
  convert "$header" -fill '#FFF4E6' -font content/fonts/NotoSans-Bold.ttf -pointsize 30 -gravity NorthWest \
    -annotate +$((i * W / 10 + 24))+18 "$e" "$header"
  i=$((i + 1))
done
rows="$header"
for key in $keys; do
  convert "$tmp/$key.png" -fill '#3B2030' -font content/fonts/NotoSans-Bold.ttf -pointsize 34 -gravity SouthWest \
    -annotate +16+12 "$key" "$tmp/$key-l.png"
  rows="$rows $tmp/$key-l.png"
done
# The heroine's wardrobe through the same rig: looks 1-5 (outfit, hair, lips and eyes of that number), party, ball.
convert "$tmp/wardrobe.png" -fill '#3B2030' -font content/fonts/NotoSans-Bold.ttf -pointsize 30 -gravity NorthWest \
  -annotate +24+14 "look 1" -annotate +$((W / 10 + 24))+14 "look 2" -annotate +$((2 * W / 10 + 24))+14 "look 3" \
  -annotate +$((3 * W / 10 + 24))+14 "look 4" -annotate +$((4 * W / 10 + 24))+14 "look 5" \
  -annotate +$((5 * W / 10 + 24))+14 "party (alt 1)" -annotate +$((6 * W / 10 + 24))+14 "ball (alt 2)" \
  -gravity SouthWest -pointsize 34 -annotate +16+12 "TANIA wardrobe" "$tmp/wardrobe-l.png"
rows="$rows $tmp/wardrobe-l.png"
mkdir -p docs
convert $rows -append -resize 50% docs/cast-emotions.png
echo "docs/cast-emotions.png docs/stage.png"
