#!/usr/bin/env bash
# Measures, in one run on this machine under Xvfb, the game at its title and the minimal Raylib-cs
# program (tools/bench/FourDoors.MinimalWindow), both at 540 x 960, Release builds:
#   first frame   time from process start to the first drawn frame (each program logs it)
#   frame         median cost of one frame of the still title / of a clear, drawn as fast as it goes
#   idle CPU      utime + stime (/proc/PID/stat) over 10 s with no input, as a share of one core
#   peak memory   VmHWM (/proc/PID/status) at the end of those 10 s
# The game runs twice: cold (an empty data folder, so every picture is rasterised from its SVG) and
# warm (the same folder again, pictures read from the raster cache).
# Usage: tools/bench/measure.sh   (needs xvfb-run; prints a table on standard output)
set -euo pipefail
cd "$(dirname "$0")/../.."

if [ -z "${MEASURE_IN_XVFB:-}" ]; then
  dotnet build -c Release src/FourDoors -nologo -v q >/dev/null
  dotnet build -c Release tools/bench/FourDoors.MinimalWindow -nologo -v q >/dev/null
  MEASURE_IN_XVFB=1 exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi

game=src/FourDoors/bin/Release/net10.0/FourDoors.dll
minimal=tools/bench/FourDoors.MinimalWindow/bin/Release/net10.0/FourDoors.MinimalWindow.dll
idle_seconds=10
settle_seconds=3
ticks_per_second=$(getconf CLK_TCK)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

cpu_ticks() { awk '{ print $14 + $15 }' "/proc/$1/stat"; }

wait_for_line() { # FILE TEXT SECONDS
  for _ in $(seq 1 $(($3 * 10))); do
    grep -q "$2" "$1" && return 0
    sleep 0.1
  done
  echo "measure: no '$2' in $1 within $3 s" >&2
  return 1
}

first_frame_ms() { sed -n 's/.*first frame drawn after \([0-9]*\) ms.*/\1/p' "$1" | head -1; }

median_frame_ms() { sed -n 's/.* median \([0-9.]*\) ms per frame.*/\1/p' "$1" | head -1; }

# idle_run OUT COMMAND...: starts the program, waits for its first frame and for the start-up to
# settle, then measures its CPU over the idle seconds and its peak memory, and stops it.
idle_run() {
  local out=$1
  shift
  "$@" >"$out" 2>/dev/null &
  local pid=$!
  wait_for_line "$out" "first frame drawn after" 60
  sleep "$settle_seconds"
  local before after
  before=$(cpu_ticks "$pid")
  sleep "$idle_seconds"
  after=$(cpu_ticks "$pid")
  peak_kb=$(awk '/^VmHWM/ { print $2 }' "/proc/$pid/status")
  kill "$pid"
  wait "$pid" 2>/dev/null || true
  cpu_percent=$(awk -v t="$((after - before))" -v hz="$ticks_per_second" -v s="$idle_seconds" 'BEGIN { printf "%.1f", 100 * t / hz / s }')
  first_ms=$(first_frame_ms "$out")
}

row() { printf '| %-22s | %15s | %10s | %17s | %11s |\n' "$@"; }

data="$work/data"
idle_run "$work/game-cold.out" dotnet "$game" --size 540x960 --data-dir "$data"
game_cold=("$first_ms" "$cpu_percent" "$peak_kb")
idle_run "$work/game-warm.out" dotnet "$game" --size 540x960 --data-dir "$data"
game_warm=("$first_ms" "$cpu_percent" "$peak_kb")

printf 'wait-idle\nwait 5\n' >"$work/still-title.txt"
dotnet "$game" --script "$work/still-title.txt" --size 540x960 --data-dir "$data" >"$work/game-frames.out" 2>/dev/null
game_frame=$(median_frame_ms "$work/game-frames.out")

idle_run "$work/minimal.out" dotnet "$minimal"
minimal_frame=$(median_frame_ms "$work/minimal.out")

echo "Measured $(date -u +%Y-%m-%d) on $(nproc) cores, Xvfb 1280x1024x24, software GL; idle = ${idle_seconds} s after ${settle_seconds} s to settle"
echo
row "program" "first frame, ms" "frame, ms" "idle CPU, % core" "peak, MB"
row "----------------------" "---------------" "----------" "-----------------" "-----------"
row "game at title, cold" "${game_cold[0]}" "$game_frame" "${game_cold[1]}" "$((game_cold[2] / 1024))"
row "game at title, warm" "${game_warm[0]}" "$game_frame" "${game_warm[1]}" "$((game_warm[2] / 1024))"
row "minimal Raylib-cs" "$first_ms" "$minimal_frame" "$cpu_percent" "$((peak_kb / 1024))"
