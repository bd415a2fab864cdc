#!/usr/bin/env bash
# Builds Tukoburg and starts it in a window. Extra arguments go to the game (see README: runner options).
set -euo pipefail
cd "$(dirname "$0")"
if ! command -v dotnet >/dev/null 2>&1; then
  echo "run.sh: the .NET 10 SDK is needed (dotnet on PATH)." >&2
  exit 1
fi
dotnet build src/desktop/Tukoburg.Desktop.csproj -c Release -nologo -v quiet -clp:ErrorsOnly
if [[ -z "${DISPLAY:-}" && -z "${WAYLAND_DISPLAY:-}" && " $* " != *" --headless "* ]]; then
  echo "run.sh: no display found (DISPLAY is empty). Start an X server, or pass --headless." >&2
  exit 1
fi
exec dotnet src/desktop/bin/Release/net10.0/Tukoburg.dll "$@"
