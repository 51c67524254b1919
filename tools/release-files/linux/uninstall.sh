#!/bin/sh
# Takes out what install.sh put in: the menu entry and the icons, nothing else. The game's folder and
# the save in ~/.local/share/Varnholt stay; delete them by hand if you want them gone.
set -eu
data=${XDG_DATA_HOME:-$HOME/.local/share}
case "$data" in /*) ;; *) data=$HOME/.local/share ;; esac
rm -f "$data/applications/varnholt.desktop"
for dir in "$data"/icons/hicolor/*x*/apps; do
  [ -f "$dir/varnholt.png" ] && rm -f "$dir/varnholt.png"
done
echo "Varnholt's menu entry and icons are removed; your save stays in $data/Varnholt."
