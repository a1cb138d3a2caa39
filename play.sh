#!/usr/bin/env bash
# Builds and runs the game. See ./play.sh --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/setup.sh"

[ "${1:-}" = relay ] || need_packages "${DRAWING_PACKAGES[@]}" "${WINDOW_PACKAGES[@]}"
build_quietly "$root/src/Desktop"
publish_quietly "$root/src/Desktop"
exec dotnet "$root/artifacts/publish/Sentrix.Desktop/release/Sentrix.Desktop.dll" "$@"
