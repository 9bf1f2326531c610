#!/usr/bin/env bash
# Starts the game. See ./run.sh --help.
set -eo pipefail
source "$(dirname "$0")/scripts/common.sh"

install_missing "${drawing_packages[@]}" "${window_packages[@]}"
program=$(make_program publish Razedazid.Desktop)
exec env "${program_environment[@]}" dotnet "$program" "$@"
