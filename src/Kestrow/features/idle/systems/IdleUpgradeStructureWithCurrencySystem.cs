using System.Globalization;
using Kestrow.Features.Idle.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency.Tracking;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>
/// Pays a building's next level in coins: the request goes through only when the coins were actually taken, and
/// the spend is reported with the balance after it. The wallet is the backend's, taken when the system is
/// initialised (the backend registers before the game's systems start).
/// </summary>
[FilterHas(nameof(GameMatcher.IdleStructureUpgradable), nameof(GameMatcher.IdleCurrencyCosts))]
public sealed class IdleUpgradeStructureWithCurrencySystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private IBackendWallet? _backendWallet;

    public void Initialize() => _backendWallet = BackendService.Instance.GetWallet();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleBuyStructureUpgrade.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        if (_backendWallet is not { } wallet) return;
        foreach (var entity in entities)
        {
            if (!IdleService.IsIdleStructureAffordable(entity)) continue;
            var cost = entity.idleCurrencyCosts.Value;
            if (!wallet.TryTakeCurrency(IdleService.SoftCurrency, cost)) continue;
            entity.doIdleStructureUpgrade = true;
            var (island, area, index, _) = IdleStructures.Identity(entity);
            var details = string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", island, area, index);
            Tracking.Instance?.TrackCurrencySpend("idle_upgrade", cost, wallet.GetBalance(IdleService.SoftCurrency), details, CurrencyTrackingExtension.SoftCurrency);
        }
    }
}
