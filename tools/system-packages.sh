# Sourced by ./play and ./test: installs the Debian/Ubuntu packages the game needs when they are missing.
# Usage: ensure_packages PACKAGE...
ensure_packages() {
    local missing=()
    for pkg in "$@"; do
        dpkg-query -W -f='${Status}' "$pkg" 2>/dev/null | grep -q "install ok installed" || missing+=("$pkg")
    done
    [ ${#missing[@]} -eq 0 ] && return 0
    if ! command -v apt-get >/dev/null 2>&1; then
        echo "Please install these system packages: ${missing[*]} (continuing without them)" >&2
        return 0
    fi
    local sudo=""
    [ "$(id -u)" -ne 0 ] && command -v sudo >/dev/null 2>&1 && sudo="sudo"
    if [ "$(id -u)" -ne 0 ] && [ -z "$sudo" ]; then
        echo "Please install these system packages: ${missing[*]} (continuing without them)" >&2
        return 0
    fi
    echo "Installing system packages: ${missing[*]}"
    if ! { $sudo apt-get update -qq && DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}"; } >/dev/null; then
        echo "Could not install: ${missing[*]} (continuing without them)" >&2
    fi
}

# Fonts for every language the game speaks, and a software OpenGL driver.
GAME_PACKAGES=(fonts-quicksand fonts-wqy-microhei fonts-dejavu-core fontconfig libgl1 libegl1 libgl1-mesa-dri)
