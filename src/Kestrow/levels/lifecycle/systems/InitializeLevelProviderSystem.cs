/*
 * Passes start, request and tear-down on to whichever level provider the game context holds at
 * that moment.
 */
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Levels.Lifecycle.Systems;

/// <summary>Initialises the bound provider at start and on request; cleans it up at the tear-down.</summary>
public sealed class InitializeLevelProviderSystem(Contexts contexts) : DefaultReactiveSystem<InputEntity>(contexts.input), IInitializeSystem, ITearDownSystem
{
    public void Initialize()
    {
        // Does nothing without a provider; the lifecycle adds SwitchLevelProviderSystem, which
        // binds it, ahead of this system.
        if (contexts.game.hasLevelProvider) contexts.game.levelProvider.Value.Initialize();
    }

    public void TearDown()
    {
        if (contexts.game.hasLevelProvider) contexts.game.levelProvider.Value.CleanUp();
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.InitializeLevelProvider);

    /// <summary>
    /// A request repeats the start-up path without a CleanUp in between, however many entities were
    /// collected.
    /// </summary>
    protected override void Execute(List<InputEntity> entities) => Initialize();
}
