#!/usr/bin/env bash
# Headless for 20 s in a network namespace with no network, the reachability check on its default target:
# at most 3 connection attempts (one per 10 s of real time, however fast the frames go).
set -euo pipefail
exe=src/Dicemoor.Desktop/bin/Release/net10.0/Dicemoor.Desktop.dll
data="$CI_TMP/no-network"
rm -rf "$data"

command -v strace >/dev/null 2>&1 || { echo "no network: SKIPPED, strace is not installed (.ci/run installs it)"; exit 0; }
namespace=(unshare -n)
[ "$(id -u)" -eq 0 ] || namespace=(unshare -r -n)
"${namespace[@]}" true 2>/dev/null || { echo "no network: SKIPPED, cannot make a network namespace here (user $(id -un))"; exit 0; }

status=0
env -u DICEMOOR_REACHABILITY timeout -s TERM 20 "${namespace[@]}" strace -f -qq -e trace=connect -o "$data.trace" \
    dotnet "$exe" --headless --frames 1000000000 --data-dir "$data" >/dev/null 2>&1 || status=$?
[ "$status" -eq 124 ] || [ "$status" -eq 0 ] || { echo "no network: the game ended with $status" >&2; exit 1; }
attempts="$(grep -c 'htons(443)' "$data.trace" || true)"
((attempts >= 1 && attempts <= 3)) || { grep connect "$data.trace" | tail -5 >&2; echo "no network: $attempts connection attempts in 20 s" >&2; exit 1; }
echo "no network: $attempts connection attempts to the reachability target in 20 s headless"
