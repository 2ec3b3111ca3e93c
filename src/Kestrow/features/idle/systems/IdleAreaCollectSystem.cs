using System.Globalization;
using Kestrow.App;
using Kestrow.Features.Idle.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>Pays out the coins of the areas collected in this frame and restarts their cooldowns.</summary>
[FilterHas(nameof(GameMatcher.IdleAreaCurrencyGain))]
public sealed class IdleAreaCollectSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private IBackendWallet? _wallet;

    public void Initialize() => _wallet = BackendService.Instance.GetWallet();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleAreaCollect.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var now = TimeService.Instance.UtcNow;
        IdleCollect.Feedback(contexts);
        foreach (var area in entities)
        {
            var amount = area.idleAreaCurrencyGain.Value;
            if (area.hasCurrencySourceWorld) contexts.game.CollectCurrencyAt(IdleService.SoftCurrency, area.currencySourceWorld.Value, amount);
            else if (area.hasCurrencySourceScreen) contexts.game.CollectCurrencyAt(IdleService.SoftCurrency, area.currencySourceScreen.Value, amount);
            else contexts.game.CollectCurrency(IdleService.SoftCurrency, amount);
            IdleCollect.Count(contexts, amount);
            area.ReplaceIdleLastCollected(now);
            var details = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", area.idleArea.IslandIndex, area.idleArea.AreaIndex);
            Tracking.Instance?.TrackCurrencyReceived("idle", amount, (_wallet ?? BackendService.Instance.GetWallet())?.GetBalance(IdleService.SoftCurrency) ?? 0,
                details, CurrencyTrackingExtension.SoftCurrency);
        }
    }
}
