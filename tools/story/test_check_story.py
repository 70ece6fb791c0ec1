#!/usr/bin/env python3
"""Tests of the story checker: each broken document must be caught, a sound one must pass."""
import json
import os
import sys
import tempfile
import unittest

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import check_story  # noqa: E402


def passage(name, text, links=(), tags=()):
    links = list(links)
    body = text + ("\n\n" + "\n".join("[[%s]]" % l for l in links) if links else "")
    return {"name": name, "tags": list(tags), "text": body, "links": [{"name": l} for l in links]}


def sound():
    return [
        passage("Start", "Narrator: start", ["Scene"]),
        passage("Scene", "CLASSROOM$TANIA$HELEN", ["MoveT"], ["CHANGE"]),
        passage("MoveT", "@$TANIA$-2.6$0$0", ["MoveH"], ["CHANGE"]),
        passage("MoveH", "@$HELEN$2.6$0$0", ["Ask"], ["CHANGE"]),
        passage("Ask", "TANIA: (THINKING) Which?", ["Free|A", "Dear [20]|B"]),
        passage("A", "HELEN: (HAPPY) Hi, TANIA.", ["CHAPTEREND"]),
        passage("B", "Narrator: The paid scene.", ["CHAPTEREND"]),
        passage("CHAPTEREND", "Narrator: The end."),
    ]


class CheckStoryTest(unittest.TestCase):
    def run_doc(self, passages):
        with tempfile.NamedTemporaryFile("w", suffix=".txt", delete=False, encoding="utf-8") as f:
            json.dump({"passages": passages}, f)
            path = f.name
        try:
            errors, warnings, info = check_story.check_document(path, False)
        finally:
            os.unlink(path)
        return errors, warnings, info

    def test_sound_document_passes_and_counts_paths(self):
        errors, warnings, info = self.run_doc(sound())
        self.assertEqual([], errors)
        self.assertEqual([], warnings)
        self.assertEqual(2, info["paths"])
        self.assertEqual(1, info["used"]["priced choice"])

    def test_faults_are_errors(self):
        def change(i, **kw):
            docs = sound()
            docs[i] = passage(**{**{"name": docs[i]["name"], "text": docs[i]["text"].split("\n\n[[")[0],
                                   "links": [l["name"] for l in docs[i]["links"]], "tags": docs[i]["tags"]},
                                **kw})
            return docs

        cases = {
            "dead end": change(5, links=[]),
            "missing target": change(5, links=["Nowhere"]),
            "first passage not Start": sound()[1:],
            "parenthesis inside the line": change(5, text="HELEN: Hi (really), TANIA."),
            "unknown emotion": change(5, text="HELEN: (SMUG) Hi."),
            "unknown speaker": change(5, text="Helena: Hi."),
            "no speaker": change(6, text="The paid scene."),
            "name inside a word": change(6, text="Narrator: HELENA waved."),
            "move with three parameters": change(2, text="@$TANIA$-2.6$0"),
            "zoom with a zero speed": change(2, text="#$6$0"),
            "unknown location": change(1, text="MOON$TANIA"),
            "location after a character": change(1, text="TANIA$CLASSROOM"),
            "malformed price": change(4, links=["Free|A", "Dear [x]|B"]),
            "every option priced": change(4, links=["Cheap [5]|A", "Dear [20]|B"]),
            "price on a plain line": change(5, links=["Go [5]|CHAPTEREND"]),
            "four options": change(4, links=["a|A", "b|B", "c|A", "d|B"]),
            "cycle": change(5, links=["Ask"]) + [],
            "links differ from text": sound()[:5] + [
                {"name": "A", "tags": [], "text": "HELEN: Hi.\n\n[[B]]", "links": [{"name": "CHAPTEREND"}]}
            ] + sound()[6:],
            "duplicate name": sound() + [passage("A", "Narrator: again", ["CHAPTEREND"])],
            "same name once the names are replaced": sound() + [passage("MIKE", "Narrator: a", ["CHAPTEREND"]),
                                                                passage("Mike", "Narrator: b", ["CHAPTEREND"])],
        }
        for what, docs in cases.items():
            with self.subTest(what):
                if what == "cycle":
                    docs = change(5, links=["Ask"])
                    docs[6] = passage("B", "Narrator: The paid scene.", ["Ask"])
                errors, _, _ = self.run_doc(docs)
                self.assertTrue(errors, what)

    def test_staging_hints_are_warnings(self):
        docs = sound()
        docs[3] = passage("MoveH", "@$HELEN$-2.6$0$0", ["Ask"], ["CHANGE"])  # on top of TANIA
        docs[5] = passage("A", "MIKE: Hi, Helen.", ["CHAPTEREND"])  # off stage, name in normal case
        errors, warnings, _ = self.run_doc(docs)
        self.assertEqual([], errors)
        text = "\n".join(warnings)
        self.assertIn("on top of each other", text)
        self.assertIn("not on stage", text)
        self.assertIn("normal case", text)

    def test_shipped_chapters_pass(self):
        root = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "stories", "en")
        for n in (1, 2, 3):
            path = os.path.join(root, "CHAPTER%d.txt" % n)
            with self.subTest(path):
                errors, warnings, info = check_story.check_document(path, False)
                self.assertEqual([], errors)
                self.assertEqual([], warnings)
                self.assertTrue(80 <= info["passages"] <= 150, info["passages"])


if __name__ == "__main__":
    unittest.main()
