using Kestrow;
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace XMas.Systems;

/// <summary>A car bumped into a wall.</summary>
public sealed class BumpObstacleSystem(Contexts contexts) : ProgressSystem(contexts)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.WallSection);

    protected override bool Filter(GameEntity entity) => entity.isWall;

    protected override void Execute(List<GameEntity> entities) => Progress(QuestType.BumpObstacles, 1);
}
