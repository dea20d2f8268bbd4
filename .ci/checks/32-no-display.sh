#!/usr/bin/env bash
# Without a display the game says so in one line and exits with code 2.
set -euo pipefail
exe=src/Dicemoor.Desktop/bin/Release/net10.0/Dicemoor.Desktop.dll
data="$CI_TMP/no-display"

for display in "" ":93"; do
    status=0
    if [ -z "$display" ]; then
        env -u DISPLAY -u WAYLAND_DISPLAY dotnet "$exe" --frames 10 --data-dir "$data" > "$CI_TMP/no-display.out" 2>&1 || status=$?
    else
        env -u WAYLAND_DISPLAY DISPLAY="$display" dotnet "$exe" --frames 10 --data-dir "$data" > "$CI_TMP/no-display.out" 2>&1 || status=$?
    fi
    [ "$status" -eq 2 ] || { cat "$CI_TMP/no-display.out" >&2; echo "exit code $status, not 2 (DISPLAY='$display')" >&2; exit 1; }
    [ "$(wc -l < "$CI_TMP/no-display.out")" -eq 1 ] || { cat "$CI_TMP/no-display.out" >&2; echo "more than one line" >&2; exit 1; }
    grep -q -- '--headless' "$CI_TMP/no-display.out" || { echo "the line does not mention --headless" >&2; exit 1; }
done
echo "no display: one line, exit code 2"
