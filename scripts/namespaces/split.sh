#!/usr/bin/env bash
# Gives each type of a file with ten or more types a file of its own (same folder, usings and namespace), then drops
# the usings each new file does not need. A component list (a *Components.cs file) stays whole: its components are
# one family that reads best together. A file that is not one namespace stays too (the script says which).
# Usage: scripts/namespaces/split.sh   (from a clean tree that builds)
set -euo pipefail
cd "$(git rev-parse --show-toplevel)"
here=scripts/namespaces
dotnet build Kestrow.slnx -c Release -nologo -v quiet
mapfile -t files < <(scripts/machinery-counts.sh --list multitype | awk '{print $2}' | grep -vE 'Components?(\.[A-Za-z]+)?\.cs$')
echo "${#files[@]} files to split"
dotnet run --project $here/NamespaceMover.csproj -c Release -- "$PWD" split-types "${files[@]}"
git add -A src
mapfile -t changed < <(git diff --cached --name-only --diff-filter=AM -- 'src/*.cs')
dotnet run --project $here/NamespaceMover.csproj -c Release -- "$PWD" prune-usings "${changed[@]}"
dotnet build Kestrow.slnx -c Release -nologo -v quiet
