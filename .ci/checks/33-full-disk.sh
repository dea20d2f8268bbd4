#!/usr/bin/env bash
# A played data folder on a small tmpfs filled to the last byte: three starts, none crashes, none sets the
# settings aside; once space is back every balance and setting is still there.
set -euo pipefail
source .ci/crash-dumps.sh
exe=src/Dicemoor.Desktop/bin/Release/net10.0/Dicemoor.Desktop.dll
# Every balance as it was, or lower by no more than the reports say was spent since; no setting lost.
kept() {
    local -a b a
    read -r -a b <<<"$1"
    read -r -a a <<<"$2"
    local lost=0 i
    for i in 1 3 5 7 9; do ((a[i] < b[i])) && lost=$((lost + b[i] - a[i])); done
    ((lost <= a[11] - b[11] && a[13] >= b[13]))
}
work="$CI_TMP/full-disk"
rm -rf "$work"
mkdir -p "$work/mnt"

if [ "$(id -u)" -ne 0 ] || ! mount -t tmpfs -o size=4m tmpfs "$work/mnt" 2>/dev/null; then
    echo "full disk: SKIPPED, mounting a tmpfs needs root (user $(id -un))"
    exit 0
fi
trap 'umount "$work/mnt" 2>/dev/null || true' EXIT

dotnet "$exe" --headless --screen lobby --frames 600 --data-dir "$work/played" >/dev/null
before="$(dotnet "$exe" --check-data --data-dir "$work/played")"
cp -a "$work/played" "$work/mnt/data"
# To the last byte: big blocks, then single bytes.
dd if=/dev/zero of="$work/mnt/fill" bs=64k 2>/dev/null || true
dd if=/dev/zero of="$work/mnt/fill.last" bs=1 2>/dev/null || true
[ "$(df --output=avail "$work/mnt" | tail -1 | tr -d ' ')" -eq 0 ] || { df "$work/mnt" >&2; echo "full disk: the tmpfs is not full" >&2; exit 1; }

for i in 1 2 3; do
    status=0
    dotnet "$exe" --headless --frames 300 --data-dir "$work/mnt/data" > "$work/start$i.txt" 2>&1 || status=$?
    crash_note "$status" "full-disk start $i"
    [ "$status" -eq 0 ] || { cat "$work/start$i.txt" >&2; echo "full disk: start $i exited with $status" >&2; exit 1; }
    if grep -q '   at ' "$work/start$i.txt"; then cat "$work/start$i.txt" >&2; echo "full disk: a stack trace on start $i" >&2; exit 1; fi
    if ls "$work/mnt/data" | grep -q 'settings.db.damaged'; then echo "full disk: start $i set the settings aside as damaged" >&2; exit 1; fi
done
grep -q 'Progress cannot be saved right now' "$work/start1.txt" || { cat "$work/start1.txt" >&2; echo "full disk: the start did not say progress cannot be saved" >&2; exit 1; }

rm -f "$work/mnt/fill" "$work/mnt/fill.last"
dotnet "$exe" --headless --frames 300 --data-dir "$work/mnt/data" >/dev/null
after="$(dotnet "$exe" --check-data --data-dir "$work/mnt/data")"
kept "$before" "$after" || { echo "full disk: balances or settings lost: $before -> $after" >&2; exit 1; }
echo "full disk: 3 starts on a full tmpfs, no crash, nothing set aside; with space back: $after"
