#!/bin/sh
# Adds Coralline to this user's application menu: the launcher entry, its icons and its description, pointing
# at the game in this folder. Run it again after moving the folder; --remove takes the entry away again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
case "$data" in /*) ;; *) data=$HOME/.local/share ;; esac
id=org.coralline.Coralline
if [ "${1:-}" = "--remove" ]; then
  rm -f "$data/applications/$id.desktop" "$data/metainfo/$id.metainfo.xml"
  for f in "$here"/share/icons/hicolor/*/apps/$id.png; do
    size=$(basename "$(dirname "$(dirname "$f")")")
    rm -f "$data/icons/hicolor/$size/apps/$id.png"
  done
  echo "Coralline is no longer in the application menu."
  exit 0
fi
mkdir -p "$data/applications" "$data/metainfo"
# The entry runs the game where it was unpacked, the path quoted and escaped as the desktop entry format asks
# (inside quotes \ " ` $ take a backslash, which the value's own escaping doubles; % is doubled).
case "$here" in *"
"*) echo "The folder's name holds a line break; move the game to a plainer folder first." >&2; exit 1 ;; esac
quoted=$(printf '%s' "$here/coralline" | sed 's/[\\"`$]/\\\\&/g; s/%/%%/g')
EXEC="\"$quoted\"" awk '/^Exec=/ { print "Exec=" ENVIRON["EXEC"]; next } { print }' \
  "$here/share/applications/$id.desktop" > "$data/applications/$id.desktop.tmp"
mv "$data/applications/$id.desktop.tmp" "$data/applications/$id.desktop"
cp "$here/share/metainfo/$id.metainfo.xml" "$data/metainfo/"
for f in "$here"/share/icons/hicolor/*/apps/$id.png; do
  size=$(basename "$(dirname "$(dirname "$f")")")
  mkdir -p "$data/icons/hicolor/$size/apps"
  cp "$f" "$data/icons/hicolor/$size/apps/"
done
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
echo "Coralline is in the application menu (entry: $data/applications/$id.desktop)."
