using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Levels.Lifecycle.Systems;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>The default HUD hides during rescue levels: this system is the blocker it holds.</summary>
public sealed class GameUiUnblockBlockerSystem(Contexts contexts) : DefaultHudBlockerSystem(contexts)
{
    protected override bool Hides(GameContext game) => UnblockLevel.IsRunning(game);
}
