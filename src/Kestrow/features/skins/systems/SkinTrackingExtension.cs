using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Varnix;

namespace Kestrow.Features.Skins.Systems;

/// <summary>The builders of the skin events "skin_unlocked" and "skin_selected"; other features call them when they grant a skin.</summary>
public static class SkinTrackingExtension
{
    public const string SkinUnlockedEvent = "skin_unlocked";
    public const string SkinSelectedEvent = "skin_selected";

    /// <summary>A debug line and the unlock event; the skin's data, balance and cost are read when the facade sends it.</summary>
    public static void TrackSkinUnlocked(this Tracking tracking, string skinType, string skinId, int level, Parameter[]? otherParams = null) =>
        tracking.Track(
            t => t.Logger.Debug(string.Format("{0}({1}, {2}, {3})", "TrackSkinUnlocked", skinType, skinId, level + 1)),
            t => t.LogFirebaseEvent(2, SkinUnlockedEvent, [.. UnlockParameters(Contexts.sharedInstance, skinType, skinId), .. otherParams ?? []]));

    public static void TrackSkinSelected(this Tracking tracking, string skinType, string skinId, int level, string method, Parameter[]? otherParams = null) =>
        tracking.Track(
            t => t.Logger.Debug(string.Format("{0}({1}, {2}, {3}, {4})", "TrackSkinSelected", skinType, skinId, level + 1, method)),
            t => t.LogFirebaseEvent(1, SkinSelectedEvent,
                [new Parameter("id", skinType + "_" + skinId), new Parameter("skin_type", skinType ?? ""), new Parameter("skinId", skinId ?? ""), new Parameter("method", method), .. otherParams ?? []]));

    public static void TrackSkinSelectorButton(this Tracking tracking) => tracking.Track(t => t.Logger.Debug("TrackSkinSelectorButton"));

    public static void TrackInstagramSkinButton(this Tracking tracking) => tracking.Track(t => t.Logger.Debug("TrackInstagramSkinButton"));

    /// <summary>The unlock method reported for an unlock type: chance for coin, progress and chest skins, the gumball machine's own, else specific.</summary>
    public static string UnlockMethod(SkinUnlockType type) => type switch
    {
        SkinUnlockType.Money or SkinUnlockType.Progress or SkinUnlockType.Chest => "random",
        SkinUnlockType.GumballMachine => "minigame_gumball",
        _ => "specific",
    };

    /// <summary>
    /// The cost reported for an unlock: a Money skin's price as paid (the cost system has already moved the price on
    /// by one increase), a Buy skin's unlock order, else 0.
    /// </summary>
    public static int UnlockCost(Contexts contexts, SkinData data) => data.UnlockType switch
    {
        SkinUnlockType.Money => (contexts.game.GetEntityWithSkinCost(data.Type)?.skinCost.Value ?? 0)
            - (contexts.config.hasSkinConfig ? contexts.config.skin.ThemeCostIncrease : 0),
        SkinUnlockType.Buy => data.UnlockOrder,
        _ => 0,
    };

    public static List<Parameter> UnlockParameters(Contexts contexts, string skinType, string skinId)
    {
        var data = contexts.game.GetEntityWithSkinId(skinId) is { hasSkinData: true } skin ? skin.skinData.Value : null;
        var unlockType = data?.UnlockType ?? SkinUnlockType.Disabled;
        var balance = BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? 0;
        return
        [
            new Parameter("id", skinType + "_" + skinId),
            new Parameter("skin_type", skinType ?? ""),
            new Parameter("skinId", skinId ?? ""),
            new Parameter("purchase_type", unlockType.ToString()),
            new Parameter("unlock_value", data?.UnlockOrder ?? 0),
            new Parameter("method", UnlockMethod(unlockType)),
            new Parameter("balance", balance),
            new Parameter("cost", data is null ? 0 : UnlockCost(contexts, data)),
        ];
    }
}
