#!/usr/bin/env bash
# Cuts the shipped CJK fonts down to the characters the game's texts use: every string table under
# content/localisation, every name list under content/names, and the few texts written in the game's code
# (development scenes). Run it again whenever those change; a test compares tools/fonts/characters.txt
# with the tables and lists.
# Needs the Debian packages fonts-noto-cjk (the source faces) and fonttools (pyftsubset).
set -euo pipefail

root="$(cd "$(dirname "$0")/../.." && pwd)"
content="$root/src/Pitmaw.Game/content"
out="$root/src/Pitmaw.Desktop/assets/fonts"
source_font="${NOTO_CJK_TTC:-/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc}"
licence="${NOTO_CJK_COPYRIGHT:-/usr/share/doc/fonts-noto-cjk/copyright}"

[ -f "$source_font" ] || { echo "subset.sh: $source_font not found (apt-get install fonts-noto-cjk)" >&2; exit 1; }
command -v pyftsubset >/dev/null || { echo "subset.sh: pyftsubset not found (apt-get install fonttools)" >&2; exit 1; }

chars="$root/tools/fonts/characters.txt"
# Every character of the tables (JSON escapes decoded) and name lists, once, plus CJK punctuation.
python3 - "$content" > "$chars" <<'PY'
import json, pathlib, sys
root = pathlib.Path(sys.argv[1])
code = root.parent
seen = set("　、。「」『』【】〜・ー！？，：；（）％…")
for path in sorted((root / "localisation").rglob("*.json")):
    for text in json.loads(path.read_text(encoding="utf-8")).values():
        seen.update(text)
for path in sorted((root / "names").rglob("*.txt")):
    seen.update(path.read_text(encoding="utf-8"))
for path in sorted(code.rglob("*.cs")):
    if "bin" not in path.parts and "obj" not in path.parts:
        seen.update(path.read_text(encoding="utf-8"))
# The Latin font draws ASCII; the CJK faces only need what is wide or not Latin.
print("".join(sorted(c for c in seen if ord(c) > 0x2E7F or 0x3000 <= ord(c) <= 0x30FF or 0xFF00 <= ord(c) <= 0xFFEF)), end="")
PY
echo "subset.sh: $(python3 -c 'import sys; print(len(open(sys.argv[1], encoding="utf-8").read()))' "$chars") characters"

# Face numbers in the collection: 0 Japanese, 2 Simplified Chinese.
for face in "0:JP" "2:SC"; do
    number="${face%%:*}"; tag="${face##*:}"
    pyftsubset "$source_font" --font-number="$number" --text-file="$chars" \
        --layout-features='*' --no-hinting --desubroutinize \
        --output-file="$out/NotoSansCJK-$tag-Subset.otf"
    echo "subset.sh: $out/NotoSansCJK-$tag-Subset.otf $(stat -c %s "$out/NotoSansCJK-$tag-Subset.otf") bytes"
done

# The fonts' licence (SIL Open Font Licence 1.1) travels with them.
{
    echo "Noto Sans CJK, cut to the characters of this game's texts (Japanese and Simplified Chinese faces)."
    # The notice as the font itself states it (name record 0), read with fonttools' own interpreter.
    "$(head -1 "$(command -v pyftsubset)" | sed 's/^#!//')" -c \
        'import sys; from fontTools.ttLib import TTCollection; print(TTCollection(sys.argv[1]).fonts[0]["name"].getDebugName(0))' "$source_font"
    echo
    awk '/^License: SIL-1.1$/ && ++n == 2 {on=1; next} on && /^License:/ {exit} on {sub(/^ /, ""); if ($0 == ".") $0 = ""; print}' "$licence"
} > "$out/LICENSE-NotoSansCJK.txt"
