#!/usr/bin/env bash
# Remakes the README's pictures in docs/ from the game itself, under a virtual display.
#   bash docs/screenshots.sh              every picture
#   bash docs/screenshots.sh reward ...   only the ones named (SHOT_JOBS=N: N at a time, default 3)
# Each picture is a seeded run in a 540x960 window whose game time moves 1/60 s a frame (--fixed-step), so the
# same frame shows the same moment on every machine; the frame counts below aim at the moment named beside them.
set -euo pipefail
cd "$(dirname "$0")/.."

dotnet build -c Release -v q src/Lacquer.Desktop >/dev/null
game=(dotnet src/Lacquer.Desktop/bin/Release/net10.0/Lacquer.Desktop.dll)
window=(--window-size 540x960 --fixed-step --fps 0 --seed 1)
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT

# A data folder that has answered the privacy question and played level 1, so the game opens on its menu.
played_once() {
    local folder="$scratch/$1"
    mkdir -p "$folder"
    "${game[@]}" --headless --autoplay 1 --seed 1 --data-dir "$folder" >/dev/null 2>&1
    echo "$folder"
}

# shot NAME DATA-FOLDER [program options...]: one picture, docs/NAME.png.
shot() {
    local name=$1 folder=$2
    shift 2
    echo "docs/$name.png: ${LACQUER_MENU_PREVIEW:+LACQUER_MENU_PREVIEW=$LACQUER_MENU_PREVIEW }$*"
    rm -f "docs/$name.png"
    # A bot stopped by the frame count before its levels are done exits with 1; the picture is what counts.
    xvfb-run -a -s "-screen 0 1280x1920x24" "${game[@]}" "${window[@]}" --data-dir "$folder" "$@" --screenshot "docs/$name.png" >"$scratch/$name.log" 2>&1 || true
    [[ -s docs/$name.png ]] || { echo "docs/$name.png was not written:"; tail -5 "$scratch/$name.log"; return 1; }
}

fresh() { mktemp -d -p "$scratch"; }

make() {
    case $1 in
        main-menu) shot main-menu "$(played_once "$1")" --frames 700 ;;                      # the next customer seated, PLAY
        cutting) shot cutting "$(fresh)" --level 1 --autoplay 2 --frames 900 ;;                # the clipper at the nails
        painting) shot painting "$(fresh)" --level 3 --autoplay 2 --frames 1100 ;;             # polish on four nails
        nail-art) shot nail-art "$(fresh)" --level 11 --autoplay 2 --frames 1750 ;;            # hearts through the stencils
        reward) LACQUER_MENU_PREVIEW=reward shot reward "$(played_once "$1")" --frames 1000 ;;      # the seated customer's selfie
        rush-hour) shot rush-hour "$(fresh)" --level 14 --autoplay 2 --frames 1300 ;;          # the first customer served
        upgrade-mode) LACQUER_MENU_PREVIEW=salon shot upgrade-mode "$(played_once "$1")" --frames 300 ;;  # every item's tag
        gift-box) LACQUER_MENU_PREVIEW=gift-box shot gift-box "$(played_once "$1")" --frames 420 ;;    # the box, Claim
        *) echo "no picture called '$1'" >&2; return 2 ;;
    esac
}

# A few pictures at a time: software GL keeps each one to a core or two.
all=(main-menu cutting painting nail-art reward rush-hour upgrade-mode gift-box)
failed=0
for name in "${@:-${all[@]}}"; do
    make "$name" &
    while (($(jobs -rp | wc -l) >= ${SHOT_JOBS:-3})); do wait -n || failed=1; done
done
while (($(jobs -rp | wc -l) > 0)); do wait -n || failed=1; done
exit $failed
