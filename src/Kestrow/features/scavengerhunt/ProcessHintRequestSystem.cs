using Kestrow;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views;
using Varnix;

namespace ScavengerHunt;

/// <summary>A hint request spends a glass and asks for the hint, or opens the glass shop when the stock is empty.</summary>
public sealed class ProcessHintRequestSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const string ShopPopup = "ScavengerHunt ShopPopup";

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntHintRequest.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var n = game.ScavengerHuntHintAmountOrDefault(0);
        if (n < 1)
        {
            game.CreateGamePopup(ShopPopup, false);
            return;
        }
        game.ReplaceScavengerHuntHintAmount(n - 1);
        game.CreateEntity().isScavengerHuntHintShow = true;
        Tracking.Instance?.TrackCurrencySpend("scavenger_hunt", 1, n - 1, "magnifying_glass", CurrencyTrackingExtension.SoftCurrency);
    }
}
