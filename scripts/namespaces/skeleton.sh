#!/usr/bin/env bash
# Gives every feature folder the same skeleton: the feature class and the components at its root, systems/, views/
# (with the templates), model/ (configurations, services, data). A feature folder is a folder below one of the parent
# folders (features/challenges, levels/boss, puzzle/damage, monetization/ads…). Each moved file takes its sub-folder's
# namespace, every file that names a moved type gets the using it needs (see Rehome.cs), then the files the move
# touched drop the usings they no longer need.
# Usage: scripts/namespaces/skeleton.sh [PARENT...]   (parents relative to src/Kestrow; default: features levels
#        puzzle monetization trafficpuzzle; from a clean tree that builds; rerunnable: a second run moves nothing)
set -euo pipefail
cd "$(git rev-parse --show-toplevel)"
here=scripts/namespaces
if [ -n "$(git status --porcelain -- src tests bench tools docs)" ]; then echo "the tree is not clean" >&2; exit 1; fi
# The mover reads the generators' output from each project's obj/generated, where an earlier build's files (of types
# since moved) stay: each build the mover reads after starts from an empty folder and compiles again.
build() {
  for g in {src,tests,bench,tools}/*/obj/generated; do
    if [ -d "$g" ]; then rm -rf "$g"; touch "${g%/obj/generated}"/*.csproj; fi
  done
  dotnet build Kestrow.slnx -c Release -nologo -v quiet
}
build
mkdir -p $here/out
python3 $here/skeleton.py "$PWD" "$@" > $here/out/skeleton-moves.txt
echo "$(wc -l < $here/out/skeleton-moves.txt) files planned to move"
mover() { dotnet run --project $here/NamespaceMover.csproj -c Release -- "$PWD" "$@"; }
mover rehome $here/out/skeleton-moves.txt
rmdir src/Kestrow/features/seasonal 2>/dev/null || true
build
git add -A src tests bench tools docs
mapfile -t touched < <(git diff --cached --name-only --diff-filter=d -- '*.cs')
[ ${#touched[@]} -eq 0 ] || mover prune-usings "${touched[@]}"
dotnet build Kestrow.slnx -c Release -nologo -v quiet
dotnet build src/Kestrow.Desktop -c Debug -nologo -v quiet
