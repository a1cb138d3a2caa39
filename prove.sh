#!/usr/bin/env bash
# The developers' proving ground. See ./prove.sh --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/setup.sh"

need_packages "${DRAWING_PACKAGES[@]}"
build_quietly "$root/tools/ProvingGround"
# The start-up bench times the copy that play.sh runs.
[ "${1:-}" != bench ] || publish_quietly "$root/src/Desktop"
exec dotnet "$root/artifacts/bin/Sentrix.ProvingGround/release/Sentrix.ProvingGround.dll" "$@"
