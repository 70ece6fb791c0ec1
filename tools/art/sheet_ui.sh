#!/bin/sh
# Renders the interface kit into docs/ui-kit.png (run from the repository root).
set -e
T=$(mktemp -d)
for f in $(cd content/art/ui && find . -name '*.svg' | sort); do
  n=$(echo "$f" | sed 's|^\./||; s|/|_|g; s|\.svg$||')
  rsvg-convert "content/art/ui/$f" -o "$T/$n.png"
done
mkdir -p docs
montage -background '#E9DCD0' -fill '#3B2030' -pointsize 13 -label '%t' $(ls "$T"/*.png | sort) \
  -tile 10x -geometry '200x200>+8+8' docs/ui-kit.png
rm -rf "$T"
