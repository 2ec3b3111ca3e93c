#!/usr/bin/env bash
# Builds and starts Kestrow in a window. Extra arguments go to the game (see --help).
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
source "$here/scripts/common.sh"
cd "$here"
say() { echo "play.sh: $*" >&2; }
# Published rather than built: the publish precompiles the game's assemblies (ReadyToRun), so the runtime starts the
# game without compiling most of it first.
out=src/Kestrow.Desktop/bin/Release/publish
program="$out/Kestrow.Desktop.dll"
# Started through the same dotnet that built it, wherever that runtime is installed.
exe=(dotnet "$program" "$@")
# The options are the game's own text: a build already published prints them at once, whatever has changed since.
if [[ " $* " == *" --help "* ]] && [ -f "$program" ]; then exec "${exe[@]}"; fi
if [ -f "$program" ]; then
  say "bringing the build up to date (seconds when nothing has changed, a minute or two when the game's code has)..."
else
  say "first build: restoring packages, compiling the game and precompiling it (a few minutes, longer on a busy machine or a slow network; each project is listed as it is built)..."
fi
started=$SECONDS
# Minimal verbosity: a line per project as it is built (a live view of the projects in a terminal), warnings and errors.
if ! dotnet publish src/Kestrow.Desktop/Kestrow.Desktop.csproj -c Release -v minimal -nologo -o "$out"; then
  say "the build failed (see above)"
  exit 1
fi
say "built in $((SECONDS - started)) s"
if [[ " $* " == *" --help "* ]]; then exec "${exe[@]}"; fi
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ] && [[ " $* " != *" --headless "* ]]; then
  ensure_xvfb
  say "no display: starting the game on a virtual display (xvfb-run), where no window can be seen"
  exec xvfb-run -a -s "-screen 0 1280x1024x24" "${exe[@]}"
fi
say "starting the game"
exec "${exe[@]}"
