using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

/// <summary>Coins gained: the amount of the last collected currency entity of the frame.</summary>
public sealed class QuestEarnCoinSystem(Contexts contexts) : QuestProgressSystem(contexts, QuestType.EarnCoins)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrencyAmount.Added());

    protected override int Increment(List<GameEntity> entities) => entities[^1].currencyAmount.Value;

    protected override int? DailyReport(List<GameEntity> entities) => entities[^1].currencyAmount.Value;
}
