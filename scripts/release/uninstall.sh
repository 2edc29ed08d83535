#!/bin/sh
# Removes what install.sh put in place. The player's progress and log are left alone: they belong
# to the player, not to the program, and a reinstall picks them up again.
set -eu
data="${XDG_DATA_HOME:-$HOME/.local/share}"
case "$data" in /*) ;; *) data="$HOME/.local/share" ;; esac
target="$data/pellora-game"

rm -f "$data/applications/pellora.desktop"
for icon in "$data"/icons/hicolor/*/apps/pellora.png; do
  [ -e "$icon" ] && rm -f "$icon"
done
link="$HOME/.local/bin/pellora-game"
if [ -L "$link" ]; then
  rm -f "$link"
fi
rm -rf "$target"

command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" 2>/dev/null || true

echo "Pellora is removed. Your progress is still in $data/pellora and ${XDG_STATE_HOME:-$HOME/.local/state}/pellora;"
echo "delete those folders too to remove it."
