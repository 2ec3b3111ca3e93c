/*
 * Reports an amount of 1 toward the BumpCars tasks, through the base class's Progress, in a run
 * triggered by Bumped; the entities' values are not read.
 */
using Kestrow;
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace XMas.Systems;

/// <summary>A car bumped into a car.</summary>
[FilterLacks(nameof(GameMatcher.Wall))]
public sealed class BumpCarSystem(Contexts contexts) : ProgressSystem(contexts)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Bumped);

    protected override void Execute(List<GameEntity> entities) => Progress(QuestType.BumpCars, 1);
}
