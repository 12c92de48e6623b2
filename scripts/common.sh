# Sourced by play, test and workbench.

# The first row is for .NET itself: TLS to fetch the libraries, and ICU, whose package is named after its version.
GAME_PACKAGES=(
  ca-certificates 'libicu[0-9][0-9]'
  libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2
  libfontconfig1 fonts-mplus fonts-wqy-microhei libpulse0
)
HEADLESS_PACKAGES=(xvfb xdotool)

# The runtime settings the game is started with. The young generation of the managed heap is sized for a game: left alone, the
# runtime sizes it after the processor's cache, up to tens of megabytes kept committed between collections, while a run allocates
# next to nothing and the menus little. At 8 MB (the runtime reads the number in hexadecimal) the game keeps about 10 MB less, for
# twice as many collections of a smaller generation in the menus. The runtime reads this setting only from the environment.
GAME_RUNTIME=(DOTNET_GCgen0size=800000)

# Installs the Debian packages that are missing, or says how to.
require_packages() {
  command -v dpkg-query >/dev/null || return 0

  local missing=() package
  for package in "$@"; do
    dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -eq 0 ] && return 0

  local as_root=()
  if [ "$(id -u)" -ne 0 ]; then
    if ! sudo -n true 2>/dev/null; then
      echo "Some system packages are missing. Please run: sudo apt-get install ${missing[*]}" >&2
      return 1
    fi
    as_root=(sudo -n)
  fi
  echo "Installing the missing system packages: ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

# Builds a project for release and shows the compiler's output only if that fails.
build_quietly() {
  local output
  output=$(dotnet build "$1" --configuration Release --nologo --verbosity quiet 2>&1) || {
    echo "$output" >&2
    return 1
  }
}
