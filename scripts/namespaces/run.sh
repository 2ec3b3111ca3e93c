#!/usr/bin/env bash
# Moves the game's global-namespace files into namespaces after their folders, in one pass over a clean tree.
# Usage: scripts/namespaces/run.sh            (from the repository root; the tree must build before it runs)
# Steps: rename the folders whose namespace would hide a type of the same name; give block namespaces in mixed
# files files of their own; add every file's namespace and the usings its names need, read from the semantic model
# of the tree before the move; set the generated family's namespace; apply the hand fixes; build.
set -euo pipefail
cd "$(git rev-parse --show-toplevel)"
here=scripts/namespaces

move() { [ -e "src/Kestrow/$1" ] && git mv "src/Kestrow/$1" "src/Kestrow/$2" || true; }
# The class Contexts, the engine's Camera and Canvas, Varnix's Systems, Tracking, the engine's Platform namespace and
# System.Random, Adjust, Assets would each be hidden by a namespace of their name; the SDK folders take the names
# their namespaces already had.
for ctx in audio battlepass config input trafficpuzzle; do move "contexts/$ctx" "ecs/$ctx"; done
move contexts/SharedComponents.cs ecs/SharedComponents.cs
move views/camera views/cameras
move puzzle/camera puzzle/cameras
move views/canvas views/canvases
move app/systems app/rootsystems
move app/platform app/runtime
move app/random app/randomness
move services/tracking services/analytics
move levels/tracking levels/analytics
move services/localization services/texts
move userdata/contexts userdata/records
move services/adjust services/adjustsdk
move services/facebook services/facebooksdk
move services/firebase services/firebasesdk
move monetization/ads/tracking monetization/ads/analytics
move views/assets views/assetcatalog
if [ -d src/Kestrow/features/skins/feature ]; then
  for f in src/Kestrow/features/skins/feature/*; do git mv "$f" src/Kestrow/features/skins/; done
fi

dotnet build Kestrow.slnx -c Release -nologo -v quiet
dotnet run --project $here/NamespaceMover.csproj -c Release -- "$PWD" split
dotnet build Kestrow.slnx -c Release -nologo -v quiet
dotnet run --project $here/NamespaceMover.csproj -c Release -- "$PWD" apply
sed -i 's/    GuardedListenerContexts = new\[\] { "BattlePass" })\]/    GuardedListenerContexts = new[] { "BattlePass" },\n    Namespace = "Kestrow")]/' src/Kestrow/ecs/ContextsDeclaration.cs
python3 $here/fixups.py "$PWD"
dotnet build Kestrow.slnx -c Release -nologo -v quiet
