#!/usr/bin/env bash
# Plays the real game (script mode, real file store) through the play scripts under tests/scripts
# and kills it with SIGKILL at a random moment of each run, mid-save included. After each kill it
# checks the save against the game's log: the store logs "Saving progress H" before a save and
# "Progress saved H" once it is on disk (H: the first 16 hex digits of the file's SHA-256), so the
# file must be the last save logged as done, or the one in flight after it; and the game, started
# again on that folder, must read it without setting it aside.
#   usage: tools/kill-soak.sh [TRIALS] [JOBS]   (default 1000 trials, 8 at a time)
#   KILL_SOAK_CONTROL=lose puts an empty save in place of every killed run's file, as a store that
#   lost its saves would; the soak must then report losses, which shows that it can.
set -euo pipefail
trials=${1:-1000} jobs=${2:-8}
repo=$(cd "$(dirname "$0")/.." && pwd)
work=${KILL_SOAK_DIR:-$repo/artifacts/kill-soak}
game=$work/bin/FourDoors
cd "$repo"
if ! build_output=$(dotnet build src/FourDoors -c Release -o "$work/bin" --nologo 2>&1); then
    echo "$build_output" >&2
    exit 2
fi
rm -rf "$work/runs" "$work/results"
mkdir -p "$work/runs" "$work/results"
printf 'wait 0.1\n' >"$work/restart.txt"

# The scripts whose runs save at least once, with how long a run takes (ms) and how many saves it makes.
mapfile -t scripts < <(find tests/scripts -name '*.txt' | sort)
measure() { # INDEX SCRIPT
    local data start ms saves
    data=$work/runs/measure-$1
    mkdir -p "$data"
    start=$(date +%s%N)
    "$game" --script "$2" --headless --data-dir "$data" >/dev/null 2>&1 || true
    ms=$((($(date +%s%N) - start) / 1000000))
    saves=$(grep -c '^Progress saved [0-9a-f]\{16\}$' "$data/fourdoors.log" 2>/dev/null) || saves=0
    ((saves == 0)) || echo "$2 $ms $saves" >"$work/runs/measure-$1.txt"
    rm -rf "$data"
}
for i in "${!scripts[@]}"; do
    measure "$i" "${scripts[i]}" &
    while (($(jobs -rp | wc -l) >= jobs)); do wait -n || true; done
done
wait
mapfile -t measured < <(cat "$work"/runs/measure-*.txt 2>/dev/null | sort)
rm -f "$work"/runs/measure-*.txt
((${#measured[@]} > 0)) || { echo "kill-soak: no script saves anything" >&2; exit 2; }

digest() { sha256sum "$1" | cut -c1-16; }

begun() { # LOG: how many saves the log shows begun
    local count
    count=$(grep -c '^Saving progress ' "$1" 2>/dev/null) || count=0
    echo "${count:-0}"
}

trial() { # N
    local n=$1 script ms saves data delay pid saved inflight file_digest verdict target waited extra
    read -r script ms saves <<<"${measured[RANDOM % ${#measured[@]}]}"
    data=$work/runs/$n
    mkdir -p "$data"
    "$game" --script "$script" --headless --data-dir "$data" >"$data/out" 2>&1 &
    pid=$!
    if ((RANDOM % 3 == 0)); then
        # Any moment of the run, startup included.
        delay=$((RANDOM % (ms + 50)))
        sleep "$(printf '%d.%03d' $((delay / 1000)) $((delay % 1000)))"
        delay="$delay ms"
    else
        # Around a save: once the log shows save number TARGET begun, a few milliseconds at most.
        target=$((RANDOM % saves + 1)) waited=0
        while (($(begun "$data/fourdoors.log") < target)) && kill -0 "$pid" 2>/dev/null && ((waited++ < 2000)); do
            sleep 0.001
        done
        extra=$((RANDOM % 4))
        ((extra == 0)) || sleep "0.00$extra"
        delay="save $target begun + $extra ms"
    fi
    kill -KILL "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true

    log=$data/fourdoors.log
    [[ ${KILL_SOAK_CONTROL:-} != lose ]] || printf '{\n}' >"$data/progress.json"
    saved=$(grep -a '^Progress saved [0-9a-f]\{16\}$' "$log" 2>/dev/null | tail -n 1 | cut -d ' ' -f 3 || true)
    # Saves begun after the last one that finished: at most the one in flight.
    inflight=$(awk '/^Progress saved [0-9a-f]+$/ { s = "" } /^Saving progress [0-9a-f]+$/ { s = $3 } END { print s }' "$log" 2>/dev/null || true)
    verdict=ok
    if [[ ! -e $data/progress.json ]]; then
        [[ -z $saved ]] || verdict="lost: no save file, though save $saved was done"
    else
        file_digest=$(digest "$data/progress.json")
        if [[ -n $saved && $file_digest != "$saved" && $file_digest != "$inflight" ]]; then
            verdict="lost: the file is $file_digest, the last save done was $saved (in flight: ${inflight:-none})"
        elif [[ -z $saved && -n $inflight && $file_digest == "$inflight" ]]; then
            verdict=ok
        fi
        if [[ $verdict == ok ]]; then
            mv "$log" "$log.killed" 2>/dev/null || true # killed before the log was opened
            "$game" --script "$work/restart.txt" --headless --data-dir "$data" >"$data/restart-out" 2>&1 || verdict="unreadable: the restart failed"
            if grep -aq 'damaged\|cannot be read' "$log" 2>/dev/null || [[ -n $(find "$data" -name 'progress.json.damaged-*') ]]; then
                verdict="unreadable: the restart set the save aside"
            fi
        fi
    fi
    [[ -z $inflight ]] || touch "$work/results/$n.midsave"
    if [[ -n $saved ]]; then echo "$verdict" >"$work/results/$n.flushed"; else echo "$verdict" >"$work/results/$n.none"; fi
    [[ $verdict == ok ]] && rm -rf "$data" || echo "trial $n ($script, killed at $delay): $verdict" >&2
}

for ((n = 1; n <= trials; n++)); do
    trial "$n" &
    while (($(jobs -rp | wc -l) >= jobs)); do wait -n || true; done
done
wait

total=$(find "$work/results" -type f ! -name '*.midsave' | wc -l)
midsave=$(find "$work/results" -name '*.midsave' | wc -l)
count() { { grep "$@" "$work"/results/*.flushed "$work"/results/*.none 2>/dev/null || true; } | wc -l; }
bad=$(count -L '^ok$')
lost=$(count -l '^lost')
unreadable=$(count -l '^unreadable')
after_save=$(find "$work/results" -name '*.flushed' | wc -l)
echo "${#measured[@]} scripts that save; $total kills ($after_save after at least one finished save, $midsave with a save begun and not logged as done), $lost lost a finished save, $unreadable unreadable, in ${SECONDS} s"
((total == trials && bad == 0))
