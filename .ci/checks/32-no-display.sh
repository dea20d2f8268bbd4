#!/usr/bin/env bash
# Without a display the game says so in one line and exits with code 2.
set -euo pipefail
exe=src/Dicemoor.Desktop/bin/Release/net10.0/Dicemoor.Desktop.dll
data="$CI_TMP/no-display"

# A display number with no server behind it: no socket file, no abstract socket, no lock file, no TCP listener.
free_display() {
    local n
    for ((n = 93; n < 200; n++)); do
        [ -e "/tmp/.X11-unix/X$n" ] || [ -e "/tmp/.X$n-lock" ] && continue
        grep -q "@/tmp/.X11-unix/X$n\b" /proc/net/unix 2>/dev/null && continue
        (exec 3<>"/dev/tcp/127.0.0.1/$((6000 + n))") 2>/dev/null && continue
        echo ":$n"
        return 0
    done
    echo "no free display number between 93 and 199" >&2
    return 1
}
dead="$(free_display)"

for display in "" "$dead"; do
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
