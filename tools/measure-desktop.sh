#!/usr/bin/env bash
# Measures the desktop window under a virtual X display (software GL):
#   time from process start to the first frame drawn (the app logs it), peak resident memory,
#   and CPU use of one core on still screens (the app's title menu "MainScene", the level grid
#   "LevelScene", the backend's "Showcase") and while something animates ("ShowcaseLoop", and the
#   bubble game's rising bubbles).
# Usage: tools/measure-desktop.sh [runs]   (needs xvfb, and clang for the native build)
#   Measures the `dotnet run` build (Release) and then the native one (`dotnet publish`, NativeAOT).
#   PLAYTIME_APP=path/to/Playtime.Desktop measures that one build only.
#   Ends with the app's own start-up report of one run (PLAYTIME_DEBUG_STARTUP=1): when each phase
#   ended, resident memory, threads, assemblies and textures at the first frame.
#   Starts with a blank raylib window on the same display (tools/blank-window, built with cc when
#   there is one): the machine's floor, as the speed of the machine drifts from day to day.
#   The moving moments (with xdotool): the 1.5 s after a right answer in a line game (level 7) and in
#   the size game (level 1), and the bubble game's rising bubbles, in the 1280x720 window and in full
#   screen on a second display of 1920x1080, beside the blank window's full redraw at that size.
#   PLAYTIME_MOVING_ONLY=1 measures only those. PLAYTIME_DEBUG_REDRAW=SECONDS makes the app count
#   what it redraws (boxes, pixels, batches, overdraw) on standard error.
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-10}"
data="$(mktemp -d)"
trap 'rm -rf "$data"; [ -n "${xvfb:-}" ] && kill "$xvfb" 2>/dev/null; [ -n "${xvfb_full:-}" ] && kill "$xvfb_full" 2>/dev/null || true' EXIT
if [ -n "${PLAYTIME_APP:-}" ]; then
  apps=("$PLAYTIME_APP")
else
  dotnet build src/Playtime.Desktop -c Release -v quiet -nologo >/dev/null
  dotnet publish src/Playtime.Desktop -o "$data/native" -v quiet -nologo >/dev/null
  apps=(src/Playtime.Desktop/bin/Release/net10.0/Playtime.Desktop "$data/native/Playtime.Desktop")
fi

if [ -z "${DISPLAY:-}" ]; then
  exec {fd}<> <(:)
  Xvfb -displayfd "$fd" -screen 0 1280x720x24 -nolisten tcp -noreset 2>/dev/null &
  xvfb=$!
  read -r -u "$fd" number
  export DISPLAY=":$number"
fi

# Full screen at 1920x1080 on a display of its own.
exec {fd_full}<> <(:)
Xvfb -displayfd "$fd_full" -screen 0 1920x1080x24 -nolisten tcp -noreset 2>/dev/null &
xvfb_full=$!
read -r -u "$fd_full" number_full
full_display=":$number_full"

ticks=$(getconf CLK_TCK)

cpu_seconds() { # utime + stime of a pid, in seconds
  awk -v t="$ticks" '{ print ($14 + $15) / t }' "/proc/$1/stat"
}

# CPU share of one core of a running process over a window of seconds, after it has settled; then it is stopped.
share_of() { # pid settle window
  local pid=$1 settle=$2 window=$3
  sleep "$settle"
  local a; a=$(cpu_seconds "$pid")
  sleep "$window"
  local b; b=$(cpu_seconds "$pid")
  kill "$pid"; wait "$pid" 2>/dev/null || true
  # Two decimals below 10 %: a still screen is judged against half a per cent.
  awk -v a="$a" -v b="$b" -v w="$window" 'BEGIN { s = (b - a) / w * 100; printf (s < 10 ? "%.2f %%" : "%.1f %%"), s }'
}

cpu_share() { # scene settle window [extra args...]
  local scene=$1 settle=$2 window=$3; shift 3
  "$app" --data-dir "$data" --mute --scene "$scene" "$@" >/dev/null 2>&1 &
  share_of $! "$settle" "$window"
}

# Median, min and max of the "first frame ... N s" lines on standard input.
first_frame_summary() { # label
  { grep 'first frame' || true; } | sed -E 's/.* ([0-9.]+) s.*/\1/' | sort -n \
    | awk -v s="$1" '{ v[NR] = $1 } END { printf "first frame, %s: median %.3f s, min %.3f s, max %.3f s over %d warm runs\n", s, v[int((NR + 1) / 2)], v[1], v[NR], NR }'
}

# Over warm runs; a run too slow to log its first frame before the exit is left out rather than counted as 0.
first_frame() { # scene
  for _ in $(seq "$runs"); do
    "$app" --data-dir "$data" --mute --scene "$1" --exit-after 0.2 2>&1 | grep -m1 'first frame' || true
  done | first_frame_summary "$1"
}

# Peak resident set size (from /usr/bin/time -v) of a command.
peak_of() { # command...
  /usr/bin/time -v -o "$data/time.txt" "$@" >/dev/null 2>&1 || true
  awk -F: '/Maximum resident set size/ { gsub(/ /, "", $2); printf "%.0f MiB", $2 / 1024 }' "$data/time.txt"
}

peak_rss() { # scene seconds
  peak_of "$app" --data-dir "$data" --mute --scene "$1" --exit-after "$2"
}

measure() {
  echo "warming up..."
  "$app" --data-dir "$data" --mute --scene MainScene --exit-after 0.5 >/dev/null 2>&1 || true
  "$app" --data-dir "$data" --mute --scene Showcase --exit-after 0.5 >/dev/null 2>&1 || true

  first_frame MainScene
  first_frame Showcase

  echo "peak resident memory, MainScene (8 s):       $(peak_rss MainScene 8)"
  echo "peak resident memory, LevelScene (8 s):      $(peak_rss LevelScene 8)"
  echo "peak resident memory, ShowcaseLoop (5 s):    $(peak_rss ShowcaseLoop 5)"

  # The menus settle first: their pictures pop in and the mascot bobs a few times, then they hold still.
  # A still screen uses a few clock ticks in 10 s: 30 s tell 0.4 % from 0.6 %.
  echo "CPU, still menu MainScene, redraw on change: $(cpu_share MainScene 10 30)"
  echo "CPU, still LevelScene, redraw on change:     $(cpu_share LevelScene 10 30)"
  echo "CPU, still Showcase, redraw on change:       $(cpu_share Showcase 4 30)"
  echo "CPU, still Showcase, drawing every tick:     $(cpu_share Showcase 4 10 --set Window:AlwaysRedraw=true)"
  echo "CPU, animating ShowcaseLoop (bursts, tweens): $(cpu_share ShowcaseLoop 2 10)"
  echo "CPU, animating ShowcaseLoop, full redraws:   $(cpu_share ShowcaseLoop 2 10 --set Window:FullRedraw=true)"
  # The busiest game: from 6 s into a question, six to eight numbered bubbles rise at once.
  echo "CPU, bubble game afloat (GameScene, level 0): $(cpu_share GameScene 6 10 --level 0)"
  echo "CPU, the same, frame kept in a texture:      $(cpu_share GameScene 6 10 --level 0 --set Window:PresentChangedParts=false)"

  moving

  echo "start-up report of one MainScene run:"
  PLAYTIME_DEBUG_STARTUP=1 "$app" --data-dir "$data" --mute --scene MainScene --exit-after 0.2 2>&1 | grep '^startup:' || true
}

# Median of the numbers on standard input.
median() { sort -n | awk '{ v[NR] = $1 } END { if (NR) printf "%.1f %% (%d answers, %.1f-%.1f)", (v[int((NR + 1) / 2)] + v[int(NR / 2) + 1]) / 2, NR, v[1], v[NR]; else printf "no right answer" }'; }

# The app in a game on a display, window at its top left; sets $pid and $scale (window pixels per virtual pixel).
start_game() { # display level [args...]
  local display=$1 level=$2; shift 2
  DISPLAY=$display "$app" --data-dir "$data" --mute --level "$level" --trace-messages "$@" >"$data/moving.log" 2>&1 &
  pid=$!
  local window=""
  for _ in $(seq 100); do
    window=$(DISPLAY=$display xdotool search --pid "$pid" --name Playtime 2>/dev/null | head -1 || true)
    [ -n "$window" ] && break
    sleep 0.1
  done
  DISPLAY=$display xdotool windowmove "$window" 0 0 2>/dev/null || true
  scale=$([ "$display" = "$full_display" ] && echo 1.5 || echo 1)
}

# Virtual-screen pixels (1280x720) to the window's.
px() { awk -v v="$1" -v s="$scale" 'BEGIN { printf "%d", v * s }'; }

# The button is held for a few ticks: the window samples the pointer once a tick (30 a second).
press() { xdotool mousemove "$(px "$1")" "$(px "$2")" mousedown 1; sleep 0.1; }
drag_to() { # x1 y1 x2 y2, released at the end
  press "$1" "$2"
  for step in 1 2 3 4 5 6; do
    xdotool mousemove "$(px $(( $1 + ($3 - $1) * step / 6 )))" "$(px $(( $2 + ($4 - $2) * step / 6 )))"
    sleep 0.05
  done
  sleep 0.1
}

# The share of one core over the 1.5 s after an answer is let go (the last mouse-up), printed when it was right.
after_answer() {
  local right; right=$(grep -c ' OnCorrect ' "$data/moving.log" || true)
  xdotool mouseup 1
  local a; a=$(cpu_seconds "$pid")
  sleep 1.5
  local b; b=$(cpu_seconds "$pid")
  if [ "$(grep -c ' OnCorrect ' "$data/moving.log" || true)" -gt "$right" ]; then
    awk -v a="$a" -v b="$b" 'BEGIN { printf "%.1f\n", (b - a) / 1.5 * 100 }'
  fi
}

# A line game: each picture of the upper row dragged to each word of the lower until it meets its
# own; two questions of four right answers each.
line_party() { # display [args...]
  local display=$1; shift
  start_game "$display" 7 "$@"
  sleep 3
  local tops=(280 520 760 1000)
  for _ in 1 2; do
    for p in 0 1 2 3; do
      for w in 0 1 2 3; do
        DISPLAY=$display drag_to "${tops[$p]}" 260 "${tops[$w]}" 577
        local share; share=$(DISPLAY=$display after_answer)
        [ -n "$share" ] && { echo "$share"; break; }
      done
    done
    sleep 4
  done | median
  kill "$pid"; wait "$pid" 2>/dev/null || true
}

# The size game: each of the three bubbles tapped until the right one flies to the middle; six questions.
size_party() { # display [args...]
  local display=$1; shift
  start_game "$display" 1 "$@"
  sleep 3
  local xs=(266 640 1014)
  for _ in 1 2 3 4 5 6; do
    for b in 0 1 2; do
      DISPLAY=$display press "${xs[$b]}" 403
      local share; share=$(DISPLAY=$display after_answer)
      [ -n "$share" ] && { echo "$share"; break; }
    done
    sleep 3
  done | median
  kill "$pid"; wait "$pid" 2>/dev/null || true
}

moving() {
  echo "CPU, 1.5 s after a right answer, line game (level 7), window:      $(line_party "$DISPLAY" --windowed)"
  echo "CPU, 1.5 s after a right answer, size game (level 1), window:      $(size_party "$DISPLAY" --windowed)"
  echo "CPU, bubble game afloat, window:                                   $(cpu_share GameScene 6 10 --level 0 --windowed)"
  echo "CPU, 1.5 s after a right answer, line game, full screen 1920x1080: $(line_party "$full_display" --fullscreen)"
  echo "CPU, 1.5 s after a right answer, size game, full screen 1920x1080: $(size_party "$full_display" --fullscreen)"
  echo "CPU, bubble game afloat, full screen 1920x1080:                    $(DISPLAY=$full_display cpu_share GameScene 6 10 --level 0 --fullscreen)"
}

# The blank window, built against the raylib library the first build ships with.
blank_window() {
  local dir; dir=$(dirname "${apps[0]}")
  local lib
  for lib in "$dir/libraylib.so" "$dir/runtimes/linux-x64/native/libraylib.so" ""; do
    [ -f "$lib" ] && break
  done
  if [ -z "$lib" ] || ! command -v cc >/dev/null || ! command -v objdump >/dev/null; then
    echo "(no blank window: it needs cc, objdump and the app's libraylib.so)"
    return
  fi
  mkdir -p "$data/blank"
  cp "$lib" "$data/blank/libraylib.so"
  # The executable asks for the library by its versioned name.
  local soname; soname=$(objdump -p "$lib" | awk '/SONAME/ { print $2 }')
  [ -n "$soname" ] && [ "$soname" != libraylib.so ] && ln -sf libraylib.so "$data/blank/$soname"
  cc -O2 tools/blank-window/blank-window.c -o "$data/blank/blank-window" -L"$data/blank" -lraylib -Wl,-rpath,"$data/blank"
  local blank="$data/blank/blank-window"
  for _ in $(seq "$runs"); do "$blank"; done | first_frame_summary "blank window"
  echo "peak resident memory, blank window (8 s):    $(peak_of timeout 8 "$blank" loop)"
  "$blank" loop >/dev/null 2>&1 &
  echo "CPU, blank window redrawing at 30 fps:       $(share_of $! 2 10)"
  LP_NUM_THREADS=1 "$blank" loop >/dev/null 2>&1 &
  echo "CPU, the same, one GL thread (as the app):   $(share_of $! 2 10)"
  DISPLAY=$full_display "$blank" loop 1920 1080 >/dev/null 2>&1 &
  echo "CPU, blank window, 1920x1080 at 30 fps:      $(share_of $! 2 10)"
  DISPLAY=$full_display LP_NUM_THREADS=1 "$blank" loop 1920 1080 >/dev/null 2>&1 &
  echo "CPU, the same, one GL thread:                $(share_of $! 2 10)"
}

echo "== blank raylib window"
blank_window

for app in "${apps[@]}"; do
  echo "== $app"
  if [ -n "${PLAYTIME_MOVING_ONLY:-}" ]; then
    moving
  else
    measure
  fi
done
