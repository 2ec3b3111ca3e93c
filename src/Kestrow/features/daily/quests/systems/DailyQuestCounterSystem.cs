using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>
/// A tracker of one counter of the game: it remembers the counter at start-up and reports each rise (or, where
/// <see cref="Amount"/> says so, each fall) as task progress, once per frame batch.
/// </summary>
public abstract class DailyQuestCounterSystem(Contexts contexts, QuestType type) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    protected readonly Contexts Contexts = contexts;
    private int _prevValue;

    /// <summary>The counter now; none while it does not exist.</summary>
    protected abstract int? Current();

    /// <summary>The progress of a change from <paramref name="previous"/> to <paramref name="current"/>.</summary>
    protected virtual int Amount(int previous, int current) => current - previous;

    public void Initialize() => _prevValue = Current() ?? 0;

    protected override void Execute(List<GameEntity> entities)
    {
        if (Current() is not { } current) return;
        var amount = Math.Max(0, Amount(_prevValue, current));
        _prevValue = current;
        DailyQuestService.ProgressType(type, amount);
    }
}
