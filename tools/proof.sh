#!/usr/bin/env bash
# Runs one of the game's long proof runs over the real content and prints its figures:
#   tools/proof.sh hunt [STEPS [SEEDS]]   the random player (default 8000 steps x 27 seeds); a failure
#                                          leaves a replay script under artifacts/hunt/seed-N/
#   tools/proof.sh saves [RANDOM]          every cut, bit flip, hand edit and odd file of each save in
#                                          tests/saves, plus RANDOM random edits (default 10000), through the game
#   tools/proof.sh cuts [STEPS]            the walkthrough quit, SIGKILLed and sent Home inside every step that
#                                          starts something (or STEPS of them); each save left must reach the
#                                          ending in a fresh process; a failure's save is kept under artifacts/cuts/
# Exit 0 when the run found nothing, 1 when it did, 2 for a build failure or a bad command line.
set -euo pipefail
repo=$(cd "$(dirname "$0")/.." && pwd)
bin=$repo/artifacts/proof-bin
if ! build_output=$(dotnet build "$repo/tools/FourDoors.Proof" -c Release -o "$bin" --nologo 2>&1); then
    echo "$build_output" >&2
    exit 2
fi
cd "$repo"
exec "$bin/FourDoors.Proof" "$@"
