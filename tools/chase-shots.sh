#!/usr/bin/env bash
# Chase-camera screenshots of every level, ridden by its committed proof in a 1280x720 window, and
# the contact sheet of them (docs/chase.png). Needs Xvfb (xvfb-run). Run from the repository root:
#   tools/chase-shots.sh [--jobs N] [--out SHEET] [--shots DIR] [LEVEL...]
# Each shot is taken at the level's frame in MOMENTS below (a frame of the proof, counted from the
# level's load), else at 40 % of its proof: a moment where the level's hazards and scenery show.
set -euo pipefail
cd "$(dirname "$0")/.."

# Level:frame where the level's character shows (its hazards in view).
MOMENTS="02:840 05:1420 07:1420 08:600 09:1560"

jobs=4 sheet=docs/chase.png shots="" levels=()
while [ $# -gt 0 ]; do
  case "$1" in
    --jobs) jobs=$2; shift 2 ;;
    --out) sheet=$2; shift 2 ;;
    --shots) shots=$2; shift 2 ;;
    *) levels+=("$1"); shift ;;
  esac
done
[ ${#levels[@]} -eq 0 ] && levels=($(seq 0 28))
[ -z "$shots" ] && shots=$(mktemp -d)
mkdir -p "$shots"
command -v xvfb-run >/dev/null || { echo "chase-shots: needs xvfb-run (apt-get install -y xvfb)" >&2; exit 1; }

dotnet build src/Skyvault -c Release -v quiet -nologo >/dev/null
game=src/Skyvault/bin/Release/net10.0/Skyvault.dll

shoot() {
  local nn proof frame script
  nn=$(printf %02d "$1")
  proof=data/replays/$nn.txt
  [ -f "$proof" ] || { echo "chase-shots: no proof for level $nn" >&2; return 0; }
  frame=$(echo "$MOMENTS" | tr ' ' '\n' | sed -n "s/^$nn://p")
  [ -n "$frame" ] || frame=$(( $(awk '$2 == "quit" { print $1 }' "$proof") * 2 / 5 ))
  script=$shots/$nn.input
  # Fixed frame time, so the window rides the proof exactly as the headless test does.
  { echo "0 frametime 0.0166666667"; grep -v '^#' "$proof"; } > "$script"
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" --user-dir "$(mktemp -d)" --scene 3 --level "$1" \
    --input "$script" --frames "$frame" --fps-cap 0 --screenshot "$shots/$nn.png" > "$shots/$nn.log" 2>&1 \
    || echo "chase-shots: level $nn failed (see $shots/$nn.log)" >&2
  echo "chase-shots: level $nn at frame $frame"
}
export -f shoot
export shots game MOMENTS
printf '%s\n' "${levels[@]}" | xargs -P "$jobs" -I{} bash -c 'shoot {}'

dotnet run --project tools/LevelMap -c Release -- chase "$shots" --out "$sheet"
echo "chase-shots: screenshots in $shots"
