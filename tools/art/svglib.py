"""Small SVG writer and a kit of reusable props for Rosewood's vector art.

Everything is plain SVG 1.1 (shapes, paths, linear/radial gradients, opacity), so any rasteriser draws it the same.
Gradients use objectBoundingBox units: a vertical gradient always runs over the shape it fills.
"""
import math
import random

ROSE, PLUM, BLUSH, CREAM = '#7A2E3A', '#3B2030', '#F4C7C3', '#FFF4E6'
GOLD, TEAL, NIGHT, SKY, LEAF = '#E8B04B', '#2F8F8A', '#1F2A4A', '#9FD3E8', '#6BAF6B'


# ---------------------------------------------------------------- colours
def _rgb(c):
    c = c.lstrip('#')
    return tuple(int(c[i:i + 2], 16) for i in (0, 2, 4))


def _hex(t):
    return '#%02X%02X%02X' % tuple(max(0, min(255, int(round(v)))) for v in t)


def mix(a, b, t):
    """Colour between a (t=0) and b (t=1)."""
    A, B = _rgb(a), _rgb(b)
    return _hex([A[i] + (B[i] - A[i]) * t for i in range(3)])


def dark(c, t=0.35):
    """A darker shade of the same hue (for outlines and shaded sides)."""
    return mix(_hex([v * (1 - t) for v in _rgb(c)]), PLUM, t * 0.15)


def light(c, t=0.3):
    return mix(c, CREAM, t)


def n(x):
    r = round(float(x), 1)
    if r == int(r):
        return str(int(r))
    return ('%.1f' % r)


# ---------------------------------------------------------------- document
class Doc:
    def __init__(self, w, h):
        self.w, self.h = w, h
        self.defs = []
        self.out = []
        self.cache = {}
        self.k = 0

    def _id(self, p='g'):
        self.k += 1
        return '%s%d' % (p, self.k)

    @staticmethod
    def _stops(cols):
        st = []
        m = len(cols)
        for i, c in enumerate(cols):
            if isinstance(c, tuple):
                if len(c) == 3:
                    off, col, op = c
                else:
                    off, col = c
                    op = 1
            else:
                off, col, op = (i / (m - 1) if m > 1 else 0), c, 1
            st.append((round(off, 3), col, round(op, 3)))
        return tuple(st)

    @staticmethod
    def _stoptext(st):
        s = ''
        for off, col, op in st:
            s += '<stop offset="%s" stop-color="%s"%s/>' % (off, col, '' if op == 1 else ' stop-opacity="%s"' % op)
        return s

    def lg(self, *cols, x1=0, y1=0, x2=0, y2=1):
        """Linear gradient (vertical by default) over the filled shape; returns a paint."""
        st = self._stops(cols)
        key = ('l', st, x1, y1, x2, y2)
        if key not in self.cache:
            i = self._id()
            self.defs.append('<linearGradient id="%s" x1="%s" y1="%s" x2="%s" y2="%s">%s</linearGradient>'
                             % (i, x1, y1, x2, y2, self._stoptext(st)))
            self.cache[key] = 'url(#%s)' % i
        return self.cache[key]

    def rg(self, *cols, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None):
        st = self._stops(cols)
        key = ('r', st, cx, cy, r, fx, fy)
        if key not in self.cache:
            i = self._id()
            f = '' if fx is None else ' fx="%s" fy="%s"' % (fx, fy)
            self.defs.append('<radialGradient id="%s" cx="%s" cy="%s" r="%s"%s>%s</radialGradient>'
                             % (i, cx, cy, r, f, self._stoptext(st)))
            self.cache[key] = 'url(#%s)' % i
        return self.cache[key]

    def paint(self, f):
        """'#hex' stays; a tuple/list of colours becomes a vertical gradient."""
        if isinstance(f, (tuple, list)):
            return self.lg(*f)
        return f

    @staticmethod
    def base(f):
        if isinstance(f, (tuple, list)):
            c = f[0]
            if isinstance(c, tuple):
                c = c[1]
            return c
        return f

    def _attrs(self, fill, ol, kw):
        a = ''
        if fill is not None:
            a += ' fill="%s"' % self.paint(fill)
        if ol:
            col = kw.pop('olc', None) or dark(self.base(fill) if fill and not str(fill).startswith('url') and fill != 'none' else PLUM)
            a += ' stroke="%s" stroke-width="%s" stroke-linejoin="round" stroke-linecap="round"' % (col, n(ol))
        kw.pop('olc', None)
        for k, v in kw.items():
            if v is None:
                continue
            k = k.rstrip('_').replace('_', '-')
            if isinstance(v, float):
                v = n(v) if abs(v) >= 1 or v == 0 else ('%.3g' % v)
            a += ' %s="%s"' % (k, v)
        return a

    def rect(self, x, y, w, h, fill, rx=0, ol=0, **kw):
        r = ' rx="%s"' % n(rx) if rx else ''
        self.out.append('<rect x="%s" y="%s" width="%s" height="%s"%s%s/>'
                        % (n(x), n(y), n(max(w, 0)), n(max(h, 0)), r, self._attrs(fill, ol, kw)))

    def circle(self, cx, cy, r, fill, ol=0, **kw):
        self.out.append('<circle cx="%s" cy="%s" r="%s"%s/>' % (n(cx), n(cy), n(r), self._attrs(fill, ol, kw)))

    def ellipse(self, cx, cy, rx, ry, fill, ol=0, **kw):
        self.out.append('<ellipse cx="%s" cy="%s" rx="%s" ry="%s"%s/>'
                        % (n(cx), n(cy), n(rx), n(ry), self._attrs(fill, ol, kw)))

    def path(self, d, fill, ol=0, **kw):
        self.out.append('<path d="%s"%s/>' % (d, self._attrs(fill, ol, kw)))

    def poly(self, pts, fill, ol=0, **kw):
        self.path('M' + ' L'.join('%s %s' % (n(x), n(y)) for x, y in pts) + ' Z', fill, ol, **kw)

    def line(self, x1, y1, x2, y2, col, w=3, **kw):
        self.out.append('<line x1="%s" y1="%s" x2="%s" y2="%s" stroke="%s" stroke-width="%s" stroke-linecap="round"%s/>'
                        % (n(x1), n(y1), n(x2), n(y2), col, n(w), self._attrs(None, 0, kw)))

    def stroke(self, d, col, w=3, **kw):
        self.out.append('<path d="%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="round" stroke-linejoin="round"%s/>'
                        % (d, col, n(w), self._attrs(None, 0, kw)))

    def g(self, **kw):
        self.out.append('<g%s>' % self._attrs(None, 0, kw))

    def end(self):
        self.out.append('</g>')

    def clip_rect(self, x, y, w, h, rx=0):
        """Defines a rectangular clip path; use as d.g(clip_path=...)."""
        i = self._id('c')
        self.defs.append('<clipPath id="%s"><rect x="%s" y="%s" width="%s" height="%s" rx="%s"/></clipPath>'
                         % (i, n(x), n(y), n(w), n(h), n(rx)))
        return 'url(#%s)' % i

    def glow(self, cx, cy, r, col=GOLD, op=0.6, ry=None):
        f = self.rg((0, col, op), (0.45, col, op * 0.45), (1, col, 0))
        if ry is None:
            self.circle(cx, cy, r, f)
        else:
            self.ellipse(cx, cy, r, ry, f)

    def shadow(self, cx, cy, rx, ry, op=0.2):
        self.ellipse(cx, cy, rx, ry, PLUM, fill_opacity=op)

    def text(self):
        return ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">\n<defs>%s</defs>\n%s\n</svg>\n'
                % (self.w, self.h, self.w, self.h, '\n'.join(self.defs), '\n'.join(self.out)))

    def save(self, fn):
        with open(fn, 'w') as f:
            f.write(self.text())


# ---------------------------------------------------------------- geometry helpers
def smooth(pts, closed=False):
    """Catmull-Rom spline through points as cubic Bezier path data."""
    if closed:
        P = [pts[-1]] + pts + pts[:2]
    else:
        P = [pts[0]] + pts + [pts[-1]]
    d = 'M%s %s' % (n(P[1][0]), n(P[1][1]))
    rng = range(1, len(P) - 2)
    for i in rng:
        p0, p1, p2, p3 = P[i - 1], P[i], P[i + 1], P[i + 2]
        c1 = (p1[0] + (p2[0] - p0[0]) / 6, p1[1] + (p2[1] - p0[1]) / 6)
        c2 = (p2[0] - (p3[0] - p1[0]) / 6, p2[1] - (p3[1] - p1[1]) / 6)
        d += ' C%s %s %s %s %s %s' % (n(c1[0]), n(c1[1]), n(c2[0]), n(c2[1]), n(p2[0]), n(p2[1]))
    if closed:
        d += ' Z'
    return d


def rrect_top(x, y, w, h, r):
    """Path of a rectangle with only the top corners rounded."""
    return ('M%s %s L%s %s Q%s %s %s %s L%s %s Q%s %s %s %s L%s %s Z'
            % (n(x), n(y + h), n(x), n(y + r), n(x), n(y), n(x + r), n(y), n(x + w - r), n(y),
               n(x + w), n(y), n(x + w), n(y + r), n(x + w), n(y + h)))


def arch(x, y, w, h):
    """Path of a round-topped arch, top of the arc at y."""
    r = w / 2
    return ('M%s %s L%s %s A%s %s 0 0 1 %s %s L%s %s Z'
            % (n(x), n(y + h), n(x), n(y + r), n(r), n(r), n(x + w), n(y + r), n(x + w), n(y + h)))


# ---------------------------------------------------------------- outdoor props
def sky(d, cols, y0=0, y1=None):
    d.rect(0, y0, d.w, (y1 or d.h) - y0, list(cols))


def sun(d, x, y, r, col=GOLD, halo=3.2):
    d.glow(x, y, r * halo, col, 0.55)
    d.circle(x, y, r, [light(col, 0.5), col])


def moon(d, x, y, r):
    d.glow(x, y, r * 3.5, CREAM, 0.35)
    d.circle(x, y, r, [CREAM, mix(CREAM, BLUSH, 0.5)])
    d.circle(x - r * 0.3, y - r * 0.2, r * 0.18, mix(CREAM, BLUSH, 0.6), fill_opacity=0.6)
    d.circle(x + r * 0.35, y + r * 0.3, r * 0.12, mix(CREAM, BLUSH, 0.6), fill_opacity=0.6)


def stars(d, rng, count, y_max, x0=0, x1=None, col=CREAM):
    x1 = x1 or d.w
    for _ in range(count):
        x, y = rng.uniform(x0, x1), rng.uniform(10, y_max)
        r = rng.choice([2, 2.5, 3, 3.5, 5])
        d.circle(x, y, r, col, fill_opacity=round(rng.uniform(0.4, 0.95), 2))
        if r >= 5:
            d.glow(x, y, 18, col, 0.4)


def cloud(d, x, y, s=1.0, col=CREAM, op=0.9):
    """A puffy flat-based cloud; (x, y) is the middle of its base."""
    shade = mix(col, SKY, 0.3)
    d.g(opacity=op)
    d.rect(x - 150 * s, y - 44 * s, 310 * s, 44 * s, shade, rx=22 * s)
    for (cx, cy, r) in ((-92, -40, 46), (-22, -66, 64), (62, -48, 50), (118, -30, 32)):
        d.circle(x + cx * s, y + cy * s, r * s, shade)
    for (cx, cy, r) in ((-92, -46, 40), (-22, -72, 56), (62, -54, 43), (118, -35, 26)):
        d.circle(x + cx * s, y + cy * s, r * s, col)
    d.rect(x - 136 * s, y - 60 * s, 270 * s, 34 * s, col, rx=17 * s)
    d.end()


def hills(d, rng, y, amp, fill, count=7, bottom=None, x0=-40, x1=None):
    x1 = x1 if x1 is not None else d.w + 40
    pts = []
    for i in range(count + 1):
        px = x0 + (x1 - x0) * i / count
        pts.append((px, y - rng.uniform(0, amp)))
    bottom = bottom or d.h
    d.path(smooth(pts) + ' L%s %s L%s %s Z' % (n(x1), n(bottom), n(x0), n(bottom)), fill)


def tree(d, x, base, h, leaf=LEAF, trunk='#8A5A44', rng=None, haze=None, op=1):
    """Round friendly deciduous tree; h is total height."""
    rng = rng or random.Random(int(x * 7 + h))
    if haze:
        leaf, trunk = mix(leaf, haze[0], haze[1]), mix(trunk, haze[0], haze[1])
    tw = h * 0.07
    d.g(opacity=op) if op != 1 else None
    d.shadow(x + h * 0.12, base, h * 0.34, h * 0.045)
    d.path('M%s %s Q%s %s %s %s L%s %s Q%s %s %s %s Z' % (
        n(x - tw), n(base), n(x - tw * 0.5), n(base - h * 0.3), n(x - tw * 0.45), n(base - h * 0.55),
        n(x + tw * 0.45), n(base - h * 0.55), n(x + tw * 0.5), n(base - h * 0.3), n(x + tw), n(base)),
        [light(trunk, 0.1), dark(trunk, 0.15)])
    cy = base - h * 0.62
    R = h * 0.3
    blobs = [(0, -0.35, 0.75), (-0.6, 0.05, 0.62), (0.6, 0.05, 0.62), (-0.3, 0.35, 0.6), (0.35, 0.35, 0.6),
             (0, 0.05, 0.8)]
    dk = dark(leaf, 0.25)
    for bx, by, br in blobs:
        d.circle(x + bx * R, cy + by * R, br * R, [light(leaf, 0.12), leaf, dk])
    for _ in range(4):
        a = rng.uniform(-2.6, -0.5)
        d.circle(x + math.cos(a) * R * 0.55, cy + math.sin(a) * R * 0.55, R * rng.uniform(0.14, 0.22),
                 light(leaf, 0.35), fill_opacity=0.45)
    d.end() if op != 1 else None


def pine(d, x, base, h, col='#3F7F5A', haze=None):
    if haze:
        col = mix(col, haze[0], haze[1])
    w = h * 0.42
    d.rect(x - h * 0.03, base - h * 0.15, h * 0.06, h * 0.15, mix('#7A4E3A', haze[0], haze[1]) if haze else '#7A4E3A')
    for i in range(3):
        top = base - h + i * h * 0.22
        bw = w * (0.55 + i * 0.25)
        bot = top + h * 0.42
        d.path('M%s %s Q%s %s %s %s Q%s %s %s %s Q%s %s %s %s Z' % (
            n(x), n(top), n(x + bw * 0.3), n(top + h * 0.2), n(x + bw), n(bot),
            n(x), n(bot + h * 0.05), n(x - bw), n(bot), n(x - bw * 0.3), n(top + h * 0.2), n(x), n(top)),
            [light(col, 0.15), dark(col, 0.15)])


def bush(d, x, base, w, h, col=LEAF, flowers=None, rng=None):
    rng = rng or random.Random(int(x + w))
    d.shadow(x + w * 0.1, base, w * 0.55, h * 0.12)
    pts = [(x - w / 2, base)]
    k = 5
    for i in range(k + 1):
        a = math.pi + math.pi * i / k
        pts.append((x + math.cos(a) * w / 2 * 0.92, base - h * 0.25 + math.sin(a) * h * 0.75 * rng.uniform(0.85, 1.05)))
    pts.append((x + w / 2, base))
    d.path(smooth(pts) + ' Z', [light(col, 0.1), dark(col, 0.2)])
    if flowers:
        for _ in range(int(w / 25)):
            fx = x + rng.uniform(-0.4, 0.4) * w
            fy = base - rng.uniform(0.2, 0.85) * h
            d.circle(fx, fy, rng.uniform(7, 11), rng.choice(flowers))


def lamp_post(d, x, base, h, lit=False, col='#3B3550'):
    d.shadow(x, base, 30, 7)
    d.rect(x - 22, base - 30, 44, 30, col, rx=8)
    d.rect(x - 8, base - h, 16, h, [light(col, 0.15), col], rx=6)
    d.path('M%s %s q0 -40 50 -40' % (n(x), n(base - h + 10)), 'none', stroke=col, stroke_width=10)
    hx_, hy = x + 50, base - h - 30
    if lit:
        d.glow(hx_, hy + 20, 260, GOLD, 0.5)
    d.path('M%s %s l-34 46 h68 Z' % (n(hx_), n(hy - 12)), col)
    d.ellipse(hx_, hy + 38, 30, 12, CREAM if lit else mix(col, SKY, 0.4))
    if lit:
        d.ellipse(hx_, hy + 38, 22, 8, '#FFF0C8')


def bench(d, x, base, w=260, col='#A0674A', metal='#4A3F55'):
    d.shadow(x + 30, base, w * 0.6, 14)
    for lx in (x - w * 0.4, x + w * 0.4):
        d.rect(lx - 7, base - 70, 14, 70, metal, rx=5)
    for i, yy in enumerate((base - 150, base - 118)):
        d.rect(x - w / 2, yy, w, 22, [light(col, 0.15), col], rx=9, ol=3)
    d.rect(x - w / 2 - 10, base - 78, w + 20, 24, [light(col, 0.2), col], rx=10, ol=3)


def fence(d, x0, x1, base, h, col=CREAM, step=46):
    d.rect(x0, base - h * 0.75, x1 - x0, 14, dark(col, 0.1))
    d.rect(x0, base - h * 0.35, x1 - x0, 14, dark(col, 0.1))
    x = x0
    while x < x1:
        d.path('M%s %s v%s q0 -16 14 -26 q14 10 14 26 v%s Z' % (n(x), n(base), n(-h + 26), n(h - 26)),
               [col, dark(col, 0.12)])
        x += step


def house(d, x, base, w, h, wall=CREAM, roof=ROSE, lit=False, rng=None, door=True, chimney=True, win_h=80):
    """Simple gabled town house, x is the left edge."""
    rng = rng or random.Random(int(x * 3 + w))
    roof_h = w * 0.42
    if chimney:
        d.rect(x + w * 0.68, base - h - roof_h * 0.85, w * 0.1, roof_h * 0.5, dark(wall, 0.2))
    d.rect(x, base - h, w, h, [light(wall, 0.1), dark(wall, 0.08)])
    d.path('M%s %s L%s %s Q%s %s %s %s L%s %s Z' % (
        n(x - 18), n(base - h + 8), n(x + w / 2 - 20), n(base - h - roof_h + 8), n(x + w / 2), n(base - h - roof_h - 6),
        n(x + w / 2 + 20), n(base - h - roof_h + 8), n(x + w + 18), n(base - h + 8)), [light(roof, 0.1), dark(roof, 0.15)])
    cols = max(2, int(w / 110))
    rows = max(1, int((h - (140 if door else 30)) / (win_h + 50)))
    ww, wh = w / cols * 0.5, win_h
    for r in range(rows):
        for c in range(cols):
            wx = x + w / cols * (c + 0.25)
            wy = base - h + win_h * 0.5 + r * (win_h + 50)
            on = lit and rng.random() < 0.6
            window(d, wx, wy, ww, wh, 'lit' if on else ('night' if lit else 'day'), frame=CREAM if not lit else '#E8D8C8',
                   mull=(1, 1), sill=False)
    if door:
        dw = min(80, w * 0.25)
        dx = x + w / 2 - dw / 2
        d.path(arch(dx, base - 130, dw, 130), [light('#7A4E5A', 0.1), '#5E3A48'])
        d.circle(dx + dw * 0.78, base - 60, 5, GOLD)


def window(d, x, y, w, h, view='day', frame=CREAM, mull=(2, 2), sill=True, curtains=None, rnd=10, arch_top=False, inside=None):
    """Window with glass showing a view: 'day', 'dusk', 'night', 'lit' (warm light inside), 'golden', or a tuple."""
    views = {
        'day': [light(SKY, 0.15), SKY, light(SKY, 0.45)],
        'dusk': [mix(ROSE, PLUM, 0.3), ROSE, BLUSH],
        'night': [NIGHT, mix(NIGHT, '#3A4A7A', 0.7)],
        'lit': [light(GOLD, 0.55), GOLD],
        'golden': [light(GOLD, 0.3), BLUSH],
        'eve': [mix(NIGHT, ROSE, 0.35), mix(ROSE, GOLD, 0.4)],
    }
    glass = views[view] if isinstance(view, str) else list(view)
    fw = max(6, w * 0.06)
    if arch_top:
        d.path(arch(x - fw, y - fw, w + fw * 2, h + fw * 2), [frame, dark(frame, 0.1)])
        d.path(arch(x, y, w, h), glass)
    else:
        d.rect(x - fw, y - fw, w + fw * 2, h + fw * 2, [frame, dark(frame, 0.1)], rx=rnd)
        d.rect(x, y, w, h, glass, rx=max(2, rnd - 4))
    if inside:
        d.g(clip_path=d.clip_rect(x, y, w, h, max(2, rnd - 4)))
        inside(d)
        d.end()
    # a soft diagonal reflection
    if view in ('day', 'golden', 'night', 'eve', 'dusk'):
        d.path('M%s %s L%s %s L%s %s L%s %s Z' % (n(x + w * 0.15), n(y + h), n(x + w * 0.5), n(y + (w * 0.3 if arch_top else 0)),
                                                  n(x + w * 0.68), n(y + (w * 0.3 if arch_top else 0)), n(x + w * 0.33), n(y + h)),
               CREAM, fill_opacity=0.16)
    mc, mr = mull
    fc = dark(frame, 0.08)
    for i in range(1, mc):
        d.rect(x + w * i / mc - fw * 0.35, y + (w * 0.1 if arch_top else 0), fw * 0.7, h - (w * 0.1 if arch_top else 0), fc)
    for i in range(1, mr):
        d.rect(x, y + h * i / mr - fw * 0.35, w, fw * 0.7, fc)
    if sill:
        d.rect(x - fw * 2, y + h + fw * 0.6, w + fw * 4, fw * 1.4, [light(frame, 0.2), dark(frame, 0.15)], rx=5)
    if curtains:
        cw = w * 0.32
        for side in (0, 1):
            cx0 = x - fw * 2.5 if side == 0 else x + w + fw * 2.5 - cw
            cx1 = cx0 + cw
            top = y - fw * 3
            bot = y + h + fw * 4
            if side == 0:
                pth = 'M%s %s L%s %s Q%s %s %s %s Q%s %s %s %s Z' % (
                    n(cx0), n(top), n(cx1), n(top), n(cx1 - cw * 0.55), n(y + h * 0.55), n(cx1 - cw * 0.25), n(bot),
                    n(cx0 + cw * 0.2), n(bot + 10), n(cx0), n(bot))
            else:
                pth = 'M%s %s L%s %s L%s %s Q%s %s %s %s Q%s %s %s %s Z' % (
                    n(cx0), n(top), n(cx1), n(top), n(cx1), n(bot), n(cx1 - cw * 0.2), n(bot + 10), n(cx0 + cw * 0.25), n(bot),
                    n(cx0 + cw * 0.55), n(y + h * 0.55), n(cx0), n(top))
            d.path(pth, [light(curtains, 0.1), curtains, dark(curtains, 0.2)], ol=3)
        d.rect(x - fw * 4, y - fw * 3 - 10, w + fw * 8, 14, dark(frame, 0.5), rx=7)


def door(d, x, base, w, h, col='#8A5A44', glass=None, knob=GOLD, panels=True):
    d.rect(x - 12, base - h - 12, w + 24, h + 12, [light(col, 0.5), light(col, 0.3)], rx=8)
    d.rect(x, base - h, w, h, [light(col, 0.1), dark(col, 0.1)], rx=6, ol=3)
    if glass:
        window(d, x + w * 0.2, base - h + h * 0.1, w * 0.6, h * 0.32, glass, frame=light(col, 0.1), mull=(1, 1), sill=False, rnd=6)
    elif panels:
        d.rect(x + w * 0.16, base - h + h * 0.08, w * 0.68, h * 0.36, 'none', rx=8, ol=3, olc=dark(col, 0.2))
    if panels:
        d.rect(x + w * 0.16, base - h + h * 0.52, w * 0.68, h * 0.4, 'none', rx=8, ol=3, olc=dark(col, 0.2))
    d.circle(x + w * 0.84, base - h * 0.48, max(6, w * 0.04), knob)


# ---------------------------------------------------------------- interior props
def room(d, wall, floor, y_floor, vp=None, boards=True, skirting=None, floor_lines='#000000', board_op=0.08):
    """Back wall, floor in perspective and a skirting board."""
    d.rect(0, 0, d.w, y_floor, wall)
    d.rect(0, y_floor, d.w, d.h - y_floor, floor)
    vpx, vpy = vp or (d.w / 2, y_floor - 600)
    if boards:
        lc = dark(d.base(floor), 0.3)
        k = 24
        for i in range(-k, k + 1):
            xb = d.w / 2 + i * 200
            # line from the wall base towards the viewer, converging on the vanishing point
            t0 = y_floor
            x0 = vpx + (xb - vpx) * (t0 - vpy) / (d.h - vpy)
            d.line(x0, t0, xb, d.h, lc, 3, stroke_opacity=board_op)
    d.rect(0, y_floor - 34, d.w, 40, skirting or [light(d.base(wall), 0.4), dark(d.base(wall), 0.15)])
    d.rect(0, y_floor + 6, d.w, 24, PLUM, fill_opacity=0.08)


def sofa(d, x, base, w, h, col=ROSE, cushions=None, legs='#5E3A30'):
    """x is the centre."""
    d.shadow(x + w * 0.08, base, w * 0.56, h * 0.09)
    for lx in (x - w * 0.42, x + w * 0.42):
        d.rect(lx - 10, base - 30, 20, 30, legs, rx=5)
    d.rect(x - w * 0.44, base - h, w * 0.88, h * 0.62, [light(col, 0.12), col], rx=h * 0.16, ol=4)
    d.rect(x - w * 0.46, base - h * 0.5, w * 0.92, h * 0.34, [light(col, 0.08), dark(col, 0.12)], rx=h * 0.12, ol=4)
    for ax in (x - w / 2, x + w / 2 - w * 0.11):
        d.rect(ax, base - h * 0.68, w * 0.11, h * 0.56, [light(col, 0.15), dark(col, 0.1)], rx=w * 0.05, ol=4)
    if cushions:
        cw = h * 0.36
        for i, c in enumerate(cushions):
            cx = x - w * 0.3 + i * (w * 0.6 / max(1, len(cushions) - 1))
            d.rect(cx - cw / 2, base - h * 0.84, cw, cw * 0.9, [light(c, 0.15), c], rx=cw * 0.3, ol=3,
                   transform='rotate(%d %s %s)' % ((-8 if i % 2 == 0 else 7), n(cx), n(base - h * 0.6)))


def armchair(d, x, base, w, h, col=TEAL, legs='#5E3A30'):
    d.shadow(x + w * 0.1, base, w * 0.6, h * 0.08)
    for lx in (x - w * 0.38, x + w * 0.38):
        d.rect(lx - 8, base - 28, 16, 28, legs, rx=5)
    d.path(rrect_top(x - w * 0.4, base - h, w * 0.8, h * 0.7, w * 0.3), [light(col, 0.15), col], ol=4)
    d.rect(x - w * 0.42, base - h * 0.42, w * 0.84, h * 0.3, [light(col, 0.08), dark(col, 0.12)], rx=h * 0.1, ol=4)
    for ax in (x - w / 2, x + w / 2 - w * 0.17):
        d.rect(ax, base - h * 0.6, w * 0.17, h * 0.5, [light(col, 0.15), dark(col, 0.1)], rx=w * 0.08, ol=4)


def table(d, x, base, w, h, top='#B07A55', legs=None, cloth=None):
    legs = legs or dark(top, 0.15)
    d.shadow(x + w * 0.05, base, w * 0.55, 14)
    for lx in (x - w * 0.42, x + w * 0.42 - 18):
        d.rect(lx, base - h, 18, h, [legs, dark(legs, 0.15)], rx=6)
    if cloth:
        d.path('M%s %s h%s l20 %s h%s Z' % (n(x - w / 2), n(base - h), n(w), n(h * 0.45), n(-w - 40)), [light(cloth, 0.1), cloth], ol=3)
    d.rect(x - w / 2 - 10, base - h - 22, w + 20, 26, [light(top, 0.2), top], rx=10, ol=3)


def chair(d, x, base, h=260, col='#B07A55', seat=None):
    d.shadow(x + 20, base, 70, 10)
    d.rect(x - 50, base - h, 16, h, [light(col, 0.1), dark(col, 0.1)], rx=6)
    d.rect(x + 34, base - h * 0.45, 14, h * 0.45, dark(col, 0.1), rx=6)
    d.rect(x - 50, base - h, 100, 22, [light(col, 0.2), col], rx=8)
    d.rect(x - 50, base - h * 0.72, 100, 18, col, rx=8)
    d.rect(x - 60, base - h * 0.5, 120, 24, seat or [light(col, 0.2), col], rx=10, ol=3)
    d.rect(x - 56, base - h * 0.45, 14, h * 0.45, dark(col, 0.05), rx=6)


BOOKS = [ROSE, TEAL, GOLD, '#5E6FA8', BLUSH, LEAF, '#A8485A', '#C98A5A', '#7C5A8A', CREAM]


def bookshelf(d, x, y, w, h, wood='#8A5A44', rng=None, shelves=4, books=BOOKS, gaps=0.25):
    rng = rng or random.Random(int(x + y))
    d.shadow(x + w / 2 + 20, y + h, w * 0.58, 16)
    d.rect(x, y, w, h, [light(wood, 0.1), dark(wood, 0.1)], rx=10, ol=4)
    inner = dark(wood, 0.4)
    sh = (h - 30) / shelves
    for s in range(shelves):
        sy = y + 15 + s * sh
        d.rect(x + 16, sy, w - 32, sh - 14, [inner, dark(inner, 0.2)], rx=4)
        bx = x + 20
        while bx < x + w - 40:
            if rng.random() < gaps * 0.4:
                bx += rng.uniform(20, 60)
                if rng.random() < 0.4 and bx < x + w - 80:  # a small ornament
                    d.circle(bx + 18, sy + sh - 40, 20, rng.choice([GOLD, BLUSH, TEAL]))
                    bx += 46
                continue
            bw = rng.uniform(16, 30)
            bh = (sh - 14) * rng.uniform(0.62, 0.92)
            if bx + bw > x + w - 20:
                break
            c = rng.choice(books)
            lean = rng.random() < 0.08
            tr = 'rotate(-12 %s %s)' % (n(bx + bw), n(sy + sh - 14)) if lean else None
            d.rect(bx, sy + sh - 14 - bh, bw, bh, [light(c, 0.15), dark(c, 0.1)], rx=3, transform=tr)
            d.rect(bx + 3, sy + sh - 14 - bh * 0.75, bw - 6, 5, CREAM, fill_opacity=0.5, transform=tr)
            bx += bw + (12 if lean else 2)
        d.rect(x + 10, sy + sh - 16, w - 20, 14, [light(wood, 0.2), wood], rx=4)


def frame(d, x, y, w, h, fcol=GOLD, kind='landscape', rng=None, mat=CREAM):
    rng = rng or random.Random(int(x * 11 + y))
    d.shadow(x + w / 2 + 10, y + h + 10, w * 0.45, 8, 0.12)
    d.rect(x - 12, y - 12, w + 24, h + 24, [light(fcol, 0.2), dark(fcol, 0.15)], rx=8)
    d.rect(x, y, w, h, mat, rx=3)
    px, py, pw, ph = x + w * 0.1, y + h * 0.1, w * 0.8, h * 0.8
    if kind == 'landscape':
        d.rect(px, py, pw, ph, [SKY, light(SKY, 0.5)])
        d.circle(px + pw * 0.75, py + ph * 0.3, ph * 0.12, GOLD)
        d.path('M%s %s Q%s %s %s %s Q%s %s %s %s V%s H%s Z' % (
            n(px), n(py + ph * 0.7), n(px + pw * 0.3), n(py + ph * 0.4), n(px + pw * 0.55), n(py + ph * 0.65),
            n(px + pw * 0.8), n(py + ph * 0.5), n(px + pw), n(py + ph * 0.6), n(py + ph), n(px)), [LEAF, dark(LEAF, 0.2)])
    elif kind == 'portrait':
        bg = rng.choice([BLUSH, SKY, light(TEAL, 0.5), light(GOLD, 0.4)])
        d.rect(px, py, pw, ph, [light(bg, 0.2), bg])
        heads = rng.choice([1, 2, 2, 3])
        skins = ['#F3C9A8', '#DDA47C', '#B97A54', '#FCE3D3', '#8A5636']
        hairs = ['#5A3A2A', '#3B2030', '#C98A4A', '#7A2E3A', '#2A2030']
        for i in range(heads):
            hxp = px + pw * (i + 0.5) / heads
            r = min(pw / heads * 0.28, ph * 0.2)
            d.path('M%s %s Q%s %s %s %s Z' % (n(hxp - r * 1.7), n(py + ph), n(hxp), n(py + ph * 0.45), n(hxp + r * 1.7), n(py + ph)),
                   rng.choice([ROSE, TEAL, '#5E6FA8', GOLD, LEAF]))
            d.circle(hxp, py + ph * 0.45, r * 1.05, rng.choice(hairs))
            d.circle(hxp, py + ph * 0.5, r * 0.9, rng.choice(skins))
    elif kind == 'abstract':
        d.rect(px, py, pw, ph, light(BLUSH, 0.4))
        d.circle(px + pw * 0.35, py + ph * 0.45, min(pw, ph) * 0.28, ROSE, fill_opacity=0.85)
        d.rect(px + pw * 0.45, py + ph * 0.35, pw * 0.42, ph * 0.45, TEAL, fill_opacity=0.8, rx=6)
        d.circle(px + pw * 0.72, py + ph * 0.3, min(pw, ph) * 0.12, GOLD)
    elif kind == 'flower':
        d.rect(px, py, pw, ph, light(TEAL, 0.7))
        d.path('M%s %s Q%s %s %s %s' % (n(px + pw / 2), n(py + ph), n(px + pw * 0.45), n(py + ph * 0.6), n(px + pw / 2), n(py + ph * 0.4)),
               'none', stroke=dark(LEAF, 0.1), stroke_width=5)
        for a in range(5):
            ang = a * 2 * math.pi / 5
            d.circle(px + pw / 2 + math.cos(ang) * pw * 0.12, py + ph * 0.38 + math.sin(ang) * pw * 0.12, pw * 0.11, ROSE)
        d.circle(px + pw / 2, py + ph * 0.38, pw * 0.08, GOLD)


def plant(d, x, base, s=1.0, pot='#C97A5A', leaf=LEAF, kind='leafy', rng=None):
    rng = rng or random.Random(int(x + base))
    d.shadow(x + 20 * s, base, 70 * s, 12 * s)
    if kind == 'leafy':
        for i in range(9):
            a = -math.pi / 2 + (i - 4) * 0.32 + rng.uniform(-0.08, 0.08)
            L = 150 * s * rng.uniform(0.75, 1.1)
            ex, ey = x + math.cos(a) * L, base - 100 * s + math.sin(a) * L
            mx, my = (x + ex) / 2, (base - 100 * s + ey) / 2
            ang = math.degrees(a)
            d.ellipse(mx, my, L * 0.55, 22 * s, [light(leaf, 0.15), dark(leaf, 0.15)],
                      transform='rotate(%s %s %s)' % (n(ang), n(mx), n(my)))
    elif kind == 'tall':
        for i in range(7):
            a = -math.pi / 2 + (i - 3) * 0.18
            L = 300 * s * rng.uniform(0.7, 1.0)
            ex, ey = x + math.cos(a) * L, base - 100 * s + math.sin(a) * L
            d.path('M%s %s Q%s %s %s %s Q%s %s %s %s Z' % (
                n(x - 6 * s), n(base - 100 * s), n(ex - 30 * s), n((base + ey) / 2 - 40 * s), n(ex), n(ey),
                n(ex + 30 * s), n((base + ey) / 2 - 40 * s), n(x + 6 * s), n(base - 100 * s)), [light(leaf, 0.1), dark(leaf, 0.2)])
    elif kind == 'flowers':
        for i in range(7):
            a = -math.pi / 2 + (i - 3) * 0.28
            L = 110 * s * rng.uniform(0.8, 1.1)
            ex, ey = x + math.cos(a) * L, base - 100 * s + math.sin(a) * L
            d.line(x, base - 100 * s, ex, ey, dark(leaf, 0.1), 5 * s)
            d.circle(ex, ey, 22 * s, rng.choice([ROSE, BLUSH, GOLD, '#E07A8A']))
            d.circle(ex, ey, 8 * s, GOLD if True else CREAM)
    d.path('M%s %s L%s %s Q%s %s %s %s L%s %s Q%s %s %s %s Z' % (
        n(x - 60 * s), n(base - 110 * s), n(x + 60 * s), n(base - 110 * s), n(x + 52 * s), n(base - 40 * s),
        n(x + 42 * s), n(base - 4 * s), n(x - 42 * s), n(base - 4 * s), n(x - 52 * s), n(base - 40 * s), n(x - 60 * s),
        n(base - 110 * s)), [light(pot, 0.15), dark(pot, 0.15)], ol=3 * s)
    d.rect(x - 66 * s, base - 118 * s, 132 * s, 24 * s, [light(pot, 0.25), pot], rx=10 * s, ol=3 * s)


def floor_lamp(d, x, base, h=700, shade=BLUSH, lit=True, pole='#5E4A50'):
    if lit:
        d.glow(x, base - h + 60, 380, GOLD, 0.45)
    d.shadow(x, base, 80, 12)
    d.ellipse(x, base - 8, 60, 14, pole)
    d.rect(x - 7, base - h + 80, 14, h - 84, pole, rx=6)
    d.path('M%s %s L%s %s Q%s %s %s %s L%s %s Z' % (
        n(x - 70), n(base - h), n(x + 70), n(base - h), n(x + 120), n(base - h + 150), n(x + 120), n(base - h + 160),
        n(x - 120), n(base - h + 160)), [light(shade, 0.3), shade] if lit else [shade, dark(shade, 0.2)], ol=3)
    if lit:
        d.ellipse(x, base - h + 160, 110, 14, '#FFE8B0', fill_opacity=0.9)


def table_lamp(d, x, base, s=1.0, shade=BLUSH, lit=True, body=GOLD):
    if lit:
        d.glow(x, base - 150 * s, 260 * s, GOLD, 0.45)
    d.ellipse(x, base - 45 * s, 40 * s, 48 * s, [light(body, 0.2), dark(body, 0.15)])
    d.rect(x - 30 * s, base - 10 * s, 60 * s, 10 * s, dark(body, 0.2), rx=4)
    d.rect(x - 5 * s, base - 120 * s, 10 * s, 40 * s, dark(body, 0.2))
    d.path('M%s %s h%s l%s %s h%s Z' % (n(x - 45 * s), n(base - 200 * s), n(90 * s), n(30 * s), n(90 * s), n(-150 * s)),
           [light(shade, 0.3), shade], ol=3)


def fairy_lights(d, x0, y0, x1, y1, sag, count, cols=(GOLD, BLUSH, CREAM), wire='#5E4A50', glow=True, r=9, rng=None):
    rng = rng or random.Random(int(x0 + y0 + x1))
    mx, my = (x0 + x1) / 2, (y0 + y1) / 2 + sag * 2
    d.path('M%s %s Q%s %s %s %s' % (n(x0), n(y0), n(mx), n(my), n(x1), n(y1)), 'none', stroke=wire, stroke_width=3,
           stroke_opacity=0.8)
    for i in range(1, count):
        t = i / count
        bx = (1 - t) ** 2 * x0 + 2 * (1 - t) * t * mx + t * t * x1
        by = (1 - t) ** 2 * y0 + 2 * (1 - t) * t * my + t * t * y1
        c = cols[i % len(cols)]
        if glow:
            d.glow(bx, by + r, r * 5, c, 0.5)
        d.ellipse(bx, by + r, r * 0.8, r, light(c, 0.4))


def curtain_drape(d, x, y, w, h, col=ROSE, side='left', folds=3):
    """A tall theatre/room curtain hanging from y, gathered towards the outer edge."""
    x1 = x + w
    pts = []
    if side == 'left':
        d.path('M%s %s L%s %s Q%s %s %s %s L%s %s Z' % (n(x), n(y), n(x1), n(y), n(x1 - w * 0.5), n(y + h * 0.55), n(x1 - w * 0.35), n(y + h),
                                                      n(x), n(y + h)), [light(col, 0.1), col, dark(col, 0.15)])
    else:
        d.path('M%s %s L%s %s L%s %s L%s %s Q%s %s %s %s Z' % (n(x), n(y), n(x1), n(y), n(x1), n(y + h), n(x + w * 0.35), n(y + h),
                                                             n(x + w * 0.5), n(y + h * 0.55), n(x), n(y)), [light(col, 0.1), col, dark(col, 0.15)])
    for i in range(1, folds + 1):
        t = i / (folds + 1)
        if side == 'left':
            fx0 = x + w * t
            fx1 = x + (w * 0.65) * t
        else:
            fx0 = x + w * t
            fx1 = x + w * 0.35 + w * 0.65 * t
        d.path('M%s %s Q%s %s %s %s' % (n(fx0), n(y + 10), n((fx0 + fx1) / 2 - 10), n(y + h * 0.5), n(fx1), n(y + h - 5)), 'none',
               stroke=dark(col, 0.3), stroke_width=6, stroke_opacity=0.5)


def rug(d, cx, cy, rx, ry, col=BLUSH, border=ROSE):
    d.ellipse(cx, cy, rx, ry, [light(border, 0.1), border])
    d.ellipse(cx, cy, rx - 22, ry - 10, [light(col, 0.15), col])
    d.ellipse(cx, cy, rx * 0.6, ry * 0.55, 'none', stroke=border, stroke_width=4, stroke_opacity=0.4)


def clock(d, x, y, r, body=GOLD, face=CREAM, hour=10, minute=10):
    d.circle(x, y, r + r * 0.15, [light(body, 0.2), dark(body, 0.2)], ol=3)
    d.circle(x, y, r, face)
    for i in range(12):
        a = i * math.pi / 6
        d.circle(x + math.cos(a) * r * 0.82, y + math.sin(a) * r * 0.82, max(2, r * 0.05), PLUM)
    ha = (hour % 12 + minute / 60) * math.pi / 6 - math.pi / 2
    ma = minute * math.pi / 30 - math.pi / 2
    d.line(x, y, x + math.cos(ha) * r * 0.5, y + math.sin(ha) * r * 0.5, PLUM, max(3, r * 0.08))
    d.line(x, y, x + math.cos(ma) * r * 0.75, y + math.sin(ma) * r * 0.75, PLUM, max(2, r * 0.05))
    d.circle(x, y, max(3, r * 0.07), ROSE)


def squiggle_text(d, x, y, w, h, col, rng=None, lines=1, op=1.0):
    """Lettering suggested by rounded bars (no real text)."""
    rng = rng or random.Random(int(x + y * 3))
    lh = h / lines
    for li in range(lines):
        cx = x
        end = x + w * (1 if li < lines - 1 else rng.uniform(0.55, 1))
        while cx < end:
            ww = rng.uniform(0.6, 2.2) * lh * 0.5
            ww = min(ww, end - cx)
            if ww > 4:
                d.rect(cx, y + li * lh + lh * 0.2, ww, lh * 0.55, col, rx=lh * 0.27, fill_opacity=op)
            cx += ww + lh * 0.3
