#!/usr/bin/env python3
"""Builds a story document (CHAPTER<N>.txt, JSON) from a writer's script.

Usage: build_story.py [--check] SCRIPT OUTPUT
       (--check: only tell whether OUTPUT is up to date with SCRIPT)

The script is the form we write chapters in; the JSON it produces is the shipped
story document.  One passage per line:

    // a comment
    == Name                      names the next passage (otherwise it is named Block_2, Block_3, ...
                                 after the last name given)
    T: (HAPPY) Hello!            a line; speakers may be short: T TANIA, H HELEN, M MIKE, D DANIEL,
                                 R RACHEL, J JAKE, G GRANDMA, MU MUM, TE TEACHER, N Narrator
    {SMS} H: where r u           tags in braces before the line (several: {CALL INCOMING})
    > CLASSROOM TANIA HELEN      scene change: location, then characters
    > @ TANIA -2.6 [speed] [step]   move a character (speed 0 = at once)
    > ^ 3 4                      move the camera to x 3 at speed 4
    > # 6 2                      zoom the camera to size 6 with speed 2
    {CHANGEROOM} N: ...          the wardrobe
    * wording [20] -> Target     an option of the line above (two or three make a choice)
    -> Target                    where the line above goes (otherwise: the next line)
"""
import json
import re
import sys

SPEAKERS = {"T": "TANIA", "H": "HELEN", "M": "MIKE", "D": "DANIEL", "R": "RACHEL", "J": "JAKE",
            "G": "GRANDMA", "MU": "MUM", "TE": "TEACHER", "N": "Narrator"}
TAG = re.compile(r"^\{([A-Za-z ]+)\}\s*")


class Script:
    def __init__(self):
        self.passages = []
        self.block = "Scene"
        self.counter = 1
        self.pending_name = None

    def new(self, lineno, tags, text, change=False):
        if self.pending_name:
            name = self.pending_name
            self.block, self.counter = name, 1
            self.pending_name = None
            named = True
        else:
            self.counter += 1
            name = "%s_%d" % (self.block, self.counter)
            named = False
        p = {"name": name, "tags": tags, "body": text, "options": [], "goto": None,
             "line": lineno, "named": named, "change": change}
        self.passages.append(p)
        return p


def fail(lineno, msg):
    raise SystemExit("line %d: %s" % (lineno, msg))


def directive(lineno, rest):
    rest = rest.strip()
    if "$" in rest:
        return rest
    parts = rest.split()
    if parts[0] == "@":
        if len(parts) < 3:
            fail(lineno, "a move needs a character and an x")
        speed = parts[3] if len(parts) > 3 else "0"
        step = parts[4] if len(parts) > 4 else "0"
        return "$".join(["@", parts[1], parts[2], speed, step])
    if parts[0] in ("^", "#"):
        if len(parts) != 3:
            fail(lineno, "a camera direction needs two numbers")
        return "$".join(parts)
    return "$".join(parts)


def speaker_line(lineno, text):
    m = re.match(r"^([A-Za-z]+)\s*:\s*(.*)$", text)
    if not m:
        fail(lineno, "a line needs a speaker: %r" % text)
    who = SPEAKERS.get(m.group(1), m.group(1))
    return "%s: %s" % (who, m.group(2).strip())


def parse(path):
    s = Script()
    with open(path, encoding="utf-8") as f:
        lines = f.read().split("\n")
    for lineno, raw in enumerate(lines, 1):
        line = raw.strip()
        if not line or line.startswith("//"):
            continue
        if line.startswith("=="):
            if s.pending_name:
                fail(lineno, "two names for one passage")
            s.pending_name = line[2:].strip()
            continue
        if line.startswith("*"):
            if not s.passages:
                fail(lineno, "an option before any line")
            m = re.match(r"^\*\s*(.+?)\s*->\s*(\S+)$", line)
            if not m:
                fail(lineno, "write options as '* wording -> Target'")
            s.passages[-1]["options"].append((m.group(1), m.group(2)))
            continue
        if line.startswith("->"):
            if not s.passages:
                fail(lineno, "a jump before any line")
            s.passages[-1]["goto"] = line[2:].strip()
            continue
        tags = []
        m = TAG.match(line)
        if m:
            tags = m.group(1).upper().split()
            line = line[m.end():]
        if line.startswith(">"):
            s.new(lineno, ["CHANGE"] + tags, directive(lineno, line[1:]), change=True)
        else:
            s.new(lineno, tags, speaker_line(lineno, line))
    if s.pending_name:
        fail(len(lines), "a name with no passage after it")
    return s.passages


def build(passages):
    names = set()
    for p in passages:
        if p["name"] in names:
            fail(p["line"], "duplicate passage name %r" % p["name"])
        names.add(p["name"])
    out = []
    for i, p in enumerate(passages):
        links = []
        if p["options"]:
            if p["goto"]:
                fail(p["line"], "a line with options cannot also jump")
            links = ["%s|%s" % (label, target) for label, target in p["options"]]
        elif p["goto"]:
            links = [p["goto"]]
        elif p["name"].upper() in ("CHAPTEREND", "CHAPTEREND1"):
            links = []
        else:
            if i + 1 >= len(passages):
                fail(p["line"], "the last line leads nowhere")
            links = [passages[i + 1]["name"]]
        if i + 1 < len(passages):
            nxt = passages[i + 1]
            if (p["options"] or p["goto"] or p["name"].upper().startswith("CHAPTEREND")) and not nxt["named"]:
                fail(nxt["line"], "this line can never be reached: give it a name (== Name)")
        text = p["body"]
        if links:
            text += "\n\n" + "\n".join("[[%s]]" % l for l in links)
        elif p["change"]:
            text += "\n"
        out.append({"name": p["name"], "tags": p["tags"], "text": text, "links": [{"name": l} for l in links]})
    return {"passages": out}


def main(argv):
    check = "--check" in argv
    argv = [a for a in argv if a != "--check"]
    if len(argv) != 2:
        print(__doc__)
        return 2
    doc = build(parse(argv[0]))
    text = json.dumps(doc, ensure_ascii=False, indent=1) + "\n"
    if check:
        try:
            with open(argv[1], encoding="utf-8") as f:
                same = f.read() == text
        except OSError:
            same = False
        if not same:
            print("%s is not built from %s: run build_story.py %s %s" % (argv[1], argv[0], argv[0], argv[1]))
            return 1
        return 0
    with open(argv[1], "w", encoding="utf-8", newline="\n") as f:
        f.write(text)
    print("%s: %d passages" % (argv[1], len(doc["passages"])))
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
