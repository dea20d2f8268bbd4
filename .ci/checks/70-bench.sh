#!/usr/bin/env bash
# The benchmark projects are outside the solution's build: keep them building and their harnesses running.
# They print figures only; nothing here judges a time.
set -euo pipefail

for project in Dicemoor.Bench Dicemoor.WindowBench; do
    timeout 300 dotnet build -c Release "bench/$project" >"$CI_TMP/$project-build.log" 2>&1 || {
        tail -20 "$CI_TMP/$project-build.log" >&2; echo "bench: $project build failed" >&2; exit 1; }
done
timeout 300 dotnet bench/Dicemoor.Bench/bin/Release/net10.0/Dicemoor.Bench.dll frames 200
timeout 300 dotnet bench/Dicemoor.Bench/bin/Release/net10.0/Dicemoor.Bench.dll simulate 2
timeout 300 dotnet bench/Dicemoor.Bench/bin/Release/net10.0/Dicemoor.Bench.dll heap 3

window=bench/Dicemoor.WindowBench/bin/Release/net10.0/Dicemoor.WindowBench.dll
# Without a display the window bench says so in one line and stops with code 2.
status=0
env -u DISPLAY -u WAYLAND_DISPLAY dotnet "$window" frames 1 >"$CI_TMP/windowbench-nodisplay.out" 2>&1 || status=$?
[ "$status" -eq 2 ] && grep -q 'need a display' "$CI_TMP/windowbench-nodisplay.out" || {
    cat "$CI_TMP/windowbench-nodisplay.out" >&2; echo "window bench without a display: exit $status, not 2 with a message" >&2; exit 1; }
# A short run of each under one X server: figures only (a few seconds of frames, one start-up of each kind).
timeout 150 xvfb-run -a -s "-screen 0 1200x2000x24" dotnet "$window" frames 1 --sizes 540x960 --warm 30 --frames 120
timeout 150 xvfb-run -a -s "-screen 0 1200x2000x24" dotnet "$window" startup 1
