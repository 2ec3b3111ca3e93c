using Varnix;

namespace Kestrow.Levels.Lifecycle.Systems;

/// <summary>
/// The default in-level HUD hides while a level of one mode runs, whose own HUD takes its place: at each change of
/// the level type the system holds itself in <c>DefaultGameUiBlockers</c> while <see cref="Hides"/> says so, and
/// replaces the set only when that changed (or when there was none yet).
/// </summary>
public abstract class DefaultHudBlockerSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected readonly Contexts contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelType);

    /// <summary>Whether the level now running is one of this mode.</summary>
    protected abstract bool Hides(GameContext game);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var blockers = game.hasDefaultGameUiBlockers ? game.defaultGameUiBlockers.Value : new HashSet<object>();
        var changed = Hides(game) ? blockers.Add(this) : blockers.Remove(this);
        if (changed || !game.hasDefaultGameUiBlockers) game.ReplaceDefaultGameUiBlockers(blockers);
    }
}
