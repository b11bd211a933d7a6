# Sourced by run.sh and test.sh.

# Software OpenGL, for machines without a graphics driver, and the X libraries that the window loads.
graphics_packages=(libgl1 libegl1 libgl1-mesa-dri libglx-mesa0 libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2 libxss1 libxtst6)

# A virtual screen, and hands to play on it.
test_packages=(xvfb xauth xdotool)

# Installs whichever of the named packages is missing. Systems without apt are left alone.
install_missing() {
    command -v apt-get >/dev/null || return 0
    local package missing=() as_root=()
    for package in "$@"; do
        dpkg-query -W -f '${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0
    echo "Installing system packages: ${missing[*]}"
    [ "$(id -u)" -eq 0 ] || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
}
