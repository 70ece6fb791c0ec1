"""Figure geometry and drawing pieces for the character rig (700 x 1200 canvas, feet at y 1188, centre x 350).

All pieces of one character are drawn in the same canvas coordinates, so the layer files overlay exactly.
"""
import math

from svgkit import (CREAM, PLUM, Doc, circle, dark, ellipse, f, group, mix, path, rect)  # noqa: F401

W, H = 700, 1200
CX = 350
FEET = 1188


# ---------------------------------------------------------------- curves
def cr(pts, closed=False, move=True):
    """Catmull-Rom spline through pts as cubic Bezier path data."""
    n = len(pts)
    if n < 2:
        return ""
    out = ["M%s %s" % (f(pts[0][0]), f(pts[0][1]))] if move else []
    rng = range(n) if closed else range(n - 1)
    for i in rng:
        p0 = pts[(i - 1) % n] if closed else pts[max(i - 1, 0)]
        p1 = pts[i % n]
        p2 = pts[(i + 1) % n] if closed else pts[i + 1]
        p3 = pts[(i + 2) % n] if closed else pts[min(i + 2, n - 1)]
        c1 = (p1[0] + (p2[0] - p0[0]) / 6.0, p1[1] + (p2[1] - p0[1]) / 6.0)
        c2 = (p2[0] - (p3[0] - p1[0]) / 6.0, p2[1] - (p3[1] - p1[1]) / 6.0)
        out.append("C%s %s %s %s %s %s" % (f(c1[0]), f(c1[1]), f(c2[0]), f(c2[1]), f(p2[0]), f(p2[1])))
    if closed:
        out.append("Z")
    return " ".join(out)


def sym(right, cx=CX, dx=0.0):
    """Closed symmetric outline: right = [(x_offset, y)] from top centre to bottom centre (x 0 at both ends).
    dx inflates every half-width."""
    pts = [(cx + (x + dx if x > 0 else x), y) for x, y in right]
    left = [(cx - (x + dx), y) for x, y in reversed(right[1:-1])]
    return cr(pts + left, closed=True)


def limb(pts, start="round", end="round", start_ratio=1.0):
    """Tapered tube along [(x, y, width)], with round or flat ends."""
    n = len(pts)
    Ls, Rs = [], []
    for i, (x, y, w) in enumerate(pts):
        a = pts[max(i - 1, 0)]
        b = pts[min(i + 1, n - 1)]
        tx, ty = b[0] - a[0], b[1] - a[1]
        ln = math.hypot(tx, ty) or 1
        nx, ny = -ty / ln, tx / ln
        Ls.append((x + nx * w / 2, y + ny * w / 2))
        Rs.append((x - nx * w / 2, y - ny * w / 2))
    d = cr(Ls)
    r_end = pts[-1][2] / 2
    if end == "round":
        d += " A%s %s 0 0 0 %s %s" % (f(r_end), f(r_end), f(Rs[-1][0]), f(Rs[-1][1]))
    else:
        d += " L%s %s" % (f(Rs[-1][0]), f(Rs[-1][1]))
    d += " " + cr(list(reversed(Rs)), move=False)
    r0 = pts[0][2] / 2
    if start == "round":
        rot = math.degrees(math.atan2(Ls[0][1] - Rs[0][1], Ls[0][0] - Rs[0][0]))
        d += " A%s %s %s 0 0 %s %s" % (f(r0), f(r0 * start_ratio), f(rot), f(Ls[0][0]), f(Ls[0][1]))
    d += " Z"
    return d


def along(pts, t):
    """Point list truncated at fraction t of the polyline length (interpolating widths)."""
    segs = [math.hypot(pts[i + 1][0] - pts[i][0], pts[i + 1][1] - pts[i][1]) for i in range(len(pts) - 1)]
    total = sum(segs)
    goal = total * t
    out = [pts[0]]
    acc = 0
    for i, s in enumerate(segs):
        if acc + s >= goal:
            u = (goal - acc) / s if s else 0
            a, b = pts[i], pts[i + 1]
            out.append(tuple(a[k] + (b[k] - a[k]) * u for k in range(3)))
            return out
        out.append(pts[i + 1])
        acc += s
    return out


def from_frac(pts, t):
    """Point list from fraction t to the end."""
    rev = [p for p in reversed(pts)]
    part = along(rev, 1 - t)
    return list(reversed(part))


def widen(pts, dw):
    return [(x, y, w + dw) for x, y, w in pts]


def point_at(pts, t):
    p = along(pts, t)[-1]
    return p


# ---------------------------------------------------------------- colours
def fillc(d, c, top=0.2, bot=0.1):
    return d.vg(mix(c, CREAM, top), mix(c, PLUM, bot))


def ol(c):
    return dark(c, 0.35)


# ---------------------------------------------------------------- body templates
class Body:
    """Landmarks of one body type, in canvas pixels."""

    def __init__(self, kind):
        self.kind = kind
        m = kind == "m"
        old = kind == "old"
        self.neck_w = 30 if m else 24
        self.neck_base = 300
        self.shoulder = (108 if m else (86 if not old else 88), 322)
        sw = 1.0
        if m:
            self.torso = [(0, 292), (40, 294), (92, 304), (114, 326), (108, 372), (100, 420), (86, 480),
                          (84, 530), (86, 580), (84, 626), (0, 632)]
            self.waist, self.hip, self.crotch = 480, 580, 632
            self.legs = [(CX - 44, 606, 90), (CX - 46, 760, 86), (CX - 45, 885, 66), (CX - 45, 990, 66), (CX - 43, 1130, 46)]
            self.arm = [(0, 322, 64), (20, 470, 50), (30, 600, 38)]
        elif old:
            self.torso = [(0, 292), (34, 294), (78, 306), (92, 330), (88, 372), (92, 410), (82, 450), (80, 485),
                          (90, 540), (96, 585), (90, 626), (0, 632)]
            self.waist, self.hip, self.crotch = 485, 585, 632
            self.legs = [(CX - 46, 600, 96), (CX - 42, 760, 78), (CX - 38, 885, 58), (CX - 38, 985, 60), (CX - 36, 1130, 38)]
            self.arm = [(0, 326, 54), (18, 470, 42), (24, 592, 32)]
        else:
            self.torso = [(0, 292), (32, 294), (74, 304), (90, 326), (80, 364), (84, 396), (74, 432), (62, 480),
                          (76, 530), (92, 580), (88, 626), (0, 632)]
            self.waist, self.hip, self.crotch = 480, 580, 632
            self.legs = [(CX - 45, 600, 92), (CX - 40, 760, 72), (CX - 35, 885, 52), (CX - 36, 985, 56), (CX - 33, 1130, 32)]
            self.arm = [(0, 324, 50), (16, 470, 38), (22, 590, 28)]
        _ = sw

    def leg(self, side):
        """side -1 = screen left, +1 = screen right."""
        return [(CX + (x - CX) * -side, y, w) for x, y, w in self.legs] if side == 1 else list(self.legs)

    def arm_pts(self, side, pose="down"):
        sx, sy = self.shoulder
        x0 = CX + side * sx
        if pose == "hip":
            hipx = self.torso[9][0] if self.kind != "m" else 86
            return [(x0, sy, self.arm[0][2]), (CX + side * (sx + 66), 450, self.arm[1][2]),
                    (CX + side * (hipx + 4), 560, self.arm[2][2])]
        if pose == "pocket":
            return [(x0, sy, self.arm[0][2]), (CX + side * (sx + 18), 466, self.arm[1][2]),
                    (CX + side * (sx - 4), 575, self.arm[2][2])]
        return [(x0 + side * dx, y, w) for dx, y, w in self.arm]

    def torso_path(self, dx=0):
        return sym(self.torso, dx=dx)


# ---------------------------------------------------------------- regions for clipping garments
def region_between(top_curve, bottom_y, x0=0, x1=W, bottom_curve=None):
    """Region below a curve [(x,y)...] (left to right) and above bottom_y (or a bottom curve, left to right)."""
    d = cr(top_curve)
    d += " L%s %s L%s %s" % (f(x1), f(top_curve[-1][1]), f(x1), f(bottom_y))
    if bottom_curve:
        d += " L%s %s " % (f(bottom_curve[-1][0]), f(bottom_curve[-1][1]))
        d += cr(list(reversed(bottom_curve)), move=False)
    d += " L%s %s L%s %s Z" % (f(x0), f(bottom_y), f(x0), f(top_curve[0][1]))
    return d


def neckline(kind, body):
    """Neckline curve from far left to far right (beyond the torso)."""
    m = body.kind == "m"
    w = 40 if m else 34
    if kind == "crew":
        pts = [(CX - 200, 250), (CX - w - 6, 296), (CX, 318), (CX + w + 6, 296), (CX + 200, 250)]
    elif kind == "v":
        pts = [(CX - 200, 250), (CX - w - 4, 296), (CX, 372), (CX + w + 4, 296), (CX + 200, 250)]
    elif kind == "deepv":
        pts = [(CX - 200, 250), (CX - w - 2, 296), (CX, 420), (CX + w + 2, 296), (CX + 200, 250)]
    elif kind == "scoop":
        pts = [(CX - 200, 250), (CX - w - 18, 300), (CX, 356), (CX + w + 18, 300), (CX + 200, 250)]
    elif kind == "square":
        pts = [(CX - 200, 250), (CX - 52, 302), (CX - 48, 352), (CX, 356), (CX + 48, 352), (CX + 52, 302), (CX + 200, 250)]
    elif kind == "off":
        pts = [(CX - 200, 352), (CX - 90, 344), (CX, 360), (CX + 90, 344), (CX + 200, 352)]
    elif kind == "strapless":
        pts = [(CX - 200, 372), (CX - 80, 366), (CX - 30, 376), (CX, 370), (CX + 30, 376), (CX + 80, 366), (CX + 200, 372)]
    elif kind == "sweetheart":
        pts = [(CX - 200, 368), (CX - 84, 360), (CX - 40, 350), (CX, 376), (CX + 40, 350), (CX + 84, 360), (CX + 200, 368)]
    elif kind == "high":
        pts = [(CX - 200, 250), (CX - w - 6, 294), (CX, 306), (CX + w + 6, 294), (CX + 200, 250)]
    else:
        raise ValueError(kind)
    return pts


def hem_curve(y, bow=8, x0=CX - 220, x1=CX + 220):
    return [(x0, y - bow), (CX, y + bow), (x1, y - bow)]
