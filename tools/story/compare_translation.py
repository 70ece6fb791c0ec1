#!/usr/bin/env python3
"""Checks that translated story documents keep the shape of the English ones.

Usage: compare_translation.py STORIES_FOLDER [LANG...]

For every CHAPTER<N>.txt of each language folder (all but en and src when no language is
given) the English document of the same number is the reference. Passage by passage the two
must agree on everything a translator must not change: the passage name, the tags, the
speaker key and the emotion, the directive line of scene-change passages, the link targets
in order, and the price mark of every option. Only the words a reader sees may differ.
A translated chapter without an English one, or the other way round, is an error too.

Each difference is printed as FILE: PASSAGE: what differs; the exit status is 1 when any is found.
"""
import json
import os
import re
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import check_story  # noqa: E402

PRICE = re.compile(r" \[([0-9]{1,9})\]$")
REFERENCE = "en"


def price_of(label):
    if label is None:
        return None
    m = PRICE.search(label)
    return int(m.group(1)) if m else 0


def shape(raw, index):
    """What of one passage a translation must keep, as (field, value) pairs."""
    p = check_story.Passage(index, raw)
    check_story.read_body(p, lambda _msg: None)
    directive = None
    if "CHANGE" in p.tags and isinstance(p.text, str):
        directive = p.text.split("\n", 1)[0].strip()
    return [
        ("name", p.name),
        ("tags", p.tags),
        ("speaker", p.speaker),
        ("emotion", p.emotion),
        ("directive line", directive),
        ("link targets", p.targets),
        ("options", len(p.labels) if p.options else 0),
        ("prices", [price_of(label) for label in p.labels]),
        ("link section", link_section_targets(p.link_section)),
    ]


def link_section_targets(section):
    if section is None:
        return None
    return [check_story.target_of(n) for n in re.findall(r"\[\[(.*?)\]\]", section)]


def load(path):
    with open(path, encoding="utf-8") as f:
        doc = json.load(f)
    passages = doc.get("passages") if isinstance(doc, dict) else None
    if not isinstance(passages, list):
        raise ValueError("no passages list")
    return passages


def compare(reference_path, translated_path):
    """The differences between a translated document and its reference, as printable lines."""
    found = []
    name = os.path.relpath(translated_path)
    try:
        reference, translated = load(reference_path), load(translated_path)
    except (OSError, ValueError) as e:
        return ["%s: cannot be read: %s" % (name, e)]
    if len(reference) != len(translated):
        found.append("%s: has %d passages where the English has %d" % (name, len(translated), len(reference)))
    for i, (ref, tr) in enumerate(zip(reference, translated)):
        label = ref.get("name") if isinstance(ref, dict) else "#%d" % i
        if not isinstance(ref, dict) or not isinstance(tr, dict):
            found.append("%s: %s: passage is not an object" % (name, label))
            continue
        for (field, want), (_, got) in zip(shape(ref, i), shape(tr, i)):
            if want != got:
                found.append("%s: %s: %s is %r, the English has %r" % (name, label, field, got, want))
    return found


def chapters(folder):
    if not os.path.isdir(folder):
        return {}
    return {f: os.path.join(folder, f) for f in os.listdir(folder) if re.fullmatch(r"CHAPTER[0-9]+\.txt", f)}


def main(argv):
    if not argv or argv[0] in ("-h", "--help"):
        print(__doc__.strip())
        return 0 if argv else 2
    stories = argv[0]
    languages = argv[1:] or sorted(d for d in os.listdir(stories)
                                   if d not in (REFERENCE, "src") and os.path.isdir(os.path.join(stories, d)))
    english = chapters(os.path.join(stories, REFERENCE))
    found = []
    for lang in languages:
        translated = chapters(os.path.join(stories, lang))
        if not translated:
            continue
        for f in sorted(set(english) | set(translated)):
            if f not in translated:
                found.append("%s: %s is missing" % (os.path.join(stories, lang), f))
            elif f not in english:
                found.append("%s: has no English %s to follow" % (translated[f], f))
            else:
                found.extend(compare(english[f], translated[f]))
    for line in found:
        print(line)
    return 1 if found else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
