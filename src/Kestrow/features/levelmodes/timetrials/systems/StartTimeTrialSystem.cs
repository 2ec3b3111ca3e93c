/*
 * Sets up a whole trial from a StartTimeTrial signal. The clock and the move budget are set here,
 * once, so that the stages draw on the same ones. The board is left to StartTrialSubLevelSystem,
 * which is asked for stage 0 through a request entity.
 */
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Features.LevelModes.TimeTrials.Systems;

/// <summary>A trial starts: its shared limits, no move yet, its play record, its first stage and its start event.</summary>
public sealed class StartTimeTrialSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartTimeTrial.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var level = entities[0].startTimeTrial.Level;
        var trial = contexts.config.hasTimeTrialsConfig ? TimeTrialHelper.Trial(contexts.config.timeTrials, level) : new TimeTrialLeveData { Levels = [] };
        // A limit below 1 means none. The component left by an earlier trial is then removed,
        // because its mere presence makes other systems count down and report that limit.
        if (trial.TimeToCompleteInSec >= 1) game.ReplaceTimeTrialTimer(trial.TimeToCompleteInSec);
        else if (game.hasTimeTrialTimer) game.RemoveTimeTrialTimer();
        if (trial.MoveLimit >= 1) game.ReplaceTimeTrialRemainingMoves(trial.MoveLimit);
        else if (game.hasTimeTrialRemainingMoves) game.RemoveTimeTrialRemainingMoves();
        game.isFirstCarMovedInTimeTrial = false;
        game.ReplaceMovesUsedCounter(0);
        game.CreateEntity().AddCreateTimeTrialSubLevel(level, 0);
        LevelService.InitializeTimeTrialsLevelMetaData(level);
        var count = TimeTrialHelper.TrialCount(contexts);
        // Sent after the limits are set, since the event reads its type from them. The trial index
        // is wrapped: with 10 trials, level 12 is sent as 2 and marked reused.
        TimeTrialsTrackingExtensions.TrackTimeTrialStart(Tracking.Instance, count == 0 ? 0 : level % count, LevelService.CompletedLevels, level >= count,
            TimeTrialsTrackingExtensions.GetEmptyLevelIdBundle(trial.StageCount), trial.StageCount, trial.MoveLimit);
    }
}
