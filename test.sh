#!/usr/bin/env bash
# Builds the solution and runs every test, the processes side by side (scripts/run-tests.sh): each test project in one
# of its own, and the game's window tests in one for each display group, every window on a virtual display of its
# own. The run is red when any process is; each process's summary is shown.
# --repeat N runs the whole suite N times after one build and stops at the first red run (a flake check). Other
# arguments go to one `dotnet test` over the whole solution instead (a --filter, say).
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
source "$here/scripts/common.sh"
cd "$here"
repeat=1
args=()
while [ $# -gt 0 ]; do
  case "$1" in
    --repeat)
      [[ "${2:-}" =~ ^[1-9][0-9]*$ ]] || { echo "--repeat takes a whole number above 0" >&2; exit 2; }
      repeat=$2; shift 2 ;;
    *) args+=("$1"); shift ;;
  esac
done
ensure_xvfb
dotnet build Kestrow.slnx -c Release -nologo -v quiet
for ((run = 1; run <= repeat; run++)); do
  [ "$repeat" -gt 1 ] && echo "== run $run of $repeat" >&2
  if [ ${#args[@]} -gt 0 ]; then
    dotnet test Kestrow.slnx -c Release --no-build -nologo "${args[@]}"
  else
    bash "$here/scripts/run-tests.sh"
  fi
done
# The program the player runs, checked as play.sh publishes and starts it, in a window: every shipped asset read,
# every template, hub tile and mode opened, red on any error it logs.
if [ ${#args[@]} -eq 0 ]; then
  for size in 540x960 1280x720; do
    if ! bash "$here/play.sh" --self-check --window "$size" >"$here/self-check-$size.log" 2>&1; then
      tail -n 40 "$here/self-check-$size.log" >&2
      echo "the published program's self-check failed at $size (whole output: self-check-$size.log)" >&2
      exit 1
    fi
    grep -h "Self-check:" "$here/self-check-$size.log" >&2
  done
fi
# The same program killed in its window a random moment (0.05 to 1.5 s) after it showed a level won, a purchase or a
# claim, and started again: red when a restart lost anything shown. Each run's seed is shown; KESTROW_KILL_SEED repeats one.
if [ ${#args[@]} -eq 0 ]; then
  if ! KESTROW_PUBLISHED_PROGRAM="$here/src/Kestrow.Desktop/bin/Release/publish/Kestrow.Desktop.dll" xvfb-run -a -s "-screen 0 1280x1024x24" \
      dotnet test tests/Kestrow.Tests -c Release --no-build -nologo --filter "FullyQualifiedName~WindowKillLoopTests" \
      --logger "console;verbosity=detailed" >"$here/kill-loop.log" 2>&1; then
    tail -n 40 "$here/kill-loop.log" >&2
    echo "the published program lost something shown when killed in its window (whole output: kill-loop.log)" >&2
    exit 1
  fi
  grep -hE "^ *(kill loop seed|seed [0-9-]+, round)" "$here/kill-loop.log" | sed 's/^ *//' | sort -u >&2
fi
