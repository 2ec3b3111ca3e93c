using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Monetization.Iap.Views;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.Views.Modal;

namespace Kestrow.Features.Passes.ParkingPermit.Model;

/// <summary>
/// The permit's main product: premium, the last level, and every reward claimed at once. Once premium is owned it
/// grants nothing again, so the store's sync of an owned product at every launch is harmless.
/// </summary>
public sealed class ParkingPermitGetAllIapProduct : ScriptableIapProduct
{
    public const string ProductIdKey = "parking_permit_xmas";

    public override void Reset(Contexts contexts, IBackendService backendService)
    {
    }

    public override void GrantProduct(Contexts contexts, IBackendService backendService) => OnSuccess(contexts);

    public static void OnSuccess(Contexts contexts)
    {
        var game = contexts.game;
        if (game.isParkingPermitBattlePassPremiumClaimed) return;
        game.isParkingPermitBattlePassPremiumClaimed = true;
        var previous = ParkingPermitUtils.TokenLevel(contexts);
        var levels = ParkingPermitUtils.Levels(contexts);
        game.ReplaceTokenLevel(Math.Max(0, levels - 1));
        var claims = ParkingPermitUtils.GetTotalClaimedRewards(contexts);
        var balance = ParkingPermitUtils.GetTotalTokenBalance(contexts, previous);
        for (var i = 0; i < levels; i++) ParkingPermitTrackingExtensions.TrackUnlock(contexts, i, previous, claims, balance);

        var coins = 0;
        var rewards = new Dictionary<string, int>();
        foreach (var reward in ParkingPermitUtils.AllRewards(contexts))
        {
            var data = reward.parkingPermitRewardData.Value;
            if (ParkingPermitUtils.State(reward) == ParkingPermitRewardState.Claimed || data.Type == ParkingPermitRewardType.Empty) continue;
            ParkingPermitUtils.MarkClaimed(reward);
            ParkingPermitUtils.ClaimReward(contexts, data, null, false);
            if (data.Type is ParkingPermitRewardType.SmallCoin or ParkingPermitRewardType.BigCoin)
            {
                coins += data.Amount;
                continue;
            }
            ParkingPermitPurchases.AddGranted(contexts, rewards, data);
            ParkingPermitTrackingExtensions.TrackCollect(contexts, reward, true, previous, claims, balance);
        }

        var offerOpen = ModalService.Instance?.HasModal<HalloweenPassLastChance>() == true;
        if (game.isParkingPermitBattlePassAvailable || offerOpen) ParkingPermitUtils.OpenRewardCollectPopup(contexts, rewards, coins);
        if (!game.isParkingPermitBattlePassAvailable)
            Tracking.Instance?.TrackParkingPermitBattlePassLastChance(ParkingPermitConstants.EventName, previous, 0, previous, claims.Free, claims.Premium, balance);
        if (offerOpen) ModalService.Instance!.CloseModal<HalloweenPassLastChance>();
    }
}

/// <summary>An older product: every Halloween-pass skin still locked is unlocked.</summary>
public sealed class ParkingPermitGetAllIapProductOld : ScriptableIapProduct
{
    public override void Reset(Contexts contexts, IBackendService backendService)
    {
    }

    public override void GrantProduct(Contexts contexts, IBackendService backendService)
    {
        foreach (var skin in contexts.game.GetGroup(GameMatcher.SkinUnlockType).GetEntities())
            if (skin.skinUnlockType.Value == SkinUnlockType.HalloweenPass && !skin.isSkinUnlocked) skin.isSkinUnlocked = true;
    }
}

/// <summary>Premium only, sold from the splash offer; the store's success popup says so.</summary>
public sealed class ParkingPermitIapProduct : ScriptableIapProduct
{
    public const string ProductIdKey = "parking_permit_season_1";

    public override string SuccessMessage
    {
        get => Contexts.sharedInstance.app.Texts()[Localization.KeyParkingPermitSuccess];
        set { }
    }

    public override void Reset(Contexts contexts, IBackendService backendService)
    {
    }

    /// <summary>Premium is set once; the splash offer closes. The sync of an owned product changes nothing.</summary>
    public override void GrantProduct(Contexts contexts, IBackendService backendService)
    {
        if (contexts.game.isParkingPermitBattlePassPremiumClaimed) return;
        contexts.game.isParkingPermitBattlePassPremiumClaimed = true;
        if (ModalService.Instance?.GetModalEntity<ParkingPermitSplashPopupView>() is { isEnabled: true } splash) splash.isDestroyed = true;
    }
}

/// <summary>
/// The last-chance product: premium, level 30 and every reward not yet claimed. It grants once: with premium
/// owned, a sync changes nothing (its claims are stored, so a later launch does not claim again).
/// </summary>
public sealed class ParkingPermitLastChanceIapProduct : ScriptableIapProduct
{
    public const int GrantedTokenLevel = 30;

    public override string SuccessMessage
    {
        get => Contexts.sharedInstance.app.Texts()[Localization.KeyParkingPermitLastChanceSuccess];
        set { }
    }

    public override void Reset(Contexts contexts, IBackendService backendService)
    {
    }

    public override void GrantProduct(Contexts contexts, IBackendService backendService)
    {
        var game = contexts.game;
        if (game.isParkingPermitBattlePassPremiumClaimed) return;
        game.isParkingPermitBattlePassPremiumClaimed = true;
        game.ReplaceTokenLevel(GrantedTokenLevel);
        var coins = 0;
        var rewards = new Dictionary<string, int>();
        foreach (var reward in ParkingPermitUtils.AllRewards(contexts).Where(r => ParkingPermitUtils.State(r) != ParkingPermitRewardState.Claimed).ToList())
        {
            var data = reward.parkingPermitRewardData.Value;
            ParkingPermitUtils.MarkClaimed(reward);
            ParkingPermitUtils.ClaimReward(contexts, data, null, false);
            if (data.Type is ParkingPermitRewardType.SmallCoin or ParkingPermitRewardType.BigCoin) coins += data.Amount;
            else if (data.Type != ParkingPermitRewardType.Empty) ParkingPermitPurchases.AddGranted(contexts, rewards, data);
        }
        if (ModalService.Instance?.GetModalEntity<ParkingPermitLastChancePopupView>() is { isEnabled: true } popup) popup.isDestroyed = true;
        if (coins > 0 || rewards.Count > 0) ShowGranted(contexts, rewards, coins);
    }

    /// <summary>
    /// What the purchase granted, under the same success text: it takes the place of the store's success popup,
    /// which this purchase has just asked for, so the two do not stack.
    /// </summary>
    private static void ShowGranted(Contexts contexts, Dictionary<string, int> rewards, int coins)
    {
        foreach (var success in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Asset, GameMatcher.ModalCategory)).GetEntities().Where(e => e.asset.Value == IapPopups.SuccessPopupName && !e.isDestroyed))
            success.isDestroyed = true;
        global::Kestrow.Features.HalloweenPass.Views.LastChanceRewardPopup.Open(contexts, rewards, coins);
    }
}

/// <summary>The permit's products in the catalogue. A failed purchase opens the store's one failure popup.</summary>
public static class ParkingPermitPurchases
{
    /// <summary>The product of the catalogue of that kind, if the app configuration lists one.</summary>
    public static T? Product<T>(Contexts contexts) where T : ScriptableIapProduct =>
        contexts.config.hasAppConfig ? contexts.config.app.ScriptableProducts.OfType<T>().FirstOrDefault() : null;

    /// <summary>
    /// Adds a granted item or skin to a reward popup's rows: by its reward id, or for an item without one by its
    /// currency's id; the amounts of one id add up (a skin counts 0).
    /// </summary>
    public static void AddGranted(Contexts contexts, Dictionary<string, int> rewards, PermitRewardData data)
    {
        var id = string.IsNullOrEmpty(data.RewardId) ? ParkingPermitUtils.CurrencyOf(contexts, data.Type) ?? data.Type.ToString() : data.RewardId;
        rewards[id] = rewards.GetValueOrDefault(id) + data.Amount;
    }
}
