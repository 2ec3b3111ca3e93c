#!/usr/bin/env bash
# Gives each type of a file with ten or more types a file of its own (same folder, usings and namespace), then drops
# the usings each new file does not need. A file of several namespace blocks is split too, each type keeping its
# block's namespace. A component list (a *Components.cs file) stays whole: its components are one family that reads
# best together. The utility library's UI modules (ui/features) each declare types of the same names (TweensData,
# HideUseCase…): each module's types go to a folder of its own, named after the module's file.
# Usage: scripts/namespaces/split.sh   (from a clean tree that builds)
set -euo pipefail
cd "$(git rev-parse --show-toplevel)"
here=scripts/namespaces
dotnet build Kestrow.slnx -c Release -nologo -v quiet
mapfile -t files < <(scripts/machinery-counts.sh --list multitype | awk '{print $2}' | grep -vE 'Components?(\.[A-Za-z]+)?\.cs$' || true)
echo "${#files[@]} files to split"
modules=() rest=()
for f in "${files[@]}"; do
  if [[ $f == src/Vexmoor.Utils/ui/features/* ]]; then modules+=("$f"); else rest+=("$f"); fi
done
mover() { dotnet run --project $here/NamespaceMover.csproj -c Release -- "$PWD" "$@"; }
[ ${#rest[@]} -eq 0 ] || mover split-types "${rest[@]}"
[ ${#modules[@]} -eq 0 ] || mover split-types --own-folder "${modules[@]}"
git add -A src
mapfile -t changed < <(git diff --cached --name-only --diff-filter=AM -- 'src/*.cs')
[ ${#changed[@]} -eq 0 ] || mover prune-usings "${changed[@]}"
dotnet build Kestrow.slnx -c Release -nologo -v quiet
