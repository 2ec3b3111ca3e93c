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
        var table = contexts.config.idle.ExperienceBase;
        // One level at a time, so every listener sees each level's experience before the level itself moves on.
        while (IdleExperience.Climb(table, game.IdleLevelOrDefault(0), game.idleExperience.Value) is { Passed: > 0 })
        {
            var level = game.IdleLevelOrDefault(0);
            game.ReplaceIdleExperience(game.idleExperience.Value - Model.IdleService.RequiredExperience(table, level));
            game.ReplaceIdleLevel(level + 1);
            Tracking.Instance?.TrackIdleLevelUp(level + 1);
        }
    }
}
