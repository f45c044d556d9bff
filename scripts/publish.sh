#!/usr/bin/env bash
# Publishes a project for this machine with its code compiled ahead of time (ReadyToRun), so the game
# neither starts nor deals its first hand by compiling code first. Only what changed is compiled again.
# Usage: scripts/publish.sh <project folder> <output folder>
set -euo pipefail
rid=$(dotnet --info | awk '/^ *RID:/ { print $2; exit }')
dotnet publish "$1" -c Release -r "$rid" --self-contained false -p:PublishReadyToRun=true -o "$2" -nologo -v quiet -clp:ErrorsOnly
