#!/usr/bin/env bash
# Rewrites every golden file from the built app: the context families' lists (tests/Kestrow.Tests/Contexts/Data),
# the root system list and the game's feature list (tests/Kestrow.Tests/App/Data/root-list.txt, game-features.txt)
# and the remote keys (App/Data/remote-keys.txt). Run it after a change that is meant to change the app's shape (a
# component, an event system, a root system, a remote value), then review `git diff` of those files and commit them.
# --no-build reuses the last Release build.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
cd "$root"
if [ "${1:-}" != "--no-build" ]; then
  dotnet build Kestrow.slnx -c Release -nologo -v quiet
fi
# The golden tests carry the trait Category=Golden; with KESTROW_REGENERATE=1 they write their files instead of comparing.
# A test that also reads a list another test of the run rewrites may fail in this run: the comparison below decides.
KESTROW_REGENERATE=1 dotnet test tests/Kestrow.Tests -c Release --no-build -nologo --filter "Category=Golden" \
  || echo "regenerate-golden: a test failed while the lists were written; the comparison run below shows whether it stands" >&2
# A second run compares what was written, so a list the app does not give the same way twice shows here.
dotnet test tests/Kestrow.Tests -c Release --no-build -nologo --filter "Category=Golden"
git status --short -- tests/Kestrow.Tests/Contexts/Data tests/Kestrow.Tests/App/Data
