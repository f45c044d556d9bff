#!/usr/bin/env bash
# Builds everything and runs every test, the window tests included (on a private virtual screen).
set -euo pipefail
cd "$(dirname "$0")"
bash scripts/ensure-packages.sh --tests
dotnet build Vorna.sln -nologo -clp:ErrorsOnly
dotnet test Vorna.sln --no-build -nologo --logger "console;verbosity=minimal" "$@"
