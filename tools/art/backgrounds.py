"""Generates the location backgrounds content/art/BGS/<KEY>.svg (2160 x 1920).

    python3 tools/art/backgrounds.py            # all
    python3 tools/art/backgrounds.py ROOM HALL  # some
"""
import os
import random
import sys
import math

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from svglib import *  # noqa: E402,F401,F403

W, H = 2160, 1920
FLOOR = 1300          # where the back wall meets the floor in interiors
GROUND = 1260         # where buildings stand in exteriors
OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'content', 'art', 'BGS')
SCENES = {}


def scene(key):
    def reg(f):
        SCENES[key] = f
        return f
    return reg


def overlay(d, col, op, y0=0, y1=H):
    d.rect(0, y0, W, y1 - y0, col, fill_opacity=op)


def stripes(d, col, step=90, w=36, op=0.06, y1=FLOOR):
    for x in range(0, W + step, step):
        d.rect(x, 0, w, y1, col, fill_opacity=op)


def wainscot(d, y, col, h=None):
    h = h if h is not None else FLOOR - y
    d.rect(0, y, W, h, [light(col, 0.1), col])
    d.rect(0, y - 14, W, 22, [light(col, 0.35), dark(col, 0.1)], rx=6)
    for x in range(40, W, 240):
        d.rect(x, y + 40, 180, h - 90, 'none', rx=10, stroke=dark(col, 0.15), stroke_width=4, stroke_opacity=0.6)


def sunbeam(d, x, y, w, h, slant, op=0.12, col=CREAM):
    d.path('M%s %s h%s l%s %s h%s Z' % (n(x), n(y), n(w), n(slant), n(h), n(-w)), col, fill_opacity=op)


def floor_glow(d, cx, cy, rx, ry, col=CREAM, op=0.35):
    d.glow(cx, cy, rx, col, op, ry=ry)


def pillow(d, x, y, w, h, col):
    d.rect(x, y, w, h, [light(col, 0.2), col], rx=h * 0.45, ol=3)


# ====================================================================== ROOM
@scene('ROOM')
def room_bedroom(d, rng):
    room(d, [light(BLUSH, 0.55), light(BLUSH, 0.25)], [mix('#C99A78', CREAM, 0.1), '#B8855F'], FLOOR)
    stripes(d, ROSE, 120, 44, 0.05)
    # wardrobe
    x0, wt = 90, 420
    d.shadow(x0 + wt / 2 + 40, FLOOR + 10, wt * 0.6, 22)
    d.rect(x0 - 10, 380, wt + 20, 40, [light('#E8D2C0', 0.2), '#D8BCA8'], rx=14, ol=3)
    d.rect(x0, 420, wt, FLOOR - 430, [light('#F1DDD0', 0.2), '#DCC0AE'], rx=18, ol=4)
    for i in range(2):
        dx = x0 + 20 + i * (wt - 40) / 2
        d.rect(dx + 6, 440, (wt - 40) / 2 - 12, FLOOR - 500, [light('#F4E4DA', 0.2), '#E2CAB8'], rx=14, ol=3)
        d.rect(dx + 40, 500, (wt - 40) / 2 - 80, 300, 'none', rx=12, stroke='#C9A892', stroke_width=4)
        d.rect(dx + 40, 860, (wt - 40) / 2 - 80, 320, 'none', rx=12, stroke='#C9A892', stroke_width=4)
    d.circle(x0 + wt / 2 - 22, 850, 10, GOLD)
    d.circle(x0 + wt / 2 + 22, 850, 10, GOLD)
    # hat box and plant on top
    d.rect(x0 + 40, 300, 150, 80, [light(TEAL, 0.3), TEAL], rx=20, ol=3)
    d.rect(x0 + 40, 290, 150, 26, light(TEAL, 0.45), rx=12)
    plant(d, x0 + 320, 382, 0.7, pot=BLUSH, kind='leafy')
    # standing mirror
    mx = 640
    d.shadow(mx + 30, FLOOR + 8, 140, 16)
    d.rect(mx - 8, 1150, 16, FLOOR - 1150, '#C9A060')
    d.path('M%s %s l-70 60 M%s %s l70 60' % (n(mx), n(FLOOR - 60), n(mx), n(FLOOR - 60)), 'none', stroke='#B08A50', stroke_width=14)
    d.ellipse(mx, 800, 150, 360, [light(GOLD, 0.3), dark(GOLD, 0.15)], ol=3)
    d.ellipse(mx, 800, 124, 332, [light(SKY, 0.55), mix(SKY, BLUSH, 0.5)])
    d.path('M%s %s Q%s %s %s %s L%s %s Q%s %s %s %s Z' % (n(mx - 70), n(1000), n(mx - 80), n(700), n(mx - 20), n(520),
                                                       n(mx + 10), n(540), n(mx - 50), n(720), n(mx - 40), n(1040)), CREAM, fill_opacity=0.45)
    # window with curtains
    window(d, 860, 380, 520, 560, 'day', frame=CREAM, mull=(2, 2), curtains=ROSE,
           inside=lambda d: (cloud(d, 1200, 520, 0.8), tree(d, 990, 1040, 520, LEAF)))
    # over-window bunting of little flags
    plant(d, 1000, 960, 0.55, pot=TEAL, kind='flowers')
    plant(d, 1260, 960, 0.55, pot=GOLD, kind='leafy')
    sunbeam(d, 860, FLOOR, 520, 560, 330, 0.14)
    # bed (side view, headboard on the right)
    bx0, bx1 = 1400, 2120
    wood = '#D9B49C'
    d.shadow((bx0 + bx1) / 2 + 40, FLOOR + 14, (bx1 - bx0) * 0.62, 30)
    d.path(rrect_top(bx1 - 90, 720, 90, FLOOR - 720, 45), [light(wood, 0.25), wood], ol=4)
    d.path(rrect_top(bx0 - 30, 1000, 70, FLOOR - 1000, 35), [light(wood, 0.25), wood], ol=4)
    d.rect(bx0, 1150, bx1 - bx0 - 80, 110, [light(wood, 0.1), dark(wood, 0.12)], rx=16, ol=4)
    d.rect(bx0 + 10, 1060, bx1 - bx0 - 100, 100, CREAM, rx=30, ol=3)
    pillow(d, bx1 - 380, 950, 280, 120, light(BLUSH, 0.3))
    pillow(d, bx1 - 260, 985, 170, 95, TEAL)
    duv = '#D86A7E'
    # duvet over the mattress, hanging down the front side
    top_edge = smooth([(bx0 - 20, 1050), (bx0 + 300, 1022), (bx1 - 330, 1040), (bx1 - 240, 1075)])
    bottom = [(bx1 - 230, 1250), (bx1 - 360, 1264), (bx1 - 480, 1244), (bx1 - 600, 1264), (bx0 + 40, 1246), (bx0 - 30, 1250)]
    d.path(top_edge + ' L' + ' L'.join('%s %s' % (n(x), n(y)) for x, y in bottom[:1]) + smooth(bottom)[smooth(bottom).index(' C'):] + ' Z',
           [light(duv, 0.5), light(duv, 0.3), light(duv, 0.2)], ol=4, olc=light(duv, 0.05))
    d.path('M%s 1062 Q%s 1030 %s 1058' % (n(bx0), n(bx0 + 300), n(bx1 - 260)), 'none', stroke=CREAM, stroke_width=10, stroke_opacity=0.45)
    for k in range(6):
        d.circle(bx0 + 80 + k * 95, 1130 + (k % 2) * 50, 14, CREAM, fill_opacity=0.6)
    # a teddy on the pillow
    d.circle(bx1 - 470, 980, 44, '#C98A5A', ol=3)
    d.circle(bx1 - 500, 940, 18, '#C98A5A', ol=3)
    d.circle(bx1 - 440, 940, 18, '#C98A5A', ol=3)
    d.circle(bx1 - 470, 990, 16, light('#C98A5A', 0.4))
    # fairy lights over the bed and frames
    fairy_lights(d, 1300, 300, 2160, 260, 110, 16)
    fairy_lights(d, 1380, 470, 2080, 460, 70, 12, cols=(BLUSH, GOLD))
    frame(d, 1560, 620, 150, 190, fcol=CREAM, kind='flower')
    frame(d, 1760, 580, 200, 150, fcol=GOLD, kind='portrait')
    # wall shelf with books between window and bed
    rug(d, 1000, 1560, 520, 110, BLUSH, ROSE)
    overlay(d, CREAM, 0.06, 0, FLOOR)


# ====================================================================== FROOM
def front_room(d, rng, night):
    room(d, [mix(CREAM, GOLD, 0.18), mix(CREAM, GOLD, 0.3)], ['#B88660', '#9E6E4E'], FLOOR)
    wainscot(d, 960, mix(TEAL, CREAM, 0.55))
    # bookcase
    bookshelf(d, 80, 360, 520, FLOOR - 360, '#8A5A44', rng, shelves=5)
    # window with curtains
    if night:
        window(d, 1540, 360, 460, 520, 'night', frame=CREAM, mull=(2, 2))
        # drawn curtains fully across
        for side in (0, 1):
            cx0 = 1500 + side * 270
            d.path('M%s %s h%s v%s q-60 12 -135 0 q-70 12 -135 0 Z' % (n(cx0), n(330), n(270), n(620)),
                   [light(ROSE, 0.15), ROSE, dark(ROSE, 0.2)], ol=3)
            for f in range(1, 4):
                d.line(cx0 + f * 68, 350, cx0 + f * 68 + (6 if side else -6), 940, dark(ROSE, 0.3), 6, stroke_opacity=0.5)
        d.rect(1470, 318, 600, 16, '#6E4A3A', rx=8)
    else:
        window(d, 1540, 360, 460, 520, 'day', frame=CREAM, mull=(2, 2), curtains=ROSE,
               inside=lambda d: (cloud(d, 1880, 480, 0.7), tree(d, 1690, 980, 440)))
    # gallery of family photos above the sofa
    r2 = random.Random(7)
    spots = [(760, 420, 150, 190), (950, 380, 220, 160), (1210, 420, 150, 190), (820, 660, 200, 150), (1070, 600, 130, 170), (1240, 660, 120, 120)]
    for (x, y, w, h) in spots:
        frame(d, x, y, w, h, fcol=r2.choice([GOLD, '#8A5A44', CREAM, ROSE]), kind='portrait', rng=r2)
    # sofa, side table, lamp, plant
    sofa(d, 1040, FLOOR + 20, 760, 420, ROSE, cushions=[BLUSH, GOLD, TEAL])
    table(d, 1560, FLOOR + 10, 180, 240, top='#8A5A44')
    table_lamp(d, 1560, FLOOR - 248, 1.1, shade=BLUSH, lit=False)
    plant(d, 2060, FLOOR + 10, 1.2, pot=TEAL, kind='tall')
    floor_lamp(d, 560 + 120, FLOOR + 10, 760, shade=CREAM, lit=False)
    rug(d, 1060, 1560, 640, 130, light(GOLD, 0.4), ROSE)
    if night:
        overlay(d, NIGHT, 0.42)
        overlay(d, PLUM, 0.2)
        floor_lamp(d, 680, FLOOR + 10, 760, shade=CREAM, lit=True)
        table_lamp(d, 1560, FLOOR - 248, 1.1, shade=BLUSH, lit=True)
        d.glow(1060, 1520, 700, GOLD, 0.18, ry=260)
        d.glow(1000, 560, 800, GOLD, 0.12, ry=420)
    else:
        sunbeam(d, 1540, FLOOR, 460, 560, -420, 0.12)


@scene('FROOM')
def froom(d, rng):
    front_room(d, rng, False)


@scene('FROOM1')
def froom1(d, rng):
    front_room(d, rng, True)


def school_desk(d, x, base, s=1.0, wood='#C9A27A', metal='#7A8498', seat=TEAL):
    d.shadow(x + 30 * s, base + 40 * s, 230 * s, 22 * s)
    for lx in (x - 160 * s, x + 150 * s):
        d.rect(lx, base - 270 * s, 12 * s, 250 * s, metal, rx=5)
    d.rect(x - 170 * s, base - 150 * s, 340 * s, 10 * s, metal, rx=5)
    d.rect(x - 190 * s, base - 300 * s, 380 * s, 36 * s, [light(wood, 0.2), wood], rx=10 * s, ol=3)
    d.rect(x - 180 * s, base - 264 * s, 360 * s, 60 * s, [dark(wood, 0.1), dark(wood, 0.25)], rx=6 * s)
    # chair seen from behind, nearer to us
    for lx in (x - 90 * s, x + 80 * s):
        d.rect(lx, base - 170 * s, 12 * s, 210 * s, metal, rx=5)
    d.rect(x - 110 * s, base - 190 * s, 220 * s, 34 * s, [light(seat, 0.15), dark(seat, 0.1)], rx=12 * s, ol=3)
    for lx in (x - 70 * s, x + 60 * s):
        d.rect(lx, base - 300 * s, 12 * s, 120 * s, metal, rx=5)
    d.rect(x - 100 * s, base - 380 * s, 200 * s, 100 * s, [light(seat, 0.2), seat], rx=26 * s, ol=3)
    d.rect(x - 60 * s, base - 350 * s, 120 * s, 14 * s, light(seat, 0.35), rx=7 * s)


# ====================================================================== CLASSROOM
@scene('CLASSROOM')
def classroom(d, rng):
    room(d, [light('#CFE3D6', 0.2), '#BFD6C6'], ['#D9B98E', '#C4A074'], FLOOR)
    wainscot(d, 1000, '#9DBFAE')
    # tall windows on the left
    for i in range(3):
        x = 60 + i * 250
        window(d, x, 260, 190, 640, 'day', frame=CREAM, mull=(1, 3), sill=True, rnd=6,
               inside=lambda d, x=x, i=i: tree(d, x + 60 + i * 30, 1000, 460 + i * 40))
        sunbeam(d, x, FLOOR, 190, 600, 360, 0.12)
    # plant on the sill
    plant(d, 650, 925, 0.5, pot=GOLD, kind='leafy')
    # clock
    clock(d, 1300, 210, 70, body=ROSE, hour=9, minute=5)
    # blackboard
    bx, by, bw, bh = 900, 360, 900, 520
    d.shadow(bx + bw / 2 + 20, by + bh + 30, bw * 0.5, 14, 0.15)
    d.rect(bx - 24, by - 24, bw + 48, bh + 48, [light('#A8744E', 0.1), '#8A5A3E'], rx=18, ol=4)
    d.rect(bx, by, bw, bh, ['#3E6B5A', '#2F5447'], rx=8)
    d.path('M%s %s Q%s %s %s %s' % (n(bx + 80), n(by + 330), n(bx + 200), n(by + 120), n(bx + 330), n(by + 330)), 'none', stroke=CREAM, stroke_width=6, stroke_opacity=0.7)
    d.line(bx + 60, by + 330, bx + 380, by + 330, CREAM, 5, stroke_opacity=0.7)
    d.line(bx + 80, by + 360, bx + 80, by + 100, CREAM, 5, stroke_opacity=0.7)
    squiggle_text(d, bx + 460, by + 90, 360, 150, CREAM, rng, lines=3, op=0.65)
    squiggle_text(d, bx + 460, by + 290, 300, 100, CREAM, rng, lines=2, op=0.55)
    d.circle(bx + 700, by + 440, 30, 'none', stroke=GOLD, stroke_width=5, stroke_opacity=0.8)
    d.rect(bx - 10, by + bh + 18, bw + 20, 20, '#7A4E36', rx=6)
    for k, c in enumerate([CREAM, GOLD, BLUSH]):
        d.rect(bx + 100 + k * 60, by + bh + 8, 40, 12, c, rx=5)
    # notice board and map on the right
    d.rect(1930, 380, 200, 260, ['#C9A27A', '#B48A62'], rx=10, ol=4)
    for k in range(5):
        px, py = 1950 + (k % 2) * 90, 400 + (k // 2) * 80
        d.rect(px, py, 70, 66, rng.choice([CREAM, BLUSH, light(SKY, 0.4), light(GOLD, 0.4)]), rx=4,
               transform='rotate(%d %s %s)' % (rng.randint(-6, 6), n(px + 35), n(py + 33)))
        d.circle(px + 35, py + 6, 6, ROSE)
    d.rect(1900, 700, 240, 190, [light(SKY, 0.3), SKY], rx=8, ol=4, olc='#8A6A4A')
    d.path(smooth([(1930, 800), (1980, 740), (2040, 760), (2090, 730), (2110, 800), (2060, 850), (1990, 860)], True), LEAF)
    # cupboard with globe
    d.rect(1850, 980, 280, FLOOR - 980, ['#C9A27A', '#A8805A'], rx=12, ol=4)
    d.line(1990, 1000, 1990, FLOOR - 20, '#8A6444', 4)
    d.circle(1990, 890, 70, [light(SKY, 0.2), TEAL], ol=3)
    d.path(smooth([(1950, 870), (1985, 840), (2020, 870), (2000, 920), (1960, 910)], True), LEAF)
    d.path('M1990 960 v20', 'none', stroke='#8A6444', stroke_width=10)
    d.path('M1910 890 A80 80 0 0 0 2070 890', 'none', stroke=GOLD, stroke_width=8)
    # teacher's desk
    table(d, 1350, FLOOR + 30, 560, 330, top='#B07A55')
    d.rect(1080, FLOOR + 30 - 320, 540, 300, ['#A8704C', '#8E5C3E'], rx=10, ol=4)
    d.rect(1150, FLOOR - 380, 120, 70, [ROSE, dark(ROSE, 0.1)], rx=8)
    d.rect(1160, FLOOR - 420, 110, 40, [TEAL, dark(TEAL, 0.1)], rx=8)
    d.circle(1500, FLOOR - 350, 26, ROSE)  # apple
    d.rect(1497, FLOOR - 392, 6, 20, '#5E3A30')
    d.ellipse(1512, FLOOR - 386, 12, 6, LEAF)
    # pupils' desks with their chairs turned towards the board
    for (x, base, sc) in ((640, FLOOR + 60, 0.75), (1980, FLOOR + 60, 0.75), (250, FLOOR + 170, 1.0)):
        school_desk(d, x, base, sc)
    overlay(d, CREAM, 0.05)


# ====================================================================== HALL
@scene('HALL')
def hall(d, rng):
    room(d, [light('#E9E0F0', 0.2), '#D8CCE0'], ['#C9C2CC', '#B2A8B6'], FLOOR, boards=False)
    # tiled floor: perspective rows
    for i in range(9):
        y = FLOOR + (i + 1) ** 1.6 * 14
        d.line(0, y, W, y, '#8E8096', 3, stroke_opacity=0.12)
    for i in range(-14, 15):
        d.line(W / 2 + i * 80, FLOOR, W / 2 + i * 260, H, '#8E8096', 3, stroke_opacity=0.1)
    # ceiling lights: flat panels along the very top, above the band where the game's balance counters sit
    # (pill-shaped lamps there looked like doubles of the counters)
    d.rect(0, 0, W, 52, ['#CFC2D8', '#E0D6E8'])
    for x in range(160, W, 460):
        d.glow(x + 100, 70, 240, CREAM, 0.35, ry=90)
        d.rect(x, 14, 200, 18, CREAM, rx=6, ol=2, olc='#BFB2C8')
    # a band of colour along the wall
    d.rect(0, 1060, W, 30, ROSE, fill_opacity=0.7)
    # lockers in groups, with doors, notice boards between
    groups = [(60, 7, TEAL), (1320, 8, ROSE)]
    for gx, count, col in groups:
        lw = 104
        top, bot = 420, FLOOR - 20
        d.shadow(gx + count * lw / 2 + 20, FLOOR + 6, count * lw * 0.55, 16)
        d.rect(gx - 10, top - 20, count * lw + 20, bot - top + 40, dark(col, 0.35), rx=10)
        for k in range(count):
            c = col if k % 3 else light(col, 0.1)
            x = gx + k * lw
            d.rect(x + 4, top, lw - 8, bot - top, [light(c, 0.2), c, dark(c, 0.1)], rx=8, ol=3)
            for v in range(4):
                d.rect(x + 24, top + 30 + v * 18, lw - 48, 8, dark(c, 0.3), rx=4)
            d.rect(x + lw - 34, top + 330, 12, 64, light(c, 0.5), rx=6)
            d.rect(x + 4, top + (bot - top) * 0.52, lw - 8, 8, dark(c, 0.15))
            if rng.random() < 0.25:
                d.rect(x + 26, top + 170, 50, 60, rng.choice([GOLD, BLUSH, CREAM]), rx=5,
                       transform='rotate(%d %s %s)' % (rng.randint(-8, 8), n(x + 50), n(top + 200)))
        # one locker stands open: books and a photo inside, the door swung towards us
        if col == TEAL:
            x = gx + 4 * lw
            d.rect(x + 8, top + 4, lw - 16, bot - top - 8, ['#1E3A3A', '#2A4A48'], rx=6)
            d.rect(x + 8, top + 200, lw - 16, 10, dark(col, 0.3))
            for j, c in enumerate((ROSE, GOLD, CREAM, '#5E6FA8')):
                d.rect(x + 14 + j * 20, top + 110 + (j % 2) * 12, 17, 90 - (j % 2) * 12, [light(c, 0.2), c], rx=3)
            d.rect(x + 22, top + 250, 56, 64, CREAM, rx=4)
            d.circle(x + 50, top + 276, 14, '#F3C9A8')
            d.rect(x + 18, bot - 140, 66, 120, [light(ROSE, 0.2), ROSE], rx=18)
            d.path('M%s %s L%s %s L%s %s L%s %s Z' % (n(x + 8), n(top + 4), n(x - 40), n(top - 20), n(x - 40), n(bot + 30), n(x + 8), n(bot - 4)),
                   [light(col, 0.25), col, dark(col, 0.1)], ol=3)
            for v in range(4):
                d.line(x - 28, top + 30 + v * 18, x - 4, top + 36 + v * 18, dark(col, 0.3), 6)
    # classroom door with window in the middle
    door(d, 960, FLOOR - 20, 240, 760, '#A8805A', glass='day')
    d.rect(930, 380, 300, 40, 'none')
    # notice boards
    for (bx, by, bw, bh) in [(850, 300, 80, 80)]:
        pass
    nb = [(1240, 420, 0), ]
    d.rect(820, 520, 110, 0, CREAM)
    # big notice board between door and rose lockers
    bx, by, bw, bh = 1210, 420, 0, 0
    # board above the teal lockers? put boards at top of wall instead
    for (bx, by, bw, bh) in [(120, 190, 560, 170), (1420, 190, 640, 170)]:
        d.rect(bx, by, bw, bh, ['#C99A6A', '#B08254'], rx=12, ol=4)
        x = bx + 20
        while x < bx + bw - 80:
            pw = rng.uniform(70, 120)
            c = rng.choice([CREAM, BLUSH, light(SKY, 0.4), light(GOLD, 0.45), light(TEAL, 0.55)])
            d.rect(x, by + 18 + rng.uniform(0, 10), pw, bh - 46, c, rx=4,
                   transform='rotate(%d %s %s)' % (rng.randint(-5, 5), n(x + pw / 2), n(by + bh / 2)))
            squiggle_text(d, x + 10, by + 40, pw - 20, 60, dark(c, 0.35), rng, lines=3, op=0.5)
            d.circle(x + pw / 2, by + 24, 7, rng.choice([ROSE, TEAL, GOLD]))
            x += pw + 16
    clock(d, 1080, 230, 60, body=PLUM, hour=8, minute=50)
    # a poster for the school play and a backpack by the lockers
    d.rect(816, 640, 120, 170, [light(ROSE, 0.1), ROSE], rx=8, ol=3)
    d.circle(876, 700, 30, GOLD)
    squiggle_text(d, 830, 750, 92, 40, CREAM, rng, 2)
    d.shadow(790, FLOOR + 4, 70, 12)
    d.rect(730, FLOOR - 150, 120, 150, [light(GOLD, 0.2), dark(GOLD, 0.1)], rx=34, ol=3)
    d.rect(750, FLOOR - 90, 80, 60, dark(GOLD, 0.1), rx=14)
    d.stroke('M760 %s q30 -50 60 0' % n(FLOOR - 146), dark(GOLD, 0.3), 8)
    # water fountain / bin near door
    d.rect(830, 1060, 90, 220, ['#B8B0C0', '#9C92A6'], rx=16, ol=3)
    d.rect(812, 1040, 126, 36, '#CFC6D6', rx=14, ol=3)
    # reflections on the shiny floor
    for x in range(160, W, 460):
        d.glow(x + 100, 1480, 240, CREAM, 0.25, ry=60)


# ====================================================================== SCHOOLYARD
@scene('SCHOOLYARD')
def schoolyard(d, rng):
    sky(d, ['#7FC3E0', SKY, light(SKY, 0.55)], 0, GROUND)
    cloud(d, 380, 260, 1.4)
    cloud(d, 1500, 180, 1.0)
    cloud(d, 1950, 320, 1.2)
    hills(d, rng, 1000, 80, [light(LEAF, 0.45), light(LEAF, 0.3)], 6)
    for x in range(40, W, 150):
        tree(d, x + rng.uniform(-30, 30), 1080, rng.uniform(200, 280), LEAF, haze=(SKY, 0.45))
    # school building
    bx0, bx1, top = 380, 1780, 470
    brick = '#B8675A'
    d.rect(bx0, top, bx1 - bx0, GROUND - top, [light(brick, 0.1), dark(brick, 0.08)])
    for y in range(top + 30, GROUND, 36):
        d.line(bx0, y, bx1, y, dark(brick, 0.2), 2, stroke_opacity=0.25)
    d.rect(bx0 - 20, top - 30, bx1 - bx0 + 40, 44, [light('#E8D8C8', 0.2), '#D8C4B0'], rx=10)
    d.path('M%s %s L%s %s Q%s %s %s %s L%s %s Z' % (n(bx0 - 40), n(top - 20), n(bx0 + 60), n(top - 130), n(bx0 + 700), n(top - 190),
                                                  n(bx1 - 60), n(top - 130), n(bx1 + 40), n(top - 20)), 'none')
    d.path('M%s %s h%s l-60 -70 h%s Z' % (n(bx0 - 30), n(top - 30), n(bx1 - bx0 + 60), n(-(bx1 - bx0 - 60))), [light(ROSE, 0.2), ROSE])
    # central gable with clock
    cx = (bx0 + bx1) / 2
    d.rect(cx - 230, top - 180, 460, GROUND - top + 180, [light('#C97A6A', 0.1), dark('#C97A6A', 0.08)])
    d.path('M%s %s L%s %s Q%s %s %s %s L%s %s Z' % (n(cx - 270), n(top - 160), n(cx - 20), n(top - 370), n(cx), n(top - 385),
                                                  n(cx + 20), n(top - 370), n(cx + 270), n(top - 160)), [light(ROSE, 0.2), dark(ROSE, 0.1)])
    clock(d, cx, top - 200, 62, body=GOLD)
    for r in range(2):
        for c in range(10):
            wx = bx0 + 40 + c * 140 if c < 5 else bx0 + 40 + c * 140 + 160
            if abs(wx + 40 - cx) < 280:
                continue
            window(d, wx, top + 60 + r * 250, 86, 150, 'day', frame=CREAM, mull=(2, 2), sill=True, rnd=6)
    window(d, cx - 150, top - 20, 300, 150, 'day', frame=CREAM, mull=(3, 1), arch_top=False)
    # entrance with steps
    d.path(arch(cx - 130, top + 250, 260, GROUND - top - 300), [dark(brick, 0.3), dark(brick, 0.4)])
    door(d, cx - 100, GROUND - 50, 200, 380, '#2F8F8A', glass='lit', panels=False)
    d.line(cx, GROUND - 430, cx, GROUND - 50, dark(TEAL, 0.3), 5)
    for s in range(3):
        d.rect(cx - 200 - s * 30, GROUND - 50 + s * 18, 400 + s * 60, 20, ['#E0D4C8', '#C8B8AA'], rx=6)
    # flag pole
    d.rect(bx1 + 120, 360, 12, GROUND - 360, '#B8B0C0')
    d.path('M%s 370 q80 -20 160 10 q-10 50 0 90 q-80 -30 -160 -10 Z' % n(bx1 + 132), [light(ROSE, 0.2), ROSE])
    # bushes along the building
    for x in range(bx0 + 40, bx1, 180):
        if abs(x - cx) < 260:
            continue
        bush(d, x, GROUND + 20, 200, 110, LEAF, flowers=[BLUSH, CREAM] if x % 2 else None, rng=rng)
    # ground: yard paving
    d.rect(0, GROUND, W, H - GROUND, ['#D8CCBE', '#E6DCD0', '#DCD0C2'])
    for i in range(7):
        y = GROUND + 14 * (i + 1) ** 1.7
        d.line(0, y, W, y, '#B8A898', 3, stroke_opacity=0.18)
    # painted hopscotch, faint
    d.g(opacity=0.3)
    for k in range(4):
        d.rect(1500 + k * 110, 1480, 100, 70, 'none', stroke=CREAM, stroke_width=6, rx=4)
    d.end()
    # gate on the left
    for gx in (90, 330):
        d.rect(gx - 36, 760, 72, GROUND + 60 - 760, ['#C9A48C', '#A8806A'], rx=8, ol=4)
        d.rect(gx - 50, 730, 100, 40, '#E0D0C0', rx=10, ol=3)
        d.circle(gx, 706, 26, [GOLD, dark(GOLD, 0.2)])
    for k in range(9):
        x = 150 + k * 20
        d.line(x, 880 + abs(k - 4) * 14, x, GROUND + 50, '#4A3F55', 8)
    d.path('M126 %s Q210 800 294 %s' % (n(880 + 56), n(880 + 56)), 'none', stroke='#4A3F55', stroke_width=10)
    d.line(126, 1100, 294, 1100, '#4A3F55', 10)
    fence(d, 370, 520, GROUND + 40, 160, '#4A3F55', step=30) if False else None
    # school name board over the entrance
    d.rect(cx - 170, top + 200, 340, 54, [CREAM, '#EADCCB'], rx=14, ol=3)
    squiggle_text(d, cx - 140, top + 212, 280, 30, ROSE, rng, 1)
    # railings either side of the gate
    for (x0, x1) in ((-10, 54), (366, 700)):
        d.rect(x0, 1040, x1 - x0, 10, '#4A3F55')
        d.rect(x0, 1200, x1 - x0, 10, '#4A3F55')
        for x in range(int(x0) + 10, int(x1), 26):
            d.rect(x, 1030, 7, 250, '#4A3F55', rx=3)
            d.circle(x + 3.5, 1026, 7, '#4A3F55')
    # bike rack with two bikes
    for k in range(5):
        d.path('M%s %s v-70 a30 30 0 0 1 60 0 v70' % (n(1240 + k * 90), n(GROUND + 60)), 'none', stroke='#8A8290', stroke_width=9)
    for (bx, c) in ((1270, ROSE), (1470, TEAL)):
        for wx in (bx, bx + 130):
            d.circle(wx, GROUND + 20, 46, 'none', stroke='#3B3550', stroke_width=8)
        d.path('M%s %s l52 -76 h60 l18 76 M%s %s l44 -76' % (n(bx), n(GROUND + 20), n(bx + 52), n(GROUND + 20)), 'none', stroke=c, stroke_width=9)
        d.rect(bx + 34, GROUND - 76, 44, 14, PLUM, rx=7)
    # big tree on the right
    tree(d, 2020, GROUND + 80, 1100, LEAF, trunk='#7A4E3A', rng=rng)
    bench(d, 1900, GROUND + 120, 300)


# ====================================================================== STREET
def shopfront(d, x, w, h, wall, awning, sign_col, window_view, rng, kind='cafe', lit=False):
    base = GROUND
    d.rect(x, base - h, w, h, [light(wall, 0.1), dark(wall, 0.08)])
    d.rect(x - 6, base - h - 30, w + 12, 34, dark(wall, 0.2), rx=6)
    # upper floor windows
    up = base - h + 70
    for k in range(2):
        on = lit and rng.random() < 0.7
        window(d, x + w * (0.15 + k * 0.45), up, w * 0.28, 170, 'lit' if on else ('night' if lit else 'day'), frame=CREAM,
               mull=(2, 2), sill=True, rnd=6, arch_top=True)
    # sign board
    sy = base - 520
    d.rect(x + 30, sy, w - 60, 80, [light(sign_col, 0.2), sign_col], rx=18, ol=4)
    squiggle_text(d, x + 70, sy + 18, w - 140, 44, CREAM, rng, 1, 0.9)
    # awning with scallops
    ay = sy + 100
    stripes_n = int(w / 50)
    sw_ = (w + 40) / stripes_n
    for k in range(stripes_n):
        c = awning if k % 2 == 0 else CREAM
        d.path('M%s %s h%s l14 110 h%s Z' % (n(x - 20 + k * sw_), n(ay), n(sw_), n(-sw_)), c)
    for k in range(stripes_n):
        c = awning if k % 2 == 0 else CREAM
        d.path('M%s %s a%s %s 0 0 0 %s 0 Z' % (n(x - 6 + k * sw_), n(ay + 110), n(sw_ / 2), n(sw_ / 2.2), n(sw_)), c)
    d.rect(x - 24, ay - 12, w + 48, 18, dark(awning, 0.25), rx=8)
    # shop window and door
    wy = ay + 150
    wh = base - 40 - wy
    window(d, x + 40, wy, w * 0.56, wh, window_view, frame=dark(wall, 0.25), mull=(2, 1), sill=False, rnd=8)
    gx = x + 40
    gw = w * 0.56
    # goods in the window
    if kind == 'cafe':
        for k in range(3):
            d.ellipse(gx + gw * (0.2 + k * 0.3), wy + wh - 40, 50, 16, CREAM)
            d.path(arch(gx + gw * (0.2 + k * 0.3) - 38, wy + wh - 110, 76, 72), rng.choice([BLUSH, GOLD, '#C98A5A']))
    elif kind == 'flowers':
        for k in range(7):
            plant(d, gx + 50 + k * (gw - 100) / 6, wy + wh - 6, 0.45, pot=rng.choice([TEAL, GOLD, ROSE]), kind='flowers', rng=rng)
    elif kind == 'books':
        for k in range(4):
            bx = gx + 30 + k * (gw - 60) / 4
            c = rng.choice([ROSE, TEAL, GOLD, '#5E6FA8'])
            d.rect(bx, wy + wh - 150, (gw - 60) / 4 - 24, 140, [light(c, 0.2), c], rx=6)
    elif kind == 'clothes':
        for k in range(3):
            cx_ = gx + gw * (0.2 + k * 0.3)
            c = rng.choice([ROSE, TEAL, GOLD, BLUSH])
            d.circle(cx_, wy + 70, 22, CREAM)
            d.path('M%s %s q40 -14 80 0 l20 200 h-120 Z' % (n(cx_ - 40), n(wy + 100)), [light(c, 0.2), c])
    door(d, x + w * 0.68 + 20, base, w * 0.24, 330, dark(wall, 0.35), glass=window_view, panels=False)
    if lit:
        d.glow(gx + gw / 2, wy + wh / 2, gw * 0.8, GOLD, 0.3)


def street(d, rng, night):
    if night:
        sky(d, [NIGHT, mix(NIGHT, PLUM, 0.6), mix(PLUM, ROSE, 0.35)], 0, GROUND)
        stars(d, rng, 70, 500)
        moon(d, 1700, 180, 60)
    else:
        sky(d, ['#86C6E2', SKY, light(SKY, 0.55)], 0, GROUND)
        cloud(d, 300, 200, 1.1)
        cloud(d, 1250, 140, 0.9)
        cloud(d, 1900, 250, 1.3)
    # far roofs
    haze = (NIGHT, 0.6) if night else (SKY, 0.55)
    x = -40
    while x < W:
        w = rng.uniform(160, 260)
        h = rng.uniform(520, 760)
        d.rect(x, GROUND - h, w, h, mix('#C9A08A', haze[0], haze[1]))
        d.path('M%s %s l%s -90 l%s 90 Z' % (n(x - 10), n(GROUND - h), n(w / 2 + 10), n(w / 2 + 10)), mix(ROSE, haze[0], haze[1]))
        x += w + 10
    # the street row
    specs = [
        ('house', 300, 820, '#F2D9C4', ROSE), ('shop', 460, 760, '#E8C4B8', TEAL, ROSE, 'cafe'),
        ('shop', 420, 800, '#D6E4DA', ROSE, TEAL, 'flowers'), ('house', 280, 880, '#F4E2B8', '#5E6FA8'),
        ('shop', 420, 780, '#EAD2E0', GOLD, PLUM, 'books'), ('house', 300, 840, '#DCC8B4', ROSE)]
    x = -30
    for s in specs:
        if s[0] == 'house':
            house(d, x, GROUND, s[1], s[2] - 200, s[3], s[4], lit=night, rng=rng)
            d.rect(x, GROUND - 20, s[1], 20, dark(s[3], 0.2))
        else:
            view = 'lit' if night else 'day'
            shopfront(d, x, s[1], s[2], s[3], s[4], s[5], view, rng, s[6], lit=night)
        x += s[1] + 12
    # pavement and kerb
    d.rect(0, GROUND, W, 40, ['#C8B8AC', '#B8A698'])
    d.rect(0, GROUND + 40, W, H - GROUND - 40, ['#D9CCC0', '#CDBFB2'])
    for i in range(8):
        y = GROUND + 40 + 12 * (i + 1) ** 1.75
        d.line(0, y, W, y, '#A89888', 3, stroke_opacity=0.2)
    for i in range(-12, 13):
        d.line(W / 2 + i * 160, GROUND + 40, W / 2 + i * 420, H, '#A89888', 3, stroke_opacity=0.14)
    # street furniture
    for lx in (300, 1560):
        lamp_post(d, lx, GROUND + 90, 900, lit=night)
    for tx in (1185, 2060):
        tree(d, tx, GROUND + 70, 560, LEAF, rng=rng)
        d.rect(tx - 70, GROUND + 40, 140, 40, '#8A7A70', rx=8)
    bench(d, 620, GROUND + 100, 260)
    # flower buckets outside the flower shop
    for k, c in enumerate((TEAL, '#8A8290', TEAL, '#8A8290')):
        fx = 820 + k * 80
        plant(d, fx, GROUND + 40 + (k % 2) * 14, 0.55, pot=c, kind='flowers', rng=rng)
    # a bicycle leaning by the flower shop
    bxp = 1290
    for wx in (bxp, bxp + 150):
        d.circle(wx, GROUND + 30, 55, 'none', stroke='#3B3550', stroke_width=8)
    d.path('M%s %s l60 -90 h70 l20 90 M%s %s l50 -90' % (n(bxp), n(GROUND + 30), n(bxp + 60), n(GROUND + 30)), 'none', stroke=TEAL, stroke_width=9)
    d.rect(bxp + 40, GROUND - 80, 50, 16, PLUM, rx=8)
    if night:
        overlay(d, NIGHT, 0.42)
        overlay(d, NIGHT, 0.25, GROUND, H)
        for lx in (300, 1560):
            d.glow(lx + 50, GROUND + 90 - 900 - 10, 300, GOLD, 0.55)
            d.ellipse(lx + 50, GROUND + 90 - 900 + 8, 24, 9, '#FFF0C8')
            d.glow(lx + 50, GROUND + 200, 420, GOLD, 0.28, ry=110)
        # shop windows glow out onto the pavement
        x = -30
        for s in specs:
            if s[0] == 'shop':
                d.glow(x + s[1] * 0.35, GROUND - 200, s[1] * 0.55, GOLD, 0.35, ry=260)
                d.glow(x + s[1] * 0.35, GROUND + 90, s[1] * 0.5, GOLD, 0.2, ry=70)
            x += s[1] + 12


@scene('STREETDAY')
def streetday(d, rng):
    street(d, rng, False)


@scene('STREETNIGHT')
def streetnight(d, rng):
    street(d, rng, True)



def rose(d, x, y, r, col=ROSE):
    d.circle(x, y, r, [light(col, 0.25), dark(col, 0.1)])
    d.path('M%s %s a%s %s 0 1 1 %s %s' % (n(x - r * 0.5), n(y), n(r * 0.5), n(r * 0.5), n(r * 0.8), n(r * 0.2)), 'none',
           stroke=dark(col, 0.3), stroke_width=max(2, r * 0.14), stroke_opacity=0.6)
    d.path('M%s %s a%s %s 0 1 0 %s %s' % (n(x + r * 0.1), n(y - r * 0.25), n(r * 0.25), n(r * 0.25), n(-r * 0.2), n(r * 0.4)), 'none',
           stroke=dark(col, 0.3), stroke_width=max(2, r * 0.12), stroke_opacity=0.6)


def leaves(d, rng, x, y, r, count, col=LEAF):
    for _ in range(count):
        a = rng.uniform(0, 6.283)
        rr = rng.uniform(0.3, 1) * r
        lx, ly = x + math.cos(a) * rr, y + math.sin(a) * rr * 0.8
        d.ellipse(lx, ly, 22, 11, [light(col, 0.15), dark(col, 0.15)],
                  transform='rotate(%d %s %s)' % (rng.randint(0, 180), n(lx), n(ly)))


def gull(d, x, y, s=1.0, col=PLUM, op=0.6):
    d.stroke('M%s %s q%s %s %s %s q%s %s %s %s' % (n(x - 30 * s), n(y), n(15 * s), n(-18 * s), n(30 * s), n(0), n(15 * s), n(-18 * s), n(30 * s), n(0)),
             col, 5 * s, stroke_opacity=op)


def grass_ground(d, y, cols=(light(LEAF, 0.1), dark(LEAF, 0.12))):
    d.rect(0, y, W, H - y, list(cols))


def tufts(d, rng, count, y0, y1, col, op=0.35):
    for _ in range(count):
        x, y = rng.uniform(0, W), rng.uniform(y0, y1)
        s = 0.6 + (y - y0) / max(1, y1 - y0)
        d.stroke('M%s %s q%s %s %s %s M%s %s q%s %s %s %s' % (n(x), n(y), n(-4 * s), n(-14 * s), n(-10 * s), n(-20 * s),
                                                            n(x + 6 * s), n(y), n(4 * s), n(-14 * s), n(12 * s), n(-22 * s)),
                 col, 4 * s, stroke_opacity=op)


# ====================================================================== BEACH
@scene('BEACH')
def beach(d, rng):
    sky(d, ['#5FB6DC', SKY, light(SKY, 0.6)], 0, 880)
    sun(d, 380, 220, 90, '#FFE39A')
    cloud(d, 900, 250, 1.2)
    cloud(d, 1650, 170, 0.9)
    cloud(d, 2040, 330, 0.7)
    for gx, gy in ((1200, 380), (1270, 420), (1330, 360)):
        gull(d, gx, gy, 0.9)
    # headland on the right horizon
    d.path(smooth([(1500, 880), (1640, 800), (1800, 760), (1950, 770), (2100, 720), (2200, 730)]) + ' L2200 880 Z',
           [mix(LEAF, SKY, 0.55), mix(LEAF, SKY, 0.4)])
    d.rect(1880, 700, 26, 70, CREAM)  # lighthouse
    d.rect(1876, 690, 34, 16, ROSE)
    d.path('M1878 690 l15 -24 l15 24 Z', ROSE)
    # sea
    d.rect(0, 870, W, 330, ['#5AAFC8', '#3E9EB0', '#74C4C8'])
    for i in range(10):
        y = 900 + i * 30 + i * i * 1.6
        x = rng.uniform(-200, 0)
        while x < W:
            w = rng.uniform(60, 160) * (1 + i * 0.25)
            d.stroke('M%s %s q%s %s %s 0' % (n(x), n(y), n(w / 2), n(-8 - i), n(w)), CREAM, 3 + i * 0.6, stroke_opacity=0.35 + i * 0.03)
            x += w + rng.uniform(80, 240)
    # sailboat
    d.path('M640 900 h120 l-20 22 h-80 Z', CREAM)
    d.path('M700 898 v-110 l60 100 Z', [CREAM, BLUSH])
    d.path('M694 898 v-90 l-40 84 Z', [light(ROSE, 0.3), ROSE])
    # wet sand and foam
    d.rect(0, 1190, W, H - 1190, [mix(GOLD, CREAM, 0.55), mix(GOLD, CREAM, 0.7), mix(GOLD, CREAM, 0.6)])
    d.path(smooth([(-20, 1200), (300, 1225), (620, 1195), (980, 1230), (1350, 1200), (1700, 1232), (2180, 1200)]) + ' L2180 1180 L-20 1180 Z',
           [light('#74C4C8', 0.2), '#74C4C8'])
    d.stroke(smooth([(-20, 1205), (300, 1230), (620, 1200), (980, 1236), (1350, 1205), (1700, 1238), (2180, 1205)]), CREAM, 14, stroke_opacity=0.85)
    d.rect(0, 1240, W, 40, '#C9A070', fill_opacity=0.12)
    # lifeguard hut on stilts
    hx, hy = 420, 700
    d.shadow(hx + 160, 1330, 260, 26)
    for lx in (hx - 140, hx + 140):
        d.rect(lx - 14, hy + 230, 28, 1320 - hy - 230, ['#C9A27A', '#A8805A'], rx=6)
    d.line(hx - 140, hy + 300, hx + 140, 1240, '#A8805A', 12)
    d.line(hx + 140, hy + 300, hx - 140, 1240, '#A8805A', 12)
    d.rect(hx - 200, hy + 210, 400, 30, '#B08A64', rx=8)
    d.rect(hx - 190, hy + 180, 380, 20, CREAM, rx=6)
    for k in range(9):
        d.rect(hx - 180 + k * 42, hy + 150, 14, 60, CREAM, rx=4)
    d.rect(hx - 160, hy - 90, 320, 260, [CREAM, '#F0E0CC'], rx=12, ol=4)
    for k in range(4):
        d.rect(hx - 160 + k * 80, hy - 90, 40, 260, ROSE, fill_opacity=0.85)
    d.rect(hx - 90, hy - 40, 180, 110, [light(SKY, 0.2), SKY], rx=10, ol=4, olc=CREAM)
    d.path('M%s %s L%s %s L%s %s Z' % (n(hx - 220), n(hy - 80), n(hx), n(hy - 200), n(hx + 220), n(hy - 80)), [light(TEAL, 0.2), TEAL], ol=4)
    d.rect(hx - 4, hy - 330, 8, 140, '#8A7A70')
    d.path('M%s %s q50 -10 100 10 q-50 10 -100 40 Z' % (n(hx + 4), n(hy - 328)), GOLD)
    # ladder
    for k in range(6):
        d.line(hx + 200 + k * 12, hy + 260 + k * 60, hx + 270 + k * 12, hy + 260 + k * 60, '#A8805A', 8)
    d.line(hx + 195, hy + 240, hx + 270, 1300, '#B08A64', 10)
    d.line(hx + 265, hy + 240, hx + 340, 1300, '#B08A64', 10)
    # life ring
    d.circle(hx + 160, hy + 40, 50, 'none', stroke=ROSE, stroke_width=24)
    d.circle(hx + 160, hy + 40, 50, 'none', stroke=CREAM, stroke_width=24, stroke_dasharray='26 26')
    # umbrella and towel on the right
    ux, uy = 1620, 960
    d.shadow(ux + 140, 1340, 280, 30)
    d.line(ux, uy, ux + 40, 1320, '#8A7A70', 10)
    segs = 6
    for k in range(segs):
        a0 = math.pi + k * math.pi / segs
        a1 = math.pi + (k + 1) * math.pi / segs
        d.path('M%s %s L%s %s A300 150 0 0 1 %s %s Z' % (n(ux), n(uy), n(ux + 300 * math.cos(a0)), n(uy + 150 * math.sin(a0) + 60),
                                                      n(ux + 300 * math.cos(a1)), n(uy + 150 * math.sin(a1) + 60)), ROSE if k % 2 else CREAM)
    # striped towel lying flat on the sand
    d.path('M%s 1290 L%s 1290 L%s 1370 L%s 1370 Z' % (n(ux - 150), n(ux + 170), n(ux + 230), n(ux - 110)), CREAM, ol=3, olc=dark(CREAM, 0.2))
    for k in range(4):
        x0 = ux - 150 + k * 80
        d.path('M%s 1290 h40 l10 80 h-40 Z' % n(x0 + 20 + k * 3), TEAL, fill_opacity=0.9)
    # sandcastle
    sc = mix(GOLD, CREAM, 0.35)
    d.shadow(2040, 1330, 120, 14)
    d.rect(1960, 1250, 160, 80, [light(sc, 0.2), dark(sc, 0.15)], rx=8, ol=3)
    for tx in (1975, 2075):
        d.rect(tx, 1190, 50, 70, [light(sc, 0.2), dark(sc, 0.15)], rx=6, ol=3)
        for j in range(3):
            d.rect(tx + j * 18, 1178, 12, 16, dark(sc, 0.1), rx=3)
    d.path(arch(2020, 1285, 40, 45), dark(sc, 0.3))
    d.line(2050, 1190, 2050, 1120, '#8A7A70', 4)
    d.path('M2052 1120 l40 12 l-40 12 Z', ROSE)
    # beach ball and bucket
    d.circle(1860, 1300, 50, [CREAM, '#F0E0CC'])
    d.path('M1810 1300 a50 50 0 0 1 50 -50 v100 a50 50 0 0 1 -50 -50 Z', GOLD)
    d.path('M1910 1300 a50 50 0 0 1 -50 50 v-100 a50 50 0 0 1 50 50 Z', TEAL, fill_opacity=0.9)
    d.path('M960 1270 h90 l-12 90 h-66 Z', [light(GOLD, 0.2), GOLD], ol=3)
    d.stroke('M966 1272 q40 -70 78 0', dark(GOLD, 0.3), 5)
    for _ in range(18):
        x, y = rng.uniform(0, W), rng.uniform(1420, 1880)
        d.ellipse(x, y, 10, 5, '#C9A070', fill_opacity=0.18)


# ====================================================================== CAFE
@scene('CAFE')
def cafe(d, rng):
    room(d, [mix(CREAM, BLUSH, 0.3), mix(CREAM, BLUSH, 0.5)], ['#A87556', '#8E5E44'], FLOOR, boards=True)
    # checker floor feel: light tiles stripes
    wainscot(d, 1020, '#7A4E3A')
    # big window on the left, looking onto the street
    def street_view(d):
        d.rect(60, 300, 760, 700, [SKY, light(SKY, 0.5)])
        for k, (c, rc) in enumerate([('#F2D9C4', ROSE), ('#D6E4DA', TEAL), ('#F4E2B8', '#5E6FA8')]):
            house(d, 60 + k * 270, 1000, 230, 300, c, rc, door=False)
        tree(d, 700, 1010, 380)
    window(d, 60, 300, 760, 700, 'day', frame='#7A4E3A', mull=(3, 2), sill=True, inside=street_view)
    # window awning valance
    for k in range(16):
        d.path('M%s 250 h%s v36 a24 24 0 0 1 %s 0 Z' % (n(36 + k * 50), n(50), n(-50)), ROSE if k % 2 == 0 else CREAM)
    d.rect(30, 236, 810, 20, dark(ROSE, 0.2), rx=8)
    # window tables
    for tx in (210, 640):
        chair(d, tx - 130, FLOOR + 90, 290, col='#7A4E3A', seat=TEAL)
        table(d, tx, FLOOR + 80, 220, 300, top=CREAM, legs='#5E3A30')
        d.path('M%s %s h60 l-8 50 h-44 Z' % (n(tx - 60), n(FLOOR - 300 + 80 - 70)), CREAM, ol=3)  # cup
        d.stroke('M%s %s q20 4 0 34' % (n(tx), n(FLOOR - 300 + 80 - 60)), dark(CREAM, 0.3), 5)
        d.ellipse(tx + 50, FLOOR - 300 + 80 - 26, 50, 10, CREAM, ol=3)
        d.path(arch(tx + 20, FLOOR - 300 + 80 - 70, 60, 40), BLUSH)
    # pendant lamps
    for lx in (440, 1110, 1910):
        d.line(lx, 0, lx, 180, PLUM, 4)
        d.glow(lx, 250, 260, GOLD, 0.45)
        d.path('M%s 180 q-70 10 -80 80 h160 q-10 -70 -80 -80 Z' % n(lx), [TEAL, dark(TEAL, 0.2)])
        d.ellipse(lx, 262, 44, 10, '#FFE8B0')
    # teacup sign on the wall
    tx, ty = 1530, 360
    d.circle(tx, ty + 20, 150, [light(GOLD, 0.5), GOLD], ol=4)
    d.path('M%s %s h180 q0 110 -90 120 q-90 -10 -90 -120 Z' % (n(tx - 110), n(ty - 30)), CREAM, ol=4, olc=ROSE)
    d.circle(tx + 90, ty + 20, 34, 'none', stroke=CREAM, stroke_width=14)
    d.ellipse(tx - 20, ty + 100, 130, 20, CREAM, ol=4, olc=ROSE)
    for k in range(3):
        d.stroke('M%s %s q-18 -30 0 -60 q18 -30 0 -60' % (n(tx - 70 + k * 50), n(ty - 50)), CREAM, 8, stroke_opacity=0.9)
    d.circle(tx - 20, ty + 40, 24, ROSE)
    # menu boards
    for k, mx_ in enumerate((950, 1740)):
        d.rect(mx_, 270, 330, 300, ['#3E4A48', '#2E3836'], rx=14, ol=6, olc='#7A4E3A')
        squiggle_text(d, mx_ + 40, 300, 250, 48, GOLD, rng, 1)
        squiggle_text(d, mx_ + 40, 370, 250, 170, CREAM, rng, 5, 0.75)
    # shelf with cups and jars behind the counter
    d.rect(940, 640, 1180, 20, '#7A4E3A', rx=6)
    d.rect(940, 800, 1180, 20, '#7A4E3A', rx=6)
    for k in range(12):
        x = 980 + k * 95
        c = rng.choice([CREAM, BLUSH, TEAL, GOLD, ROSE])
        if k % 3 == 0:
            d.rect(x, 560, 56, 80, [light(c, 0.3), c], rx=12, ol=3)
            d.rect(x + 6, 550, 44, 16, '#7A4E3A', rx=6)
        else:
            d.path('M%s 586 h56 l-8 54 h-40 Z' % n(x), [light(c, 0.2), c], ol=3)
        c2 = rng.choice([CREAM, BLUSH, TEAL, GOLD])
        d.circle(x + 30, 770, 28, [light(c2, 0.2), c2], ol=3) if k % 2 else d.rect(x, 740, 60, 60, [light(c2, 0.2), c2], rx=10, ol=3)
    # coffee machine
    d.rect(1700, 850, 260, 200, ['#C8C0C8', '#9A92A0'], rx=20, ol=4)
    d.rect(1730, 880, 200, 50, '#5E5668', rx=10)
    d.circle(1770, 905, 12, ROSE)
    d.circle(1810, 905, 12, GOLD)
    d.rect(1750, 960, 40, 50, '#5E5668', rx=6)
    d.rect(1870, 960, 40, 50, '#5E5668', rx=6)
    # counter with display case
    cx0, cx1, ctop = 920, 2160, 1050
    d.shadow((cx0 + cx1) / 2, FLOOR + 14, (cx1 - cx0) * 0.55, 20)
    d.rect(cx0, ctop, cx1 - cx0 + 40, FLOOR + 10 - ctop, ['#9A5A46', '#7A4436'], rx=14, ol=4)
    for x in range(cx0 + 40, cx1, 130):
        d.rect(x, ctop + 80, 100, FLOOR - ctop - 100, 'none', rx=10, stroke=dark('#9A5A46', 0.2), stroke_width=5)
    d.rect(cx0 - 20, ctop - 20, cx1 - cx0 + 60, 30, [CREAM, '#E8D8C4'], rx=10, ol=3)
    # glass case with pastries
    gx0, gx1 = 1000, 1620
    d.rect(gx0, ctop - 220, gx1 - gx0, 200, [light(SKY, 0.65), light(SKY, 0.45)], rx=16, fill_opacity=0.55, ol=4, olc='#D8C8C0')
    d.rect(gx0 + 10, ctop - 120, gx1 - gx0 - 20, 8, CREAM)
    for k in range(6):
        px = gx0 + 70 + k * 95
        c = rng.choice([BLUSH, GOLD, '#C98A5A', ROSE])
        d.path(arch(px - 34, ctop - 190, 68, 60), [light(c, 0.3), c])
        d.circle(px, ctop - 192, 10, ROSE if c != ROSE else CREAM)
        d.ellipse(px, ctop - 60, 40, 24, [light('#C98A5A', 0.35), '#C98A5A'])
    d.path('M%s %s l40 -40 h%s l40 40' % (n(gx0 + 10), n(ctop - 210), n(gx1 - gx0 - 100)), 'none')
    # cake stand
    d.rect(1690, ctop - 120, 14, 100, CREAM)
    d.ellipse(1697, ctop - 20, 60, 10, CREAM)
    d.path(arch(1627, ctop - 210, 140, 100), [BLUSH, dark(BLUSH, 0.1)])
    d.rect(1627, ctop - 150, 140, 30, ROSE)
    d.circle(1697, ctop - 218, 12, ROSE)
    overlay(d, GOLD, 0.04)


# ====================================================================== COUNTRY
@scene('COUNTRY')
def country(d, rng):
    sky(d, [mix(SKY, GOLD, 0.25), mix(CREAM, GOLD, 0.35), mix(BLUSH, GOLD, 0.3)], 0, 1000)
    sun(d, 1650, 330, 80, '#FFD98A', 4)
    cloud(d, 400, 230, 1.1, CREAM, 0.8)
    cloud(d, 1100, 160, 0.8, CREAM, 0.7)
    cloud(d, 2000, 260, 0.9, CREAM, 0.7)
    hills(d, rng, 860, 90, [mix(LEAF, BLUSH, 0.45), mix(LEAF, BLUSH, 0.35)], 5)
    hills(d, rng, 960, 70, [mix(LEAF, GOLD, 0.35), mix(LEAF, GOLD, 0.3)], 6)
    # patchwork fields
    cols = [mix(GOLD, LEAF, 0.3), mix(LEAF, CREAM, 0.2), mix(GOLD, CREAM, 0.3), mix(LEAF, GOLD, 0.55), light(LEAF, 0.05)]
    for band in range(4):
        y0 = 990 + band * 70
        x = -100 + band * 60
        while x < W:
            w = rng.uniform(300, 600)
            c = rng.choice(cols)
            d.path('M%s %s L%s %s L%s %s L%s %s Z' % (n(x), n(y0), n(x + w), n(y0), n(x + w + 40), n(y0 + 72), n(x + 30), n(y0 + 72)), c)
            if rng.random() < 0.5:
                for r in range(3):
                    d.line(x + 20, y0 + 18 + r * 18, x + w, y0 + 18 + r * 18, dark(c, 0.1), 3, stroke_opacity=0.4)
            x += w
        d.rect(0, y0 + 66, W, 8, dark(LEAF, 0.25), fill_opacity=0.5)
    # farm in the distance
    fx = 1300
    d.rect(fx + 330, 700, 90, 260, [CREAM, '#E0D0C0'], rx=45)
    d.path(arch(fx + 330, 660, 90, 100), [light('#8A9AAA', 0.2), '#8A9AAA'])
    d.rect(fx, 790, 300, 200, ['#B8453E', '#963830'])
    d.path('M%s 800 L%s 690 L%s 690 L%s 800 Z' % (n(fx - 20), n(fx + 70), n(fx + 230), n(fx + 320)), [light(PLUM, 0.2), PLUM])
    d.rect(fx + 110, 880, 80, 110, CREAM)
    d.path('M%s 880 l80 110 M%s 880 l-80 110' % (n(fx + 110), n(fx + 190)), 'none', stroke='#B8453E', stroke_width=6)
    d.rect(fx + 125, 820, 50, 40, CREAM)
    house(d, fx + 460, 990, 240, 150, CREAM, '#5E6FA8', rng=rng)
    for tx in (fx - 120, fx - 60, fx + 760):
        tree(d, tx, 1000, rng.uniform(200, 260), LEAF, haze=(GOLD, 0.25))
    for tx in (160, 460, 900):
        tree(d, tx, 990, rng.uniform(170, 230), LEAF, haze=(GOLD, 0.3))
    # meadow near and the lane
    d.rect(0, 1270, W, H - 1270, [mix(LEAF, GOLD, 0.3), mix(LEAF, GOLD, 0.2), dark(LEAF, 0.05)])
    lane = mix('#D8B890', CREAM, 0.2)
    d.path('M980 1250 Q1020 1250 1090 1250 Q1300 1500 1760 1940 L420 1940 Q800 1500 980 1250 Z', [mix(lane, GOLD, 0.1), lane])
    d.path('M1015 1252 Q1050 1420 1120 1940', 'none', stroke=dark(LEAF, 0.05), stroke_width=18, stroke_opacity=0.3)
    # hedgerows either side, fence posts, hay bales
    for side in (0, 1):
        for k in range(7):
            t = k / 6
            x = (980 - t * 900) if side == 0 else (1090 + t * 1000)
            y = 1260 + t * 120
            bush(d, x, y + 20, 160 + t * 160, 80 + t * 90, dark(LEAF, 0.05), flowers=[CREAM, BLUSH] if k % 3 == 0 else None, rng=rng)
    for k in range(6):
        t = k / 5
        x = 1150 + t * 760
        y = 1280 + t * 90
        d.rect(x - 6 - t * 4, y - 90 - t * 60, 12 + t * 8, 90 + t * 60, '#A8805A', rx=4)
    d.line(1150, 1215, 1910, 1310, '#A8805A', 6)
    for (bx, by, r) in ((520, 1180, 50), (620, 1170, 42), (1750, 1150, 46)):
        d.circle(bx, by, r, [mix(GOLD, CREAM, 0.2), dark(GOLD, 0.1)], ol=3)
        d.circle(bx, by, r * 0.5, 'none', stroke=dark(GOLD, 0.2), stroke_width=4)
    tufts(d, rng, 60, 1400, 1880, dark(LEAF, 0.25), 0.3)
    tree(d, 2050, 1330, 900, LEAF, rng=rng)
    tree(d, 120, 1340, 780, mix(LEAF, GOLD, 0.2), rng=rng)
    overlay(d, GOLD, 0.08)



def skyline(d, rng, base, hmin, hmax, col, x0=0, x1=W, lit=None):
    x = x0 - 20
    while x < x1:
        w = rng.uniform(90, 200)
        h = rng.uniform(hmin, hmax)
        d.rect(x, base - h, w, h + 10, col, rx=6)
        if rng.random() < 0.3:
            d.rect(x + w * 0.4, base - h - 60, 10, 60, col)
        if lit:
            for yy in range(int(base - h + 30), int(base - 20), 46):
                for xx in range(int(x + 16), int(x + w - 20), 34):
                    if rng.random() < 0.35:
                        d.rect(xx, yy, 16, 22, lit, rx=3, fill_opacity=rng.choice([0.5, 0.8, 1]))
        x += w + rng.uniform(-10, 30)


def fountain(d, x, base, s=1.0):
    stone = '#E0D4D0'
    d.shadow(x + 60 * s, base + 10, 420 * s, 40 * s)
    d.ellipse(x, base - 60 * s, 400 * s, 70 * s, [light(stone, 0.2), dark(stone, 0.15)], ol=4)
    d.rect(x - 400 * s, base - 60 * s, 800 * s, 70 * s, [stone, dark(stone, 0.12)])
    d.ellipse(x, base + 10 * s, 400 * s, 60 * s, dark(stone, 0.12))
    d.ellipse(x, base - 66 * s, 370 * s, 52 * s, [light(TEAL, 0.4), TEAL])
    d.rect(x - 40 * s, base - 330 * s, 80 * s, 270 * s, [light(stone, 0.1), dark(stone, 0.1)], rx=20 * s)
    d.ellipse(x, base - 330 * s, 190 * s, 34 * s, [light(stone, 0.2), dark(stone, 0.12)], ol=3)
    d.ellipse(x, base - 336 * s, 170 * s, 24 * s, light(TEAL, 0.3))
    d.rect(x - 20 * s, base - 470 * s, 40 * s, 140 * s, stone, rx=14 * s)
    d.ellipse(x, base - 470 * s, 90 * s, 18 * s, stone, ol=3)
    d.circle(x, base - 500 * s, 26 * s, light(stone, 0.2))
    water = light(SKY, 0.5)
    for k in (-1, 1):
        for j in range(3):
            d.stroke('M%s %s q%s %s %s %s' % (n(x), n(base - 510 * s), n(k * (60 + j * 30) * s), n(-70 * s), n(k * (110 + j * 40) * s), n(150 * s)),
                     water, 8 * s, stroke_opacity=0.8)
            d.stroke('M%s %s q%s %s %s %s' % (n(x + k * 150 * s), n(base - 340 * s), n(k * (60 + j * 20) * s), n(-40 * s), n(k * (120 + j * 40) * s), n(270 * s)),
                     water, 7 * s, stroke_opacity=0.7)
    d.glow(x, base - 90 * s, 300 * s, CREAM, 0.3, ry=40 * s)


def flowerbed(d, rng, x, base, w, cols=(ROSE, BLUSH, GOLD, CREAM)):
    d.ellipse(x, base, w / 2, 50, ['#8A5A44', '#6E4436'])
    bush(d, x, base - 10, w * 0.9, 90, dark(LEAF, 0.05), flowers=list(cols), rng=rng)


@scene('CPARK')
def cpark(d, rng):
    sky(d, ['#7FC3E0', SKY, light(SKY, 0.6)], 0, 1100)
    cloud(d, 420, 200, 1.3)
    cloud(d, 1300, 130, 0.9)
    cloud(d, 1880, 260, 1.1)
    skyline(d, rng, 980, 200, 520, mix('#8A9AB8', SKY, 0.55))
    for x in range(-40, W + 60, 120):
        tree(d, x + rng.uniform(-30, 30), 1010, rng.uniform(240, 330), LEAF, haze=(SKY, 0.4))
    d.rect(0, 990, W, H - 990, [mix(LEAF, SKY, 0.2), light(LEAF, 0.1), LEAF])
    # mown stripes
    for i in range(6):
        y = 1000 + i * 90 + i * i * 6
        d.rect(0, y, W, 40 + i * 8, light(LEAF, 0.2), fill_opacity=0.18)
    # path around the fountain and towards us
    pc = mix('#E8D8C4', CREAM, 0.3)
    d.ellipse(1080, 1180, 760, 130, [pc, dark(pc, 0.08)])
    d.path('M860 1280 Q800 1600 620 1940 L1540 1940 Q1360 1600 1300 1280 Z', [pc, dark(pc, 0.06)])
    d.ellipse(1080, 1180, 560, 80, [light(LEAF, 0.1), LEAF])
    d.path('M0 1100 Q400 1080 700 1140 L760 1180 Q380 1130 0 1160 Z', pc)
    d.path('M2160 1100 Q1760 1080 1460 1140 L1400 1180 Q1780 1130 2160 1160 Z', pc)
    fountain(d, 1080, 1200, 0.9)
    # trees framing
    tree(d, 150, 1240, 1000, LEAF, rng=rng)
    tree(d, 2020, 1250, 1050, mix(LEAF, TEAL, 0.2), rng=rng)
    tree(d, 520, 1080, 520, mix(LEAF, GOLD, 0.15), rng=rng)
    tree(d, 1680, 1080, 560, LEAF, rng=rng)
    flowerbed(d, rng, 440, 1200, 300)
    flowerbed(d, rng, 1730, 1200, 300, (GOLD, CREAM, BLUSH))
    bench(d, 700, 1270, 280)
    bench(d, 1480, 1270, 280)
    lamp_post(d, 330, 1300, 800)
    lamp_post(d, 1830, 1300, 800)
    # pigeons
    for px, py in ((1260, 1390), (1310, 1410), (900, 1420)):
        d.ellipse(px, py, 26, 16, '#9A94A8')
        d.circle(px + 22, py - 12, 10, '#8A84A0')
        d.path('M%s %s l10 3 l-10 3 Z' % (n(px + 31), n(py - 14)), GOLD)
    tufts(d, rng, 40, 1450, 1900, dark(LEAF, 0.2), 0.25)


# ====================================================================== LPARK
def willow(d, x, base, h, col=mix(LEAF, GOLD, 0.2), rng=None, flip=1):
    rng = rng or random.Random(int(x))
    d.shadow(x + 40, base, h * 0.35, h * 0.04)
    d.path('M%s %s Q%s %s %s %s L%s %s Q%s %s %s %s Z' % (n(x - 40), n(base), n(x - 20), n(base - h * 0.4), n(x - 60 * flip), n(base - h * 0.75),
                                                      n(x - 20 * flip), n(base - h * 0.78), n(x + 20), n(base - h * 0.4), n(x + 40), n(base)), ['#9A6E54', '#7A4E3A'])
    top = base - h
    d.ellipse(x, top + h * 0.22, h * 0.42, h * 0.2, [light(col, 0.15), col])
    for k in range(34):
        u = k / 33 - 0.5
        sx = x + u * h * 0.85 + rng.uniform(-10, 10)
        sy = top + h * 0.08 + abs(u) * h * 0.28
        L = h * rng.uniform(0.4, 0.62) * (1 - abs(u) * 0.9)
        c = rng.choice([col, light(col, 0.15), dark(col, 0.12), dark(col, 0.2)])
        bw = rng.uniform(16, 24)
        d.path('M%s %s q%s %s %s %s a%s %s 0 0 0 %s 0 q%s %s %s %s Z' % (
            n(sx - bw), n(sy), n(-6), n(L * 0.6), n(4 + u * 30), n(L), n(bw), n(bw), n(bw * 2), n(6), n(-L * 0.4), n(-4 - u * 30), n(-L)),
            [light(c, 0.12), c])


@scene('LPARK')
def lpark(d, rng):
    sky(d, ['#8CCAE4', SKY, light(SKY, 0.65)], 0, 960)
    cloud(d, 700, 220, 1.2)
    cloud(d, 1500, 300, 0.8)
    sun(d, 1850, 180, 70, '#FFE39A')
    hills(d, rng, 820, 120, [mix(LEAF, SKY, 0.55), mix(LEAF, SKY, 0.45)], 5)
    for x in range(-40, W + 60, 90):
        tree(d, x + rng.uniform(-20, 20), 950, rng.uniform(140, 210), LEAF, haze=(SKY, 0.35))
    # lake with reflections
    d.rect(0, 940, W, 420, [mix(TEAL, SKY, 0.55), mix(TEAL, SKY, 0.3), TEAL])
    for i in range(12):
        y = 970 + i * 28 + i * i * 1.2
        x = rng.uniform(-200, 0)
        while x < W:
            w = rng.uniform(80, 180)
            d.stroke('M%s %s h%s' % (n(x), n(y), n(w)), CREAM, 4 + i * 0.4, stroke_opacity=0.25)
            x += w + rng.uniform(120, 300)
    d.glow(1850, 1000, 260, CREAM, 0.35, ry=40)
    # far shore reflection
    d.rect(0, 942, W, 30, mix(LEAF, TEAL, 0.5), fill_opacity=0.4)
    # a white bandstand on the far shore, and its reflection
    gx, gb = 1200, 950
    gc = mix(CREAM, SKY, 0.15)
    d.rect(gx - 110, gb - 20, 220, 20, dark(gc, 0.1), rx=4)
    for k in range(5):
        d.rect(gx - 96 + k * 46, gb - 150, 10, 130, gc)
    d.rect(gx - 100, gb - 80, 200, 8, gc)
    d.path('M%s %s Q%s %s %s %s Q%s %s %s %s Z' % (n(gx - 130), n(gb - 150), n(gx - 40), n(gb - 180), n(gx), n(gb - 250),
                                                 n(gx + 40), n(gb - 180), n(gx + 130), n(gb - 150)), [light(TEAL, 0.3), TEAL])
    d.circle(gx, gb - 256, 10, GOLD)
    d.g(opacity=0.25)
    d.rect(gx - 110, gb + 10, 220, 120, gc, rx=20)
    d.end()
    # lily pads near the left bank
    for (lx, ly, r) in ((880, 1250, 40), (960, 1275, 30), (1020, 1240, 26), (300, 1200, 34), (380, 1225, 24)):
        d.path('M%s %s a%s %s 0 1 1 %s %s L%s %s Z' % (n(lx), n(ly), n(r), n(r * 0.4), n(r * 0.6), n(-r * 0.35), n(lx), n(ly)), [light(LEAF, 0.1), dark(LEAF, 0.1)])
        if r > 30:
            d.circle(lx - r * 0.3, ly - r * 0.15, 10, BLUSH)
    # jetty going out from the right bank
    wood = '#B08A64'
    for k in range(5):
        px = 1040 + k * 160
        d.rect(px - 12, 1060 + k * 30, 24, 140 - k * 10, dark(wood, 0.3))
    d.path('M980 1080 L1760 1180 L1780 1240 L960 1110 Z', [light(wood, 0.2), wood], ol=3)
    for k in range(16):
        x = 990 + k * 50
        d.line(x, 1084 + k * 6.4, x - 4, 1114 + k * 8, dark(wood, 0.25), 3, stroke_opacity=0.5)
    d.path('M1760 1180 L2180 1230 L2180 1300 L1780 1240 Z', [light(wood, 0.2), wood], ol=3)
    for px in (990, 1400, 1760):
        d.rect(px - 10, 1000 + (px - 990) * 0.13, 20, 100, dark(wood, 0.1), rx=6)
    # rowing boat tied up
    d.path('M1180 1250 Q1300 1310 1500 1260 L1480 1220 Q1320 1240 1200 1215 Z', [light(ROSE, 0.2), ROSE], ol=4)
    d.path('M1200 1215 Q1320 1240 1480 1220', 'none', stroke=CREAM, stroke_width=8)
    d.stroke('M1480 1225 Q1520 1180 1560 1196', CREAM, 3)
    # ducks
    for dx, dy in ((520, 1080), (600, 1110), (430, 1130)):
        d.ellipse(dx, dy, 34, 16, [CREAM, '#E8D8C4'])
        d.circle(dx + 24, dy - 16, 12, CREAM)
        d.path('M%s %s l14 3 l-14 5 Z' % (n(dx + 34), n(dy - 18)), GOLD)
        d.stroke('M%s %s h60' % (n(dx - 30), n(dy + 18)), CREAM, 3, stroke_opacity=0.5)
    # near bank
    d.path(smooth([(-20, 1300), (400, 1270), (900, 1330), (1300, 1300), (1800, 1330), (2180, 1300)]) + ' L2180 1940 L-20 1940 Z',
           [light(LEAF, 0.15), LEAF, dark(LEAF, 0.1)])
    # reeds
    for k in range(26):
        x = rng.uniform(0, 900) if k < 16 else rng.uniform(1900, 2160)
        h = rng.uniform(80, 180)
        d.stroke('M%s %s q%s %s %s %s' % (n(x), n(1300), n(rng.uniform(-15, 15)), n(-h / 2), n(rng.uniform(-20, 20)), n(-h)), dark(LEAF, 0.3), 6)
        if k % 3 == 0:
            d.rect(x - 7, 1300 - h * 0.8, 14, 44, '#7A4E3A', rx=7)
    willow(d, 240, 1330, 1150, rng=rng)
    willow(d, 2020, 1340, 950, mix(LEAF, TEAL, 0.15), rng=rng, flip=-1)
    bench(d, 700, 1400, 300)
    tufts(d, rng, 40, 1450, 1900, dark(LEAF, 0.2), 0.25)


# ====================================================================== BALCONY
@scene('BALCONY')
def balcony(d, rng):
    sky(d, [mix(PLUM, NIGHT, 0.3), mix(ROSE, PLUM, 0.3), ROSE, mix(BLUSH, GOLD, 0.4)], 0, 900)
    stars(d, rng, 30, 300)
    sun(d, 1350, 800, 110, '#F8B870', 3.5)
    cloud(d, 600, 420, 1.2, BLUSH, 0.45)
    cloud(d, 1800, 330, 1.0, BLUSH, 0.4)
    # town roofs below: far hills, far roofs, near roofs seen from above
    hills(d, rng, 840, 50, mix(PLUM, ROSE, 0.7), 6, bottom=1320)
    far = mix(ROSE, BLUSH, 0.25)
    skyline(d, rng, 900, 40, 140, far)
    d.path('M300 900 L330 580 L360 900 Z', far)  # church spire
    d.rect(300, 720, 60, 180, far)
    d.rect(0, 880, W, 440, far)
    for row, (y0, col) in enumerate(((950, mix(PLUM, ROSE, 0.75)), (1040, mix(PLUM, ROSE, 0.5)))):
        x = -40 - row * 80
        while x < W:
            w = rng.uniform(150, 240)
            y = y0 + rng.uniform(-30, 20)
            d.rect(x, y, w, 400, col)
            d.path('M%s %s l%s -70 l%s 70 Z' % (n(x - 10), n(y), n(w / 2 + 10), n(w / 2 + 10)), rng.choice([dark(col, 0.2), mix(col, '#A8485A', 0.5), mix(col, TEAL, 0.3)]))
            for k in range(int(w / 66)):
                if rng.random() < 0.7:
                    d.rect(x + 22 + k * 66, y + 28, 26, 34, GOLD, rx=4, fill_opacity=0.85)
                    d.glow(x + 35 + k * 66, y + 45, 40, GOLD, 0.3)
            x += w + 6
    # the flat's wall and balcony door on the left
    d.rect(0, 0, 420, 1320, [mix(CREAM, ROSE, 0.35), mix(CREAM, PLUM, 0.45)])
    d.rect(400, 0, 30, 1320, mix(CREAM, PLUM, 0.5))
    door(d, 90, 1320, 240, 860, '#8A5A50', glass=None, panels=False)
    d.rect(110, 500, 200, 740, [light(GOLD, 0.5), GOLD], rx=6)
    d.line(210, 500, 210, 1240, '#8A5A50', 8)
    d.glow(210, 900, 380, GOLD, 0.3)
    d.glow(260, 1400, 360, GOLD, 0.25, ry=90)
    # string lights across
    fairy_lights(d, 420, 120, 2160, 60, 140, 22)
    # balcony floor
    d.rect(0, 1300, W, H - 1300, [mix('#C98A74', PLUM, 0.2), mix('#B87A66', PLUM, 0.3)])
    for i in range(7):
        y = 1300 + 12 * (i + 1) ** 1.75
        d.line(0, y, W, y, PLUM, 3, stroke_opacity=0.12)
    # railing
    rc = mix(PLUM, NIGHT, 0.3)
    d.rect(420, 1060, W - 420, 22, rc, rx=10)
    d.rect(420, 1250, W - 420, 16, rc, rx=8)
    for x in range(450, W, 56):
        d.rect(x, 1080, 10, 180, rc)
        d.circle(x + 5, 1165, 14, 'none', stroke=rc, stroke_width=6)
    d.rect(420, 1290, W - 420, 20, dark(rc, 0.1))
    # pots and plants
    plant(d, 560, 1330, 1.5, pot='#C97A5A', kind='tall')
    plant(d, 800, 1310, 0.9, pot=TEAL, kind='flowers')
    plant(d, 2040, 1330, 1.6, pot='#C97A5A', kind='leafy')
    plant(d, 1860, 1310, 0.8, pot=GOLD, kind='flowers')
    # railing planter boxes
    for bx in (1000, 1400):
        leaves(d, rng, bx + 130, 990, 120, 12, dark(LEAF, 0.1))
        for k in range(6):
            rose(d, bx + 25 + k * 42, 985 - (k % 2) * 16, 20, [ROSE, BLUSH, GOLD][k % 3])
        d.rect(bx, 995, 260, 70, ['#A86A5A', '#8A5248'], rx=12, ol=3)
    # bistro table and chairs
    table(d, 1560, 1380, 200, 300, top=mix(CREAM, BLUSH, 0.3), legs=rc)
    chair(d, 1380, 1390, 330, col=rc, seat=ROSE)
    d.path('M1530 1054 h50 l-6 40 h-38 Z', CREAM, ol=2)
    d.rect(1610, 1010, 20, 80, [light(TEAL, 0.3), TEAL], rx=8, fill_opacity=0.8)
    d.glow(1570, 1050, 120, GOLD, 0.5)
    d.rect(1562, 1040, 16, 36, CREAM, rx=6)
    overlay(d, PLUM, 0.06)


# ====================================================================== PLAYSCREEN
@scene('PLAYSCREEN')
def playscreen(d, rng):
    sky(d, [mix(BLUSH, ROSE, 0.3), mix(BLUSH, GOLD, 0.5), light(GOLD, 0.35), light(GOLD, 0.55)], 0, 1300)
    sun(d, 1080, 760, 150, '#FFE6A8', 4.5)
    # rays
    for k in range(12):
        a = -math.pi + k * math.pi / 11
        d.path('M1080 760 L%s %s L%s %s Z' % (n(1080 + math.cos(a - 0.06) * 1600), n(760 + math.sin(a - 0.06) * 1600),
                                              n(1080 + math.cos(a + 0.06) * 1600), n(760 + math.sin(a + 0.06) * 1600)), CREAM, fill_opacity=0.1)
    cloud(d, 420, 300, 1.2, CREAM, 0.55)
    cloud(d, 1760, 240, 1.0, CREAM, 0.5)
    # the garden beyond, hazy and golden
    hills(d, rng, 1000, 60, [mix(LEAF, GOLD, 0.55), mix(LEAF, GOLD, 0.45)], 6)
    for x in (700, 860, 1300, 1450):
        tree(d, x, 1060, 260, LEAF, haze=(GOLD, 0.5))
    d.rect(0, 1060, W, H - 1060, [mix(LEAF, GOLD, 0.35), mix(LEAF, GOLD, 0.2), dark(LEAF, 0.05)])
    # path through the gate
    pc = mix('#E8D0B0', GOLD, 0.15)
    d.path('M1010 1060 L1150 1060 Q1400 1500 1560 1940 L600 1940 Q760 1500 1010 1060 Z', [light(pc, 0.3), pc])
    for k in range(6):
        t = (k + 0.5) / 6
        y = 1100 + t * t * 820
        w = 60 + t * 240
        d.ellipse(1080 + (t * 20), y, w, 16 + t * 40, light(pc, 0.35), fill_opacity=0.7)
    # tall hedges either side of the gate
    hedge = dark(LEAF, 0.12)
    for (x0, x1) in ((-20, 780), (1380, 2180)):
        d.rect(x0, 560, x1 - x0, 760, [light(hedge, 0.15), hedge, dark(hedge, 0.15)], rx=60)
        for k in range(int((x1 - x0) / 60)):
            d.circle(x0 + 30 + k * 60, 570 + (k % 2) * 10, 44, light(hedge, 0.12))
        for _ in range(24):
            rose(d, rng.uniform(x0 + 40, x1 - 40), rng.uniform(620, 1200), rng.uniform(18, 30), rng.choice([ROSE, BLUSH, '#E07A8A', CREAM]))
    # stone pillars
    for px in (740, 1340):
        d.rect(px - 60, 600, 120, 730, ['#E8D8C8', '#C8B4A4'], rx=12, ol=4)
        d.rect(px - 76, 570, 152, 46, '#F0E4D8', rx=12, ol=3)
        d.circle(px, 540, 36, [light(GOLD, 0.3), GOLD], ol=3)
    # the arch of roses over the gate
    d.path('M680 620 Q680 200 1080 200 Q1480 200 1480 620 L1400 620 Q1400 280 1080 280 Q760 280 760 620 Z', dark(LEAF, 0.05))
    for k in range(40):
        t = k / 39
        a = math.pi + t * math.pi
        ax, ay = 1080 + math.cos(a) * 360, 620 + math.sin(a) * 380
        d.circle(ax + rng.uniform(-20, 20), ay + rng.uniform(-20, 20), rng.uniform(30, 46), rng.choice([LEAF, dark(LEAF, 0.1), light(LEAF, 0.1)]))
    for k in range(26):
        t = k / 25
        a = math.pi + t * math.pi
        ax, ay = 1080 + math.cos(a) * 360, 620 + math.sin(a) * 380
        rose(d, ax + rng.uniform(-26, 26), ay + rng.uniform(-26, 26), rng.uniform(20, 30), rng.choice([ROSE, BLUSH, '#E07A8A', ROSE]))
    # gate leaves, opened slightly
    gc = CREAM
    for side in (-1, 1):
        x0 = 1080 + side * 10
        x1 = 1080 + side * 250
        d.path('M%s 1320 L%s 1320 L%s 760 Q%s 700 %s 760 Z' % (n(x0), n(x1), n(x1), n((x0 + x1) / 2), n(x0)) if False else
               'M%s 1310 L%s 1330 L%s 800 Q%s 720 %s 780 Z' % (n(x1), n(x0 + side * 60), n(x0 + side * 60), n((x0 + x1) / 2), n(x1)), 'none',
               stroke=gc, stroke_width=14)
        for k in range(7):
            bx = x1 - side * (20 + k * 28)
            d.line(bx, 790 - (6 - abs(k - 3)) * 6, bx, 1320, gc, 9)
        d.line(x1, 1000, x0 + side * 60, 1000, gc, 12)
        d.line(x1, 1200, x0 + side * 60, 1200, gc, 12)
    d.glow(1080, 1000, 500, CREAM, 0.3)
    # floating petals
    for _ in range(26):
        px, py = rng.uniform(0, W), rng.uniform(150, 1250)
        d.ellipse(px, py, 12, 7, rng.choice([BLUSH, ROSE, CREAM]), fill_opacity=0.85,
                  transform='rotate(%d %s %s)' % (rng.randint(0, 180), n(px), n(py)))
    # foreground bushes at the base of the hedges
    for x in (120, 420, 1720, 2040):
        bush(d, x, 1360, 380, 180, LEAF, flowers=[ROSE, BLUSH, CREAM], rng=rng)
    overlay(d, GOLD, 0.08)



def pendant(d, x, y, col=GOLD, r=60, lit=True, cord=PLUM):
    d.line(x, 0, x, y, cord, 4)
    if lit:
        d.glow(x, y + 40, r * 5, GOLD, 0.4)
    d.path('M%s %s q%s %s %s %s h%s q%s %s %s %s Z' % (n(x - 10), n(y), n(-r), n(10), n(-r), n(r)), [light(col, 0.2), col], ol=3) if False else \
        d.path(arch(x - r, y, r * 2, r * 1.1), [light(col, 0.2), dark(col, 0.1)], ol=3)
    if lit:
        d.ellipse(x, y + r * 1.1, r * 0.8, r * 0.18, '#FFE8B0')


def poster(d, rng, x, y, w, h, tilt=0):
    bg = rng.choice([NIGHT, ROSE, TEAL, GOLD, PLUM, '#5E6FA8'])
    tr = 'rotate(%s %s %s)' % (tilt, n(x + w / 2), n(y + h / 2))
    d.g(transform=tr)
    d.rect(x, y, w, h, [light(bg, 0.15), bg], rx=6, ol=3, olc=dark(bg, 0.3))
    fg = CREAM if bg not in (GOLD,) else PLUM
    k = rng.randint(0, 3)
    if k == 0:
        d.circle(x + w / 2, y + h * 0.4, w * 0.28, rng.choice([GOLD, BLUSH, SKY]))
        d.path('M%s %s l%s %s l%s %s Z' % (n(x + w * 0.15), n(y + h * 0.75), n(w * 0.35), n(-h * 0.3), n(w * 0.35), n(h * 0.3)), dark(bg, 0.3))
    elif k == 1:
        for j in range(4):
            d.rect(x + w * 0.15, y + h * (0.2 + j * 0.14), w * 0.7, h * 0.08, rng.choice([GOLD, BLUSH, CREAM, SKY]), rx=6)
    elif k == 2:
        d.path('M%s %s q%s %s %s %s q%s %s %s %s' % (n(x + w * 0.5), n(y + h * 0.2), n(w * 0.3), n(h * 0.2), n(0), n(h * 0.4), n(-w * 0.3), n(h * 0.1), n(-w * 0.2), n(h * 0.05)),
               'none', stroke=fg, stroke_width=8)
        d.circle(x + w * 0.38, y + h * 0.62, w * 0.1, fg)
    else:
        d.path('M%s %s l%s %s l%s %s l%s %s Z' % (n(x + w * 0.5), n(y + h * 0.15), n(w * 0.3), n(h * 0.3), n(-w * 0.3), n(h * 0.3), n(-w * 0.3), n(-h * 0.3)),
               rng.choice([GOLD, BLUSH, SKY]))
    squiggle_text(d, x + w * 0.12, y + h * 0.82, w * 0.76, h * 0.08, fg, rng, 1, 0.85)
    d.end()


def guitar(d, x, base, s=1.0, body='#C98A4A'):
    d.shadow(x + 20 * s, base, 120 * s, 14 * s)
    d.path('M%s %s l%s %s M%s %s l%s %s' % (n(x), n(base - 150 * s), n(-70 * s), n(150 * s), n(x), n(base - 150 * s), n(70 * s), n(150 * s)), 'none',
           stroke=PLUM, stroke_width=8 * s)
    d.rect(x - 14 * s, base - 760 * s, 28 * s, 420 * s, ['#6E4436', '#5E3A30'], rx=8 * s)
    d.rect(x - 22 * s, base - 840 * s, 44 * s, 90 * s, '#4A2E28', rx=12 * s)
    for k in range(3):
        d.circle(x - 30 * s, base - 820 * s + k * 26 * s, 6 * s, GOLD)
        d.circle(x + 30 * s, base - 820 * s + k * 26 * s, 6 * s, GOLD)
    d.circle(x, base - 250 * s, 140 * s, [light(body, 0.2), body, dark(body, 0.15)], ol=4)
    d.circle(x, base - 430 * s, 105 * s, [light(body, 0.25), body], ol=4)
    d.circle(x, base - 380 * s, 42 * s, '#3B2A26')
    d.rect(x - 50 * s, base - 230 * s, 100 * s, 22 * s, '#4A2E28', rx=8 * s)
    for k in range(-2, 4):
        d.line(x + k * 6 * s - 3 * s, base - 760 * s, x + k * 6 * s - 3 * s, base - 220 * s, CREAM, 1.6 * s, stroke_opacity=0.7)


def magazine(d, rng, x, y, w=90, h=120, rot=0):
    c = rng.choice([ROSE, TEAL, GOLD, BLUSH, '#5E6FA8', '#E07A8A', SKY])
    tr = 'rotate(%s %s %s)' % (rot, n(x + w / 2), n(y + h / 2))
    d.rect(x, y, w, h, [light(c, 0.2), c], rx=4, transform=tr, ol=2)
    d.g(transform=tr)
    d.circle(x + w * 0.5, y + h * 0.45, w * 0.2, light(c, 0.55))
    d.path('M%s %s q%s %s %s 0' % (n(x + w * 0.25), n(y + h * 0.9), n(w * 0.25), n(-h * 0.35), n(w * 0.5)), light(c, 0.55))
    d.rect(x + w * 0.12, y + h * 0.08, w * 0.76, h * 0.1, CREAM, rx=3)
    d.end()


def mag_stack(d, rng, x, base, count, w=150):
    for k in range(count):
        c = rng.choice([ROSE, TEAL, GOLD, BLUSH, '#5E6FA8', CREAM, SKY])
        off = rng.uniform(-10, 10)
        d.rect(x + off, base - (k + 1) * 14, w, 14, [light(c, 0.1), dark(c, 0.1)], rx=3)


# ====================================================================== DHALL
@scene('DHALL')
def dhall(d, rng):
    room(d, [mix(CREAM, GOLD, 0.15), mix(CREAM, GOLD, 0.28)], ['#C4A88E', '#A88C74'], FLOOR, boards=False)
    for i in range(10):
        y = FLOOR + (i + 1) ** 1.6 * 14
        d.line(0, y, W, y, '#7A6A5A', 3, stroke_opacity=0.12)
    for i in range(-14, 15):
        d.line(W / 2 + i * 90, FLOOR, W / 2 + i * 280, H, '#7A6A5A', 3, stroke_opacity=0.1)
    wainscot(d, 980, mix(TEAL, CREAM, 0.35))
    # high windows
    for k in range(5):
        window(d, 60 + k * 260, 170, 180, 420, 'day', frame=CREAM, mull=(2, 3), sill=True, rnd=6, arch_top=True,
               inside=lambda d, k=k: tree(d, 130 + k * 260, 700, 420))
    # pennant bunting
    for row, (y0, y1) in enumerate(((110, 120),)):
        for k in range(40):
            x = k * 56
            y = 110 + math.sin(k / 40 * math.pi * 4) * 20
            d.path('M%s %s h50 l-25 60 Z' % (n(x), n(y)), [ROSE, GOLD, TEAL, BLUSH][k % 4])
        d.stroke('M0 110 ' + ' '.join('L%s %s' % (n(k * 56), n(110 + math.sin(k / 40 * math.pi * 4) * 20)) for k in range(41)), PLUM, 3)
    clock(d, 1500, 260, 64, body=ROSE, hour=12, minute=20)
    # notice: menu board
    d.rect(1400, 380, 220, 300, ['#3E4A48', '#2E3836'], rx=14, ol=6, olc='#8A5A44')
    squiggle_text(d, 1430, 410, 160, 40, GOLD, rng, 1)
    squiggle_text(d, 1430, 470, 160, 180, CREAM, rng, 5, 0.7)
    # serving counter on the right
    cx0 = 1680
    d.rect(cx0, 360, W - cx0, 620, ['#E8DCD4', '#D8C8BE'])
    d.rect(cx0 + 40, 420, W - cx0 - 40, 240, ['#C8BCC0', '#B0A4AA'], rx=10)
    for k in range(4):
        d.rect(cx0 + 70 + k * 110, 470, 80, 150, ['#E0D8DC', '#A89EA8'], rx=8)
    d.rect(cx0 - 20, 340, W - cx0 + 40, 40, ROSE, rx=8)
    d.rect(cx0, 980, W - cx0 + 20, FLOOR - 980, ['#B8B0BA', '#9A92A0'], rx=10, ol=4)
    d.rect(cx0 - 20, 940, W - cx0 + 40, 50, ['#E0DAE0', '#C8C0CA'], rx=10, ol=3)
    d.rect(cx0 + 10, 760, W - cx0, 12, '#A8A0AA')
    d.rect(cx0 + 10, 760, W - cx0, 170, light(SKY, 0.6), fill_opacity=0.35)
    for k in range(4):
        tx = cx0 + 40 + k * 115
        d.rect(tx, 870, 100, 70, ['#D0C8D2', '#A8A0AA'], rx=8)
        d.ellipse(tx + 50, 876, 44, 14, [GOLD, '#C98A4A', LEAF, ROSE][k])
    for k in range(3):
        d.rect(cx0 + 40 + k * 150, 1060, 120, 16, '#8A8290', rx=6)
    # stack of trays
    for k in range(6):
        d.rect(cx0 - 220, 930 - k * 12, 170, 12, [TEAL, ROSE][k % 2], rx=5)
    # long tables with benches: a row further back, then the near row
    for (x0, x1, base, sc) in ((60, 1500, FLOOR - 10, 0.8), (-40, 1560, FLOOR + 110, 1.0)):
        d.shadow((x0 + x1) / 2, base + 20, (x1 - x0) * 0.55, 24 * sc)
        d.rect(x0, base - 130 * sc, x1 - x0, 44 * sc, [light('#B07A55', 0.2), '#9A6A48'], rx=12, ol=3)
        for lx in range(int(x0 + 60), int(x1), 300):
            d.rect(lx, base - 90 * sc, 22 * sc, 90 * sc, '#7A6A70', rx=6)
        d.rect(x0 - 10, base - 330 * sc, x1 - x0 + 20, 40 * sc, [light('#C08A62', 0.25), '#A8704C'], rx=12, ol=3)
        d.rect(x0, base - 292 * sc, x1 - x0, 30 * sc, dark('#A8704C', 0.2), rx=8)
        for lx in range(int(x0 + 100), int(x1), 420):
            d.rect(lx, base - 262 * sc, 26 * sc, 262 * sc, '#7A6A70', rx=6)
        for k in range(7):
            tx = x0 + 140 + k * 200
            c = rng.choice([TEAL, ROSE, GOLD, '#5E6FA8'])
            d.rect(tx - 64 * sc, base - 352 * sc, 128 * sc, 24 * sc, c, rx=8)
            d.ellipse(tx - 16 * sc, base - 356 * sc, 34 * sc, 11 * sc, CREAM)
            d.circle(tx - 16 * sc, base - 362 * sc, 12 * sc, rng.choice([GOLD, LEAF, ROSE]))
            if k % 2:
                d.rect(tx + 26 * sc, base - 410 * sc, 24 * sc, 56 * sc, [light(SKY, 0.3), SKY], rx=6, fill_opacity=0.85)
            else:
                d.circle(tx + 38 * sc, base - 372 * sc, 18 * sc, ROSE)
    plant(d, 1600, FLOOR + 10, 1.2, pot=TEAL, kind='tall')


# ====================================================================== DHOUSE
def grand_piano(d, x, base, s=1.0):
    body = '#2A2432'
    d.shadow(x + 120 * s, base, 460 * s, 26 * s)
    for lx in (x - 300 * s, x + 60 * s, x + 300 * s):
        d.rect(lx - 14 * s, base - 300 * s, 28 * s, 300 * s, [light(body, 0.2), body], rx=8 * s)
    # lid propped open
    d.path('M%s %s L%s %s Q%s %s %s %s Z' % (n(x - 320 * s), n(base - 470 * s), n(x + 80 * s), n(base - 880 * s), n(x + 360 * s), n(base - 720 * s), n(x + 380 * s), n(base - 470 * s)),
           [light(body, 0.25), body], ol=3, olc=light(body, 0.3))
    d.line(x + 50 * s, base - 480 * s, x - 20 * s, base - 760 * s, '#4A4050', 8 * s)
    d.path('M%s %s h%s q%s %s %s %s v%s h%s Z' % (n(x - 340 * s), n(base - 480 * s), n(560 * s), n(180 * s), n(0), n(180 * s), n(40 * s), n(130 * s), n(-740 * s)),
           [light(body, 0.2), body, dark(body, 0.1)], ol=3, olc=light(body, 0.3))
    d.rect(x - 360 * s, base - 420 * s, 130 * s, 30 * s, CREAM, rx=4)
    for k in range(8):
        d.rect(x - 356 * s + k * 16 * s, base - 420 * s, 7 * s, 18 * s, body)
    d.stroke('M%s %s h%s' % (n(x - 320 * s), n(base - 440 * s), n(620 * s)), GOLD, 4 * s, stroke_opacity=0.7)
    # bench
    d.rect(x - 560 * s, base - 190 * s, 200 * s, 40 * s, [light(body, 0.25), body], rx=10 * s)
    for lx in (x - 545 * s, x - 395 * s):
        d.rect(lx, base - 160 * s, 18 * s, 160 * s, body, rx=6)
    # sheet music
    d.rect(x - 260 * s, base - 560 * s, 150 * s, 90 * s, CREAM, rx=4, transform='rotate(-8 %s %s)' % (n(x - 185 * s), n(base - 515 * s)))


@scene('DHOUSE')
def dhouse(d, rng):
    room(d, [mix(CREAM, ROSE, 0.2), mix(CREAM, PLUM, 0.35)], ['#B09688', '#8E7468'], FLOOR, board_op=0.06)
    # panoramic window wall
    wx0, wx1, wy0 = 620, 1900, 150
    def view(d):
        d.rect(wx0, wy0, wx1 - wx0, FLOOR - wy0, [mix(NIGHT, PLUM, 0.4), mix(ROSE, PLUM, 0.3), mix(ROSE, GOLD, 0.45)])
        stars(d, rng, 20, 400, wx0, wx1)
        hills(d, rng, 1010, 60, mix(PLUM, NIGHT, 0.35), 5, x0=wx0, x1=wx1)
        skyline(d, rng, 1080, 60, 200, mix(PLUM, NIGHT, 0.5), wx0, wx1, lit=GOLD)
        d.rect(wx0, 1080, wx1 - wx0, 300, mix(PLUM, NIGHT, 0.55))
        for k in range(16):
            d.circle(wx0 + 40 + k * 80, 1140 + (k % 3) * 20, 6, GOLD, fill_opacity=0.8)
    d.rect(wx0 - 20, wy0 - 20, wx1 - wx0 + 40, FLOOR - wy0 + 20, '#4A4050')
    d.g(clip_path=d.clip_rect(wx0, wy0, wx1 - wx0, FLOOR - wy0))
    view(d)
    d.end()
    for k in range(1, 4):
        d.rect(wx0 + (wx1 - wx0) * k / 4 - 8, wy0, 16, FLOOR - wy0, '#4A4050')
    d.rect(wx0, 900, wx1 - wx0, 12, '#4A4050')
    d.path('M%s %s L%s %s L%s %s L%s %s Z' % (n(wx0 + 80), n(FLOOR), n(wx0 + 360), n(wy0), n(wx0 + 460), n(wy0), n(wx0 + 180), n(FLOOR)), CREAM, fill_opacity=0.06)
    # modern sofa, low, in front of the window
    sofa(d, 1350, FLOOR + 40, 820, 330, mix(TEAL, NIGHT, 0.3), cushions=[GOLD, BLUSH, CREAM])
    # abstract art on the left wall section
    frame(d, 130, 190, 300, 220, fcol='#2A2432', kind='abstract', rng=rng)
    # shelving right
    d.rect(1960, 300, 180, 980, '#5E4A50', rx=8)
    for k in range(5):
        y = 380 + k * 190
        d.rect(1960, y, 180, 14, '#8A7078')
        c = rng.choice([GOLD, TEAL, BLUSH, CREAM])
        if k % 2:
            d.ellipse(2050, y - 40, 34, 40, [light(c, 0.2), c])
        else:
            mag_stack(d, rng, 1990, y, 5, 110)
    pendant(d, 1050, 520, GOLD, 50)
    pendant(d, 1650, 460, GOLD, 50)
    # a low rug in perspective under the sofa area
    d.path('M760 1400 L1900 1400 L2080 1720 L580 1720 Z', mix(TEAL, NIGHT, 0.45), fill_opacity=0.55, stroke=mix(TEAL, NIGHT, 0.45),
           stroke_width=30, stroke_linejoin='round', stroke_opacity=0.55)
    d.path('M800 1430 L1860 1430 L2020 1690 L640 1690 Z', 'none', stroke=mix(GOLD, NIGHT, 0.3), stroke_width=5, stroke_opacity=0.5)
    plant(d, 70, FLOOR + 10, 1.1, pot='#2A2432', kind='tall')
    grand_piano(d, 720, FLOOR + 120, 1.05)
    floor_lamp(d, 1880, FLOOR + 20, 820, shade=CREAM, lit=True, pole='#2A2432')
    overlay(d, NIGHT, 0.12)
    d.glow(1300, 1500, 800, GOLD, 0.12, ry=260)


# ====================================================================== DROOM
@scene('DROOM')
def droom(d, rng):
    room(d, [mix('#5E6FA8', CREAM, 0.45), mix('#5E6FA8', NIGHT, 0.1)], ['#8E6E5E', '#6E5448'], FLOOR)
    # window with evening sky
    window(d, 900, 330, 420, 480, 'eve', frame=mix(CREAM, NIGHT, 0.2), mull=(2, 2), curtains=mix(TEAL, NIGHT, 0.3),
           inside=lambda d: (stars(d, rng, 12, 560, 900, 1320), moon(d, 1200, 440, 40), skyline(d, rng, 830, 40, 160, mix(PLUM, NIGHT, 0.4), 900, 1320, lit=GOLD)))
    # posters
    for (x, y, w, h, t) in ((120, 260, 240, 340, -3), (400, 220, 220, 300, 4), (1450, 240, 260, 360, 2), (1760, 300, 220, 300, -4), (590, 400, 160, 220, -2)):
        poster(d, rng, x, y, w, h, t)
    # shelf with records and a speaker
    d.rect(1420, 700, 620, 18, '#5E4438', rx=6)
    for k in range(12):
        c = rng.choice([ROSE, TEAL, GOLD, CREAM, PLUM, BLUSH])
        d.rect(1440 + k * 26, 600, 20, 100, [light(c, 0.2), c], rx=3)
    d.rect(1780, 560, 140, 140, '#3B3550', rx=14)
    d.circle(1850, 640, 40, '#5E5668')
    d.circle(1850, 640, 16, '#3B3550')
    d.circle(1850, 586, 12, '#5E5668')
    # desk with laptop and lit lamp on the left
    table(d, 420, FLOOR + 10, 560, 300, top='#8A6450')
    d.rect(200, FLOOR - 290, 180, 280, ['#7A5644', '#6A4838'], rx=8, ol=3)
    d.rect(215, FLOOR - 270, 150, 110, 'none', rx=6, stroke='#5E3E30', stroke_width=4)
    d.circle(290, FLOOR - 215, 8, GOLD)
    d.path('M420 %s h170 l-30 -110 h-110 Z' % n(FLOOR - 312), ['#8A94A8', '#6E7890'])
    d.glow(510, FLOOR - 380, 160, SKY, 0.35)
    d.path('M440 %s l-10 -124 h160 l20 124 Z' % n(FLOOR - 424), ['#3B3550', '#2A2436'])
    d.path('M448 %s l-8 -108 h144 l16 108 Z' % n(FLOOR - 432), [light(SKY, 0.3), '#5E6FA8'])
    table_lamp(d, 640, FLOOR - 312, 1.0, shade=GOLD, lit=True, body='#3B3550')
    chair(d, 480, FLOOR + 120, 360, col='#3B3550', seat=ROSE)
    # guitar on a stand
    guitar(d, 880, FLOOR + 40, 0.95)
    # bed on the right
    bx0, bx1 = 1400, 2150
    d.shadow((bx0 + bx1) / 2, FLOOR + 20, 420, 30)
    d.path(rrect_top(bx1 - 80, 820, 80, FLOOR - 820 + 20, 30), ['#5E4A50', '#4A3A40'], ol=3)
    d.rect(bx0, 1140, bx1 - bx0 - 60, 150, ['#4A3A40', '#3B2E34'], rx=14)
    d.rect(bx0 + 10, 1060, bx1 - bx0 - 90, 100, CREAM, rx=30)
    pillow(d, bx1 - 320, 970, 220, 100, light(SKY, 0.3))
    d.path('M%s 1070 Q%s 1030 %s 1060 L%s 1240 Q%s 1270 %s 1240 Z' % (n(bx0 - 10), n(bx0 + 300), n(bx1 - 300), n(bx1 - 280), n(bx0 + 300), n(bx0 - 20)),
           [light('#5E6FA8', 0.2), '#3E4A7A'], ol=4)
    for k in range(3):
        d.line(bx0 + 60, 1110 + k * 40, bx1 - 320, 1100 + k * 40, '#7A8AC0', 6, stroke_opacity=0.5)
    # skateboard and sneakers by the bed
    d.shadow(1250, FLOOR + 40, 70, 12)
    d.circle(1240, FLOOR - 20, 60, ['#F08A4A', '#C8602A'], ol=3)
    d.stroke('M1180 %s h120 M1240 %s v120' % (n(FLOOR - 20), n(FLOOR - 80)), '#7A3A1A', 4)
    d.stroke('M1200 %s q40 60 0 104 M1280 %s q-40 60 0 104' % (n(FLOOR - 72), n(FLOOR - 72)), '#7A3A1A', 4)
    overlay(d, NIGHT, 0.3)
    table_lamp(d, 640, FLOOR - 312, 1.0, shade=GOLD, lit=True, body='#3B3550')
    d.glow(600, 1400, 600, GOLD, 0.15, ry=160)
    fairy_lights(d, 1400, 180, 2160, 150, 70, 12, cols=(SKY, BLUSH, GOLD))


# ====================================================================== GHOUSE
@scene('GHOUSE')
def ghouse(d, rng):
    room(d, [mix(CREAM, GOLD, 0.12), mix(CREAM, GOLD, 0.25)], ['#B8805A', '#9A6644'], FLOOR)
    # ceiling beams and hanging herbs
    d.rect(0, 0, W, 70, ['#8A5A3E', '#6E4430'])
    d.rect(0, 150, W, 46, ['#9A6A48', '#7A4E36'], rx=4)
    for k in range(11):
        x = 120 + k * 190
        d.line(x, 196, x, 260, '#7A5A3A', 3)
        if k % 4 == 3:  # a string of garlic
            for j in range(4):
                gy = 270 + j * 44
                d.ellipse(x + (j % 2) * 10 - 5, gy, 26, 24, [CREAM, '#E8D8C4'], ol=2)
                d.path('M%s %s l0 -16' % (n(x + (j % 2) * 10 - 5), n(gy - 20)), 'none', stroke='#C9B48C', stroke_width=4)
            continue
        c = rng.choice([LEAF, dark(LEAF, 0.15), mix(LEAF, GOLD, 0.3), mix(ROSE, BLUSH, 0.4)])
        for j in range(9):
            a = (j - 4) * 0.09
            L = rng.uniform(90, 130)
            cx_, cy_ = x + math.sin(a) * L * 0.55, 262 + math.cos(a) * L * 0.55
            d.ellipse(cx_, cy_, 9, L * 0.5, [light(c, 0.15), c], transform='rotate(%s %s %s)' % (n(-math.degrees(a)), n(cx_), n(cy_)))
            d.circle(x + math.sin(a) * L, 262 + math.cos(a) * L, 9, light(c, 0.1))
        d.rect(x - 12, 250, 24, 18, '#C9A27A', rx=5)
    # tiled splashback and stove in the middle
    sx0, sx1 = 820, 1420
    for r in range(7):
        for c in range(10):
            d.rect(sx0 + c * 60, 500 + r * 60, 56, 56, [CREAM, light(TEAL, 0.7)][(r + c) % 2], rx=6)
    d.rect(sx0 - 30, 430, sx1 - sx0 + 60, 80, ['#8A5A44', '#7A4E3A'], rx=10)  # shelf/hood
    for k in range(5):
        jx = sx0 + 20 + k * 120
        c = rng.choice([GOLD, ROSE, TEAL, CREAM])
        d.rect(jx, 360, 70, 70, [light(c, 0.2), c], rx=14, ol=3)
        d.rect(jx + 8, 350, 54, 16, '#A87A5A', rx=6)
    stove = mix(ROSE, CREAM, 0.35)
    d.shadow((sx0 + sx1) / 2, FLOOR + 10, 360, 20)
    d.rect(sx0, 920, sx1 - sx0, FLOOR - 920, [light(stove, 0.2), stove, dark(stove, 0.1)], rx=20, ol=4)
    d.rect(sx0 + 50, 1030, (sx1 - sx0) / 2 - 70, 200, ['#4A3A40', '#3B2E34'], rx=14)
    d.rect(sx0 + (sx1 - sx0) / 2 + 20, 1030, (sx1 - sx0) / 2 - 70, 200, ['#4A3A40', '#3B2E34'], rx=14)
    for k in range(2):
        d.rect(sx0 + 80 + k * ((sx1 - sx0) / 2 - 10), 1060, 200, 14, GOLD, rx=7)
    for k in range(5):
        d.circle(sx0 + 80 + k * 110, 970, 18, dark(stove, 0.3))
    d.rect(sx0 - 20, 900, sx1 - sx0 + 40, 30, ['#E0D0C0', '#C8B4A4'], rx=10)
    # kettle and pot
    d.ellipse(980, 830, 90, 70, [light(TEAL, 0.3), TEAL], ol=4)
    d.rect(900, 880, 160, 20, dark(TEAL, 0.2), rx=8)
    d.path('M1060 820 q50 -10 60 -50', 'none', stroke=TEAL, stroke_width=16)
    d.stroke('M930 790 q50 -80 100 0', dark(TEAL, 0.3), 10)
    d.circle(980, 755, 12, dark(TEAL, 0.2))
    d.rect(1180, 790, 170, 110, [light('#8A8290', 0.3), '#8A8290'], rx=16, ol=4)
    d.rect(1160, 780, 210, 22, '#6E6678', rx=10)
    for k in range(3):
        d.stroke('M%s 760 q-16 -30 0 -60 q16 -30 0 -60' % n(1220 + k * 45), CREAM, 7, stroke_opacity=0.7)
    # window with floral curtains on the left
    def garden(d):
        d.rect(120, 320, 480, 420, [SKY, light(SKY, 0.5)])
        hills(d, random.Random(3), 640, 50, light(LEAF, 0.2), 4, x0=120, x1=600)
        tree(d, 480, 760, 320)
        for k in range(6):
            d.circle(150 + k * 80, 720, 20, [ROSE, BLUSH, GOLD][k % 3])
    window(d, 120, 320, 480, 420, 'day', frame=CREAM, mull=(2, 2), inside=garden)
    for side in (0, 1):
        cx0 = 60 if side == 0 else 470
        d.path('M%s 270 h190 v520 q-50 20 -95 0 q-50 20 -95 0 Z' % n(cx0), [mix(CREAM, BLUSH, 0.4), mix(CREAM, BLUSH, 0.6)], ol=3)
        for j in range(14):
            fx, fy = cx0 + 25 + (j % 3) * 70, 300 + (j // 3) * 100 + (j % 2) * 40
            for a in range(5):
                ang = a * 1.2566
                d.circle(fx + math.cos(ang) * 11, fy + math.sin(ang) * 11, 9, ROSE if j % 2 else TEAL, fill_opacity=0.8)
            d.circle(fx, fy, 6, GOLD)
    d.rect(40, 255, 640, 24, '#8A5A44', rx=10)
    d.rect(80, 760, 560, 30, CREAM, rx=8)
    plant(d, 200, 760, 0.5, pot=ROSE, kind='flowers')
    plant(d, 500, 760, 0.5, pot=GOLD, kind='leafy')
    # dresser with plates on the right
    dx0 = 1600
    d.shadow(dx0 + 250, FLOOR + 10, 300, 20)
    d.rect(dx0, 380, 500, 520, ['#9A6A48', '#8A5A3E'], rx=10, ol=4)
    for r in range(3):
        d.rect(dx0 + 20, 420 + r * 160, 460, 14, '#6E4430')
        for k in range(4):
            c = rng.choice([CREAM, light(TEAL, 0.5), BLUSH, light(SKY, 0.4)])
            d.circle(dx0 + 80 + k * 115, 500 + r * 160, 52, [light(c, 0.2), c], ol=3)
            d.circle(dx0 + 80 + k * 115, 500 + r * 160, 30, 'none', stroke=ROSE if k % 2 else TEAL, stroke_width=5)
    d.rect(dx0 - 20, 880, 540, 36, ['#B07A55', '#9A6A48'], rx=10, ol=3)
    d.rect(dx0, 910, 500, FLOOR - 910, ['#9A6A48', '#7A4E36'], rx=10, ol=4)
    for k in range(2):
        d.rect(dx0 + 30 + k * 240, 950, 200, 300, 'none', rx=10, stroke='#6E4430', stroke_width=5)
        d.circle(dx0 + 130 + k * 240, 1100, 10, GOLD)
    # small kitchen table with checked cloth at the front-left
    table(d, 460, FLOOR + 120, 460, 330, top='#B07A55', cloth=CREAM)
    for k in range(8):
        d.rect(230 + k * 60, FLOOR + 120 - 330, 30, 150, ROSE, fill_opacity=0.25)
    d.rect(220, FLOOR + 120 - 260, 500, 30, ROSE, fill_opacity=0.25)
    d.path('M%s %s h140 l-16 -90 h-108 Z' % (n(400), n(FLOOR + 120 - 350)), [light(GOLD, 0.3), GOLD], ol=3)
    d.ellipse(470, FLOOR + 120 - 440, 40, 14, '#C98A5A')
    for k in range(3):
        d.circle(440 + k * 30, FLOOR + 120 - 430 - (k % 2) * 20, 22, ['#C98A5A', GOLD, ROSE][k])
    clock(d, 1120, 240, 56, body='#8A5A44', hour=3, minute=30)
    # the cat asleep in its basket by the stove
    kx, ky = 1530, FLOOR + 60
    d.shadow(kx + 10, ky + 6, 150, 18)
    d.ellipse(kx, ky - 40, 140, 50, ['#C9A27A', '#A8805A'], ol=3)
    for j in range(5):
        d.line(kx - 120 + j * 60, ky - 70, kx - 110 + j * 60, ky - 14, '#8A6444', 4, stroke_opacity=0.6)
    d.ellipse(kx, ky - 80, 120, 26, light(ROSE, 0.3), ol=3)
    cat = '#E8A060'
    d.ellipse(kx + 10, ky - 110, 90, 44, [light(cat, 0.2), cat], ol=3)
    d.stroke('M%s %s q60 30 120 -4' % (n(kx - 80), n(ky - 86)), dark(cat, 0.15), 18)
    d.circle(kx - 70, ky - 118, 34, [light(cat, 0.2), cat], ol=3)
    d.path('M%s %s l8 -34 l18 24 Z' % (n(kx - 98), n(ky - 134)), cat, ol=3)
    d.path('M%s %s l20 -30 l10 30 Z' % (n(kx - 66), n(ky - 146)), cat, ol=3)
    d.stroke('M%s %s q8 6 16 0 M%s %s q8 6 16 0' % (n(kx - 94), n(ky - 118), n(kx - 66), n(ky - 118)), PLUM, 3)
    for j in range(3):
        d.stroke('M%s %s q20 -10 40 -20' % (n(kx + 10 + j * 30), n(ky - 146)), dark(cat, 0.2), 5, stroke_opacity=0.5)
    overlay(d, GOLD, 0.05)



# ====================================================================== HHOUSE
def garment(d, x, y, col, kind=0, s=1.0):
    d.stroke('M%s %s q0 -24 18 -24 q18 0 18 18' % (n(x - 18 * s), n(y)), '#8A8290', 4)
    if kind == 0:  # dress
        d.path('M%s %s q%s %s %s 0 l%s %s q%s %s %s 0 Z' % (n(x - 50 * s), n(y + 10 * s), n(50 * s), n(-16 * s), n(100 * s), n(40 * s), n(300 * s),
                                                         n(-90 * s), n(30 * s), n(-180 * s)), [light(col, 0.2), col, dark(col, 0.1)], ol=3)
        d.rect(x - 52 * s, y + 100 * s, 104 * s, 16 * s, dark(col, 0.15), rx=8)
    elif kind == 1:  # blouse
        d.path('M%s %s l%s %s l%s %s l%s %s v%s h%s v%s l%s %s l%s %s Z' % (
            n(x - 50 * s), n(y + 10 * s), n(-40 * s), n(70 * s), n(26 * s), n(16 * s), n(14 * s), n(-20 * s), n(150 * s), n(100 * s), n(-150 * s),
            n(14 * s), n(20 * s), n(26 * s), n(-16 * s)), [light(col, 0.2), col], ol=3)
    else:  # coat
        d.path('M%s %s h%s l%s %s v%s h%s v%s Z' % (n(x - 54 * s), n(y + 10 * s), n(108 * s), n(20 * s), n(60 * s), n(270 * s), n(-148 * s), n(-270 * s)),
               [light(col, 0.2), col, dark(col, 0.1)], ol=3)
        d.line(x, y + 20 * s, x, y + 330 * s, dark(col, 0.2), 4)
        for k in range(3):
            d.circle(x + 12 * s, y + 80 * s + k * 70 * s, 6 * s, GOLD)


@scene('HHOUSE')
def hhouse(d, rng):
    room(d, [light(BLUSH, 0.7), light(BLUSH, 0.45)], ['#E0C0A0', '#C9A27E'], FLOOR)
    # big bright window
    window(d, 760, 250, 640, 640, 'day', frame=CREAM, mull=(3, 3), curtains=light(TEAL, 0.35),
           inside=lambda d: (cloud(d, 1000, 420, 1.0), cloud(d, 1300, 330, 0.6), tree(d, 1250, 1000, 500)))
    sunbeam(d, 760, FLOOR, 640, 600, 420, 0.16)
    # mood board of fashion sketches
    d.rect(120, 280, 520, 380, [CREAM, '#F0E4D8'], rx=14, ol=4, olc='#C9B0A0')
    for k in range(6):
        px, py = 150 + (k % 3) * 160, 310 + (k // 3) * 175
        d.rect(px, py, 140, 155, rng.choice([CREAM, light(GOLD, 0.6), light(SKY, 0.6), light(BLUSH, 0.3)]), rx=4, ol=2,
               transform='rotate(%d %s %s)' % (rng.randint(-7, 7), n(px + 70), n(py + 77)))
        c = rng.choice([ROSE, TEAL, GOLD, '#E07A8A'])
        d.circle(px + 70, py + 30, 14, '#F3C9A8')
        d.path('M%s %s q14 -6 28 0 l24 90 h-76 Z' % (n(px + 56), n(py + 46)), c)
        d.circle(px + 70, py + 6, 6, ROSE)
    # clothes rack on the left
    rx0, rx1 = 60, 620
    d.shadow((rx0 + rx1) / 2, FLOOR + 20, 300, 20)
    d.rect(rx0, 720, 14, FLOOR - 720, '#B8B0C0', rx=6)
    d.rect(rx1, 720, 14, FLOOR - 720, '#B8B0C0', rx=6)
    d.rect(rx0, 716, rx1 - rx0 + 14, 14, '#B8B0C0', rx=6)
    d.rect(rx0 - 30, FLOOR - 10, 80, 14, '#9A92A0', rx=6)
    d.rect(rx1 - 30, FLOOR - 10, 80, 14, '#9A92A0', rx=6)
    for k, (c, kind) in enumerate(((ROSE, 0), (light(TEAL, 0.2), 1), (GOLD, 2), ('#E07A8A', 0), (CREAM, 1))):
        garment(d, rx0 + 80 + k * 105, 752, c, kind, 0.9)
    # shoe boxes and magazine stacks on the floor by the wall
    for k in range(3):
        c = [ROSE, CREAM, TEAL][k]
        d.rect(640 + (k % 2) * 16, FLOOR - 60 - k * 60, 170, 60, [light(c, 0.2), c], rx=6, ol=3)
        d.rect(640 + (k % 2) * 16 - 6, FLOOR - 60 - k * 60, 182, 16, dark(c, 0.1), rx=4)
    mag_stack(d, rng, 1450, FLOOR + 10, 12)
    mag_stack(d, rng, 1620, FLOOR + 10, 7)
    # sofa with clothes thrown over it, magazines everywhere
    sofa(d, 1440, FLOOR + 30, 760, 380, light(TEAL, 0.1), cushions=[ROSE, GOLD, BLUSH])
    d.path('M1150 %s q80 -40 160 10 q20 80 -10 150 q-80 10 -150 -10 Z' % n(FLOOR - 330), [light(ROSE, 0.2), ROSE], ol=3)
    d.path('M1600 %s q60 -30 140 -10 l30 120 q-70 20 -150 10 Z' % n(FLOOR - 300), [light(GOLD, 0.3), GOLD], ol=3)
    for k in range(4):
        magazine(d, rng, 1260 + k * 110, FLOOR - 240 + rng.uniform(-10, 10), 90, 116, rng.randint(-30, 30))
    # coffee table piled with magazines
    table(d, 1000, FLOOR + 190, 620, 170, top=CREAM, legs='#C9A27E')
    mag_stack(d, rng, 740, FLOOR + 190 - 192, 4, 170)
    mag_stack(d, rng, 1080, FLOOR + 190 - 192, 2, 150)
    for k in range(3):
        c = rng.choice([ROSE, TEAL, GOLD, '#E07A8A'])
        x0 = 930 + k * 50
        d.path('M%s %s l120 -6 l14 22 l-120 8 Z' % (n(x0), n(FLOOR + 190 - 196 - k * 3)), [light(c, 0.2), c], ol=2)
    d.path('M1190 %s h60 l-6 40 h-48 Z' % n(FLOOR + 190 - 232), CREAM, ol=2)
    d.stroke('M1250 %s q20 4 0 26' % n(FLOOR + 190 - 224), dark(CREAM, 0.3), 5)
    # tall mirror with a scarf and a floor lamp
    d.rect(1900, 360, 220, FLOOR - 360, [light(GOLD, 0.3), GOLD], rx=110, ol=4)
    d.rect(1920, 380, 180, FLOOR - 400, [light(SKY, 0.5), mix(SKY, BLUSH, 0.5)], rx=90)
    d.path('M1950 %s l40 -300 l30 0 l-40 300 Z' % n(FLOOR - 150), CREAM, fill_opacity=0.4)
    d.path('M1905 520 q40 60 0 200 q20 40 40 0 q20 -120 -10 -200 Z', [light('#E07A8A', 0.2), '#E07A8A'])
    fairy_lights(d, 700, 200, 1460, 200, 40, 14, cols=(GOLD, BLUSH))
    magazine(d, rng, 300, 1520, 140, 100, 14)
    magazine(d, rng, 1700, 1600, 140, 100, -18)
    overlay(d, CREAM, 0.05)


# ====================================================================== INHOUSE
@scene('INHOUSE')
def inhouse(d, rng):
    morning = mix(GOLD, BLUSH, 0.5)
    room(d, [mix(CREAM, morning, 0.15), mix(CREAM, morning, 0.3)], ['#B8865E', '#9E6E4E'], FLOOR)
    # --- hall on the left: stairs, front door, coat rack
    d.rect(0, 0, 980, FLOOR, mix(CREAM, SKY, 0.12), fill_opacity=0.5)
    wainscot(d, 980, mix(CREAM, '#C9A27A', 0.35), None) if False else None
    # staircase going up to the left
    st = '#B8865E'
    steps = 9
    for k in range(steps):
        x = 560 - k * 62
        y = FLOOR - (k + 1) * 100
        d.rect(x - 20, y, 62 * (k + 1) + 40 - (k + 1) * 62 + 62 + 20, 24, [light(st, 0.25), st])
    d.path('M620 %s L40 %s L40 %s L-20 %s L-20 %s L620 %s Z' % (n(FLOOR), n(FLOOR - 900), n(FLOOR - 880), n(FLOOR - 880), n(FLOOR), n(FLOOR)), [mix(CREAM, st, 0.3), mix(CREAM, st, 0.45)])
    for k in range(steps):
        x = 560 - k * 62
        y = FLOOR - (k + 1) * 100
        d.rect(x, y, 80, 20, [light(st, 0.3), st], rx=4)
        d.rect(x, y + 20, 62, 80, mix(CREAM, st, 0.2))
    # banister following the stairs
    def rail_y(x):
        return FLOOR - 330 - (642 - x) * 100 / 62
    for k in range(steps):
        x = 600 - k * 62
        y = FLOOR - (k + 1) * 100
        d.rect(x - 4, rail_y(x), 10, y - rail_y(x), CREAM)
    d.line(642, rail_y(642), -20, rail_y(-20), '#8A5A44', 22)
    d.rect(620, FLOOR - 360, 44, 360, ['#9A6A48', '#7A4E36'], rx=10)
    d.circle(642, FLOOR - 372, 24, '#8A5A44')
    frame(d, 330, 250, 150, 190, fcol=GOLD, kind='portrait', rng=rng)
    frame(d, 520, 330, 120, 120, fcol=ROSE, kind='flower', rng=rng)
    # front door with glass
    door(d, 720, FLOOR, 230, 740, ROSE, glass='golden')
    d.rect(720, FLOOR - 860, 230, 100, [light(GOLD, 0.5), light(GOLD, 0.3)], rx=8)
    d.glow(835, FLOOR - 600, 260, GOLD, 0.3)
    # coat rack with coats and a bag
    d.rect(640, 380, 20, 20, 'none')
    d.rect(990, 380, 18, FLOOR - 380, '#7A4E36', rx=6)
    d.shadow(1000, FLOOR + 6, 80, 12)
    d.ellipse(1000, FLOOR - 6, 60, 12, '#7A4E36')
    for k, (c, dx) in enumerate(((TEAL, -1), (GOLD, 1), (ROSE, -1))):
        hy = 420 + k * 40
        d.line(1000, hy, 1000 + dx * 50, hy - 30, '#7A4E36', 8)
        d.path('M%s %s q%s 10 %s 60 l%s 360 h%s Z' % (n(1000 + dx * 40), n(hy - 20), n(dx * 40), n(dx * 30), n(dx * 30), n(-dx * 120)),
               [light(c, 0.2), c, dark(c, 0.1)], ol=3)
    d.circle(1000, 360, 22, '#7A4E36')
    d.path('M940 880 q60 -120 120 0 Z', 'none', stroke='#8A5A44', stroke_width=8)
    d.rect(920, 880, 160, 140, [light('#C98A5A', 0.2), '#C98A5A'], rx=20, ol=3)
    # wellies by the door
    for k in range(2):
        bx = 1070 + k * 80
        d.path('M%s %s v-150 q0 -10 10 -10 h40 q10 0 10 10 v100 q30 0 36 30 v20 Z' % (n(bx), n(FLOOR + 10)), [light(GOLD, 0.25), GOLD], ol=3)
        d.rect(bx - 4, FLOOR - 2, 104, 14, dark(GOLD, 0.35), rx=6)
    # --- open arch into the kitchen on the right
    d.path('M1180 %s L1180 380 Q1180 200 1320 200 L2160 200 L2160 %s Z' % (n(FLOOR), n(FLOOR)), mix(CREAM, '#C9A27A', 0.35))
    d.path('M1210 %s L1210 400 Q1210 240 1360 240 L2160 240 L2160 %s Z' % (n(FLOOR), n(FLOOR)), [light(mix(CREAM, TEAL, 0.15), 0.3), mix(CREAM, TEAL, 0.2)])
    # kitchen units
    d.rect(1220, 920, 940, FLOOR - 920, [light(TEAL, 0.45), light(TEAL, 0.3)], ol=3)
    d.rect(1210, 890, 960, 36, [CREAM, '#E8D8C4'], rx=8)
    for k in range(6):
        d.rect(1240 + k * 150, 950, 130, 300, 'none', rx=8, stroke=dark(light(TEAL, 0.35), 0.15), stroke_width=4)
        d.rect(1290 + k * 150, 980, 30, 8, GOLD, rx=4)
    for k in range(4):
        d.rect(1600 + k * 140, 340, 120, 280, [light(TEAL, 0.5), light(TEAL, 0.35)], rx=8, ol=3)
        d.circle(1600 + k * 140 + (100 if k % 2 else 20), 600, 7, GOLD)
    # morning window over the sink
    window(d, 1280, 330, 280, 380, 'golden', frame=CREAM, mull=(2, 2),
           inside=lambda d: (sun(d, 1480, 520, 60, '#FFE6A8'), hills(d, random.Random(2), 690, 40, mix(LEAF, GOLD, 0.4), 3, x0=1280, x1=1560)))
    sunbeam(d, 1280, 710, 280, 600, -300, 0.1, GOLD)
    plant(d, 1340, 712, 0.45, pot=ROSE, kind='leafy')
    d.rect(1430, 840, 120, 50, '#B8B0C0', rx=10)
    # toaster and fruit bowl
    d.rect(1900, 800, 150, 92, [light(ROSE, 0.2), ROSE], rx=24, ol=3)
    d.rect(1930, 790, 36, 16, '#C98A5A', rx=6)
    d.rect(1985, 790, 36, 16, '#C98A5A', rx=6)
    d.path('M1700 860 h140 q-10 34 -70 34 q-60 0 -70 -34 Z', CREAM, ol=3)
    for k in range(3):
        d.circle(1735 + k * 35, 850, 24, [GOLD, ROSE, LEAF][k])
    # breakfast table
    table(d, 1660, FLOOR + 150, 640, 330, top=CREAM, legs='#8A5A44', cloth=light(BLUSH, 0.3))
    chair(d, 1320, FLOOR + 160, 400, col='#8A5A44', seat=ROSE)
    for k in range(3):
        bx = 1460 + k * 200
        d.path('M%s %s h100 q-6 44 -50 44 q-44 0 -50 -44 Z' % (n(bx - 50), n(FLOOR + 150 - 380)), [light(TEAL, 0.3), TEAL], ol=3)
        d.ellipse(bx, FLOOR + 150 - 380, 50, 10, GOLD)
        d.ellipse(bx + 90, FLOOR + 150 - 345, 46, 10, CREAM, ol=2)
    d.rect(1890, FLOOR + 150 - 470, 60, 110, [light(GOLD, 0.3), GOLD], rx=10, fill_opacity=0.9)
    d.rect(1380, FLOOR + 150 - 440, 44, 80, [CREAM, '#E8D8C4'], rx=8)
    clock(d, 1800, 260, 0) if False else None
    overlay(d, morning, 0.06)


# ====================================================================== MHOUSE
def trophy(d, x, base, s=1.0, col=GOLD):
    d.rect(x - 36 * s, base - 30 * s, 72 * s, 30 * s, '#5E4A50', rx=6)
    d.rect(x - 8 * s, base - 70 * s, 16 * s, 40 * s, col)
    d.path('M%s %s h%s q0 %s %s %s q%s 0 %s %s Z' % (n(x - 44 * s), n(base - 150 * s), n(88 * s), n(80 * s), n(-44 * s), n(80 * s), n(-44 * s), n(-44 * s), n(-80 * s)),
           [light(col, 0.4), col, dark(col, 0.2)], ol=3)
    d.stroke('M%s %s q-30 0 -30 30 q0 24 30 24 M%s %s q30 0 30 30 q0 24 -30 24' % (n(x - 42 * s), n(base - 140 * s), n(x + 42 * s), n(base - 140 * s)),
             dark(col, 0.1), 8 * s)


@scene('MHOUSE')
def mhouse(d, rng):
    room(d, [mix('#5E6FA8', PLUM, 0.35), mix('#5E6FA8', PLUM, 0.55)], ['#6E5A66', '#54444E'], FLOOR, board_op=0.1)
    # led strip glow along the ceiling
    d.rect(0, 60, W, 10, '#C060E0', fill_opacity=0.6)
    d.glow(1080, 60, 1100, '#B060D0', 0.25, ry=120)
    # big screen showing a racing game
    sx, sy, sw, sh = 700, 300, 760, 440
    d.glow(sx + sw / 2, sy + sh / 2, 700, SKY, 0.25, ry=420)
    d.rect(sx - 20, sy - 20, sw + 40, sh + 40, '#1E1A26', rx=16)
    d.g(clip_path=d.clip_rect(sx, sy, sw, sh, 6))
    d.rect(sx, sy, sw, sh, ['#5FB6DC', light(SKY, 0.4)])
    d.path('M%s %s L%s %s L%s %s L%s %s Z' % (n(sx), n(sy + sh), n(sx + sw * 0.45), n(sy + sh * 0.45), n(sx + sw * 0.55), n(sy + sh * 0.45), n(sx + sw), n(sy + sh)), '#6E6678')
    d.rect(sx, sy + sh * 0.45, sw, 10, LEAF)
    d.path('M%s %s L%s %s L%s %s L%s %s Z' % (n(sx), n(sy + sh), n(sx), n(sy + sh * 0.55), n(sx + sw * 0.45), n(sy + sh * 0.45), n(sx + sw * 0.2), n(sy + sh)), LEAF)
    d.path('M%s %s L%s %s L%s %s L%s %s Z' % (n(sx + sw), n(sy + sh), n(sx + sw), n(sy + sh * 0.55), n(sx + sw * 0.55), n(sy + sh * 0.45), n(sx + sw * 0.8), n(sy + sh)), LEAF)
    for k in range(5):
        t = k / 5
        d.rect(sx + sw / 2 - 6 + 0, sy + sh * (0.5 + t * 0.5), 12, 20 + t * 20, CREAM)
    d.rect(sx + sw / 2 - 80, sy + sh - 150, 160, 90, ROSE, rx=24)
    d.rect(sx + sw / 2 - 60, sy + sh - 180, 120, 50, dark(ROSE, 0.2), rx=18)
    d.rect(sx + 30, sy + 24, 180, 30, PLUM, rx=10, fill_opacity=0.7)
    d.rect(sx + sw - 150, sy + 24, 120, 30, GOLD, rx=10)
    d.end()
    d.rect(sx + sw / 2 - 60, sy + sh + 20, 120, 50, '#1E1A26')
    # tv cabinet with console
    d.rect(640, 1020, 880, 220, ['#3B3550', '#2A2436'], rx=14, ol=3)
    d.rect(700, 1060, 180, 40, '#1E1A26', rx=8)
    d.circle(860, 1080, 6, TEAL)
    d.rect(1300, 1060, 160, 40, '#EDE6F0', rx=8)
    # shelves of trophies
    for (shx, shy) in ((130, 420), (130, 700), (1530, 420), (1530, 700)):
        d.rect(shx, shy, 360, 20, '#8A6450', rx=6)
        for k in range(3):
            trophy(d, shx + 60 + k * 120, shy, rng.uniform(0.8, 1.15), [GOLD, '#C8C8D8', '#C98A5A'][(k + shx) % 3])
    # pennants and a poster
    poster(d, rng, 1640, 880, 220, 300, 3)
    poster(d, rng, 280, 880, 200, 280, -3)
    d.path('M560 200 l180 50 l-180 50 Z', [TEAL, dark(TEAL, 0.2)])
    d.path('M1600 200 l-180 50 l180 50 Z', [ROSE, dark(ROSE, 0.2)])
    # arcade cabinet at the right
    ax = 2000
    d.path('M%s %s L%s 440 Q%s 400 %s 400 L%s 400 L%s 620 L%s 900 L%s %s Z' % (n(ax - 110), n(FLOOR), n(ax - 110), n(ax - 110), n(ax - 70), n(ax + 130), n(ax + 130), n(ax + 110), n(ax + 130), n(FLOOR)),
           [ROSE, dark(ROSE, 0.25)], ol=4)
    d.rect(ax - 80, 470, 180, 150, [light(TEAL, 0.2), TEAL], rx=8)
    d.rect(ax - 90, 700, 200, 60, '#2A2436', rx=8)
    d.circle(ax - 40, 720, 14, GOLD)
    d.circle(ax + 30, 725, 12, SKY)
    d.circle(ax + 70, 725, 12, ROSE)
    d.glow(ax + 10, 545, 200, SKY, 0.3)
    # the back of the sofa facing the screen, beanbag
    d.rect(580, 1180, 1000, 200, [light('#4A5A8A', 0.1), '#3E4A7A'], rx=70, ol=4)
    d.rect(560, 1240, 140, 180, ['#4A5A8A', '#3E4A7A'], rx=60, ol=4)
    d.rect(1460, 1240, 140, 180, ['#4A5A8A', '#3E4A7A'], rx=60, ol=4)
    d.shadow(330, 1400, 200, 24)
    d.path(smooth([(150, 1400), (170, 1300), (260, 1230), (380, 1240), (470, 1320), (500, 1400)]) + ' Z', [light(GOLD, 0.25), GOLD, dark(GOLD, 0.15)], ol=4)
    d.stroke('M250 1300 q60 30 130 0', dark(GOLD, 0.25), 5)
    d.ellipse(290, 1270, 50, 18, light(GOLD, 0.5), fill_opacity=0.5)
    # lava lamp on the cabinet
    d.glow(760, 930, 200, '#FF6FA8', 0.35)
    d.path('M735 1020 l10 -150 h30 l10 150 Z', [light('#FF6FA8', 0.3), '#E0508A'], ol=2)
    d.circle(757, 960, 12, '#FFB0D0')
    d.circle(763, 910, 8, '#FFB0D0')
    d.rect(728, 1010, 64, 14, '#4A4058', rx=6)
    d.rect(740, 860, 40, 14, '#4A4058', rx=6)
    # controller and snacks on a stool
    d.ellipse(1780, 1330, 110, 24, '#2A2436')
    d.rect(1720, 1330, 20, 100, '#2A2436')
    d.rect(1820, 1330, 20, 100, '#2A2436')
    d.rect(1740, 1300, 80, 36, '#1E1A26', rx=16)
    overlay(d, NIGHT, 0.15)
    d.glow(1080, 1500, 900, SKY, 0.12, ry=260)


# ====================================================================== ANTIQUE
@scene('ANTIQUE')
def antique(d, rng):
    room(d, [mix('#D8B890', CREAM, 0.35), mix('#C9A27A', CREAM, 0.25)], ['#8A5A44', '#6E4436'], FLOOR)
    wainscot(d, 1000, '#7A4E3A')
    # wall of clocks
    for (cx, cy, r, kind) in ((220, 300, 70, 0), (400, 250, 50, 1), (560, 330, 80, 0), (300, 500, 55, 1), (480, 560, 46, 0),
                              (690, 520, 60, 1), (130, 640, 40, 0), (760, 250, 44, 0)):
        if kind:
            d.rect(cx - r * 0.9, cy - r * 1.3, r * 1.8, r * 2.6, [light('#8A5A44', 0.2), '#6E4436'], rx=r * 0.9, ol=3)
            d.line(cx, cy + r * 0.3, cx, cy + r * 1.1, GOLD, 5)
            d.circle(cx, cy + r * 1.1, r * 0.2, GOLD)
        clock(d, cx, cy, r, body=rng.choice([GOLD, '#8A5A44', ROSE, '#C98A5A']), hour=rng.randint(1, 12), minute=rng.choice([0, 10, 20, 35, 45, 50]))
    # grandfather clock
    gx = 960
    d.shadow(gx + 40, FLOOR + 10, 160, 18)
    d.rect(gx - 110, 380, 220, FLOOR - 380, ['#8A5A44', '#6E4436'], rx=14, ol=4)
    d.path(arch(gx - 130, 250, 260, 200), ['#9A6A48', '#7A4E36'], ol=4)
    d.circle(gx, 370, 90, [light(GOLD, 0.3), GOLD], ol=3)
    clock(d, gx, 370, 72, body=GOLD, hour=4, minute=40)
    d.rect(gx - 70, 520, 140, 520, dark('#6E4436', 0.3), rx=60)
    d.line(gx, 540, gx - 20, 920, GOLD, 6)
    d.circle(gx - 20, 940, 34, [light(GOLD, 0.4), GOLD])
    d.rect(gx - 130, FLOOR - 80, 260, 80, '#6E4436', rx=10, ol=3)
    # shelves of lamps and curios on the right
    for sy in (560, 860):
        d.rect(1240, sy, 880, 22, ['#9A6A48', '#7A4E36'], rx=6)
    d.rect(1240, 300, 20, 940, '#7A4E36')
    d.rect(2100, 300, 20, 940, '#7A4E36')
    for k, x in enumerate((1330, 1560, 1780, 1990)):
        shade = [mix(TEAL, GOLD, 0.3), ROSE, GOLD, mix(ROSE, GOLD, 0.5)][k]
        d.glow(x, 420, 150, GOLD, 0.4)
        d.path('M%s 380 q%s -90 %s 0 Z' % (n(x - 90), n(90), n(180)), [light(shade, 0.3), shade], ol=3)
        for j in range(5):
            d.line(x - 80 + j * 40, 380, x - 50 + j * 25, 315, dark(shade, 0.2), 3)
        d.rect(x - 8, 380, 16, 130, GOLD)
        d.ellipse(x, 540, 50, 18, dark(GOLD, 0.15))
    # curios on the lower shelf
    d.path('M1300 860 q-10 -120 40 -160 q50 40 40 160 Z', [light(TEAL, 0.3), TEAL], ol=3)  # vase
    d.rect(1440, 760, 150, 100, [light('#8A5A44', 0.2), '#6E4436'], rx=10, ol=3)  # box
    d.rect(1450, 740, 130, 30, GOLD, rx=8)
    # gramophone
    d.rect(1660, 790, 160, 70, ['#8A5A44', '#6E4436'], rx=8, ol=3)
    d.path('M1740 790 q0 -60 40 -100 l120 -60 q20 60 -30 130 q-50 20 -130 30 Z', [light(GOLD, 0.3), GOLD], ol=3)
    d.ellipse(1740, 786, 60, 8, PLUM)
    for k in range(3):
        d.rect(1900 + k * 60, 780, 44, 80, rng.choice([ROSE, TEAL, CREAM]), rx=6)
    # window on the old high street, sunlight
    window(d, 1380, 960, 0, 0, 'day') if False else None
    # velvet armchair in the centre-left
    d.path('M380 %s Q340 700 520 680 Q700 700 660 %s Z' % (n(FLOOR - 200), n(FLOOR - 200)), [light(ROSE, 0.25), ROSE, dark(ROSE, 0.15)], ol=4)
    armchair(d, 520, FLOOR + 40, 440, 420, ROSE, legs='#5E3A30')
    for k in range(5):
        d.circle(400 + k * 60, 850, 8, GOLD)
    # round side table with a lamp and a shop counter with cash register
    table(d, 1460, FLOOR + 40, 560, 300, top='#9A6A48')
    d.rect(1200, FLOOR + 40 - 290, 520, 280, ['#8A5A44', '#6E4436'], rx=8, ol=3)
    for k in range(3):
        d.rect(1230 + k * 165, FLOOR - 220, 135, 200, 'none', rx=8, stroke='#5E3A30', stroke_width=5)
    d.path('M1280 %s l20 -120 h180 l20 120 Z' % n(FLOOR - 270), [light(GOLD, 0.2), dark(GOLD, 0.15)], ol=3)
    d.rect(1310, FLOOR - 420, 140, 40, CREAM, rx=6)
    for k in range(4):
        d.circle(1320 + k * 38, FLOOR - 340, 12, CREAM)
    table_lamp(d, 1640, FLOOR - 270, 1.0, shade=mix(TEAL, CREAM, 0.3), lit=True)
    rug(d, 700, 1540, 540, 110, mix(ROSE, GOLD, 0.3), dark(ROSE, 0.1))
    # sunbeams from a shop window off to the left
    for k in range(3):
        d.path('M%s 0 L%s 0 L%s %s L%s %s Z' % (n(-200 + k * 260), n(-100 + k * 260), n(500 + k * 300), n(H), n(300 + k * 300), n(H)), CREAM, fill_opacity=0.07)
    overlay(d, GOLD, 0.06)



# ====================================================================== MALL
def mall_shop(d, rng, x, top, w, h, col, lit=True):
    d.rect(x, top, w, h, [light(col, 0.1), dark(col, 0.1)])
    d.rect(x + 20, top + 18, w - 40, 60, [light(col, 0.35), light(col, 0.2)], rx=14)
    squiggle_text(d, x + 60, top + 32, w - 120, 32, dark(col, 0.45), rng, 1)
    gy = top + 100
    d.rect(x + 20, gy, w - 40, h - 110, [light(SKY, 0.55), light(SKY, 0.35)], rx=6)
    d.glow(x + w / 2, gy + (h - 110) / 2, w * 0.55, CREAM, 0.4)
    d.rect(x + w * 0.62, gy, 10, h - 110, dark(col, 0.2))
    # goods: a mannequin or shelves
    k = rng.randint(0, 2)
    if k == 0:
        for j in range(2):
            mx = x + 70 + j * 90
            c = rng.choice([ROSE, TEAL, GOLD, BLUSH])
            d.circle(mx, gy + 40, 18, CREAM)
            d.path('M%s %s q30 -10 60 0 l12 %s h-84 Z' % (n(mx - 30), n(gy + 62), n(h - 200)), [light(c, 0.2), c])
    elif k == 1:
        for j in range(3):
            d.rect(x + 40, gy + 40 + j * ((h - 160) / 3), w * 0.5, 10, CREAM)
            for q in range(4):
                d.rect(x + 50 + q * w * 0.11, gy + 40 + j * ((h - 160) / 3) - 40, w * 0.08, 40, rng.choice([ROSE, TEAL, GOLD, BLUSH, '#5E6FA8']), rx=4)
    else:
        for j in range(3):
            d.path(arch(x + 40 + j * w * 0.18, gy + h - 230, w * 0.14, 100), rng.choice([ROSE, GOLD, TEAL, BLUSH]))
    d.rect(x, top + h - 10, w, 10, dark(col, 0.25))


@scene('MALL')
def mall(d, rng):
    d.rect(0, 0, W, H, [mix(CREAM, SKY, 0.3), CREAM])
    # glass roof: barrel vault of panes
    d.rect(0, 0, W, 330, ['#7FC3E0', light(SKY, 0.4)])
    cloud(d, 500, 160, 0.9)
    cloud(d, 1600, 110, 0.7)
    for x in range(0, W + 1, 180):
        d.path('M%s 330 Q%s 0 %s -20' % (n(x), n(x + 20), n(W / 2 + (x - W / 2) * 0.6)), 'none', stroke=CREAM, stroke_width=12)
    for y in (80, 170, 250, 320):
        d.rect(0, y, W, 10, CREAM)
    d.rect(0, 320, W, 40, ['#E8E0E8', '#CFC6D2'])
    # upper level shops
    x = -20
    cols = [BLUSH, light(TEAL, 0.4), light(GOLD, 0.3), mix(ROSE, CREAM, 0.5), light('#5E6FA8', 0.5), mix(LEAF, CREAM, 0.4)]
    k = 0
    while x < W:
        w = rng.uniform(300, 380)
        mall_shop(d, rng, x, 370, w, 360, cols[k % len(cols)])
        d.rect(x + w, 370, 20, 380, '#E8E0E8')
        x += w + 20
        k += 1
    # gallery floor and glass balustrade
    d.rect(0, 740, W, 70, ['#F0EAF0', '#D8D0DA'])
    d.rect(0, 800, W, 22, PLUM, fill_opacity=0.12)
    d.rect(0, 640, W, 100, light(SKY, 0.6), fill_opacity=0.35)
    d.rect(0, 632, W, 14, '#C8C0CA', rx=7)
    for x in range(0, W, 240):
        d.rect(x, 640, 8, 100, '#C8C0CA')
    # lower level shops
    x = -60
    k = 3
    while x < W:
        w = rng.uniform(330, 420)
        mall_shop(d, rng, x, 830, w, 470, cols[k % len(cols)])
        d.rect(x + w, 830, 24, 470, '#E8E0E8')
        x += w + 24
        k += 1
    # pillars
    for x in (520, 1640):
        d.rect(x - 40, 320, 80, 980, ['#F4EEF4', '#D8D0DA'], rx=10, ol=3)
    # escalators in the middle, rising to the gallery
    for (x0, col) in ((760, '#B8B0C0'), (1040, '#A8A0B2')):
        rise, run, y1 = FLOOR - 760, 360, 760
        d.path('M%s %s L%s %s L%s %s L%s %s Z' % (n(x0), n(FLOOR), n(x0 + 160), n(FLOOR), n(x0 + 160 + run), n(y1), n(x0 + run), n(y1)), [light(col, 0.2), col], ol=3)
        for j in range(14):
            t = (j + 0.5) / 14
            d.line(x0 + 12 + t * run, FLOOR - t * rise, x0 + 148 + t * run, FLOOR - t * rise, dark(col, 0.2), 4)
        for side in (0, 160):
            xa = x0 + side
            d.path('M%s %s L%s %s L%s %s L%s %s Z' % (n(xa - 8), n(FLOOR - 10), n(xa - 8 + run), n(y1 - 10), n(xa - 8 + run), n(y1 - 130), n(xa - 8), n(FLOOR - 130)),
                   light(SKY, 0.6), fill_opacity=0.4)
            d.stroke('M%s %s Q%s %s %s %s L%s %s Q%s %s %s %s' % (n(xa - 50), n(FLOOR - 60), n(xa - 30), n(FLOOR - 134), n(xa - 8), n(FLOOR - 134),
                                                                n(xa - 8 + run), n(y1 - 134), n(xa + 14 + run), n(y1 - 134), n(xa + 30 + run), n(y1 - 80)), PLUM, 12, stroke_opacity=0.7)
        d.rect(x0 - 60, FLOOR - 40, 280, 40, ['#C8C0CA', '#A8A0AA'], rx=10)
    # hanging banners
    for (bx, c) in ((300, ROSE), (1900, TEAL)):
        d.line(bx, 360, bx, 400, '#8A8290', 4)
        d.path('M%s 400 h140 v220 l-70 -40 l-70 40 Z' % n(bx - 70), [light(c, 0.2), c])
        d.circle(bx, 490, 36, CREAM, fill_opacity=0.8)
    # planters
    for x in (240, 1900):
        d.rect(x - 110, FLOOR - 120, 220, 120, ['#E8E0E8', '#C8C0CA'], rx=16, ol=3)
        bush(d, x - 40, FLOOR - 100, 200, 260, dark(LEAF, 0.05), rng=rng)
        bush(d, x + 40, FLOOR - 100, 200, 200, LEAF, flowers=[ROSE, CREAM, GOLD], rng=rng)
        d.rect(x - 110, FLOOR - 120, 220, 120, ['#E8E0E8', '#C8C0CA'], rx=16, ol=3)
    # polished floor
    d.rect(0, FLOOR, W, H - FLOOR, ['#E8E0E8', '#D8CED8', '#CCC2CE'])
    for i in range(10):
        y = FLOOR + (i + 1) ** 1.6 * 14
        d.line(0, y, W, y, '#9A90A0', 3, stroke_opacity=0.12)
    for i in range(-14, 15):
        d.line(W / 2 + i * 90, FLOOR, W / 2 + i * 280, H, '#9A90A0', 3, stroke_opacity=0.1)
    for x in range(200, W, 380):
        d.glow(x, 1420, 200, CREAM, 0.4, ry=60)


# ====================================================================== NYORK
def cab(d, x, base, s=1.0, flip=False):
    y = '#F2C230'
    w = 360 * s
    d.shadow(x, base + 4, w * 0.55, 14 * s, 0.3)
    d.path('M%s %s q0 %s %s %s h%s q%s 0 %s %s Z' % (n(x - w / 2), n(base - 40 * s), n(-60 * s), n(60 * s), n(-70 * s), n(w - 120 * s), n(60 * s), n(60 * s), n(70 * s)),
           [light(y, 0.2), y, dark(y, 0.1)], ol=3)
    d.path('M%s %s l%s %s h%s l%s %s Z' % (n(x - w * 0.27), n(base - 110 * s), n(36 * s), n(-60 * s), n(w * 0.34), n(40 * s), n(60 * s)), [light(y, 0.1), y], ol=3)
    d.path('M%s %s l%s %s h%s v%s Z' % (n(x - w * 0.22), n(base - 112 * s), n(26 * s), n(-46 * s), n(w * 0.16), n(46 * s)), [light(SKY, 0.2), SKY])
    d.path('M%s %s v%s h%s l%s %s Z' % (n(x + w * 0.0), n(base - 112 * s), n(-46 * s), n(w * 0.16), n(28 * s), n(46 * s)), [light(SKY, 0.2), SKY])
    d.rect(x - 40 * s, base - 190 * s, 80 * s, 22 * s, CREAM, rx=6)
    d.rect(x - w / 2, base - 70 * s, w, 14 * s, PLUM, fill_opacity=0.7)
    for k in range(6):
        d.rect(x - w / 2 + 20 * s + k * 24 * s, base - 70 * s, 12 * s, 14 * s, CREAM if k % 2 else PLUM)
    for wx in (x - w * 0.3, x + w * 0.3):
        d.circle(wx, base - 20 * s, 34 * s, '#2A2436')
        d.circle(wx, base - 20 * s, 14 * s, '#8A8290')
    d.circle(x + w / 2 - 8 * s if not flip else x - w / 2 + 8 * s, base - 60 * s, 10 * s, '#FFF0C8')
    d.glow(x + w / 2 + 40 * s, base - 60 * s, 90 * s, GOLD, 0.5)


def neon(d, x, y, w, h, col, shape=0):
    d.glow(x + w / 2, y + h / 2, max(w, h) * 0.9, col, 0.35)
    d.rect(x, y, w, h, '#1E1A2E', rx=18, fill_opacity=0.8)
    d.rect(x + 8, y + 8, w - 16, h - 16, 'none', rx=14, stroke=col, stroke_width=8)
    if shape == 0:
        d.path('M%s %s c%s %s %s %s %s %s c%s %s %s %s %s %s Z' % (n(x + w / 2), n(y + h * 0.75), n(-w * 0.3), n(-h * 0.25), n(-w * 0.25), n(-h * 0.6), n(0), n(-h * 0.45),
                                                              n(w * 0.25), n(-h * 0.15), n(w * 0.3), n(h * 0.2), n(0), n(h * 0.45)), 'none', stroke=light(col, 0.4), stroke_width=7)
    elif shape == 1:
        squiggle_text(d, x + 24, y + h * 0.3, w - 48, h * 0.4, light(col, 0.4), random.Random(int(x)), 1)
    else:
        d.path('M%s %s l%s %s l%s %s l%s %s l%s %s Z' % (n(x + w / 2), n(y + 20), n(w * 0.12), n(h * 0.3), n(w * 0.2), n(0), n(-w * 0.16), n(h * 0.22), n(-w * 0.16), n(0)),
               'none', stroke=light(col, 0.4), stroke_width=6)


@scene('NYORK')
def nyork(d, rng):
    sky(d, [NIGHT, mix(NIGHT, PLUM, 0.6), mix(ROSE, PLUM, 0.3), mix(ROSE, GOLD, 0.5)], 0, 1200)
    stars(d, rng, 40, 350)
    # far towers
    skyline(d, rng, 1150, 500, 900, mix(NIGHT, ROSE, 0.35), lit=mix(GOLD, ROSE, 0.3))
    # a stepped spire tower
    tx = 1280
    far2 = mix(NIGHT, PLUM, 0.45)
    d.rect(tx - 140, 420, 280, 800, far2)
    d.rect(tx - 100, 300, 200, 140, far2)
    d.rect(tx - 60, 200, 120, 120, far2)
    d.path('M%s 210 L%s 40 L%s 210 Z' % (n(tx - 30), n(tx), n(tx + 30)), far2)
    for yy in range(460, 1150, 44):
        for xx in range(tx - 120, tx + 120, 36):
            if rng.random() < 0.5:
                d.rect(xx, yy, 16, 24, GOLD, rx=3, fill_opacity=0.7)
    d.circle(tx, 50, 8, ROSE)
    d.glow(tx, 50, 40, ROSE, 0.6)
    # near towers with window grids
    near = mix(NIGHT, PLUM, 0.3)
    for (x, w, top) in ((-20, 360, 300), (360, 280, 520), (1560, 320, 380), (1900, 300, 240)):
        d.rect(x, top, w, 1200 - top, [light(near, 0.08), near])
        d.rect(x, top, 14, 1200 - top, light(near, 0.15))
        for yy in range(int(top + 30), 1080, 54):
            for xx in range(int(x + 30), int(x + w - 30), 46):
                d.rect(xx, yy, 24, 32, GOLD if rng.random() < 0.45 else mix(NIGHT, SKY, 0.3), rx=3, fill_opacity=0.85)
        d.rect(x - 10, top - 20, w + 20, 24, dark(near, 0.2))
    # street level shops with neon
    d.rect(0, 1000, W, 200, mix(PLUM, NIGHT, 0.4))
    for k in range(6):
        sx = 40 + k * 360
        d.rect(sx, 1060, 280, 140, [light(GOLD, 0.45), GOLD], rx=6, fill_opacity=0.85)
        d.rect(sx + 190, 1080, 70, 120, mix(PLUM, NIGHT, 0.3), rx=6)
        d.rect(sx + 196, 1090, 58, 50, light(GOLD, 0.3), rx=4)
        d.rect(sx + 90, 1060, 8, 140, mix(PLUM, NIGHT, 0.3))
        for j in range(3):
            c = rng.choice([ROSE, TEAL, CREAM, PLUM])
            d.path(arch(sx + 14 + j * 56, 1130, 40, 70), c, fill_opacity=0.8)
        ac = [ROSE, TEAL, GOLD][k % 3]
        for j in range(7):
            d.path('M%s 1036 h40 v30 a20 14 0 0 1 -40 0 Z' % n(sx + j * 40), ac if j % 2 == 0 else CREAM)
    neon(d, 420, 760, 220, 160, '#FF6FA8', 0)
    neon(d, 1620, 700, 240, 120, '#5FE0D8', 1)
    neon(d, 2000, 820, 140, 160, GOLD, 2)
    neon(d, 90, 820, 200, 110, '#FF6FA8', 1)
    # road and crossing
    d.rect(0, 1200, W, 190, ['#3E3A4E', '#4A4660'])
    for k in range(12):
        d.rect(60 + k * 190, 1290, 100, 12, GOLD, rx=6, fill_opacity=0.7)
    for k in range(8):
        d.path('M%s 1210 h70 l30 170 h-70 Z' % n(1500 + k * 90 - 100), CREAM, fill_opacity=0.55)
    cab(d, 560, 1300, 0.9)
    cab(d, 1090, 1360, 1.0)
    cab(d, 1950, 1300, 0.85)
    # sidewalk
    d.rect(0, 1380, W, 24, ['#8A8298', '#6E6880'])
    d.rect(0, 1404, W, H - 1404, ['#6E6880', '#5E586E'])
    for i in range(6):
        y = 1404 + 12 * (i + 1) ** 1.75
        d.line(0, y, W, y, '#4A4458', 3, stroke_opacity=0.3)
    # street lamps and a traffic light
    for lx in (260, 1400):
        lamp_post(d, lx, 1420, 820, lit=True)
    tlx = 1820
    d.rect(tlx - 8, 800, 16, 620, '#2A2436')
    d.rect(tlx - 40, 760, 80, 210, '#2A2436', rx=14)
    for k, c in enumerate(('#5A2A30', '#5A4A20', '#5FE0A0')):
        d.circle(tlx, 800 + k * 64, 22, c)
    d.glow(tlx, 928, 90, '#5FE0A0', 0.5)
    d.glow(1080, 1550, 900, mix(ROSE, GOLD, 0.5), 0.14, ry=200)
    for lx in (260, 1400):
        d.glow(lx + 50, 1480, 300, GOLD, 0.25, ry=70)


# ====================================================================== PARTY
def disco_ball(d, x, y, r):
    d.line(x, 0, x, y - r, '#8A8290', 4)
    d.glow(x, y, r * 4, CREAM, 0.35)
    d.circle(x, y, r, ['#E8E4F0', '#A8A0C0'])
    for i in range(-3, 4):
        d.line(x - r * math.cos(i / 4 * 1.4), y + r * math.sin(i / 4 * 1.4), x + r * math.cos(i / 4 * 1.4), y + r * math.sin(i / 4 * 1.4), '#8A84A8', 2)
        d.line(x + r * math.sin(i / 4 * 1.4), y - r * math.cos(i / 4 * 1.4), x + r * math.sin(i / 4 * 1.4), y + r * math.cos(i / 4 * 1.4), '#8A84A8', 2)
    d.circle(x - r * 0.35, y - r * 0.35, r * 0.2, CREAM)


def dancer(d, x, base, h, col, arms=0, flip=1):
    """A soft silhouette of a guest dancing in the background."""
    hr = h * 0.09
    d.circle(x, base - h + hr, hr, col)
    d.path('M%s %s q%s %s %s %s l%s %s h%s l%s %s Z' % (n(x - h * 0.11), n(base - h + hr * 2.4), n(h * 0.11), n(-h * 0.04), n(h * 0.22), n(0), n(h * 0.04), n(h * 0.42),
                                                     n(-h * 0.3), n(h * 0.04), n(-h * 0.42)), col)
    d.path('M%s %s l%s %s h%s l%s %s Z' % (n(x - h * 0.1), n(base - h * 0.45), n(-h * 0.03), n(h * 0.45), n(h * 0.26), n(-h * 0.03), n(-h * 0.45)), col)
    if arms == 0:
        d.stroke('M%s %s l%s %s M%s %s l%s %s' % (n(x - h * 0.1), n(base - h * 0.72), n(-h * 0.12 * flip), n(-h * 0.22), n(x + h * 0.1), n(base - h * 0.72), n(h * 0.16), n(-h * 0.18)), col, h * 0.05)
    else:
        d.stroke('M%s %s l%s %s M%s %s l%s %s' % (n(x - h * 0.1), n(base - h * 0.72), n(-h * 0.16), n(h * 0.12), n(x + h * 0.1), n(base - h * 0.72), n(h * 0.1 * flip), n(-h * 0.26)), col, h * 0.05)


@scene('PARTY')
def party(d, rng):
    room(d, [mix(PLUM, '#5E3A7A', 0.5), mix(PLUM, NIGHT, 0.3)], [mix(PLUM, NIGHT, 0.3), mix(PLUM, NIGHT, 0.5)], FLOOR, board_op=0.12)
    # night windows
    for wx in (120, 1800):
        window(d, wx, 300, 260, 420, 'night', frame=mix(CREAM, PLUM, 0.5), mull=(2, 2),
               inside=lambda d, wx=wx: (moon(d, wx + 180, 380, 30) if wx < 1000 else stars(d, rng, 8, 700, wx, wx + 260)))
    # coloured light beams from the ceiling
    for (x, c, ang) in ((300, '#FF6FA8', 0.35), (1080, '#5FE0D8', -0.1), (1860, GOLD, -0.35), (700, '#B070FF', 0.15), (1460, '#FF6FA8', -0.2)):
        ex = x + math.tan(ang) * 1200
        d.path('M%s 40 L%s 1500 L%s 1500 Z' % (n(x), n(ex - 200), n(ex + 200)), c, fill_opacity=0.1)
        d.circle(x, 50, 26, c)
    # strands of fairy lights
    for k in range(5):
        fairy_lights(d, -40, 120 + k * 30, 2200, 100 + k * 40, 90 + k * 25, 26, cols=(GOLD, BLUSH, '#5FE0D8', CREAM), r=8)
    disco_ball(d, 1080, 270, 70)
    # balloons
    for (bx, by, c) in ((560, 420, ROSE), (620, 380, GOLD), (500, 360, TEAL), (1640, 400, BLUSH), (1700, 350, ROSE), (1580, 330, GOLD)):
        d.stroke('M%s %s q20 60 -10 140' % (n(bx), n(by + 60)), CREAM, 2, stroke_opacity=0.6)
        d.ellipse(bx, by, 48, 60, [light(c, 0.3), c])
        d.ellipse(bx - 15, by - 22, 10, 16, CREAM, fill_opacity=0.5)
    # dancing guests, soft silhouettes behind the DJ
    sil = mix(PLUM, '#7A4A9A', 0.45)
    for k in range(9):
        x = 160 + k * 230 + rng.uniform(-30, 30)
        if 800 < x < 1360:
            continue
        dancer(d, x, FLOOR + 20, rng.uniform(520, 620), sil, arms=k % 2, flip=1 if k % 3 else -1)
    # speakers
    for sx in (700, 1460):
        d.rect(sx - 90, 760, 180, FLOOR - 760, ['#2A2436', '#1E1A26'], rx=16, ol=3, olc='#4A4058')
        d.circle(sx, 880, 50, '#3E3650')
        d.circle(sx, 880, 20, '#1E1A26')
        d.circle(sx, 1080, 70, '#3E3650')
        d.circle(sx, 1080, 28, '#1E1A26')
    # the DJ table
    d.shadow(1080, FLOOR + 14, 340, 20, 0.35)
    d.rect(820, 1040, 520, FLOOR - 1040, ['#3E3650', '#2A2436'], rx=14, ol=3, olc='#5E5470')
    d.rect(830, 1080, 500, 20, '#FF6FA8', fill_opacity=0.8, rx=10)
    d.glow(1080, 1090, 320, '#FF6FA8', 0.35, ry=60)
    d.rect(840, 1000, 480, 50, ['#4A4058', '#3E3650'], rx=10)
    for tx in (930, 1230):
        d.circle(tx, 990, 70, '#1E1A26')
        d.circle(tx, 990, 60, '#2A2436')
        d.circle(tx, 990, 14, ROSE)
    d.rect(1040, 950, 80, 50, '#5E5470', rx=8)
    for k in range(4):
        d.circle(1055 + k * 17, 975, 5, [GOLD, TEAL, ROSE, CREAM][k])
    d.path('M1010 %s l20 -110 h120 l20 110 Z' % n(1000), ['#8A94A8', '#6E7890'])  # laptop
    d.circle(1090, 940, 14, CREAM, fill_opacity=0.7)
    # dance floor of soft glowing tiles
    cols = ['#FF6FA8', '#5FE0D8', GOLD, '#B070FF']
    for r in range(4):
        y0 = FLOOR + 40 + r * (40 + r * 24)
        h = 40 + r * 24
        for c in range(-5, 5):
            x0 = 1080 + c * (120 + r * 40)
            d.path('M%s %s h%s l%s %s h%s Z' % (n(x0), n(y0), n(120 + r * 40), n(c * 12 + 12), n(h - 4), n(-(120 + r * 40) - 12)),
                   cols[(r + c) % 4], fill_opacity=0.12 + 0.04 * ((r * 3 + c) % 3))
    # spots of the disco ball on the wall and floor
    for _ in range(40):
        x, y = rng.uniform(0, W), rng.uniform(150, 1800)
        d.circle(x, y, rng.uniform(5, 10), CREAM, fill_opacity=rng.uniform(0.2, 0.5))
    d.glow(1080, 1500, 900, '#B070FF', 0.12, ry=250)



# ====================================================================== PARTYH
def chandelier(d, x, y, s=1.0):
    d.line(x, 0, x, y - 80 * s, GOLD, 5)
    d.glow(x, y, 420 * s, GOLD, 0.45)
    d.ellipse(x, y, 200 * s, 40 * s, 'none', stroke=GOLD, stroke_width=8 * s)
    d.ellipse(x, y - 70 * s, 120 * s, 26 * s, 'none', stroke=GOLD, stroke_width=7 * s)
    d.path('M%s %s q%s %s 0 %s q%s %s 0 %s' % (n(x), n(y - 90 * s), n(-30 * s), n(60 * s), n(120 * s), n(30 * s), n(-60 * s), n(-120 * s)), 'none', stroke=GOLD, stroke_width=6 * s)
    for k in range(9):
        a = k / 9 * 2 * math.pi
        cx, cy = x + math.cos(a) * 200 * s, y + math.sin(a) * 40 * s
        d.rect(cx - 7 * s, cy - 40 * s, 14 * s, 40 * s, CREAM, rx=4)
        d.glow(cx, cy - 52 * s, 30 * s, GOLD, 0.8)
        d.ellipse(cx, cy - 52 * s, 6 * s, 10 * s, '#FFF0C8')
        d.path('M%s %s l%s %s l%s %s Z' % (n(cx - 6 * s), n(cy + 6 * s), n(6 * s), n(30 * s), n(6 * s), n(-30 * s)), light(SKY, 0.6), fill_opacity=0.8)
    for k in range(6):
        a = k / 6 * 2 * math.pi + 0.3
        cx, cy = x + math.cos(a) * 120 * s, y - 70 * s + math.sin(a) * 26 * s
        d.ellipse(cx, cy - 34 * s, 6 * s, 10 * s, '#FFF0C8')
        d.glow(cx, cy - 34 * s, 26 * s, GOLD, 0.7)
    d.path('M%s %s l%s %s l%s %s Z' % (n(x - 16 * s), n(y + 30 * s), n(16 * s), n(70 * s), n(16 * s), n(-70 * s)), light(SKY, 0.6))


def snowflake(d, x, y, r, col=CREAM, op=0.9):
    for k in range(3):
        a = k * math.pi / 3
        d.line(x - math.cos(a) * r, y - math.sin(a) * r, x + math.cos(a) * r, y + math.sin(a) * r, col, max(2, r * 0.14), stroke_opacity=op)
    d.circle(x, y, r * 0.2, col, fill_opacity=op)


def winter_tree(d, rng, x, base, h):
    col = mix('#3F7F5A', NIGHT, 0.15)
    d.shadow(x + 30, base, h * 0.3, 20)
    d.rect(x - 60, base - 100, 120, 100, [light(ROSE, 0.2), ROSE], rx=10, ol=3)
    for i in range(4):
        top = base - h + i * h * 0.2
        bw = h * 0.12 + i * h * 0.09
        bot = top + h * 0.32
        d.path('M%s %s Q%s %s %s %s Q%s %s %s %s Q%s %s %s %s Z' % (
            n(x), n(top), n(x + bw * 0.3), n(top + h * 0.15), n(x + bw), n(bot),
            n(x), n(bot + h * 0.04), n(x - bw), n(bot), n(x - bw * 0.3), n(top + h * 0.15), n(x), n(top)),
            [light(col, 0.15), dark(col, 0.12)])
    for k in range(34):
        t = rng.uniform(0.1, 0.95)
        yy = base - h + t * h * 0.85
        xx = x + rng.uniform(-1, 1) * (t * h * 0.36)
        c = rng.choice([GOLD, CREAM, SKY, BLUSH])
        d.glow(xx, yy, 26, c, 0.6)
        d.circle(xx, yy, 7, light(c, 0.3))
    for k in range(8):
        t = rng.uniform(0.2, 0.9)
        yy = base - h + t * h * 0.85
        xx = x + rng.uniform(-1, 1) * (t * h * 0.3)
        d.circle(xx, yy, 18, [light(rng.choice([ROSE, GOLD, SKY]), 0.3), rng.choice([ROSE, GOLD, SKY])])
    d.path('M%s %s l12 30 h32 l-26 18 l10 32 l-28 -20 l-28 20 l10 -32 l-26 -18 h32 Z' % (n(x), n(base - h - 50)), GOLD)
    d.glow(x, base - h - 10, 90, GOLD, 0.6)


@scene('PARTYH')
def partyh(d, rng):
    wall = mix(CREAM, BLUSH, 0.45)
    room(d, [mix(wall, NIGHT, 0.3), mix(wall, PLUM, 0.45)], [mix('#C09470', PLUM, 0.1), mix('#8A6048', PLUM, 0.2)], FLOOR, board_op=0.1)
    # tall arched windows with snow outside
    for k in range(4):
        wx = 250 + k * 500
        def snowy(d, wx=wx):
            d.rect(wx, 240, 240, 780, [NIGHT, mix(NIGHT, '#5E6FA8', 0.6)])
            pine(d, wx + 60, 1030, 300, '#2F5A4A', haze=(NIGHT, 0.35))
            pine(d, wx + 190, 1030, 380, '#2F5A4A', haze=(NIGHT, 0.3))
            d.rect(wx, 960, 240, 80, mix(CREAM, SKY, 0.3))
            r2 = random.Random(wx)
            for _ in range(22):
                d.circle(wx + r2.uniform(0, 240), r2.uniform(250, 1000), r2.uniform(3, 7), CREAM, fill_opacity=0.85)
        window(d, wx, 240, 240, 780, 'night', frame=light(GOLD, 0.4), mull=(2, 4), arch_top=True, sill=True, inside=snowy)
        # swag curtains
        d.path('M%s 200 q%s 160 %s 0 v40 q%s 140 %s 0 Z' % (n(wx - 40), n(160), n(320), n(-160), n(-320)), [light(ROSE, 0.1), ROSE], ol=3)
        for side in (0, 1):
            cx0 = wx - 70 if side == 0 else wx + 240
            d.path('M%s 200 h70 q-30 400 20 860 h-90 Z' % n(cx0) if side == 0 else 'M%s 200 h70 v860 h-90 q50 -460 20 -860 Z' % n(cx0),
                   [light(ROSE, 0.15), ROSE, dark(ROSE, 0.15)], ol=3)
    # columns between windows
    for k in range(5):
        cx = 120 + k * 500
        d.rect(cx - 45, 140, 90, FLOOR - 140, [light(CREAM, 0.3), mix(CREAM, SKY, 0.3)], rx=8, ol=3, olc=mix(CREAM, NIGHT, 0.3))
        d.rect(cx - 65, 120, 130, 40, CREAM, rx=10)
        d.rect(cx - 65, FLOOR - 60, 130, 60, CREAM, rx=10)
        for j in range(3):
            d.line(cx - 25 + j * 25, 170, cx - 25 + j * 25, FLOOR - 70, mix(CREAM, NIGHT, 0.25), 4, stroke_opacity=0.5)
    # cornice and garlands with gold and white baubles
    d.rect(0, 0, W, 110, [mix(CREAM, NIGHT, 0.3), mix(CREAM, NIGHT, 0.4)])
    d.rect(0, 100, W, 26, light(GOLD, 0.3))
    for k in range(6):
        x0 = -50 + k * 500
        d.stroke('M%s 130 Q%s 260 %s 130' % (n(x0), n(x0 + 250), n(x0 + 500)), dark(LEAF, 0.35), 34)
        d.stroke('M%s 130 Q%s 260 %s 130' % (n(x0), n(x0 + 250), n(x0 + 500)), dark(LEAF, 0.15), 18, stroke_dasharray='10 14')
        for j in range(5):
            t = (j + 0.5) / 5
            bx = x0 + 500 * t
            by = 130 + 2 * t * (1 - t) * 130
            d.circle(bx, by + 22, 14, [CREAM, GOLD, SKY][j % 3])
        d.path('M%s 124 l-30 30 l30 10 l30 -10 Z' % n(x0 + 500), ROSE)
    # hanging snowflakes
    for k in range(9):
        sx = 130 + k * 240
        sy = 320 + (k % 3) * 90
        d.line(sx, 126, sx, sy - 30, CREAM, 2, stroke_opacity=0.5)
        snowflake(d, sx, sy, 30)
    chandelier(d, 700, 470, 1.0)
    chandelier(d, 1550, 430, 1.1)
    # winter tree on the right, gifts
    winter_tree(d, rng, 1960, FLOOR + 40, 900)
    for (gx, gw, gh, c) in ((1760, 120, 100, TEAL), (1850, 90, 130, ROSE), (2080, 110, 90, GOLD)):
        d.rect(gx, FLOOR + 40 - gh, gw, gh, [light(c, 0.2), c], rx=8, ol=3)
        d.rect(gx + gw / 2 - 8, FLOOR + 40 - gh, 16, gh, CREAM)
    # polished floor with chandelier reflections
    d.glow(700, 1500, 360, GOLD, 0.25, ry=80)
    d.glow(1550, 1480, 380, GOLD, 0.25, ry=80)
    for i in range(-12, 13):
        d.line(W / 2 + i * 100, FLOOR, W / 2 + i * 300, H, CREAM, 3, stroke_opacity=0.05)
    for _ in range(50):
        d.circle(rng.uniform(0, W), rng.uniform(150, 1250), rng.uniform(2, 4), GOLD, fill_opacity=0.6)
    d.glow(1080, 700, 1300, GOLD, 0.12, ry=700)


# ====================================================================== PERHALL
@scene('PERHALL')
def perhall(d, rng):
    d.rect(0, 0, W, H, [mix(PLUM, NIGHT, 0.4), PLUM])
    # side walls: panels, pilasters and sconces
    for (x0, x1) in ((0, 250), (1910, 2160)):
        for k in range(2):
            d.rect(x0 + 30 + k * 110, 160, 80, 1000, mix(PLUM, ROSE, 0.15), rx=30, stroke=mix(PLUM, GOLD, 0.3), stroke_width=4, stroke_opacity=0.6)
    for px in (250, 1910):
        d.rect(px - 20, 100, 40, 1060, [mix(PLUM, GOLD, 0.35), mix(PLUM, GOLD, 0.2)], rx=12)
    for sx in (200, 1960):
        d.glow(sx, 560, 220, GOLD, 0.4)
        d.path('M%s 520 h60 l-10 60 h-40 Z' % n(sx - 30), [light(GOLD, 0.4), GOLD])
    # proscenium arch
    px0, px1, ptop, stage_y = 340, 1820, 170, 1120
    d.rect(px0 - 90, ptop - 70, px1 - px0 + 180, stage_y - ptop + 70, [light(GOLD, 0.2), dark(GOLD, 0.25)], rx=30)
    d.rect(px0, ptop, px1 - px0, stage_y - ptop, mix(NIGHT, PLUM, 0.5))
    # back of the stage: a painted starry backdrop
    d.rect(px0, ptop, px1 - px0, stage_y - ptop, [mix(NIGHT, '#5E6FA8', 0.4), mix(PLUM, ROSE, 0.3)])
    d.g(clip_path=d.clip_rect(px0, ptop, px1 - px0, stage_y - ptop))
    stars(d, rng, 40, 900, px0 + 60, px1 - 60)
    d.end()
    moon(d, 1400, 400, 60)
    hills(d, rng, 1020, 80, mix(PLUM, NIGHT, 0.3), 5, bottom=stage_y, x0=px0, x1=px1)
    # spotlights
    for (sx, tx) in ((500, 900), (1080, 1080), (1660, 1260)):
        d.path('M%s %s L%s %s L%s %s Z' % (n(sx), n(ptop), n(tx - 220), n(stage_y), n(tx + 220), n(stage_y)), CREAM, fill_opacity=0.08)
        d.glow(tx, stage_y - 10, 260, CREAM, 0.35, ry=50)
    # red curtains
    curtain_drape(d, px0, ptop, 420, stage_y - ptop, ROSE, 'left', 4)
    curtain_drape(d, px1 - 420, ptop, 420, stage_y - ptop, ROSE, 'right', 4)
    d.path('M%s %s H%s V%s ' % (n(px0), n(ptop), n(px1), n(ptop + 130)) +
           ' '.join('Q%s %s %s %s' % (n(px1 - (k + 0.5) * (px1 - px0) / 8), n(ptop + 210), n(px1 - (k + 1) * (px1 - px0) / 8), n(ptop + 130)) for k in range(8)) + ' Z',
           [light(ROSE, 0.1), ROSE, dark(ROSE, 0.1)])
    d.rect(px0, ptop + 118, px1 - px0, 18, GOLD, fill_opacity=0.7)
    for k in range(8):
        d.circle(px0 + (k + 0.5) * (px1 - px0) / 8, ptop + 196, 12, GOLD)
    # tie-backs
    d.rect(px0 + 120, 760, 90, 28, GOLD, rx=12)
    d.rect(px1 - 210, 760, 90, 28, GOLD, rx=12)
    # stage floor and apron
    d.rect(px0 - 90, stage_y, px1 - px0 + 180, 40, ['#8A5A44', '#6E4436'])
    d.rect(px0 - 120, stage_y + 40, px1 - px0 + 240, 120, ['#5E3A30', '#4A2E26'], rx=6)
    for k in range(8):
        d.glow(px0 + 40 + k * 200, stage_y + 30, 40, GOLD, 0.7)
    # a microphone stand on the stage
    d.line(1080, stage_y, 1080, stage_y - 330, '#2A2436', 8)
    d.line(1040, stage_y, 1120, stage_y, '#2A2436', 8)
    d.circle(1080, stage_y - 350, 20, '#4A4058')
    # rows of seats, dim, in front of the stage
    seat = mix(ROSE, PLUM, 0.45)
    for r in range(3):
        y = 1330 + r * 130
        w = 170 + r * 20
        x = -w / 2 + (r % 2) * w / 2
        while x < W:
            d.rect(x + 8, y, w - 16, 150, [light(seat, 0.12), seat, dark(seat, 0.15)], rx=40)
            d.rect(x + 30, y + 14, w - 60, 16, light(seat, 0.2), rx=8, fill_opacity=0.6)
            x += w
    d.rect(0, 1300, W, H - 1300, PLUM, fill_opacity=0.25)
    d.glow(1080, 1300, 900, GOLD, 0.1, ry=140)


def main(keys):
    os.makedirs(OUT, exist_ok=True)
    for k in keys or sorted(SCENES):
        d = Doc(W, H)
        SCENES[k](d, random.Random(k))
        d.save(os.path.join(OUT, k + '.svg'))
        print(k, os.path.getsize(os.path.join(OUT, k + '.svg')))


if __name__ == '__main__':
    main(sys.argv[1:])
