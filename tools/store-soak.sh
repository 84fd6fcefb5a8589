#!/usr/bin/env bash
# Kills the save store with SIGKILL at random moments while it saves as fast as it can, and checks
# after every kill that progress.json still holds one whole save: a flat object of 36 keys that all
# carry the same generation, never older than the one seen before, never missing once it existed.
#   usage: tools/store-soak.sh [KILLS]   (default 200; data goes to artifacts/store-soak/, or $SOAK_DATA_DIR)
set -euo pipefail

kills=${1:-200}
repo=$(cd "$(dirname "$0")/.." && pwd)
work=$repo/artifacts/store-soak
data=${SOAK_DATA_DIR:-$work/data}
tool=$work/bin/FourDoors.StoreSoak

command -v jq >/dev/null || { echo "store-soak: needs jq to check the save file" >&2; exit 2; }

if ! build_output=$(dotnet build "$repo/tools/FourDoors.StoreSoak" -c Release -o "$work/bin" --nologo 2>&1); then
    echo "$build_output" >&2
    exit 2
fi

rm -rf "$data"
mkdir -p "$data"
save=$data/progress.json
started=$work/started

# Prints the generation of a whole save; fails for anything else (an empty file included).
whole_save() {
    jq -se 'if length == 1 and (.[0] | type == "object" and length == 36
                and ([.[] | type == "number" and . == floor] | all) and ([.[]] | unique | length == 1))
            then .[0].Key01Save else error("not one whole save") end' "$save" 2>/dev/null
}

intact=0 damaged=0 last=0
for ((run = 1; run <= kills; run++)); do
    "$tool" loop "$data" >"$started" 2>&1 &
    pid=$!
    for ((wait = 0; wait < 1000; wait++)); do
        grep -q '^looping' "$started" && break
        sleep 0.01
    done
    grep -q '^looping' "$started" || { echo "store-soak: the tool did not start:" >&2; cat "$started" >&2; kill -KILL "$pid"; exit 2; }

    sleep "0.0$(printf '%02d' $((RANDOM % 30 + 1)))"
    kill -KILL "$pid" 2>/dev/null || { echo "store-soak: the tool ended by itself:" >&2; cat "$started" >&2; exit 2; }
    wait "$pid" 2>/dev/null || true

    if [[ ! -e $save && $last -eq 0 ]]; then
        intact=$((intact + 1)) # killed before its first save ever finished
    elif generation=$(whole_save) && ((generation >= last)); then
        intact=$((intact + 1))
        last=$generation
    else
        damaged=$((damaged + 1))
        echo "store-soak: kill $run left a bad save (last good generation $last):" >&2
        { head -c 400 "$save" 2>/dev/null || printf '(no save file)'; echo; } >&2
        cp "$save" "$work/damaged-$run.json" 2>/dev/null || true
    fi
done

set_aside=$(find "$data" -name 'progress.json.damaged-*' | wc -l)
logged_errors=$(grep -c '^ERROR ' "$data/fourdoors.log" 2>/dev/null || true)
leftovers=$(find "$data" -name 'progress.json.tmp-*' | wc -l)
timing=$("$tool" time "$(mktemp -d -p "$work" timing.XXXXXX)" 1000)
rm -rf "$work"/timing.*

echo "last generation $last; $set_aside saves set aside as damaged; ${logged_errors:-0} errors logged; $leftovers temp files from the last kill (removed at next start)"
echo "$timing"
echo "$kills kills, $intact intact, $damaged damaged"
((damaged == 0 && set_aside == 0))
