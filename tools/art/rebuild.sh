#!/bin/sh
# Regenerates all art, the stage measurements and the contact sheets (run from the repository root).
set -e
python3 tools/art/gen_ui.py
python3 tools/art/gen_chars.py
python3 tools/stage/measure_pieces.py
sh tools/art/sheet_ui.sh
sh tools/art/sheet_chars.sh
sh tools/art/mockup.sh
