/*
 * Reports the number of ObstaclePath entities toward the MeetGranny tasks when StartLevel triggers
 * a run in a normal level.
 */
using Kestrow;
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace XMas.Systems;

/// <summary>A normal level started: its grannies met.</summary>
public sealed class MeetGrannySystem(Contexts contexts) : ProgressSystem(contexts)
{
    /// <summary>
    /// The group is fetched once, but its count is read in Execute, so it reflects the moment of
    /// the run.
    /// </summary>
    private readonly IGroup<GameEntity> _grannies = contexts.game.GetGroup(GameMatcher.ObstaclePath);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && LevelType == "Normal";

    protected override void Execute(List<GameEntity> entities) => Progress(QuestType.MeetGranny, _grannies.count);
}
