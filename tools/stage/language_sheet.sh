#!/bin/sh
# Takes docs/languages.png and docs/languages-settings.png: the chapter list and the settings in each of the eleven
# languages, picked one after the other in the language menu, as the window test LanguageWindowTests plays it (its
# screenshots are kept in a folder when ROSEWOOD_LANGUAGE_SHOTS names one). Run from the repository root; needs
# Xvfb, xauth and ImageMagick.
set -e
T=$(mktemp -d)
ALSOFT_DRIVERS=null ROSEWOOD_LANGUAGE_SHOTS="$T" \
  dotnet test tests/Desktop.Tests --filter "FullyQualifiedName~LanguageWindowTests" --logger "console;verbosity=minimal"
codes="en it fr tr ru de pt es ar pl sr"
for screen in menu settings; do
  files=""
  for c in $codes; do files="$files -label $c $T/$screen-$c.png"; done
  out=docs/languages.png
  [ $screen = settings ] && out=docs/languages-settings.png
  # shellcheck disable=SC2086
  montage $files -tile 6x2 -geometry 270x480+6+6 -pointsize 22 -background "#3B2030" -fill "#FFF4E6" "$out"
  echo "wrote $out"
done
rm -rf "$T"
