#!/usr/bin/env python3
"""Generates the nine characters under content/art/characters/ (run from the repository root).

Every piece is a 700 x 1200 SVG in the same canvas coordinates (feet at y 1188, centre x 350), so the game stacks
the layers at one origin without offsets.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from svgkit import Doc, CREAM, PLUM, GOLD, TEAL, ROSE, BLUSH, circle, dark, f, group, mix, path, rect  # noqa: E402
from figure import W, H, CX, FEET, Body  # noqa: E402
import parts as P  # noqa: E402
import hair as HR  # noqa: E402

OUT = "content/art/characters"
EMOTIONS = ["NORMAL", "HAPPY", "SAD", "ANGRY", "SUPRISED", "THINKING", "SHY"]
LAYERS = ["hair2", "body", "armL2", "armR2", "body2", "armL", "armR", "head", "eyeL", "eyeR", "eyeL2", "eyeR2",
          "lips", "brows", "hair"]
COMMENT = "pivot: 350 1200 (bottom centre, feet). rig canvas 700 x 1200; layer %s"
LEFT, RIGHT = -1, 1  # armL / eyeL = the piece on the viewer's left


# ------------------------------------------------------------------ outfit building blocks
class Outfit:
    """body / body2 / arm layers of one outfit, each a function (doc, body, character) -> svg text."""

    def __init__(self, body, body2=None, arm2=None, arm=None, pose=None):
        self.body = body
        self.body2 = body2 or (lambda d, B, ch: "")
        self.arm2 = arm2 or (lambda d, B, ch, side: "")
        self.arm = arm or (lambda d, B, ch, side: "")
        self.pose = pose


def pose_of(ch, side, outfit=None):
    poses = ch.get("pose", {})
    if outfit and outfit.pose:
        poses = outfit.pose
    return poses.get(side, "down")


def arms(sleeve=None, t=0.32, cuff=None, outer=None, outer_t=0.9, outer_cuff=None, bangle=None, glove=None, puff=0,
         outer_dw=14):
    """Arm layers: layer 2 = bare arm and the top's sleeve; layer 1 = an outer (jacket) sleeve and the hand."""
    def a2(d, B, ch, side, o=None):
        pose = pose_of(ch, side, o)
        s = P.arm_skin(d, B, side, ch["skin"], pose, glove=glove)
        if sleeve:
            s += P.sleeve(d, B, side, sleeve, t_end=t, cuff=cuff, pose=pose, puff=puff)
        return s

    def a1(d, B, ch, side, o=None):
        pose = pose_of(ch, side, o)
        s = ""
        if outer:
            s += P.sleeve(d, B, side, outer, t_end=outer_t, dw=outer_dw, cuff=outer_cuff, pose=pose)
        s += P.hand(d, B, side, ch["skin"], pose, bangle=bangle, glove=glove)
        return s
    return a2, a1


def outfit(body, body2=None, arm_set=None, pose=None):
    a2, a1 = arm_set or arms()
    o = Outfit(body, body2, None, None, pose)
    o.arm2 = lambda d, B, ch, side: a2(d, B, ch, side, o)
    o.arm = lambda d, B, ch, side: a1(d, B, ch, side, o)
    return o


def seq(*fns):
    def run(d, B, ch):
        return "".join(fn(d, B, ch) for fn in fns)
    return run


def skin(d, B, ch):
    return P.skin_body(d, B, ch["skin"])


def feet(d, B, ch):
    return P.feet_skin(d, B, ch["skin"])


def top(color, **k):
    return lambda d, B, ch: P.top(d, B, color, **k)


def jeans(color, **k):
    return lambda d, B, ch: P.trousers(d, B, color, **k)


def skirt(color, hem_y, hem_w, **k):
    return lambda d, B, ch: P.skirt(d, B, color, hem_y, hem_w, **k)


def gown(color, **k):
    return lambda d, B, ch: P.gown_skirt(d, color, **k)


def shoes(kind, color, **k):
    return lambda d, B, ch: P.shoes(d, B, kind, color, skin=ch["skin"], **k)


def jacket(color, **k):
    return lambda d, B, ch: P.jacket(d, B, color, **k)


def raw(fn):
    return lambda d, B, ch: fn(d)


def star_graphic(d):
    return path(HRstar(CX, 410, 30, 13), fill=GOLD, stroke=dark(GOLD, 0.3), sw=2.5)


def HRstar(cx, cy, ro, ri):
    import math
    pts = []
    for i in range(10):
        a = math.radians(-90 + i * 36)
        r = ro if i % 2 == 0 else ri
        pts.append("%s %s" % (f(cx + r * math.cos(a)), f(cy + r * math.sin(a))))
    return "M" + " L".join(pts) + " Z"


def tee_heart(d):
    x, y = CX + 42, 446
    return path("M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % (
        f(x), f(y), f(x - 4), f(y - 10), f(x - 16), f(y - 8), f(x - 14), f(y + 2), f(x - 12), f(y + 10), f(x - 4), f(y + 14),
        f(x), f(y + 20), f(x + 4), f(y + 14), f(x + 12), f(y + 10), f(x + 14), f(y + 2), f(x + 16), f(y - 8), f(x + 4), f(y - 10),
        f(x), f(y)), fill=CREAM, op=0.9)


def varsity_stripes(d):
    s = ""
    for y in (574, 584):
        s += rect(0, y, W, 5, 0, fill=CREAM, op=0.9)
    return s


# ------------------------------------------------------------------ the cast
TAN_SKIN = ("#F3C9A8", "#C9926F")

TANIA_OUTFITS = {
    "outfit1": outfit(seq(skin, top("#F1A7A9", neck="crew", hem=492), raw(tee_heart), jeans("#4F6F9F"), shoes("sneakers", "#F6EDE2", sole="#E0CFC0"),
                          raw(lambda d: P.necklace(GOLD, y=344, w=30))),
                      arm_set=arms("#F1A7A9", t=0.3)),
    "outfit2": outfit(seq(skin, skirt("#8E3646", 720, 124, pleats=7, pattern=P.plaid("#5A2030", GOLD)),
                          top("#2F8F8A", neck="crew", hem=512, rib=True), shoes("boots", "#4A2A3C", top_y=1060)),
                      arm_set=arms("#2F8F8A", t=0.9, cuff="#2F8F8A")),
    "outfit3": outfit(seq(skin, jeans("#4A2A3C", details="none"), top("#FFF1E0", neck="v", hem=500),
                          shoes("boots", "#8A5A3A", top_y=990), raw(lambda d: P.necklace(GOLD, y=350, w=30))),
                      body2=jacket("#5A7CA8", hem=560, open_top=32, open_bot=64, lapel=None, buttons=0),
                      arm_set=arms(None, outer="#5A7CA8", outer_t=0.9, outer_cuff="#4A6A94")),
    "outfit4": outfit(seq(skin, skirt("#F2C14E", 770, 150, pattern=P.florals("#FFF4E6", "#D2586A"), wavy=4),
                          top("#F2C14E", neck="sweetheart", hem=494, pattern=P.florals("#FFF4E6", "#D2586A"),
                              straps=("#F2C14E", 6)),
                          shoes("heels", "#F6EDE2")),
                      arm_set=arms(None, bangle=GOLD)),
    "outfit5": outfit(seq(skin, jeans("#3B2A3A", details="none", dleg=2), top("#C2586A", neck="high", hem=548, rib=True),
                          raw(lambda d: P.hoodie_bits(d, "#C2586A")), shoes("sneakers", "#2F8F8A", sole=CREAM)),
                      arm_set=arms("#C2586A", t=0.92, cuff="#A8485A")),
    "alt1": outfit(seq(skin, skirt("#3B2A4A", 700, 118, pattern=P.sparkle(GOLD)),
                       top("#8E3646", neck="v", hem=490, grad=None), shoes("heels", "#C2586A"),
                       raw(lambda d: P.necklace(GOLD, y=352, w=32))),
                   body2=jacket("#F4C7C3", hem=590, open_top=30, open_bot=62, lapel=430),
                   arm_set=arms(None, outer="#F4C7C3", outer_t=0.86, outer_cuff="#E9AFAA", bangle=GOLD)),
    "alt2": outfit(seq(skin, gown("#D46E7E", pattern=P.sparkle("#FFE0E0", op=0.35)),
                       top("#D46E7E", neck="sweetheart", hem=488, pattern=P.sparkle("#FFE8E0", op=0.6)),
                       raw(lambda d: P.necklace(GOLD, y=344, w=34))),
                   arm_set=arms(None, glove="#F6E3DA")),
}

TANIA_HAIR = [("long_wavy", "#8A4A2E"), ("ponytail", "#C98E4E"), ("bob", "#4A2C22"), ("long_straight", "#2E1E26"),
              ("top_bun", "#A8483A")]
TANIA_LIPS = ["#D0606E", "#E39494", "#B0283C", "#D07A5E", "#8E3A5E"]
TANIA_EYES = [("#5E9E6E", "natural", None), ("#4A86C8", "long", None), ("#7A4A2A", "winged", None),
              ("#B07A2E", "smoky", "#B0607A"), ("#7A6AA8", "natural", "#D8B060")]

CAST = {
    "TANIA": dict(kind="f", skin=TAN_SKIN, face="f", hair=TANIA_HAIR[0], iris="#5E9E6E", lip="#D0606E", freckles=True,
                  scale=0.98, bg=("#F4C7C3", "#C2586A"), outfits=TANIA_OUTFITS),
    "HELEN": dict(kind="f", skin=("#8A5636", "#5E3620"), face="f_round", hair=("curly_volume", "#4A3024"), hair_opts={"band": GOLD},
                  iris="#5A3A22", lip="#9A3A52", lash="winged", earrings=(GOLD, "hoop"), scale=0.99, cheek="#D86A6A",
                  bg=("#F2D08A", "#D99A32"), pose={LEFT: "hip"},
                  outfits={
                      "default": outfit(seq(skin, skirt("#2F8F8A", 700, 112, pattern=P.plaid("#1E615D", "#F2C14E")),
                                            top("#FFF1E0", neck="scoop", hem=470), shoes("boots", "#5A3040", top_y=900),
                                            raw(lambda d: P.necklace(GOLD, y=356, w=40))),
                                        body2=jacket("#D9A13A", hem=580, open_top=34, open_bot=70, lapel=440),
                                        arm_set=arms(None, outer="#D9A13A", outer_t=0.72, outer_cuff="#C98A2E", bangle=GOLD)),
                      "alt1": outfit(seq(skin, skirt("#2F8F8A", 740, 120, pattern=P.sparkle("#BFEDE6"), wavy=4),
                                         top("#2F8F8A", neck="v", hem=490, pattern=P.sparkle("#BFEDE6"), straps=("#2F8F8A", 5)),
                                         shoes("heels", GOLD), raw(lambda d: P.necklace(GOLD, y=352, w=30))),
                                     arm_set=arms(None, bangle=GOLD)),
                      "alt2": outfit(seq(skin, gown("#E8B04B", pattern=P.sparkle("#FFF1C9", op=0.5)),
                                         top("#E8B04B", neck="off", hem=488, pattern=P.sparkle("#FFF1C9", op=0.7))),
                                     arm_set=arms("#E8B04B", t=0.12, bangle=GOLD)),
                  }),
    "MIKE": dict(kind="m", skin=("#DDA47C", "#A96D4A"), face="m", hair=("short_textured", "#A87A3E"), iris="#4A7AB0",
                 lip="#B06A5A", scale=1.04, bg=("#9FD3E8", "#2F8F8A"), nose="long",
                 outfits={
                     "default": outfit(seq(skin, jeans("#3E5A86"), top("#FFF1E0", neck="crew", hem=560),
                                           shoes("sneakers", "#F6EDE2", sole="#D9C8B8")),
                                       body2=jacket("#8E3646", hem=580, open_top=30, open_bot=46, lapel=None, pattern=lambda d, s, box=None: varsity_stripes(d),
                                                    buttons=0),
                                       arm_set=arms(None, outer="#F2E4D0", outer_t=0.9, outer_cuff="#8E3646")),
                     "alt1": outfit(seq(skin, jeans("#C9B08A", details="crease", dleg=10),
                                        top("#2E3E6A", neck="v", hem=556), raw(lambda d: P.buttons_placket(None, "#2E3E6A", 372, 540, 4)),
                                        raw(lambda d: P.shirt_collar(d, "#2E3E6A", 1.1)), raw(lambda d: P.belt(d, Body("m"), "#5A3A2A")),
                                        shoes("loafers", "#5A3A2A")),
                                    arm_set=arms("#2E3E6A", t=0.66, cuff="#2E3E6A")),
                     "alt2": outfit(seq(skin, jeans("#1F2A4A", details="crease", dleg=10), top("#FFF4E6", neck="crew", hem=560),
                                        raw(lambda d: P.bow_tie(d, "#2A1A24")), shoes("loafers", "#2A1A24")),
                                    body2=jacket("#1F2A4A", hem=600, open_top=22, open_bot=40, lapel=470, satin="#34436E", buttons=1),
                                    arm_set=arms(None, outer="#1F2A4A", outer_t=0.9, outer_cuff="#FFF4E6")),
                 }),
    "DANIEL": dict(kind="m", skin=("#FCE3D3", "#D9A892"), face="m_long", face_w=0.96, hair=("messy_fringe", "#231A22"),
                   iris="#7A8A9A", lip="#C08080", scale=1.03, bg=("#8E82B0", "#3B2A4A"),
                   pose={RIGHT: "pocket"},
                   outfits={
                       "default": outfit(seq(skin, jeans("#2E3446"), top("#3B3040", neck="crew", hem=560),
                                             shoes("boots", "#4A3030", top_y=1050)),
                                         body2=jacket("#2F6A6A", hem=600, open_top=36, open_bot=58, lapel=None, pattern=P.plaid("#1A3A3A", "#D8B060"),
                                                      pockets=False),
                                         arm_set=arms(None, outer="#2F6A6A", outer_t=0.8, outer_cuff="#2A5A5A")),
                       "alt1": outfit(seq(skin, jeans("#231A22", details="none"), top("#F3E6D6", neck="v", hem=560),
                                          shoes("boots", "#231A22", top_y=1060)),
                                      body2=jacket("#4A4450", hem=600, open_top=28, open_bot=56, lapel=440),
                                      arm_set=arms(None, outer="#4A4450", outer_t=0.9, outer_cuff="#3A3440")),
                       "alt2": outfit(seq(skin, jeans("#231A22", details="crease", dleg=10), top("#FFF4E6", neck="crew", hem=560),
                                          raw(lambda d: P.tie(d, "#231A22")), shoes("loafers", "#1A1218")),
                                      body2=jacket("#231A22", hem=640, open_top=24, open_bot=40, lapel=470, satin="#3B3040", buttons=1),
                                      arm_set=arms(None, outer="#231A22", outer_t=0.9, outer_cuff="#FFF4E6")),
                   }),
    "RACHEL": dict(kind="f", skin=("#FCE3D3", "#D9A892"), face="f_heart", hair=("long_straight_nobangs", "#E6CF94"),
                   iris="#3A8AC8", lip="#C23A48", lash="long", shadow="#C090B0", earrings=(CREAM, "pearl"), scale=1.0,
                   bg=("#F4C7C3", "#A8485A"), pose={RIGHT: "hip"}, brow_col="#A8884A",
                   outfits={
                       "default": outfit(seq(skin, skirt("#E58B96", 700, 100, waistband=False),
                                             top("#E58B96", neck="square", hem=486), shoes("heels", "#7A2E3A"),
                                             raw(lambda d: P.necklace(GOLD, y=352, w=30))),
                                         body2=jacket("#FFF0E0", hem=420, open_top=54, open_bot=70, lapel=None, collar=False, cropped=True),
                                         arm_set=arms(None, outer="#FFF0E0", outer_t=0.88, outer_cuff="#F2DCC8", bangle=GOLD)),
                       "alt1": outfit(seq(skin, skirt("#B0283C", 690, 104, pattern=P.sparkle("#FFD0D0"), waistband=False),
                                          top("#B0283C", neck="sweetheart", hem=486, pattern=P.sparkle("#FFD0D0")),
                                          shoes("heels", GOLD)),
                                      arm_set=arms(None, bangle=GOLD)),
                       "alt2": outfit(seq(skin, gown("#8FB8E0", hem_w=230, pattern=P.sparkle("#F0F8FF", op=0.5)),
                                          top("#8FB8E0", neck="strapless", hem=488, pattern=P.sparkle("#F0F8FF", op=0.7)),
                                          raw(lambda d: P.necklace("#CFE6F5", y=346, w=34))),
                                      arm_set=arms(None, glove="#DDEBF6")),
                   }),
    "JAKE": dict(kind="m", skin=("#5E3A26", "#3E2417"), face="m", face_w=1.04, hair=("curly_short", "#1E1410"),
                 hair_opts={"cap": "#C2586A"}, iris="#4A2A1A", lip="#8A4A40", scale=1.0, bg=("#F2D08A", "#2F8F8A"), nose="long",
                 cheek="#C2586A",
                 outfits={
                     "default": outfit(seq(skin, jeans("#B09A6A", hem=790, details="none", dleg=14), top("#2F8F8A", neck="crew", hem=560),
                                           raw(star_graphic), shoes("sneakers", "#C2586A", sole=CREAM)),
                                       body2=jacket("#E8B04B", hem=590, open_top=40, open_bot=72, lapel=None, pattern=P.florals("#F4C7C3", "#7A2E3A"),
                                                    pockets=False),
                                       arm_set=arms(None, outer="#E8B04B", outer_t=0.34, outer_dw=12)),
                     "alt1": outfit(seq(skin, jeans("#2E3446"), top("#B04E60", neck="v", hem=556),
                                        raw(lambda d: P.buttons_placket(None, "#B04E60", 372, 540, 4)),
                                        raw(lambda d: P.shirt_collar(d, "#B04E60", 1.1)), shoes("sneakers", "#FFF4E6", sole="#D9C8B8")),
                                    arm_set=arms("#B04E60", t=0.9, cuff="#B04E60")),
                     "alt2": outfit(seq(skin, jeans("#1F4A4A", details="crease", dleg=10), top("#FFF4E6", neck="crew", hem=560),
                                        raw(lambda d: P.bow_tie(d, GOLD)), shoes("loafers", "#2A1A24")),
                                    body2=jacket("#1F5A5A", hem=600, open_top=22, open_bot=40, lapel=470, satin="#2F7474", buttons=1),
                                    arm_set=arms(None, outer="#1F5A5A", outer_t=0.9, outer_cuff="#FFF4E6")),
                 }),
    "GRANDMA": dict(kind="old", skin=("#F6D2BA", "#C9926F"), face="old", hair=("granny", "#CFC8D2"), iris="#6A7A5A", lip="#C07A7A",
                    wrinkles=True, glasses=("#B07A2E", "round"), earrings=(CREAM, "pearl"), scale=0.94, bg=("#CFE3C8", "#6BAF6B"),
                    brow_col="#9A9098",
                    outfits={
                        "default": outfit(seq(skin, skirt("#5A3347", 1010, 136, pleats=0, wavy=3), top("#FFF1E0", neck="crew", hem=500),
                                              raw(lambda d: P.necklace(None, y=352, w=40, pearls=True)), shoes("flats", "#5A3347")),
                                          body2=jacket("#5E8F5E", hem=610, open_top=30, open_bot=52, lapel=None, buttons=0, pattern=None),
                                          arm_set=arms(None, outer="#5E8F5E", outer_t=0.9, outer_cuff="#4E7A4E")),
                    }),
    "MUM": dict(kind="f", skin=TAN_SKIN, face="f_round", hair=("shoulder_wave", "#6E3A26"), iris="#5E9E6E", lip="#B8606A",
                earrings=(GOLD, "drop"), scale=1.0, bg=("#BFE3DF", "#2F8F8A"), pose={LEFT: "pocket"},
                outfits={
                    "default": outfit(seq(skin, jeans("#2E3A5A", details="crease", dleg=8), top("#2F8F8A", neck="v", hem=520),
                                          shoes("loafers", "#8A5A3A")),
                                      body2=jacket("#F3E2CC", hem=620, open_top=34, open_bot=60, lapel=None),
                                      arm_set=arms(None, outer="#F3E2CC", outer_t=0.9, outer_cuff="#E6D0B6")),
                }),
    # Mrs. Parker, the history teacher: every language's name set makes her a woman. Hair up in a bun with a
    # touch of grey, reading glasses, a blouse with a collar and a brooch under a plaid blazer, a knee-length skirt.
    "TEACHER": dict(kind="f", skin=("#B97A54", "#85502F"), face="f", hair=("top_bun", "#3A2A2E"),
                    iris="#4A2A1A", lip="#A85A54", glasses=("#3B2030", "rect"), earrings=(GOLD, "pearl"),
                    scale=0.97, bg=("#E9D2B0", "#7A5A44"), brow_col="#2A2024",
                    outfits={
                        "default": outfit(seq(skin, skirt("#4E4A5A", 880, 112, waistband=False),
                                              top("#BFD8EC", neck="crew", hem=500),
                                              raw(lambda d: P.shirt_collar(d, "#BFD8EC", 0.9)),
                                              raw(lambda d: P.necklace(GOLD, y=372, w=8)),
                                              shoes("flats", "#5A3A2A")),
                                          body2=jacket("#7A5A44", hem=600, open_top=30, open_bot=60, lapel=440,
                                                       pattern=P.plaid("#5A4030", "#A88A6A", 30)),
                                          arm_set=arms(None, outer="#7A5A44", outer_t=0.9, outer_cuff="#BFD8EC", bangle=GOLD)),
                    }),
}


# ------------------------------------------------------------------ writing
def prep(ch):
    ch = dict(ch)
    ch["hair_col"] = ch["hair"][1]
    return ch


def wrap(ch, inner):
    s = ch.get("scale", 1.0)
    if abs(s - 1.0) < 1e-6:
        return inner
    return group(inner, transform="translate(%s %s) scale(%s) translate(%s %s)" % (CX, FEET, f(s), -CX, -FEET))


def layer_svg(name, ch, inner, path_):
    d = Doc(W, H, COMMENT % name)
    d.add(wrap(ch, inner(d)))
    d.save(path_)


def hair_pair(d, ch, style=None, colour=None):
    st, c = ch["hair"]
    st = style or st
    c = colour or c
    b, fr = HR.STYLES[st](d, c, ch.get("face_w", 1.0), **(ch.get("hair_opts", {}) if style is None else {}))
    if ch.get("glasses"):
        fr = HR.glasses(ch, ch["glasses"][0], ch["glasses"][1], ch.get("face_w", 1.0)) + fr if False else fr + HR.glasses(
            ch, ch["glasses"][0], ch["glasses"][1], ch.get("face_w", 1.0))
    return b, fr


def write_outfit(folder, ch, o, B):
    layer_svg("body", ch, lambda d: o.body(d, B, ch), os.path.join(folder, "body.svg"))
    layer_svg("body2", ch, lambda d: o.body2(d, B, ch), os.path.join(folder, "body2.svg"))
    for nm, side in (("L", LEFT), ("R", RIGHT)):
        layer_svg("arm%s" % nm, ch, lambda d, s=side: o.arm(d, B, ch, s), os.path.join(folder, "arm%s.svg" % nm))
        layer_svg("arm%s2" % nm, ch, lambda d, s=side: o.arm2(d, B, ch, s), os.path.join(folder, "arm%s2.svg" % nm))


def write_face(folder, ch, iris=None, lash=None, shadow=None):
    c2 = dict(ch)
    if shadow:
        c2["shadow"] = shadow
    for nm, side in (("L", LEFT), ("R", RIGHT)):
        layer_svg("eye%s" % nm, c2, lambda d, s=side: P.eye_ball(d, c2, s, iris), os.path.join(folder, "eye%s.svg" % nm))
        layer_svg("eye%s2" % nm, c2, lambda d, s=side: P.eye_lid(d, c2, s, lash), os.path.join(folder, "eye%s2.svg" % nm))


def write_character(name, design):
    ch = prep(design)
    B = Body(ch["kind"])
    root = os.path.join(OUT, name)
    outs = ch["outfits"]
    default = outs.get("default") or outs["outfit1"]
    write_outfit(root, ch, default, B)
    for key, o in outs.items():
        if key == "default":
            continue
        folder = os.path.join(root, "outfits", key[len("outfit"):]) if key.startswith("outfit") else os.path.join(root, key)
        write_outfit(folder, ch, o, B)
    layer_svg("head", ch, lambda d: P.head(d, ch), os.path.join(root, "head.svg"))
    write_face(root, ch)
    layer_svg("lips", ch, lambda d: P.lips(d, ch, False), os.path.join(root, "lips.svg"))
    layer_svg("lips2", ch, lambda d: P.lips(d, ch, True), os.path.join(root, "lips2.svg"))
    for emo in EMOTIONS:
        layer_svg("brows_%s" % emo, ch, lambda d, e=emo: P.brows(d, ch, e), os.path.join(root, "brows_%s.svg" % emo))
    hb = {}

    def hair_layer(which, style=None, colour=None):
        def fn(d):
            b, fr = hair_pair(d, ch, style, colour)
            return b if which == "back" else fr
        return fn
    layer_svg("hair2", ch, hair_layer("back"), os.path.join(root, "hair2.svg"))
    layer_svg("hair", ch, hair_layer("front"), os.path.join(root, "hair.svg"))
    _ = hb
    if name == "TANIA":
        for i, (st, c) in enumerate(TANIA_HAIR, 1):
            layer_svg("hair2", ch, hair_layer("back", st, c), os.path.join(root, "hair", str(i), "hair2.svg"))
            layer_svg("hair", ch, hair_layer("front", st, c), os.path.join(root, "hair", str(i), "hair.svg"))
        for i, c in enumerate(TANIA_LIPS, 1):
            layer_svg("lips", ch, lambda d, c=c: P.lips(d, ch, False, c), os.path.join(root, "lips", str(i), "lips.svg"))
            layer_svg("lips2", ch, lambda d, c=c: P.lips(d, ch, True, c), os.path.join(root, "lips", str(i), "lips2.svg"))
        for i, (ic, lash, sh) in enumerate(TANIA_EYES, 1):
            write_face(os.path.join(root, "eyes", str(i)), ch, ic, lash, sh)
    write_avatar(name, ch, default, B)


def write_avatar(name, ch, o, B):
    d = Doc(256, 256, "chat avatar, pivot: centre")
    top, bot = ch["bg"]
    d.add(circle(128, 128, 124, fill=d.vg(mix(top, CREAM, 0.3), bot)))
    st, c = ch["hair"]
    b, fr = hair_pair(d, ch)
    s = ch.get("scale", 1.0)
    # head centre after the character's own scale, then frame the face in the circle
    hy = FEET + (175 - FEET) * s
    k = 1.05 / s
    inner = (b + o.body(d, B, ch) + o.arm2(d, B, ch, LEFT) + o.arm2(d, B, ch, RIGHT) + o.body2(d, B, ch) +
             o.arm(d, B, ch, LEFT) + o.arm(d, B, ch, RIGHT) + P.head(d, ch) +
             P.eye_ball(d, ch, LEFT) + P.eye_ball(d, ch, RIGHT) + P.eye_lid(d, ch, LEFT) + P.eye_lid(d, ch, RIGHT) +
             P.lips(d, ch, False) + P.brows(d, ch, "HAPPY") + fr)
    placed = group(wrap(ch, inner), transform="translate(%s %s) scale(%s) translate(%s %s)" % (128, 140, f(k), -CX, f(-hy)))
    d.add(group(placed, clip=d.clip(circle(128, 128, 120))))
    d.add(circle(128, 128, 121, fill="none", stroke=CREAM, sw=6))
    d.add(circle(128, 128, 125, fill="none", stroke=dark(bot, 0.3), sw=3))
    d.save(os.path.join(OUT, name, "avatar.svg"))


def main():
    only = sys.argv[1:]
    for name, design in CAST.items():
        if only and name not in only:
            continue
        write_character(name, design)


if __name__ == "__main__":
    main()
