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
    duv = ROSE
    d.path('M%s %s Q%s %s %s %s Q%s %s %s %s L%s %s Q%s %s %s %s Q%s %s %s %s Q%s %s %s %s Z' % (
        n(bx0 + 20), n(1070), n(bx0 + 300), n(1020), n(bx1 - 420), n(1050), n(bx1 - 360), n(1060), n(bx1 - 400), n(1160),
        n(bx1 - 420), n(1230), n(bx1 - 560), n(1250), n(bx0 + 320), n(1215), n(bx0 + 150), n(1250), n(bx0 - 10), n(1225),
        n(bx0 + 10), n(1120), n(bx0 + 20), n(1070)), [light(duv, 0.5), light(duv, 0.3)], ol=4, olc=light(duv, 0.05))
    for k in range(5):
        d.circle(bx0 + 90 + k * 100, 1120 + (k % 2) * 40, 14, CREAM, fill_opacity=0.6)
    d.path('M%s 1060 Q%s 1030 %s 1075' % (n(bx0 + 60), n(bx0 + 250), n(bx1 - 420)), 'none', stroke=CREAM, stroke_width=8, stroke_opacity=0.5)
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
        overlay(d, NIGHT, 0.5)
        overlay(d, PLUM, 0.12)
        floor_lamp(d, 680, FLOOR + 10, 760, shade=CREAM, lit=True)
        table_lamp(d, 1560, FLOOR - 248, 1.1, shade=BLUSH, lit=True)
        d.glow(1060, 1520, 700, GOLD, 0.18, ry=260)
    else:
        sunbeam(d, 1540, FLOOR, 460, 560, -420, 0.12)


@scene('FROOM')
def froom(d, rng):
    front_room(d, rng, False)


@scene('FROOM1')
def froom1(d, rng):
    front_room(d, rng, True)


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
    # pupils' desks, left and right at mid distance
    for x in (380, 1860):
        table(d, x, FLOOR + 160, 360, 260, top='#C9A27A', legs='#6E7A8A')
        chair(d, x + (110 if x < 1000 else -110), FLOOR + 170, 300, col='#6E7A8A', seat='#2F8F8A')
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
    # ceiling lights
    d.rect(0, 0, W, 120, ['#CFC2D8', '#E0D6E8'])
    for x in range(160, W, 460):
        d.glow(x + 100, 140, 260, CREAM, 0.5, ry=120)
        d.rect(x, 90, 200, 34, CREAM, rx=12, ol=3, olc='#BFB2C8')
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
    for lx in (520, 1560):
        lamp_post(d, lx, GROUND + 90, 900, lit=night)
    for tx in (1050, 2050):
        tree(d, tx, GROUND + 70, 620, LEAF, rng=rng)
        d.rect(tx - 70, GROUND + 40, 140, 40, '#8A7A70', rx=8)
    bench(d, 820, GROUND + 100, 280)
    # a bicycle leaning by the flower shop
    bxp = 1330
    for wx in (bxp, bxp + 150):
        d.circle(wx, GROUND + 30, 55, 'none', stroke='#3B3550', stroke_width=8)
    d.path('M%s %s l60 -90 h70 l20 90 M%s %s l50 -90' % (n(bxp), n(GROUND + 30), n(bxp + 60), n(GROUND + 30)), 'none', stroke=TEAL, stroke_width=9)
    d.rect(bxp + 40, GROUND - 80, 50, 16, PLUM, rx=8)
    if night:
        overlay(d, NIGHT, 0.42)
        for lx in (520, 1560):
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


def main(keys):
    os.makedirs(OUT, exist_ok=True)
    for k in keys or sorted(SCENES):
        d = Doc(W, H)
        SCENES[k](d, random.Random(k))
        d.save(os.path.join(OUT, k + '.svg'))
        print(k, os.path.getsize(os.path.join(OUT, k + '.svg')))


if __name__ == '__main__':
    main(sys.argv[1:])
