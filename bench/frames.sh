#!/usr/bin/env bash
# The game's window against the bare Raylib-cs window (bench/CaseShop.BareWindow), alternating within one run, under
# Xvfb with Mesa's software GL: cores while idle (CPU seconds over wall seconds), peak resident memory, the resident
# memory at the end of the measure (about ten seconds after a scene's start-up peak), and the first frame cold (fresh
# data folder) and warm. Prints one line a program and round, then the ratios, min and median.
#
#   bench/frames.sh                      # Release builds of this checkout
#   GAME=/path/CaseShop.dll bench/frames.sh    # another build of the game (a commit before, say)
#   GAME=/path/publish/CaseShop bench/frames.sh    # a player's build (dotnet publish -c Release -r linux-x64)
#   BEFORE=/path/CaseShop bench/frames.sh    # a build before, measured in turn with GAME's in the same rounds
#
# ROUNDS (3), SETTLE (5 s before measuring), MEASURE (8 s), SCENES (every measured scene) and OUT (a folder for the
# raw figures) may be set. Each scene's frame for the bare window is recorded with this checkout's game (--record-frame).
set -euo pipefail
cd "$(dirname "$0")/.."
repo=$PWD

ROUNDS=${ROUNDS:-3}
SETTLE=${SETTLE:-5}
MEASURE=${MEASURE:-8}
SCENES=${SCENES:-"Splash MainMenu ModeSelection Spray Acrylic Popit FillUp Marble PopitStill FillUpStill MarbleStill Painting"}
OUT=${OUT:-$(mktemp -d /tmp/caseshop-frames.XXXXXX)}
mkdir -p "$OUT"
RECORDER=$repo/src/CaseShop.Desktop/bin/Release/net10.0/CaseShop.dll
BARE=$repo/bench/CaseShop.BareWindow/bin/Release/net10.0/CaseShop.BareWindow.dll

dotnet build -c Release -v q --nologo src/CaseShop.Desktop >/dev/null
dotnet build -c Release -v q --nologo bench/CaseShop.BareWindow >/dev/null
GAME=${GAME:-$RECORDER}

# A display of our own: a number free in /tmp/.X11-unix, and a server that stayed up (another may have taken it).
display= xvfb= running=
cleanup() {
  [ -s "$OUT/running.pid" ] && kill "$(cat "$OUT/running.pid")" 2>/dev/null || true
  [ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null || true
}
trap cleanup EXIT
trap 'exit 130' INT TERM
for _ in $(seq 50); do
  n=$((RANDOM % 80 + 20))
  [ -e /tmp/.X11-unix/X$n ] && continue
  Xvfb :$n -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
  xvfb=$!
  for _ in $(seq 50); do [ -e /tmp/.X11-unix/X$n ] && break; sleep 0.1; done
  sleep 0.3
  if kill -0 "$xvfb" 2>/dev/null; then display=$n; break; fi
  xvfb=
done
[ -n "$display" ] || { echo "frames.sh: no display could be started" >&2; exit 1; }
export DISPLAY=:$display LIBGL_ALWAYS_SOFTWARE=1 GALLIUM_DRIVER=llvmpipe

ticks=$(getconf CLK_TCK)
cpu_ticks() { awk '{ print $14 + $15 }' "/proc/$1/stat"; }
peak_kb() { awk '/^VmHWM:/ { print $2 }' "/proc/$1/status"; }
resident_kb() { awk '/^VmRSS:/ { print $2 }' "/proc/$1/status"; }
# A build of the game is a .dll for the dotnet host, or a player's executable; use_build makes "game" the command that runs it.
use_build() { if [[ $1 == *.dll ]]; then game=(dotnet "$1"); else game=("$1"); fi; }
builds=(game); [ -n "${BEFORE:-}" ] && builds=(before game)
use_build "$GAME"
now() { date +%s.%N; }

# The game scene a measured name starts in: "Painting" is the spray scene with its glue bottle moved over the case;
# "PopitStill" and the like are the scene after one press on an empty place, which retires the hint's hand, so that
# nothing moves.
scene_of() { case $1 in Painting) echo Spray ;; *Still) echo "${1%Still}" ;; *) echo "$1" ;; esac; }

# The game's window's top-left corner, as "X Y".
window_corner() {
  local window X Y WIDTH HEIGHT SCREEN
  window=$(xdotool search --sync --onlyvisible --name '^CaseShop$' | head -1)
  eval "$(xdotool getwindowgeometry --shell "$window")"
  echo "$X $Y"
}

# Presses once on the sprinkles beside the mode's grid, where nothing is.
press_nowhere() {
  local x y
  read -r x y <<<"$(window_corner)"
  xdotool mousemove $((x + 500)) $((y + 720)) click 1
}

# Holds the glue bottle and moves it round one small patch of the case (so the step never ends) for $1 seconds.
paint() {
  local seconds=$1 X Y steps=() t=0 point
  read -r X Y <<<"$(window_corner)"
  while [ "$t" -lt $((seconds * 10)) ]; do
    for point in 340,400 380,400 380,440 340,440 360,420; do
      steps+=(mousemove $((X + ${point%,*})) $((Y + ${point#*,})) sleep 0.02)
    done
    t=$((t + 1))
  done
  xdotool mousemove $((X + 475)) $((Y + 400)) sleep 0.2 mousedown 1 sleep 0.2 "${steps[@]}" mouseup 1
}

# Starts a program, waits, measures its cores over MEASURE seconds, its peak memory and its memory at the end, then
# stops it. Prints "cores peak_mb end_mb". $1: "game SCENE DATA" or "bare MODE [FILE]".
measure() {
  local kind=$1; shift
  local log=$OUT/run.$$.log painter=
  if [ "$kind" = game ]; then
    "${game[@]}" --data-dir "$2" --scene "$(scene_of "$1")" --phone 3 --seed 7 --frames 100000000 >"$log" 2>&1 &
  else
    dotnet "$BARE" "$@" >"$log" 2>&1 &
  fi
  running=$!
  echo "$running" >"$OUT/running.pid"
  if [ "$kind" = game ] && [ "${1%Still}" != "$1" ]; then sleep 2; press_nowhere; sleep $((SETTLE - 2)); else sleep "$SETTLE"; fi
  if [ "$kind" = game ] && [ "$1" = Painting ]; then paint $((MEASURE + 1)) & painter=$!; sleep 0.6; fi
  local c0 t0 c1 t1 peak end
  c0=$(cpu_ticks "$running"); t0=$(now)
  sleep "$MEASURE"
  c1=$(cpu_ticks "$running"); t1=$(now)
  peak=$(peak_kb "$running")
  end=$(resident_kb "$running")
  [ -n "$painter" ] && wait "$painter" 2>/dev/null || true
  kill -TERM "$running"; wait "$running" 2>/dev/null || true
  running=
  : >"$OUT/running.pid"
  awk -v c=$((c1 - c0)) -v t0="$t0" -v t1="$t1" -v hz="$ticks" -v kb="$peak" -v end="$end" 'BEGIN { printf "%.3f %.0f %.0f\n", c / hz / (t1 - t0), kb / 1024, end / 1024 }'
}

# The first frame's time in ms, from the game's log or the bare window's output.
first_frame_game() { sed -n 's/.*First frame drawn \([0-9]*\) ms.*/\1/p' "$1/caseshop.log" | tail -1; }
first_frame_warm() {
  local data=$1 scene=$2
  "${game[@]}" --data-dir "$data" --scene "$(scene_of "$scene")" --phone 3 --seed 7 --frames 30 >/dev/null 2>&1
  first_frame_game "$data"
}
first_frame_bare() {
  dotnet "$BARE" clear >"$OUT/bare.$$.log" 2>&1 &
  running=$!
  for _ in $(seq 100); do grep -q "First frame" "$OUT/bare.$$.log" && break; sleep 0.05; done
  kill -TERM "$running"; wait "$running" 2>/dev/null || true
  running=
  sed -n 's/First frame shown after \([0-9]*\) ms./\1/p' "$OUT/bare.$$.log"
}

echo "Recording each scene's frame for the bare window (in $OUT)..."
for scene in $SCENES; do
  data=$(mktemp -d "$OUT/record.XXXXXX")
  if [ "$scene" = Painting ]; then
    dotnet "$RECORDER" --data-dir "$data" --scene Spray --phone 3 --seed 7 --frames 100000000 --record-frame "$OUT/$scene.frame" >/dev/null 2>&1 &
    running=$!
    echo "$running" >"$OUT/running.pid"
    sleep "$SETTLE"; paint 3 & painter=$!; sleep 2
    kill -TERM "$running"; wait "$running" 2>/dev/null || true; wait "$painter" 2>/dev/null || true
    running=
  else
    dotnet "$RECORDER" --data-dir "$data" --scene "$(scene_of "$scene")" --phone 3 --seed 7 --frames 300 --record-frame "$OUT/$scene.frame" >/dev/null 2>&1
  fi
  [ -s "$OUT/$scene.frame" ] || { echo "frames.sh: no frame recorded for $scene" >&2; exit 1; }
done

raw=$OUT/figures.tsv
printf 'round\tprogram\tscene\tcores\tpeak_mb\tfirst_ms\tend_mb\n' >"$raw"
echo "Load average at the start: $(cut -d' ' -f1-3 /proc/loadavg)"
for round in $(seq "$ROUNDS"); do
  read -r cores peak end <<<"$(measure bare clear)"
  printf '%s\tclear\t-\t%s\t%s\t%s\t%s\n' "$round" "$cores" "$peak" "$(first_frame_bare)" "$end" >>"$raw"
  read -r cores peak end <<<"$(measure bare once)"
  printf '%s\tonce\t-\t%s\t%s\t-\t%s\n' "$round" "$cores" "$peak" "$end" >>"$raw"
  for scene in $SCENES; do
    for build in "${builds[@]}"; do
      if [ "$build" = before ]; then use_build "$BEFORE"; warm=before-warm; else use_build "$GAME"; warm=warm; fi
      data=$(mktemp -d "$OUT/data.XXXXXX")
      read -r cores peak end <<<"$(measure game "$scene" "$data")"
      printf '%s\t%s\t%s\t%s\t%s\t%s\t%s\n' "$round" "$build" "$scene" "$cores" "$peak" "$(first_frame_game "$data")" "$end" >>"$raw"
      printf '%s\t%s\t%s\t-\t-\t%s\t-\n' "$round" "$warm" "$scene" "$(first_frame_warm "$data" "$scene")" >>"$raw"
      cp "$data/caseshop.log" "$OUT/$scene.$build.round$round.log"
      rm -rf "$data"
    done
    read -r cores peak end <<<"$(measure bare replay "$OUT/$scene.frame")"
    printf '%s\treplay\t%s\t%s\t%s\t-\t%s\n' "$round" "$scene" "$cores" "$peak" "$end" >>"$raw"
    read -r cores peak end <<<"$(measure bare hold "$OUT/$scene.frame")"
    printf '%s\thold\t%s\t%s\t%s\t-\t%s\n' "$round" "$scene" "$cores" "$peak" "$end" >>"$raw"
  done
  echo "Round $round done; load average $(cut -d' ' -f1-3 /proc/loadavg)."
done
echo "Load average at the end: $(cut -d' ' -f1-3 /proc/loadavg)"
column -t "$raw"
echo
awk -f "$repo/bench/frames-summary.awk" "$raw"
echo "Raw figures and each game run's log are in $OUT."
