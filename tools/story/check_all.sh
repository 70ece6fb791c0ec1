#!/usr/bin/env bash
# Checks the shipped story documents: the game's own lint reads every document as the importer does (its
# errors fail the check), every document matches its writer's script, and translations keep the English shape.
set -euo pipefail
cd "$(dirname "$0")/../.."
dotnet run --project src/Authoring -- lint content/stories
command -v python3 >/dev/null 2>&1 || { echo "story: python3 not found, script and translation checks skipped"; exit 0; }
python3 tools/story/test_check_story.py -q 2>&1 | tail -1
python3 tools/story/test_compare_translation.py -q 2>&1 | tail -1
for script in content/stories/src/*/CHAPTER*.story; do
  lang=$(basename "$(dirname "$script")")
  n=$(basename "$script" .story)
  python3 tools/story/build_story.py --check "$script" "content/stories/$lang/$n.txt"
done
python3 tools/story/compare_translation.py content/stories
