# Sourced by play, test and workbench, which set root to the repository.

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
# twice as many collections of a smaller generation in the menus. The runtime compiles a method again, fully optimised, once it has
# been called 30 times; the start's own work (the rehearsal, the warm-up, the first screens) calls thousands of methods that often and
# seldom again, and each second compiling leaves its code and the runtime's notes on it for good. At 256 calls (hexadecimal 100) some
# 2,900 fewer methods are compiled twice in the bench's session and the peak is about 6 MB lower, while what a frame or a step runs is
# called that often within seconds. The runtime reads both settings only from the environment.
GAME_RUNTIME=(DOTNET_GCgen0size=800000 DOTNET_TC_CallCountThreshold=100)

# Installs the Debian packages that are missing, or says how to. Scripts started together take turns, and each waits while another
# package manager holds its locks.
require_packages() {
  command -v dpkg-query >/dev/null || return 0

  local missing=()
  find_missing_packages "$@" || return 0

  local as_root=()
  if [ "$(id -u)" -ne 0 ]; then
    if ! sudo -n true 2>/dev/null; then
      echo "Some system packages are missing. Please run: sudo apt-get install ${missing[*]}" >&2
      return 1
    fi
    as_root=(sudo -n)
  fi

  # ./test and ./play started together would both install the same packages at once, and the package manager lets only one of them
  # in: the later waits for the earlier, and then installs what is still missing, which is usually nothing.
  local lock
  lock=$(packages_lock) || lock=""
  (
    [ -n "$lock" ] && command -v flock >/dev/null && flock 9
    missing=()
    find_missing_packages "$@" || exit 0
    echo "Installing the missing system packages: ${missing[*]}" >&2
    apt_get_waiting "${as_root[@]}" apt-get update -qq &&
      apt_get_waiting "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
        apt-get install -y -qq --no-install-recommends -o DPkg::Lock::Timeout=300 "${missing[@]}"
  ) 9>>"${lock:-/dev/null}"
}

# The lock of the package step, in a folder of the temporary one that this user alone owns and writes, so that no other user can take
# the lock first or point it at another file. Fails, after saying so, when another user has put something in the folder's place: the
# step then goes on without it, and the package manager's own locks keep two installs apart.
packages_lock() {
  local folder
  folder="${TMPDIR:-/tmp}/railvault-$(id -u)"
  mkdir -m 700 "$folder" 2>/dev/null || true
  if [ ! -d "$folder" ] || [ -L "$folder" ] || [ ! -O "$folder" ] || [ -n "$(find "$folder" -maxdepth 0 -perm /022)" ]; then
    echo "$folder is not a folder of this user's own; installing without waiting for another script." >&2
    return 1
  fi
  echo "$folder/packages.lock"
}

# Adds to the caller's missing the given packages that are not installed; fails when there are none.
find_missing_packages() {
  # One query answers the usual case, in which every package is there; it fails when a name matches nothing.
  local statuses package
  if statuses=$(dpkg-query -W -f='${Status}\n' "$@" 2>/dev/null) && ! grep -qv 'ok installed' <<<"$statuses"; then
    return 1
  fi
  for package in "$@"; do
    dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ]
}

# Runs apt-get, and runs it again while another package manager holds a lock that it needs, for up to five minutes. apt-get can wait
# for the lock of dpkg itself (DPkg::Lock::Timeout), but not for those of its package lists and downloads, which an update takes.
apt_get_waiting() {
  local output tries=0
  while ! output=$("$@" 2>&1); do
    if ! grep -q 'Could not get lock' <<<"$output" || [ $((tries += 1)) -gt 150 ]; then
      echo "$output" >&2
      return 1
    fi
    [ $tries -eq 1 ] && echo "Another package manager is at work; waiting for it." >&2
    sleep 2
  done
  [ -z "$output" ] || echo "$output" >&2
}

# Where build_quietly leaves a project's program: published beside the build, compiled ahead of time (ReadyToRun, which the build
# settings ask of a publish), so that a start and each screen's first opening do not wait for the compiler. The tests' builds
# leave this folder alone.
program_of() {
  echo "$1/bin/Release/net10.0/publish/$(basename "$1").dll"
}

# Builds a project for release and shows the compiler's output only if that fails. The folders after the project are its sources:
# when none of their files, nor the repository's build settings, changed since its last build, and its program is still there, it is
# not built again, since even a build that finds nothing to do takes seconds. A clean takes the program and leaves the stamp.
build_quietly() {
  local project=$1 stamp="$1/bin/Release/net10.0/.sources" inputs output
  local program
  program=$(program_of "$1")
  shift
  inputs=$(list_build_inputs "$@")
  [ -f "$stamp" ] && [ -f "$program" ] && [ "$(cat "$stamp")" = "$inputs" ] && return 0

  rm -f "$stamp"
  output=$(dotnet publish "$project" --configuration Release --nologo --verbosity quiet --output "$(dirname "$program")" 2>&1) || {
    echo "$output" >&2
    return 1
  }
  # The sources as they were when the build began, so that a file saved during it is built next time.
  echo "$inputs" >"$stamp"
}

# One line that changes with any file of the given folders (outside their builds) or any of the repository's build settings, among
# them the .editorconfig whose warnings the compiler reads: each file's path, time and size, so that an edit, a new file, a removed
# one and one put back with an older time all count.
list_build_inputs() {
  {
    find "$@" \( -name bin -o -name obj \) -prune -o -type f -printf '%p %T@ %s\n'
    find "$root" -maxdepth 1 -type f \( -name 'Directory.*' -o -name 'BannedSymbols*' -o -name '*.json' -o -name .editorconfig \) \
      -printf '%p %T@ %s\n'
  } | LC_ALL=C sort | sha256sum | cut -d' ' -f1
}
