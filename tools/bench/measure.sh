#!/usr/bin/env bash
# The game against the floor: the minimal Raylib-cs program (tools/bench/FourDoors.MinimalWindow,
# open a window, clear it), both Release builds, in one run under Xvfb and software GL, interleaved
# (game, minimal, game, minimal ...), RUNS of each (5 unless told), at each window size; every
# figure is min / median / max, and each game figure is set against the minimal one of the same run.
#
#   first title frame     process start to the first drawn frame (both programs log it), with the
#                         picture cache warm (a data folder filled by a run before) and empty (a
#                         fresh data folder every run)
#   hall entry            Start pressed to the hall's first drawn frame (the game logs it), warm / empty
#   busy frame            median time of a drawn frame over four hall turns in a row (most of the
#                         script's frames are turn frames) / of the minimal program's clear; the
#                         same over a room's inner fades (the red room's table view, in and back out,
#                         four times) and over the menu sliding in and out four times
#   peak memory           VmHWM: at the title 2 s after its first frame; after the hall is entered,
#                         warm and empty; after every hall view and door (tests/scripts/hall/doors.txt),
#                         in the game's content and in a copy with ten times the game scene's pictures
#                         (tools/bench/many-pictures.sh); with --walkthrough, after the whole game
#                         (tests/walkthrough/whole-game.txt, at the game's own pace: about 4 minutes a
#                         run, once at each size, cache empty), in both contents
#   idle CPU              utime + stime over 10 s (--idle) at the still title (from 2 s after the game
#                         logs its first still frame: the title's fade in and logo have ended), as a
#                         share of one core (once); the minimal program from 2 s after its first frame
#   rasterising           every SVG of the content at its size in the window, on one thread and on
#                         every core (tools/bench/FourDoors.RasterTime; once)
#
# Usage: tools/bench/measure.sh [--runs N] [--sizes "540x960 1080x1920 1440x2560"] [--idle SECONDS] [--walkthrough]
#   GAME_DLL=path/FourDoors.dll measures another build of the game (e.g. an older commit's) the
#   same way; the hall entry line is only in builds that log it.
# Prints a Markdown table per size on standard output; needs xvfb-run and Linux's /proc.
set -euo pipefail
cd "$(dirname "$0")/../.."

runs=5
sizes="540x960 1080x1920 1440x2560"
idle_seconds=10
walkthrough=""
while [ $# -gt 0 ]; do
  case "$1" in
    --runs) runs=$2; shift 2 ;;
    --sizes) sizes=$2; shift 2 ;;
    --idle) idle_seconds=$2; shift 2 ;;
    --walkthrough) walkthrough=1; shift ;;
    *) echo "usage: $0 [--runs N] [--sizes \"WxH ...\"] [--idle SECONDS] [--walkthrough]" >&2; exit 2 ;;
  esac
done

if [ -z "${MEASURE_IN_XVFB:-}" ]; then
  dotnet build -c Release src/FourDoors -nologo -v q >/dev/null
  dotnet build -c Release tools/bench/FourDoors.MinimalWindow -nologo -v q >/dev/null
  dotnet build -c Release tools/bench/FourDoors.RasterTime -nologo -v q >/dev/null
  MEASURE_IN_XVFB=1 exec xvfb-run -a -s "-screen 0 1600x2800x24" "$0" --runs "$runs" --sizes "$sizes" --idle "$idle_seconds" ${walkthrough:+--walkthrough}
fi

game=${GAME_DLL:-src/FourDoors/bin/Release/net10.0/FourDoors.dll}
# The timings are read from the game's plain log lines, which reach the terminal with --verbose;
# a build older than that switch printed them anyway: GAME_VERBOSE= measures one.
verbose=${GAME_VERBOSE---verbose}
minimal=tools/bench/FourDoors.MinimalWindow/bin/Release/net10.0/FourDoors.MinimalWindow.dll
rastertime=tools/bench/FourDoors.RasterTime/bin/Release/net10.0/FourDoors.RasterTime.dll
settle_seconds=2
ticks_per_second=$(getconf CLK_TCK)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export FOURDOORS_CONTENT=${FOURDOORS_CONTENT:-$PWD/content}

wait_for_line() { # FILE TEXT SECONDS
  for _ in $(seq 1 $(($3 * 10))); do
    grep -q "$2" "$1" && return 0
    sleep 0.1
  done
  echo "measure: no '$2' in $1 within $3 s" >&2
  return 1
}

number_after() { sed -n "s/.*$2 \\([0-9.]*\\).*/\\1/p" "$1" | head -1; }

peak_mb() { awk '/^VmHWM/ { printf "%d", $2 / 1024 }' "/proc/$1/status"; }

# started OUT COMMAND...: runs the program until its first frame (and the line in $also, if any),
# settles, records the first frame, peak memory, and (with $idle) idle CPU, then stops it.
started() {
  local out=$1
  shift
  "$@" >"$out" 2>/dev/null &
  local pid=$!
  wait_for_line "$out" "first frame drawn after" 90
  [ -n "${also:-}" ] && wait_for_line "$out" "$also" 90
  sleep "$settle_seconds"
  if [ -n "${idle:-}" ]; then
    local before after
    before=$(awk '{ print $14 + $15 }' "/proc/$pid/stat")
    sleep "$idle_seconds"
    after=$(awk '{ print $14 + $15 }' "/proc/$pid/stat")
    cpu=$(awk -v t="$((after - before))" -v hz="$ticks_per_second" -v s="$idle_seconds" 'BEGIN { printf "%.1f", 100 * t / hz / s }')
  fi
  peak=$(peak_mb "$pid")
  kill "$pid"
  wait "$pid" 2>/dev/null || true
  first=$(number_after "$out" "first frame drawn after")
}

# scripted OUT SCRIPT DATA SIZE [CONTENT]: a window script; records its peak memory and its log.
scripted() {
  local out=$1 script=$2 data=$3 size=$4 content=${5:-$FOURDOORS_CONTENT}
  FOURDOORS_CONTENT=$content dotnet "$game" --script "$script" --size "$size" $verbose --data-dir "$data" >"$out" 2>/dev/null &
  local pid=$! hwm=0 now
  while kill -0 "$pid" 2>/dev/null; do
    now=$(awk '/^VmHWM/ { print $2 }' "/proc/$pid/status" 2>/dev/null || true)
    [ -n "$now" ] && hwm=$now
    sleep 0.05
  done
  wait "$pid" || { echo "measure: $script failed at $size:" >&2; cat "$out" >&2; return 1; }
  peak=$((hwm / 1024))
}

fresh_warm() { rm -rf "$warm" && cp -r "$template" "$warm"; }

stats() { # VALUES... -> "min / median / max"
  printf '%s\n' "$@" | sort -g | awk '{ v[NR] = $1 } END { printf "%s / %s / %s", v[1], v[int((NR + 1) / 2)], v[NR] }'
}

median() { printf '%s\n' "$@" | sort -g | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }'; }

ratio() { awk -v a="$1" -v b="$2" 'BEGIN { if (b > 0) printf "%.2f x", a / b; else print "-" }'; }

row() { printf '| %s | %s | %s | %s |\n' "$@"; }

printf 'press NextScene\nwait-idle\n' >"$work/hall.txt"
{
  printf 'press NextScene\nwait-idle\n'
  for _ in 1 2 3 4; do printf 'press LeftButton\nwait-idle\n'; done
} >"$work/turns.txt"
{
  printf 'press NextScene\nwait-idle\npress DoorsOpen\nwait-idle\npress RedIn\nwait-idle\n'
  for _ in 1 2 3 4; do printf 'press Table01\nwait-idle\npress RedBack\nwait-idle\n'; done
} >"$work/fades.txt"
{
  printf 'press NextScene\nwait-idle\n'
  for _ in 1 2 3 4; do printf 'tap MenuButton\nwait-idle\ntap MenuCloseButton\nwait-idle\n'; done
} >"$work/menu.txt"
many="$work/many-content"
many_note=$(tools/bench/many-pictures.sh "$FOURDOORS_CONTENT" "$many" 10)

echo "Measured $(date -u '+%Y-%m-%d %H:%M UTC'): $(nproc) cores, $(awk '/MemTotal/ { printf "%.0f GB", $2 / 1048576 }' /proc/meminfo) memory, Xvfb and software GL (llvmpipe), $runs runs of each, interleaved"
echo "Game: $game"
echo "Ten times the pictures: $many_note"
for size in $sizes; do
  # A data folder with only a filled picture cache (no saved game): every warm run starts from a
  # copy. It is filled the way each warm measurement reads it: the title as played, then the hall.
  template="$work/template-$size"
  also="" idle="" started "$work/g.out" dotnet "$game" --size "$size" $verbose --data-dir "$template"
  dotnet "$game" --script "$work/hall.txt" --size "$size" $verbose --data-dir "$template" >/dev/null 2>&1
  find "$template" -maxdepth 1 -type f -delete
  warm="$work/warm"
  g_first_warm=() g_first_cold=() m_first=() g_title_peak=() m_peak=() m_frame=()
  g_hall_warm=() g_hall_cold=() g_hall_peak_warm=() g_hall_peak_cold=() g_busy=() g_views_peak=()
  g_fades=() g_menu=() g_many_peak=()
  for run in $(seq 1 "$runs"); do
    fresh_warm
    also="" idle="" started "$work/g.out" dotnet "$game" --size "$size" $verbose --data-dir "$warm"
    g_first_warm+=("$first") g_title_peak+=("$peak")
    also="frames drawn, median" idle="" started "$work/m.out" dotnet "$minimal" --size "$size"
    m_first+=("$first") m_peak+=("$peak") m_frame+=("$(number_after "$work/m.out" "median")")
    also="" idle="" started "$work/g.out" dotnet "$game" --size "$size" $verbose --data-dir "$work/cold-$size-$run"
    g_first_cold+=("$first")
    fresh_warm
    scripted "$work/h.out" "$work/hall.txt" "$warm" "$size"
    g_hall_warm+=("$(number_after "$work/h.out" "scene MainScene first drawn")") g_hall_peak_warm+=("$peak")
    scripted "$work/h.out" "$work/hall.txt" "$work/hall-cold-$size-$run" "$size"
    g_hall_cold+=("$(number_after "$work/h.out" "scene MainScene first drawn")") g_hall_peak_cold+=("$peak")
    fresh_warm
    scripted "$work/t.out" "$work/turns.txt" "$warm" "$size"
    g_busy+=("$(number_after "$work/t.out" "frames drawn, median")")
    fresh_warm
    scripted "$work/v.out" tests/scripts/hall/doors.txt "$warm" "$size"
    g_views_peak+=("$peak")
    fresh_warm
    scripted "$work/v.out" tests/scripts/hall/doors.txt "$warm" "$size" "$many"
    g_many_peak+=("$peak")
    fresh_warm
    scripted "$work/f.out" "$work/fades.txt" "$warm" "$size"
    g_fades+=("$(number_after "$work/f.out" "frames drawn, median")")
    fresh_warm
    scripted "$work/n.out" "$work/menu.txt" "$warm" "$size"
    g_menu+=("$(number_after "$work/n.out" "frames drawn, median")")
    rm -rf "$work/cold-$size-$run" "$work/hall-cold-$size-$run"
  done
  fresh_warm
  also="first still frame after" idle=1 started "$work/g.out" dotnet "$game" --size "$size" $verbose --data-dir "$warm"
  g_idle=$cpu g_still=$(number_after "$work/g.out" "first still frame after")
  also="frames drawn, median" idle=1 started "$work/m.out" dotnet "$minimal" --size "$size"
  m_idle=$cpu
  if [ -n "$walkthrough" ]; then
    scripted "$work/w.out" tests/walkthrough/whole-game.txt "$work/walk-$size" "$size"
    g_walk_peak=$peak
    scripted "$work/w.out" tests/walkthrough/whole-game.txt "$work/walk-many-$size" "$size" "$many"
    g_walk_many_peak=$peak
    rm -rf "$work/walk-$size" "$work/walk-many-$size"
  fi
  raster=$(dotnet "$rastertime" --size "$size" | sed 's/.*thread(s): //' | paste -sd/ | sed 's#/# / #')

  mf=$(median "${m_first[@]}") mp=$(median "${m_peak[@]}") mb=$(median "${m_frame[@]}")
  echo
  echo "### $size"
  echo
  row "what" "game: min / median / max" "minimal: min / median / max" "ratio of medians"
  row "---" "---" "---" "---"
  row "first title frame, cache warm (ms)" "$(stats "${g_first_warm[@]}")" "$(stats "${m_first[@]}")" "$(ratio "$(median "${g_first_warm[@]}")" "$mf")"
  row "first title frame, cache empty (ms)" "$(stats "${g_first_cold[@]}")" "" "$(ratio "$(median "${g_first_cold[@]}")" "$mf")"
  row "Start → first hall frame, cache warm (ms)" "$(stats "${g_hall_warm[@]:-}")" "" ""
  row "Start → first hall frame, cache empty (ms)" "$(stats "${g_hall_cold[@]:-}")" "" ""
  row "busy frame: hall turns / a clear (ms)" "$(stats "${g_busy[@]}")" "$(stats "${m_frame[@]}")" "$(ratio "$(median "${g_busy[@]}")" "$mb")"
  row "busy frame: a room's inner fades / a clear (ms)" "$(stats "${g_fades[@]}")" "" "$(ratio "$(median "${g_fades[@]}")" "$mb")"
  row "busy frame: the menu sliding / a clear (ms)" "$(stats "${g_menu[@]}")" "" "$(ratio "$(median "${g_menu[@]}")" "$mb")"
  row "peak memory, title (MB)" "$(stats "${g_title_peak[@]}")" "$(stats "${m_peak[@]}")" "$(ratio "$(median "${g_title_peak[@]}")" "$mp")"
  row "peak memory, hall, cache warm (MB)" "$(stats "${g_hall_peak_warm[@]}")" "" "$(ratio "$(median "${g_hall_peak_warm[@]}")" "$mp")"
  row "peak memory, hall, cache empty (MB)" "$(stats "${g_hall_peak_cold[@]}")" "" "$(ratio "$(median "${g_hall_peak_cold[@]}")" "$mp")"
  row "peak memory, every hall view and door (MB)" "$(stats "${g_views_peak[@]}")" "" "$(ratio "$(median "${g_views_peak[@]}")" "$mp")"
  row "peak memory, every hall view and door, ten times the pictures (MB)" "$(stats "${g_many_peak[@]}")" "" "$(ratio "$(median "${g_many_peak[@]}")" "$mp")"
  if [ -n "$walkthrough" ]; then
    row "peak memory, whole walkthrough, cache empty (MB)" "$g_walk_peak" "" "$(ratio "$g_walk_peak" "$mp")"
    row "peak memory, whole walkthrough, ten times the pictures, cache empty (MB)" "$g_walk_many_peak" "" "$(ratio "$g_walk_many_peak" "$mp")"
  fi
  row "title still (fade in and logo done, pictures made) after start (ms)" "$g_still" "" ""
  row "idle CPU over ${idle_seconds} s, still title (% of a core)" "$g_idle" "$m_idle" ""
  row "rasterising all content cold, 1 thread / $(nproc) (ms)" "$raster" "" ""
done
