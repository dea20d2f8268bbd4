#!/usr/bin/env bash
# Every screen opened with --screen at a phone size, the smallest size and a desktop size: each PNG is
# written under $CI_TMP/screens, listed, and must not be one flat colour.
set -euo pipefail

out="${CI_TMP:?}/screens"
mkdir -p "$out"
screens=(lobby match result wheel village map cities store items news settings consent adcard treats link setup raid)
sizes=(540x960 320x568 1920x1080)
exe_path=src/Dicemoor.Desktop/bin/Release/net10.0/Dicemoor.Desktop.dll

# Each window gets its own X server: on a shared one only one window has the focus, and the game
# pauses while it has none.
shoot() {
    local screen="$1" size="$2" server="$3" png="$out/$1-$2.png" rc=0
    for _ in 1 2; do
        rc=0
        timeout 180 xvfb-run -n "$server" -s "-screen 0 2000x1200x24" dotnet "$exe_path" --screen "$screen" --size "$size" --screenshot "$png" \
            >"$out/$screen-$size.log" 2>&1 || rc=$?
        # One more try, on another display, for a window killed by a signal or left without one (the
        # software GL driver under Xvfb, rarely) or an X server that could not start (its display taken).
        crash_note "$rc" "the $screen window at $size"
        [ "$rc" -ge 128 ] || grep -q -e 'Xvfb failed to start' -e 'window could not open' "$out/$screen-$size.log" || break
        server=$((server + 500))
    done
    if [ "$rc" -ne 0 ]; then
        echo "FAILED: $screen at $size" >&2
        grep -v '^ALSA lib' "$out/$screen-$size.log" | tail -5 >&2
        return 1
    fi
}
source .ci/crash-dumps.sh
export -f shoot crash_note
export out exe_path

jobs=()
server=$((200 + RANDOM % 500))
for screen in "${screens[@]}"; do
    for size in "${sizes[@]}"; do jobs+=("$screen $size $server"); server=$((server + 1)); done
done
# A few windows at a time: each one is a whole game process.
failed=0
printf '%s\n' "${jobs[@]}" | xargs -P 4 -L 1 bash -c 'shoot "$0" "$1" "$2"' || failed=1

for screen in "${screens[@]}"; do
    for size in "${sizes[@]}"; do
        png="$out/$screen-$size.png"
        if dotnet "$exe_path" --check-png "$png" >/dev/null 2>&1; then
            echo "  $png"
        else
            echo "  FLAT OR MISSING: $png" >&2
            failed=1
        fi
    done
done
exit "$failed"
