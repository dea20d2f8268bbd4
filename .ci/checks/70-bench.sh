#!/usr/bin/env bash
# The benchmark project is outside the solution's build: keep it building and its harness running.
# It prints figures only; nothing here judges a time.
set -euo pipefail

timeout 300 dotnet build -c Release bench/Dicemoor.Bench >"$CI_TMP/bench-build.log" 2>&1 || {
    tail -20 "$CI_TMP/bench-build.log" >&2; echo "bench: build failed" >&2; exit 1; }
timeout 300 dotnet bench/Dicemoor.Bench/bin/Release/net10.0/Dicemoor.Bench.dll frames 200
timeout 300 dotnet bench/Dicemoor.Bench/bin/Release/net10.0/Dicemoor.Bench.dll simulate 2
