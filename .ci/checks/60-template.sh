#!/usr/bin/env bash
# The cooking template: a window run must show a drawn match, and a headless run must play one whole match.
set -euo pipefail

out="$CI_TMP/template"
mkdir -p "$out"
timeout 300 xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet run --project src/Dicemoor.Desktop -c Release --no-build -- \
    --template --frames 600 --screenshot "$out/shot.png" --data-dir "$out/window" >"$out/window.log" 2>&1 || {
    tail -20 "$out/window.log" >&2; echo "template: the window run failed" >&2; exit 1; }
test -s "$out/shot.png" || { echo "template: no screenshot written" >&2; exit 1; }
dotnet run --project src/Dicemoor.Desktop -c Release --no-build -- --check-png "$out/shot.png"

timeout 300 dotnet run --project src/Dicemoor.Desktop -c Release --no-build -- \
    --template --headless --frames 20000 --data-dir "$out/headless" >"$out/headless.log" 2>&1 || {
    tail -20 "$out/headless.log" >&2; echo "template: the headless match did not finish" >&2; exit 1; }
result="$(grep '^template match ' "$out/headless.log" | tail -1)"
echo "$result"
case "$result" in
    "template match you win"*|"template match bot wins"*|"template match tie"*) ;;
    *) echo "template: no result line" >&2; exit 1 ;;
esac

# Its menu's own screens, opened by their buttons: the daily-reward panel and the settings popup with its languages.
for screen in rewards settings; do
    timeout 300 xvfb-run -a -s "-screen 0 1280x1024x24" \
        dotnet run --project src/Dicemoor.Desktop -c Release --no-build -- \
        --template-screen "$screen" --screenshot "$out/$screen.png" --data-dir "$out/$screen" >"$out/$screen.log" 2>&1 || {
        tail -20 "$out/$screen.log" >&2; echo "template: the $screen screen did not open" >&2; exit 1; }
    dotnet run --project src/Dicemoor.Desktop -c Release --no-build -- --check-png "$out/$screen.png"
done
