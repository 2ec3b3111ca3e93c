using Kestrow.Levels.Boss.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Varnix;

namespace Kestrow.Levels.Boss.Systems;

/// <summary>
/// Starts the boss level of the last request of the frame: its play record, the clean-up, the level type, the
/// provider's build and start, the start event, and the grannies' patrols begun again half a second later.
/// </summary>
public sealed class StartBossLevelSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly List<GameEntity> _buffer = new();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartBossLevel.Added());

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && contexts.game.hasLevelProvider;

    protected override void Execute(List<GameEntity> entities)
    {
        var level = Math.Max(entities[^1].startBossLevel.Value, 0);
        var game = contexts.game;
        LevelService.InitializeBossLevelMetaData(level);
        LevelService.CleanUp();
        game.ReplaceLevelType("Boss");
        game.ReplaceCurrentLevel(level);
        var provider = game.levelProvider.Value;
        if (provider is not IBossLevelProvider boss) throw new InvalidCastException($"The level provider {provider.GetType().Name} builds no boss levels.");
        boss.CreateBossLevel(level);
        provider.OnLevelStart(level);
        BossTrackingExtension.TrackBossLevelStart(BossLevel.SlotIndex(contexts), level, LevelFlow.CurrentRecord(contexts));
        foreach (var step in game.GetGroup(GameMatcher.AllOf(GameMatcher.ObstacleMove, GameMatcher.Timer)).GetEntities(_buffer)) step.isDestroyed = true;
        foreach (var obstacle in game.GetGroup(GameMatcher.ObstaclePath).GetEntities(_buffer))
        {
            if (obstacle.isDestroyed || !obstacle.hasObstacle) continue;
            var restart = game.CreateEntity();
            restart.AddObstacleMove(1, 1, obstacle.obstacle.Value);
            restart.AddTimer(0.5f);
        }
    }
}
