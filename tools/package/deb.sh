#!/usr/bin/env bash
# Builds out/playtime_<version>_amd64.deb from the native build with Debian's own tools (dpkg-shlibdeps,
# dpkg-gencontrol's Installed-Size rule, help2man, dpkg-deb), then runs lintian on it.
# Needs dpkg-dev, help2man and lintian (Debian packages), besides the native build's clang and zlib1g-dev.
set -euo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/common.sh"
id=org.example.Playtime
deb="$out/playtime_${version}_amd64.deb"

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
stage="$work/playtime"
lib="$stage/usr/lib/playtime"
share="$stage/usr/share"

# The release date comes from the changelog's entry for this version, which must be there.
release_date="$(sed -n "s/^## \[$version\] - \([0-9-]*\)$/\1/p" "$root/CHANGELOG.md")"
if [ -z "$release_date" ]; then
  echo "CHANGELOG.md has no entry '## [$version] - YYYY-MM-DD'" >&2
  exit 1
fi

publish_native "$lib"
# raylib's library comes with its symbol table, where the game finds the window layer's own functions
# (they are not exported). Debian installs libraries stripped, so the functions' addresses are kept
# beside it as nm lists them, and the game reads that list where the table is gone.
nm --defined-only "$lib/libraylib.so" | awk '$2 == "T" || $2 == "t"' > "$lib/libraylib.so.symbols"
strip --strip-unneeded --remove-section=.comment --remove-section=.note "$lib/libraylib.so"
mkdir -p "$stage/usr/bin" "$share/applications" "$share/metainfo" "$share/doc/playtime" \
  "$share/man/man6" "$share/lintian/overrides"
install -m 755 "$root/packaging/linux/playtime" "$stage/usr/bin/playtime"
install -m 644 "$root/packaging/linux/$id.desktop" "$share/applications/$id.desktop"
install -m 644 "$root/packaging/linux/$id.metainfo.xml" "$share/metainfo/$id.metainfo.xml"
for icon in "$root"/packaging/linux/icons/*/"$id.png"; do
  size="$(basename "$(dirname "$icon")")"
  install -D -m 644 "$icon" "$share/icons/hicolor/$size/apps/$id.png"
done

# The copyright file: the stanzas by hand, then every licence text the assets ship, in Debian's form.
dep5_text() { sed -e 's/[[:space:]]*$//' -e 's/^$/./' -e 's/^/ /' "$1"; }
{
  cat "$root/packaging/debian/copyright.in"
  printf '\nLicense: MIT\n'
  dep5_text "$root/assets/licenses/MIT-fluent-emoji.txt"
  printf '\nLicense: OFL-1.1\n'
  dep5_text "$root/assets/licenses/OFL-andika.txt"
  printf '\nLicense: Flite\n'
  dep5_text "$root/assets/licenses/voice-flite-cmu-us-rms.txt"
} > "$share/doc/playtime/copyright"
for text in "$root"/assets/licenses/*; do
  if ! grep -q "$(basename "$text")" "$root/packaging/debian/copyright.in" "$0"; then
    echo "the copyright file does not carry $(basename "$text")" >&2
    exit 1
  fi
done

gzip -9n -c "$root/CHANGELOG.md" > "$share/doc/playtime/changelog.gz"
{
  printf 'playtime (%s) unstable; urgency=medium\n\n' "$version"
  printf '  * Release %s; its changes are in /usr/share/doc/playtime/changelog.gz.\n\n' "$version"
  printf ' -- The Playtime developers <support@example.org>  %s\n' "$(date -R -u -d "$release_date")"
} | gzip -9n > "$share/doc/playtime/changelog.Debian.gz"

# The manual page, made from the game's own --help.
mkdir -p "$work/bin"
printf '#!/bin/sh\nexec "%s/Playtime.Desktop" "$@"\n' "$lib" > "$work/bin/playtime"
chmod 755 "$work/bin/playtime"
help2man --no-info --section=6 --version-string="$version" --include="$root/packaging/linux/playtime.h2m" \
  --output="$work/playtime.6" "$work/bin/playtime"
gzip -9n -c "$work/playtime.6" > "$share/man/man6/playtime.6.gz"

install -m 644 "$root/packaging/debian/lintian-overrides" "$share/lintian/overrides/playtime"

# Ownership and modes as Debian wants them: root (dpkg-deb --root-owner-group), 755 folders and
# programs, 644 for everything else; the library is loaded, not run.
find "$stage" -type d -exec chmod 755 {} +
find "$stage" -type f -exec chmod 644 {} +
chmod 755 "$stage/usr/bin/playtime" "$lib/Playtime.Desktop"

# Dependencies: what the two ELF files link (dpkg-shlibdeps), and the libraries raylib opens at
# run time by name (the window's X, GL and sound libraries), which no tool can see in the files.
mkdir -p "$work/debian"
printf 'Source: playtime\n\nPackage: playtime\nArchitecture: amd64\n' > "$work/debian/control"
linked="$(cd "$work" && dpkg-shlibdeps -O "$lib/Playtime.Desktop" "$lib/libraylib.so" | sed -n 's/^shlibs:Depends=//p')"
opened="$(grep -v '^#' "$root/packaging/debian/runtime-libraries" | tr '\n' ' ' | sed 's/ *$//; s/ \+/, /g')"
depends="$linked, $opened"
installed_size="$(du -sk --apparent-size --exclude=DEBIAN "$stage" | cut -f1)"

mkdir -p "$stage/DEBIAN"
sed -e "s/@VERSION@/$version/" -e "s/@INSTALLED_SIZE@/$installed_size/" -e "s/@DEPENDS@/$depends/" \
  "$root/packaging/debian/control.in" > "$stage/DEBIAN/control"
(cd "$stage" && find usr -type f -print0 | sort -z | xargs -0 md5sum) > "$stage/DEBIAN/md5sums"
chmod 644 "$stage/DEBIAN/control" "$stage/DEBIAN/md5sums"

mkdir -p "$out"
dpkg-deb --root-owner-group -Zxz --build "$stage" "$deb"
echo "built $deb (installed size $installed_size KiB)"
echo "lintian:"
lintian --info --display-info "$deb" || { echo "lintian found errors" >&2; exit 1; }
