#!/usr/bin/env bash
# Installs, starts, reinstalls, upgrades and removes the Debian package on this machine, and starts the
# portable folder from a path with a space, checking each step; then checks the Windows zip's contents.
# Run as root (it uses apt) after deb.sh, tarball.sh and windows.sh; `.ci/run` runs it on every build.
# Needs xvfb, xdotool, x11-utils, python3, desktop-file-utils, appstream and unzip.
# The game plays with a home folder of its own here, so the real user's data is never touched.
set -euo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/common.sh"
id=org.example.Playtime
deb="$out/playtime_${version}_amd64.deb"
tarball="$out/playtime-$version-linux-x64.tar.gz"
zipfile="$out/playtime-$version-win-x64.zip"
for built in "$deb" "$tarball" "$zipfile"; do
  [ -f "$built" ] || { echo "missing $built: run tools/package/deb.sh, tarball.sh and windows.sh first" >&2; exit 1; }
done

work="$(mktemp -d)"
xvfb_pid=""
cleanup() {
  [ -z "$xvfb_pid" ] || kill "$xvfb_pid" 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT
step() { printf '\n== %s\n' "$*"; }
fail() { echo "FAILED: $*" >&2; exit 1; }

# A virtual display of our own, on a number nobody uses.
display_number=""
for n in $(seq 70 140); do
  if [ ! -e "/tmp/.X$n-lock" ] && [ ! -e "/tmp/.X11-unix/X$n" ]; then display_number=$n; break; fi
done
[ -n "$display_number" ] || fail "no free display number"
Xvfb ":$display_number" -screen 0 1280x720x24 -nolisten tcp >"$work/xvfb.log" 2>&1 &
xvfb_pid=$!
export DISPLAY=":$display_number"
for _ in $(seq 100); do xdpyinfo >/dev/null 2>&1 && break; sleep 0.1; done
xdpyinfo >/dev/null 2>&1 || fail "Xvfb did not start: $(cat "$work/xvfb.log")"

# A picture with fewer colours than this is a blank or nearly blank frame; the title has thousands.
check_frame() {
  local picture="$1" expect_width="$2" size
  [ -s "$picture" ] || fail "no screenshot $picture"
  read -r width height colours < <(python3 "$root/tools/package/png-colours.py" "$picture")
  echo "screenshot $width x $height, $colours colours"
  [ "$width" = "$expect_width" ] || fail "the screenshot is $width wide, not $expect_width"
  [ "$colours" -ge 100 ] || fail "the first frame is blank ($colours colours)"
}

# Every file of the data folder with its checksum, to compare before and after.
snapshot() { (cd "$1" && find . -type f -print0 | LC_ALL=C sort -z | xargs -0 sha256sum); }

home="$work/home"
data="$home/.local/share/Playtime"
mkdir -p "$home"
# The game as the desktop starts it: its default data folder in this home, the desktop entry's command.
as_user() { env -u XDG_DATA_HOME -u XDG_CACHE_HOME HOME="$home" "$@"; }

step "install $deb with apt"
dpkg-deb --info "$deb" | grep -Eq '^ +(preinst|postinst|prerm|postrm|config)( |$)' \
  && fail "the package has maintainer scripts"
apt-get install -y --no-install-recommends "$deb" >"$work/apt.log" 2>&1 || { cat "$work/apt.log"; fail "apt could not install it"; }
dpkg-query -W playtime

step "playtime --version"
command -v playtime >/dev/null || fail "playtime is not on the PATH"
shown="$(playtime --version)"
[ "$shown" = "$version" ] || fail "playtime --version says '$shown', not '$version'"
echo "$shown"

step "the installed desktop entry, metainfo, icons and manual page"
entry="/usr/share/applications/$id.desktop"
desktop-file-validate "$entry"
appstreamcli validate --no-net "/usr/share/metainfo/$id.metainfo.xml"
grep -qx "Categories=Education;Game;KidsGame;" "$entry" || fail "the entry is not under Education"
for size in 16 32 48 64 128 256 512; do
  icon="/usr/share/icons/hicolor/${size}x${size}/apps/$id.png"
  [ -f "$icon" ] || fail "no icon $icon"
done
[ -f /usr/share/man/man6/playtime.6.gz ] || fail "no manual page"
[ -f /usr/share/doc/playtime/copyright ] || fail "no copyright file"

step "start the desktop entry's command under Xvfb and look at its first frame"
read -r -a command < <(sed -n 's/^Exec=//p' "$entry")
wm_class="$(sed -n 's/^StartupWMClass=//p' "$entry")"
as_user env LD_DEBUG=files LD_DEBUG_OUTPUT="$work/loaded" \
  "${command[@]}" --mute --screenshot "$work/first.png" --after 2 >"$work/game.log" 2>&1 &
game=$!
window=""
for _ in $(seq 150); do
  window="$(xdotool search --name '^Playtime$' 2>/dev/null | head -n 1 || true)"
  [ -n "$window" ] && break
  sleep 0.1
done
[ -n "$window" ] || fail "no window appeared: $(cat "$work/game.log")"
xprop -id "$window" WM_CLASS | tee "$work/class"
grep -q "\"$wm_class\"\$" "$work/class" || fail "WM_CLASS does not end with the entry's StartupWMClass '$wm_class'"
# The icon is set once the window is open; give it until the screenshot is taken.
for _ in $(seq 50); do
  xprop -id "$window" _NET_WM_ICON 2>/dev/null | grep -o 'Icon ([0-9]* x [0-9]*)' > "$work/icons" || true
  [ -s "$work/icons" ] && break
  sleep 0.1
done
[ -s "$work/icons" ] || fail "the window has no icon (_NET_WM_ICON)"
echo "_NET_WM_ICON: $(tr '\n' ' ' < "$work/icons")"
wait "$game" || fail "the game exited with $?: $(cat "$work/game.log")"
check_frame "$work/first.png" 1280
[ -d "$data" ] || fail "the game kept no data in $data"
if grep -rqs "a tap shorter than a frame may be missed" "$data/logs"; then
  fail "the installed game cannot find the window library's functions: $(grep -rh "may be missed" "$data/logs")"
fi

step "every library the game loaded comes with the package's dependencies"
# LD_DEBUG names each library file as it is loaded, also those opened by name at run time.
needed="$(apt-cache depends --recurse --installed --no-recommends --no-suggests --no-conflicts --no-breaks \
  --no-replaces --no-enhances playtime | sed -n 's/^ *\(Pre\)\?Depends: <\?\([^ >]*\)>\?$/\2/p; s/^\([a-z0-9][^ ]*\)$/\1/p' | sort -u)"
loaded_files="$(grep -ho 'file=/[^ ;]*' "$work"/loaded.* | sed 's/^file=//' | sort -u)"
[ "$(wc -l <<<"$loaded_files")" -ge 10 ] || fail "the loader's trace names too few libraries to judge"
missing=""
for file in $loaded_files; do
  case "$file" in /usr/lib/playtime/*) continue ;; esac
  owner="$(dpkg -S "$(readlink -f "$file")" 2>/dev/null | head -n 1 | cut -d: -f1)" || true
  [ -n "$owner" ] || continue
  grep -qx "$owner" <<<"$needed" || missing="$missing $owner($file)"
done
[ -z "$missing" ] || fail "loaded from packages playtime does not depend on:$missing"
echo "all loaded libraries are covered"

step "a sticker in the data folder"
cat > "$data/preferences.json" <<'JSON'
{"ints":{"numberOfStickers":1,"savedStickerListNumber1":4},"floats":{"savedSticker1x":-2.5,"savedSticker1y":1.25,"savedSticker1z":0},"strings":{}}
JSON
snapshot "$data" > "$work/data.before"
wc -l < "$work/data.before"

step "install again over itself"
apt-get install -y --reinstall "$deb" >"$work/apt.log" 2>&1 || { cat "$work/apt.log"; fail "the reinstall failed"; }
snapshot "$data" | diff "$work/data.before" - || fail "the reinstall changed the data folder"

step "upgrade to a newer package"
dpkg-deb --raw-extract "$deb" "$work/newer"
sed -i "s/^Version: .*/Version: $version.1/" "$work/newer/DEBIAN/control"
dpkg-deb --root-owner-group --build "$work/newer" "$work/playtime_$version.1_amd64.deb" >/dev/null
apt-get install -y "$work/playtime_$version.1_amd64.deb" >"$work/apt.log" 2>&1 || { cat "$work/apt.log"; fail "the upgrade failed"; }
[ "$(dpkg-query -W -f '${Version}' playtime)" = "$version.1" ] || fail "the upgrade did not take"
snapshot "$data" | diff "$work/data.before" - || fail "the upgrade changed the data folder"

step "remove"
files="$(dpkg-query -L playtime)"
apt-get purge -y playtime >"$work/apt.log" 2>&1 || { cat "$work/apt.log"; fail "the removal failed"; }
left=""
while IFS= read -r path; do
  if [ -f "$path" ] || [ -L "$path" ]; then left="$left $path"; fi
done <<<"$files"
[ -z "$left" ] || fail "files left after removal:$left"
[ ! -e /usr/lib/playtime ] || fail "/usr/lib/playtime is left after removal"
! command -v playtime >/dev/null || fail "playtime is still on the PATH"
snapshot "$data" | diff "$work/data.before" - || fail "the removal changed the data folder"
echo "no file left; the data folder is as it was"

step "the portable folder, unpacked into a path with spaces and started from elsewhere"
unpacked="$work/Unpacked games/Play time"
mkdir -p "$unpacked" "$work/somewhere else"
tar -xzf "$tarball" -C "$unpacked"
folder="$unpacked/playtime-$version-linux-x64"
# The working directory holds a decoy settings file and no assets: the game must use its own.
printf '{"Window":{"Width":640,"Height":360}}\n' > "$work/somewhere else/appsettings.json"
sed -i 's/"Width": 1280/"Width": 1000/' "$folder/appsettings.json"
(cd "$work/somewhere else" && as_user "$folder/playtime" --mute --data-dir "$work/portable data" \
  --screenshot "$work/portable.png" --after 2) >"$work/portable.log" 2>&1 || fail "the portable game failed: $(cat "$work/portable.log")"
check_frame "$work/portable.png" 1000
[ "$("$folder/Playtime.Desktop" --version)" = "$version" ] || fail "the portable folder's version is not $version"

step "the Windows zip"
unzip -q "$zipfile" -d "$work/windows"
win="$work/windows/playtime-$version-win-x64"
pe_check() {
  [ "$(head -c 2 "$1")" = "MZ" ] || fail "$1 is not a Windows program"
  local at
  at=$(od -An -tu4 -j 60 -N 4 "$1" | tr -d ' ')
  [ "$(dd if="$1" bs=1 skip="$at" count=4 2>/dev/null | od -An -tx1 | tr -d ' ')" = "50450000" ] || fail "$1 has no PE header"
  # The machine field after the signature: 0x8664 is x86-64.
  [ "$(dd if="$1" bs=1 skip=$((at + 4)) count=2 2>/dev/null | od -An -tx1 | tr -d ' ')" = "6486" ] || fail "$1 is not for x86-64"
  echo "$(basename "$1"): PE, x86-64"
}
pe_check "$win/Playtime.Desktop.exe"
pe_check "$win/raylib.dll"
for required in appsettings.json assets/LICENSES.md assets/fonts/Andika-Regular.ttf assets/images/mascot/idle.png README.md; do
  [ -f "$win/$required" ] || fail "the zip has no $required"
done
[ "$(find "$win/assets" -type f | wc -l)" = "$(find "$root/assets" -type f | wc -l)" ] || fail "the zip's assets differ from the repository's"

# Debian's wine runs the Windows build well enough for a first frame: under Xvfb, with its default
# data folder, which must come out in %APPDATA%\Playtime of the wine user.
wine64=/usr/lib/wine/wine64
if [ -x "$wine64" ]; then
  step "the Windows build under wine"
  export WINEPREFIX="$work/wine" WINEDEBUG=-all WINEDLLOVERRIDES="mscoree,mshtml="
  "$wine64" wineboot --init >"$work/wineboot.log" 2>&1 || fail "wine could not set up: $(cat "$work/wineboot.log")"
  (cd "$win" && timeout 180 "$wine64" Playtime.Desktop.exe --mute --screenshot "$work/windows.png" --after 3) \
    >"$work/wine.log" 2>&1 || fail "the Windows build failed under wine: $(tail -n 20 "$work/wine.log")"
  check_frame "$work/windows.png" 1280
  appdata="$(find "$WINEPREFIX/drive_c/users" -maxdepth 4 -type d -path '*/AppData/Roaming/Playtime' | head -n 1)"
  [ -n "$appdata" ] || fail "the Windows build kept no data in %APPDATA%\\Playtime"
  echo "data folder: ${appdata#"$WINEPREFIX/"}"
  "${wine64%/*}/wineserver" -k 2>/dev/null || true
else
  echo "wine is not installed here: the Windows zip's contents are checked, the program is not started"
fi

printf '\nAll installation checks passed.\n'
