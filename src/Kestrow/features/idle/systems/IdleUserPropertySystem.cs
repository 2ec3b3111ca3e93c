using System.Globalization;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>Reports the experience within the current idle level as the analytics user property "idle_xp".</summary>
public sealed class IdleUserPropertySystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleExperience.Added());

    protected override void Execute(List<GameEntity> entities) =>
        Tracking.Instance?.SetFirebaseUserProperty("idle_xp", entities[^1].idleExperience.Value.ToString(CultureInfo.InvariantCulture));
}
