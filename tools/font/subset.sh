#!/usr/bin/env bash
# Regenerates assets/fonts/ShadowStrikeCJK.ttf and charset.txt: Roboto Medium (Latin) merged with
# Droid Sans Fallback (Chinese), both Apache-2.0, cut to ASCII, Latin-1, punctuation, the GB2312 level-1
# hanzi and every Chinese character in the game's code (and in any extra text files or folders passed).
# Needs: apt-get install fonts-droid-fallback fonts-roboto-unhinted python3-fonttools
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
latin=/usr/share/fonts/truetype/roboto/unhinted/RobotoTTF/Roboto-Medium.ttf
cjk=/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf
out="$root/assets/fonts"
texts=("$root/Game" "$@")
mkdir -p "$out"
/usr/bin/python3 "$root/tools/font/build_font.py" "$latin" "$cjk" "$out/ShadowStrikeCJK.ttf" "$out/charset.txt" "${texts[@]}"
cp /usr/share/common-licenses/Apache-2.0 "$out/LICENSE-Apache-2.0.txt"
ls -l "$out"
