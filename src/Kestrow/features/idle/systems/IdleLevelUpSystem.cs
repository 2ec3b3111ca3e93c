using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>Turns experience into idle levels, reporting each level reached.</summary>
public sealed class IdleLevelUpSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleExperience.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var level = game.IdleLevelOrDefault(0);
        var (reached, rest, passed) = IdleExperience.Climb(contexts.config.idle.ExperienceBase, level, game.idleExperience.Value);
        if (passed == 0) return;
        game.ReplaceIdleExperience(rest);
        for (var l = level + 1; l <= reached; l++)
        {
            game.ReplaceIdleLevel(l);
            Tracking.Instance?.TrackIdleLevelUp(l);
        }
    }
}
