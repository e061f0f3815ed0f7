# Shared by ./run, ./test and ./dev: finds out what this machine lacks, says so, and installs it.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# What a window needs: GL, the X11 libraries that SDL loads, and fonts for ten languages.
WINDOW_PACKAGES=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3
  libfontconfig1 fonts-noto-core fonts-noto-cjk)
VIRTUAL_SCREEN_PACKAGES=(xvfb xauth)

fail() {
  echo "$1" >&2
  exit 1
}

as_root() {
  if [ "$(id -u)" = 0 ]; then "$@"; else sudo "$@"; fi
}

# Installs those of the named Debian packages that are missing. Other systems are left to their owners.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local missing=() package installed
  # One query for all of them: each costs a start of dpkg-query, and this runs before every start of the game. It exits
  # 1 when any of them is unknown to dpkg, and still lists the others.
  installed=" $(dpkg-query -W -f '${Package}:${db:Status-Status} ' "$@" 2>/dev/null || true) "
  for package in "$@"; do
    [[ $installed == *" $package:installed "* ]] || missing+=("$package")
  done
  [ ${#missing[@]} = 0 ] && return 0

  local command="apt-get install ${missing[*]}"
  if ! command -v apt-get >/dev/null || { [ "$(id -u)" != 0 ] && ! command -v sudo >/dev/null; }; then
    fail "This machine lacks ${missing[*]}. As root, run: $command"
  fi
  echo "Installing what this machine lacks: ${missing[*]}" >&2
  { as_root apt-get update -qq &&
    as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"; } >&2 ||
    fail "Could not install them. As root, run: apt-get update && $command"
}

need_dotnet() {
  [[ $(dotnet --list-sdks 2>/dev/null) =~ (^|$'\n')[1-9][0-9]\. ]] ||
    fail "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download"
}

# What every build reads: the SDK, and the name and content of each file of the projects and their content, with any
# further folders named. Cheap enough to run on every start (a few milliseconds for the whole tree); any edit, new, moved
# or deleted file changes it, and a checkout or a copy that leaves the content as it was does not.
build_inputs() {
  (
    cd "$ROOT"
    # The SDKs that are installed, read without starting one.
    ls "$(dirname "$(readlink -f "$(command -v dotnet)")")/sdk"
    # Of the files at the top, those that this checkout has.
    { find src tools content Directory.Build.props Directory.Packages.props .editorconfig global.json "$@" -type f \
      -not -path '*/bin/*' -not -path '*/obj/*' -print0 2>/dev/null || true; } | LC_ALL=C sort -z | xargs -0 -r md5sum
  ) | md5sum | cut -d' ' -f1
}

# Builds a project, silently unless it fails, and prints the path of its program. A build from the same inputs as the
# last one of that project and configuration is skipped; one that is not says so first, for it takes a while. With a
# third argument `publish` the program is published instead, as the project says: the game's is compiled ahead, so that
# its start does not wait for the JIT.
build() {
  local project=$1 configuration=$2 verb=${3:-build} output inputs name program stamp
  name=$(basename "$project")
  program="$ROOT/artifacts/$([ "$verb" = publish ] && echo publish || echo bin)/$name/$configuration/$name.dll"
  stamp="$ROOT/artifacts/stamps/$name.$configuration.$verb"
  inputs=$(build_inputs)
  if [ ! -f "$program" ] || [ "$(cat "$stamp" 2>/dev/null)" != "$inputs" ]; then
    case $name in
      Emberdelve.Desktop) echo "Building the game, about a minute the first time" >&2 ;;
      Emberdelve.Tools) echo "Building the makers' tools, about a minute the first time" >&2 ;;
      *) echo "Building $name, about a minute the first time" >&2 ;;
    esac
    rm -f "$stamp"
    output=$(dotnet "$verb" "$project" --configuration "$configuration" --verbosity quiet 2>&1) || fail "$output"
    mkdir -p "$(dirname "$stamp")"
    echo "$inputs" >"$stamp"
  fi
  echo "$program"
}

has_display() {
  [ "$(uname)" != Linux ] || [ -n "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]
}
