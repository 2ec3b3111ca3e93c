using Kestrow.Levels.Boss.Model;
using Kestrow.Levels.Lifecycle.Systems;

namespace Kestrow.Levels.Boss.Systems;

/// <summary>The default HUD hides during boss levels: this system is the blocker it holds.</summary>
public sealed class GameUiBossBlockerSystem(Contexts contexts) : DefaultHudBlockerSystem(contexts)
{
    protected override bool Hides(GameContext game) => BossLevel.IsRunning(game);
}
