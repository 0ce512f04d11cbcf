#!/usr/bin/env bash
# Makes the standard set of review screenshots (home, buff panel, play early and late, game over,
# its next button, the final board) at four window shapes, from seeded autoplay runs. Each run
# writes the screens it meets once they have settled and quits when it has all of them; a second
# seed fills in what the first missed (a round the autopilot did not survive to the end).
#   tools/screenshots.sh OUTPUT_FOLDER [WxH ...]     (default: 540x960 720x1280 1280x720 1000x500)
# Build first: dotnet build TurfRun.sln -c Release (or point TURFRUN_DLL at another build of TurfRun.dll)
set -euo pipefail
out=${1:?usage: tools/screenshots.sh OUTPUT_FOLDER [WxH ...]}
shift
sizes=("$@")
[ ${#sizes[@]} -gt 0 ] || sizes=(540x960 720x1280 1280x720 1000x500)
root=$(cd "$(dirname "$0")/.." && pwd)
exe=${TURFRUN_DLL:-"$root/src/Desktop/bin/Release/net10.0/TurfRun.dll"}
[ -f "$exe" ] || { echo "Build the game first: dotnet build TurfRun.sln -c Release" >&2; exit 1; }
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

shoot() { # size
  local size=$1
  for seed in 1 2 3; do
    LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 1400x1400x24" dotnet "$exe" --autoplay --seed "$seed" \
      --window "$size" --frames 15000 --review "$out" --data-dir "$work/data-$size-$seed" > "$work/$size-$seed.log" 2>&1 \
      || { echo "$size seed $seed failed:" >&2; tail -20 "$work/$size-$seed.log" >&2; return 1; }
    echo "$size seed $seed: $(grep -o 'frame interval.*' "$work/$size-$seed.log" || true)"
    [ "$(ls "$out"/*-"$size".png 2>/dev/null | wc -l)" -ge 7 ] && return 0
  done
  echo "$size: some screens were not reached" >&2
}

pids=()
for size in "${sizes[@]}"; do shoot "$size" & pids+=($!); done
status=0
for pid in "${pids[@]}"; do wait "$pid" || status=1; done
ls "$out"
exit $status
