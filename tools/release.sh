#!/usr/bin/env bash
# Makes the release archives, one per system, into artifacts/release/ (or --out DIR):
#   coralline-VERSION-linux-x64.tar.gz, coralline-VERSION-win-x64.zip, coralline-VERSION-osx-x64.zip,
#   coralline-VERSION-osx-arm64.zip
# Each is self-contained (the .NET runtime inside, ahead-of-time compiled with ReadyToRun, the runtime's own
# libraries trimmed; the game's assemblies and its libraries are kept whole, since they look members up by
# reflection), with the window library's native build for that system, the licences, a read-me and, on Linux, the
# desktop entry, icons and AppStream description; on macOS the game is a Coralline.app bundle.
#   tools/release.sh [--out DIR] [--no-trim] [--no-r2r] [RID ...]
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD
out=artifacts/release
trim=true
r2r=true
rids=()
while [ $# -gt 0 ]; do
  case "$1" in
    --out) out="$2"; shift 2 ;;
    --no-trim) trim=false; shift ;;
    --no-r2r) r2r=false; shift ;;
    linux-x64|win-x64|osx-x64|osx-arm64) rids+=("$1"); shift ;;
    *) echo "release: unknown argument '$1' (RIDs: linux-x64 win-x64 osx-x64 osx-arm64)" >&2; exit 2 ;;
  esac
done
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)
mkdir -p "$out"
out=$(cd "$out" && pwd)

version=$(dotnet msbuild src/Coralline.Desktop/Coralline.Desktop.csproj -nologo -getProperty:Version)
[[ "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+ ]] || { echo "release: cannot read the version ('$version')" >&2; exit 1; }
today=$(date -u +%Y-%m-%d)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The icons come from the game's own art code, through the game itself.
dotnet build src/Coralline.Desktop -c Release --nologo -v q >/dev/null
dotnet src/Coralline.Desktop/bin/Release/net10.0/Coralline.Desktop.dll --write-icons "$work/icons"

# Licences ship as their packages state them: a package whose licence changed stops the release until its text
# here is checked again.
nuget=${NUGET_PACKAGES:-$HOME/.nuget/packages}
check_licence() { # package version expected-expression
  local manifest="$nuget/$1/$2/$1.nuspec"
  [ -f "$manifest" ] || { echo "release: no $manifest (run dotnet restore)" >&2; exit 1; }
  grep -q "<license type=\"expression\">$3</license>" "$manifest" || { echo "release: $1 $2 no longer says its licence is $3" >&2; exit 1; }
}
package_version() { sed -n "s/.*PackageReference Include=\"$1\" Version=\"\([^\"]*\)\".*/\1/p" "$2"; }
check_licence raylib-cs "$(package_version Raylib-cs src/Coralline.Desktop/Coralline.Desktop.csproj)" Zlib
check_licence stbimagesharp "$(package_version StbImageSharp src/Coralline.Platform/Coralline.Platform.csproj)" "Unlicense OR MIT"

for rid in "${rids[@]}"; do
  name="coralline-$version-$rid"
  stage="$work/$rid/$name"
  case "$rid" in
    osx-*) app="$stage/Coralline.app/Contents/MacOS" ;;
    *) app="$stage" ;;
  esac
  echo "release: $name"
  dotnet publish src/Coralline.Desktop -c Release -r "$rid" --self-contained --nologo -v q -o "$app" \
    -p:PublishReadyToRun=$r2r -p:PublishTrimmed=$trim -p:TrimMode=partial \
    -p:SuppressTrimAnalysisWarnings=true -p:JsonSerializerIsReflectionEnabledByDefault=true \
    -p:DebugType=none -p:DebugSymbols=false \
    -p:PublishDocumentationFiles=false -p:PublishReferencesDocumentationFiles=false \
    -p:SatelliteResourceLanguages=en | { grep -E "error|warning" || true; }
  find "$app" \( -name '*.pdb' -o -name '*.dbg' -o -name '*.xml' \) -delete
  # What only a debugger, a crash dump, a trace session or a non-default collector loads: nothing a player's run opens.
  find "$app" \( -name '*mscordbi.*' -o -name '*mscordaccore*' -o -name 'createdump*' -o -name '*coreclrtraceptprovider.*' \
    -o -name '*clrgc.*' -o -name '*clrgcexp.*' \) -delete
  # The font licence travels with the fonts; it goes with the other licences instead of beside the program.
  rm -rf "$app/fonts"

  licences="$stage/LICENSES"
  mkdir -p "$licences"
  cp assets/fonts/LICENSE-DejaVu.txt "$licences/DejaVu-fonts.txt"
  cp packaging/licenses/raylib.txt packaging/licenses/raylib-cs.txt packaging/licenses/StbImageSharp.txt "$licences/"
  runtime_pack=$(ls -d "$nuget"/microsoft.netcore.app.runtime."$rid"/*/ | sort -V | tail -1)
  cp "$runtime_pack/LICENSE.TXT" "$licences/dotnet-runtime.txt"
  cp "$runtime_pack/THIRD-PARTY-NOTICES.TXT" "$licences/dotnet-runtime-third-party-notices.txt"

  case "$rid" in
    linux-*)
      mv "$app/Coralline.Desktop" "$app/coralline"
      start='Run ./coralline in this folder. To add it to your application menu, run
./install-desktop-entry.sh (it writes only into ~/.local/share; --remove takes it out again).'
      folders='- progress: $XDG_DATA_HOME/coralline (else ~/.local/share/coralline)
- settings: $XDG_CONFIG_HOME/coralline (else ~/.config/coralline)
- crash reports: $XDG_STATE_HOME/coralline (else ~/.local/state/coralline)'
      share="$stage/share"
      mkdir -p "$share/applications" "$share/metainfo"
      cp packaging/linux/org.coralline.Coralline.desktop "$share/applications/"
      sed "s/@VERSION@/$version/; s/@DATE@/$today/" packaging/linux/org.coralline.Coralline.metainfo.xml > "$share/metainfo/org.coralline.Coralline.metainfo.xml"
      for png in "$work"/icons/coralline-*.png; do
        size=$(basename "$png" .png); size=${size#coralline-}
        mkdir -p "$share/icons/hicolor/${size}x${size}/apps"
        cp "$png" "$share/icons/hicolor/${size}x${size}/apps/org.coralline.Coralline.png"
      done
      cp packaging/linux/install-desktop-entry.sh "$stage/"
      chmod +x "$stage/install-desktop-entry.sh" "$app/coralline"
      ;;
    win-*)
      mv "$app/Coralline.Desktop.exe" "$app/Coralline.exe"
      start='Double-click Coralline.exe. Windows may ask whether to run a program from the internet:
choose "More info", then "Run anyway".'
      folders='- progress and settings: %APPDATA%\Coralline
- crash reports: %LOCALAPPDATA%\Coralline'
      ;;
    osx-*)
      mv "$app/Coralline.Desktop" "$app/Coralline"
      chmod +x "$app/Coralline"
      contents="$stage/Coralline.app/Contents"
      mkdir -p "$contents/Resources"
      sed "s/@VERSION@/$version/g" packaging/macos/Info.plist > "$contents/Info.plist"
      python3 tools/make-icns.py "$contents/Resources/Coralline.icns" "$work/icons"
      start='Open Coralline.app (drag it into Applications first if you like). The first time, macOS may
say it cannot check the game: open it with a right click, "Open", then "Open" again.'
      folders='- progress and settings: ~/Library/Application Support/Coralline
- crash reports: ~/Library/Logs/Coralline'
      ;;
  esac
  platform=$rid
  python3 - "$stage/README.txt" "$version" "$platform" "$start" "$folders" <<'PY'
import sys
path, version, platform, start, folders = sys.argv[1:]
text = open("packaging/README.txt", encoding="utf-8").read()
for key, value in (("@VERSION@", version), ("@PLATFORM@", platform), ("@START@", start), ("@FOLDERS@", folders)):
    text = text.replace(key, value)
newline = "\r\n" if platform.startswith("win") else "\n"
open(path, "w", encoding="utf-8", newline=newline).write(text)
PY

  rm -f "$out/$name.tar.gz" "$out/$name.zip"
  case "$rid" in
    linux-*) tar -C "$work/$rid" --owner=0 --group=0 --numeric-owner -czf "$out/$name.tar.gz" "$name" ;;
    *) (cd "$work/$rid" && zip -qry -9 "$out/$name.zip" "$name") ;;
  esac
done
echo "release: archives in $out"
ls -l "$out"
