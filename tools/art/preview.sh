#!/bin/sh
# Renders backgrounds small for a look: tools/art/preview.sh KEY... -> /tmp/bgprev/KEY.png and /tmp/bgprev/sheet.png
set -e
cd "$(dirname "$0")/../.."
mkdir -p /tmp/bgprev
for k in "$@"; do rsvg-convert -w 720 content/art/BGS/$k.svg -o /tmp/bgprev/$k.png; done
