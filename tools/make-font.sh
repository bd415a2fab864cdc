#!/usr/bin/env bash
# Builds src/game/content/fonts/TukoburgSans.ttf: a subset of WenQuanYi Micro Hei (Debian's fonts-wqy-microhei)
# holding Latin letters, digits, punctuation and every Chinese character the game shows.
# Needs: apt-get install fonts-wqy-microhei python3-fonttools
# Chinese characters are the fixed list below plus every CJK character found in the game's and desktop's sources,
# so a new player-facing text gets its glyphs by running this script again.
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
source_font="${WQY_MICROHEI:-/usr/share/fonts/truetype/wqy/wqy-microhei.ttc}"
out_dir="$root/src/game/content/fonts"
out="$out_dir/TukoburgSans.ttf"
python=/usr/bin/python3

if [ ! -f "$source_font" ]; then
  echo "make-font: $source_font is missing (apt-get install fonts-wqy-microhei)" >&2
  exit 1
fi
if ! "$python" -c 'import fontTools' 2>/dev/null; then
  echo "make-font: fontTools is missing (apt-get install python3-fonttools)" >&2
  exit 1
fi

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# Texts of the game in Chinese (log lines, messages, menu and phone texts).
game_chinese='停关出到制功加单卡告回图地头委屏币广度开得成手打托择换据插数无暂更有机此没爆用皮置肤菜视解设调转退选金钱锁限难频'
# Common CJK punctuation, so that any of these in a text is drawn too.
cjk_punctuation='，。！？：；、（）《》【】「」“”‘’…—·￥'

"$python" - "$root" "$work/chars.txt" "$game_chinese$cjk_punctuation" <<'PY'
import pathlib, sys
root, out, fixed = pathlib.Path(sys.argv[1]), sys.argv[2], sys.argv[3]
chars = set(chr(c) for c in range(0x20, 0x7F))             # ASCII letters, digits, punctuation
chars |= set(chr(c) for c in range(0xA0, 0x100))           # Latin-1: accented letters, ° ± × ÷ ·
chars |= set('–—‘’“”•…→←↑↓↔−≈≠≤≥√€')                       # typographic punctuation and arrows
chars |= set(fixed)
for folder in ('src/game', 'src/desktop'):
    for path in (root / folder).rglob('*.cs'):
        for ch in path.read_text(encoding='utf-8'):
            if 0x2E80 <= ord(ch) <= 0x9FFF or 0xFF00 <= ord(ch) <= 0xFFEF:
                chars.add(ch)
pathlib.Path(out).write_text(''.join(sorted(chars)), encoding='utf-8')
print(f"make-font: {len(chars)} characters")
PY

# The collection holds two faces (proportional and mono); keep the proportional one.
"$python" - "$source_font" "$work/face.ttf" <<'PY'
import sys
from fontTools.ttLib import TTCollection
TTCollection(sys.argv[1]).fonts[0].save(sys.argv[2])
PY

"$python" -m fontTools.subset "$work/face.ttf" \
  --text-file="$work/chars.txt" \
  --output-file="$work/subset.ttf" \
  --no-hinting --layout-features='' --name-IDs='*' --notdef-outline

# Rename the family so the subset is not mistaken for the full font.
"$python" - "$work/subset.ttf" "$out" <<'PY'
import sys
from fontTools.ttLib import TTFont
font = TTFont(sys.argv[1])
names = font['name']
for record in list(names.names):
    if record.nameID in (1, 4, 16):
        names.setName('Tukoburg Sans', record.nameID, record.platformID, record.platEncID, record.langID)
    elif record.nameID == 6:
        names.setName('TukoburgSans', record.nameID, record.platformID, record.platEncID, record.langID)
font.save(sys.argv[2])
PY

{
  echo "TukoburgSans.ttf is a subset of WenQuanYi Micro Hei (文泉驿微米黑), renamed, made by tools/make-font.sh"
  echo "from Debian's fonts-wqy-microhei package. Its copyright and licence follow (Apache-2.0 or GPL-3+ with font exception);"
  echo "this project uses it under the Apache License 2.0, whose full text follows the notice."
  echo
  cat /usr/share/doc/fonts-wqy-microhei/copyright
  echo
  echo "------------------------------------------------------------------------"
  cat /usr/share/common-licenses/Apache-2.0
} > "$out_dir/TukoburgSans-LICENSE.txt"

echo "make-font: wrote $out ($(stat -c %s "$out") bytes)"
