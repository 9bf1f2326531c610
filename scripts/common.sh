# Shared by run.sh, test.sh and dev.sh.
# shellcheck shell=bash

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

drawing_packages=(fonts-nanum libfontconfig1)
window_packages=(libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1)
test_packages=(xvfb xdotool)

# What the game's programs run with. Left to itself, the collector sizes its nursery by the processor's cache, which on
# a large server part takes it to 60 MB committed; 4 MB keeps it near 48 at a collection every few seconds of battle.
program_environment=(DOTNET_GCgen0size=0x400000)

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

# Makes a project in Release, unless nothing has changed since it was last made that way, and prints the program's path.
# The way is 'build', which is quick, or 'publish', which also compiles ahead of time for a program that starts quickly.
make_program() {
  local way=$1 project=$2 folder=bin log
  [[ $way == build ]] || folder=publish
  local program=$root/artifacts/$folder/$project/release/$project.dll
  local stamp=$root/artifacts/$project.$way
  local make=(dotnet "$way" "$root/src/$project" --configuration Release --verbosity quiet)
  if [[ ! -f $stamp || ! -f $program ||
    -n $(find "$root/src" "$root/content" "$root"/*.props -newer "$stamp" -print -quit) ]]; then
    [[ ! -t 2 ]] || echo "Building..." >&2
    mkdir -p "$root/artifacts"
    touch "$stamp.new"
    if ! log=$("${make[@]}" 2>&1); then
      # The ahead-of-time compiler is a package of its own, which is not to be had for every machine.
      [[ $way == publish ]] && log=$("${make[@]}" -p:PublishReadyToRun=false 2>&1) || fail "$log"
      echo "Could not compile ahead of time; the program will be slower to start." >&2
    fi
    mv "$stamp.new" "$stamp"
  fi
  echo "$program"
}
