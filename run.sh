#!/usr/bin/env bash
# Runs the game in its window. Flags go to the game (./run.sh --help lists them).
set -euo pipefail
cd "$(dirname "$0")"
bash scripts/ensure-packages.sh
bash scripts/publish.sh src/App artifacts/app
exec artifacts/app/Vorna "$@"
