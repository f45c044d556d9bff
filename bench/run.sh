#!/usr/bin/env bash
# Runs a scenario of the benchmarks on the game as ./run.sh runs it (published, compiled ahead of time):
#   bench/run.sh road [--window] [--slow] [--allocations] | realtime | fuzz | hostile
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/publish.sh bench artifacts/bench
exec artifacts/bench/Vorna.Bench "$@"
