/*
 * Moves a running trial on when its board is cleared. A completion request wakes it, and so does
 * the removal of a blocker that is not a stage's own. While stages remain, it starts the
 * transition and schedules a request for the next stage, which StartTrialSubLevelSystem builds. On
 * the last stage it raises EndTimeTrial for EndTimeTrialSystem instead.
 */
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Platform.Tweens;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.LevelModes.TimeTrials.Systems;

/// <summary>
/// A cleared board ends its stage: the transition plays and the next stage is built at its half; the last stage
/// ends the trial.
/// </summary>
public sealed class EndSubLevelTimeTrialsSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _otherBlockers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.LevelCompleteBlocker).NoneOf(GameMatcher.TimeTrialEntity));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        new Collector<GameEntity>([context.GetGroup(GameMatcher.LevelCompleteRequested), context.GetGroup(GameMatcher.AllOf(GameMatcher.LevelCompleteBlocker).NoneOf(GameMatcher.TimeTrialEntity))],
            [GroupEvent.Added, GroupEvent.Removed]);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!TimeTrial.IsRunning(game) || !game.isLevelCompleteRequested || _otherBlockers.count > 0) return;
        var (level, stage) = (TimeTrial.Completed(game), TimeTrial.Stage(game));
        var stages = TimeTrialHelper.StageCount(contexts, level);
        // Stages count from 0: of 3 stages, stage 2 is the last and ends the trial, while 0 and 1
        // go on.
        if (stage >= stages - 1)
        {
            game.CreateEntity().AddEndTimeTrial(level);
            return;
        }
        // Taken back so that a blocker removed during the transition cannot end the same stage
        // twice.
        game.isLevelCompleteRequested = false;
        var half = (contexts.config.hasTimeTrialsConfig ? contexts.config.timeTrials.SubLevelTransitionAnimationDuration : 0) * 0.5f;
        TweenManager.Default.DelayedCall(half, () =>
        {
            // The trial may have been left or restarted during the delay, so the next stage is
            // requested only if the same trial and stage are still current.
            if (TimeTrial.IsRunning(game) && TimeTrial.Completed(game) == level && TimeTrial.Stage(game) == stage) game.CreateEntity().AddCreateTimeTrialSubLevel(level, stage + 1);
        });
        game.CreateEntity().isTimeTrialsTransitionAnimationRequested = true;
    }
}
