using System.Globalization;
using System.Numerics;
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
            if (area.hasCurrencySourceWorld) CollectAt(area.currencySourceWorld.Value, amount);
            else if (area.hasCurrencySourceScreen) contexts.game.CollectCurrencyAt(IdleService.SoftCurrency, area.currencySourceScreen.Value, amount);
            else contexts.game.CollectCurrency(IdleService.SoftCurrency, amount);
            IdleCollect.Count(contexts, amount);
            area.ReplaceIdleLastCollected(now);
            var details = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", area.idleArea.IslandIndex, area.idleArea.AreaIndex);
            Tracking.Instance?.TrackCurrencyReceived("idle", amount, (_wallet ?? BackendService.Instance.GetWallet())?.GetBalance(IdleService.SoftCurrency) ?? 0,
                details, CurrencyTrackingExtension.SoftCurrency);
        }
    }

    /// <summary>
    /// Pays with the coins flying from a world point. While the island shows, the level's camera, through which the
    /// collection projects world points, is off: the idle world's own camera puts the point on the screen.
    /// </summary>
    private void CollectAt(Vector3 world, int amount)
    {
        var game = contexts.game;
        if (!game.hasIdleWorldCamera)
        {
            game.CollectCurrencyAt(IdleService.SoftCurrency, world, amount);
            return;
        }
        var screen = game.idleWorldCamera.Value.WorldToScreenPoint(world);
        game.CollectCurrencyAt(IdleService.SoftCurrency, new Vector2(screen.X, screen.Y), amount);
    }
}
