#!/usr/bin/env bash
# SIGTERM during play saves and writes the quit report, as closing the window does.
set -euo pipefail
exe=src/Dicemoor.Desktop/bin/Release/net10.0/Dicemoor.Desktop.dll
data="$CI_TMP/sigterm"
rm -rf "$data"
mkdir -p "$data"

Xvfb -displayfd 3 -screen 0 1280x1024x24 3>"$data/display" 2>/dev/null &
xvfb=$!
trap 'kill "$xvfb" 2>/dev/null || true' EXIT
for _ in $(seq 50); do [ -s "$data/display" ] && break; sleep 0.1; done
test -s "$data/display" || { echo "Xvfb did not start" >&2; exit 1; }

# The jump to the lobby takes consent as answered and the tutorial as done, then the game plays on there.
DISPLAY=":$(cat "$data/display")" dotnet "$exe" --screen lobby --frames 1000000 --data-dir "$data/game" > "$data/out.txt" 2>&1 &
game=$!
for _ in $(seq 600); do grep -q HOME_SCREEN_LAUNCH "$data/game/analytics.jsonl" 2>/dev/null && break; sleep 0.1; done
sleep 2
kill -0 "$game" 2>/dev/null || { cat "$data/out.txt" >&2; echo "the game ended before the signal" >&2; exit 1; }
grep -q HOME_SCREEN_LAUNCH "$data/game/analytics.jsonl" || { echo "the game never reached the lobby" >&2; exit 1; }
before="$(cat "$data/game/default.sav" 2>/dev/null || true)"
kill -TERM "$game"
status=0
wait "$game" || status=$?
[ "$status" -eq 0 ] || { cat "$data/out.txt" >&2; echo "exit code $status after SIGTERM" >&2; exit 1; }
grep -q '^{"creationTime"' "$data/game/default.sav" || { echo "SIGTERM did not save" >&2; exit 1; }
[ "$(cat "$data/game/default.sav")" != "$before" ] || { echo "SIGTERM did not write the save again" >&2; exit 1; }
grep -q '"APP_KILL"' "$data/game/analytics.jsonl" || { echo "SIGTERM did not write the quit report" >&2; exit 1; }
echo "SIGTERM during play: saved, quit reported, exit 0"
