#!/usr/bin/env bash
# Installs Handful's icon and desktop entry for the current user, pointing the entry at a
# published executable: tools/desktop/install.sh [PATH-TO-handful]
# (default: the one-file build, src/App/bin/Release/net10.0/linux-x64/publish/handful).
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
exe="$(realpath "${1:-$root/src/App/bin/Release/net10.0/linux-x64/publish/handful}")"
if [ ! -x "$exe" ]; then
  echo "install.sh: no executable at $exe (dotnet publish src/App -c Release -p:PublishProfile=linux-x64)"; exit 1
fi

data="${XDG_DATA_HOME:-$HOME/.local/share}"
for png in "$root"/assets/icons/handful-*.png; do
  size="$(basename "$png" .png)"; size="${size#handful-}"
  install -D -m 644 "$png" "$data/icons/hicolor/${size}x${size}/apps/handful.png"
done

# Exec takes the path quoted, so a folder with spaces still starts.
mkdir -p "$data/applications"
sed "s|^Exec=.*|Exec=\"$exe\"|" "$root/tools/desktop/handful.desktop" > "$data/applications/handful.desktop.tmp"
mv "$data/applications/handful.desktop.tmp" "$data/applications/handful.desktop"
command -v update-desktop-database >/dev/null && update-desktop-database "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
echo "installed $data/applications/handful.desktop -> $exe"
