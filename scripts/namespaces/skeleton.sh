#!/usr/bin/env bash
# Gives every feature folder under src/Kestrow/features the same skeleton: the feature class and the components at
# its root, systems/, views/ (with the templates), model/ (configurations, services, data). Each moved file takes its
# sub-folder's namespace, and every file that names a moved type gets the using it needs (see Rehome.cs).
# Usage: scripts/namespaces/skeleton.sh   (from a clean tree that builds; rerunnable: a second run moves nothing)
set -euo pipefail
cd "$(git rev-parse --show-toplevel)"
here=scripts/namespaces
dotnet build Kestrow.slnx -c Release -nologo -v quiet
mkdir -p $here/out
python3 $here/skeleton.py "$PWD" > $here/out/skeleton-moves.txt
echo "$(wc -l < $here/out/skeleton-moves.txt) files planned to move"
dotnet run --project $here/NamespaceMover.csproj -c Release -- "$PWD" rehome $here/out/skeleton-moves.txt
rmdir src/Kestrow/features/seasonal 2>/dev/null || true
dotnet build Kestrow.slnx -c Release -nologo -v quiet
