#!/usr/bin/env python3
"""Tests of the translation check: reworded lines pass, every change of the story's shape is caught."""
import json
import os
import sys
import tempfile
import unittest

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import compare_translation  # noqa: E402
from test_check_story import passage, sound  # noqa: E402


def translated():
    """The sound chapter in another language: only the words a reader sees differ."""
    return [
        passage("Start", "Narrator: début", ["Scene"]),
        passage("Scene", "CLASSROOM$TANIA$HELEN", ["MoveT"], ["CHANGE"]),
        passage("MoveT", "@$TANIA$-2.6$0$0", ["MoveH"], ["CHANGE"]),
        passage("MoveH", "@$HELEN$2.6$0$0", ["Ask"], ["CHANGE"]),
        passage("Ask", "TANIA: (THINKING) Lequel ?", ["Gratuit|A", "Cher [20]|B"]),
        passage("A", "HELEN: (HAPPY) Salut, TANIA.", ["CHAPTEREND"]),
        passage("B", "Narrator: La scène payante.", ["CHAPTEREND"]),
        passage("CHAPTEREND", "Narrator: Fin."),
    ]


def changed(index, **fields):
    doc = translated()
    raw = dict(doc[index])
    raw.update(fields)
    doc[index] = raw
    return doc


class CompareTranslationTest(unittest.TestCase):
    def differences(self, translation, files=("CHAPTER1.txt",)):
        with tempfile.TemporaryDirectory() as stories:
            for lang, doc, names in (("en", sound(), ("CHAPTER1.txt",)), ("fr", translation, files)):
                os.makedirs(os.path.join(stories, lang))
                for f in names:
                    with open(os.path.join(stories, lang, f), "w", encoding="utf-8") as out:
                        json.dump({"passages": doc}, out, ensure_ascii=False)
            found = []
            for f in sorted(set(files) | {"CHAPTER1.txt"}):
                en, fr = os.path.join(stories, "en", f), os.path.join(stories, "fr", f)
                if os.path.exists(en) and os.path.exists(fr):
                    found += compare_translation.compare(en, fr)
            code = compare_translation.main([stories])
            return code, found

    def test_a_reworded_translation_passes(self):
        self.assertEqual((0, []), self.differences(translated()))

    def test_each_change_of_shape_is_caught(self):
        ask = translated()[4]
        cases = {
            "name": changed(5, name="Aa"),
            "tags": changed(1, tags=[]),
            "speaker": changed(5, text="MIKE: (HAPPY) Salut.\n\n[[CHAPTEREND]]"),
            "emotion": changed(5, text="HELEN: (SAD) Salut.\n\n[[CHAPTEREND]]"),
            "directive line": changed(1, text="BEACH$TANIA$HELEN\n\n[[MoveT]]"),
            "link targets": changed(4, links=[{"name": "Gratuit|B"}, {"name": "Cher [20]|A"}],
                                    text=ask["text"]),
            "prices": changed(4, links=[{"name": "Gratuit|A"}, {"name": "Cher|B"}], text=ask["text"]),
            "link section": changed(5, text="HELEN: (HAPPY) Salut.\n\n[[Start]]"),
            "passages": translated()[:-1],
        }
        for field, doc in cases.items():
            with self.subTest(field):
                code, found = self.differences(doc)
                self.assertEqual(1, code)
                self.assertTrue(any(field in line for line in found), found)

    def test_a_chapter_missing_on_either_side_is_an_error(self):
        code, _ = self.differences(translated(), files=("CHAPTER1.txt", "CHAPTER2.txt"))
        self.assertEqual(1, code)


if __name__ == "__main__":
    unittest.main()
