#!/usr/bin/env bash
# Time and peak memory of lint (the document's own checks, then with the layout measure of a language folder) and of
# play --all-paths and build on story documents of growing size: a chain of passages, each a line of speech.
# Usage: tools/bench/story-tools-bench.sh [PASSAGES...]   (default 10000 25000 50000 100000)
set -euo pipefail
cd "$(dirname "$0")/../.."
dotnet build -c Release src/Authoring -v q -nologo >/dev/null
tool=src/Authoring/bin/Release/net10.0/linux-x64/rosewood-author.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
printf '%-9s %-8s %-22s %-22s %-22s %-22s\n' passages MB "lint (s, MB)" "lint+layout (s, MB)" "all-paths (s, MB)" "build (s, MB)"
[ $# -gt 0 ] || set -- 10000 25000 50000 100000
for n in "$@"; do
  for folder in doc en; do
    mkdir -p "$work/$folder"
    python3 - "$n" > "$work/$folder/CHAPTER1.txt" <<'PY'
import json, sys
n = int(sys.argv[1])
ps = [{"name": "Start", "text": "go\n[[Room]]", "links": [{"name": "Room"}]},
      {"name": "Room", "tags": ["CHANGE"], "text": "ROOM$HELEN\n\n[[P0]]", "links": [{"name": "P0"}]}]
for i in range(n):
    nxt = "P%d" % (i + 1) if i + 1 < n else "CHAPTEREND"
    ps.append({"name": "P%d" % i, "text": "HELEN: Line number %d goes here, with some words.\n\n[[%s]]" % (i, nxt), "links": [{"name": nxt}]})
ps.append({"name": "CHAPTEREND", "text": "Narrator: The end."})
print(json.dumps({"passages": ps}))
PY
  done
  measure() { /usr/bin/time -f '%e %M' dotnet "$tool" "$@" 2>&1 >/dev/null | tail -1 | awk '{printf "%.1f s, %d MB", $1, $2 / 1024}'; }
  size=$(du -m "$work/doc/CHAPTER1.txt" | cut -f1)
  printf '%-9s %-8s %-22s %-22s %-22s %-22s\n' "$n" "$size" "$(measure lint "$work/doc/CHAPTER1.txt")" \
    "$(measure lint "$work/en/CHAPTER1.txt")" "$(measure play "$work/doc/CHAPTER1.txt" --all-paths)" \
    "$(measure build --stories "$work" --lang en --date soon --out "$work/out")"
done
