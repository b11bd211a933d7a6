#!/usr/bin/env bash
# Builds the game and starts it.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/system-packages.sh

install_missing "${graphics_packages[@]}"
dotnet build src/Velmora -c Release --tl:off -v minimal --nologo
exec dotnet artifacts/bin/Velmora/release/Velmora.dll "$@"
