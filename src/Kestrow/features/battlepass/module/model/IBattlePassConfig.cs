using System.Text.Json.Serialization;
using Kestrow.Features.BattlePass.Module.Systems;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Monetization.Iap.Model;
using Platform.UI;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Features.BattlePass.Module.Model;

/// <summary>
/// The configuration of one battle pass: whether and when it runs and for how long, its levels with their costs and
/// rewards, its token booster and last chance, its notifications, its look and its store products. Properties that
/// the module never reads serve the host's token sources and views.
/// </summary>
public interface IBattlePassConfig
{
    bool BattlePassEnabled { get; }

    /// <summary>The level a player starts at when no level is stored.</summary>
    int InitialBattlePassLevel { get; }

    /// <summary>Below this many minutes left (fractions count) the pass button's countdown turns urgent.</summary>
    int CountdownMinutesTillUrgency { get; }

    bool LastChanceEnabled { get; }

    /// <summary>Seconds of last chance after the player's end date.</summary>
    int LastChanceDurationSeconds { get; }

    /// <summary>A bought token booster is restored at start-up.</summary>
    bool TokensBoosterEnabled { get; }

    int TokensBoosterMultiplier { get; }

    int TokensBoosterDurationSeconds { get; }

    /// <summary>The pass may start only between <see cref="StartDate"/> and <see cref="EndDate"/>.</summary>
    bool HasLimitedDateRange { get; }

    /// <summary>First day of the start window, "MM/dd/yyyy".</summary>
    string StartDate { get; }

    /// <summary>End of the start window, "MM/dd/yyyy": its midnight is the last instant at which the pass can start.</summary>
    string EndDate { get; }

    /// <summary>How long the pass runs for a player from the moment it starts.</summary>
    int DurationSeconds { get; }

    bool NotificationsEnabled { get; }

    BattlePassThemeConfiguration BattlePassThemeConfiguration { get; }

    /// <summary>The pass id and its levels.</summary>
    BattlePassSettingsConfiguration BattlePassSettingsConfiguration { get; }

    BattlePassInstaller BattlePassInstaller { get; }

    /// <summary>The pass's name in analytics; also the prefix of its token's tracking id.</summary>
    string TrackingId { get; }

    BattlePassRewardLevelColors BattlePassRewardLevelCenterpiece { get; }

    BattlePassRewardLevelColors BattlePassRewardLevelColorsFree { get; }

    BattlePassRewardLevelColors BattlePassRewardLevelColorsPremium { get; }

    bool ReceiveTokensFromDailyReward { get; }

    int TokenFromDailyRewardCompleteMin { get; }

    int TokenFromDailyRewardCompleteMax { get; }

    bool ReceiveTokensFromDailyChallenge { get; }

    int TokenFromDailyChallengeCompleteMin { get; }

    int TokenFromDailyChallengeCompleteMax { get; }

    bool ReceiveTokensFromLevelComplete { get; }

    int TokenFromLevelComplete { get; }

    bool ReceiveTokensFromNormalLevelRankUp { get; }

    int TokenFromNormalLevelRankUp { get; }

    int RankUpTokenMultiplierInterval { get; }

    bool SpawnTokenBlocks { get; }

    int TokenFromBlockMin { get; }

    int TokenFromBlockMax { get; }

    int TokenBlockFrequency { get; }

    int TokenBlockDailyCap { get; }

    string TokenBlockTemplate { get; }

    string TokenBlockDailyCapKey { get; }

    /// <summary>Completed-levels threshold for the start and for the intro popup.</summary>
    int BattlePassStartLevel { get; }

    /// <summary>Levels to complete after start-up before the intro popup is due.</summary>
    int BattlePassIntroPopupShowLevelOffset { get; }

    int TokenFromLevelCompleteMax { get; }

    bool TokenFromBossLevelEnabled { get; }

    int TokenFromBossLevelMin { get; }

    int TokenFromBossLevelMax { get; }

    bool ReceiveTokensFromDailyQuests { get; }

    IReadOnlyList<int> TokensFromDailyQuests { get; }
}

/// <summary>The colours of a reward (or level number) in each of its states.</summary>
public sealed record BattlePassRewardLevelColors(
    Color LockedBackgroundColor,
    Color LockedTextColor,
    Color ClaimableBackgroundColor,
    Color ClaimableTextColor,
    Color UnlockedBackgroundColor,
    Color UnlockedTextColor);

/// <summary>One local notification of a pass, scheduled when the pass starts.</summary>
public sealed class BattlePassNotifications
{
    /// <summary>Analytics id; the notification is named pass id, "_", this id.</summary>
    public string TrackingID = "";

    /// <summary>Platform notification id, used to cancel it.</summary>
    public int ID;

    public string TitleKey = "";
    public string BodyKey = "";

    /// <summary>Hours after the start, or before the end when counted back.</summary>
    public float DeliveryTimeInHours;

    public bool TimeIsCalculatedBySubtractingToTheEndDate;

    /// <summary>Scheduled only with last chance enabled, counted back from the end of the last chance.</summary>
    public bool IsRelatedToTheLastChance;

    /// <summary>Above 0: cancelled once more than this many hours of the pass have passed.</summary>
    public float CancelIfPlayerOpensAppInHours;

    public bool CancelIfPlayerPurchasesInApp;
}

/// <summary>
/// The look, texts, notifications and store products of a pass. Its popup operations name the assets the service
/// opens; a game theme overrides them. The two products are named by catalogue name and found in the purchase
/// catalogue on first use.
/// </summary>
public abstract class BattlePassThemeConfiguration
{
    public string EarnMoreTokensKey = "BattlePass.Notifications.EarnMoreTokens";
    public string AlreadyClaimedKey = "BattlePass.Notifications.AlreadyClaimed";
    public string BattlePassProgressMaxLevel = "BattlePass.ProgressMaxLevel";
    public string TimeLeftLoca = "BattlePass.TimeLeft";
    public string EventEndedLoca = "BattlePass.EventEnded";
    public List<BattlePassNotifications> NotificationsList = new();

    /// <summary>Colour of the pass's token, drawn as its sprite.</summary>
    public Color ThemeCurrencySprite = Color.FromHex("#FFC43D");

    /// <summary>Catalogue name of the get-all-rewards product.</summary>
    public string GetAllRewardsIapProductName = "";

    /// <summary>Catalogue name of the tokens-booster product.</summary>
    public string TokensBoosterIapProductName = "";

    public string SkinPageHeaderKey = "";

    private BattlePassGetAllRewardsIapProduct? _getAllRewardsIapProduct;
    private ScriptableIapProduct? _tokensBoosterIapProduct;

    public virtual string IntroPopup => "BattlePassIntroPopup";

    public virtual string MainScreenPopup => "BattlePassMainScreen";

    public virtual string OfferPopup => "BattlePassOfferPopup";

    public virtual string TokensBoosterPopup => "BattlePassTokensBoosterPopup";

    public virtual string IapSuccessPopup => "BattlePassIapSuccessPopup";

    [JsonIgnore]
    public abstract SkinUnlockType SkinUnlockType { get; }

    public virtual string CarCoinAsset => "Coin";

    [JsonIgnore]
    public BattlePassGetAllRewardsIapProduct? GetAllRewardsIapProduct
    {
        get => _getAllRewardsIapProduct ??= FindProduct(GetAllRewardsIapProductName) as BattlePassGetAllRewardsIapProduct;
        set => _getAllRewardsIapProduct = value;
    }

    [JsonIgnore]
    public ScriptableIapProduct? TokensBoosterIapProduct
    {
        get => _tokensBoosterIapProduct ??= FindProduct(TokensBoosterIapProductName);
        set => _tokensBoosterIapProduct = value;
    }

    public string? GetAllRewardsIapProductId => GetAllRewardsIapProduct?.StoreId;

    public string? TokensBoosterIapProductId => TokensBoosterIapProduct?.StoreId;

    private static ScriptableIapProduct? FindProduct(string name)
    {
        if (string.IsNullOrEmpty(name) || Contexts.sharedInstance.config is not { hasAppConfig: true } config) return null;
        return config.app.ScriptableProducts.Find(p => string.Equals(p.ProductName, name, StringComparison.Ordinal));
    }
}

/// <summary>The key prefix of a pass's stored values.</summary>
public static class BattlePassConstants
{
    public const string BattlePassKeyPrefix = "BattlePass.";

    public static string GetEventPlayerPrefsKey(string battleId) => BattlePassKeyPrefix + battleId;
}

/// <summary>Lets a view name its pass by a configuration object.</summary>
public sealed class BattlePassConfigReference(object? battlePassConfig)
{
    private readonly object? _battlePassConfig = battlePassConfig;

    public IBattlePassConfig? BattlePassConfig => _battlePassConfig as IBattlePassConfig;

    public string? BattlePassId => BattlePassConfig?.BattlePassSettingsConfiguration.EventId;
}
