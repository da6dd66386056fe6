#!/usr/bin/env bash
# Builds out/playtime-<version>-win-x64.zip on Linux: a self-contained Windows build (the .NET runtime
# inside one Playtime.Desktop.exe, so nothing needs installing), raylib.dll from the Raylib-cs package, the
# settings, the assets, the README, the changelog and the licences. NativeAOT cannot compile for
# Windows from Linux, so this build is the JIT-compiled one. Needs zip (Debian's zip).
set -euo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/common.sh"
name="playtime-$version-win-x64"
zipfile="$out/$name.zip"

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
folder="$work/$name"
dotnet publish "$root/src/Playtime.Desktop" -c Release -r win-x64 --self-contained -o "$folder" -nologo -v quiet \
  -p:PublishAot=false -p:PublishSingleFile=true \
  -p:IncludeNativeLibrariesForSelfExtract=false -p:DebugType=none -p:PublishTrimmed=true -p:EnableCompressionInSingleFile=true
rm -f "$folder"/*.pdb
install -m 644 "$root/README.md" "$root/CHANGELOG.md" "$folder/"
install -m 644 "$root/assets/LICENSES.md" "$folder/LICENSES.md"
for required in Playtime.Desktop.exe raylib.dll appsettings.json assets/LICENSES.md; do
  if [ ! -f "$folder/$required" ]; then
    echo "the Windows build has no $required" >&2
    exit 1
  fi
done

mkdir -p "$out"
rm -f "$zipfile"
(cd "$work" && TZ=UTC find "$name" -exec touch -d "$(sed -n "s/^## \[$version\] - \([0-9-]*\)$/\1/p" "$root/CHANGELOG.md") 00:00:00" {} + \
  && find "$name" -print | LC_ALL=C sort | zip -X -q -9 "$zipfile" -@)
echo "built $zipfile ($(du -h "$zipfile" | cut -f1))"
