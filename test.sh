#!/usr/bin/env bash
# Checks the formatting, builds with the analyzers, and runs every test and the content check.
set -euo pipefail
cd "$(dirname "$0")"
source tools/setup.sh

need_packages "${DRAWING_PACKAGES[@]}" "${WINDOW_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
logs=artifacts/test-logs

# A process runs one game at a time, so the rules' tests get a process for each of their namespaces. The lessons'
# tests play whole tutorials and the foundation's load every sheet, so those two are split further: the lessons by test
# method, the foundation by class, each with a last shard that catches whatever the split missed.
# Each shard is a line: project, log name, test filter.
list_shards() {
  split_shards Sentrix.Tests.Tutorial methods
  split_shards Sentrix.Tests.Foundation classes
  local namespace
  for namespace in $(grep -rhoE --include='*.cs' '^namespace [A-Za-z.]+' tests/Game | cut -d ' ' -f 2 | sort -u); do
    case "$namespace" in
      Sentrix.Tests.Tutorial | Sentrix.Tests.Foundation) ;;
      *) echo "Sentrix.Rules.Tests $namespace FullyQualifiedName~$namespace." ;;
    esac
  done
  local project
  for project in Desktop Content Relay Platform Engine; do
    echo "Sentrix.$project.Tests Sentrix. FullyQualifiedName~Sentrix."
  done
}

split_shards() {
  local namespace=$1 kind=$2 rest="FullyQualifiedName~$1." part
  for part in $(namespace_parts "$namespace" "$kind"); do
    if [ "$kind" = methods ]; then
      echo "Sentrix.Rules.Tests $part FullyQualifiedName=$part"
      rest="$rest&FullyQualifiedName!=$part"
    else
      echo "Sentrix.Rules.Tests $part FullyQualifiedName~$part."
      rest="$rest&FullyQualifiedName!~$part."
    fi
  done
  echo "Sentrix.Rules.Tests $namespace.rest $rest"
}

namespace_parts() {
  local files
  files=$(grep -rlE --include='*.cs' "^namespace $1;" tests/Game)
  # shellcheck disable=SC2086
  if [ "$2" = methods ]; then
    awk -f tools/testing/test-methods.awk $files | sort -u
  else
    awk -f tools/testing/test-methods.awk $files | sed -E 's/\.[A-Za-z0-9_]+$//' | sort -u
  fi
}

run_shard() {
  local log="$logs/$1-$2.log"
  if dotnet test "artifacts/bin/$1/release/$1.dll" --filter "$3" >"$log" 2>&1; then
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
