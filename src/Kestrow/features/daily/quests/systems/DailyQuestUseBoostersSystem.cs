/*
 * Reports spent secondary currency as booster progress. Initialize records the loaded amount of
 * each defined currency, and Execute compares every changed amount with the recorded one, sums the
 * falls and stores the new amounts. The dictionary links the two.
 */
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Secondary-currency units spent (boosters, moves, time, tickets): falls of any defined secondary currency.</summary>
public sealed class DailyQuestUseBoostersSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private readonly Dictionary<string, int> _previousValues = new();

    public void Initialize()
    {
        foreach (var currency in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.SecondaryCurrencyAmount, GameMatcher.SecondaryCurrencyDefinition)).GetEntities())
            if (currency.secondaryCurrencyDefinition.Value is { } definition) _previousValues[definition.Id] = currency.secondaryCurrencyAmount.Value;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SecondaryCurrencyAmount);

    /// <summary>
    /// The definition is required because Execute takes the dictionary key from it.
    /// </summary>
    protected override bool Filter(GameEntity entity) => base.Filter(entity) && entity.hasSecondaryCurrencyDefinition && entity.secondaryCurrencyDefinition.Value is not null;

    protected override void Execute(List<GameEntity> entities)
    {
        // Falls of 4 and 1 in one batch are reported as a single 5; rises are not subtracted.
        var used = 0;
        foreach (var currency in entities)
        {
            var id = currency.secondaryCurrencyDefinition.Value.Id;
            var now = currency.secondaryCurrencyAmount.Value;
            // A currency created after start-up enters with its amount and counts nothing for its first change.
            if (_previousValues.TryGetValue(id, out var before) && before - now > 0) used += before - now;
            // Updated after rises too, so the next fall is measured from the latest amount.
            _previousValues[id] = now;
        }
        if (used > 0) DailyQuestService.ProgressType(QuestType.UseBoosters, used);
    }
}
