"""Generates the chapter list tiles content/art/chapters/chapter1..3.svg and comingSoonIcn.svg (900 x 500)."""
import math
import os
import random
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from svglib import *  # noqa: E402,F401,F403
import backgrounds as B  # noqa: E402

W, H = 900, 500
OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'content', 'art', 'chapters')


def person(d, x, base, h, skin='#F3C9A8', hair='#5A3A2A', top=ROSE, bottom=NIGHT, dress=False, long_hair=False, wave=0, back=False):
    """A small friendly figure; h is the height in pixels."""
    hr = h * 0.1
    hx, hy = x, base - h + hr
    d.shadow(x + h * 0.05, base, h * 0.2, h * 0.03, 0.25)
    # legs
    if not dress:
        d.rect(x - h * 0.085, base - h * 0.45, h * 0.075, h * 0.45, [light(bottom, 0.1), bottom], rx=h * 0.03)
        d.rect(x + h * 0.01, base - h * 0.45, h * 0.075, h * 0.45, [light(bottom, 0.1), bottom], rx=h * 0.03)
    else:
        d.rect(x - h * 0.06, base - h * 0.2, h * 0.05, h * 0.2, skin, rx=h * 0.02)
        d.rect(x + h * 0.01, base - h * 0.2, h * 0.05, h * 0.2, skin, rx=h * 0.02)
    d.ellipse(x - h * 0.05, base - h * 0.01, h * 0.06, h * 0.025, PLUM)
    d.ellipse(x + h * 0.05, base - h * 0.01, h * 0.06, h * 0.025, PLUM)
    # body
    if dress:
        d.path('M%s %s q%s %s %s 0 l%s %s q%s %s %s 0 Z' % (n(x - h * 0.12), n(base - h * 0.78), n(h * 0.12), n(-h * 0.03), n(h * 0.24), n(h * 0.12), n(h * 0.58),
                                                         n(-h * 0.24), n(h * 0.06), n(-h * 0.48)), [light(top, 0.2), top, dark(top, 0.1)])
    else:
        d.rect(x - h * 0.12, base - h * 0.78, h * 0.24, h * 0.36, [light(top, 0.2), top], rx=h * 0.07)
    # arms
    arm = top
    if wave:
        d.stroke('M%s %s l%s %s' % (n(x + h * 0.1 * wave), n(base - h * 0.72), n(h * 0.12 * wave), n(-h * 0.18)), arm, h * 0.06)
        d.circle(x + h * 0.23 * wave, base - h * 0.92, h * 0.035, skin)
        d.stroke('M%s %s l%s %s' % (n(x - h * 0.1 * wave), n(base - h * 0.72), n(-h * 0.03 * wave), n(h * 0.25)), arm, h * 0.06)
    else:
        for sgn in (-1, 1):
            d.stroke('M%s %s l%s %s' % (n(x + h * 0.11 * sgn), n(base - h * 0.72), n(h * 0.03 * sgn), n(h * 0.26)), arm, h * 0.06)
    # head
    d.rect(x - h * 0.03, base - h * 0.82, h * 0.06, h * 0.06, skin)
    if long_hair:
        d.rect(hx - hr * 1.35, hy - hr * 0.2, hr * 2.7, hr * 3.5, [light(hair, 0.15), hair], rx=hr)
    d.circle(hx, hy, hr, skin)
    if back:
        d.circle(hx, hy - hr * 0.05, hr * 1.04, hair)
    else:
        d.path('M%s %s a%s %s 0 0 1 %s 0 q%s %s %s %s q%s %s %s %s Z' % (n(hx - hr * 1.05), n(hy + hr * 0.1), n(hr * 1.05), n(hr * 1.1), n(hr * 2.1),
                                                                    n(-hr * 0.5), n(-hr * 0.6), n(-hr * 1.2), n(-hr * 0.5), n(-hr * 0.4), n(hr * 0.2), n(-hr * 0.9), n(hr * 0.5)),
               [light(hair, 0.15), hair])
        d.circle(hx - hr * 0.35, hy + hr * 0.15, hr * 0.1, PLUM)
        d.circle(hx + hr * 0.35, hy + hr * 0.15, hr * 0.1, PLUM)
        d.circle(hx - hr * 0.55, hy + hr * 0.45, hr * 0.16, BLUSH, fill_opacity=0.7)
        d.circle(hx + hr * 0.55, hy + hr * 0.45, hr * 0.16, BLUSH, fill_opacity=0.7)
        d.stroke('M%s %s q%s %s %s 0' % (n(hx - hr * 0.25), n(hy + hr * 0.5), n(hr * 0.25), n(hr * 0.2), n(hr * 0.5)), dark(skin, 0.4), max(1.5, hr * 0.08))


def chapter1(d, rng):
    """New town, new school, first meetings: a sunny morning street leading to the school, a moving box, two new friends."""
    d.rect(0, 0, W, H, ['#86C6E2', SKY, light(SKY, 0.6)])
    sun(d, 760, 90, 40, '#FFE39A')
    cloud(d, 200, 110, 0.5)
    cloud(d, 560, 70, 0.35)
    hills(d, rng, 300, 40, [mix(LEAF, SKY, 0.45), mix(LEAF, SKY, 0.35)], 5)
    # the school on the hill
    sx = 560
    d.rect(sx, 170, 240, 150, ['#C97A6A', '#B0665A'])
    d.path('M%s 170 L%s 110 L%s 170 Z' % (n(sx + 60), n(sx + 120), n(sx + 180)), ROSE)
    d.rect(sx + 60, 150, 120, 30, '#C97A6A')
    clock(d, sx + 120, 140, 14, GOLD)
    for k in range(5):
        window(d, sx + 18 + k * 46, 200, 22, 34, 'day', frame=CREAM, mull=(1, 1), sill=False, rnd=3)
    d.rect(sx + 100, 260, 40, 60, TEAL, rx=4)
    for k in range(4):
        tree(d, 470 + k * 130 if k < 2 else 820 + (k - 2) * 60, 330, 110, LEAF, haze=(SKY, 0.2))
    # houses along the street
    for (hx, hw, hh, wall, roof) in ((-20, 150, 150, '#F2D9C4', ROSE), (140, 130, 170, '#D6E4DA', '#5E6FA8'), (280, 140, 140, '#F4E2B8', TEAL)):
        house(d, hx, 360, hw, hh, wall, roof, rng=rng, chimney=False, door=False, win_h=36)
        d.path(B.arch(hx + hw / 2 - 18, 360 - 64, 36, 64), [light('#7A4E5A', 0.1), '#5E3A48'])
        d.circle(hx + hw / 2 + 10, 330, 3, GOLD)
    d.rect(0, 350, W, H - 350, ['#D9CCC0', '#CDBFB2'])
    d.rect(0, 350, W, 12, '#B8A698')
    tree(d, 470, 380, 220, LEAF, rng=rng)
    # the removal van
    vx, vb = 690, 420
    d.shadow(vx + 70, vb + 4, 120, 10, 0.25)
    d.rect(vx, vb - 110, 130, 96, [CREAM, '#EADCCB'], rx=10, ol=2)
    d.rect(vx + 10, vb - 70, 110, 14, ROSE, rx=7)
    d.path('M%s %s h36 q14 0 20 14 l14 30 v34 h-70 Z' % (n(vx + 130), n(vb - 84)), [light(TEAL, 0.2), TEAL], ol=2)
    d.path('M%s %s h30 l12 28 h-42 Z' % (n(vx + 136), n(vb - 76)), light(SKY, 0.3))
    for wx in (vx + 30, vx + 160):
        d.circle(wx, vb - 12, 15, '#3B3550')
        d.circle(wx, vb - 12, 6, '#B8B0C0')
    # moving boxes
    for (bx, by, bw, bh) in ((60, 430, 110, 80), (150, 440, 90, 70), (90, 372, 80, 62)):
        d.rect(bx, by - bh, bw, bh, ['#D8A878', '#C08A5A'], rx=6, ol=2)
        d.rect(bx + bw * 0.4, by - bh, bw * 0.2, bh, '#E8C89C', fill_opacity=0.8)
    d.rect(100, 336, 70, 10, ROSE, rx=4)
    # two new friends meeting
    person(d, 400, 470, 200, skin='#F3C9A8', hair='#7A3A2A', top=ROSE, bottom='#5E6FA8', dress=False, long_hair=True, wave=1)
    person(d, 560, 472, 215, skin='#B97A54', hair='#2A2030', top=TEAL, bottom=NIGHT, wave=-1)
    d.path('M480 260 c-12 -16 -34 -4 -20 14 l20 18 l20 -18 c14 -18 -8 -30 -20 -14 Z', ROSE)
    for _ in range(10):
        x, y = rng.uniform(0, W), rng.uniform(20, 300)
        d.ellipse(x, y, 6, 3.5, rng.choice([BLUSH, CREAM]), fill_opacity=0.8, transform='rotate(%d %s %s)' % (rng.randint(0, 180), n(x), n(y)))


def chapter2(d, rng):
    """The party and a secret: a house glowing with party lights at night, and a hushed secret by the garden wall."""
    d.rect(0, 0, W, H, [NIGHT, mix(NIGHT, PLUM, 0.6), mix(PLUM, ROSE, 0.35)])
    stars(d, rng, 40, 220)
    moon(d, 120, 80, 30)
    hills(d, rng, 330, 30, mix(PLUM, NIGHT, 0.5), 5)
    # the party house
    hx = 380
    d.rect(hx, 170, 380, 200, [mix('#C9A08A', PLUM, 0.35), mix('#C9A08A', PLUM, 0.5)])
    d.path('M%s 175 L%s 70 L%s 175 Z' % (n(hx - 20), n(hx + 190), n(hx + 400)), [mix(ROSE, PLUM, 0.3), mix(ROSE, PLUM, 0.5)])
    for k, c in enumerate(('#FF6FA8', '#5FE0D8', GOLD, '#B070FF')):
        wx = hx + 25 + k * 90
        d.glow(wx + 30, 230, 70, c, 0.5)
        d.rect(wx, 200, 60, 70, [light(c, 0.4), c], rx=6)
        d.rect(wx + 28, 200, 4, 70, mix(PLUM, NIGHT, 0.3))
        d.rect(wx, 234, 60, 4, mix(PLUM, NIGHT, 0.3))
    d.rect(hx + 160, 290, 60, 80, [light(GOLD, 0.4), GOLD], rx=6)
    d.glow(hx + 190, 330, 110, GOLD, 0.45)
    fairy_lights(d, hx - 20, 178, hx + 400, 178, 20, 14, r=4)
    fairy_lights(d, hx + 20, 120, hx + 360, 120, 30, 10, r=4, cols=('#FF6FA8', '#5FE0D8', GOLD))
    # music notes drifting out
    for (nx, ny, c) in ((hx + 80, 60, '#FF6FA8'), (hx + 300, 40, '#5FE0D8'), (hx + 360, 90, GOLD)):
        d.circle(nx, ny, 9, c)
        d.rect(nx + 6, ny - 36, 4, 36, c)
        d.path('M%s %s q14 6 18 20' % (n(nx + 8), n(ny - 36)), 'none', stroke=c, stroke_width=4)
    # balloons tied to the fence
    for (bx, by, c) in ((300, 230, ROSE), (330, 210, GOLD), (800, 220, TEAL), (830, 240, BLUSH)):
        d.stroke('M%s %s q6 40 -4 90' % (n(bx), n(by + 20)), CREAM, 1.5, stroke_opacity=0.6)
        d.ellipse(bx, by, 20, 26, [light(c, 0.3), c])
    # garden and a hedge; two figures sharing a secret in its shadow
    d.rect(0, 360, W, H - 360, [mix(LEAF, NIGHT, 0.55), mix(LEAF, NIGHT, 0.7)])
    for x in range(-20, 360, 70):
        d.circle(x, 380, 50, mix(LEAF, NIGHT, 0.5))
    d.rect(-20, 380, 380, 120, mix(LEAF, NIGHT, 0.5))
    fence(d, 360, 900, 420, 70, mix(CREAM, NIGHT, 0.35), step=30)
    d.glow(190, 400, 220, '#B070FF', 0.15)
    person(d, 150, 470, 190, skin='#F3C9A8', hair='#7A3A2A', top=mix(ROSE, NIGHT, 0.2), bottom=mix('#5E6FA8', NIGHT, 0.3), dress=True, long_hair=True)
    person(d, 245, 472, 205, skin='#DDA47C', hair='#3B2030', top=mix(TEAL, NIGHT, 0.25), bottom=NIGHT)
    # "shh" finger and a glowing phone with a heart lock
    d.stroke('M170 310 l-6 -24', '#F3C9A8', 8)
    px, py = 700, 300
    d.glow(px + 50, py + 80, 160, SKY, 0.35)
    d.rect(px, py, 110, 190, ['#3B3550', '#2A2436'], rx=20, ol=3, olc='#5E5470')
    d.rect(px + 10, py + 18, 90, 150, [light(SKY, 0.3), mix(SKY, BLUSH, 0.5)], rx=10)
    d.rect(px + 33, py + 62, 44, 40, GOLD, rx=8)
    d.path('M%s %s v-14 a14 14 0 0 1 28 0 v14' % (n(px + 41), n(py + 64)), 'none', stroke=GOLD, stroke_width=6)
    d.path('M%s %s c-5 -7 -15 -2 -9 6 l9 8 l9 -8 c6 -8 -4 -13 -9 -6 Z' % (n(px + 55), n(py + 78)), ROSE)
    d.rect(px + 20, py + 120, 70, 10, CREAM, rx=5, fill_opacity=0.8)
    d.rect(px + 20, py + 138, 50, 10, CREAM, rx=5, fill_opacity=0.6)


def chapter3(d, rng):
    """The winter ball: a couple dancing under a chandelier, snow falling outside a tall arched window."""
    d.rect(0, 0, W, H, [mix(BLUSH, PLUM, 0.55), mix(PLUM, NIGHT, 0.3)])
    # the arched window with snow
    wx, wy, ww, wh = 300, 40, 300, 430
    d.path(B.arch(wx - 16, wy - 16, ww + 32, wh + 32), [light(GOLD, 0.3), dark(GOLD, 0.15)])
    d.path(B.arch(wx, wy, ww, wh), [NIGHT, mix(NIGHT, '#5E6FA8', 0.6)])
    d.g(clip_path=d.clip_rect(wx, wy, ww, wh))
    pine(d, wx + 60, wy + wh, 200, '#2F5A4A', haze=(NIGHT, 0.3))
    pine(d, wx + 230, wy + wh, 260, '#2F5A4A', haze=(NIGHT, 0.25))
    d.rect(wx, wy + wh - 50, ww, 50, mix(CREAM, SKY, 0.3))
    moon(d, wx + 220, wy + 110, 28)
    d.end()
    for _ in range(30):
        d.circle(wx + rng.uniform(10, ww - 10), wy + rng.uniform(60, wh - 40), rng.uniform(2, 4.5), CREAM, fill_opacity=0.9)
    d.rect(wx + ww / 2 - 5, wy + 20, 10, wh - 20, light(GOLD, 0.2))
    d.rect(wx, wy + 240, ww, 8, light(GOLD, 0.2))
    # curtains
    for side in (0, 1):
        cx0 = wx - 90 if side == 0 else wx + ww + 20
        d.path(('M%s 0 h70 q-10 250 20 500 h-90 Z' if side == 0 else 'M%s 0 h70 v500 h-90 q30 -250 20 -500 Z') % n(cx0),
               [light(ROSE, 0.1), ROSE, dark(ROSE, 0.2)])
    # chandelier glow at the top
    B.chandelier(d, 450, 60, 0.45)
    # floor and reflections
    d.rect(0, 420, W, 80, [mix('#C09470', PLUM, 0.2), mix('#8A6048', PLUM, 0.3)])
    d.glow(450, 440, 300, GOLD, 0.25, ry=40)
    # the dancing couple, in silhouette against the window
    sil = mix(PLUM, NIGHT, 0.2)
    cx = 450
    d.glow(cx, 300, 200, CREAM, 0.2)
    # her gown
    d.path('M%s 250 q-20 80 -110 200 q90 24 190 4 q-50 -110 -50 -204 Z' % n(cx - 10), [light(ROSE, 0.2), ROSE, dark(ROSE, 0.2)])
    d.path('M%s 250 q-20 80 -110 200 q40 10 80 10 q-10 -90 30 -210 Z' % n(cx - 10), light(ROSE, 0.35), fill_opacity=0.35)
    d.rect(cx - 32, 200, 40, 60, [light(ROSE, 0.2), ROSE], rx=14)
    d.circle(cx - 14, 176, 24, '#F3C9A8')
    d.path('M%s 160 a26 26 0 0 1 48 12 q-10 -6 -24 -4 q-8 18 -26 26 Z' % n(cx - 38), '#7A3A2A')
    d.circle(cx - 36, 198, 14, '#7A3A2A')
    # his suit
    d.rect(cx + 10, 190, 56, 110, [light(sil, 0.15), sil], rx=16)
    d.rect(cx + 14, 290, 22, 170, sil, rx=8)
    d.rect(cx + 42, 290, 22, 170, sil, rx=8)
    d.path('M%s 192 l10 24 l10 -24 Z' % n(cx + 28), CREAM)
    d.circle(cx + 38, 164, 25, '#B97A54')
    d.path('M%s 156 a26 26 0 0 1 52 0 q-26 -8 -52 0 Z' % n(cx + 12), '#2A2030')
    # faces turned to each other
    d.circle(cx - 4, 174, 3.5, PLUM)
    d.circle(cx - 6, 184, 6, BLUSH, fill_opacity=0.8)
    d.stroke('M%s 190 q4 3 8 0' % n(cx - 6), dark('#F3C9A8', 0.4), 2.5)
    d.circle(cx + 26, 164, 3.5, PLUM)
    d.circle(cx + 26, 175, 6, BLUSH, fill_opacity=0.6)
    d.stroke('M%s 180 q-4 3 -8 0' % n(cx + 28), dark('#B97A54', 0.4), 2.5)
    # his arm round her waist, her hand on his shoulder
    d.stroke('M%s 210 q-20 30 -60 34' % n(cx + 16), sil, 14)
    d.stroke('M%s 222 q24 -20 46 -26' % n(cx - 26), ROSE, 11)
    d.circle(cx + 22, 196, 7, '#F3C9A8')
    # snowflakes and sparkles around
    for _ in range(16):
        x, y = rng.choice([rng.uniform(20, 200), rng.uniform(700, 880)]), rng.uniform(30, 400)
        B.snowflake(d, x, y, rng.uniform(7, 14), CREAM, 0.8)
    for _ in range(24):
        d.circle(rng.uniform(0, W), rng.uniform(0, 420), rng.uniform(1.5, 3), GOLD, fill_opacity=0.8)


def coming_soon(d, rng):
    """More to come: a gold hourglass on a blush cloud, a ribboned rose beside it, sparkles."""
    d.rect(0, 0, W, H, [mix(BLUSH, CREAM, 0.3), BLUSH, mix(BLUSH, ROSE, 0.3)])
    for k in range(10):
        a = k * math.pi / 5
        d.path('M450 250 L%s %s L%s %s Z' % (n(450 + math.cos(a - 0.08) * 700), n(250 + math.sin(a - 0.08) * 700),
                                             n(450 + math.cos(a + 0.08) * 700), n(250 + math.sin(a + 0.08) * 700)), CREAM, fill_opacity=0.18)
    cloud(d, 160, 420, 1.0, CREAM, 0.8)
    cloud(d, 760, 440, 1.1, CREAM, 0.8)
    cloud(d, 450, 480, 1.4, CREAM, 0.9)
    d.glow(450, 250, 260, GOLD, 0.45)
    # hourglass
    g = GOLD
    d.rect(360, 70, 180, 26, [light(g, 0.3), dark(g, 0.15)], rx=12, ol=3)
    d.rect(360, 404, 180, 26, [light(g, 0.3), dark(g, 0.15)], rx=12, ol=3)
    d.rect(372, 96, 14, 308, dark(g, 0.1), rx=6)
    d.rect(514, 96, 14, 308, dark(g, 0.1), rx=6)
    d.path('M395 100 h110 q0 110 -45 150 q45 40 45 150 h-110 q0 -110 45 -150 q-45 -40 -45 -150 Z', light(SKY, 0.7), fill_opacity=0.75,
           stroke=CREAM, stroke_width=4)
    d.path('M412 150 h76 q-10 60 -38 90 q-28 -30 -38 -90 Z', [light(ROSE, 0.3), ROSE])
    d.path('M450 250 v140', 'none', stroke=ROSE, stroke_width=4, stroke_dasharray='6 8')
    d.path('M405 396 q45 -70 90 0 Z', [light(ROSE, 0.3), ROSE])
    d.path('M420 110 q-10 60 10 110', 'none', stroke=CREAM, stroke_width=6, stroke_opacity=0.7)
    # a rose tied with a ribbon, lying by the hourglass
    d.stroke('M600 390 q80 -40 170 -60', dark(LEAF, 0.1), 8)
    d.ellipse(680, 360, 26, 12, LEAF, transform='rotate(-30 680 360)')
    d.ellipse(720, 338, 24, 11, LEAF, transform='rotate(20 720 338)')
    B.rose(d, 790, 320, 40, ROSE)
    d.path('M640 372 q-20 -30 10 -34 q20 10 0 34 q30 -20 36 4 q-16 20 -36 -4 Z', GOLD)
    d.stroke('M640 372 q-10 30 -30 40 M640 372 q10 30 0 50', GOLD, 5)
    B.rose(d, 200, 330, 34, BLUSH)
    d.stroke('M200 364 q-20 40 -70 60', dark(LEAF, 0.1), 7)
    d.ellipse(170, 395, 22, 10, LEAF, transform='rotate(-20 170 395)')
    # sparkles
    for (sx, sy, r) in ((270, 110, 16), (640, 90, 20), (720, 200, 12), (160, 210, 12), (590, 230, 9)):
        d.path('M%s %s q%s %s %s %s q%s %s %s %s q%s %s %s %s q%s %s %s %s Z' % (
            n(sx), n(sy - r), n(r * 0.15), n(r * 0.85), n(r), n(r), n(-r * 0.85), n(r * 0.15), n(-r), n(r),
            n(-r * 0.15), n(-r * 0.85), n(-r), n(-r), n(r * 0.85), n(-r * 0.15), n(r), n(-r)), CREAM)


TILES = {'chapter1': chapter1, 'chapter2': chapter2, 'chapter3': chapter3, 'comingSoonIcn': coming_soon}

if __name__ == '__main__':
    os.makedirs(OUT, exist_ok=True)
    for name, f in TILES.items():
        d = Doc(W, H)
        f(d, random.Random(name))
        fn = os.path.join(OUT, name + '.svg')
        d.save(fn)
        print(name, os.path.getsize(fn))
