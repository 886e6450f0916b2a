#!/usr/bin/env bash
# Renders the sources in art/ into content/. The results are committed, so only someone who changes the art runs this.
# Usage: scripts/make-art.sh [SHEET.svg...]   With no sheet it renders everything.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/packages.sh
install_packages librsvg2-bin pngquant ffmpeg python3

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Prints the value of an attribute of the tag, or the default.
attribute() {
    local tag=$1 name=$2 default=${3-}
    [[ $tag =~ \ $name=\"([^\"]*)\" ]] && echo "${BASH_REMATCH[1]}" || echo "$default"
}

# Prints one symbol of a sheet as a PNG. The sheet can use whatever art/shared.svg defines.
draw() {
    local sheet=$1 tag=$2 width height
    read -r _ _ width height <<<"$(attribute "$tag" viewBox)"
    {
        echo "<svg xmlns='http://www.w3.org/2000/svg' width='$width' height='$height'><defs>"
        cat art/shared.svg "$sheet"
        echo "</defs><use href='#$(attribute "$tag" id)'/></svg>"
    } | rsvg-convert --zoom "$(attribute "$tag" data-scale 1)"
}

# Every <symbol id="NAME"> of art/FOLDER/*.svg becomes content/art/FOLDER/NAME.png or .jpg.
render_sheet() {
    local sheet=$1 folder tag tags target
    folder=content/art/$(basename "$(dirname "$sheet")")
    mkdir -p "$folder"
    mapfile -t tags < <(grep -o '<symbol [^>]*>' "$sheet")
    for tag in "${tags[@]}"; do
        target=$folder/$(attribute "$tag" id)
        case $(attribute "$tag" data-format png) in
            png) draw "$sheet" "$tag" >"$target.png" ;;
            png8) draw "$sheet" "$tag" | pngquant --speed 1 --strip - >"$target.png" ;;
            jpg) draw "$sheet" "$tag" | encode -f png_pipe -i - -q:v 2 -pix_fmt yuvj444p -bitexact "$target.jpg" ;;
        esac
    done
}

encode() {
    ffmpeg -v error -y "$@"
}

if (($#)); then
    for sheet in "$@"; do render_sheet "$sheet"; done
else
    for sheet in art/*/*.svg; do render_sheet "$sheet"; done
fi
