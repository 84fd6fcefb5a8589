#!/usr/bin/env bash
# A copy of a content folder whose game scene holds FACTOR times the pictures (10 unless told): the
# added pictures are distinct art files (copies of the content's own SVGs, full screen), in views
# behind two hidden objects each, the way a room's views lie behind its door. The benchmark visits
# the game's views in it to show that memory follows what is on screen and one tap away, not the
# number of pictures a scene holds.
#
# Usage: tools/bench/many-pictures.sh CONTENT OUT [FACTOR]
set -euo pipefail
content=$1 out=$2 factor=${3:-10}
rm -rf "$out"
cp -r "$content" "$out"
pictures=$(cat "$out"/scenes/main/*.yaml "$out"/scenes/shared/*.yaml | grep -c 'art:')
added=$((pictures * (factor - 1)))
mkdir -p "$out/art/many"
mapfile -t sources < <(cd "$out/art" && find . -path ./many -prune -o -name '*.svg' -print | sort)
per_view=20
{
  echo "# $added pictures added to the game scene's $pictures, $per_view to a view, each view behind two hidden objects."
  echo "objects:"
  for view in $(seq 0 $(((added - 1) / per_view))); do
    echo "  - { name: ManyDoor$view, rect: [0, 0, 1080, 1920], shown: false, children: [ { name: ManyView$view, rect: [0, 0, 1080, 1920], shown: false, children: ["
    for i in $(seq 0 $((per_view - 1))); do
      n=$((view * per_view + i))
      [ "$n" -lt "$added" ] || break
      cp "$out/art/${sources[$((n % ${#sources[@]}))]}" "$out/art/many/$n.svg"
      echo "      { name: Many$n, rect: [0, 0, 1080, 1920], art: many/$n.svg },"
    done
    echo "    ] } ] }"
  done
} >"$out/scenes/main/many.yaml"
# Drawn under the input covers, menu and dialogs like the rooms, so nothing of the game is hidden.
sed -i 's#^  - main/yellow.yaml$#&\n  - main/many.yaml#' "$out/scenes/MainScene.yaml"
grep -q 'main/many.yaml' "$out/scenes/MainScene.yaml"
echo "$pictures pictures in the game scene, $added added"
