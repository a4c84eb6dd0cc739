#!/usr/bin/env bash
# Makes content/Font/*.ttf: subsets of open-licence Debian fonts holding exactly the characters
# the game's texts use (collect.py), plus fixed blocks per script. Re-run after the text tables change:
#   apt-get install -y fonts-noto-core fonts-noto-cjk fonttools && tools/FontSubset/subset.sh
set -euo pipefail
cd "$(dirname "$0")/../.."
here=tools/FontSubset
out=content/Font
work=artifacts/fonts
mkdir -p "$out/licences" "$work"
py=/usr/bin/python3
# A fixed font time stamp, so the same texts give the same files.
export SOURCE_DATE_EPOCH=1767225600
core=/usr/share/fonts/truetype/noto
cjk=/usr/share/fonts/opentype/noto
for f in "$core/NotoSans-Regular.ttf" "$core/NotoSansArabic-Regular.ttf" "$cjk/NotoSansCJK-Regular.ttc" "$cjk/NotoSerifCJK-Bold.ttc"; do
  [ -f "$f" ] || { echo "missing $f: apt-get install fonts-noto-core fonts-noto-cjk" >&2; exit 1; }
done
command -v pyftsubset >/dev/null || { echo "missing pyftsubset: apt-get install fonttools" >&2; exit 1; }

"$py" "$here/collect.py" . "$work"

ascii=U+0020-007E
cjkpunct=U+3000-303F,U+FF01-FF5E,U+30FB,U+2026,U+2014,U+2018-201D
# name: source, face in a collection, fixed blocks
subset() {
  local name=$1 src=$2 face=$3 blocks=$4
  pyftsubset "$src" --font-number="$face" --unicodes="$blocks" --text-file="$work/used-$name.txt" \
    --no-hinting --desubroutinize --name-IDs='*' --name-languages='*' \
    --notdef-outline --output-file="$work/$name.otf"
  "$py" "$here/otf2ttf.py" "$work/$name.otf" "$out/$name.ttf"
  echo "$name: $(stat -c %s "$out/$name.ttf") bytes"
}
subset Latin "$core/NotoSans-Regular.ttf" 0 "$ascii,U+00A0-017F,U+0400-045F,U+2010-2027,U+2030-203A,U+20AC,U+2122"
subset Japanese "$cjk/NotoSansCJK-Regular.ttc" 0 "$ascii,$cjkpunct,U+3040-309F,U+30A0-30FF"
subset Korean "$cjk/NotoSansCJK-Regular.ttc" 1 "$ascii,$cjkpunct,U+3131-318E"
subset ChineseSimplified "$cjk/NotoSansCJK-Regular.ttc" 2 "$ascii,$cjkpunct"
subset ChineseTraditional "$cjk/NotoSansCJK-Regular.ttc" 3 "$ascii,$cjkpunct"
subset Arabic "$core/NotoSansArabic-Regular.ttf" 0 "$ascii,U+0600-06FF,U+FB50-FDFF,U+FE70-FEFF"
# The title pictures' brush-like face: only the title's own characters.
printf '%s' "$(cat "$here/title-chars.txt")" > "$work/title.txt"
pyftsubset "$cjk/NotoSerifCJK-Bold.ttc" --font-number=0 --text-file="$work/title.txt" --unicodes="$ascii" \
  --no-hinting --desubroutinize --name-IDs='*' --notdef-outline --output-file="$work/Title.otf"
"$py" "$here/otf2ttf.py" "$work/Title.otf" "$out/Title.ttf"

# Licence texts from the packages' copyright files (SIL Open Font License 1.1).
ofl() {
  awk '/^License: OFL-1.1$|^License: SIL-1.1$/{if(seen++)f=1;next} f&&/^License:/{exit} f' "$1" \
    | sed -e 's/^ //' -e 's/^\.$//'
}
notices() {
  "$py" -c 'import sys
from fontTools.ttLib import TTFont
for p in sys.argv[1:]:
    n = TTFont(p)["name"]
    print(p.split("/")[-1] + ": a subset of " + n.getDebugName(4) + ". " + n.getDebugName(0))' "$@"
}
{ notices "$out/Latin.ttf" "$out/Arabic.ttf"; echo; ofl /usr/share/doc/fonts-noto-core/copyright; } > "$out/licences/OFL-Noto.txt"
{ notices "$out/Japanese.ttf" "$out/Korean.ttf" "$out/ChineseSimplified.ttf" "$out/ChineseTraditional.ttf" "$out/Title.ttf"; echo; ofl /usr/share/doc/fonts-noto-cjk/copyright; } > "$out/licences/OFL-NotoCJK.txt"
du -ch "$out"/*.ttf | tail -1
