#!/usr/bin/env bash
# A settings file with its write version raised (header byte 18 above 2: SQLite only reads it) starts, keeps
# every setting, is kept as a copy and written afresh.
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
data="$CI_TMP/write-version"
rm -rf "$data"

dotnet "$exe" --headless --screen lobby --frames 600 --data-dir "$data" >/dev/null
before="$(dotnet "$exe" --check-data --data-dir "$data")"
printf '\003' | dd of="$data/settings.db" bs=1 seek=18 conv=notrunc 2>/dev/null
cp "$data/settings.db" "$CI_TMP/write-version.expected"

status=0
dotnet "$exe" --headless --frames 300 --data-dir "$data" > "$CI_TMP/write-version.out" 2>&1 || status=$?
crash_note "$status" "the start on a raised write version"
[ "$status" -eq 0 ] || { cat "$CI_TMP/write-version.out" >&2; echo "write version: exit code $status" >&2; exit 1; }
cmp "$data/settings.db.unwritable.1" "$CI_TMP/write-version.expected" || { echo "write version: the file was not kept byte for byte" >&2; exit 1; }
[ "$(od -An -tu1 -j18 -N1 "$data/settings.db" | tr -d ' ')" -le 2 ] || { echo "write version: settings.db was not written afresh" >&2; exit 1; }
after="$(dotnet "$exe" --check-data --data-dir "$data")"
kept "$before" "$after" || { echo "write version: balances or settings lost: $before -> $after" >&2; exit 1; }
echo "raised write version: started, kept as settings.db.unwritable.1, written afresh with every setting ($after)"
