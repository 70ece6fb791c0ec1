"""Clothes, heads, faces and hair for the character rig."""
import math

from svgkit import CREAM, PLUM, BLUSH, GOLD, circle, dark, ellipse, f, group, mix, path, rect
from figure import (CX, FEET, W, Body, cr, sym, limb, along, from_frac, widen, point_at, fillc, ol,
                    region_between, neckline, hem_curve)

EY = 170  # eye line


def side_shade(d, x0=CX - 150, x1=CX + 150, y0=260, y1=1200):
    """Soft plum shading towards the figure's sides, for a little roundness."""
    g = d.lin([(0, PLUM, 0.2), (0.3, PLUM, 0.0), (0.7, PLUM, 0.0), (1, PLUM, 0.2)], user=(x0, 0, x1, 0))
    return rect(x0, y0, x1 - x0, y1 - y0, 0, fill=g)


def clipped(d, region, inner):
    return group(inner, clip=d.clip(path(region)))


def garment(d, shape, region, color, lines=(), extra="", sw=3, grad=None):
    """Shape filled and outlined, clipped to region; lines = edge strokes clipped to the shape."""
    g = grad or fillc(d, color)
    extra = (extra or "") + side_shade(d)
    extra = clipped(d, shape, extra)
    out = clipped(d, region, path(shape, fill=g, stroke=ol(color), sw=sw) + extra)
    if lines:
        out += clipped(d, shape, "".join(path(l, fill="none", stroke=ol(color), sw=sw) for l in lines))
    return out


# ---------------------------------------------------------------- skin body
def skin_body(d, B, skin, legs=True):
    s, so = skin
    out = ellipse(CX, FEET - 2, 118, 13, fill=PLUM, op=0.2)  # contact shadow
    if legs:
        for side in (-1, 1):
            out += path(limb(B.leg(side), start="flat"), fill=fillc(d, s, 0.1, 0.08), stroke=so, sw=3)
            # knee hint
            kx, ky, kw = B.leg(side)[2]
            out += path("M%s %s q%s 6 %s 0" % (f(kx - 10), f(ky - 4), f(10), f(20)), fill="none", stroke=so, sw=2,
                        extra='stroke-opacity="0.5"')
    out += path(B.torso_path(), fill=fillc(d, s, 0.12, 0.05), stroke=so, sw=3)
    # collarbones
    out += path("M%s 322 q22 8 34 4 M%s 322 q-22 8 -34 4" % (f(CX - 44), f(CX + 44)), fill="none", stroke=so, sw=2,
                extra='stroke-opacity="0.55"')
    return out


def feet_skin(d, B, skin):
    s, so = skin
    out = ""
    for side in (-1, 1):
        ax = B.leg(side)[-1][0] + side * 4
        out += path("M%s 1118 C%s 1150 %s 1176 %s 1184 Q%s 1192 %s 1184 C%s 1176 %s 1150 %s 1118 Z" % (
            f(ax - 15), f(ax - 17), f(ax - 20 + side * 4), f(ax - 14 + side * 6), f(ax + side * 6), f(ax + 14 + side * 6),
            f(ax + 20 + side * 4), f(ax + 17), f(ax + 15)), fill=fillc(d, s), stroke=so, sw=3)
    return out


# ---------------------------------------------------------------- tops
def top(d, B, color, neck="crew", hem=505, dx=4, pattern=None, rib=False, straps=None, grad=None, hem_bow=8):
    region = region_between(neckline(neck, B), 1300, bottom_curve=hem_curve(hem, hem_bow))
    shape = B.torso_path(dx)
    nl = neckline(neck, B)
    lines = [cr(nl), cr(hem_curve(hem, hem_bow))]
    extra = pattern(d, shape, (CX - 130, CX + 130, 280, hem + 20)) if pattern else ""
    out = ""
    if straps:
        sc, sw_ = straps
        for s in (-1, 1):
            out += path("M%s %s L%s 300" % (f(CX + s * 52), f(nl[1][1] + 8 if neck in ("strapless", "sweetheart") else 340),
                                            f(CX + s * 50)), fill="none", stroke=ol(sc), sw=sw_ + 3)
            out += path("M%s %s L%s 300" % (f(CX + s * 52), f(nl[1][1] + 8 if neck in ("strapless", "sweetheart") else 340),
                                            f(CX + s * 50)), fill="none", stroke=sc, sw=sw_)
    if B.kind != "m" and hem > 440 and neck not in ("off", "strapless", "sweetheart"):
        extra = (extra or "") + path("M%s 404 Q%s 426 %s 416 M%s 404 Q%s 426 %s 416" % (
            f(CX - 70), f(CX - 40), f(CX - 10), f(CX + 70), f(CX + 40), f(CX + 10)), fill="none", stroke=ol(color), sw=2.5,
            extra='stroke-opacity="0.3"')
    out += garment(d, shape, region, color, lines, extra, grad=grad)
    if rib:
        out += clipped(d, shape, "".join(path(cr(hem_curve(hem - k, hem_bow)), fill="none", stroke=ol(color), sw=1.5,
                                              extra='stroke-opacity="0.45"') for k in (6, 12, 18)))
    return out


def _box(box):
    x0, x1, y0, y1 = box or (0, W, 280, 1200)
    return int(x0), int(x1), int(y0), int(y1)


def stripes(colour, step=26, width=10, op=0.9, y0=290):
    def fn(d, shape, box=None):
        x0, x1, b0, b1 = _box(box)
        return "".join(rect(x0, y, x1 - x0, width, 0, fill=colour, op=op) for y in range(max(y0, b0), b1, step))
    return fn


def dots(colour, step=34, r=5, op=0.85):
    def fn(d, shape, box=None):
        x0, x1, y0, y1 = _box(box)
        s = ""
        for j, y in enumerate(range(y0, y1, step)):
            for x in range(x0 + (j % 2) * step // 2, x1, step):
                s += circle(x, y, r, fill=colour, op=op)
        return s
    return fn


def florals(colour, centre, step=58, op=0.9):
    def fn(d, shape, box=None):
        x0, x1, y0, y1 = _box(box)
        s = ""
        for j, y in enumerate(range(y0 + 10, y1 + step // 2, step)):
            for x in range(x0 + (j % 2) * step // 2, x1 + step // 2, step):
                for k in range(5):
                    a = k * 72 + j * 20
                    s += circle(x + 7 * math.cos(math.radians(a)), y + 7 * math.sin(math.radians(a)), 5.5, fill=colour, op=op)
                s += circle(x, y, 3.5, fill=centre)
        return s
    return fn


def plaid(c1, c2, step=44):
    def fn(d, shape, box=None):
        x0, x1, y0, y1 = _box(box)
        s = ""
        for x in range(x0 - (x0 % step), x1, step):
            s += rect(x, y0, 12, y1 - y0, 0, fill=c1, op=0.35) + rect(x + 22, y0, 3, y1 - y0, 0, fill=c2, op=0.5)
        for y in range(y0, y1, step):
            s += rect(x0, y, x1 - x0, 12, 0, fill=c1, op=0.35) + rect(x0, y + 22, x1 - x0, 3, 0, fill=c2, op=0.5)
        return s
    return fn


def sparkle(colour, step=30, op=0.6):
    def fn(d, shape, box=None):
        x0, x1, y0, y1 = _box(box)
        s = ""
        for j, y in enumerate(range(y0, y1, step)):
            for x in range(x0 + (j * 11) % step, x1, step):
                s += path("M%s %s l3 -6 l3 6 l-3 6 Z" % (f(x), f(y)), fill=colour, op=op)
        return s
    return fn


def buttons_placket(B, color, y0=318, y1=500, n=5, open_collar=True):
    c = ol(color)
    s = path("M%s %s V%s" % (f(CX), f(y0), f(y1)), fill="none", stroke=c, sw=2.5)
    for i in range(n):
        y = y0 + 14 + i * (y1 - y0 - 20) / max(1, n - 1)
        s += circle(CX + 6, y, 3.6, fill=mix(color, CREAM, 0.5), stroke=c, sw=1.5)
    return s


def shirt_collar(d, color, spread=1.0):
    out = ""
    for s in (-1, 1):
        p = "M%s 292 L%s 290 Q%s 312 %s 336 L%s 318 Z" % (f(CX + s * 8), f(CX + s * 44 * spread), f(CX + s * 44 * spread),
                                                        f(CX + s * 30 * spread), f(CX + s * 6))
        out += path(p, fill=fillc(d, color, 0.3, 0.02), stroke=ol(color), sw=2.5)
    return out


def tie(d, color):
    return (path("M%s 304 L%s 304 L%s 324 L%s 324 Z" % (f(CX - 12), f(CX + 12), f(CX + 8), f(CX - 8)), fill=fillc(d, color), stroke=ol(color), sw=2.5) +
            path("M%s 324 L%s 324 L%s 460 L%s 478 L%s 460 Z" % (f(CX - 8), f(CX + 8), f(CX + 16), f(CX), f(CX - 16)),
                 fill=fillc(d, color), stroke=ol(color), sw=2.5) +
            path("M%s 350 L%s 362 M%s 390 L%s 402 M%s 430 L%s 442" % tuple(f(v) for v in (CX - 10, CX + 10) * 3),
                 fill="none", stroke=mix(color, CREAM, 0.5), sw=3, extra='stroke-opacity="0.6"'))


def bow_tie(d, color):
    return (path("M%s 314 L%s 300 Q%s 314 %s 328 Z M%s 314 L%s 300 Q%s 314 %s 328 Z" % (
        f(CX), f(CX - 30), f(CX - 36), f(CX - 30), f(CX), f(CX + 30), f(CX + 36), f(CX + 30)),
        fill=fillc(d, color), stroke=ol(color), sw=2.5) + rect(CX - 7, 306, 14, 16, 5, fill=fillc(d, color), stroke=ol(color), sw=2))


def necklace(color, y=340, w=46, pendant=True, pearls=False):
    s = ""
    if pearls:
        for i in range(15):
            t = i / 14.0
            x = CX - w + 2 * w * t
            yy = y - 22 + 22 * (1 - (2 * t - 1) ** 2)
            s += circle(x, yy, 4.5, fill=CREAM, stroke="#CDBBA8", sw=1.5)
        return s
    s += path("M%s %s Q%s %s %s %s" % (f(CX - w), f(y - 30), f(CX), f(y + 26), f(CX + w), f(y - 30)), fill="none", stroke=color, sw=2.5)
    if pendant:
        s += path("M%s %s l7 9 l-7 9 l-7 -9 Z" % (f(CX), f(y - 4)), fill=color, stroke=dark(color, 0.3), sw=1.5)
    return s


def hoodie_bits(d, color):
    c = ol(color)
    return (path("M%s 292 Q%s 356 %s 360 Q%s 356 %s 292" % (f(CX - 64), f(CX - 40), f(CX), f(CX + 40), f(CX + 64)),
                 fill="none", stroke=dark(color, 0.15), sw=18) +
            path("M%s 292 Q%s 356 %s 360 Q%s 356 %s 292" % (f(CX - 64), f(CX - 40), f(CX), f(CX + 40), f(CX + 64)),
                 fill="none", stroke=c, sw=2) +
            path("M%s 350 V420 M%s 350 V420" % (f(CX - 16), f(CX + 16)), fill="none", stroke=CREAM, sw=4) +
            circle(CX - 16, 424, 4, fill=mix(CREAM, PLUM, 0.3)) + circle(CX + 16, 424, 4, fill=mix(CREAM, PLUM, 0.3)) +
            path("M%s 470 H%s L%s 540 H%s Z" % (f(CX - 58), f(CX + 58), f(CX + 72), f(CX - 72)), fill=fillc(d, color, 0.05, 0.12),
                 stroke=c, sw=2.5))


# ---------------------------------------------------------------- bottoms
def trousers(d, B, color, hem=1120, waist=None, dleg=6, dx=5, details="jeans", cuff=0, flare=0):
    waist = waist or B.waist
    out = ""
    tg = d.lin([(0, mix(color, CREAM, 0.18)), (1, mix(color, PLUM, 0.14))], user=(0, waist, 0, 1130))
    for side in (-1, 1):
        pts = widen(B.leg(side), dleg)
        if flare:
            pts[-1] = (pts[-1][0] + side * flare * 0.3, pts[-1][1], pts[-1][2] + flare)
            pts[-2] = (pts[-2][0], pts[-2][1], pts[-2][2] + flare * 0.4)
        pts = along(pts, (hem - pts[0][1]) / (pts[-1][1] - pts[0][1])) if hem < pts[-1][1] else pts
        lp = limb(pts, start="flat", end="flat")
        out += path(lp, fill=tg, stroke=ol(color), sw=3)
        out += clipped(d, lp, side_shade(d))
        out += path(lp, fill="none", stroke=ol(color), sw=3)
        if cuff:
            out += path(limb(from_frac(pts, 0.93), start="flat", end="flat"), fill=fillc(d, color, 0.3, 0), stroke=ol(color), sw=2.5)
        if details == "jeans":
            kx = pts[min(2, len(pts) - 1)][0]
            out += path("M%s %s q10 -4 22 2" % (f(kx - 10), f(880 if hem > 900 else hem - 20)), fill="none", stroke=ol(color), sw=2,
                        extra='stroke-opacity="0.5"')
        elif details == "crease":
            x0 = pts[0][0]
            out += path("M%s 640 L%s %s" % (f(x0), f(pts[-1][0]), f(pts[-1][1] - 8)), fill="none", stroke=ol(color), sw=2,
                        extra='stroke-opacity="0.45"')
    region = "M0 %s H%s V%s H0 Z" % (f(waist), f(W), f(B.crotch - 10))
    out += garment(d, B.torso_path(dx), region, color, [cr(hem_curve(waist, 3))], grad=tg)
    if details == "jeans":
        g = GOLD
        out += path("M%s %s V%s Q%s %s %s %s" % (f(CX + 4), f(waist + 14), f(B.crotch - 40), f(CX + 4), f(B.crotch - 22),
                                                   f(CX - 6), f(B.crotch - 16)), fill="none", stroke=ol(color), sw=2.5)
        for s in (-1, 1):
            out += path("M%s %s Q%s %s %s %s" % (f(CX + s * 30), f(waist + 12), f(CX + s * 50), f(waist + 50), f(CX + s * 78),
                                                 f(waist + 40)), fill="none", stroke=ol(color), sw=2.5)
        out += path(cr(hem_curve(waist + 14, 3, CX - 90, CX + 90)), fill="none", stroke=g, sw=1.6,
                    extra='stroke-dasharray="5 5" stroke-opacity="0.8"')
        out += circle(CX, waist + 9, 4.5, fill=GOLD, stroke=dark(GOLD), sw=1.5)
    return out


def belt(d, B, color, buckle=GOLD, y=None, w=14):
    y = y or B.waist + 2
    out = clipped(d, B.torso_path(6), rect(0, y - w / 2, W, w, 0, fill=fillc(d, color), stroke=ol(color), sw=2.5))
    out += rect(CX - 12, y - 10, 24, 20, 4, fill="none", stroke=buckle, sw=4)
    return out


def skirt(d, B, color, hem_y, hem_w, waist=None, pleats=0, pattern=None, waistband=True, bow=10, wavy=0):
    waist = waist or B.waist
    wt = dict(B.torso)  # not used; keep simple
    _ = wt
    ww = 66 if B.kind != "m" else 84
    hipw = 96 if B.kind != "old" else 100
    right = [(0, waist - 4), (ww, waist - 2), (hipw + 2, B.hip - 10)]
    if hem_y > B.hip + 120:
        right.append((hipw + (hem_w - hipw) * 0.45, (B.hip + hem_y) / 2))
    right += [(hem_w, hem_y - bow), (hem_w * 0.55, hem_y + bow * 0.4), (0, hem_y + bow)]
    shape = sym(right)
    extra = pattern(d, shape, (CX - hem_w - 10, CX + hem_w + 10, waist - 10, hem_y + bow + 10)) if pattern else ""
    if pleats:
        for i in range(1, pleats):
            t = i / float(pleats)
            xt = CX - ww + 2 * ww * t
            xb = CX - hem_w + 2 * hem_w * t
            extra += path("M%s %s L%s %s" % (f(xt), f(waist + 14), f(xb), f(hem_y + bow * (1 - abs(2 * t - 1)) - 2)),
                          fill="none", stroke=ol(color), sw=2, extra='stroke-opacity="0.55"')
    if wavy:
        for i in range(1, wavy):
            t = i / float(wavy)
            xt = CX - ww * 0.8 + 1.6 * ww * t
            xb = CX - hem_w * 0.9 + 1.8 * hem_w * t
            extra += path("M%s %s Q%s %s %s %s" % (f(xt), f(waist + 40), f((xt + xb) / 2 + 14), f((waist + hem_y) / 2), f(xb), f(hem_y - 6)),
                          fill="none", stroke=mix(color, CREAM, 0.45), sw=4, extra='stroke-opacity="0.5"')
    out = garment(d, shape, "M0 0 H%d V1200 H0 Z" % W, color, (), extra)
    if waistband:
        out += clipped(d, shape, rect(0, waist - 6, W, 16, 0, fill=fillc(d, color, 0, 0.2), stroke=ol(color), sw=2.5))
    return out


def gown_skirt(d, color, waist=482, hem_w=270, folds=7, pattern=None, overlay=None):
    right = [(0, waist - 4), (64, waist - 2), (100, 560), (170, 760), (230, 960), (hem_w, 1150), (hem_w - 4, 1186), (0, 1194)]
    shape = sym(right)
    extra = pattern(d, shape, (CX - hem_w - 10, CX + hem_w + 10, waist - 10, 1200)) if pattern else ""
    hl = mix(color, CREAM, 0.45)
    sh = dark(color, 0.2)
    for i in range(folds):
        t = (i + 0.5) / folds
        xb = CX - hem_w + 2 * hem_w * t
        xt = CX - 40 + 80 * t
        extra += path("M%s %s Q%s %s %s %s" % (f(xt), f(waist + 30), f((xt + xb) / 2 + (8 if i % 2 else -8)), f(820), f(xb), f(1180)),
                      fill="none", stroke=hl if i % 2 else sh, sw=10 if i % 2 else 6, extra='stroke-opacity="0.35"')
    if overlay:
        extra += overlay
    hem = " ".join("Q%s %s %s %s" % (f(CX - hem_w + (2 * k + 1) * hem_w / 6.0), f(1200), f(CX - hem_w + (2 * k + 2) * hem_w / 6.0), f(1186))
                   for k in range(6))
    extra += path("M%s 1186 %s" % (f(CX - hem_w), hem), fill="none", stroke=sh, sw=3, extra='stroke-opacity="0.6"')
    return garment(d, shape, "M0 0 H%d V1200 H0 Z" % W, color, (), extra, grad=d.vg(mix(color, CREAM, 0.25), dark(color, 0.12), color))


# ---------------------------------------------------------------- shoes
def shoes(d, B, kind, color, skin=None, sole=CREAM, top_y=990):
    out = ""
    for side in (-1, 1):
        leg = B.leg(side)
        ax = leg[-1][0] + side * 4
        ow = 1.0 if B.kind != "m" else 1.25
        if kind == "boots":
            pts = widen(from_frac(leg, (top_y - leg[0][1]) / (leg[-1][1] - leg[0][1])), 8)
            out += path(limb(pts, start="flat", end="flat"), fill=fillc(d, color), stroke=ol(color), sw=3)
            out += path("M%s %s h%s" % (f(pts[0][0] - pts[0][2] / 2), f(pts[0][1] + 10), f(pts[0][2])), fill="none",
                        stroke=ol(color), sw=2, extra='stroke-opacity="0.5"')
        if kind == "heels" and skin:
            out += path("M%s 1116 C%s 1140 %s 1160 %s 1166 H%s C%s 1160 %s 1140 %s 1116 Z" % (
                f(ax - 13), f(ax - 14), f(ax - 16), f(ax - 14), f(ax + 14), f(ax + 16), f(ax + 14), f(ax + 13)),
                fill=fillc(d, skin[0]), stroke=skin[1], sw=2.5)
            toe = "M%s 1156 Q%s 1150 %s 1156 C%s 1170 %s 1186 %s 1188 Q%s 1192 %s 1188 C%s 1186 %s 1170 %s 1156 Z" % (
                f(ax - 17), f(ax + side * 2), f(ax + 17), f(ax + 19), f(ax + 16 + side * 4), f(ax + 8 + side * 6),
                f(ax + side * 6), f(ax - 8 + side * 6), f(ax - 16 + side * 4), f(ax - 19), f(ax - 17))
            out += path("M%s 1170 L%s 1190 L%s 1190 Z" % (f(ax - side * 14), f(ax - side * 18), f(ax - side * 10)), fill=dark(color, 0.3))
            out += path(toe, fill=fillc(d, color, 0.35, 0.05), stroke=ol(color), sw=2.5)
            out += path("M%s 1126 Q%s 1132 %s 1126" % (f(ax - 14), f(ax), f(ax + 14)), fill="none", stroke=color, sw=4)
            continue
        o = side * 5
        k = ow
        pts = [(-20 * k, 1106), (20 * k, 1106), (27 * k, 1138), (36 * k + o, 1166), (32 * k + o, 1186), (o, 1194),
               (-32 * k + o, 1186), (-36 * k + o, 1166), (-27 * k, 1138)]
        shoe = cr([(ax + x, y) for x, y in pts], closed=True)
        out += path(shoe, fill=fillc(d, color, 0.3, 0.05), stroke=ol(color), sw=3)
        out += ellipse(ax + o, 1168, 18 * k, 9, fill=CREAM, op=0.25)
        if kind == "sneakers":
            out += clipped(d, shoe, rect(0, 1180, W, 20, 0, fill=sole, stroke=ol(sole), sw=2))
            out += path("M%s 1134 h%s M%s 1146 h%s M%s 1158 h%s" % (f(ax - 10), f(20), f(ax - 12), f(24), f(ax - 13), f(26)),
                        fill="none", stroke=sole, sw=3.5)
        elif kind in ("flats", "loafers", "boots"):
            out += clipped(d, shoe, rect(0, 1182, W, 14, 0, fill=dark(color, 0.35)))
            if kind == "loafers":
                out += path("M%s 1150 Q%s 1142 %s 1150" % (f(ax - 14 + side * 3), f(ax + side * 3), f(ax + 14 + side * 3)),
                            fill="none", stroke=ol(color), sw=2.5)
    return out


# ---------------------------------------------------------------- outer layers (body2)
def jacket(d, B, color, hem=600, open_top=26, open_bot=60, lapel=None, collar=True, dx=10, pattern=None,
           buttons=0, pockets=True, grad=None, satin=None, cropped=False):
    shape = B.torso_path(dx)
    out = ""
    if collar:
        out += path("M%s 300 Q%s 270 %s 272 Q%s 270 %s 300 Z" % (f(CX - 58), f(CX - 40), f(CX), f(CX + 40), f(CX + 58)),
                    fill=dark(color, 0.2), stroke=ol(color), sw=2.5)
    hc = hem_curve(hem, 6)
    for s in (-1, 1):
        x_in_top = CX + s * open_top
        x_in_bot = CX + s * open_bot
        region = "M%s 240 L%s 292 Q%s %s %s %s L%s %s L%s %s Z" % (
            f(CX + s * 40), f(x_in_top), f(CX + s * (open_top - 6)), f(400), f(x_in_bot), f(hem + 8), f(CX + s * 400), f(hem + 8),
            f(CX + s * 400), f(240))
        edge = "M%s 292 Q%s %s %s %s" % (f(x_in_top), f(CX + s * (open_top - 6)), f(400), f(x_in_bot), f(hem + 8))
        extra = pattern(d, shape, (CX - 140 if s < 0 else CX, CX if s < 0 else CX + 140, 270, hem + 10)) if pattern else ""
        out += clipped(d, "M0 0 H%d V%s H0 Z" % (W, f(hem + 6)),
                       garment(d, shape, region, color, [edge, cr(hc)], extra, grad=grad))
        if lapel:
            lc = satin or dark(color, 0.08)
            lp = "M%s 292 L%s 300 L%s 346 L%s 352 L%s %s Q%s 380 %s 292 Z" % (
                f(x_in_top), f(CX + s * (open_top + 30)), f(CX + s * (open_top + 38)), f(CX + s * (open_top + 24)),
                f(CX + s * (open_top + 2)), f(lapel), f(CX + s * (open_top - 4)), f(x_in_top))
            out += path(lp, fill=fillc(d, lc, 0.3, 0.05), stroke=ol(color), sw=2.5)
        if pockets and not cropped:
            py = min(hem - 50, 540)
            out += path("M%s %s h%s" % (f(CX + s * 40), f(py), f(s * 44)), fill="none", stroke=ol(color), sw=3)
    if buttons:
        for i in range(buttons):
            out += circle(CX - open_bot + 10 if buttons == 1 else CX - open_top - 4, 430 + i * 50, 5, fill=mix(color, GOLD, 0.5),
                          stroke=ol(color), sw=1.5)
    return out


def sleeve(d, B, side, color, t_end=0.9, dw=10, pose="down", cuff=None, puff=0, start_t=0.0):
    pts = widen(B.arm_pts(side, pose), dw)
    if start_t:
        pts = from_frac(pts, start_t)
    pts = along(pts, t_end) if t_end < 1 else pts
    if puff:
        pts = [(x, y, w + (puff if i == 0 else 0)) for i, (x, y, w) in enumerate(pts)]
    out = path(limb(pts, end="flat", start_ratio=0.55), fill=fillc(d, color), stroke=ol(color), sw=3)
    if cuff:
        c_pts = from_frac(pts, 0.9 if t_end > 0.6 else 0.75)
        out += path(limb(widen(c_pts, 2), start="flat", end="flat"), fill=fillc(d, cuff, 0.2, 0.1), stroke=ol(cuff), sw=2.5)
    return out


def arm_skin(d, B, side, skin, pose="down", glove=None):
    s, so = skin
    pts = B.arm_pts(side, pose)
    out = path(limb(pts, start_ratio=0.6), fill=fillc(d, s, 0.1, 0.06), stroke=so, sw=3)
    if glove:
        out += path(limb(from_frac(pts, 0.55), start="flat"), fill=fillc(d, glove, 0.25, 0.05), stroke=ol(glove), sw=2.5)
    return out


def hand(d, B, side, skin, pose="down", bangle=None, glove=None):
    s, so = skin
    pts = B.arm_pts(side, pose)
    out = ""
    ex, ey, _ = pts[-2]
    wx, wy, ww = pts[-1]
    ang = math.degrees(math.atan2(wy - ey, wx - ex)) - 90
    m = B.kind == "m"
    L = 50 if m else 42
    hw = ww * 0.6
    hand = ("M%s 0 C%s %s %s %s %s %s C%s %s %s %s %s 0 Z" % (
        f(-hw), f(-hw - 4), f(L * 0.55), f(-hw * 0.6), f(L), f(0), f(L + 2), f(hw * 0.7), f(L), f(hw + 4), f(L * 0.5), f(hw)))
    thumb = "M%s %s q%s 10 %s 26" % (f(-side * hw * 0.2), f(L * 0.2), f(-side * 6), f(-side * 2))
    lc = ol(glove) if glove else so
    fingers = "".join("M%s %s L%s %s " % (f(x), f(L * 0.68), f(x * 1.1), f(L * 0.93)) for x in (-hw * 0.34, 0, hw * 0.34))
    hs = (path(hand, fill=fillc(d, glove or s, 0.1, 0.06), stroke=lc, sw=3) +
          path(thumb, fill="none", stroke=lc, sw=2, extra='stroke-opacity="0.6"') +
          path(fingers, fill="none", stroke=lc, sw=1.8, extra='stroke-opacity="0.45"'))
    if bangle:
        hs = ellipse(0, -2, ww / 2 + 4, 5, fill="none", stroke=dark(bangle, 0.25), sw=6) + \
            ellipse(0, -2, ww / 2 + 4, 5, fill="none", stroke=bangle, sw=3.5) + hs
    out += group(hs, transform="translate(%s,%s) rotate(%s)" % (f(wx), f(wy - 6), f(ang)))
    return out


# ---------------------------------------------------------------- head
FACES = {
    "f": [(0, -94), (50, -84), (72, -50), (76, -8), (72, 30), (58, 60), (34, 80), (0, 88)],
    "f_round": [(0, -94), (54, -84), (76, -48), (80, -6), (78, 30), (64, 62), (36, 82), (0, 88)],
    "f_heart": [(0, -94), (52, -86), (76, -50), (78, -10), (70, 30), (52, 62), (28, 82), (0, 90)],
    "m": [(0, -96), (56, -86), (80, -48), (82, -6), (82, 34), (74, 64), (44, 86), (0, 92)],
    "m_long": [(0, -98), (54, -88), (78, -50), (80, -6), (78, 38), (66, 68), (38, 88), (0, 96)],
    "old": [(0, -94), (52, -84), (74, -48), (78, -6), (76, 32), (64, 62), (38, 82), (0, 88)],
}


def face_path(kind, sx=1.0):
    return sym([(x * sx, EY + y) for x, y in FACES[kind]])


def head(d, ch):
    s, so = ch["skin"]
    kind = ch["face"]
    sx = ch.get("face_w", 1.0)
    m = kind.startswith("m")
    nw = 31 if m else 24
    out = ""
    # neck
    neck = "M%s 200 L%s 278 Q%s 300 %s 304 L%s 304 Q%s 300 %s 278 L%s 200 Z" % (
        f(CX - nw), f(CX - nw), f(CX - nw - 6), f(CX - nw - 16), f(CX + nw + 16), f(CX + nw + 6), f(CX + nw), f(CX + nw))
    out += path(neck, fill=d.vg(dark(s, 0.12), s), stroke="none")
    out += path("M%s 200 L%s 278 Q%s 300 %s 304 M%s 200 L%s 278 Q%s 300 %s 304" % (
        f(CX - nw), f(CX - nw), f(CX - nw - 6), f(CX - nw - 16), f(CX + nw), f(CX + nw), f(CX + nw + 6), f(CX + nw + 16)),
        fill="none", stroke=so, sw=3)
    if m:
        out += path("M%s 262 q5 8 10 4" % f(CX - 4), fill="none", stroke=so, sw=2, extra='stroke-opacity="0.5"')
    # ears
    ew = 78 * sx
    for side in (-1, 1):
        ex = CX + side * (ew - 4)
        out += path("M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % (
            f(ex), f(EY - 10), f(ex + side * 18), f(EY - 22), f(ex + side * 22), f(EY + 18), f(ex + side * 2), f(EY + 34),
            f(ex - side * 4), f(EY + 20), f(ex - side * 4), f(EY), f(ex), f(EY - 10)), fill=fillc(d, s, 0.05, 0.1), stroke=so, sw=3)
        out += path("M%s %s q%s 8 %s 24" % (f(ex + side * 2), f(EY - 4), f(side * 10), f(side * 2)), fill="none", stroke=so, sw=2,
                    extra='stroke-opacity="0.6"')
        if ch.get("earrings"):
            ec, kind_e = ch["earrings"]
            if kind_e == "hoop":
                out += circle(ex + side * 4, EY + 48, 14, fill="none", stroke=ec, sw=4)
            elif kind_e == "pearl":
                out += circle(ex + side * 2, EY + 38, 5, fill=CREAM, stroke="#CDBBA8", sw=1.5)
            else:
                out += path("M%s %s l6 10 l-6 10 l-6 -10 Z" % (f(ex + side * 2), f(EY + 34)), fill=ec, stroke=dark(ec, 0.3), sw=1.5)
    # face
    fp = face_path(kind, sx)
    out += path(fp, fill=d.vg(mix(s, CREAM, 0.12), mix(s, PLUM, 0.03)), stroke=so, sw=3)
    # chin shadow on the neck is drawn by the face outline; soft jaw shade
    out += clipped(d, fp, ellipse(CX, EY - 120, 120, 70, fill=dark(s, 0.15), op=0.25))
    # cheeks
    for side in (-1, 1):
        out += ellipse(CX + side * 44 * sx, EY + 30, 17, 10, fill=ch.get("cheek", BLUSH), op=0.45 if not m else 0.22)
    # nose
    nose = ch.get("nose", "small")
    if nose == "small":
        out += path("M%s %s q-6 16 2 20 q6 2 9 -2" % (f(CX + 1), f(EY + 12)), fill="none", stroke=so, sw=2.6)
    else:
        out += path("M%s %s q-4 22 -8 28 q8 6 16 2 M%s %s q-3 2 -6 0" % (f(CX + 2), f(EY + 6), f(CX - 9), f(EY + 32)),
                    fill="none", stroke=so, sw=2.8)
    out += ellipse(CX - 2, EY + 34, 10, 4, fill=dark(s, 0.15), op=0.35)
    if ch.get("freckles"):
        for side in (-1, 1):
            for k, (fx, fy) in enumerate(((34, 20), (44, 16), (52, 24), (40, 28), (28, 26))):
                out += circle(CX + side * fx, EY + fy, 1.8, fill=dark(s, 0.35), op=0.55)
    if ch.get("wrinkles"):
        for side in (-1, 1):
            out += path("M%s %s q%s 10 %s 22" % (f(CX + side * 30), f(EY + 38), f(side * 8), f(side * 6)), fill="none", stroke=so, sw=2,
                        extra='stroke-opacity="0.5"')
            out += path("M%s %s l%s 4 M%s %s l%s -2" % (f(CX + side * 58), f(EY + 2), f(side * 10), f(CX + side * 58), f(EY - 6),
                                                          f(side * 10)), fill="none", stroke=so, sw=1.6, extra='stroke-opacity="0.5"')
    if ch.get("beard"):
        bc = ch["beard"]
        L = lambda x, y: "%s %s" % (f(CX + x), f(EY + y))  # noqa: E731
        jaw = "M%s Q%s %s Q%s %s Q%s %s Q%s %s Q%s %s Z" % (
            L(-78, 14), L(-72, 100), L(0, 104), L(72, 100), L(78, 14), L(66, 64), L(28, 84), L(0, 90), L(-28, 84), L(-66, 64), L(-78, 14))
        stache = "M%s Q%s %s Q%s %s Q%s %s Q%s %s Z" % (L(-22, 58), L(-12, 44), L(0, 48), L(12, 44), L(22, 58),
                                                       L(10, 51), L(0, 53), L(-10, 51), L(-22, 58))
        chin = "M%s Q%s %s Q%s %s Z" % (L(-11, 76), L(0, 70), L(11, 76), L(0, 88), L(-11, 76))
        out += clipped(d, fp, path(jaw, fill=bc, op=0.8) + path(stache, fill=bc, op=0.85) + path(chin, fill=bc, op=0.8))
    if ch.get("stubble"):
        out += clipped(d, fp, path("M%s %s Q%s %s %s %s Q%s %s %s %s Q%s %s %s %s Z" % (
            f(CX - 74), f(EY + 20), f(CX - 60), f(EY + 100), f(CX), f(EY + 100), f(CX + 60), f(EY + 100), f(CX + 74), f(EY + 20),
            f(CX + 40), f(EY + 64), f(CX - 40), f(EY + 64)), fill=ch["stubble"], op=0.18))
    return out


# ---------------------------------------------------------------- eyes
def eye_geo(ch, side):
    m = ch["face"].startswith("m")
    ex = CX + side * (36 if m else 34) * ch.get("face_w", 1.0)
    ew = 20 if m else 24
    up = 12 if m else 15.5
    lo = 9 if m else 10.5
    tilt = ch.get("tilt", 2 if not m else 0)
    return ex, EY, ew, up, lo, tilt


def almond(ex, ey, ew, up, lo, tilt, side):
    ix, ox = ex - side * ew, ex + side * ew  # inner (towards nose) and outer corner
    return "M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % (
        f(ix), f(ey + 2), f(ix + side * ew * 0.35), f(ey - up * 1.25), f(ox - side * ew * 0.3), f(ey - up * 1.2 - tilt), f(ox), f(ey - tilt),
        f(ox - side * ew * 0.3), f(ey + lo * 1.2), f(ix + side * ew * 0.4), f(ey + lo * 1.25), f(ix), f(ey + 2))


def eye_ball(d, ch, side, iris=None):
    ex, ey, ew, up, lo, tilt = eye_geo(ch, side)
    ic = iris or ch["iris"]
    a = almond(ex, ey, ew, up, lo, tilt, side)
    cx = ex + side * 1
    inner = (ellipse(ex, ey - 2, ew + 2, up + 4, fill="#FBF3EA") +
             circle(cx, ey + 1, 14 if ew > 20 else 12, fill=d.vg(dark(ic, 0.35), mix(ic, CREAM, 0.25), ic)) +
             circle(cx, ey + 1, 14 if ew > 20 else 12, fill="none", stroke=dark(ic, 0.5), sw=1.8) +
             circle(cx, ey + 1, 5.6, fill=mix(PLUM, "#000000", 0.3)) +
             circle(cx + 4, ey - 4, 3.6, fill=CREAM) + circle(cx - 4, ey + 5, 1.8, fill=CREAM, op=0.8) +
             ellipse(ex, ey - up + 2, ew + 2, 6, fill=dark(ch["skin"][0], 0.2), op=0.35))
    return clipped(d, a, inner)


def eye_lid(d, ch, side, style=None):
    ex, ey, ew, up, lo, tilt = eye_geo(ch, side)
    m = ch["face"].startswith("m")
    style = style or ch.get("lash", "natural" if not m else "m")
    lc = ch.get("lash_col", "#2A1620")
    ix, ox = ex - side * ew, ex + side * ew
    upper = "M%s %s C%s %s %s %s %s %s" % (f(ix), f(ey + 2), f(ix + side * ew * 0.35), f(ey - up * 1.25), f(ox - side * ew * 0.3),
                                          f(ey - up * 1.2 - tilt), f(ox), f(ey - tilt))
    lower = "M%s %s C%s %s %s %s %s %s" % (f(ox), f(ey - tilt), f(ox - side * ew * 0.3), f(ey + lo * 1.2), f(ix + side * ew * 0.4),
                                          f(ey + lo * 1.25), f(ix), f(ey + 2))
    out = ""
    so = ch["skin"][1]
    if ch.get("shadow") or style == "smoky":
        sc = ch.get("shadow", "#7A4A6A")
        out += path("M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % (
            f(ix - side * 2), f(ey), f(ix + side * ew * 0.3), f(ey - up * 2.0), f(ox - side * ew * 0.2), f(ey - up * 2.0 - tilt),
            f(ox + side * 6), f(ey - tilt - 2), f(ox - side * ew * 0.3), f(ey - up * 1.2 - tilt), f(ix + side * ew * 0.35),
            f(ey - up * 1.25), f(ix - side * 2), f(ey)), fill=sc, op=0.45)
    # crease
    out += path("M%s %s C%s %s %s %s %s %s" % (f(ix + side * 4), f(ey - up * 0.9), f(ix + side * ew * 0.5), f(ey - up * 1.75),
                                              f(ox - side * ew * 0.3), f(ey - up * 1.7 - tilt), f(ox - side * 1), f(ey - up * 0.7 - tilt)),
                fill="none", stroke=so, sw=2, extra='stroke-opacity="0.55"')
    wlid = 3.5 if m else 5
    if style in ("winged", "smoky"):
        wlid = 6
    out += path(upper, fill="none", stroke=lc, sw=wlid)
    out += path(lower, fill="none", stroke=mix(lc, ch["skin"][0], 0.55), sw=2)
    if not m:
        n = 3 if style != "long" else 4
        ln = 6 if style != "long" else 9
        for k in range(n):
            t = 0.62 + k * (0.36 / max(1, n - 1))
            px = ix + side * 2 * ew * t
            py = ey - up * 1.0 * (1 - (2 * t - 1) ** 2) * 1.0 - tilt * t - 1
            out += path("M%s %s l%s %s" % (f(px), f(py), f(side * ln * 0.7), f(-ln * 0.8)), fill="none", stroke=lc, sw=2.2)
        if style in ("winged", "smoky"):
            out += path("M%s %s l%s %s" % (f(ox - side * 2), f(ey - tilt - 1), f(side * 14), f(-8)), fill="none", stroke=lc, sw=4.5)
    return out


# ---------------------------------------------------------------- brows
BROWS = {  # inner dy, mid dy, outer dy (negative = up)
    "NORMAL": (0, -4, 2),
    "HAPPY": (-6, -13, -2),
    "SAD": (-14, -5, 9),
    "ANGRY": (11, 1, -8),
    "SUPRISED": (-16, -22, -9),
    "THINKING": (3, -2, 2),
    "SHY": (-9, -5, 5),
}


def brows(d, ch, emo):
    m = ch["face"].startswith("m")
    c = ch.get("brow_col", dark(ch["hair_col"], 0.12))
    sx = ch.get("face_w", 1.0)
    base = EY - (32 if not m else 30)
    out = ""
    ei, em, eo = BROWS[emo]
    wi = 9 if m else 5.5
    for side in (-1, 1):
        i2, m2, o2 = ei, em, eo
        if emo == "THINKING" and side == 1:
            i2, m2, o2 = -12, -20, -8
        pts = [(CX + side * 14 * sx, base + i2 + 2, wi), (CX + side * 34 * sx, base + m2 - 3, wi * 0.9),
               (CX + side * 55 * sx, base + o2 + 4, 3)]
        out += path(limb(pts), fill=c, stroke=dark(c, 0.2), sw=1.2)
    if emo == "SHY":
        for side in (-1, 1):
            out += ellipse(CX + side * 44 * sx, EY + 30, 22, 12, fill="#F08A96", op=0.55)
            for k in range(3):
                x = CX + side * (34 + k * 9) * sx
                out += path("M%s %s l-4 8" % (f(x + 2), f(EY + 24)), fill="none", stroke="#D2586A", sw=2, extra='stroke-opacity="0.6"')
    if emo == "ANGRY":
        out += path("M%s %s l4 6 M%s %s l-4 6" % (f(CX - 5), f(base - 2), f(CX + 5), f(base - 2)), fill="none", stroke=ch["skin"][1], sw=2,
                    extra='stroke-opacity="0.6"')
    return out


# ---------------------------------------------------------------- lips
def lips(d, ch, open_=False, colour=None):
    m = ch["face"].startswith("m")
    lc = colour or ch.get("lip", "#C8606E")
    my = EY + 56 + (3 if m else 0)
    w = 14 if m else 15
    so = ch["skin"][1]
    if m:
        lc = mix(ch["skin"][0], lc, 0.35)
    out = ""
    if open_:
        mouth = "M%s %s Q%s %s %s %s Q%s %s %s %s Q%s %s %s %s Z" % (
            f(CX - w), f(my - 1), f(CX), f(my - 7), f(CX + w), f(my - 1), f(CX + w - 2), f(my + 18), f(CX), f(my + 20),
            f(CX - w + 2), f(my + 18), f(CX - w), f(my - 1))
        out += path(mouth, fill="#5A2030", stroke=dark(lc, 0.35), sw=2)
        out += clipped(d, mouth, rect(CX - w, my - 8, 2 * w, 10, 3, fill="#FBF3EA") +
                       ellipse(CX, my + 20, w * 0.7, 9, fill="#D86A78"))
        if not m:
            out += path("M%s %s Q%s %s %s %s Q%s %s %s %s Q%s %s %s %s Q%s %s %s %s Z" % (
                f(CX - w - 3), f(my - 1), f(CX - 8), f(my - 12), f(CX), f(my - 8), f(CX + 8), f(my - 12), f(CX + w + 3), f(my - 1),
                f(CX + 8), f(my - 6), f(CX), f(my - 5), f(CX - 8), f(my - 6), f(CX - w - 3), f(my - 1)),
                fill=fillc(d, lc, 0.1, 0.1), stroke=dark(lc, 0.3), sw=1.5)
            out += path("M%s %s Q%s %s %s %s Q%s %s %s %s Q%s %s %s %s Z" % (
                f(CX - w - 2), f(my + 2), f(CX), f(my + 30), f(CX + w + 2), f(my + 2), f(CX + w - 2), f(my + 18), f(CX), f(my + 22),
                f(CX - w + 2), f(my + 18), f(CX - w - 2), f(my + 2)), fill=fillc(d, lc, 0.2, 0.05), stroke=dark(lc, 0.3), sw=1.5,
                extra='fill-rule="nonzero"')
            out += clipped(d, mouth, "")
            # re-draw the mouth opening over the lower lip
            out += path(mouth, fill="#5A2030")
            out += clipped(d, mouth, rect(CX - w, my - 8, 2 * w, 9, 3, fill="#FBF3EA") + ellipse(CX, my + 20, w * 0.7, 9, fill="#D86A78"))
        else:
            out += path("M%s %s Q%s %s %s %s" % (f(CX - w + 2), f(my + 22), f(CX), f(my + 26), f(CX + w - 2), f(my + 22)),
                        fill="none", stroke=so, sw=2, extra='stroke-opacity="0.5"')
        return out
    if m:
        out += path("M%s %s Q%s %s %s %s Q%s %s %s %s" % (f(CX - w), f(my + 2), f(CX - 6), f(my + 5), f(CX), f(my + 4), f(CX + 8),
                                                         f(my + 5), f(CX + w), f(my + 1)), fill="none", stroke=dark(lc, 0.35), sw=3)
        out += path("M%s %s Q%s %s %s %s" % (f(CX - 9), f(my + 12), f(CX), f(my + 17), f(CX + 9), f(my + 12)), fill="none",
                    stroke=so, sw=2.2, extra='stroke-opacity="0.55"')
        return out
    upper = ("M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % (
        f(CX - w - 2), f(my + 3), f(CX - 12), f(my - 10), f(CX - 4), f(my - 8), f(CX), f(my - 4),
        f(CX + 4), f(my - 8), f(CX + 12), f(my - 10), f(CX + w + 2), f(my + 3),
        f(CX + 8), f(my + 5), f(CX - 8), f(my + 5), f(CX - w - 2), f(my + 3)))
    lower = ("M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % (
        f(CX - w), f(my + 4), f(CX - 12), f(my + 20), f(CX + 12), f(my + 20), f(CX + w), f(my + 4),
        f(CX + 8), f(my + 6), f(CX - 8), f(my + 6), f(CX - w), f(my + 4)))
    out += path(lower, fill=fillc(d, lc, 0.25, 0.05), stroke=dark(lc, 0.3), sw=1.6)
    out += path(upper, fill=fillc(d, lc, 0.05, 0.15), stroke=dark(lc, 0.3), sw=1.6)
    out += path("M%s %s Q%s %s %s %s" % (f(CX - w - 1), f(my + 3), f(CX), f(my + 7), f(CX + w + 1), f(my + 3)), fill="none",
                stroke=dark(lc, 0.45), sw=2)
    out += ellipse(CX + 2, my + 11, 6, 2.5, fill=CREAM, op=0.45)
    return out
