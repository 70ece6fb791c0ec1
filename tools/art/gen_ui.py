#!/usr/bin/env python3
"""Generates the interface kit under content/art/ui/ (run from the repository root)."""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from svgkit import *  # noqa: E402,F403

OUT = "content/art/ui"
KIT = []  # (file, w, h, use)


def save(doc, name, use):
    doc.save(os.path.join(OUT, name))
    KIT.append((name, doc.w, doc.h, use))


# ---------------------------------------------------------------- palettes for buttons
STYLES = {
    "rose": dict(top="#B04E60", bot=ROSE, stroke="#5A2030", hl=BLUSH, hlop=0.6, glyph=CREAM),
    "cream": dict(top="#FFF9F1", bot="#F3DCC6", stroke=ROSE, hl="#FFFDF9", hlop=0.9, glyph=ROSE),
    "teal": dict(top="#3AA8A1", bot=TEAL, stroke="#1E615D", hl="#C5EAE5", hlop=0.55, glyph=CREAM),
    "gold": dict(top="#F6CB6E", bot="#D99A32", stroke="#9A6420", hl="#FFF1C9", hlop=0.7, glyph=PLUM),
    "plum": dict(top="#5A3347", bot=PLUM, stroke="#24121C", hl="#8E6479", hlop=0.5, glyph=CREAM),
}


def style(name, pressed):
    s = dict(STYLES[name])
    if pressed:
        for k in ("top", "bot", "stroke", "hl"):
            # cream turns grey when mixed with plum; darken it towards blush-rose instead
            s[k] = mix(s[k], PLUM if name != "cream" or k == "stroke" else "#C98A8A", 0.15)
    return s


def top_edge(x, y, w, r, i=7):
    """Inner band along the top edge of a rounded rectangle (the 'lighter top edge')."""
    ri = r - i
    return "M%s %s A%s %s 0 0 1 %s %s H%s A%s %s 0 0 1 %s %s" % (
        f(x + i), f(y + r), f(ri), f(ri), f(x + r), f(y + i), f(x + w - r), f(ri), f(ri), f(x + w - i), f(y + r))


def button_shape(d, x, y, w, h, r, st, pressed):
    """Draws shadow + body; returns the body's top y (shifted 4 px when pressed)."""
    by = y + (4 if pressed else 0)
    d.add(rect(x, y + 8, w, h, r, fill=PLUM, op=0.2))
    d.add(rect(x + 1.5, by + 1.5, w - 3, h - 3, r - 1.5, fill=d.vg(st["top"], st["bot"]), stroke=st["stroke"], sw=3))
    d.add(path(top_edge(x + 1.5, by + 1.5, w - 3, r - 1.5), fill="none", stroke=st["hl"], sw=7,
               extra='stroke-opacity="%s"' % st["hlop"]))
    return by


def round_shape(d, cx, cy, rr, st, pressed):
    by = cy + (4 if pressed else 0)
    d.add(circle(cx, cy + 8, rr, fill=PLUM, op=0.2))
    d.add(circle(cx, by, rr - 1.5, fill=d.vg(st["top"], st["bot"]), stroke=st["stroke"], sw=3))
    a0 = math.radians(200)
    a1 = math.radians(340)
    ri = rr - 9
    d.add(path("M%s %s A%s %s 0 0 1 %s %s" % (f(cx + ri * math.cos(a0)), f(by + ri * math.sin(a0)), f(ri), f(ri),
                                              f(cx + ri * math.cos(a1)), f(by + ri * math.sin(a1))),
               fill="none", stroke=st["hl"], sw=7, extra='stroke-opacity="%s"' % st["hlop"]))
    return by


# ---------------------------------------------------------------- glyphs on a 96 x 96 grid
def g_close(c):
    return path("M30 30 L66 66 M66 30 L30 66", fill="none", stroke=c, sw=11)


def g_back(c):
    return path("M72 48 H28 M46 28 L26 48 L46 68", fill="none", stroke=c, sw=10)


def g_chev_l(c):
    return path("M58 24 L34 48 L58 72", fill="none", stroke=c, sw=11)


def g_chev_r(c):
    return path("M38 24 L62 48 L38 72", fill="none", stroke=c, sw=11)


def g_gear(c):
    pts = []
    n = 8
    for i in range(n * 4):
        a = (i / (n * 4)) * 2 * math.pi
        rr = 36 if (i % 4) in (0, 1) else 27
        pts.append((48 + rr * math.cos(a - math.pi / (n * 2)), 48 + rr * math.sin(a - math.pi / (n * 2))))
    d = "M" + " L".join("%s %s" % (f(x), f(y)) for x, y in pts) + " Z"
    d += " M48 36 A12 12 0 1 0 48.01 36 Z"
    return path(d, fill=c, stroke=c, sw=5, extra='fill-rule="evenodd"')


def g_home(c):
    return (path("M18 46 L48 20 L78 46", fill="none", stroke=c, sw=10) +
            path("M28 44 V74 Q28 78 32 78 H42 V60 H54 V78 H64 Q68 78 68 74 V44 L48 27 Z", fill=c, stroke=c, sw=4))


def g_history(c):
    # a clock whose rim turns back: the lines read so far
    return (path("M22 48 A28 28 0 1 1 30 68", fill="none", stroke=c, sw=9) +
            path("M12 40 L22 52 L32 40", fill="none", stroke=c, sw=9) +
            path("M50 34 V49 L61 57", fill="none", stroke=c, sw=8))


def g_bag(c):
    return (path("M34 36 V30 A14 14 0 0 1 62 30 V36", fill="none", stroke=c, sw=7) +
            path("M20 38 Q20 34 24 34 H72 Q76 34 76 38 L80 74 Q80 80 74 80 H22 Q16 80 16 74 Z", fill=c, stroke=c, sw=4) +
            circle(36, 48, 3.5, fill=mix(c, PLUM, 0.5), op=0.6) + circle(60, 48, 3.5, fill=mix(c, PLUM, 0.5), op=0.6))


def g_video(c, hole=ROSE):
    return (rect(12, 28, 54, 42, 10, fill=c) + path("M66 44 L84 32 V66 L66 54 Z", fill=c, stroke=c, sw=5) +
            path("M32 39 L48 49 L32 59 Z", fill=hole, stroke=hole, sw=4))


def g_share(c):
    return (path("M30 48 L64 28 M30 48 L64 68", fill="none", stroke=c, sw=7) +
            circle(28, 48, 11, fill=c) + circle(66, 27, 11, fill=c) + circle(66, 69, 11, fill=c))


def star_path(cx, cy, ro, ri, n=5, rot=-90):
    pts = []
    for i in range(n * 2):
        a = math.radians(rot + i * 180 / n)
        rr = ro if i % 2 == 0 else ri
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return "M" + " L".join("%s %s" % (f(x), f(y)) for x, y in pts) + " Z"


def g_star(c):
    return path(star_path(48, 51, 36, 16), fill=c, stroke=c, sw=7)


def g_play(c):
    return path("M36 26 L72 48 L36 70 Z", fill=c, stroke=c, sw=10)


def g_download(c):
    return (path("M48 16 V58 M30 42 L48 60 L66 42", fill="none", stroke=c, sw=10) +
            path("M18 62 V74 Q18 80 24 80 H72 Q78 80 78 74 V62", fill="none", stroke=c, sw=9))


def g_speaker(c):
    return path("M14 38 Q14 36 16 36 H30 L50 20 V76 L30 60 H16 Q14 60 14 58 Z", fill=c, stroke=c, sw=6)


def g_sound_on(c):
    return (g_speaker(c) + path("M62 36 Q70 48 62 60", fill="none", stroke=c, sw=7) +
            path("M70 26 Q86 48 70 70", fill="none", stroke=c, sw=7))


def g_sound_off(c):
    return g_speaker(c) + path("M62 38 L82 58 M82 38 L62 58", fill="none", stroke=c, sw=8)


def g_outfit(c):
    return path("M36 14 L42 24 H54 L60 14 L64 30 Q58 38 58 44 L80 80 Q48 88 16 80 L38 44 Q38 38 32 30 Z",
                fill=c, stroke=c, sw=5)


def g_hair(c, face):
    return (path("M48 12 C22 12 14 34 16 56 C18 74 14 82 10 86 H86 C82 82 78 74 80 56 C82 34 74 12 48 12 Z",
                 fill=c, stroke=c, sw=4) +
            path("M30 50 C30 36 40 30 48 28 C52 36 62 40 66 42 C68 62 60 74 48 74 C36 74 30 64 30 50 Z", fill=face))


def g_lips(c, line):
    return (path("M10 48 C22 34 32 28 40 34 Q48 38 56 34 C64 28 74 34 86 48 C74 66 62 74 48 74 C34 74 22 66 10 48 Z",
                 fill=c, stroke=c, sw=4) +
            path("M14 48 Q32 52 48 50 Q64 52 82 48", fill="none", stroke=line, sw=4))


def g_eye(c, iris, white):
    return (path("M8 52 Q48 14 88 52 Q48 84 8 52 Z", fill=white, stroke=c, sw=6) +
            circle(48, 51, 17, fill=iris) + circle(48, 51, 8, fill=c) + circle(54, 45, 4, fill=white) +
            path("M20 38 L12 28 M34 29 L30 17 M48 26 V13 M62 29 L66 17 M76 38 L84 28", fill="none", stroke=c, sw=5))


def g_more(c):
    return "".join(rect(x, y, 28, 28, 8, fill=c) for x in (16, 52) for y in (16, 52))


def g_info(c):
    return (circle(48, 48, 36, fill="none", stroke=c, sw=7) + circle(48, 30, 6, fill=c) +
            path("M48 44 V68", fill="none", stroke=c, sw=9))


def g_globe(c):
    return (circle(48, 48, 34, fill="none", stroke=c, sw=6) + ellipse(48, 48, 14, 34, fill="none", stroke=c, sw=5) +
            path("M16 38 H80 M16 58 H80", fill="none", stroke=c, sw=5))


def g_edit(c):
    return (path("M24 72 L28 56 L62 22 Q66 18 70 22 L74 26 Q78 30 74 34 L40 68 Z", fill=c, stroke=c, sw=4) +
            path("M18 80 H78", fill="none", stroke=c, sw=6))


def g_check(c):
    return path("M22 50 L40 68 L74 28", fill="none", stroke=c, sw=11)


def g_gift(c):
    return (rect(18, 42, 60, 38, 6, fill=c) + rect(14, 30, 68, 16, 6, fill=c) +
            path("M48 30 C36 10 22 20 34 30 M48 30 C60 10 74 20 62 30", fill="none", stroke=c, sw=6) +
            path("M48 30 V80", fill="none", stroke=mix(c, PLUM, 0.45), sw=7))


def g_shield(c):
    return (path("M48 14 L78 26 V46 C78 64 66 76 48 84 C30 76 18 64 18 46 V26 Z", fill=c, stroke=c, sw=4) +
            path("M34 48 L44 58 L62 38", fill="none", stroke=mix(c, PLUM, 0.6) if c != PLUM else CREAM, sw=7))


def place(g, x, y, size):
    s = size / 96.0
    return group(g, transform="translate(%s,%s) scale(%s)" % (f(x), f(y), f(s)))


# ---------------------------------------------------------------- coloured icons
def key_icon(d, x, y, s):
    """Golden key (the gems currency), drawn in a 128 box at (x, y) scaled s."""
    gold_f = d.lin([(0, "#FFE08A"), (0.55, GOLD), (1, "#C98A2E")])
    out = "#9A6420"
    inner = (
        # shadow
        path("M18 58 A26 26 0 1 1 68 66 L108 106 L100 114 L92 106 L84 114 L76 106 L84 98 L60 74 A26 26 0 0 1 18 58 Z",
             fill=PLUM, op=0.2, extra='transform="translate(3,6)"') +
        path("M18 58 A26 26 0 1 1 68 66 L108 106 L100 114 L92 106 L84 114 L76 106 L84 98 L60 74 A26 26 0 0 1 18 58 Z",
             fill=gold_f, stroke=out, sw=4) +
        circle(42, 46, 10, fill=mix(GOLD, PLUM, 0.55), stroke=out, sw=3) +
        path("M26 36 A20 20 0 0 1 44 24", fill="none", stroke="#FFF4C8", sw=5, extra='stroke-opacity="0.8"') +
        path("M72 74 L100 102", fill="none", stroke="#FFF4C8", sw=3, extra='stroke-opacity="0.6"')
    )
    return group(inner, transform="translate(%s,%s) scale(%s)" % (f(x), f(y), f(s)))


def diamond_icon(d, x, y, s):
    """Teal-and-cream cut diamond in a 128 box."""
    light_f = d.lin([(0, "#DFF6F2"), (1, "#8FD3CB")])
    mid_f = d.lin([(0, "#6CC4BC"), (1, TEAL)])
    deep_f = d.lin([(0, TEAL), (1, "#1E615D")])
    out = "#1E615D"
    inner = (
        path("M36 20 H92 L118 50 L64 114 L10 50 Z", fill=PLUM, op=0.2, extra='transform="translate(3,6)"') +
        path("M36 20 H92 L118 50 L64 114 L10 50 Z", fill=mid_f, stroke=out, sw=4) +
        path("M36 20 L48 50 H80 L92 20 Z", fill=light_f) +
        path("M10 50 H48 L64 114 Z", fill=deep_f, op=0.75) +
        path("M80 50 H118 L64 114 Z", fill=light_f, op=0.55) +
        path("M36 20 L10 50 H48 Z", fill="#BFE9E3", op=0.8) +
        path("M48 50 H80 L64 114 Z", fill=mid_f) +
        path("M36 20 H92 L118 50 L64 114 L10 50 Z", fill="none", stroke=out, sw=4) +
        path("M26 40 L36 28", fill="none", stroke=CREAM, sw=4, extra='stroke-opacity="0.9"') +
        circle(98, 30, 3, fill=CREAM)
    )
    return group(inner, transform="translate(%s,%s) scale(%s)" % (f(x), f(y), f(s)))


def lock_icon(d):
    body = d.lin([(0, "#F7CF76"), (1, "#CF9034")])
    metal = d.lin([(0, "#EADCD6"), (1, "#A8949A")])
    return (path("M40 58 V40 A24 24 0 0 1 88 40 V58", fill="none", stroke="#7C6870", sw=16) +
            path("M40 58 V40 A24 24 0 0 1 88 40 V58", fill="none", stroke=metal, sw=10) +
            rect(26, 60, 80, 60, 16, fill=PLUM, op=0.2, extra='transform="translate(3,6)"') +
            rect(26, 56, 76, 60, 16, fill=body, stroke="#9A6420", sw=4) +
            path("M34 66 H94", fill="none", stroke="#FFF1C9", sw=5, extra='stroke-opacity="0.7"') +
            path("M64 78 A9 9 0 0 1 69 94 L71 104 H57 L59 94 A9 9 0 0 1 64 78 Z", fill=PLUM))


def clock_icon(d):
    ring = d.lin([(0, "#B04E60"), (1, ROSE)])
    face = d.lin([(0, CREAM), (1, "#F6E2CE")])
    return (circle(67, 74, 48, fill=PLUM, op=0.2) +
            rect(54, 6, 20, 14, 5, fill=ROSE, stroke="#5A2030", sw=3) +
            path("M94 22 L106 34", fill="none", stroke=ROSE, sw=9) +
            circle(64, 68, 48, fill=ring, stroke="#5A2030", sw=4) +
            circle(64, 68, 37, fill=face) +
            "".join(path("M%s %s L%s %s" % (f(64 + 31 * math.cos(a)), f(68 + 31 * math.sin(a)),
                                             f(64 + 35 * math.cos(a)), f(68 + 35 * math.sin(a))),
                         fill="none", stroke=mix(PLUM, CREAM, 0.3), sw=4)
                    for a in [i * math.pi / 2 for i in range(4)]) +
            path("M64 68 V42 M64 68 L82 78", fill="none", stroke=PLUM, sw=7) +
            circle(64, 68, 5, fill=GOLD) +
            path("M36 46 A34 34 0 0 1 58 34", fill="none", stroke=BLUSH, sw=5, extra='stroke-opacity="0.7"'))


def hourglass(c):
    return (path("M28 14 H68 M28 82 H68", fill="none", stroke=c, sw=8) +
            path("M32 18 Q32 40 48 48 Q64 40 64 18 Z M32 78 Q32 56 48 48 Q64 56 64 78 Z", fill="none", stroke=c, sw=6) +
            path("M40 74 Q48 62 56 74 Z M42 30 H54 L48 40 Z", fill=c, stroke=c, sw=3))


# ---------------------------------------------------------------- bubbles
def bubble_path(x, y, w, h, r, tail=None):
    """Rounded rectangle; tail = (base_left, base_right, tip_x, tip_y) on the top edge, pointing up."""
    d = "M%s %s" % (f(x + r), f(y))
    if tail:
        b0, b1, tx, ty = tail
        mx0, mx1 = (b0 + tx) / 2, (b1 + tx) / 2
        my = (y + ty) / 2
        d += " H%s Q%s %s %s %s Q%s %s %s %s" % (
            f(b0), f(mx0 + 4), f(my + 4), f(tx), f(ty), f(mx1 + 4), f(my + 4), f(b1), f(y))
    d += " H%s A%s %s 0 0 1 %s %s V%s A%s %s 0 0 1 %s %s H%s A%s %s 0 0 1 %s %s V%s A%s %s 0 0 1 %s %s Z" % (
        f(x + w - r), f(r), f(r), f(x + w), f(y + r), f(y + h - r), f(r), f(r), f(x + w - r), f(y + h),
        f(x + r), f(r), f(r), f(x), f(y + h - r), f(y + r), f(r), f(r), f(x + r), f(y))
    return d


BUBBLE_W = 900
TAIL_H = 56      # room above the body for the tail
# body heights for 1..5 display lines: the heights the speech layout gives its line backgrounds p1..p5
BODY_H = [153, 178, 224, 257, 307]
SIDE_NOTE = {"L": "tail at the upper right, towards a speaker standing right of the camera (the game shows L when speaker x > camera x)",
             "R": "tail at the upper left, towards a speaker standing left of the camera",
             "M": "no tail (speaker at the camera's x)"}


def bubble_body_h(n):
    return BODY_H[n - 1]


def speech_bubble(side, n):
    bh = bubble_body_h(n)
    H = TAIL_H + bh + 12
    d = Doc(BUBBLE_W, H, "pivot: centre. body 0 %d %d %d (text inset 48 x, 24 y); %s" % (TAIL_H, BUBBLE_W, bh, SIDE_NOTE[side]))
    x, y, w = 3, TAIL_H, BUBBLE_W - 6
    h = bh - 4
    tail = None
    if side == "L":
        tail = (w - 270, w - 150, w - 130, 6)
    elif side == "R":
        tail = (x + 150, x + 270, x + 130, 6)
    p = bubble_path(x, y, w, h, 40, tail)
    d.add(path(p, fill=PLUM, op=0.2, extra='transform="translate(0,8)"'))
    d.add(path(p, fill=d.lin([(0, CREAM), (1, "#F8E6D4")], user=(0, 0, 0, H)), stroke="#D9B3A6", sw=4))
    d.add(path(top_edge(x, y, w, 40, 9), fill="none", stroke="#FFFDF9", sw=6, extra='stroke-opacity="0.9"'))
    return d


def cloud_shapes(x0, y0, x1, y1):
    circles = []
    rr = 30
    top_n = 10
    for i in range(top_n):
        t = (i + 0.5) / top_n
        cx = x0 + 40 + t * (x1 - x0 - 80)
        circles.append((cx, y0 + rr + (5 if i % 2 else 0), rr + (7 if i % 2 == 0 else 2)))
        circles.append((cx + 16, y1 - rr - (5 if i % 2 == 0 else 0), rr + (7 if i % 2 else 2)))
    side_n = max(1, int((y1 - y0 - 2 * rr) / 50))
    for j in range(side_n + 1):
        cy = y0 + rr + j * (y1 - y0 - 2 * rr) / max(1, side_n)
        circles.append((x0 + rr, cy, rr + 4))
        circles.append((x1 - rr, cy, rr + 4))
    return circles, (x0 + 22, y0 + 22, x1 - x0 - 44, y1 - y0 - 44)


def cloud_bubble(side, n):
    bh = bubble_body_h(n)
    H = TAIL_H + bh + 12
    d = Doc(BUBBLE_W, H, "pivot: centre. cloud body about 12 %d 876 %d (text inset 70 x, 34 y); %s" % (
        TAIL_H + 4, bh - 8, SIDE_NOTE[side].replace("tail", "trail of puffs")))
    x0, y0, x1, y1 = 12, TAIL_H + 4, BUBBLE_W - 12, TAIL_H + bh - 4
    circles, core = cloud_shapes(x0, y0, x1, y1)
    trail = []
    if side == "L":
        trail = [(x1 - 170, y0 - 6, 17), (x1 - 138, y0 - 30, 11), (x1 - 114, y0 - 46, 7)]
    elif side == "R":
        trail = [(x0 + 170, y0 - 6, 17), (x0 + 138, y0 - 30, 11), (x0 + 114, y0 - 46, 7)]
    fillg = d.lin([(0, CREAM), (1, "#F5E2D2")], user=(0, 0, 0, H))
    out = "#D9B3A6"

    def shapes(**k):
        s_ = "".join(circle(cx, cy, r, **k) for cx, cy, r in circles)
        s_ += rect(core[0], core[1], core[2], core[3], 30, **k)
        return s_
    d.add(group(shapes(fill=PLUM), transform="translate(0,8)", op=0.2))
    d.add(group("".join(circle(cx, cy, r, fill=PLUM) for cx, cy, r in trail), transform="translate(0,6)", op=0.2))
    d.add(shapes(fill=out, stroke=out, sw=8))
    d.add(shapes(fill=fillg))
    for cx, cy, r in trail:
        d.add(circle(cx, cy, r, fill=fillg, stroke=out, sw=4))
    return d


def tail_piece(side, think=False):
    """A tail on its own, for layouts that keep the line backgrounds and the tails in separate nodes.
    Pivot: the point where it stands on the body's top edge."""
    W_, H_ = 140, 80
    d = Doc(W_, H_, "pivot: 70 64 (stands on the top edge of a bubble body; the bottom 16 px overlap the body)")
    base = 64
    tip = {"L": 118, "R": 22, "M": 70}[side]
    fillc_ = d.lin([(0, CREAM), (1, "#FBEFE2")])
    if think:
        dx = {"L": 1, "R": -1, "M": 0}[side]
        for cx, cy, r in ((70 + dx * 8, 52, 16), (70 + dx * 30, 28, 10), (70 + dx * 46, 12, 6)):
            d.add(circle(cx, cy + 5, r, fill=PLUM, op=0.2))
            d.add(circle(cx, cy, r, fill=fillc_, stroke="#D9B3A6", sw=4))
        return d
    b0, b1 = 40, 100
    shape_ = "M%s %s Q%s %s %s 6 Q%s %s %s %s Z" % (
        f(b0), f(base + 2), f((b0 + tip) / 2 + 4), f(base / 2 + 6), f(tip), f((b1 + tip) / 2 + 4), f(base / 2 + 6), f(b1), f(base + 2))
    d.add(path(shape_, fill=fillc_, stroke="#D9B3A6", sw=4))
    d.add(rect(b0 + 1, base - 1, b1 - b0 - 2, 17, 0, fill=CREAM))  # covers the body's outline under the tail
    return d


# ---------------------------------------------------------------- phone
def phone_body(d, W, H):
    """Phone device; returns the screen rectangle."""
    sx, sy, sw_, sh = 36, 110, W - 72, H - 220
    d.add(rect(10, 18, W - 20, H - 20, 96, fill=PLUM, op=0.2))
    d.add(rect(6, 4, W - 16, H - 20, 92, fill=d.vg("#5A3347", "#2C1824"), stroke="#1E0F18", sw=4))
    d.add(rect(14, 12, W - 32, H - 36, 84, fill="none", stroke="#8E6479", sw=3, extra='stroke-opacity="0.6"'))
    d.add(rect(W / 2 - 60, 52, 120, 14, 7, fill="#1E0F18"))
    d.add(circle(W / 2 + 96, 59, 9, fill="#1E0F18"))
    d.add(circle(W / 2 + 96, 59, 4, fill="#3A4A70"))
    d.add(rect(W / 2 - 90, H - 74, 180, 12, 6, fill="#8E6479", op=0.7))
    return sx, sy, sw_, sh


def main():
    # buttons ----------------------------------------------------------
    for sname in ("rose", "cream", "teal"):
        for pressed in (False, True):
            suf = "Pressed" if pressed else ""
            cap = sname.capitalize()
            d = Doc(640, 152, "pivot: centre. body 0 0 640 140 (pressed: shifted 4 px down); 9-slice border 40")
            button_shape(d, 0, 0, 640, 140, 32, style(sname, pressed), pressed)
            save(d, "button%sWide%s.svg" % (cap, suf), "%s wide button%s (cream/plum words drawn by the game)" % (
                sname, ", pressed" if pressed else ""))
            d = Doc(180, 192, "pivot: centre. body 0 0 180 180")
            button_shape(d, 0, 0, 180, 180, 32, style(sname, pressed), pressed)
            save(d, "button%sSquare%s.svg" % (cap, suf), "%s square button%s" % (sname, ", pressed" if pressed else ""))

    # disabled
    d = Doc(640, 152, "pivot: centre")
    st = dict(top="#9C8A92", bot="#7C6870", stroke="#5E4C54", hl="#C9B7BE", hlop=0.5)
    d.add(group([rect(0, 8, 640, 140, 32, fill=PLUM, op=0.2),
                 rect(1.5, 1.5, 637, 137, 30.5, fill=d.vg(st["top"], st["bot"]), stroke=st["stroke"], sw=3)], op=0.5))
    save(d, "buttonDisabledWide.svg", "disabled wide button")

    # special buttons with glyphs ----------------------------------------
    for pressed in (False, True):
        suf = "Pressed" if pressed else ""
        d = Doc(640, 152, "pivot: centre. glyph in the left 140 px; words go in 150..600")
        by = button_shape(d, 0, 0, 640, 140, 32, style("teal", pressed), pressed)
        d.add(place(g_download(CREAM), 34, by + 26, 88))
        save(d, "buttonDownload%s.svg" % suf, "download chapter button" + (", pressed" if pressed else ""))

        d = Doc(640, 152, "pivot: centre. chevron in the right 130 px; words go in 40..510")
        by = button_shape(d, 0, 0, 640, 140, 32, style("rose", pressed), pressed)
        d.add(place(g_chev_r(CREAM), 526, by + 30, 80))
        d.add(place(g_chev_r(CREAM), 498, by + 30, 80).replace("<g ", '<g opacity="0.45" ', 1))
        save(d, "buttonContinue%s.svg" % suf, "continue button" + (", pressed" if pressed else ""))

        d = Doc(220, 232, "pivot: centre of the circle (110 110)")
        by = round_shape(d, 110, 110, 108, style("rose", pressed), pressed)
        d.add(place(g_play(CREAM), 110 - 58, by - 54, 112))
        save(d, "buttonPlay%s.svg" % suf, "round play button" + (", pressed" if pressed else ""))

        d = Doc(640, 152, "pivot: centre. play glyph in the left 140 px")
        by = button_shape(d, 0, 0, 640, 140, 32, style("rose", pressed), pressed)
        d.add(place(g_play(CREAM), 40, by + 28, 84))
        save(d, "buttonPlayWide%s.svg" % suf, "wide play (read chapter) button" + (", pressed" if pressed else ""))

    # round icon buttons + plain glyphs ------------------------------------
    glyphs = {
        "Close": g_close, "Back": g_back, "Settings": g_gear, "Home": g_home, "Shop": g_bag,
        "Video": lambda c: g_video(c, ROSE if c == CREAM else CREAM), "Share": g_share,
        "ArrowLeft": g_chev_l, "ArrowRight": g_chev_r,
        "More": g_more, "Info": g_info, "Language": g_globe, "Edit": g_edit, "Check": g_check, "Gift": g_gift,
        "Privacy": g_shield, "Play": g_play, "Download": g_download, "History": g_history,
    }
    uses = {"Close": "close (X)", "Back": "back arrow", "Settings": "settings gear", "Home": "home",
            "Shop": "shop bag", "Video": "watch a video (reward ad)", "Share": "share",
            "ArrowLeft": "previous (wardrobe, pages)", "ArrowRight": "next (wardrobe, pages)",
            "More": "more games", "Info": "info", "Language": "language menu", "Edit": "rename", "Check": "confirm",
            "Gift": "reward / gift", "Privacy": "privacy policy", "Play": "play", "Download": "download",
            "History": "story history"}
    for name, g in glyphs.items():
        for pressed in ((False, True) if name not in ("Play", "Download") else ()):  # those have their own buttons
            suf = "Pressed" if pressed else ""
            d = Doc(132, 144, "pivot: centre of the circle (66 66)")
            by = round_shape(d, 66, 66, 64, style("rose", pressed), pressed)
            d.add(place(g(CREAM), 66 - 38, by - 38, 76))
            save(d, "button%s%s.svg" % (name, suf), "round %s button%s" % (uses[name], ", pressed" if pressed else ""))
        d = Doc(96, 96, "pivot: centre")
        d.add(g(PLUM))
        save(d, "icon%s.svg" % name, "%s glyph in plum (on cream panels)" % uses[name])
    d = Doc(96, 96, "pivot: centre")
    d.add(path(star_path(50, 55, 36, 16), fill=PLUM, op=0.2, extra='stroke="%s" stroke-width="7" stroke-linejoin="round"' % PLUM))
    d.add(path(star_path(48, 51, 36, 16), fill=d.vg("#FFE08A", "#D99A32"), stroke="#B07A22", sw=5))
    d.add(path("M36 40 L44 38", fill="none", stroke="#FFF4C8", sw=4))
    save(d, "iconStar.svg", "gold star (ratings, rewards)")
    d = Doc(96, 96, "pivot: centre")
    d.add(g_star(PLUM))
    save(d, "iconStarPlain.svg", "star glyph in plum")

    # page indicator, input field -------------------------------------------
    d = Doc(40, 40, "pivot: centre")
    d.add(circle(20, 20, 12, fill=CREAM, op=0.6, stroke="#D9B3A6", sw=2))
    save(d, "pageDot.svg", "page indicator, other page")
    d = Doc(40, 40, "pivot: centre")
    d.add(circle(20, 20, 15, fill=d.vg("#B04E60", ROSE), stroke=CREAM, sw=3))
    save(d, "pageDotSelected.svg", "page indicator, current page")
    d = Doc(800, 120, "pivot: centre. 9-slice border 36; plum words in 40..700, the edit glyph at the right")
    d.add(rect(2, 6, 796, 110, 30, fill=PLUM, op=0.12))
    d.add(rect(2, 2, 796, 108, 30, fill=d.vg("#F6E9DC", "#FFF9F2"), stroke="#D9B3A6", sw=3))
    d.add(rect(10, 8, 780, 10, 5, fill=PLUM, op=0.06))
    d.add(place(g_edit(mix(PLUM, CREAM, 0.45)), 716, 22, 64))
    save(d, "inputField.svg", "text input field (the heroine's name)")
    save_toggle()

    # currency ------------------------------------------------------------
    d = Doc(128, 128, "pivot: centre")
    d.add(key_icon(d, 0, 0, 1))
    save(d, "iconKey.svg", "gems currency, drawn as a golden key")
    d = Doc(128, 128, "pivot: centre")
    d.add(diamond_icon(d, 0, 0, 1))
    save(d, "iconDiamond.svg", "diamonds currency")
    d = Doc(128, 128, "pivot: centre")
    d.add(lock_icon(d))
    save(d, "iconLock.svg", "lock (locked chapter / paid option)")
    d = Doc(128, 128, "pivot: centre")
    d.add(clock_icon(d))
    save(d, "iconTimer.svg", "timer / clock (waiting for the next chapter)")

    for kind in ("Key", "Diamond"):
        d = Doc(300, 96, "pivot: centre. icon in 0..96; the count goes in 104..280 (plum words)")
        d.add(rect(20, 18, 276, 66, 33, fill=PLUM, op=0.2))
        d.add(rect(20, 12, 276, 66, 33, fill=d.vg(CREAM, "#F4DFCB"), stroke="#D9B3A6", sw=3))
        d.add(key_icon(d, 0, 2, 0.72) if kind == "Key" else diamond_icon(d, 0, 4, 0.72))
        save(d, "counter%s.svg" % kind, "%s counter pill for the top bar" % kind.lower())

    # coming soon badge
    d = Doc(380, 120, "pivot: centre. hourglass in 20..100; words go in 110..350 (cream)")
    rib = "M22 20 H358 L340 60 L358 100 H22 L40 60 Z"
    d.add(path(rib, fill=PLUM, op=0.2, extra='transform="translate(0,6)"'))
    d.add(path(rib, fill=d.vg("#3AA8A1", "#23706C"), stroke="#1E615D", sw=4))
    d.add(path("M46 30 H334", fill="none", stroke="#C5EAE5", sw=4, extra='stroke-opacity="0.6"'))
    d.add(path("M40 60 L22 20 M40 60 L22 100 M340 60 L358 20 M340 60 L358 100", fill="none", stroke="#1E615D", sw=3, extra='stroke-opacity="0.5"'))
    d.add(place(hourglass(GOLD), 48, 22, 76))
    save(d, "badgeComingSoon.svg", "coming-soon badge (ribbon; the game writes the words)")

    # progress bar
    d = Doc(800, 64, "pivot: centre. the fill goes at (10, 10), 780 x 40 at full width")
    d.add(rect(0, 8, 800, 56, 28, fill=PLUM, op=0.2))
    d.add(rect(1.5, 1.5, 797, 55, 26.5, fill=d.vg("#4A2A3C", "#5E3A4E"), stroke="#D9B3A6", sw=3))
    d.add(rect(8, 8, 784, 44, 22, fill="none", stroke=PLUM, sw=3, extra='stroke-opacity="0.5"'))
    save(d, "progressFrame.svg", "progress bar frame")
    d = Doc(780, 40, "pivot: left centre (0 20); scale the width for the progress")
    d.add(rect(0, 0, 780, 40, 20, fill=d.lin([(0, "#F9D98C"), (0.5, GOLD), (1, "#C98A2E")])))
    d.add(rect(14, 6, 752, 9, 4.5, fill="#FFF4C8", op=0.6))
    save(d, "progressFill.svg", "progress bar fill, drawn separately; scale its width")

    # panels --------------------------------------------------------------
    def panel(W, H, name, use, trim=True):
        d = Doc(W, H, "pivot: centre. 9-slice border 48. panel body 0 0 %d %d" % (W, H - 12))
        h = H - 12
        d.add(rect(0, 8, W, h, 32, fill=PLUM, op=0.2))
        d.add(rect(1.5, 1.5, W - 3, h - 3, 30.5, fill=d.vg(CREAM, "#F8E4CF"), stroke="#E2C0AE", sw=3))
        if trim:
            d.add(rect(16, 16, W - 32, h - 32, 20, fill="none", stroke=GOLD, sw=2.5, extra='stroke-opacity="0.55"'))
        d.add(path(top_edge(1.5, 1.5, W - 3, 30.5, 6), fill="none", stroke="#FFFDF9", sw=5))
        save(d, name, use)
    panel(960, 1412, "panelModal.svg", "large modal panel (shop, settings, chapter info)")
    panel(800, 532, "panelPopup.svg", "small popup panel (ask to watch a video, not enough diamonds)")
    panel(1000, 720, "optionsPanel.svg", "options panel behind the option buttons", trim=False)

    d = Doc(1080, 180, "pivot: centre. bar body 0 0 1080 164; counters sit in it")
    d.add(path("M0 0 H1080 V132 A32 32 0 0 1 1048 164 H32 A32 32 0 0 1 0 132 Z", fill=PLUM, op=0.2, extra='transform="translate(0,10)"'))
    d.add(path("M0 0 H1080 V132 A32 32 0 0 1 1048 164 H32 A32 32 0 0 1 0 132 Z", fill=d.vg("#5A2A3C", "#7A2E3A")))
    d.add(path("M0 150 H8 M1072 150 H1080", fill="none", stroke=GOLD, sw=3))
    d.add(path("M14 152 Q20 156 36 156 H1044 Q1060 156 1066 152", fill="none", stroke=GOLD, sw=3, extra='stroke-opacity="0.8"'))
    d.add(rect(0, 0, 1080, 6, 0, fill=BLUSH, op=0.25))
    save(d, "topBar.svg", "top bar of the menus (holds the counters and buttons)")

    d = Doc(440, 104, "pivot: centre. name goes in the middle (cream words)")
    d.add(rect(0, 10, 440, 90, 45, fill=PLUM, op=0.2))
    d.add(rect(1.5, 1.5, 437, 87, 43.5, fill=d.vg("#B04E60", ROSE), stroke="#5A2030", sw=3))
    d.add(rect(10, 10, 420, 71, 35.5, fill="none", stroke=GOLD, sw=2.5, extra='stroke-opacity="0.7"'))
    d.add(path(top_edge(1.5, 1.5, 437, 43.5, 7), fill="none", stroke=BLUSH, sw=6, extra='stroke-opacity="0.55"'))
    save(d, "namePlate.svg", "speaker's name plate above a bubble; 9-slice border 44")

    d = Doc(960, 432, "pivot: centre. 9-slice border 56. cream words on plum")
    d.add(rect(0, 10, 960, 420, 32, fill=PLUM, op=0.25))
    d.add(rect(1.5, 1.5, 957, 417, 30.5, fill=d.lin([(0, "#4A2A3C", 0.94), (1, "#2E1826", 0.94)]), stroke="#6E4A5E", sw=3))
    d.add(rect(14, 14, 932, 392, 22, fill="none", stroke=GOLD, sw=2.5, extra='stroke-opacity="0.6"'))
    for cx, cy, sx in ((40, 40, 1), (920, 40, -1)):
        d.add(path("M%s %s q%s 0 %s %s" % (cx, cy + 20, 8 * sx, 20 * sx, -20), fill="none", stroke=GOLD, sw=3))
        d.add(circle(cx + 26 * sx, cy - 4, 4, fill=GOLD))
    d.add(path("M410 14 Q480 30 550 14", fill="none", stroke=GOLD, sw=3, extra='stroke-opacity="0.8"'))
    d.add(circle(480, 24, 5, fill=GOLD))
    save(d, "narrationBox.svg", "narration box")

    # bubbles ---------------------------------------------------------------
    for side in ("L", "R", "M"):
        save(tail_piece(side), "bubbles/tail_%s.svg" % side, "speech tail on its own (%s), for a layout with separate tail nodes" % side)
        save(tail_piece(side, True), "bubbles/thinkTail_%s.svg" % side, "thought trail on its own (%s)" % side)
        for n in range(1, 6):
            save(speech_bubble(side, n), "bubbles/bubble_%s_%d.svg" % (side, n),
                 "speech bubble %s, %d line%s" % (side, n, "s" if n > 1 else ""))
            save(cloud_bubble(side, n), "bubbles/think_%s_%d.svg" % (side, n),
                 "thought bubble %s, %d line%s" % (side, n, "s" if n > 1 else ""))

    # sms -----------------------------------------------------------------
    d = Doc(600, 120, "pivot: centre. 9-slice border 40")
    d.add(rect(2, 2, 596, 116, 40, fill=d.vg("#F6EEE6", "#EADFD4"), stroke="#D6C6BA", sw=3))
    save(d, "smsIncoming.svg", "incoming text message bubble (left), plum words")
    d = Doc(600, 120, "pivot: centre. 9-slice border 40")
    d.add(rect(2, 2, 596, 116, 40, fill=d.vg("#B04E60", "#8E3646"), stroke="#5A2030", sw=3))
    save(d, "smsOutgoing.svg", "outgoing text message bubble (right), cream words")

    # phone frame ---------------------------------------------------------
    W, H = 760, 1300
    d = Doc(W, H, "pivot: centre. screen 36 110 688 1080; header band 36 110 688 120 (contact name); avatar slot circle 110 170 r44")
    sx, sy, sw_, sh = phone_body(d, W, H)
    clipid = d.clip(rect(sx, sy, sw_, sh, 40))
    scr = [rect(sx, sy, sw_, sh, 0, fill=d.vg("#FFF8EE", "#F7E8DA")),
           rect(sx, sy, sw_, 120, 0, fill=d.vg("#B04E60", ROSE)),
           rect(sx, sy + 118, sw_, 4, 0, fill=GOLD, op=0.7),
           circle(sx + 74, sy + 60, 44, fill=CREAM, op=0.25)]
    for i in range(10):
        scr.append(circle(sx + 60 + (i * 137) % 600, sy + 200 + (i * 263) % 860, 10 + (i % 3) * 6, fill=BLUSH, op=0.18))
    d.add(group(scr, clip=clipid))
    d.add(rect(sx, sy, sw_, sh, 40, fill="none", stroke="#1E0F18", sw=3))
    save(d, "phoneFrame.svg", "phone for text-message passages (screen area in the comment)")

    d = Doc(W, H, "pivot: centre. screen 36 110 688 1080; avatar circle centre 380 470 r150; accept centre 220 1120 r70; decline centre 540 1120 r70")
    sx, sy, sw_, sh = phone_body(d, W, H)
    clipid = d.clip(rect(sx, sy, sw_, sh, 40))
    scr = [rect(sx, sy, sw_, sh, 0, fill=d.lin([(0, NIGHT), (0.6, "#3B2A4A"), (1, PLUM)])),
           circle(380, 470, 300, fill=d.rad([(0, BLUSH, 0.35), (1, BLUSH, 0)]))]
    for r_ in (190, 230, 270):
        scr.append(circle(380, 470, r_, fill="none", stroke=BLUSH, sw=3, op=0.25 - (r_ - 190) / 400.0))
    d.add(group(scr, clip=clipid))
    d.add(circle(380, 478, 156, fill=PLUM, op=0.3))
    d.add(circle(380, 470, 156, fill=d.vg(GOLD, "#B07A22")))
    d.add(circle(380, 470, 146, fill=d.vg("#E9D9E2", "#C7B0BE")))
    d.add(circle(380, 430, 56, fill="#A58A9A"))
    d.add(group(path("M270 590 Q280 500 380 500 Q480 500 490 590 Z", fill="#A58A9A"), clip=d.clip(circle(380, 470, 146))))
    d.add(rect(230, 680, 300, 22, 11, fill=CREAM, op=0.25))
    d.add(rect(280, 720, 200, 16, 8, fill=CREAM, op=0.15))
    d.add(rect(sx, sy, sw_, sh, 40, fill="none", stroke="#1E0F18", sw=3))
    for cx, kind in ((220, "accept"), (540, "decline")):
        d.add(call_button(d, cx, 1120, 70, kind, False))
    save(d, "phoneCall.svg", "phone call screen: avatar circle area and the accept / decline buttons")
    for kind in ("accept", "decline"):
        for pressed in (False, True):
            d = Doc(152, 164, "pivot: centre of the circle (76 76)")
            d.add(call_button(d, 76, 76, 74, kind, pressed))
            save(d, "call%s%s.svg" % (kind.capitalize(), "Pressed" if pressed else ""),
                 "%s call button%s" % (kind, ", pressed" if pressed else ""))

    # options ---------------------------------------------------------------
    for premium in (False, True):
        for pressed in (False, True):
            W, Hh = 920, 140
            d = Doc(W, Hh + 12, "pivot: centre. words in 40..%d" % (700 if premium else 880) +
                    ("; price badge 716 24 180 92, diamond at 726, the price in 800..880" if premium else ""))
            st = style("cream", pressed)
            by = button_shape(d, 0, 0, W, Hh, 32, st, pressed)
            if premium:
                d.add(rect(716, by + 24, 180, 92, 46, fill=d.vg("#3AA8A1", "#23706C"), stroke="#1E615D", sw=3))
                d.add(path(top_edge(716, by + 24, 180, 46, 6), fill="none", stroke="#C5EAE5", sw=5, extra='stroke-opacity="0.5"'))
                d.add(diamond_icon(d, 722, by + 30, 0.62))
            save(d, "optionButton%s%s.svg" % ("Premium" if premium else "", "Pressed" if pressed else ""),
                 "option button%s%s" % (" with a diamond price badge" if premium else "", ", pressed" if pressed else ""))
    d = Doc(200, 100, "pivot: centre. diamond at the left, the price in 84..184 (cream)")
    d.add(rect(4, 10, 192, 86, 43, fill=PLUM, op=0.2))
    d.add(rect(4, 4, 192, 86, 43, fill=d.vg("#3AA8A1", "#23706C"), stroke="#1E615D", sw=3))
    d.add(diamond_icon(d, 10, 10, 0.58))
    save(d, "priceBadge.svg", "diamond price badge on its own")

    # language badges -----------------------------------------------------
    for code, bands in LANGS.items():
        d = Doc(160, 172, "pivot: centre of the circle (80 80)")
        d.add(circle(80, 88, 76, fill=PLUM, op=0.2))
        cid = d.clip(circle(80, 80, 72))
        d.add(group(bands(d), clip=cid))
        d.add(circle(80, 80, 72, fill=d.lin([(0, CREAM, 0.35), (0.45, CREAM, 0), (1, PLUM, 0.15)])))
        d.add(circle(80, 80, 73, fill="none", stroke=CREAM, sw=7))
        d.add(circle(80, 80, 77, fill="none", stroke="#D9B3A6", sw=2))
        save(d, "lang/%s.svg" % code, "language badge: %s" % code)
    d = Doc(160, 172, "pivot: centre of the circle (80 80); drawn over the chosen language badge")
    d.add(circle(80, 80, 76, fill="none", stroke=TEAL, sw=8))
    d.add(circle(128, 128, 22, fill=TEAL, stroke=CREAM, sw=4))
    d.add(path("M118 128 L126 136 L139 120", fill="none", stroke=CREAM, sw=5))
    save(d, "lang/selected.svg", "selection ring over the chosen language badge")

    # sound ---------------------------------------------------------------
    for on in (True, False):
        nm = "On" if on else "Off"
        g = g_sound_on if on else g_sound_off
        d = Doc(160, 172, "pivot: centre of the circle (80 80)")
        by = round_shape(d, 80, 80, 78, style("rose" if on else "plum", False), False)
        d.add(place(g(CREAM), 80 - 48, by - 48, 96))
        save(d, "sound%s.svg" % nm, "sound %s, large" % nm.lower())
        d = Doc(96, 96, "pivot: centre")
        d.add(circle(48, 48, 44, fill=d.vg(CREAM, "#F3DCC6"), stroke="#D9B3A6", sw=3))
        d.add(place(g(PLUM if on else "#8E6479"), 16, 16, 64))
        save(d, "sound%sSmall.svg" % nm, "sound %s, small" % nm.lower())

    # wardrobe tabs ---------------------------------------------------------
    skin = "#F3C9A8"
    tabs = {"Outfit": lambda c: g_outfit(c), "Hair": lambda c: g_hair(c, skin),
            "Lips": lambda c: g_lips(c, mix(c, PLUM, 0.5)), "Eyes": lambda c: g_eye(PLUM, TEAL, CREAM)}
    for nm, g in tabs.items():
        for sel in (False, True):
            d = Doc(140, 152, "pivot: centre of the circle (70 70)")
            by = round_shape(d, 70, 70, 68, style("teal" if sel else "cream", False), False)
            col = {"Outfit": ROSE, "Hair": "#7A4A2E", "Lips": "#C8465E", "Eyes": PLUM}[nm]
            if sel and nm != "Eyes":
                col = CREAM if nm == "Outfit" else col
            d.add(place(g(col), 70 - 42, by - 42, 84))
            save(d, "tab%s%s.svg" % (nm, "Selected" if sel else ""), "wardrobe tab: %s%s" % (nm.lower(), ", selected" if sel else ""))

    # splash + loading ------------------------------------------------------
    splash()
    loading()
    write_kit()


def save_toggle():
    for on in (True, False):
        d = Doc(200, 108, "pivot: centre. switch %s" % ("on" if on else "off"))
        d.add(rect(4, 12, 192, 92, 46, fill=PLUM, op=0.2))
        d.add(rect(4, 4, 192, 92, 46, fill=d.vg("#3AA8A1", TEAL) if on else d.vg("#B8A8AE", "#9A8A92"),
                   stroke="#1E615D" if on else "#7C6870", sw=3))
        kx = 146 if on else 54
        d.add(circle(kx, 56, 38, fill=PLUM, op=0.2))
        d.add(circle(kx, 50, 38, fill=d.vg(CREAM, "#F0DCCB"), stroke="#D9B3A6", sw=3))
        save(d, "toggle%s.svg" % ("On" if on else "Off"), "on/off switch, %s" % ("on" if on else "off"))


def call_button(d, cx, cy, r, kind, pressed):
    base = {"accept": ("#5FC07A", "#3D9458", "#2A6A3E"), "decline": ("#E0566A", "#B8364A", "#7E2232")}[kind]
    top, bot, outl = (mix(c, PLUM, 0.15) if pressed else c for c in base)
    by = cy + (4 if pressed else 0)
    hand = "M-34 -6 Q0 -26 34 -6 L30 10 Q28 14 24 12 L14 6 Q12 -2 0 -2 Q-12 -2 -14 6 L-24 12 Q-28 14 -30 10 Z"
    rot = 135 if kind == "accept" else 0
    s = (circle(cx, cy + 8, r, fill=PLUM, op=0.2) +
         circle(cx, by, r - 1.5, fill=d.vg(top, bot), stroke=outl, sw=3) +
         path("M%s %s A%s %s 0 0 1 %s %s" % (f(cx - r * 0.72), f(by - r * 0.45), f(r - 9), f(r - 9), f(cx + r * 0.72), f(by - r * 0.45)),
              fill="none", stroke=CREAM, sw=6, extra='stroke-opacity="0.4"') +
         path(hand, fill=CREAM, stroke=CREAM, sw=5, extra='transform="translate(%s,%s) rotate(%d) scale(1.2)"' % (f(cx), f(by + 4), rot)))
    return s


def petal(cx, cy, ang, length, width):
    return '<path d="M0 0 C%s %s %s %s 0 %s C%s %s %s %s 0 0 Z" transform="translate(%s,%s) rotate(%s)" ' % (
        f(width), f(-length * 0.3), f(width * 0.9), f(-length * 0.95), f(-length),
        f(-width * 0.9), f(-length * 0.95), f(-width), f(-length * 0.3), f(cx), f(cy), f(ang))


def rose_emblem(d, cx, cy, s):
    """Abstract rose: rings of rounded petals spiralling in, two leaves and a gold ring."""
    out = []
    leaf_f = d.vg("#8CC98C", "#4E8F56")
    for sx in (-1, 1):
        out.append('<path d="M0 0 C%s -30 %s -70 %s -60 C%s -20 %s 0 0 0 Z" fill="%s" stroke="#3F7A48" stroke-width="4" stroke-linejoin="round" transform="translate(%s,%s) scale(%s)"/>' % (
            f(sx * 40), f(sx * 120), f(sx * 170), f(sx * 140), f(sx * 60), leaf_f, f(cx + sx * 40 * s), f(cy + 100 * s), f(s)))
        out.append(path("M%s %s Q%s %s %s %s" % (f(cx + sx * 48 * s), f(cy + 96 * s), f(cx + sx * 110 * s), f(cy + 60 * s),
                                                f(cx + sx * 180 * s), f(cy + 46 * s)), fill="none", stroke="#C5E6C0", sw=3, extra='stroke-opacity="0.6"'))
    rings = [(7, 150, 95, 0, "#C2586A", "#7A2E3A"), (6, 118, 80, 25, "#D46E7E", "#8E3646"),
             (5, 86, 62, 8, "#E58B96", "#A8485A"), (4, 56, 44, 40, "#F2AFB2", "#C2586A")]
    for n, ln, wd, off, top, bot in rings:
        g = d.lin([(0, top), (1, bot)])
        for i in range(n):
            a = off + i * 360.0 / n
            out.append(petal(cx, cy, a, ln * s, wd * s) + 'fill="%s" stroke="%s" stroke-width="%s" stroke-linejoin="round"/>' % (
                g, dark(bot, 0.3), f(3 * s)))
    out.append(circle(cx, cy, 26 * s, fill=d.vg("#F9D0CC", "#D46E7E"), stroke="#8E3646", sw=3 * s))
    out.append(path("M%s %s A%s %s 0 1 1 %s %s" % (f(cx - 14 * s), f(cy), f(14 * s), f(14 * s), f(cx + 4 * s), f(cy + 12 * s)),
                    fill="none", stroke="#8E3646", sw=4 * s))
    return "".join(out)


def splash():
    d = Doc(900, 900, "pivot: centre. emblem in the top 560 px; the word goes in the band 600..780 (x 60..840)")
    d.add(circle(450, 300, 290, fill=d.rad([(0, GOLD, 0.45), (0.6, BLUSH, 0.2), (1, BLUSH, 0)])))
    d.add(circle(450, 300, 232, fill="none", stroke=GOLD, sw=6))
    d.add(circle(450, 300, 218, fill="none", stroke=GOLD, sw=2, extra='stroke-opacity="0.6"'))
    for i in range(24):
        a = math.radians(i * 15)
        d.add(circle(450 + 244 * math.cos(a), 300 + 244 * math.sin(a), 4 if i % 2 else 6, fill=GOLD))
    d.add(ellipse(458, 330, 170, 170, fill=PLUM, op=0.2))
    d.add(rose_emblem(d, 450, 300, 1.2))
    # flourishes under the word band
    for sx in (-1, 1):
        d.add(path("M450 820 Q%s 790 %s 820 Q%s 846 %s 812" % (f(450 + sx * 120), f(450 + sx * 250), f(450 + sx * 320), f(450 + sx * 360)),
                   fill="none", stroke=GOLD, sw=5))
        d.add(circle(450 + sx * 362, 810, 7, fill=GOLD))
    d.add(path(star_path(450, 822, 16, 7, 4, -90), fill=GOLD))
    save(d, "splashLogo.svg", "splash logo: rose emblem; the game writes \"Rosewood\" in the band 600..780")


def loading():
    W, H = 1080, 1920
    d = Doc(W, H, "pivot: centre. calm area for the logo around y 700 and the progress bar around y 1500")
    d.add(rect(0, 0, W, H, 0, fill=d.lin([(0, NIGHT), (0.45, "#3B2A4A"), (0.8, "#5E2A40"), (1, ROSE)])))
    d.add(circle(540, 760, 700, fill=d.rad([(0, "#E58B96", 0.35), (0.5, BLUSH, 0.08), (1, BLUSH, 0)])))
    d.add(circle(540, 2100, 900, fill=d.rad([(0, GOLD, 0.35), (1, GOLD, 0)])))
    import random
    rnd = random.Random(7)
    for i in range(36):
        x, y = rnd.uniform(0, W), rnd.uniform(0, H)
        r_ = rnd.choice((10, 16, 24, 40, 60))
        c = rnd.choice((BLUSH, GOLD, CREAM))
        d.add(circle(x, y, r_, fill=d.rad([(0, c, 0.5), (0.7, c, 0.15), (1, c, 0)])))
    for i in range(60):
        x, y = rnd.uniform(0, W), rnd.uniform(0, H * 0.6)
        d.add(circle(x, y, rnd.choice((1.5, 2, 3)), fill=CREAM, op=rnd.uniform(0.3, 0.8)))
    # falling petals
    for i in range(18):
        x, y = rnd.uniform(40, W - 40), rnd.uniform(100, H - 100)
        a = rnd.uniform(0, 360)
        s = rnd.uniform(0.6, 1.3)
        col = rnd.choice(("#E58B96", "#F4C7C3", "#C2586A"))
        d.add('<path d="M0 0 C14 -10 26 -4 28 8 C16 16 6 14 0 0 Z" fill="%s" opacity="0.8" transform="translate(%s,%s) rotate(%s) scale(%s)"/>'
              % (col, f(x), f(y), f(a), f(s * 1.6)))
    # rose vines at the bottom corners
    for sx, x0 in ((1, 0), (-1, W)):
        d.add(path("M%s 1920 C%s 1700 %s 1640 %s 1500" % (f(x0), f(x0 + sx * 60), f(x0 + sx * 200), f(x0 + sx * 150)),
                   fill="none", stroke="#3F6A48", sw=10))
        for (lx, ly, a) in ((60, 1760, -30), (130, 1640, 20), (170, 1540, -50)):
            d.add('<path d="M0 0 C12 -18 40 -22 56 -8 C40 8 14 10 0 0 Z" fill="#5E9A62" transform="translate(%s,%s) rotate(%s)"/>'
                  % (f(x0 + sx * lx), f(ly), f(a if sx > 0 else 180 - a)))
        d.add(rose_emblem(d, x0 + sx * 150, 1490, 0.32))
    save(d, "loadingBackground.svg", "loading screen background")


def band_h(cols):
    def fn(d):
        n = len(cols)
        return "".join(rect(0, 8 + 144 * i / n, 160, 144 / n + 1, 0, fill=c) for i, c in enumerate(cols))
    return fn


def band_v(cols):
    def fn(d):
        n = len(cols)
        return "".join(rect(8 + 144 * i / n, 0, 144 / n + 1, 160, 0, fill=c) for i, c in enumerate(cols))
    return fn


def lang_en(d):
    b, w, r = "#2B3F7A", "#F6EFE6", "#C23A48"
    return (rect(0, 0, 160, 160, 0, fill=b) + path("M0 0 L160 160 M160 0 L0 160", fill="none", stroke=w, sw=26) +
            path("M0 0 L160 160 M160 0 L0 160", fill="none", stroke=r, sw=9) +
            path("M80 0 V160 M0 80 H160", fill="none", stroke=w, sw=40) +
            path("M80 0 V160 M0 80 H160", fill="none", stroke=r, sw=22))


def lang_pt(d):
    return (rect(0, 0, 64, 160, 0, fill="#3A8A4A") + rect(64, 0, 96, 160, 0, fill="#C23A48") +
            circle(64, 80, 26, fill="#F2C14E", stroke="#C9922E", sw=4) + circle(64, 80, 13, fill="#2B3F7A"))


def lang_tr(d):
    return (rect(0, 0, 160, 160, 0, fill="#C8364A") + circle(66, 80, 36, fill="#F6EFE6") + circle(78, 80, 29, fill="#C8364A") +
            path(star_path(112, 80, 16, 7, 5, 180), fill="#F6EFE6"))


def lang_ar(d):
    return (rect(0, 0, 160, 160, 0, fill="#2E7D4F") + rect(0, 112, 160, 48, 0, fill="#F6EFE6", op=0.0) +
            circle(80, 80, 34, fill="#F6EFE6") + circle(94, 72, 30, fill="#2E7D4F") +
            path(star_path(106, 100, 11, 5, 5, -90), fill="#F6EFE6") +
            path("M30 124 H130", fill="none", stroke="#F6EFE6", sw=6))


def lang_es(d):
    return (rect(0, 0, 160, 160, 0, fill="#C8364A") + rect(0, 44, 160, 72, 0, fill="#F2C14E") +
            rect(42, 62, 22, 34, 8, fill="#C8364A", op=0.55))


LANGS = {
    "en": lang_en,
    "it": band_v(["#3A9A56", "#F6EFE6", "#D2404E"]),
    "fr": band_v(["#2B4FA0", "#F6EFE6", "#D2404E"]),
    "tr": lang_tr,
    "ru": band_h(["#F6EFE6", "#2F5AA8", "#C8364A"]),
    "de": band_h(["#3B2030", "#D2404E", "#F2C14E"]),
    "pt": lang_pt,
    "es": lang_es,
    "ar": lang_ar,
    "pl": band_h(["#F6EFE6", "#D2404E"]),
    "sr": band_h(["#C8364A", "#2F5AA8", "#F6EFE6"]),
}


def write_kit():
    lines = ["# Interface kit", "",
             "Generated by `tools/art/gen_ui.py` (run `python3 tools/art/gen_ui.py` from the repository root). "
             "Drawn at the 1080 x 1920 reference size, 1 SVG unit = 1 px. Pivot is the centre unless the file's first "
             "comment says otherwise; each file's comment also gives the body, text-area and 9-slice numbers.", "",
             "Conventions:", "",
             "- Buttons come in pairs `<name>.svg` / `<name>Pressed.svg` on the same canvas. The canvas is 12 px taller than "
             "the button body: the body sits at y 0 and its plum shadow 8 px below; pressed, the body is darker and 4 px lower "
             "and the shadow stays, so it shrinks by 4 px. Swap the sprite, do not move the node.",
             "- The game draws all words: cream on rose/teal/plum, plum on cream.",
             "- Speech bubbles sit in the dialogue box at the bottom of the screen, so their tails point **up** at the speaker. "
             "Body 900 wide and, for 1 to 5 display lines, 153 / 178 / 224 / 257 / 307 px high (the heights the speech layout "
             "gives its line backgrounds p1..p5), below 56 px of tail room, with 12 px of shadow under it. `bubble_L_*` has its tail "
             "at the upper right and `bubble_R_*` at the upper left: the game shows `L` when the speaker stands right of the camera "
             "(speaker x - camera x > 0) and `R` when the speaker stands left of it, so the tail always points at the speaker. "
             "`bubble_M_*` has no tail (same canvas, so all three share one node size). Thought bubbles `think_*` follow the same "
             "rule with a trail of puffs. A layout that keeps the line backgrounds (p1..p5) and the side markers (L, R, M) in separate "
             "nodes uses `bubble_M_<n>` / `think_M_<n>` as the backgrounds and `tail_L/R/M` / `thinkTail_L/R/M` as the markers "
             "(pivot on the body's top edge; the tail covers the body outline beneath it).",
             "- 9-slice: panels 48 px, name plate 44 px, SMS bubbles 40 px, narration box 56 px, wide buttons 40 px.", "",
             "| File | Size (px) | Use |", "|---|---|---|"]
    for name, w, h, use in KIT:
        lines.append("| `%s` | %d x %d | %s |" % (name, w, h, use))
    with open(os.path.join(OUT, "KIT.md"), "w") as fh:
        fh.write("\n".join(lines) + "\n")


if __name__ == "__main__":
    main()
