#!/usr/bin/env python3
"""Reports on Rosewood story documents (CHAPTER<N>.txt), read the way the game reads them.

The checker of record is the game's lint (rosewood-author lint), which tools/story/check_all.sh runs; this module
stays for its report of counts, choices and constructs, and for the reader compare_translation.py builds on.

Usage: check_story.py [--all-constructs] FILE...

Reads each document as the importer does: the JSON passage list, the body markup
(link section, speaker, emotion, line), the tags, the directive line of scene-change
passages and the link names.  Then it walks the chapter like a reader: every choice
path from "Start" must reach the chapter end, and a small stage model follows the
location and the characters on stage along every path.

Errors make the exit status 1.  Warnings are printed but do not fail.
--all-constructs also fails when the documents given, taken together, leave out one
of the constructs a shipped set of chapters has to show.
"""
import json
import os
import re
import sys
from collections import Counter, OrderedDict

CHARACTERS = ["TANIA", "HELEN", "MIKE", "DANIEL", "RACHEL", "JAKE", "GRANDMA", "MUM", "TEACHER"]
NARRATOR = "Narrator"
LOCATIONS = {
    "ANTIQUE", "BALCONY", "BEACH", "CAFE", "CLASSROOM", "COUNTRY", "CPARK", "DHALL", "DHOUSE", "DROOM",
    "FROOM", "FROOM1", "GHOUSE", "HALL", "HHOUSE", "INHOUSE", "LPARK", "MALL", "MHOUSE", "NYORK", "PARTY",
    "PARTYH", "PARTYHALL", "PERHALL", "PLAYSCREEN", "ROOM", "SCHOOLYARD", "STREETDAY", "STREETNIGHT",
}
TAGS = {
    "SMS", "CALL", "INCOMING", "OUTGOING", "SCHOOLRINGING", "KNOCKING", "SUSPENSESTART", "SUSPENSEEND",
    "THINKING", "CHANGEROOM", "DEFAULTCLOTHES", "CHANGECHARSCLOTHES", "CHANGECHARSCLOTHESBALL", "CHANGE",
}
CALL_SOUNDS = {"INCOMING", "OUTGOING", "SCHOOLRINGING", "KNOCKING"}
CLOTHES = {"DEFAULTCLOTHES": -1, "CHANGECHARSCLOTHES": 1, "CHANGECHARSCLOTHESBALL": 2}
# Emotion words the character art provides (after upper-casing), and what the game stores.
EMOTIONS = {"NORMAL": "NORMALP1", "HAPPY": "HAPPY", "SAD": "SAD", "ANGRY": "ANGRY", "SUPRISED": "SUPRISED",
            "SURPRISED": "SUPRISED", "THINKING": "THINKING", "SHY": "SHY"}
END_NAMES = {"CHAPTEREND", "CHAPTEREND1"}
PRICE = re.compile(r"^(?P<label>.*\S) \[(?P<price>[0-9]+)\]$")
NUMBER = re.compile(r"^-?[0-9]+(\.[0-9]+)?$")
INTEGER = re.compile(r"^-?[0-9]+$")
SCREEN_HALF_WIDTH = 5.625  # the camera shows 11.25 world units across
MAX_LINE = 180  # longer lines overflow the five-line bubble

CONSTRUCTS = [
    "narration", "dialogue", "emotion", "thought", "sms", "call", "incoming call", "outgoing call",
    "school bell", "knocking", "suspense start", "suspense end", "location change", "characters in scene change",
    "character move", "camera move", "camera zoom", "wardrobe", "default clothes", "alternative clothes",
    "ball clothes", "choice", "priced choice",
]


NAMESETS = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "names", "namesets.json")
# Language code of the document -> name set the importer uses (Arabic keeps the base names).
LANGUAGE_SETS = {"en": "englishNames", "it": "italianNames", "fr": "frenchNames", "tr": "turkishNames",
                 "ru": "rusianNames", "de": "germanNames", "pt": "portugeseNames", "es": "spanishNames",
                 "pl": "PolandNames", "sr": "SerbianNames"}


def check_languages(text, error):
    """Replaces the base names with every language's names, as the importer does, and reads the result again."""
    try:
        with open(NAMESETS, encoding="utf-8") as f:
            sets = json.load(f)
    except (OSError, ValueError):
        return
    for lang, set_name in LANGUAGE_SETS.items():
        names = sets.get(set_name)
        if not isinstance(names, dict):
            continue
        replaced = text
        for key in CHARACTERS:
            replaced = replaced.replace(key, names.get(key, ""))
        try:
            doc = json.loads(replaced)
        except ValueError as e:
            error("with the %s names the document is no longer JSON: %s" % (lang, e))
            continue
        passages = doc.get("passages", [])
        known = {p.get("name") for p in passages}
        if len(known) != len(passages):
            error("with the %s names two passages get the same name" % lang)
        speakers = {names.get(k, "") for k in CHARACTERS} | {NARRATOR}
        for p in passages:
            for link in p.get("links", []):
                if target_of(link.get("name", "")) not in known:
                    error("with the %s names passage %r links to a missing passage" % (lang, p.get("name")))
            body = p.get("text", "")
            if "CHANGE" in [t.upper() for t in p.get("tags", [])]:
                continue
            head = body.split("\n[[")[0].strip()
            if ":" in head[1:] and p.get("name") != "Start":
                speaker = head[:head.index(":", 1)].strip()
                if speaker not in speakers:
                    error("with the %s names passage %r has speaker %r, who is no character" %
                          (lang, p.get("name"), speaker))


class Passage:
    def __init__(self, index, raw):
        self.index = index
        self.raw = raw
        self.name = raw.get("name")
        tags = raw.get("tags")
        self.tags = [str(t).upper() for t in tags] if isinstance(tags, list) else []
        self.text = raw.get("text")
        self.link_names = []
        links = raw.get("links")
        if isinstance(links, list):
            for link in links:
                if not isinstance(link, dict) or not isinstance(link.get("name"), str):
                    break
                self.link_names.append(link["name"])
        self.targets = [target_of(n) for n in self.link_names]
        self.labels = [label_of(n) for n in self.link_names]
        self.speaker = None
        self.line = ""
        self.emotion = None
        self.link_section = None
        self.directive = None

    @property
    def options(self):
        return len(self.targets) > 1


def target_of(link_name):
    i = link_name.find("|")
    return link_name[i + 1:] if i >= 1 else link_name


def label_of(link_name):
    i = link_name.find("|")
    return link_name[:i] if i >= 1 else None


def read_body(p, err):
    text = p.text
    if not isinstance(text, str):
        err("passage has no text")
        return
    cut = text.find("\n\n[[")
    if cut < 1:
        cut = text.find("\n[[")
    if cut >= 1:
        p.link_section = text[cut:]
        text = text[:cut]
    text = text.strip()
    colon = text.find(":")
    if colon >= 1:
        p.speaker = text[:colon].strip()
        text = text[colon + 1:].strip()
    if p.link_section is not None:
        if "(" in text:
            o, c = text.find("("), text.find(")")
            if c < o:
                err("emotion parenthesis not closed: the game stops reading this passage")
                return
            p.emotion = text[o + 1:c].strip().upper()
            if o != 0:
                err("parentheses inside the line are read as the emotion: %r" % text)
            text = (text[:o] + text[c + 1:]).strip()
        else:
            p.emotion = ""
    p.line = text


def check_document(path, report):
    errors, warnings = [], []

    def error(msg, p=None):
        errors.append("%s: %s%s" % (path, ("passage %r: " % p.name) if p is not None else "", msg))

    def warn(msg, p=None):
        warnings.append("%s: %s%s" % (path, ("passage %r: " % p.name) if p is not None else "", msg))

    try:
        with open(path, "rb") as f:
            raw = f.read()
        doc = json.loads(raw.decode("utf-8"))
        check_languages(raw.decode("utf-8"), error)
    except (OSError, UnicodeDecodeError, ValueError) as e:
        error("cannot read as UTF-8 JSON: %s" % e)
        return errors, warnings, None
    if not isinstance(doc, dict) or not isinstance(doc.get("passages"), list):
        error('no "passages" array')
        return errors, warnings, None

    passages = []
    for i, rp in enumerate(doc["passages"]):
        if not isinstance(rp, dict) or not isinstance(rp.get("name"), str):
            error("passage %d has no name: the build stops there" % i)
            return errors, warnings, None
        passages.append(Passage(i, rp))

    by_name = OrderedDict()
    for p in passages:
        if p.name in by_name:
            error("duplicate passage name", p)
        by_name.setdefault(p.name, p)
    if not passages or passages[0].name != "Start":
        error('the first passage must be named "Start"')
    for p in passages[1:]:
        if p.name.upper() == "START":
            error("a second start passage", p)
    ends = [p for p in passages if p.name.upper() in END_NAMES]
    if not ends:
        error("no CHAPTEREND passage")

    used = Counter()
    emotions_used = Counter()
    choices = []
    for p in passages:
        err = lambda m, p=p: error(m, p)
        for t in p.tags:
            if t not in TAGS:
                error("unknown tag %r" % t, p)
        for group in (CALL_SOUNDS, {"SUSPENSESTART", "SUSPENSEEND"}, set(CLOTHES)):
            if len([t for t in p.tags if t in group]) > 1:
                error("tags %s share one property; only the last counts" % sorted(group & set(p.tags)), p)
        read_body(p, err)
        if isinstance(p.text, str):
            check_link_section(p, err)
            check_names_in_text(p, err, lambda m, p=p: warn(m, p))
        if len(p.targets) > 3:
            error("more than three links", p)
        for t in p.targets:
            if t not in by_name:
                error("link target %r does not exist" % t, p)
        if p.name.upper() in END_NAMES:
            if p.targets:
                warn("the chapter end ignores its links", p)
        elif not p.targets:
            error("dead end: no links and not the chapter end", p)

        for t, v in CLOTHES.items():
            if t in p.tags:
                used[{-1: "default clothes", 1: "alternative clothes", 2: "ball clothes"}[v]] += 1
        if "CHANGE" in p.tags:
            check_change(p, err, used)
            if p.options:
                error("a scene change cannot offer options", p)
            continue
        if p.name == "Start":
            continue

        # Shown passages.
        if p.speaker is None:
            error("no speaker: write 'Narrator:' or a character name before the line", p)
        elif p.speaker != NARRATOR and p.speaker not in CHARACTERS:
            error("unknown speaker %r" % p.speaker, p)
        if not p.line:
            error("empty line", p)
        if ")" in p.line or "(" in p.line:
            error("parentheses left in the shown line", p)
        if len(p.line) > MAX_LINE:
            warn("line of %d characters may not fit the bubble" % len(p.line), p)
        if p.emotion:
            if p.emotion not in EMOTIONS:
                error("emotion %r has no character art" % p.emotion, p)
            elif p.speaker == NARRATOR:
                warn("narration has no emotion", p)
            else:
                emotions_used[EMOTIONS[p.emotion]] += 1
                used["emotion"] += 1
        if p.speaker == NARRATOR:
            used["narration"] += 1
        elif "THINKING" in p.tags:
            used["thought"] += 1
            if p.speaker != "TANIA":
                warn("a thought of someone other than the heroine", p)
        elif "SMS" not in p.tags and "CALL" not in p.tags:
            used["dialogue"] += 1
        if "SMS" in p.tags:
            used["sms"] += 1
        if "CALL" in p.tags:
            used["call"] += 1
        if "INCOMING" in p.tags:
            used["incoming call"] += 1
        if "OUTGOING" in p.tags:
            used["outgoing call"] += 1
        if ("INCOMING" in p.tags or "OUTGOING" in p.tags) and "CALL" not in p.tags:
            warn("a call tone on a passage that is not part of a call", p)
        if "SCHOOLRINGING" in p.tags:
            used["school bell"] += 1
        if "KNOCKING" in p.tags:
            used["knocking"] += 1
        if "SUSPENSESTART" in p.tags:
            used["suspense start"] += 1
        if "SUSPENSEEND" in p.tags:
            used["suspense end"] += 1
        if "CHANGEROOM" in p.tags:
            used["wardrobe"] += 1
            if p.options:
                error("a wardrobe passage moves on by its first link only", p)

        if p.options:
            used["choice"] += 1
            opts = []
            for label, target in zip(p.labels, p.targets):
                if not label:
                    error("an option without wording (write [[wording|Target]])", p)
                    opts.append((label, None, target))
                    continue
                price = None
                m = PRICE.match(label)
                if m:
                    price = int(m.group("price"))
                    if price <= 0:
                        error("price must be a positive number of diamonds", p)
                    label_shown = m.group("label")
                else:
                    label_shown = label
                if "[" in label_shown or "]" in label_shown:
                    error("malformed price mark in %r (write 'wording [N]')" % label, p)
                if price:
                    used["priced choice"] += 1
                opts.append((label_shown, price, target, label))
            if len(set(p.targets)) < len(p.targets):
                warn("two options lead to the same passage", p)
            if all(o[1] for o in opts if len(o) > 3):
                error("every option is priced: a reader without diamonds is stuck", p)
            choices.append((p.name, opts))
        else:
            for label in p.labels:
                if label and PRICE.match(label):
                    error("a price on a passage without options is never charged", p)

    if errors:
        return errors, warnings, None

    walk = walk_paths(passages, by_name, error, warn)
    priced_keys = [o[3] for _, opts in choices for o in opts if len(o) > 3 and o[1]]
    info = {"passages": len(passages), "choices": choices, "used": used, "emotions": emotions_used,
            "paths": walk, "priced_keys": priced_keys}
    if report:
        print_report(path, info)
    return errors, warnings, info


def check_link_section(p, err):
    """The [[...]] written in the body must match "links" (the game reads targets from "links")."""
    written = re.findall(r"\[\[(.*?)\]\]", p.link_section or "")
    if written != p.link_names:
        err("links in the text %r differ from the links list %r" % (written, p.link_names))
    if p.link_section is not None and re.sub(r"\[\[.*?\]\]", "", p.link_section).strip():
        err("text after the links is never shown")


def check_names_in_text(p, err, warn):
    """Names are replaced as exact upper-case substrings of the whole document."""
    shown = (p.text or "").split("\n\n[[")[0] if "CHANGE" not in p.tags else ""
    shown = shown.split(":", 1)[1] if ":" in shown else shown
    for field in [shown] + p.labels:
        for name in CHARACTERS:
            if re.search(r"\b%s\b" % name.capitalize(), field or ""):
                warn("%r is written in normal case; write %s so every language gets its own name" %
                     (name.capitalize(), name))
    for field in [p.text, p.name] + p.link_names:
        for name in CHARACTERS:
            for m in re.finditer(name, field):
                a, b = m.start(), m.end()
                before = field[a - 1] if a > 0 else " "
                after = field[b] if b < len(field) else " "
                if before.isalpha() or after.isalpha():
                    err("%r contains the name %s inside a longer word; replacement would change it" %
                        (field[max(0, a - 8):b + 8], name))


def check_change(p, err, used):
    body = p.text if isinstance(p.text, str) else ""
    if "\n" not in body:
        err("a CHANGE passage needs its directive line followed by a line feed")
        return
    line = body.split("\n", 1)[0].strip()
    p.directive = line
    if not line:
        err("empty directive line")
        return
    if line[0] in "@^#":
        pieces = [x for x in line.split("$") if x != ""]
        params = pieces[1:]
        if any(x != x.strip() for x in params):
            err("stage-direction pieces are not trimmed; remove the spaces in %r" % line)
        if line[0] == "@":
            used["character move"] += 1
            if len(params) != 4:
                err("a character move takes 4 parameters (name, x, speed, sorting step): %r" % line)
                return
            name, x, speed, step = params
            if name not in CHARACTERS:
                err("character move of unknown character %r" % name)
            if not NUMBER.match(x) or not NUMBER.match(speed) or float(speed) < 0:
                err("character move needs a number x and a speed of 0 or more: %r" % line)
            if not INTEGER.match(step):
                err("the sorting step must be an integer: %r" % line)
        else:
            used["camera move" if line[0] == "^" else "camera zoom"] += 1
            if len(params) != 2:
                err("a camera %s takes 2 parameters: %r" % ("move" if line[0] == "^" else "zoom", line))
                return
            a, speed = params
            if not NUMBER.match(a) or not NUMBER.match(speed) or float(speed) <= 0:
                err("camera directions need numbers and a positive speed: %r" % line)
            elif line[0] == "#" and not 3 <= float(a) <= 12:
                err("zoom size %s is outside the stage (6 to 10)" % a)
            elif line[0] == "^" and abs(float(a)) > 5.625:
                err("camera x %s shows past the edge of the background" % a)
    else:
        items = [x.strip() for x in line.split("$") if x != ""]
        for i, item in enumerate(items):
            u = item.upper()
            if u in LOCATIONS:
                used["location change"] += 1
                if i != 0:
                    err("the location must come first: a location switch clears the stage")
            elif item in CHARACTERS:
                used["characters in scene change"] += 1
            else:
                err("scene item %r is neither a location key nor a character" % item)


def apply_stage(p, state, warn):
    """Stage model: (location, {character: x on stage}, positions, suspense)."""
    loc, onstage, pos, suspense, cam = state
    onstage = dict(onstage)
    pos = dict(pos)
    if "SUSPENSESTART" in p.tags:
        suspense = True
    if "SUSPENSEEND" in p.tags:
        suspense = False
    if "CHANGE" in p.tags and p.directive:
        line = p.directive
        if line[0] == "@":
            _, name, x, _, _ = [x for x in line.split("$") if x != ""]
            pos[name] = float(x)
            onstage[name] = float(x)
        elif line[0] == "^":
            cam = float([x for x in line.split("$") if x != ""][1])
        elif line[0] == "#":
            pass
        else:
            for item in [x.strip() for x in line.split("$") if x != ""]:
                u = item.upper()
                if u == "PARTYHALL":
                    u = "PARTYH"
                if u in LOCATIONS:
                    if u != loc:
                        loc = u
                        onstage = {}
                        pos = {}
                        cam = 0.0
                else:
                    onstage[item] = pos.get(item, 0.0)
    elif p.options and p.speaker in CHARACTERS and p.speaker not in onstage:
        warn("option passage of %s, who is not on stage: the game puts her or him at x %.1f" %
             (p.speaker, pos.get(p.speaker, 0.0)), p)
        onstage[p.speaker] = pos.get(p.speaker, 0.0)
    return loc, tuple(sorted(onstage.items())), tuple(sorted(pos.items())), suspense, cam


def walk_paths(passages, by_name, error, warn):
    """Every choice path from Start must reach the chapter end; returns the number of paths."""
    start = passages[0]
    warned = set()

    def warn_once(msg, p):
        if (msg, p.name) not in warned:
            warned.add((msg, p.name))
            warn(msg, p)

    # Reachability and path counts on the passage graph.
    reach_end = {}
    on_path = set()
    count = {}

    def paths(name):
        if name in count:
            return count[name]
        if name in on_path:
            error("cycle through passage %r: a reader could loop for ever" % name)
            return 0
        p = by_name[name]
        if p.name.upper() in END_NAMES:
            count[name] = 1
            return 1
        on_path.add(name)
        n = sum(paths(t) for t in p.targets) if p.options else paths(p.targets[0])
        on_path.discard(name)
        count[name] = n
        if n == 0:
            error("no path from here reaches the chapter end", p)
        return n

    sys.setrecursionlimit(10000)
    total = paths(start.name)

    reachable = set()
    stack = [start.name]
    while stack:
        n = stack.pop()
        if n in reachable:
            continue
        reachable.add(n)
        p = by_name[n]
        follow = p.targets if p.options else p.targets[:1]
        stack.extend(follow)
        if not p.options and len(p.targets) > 1:
            pass
    for p in passages:
        if p.name not in reachable:
            warn("never reached from Start", p)
        if not p.options and len(p.targets) > 1:
            pass

    # Stage along every path (memoised on passage and stage state).
    seen = set()
    stack = [(start.name, (None, (), (), False, 0.0))]
    while stack:
        name, state = stack.pop()
        if (name, state) in seen:
            continue
        seen.add((name, state))
        p = by_name[name]
        state = apply_stage(p, state, warn_once)
        loc, onstage, _, suspense, cam = state
        shown = "CHANGE" not in p.tags and p.name != "Start"
        if shown and loc is None:
            warn_once("shown before any location is set", p)
        if shown and p.speaker in CHARACTERS and "SMS" not in p.tags and "CALL" not in p.tags \
                and p.speaker not in dict(onstage):
            warn_once("%s speaks but is not on stage (on stage: %s)" %
                      (p.speaker, ", ".join(c for c, _ in onstage) or "nobody"), p)
        if shown:
            visible = [(c, x) for c, x in onstage if abs(x - cam) < SCREEN_HALF_WIDTH + 2]
            xs = Counter(x for _, x in visible)
            for x, k in xs.items():
                if k > 1:
                    who = [c for c, cx in visible if cx == x]
                    warn_once("%s stand on top of each other at x %.1f" % (" and ".join(who), x), p)
        if p.name.upper() in END_NAMES:
            if suspense:
                warn_once("the chapter ends with the suspense music still playing", p)
            continue
        for t in (p.targets if p.options else p.targets[:1]):
            stack.append((t, state))
    return total


def print_report(path, info):
    used = info["used"]
    print("== %s" % path)
    print("passages: %d, choice paths from Start to the end: %d" % (info["passages"], info["paths"]))
    print("choices: %d (priced options: %d)" % (len(info["choices"]), used["priced choice"]))
    for name, opts in info["choices"]:
        print("  %s:" % name)
        for o in opts:
            label, price, target = o[0], o[1], o[2]
            print("    - %s%s -> %s" % (label, " [%d diamonds]" % price if price else "", target))
    print("constructs: " + ", ".join("%s %d" % (c, used[c]) for c in CONSTRUCTS if used[c]))
    missing = [c for c in CONSTRUCTS if not used[c]]
    if missing:
        print("not used: " + ", ".join(missing))
    print("emotions: " + ", ".join("%s %d" % kv for kv in sorted(info["emotions"].items())))


def main(argv):
    args = [a for a in argv if not a.startswith("--")]
    all_constructs = "--all-constructs" in argv
    quiet = "--quiet" in argv
    if not args:
        print(__doc__)
        return 2
    all_errors, all_warnings = [], []
    total_used = Counter()
    priced = Counter()
    for path in args:
        errors, warnings, info = check_document(path, not quiet)
        all_errors += errors
        all_warnings += warnings
        if info:
            total_used.update(info["used"])
            priced.update(info["priced_keys"])
    for key, n in priced.items():
        if n > 1:
            all_errors.append("priced option %r appears %d times: bought marks are shared by wording" % (key, n))
    if all_constructs:
        missing = [c for c in CONSTRUCTS if not total_used[c]]
        if missing:
            all_errors.append("constructs missing from these chapters: " + ", ".join(missing))
    for w in all_warnings:
        print("warning: " + w)
    for e in all_errors:
        print("error: " + e)
    print("%d error(s), %d warning(s)" % (len(all_errors), len(all_warnings)))
    return 1 if all_errors else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
