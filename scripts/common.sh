# Shared by run.sh, test.sh and dev.sh.
# shellcheck shell=bash

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

drawing_packages=(fonts-nanum libfontconfig1)
window_packages=(libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1)
test_packages=(xvfb xdotool)

fail() {
  echo "$1" >&2
  exit 1
}

command -v dotnet >/dev/null || fail "The .NET 10 SDK is needed, and 'dotnet' is not on the PATH."

# Installs those of the Debian packages that are missing. Other systems are left alone.
install_missing() {
  command -v apt-get >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  if ((EUID != 0)); then
    if ! command -v sudo >/dev/null; then
      echo "Going on without ${missing[*]}. As root: apt-get install ${missing[*]}" >&2
      return 0
    fi
    as_root=(sudo)
  fi

  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq >&2 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2 ||
    echo "Could not install ${missing[*]}; going on without." >&2
}

# Builds a project in Release, unless nothing has changed since its last build, and runs it.
build_and_run() {
  local project=$1 log
  shift
  local output=$root/artifacts/bin/$project/release
  local stamp=$root/artifacts/$project.built
  if [[ ! -f $stamp || ! -f $output/$project.dll ||
    -n $(find "$root/src" "$root/content" "$root"/*.props -newer "$stamp" -print -quit) ]]; then
    [[ ! -t 2 ]] || echo "Building..." >&2
    mkdir -p "$root/artifacts"
    touch "$stamp.new"
    log=$(dotnet build "$root/src/$project" --configuration Release --verbosity quiet 2>&1) || fail "$log"
    mv "$stamp.new" "$stamp"
  fi
  exec dotnet "$output/$project.dll" "$@"
}
