#!/usr/bin/env bash
# Kills the real game with SIGKILL at random moments, about 20 times on one data folder. After every kill
# each stored file must still load, and no balance may have gone down by more than the reports say was spent.
set -euo pipefail
source .ci/crash-dumps.sh

app="src/Dicemoor.Desktop/bin/Release/net10.0/Dicemoor.Desktop.dll"
data="${CI_TMP:-$(mktemp -d)}/kill-loop"
kills="${KILLS:-20}"
screens=(lobby wheel store items cities news village result match settings)
mkdir -p "$data"

check() {
    local out
    if ! out=$(dotnet "$app" --check-data --data-dir "$data"); then
        echo "kill loop: stored data does not load after kill $1" >&2
        exit 1
    fi
    echo "$out"
}

# Balances on one line: coins gems hammers spins shields sinks.
numbers() { awk '{ print $2, $4, $6, $8, $10, $12 }' <<<"$1"; }

before=$(numbers "$(check 0)")
start=$SECONDS
RANDOM=$$
for ((i = 1; i <= kills; i++)); do
    screen=${screens[RANDOM % ${#screens[@]}]}
    dotnet "$app" --headless --screen "$screen" --frames 100000 --data-dir "$data" >/dev/null 2>&1 &
    pid=$!
    # 0.2 s to 2.2 s: from the middle of start-up to well into the screen's play.
    sleep "$(awk -v r=$RANDOM 'BEGIN { printf "%.2f", 0.2 + 2 * r / 32767 }')"
    kill -9 "$pid" 2>/dev/null || true
    status=0
    wait "$pid" 2>/dev/null || status=$?
    crash_note "$status" "kill loop run $i ($screen)"
    after=$(numbers "$(check "$i")")
    read -r c0 g0 h0 s0 sh0 k0 <<<"$before"
    read -r c1 g1 h1 s1 sh1 k1 <<<"$after"
    lost=0
    for pair in "$c0 $c1" "$g0 $g1" "$h0 $h1" "$s0 $s1" "$sh0 $sh1"; do
        read -r a b <<<"$pair"
        ((b < a)) && lost=$((lost + a - b))
    done
    spent=$((k1 - k0))
    if ((lost > spent)); then
        echo "kill loop: kill $i ($screen) lost $lost with only $spent spent: $before -> $after" >&2
        exit 1
    fi
    before=$after
done
# The game still starts normally on what the kills left.
dotnet "$app" --headless --frames 300 --data-dir "$data" >/dev/null
echo "kill loop: $kills kills in $((SECONDS - start)) s, every stored file loads, no balance lost without a spend ($before)"
