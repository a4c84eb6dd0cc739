#!/usr/bin/env bash
# Puts every committed picture on one labelled sheet, docs/contact-sheet.png (needs imagemagick).
set -euo pipefail
cd "$(dirname "$0")/../.."
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
row() {
  local name=$1 size=$2 cols=$3
  shift 3
  # Options first: a label applies to the pictures read after it.
  montage -background '#55556a' -font DejaVu-Sans -fill '#f0e4c8' -pointsize 11 -label '%t' "$@" \
    -geometry "${size}x${size}>+6+6" -tile "${cols}x" "$tmp/$name.png"
}
row a 112 11 content/Picture/Item/*.png
row b 96 11 content/Picture/Ui/*.png
row c 160 9 content/Picture/Title/*.png content/Picture/Clear/*.png content/Picture/Share/*.png content/Picture/Banner/*.png content/Picture/HowTo/*.png
row d 150 8 content/Picture/Riddle/Riddle?.png
# The worked-out overlays, each over its riddle as the answer page shows it.
for k in 0 1 2 3 4 5 6 7; do
  convert content/Picture/Riddle/Riddle$k.png content/Picture/Riddle/RiddleGuide$k.png -composite "$tmp/RiddleGuide$k.png"
done
row e 150 8 "$tmp"/RiddleGuide?.png
convert "$tmp/a.png" "$tmp/b.png" "$tmp/c.png" "$tmp/d.png" "$tmp/e.png" -background '#55556a' -gravity center -append \
  -colors 255 PNG8:docs/contact-sheet.png
ls -l docs/contact-sheet.png
