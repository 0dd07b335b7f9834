#!/usr/bin/env bash
# Installs a published Skyway folder for the current user: the program under ~/.local/opt/skyway,
# a `skyway` command in ~/.local/bin, and the menu entry with its icon.
# Usage: packaging/linux/install.sh [PUBLISHED_FOLDER]   (default: the linux-x64 publish folder)
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
from="${1:-$here/../../src/Skyway.Desktop/bin/Release/net10.0/linux-x64/publish}"
[ -x "$from/skyway" ] || { echo "no published program at $from (run the dotnet publish command of the README first)" >&2; exit 1; }
prefix="${XDG_DATA_HOME:-$HOME/.local/share}"
rm -rf "$HOME/.local/opt/skyway"
mkdir -p "$HOME/.local/opt" "$HOME/.local/bin" "$prefix/applications" "$prefix/icons/hicolor/256x256/apps"
cp -r "$from" "$HOME/.local/opt/skyway"
ln -sf "$HOME/.local/opt/skyway/skyway" "$HOME/.local/bin/skyway"
sed "s|^Exec=skyway|Exec=$HOME/.local/opt/skyway/skyway|" "$here/skyway.desktop" > "$prefix/applications/skyway.desktop"
cp "$here/skyway.png" "$prefix/icons/hicolor/256x256/apps/skyway.png"
echo "Skyway is installed: run 'skyway' or find it in the games menu."
