#!/usr/bin/env bash
# Builds the solution and runs every test (the window tests run under a virtual display).
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
source "$here/scripts/common.sh"
cd "$here"
ensure_xvfb
dotnet build Kestrow.slnx -c Release -nologo -v quiet
dotnet test Kestrow.slnx -c Release --no-build -nologo "$@"
