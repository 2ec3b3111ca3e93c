using Kestrow.App;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Views;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Monetization.Iap.Views;
using Kestrow.Services;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.Views.Modal;
using Platform.Logging;
using Varnix;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>
/// The premium track of a pass: grants every reward of both tracks that is not yet claimed and completes the pass.
/// The purchase service calls it after a purchase and again when a store sync finds it owned (nothing is left then).
/// </summary>
public class BattlePassGetAllRewardsIapProduct : ScriptableIapProduct
{
    private static readonly Logger Logger = Log.For(nameof(BattlePassGetAllRewardsIapProduct));

    public override void GrantProduct(Contexts contexts, IBackendService backendService) => OnSuccess(contexts);

    public override void Reset(Contexts contexts, IBackendService backendService)
    {
    }

    public void OnSuccess() => OnSuccess(Contexts.sharedInstance);

    public void OnSuccess(Contexts contexts)
    {
        if (contexts.battlePass.FindBattlePassByGetAllRewardsIapId(StoreId) is not { } pass)
        {
            Logger.Error("Can't find battle pass by IAP id: " + StoreId);
            return;
        }
        if (pass.isDisplayBattlePassIapPopup) BattlePassService.ShowIapSuccessPopup(pass);
        var centre = Vexmoor.Utils.Extensions.ScreenExtensions.HalfSize;
        foreach (var reward in contexts.battlePass.GetBattlePassNonEmptyRewards(pass.battlePassId.Value).ToList())
        {
            if (!reward.hasBattlePassRewardState || reward.battlePassRewardState.Value == RewardState.Claimed) continue;
            BattlePassRewardClaims.Claim(pass, reward, centre, canOpenPopup: false, claimedAll: true);
        }
        var config = pass.battlePassConfig.Value;
        var max = config.BattlePassSettingsConfiguration.BattlePassInstanceLevelConfigurations.Count;
        var old = pass.BattlePassLevelOrDefault(0);
        pass.ReplaceBattlePassLevel(max);
        for (var i = old; i < max; i++) Tracking.Instance?.TrackRewardStageOnNewLevelUnlock(config, i, true);
        pass.isBattlePassGetAllRewardsIapPurchased = true;
        if (pass.isBattlePassLastChance) pass.ReplaceBattlePassCountdown(0);
    }

    public void OnFailed() => BattlePassIapFailure.Open(Contexts.sharedInstance);

    public override void PurchaseFailed(Contexts contexts) => BattlePassBuyButtons.Release();

    public override void PurchaseClosed(Contexts contexts, PurchaseOutcome outcome) => BattlePassBuyButtons.Release();
}

/// <summary>
/// The token booster of a pass: multiplies every token gain for the configured time from its purchase, measured in
/// UTC. A store sync that finds it owned keeps the stored purchase time instead of starting it again.
/// </summary>
public class BattlePassTokensBoosterIapProduct : ScriptableIapProduct
{
    private static readonly Logger Logger = Log.For(nameof(BattlePassTokensBoosterIapProduct));

    public override void GrantProduct(Contexts contexts, IBackendService backendService)
    {
        if (contexts.app.isSyncIAP) Restore(contexts);
        else OnSuccess(contexts);
    }

    public override void Reset(Contexts contexts, IBackendService backendService)
    {
    }

    public void OnSuccess() => OnSuccess(Contexts.sharedInstance);

    public void OnSuccess(Contexts contexts)
    {
        CloseTokensBoosterPopup();
        if (contexts.battlePass.FindBattlePassByTokensBoosterIapId(StoreId) is not { } pass)
        {
            Logger.Error("Can't find battle pass by IAP id: " + StoreId);
            return;
        }
        if (pass.isDisplayBattlePassIapPopup) BattlePassService.ShowIapSuccessPopup(pass);
        var config = pass.battlePassConfig.Value;
        pass.ReplaceBattlePassTokensBooster(Multiplier(config));
        pass.ReplaceBattlePassTokensBoosterCountdown(config.TokensBoosterDurationSeconds);
        pass.ReplaceBattlePassTokensBoosterPurchaseDate(TimeService.Instance.UtcNow);
    }

    /// <summary>The booster of the stored purchase, while its time lasts; a pass without one is left as it is.</summary>
    private void Restore(Contexts contexts)
    {
        if (contexts.battlePass.FindBattlePassByTokensBoosterIapId(StoreId) is not { hasBattlePassTokensBoosterPurchaseDate: true } pass) return;
        var remaining = BattlePassService.CalculateMultiplierBoosterRemainingTime(pass);
        if (remaining <= 0 || pass.hasBattlePassTokensBooster) return;
        pass.ReplaceBattlePassTokensBooster(Multiplier(pass.battlePassConfig.Value));
        pass.ReplaceBattlePassTokensBoosterCountdown(remaining);
    }

    public void OnFailed()
    {
        CloseTokensBoosterPopup();
        BattlePassIapFailure.Open(Contexts.sharedInstance);
    }

    public override void PurchaseFailed(Contexts contexts) => BattlePassBuyButtons.Release();

    public override void PurchaseClosed(Contexts contexts, PurchaseOutcome outcome) => BattlePassBuyButtons.Release();

    public static void CloseTokensBoosterPopup()
    {
        if (ModalService.Instance is { } modals && modals.HasPopup<BattlePassTokensBoosterPopup>()) modals.CloseModal<BattlePassTokensBoosterPopup>();
    }

    /// <summary>The configured multiplier; one below 2 multiplies by 1.</summary>
    public static int Multiplier(IBattlePassConfig config) => config.TokensBoosterMultiplier < 2 ? 1 : config.TokensBoosterMultiplier;
}

internal static class BattlePassIapFailure
{
    public static void Open(Contexts contexts)
    {
        if (ModalService.Instance is { } modals && modals.HasModal<IapFailedView>()) return;
        IapPopups.OpenFailure(contexts);
    }
}

/// <summary>"{id}_AllRewardsIapPurchased": the premium track was bought; kept for good.</summary>
public sealed class BattlePassGetAllRewardsIapPurchasedUserDataSystem(Contexts contexts) : BattlePassKeptFlagSystem(contexts, AllRewardsIapPurchasedKey, BattlePassMatcher.BattlePassGetAllRewardsIapPurchased)
{
    public const string AllRewardsIapPurchasedKey = "{0}_AllRewardsIapPurchased";
}

/// <summary>"{id}_TokensBoosterPurchaseDate": when the booster was bought, UTC seconds since 1970.</summary>
public sealed class BattlePassTokensBoosterPurchaseDateUserDataSystem(Contexts contexts) : DefaultReactiveSystem<BattlePassEntity>(contexts.battlePass), IInitializeSystem
{
    public const string TokensBoosterStartDateKey = "{0}_TokensBoosterPurchaseDate";
    private static readonly Logger Logger = Log.For(nameof(BattlePassTokensBoosterPurchaseDateUserDataSystem));

    public static string GetKey(string battlePassId) => string.Format(TokensBoosterStartDateKey, battlePassId);

    public static void ClearAll()
    {
        foreach (var pass in Contexts.sharedInstance.battlePass.GetAllBattlePasses()) BattlePassPrefs.Store.DeleteKey(GetKey(pass.battlePassId.Value));
    }

    public void Initialize()
    {
        foreach (var pass in contexts.battlePass.GetAllBattlePasses())
        {
            var key = GetKey(pass.battlePassId.Value);
            if (!BattlePassPrefs.Store.HasKey(key)) continue;
            try
            {
                pass.ReplaceBattlePassTokensBoosterPurchaseDate(BattlePassPrefs.Store.GetDateTime(key, DateTime.MinValue));
            }
            catch (Exception e) when (e is FormatException or OverflowException or ArgumentOutOfRangeException)
            {
                Logger.Error($"The stored booster purchase date \"{key}\" cannot be read: no booster is restored.");
            }
        }
    }

    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) => context.CreateCollector(BattlePassMatcher.BattlePassTokensBoosterPurchaseDate);

    protected override void Execute(List<BattlePassEntity> entities)
    {
        foreach (var pass in entities)
            if (pass.hasBattlePassId && pass.hasBattlePassTokensBoosterPurchaseDate)
                BattlePassPrefs.Store.SetDateTime(GetKey(pass.battlePassId.Value), pass.battlePassTokensBoosterPurchaseDate.Value);
    }
}

/// <summary>Restores a bought booster at start-up while its time lasts, when the pass keeps boosters.</summary>
public sealed class BattlePassTokensBoosterInitializeSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        foreach (var pass in contexts.battlePass.GetAllBattlePasses())
        {
            var config = pass.battlePassConfig.Value;
            if (!pass.hasBattlePassTokensBoosterPurchaseDate || !config.TokensBoosterEnabled) continue;
            var remaining = BattlePassService.CalculateMultiplierBoosterRemainingTime(pass);
            if (remaining <= 0) continue;
            pass.ReplaceBattlePassTokensBooster(config.TokensBoosterMultiplier);
            pass.ReplaceBattlePassTokensBoosterCountdown(remaining);
        }
    }
}

/// <summary>
/// The booster's time left, recomputed from the clock; at 0 the booster ends (its date stays). The time is written
/// when it crosses a whole second (what the screen shows), and the system sleeps until the next crossing of any
/// booster, on the wall clock's alarms, or until a countdown or a purchase date is changed from elsewhere.
/// </summary>
public sealed class BattlePassTokensBoosterCountdownSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    // The alarm rings this much before the crossing the wall clock's seconds predict, and the system then looks every
    // frame until the date arithmetic of the countdown itself sees it: a rounding of either never makes a write late.
    private const double Early = 1e-3;

    private readonly IGroup<BattlePassEntity> _boosted = contexts.battlePass.GetGroup(BattlePassMatcher.BattlePassTokensBoosterCountdown);
    private readonly List<BattlePassEntity> _buffer = new();
    private readonly DateWake _wake = new(contexts.battlePass.CreateCollector(
        BattlePassMatcher.AnyOf(BattlePassMatcher.BattlePassTokensBoosterCountdown, BattlePassMatcher.BattlePassTokensBoosterPurchaseDate).Added()));

    public IWakeSignal WakeSignal => _wake;

    public bool IsIdle => true;

    public void Execute()
    {
        var next = double.PositiveInfinity;
        foreach (var pass in _boosted.GetEntities(_buffer))
        {
            var remaining = BattlePassService.CalculateMultiplierBoosterRemainingTime(pass);
            if (remaining > 0)
            {
                if (Math.Ceiling(remaining) != Math.Ceiling(pass.battlePassTokensBoosterCountdown.Value)) pass.ReplaceBattlePassTokensBoosterCountdown(remaining);
                next = Math.Min(next, TimeService.WallAlarms.Now + remaining - (Math.Ceiling(remaining) - 1) - Early);
                continue;
            }
            if (pass.hasBattlePassTokensBooster) pass.RemoveBattlePassTokensBooster();
            pass.RemoveBattlePassTokensBoosterCountdown();
        }
        _wake.Date.At(next);
        _wake.Clear();
    }
}
