# Shared by play.sh, test.sh and prove.sh: finds out what the machine lacks, and builds.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

DRAWING_PACKAGES=(libgl1 libegl1 libgl1-mesa-dri libglx-mesa0 libegl-mesa0)
WINDOW_PACKAGES=(libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libasound2)
TEST_PACKAGES=(xvfb xauth xdotool)

if ! command -v dotnet >/dev/null; then
  echo "Sentrix needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
  exit 1
fi

# Installs those of the named Debian packages that are missing. Other systems are left alone.
need_packages() {
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0

  local package missing=() as_root=()
  for package in "$@"; do
    # Newer releases carry some of these libraries under the same name with "t64" added.
    [[ $(dpkg-query -W -f '${Status}\n' "$package" "${package}t64" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing missing system packages: ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Builds a project, and says nothing unless that fails. Packages are restored only when a project file has changed.
# Publishes a project that has just been built, into artifacts/publish.
publish_quietly() {
  local output
  output=$(dotnet publish "$1" -c Release -v quiet -m:1 --no-build 2>&1) || { echo "$output" >&2; return 1; }
}

build_quietly() {
  local output restore=() assets="$1/../../artifacts/obj/Sentrix.$(basename "$1")/project.assets.json"
  if [ -f "$assets" ] && [ -z "$(find "$1"/../../*.props "$1"/../../{src,tools}/*/*.csproj -newer "$assets")" ]; then
    restore=(--no-restore)
  fi

  output=$(dotnet build "$1" -c Release -v quiet -m:1 "${restore[@]}" 2>&1) || { echo "$output" >&2; return 1; }
  touch "$assets"
}
