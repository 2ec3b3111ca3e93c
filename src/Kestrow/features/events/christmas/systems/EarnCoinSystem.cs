using Kestrow;
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace XMas.Systems;

/// <summary>A currency amount collected, of any currency: the last collected amount.</summary>
public sealed class EarnCoinSystem(Contexts contexts) : ProgressSystem(contexts)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrencyAmount);

    protected override void Execute(List<GameEntity> entities) => Progress(QuestType.EarnCoins, entities[^1].currencyAmount.Value);
}
