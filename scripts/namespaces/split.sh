#!/usr/bin/env bash
# Gives each type of a file of several types a file of its own (same folder, usings and namespace), named after it (a
# generic type's file carries its arity: SecondsCountdown.T.cs, OneOf.T2.cs), then drops the usings each new file does not need.
# Every project of the folder table (tests/Kestrow.Tests/App/FolderNamespaces.txt) is read. A file of several namespace
# blocks is split too, each type keeping its block's namespace. A component list (a *Components.cs file of one
# namespace) stays whole, and so do the table's "whole" files; a file-local type goes with the types that name it.
# scripts/namespaces/follow.sh runs this step among the others; this script runs it alone.
# Usage: scripts/namespaces/split.sh   (from a clean tree that builds)
set -euo pipefail
cd "$(git rev-parse --show-toplevel)"
here=scripts/namespaces
dotnet build Kestrow.slnx -c Release -nologo -v quiet
mover() { dotnet run --project $here/NamespaceMover.csproj -c Release -- "$PWD" "$@"; }
mapfile -t files < <(mover list-multitype)
echo "${#files[@]} files to split"
[ ${#files[@]} -eq 0 ] || mover split-types "${files[@]}"
git add -A src
mapfile -t changed < <(git diff --cached --name-only --diff-filter=AM -- 'src/*.cs')
[ ${#changed[@]} -eq 0 ] || mover prune-usings "${changed[@]}"
dotnet build Kestrow.slnx -c Release -nologo -v quiet
