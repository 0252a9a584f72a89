#!/usr/bin/env bash
# Rides every level's committed proof (data/replays/NN.txt) headless and keeps the ride as the level's
# house ghost (data/ghosts/NN.ride). Run it again whenever a level file or its proof changes: a ghost
# whose level changed is refused by the game (with a warning) until it is made again.
# Levels by index (tools/make-house-ghosts.sh 24 27) make only those.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Skyvault -c Release -v quiet -nologo >/dev/null
game=src/Skyvault/bin/Release/net10.0/Skyvault.dll
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
mkdir -p data/ghosts
made=0
proofs=(data/replays/[0-9][0-9].txt)
if [ $# -gt 0 ]; then proofs=(); for level in "$@"; do proofs+=("$(printf 'data/replays/%02d.txt' "$((10#$level))")"); done; fi
for proof in "${proofs[@]}"; do
  [ -e "$proof" ] || { echo "no proof $proof" >&2; continue; }
  n=$(basename "$proof" .txt)
  level=$((10#$n))
  rm -f "data/ghosts/$n.ride"
  dotnet "$game" --headless --user-dir "$scratch/$n" --scene 3 --level "$level" --input "$proof" \
    --save-ride "data/ghosts/$n.ride" > "$scratch/$n.log" 2>&1 || true
  if [ -f "data/ghosts/$n.ride" ]; then made=$((made + 1)); echo "level $n: $(stat -c %s "data/ghosts/$n.ride") bytes"
  else echo "level $n: the proof did not finish, no ghost (see $proof)" >&2; fi
done
echo "$made house ghost(s) in data/ghosts/"
