using Kestrow.Levels.Lifecycle.Systems;

namespace Kestrow.Features.LevelModes.EventLevels.Systems;

/// <summary>The default HUD hides during event levels: this system is the blocker it holds.</summary>
public sealed class GameUiEventLevelsBlockerSystem(Contexts contexts) : DefaultHudBlockerSystem(contexts)
{
    protected override bool Hides(GameContext game) => Model.EventLevels.IsRunning(game);
}
