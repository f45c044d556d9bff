#!/usr/bin/env bash
# Builds everything and runs every test, the window tests included (each on a private virtual screen);
# the test projects run side by side, and the time each took is printed at the end.
set -euo pipefail
cd "$(dirname "$0")"
start=$SECONDS
bash scripts/ensure-packages.sh --tests
dotnet build Vorna.sln -nologo -clp:ErrorsOnly
built=$SECONDS
mkdir -p artifacts
summary=artifacts/test-summary.txt
status=0
dotnet test Vorna.sln --no-build -nologo --logger "console;verbosity=minimal" "$@" | tee artifacts/test-output.txt || status=$?
{
  echo "Time of each test project:"
  grep -E '^(Passed|Failed)! ' artifacts/test-output.txt | sed -E 's/^(Passed|Failed)!.*Duration: ([^-]+) - ([^ ]+).*/  \3: \2 (\1)/' || true
  echo "Build $((built - start)) s, tests $((SECONDS - built)) s, all $((SECONDS - start)) s"
} | tee "$summary"
exit $status
