#!/usr/bin/env bash
# Walks tours in Chinese and English at 800x450, 1280x720 and 1920x1080 on a virtual display, six at a time,
# and prints each run's result and every text problem the tours found.
# Usage: tools/tours/sweep.sh OUT_DIR [TOUR...]   (all tours when none is named; needs xvfb-run)
set -uo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
out="${1:?usage: sweep.sh OUT_DIR [TOUR...]}"; shift
tours=("$@")
[ ${#tours[@]} -eq 0 ] && tours=(menu screens level fail night drop flight video controls)
dotnet build "$root/Desktop" -c Release -v q -nologo >/dev/null || exit 1
game="$root/Desktop/bin/Release/net10.0/ShadowStrike.dll"
mkdir -p "$out"
for tour in "${tours[@]}"; do for lang in zh en; do for size in 800x450 1280x720 1920x1080; do
  name="$tour-$lang-$size"
  rm -rf "$out/data-$name"
  xvfb-run -a -s "-screen 0 1920x1080x24" dotnet "$game" --data-dir "$out/data-$name" --language "$lang" \
    --width "${size%x*}" --height "${size#*x}" --tour "$tour" --shots "$out/$name" >"$out/$name.log" 2>&1 &
  while [ "$(jobs -r | wc -l)" -ge 6 ]; do sleep 0.5; done
done; done; done
wait
for log in "$out"/*.log; do echo "$(basename "$log" .log): $(grep -ho 'TOUR [A-Z]*.*' "$log" | head -1)"; done
grep -h "Tour text:" "$out"/*.log | sed 's/^.*Tour text: //' | sort -u
