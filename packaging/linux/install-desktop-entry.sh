#!/bin/sh
# Adds Tovrin to the desktop's application menu for this user: the menu entry and the icon, pointing at the game
# in this folder. Remove it again with: rm ~/.local/share/applications/tovrin.desktop ~/.local/share/icons/hicolor/256x256/apps/tovrin.png
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/tovrin.png" "$data/icons/hicolor/256x256/apps/tovrin.png"
sed "s|^Exec=.*|Exec=\"$here/Tovrin\"|" "$here/tovrin.desktop" > "$data/applications/tovrin.desktop"
echo "Tovrin is in the application menu (entry: $data/applications/tovrin.desktop)."
