#!/usr/bin/env bash
# Builds everything (a warning is an error), checks the formatting and the content, runs every test, and plays the first
# two stages by clicks. Arguments go to 'dotnet test', such as --filter NAME.
set -eo pipefail
source "$(dirname "$0")/scripts/common.sh"
cd "$root"

install_missing "${drawing_packages[@]}" "${window_packages[@]}" "${test_packages[@]}"
dotnet build --verbosity quiet -warnaserror
dotnet format --verify-no-changes --no-restore
dotnet run --project src/Razedazid.Tools --no-build -- content
dotnet test --no-build "$@"
dotnet run --project src/Razedazid.Tools --no-build -- campaign --until 1-2
