#!/bin/sh
# Puts Pellora into the desktop's menu for this user only: the program under
# $XDG_DATA_HOME/pellora-game, a menu entry, the icons and a pellora-game command in ~/.local/bin.
# No administrator rights are needed. Running it again replaces an earlier install.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
case "$data" in /*) ;; *) data="$HOME/.local/share" ;; esac
target="$data/pellora-game"
bin="$HOME/.local/bin"

if [ ! -x "$here/app/pellora-desktop" ]; then
  echo "install.sh: $here/app/pellora-desktop is missing; run install.sh from the unpacked archive" >&2
  exit 2
fi

# Copied to a folder beside it first and swapped in whole, so a failed copy leaves the old install working.
rm -rf "$target.new"
mkdir -p "$target.new"
cp -R "$here/." "$target.new/"
rm -rf "$target"
mv "$target.new" "$target"

mkdir -p "$bin"
ln -sf "$target/pellora-game" "$bin/pellora-game"

for png in "$target"/icons/pellora-*.png; do
  size="${png##*/pellora-}"
  size="${size%.png}"
  mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
  cp "$png" "$data/icons/hicolor/${size}x${size}/apps/pellora.png"
done

# A path with spaces is quoted as the desktop-entry format wants it.
mkdir -p "$data/applications"
sed "s|@EXEC@|\"$target/pellora-game\"|" "$target/pellora.desktop" > "$data/applications/pellora.desktop"
chmod 644 "$data/applications/pellora.desktop"

command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" 2>/dev/null || true

echo "Pellora is installed in $target."
echo "Start it from your desktop's menu (Games), or with: pellora-game"
case ":$PATH:" in *":$bin:"*) ;; *) echo "($bin is not on your PATH, so the command is $bin/pellora-game.)" ;; esac
echo "To remove it: $target/uninstall.sh"
