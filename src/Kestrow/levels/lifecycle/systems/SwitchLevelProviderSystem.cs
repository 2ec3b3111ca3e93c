/*
 * Publishes the active game's level provider to the Game context and, after a switch, requests its
 * initialisation through an input entity.
 */
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Levels.Lifecycle.Systems;

/// <summary>Binds the active game's level provider into the Game context at start and on every game switch.</summary>
public sealed class SwitchLevelProviderSystem(Contexts contexts) : DefaultReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    public void Initialize() => Bind();

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.ActiveGame);

    protected override void Execute(List<AppEntity> entities)
    {
        // The start-up bind makes no request: InitializeLevelProviderSystem initialises the
        // provider itself then, if it is already bound.
        if (Bind()) contexts.input.CreateEntity().isInitializeLevelProvider = true;
    }

    private bool Bind()
    {
        // Without an active game the provider bound earlier stays and nothing is requested.
        if (contexts.app.activeGameEntity is not { hasGame: true } active) return false;
        if (active.game.Game is not ILevelBasedGame levelBased)
            throw new InvalidOperationException($"The game \"{active.game.GameName}\" is not level based.");
        contexts.game.ReplaceLevelProvider(levelBased.LevelProvider);
        return true;
    }
}
