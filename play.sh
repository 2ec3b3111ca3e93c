#!/usr/bin/env bash
# Builds and starts Kestrow in a window. Extra arguments go to the game (see --help).
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
source "$here/scripts/common.sh"
cd "$here"
# Published rather than built: the desktop project precompiles itself (ReadyToRun) on publish, which halves start-up.
out=src/Kestrow.Desktop/bin/Release/publish
dotnet publish src/Kestrow.Desktop/Kestrow.Desktop.csproj -c Release -v quiet -nologo -o "$out"
exe=(dotnet "$out/Kestrow.Desktop.dll" "$@")
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ] && [[ " $* " != *" --headless "* ]]; then
  ensure_xvfb
  exec xvfb-run -a -s "-screen 0 1280x1024x24" "${exe[@]}"
fi
exec "${exe[@]}"
