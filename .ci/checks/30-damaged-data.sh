#!/usr/bin/env bash
# A damaged settings.db and a save file with its lines swapped each start fine, with the old files kept aside.
set -euo pipefail
exe=src/Dicemoor.Desktop/bin/Release/net10.0/Dicemoor.Desktop.dll
data="$CI_TMP/damaged-data"
rm -rf "$data"

dotnet "$exe" --headless --frames 300 --data-dir "$data" >/dev/null
test -s "$data/default.sav" || { echo "no save written by a first run" >&2; exit 1; }

head -c 4096 /dev/urandom > "$data/settings.db"
rm -f "$data/settings.db-wal" "$data/settings.db-shm"
cp "$data/settings.db" "$data/damaged.expected"
{ sed -n 2p "$data/default.sav"; sed -n 1p "$data/default.sav"; } > "$data/swapped"
cp "$data/swapped" "$data/default.sav"

dotnet "$exe" --headless --frames 300 --data-dir "$data" > "$data/out.txt" 2>&1 \
    || { cat "$data/out.txt" >&2; echo "the game did not start on damaged data" >&2; exit 1; }
cmp "$data/settings.db.damaged.1" "$data/damaged.expected" || { echo "settings.db not kept byte for byte" >&2; exit 1; }
cmp "$data/default.sav.bad.1" "$data/swapped" || { echo "swapped save not kept byte for byte" >&2; exit 1; }
grep -q '^{"creationTime"' "$data/default.sav" || { echo "no fresh save written" >&2; exit 1; }
if grep -q '   at ' "$data/out.txt"; then cat "$data/out.txt" >&2; echo "a stack trace reached the console" >&2; exit 1; fi
echo "damaged settings.db and swapped save: started, both kept aside"
