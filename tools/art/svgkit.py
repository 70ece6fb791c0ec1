"""Small helpers for writing the game's SVG art by hand-tuned code.

Everything is plain SVG 1.1 (shapes, paths, linear/radial gradients, opacity, clipPath, transforms) so the in-game
rasteriser draws it exactly like rsvg does on the contact sheets.
"""
import os

PLUM = "#3B2030"
ROSE = "#7A2E3A"
BLUSH = "#F4C7C3"
CREAM = "#FFF4E6"
GOLD = "#E8B04B"
TEAL = "#2F8F8A"
NIGHT = "#1F2A4A"
SKY = "#9FD3E8"
LEAF = "#6BAF6B"


def rgb(c):
    c = c.lstrip("#")
    return tuple(int(c[i:i + 2], 16) for i in (0, 2, 4))


def hexc(t):
    return "#%02X%02X%02X" % tuple(max(0, min(255, round(v))) for v in t)


def mix(a, b, t):
    """Blend colour a towards b by t (0..1)."""
    ra, rb = rgb(a), rgb(b)
    return hexc(tuple(ra[i] + (rb[i] - ra[i]) * t for i in range(3)))


def dark(c, t=0.35):
    """A darker shade of the same hue (used for outlines)."""
    r = rgb(c)
    return hexc(tuple(v * (1 - t) for v in r))


def light(c, t=0.3):
    return mix(c, CREAM, t)


def f(v):
    s = ("%.2f" % v).rstrip("0").rstrip(".")
    return "0" if s == "-0" else s


class Doc:
    def __init__(self, w, h, comment=None):
        self.w, self.h = w, h
        self.defs = []
        self.body = []
        self.n = 0
        self.comment = comment
        self._grads = {}

    def uid(self, p="g"):
        self.n += 1
        return "%s%d" % (p, self.n)

    def lin(self, stops, x1=0, y1=0, x2=0, y2=1, user=None):
        """Vertical (by default) linear gradient; stops = [(offset, colour[, opacity])].
        user=(x1,y1,x2,y2) makes it userSpaceOnUse so many shapes share one continuous gradient."""
        key = ("lin", tuple(map(tuple, stops)), x1, y1, x2, y2, user)
        if key in self._grads:
            return "url(#%s)" % self._grads[key]
        i = self.uid("l")
        st = "".join('<stop offset="%s" stop-color="%s"%s/>' % (
            f(s[0]), s[1], (' stop-opacity="%s"' % f(s[2])) if len(s) > 2 else "") for s in stops)
        if user:
            self.defs.append('<linearGradient id="%s" gradientUnits="userSpaceOnUse" x1="%s" y1="%s" x2="%s" y2="%s">%s</linearGradient>'
                             % (i, f(user[0]), f(user[1]), f(user[2]), f(user[3]), st))
        else:
            self.defs.append('<linearGradient id="%s" x1="%s" y1="%s" x2="%s" y2="%s">%s</linearGradient>' % (i, x1, y1, x2, y2, st))
        self._grads[key] = i
        return "url(#%s)" % i

    def vg(self, top, bottom, mid=None):
        if mid:
            return self.lin([(0, top), (0.5, mid), (1, bottom)])
        return self.lin([(0, top), (1, bottom)])

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5, user=None):
        key = ("rad", tuple(map(tuple, stops)), cx, cy, r, user)
        if key in self._grads:
            return "url(#%s)" % self._grads[key]
        i = self.uid("r")
        st = "".join('<stop offset="%s" stop-color="%s"%s/>' % (
            f(s[0]), s[1], (' stop-opacity="%s"' % f(s[2])) if len(s) > 2 else "") for s in stops)
        if user:
            self.defs.append('<radialGradient id="%s" gradientUnits="userSpaceOnUse" cx="%s" cy="%s" r="%s">%s</radialGradient>'
                             % (i, f(user[0]), f(user[1]), f(user[2]), st))
        else:
            self.defs.append('<radialGradient id="%s" cx="%s" cy="%s" r="%s">%s</radialGradient>' % (i, cx, cy, r, st))
        self._grads[key] = i
        return "url(#%s)" % i

    def clip(self, inner):
        i = self.uid("c")
        self.defs.append('<clipPath id="%s">%s</clipPath>' % (i, inner))
        return "url(#%s)" % i

    def add(self, s):
        self.body.append(s)
        return self

    def text(self):
        out = ['<?xml version="1.0" encoding="UTF-8"?>']
        if self.comment:
            out.append("<!-- %s -->" % self.comment)
        out.append('<svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="%d" height="%d" viewBox="0 0 %d %d">'
                   % (self.w, self.h, self.w, self.h))
        if self.defs:
            out.append("<defs>" + "".join(self.defs) + "</defs>")
        out.extend(self.body)
        out.append("</svg>")
        return "\n".join(out) + "\n"

    def save(self, path):
        os.makedirs(os.path.dirname(path), exist_ok=True)
        with open(path, "w") as fh:
            fh.write(self.text())


def attrs(fill=None, stroke=None, sw=None, op=None, extra=""):
    a = []
    if fill is not None:
        a.append('fill="%s"' % fill)
    if stroke:
        a.append('stroke="%s" stroke-width="%s" stroke-linejoin="round" stroke-linecap="round"' % (stroke, f(sw or 3)))
    if op is not None:
        a.append('opacity="%s"' % f(op))
    if extra:
        a.append(extra)
    return " ".join(a)


def rect(x, y, w, h, r=0, **k):
    return '<rect x="%s" y="%s" width="%s" height="%s" rx="%s" ry="%s" %s/>' % (f(x), f(y), f(w), f(h), f(r), f(r), attrs(**k))


def circle(cx, cy, r, **k):
    return '<circle cx="%s" cy="%s" r="%s" %s/>' % (f(cx), f(cy), f(r), attrs(**k))


def ellipse(cx, cy, rx, ry, **k):
    return '<ellipse cx="%s" cy="%s" rx="%s" ry="%s" %s/>' % (f(cx), f(cy), f(rx), f(ry), attrs(**k))


def path(d, **k):
    return '<path d="%s" %s/>' % (d, attrs(**k))


def group(inner, transform=None, op=None, clip=None):
    a = []
    if transform:
        a.append('transform="%s"' % transform)
    if op is not None:
        a.append('opacity="%s"' % f(op))
    if clip:
        a.append('clip-path="%s"' % clip)
    return "<g %s>%s</g>" % (" ".join(a), "".join(inner) if isinstance(inner, (list, tuple)) else inner)


def shadow(shape_svg, dx=0, dy=8):
    """Soft plum shadow (20 %) of a shape string (the shape's own fill is overridden by the group)."""
    return '<g transform="translate(%s,%s)" opacity="0.2" fill="%s">%s</g>' % (f(dx), f(dy), PLUM, shape_svg)
