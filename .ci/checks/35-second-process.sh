#!/usr/bin/env bash
# Two processes on one data folder: the second says so in one line and exits with code 2; the first plays on.
set -euo pipefail
source .ci/crash-dumps.sh
exe=src/Dicemoor.Desktop/bin/Release/net10.0/Dicemoor.Desktop.dll
data="$CI_TMP/second-process"
rm -rf "$data"

dotnet "$exe" --headless --frames 1000000000 --data-dir "$data" > "$CI_TMP/first.out" 2>&1 &
first=$!
trap 'kill "$first" 2>/dev/null || true' EXIT
for _ in $(seq 100); do [ -s "$data/settings.db" ] && break; sleep 0.1; done
sleep 0.5
kill -0 "$first" 2>/dev/null || { cat "$CI_TMP/first.out" >&2; echo "second process: the first one did not start" >&2; exit 1; }

status=0
dotnet "$exe" --headless --frames 300 --data-dir "$data" > "$CI_TMP/second.out" 2>&1 || status=$?
[ "$status" -eq 2 ] || { cat "$CI_TMP/second.out" >&2; echo "second process: exit code $status, not 2" >&2; exit 1; }
[ "$(wc -l < "$CI_TMP/second.out")" -eq 1 ] || { cat "$CI_TMP/second.out" >&2; echo "second process: more than one line" >&2; exit 1; }
grep -q 'already running' "$CI_TMP/second.out" || { cat "$CI_TMP/second.out" >&2; echo "second process: the line does not say so" >&2; exit 1; }
sleep 1
kill -0 "$first" 2>/dev/null || { cat "$CI_TMP/first.out" >&2; echo "second process: the first one did not play on" >&2; exit 1; }
kill -TERM "$first"
status=0
wait "$first" || status=$?
trap - EXIT
[ "$status" -eq 0 ] || { cat "$CI_TMP/first.out" >&2; echo "second process: the first one ended with $status" >&2; exit 1; }
# The lock dies with its process: a start after a kill -9 is not refused.
dotnet "$exe" --headless --frames 1000000000 --data-dir "$data" >/dev/null 2>&1 &
killed=$!
sleep 2
kill -9 "$killed"
wait "$killed" 2>/dev/null || true
dotnet "$exe" --headless --frames 100 --data-dir "$data" >/dev/null || { echo "second process: refused after the first was killed" >&2; exit 1; }
echo "two processes on one folder: the second gave one line and exit code 2, the first played on; a killed one locks nothing"
