#!/usr/bin/env bash
# Draws the game's icons from icon.svg, our own drawing: the hicolor PNGs, the Windows .ico and the macOS
# .icns. Their output is committed; run this again after changing icon.svg.
# Needs rsvg-convert (librsvg2-bin), convert (imagemagick) and png2icns (icnsutils).
set -euo pipefail
cd "$(dirname "$0")"

sizes=(16 22 24 32 48 64 128 256 512)
mkdir -p icons
for size in "${sizes[@]}"; do
  rsvg-convert -w "$size" -h "$size" icon.svg -o "icons/ridgeback-$size.png"
done
convert icons/ridgeback-{16,24,32,48,64,128,256}.png ridgeback.ico
png2icns ridgeback.icns icons/ridgeback-{16,32,48,128,256,512}.png >/dev/null
