#!/usr/bin/env bash
# Plays every shipped level with the good and the bad autopilot over a set of seeds and prints
# the runner's place in each run, so the levels' difficulty can be checked after a change.
#
#   tools/level-table.sh [levels] [seeds] [parallel runs] [autopilots]
#   tools/level-table.sh "1 2 3" "1 2 3 4 5 6 7 8" 4 "good"
#
# Defaults: levels 1-12, seeds 1-8, 4 runs at a time, both autopilots ("good bad"). Each run is headless, starts at its level
# on a fresh store (no upgrades bought) and plays that one level. A place ending in "x" is a run
# that ended before the runner reached the finish (a second slow-down gate, the race clock).
# Wins are places 1-3; "time" is the race clock of the won runs.
set -euo pipefail

levels=${1:-"1 2 3 4 5 6 7 8 9 10 11 12"}
seeds=${2:-"1 2 3 4 5 6 7 8"}
parallel=${3:-4}
modes=${4:-"good bad"}

root=$(cd "$(dirname "$0")/.." && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

dotnet build "$root/src/DashDerby" -c Release -o "$work/bin" -v quiet -nologo >"$work/build.log" 2>&1 \
    || { cat "$work/build.log"; exit 1; }

# One run: writes "<mode> <level> <seed> <place> <time>" to its own file.
run_one() {
    local mode=$1 level=$2 seed=$3 flag=--autoplay
    [ "$mode" = bad ] && flag=--autoplay-bad
    local name="$work/$mode-$level-$seed"
    "$work/bin/DashDerby" --headless "$flag" --levels 1 --level "$level" --seed "$seed" \
        --store "$name.store.json" --frames 200000 >"$name.log" 2>&1 || true
    local line place time finished
    line=$(grep -m1 "^level $level: " "$name.log" || true)
    place=$(sed -n 's/.* place \([0-9-]*\) .*/\1/p' <<<"$line")
    time=$(sed -n 's/.* time \([0-9:.-]*\) .*/\1/p' <<<"$line")
    finished=$(grep -m1 '^runner: place' "$name.log" | sed -n 's/.*isFinish \([A-Za-z]*\).*/\1/p')
    [ -z "$place" ] && place="?"
    [ "$finished" = True ] || place="${place}x"
    echo "$mode $level $seed $place ${time:--}" >"$name.result"
}
export -f run_one
export work

for mode in $modes; do for level in $levels; do for seed in $seeds; do
    echo "$mode $level $seed"
done; done; done | xargs -P "$parallel" -n 3 bash -c 'run_one "$@"' _

# The table: one row per level, the places in seed order, the wins and the won runs' times.
header="| level" rule="| ---"
for mode in $modes; do
    header="$header | $mode: places (seeds $seeds) | $mode wins" rule="$rule | --- | ---"
    if [ "$mode" = good ]; then header="$header | good time (s)" rule="$rule | ---"; fi
done
echo "$header |"
echo "$rule |"
for level in $levels; do
    row="| $level"
    for mode in $modes; do
        places="" wins=0 n=0 lo="" hi=""
        for seed in $seeds; do
            read -r _ _ _ place time <"$work/$mode-$level-$seed.result"
            places="$places $place"; n=$((n + 1))
            if [[ $place =~ ^[123]$ ]]; then
                wins=$((wins + 1))
                secs=$(awk -F: '{ printf "%d", $1 * 60 + $2 }' <<<"$time")
                [ -z "$lo" ] || [ "$secs" -lt "$lo" ] && lo=$secs
                [ -z "$hi" ] || [ "$secs" -gt "$hi" ] && hi=$secs
            fi
        done
        row="$row |$places | $wins/$n"
        if [ "$mode" = good ]; then row="$row | ${lo:--}${hi:+–$hi}"; fi
    done
    echo "$row |"
done
