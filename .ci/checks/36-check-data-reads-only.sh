#!/usr/bin/env bash
# --check-data on a damaged folder reports the damage and leaves every byte of the folder as it was.
set -euo pipefail
exe=src/Dicemoor.Desktop/bin/Release/net10.0/Dicemoor.Desktop.dll
data="$CI_TMP/check-reads-only"
rm -rf "$data"

dotnet "$exe" --headless --screen lobby --frames 600 --data-dir "$data" >/dev/null
# Damage past the header (the file still looks like a database), and a save with its lines swapped.
head -c 3000 /dev/urandom | dd of="$data/settings.db" bs=1 seek=4096 conv=notrunc 2>/dev/null
{ sed -n 2p "$data/default.sav"; sed -n 1p "$data/default.sav"; } > "$CI_TMP/swapped"
cp "$CI_TMP/swapped" "$data/default.sav"
sums() { (cd "$data" && find . -type f -print0 | sort -z | xargs -0 sha256sum); }
before="$(sums)"

status=0
dotnet "$exe" --check-data --data-dir "$data" > "$CI_TMP/check-reads-only.out" 2>&1 || status=$?
[ "$status" -eq 1 ] || { cat "$CI_TMP/check-reads-only.out" >&2; echo "check-data: exit code $status on damaged data, not 1" >&2; exit 1; }
grep -q 'unreadable: ' "$CI_TMP/check-reads-only.out" || { cat "$CI_TMP/check-reads-only.out" >&2; echo "check-data: the damage was not reported" >&2; exit 1; }
[ "$(sums)" = "$before" ] || { diff <(echo "$before") <(sums) >&2 || true; echo "check-data changed the folder it checked" >&2; exit 1; }
echo "--check-data on a damaged folder: reported ($(grep 'unreadable: ' "$CI_TMP/check-reads-only.out")), every byte as it was"
