#!/usr/bin/env bash
# Runs a development tool. See ./dev.sh --help.
set -eo pipefail
source "$(dirname "$0")/scripts/common.sh"

install_missing "${drawing_packages[@]}"
way=build
launcher=()
if [[ $1 == bench ]]; then
  # The game is measured as run.sh makes it. A machine without a display gets a virtual one, and a silent sound device.
  way=publish
  install_missing "${window_packages[@]}"
  if [[ $OSTYPE == linux* && -z $DISPLAY$WAYLAND_DISPLAY ]]; then
    install_missing xvfb xauth
    launcher=(env SDL_AUDIO_DRIVER=dummy xvfb-run --auto-servernum --server-args '-screen 0 1280x720x24')
  fi
fi
program=$(make_program "$way" Razedazid.Tools)
exec "${launcher[@]}" env "${program_environment[@]}" dotnet "$program" "$@"
