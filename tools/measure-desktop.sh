#!/usr/bin/env bash
# Measures the desktop window under a virtual X display (software GL):
#   time from process start to the first frame drawn (the app logs it), peak resident memory,
#   and CPU use of one core on a still screen and while something animates.
# Usage: tools/measure-desktop.sh [runs]   (needs xvfb; builds Release first)
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-10}"
config=Release
dotnet build src/Playtime.Desktop -c "$config" -v quiet -nologo >/dev/null
app="src/Playtime.Desktop/bin/$config/net10.0/Playtime.Desktop"
data="$(mktemp -d)"
trap 'rm -rf "$data"; [ -n "${xvfb:-}" ] && kill "$xvfb" 2>/dev/null || true' EXIT

if [ -z "${DISPLAY:-}" ]; then
  exec {fd}<> <(:)
  Xvfb -displayfd "$fd" -screen 0 1280x720x24 -nolisten tcp 2>/dev/null &
  xvfb=$!
  read -r -u "$fd" number
  export DISPLAY=":$number"
fi

ticks=$(getconf CLK_TCK)

cpu_seconds() { # utime + stime of a pid, in seconds
  awk -v t="$ticks" '{ print ($14 + $15) / t }' "/proc/$1/stat"
}

# CPU share of one core over a window of seconds, after the scene has settled.
cpu_share() { # scene settle seconds [extra args...]
  local scene=$1 settle=$2 window=$3; shift 3
  "$app" --data-dir "$data" --mute --scene "$scene" "$@" >/dev/null 2>&1 &
  local pid=$!
  sleep "$settle"
  local a; a=$(cpu_seconds "$pid")
  sleep "$window"
  local b; b=$(cpu_seconds "$pid")
  kill "$pid"; wait "$pid" 2>/dev/null || true
  awk -v a="$a" -v b="$b" -v w="$window" 'BEGIN { printf "%.1f %%", (b - a) / w * 100 }'
}

echo "warming up..."
"$app" --data-dir "$data" --mute --scene Showcase --exit-after 0.5 >/dev/null 2>&1 || true

firsts=()
for _ in $(seq "$runs"); do
  line=$("$app" --data-dir "$data" --mute --scene Showcase --exit-after 0.2 2>&1 | grep -m1 'first frame' || true)
  firsts+=("$(sed -E 's/.* ([0-9.]+) s.*/\1/' <<<"$line")")
done
printf '%s\n' "${firsts[@]}" | sort -n | awk '{ v[NR] = $1 } END { printf "first frame: median %.3f s, min %.3f s, max %.3f s over %d warm runs\n", v[int((NR + 1) / 2)], v[1], v[NR], NR }'

/usr/bin/time -v -o "$data/time.txt" "$app" --data-dir "$data" --mute --scene ShowcaseLoop --exit-after 5 >/dev/null 2>&1
rss=$(awk -F: '/Maximum resident set size/ { gsub(/ /, "", $2); print $2 }' "$data/time.txt")
awk -v k="$rss" 'BEGIN { printf "peak resident memory (5 s animating): %.0f MiB\n", k / 1024 }'

echo "CPU, still screen, redraw on change:    $(cpu_share Showcase 4 10)"
echo "CPU, still screen, drawing every tick:   $(cpu_share Showcase 4 10 --set Window:AlwaysRedraw=true)"
echo "CPU, animating (bursts, tweens):        $(cpu_share ShowcaseLoop 2 10)"
