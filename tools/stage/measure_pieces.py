#!/usr/bin/env python3
"""Measures the drawn character pieces for the stage rig.

Every piece of a character is drawn on the same canvas, mostly empty. This tool rasterises each piece
(rsvg-convert), finds the box its paint covers (ImageMagick's trim box), and writes content/stage/rig.json:
  boxes:   "<KEY>/<piece path>" -> [x, y, w, h, file hash] in canvas pixels, so the game draws only that part of the
           canvas; a piece whose file no longer matches its hash is drawn whole until it is measured again;
  anchors: "<KEY>" -> {eyes, brows, mouth: [x, y]}, the centres the emotions squint, lift and shape about.

usage: tools/stage/measure_pieces.py [content-folder]   (default: the repository's content/)
Run it again whenever the character art changes.
"""
import hashlib
import json
import os
import subprocess
import sys
import tempfile
from concurrent.futures import ThreadPoolExecutor

SCALE = 0.5     # rasterise at half size; boxes are grown by a margin to cover the rounding
MARGIN = 6      # canvas pixels around the paint (outlines, anti-aliasing)


def trim_box(svg):
    with tempfile.NamedTemporaryFile(suffix=".png") as png:
        subprocess.run(["rsvg-convert", "-z", str(SCALE), "-o", png.name, svg], check=True)
        out = subprocess.run(["convert", png.name, "-alpha", "extract", "-threshold", "2%", "-format", "%@ %w %h", "info:"],
                             check=True, capture_output=True, text=True).stdout.split()
    geo, w_img, h_img = out[0], int(out[1]), int(out[2])
    size, x, y = geo.split("+")[0], int(geo.split("+")[1]), int(geo.split("+")[2])
    w, h = (int(v) for v in size.split("x"))
    if w <= 1 and h <= 1 and (w_img > 1 or h_img > 1):
        return None  # nothing painted
    return [x / SCALE, y / SCALE, w / SCALE, h / SCALE]


def canvas_size(svg):
    with open(svg, encoding="utf-8") as f:
        head = f.read(4096)
    import re
    m = re.search(r'<svg\b[^>]*\swidth="([0-9.]+)"[^>]*\sheight="([0-9.]+)"', head, re.S)
    return (float(m.group(1)), float(m.group(2))) if m else (700.0, 1200.0)


def grow(box, cw, ch):
    x, y, w, h = box
    x0, y0 = max(0, int(x - MARGIN)), max(0, int(y - MARGIN))
    x1, y1 = min(cw, int(x + w + MARGIN + 1)), min(ch, int(y + h + MARGIN + 1))
    return [x0, y0, x1 - x0, y1 - y0]


def centre(*boxes):
    boxes = [b for b in boxes if b]
    if not boxes:
        return None
    x0 = min(b[0] for b in boxes)
    y0 = min(b[1] for b in boxes)
    x1 = max(b[0] + b[2] for b in boxes)
    y1 = max(b[1] + b[3] for b in boxes)
    return [round((x0 + x1) / 2, 1), round((y0 + y1) / 2, 1)]


def main():
    here = os.path.dirname(os.path.abspath(__file__))
    content = sys.argv[1] if len(sys.argv) > 1 else os.path.join(here, "..", "..", "content")
    chars = os.path.join(content, "art", "characters")
    pieces = []
    for key in sorted(os.listdir(chars)):
        folder = os.path.join(chars, key)
        if not os.path.isdir(folder):
            continue
        for root, _, files in os.walk(folder):
            for name in files:
                if name.endswith(".svg") and name != "avatar.svg":
                    path = os.path.join(root, name)
                    pieces.append((key + "/" + os.path.relpath(path, folder)[:-4].replace(os.sep, "/"), path))
    with ThreadPoolExecutor(max_workers=os.cpu_count() or 4) as pool:
        raw = dict(zip([p for p, _ in pieces], pool.map(lambda p: trim_box(p[1]), pieces)))

    boxes, anchors = {}, {}
    for piece, path in sorted(pieces):
        if raw[piece]:
            cw, ch = canvas_size(path)
            with open(path, "rb") as f:
                digest = hashlib.sha256(f.read()).hexdigest()[:16]
            boxes[piece] = grow(raw[piece], cw, ch) + [digest]
    for key in sorted({p.split("/")[0] for p, _ in pieces}):
        r = lambda n: raw.get(key + "/" + n)
        anchors[key] = {
            "eyes": centre(r("eyeL"), r("eyeR")),
            "brows": centre(r("brows_NORMAL")),
            "mouth": centre(r("lips"), r("lips2")),
        }
    out_dir = os.path.join(content, "stage")
    os.makedirs(out_dir, exist_ok=True)
    with open(os.path.join(out_dir, "rig.json"), "w", encoding="utf-8") as f:
        # One entry a line, so a change of art shows as a readable diff.
        f.write('{\n "about": "Measured by tools/stage/measure_pieces.py from the character art; canvas pixels from the top left.",\n')
        f.write(' "anchors": {\n' + ",\n".join(f'  "{k}": {json.dumps(v)}' for k, v in anchors.items()) + "\n },\n")
        f.write(' "boxes": {\n' + ",\n".join(f'  "{k}": {json.dumps(v)}' for k, v in boxes.items()) + "\n }\n}\n")
    print(f"{len(boxes)} pieces measured, {len(anchors)} characters")


if __name__ == "__main__":
    main()
