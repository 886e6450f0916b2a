# The Debian packages that the project needs, and their installation. Sourced by the other scripts.

runtime_packages=(
    libicu72 libssl3                                                     # .NET
    libgl1 libglx-mesa0 libgl1-mesa-dri                                  # OpenGL
    libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1   # the window
    libfontconfig1 fonts-wqy-microhei                                    # text
    libpulse0                                                            # sound
    libsecret-1-0                                                        # the key store
    xdg-utils                                                            # opens web pages
    libnotify-bin                                                        # shows notifications
    ffmpeg                                                               # plays the videos
    libluajit-5.1-2 lua-cjson lua-lpeg lua-socket                        # scripts
    gcc                                                                  # builds the guard between Lua and .NET
)

test_packages=(
    python3 python3-msgpack                                              # independent network peers
    xvfb xdotool openbox                                                 # a real window with no display, and its manager
    pulseaudio pulseaudio-utils                                          # a recording of the sound
    dbus gnome-keyring openssl                                           # a real key store, an independent cipher
    nginx-light zip unzip protobuf-compiler                              # independent peers
    fontconfig fonts-dejavu-core                                         # a second font
    e2fsprogs                                                            # a file that even root cannot delete
)

art_packages=(
    librsvg2-bin pngquant ffmpeg python3                                 # scripts/make-art.sh only
)

# Installs those of the named packages that are missing.
install_packages() {
    local package missing=() as_root=()
    for package in "$@"; do
        [[ $(dpkg-query -W -f '${db:Status-Status}\n' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
    done
    ((${#missing[@]})) || return 0

    echo "Installing ${missing[*]}"
    ((EUID == 0)) || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
}
