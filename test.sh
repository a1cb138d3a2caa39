#!/usr/bin/env bash
# Checks the formatting, builds with the analyzers, and runs every test and the content check.
set -euo pipefail
cd "$(dirname "$0")"
source tools/setup.sh

need_packages "${DRAWING_PACKAGES[@]}" "${WINDOW_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
logs=artifacts/test-logs

# A process runs one game at a time, so the rules' tests get a process for each of their namespaces.
list_shards() {
  grep -rhoE --include='*.cs' '^namespace [A-Za-z.]+' tests/Game | cut -d ' ' -f 2 | sort -u | sed 's/.*/Sentrix.Rules.Tests &./'
  printf 'Sentrix.%s.Tests Sentrix.\n' Desktop Content Relay Platform Engine
}

run_shard() {
  local log="$logs/$1-$2log"
  if dotnet test "artifacts/bin/$1/release/$1.dll" --filter "FullyQualifiedName~$2" >"$log" 2>&1; then
    echo "$2 $(tail -n 1 "$log")"
  else
    cat "$log"
    return 1
  fi
}

total() {
  cat "$logs"/* | grep -oE "$1: +[0-9]+," | awk '{ sum += $2 } END { print sum + 0 }'
}

echo "== Formatting"
dotnet format whitespace --folder --exclude artifacts --verify-no-changes

echo "== Build"
dotnet build -c Release -v quiet -p:RunAnalyzers=true

echo "== Content"
dotnet artifacts/bin/Sentrix.ProvingGround/release/Sentrix.ProvingGround.dll check

echo "== Damaged data folder"
dotnet artifacts/bin/Sentrix.ProvingGround/release/Sentrix.ProvingGround.dll damage --short

echo "== Relay under attack"
dotnet artifacts/bin/Sentrix.ProvingGround/release/Sentrix.ProvingGround.dll siege --short

echo "== Tests"
rm -rf "$logs"
mkdir -p "$logs"
export logs
export -f run_shard
status=0
list_shards | xargs -P "$(getconf _NPROCESSORS_ONLN)" -L 1 bash -c 'run_shard "$@"' shard || status=1
echo "$(total Passed) passed, $(total Failed) failed"
exit $status
