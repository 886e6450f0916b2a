#!/usr/bin/env bash
# Renders the sources in art/ into content/. The results are committed, so only someone who changes the art runs this.
# Usage: scripts/make-art.sh [SHEET.svg...]   With no sheet it renders everything.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/packages.sh
install_packages "${art_packages[@]}"

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Prints the value of an attribute of the tag, or the default.
attribute() {
    local tag=$1 name=$2 default=${3-}
    [[ $tag =~ \ $name=\"([^\"]*)\" ]] && echo "${BASH_REMATCH[1]}" || echo "$default"
}

# Prints one symbol of a sheet as a PNG. The sheet can use whatever the files directly in art/ define.
draw() {
    local sheet=$1 tag=$2 width height
    read -r _ _ width height <<<"$(attribute "$tag" viewBox)"
    {
        echo "<svg xmlns='http://www.w3.org/2000/svg' width='$width' height='$height'><defs>"
        cat art/*.svg "$sheet"
        echo "</defs><use href='#$(attribute "$tag" id)'/></svg>"
    } | rsvg-convert --zoom "$(attribute "$tag" data-scale 1)"
}

# What the screens before the update need is built in. Every other folder is a bundle.
destination() {
    case $1 in
        ui/* | brand/* | comics/* | backgrounds/login.svg) echo "content/resources/${1%/*}" ;;
        *) echo "content/bundles/${1%/*}" ;;
    esac
}

# Every <symbol id="NAME"> of art/FOLDER/*.svg becomes NAME.png or .jpg in the sheet's destination.
render_sheet() {
    local sheet=$1 folder tag tags target
    folder=$(destination "${sheet##*art/}")
    mkdir -p "$folder"
    mapfile -t tags < <(grep -o '<symbol [^>]*>' "$sheet")
    for tag in "${tags[@]}"; do
        target=$folder/$(attribute "$tag" id)
        case $(attribute "$tag" data-format png) in
            png) draw "$sheet" "$tag" >"$target.png" ;;
            png8) draw "$sheet" "$tag" | pngquant --speed 1 --strip - >"$target.png" ;;
            jpg) draw "$sheet" "$tag" | encode -f png_pipe -i - -q:v 2 -pix_fmt yuvj444p "$target.jpg" ;;
        esac
    done
}

# The last argument is the file to write. It gets no random serial, so the same source gives the same bytes.
encode() {
    ffmpeg -v error -y "${@:1:$#-1}" -bitexact "${@: -1}"
}

render_sound() {
    local name vorbis=(-c:a libvorbis -q:a 4)
    mkdir -p content/sound/{se,skill,bgm,voice}
    python3 -B art/sound/compose.py "$work"
    cp "$work"/{click,confirm,back,error,blip_?}.wav content/sound/se
    cp "$work"/{skill,hit}.wav content/sound/skill
    for name in login home battle; do
        encode -i "$work/bgm_$name.wav" "${vorbis[@]}" "content/sound/bgm/$name.ogg"
    done
    encode -i "$work/ambient.wav" "${vorbis[@]}" content/sound/se/ambient.ogg
    encode -i "$work/jp_greeting.wav" "${vorbis[@]}" content/sound/voice/jp_greeting.ogg
    encode -i "$work/greeting.wav" -c:a libmp3lame -b:a 96k content/sound/voice/greeting.mp3
}

# Takes its chime from render_sound.
render_video() {
    local still inputs=()
    mkdir -p content/resources/brand
    for still in clip-sky clip-logo; do
        draw /dev/null "$(grep "<symbol id=\"$still\"" art/logo-clip.svg)" >"$work/$still.png"
        inputs+=(-loop 1 -framerate 30 -i "$work/$still.png")
    done
    encode "${inputs[@]}" -i "$work/chime.wav" -t 1.9 \
        -filter_complex 'xfade=vertopen:duration=0.9, fade=out:st=1.6:d=0.27:color=0x12142B' \
        -c:v libx264 -crf 20 -threads 1 -pix_fmt yuv420p -colorspace smpte170m \
        -c:a aac -b:a 64k -movflags +faststart content/resources/brand/logo-clip.mp4
}

if (($#)); then
    for sheet in "$@"; do render_sheet "$sheet"; done
else
    for sheet in art/*/*.svg; do render_sheet "$sheet"; done
    render_sound
    render_video
fi
