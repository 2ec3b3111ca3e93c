/*
 * Reports an amount of 1 toward the BumpObstacles tasks, through the base class's Progress, in a
 * run triggered by WallSection; the entities' values are not read.
 */
using Kestrow;
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace XMas.Systems;

/// <summary>A car bumped into a wall.</summary>
[FilterHas(nameof(GameMatcher.Wall))]
public sealed class BumpObstacleSystem(Contexts contexts) : ProgressSystem(contexts)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.WallSection);

    protected override void Execute(List<GameEntity> entities) => Progress(QuestType.BumpObstacles, 1);
}
