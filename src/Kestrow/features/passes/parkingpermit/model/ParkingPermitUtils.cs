using System.Globalization;
using System.Numerics;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Systems;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views;
using Platform.Logging;

namespace Kestrow.Features.Passes.ParkingPermit.Model;

/// <summary>
/// The parking permit's shared operations: its configuration, its reward entities, the claim of a reward, the
/// token sums, the countdown text and the themed asset names.
/// </summary>
public static class ParkingPermitUtils
{
    public const string RewardCollectPopup = "HalloweenPass RewardCollectPopup";
    public const string Source = "battle_pass";

    private static readonly Logger Logger = Log.For(nameof(ParkingPermitUtils));

    /// <summary>The active variant (set at start-up), or none before the configuration is loaded.</summary>
    public static ParkingPermitConfig? Config(Contexts contexts) =>
        contexts.config.hasKestrowConfig ? contexts.config.kestrow.ParkingPermitConfig : null;

    /// <summary>The number of levels L of the active variant.</summary>
    public static int Levels(Contexts contexts) => Config(contexts)?.Levels ?? 0;

    public static int TokenLevel(Contexts contexts) => contexts.game.TokenLevelOrDefault(0);

    /// <summary>The seconds left in the run as a whole number, 0 when it is not running.</summary>
    public static int RemainingSeconds(Contexts contexts) => contexts.game.hasParkingPermitCooldown ? (int)contexts.game.parkingPermitCooldown.Value : 0;

    /// <summary>
    /// The asset name under the permit's theme: unchanged for Halloween, else followed by a blank and the theme
    /// ("ParkingPermitMainScreen Xmas").
    /// </summary>
    public static string GetThemedAssetName(Contexts contexts, string name)
    {
        var theme = contexts.config.hasKestrowConfig ? contexts.config.kestrow.ParkingPermitTheme : ParkingPermitTheme.Halloween;
        return theme == ParkingPermitTheme.Halloween ? name : string.Format(CultureInfo.InvariantCulture, "{0} {1}", name, theme);
    }

    /// <summary>
    /// The countdown: "2d 04h" from a day on, "03h 05m " (with its trailing blank) from an hour on, else "09m 30s".
    /// A span that has run out reads "00m 00s".
    /// </summary>
    public static string Countdown(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        if (left.TotalDays >= 1) return string.Format(CultureInfo.InvariantCulture, "{0:%d}d {1:hh}h", left, left);
        if (left.TotalHours >= 1) return string.Format(CultureInfo.InvariantCulture, "{0:hh}h {1:mm}m ", left, left);
        return string.Format(CultureInfo.InvariantCulture, "{0:mm}m {1:ss}s", left, left);
    }

    /// <summary>The tokens held now: the token currency's amount.</summary>
    public static int TokensHeld(Contexts contexts) =>
        contexts.GetTokenEntity() is { hasSecondaryCurrencyAmount: true } token ? token.secondaryCurrencyAmount.Value : 0;

    /// <summary>The tokens earned in the run: the thresholds of the first N levels (N = the token level, or the override) plus those held.</summary>
    public static int GetTotalTokenBalance(Contexts contexts, int? overrideLevel = null)
    {
        var points = Config(contexts)?.LevelPoints ?? [];
        var n = Math.Clamp(overrideLevel ?? TokenLevel(contexts), 0, points.Length);
        var sum = 0;
        for (var i = 0; i < n; i++) sum += points[i];
        return sum + TokensHeld(contexts);
    }

    /// <summary>Token sources pay only while the run lasts and the last level is not reached.</summary>
    public static bool TokenIncomePlacementsActive(Contexts contexts) =>
        contexts.game.isParkingPermitBattlePassAvailable && !(contexts.game.hasTokenLevel && contexts.game.tokenLevel.Value >= Levels(contexts) - 1);

    /// <summary>The reward entities of a row, by level.</summary>
    public static List<GameEntity> Rewards(Contexts contexts, PermitType type) =>
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ParkingPermitRewardLevel, GameMatcher.ParkingPermitType, GameMatcher.ParkingPermitRewardData))
            .GetEntities().Where(e => e.parkingPermitType.Value == type).OrderBy(e => e.parkingPermitRewardLevel.Value).ToList();

    /// <summary>Every reward entity, free row first, each by level.</summary>
    public static List<GameEntity> AllRewards(Contexts contexts) => [.. Rewards(contexts, PermitType.Free), .. Rewards(contexts, PermitType.Premium)];

    public static GameEntity? Reward(Contexts contexts, PermitType type, int level) =>
        Rewards(contexts, type).FirstOrDefault(e => e.parkingPermitRewardLevel.Value == level);

    public static ParkingPermitRewardState State(GameEntity reward) =>
        reward.ParkingPermitRewardStateOrDefault(ParkingPermitRewardState.Unavailable);

    /// <summary>(claimed free rewards, claimed premium rewards).</summary>
    public static (int Free, int Premium) GetTotalClaimedRewards(Contexts contexts)
    {
        var free = 0;
        var premium = 0;
        foreach (var reward in AllRewards(contexts))
        {
            if (State(reward) != ParkingPermitRewardState.Claimed) continue;
            if (reward.parkingPermitType.Value == PermitType.Free) free++;
            else premium++;
        }
        return (free, premium);
    }

    /// <summary>The reward as analytics name it: a skin by its id, anything else by its type.</summary>
    public static string GetTrackingRewardType(PermitRewardData data) => SkinHelper.IsSkin(data.Type) ? data.RewardId : data.Type.ToString();

    /// <summary>The free and the premium reward type of a level, for the unlock event ("BigCoin;SkinCar").</summary>
    public static string LevelRewardTypes(Contexts contexts, int level)
    {
        var free = Reward(contexts, PermitType.Free, level);
        var premium = Reward(contexts, PermitType.Premium, level);
        return (free is null ? "" : GetTrackingRewardType(free.parkingPermitRewardData.Value)) + ";"
            + (premium is null ? "" : GetTrackingRewardType(premium.parkingPermitRewardData.Value));
    }

    /// <summary>The secondary currency an item reward pays in: the first mapping of its type.</summary>
    public static string? CurrencyOf(Contexts contexts, ParkingPermitRewardType type) =>
        contexts.config.hasKestrowConfig ? contexts.config.kestrow.ParkingPermitSecondaryCurrencyRewardMappings.FirstOrDefault(m => m.ParkingPermitRewardType == type)?.Currency : null;

    /// <summary>Marks a reward claimed: its state, and the available flag cleared.</summary>
    public static void MarkClaimed(GameEntity reward)
    {
        reward.ReplaceParkingPermitRewardState(ParkingPermitRewardState.Claimed);
        reward.isParkingPermitRewardAvailable = false;
    }

    /// <summary>
    /// Grants a reward: coins fly into the wallet (from <paramref name="claimPosition"/> when given); a skin is
    /// owned and selected; an item adds to its secondary currency. With <paramref name="showRewardPopup"/>, a skin or
    /// an item opens the reward collect popup. The reward entity is left as it is (callers set its state first).
    /// Token and life rewards cannot be claimed here.
    /// </summary>
    public static void ClaimReward(Contexts contexts, PermitRewardData reward, Vector2? claimPosition, bool showRewardPopup)
    {
        var game = contexts.game;
        switch (reward.Type)
        {
            case ParkingPermitRewardType.Empty:
                return;
            case ParkingPermitRewardType.SmallCoin or ParkingPermitRewardType.BigCoin:
                if (claimPosition is { } at) game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, at, reward.Amount);
                else game.CollectCurrency(CurrencyService.GoldCurrencyId, reward.Amount);
                Tracking.Instance?.TrackCurrencyReceived(Source, reward.Amount, BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? reward.Amount, "coins", CurrencyTrackingExtension.SoftCurrency);
                return;
            case ParkingPermitRewardType.SkinCar or ParkingPermitRewardType.SkinEnv or ParkingPermitRewardType.SkinGranny or ParkingPermitRewardType.SkinTrail:
                ClaimSkin(contexts, reward.RewardId);
                if (showRewardPopup) OpenRewardCollectPopup(contexts, new Dictionary<string, int> { [reward.RewardId] = 0 }, 0);
                return;
            case ParkingPermitRewardType.Tickets or ParkingPermitRewardType.Moves or ParkingPermitRewardType.Time or ParkingPermitRewardType.Ufo
                or ParkingPermitRewardType.InfiniteLives:
                var id = CurrencyOf(contexts, reward.Type);
                if (id is null || game.GetEntityWithSecondaryCurrencyId(id) is not { } currency)
                {
                    // A configuration without the currency of an item cannot pay it; the claim is logged and nothing is paid.
                    Logger.Error($"The parking permit reward {reward.Type} has no currency to pay in (mapping \"{id}\"): nothing is granted.");
                    return;
                }
                var amount = currency.SecondaryCurrencyAmountOrDefault(0) + reward.Amount;
                currency.ReplaceSecondaryCurrencyAmount(amount);
                Tracking.Instance?.TrackCurrencyReceived(Source, reward.Amount, amount, CurrencyTrackingId(contexts, id), CurrencyTrackingExtension.SoftCurrency);
                if (showRewardPopup) OpenRewardCollectPopup(contexts, new Dictionary<string, int> { [id] = reward.Amount }, 0);
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(reward), reward.Type, "The parking permit does not grant this reward type.");
        }
    }

    /// <summary>
    /// The skin is owned (flagged initializing, so the general unlock report leaves it to the permit's own, which
    /// names the method) and selected; a skin the catalogue lacks is logged.
    /// </summary>
    public static void ClaimSkin(Contexts contexts, string skinId)
    {
        var game = contexts.game;
        if (game.GetEntityWithSkinId(skinId) is not { hasSkinType: true } skin)
        {
            Logger.Error($"The parking permit names the skin \"{skinId}\", which the catalogue does not have: nothing is granted.");
            return;
        }
        skin.isSkinUnlocked = true;
        skin.isSkinInitializing = true;
        skin.isSkipTracking = true;
        var completed = game.CompletedLevelsOrDefault(0);
        Tracking.Instance?.TrackSkinUnlocked(skin.skinType.Value, skinId, completed, [new Services.FirebaseSdk.Parameter("method", Source)]);
        SkinService.SelectSkin(game, skin.skinType.Value, skinId, "auto");
    }

    /// <summary>The reward collect popup (or another of its kind) with its rows (reward id to amount) and the coins of a claim-all.</summary>
    public static GameEntity OpenRewardCollectPopup(Contexts contexts, Dictionary<string, int> rewards, int coins, string popupName = RewardCollectPopup)
    {
        var popup = contexts.game.CreateGamePopup(popupName, true);
        popup.ReplaceHalloweenPassRewardPopupSelectedRewards(rewards);
        if (coins > 0) popup.ReplaceHalloweenPassRewardPopupCollectedCoins(coins);
        popup.isHidePopupBackground = true;
        return popup;
    }

    private static string CurrencyTrackingId(Contexts contexts, string id) =>
        contexts.config.hasCurrencyConfig && contexts.config.currency.SecondaryCurrencies.FirstOrDefault(c => c.Id == id) is { } definition ? definition.TrackingId : id;
}
