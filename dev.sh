#!/usr/bin/env bash
# Runs a development tool. See ./dev.sh --help.
set -eo pipefail
source "$(dirname "$0")/scripts/common.sh"

install_missing "${drawing_packages[@]}"
if [[ $1 == bench ]]; then
  install_missing "${window_packages[@]}"
fi
build_and_run Razedazid.Tools "$@"
