/*
 * Reacts to the opened flag being added and writes the session duration component, to which
 * UpdateCurrentSessionDurationSystem then adds frame time and which TrackCloseSystem reports.
 */
using Kestrow;
using Varnix;

namespace ScavengerHunt.Systems;

/// <summary>Each opening starts the visit's clock at 0.</summary>
public sealed class ResetCurrentSessionDurationSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntOpened.Added());

    protected override void Execute(List<GameEntity> entities) => contexts.game.ReplaceScavengerHuntCurrentSessionDuration(0);
}
