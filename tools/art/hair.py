"""Hair styles (back layer `hair2` and front layer `hair`) and head-top accessories, in head-local coordinates."""
import math

from svgkit import CREAM, PLUM, circle, dark, f, group, mix, path, rect, ellipse
from figure import CX, cr, limb
from parts import EY, clipped


def P(pts, sx=1.0):
    return [(CX + x * sx, EY + y) for x, y in pts]


def closed(pts, sx=1.0):
    return cr(P(pts, sx), closed=True)


def mirror(right):
    """right side from top centre (x 0) to bottom centre; returns the full closed list."""
    return right + [(-x, y) for x, y in reversed(right[1:-1])]


def hfill(d, c):
    return d.lin([(0, mix(c, CREAM, 0.32)), (0.45, c), (1, dark(c, 0.22))])


def shape(d, c, pts, sx=1.0, sw=3):
    return path(closed(pts, sx), fill=hfill(d, c), stroke=dark(c, 0.38), sw=sw)


def lock(d, c, pts, sx=1.0, sw=3):
    q = [(CX + x * sx, EY + y, w) for x, y, w in pts]
    return path(limb(q), fill=hfill(d, c), stroke=dark(c, 0.38), sw=sw)


def strands(c, curves, sx=1.0, op=0.55, sw=2.5):
    out = ""
    for pts in curves:
        out += path(cr(P(pts, sx)), fill="none", stroke=dark(c, 0.3), sw=sw, extra='stroke-opacity="%s"' % op)
    return out


def sheen(c, pts, sx=1.0, w=10, op=0.35):
    return path(cr(P(pts, sx)), fill="none", stroke=mix(c, CREAM, 0.6), sw=w, extra='stroke-opacity="%s"' % op)


def bumpy(cx, cy, rx, ry, n, amp, phase=0.0):
    """Closed bumpy blob (curls) as local points."""
    pts = []
    for i in range(n * 2):
        a = phase + i * math.pi / n
        r = 1 + (amp if i % 2 == 0 else -amp * 0.2)
        pts.append((cx + rx * r * math.cos(a), cy + ry * r * math.sin(a)))
    return pts


# ------------------------------------------------------------------ female styles
def long_wavy(d, c, sx=1.0):
    back = shape(d, c, mirror([(0, -112), (72, -102), (106, -50), (112, 20), (104, 100), (120, 180), (108, 260), (124, 330),
                               (102, 360), (72, 342), (40, 356), (0, 346)]), sx)
    back += path(closed([(-64, 40), (64, 40), (70, 300), (0, 320), (-70, 300)], sx), fill=dark(c, 0.3), op=0.45)
    front = lock(d, c, [(-84, -50, 40), (-88, 40, 42), (-80, 120, 40), (-94, 200, 36), (-86, 270, 26), (-96, 318, 10)], sx)
    front += lock(d, c, [(86, -50, 40), (90, 50, 40), (84, 130, 38), (98, 210, 34), (90, 276, 22), (100, 316, 8)], sx)
    front += strands(c, [[(-84, 20), (-78, 110), (-92, 200), (-86, 270)], [(88, 40), (82, 130), (96, 210), (90, 270)]], sx)
    front += shape(d, c, [(-90, 20), (-102, -50), (-74, -100), (-10, -118), (62, -108), (100, -60), (96, 10), (84, 4), (74, -36),
                          (44, -60), (4, -70), (-34, -80), (-58, -60), (-74, -28), (-80, 16)], sx)
    front += swoop(d, c, [(-42, -102), (20, -100), (70, -64), (86, -14), (80, 10), (62, -28), (30, -52), (-6, -62), (-30, -76)],
                   [(-30, -76), (-6, -62), (30, -52), (62, -28), (80, 10)], sx)
    front += strands(c, [[(-14, -96), (36, -80), (70, -46)], [(-30, -90), (20, -74), (60, -40)]], sx)
    front += sheen(c, [(-60, -90), (-20, -106), (30, -102)], sx)
    return back, front


def swoop(d, c, pts, edge, sx=1.0):
    """A fringe piece over the cap: filled, outlined only along its lower edge."""
    return (path(closed(pts, sx), fill=hfill(d, c)) +
            path(cr(P(edge, sx)), fill="none", stroke=dark(c, 0.38), sw=3))


def ponytail(d, c, sx=1.0, tie="#C8465E"):
    back = lock(d, c, [(30, -104, 40), (90, -92, 50), (116, -24, 48), (114, 60, 42), (106, 150, 34), (116, 230, 22), (104, 280, 6)], sx)
    back += shape(d, c, mirror([(0, -110), (70, -98), (96, -44), (92, 20), (70, 50), (0, 60)]), sx)
    back += strands(c, [[(96, -60), (118, 20), (112, 120), (120, 230)]], sx)
    back += circle(CX + 58 * sx, EY - 102, 16, fill=tie, stroke=dark(tie, 0.35), sw=3)
    front = shape(d, c, [(-86, 0), (-96, -50), (-72, -98), (-10, -114), (62, -106), (96, -56), (88, 4), (80, -30), (58, -62),
                         (20, -74), (-18, -76), (-54, -66), (-76, -36), (-80, 0)], sx)
    front += strands(c, [[(-60, -64), (-20, -96), (40, -100)], [(-40, -72), (10, -90), (60, -80)]], sx, op=0.45)
    front += lock(d, c, [(-78, -30, 9), (-86, 10, 7), (-80, 44, 2)], sx, sw=2)
    front += sheen(c, [(-56, -86), (-10, -104), (40, -100)], sx)
    return back, front


def bob(d, c, sx=1.0):
    back = shape(d, c, mirror([(0, -112), (80, -98), (106, -40), (110, 40), (104, 86), (80, 100), (0, 94)]), sx)
    front = shape(d, c, [(-106, 92), (-110, 0), (-96, -70), (-50, -110), (0, -116), (50, -110), (96, -70), (110, 0), (106, 92),
                         (88, 98), (78, 60), (76, 0), (70, -34), (50, -40), (26, -36), (0, -42), (-26, -38), (-50, -42),
                         (-70, -34), (-76, 0), (-78, 60), (-88, 98)], sx)
    front += strands(c, [[(-30, -40), (-26, -80)], [(10, -42), (12, -90)], [(46, -40), (40, -84)], [(-92, 0), (-94, 80)],
                         [(92, 0), (94, 80)]], sx, op=0.45)
    front += sheen(c, [(-70, -70), (-30, -98), (20, -100), (60, -84)], sx)
    return back, front


def long_straight(d, c, sx=1.0, bangs=True):
    back = shape(d, c, mirror([(0, -112), (76, -100), (104, -50), (108, 40), (112, 200), (116, 360), (80, 378), (40, 370), (0, 374)]), sx)
    back += path(closed([(-66, 40), (66, 40), (76, 340), (-76, 340)], sx), fill=dark(c, 0.3), op=0.4)
    front = lock(d, c, [(-86, -50, 40), (-90, 60, 38), (-94, 160, 36), (-96, 260, 32), (-96, 330, 20)], sx)
    front += lock(d, c, [(88, -50, 40), (92, 60, 38), (96, 160, 36), (98, 260, 32), (98, 330, 20)], sx)
    if bangs:
        front += shape(d, c, [(-88, 10), (-100, -50), (-74, -100), (-10, -116), (62, -106), (100, -52), (92, 10), (80, -22), (66, -30),
                             (52, -26), (36, -32), (18, -28), (0, -32), (-18, -28), (-36, -32), (-52, -26), (-66, -30), (-80, -20)], sx)
    else:
        front += shape(d, c, [(-88, 10), (-100, -50), (-74, -100), (0, -116), (74, -100), (100, -50), (92, 10), (78, -30), (50, -62),
                             (10, -80), (4, -90), (-4, -80), (-44, -64), (-76, -34)], sx)
    front += strands(c, [[(-90, 20), (-94, 160), (-96, 300)], [(92, 20), (96, 160), (98, 300)]], sx, op=0.45)
    if bangs:
        front += strands(c, [[(-40, -36), (-44, -90)], [(30, -34), (28, -92)]], sx, op=0.45)
    else:
        front += strands(c, [[(-6, -86), (-40, -70), (-74, -30)], [(6, -86), (40, -70), (76, -30)],
                             [(-4, -104), (-50, -92), (-88, -40)], [(4, -104), (50, -92), (88, -40)]], sx, op=0.4)
    front += sheen(c, [(-64, -88), (-20, -106), (34, -104), (70, -86)], sx)
    return back, front


def top_bun(d, c, sx=1.0, tie=None):
    back = shape(d, c, mirror([(0, -108), (72, -98), (98, -44), (94, 20), (74, 46), (0, 54)]), sx)
    bun = shape(d, c, [(x, y) for x, y in bumpy(0, -128, 46, 38, 7, 0.06)], sx)
    bun += strands(c, [[(-30, -130), (0, -150), (30, -128)], [(-24, -112), (6, -124), (28, -110)]], sx, op=0.5)
    front = bun + shape(d, c, [(-86, 6), (-96, -50), (-72, -98), (-10, -112), (62, -104), (96, -54), (88, 8), (80, -30), (56, -60),
                               (16, -70), (-20, -68), (-56, -62), (-76, -34), (-80, 6)], sx)
    if tie:
        front += path(cr(P([(-40, -98), (0, -104), (40, -98)], sx)), fill="none", stroke=tie, sw=8)
    front += lock(d, c, [(-80, -24, 9), (-90, 14, 7), (-84, 50, 2)], sx, sw=2)
    front += lock(d, c, [(82, -24, 9), (92, 14, 7), (86, 50, 2)], sx, sw=2)
    front += strands(c, [[(-60, -64), (-20, -92), (40, -96)]], sx, op=0.45)
    front += sheen(c, [(-56, -84), (-10, -100), (40, -96)], sx)
    return back, front


def ringlet(d, c, x, y, r, sx=1.0):
    """One springy curl: a round lock with a lighter top and a curl line inside."""
    cx, cy = CX + x * sx, EY + y
    return (circle(cx, cy, r, fill=hfill(d, c), stroke=dark(c, 0.38), sw=2.5) +
            path("M%s %s a%s %s 0 1 1 %s %s" % (f(cx - r * 0.5), f(cy + r * 0.1), f(r * 0.5), f(r * 0.5), f(r * 0.7), f(r * 0.35)),
                 fill="none", stroke=mix(c, CREAM, 0.35), sw=3, extra='stroke-opacity="0.6"'))


def curly_volume(d, c, sx=1.0, band=None):
    back = shape(d, c, bumpy(0, 0, 150, 160, 14, 0.07, 0.1), sx)
    back += path(closed([(-70, 40), (70, 40), (90, 150), (0, 170), (-90, 150)], sx), fill=dark(c, 0.3), op=0.35)
    front = shape(d, c, bumpy(0, -76, 100, 50, 10, 0.12, 0.0)[10:] + [(96, -50), (80, -50), (56, -60), (30, -56), (0, -62),
                                                                      (-30, -56), (-56, -60), (-80, -50), (-96, -50)], sx)
    for (x, y, r) in ((-108, -24, 27), (-118, 26, 27), (-114, 78, 26), (-104, 126, 24), (-92, 168, 20),
                      (108, -24, 27), (118, 26, 27), (114, 78, 26), (104, 126, 24), (92, 168, 20)):
        front += ringlet(d, c, x, y, r, sx)
    out_strands = ""
    for i in range(18):
        a = i * 0.7
        x = math.cos(a) * (60 + (i * 37) % 70)
        y = -60 + math.sin(a) * 50
        out_strands += path("M%s %s a6 6 0 1 1 8 6" % (f(CX + x * sx), f(EY + y)), fill="none", stroke=dark(c, 0.3), sw=2,
                            extra='stroke-opacity="0.5"')
    front += out_strands
    if band:
        front += path(cr(P([(-94, -62), (-50, -96), (0, -106), (50, -96), (94, -62)], sx)), fill="none", stroke=dark(band, 0.3), sw=16)
        front += path(cr(P([(-94, -62), (-50, -96), (0, -106), (50, -96), (94, -62)], sx)), fill="none", stroke=band, sw=11)
    front += sheen(c, [(-60, -96), (-10, -112), (40, -104)], sx, w=12, op=0.3)
    back += sheen(c, [(-120, -60), (-80, -130), (0, -158)], sx, w=12, op=0.25)
    return back, front


def shoulder_wave(d, c, sx=1.0):
    back = shape(d, c, mirror([(0, -112), (76, -100), (104, -46), (106, 40), (112, 110), (124, 150), (96, 160), (0, 150)]), sx)
    front = lock(d, c, [(-86, -40, 40), (-92, 60, 38), (-96, 120, 30), (-116, 152, 12)], sx)
    front += lock(d, c, [(88, -40, 40), (92, 60, 38), (98, 120, 30), (118, 150, 12)], sx)
    front += strands(c, [[(-88, 20), (-94, 120)], [(90, 20), (96, 120)]], sx)
    front += shape(d, c, [(-90, 20), (-100, -50), (-74, -100), (-10, -116), (62, -106), (98, -56), (92, 20), (82, -20), (56, -52),
                          (14, -62), (-10, -76), (-40, -64), (-70, -38), (-82, 10)], sx)
    front += swoop(d, c, [(-16, -100), (40, -96), (80, -56), (90, -10), (66, -36), (30, -56), (-4, -66)],
                   [(-4, -66), (30, -56), (66, -36), (90, -10)], sx)
    front += strands(c, [[(0, -90), (40, -76), (74, -40)]], sx)
    front += sheen(c, [(-60, -88), (-16, -106), (30, -102)], sx)
    return back, front


def granny(d, c, sx=1.0):
    back = shape(d, c, [(x, y) for x, y in bumpy(0, -104, 40, 30, 6, 0.05)], sx)
    back += shape(d, c, mirror([(0, -108), (78, -96), (102, -40), (98, 30), (80, 50), (0, 54)]), sx)
    front = shape(d, c, [(-96, 30), (-108, -20), (-98, -70), (-56, -106), (0, -114), (56, -106), (98, -70), (108, -20), (96, 30),
                         (82, 26), (80, -10), (66, -44), (30, -58), (0, -52), (-30, -58), (-66, -44), (-80, -10), (-82, 26)], sx)
    front += strands(c, [[(-90, 0), (-70, -60), (-20, -90)], [(90, 0), (70, -60), (20, -90)], [(-40, -60), (0, -80), (40, -60)],
                         [(-96, 20), (-100, -30)], [(96, 20), (100, -30)]], sx, op=0.5)
    front += sheen(c, [(-60, -90), (0, -108), (50, -96)], sx, op=0.4)
    return back, front


# ------------------------------------------------------------------ male styles
def short_textured(d, c, sx=1.0):
    back = shape(d, c, mirror([(0, -112), (76, -98), (90, -40), (88, 10), (72, 18), (0, 20)]), sx)
    front = shape(d, c, [(-84, 0), (-92, -50), (-80, -90), (-50, -116), (-20, -126), (10, -132), (40, -126), (70, -112), (92, -80),
                         (94, -30), (86, 4), (80, -30), (74, -52), (50, -64), (24, -56), (6, -70), (-20, -60), (-50, -64),
                         (-74, -52), (-80, -26)], sx)
    front += strands(c, [[(-40, -70), (-20, -110), (10, -124)], [(0, -66), (20, -106), (50, -118)], [(30, -62), (56, -96), (80, -100)],
                         [(-66, -58), (-60, -96), (-30, -116)]], sx, op=0.5)
    front += sheen(c, [(-40, -106), (0, -122), (40, -116)], sx, op=0.35)
    return back, front


def messy_fringe(d, c, sx=1.0):
    back = shape(d, c, mirror([(0, -114), (80, -100), (98, -44), (96, 10), (84, 40), (50, 52), (0, 54)]), sx)
    front = shape(d, c, [(-90, 6), (-100, -44), (-86, -96), (-56, -116), (-30, -124), (-8, -120), (14, -130), (40, -122),
                         (66, -112), (96, -80), (102, -30), (96, 8),
                         (90, 22), (84, -8), (80, -40), (70, -56), (58, -48), (44, -60), (26, -50), (10, -62), (-12, -50),
                         (-30, -62), (-50, -52), (-66, -60), (-78, -44), (-82, -6), (-88, 20)], sx)
    for pts in ([(-14, -80, 24), (-26, -58, 16), (-36, -46, 4)], [(30, -84, 22), (40, -60, 14), (50, -48, 4)],
                [(-80, -60, 22), (-90, -30, 14), (-94, -10, 4)], [(82, -60, 22), (92, -30, 14), (96, -10, 4)]):
        front += lock(d, c, pts, sx, sw=2.5)
    front += strands(c, [[(-60, -60), (-50, -96), (-20, -116)], [(0, -62), (10, -94), (40, -112)], [(50, -56), (60, -90), (80, -96)],
                         [(-90, 0), (-94, -30)], [(90, 0), (96, -30)]], sx, op=0.5)
    front += sheen(c, [(-50, -104), (-10, -118), (40, -112)], sx, op=0.3)
    return back, front


def curly_short(d, c, sx=1.0, cap=None):
    back = shape(d, c, mirror([(0, -108), (74, -96), (88, -40), (86, 8), (72, 16), (0, 16)]), sx)
    pts = bumpy(0, -66, 92, 56, 12, 0.07, 0.0)
    cap_pts = [p for p in pts if p[1] < -40]
    front = shape(d, c, [(-86, 0), (-90, -40)] + sorted([p for p in pts if p[1] < -50], key=lambda p: p[0]) +
                  [(90, -40), (86, 0), (80, -36), (60, -52), (20, -56), (-20, -56), (-60, -52), (-80, -36)], sx)
    _ = cap_pts
    for i in range(14):
        x = -70 + i * 11
        y = -70 - 26 * math.sin(i / 13.0 * math.pi)
        front += path("M%s %s a5 5 0 1 1 7 5" % (f(CX + x * sx), f(EY + y)), fill="none", stroke=dark(c, 0.35), sw=2,
                      extra='stroke-opacity="0.55"')
    if cap:
        cc = cap
        dome = [(-92, -48), (-96, -84), (-70, -120), (0, -136), (70, -120), (96, -84), (92, -48), (60, -60), (0, -64), (-60, -60)]
        front += shape(d, cc, dome, sx)
        front += path(cr(P([(-92, -48), (-60, -60), (0, -64), (60, -60), (92, -48)], sx)), fill="none", stroke=dark(cc, 0.35), sw=8)
        front += path("M%s %s Q%s %s %s %s" % (f(CX - 22 * sx), f(EY - 62), f(CX), f(EY - 84), f(CX + 22 * sx), f(EY - 62)),
                      fill=dark(c, 0.1), stroke=dark(cc, 0.35), sw=3)
        front += path(cr(P([(0, -134), (-6, -100), (0, -72)], sx)), fill="none", stroke=dark(cc, 0.3), sw=2.5)
        front += circle(CX, EY - 134, 6, fill=dark(cc, 0.15))
        front += sheen(cc, [(-60, -110), (-20, -128), (20, -128)], sx, op=0.4)
    return back, front


def neat_side(d, c, sx=1.0, grey=None):
    back = shape(d, c, mirror([(0, -112), (76, -98), (90, -40), (88, 10), (72, 18), (0, 20)]), sx)
    front = shape(d, c, [(-84, 0), (-92, -54), (-74, -100), (-30, -120), (20, -122), (70, -110), (94, -70), (90, -10), (84, 4),
                         (80, -40), (64, -60), (30, -64), (-10, -70), (-40, -82), (-44, -70), (-66, -60), (-80, -30)], sx)
    front += strands(c, [[(-40, -84), (-60, -100)], [(-20, -74), (20, -104), (70, -100)], [(0, -68), (40, -90), (84, -70)]], sx, op=0.5)
    if grey:
        for s in (-1, 1):
            front += path(cr(P([(s * 84, 0), (s * 88, -24), (s * 86, -46)], sx)), fill="none", stroke=grey, sw=5, extra='stroke-opacity="0.6"')
    front += sheen(c, [(-10, -108), (30, -112), (66, -98)], sx, op=0.3)
    return back, front


def glasses(ch, colour, shape_="rect", sx=1.0):
    out = ""
    m = ch["face"].startswith("m")
    exo = (36 if m else 34) * sx
    for s in (-1, 1):
        ex = CX + s * exo
        if shape_ == "round":
            out += circle(ex, EY + 1, 25, fill=CREAM, op=0.12)
            out += circle(ex, EY + 1, 25, fill="none", stroke=colour, sw=4)
        else:
            out += rect(ex - 28, EY - 18, 56, 38, 12, fill=CREAM, op=0.12)
            out += rect(ex - 28, EY - 18, 56, 38, 12, fill="none", stroke=colour, sw=4.5)
        out += path("M%s %s L%s %s" % (f(ex + s * (26 if shape_ == "round" else 28)), f(EY - 4), f(CX + s * 80 * sx), f(EY - 8)),
                    fill="none", stroke=colour, sw=4)
        out += path("M%s %s l%s -5" % (f(ex - s * 12), f(EY - 10), f(s * 8)), fill="none", stroke=CREAM, sw=3, extra='stroke-opacity="0.7"')
    out += path("M%s %s Q%s %s %s %s" % (f(CX - 9), f(EY - 2), f(CX), f(EY - 10), f(CX + 9), f(EY - 2)), fill="none", stroke=colour, sw=4)
    return out


STYLES = {
    "long_wavy": long_wavy, "ponytail": ponytail, "bob": bob, "long_straight": long_straight,
    "long_straight_nobangs": lambda d, c, sx=1.0: long_straight(d, c, sx, bangs=False),
    "top_bun": top_bun, "curly_volume": curly_volume, "shoulder_wave": shoulder_wave, "granny": granny,
    "short_textured": short_textured, "messy_fringe": messy_fringe, "curly_short": curly_short, "neat_side": neat_side,
}
