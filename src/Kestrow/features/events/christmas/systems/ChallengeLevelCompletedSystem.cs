/*
 * Reports 1 toward the CompleteChallengeLevels tasks, through the base class's Progress, when
 * LevelComplete triggers a run.
 */
using Kestrow;
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace XMas.Systems;

/// <summary>A challenge level completed.</summary>
public sealed class ChallengeLevelCompletedSystem(Contexts contexts) : ProgressSystem(contexts)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    /// <summary>
    /// The level type falls back to an empty string, so with none set no entity passes.
    /// </summary>
    protected override bool Filter(GameEntity entity) => base.Filter(entity) && LevelType == "Challenge";

    protected override void Execute(List<GameEntity> entities) => Progress(QuestType.CompleteChallengeLevels, 1);
}
