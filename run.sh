#!/usr/bin/env bash
# Runs the game in its window. Flags go to the game (./run.sh --help lists them).
set -euo pipefail
cd "$(dirname "$0")"
bash scripts/ensure-packages.sh
exec dotnet run --project src/App -c Release -- "$@"
