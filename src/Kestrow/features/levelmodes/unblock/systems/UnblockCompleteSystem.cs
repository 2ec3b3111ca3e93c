/*
 * Reacts when LevelComplete is added to the game and, if a rescue level is running, sends the
 * completion event and then updates the counters. Wins of other level types are ignored.
 */
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>A won rescue level is reported and counted once: one fewer waiting, one more finished.</summary>
public sealed class UnblockCompleteSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!UnblockLevel.IsRunning(game)) return;
        // Tracked before counting, because counting raises Completed: the win of level 4 reports
        // 4, but would report 5 after it.
        UnblockTrackingExtension.TrackUnblockLevelComplete(Tracking.Instance, LevelService.CurrentLevel, UnblockLevel.Completed(game), LevelFlow.CurrentRecord(contexts));
        UnblockCounting.CountFinished(game);
    }
}
