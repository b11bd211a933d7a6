#!/usr/bin/env bash
# Retakes the pictures of the player's manual from the built game. Needs ImageMagick.
set -euo pipefail
cd "$(dirname "$0")/.."

views=(chase-final cockpit-final cockpit-flare screen-approach debrief)
shots=$(mktemp -d)
trap 'rm -r "$shots"' EXIT

artifacts/bin/Workbench/release/Workbench shots "$shots" --size 1920x1080 "${views[@]/#/--only=}"
for view in "${views[@]}"; do
    convert "$shots/$view.png" -resize 1120x630 -strip -quality 80 "content/text/manual/$view.jpg"
done
