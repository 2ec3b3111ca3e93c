using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Features.LevelModes.TimeTrials.Systems;

/// <summary>The last stage is cleared: the trial counts, its blockers go, the level completes and the event is sent.</summary>
public sealed class EndTimeTrialSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly List<GameEntity> _buffer = new();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.EndTimeTrial.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var (level, stage) = (TimeTrial.Completed(game), TimeTrial.Stage(game));
        var trial = TimeTrial.Current(contexts);
        game.ReplaceTimeTrialCompletedLevels(level + 1);
        game.ReplaceCurrentTimeTrialSubLevel(stage + 1);
        TimeTrialBlockers.Release(game, _buffer);
        game.isLevelCompleteRequested = true;
        var count = TimeTrialHelper.TrialCount(contexts);
        TimeTrialsTrackingExtensions.TrackTimeTrialComplete(Tracking.Instance, count == 0 ? 0 : level % count, LevelService.CompletedLevels, level >= count,
            LevelFlow.CurrentRecord(contexts), TimeTrialsTrackingExtensions.GetLevelIdBundle(true, stage, trial.StageCount), trial.StageCount,
            TimeTrialService.RetriedStages.TryGetValue(level, out var retried) ? retried : "NULL",
            game.TimeTrialRemainingMovesOrDefault(0), game.MovesUsedCounterOrDefault(0));
        TimeTrialService.ClearLevelRetriedData();
        // The signal's entity was made for it alone: it goes with it, not left empty in the context for good.
        foreach (var signal in entities) signal.isDestroyed = true;
    }
}
