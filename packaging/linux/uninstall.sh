#!/bin/sh
# Removes what install.sh put under ~/.local. The saved games (~/.local/share/TarveshRoulette) stay.
set -eu
prefix="$HOME/.local"
share="$prefix/share"
rm -rf "$prefix/lib/tarvesh-roulette"
# The command only if it is ours.
if [ -L "$prefix/bin/tarvesh-roulette" ]; then rm -f "$prefix/bin/tarvesh-roulette"; fi
rm -f "$share/applications/tarvesh-roulette.desktop"
for size in 256 64; do rm -f "$share/icons/hicolor/${size}x${size}/apps/tarvesh-roulette.png"; done
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$share/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$share/icons/hicolor" || true
echo "Removed Tarvesh Roulette. Saved games are kept in ${ROULETTE_DATA_DIR:-$share/TarveshRoulette}."
