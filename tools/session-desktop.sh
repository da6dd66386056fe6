#!/usr/bin/env bash
# A long scripted session of taps and drags in the window, in every game in turn, printing the
# process's memory once a minute: resident (VmRSS) and anonymous (RssAnon) from /proc, and the app's
# own last memory line (PLAYTIME_DEBUG_MEMORY: managed heap, textures, font atlases, sounds).
# Usage: tools/session-desktop.sh [minutes]   (default 30; needs xvfb and xdotool; builds Release first)
#   DESKTOP_EXE=path/to/Playtime.Desktop plays another build (the published native one) instead.
#   Prints one line a minute, then the growth after the first minute.
set -euo pipefail
cd "$(dirname "$0")/.."
minutes="${1:-30}"
if [ -z "${DESKTOP_EXE:-}" ]; then
  dotnet build src/Playtime.Desktop -c Release -v quiet -nologo >/dev/null
fi
app="${DESKTOP_EXE:-src/Playtime.Desktop/bin/Release/net10.0/Playtime.Desktop}"
data="$(mktemp -d)"
cleanup() {
  [ -n "${pid:-}" ] && kill "$pid" 2>/dev/null || true
  [ -n "${xvfb:-}" ] && kill "$xvfb" 2>/dev/null || true
  rm -rf "$data"
}
trap cleanup EXIT

# Always a private display: the session's taps must not land in anyone else's window.
exec {fd}<> <(:)
Xvfb -displayfd "$fd" -screen 0 1280x720x24 -nolisten tcp -noreset 2>/dev/null &
xvfb=$!
read -r -u "$fd" number
export DISPLAY=":$number"

PLAYTIME_DEBUG_MEMORY=60 "$app" --data-dir "$data" --mute --windowed --set Window:Width=1280 --set Window:Height=720 >"$data/out.log" 2>&1 &
pid=$!
window=""
for _ in $(seq 100); do
  window=$(xdotool search --pid "$pid" --name Playtime 2>/dev/null | head -1 || true)
  [ -n "$window" ] && break
  sleep 0.1
done
[ -n "$window" ] || { echo "no window appeared" >&2; cat "$data/out.log" >&2; exit 1; }
xdotool windowmove "$window" 0 0 2>/dev/null || true

status() { awk -v k="$1:" '$1 == k { print $2 }' "/proc/$pid/status"; }
mib() { awk -v kb="$1" 'BEGIN { printf "%.1f", kb / 1024 }'; }

# The button is held for a few ticks: the window samples the pointer once a tick (30 a second).
tap() { xdotool mousemove "$1" "$2" mousedown 1; sleep 0.1; xdotool mouseup 1; sleep "${3:-0.25}"; }
drag() { # x1 y1 x2 y2
  xdotool mousemove "$1" "$2" mousedown 1
  sleep 0.1
  for step in 1 2 3 4 5 6; do
    xdotool mousemove $(( $1 + ($3 - $1) * step / 6 )) $(( $2 + ($4 - $2) * step / 6 ))
    sleep 0.05
  done
  sleep 0.05
  xdotool mouseup 1
  sleep 0.2
}
back() { tap 73 63 1.5; }

# Layout at 1280 x 720 (virtual-screen pixels): the title's play button, the level grid's thirteen
# tiles (rows of five, five and three, 228 px apart), and in a game a spread of taps over the answers
# and drags from the upper row to the lower (the line games), which in the other games are harmless.
level_tiles=("184 215" "412 215" "640 215" "868 215" "1096 215" "184 410" "412 410" "640 410" "868 410" "1096 410" "412 604" "640 604" "868 604")
taps=("265 300" "640 300" "1015 300" "265 450" "640 450" "1015 450" "400 600" "880 600")
tops=(280 520 760 1000)

play_game() { # about 40 s of answers
  local end=$((SECONDS + 40))
  while [ "$SECONDS" -lt "$end" ]; do
    for a in "${taps[@]}"; do tap $a 0.4; done
    for from in "${tops[@]}"; do drag "$from" 260 "${tops[$((RANDOM % 4))]}" 577; done
    # A sticker earned: drag the first choice onto the page (on a game screen this is a harmless drag).
    drag 530 575 640 250
    sleep 0.5
  done
}

start=$SECONDS
next_report=60
first=""
echo "minute  VmRSS MiB  RssAnon MiB  threads  the app's own count"
printf '%6d  %9s  %11s  %7s\n' 0 "$(mib "$(status VmRSS)")" "$(mib "$(status RssAnon)")" "$(status Threads)"
round=0
tap 200 607 1.5
while [ $((SECONDS - start)) -lt $((minutes * 60)) ]; do
  tile=$((round % ${#level_tiles[@]}))
  # From the level grid into a game, and back to the grid (the sticker book returns there itself).
  tap ${level_tiles[$tile]} 1.5
  play_game
  back
  # Every other round once through the title and its play button as well.
  if [ $((round % 2)) -eq 1 ]; then
    back
    tap 200 607 1.5
  fi
  round=$((round + 1))
  elapsed=$((SECONDS - start))
  while [ "$elapsed" -ge "$next_report" ]; do
    rss=$(status VmRSS)
    kept=$( (grep '^memory:' "$data/out.log" || true) | tail -1 | sed -E 's/^memory: [0-9]+ s, //')
    printf '%6d  %9s  %11s  %7s  %s\n' $((next_report / 60)) "$(mib "$rss")" "$(mib "$(status RssAnon)")" "$(status Threads)" "$kept"
    [ -z "$first" ] && first=$rss
    last=$rss
    next_report=$((next_report + 60))
  done
done
kill -0 "$pid" 2>/dev/null || { echo "the game stopped during the session" >&2; cat "$data/out.log" >&2; exit 1; }
if [ -n "$first" ]; then
  echo "growth after the first minute: $(mib $((last - first))) MiB over $((minutes - 1)) minutes ($round rounds)"
fi
grep -c 'Error in' "$data/out.log" | sed 's/^/errors logged: /' || true
