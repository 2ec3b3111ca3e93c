using Kestrow.Features.Daily.Quests;
using Varnix;

namespace Kestrow.Features.Daily.QuestTracks;

/// <summary>Counts one level step (kept equal to the level being played by its start and goal).</summary>
public sealed class QuestReachLevelSystem(Contexts contexts) : QuestProgressSystem(contexts, QuestType.ReachLevel)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && QuestLevels.IsNormal(Contexts);
}
