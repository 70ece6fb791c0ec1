#!/bin/sh
# Renders every character in every emotion through the game's own rig and animator (the desktop's "cast-<KEY>"
# scenes, under a virtual X screen) and composes the review sheet docs/cast-emotions.png, one row per character.
# Also saves the stage preview (three of the cast in the café, the heroine talking) as docs/stage.png.
# usage: tools/stage/cast_sheet.sh        (needs xvfb-run, ImageMagick; builds the desktop first)
set -e
cd "$(dirname "$0")/../.."
dotnet build src/Desktop -v q -nologo >/dev/null
exe=src/Desktop/bin/Debug/net10.0/Rosewood.dll
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
emotions="NORMAL HAPPY LAUGH FLIRT SHY SAD ANGRY SUPRISED THINKING IDDLENORMAL"
keys="TANIA HELEN MIKE DANIEL RACHEL JAKE GRANDMA MUM TEACHER"

shoot() { # scene size file
  xvfb-run -a -s "-screen 0 3600x2000x24" dotnet "$exe" --scene "$1" --size "$2" --screenshot "$3" --after 3 \
    --data-dir "$tmp/data-$1" >/dev/null
}

for key in $keys; do shoot "cast-$key" 3456x576 "$tmp/$key.png" & done
shoot stage 1080x1920 docs/stage.png &
wait

# Header with the emotion names over their columns, a name on each row.
header="$tmp/header.png"
convert -size 3456x70 xc:'#3B2030' -fill '#FFF4E6' -font content/fonts/NotoSans-Bold.ttf -pointsize 30 "$header"
i=0
for e in $emotions; do
  convert "$header" -fill '#FFF4E6' -font content/fonts/NotoSans-Bold.ttf -pointsize 30 -gravity NorthWest \
    -annotate +$((i * 3456 / 10 + 20))+18 "$e" "$header"
  i=$((i + 1))
done
rows="$header"
for key in $keys; do
  convert "$tmp/$key.png" -fill '#3B2030' -font content/fonts/NotoSans-Bold.ttf -pointsize 34 -gravity SouthWest \
    -annotate +16+12 "$key" "$tmp/$key-l.png"
  rows="$rows $tmp/$key-l.png"
done
mkdir -p docs
convert $rows -append -resize 50% docs/cast-emotions.png
echo "docs/cast-emotions.png docs/stage.png"
