using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Levels.Complete.Systems;

/// <summary>
/// Completion behind its blockers: while completion is requested, the blockers are served one at a time
/// (<c>BlockingLevelComplete</c> on the first), and when none is left the level is complete. Re-runs on every change
/// of the request or of a blocker.
/// </summary>
public sealed class LevelCompleteRequestSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _blockers = contexts.game.GetGroup(GameMatcher.LevelCompleteBlocker);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LevelCompleteRequested.AddedOrRemoved(), GameMatcher.LevelCompleteBlocker.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (game.blockingLevelCompleteEntity is { } blocking) blocking.isBlockingLevelComplete = false;
        if (game.isLevelComplete) game.isLevelCompleteRequested = false;
        if (!game.isLevelCompleteRequested) return;
        if (_blockers.count == 0) game.isLevelComplete = true;
        else _blockers.GetEntities()[0].isBlockingLevelComplete = true;
    }
}
