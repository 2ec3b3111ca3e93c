#!/usr/bin/env bash
# Builds the solution and runs every test (the window tests run under a virtual display).
# --repeat N runs the whole suite N times after one build and stops at the first red run (a flake check); other
# arguments go to `dotnet test`.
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
  dotnet test Kestrow.slnx -c Release --no-build -nologo "${args[@]}"
done
