/*
 * Releases the stage blockers when LevelComplete is added during a running trial, with the same
 * helper as EndTimeTrialSystem. That system has already released them at an ordinary end, so this
 * one matters when a completion bypasses it.
 */
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.LevelModes.TimeTrials.Systems;

/// <summary>A trial completed another way (a skip) drops its stage blockers.</summary>
public sealed class LevelCleanUpTimeTrialSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    private readonly List<GameEntity> _buffer = new();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        if (TimeTrial.IsRunning(contexts.game)) TimeTrialBlockers.Release(contexts.game, _buffer);
    }
}
