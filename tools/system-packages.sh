# Sourced by ./play and ./test: installs the Debian/Ubuntu packages the game needs when they are missing.
# Usage: ensure_packages PACKAGE...
# It says what it installs before it does. Where it cannot install (another system, no root and no sudo, no
# network), it names the missing packages and carries on.

# Fonts for every language the game speaks, and OpenGL (with a software driver for machines without a GPU).
GAME_PACKAGES=(fonts-quicksand fonts-wqy-microhei fonts-dejavu-core fontconfig libgl1 libegl1 libgl1-mesa-dri)

# What the real-window tests drive the game with.
TEST_PACKAGES=(xvfb xauth xdotool)

ensure_packages() {
    if [ ! -f /etc/debian_version ] || ! command -v dpkg-query >/dev/null 2>&1; then
        echo "Not a Debian or Ubuntu system: make sure these are installed: $*" >&2
        return 0
    fi
    local missing=()
    for pkg in "$@"; do
        dpkg-query -W -f='${Status}' "$pkg" 2>/dev/null | grep -q "install ok installed" || missing+=("$pkg")
    done
    [ ${#missing[@]} -eq 0 ] && return 0
    local sudo=()
    if [ "$(id -u)" -ne 0 ]; then
        if command -v sudo >/dev/null 2>&1; then
            sudo=(sudo)
        else
            echo "Missing system packages: ${missing[*]}. Install them as root; continuing without them." >&2
            return 0
        fi
    fi
    echo "Installing system packages: ${missing[*]}"
    if ! { "${sudo[@]}" apt-get update -qq && DEBIAN_FRONTEND=noninteractive "${sudo[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}"; } >/dev/null; then
        echo "Could not install: ${missing[*]}. Continuing without them." >&2
    fi
}
