using System.Globalization;
using Kestrow.Features.Idle.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>
/// Pays a building's next level in coins: the request goes through only when the coins were actually taken, and
/// the spend is reported with the balance after it.
/// </summary>
[FilterHas(nameof(GameMatcher.IdleStructureUpgradable), nameof(GameMatcher.IdleCurrencyCosts))]
public sealed class IdleUpgradeStructureWithCurrencySystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleBuyStructureUpgrade.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        if (BackendService.Instance.GetWallet() is not { } wallet) return;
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

/// <summary>Raises a decoration once enough rewarded videos were counted for it; the videos used are taken off the counter.</summary>
public sealed class IdleUpgradeStructureWithAdsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleStructureAdsWatched.Added());

    // A video always pays for at most one level: an ad cost of 0 or less counts as 1.
    protected override bool Filter(GameEntity entity) =>
        entity.isIdleStructureUpgradable && base.Filter(entity) && entity.hasIdleAdCosts && entity.idleStructureAdsWatched.Value >= Cost(entity);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.doIdleStructureUpgrade = true;
            entity.ReplaceIdleStructureAdsWatched(entity.idleStructureAdsWatched.Value - Cost(entity));
        }
    }

    private static int Cost(GameEntity entity) => Math.Max(1, entity.idleAdCosts.Value);
}

/// <summary>Pays an island upgrade's next level with completed levels not yet spent on island upgrades.</summary>
public sealed class IdleUpgradeStructureWithLevelsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleBuyStructureUpgrade.Added());

    protected override bool Filter(GameEntity entity) =>
        base.Filter(entity) && entity.isIdleStructureUpgradable && contexts.game.hasCompletedLevels && entity.hasIdleLevelCosts;

    protected override void Execute(List<GameEntity> entities)
    {
        var unspent = IdleStructures.UnspentLevels(contexts);
        foreach (var entity in entities)
        {
            var cost = entity.idleLevelCosts.Value;
            if (unspent < cost) continue;
            unspent -= cost;
            entity.doIdleStructureUpgrade = true;
        }
    }
}

/// <summary>
/// Raises every paid structure by one level, reports each, plays the upgrade sound once and has every building's
/// income set again, so the area incomes (which also follow decoration and island-upgrade levels) are recomputed.
/// </summary>
[FilterHas(nameof(GameMatcher.IdleStructureUpgradable))]
public sealed class IdleUpgradeStructureSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _group = contexts.game.GetGroup(GameMatcher.IdleCurrencyGain);
    private readonly List<GameEntity> _buffer = new();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleStructureUpgrade.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var tracking = Tracking.Instance;
        foreach (var entity in entities)
        {
            var level = entity.hasIdleStructureLevel ? entity.idleStructureLevel.Value + 1 : 1;
            entity.ReplaceIdleStructureLevel(level);
            if (tracking is null) continue;
            var (island, area, index, type) = IdleStructures.Identity(entity);
            switch (type)
            {
                case IdleStructures.BuildingType: tracking.TrackIdleUpgradeBuilding(island, area, index, level); break;
                case IdleStructures.DecorationType: tracking.TrackIdleUpgradeDecoration(island, area, index, level); break;
                case IdleStructures.IslandUpgradeType: tracking.TrackIdleUpgradeIsland(island, area, index, level); break;
            }
        }
        if (contexts.config.hasIdleConfig) contexts.PlayGameSound(Assets.LoadAudioClip(contexts.config.idle.SfxUpgradeStructure));
        foreach (var building in _group.GetEntities(_buffer)) building.ReplaceIdleCurrencyGain(building.idleCurrencyGain.Value);
    }
}
