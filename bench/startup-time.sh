#!/usr/bin/env bash
# Times the game's first frame plus exit (--screenshot FILE --frames 1) against the smallest MonoGame program opening
# the same window, with and without saving its frame the same way, in one run, alternating, and prints each median. Usage: bench/startup-time.sh [RUNS] [Debug|Release] [warm|fresh|both]
#   warm:  one data folder for every run, filled by an untimed first run (a player's usual launch)
#   fresh: a new data folder for every run (a player's first launch)
#   both:  each round times the game on a fresh folder and on the warm one
# Needs Xvfb; builds both programs first.
set -euo pipefail
runs=${1:-7}
config=${2:-Debug}
mode=${3:-warm}
root=$(cd "$(dirname "$0")/.." && pwd)
dotnet build "$root/src/Brenmor.Desktop" -c "$config" -v q -nologo >/dev/null
dotnet build "$root/bench/Brenmor.SmallestWindow" -c "$config" -v q -nologo >/dev/null
game="$root/src/Brenmor.Desktop/bin/$config/net10.0/Brenmor.Desktop.dll"
small="$root/bench/Brenmor.SmallestWindow/bin/$config/net10.0/Brenmor.SmallestWindow.dll"
work=$(mktemp -d)
trap 'kill "$xvfb" 2>/dev/null || true; rm -rf "$work"' EXIT
display=:$(( 200 + RANDOM % 500 ))
Xvfb "$display" -screen 0 1280x1400x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
sleep 1
export DISPLAY=$display ALSOFT_DRIVERS=null
seconds() { local t0 t1; t0=$(date +%s%N); "$@" >/dev/null 2>&1; t1=$(date +%s%N); echo "scale=3; ($t1 - $t0) / 1000000000" | bc; }
median() { sort -n | awk '{ a[NR] = $1 } END { print (NR % 2) ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2 }'; }
case $mode in warm) kinds=warm ;; fresh) kinds=fresh ;; both) kinds="fresh warm" ;; *) echo "mode: warm, fresh or both" >&2; exit 2 ;; esac
[ "$mode" != fresh ] && dotnet "$game" --screenshot "$work/warm.png" --frames 1 --data-dir "$work/data" >/dev/null 2>&1
: >"$work/small"; : >"$work/bare"
for k in $kinds; do : >"$work/game-$k"; done
for i in $(seq "$runs"); do
  seconds dotnet "$small" --frames 1 >>"$work/bare"
  seconds dotnet "$small" --screenshot "$work/small.png" --frames 1 >>"$work/small"
  for k in $kinds; do
    data="$work/data"; [ "$k" = fresh ] && data="$work/data-$i"
    seconds dotnet "$game" --screenshot "$work/game.png" --frames 1 --data-dir "$data" >>"$work/game-$k"
  done
done
s=$(median <"$work/small"); b=$(median <"$work/bare")
echo "smallest program, saving its frame:    $(tr '\n' ' ' <"$work/small")-> median $s s"
echo "smallest program, not saving it:       $(tr '\n' ' ' <"$work/bare")-> median $b s"
for k in $kinds; do
  g=$(median <"$work/game-$k")
  echo "game ($config, $k data folder): $(tr '\n' ' ' <"$work/game-$k")-> median $g s (game / saving: $(echo "scale=2; $g / $s" | bc), game / not saving: $(echo "scale=2; $g / $b" | bc))"
done
