# Shared by the packaging scripts: the repository's root, the release's version and the native build.
# Sourced, not run.
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
out="$root/out"

# The one version, from Directory.Build.props.
version="$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$root/Directory.Build.props" | head -n 1)"
if [ -z "$version" ]; then
  echo "no <Version> in $root/Directory.Build.props" >&2
  exit 1
fi

# The native build (NativeAOT executable, libraylib.so, appsettings.json, assets/) into the folder $1.
publish_native() {
  rm -rf "$1"
  dotnet publish "$root/src/Playtime.Desktop" -c Release -r linux-x64 -o "$1" -nologo -v quiet
}
