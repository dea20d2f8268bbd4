#!/usr/bin/env bash
# The X server goes away during play: the game saves and writes its quit report as on SIGTERM, then says so
# in one line and exits with code 2.
set -euo pipefail
source .ci/crash-dumps.sh
exe=src/Dicemoor.Desktop/bin/Release/net10.0/Dicemoor.Desktop.dll
data="$CI_TMP/display-dies"
rm -rf "$data"
mkdir -p "$data"

Xvfb -displayfd 3 -screen 0 1280x1024x24 3>"$data/display" 2>/dev/null &
xvfb=$!
trap 'kill "$xvfb" 2>/dev/null || true' EXIT
for _ in $(seq 50); do [ -s "$data/display" ] && break; sleep 0.1; done
test -s "$data/display" || { echo "Xvfb did not start" >&2; exit 1; }

DISPLAY=":$(cat "$data/display")" dotnet "$exe" --screen lobby --frames 1000000 --data-dir "$data/game" > "$data/out.txt" 2>&1 &
game=$!
for _ in $(seq 600); do grep -q HOME_SCREEN_LAUNCH "$data/game/analytics.jsonl" 2>/dev/null && break; sleep 0.1; done
sleep 2
kill -0 "$game" 2>/dev/null || { cat "$data/out.txt" >&2; echo "the game ended before the display went" >&2; exit 1; }
before="$(cat "$data/game/default.sav" 2>/dev/null || true)"
lines="$(wc -l < "$data/out.txt")"
{ kill -9 "$xvfb"; wait "$xvfb"; } 2>/dev/null || true
status=0
wait "$game" || status=$?
crash_note "$status" "the game whose display went away"
[ "$status" -eq 2 ] || { cat "$data/out.txt" >&2; echo "display gone: exit code $status, not 2" >&2; exit 1; }
[ "$(($(wc -l < "$data/out.txt") - lines))" -eq 1 ] || { cat "$data/out.txt" >&2; echo "display gone: not one line" >&2; exit 1; }
grep -q 'display went away' "$data/out.txt" || { cat "$data/out.txt" >&2; echo "display gone: the line does not say so" >&2; exit 1; }
grep -q '^{"creationTime"' "$data/game/default.sav" || { echo "display gone: nothing saved" >&2; exit 1; }
[ "$(cat "$data/game/default.sav")" != "$before" ] || { echo "display gone: the save was not written again" >&2; exit 1; }
grep -q '"APP_KILL"' "$data/game/analytics.jsonl" || { echo "display gone: no quit report" >&2; exit 1; }
echo "display gone during play: saved, quit reported, one line, exit 2"
