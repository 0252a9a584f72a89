#!/usr/bin/env bash
# Chase-camera screenshots of every level, ridden by its committed proof in a 1280x720 window, and
# the contact sheet of them (docs/chase.png). Needs Xvfb (xvfb-run). Run from the repository root:
#   tools/chase-shots.sh [--jobs N] [--out SHEET] [--shots DIR] [LEVEL...]
# Each shot is taken where the level's signature piece shows (its place in MOMENTS below), else at 40 %
# of its proof.
set -euo pipefail
cd "$(dirname "$0")/.."

# Level:x, the place along the track (metres) from which the chase camera shows the level's signature
# piece best, a few metres before it. A place, not a frame: the shot is the first frame at which the
# proof's ride gets there (LevelMap reach rides it headless), so a re-found proof keeps its moment.
MOMENTS="00:346 01:345 02:150 03:262 04:318 05:300 06:428 07:300 08:92 09:275
10:164 11:75 12:192 13:276 14:250 15:100 16:150 17:246 18:246 19:262
20:126 21:272 22:330 23:446 24:70 25:205 26:190 27:428 28:345"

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
dotnet build tools/LevelMap -c Release -v quiet -nologo >/dev/null
game=src/Skyvault/bin/Release/net10.0/Skyvault.dll levelmap=tools/LevelMap/bin/Release/net10.0/LevelMap.dll

shoot() {
  local nn proof x frame="" at script
  nn=$(printf %02d "$1")
  proof=data/replays/$nn.txt
  [ -f "$proof" ] || { echo "chase-shots: no proof for level $nn" >&2; return 0; }
  x=$(echo "$MOMENTS" | tr ' ' '\n' | sed -n "s/^$nn://p")
  if [ -n "$x" ]; then
    frame=$(dotnet "$levelmap" reach "$1" "$x") \
      || { echo "chase-shots: level $nn: its proof does not get to x $x; shot at 40 % of it" >&2; frame=""; }
  fi
  at="x $x, frame $frame"
  [ -n "$frame" ] || { frame=$(( $(awk '$2 == "quit" { print $1 }' "$proof") * 2 / 5 )); at="40 % of the proof, frame $frame"; }
  script=$shots/$nn.input
  # Fixed frame time, so the window rides the proof exactly as the headless test does.
  { echo "0 frametime 0.0166666667"; grep -v '^#' "$proof"; } > "$script"
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" --user-dir "$(mktemp -d)" --scene 3 --level "$1" \
    --input "$script" --frames "$frame" --fps-cap 0 --screenshot "$shots/$nn.png" > "$shots/$nn.log" 2>&1 \
    || echo "chase-shots: level $nn failed (see $shots/$nn.log)" >&2
  echo "chase-shots: level $nn at $at"
}
export -f shoot
export shots game levelmap MOMENTS
printf '%s\n' "${levels[@]}" | xargs -P "$jobs" -I{} bash -c 'shoot {}'

dotnet "$levelmap" chase "$shots" --out "$sheet"
echo "chase-shots: screenshots in $shots"
