#!/usr/bin/env bash
# Checks the shipped story documents: every document matches its writer's script, every language's
# chapters read and play to their end along every choice path, and translations keep the English shape.
set -euo pipefail
cd "$(dirname "$0")/../.."
command -v python3 >/dev/null 2>&1 || { echo "story: python3 not found, story check skipped"; exit 0; }
python3 tools/story/test_check_story.py -q 2>&1 | tail -1
python3 tools/story/test_compare_translation.py -q 2>&1 | tail -1
for script in content/stories/src/*/CHAPTER*.story; do
  lang=$(basename "$(dirname "$script")")
  n=$(basename "$script" .story)
  python3 tools/story/build_story.py --check "$script" "content/stories/$lang/$n.txt"
done
for lang in content/stories/*/; do
  [ "$(basename "$lang")" = src ] && continue
  ls "$lang"CHAPTER*.txt >/dev/null 2>&1 || continue
  python3 tools/story/check_story.py --quiet --all-constructs "$lang"CHAPTER*.txt
done
python3 tools/story/compare_translation.py content/stories
