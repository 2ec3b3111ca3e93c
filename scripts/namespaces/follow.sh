#!/usr/bin/env bash
# Makes every source file stand in the folder its namespace names and hold one type, after the folder table
# (tests/Kestrow.Tests/App/FolderNamespaces.txt, which FolderNamespaceTests checks the tree against):
#  1. the table's renames (a doubled namespace segment, a namespace of ours that named no folder), every file that
#     names a renamed type given its using (Rehome.cs);
#  2. every file of several types outside the component families and the table's "whole" files split, one type a
#     file named after it (a generic type's file carries its arity: SecondsCountdown.T.cs, OneOf.T2.cs), the usings each new file does not
#     need dropped;
#  3. every file moved to the folder its namespace names, every file of one type named after it, and the paths that
#     documents, scripts and tests give of a moved file made to follow.
# Usage: scripts/namespaces/follow.sh   (from the repository root, over a clean tree that builds; a second run changes
#        nothing). Afterwards: review `git status`, then commit the produced tree.
set -euo pipefail
cd "$(git rev-parse --show-toplevel)"
here=scripts/namespaces
if [ -n "$(git status --porcelain -- src tests bench tools docs)" ]; then echo "the tree is not clean" >&2; exit 1; fi
# The mover reads the generators' output from each project's obj/generated: each build it reads starts from an empty one.
build() {
  for g in {src,tests,bench,tools}/*/obj/generated; do
    if [ -d "$g" ]; then rm -rf "$g"; touch "${g%/obj/generated}"/*.csproj; fi
  done
  dotnet build Kestrow.slnx -c Release -nologo -v quiet
}
mover() { dotnet run --project $here/NamespaceMover.csproj -c Release --no-build -- "$PWD" "$@"; }
dotnet build $here/NamespaceMover.csproj -c Release -nologo -v quiet
build
mkdir -p $here/out

mover renames $here/out/renames.txt
if [ -s $here/out/renames.txt ]; then
  echo "$(wc -l < $here/out/renames.txt) namespaces to rename"
  mover rehome $here/out/renames.txt
fi
# The renames touch no component or configuration, so the generators' output the next steps read stands as it was.

mapfile -t files < <(mover list-multitype)
echo "${#files[@]} files to split"
[ ${#files[@]} -eq 0 ] || mover split-types "${files[@]}" > $here/out/split.txt
git add -A src
mapfile -t changed < <(git diff --cached --name-only --diff-filter=AM -- 'src/*.cs')
[ ${#changed[@]} -eq 0 ] || mover prune-usings "${changed[@]}"

mover follow-folders $here/out/split.txt > $here/out/follow.txt
echo "$(grep -c -- ' -> ' $here/out/follow.txt || true) files moved or renamed"
git add -A src tests bench tools docs scripts BannedSymbols.txt
dotnet build Kestrow.slnx -c Release -nologo -v quiet
dotnet build src/Kestrow.Desktop -c Debug -nologo -v quiet
