#!/bin/sh
# Installs the published program for this user: the folder under ~/.local/lib, a command in ~/.local/bin, the
# launcher entry and its icons under ~/.local/share. Run again to update; uninstall.sh removes it all.
#   packaging/linux/install.sh [PUBLISHED_FOLDER]
# The folder defaults to what `dotnet publish src/Roulette.Desktop -c Release -r linux-x64` produces.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
source_dir=${1:-$here/../../src/Roulette.Desktop/bin/Release/net10.0/linux-x64/publish}
if [ ! -x "$source_dir/Roulette.Desktop" ]; then
  echo "No published program in $source_dir: run 'dotnet publish src/Roulette.Desktop -c Release -r linux-x64' first." >&2
  exit 1
fi

prefix="$HOME/.local"
program_dir="$prefix/lib/tarvesh-roulette"
share="$prefix/share"

mkdir -p "$program_dir" "$prefix/bin" "$share/applications"
# A fresh copy: files a newer build no longer has must not linger beside it.
rm -rf "$program_dir.new"
cp -R "$source_dir" "$program_dir.new"
rm -rf "$program_dir"
mv "$program_dir.new" "$program_dir"
ln -sf "$program_dir/Roulette.Desktop" "$prefix/bin/tarvesh-roulette"

for size in 256 64; do
  icon_dir="$share/icons/hicolor/${size}x${size}/apps"
  mkdir -p "$icon_dir"
  "$program_dir/Roulette.Desktop" --write-icon "$icon_dir/tarvesh-roulette.png" "$size"
done

sed "s|@PROGRAM@|\"$program_dir/Roulette.Desktop\"|" "$here/tarvesh-roulette.desktop.in" > "$share/applications/tarvesh-roulette.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$share/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$share/icons/hicolor" || true
echo "Installed Tarvesh Roulette in $program_dir (command: tarvesh-roulette, menu: Games)."
