#!/usr/bin/env bash
# A settings file with its write version raised (header byte 18 above 2: SQLite only reads it) starts, keeps
# every setting, is kept as a copy and written afresh.
set -euo pipefail
source .ci/crash-dumps.sh
exe=src/Dicemoor.Desktop/bin/Release/net10.0/Dicemoor.Desktop.dll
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
read -r -a b <<<"$before"
read -r -a a <<<"$after"
[ "${a[*]:0:12}" = "${b[*]:0:12}" ] && ((a[13] >= b[13])) || { echo "write version: settings lost: $before -> $after" >&2; exit 1; }
echo "raised write version: started, kept as settings.db.unwritable.1, written afresh with every setting ($after)"
