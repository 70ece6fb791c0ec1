#!/usr/bin/env python3
"""Assembles rig layers into PNGs (for contact sheets and checks).

compose.py OUT.png CHARDIR [outfit=DIR] [hair=DIR] [lips=DIR] [eyes=DIR] [emotion=NAME] [talk=1] [scale=0.5]
"""
import os
import subprocess
import sys
import tempfile

ORDER = ["hair2", "body", "armL2", "armR2", "body2", "armL", "armR", "head", "eyeL", "eyeR", "eyeL2", "eyeR2",
         "lips", "brows", "hair"]


def files(char, outfit=None, hair=None, lips=None, eyes=None, emotion="NORMAL", talk=False):
    out = []
    for layer in ORDER:
        base = char
        name = layer
        if layer in ("body", "body2", "armL", "armL2", "armR", "armR2") and outfit:
            base = outfit
        if layer in ("hair", "hair2") and hair:
            base = hair
        if layer == "lips":
            if lips:
                base = lips
            if talk:
                name = "lips2"
        if layer.startswith("eye") and eyes:
            base = eyes
        if layer == "brows":
            name = "brows_" + emotion
        out.append(os.path.join(base, name + ".svg"))
    return out


def render(out_png, layer_files, scale=0.5):
    with tempfile.TemporaryDirectory() as t:
        pngs = []
        for i, fpath in enumerate(layer_files):
            p = os.path.join(t, "%02d.png" % i)
            subprocess.check_call(["rsvg-convert", "-z", str(scale), fpath, "-o", p])
            pngs.append(p)
        subprocess.check_call(["convert"] + pngs + ["-background", "none", "-flatten", out_png])


if __name__ == "__main__":
    out, char = sys.argv[1], sys.argv[2]
    kw = dict(a.split("=", 1) for a in sys.argv[3:])
    scale = float(kw.pop("scale", "0.5"))
    talk = kw.pop("talk", "0") == "1"
    render(out, files(char, talk=talk, **kw), scale)
