#!/usr/bin/env bash
# A click shorter than a frame reaches the game: xdotool's press and release, sent back to back, on the lobby's
# free-coins button play the rewarded ad, whose coins --check-data then reads from the data folder.
set -euo pipefail
exe=src/Dicemoor.Desktop/bin/Release/net10.0/Dicemoor.Desktop.dll
dir="$CI_TMP/quick-click"
rm -rf "$dir"
mkdir -p "$dir"

# Run inside the X server xvfb-run starts (a script file: xvfb-run's shell does not pass bash functions on).
cat >"$dir/play.sh" <<'PLAY'
set -euo pipefail
exe="$1" dir="$2"
dotnet "$exe" --screen lobby --size 540x960 --frames 1500 --data-dir "$dir/data" >"$dir/game.log" 2>&1 &
game=$! window=""
for _ in $(seq 1 120); do
    window=$(xdotool search --name '^Dicemoor$' 2>/dev/null | head -1 || true)
    [ -n "$window" ] && break
    sleep 0.5
done
[ -n "$window" ] || { kill "$game" 2>/dev/null; echo "no game window" >&2; exit 1; }
# The free-coins button of the lobby (window pixels at 540x960); clicks before the lobby is up land on nothing.
xdotool mousemove --window "$window" 432 515
for _ in $(seq 1 8); do
    sleep 2
    xdotool mousedown 1 mouseup 1
done
wait "$game"
PLAY

timeout 240 xvfb-run -a -s "-screen 0 1280x1024x24" bash "$dir/play.sh" "$exe" "$dir"
coins=$(dotnet "$exe" --check-data --data-dir "$dir/data" | sed -n 's/^coins \([0-9]*\) .*/\1/p')
[ -n "$coins" ] && [ "$coins" -gt 2500 ] || { grep -v '^ALSA lib' "$dir/game.log" | tail -5 >&2; echo "quick clicks were lost (coins ${coins:-?})" >&2; exit 1; }
echo "quick clicks reach the game (coins $coins)"
