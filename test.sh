#!/usr/bin/env bash
# Checks the formatting, builds with the analyzers, and runs every test and the content check.
set -euo pipefail
cd "$(dirname "$0")"
source tools/setup.sh

need_packages "${DRAWING_PACKAGES[@]}" "${WINDOW_PACKAGES[@]}" "${TEST_PACKAGES[@]}"

echo "== Formatting"
dotnet format whitespace --folder --exclude artifacts --verify-no-changes

echo "== Build"
dotnet build -c Release -v quiet

echo "== Tests"
dotnet test -c Release --no-build

echo "== Content"
dotnet artifacts/bin/Sentrix.ProvingGround/release/Sentrix.ProvingGround.dll check
