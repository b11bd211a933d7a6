#!/usr/bin/env bash
# Builds everything and runs all tests.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/system-packages.sh

install_missing "${graphics_packages[@]}" "${test_packages[@]}"
dotnet build -c Release --tl:off -v minimal --nologo
dotnet test -c Release --no-build "$@"
