
namespace Kestrow.Features.Challenges;

public static class InfiniteLivesGameContextExtension
{
    /// <summary>The "infinite-lives" currency entity, or none when the currency is not configured.</summary>
    public static GameEntity? GetInfiniteLivesCurrencyEntity(this GameContext game) => game.GetEntityWithSecondaryCurrencyId(InfiniteLivesFeature.CurrencyId);
}
