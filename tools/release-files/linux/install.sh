#!/bin/sh
# Puts Varnholt in this user's applications menu: a menu entry that starts the game from this folder
# and its icon in the usual sizes. Nothing outside ~/.local/share is touched, and no shared cache is
# rebuilt (desktops see new entries and icons by themselves); uninstall.sh takes out exactly these files.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
case "$data" in /*) ;; *) data=$HOME/.local/share ;; esac
mkdir -p "$data/applications"
for png in "$here"/icons/varnholt-*.png; do
  size=$(basename "$png" .png); size=${size#varnholt-}
  mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
  cp "$png" "$data/icons/hicolor/${size}x${size}/apps/varnholt.png"
done
# The path goes in quoted, so a folder with spaces in its name still starts.
exec_line=$(printf '"%s"' "$here/varnholt" | sed 's/\\/\\\\/g')
sed "s|@EXEC@|$exec_line|" "$here/varnholt.desktop" > "$data/applications/varnholt.desktop"
echo "Varnholt is in your applications menu (it starts $here/varnholt)."
