using Kestrow.Features.Daily.QuestTracks.Model;
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

/// <summary>A quest-track counter of one game event: one step per frame, and optionally the same report to the daily tasks.</summary>
public abstract class QuestProgressSystem(Contexts contexts, QuestType type) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected readonly Contexts Contexts = contexts;

    protected virtual int Increment(List<GameEntity> entities) => 1;

    /// <summary>The amount reported to the daily tasks; none when the kind is counted there by its own tracker.</summary>
    protected virtual int? DailyReport(List<GameEntity> entities) => null;

    protected override void Execute(List<GameEntity> entities)
    {
        var amount = Increment(entities);
        if (amount != 0) QuestLevels.Add(Contexts, type, amount);
        if (DailyReport(entities) is { } report) DailyQuestService.ProgressType(type, report);
    }
}
