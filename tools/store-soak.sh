#!/usr/bin/env bash
# Kills the save store with SIGKILL at random moments while it saves as fast as it can, and checks
# after every kill that progress.json holds one whole save (a flat object of 36 keys that all carry
# the same generation) and that no acknowledged save was lost: the store's process notes each
# generation whose flush returned, and the file must hold that generation or the one after it.
#   usage: tools/store-soak.sh [KILLS] [--control skip-flush|in-place]
#     KILLS defaults to 200; data goes to artifacts/store-soak/, or $SOAK_DATA_DIR.
#     --control saves wrongly on purpose (acknowledges saves it never flushes, or writes over the file
#     in place); the soak must then report a failure, which shows that it can.
set -euo pipefail

kills=200 control=
while (($#)); do
    case $1 in
        --control) control=${2:?--control needs skip-flush or in-place}; shift 2 ;;
        *[!0-9]* | '') echo "usage: tools/store-soak.sh [KILLS] [--control skip-flush|in-place]" >&2; exit 2 ;;
        *) kills=$1; shift ;;
    esac
done

repo=$(cd "$(dirname "$0")/.." && pwd)
work=$repo/artifacts/store-soak
data=${SOAK_DATA_DIR:-$work/data}
tool=$work/bin/FourDoors.StoreSoak
acks=$work/acks
output=$work/tool-output

command -v jq >/dev/null || { echo "store-soak: needs jq to check the save file" >&2; exit 2; }

if ! build_output=$(dotnet build "$repo/tools/FourDoors.StoreSoak" -c Release -o "$work/bin" --nologo 2>&1); then
    echo "$build_output" >&2
    exit 2
fi

rm -rf "$data"
mkdir -p "$data"
save=$data/progress.json

# Prints the generation of a whole save; fails for anything else (an empty file included).
whole_save() {
    jq -se 'if length == 1 and (.[0] | type == "object" and length == 36
                and ([.[] | type == "number" and . == floor] | all) and ([.[]] | unique | length == 1))
            then .[0].Key01Save else error("not one whole save") end' "$save" 2>/dev/null
}

report_bad() { # KIND REASON
    echo "store-soak: kill $run left $1 save: $2" >&2
    { head -c 400 "$save" 2>/dev/null || printf '(no save file)'; echo; } >&2
    cp "$save" "$work/$1-$run.json" 2>/dev/null || true
}

intact=0 damaged=0 lost=0 acknowledged=0
floor=0 # no save on disk may be older than this: the last generation acknowledged or seen whole
for ((run = 1; run <= kills; run++)); do
    token=$run-$RANDOM$RANDOM
    : >"$acks" # emptied here, before the tool starts, so only this run's lines are in it
    "$tool" loop "$data" "$acks" "$token" ${control:+"$control"} >"$output" 2>&1 &
    pid=$!
    begun=
    for ((wait = 0; wait < 2000; wait++)); do
        begun=$(sed -n "s/^looping $token from generation \([0-9]*\)\$/\1/p" "$acks")
        [[ -n $begun ]] && break
        kill -0 "$pid" 2>/dev/null || break
        sleep 0.01
    done
    if [[ -z $begun ]]; then
        echo "store-soak: the tool did not start (run $run):" >&2
        cat "$output" >&2
        kill -KILL "$pid" 2>/dev/null || true
        exit 2
    fi

    sleep "0.0$(printf '%02d' $((RANDOM % 30 + 1)))"
    kill -KILL "$pid" 2>/dev/null || { echo "store-soak: the tool ended by itself:" >&2; cat "$output" >&2; exit 2; }
    wait "$pid" 2>/dev/null || true

    run_acks=$(grep -acE '^saved [0-9]+ ok$' "$acks" || true)
    acknowledged=$((acknowledged + run_acks))
    last_ack=$(grep -aE '^saved [0-9]+ ok$' "$acks" | tail -n 1 | cut -d ' ' -f 2 || true)
    ((${last_ack:-0} > floor)) && floor=$last_ack
    # One flush at a time: the file may be one generation past the last acknowledged one, no more.
    ceiling=$((${last_ack:-$((begun - 1))} + 1))

    if [[ ! -e $save ]]; then
        if ((floor == 0)); then
            intact=$((intact + 1)) # killed before its first save ever finished
        else
            lost=$((lost + 1))
            report_bad lost "no save file, though generation $floor was saved"
        fi
    elif ! generation=$(whole_save); then
        damaged=$((damaged + 1))
        report_bad damaged "not one whole save (last good generation $floor)"
    elif ((generation < floor)); then
        lost=$((lost + 1))
        report_bad lost "generation $generation, though generation $floor was saved"
    elif ((generation > ceiling)); then
        damaged=$((damaged + 1))
        report_bad damaged "generation $generation was never saved (at most $ceiling)"
    else
        intact=$((intact + 1))
        floor=$generation
    fi
done

set_aside=$(find "$data" -name 'progress.json.damaged-*' | wc -l)
logged_errors=$(grep -c '^ERROR ' "$data/fourdoors.log" 2>/dev/null || true)
leftovers=$(find "$data" -name 'progress.json.tmp-*' | wc -l)
timing=$("$tool" time "$(mktemp -d -p "$work" timing.XXXXXX)" 1000)
rm -rf "$work"/timing.*

echo "last generation $floor; $acknowledged flushes acknowledged; $set_aside saves set aside as damaged;" \
    "${logged_errors:-0} errors logged; $leftovers temp files from the last kill (removed at next start)"
echo "$timing"
echo "$kills kills, $intact intact, $damaged damaged, $lost lost, in ${SECONDS} s${control:+ (control: $control)}"
if ((acknowledged == 0)); then
    echo "store-soak: no flush was acknowledged, so nothing was proved" >&2
    exit 1
fi
((damaged == 0 && lost == 0 && set_aside == 0 && ${logged_errors:-0} == 0))
