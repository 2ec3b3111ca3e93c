/*
 * Raises isFirstCarMovedInTimeTrial when a car requests a move or collides during a running trial.
 * TimeTrialsTimerSystem counts nothing down until the flag is up, and StartTimeTrialSystem lowers
 * it again for each new trial.
 */
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Varnix;

namespace Kestrow.Features.LevelModes.TimeTrials.Systems;

/// <summary>The trial's first move starts its clock.</summary>
public sealed class FirstCarMoveTimeTrialsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.RequestingMove.Added(), GameMatcher.Collision.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        if (TimeTrial.IsRunning(contexts.game)) contexts.game.isFirstCarMovedInTimeTrial = true;
    }
}
