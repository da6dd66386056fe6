#!/usr/bin/env bash
# Builds out/playtime-<version>-linux-x64.tar.gz: the native build with its assets and settings, the
# README, the changelog and the licences, in one folder that runs from wherever it is unpacked
# (the executable finds assets/ and appsettings.json beside itself, not in the working directory).
set -euo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/common.sh"
name="playtime-$version-linux-x64"
tarball="$out/$name.tar.gz"

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
folder="$work/$name"
publish_native "$folder"
install -m 644 "$root/README.md" "$root/CHANGELOG.md" "$folder/"
# Where every picture, voice and sound comes from, and the licence texts, at the top where one looks.
install -m 644 "$root/assets/LICENSES.md" "$folder/LICENSES.md"
printf '#!/bin/sh\n# Starts the game from wherever this folder is.\nexec "$(dirname "$(readlink -f "$0")")/Playtime.Desktop" "$@"\n' > "$folder/playtime"
chmod 755 "$folder/playtime" "$folder/Playtime.Desktop"

mkdir -p "$out"
# Owned by nobody in particular and dated by the release, so the same sources give the same archive.
release_date="$(sed -n "s/^## \[$version\] - \([0-9-]*\)$/\1/p" "$root/CHANGELOG.md")"
tar --sort=name --owner=0 --group=0 --numeric-owner --mtime="${release_date:-1970-01-01} 00:00:00Z" \
  -C "$work" -cf - "$name" | gzip -9n > "$tarball"
echo "built $tarball ($(du -h "$tarball" | cut -f1))"
