#!/usr/bin/env bash
# Makes the fonts in this folder again: the letters that the tests draw, cut from Debian's fonts-noto-core and
# fonts-noto-cjk with the subsetter of python3-fonttools.
set -euo pipefail
cd "$(dirname "$0")"
subset() { /usr/bin/python3 -m fontTools.subset "$@"; }
noto=/usr/share/fonts/truetype/noto
subset "$noto/NotoSansThai-Bold.ttf" --text="สมชาย" --output-file=NotoSansThai-Bold.ttf
subset "$noto/NotoSansArabic-Bold.ttf" --text="سأحمدعليبلا" --output-file=NotoSansArabic-Bold.ttf
# The pictographs keep the larger of the two kinds of character map; the ideographs keep their variants.
subset /usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc --font-number=0 --text="王小明さくら김민준" \
  --unicodes=U+1F100-1F102 --output-file=NotoSansCJK-Bold.otf
# The control characters are what makes this font a trap for a search for a line break.
subset "$noto/NotoSansSymbols2-Regular.ttf" --unicodes=U+0000-0020,U+2022,U+21E6-21EB,U+10140-10144 \
  --output-file=NotoSansSymbols2-Regular.ttf
