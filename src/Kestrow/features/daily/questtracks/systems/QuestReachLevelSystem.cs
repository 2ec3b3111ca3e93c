using Kestrow.Features.Daily.QuestTracks.Model;
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

/// <summary>Counts one level step (kept equal to the level being played by its start and goal).</summary>
public sealed class QuestReachLevelSystem(Contexts contexts) : QuestProgressSystem(contexts, QuestType.ReachLevel)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && QuestLevels.IsNormal(Contexts);
}
