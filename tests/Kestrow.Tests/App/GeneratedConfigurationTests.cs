using System.Reflection;
using System.Text.Json;
using Kestrow.App.Config;
using Kestrow.App.Splash;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Daily.DailyBonus.Model;
using Kestrow.Features.LevelModes.Model;
using Kestrow.Features.MiniGames.ChestStreak.Model;
using Kestrow.Levels;
using Kestrow.Monetization;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Puzzle.Damage.Model;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.LevelEnd;
using Kestrow.Views.Lighting;
using Kestrow.Views.Physics;
using Kestrow.Views.Themes;

namespace Kestrow.Tests.App;

/// <summary>
/// The generated configurations keep their shipped files and dashboard keys: every value of a shipped file lands in
/// a field of its class, and each class reads exactly the remote keys its hand-written predecessor read (listed here
/// as those classes read them), so values set in the remote-configuration dashboard keep reaching the game.
/// </summary>
public sealed class GeneratedConfigurationTests
{
    public static TheoryData<string, Type> ShippedFiles => new()
    {
        { "config/App Config.json", typeof(ScriptableAppConfig) },
        { "config/Kestrow Config.json", typeof(ScriptableKestrowConfig) },
        { "config/Kestrow ChallengeConfig.json", typeof(PrefabChallengeConfig) },
        { "config/Kestrow CurrencyConfig.json", typeof(PrefabCurrencyConfig) },
        { "config/Kestrow GameConfig.json", typeof(PrefabGameConfig) },
        { "config/Kestrow LevelConfig.json", typeof(PrefabLevelConfig) },
        { "config/Kestrow LevelCurrencyConfig.json", typeof(PrefabLevelCurrencyConfig) },
        { "config/Kestrow Lighting Config.json", typeof(PrefabLightingConfig) },
        { "config/Kestrow Physics Config.json", typeof(PrefabPhysicsConfig) },
        { "config/Scene Config.json", typeof(ScriptableSceneConfig) },
        { "config/Service Config Android.json", typeof(ScriptableServiceConfig) },
        { "config/Amazon Config.json", typeof(ScriptableAmazonConfig) },
        { "ui/Themes Config.json", typeof(PrefabThemeConfig) },
    };

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void Every_value_of_a_shipped_file_has_its_field(string file, Type configuration)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppHarness.AssetsFolder(), file)));
        // The theme list holds one object per theme; the other files are one configuration each.
        var objects = configuration == typeof(PrefabThemeConfig)
            ? document.RootElement.GetProperty("_themes").EnumerateArray().ToList()
            : [document.RootElement];
        var fields = configuration.GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
            .Where(field => field.IsDefined(typeof(System.Text.Json.Serialization.JsonIncludeAttribute)))
            .Select(field => field.Name)
            .ToHashSet();

        var unread = objects.SelectMany(o => o.EnumerateObject()).Select(member => member.Name).Distinct().Where(name => !fields.Contains(name));

        Assert.Empty(unread);
    }

    public static TheoryData<string, IReadOnlyList<string>, string[]> Keys => new()
    {
        {
            nameof(ScriptableAppConfig), ScriptableAppConfig.RemoteKeys,
            [
                "App_NoAdsHudButtonHide",
                "App_NoAdsBanner",
                "App_NoAdsPromptPopup",
                "App_NoAdsMinLevel",
                "App_NoAdsLevelInterval",
                "App_Top30PercentInterstitial",
                "App_Top20PercentInterstitial",
                "App_Top10PercentInterstitial",
                "App_TopPercentLtv",
                "App_TopPercentDaysMin",
                "App_TopPercentDaysMax",
                "App_FirstAdFreeSeconds",
                "App_AdFreeSeconds",
                "App_AdFreeSkips",
                "App_AggregatedInterstitialsIntervalFacebook",
                "App_ConsentAlertShowPreConsent",
                "App_ConsentAlertShowOnAppStart",
                "App_ConsentAlertShowBeforeAd",
                "App_ConsentAlertPopupType",
                "App_DaysToShowCrossPromoAfterInstall",
                "App_MaxDailyCrossPromoImpressions",
                "App_MaxLifetimeCrossPromoImpressions",
                "App_MinimumAppVersion",
                "App_LatestAppVersion",
                "App_GdprDeleteDataUrl",
                "App_GdprDeleteDataKey",
                "App_GdprDeleteDataVersion",
                "App_PrivacyPolicyMigrationPopupStartTime",
                "App_PrivacyPolicyMigrationPopupEndTime",
                "App_MigrationPeriodStart",
                "App_LtvPredictionUrlPattern",
                "App_ConversionValueTimeWindow",
                "App_UseReachability",
                "App_ConsentAlertShowAfterLevel",
                "App_ConsentAlertLevel",
                "App_RegionalPrivacyMigrations",
            ]
        },
        {
            nameof(ScriptableServiceConfig), ScriptableServiceConfig.RemoteKeys,
            [
                "Service_IapStoreCommission",
                "Service_AggregatedRevenueEventsEnabled",
                "Service_RevenueThresholdsRequestUrl",
                "Service_ExchangeRateRequestUrl",
                "Service_AggregatedRevenueData",
            ]
        },
        {
            nameof(ScriptableKestrowConfig), ScriptableKestrowConfig.RemoteKeys,
            [
                "Kestrow_NewAdBehaviour",
                "Kestrow_AggregatedAdRevenueInterstitialFacebook",
                "Kestrow_BattlePassGachaEnabled",
                "Kestrow_BoosterPopupEnabled",
                "Kestrow_BossLevelsEnabled",
                "Kestrow_BossWithRewarded",
                "Kestrow_BossLevelsDoubleReward",
                "Kestrow_BossStartLevel",
                "Kestrow_BossLevelCadence",
                "Kestrow_BossLevelSequence",
                "Kestrow_MoveAndTimeConsumablesEnabled",
                "Kestrow_MoveAndTimeConsumablesOnChallenges",
                "Kestrow_MoveAndTimeConsumablesOnHardChallenges",
                "Kestrow_MoveAndTimeConsumablesOnBoss",
                "Kestrow_MoveAndTimeConsumablesOnMain",
                "Kestrow_MoveAndTimeConsumableSmallPackAmount",
                "Kestrow_MoveAndTimeConsumableBigPackAmount",
                "Kestrow_MoveConsumableAddAmount",
                "Kestrow_TimeConsumableAddAmount",
                "Kestrow_DisableMoveAndTimeConsumablesIap",
                "Kestrow_ChallengesOnMainTrackEnabled",
                "Kestrow_ChallengesOnMainTrackStartLevel",
                "Kestrow_ChallengesOnMainTrackCadence",
                "Kestrow_ChallengesOnMainTrackMovesEnabled",
                "Kestrow_ChallengesOnMainTrackMovesOverride",
                "Kestrow_ChestGameMode",
                "Kestrow_ChestGameStartLevel",
                "Kestrow_ChestGameLevelInterval",
                "Kestrow_ChestGameCoinRewardMin",
                "Kestrow_ChestGameCoinRewardMax",
                "Kestrow_ChestGameEveryDayNotification",
                "Kestrow_ChestGameReminderNotification",
                "Kestrow_ChestGameReminderLevelsLeft",
                "Kestrow_EnableDailyRace",
                "Kestrow_EnableDailyRaceEntryRv",
                "Kestrow_DailyRaceUnlockLevel",
                "Kestrow_DailyRaceDurationMinutes",
                "Kestrow_DailyRaceGoalLevels",
                "Kestrow_DailyRaceIntervalLevel",
                "Kestrow_DailyRaceOnceDaily",
                "Kestrow_DailyRaceRewards",
                "Kestrow_DailyRaceNpcSpeed",
                "Kestrow_DisableIdleForNewUsers",
                "Kestrow_DynamicInterstitialConfigStartLevel",
                "Kestrow_DynamicInterstitialConfigAdFreeSkips",
                "Kestrow_DynamicInterstitialConfigAdFreeSeconds",
                "Kestrow_ExitEffectsEnabled",
                "Kestrow_EngagementChallengeCount",
                "Kestrow_UseExtendedIdle",
                "Kestrow_EnableIdleNotification",
                "Kestrow_EnableIdleFreeClaimAllButton",
                "Kestrow_IdleReminderEnabled",
                "Kestrow_IdleReminderLevel",
                "Kestrow_InfiniteLivesConsumableEnabled",
                "Kestrow_InfiniteLivesDurationSeconds",
                "Kestrow_InteractiveCoinMultiplierEnabled",
                "Kestrow_InteractiveCoinMultiplierChallengeEnabled",
                "Kestrow_InteractiveCoinMultiplierChallengeFinishedEnabled",
                "Kestrow_InteractiveCoinMultiplierBossEnabled",
                "Kestrow_InteractiveCoinMultiplierMinLevel",
                "Kestrow_InteractiveCoinMultiplierLevelInterval",
                "Kestrow_InteractiveCoinMultiplierMultipliers",
                "Kestrow_InteractiveCoinMultiplierMoveCycleDuration",
                "Kestrow_LevelsVersion",
                "Kestrow_MainTrackMovesEnabled",
                "Kestrow_MainMovesFirstLevel",
                "Kestrow_MainMovesUseRemoteMoveCounts",
                "Kestrow_MainMovesMoveCounts",
                "Kestrow_MainMovesRvAddAmount",
                "Kestrow_GrannyBehave",
                "Kestrow_ParkingPermitEnabled",
                "Kestrow_ParkingPermitDurationSeconds",
                "Kestrow_ParkingPermitStartLevel",
                "Kestrow_ParkingPermitConfigVariant",
                "Kestrow_QuestDataJSON",
                "Kestrow_QuestDataPPJSON",
                "Kestrow_SkipUsesTimer",
                "Kestrow_SkipNoReward",
                "Kestrow_ScratchEnabled",
                "Kestrow_NewCarSkinIcons",
                "Kestrow_NewDefaultEnvironment",
                "Kestrow_TicketsEnabled",
                "Kestrow_WallId",
                "Kestrow_PuzzleFeatureEnabled",
                "Kestrow_PieceCollectStart",
                "Kestrow_PieceCollectStartInterval",
                "Kestrow_PuzzleUnlockSequence",
                "Kestrow_PuzzleUnlockCoinReward",
                "Kestrow_UseBossLevelTimeFix",
            ]
        },
        {
            nameof(PrefabChallengeConfig), PrefabChallengeConfig.RemoteKeys,
            [
                "Challenge_HardChallengesEnabled",
                "Challenge_OnlyHardChallenges",
                "Challenge_HardChallengeUnlockLevel",
                "Challenge_PreviewLevels",
                "Challenge_ChallengeDivisionSize",
                "Challenge_LivesEnabled",
                "Challenge_RechargeSeconds",
                "Challenge_MaxLifeAmount",
                "Challenge_LevelIncrement",
                "Challenge_CostIncrement",
                "Challenge_RewardIncrement",
                "Challenge_EndLevelIncrement",
                "Challenge_EndCostIncrement",
                "Challenge_EndRewardIncrement",
                "Challenge_RemoteUnlockLevels",
                "Challenge_RemoteCosts",
                "Challenge_RemoteRewards",
                "Challenge_DoubleRewardActive",
                "Challenge_ReducedReward",
                "Challenge_ReducedFee",
                "Challenge_OnlyHardChallengesLimitToNewUsers",
                "Challenge_RemoveCoinUnlocks",
                "Challenge_RvUnlockNextLevel",
                "Challenge_LevelWrapEnabled",
                "Challenge_LevelWrapUnlockLevelIncrement",
                "Challenge_LevelWrapCostIncrement",
                "Challenge_LevelWrapRewardIncrement",
            ]
        },
        {
            nameof(PrefabCurrencyConfig), PrefabCurrencyConfig.RemoteKeys,
            [
                "Currency_CurrencyMultiplier",
                "Currency_CurrencyMultiplierLevelStart",
                "Currency_CurrencyMultiplierLevelInterval",
            ]
        },
        {
            nameof(PrefabLevelCurrencyConfig), PrefabLevelCurrencyConfig.RemoteKeys,
            [
                "LevelCurrency_CurrencyMultiplier",
                "LevelCurrency_CurrencyMultiplierLevelStart",
                "LevelCurrency_CurrencyMultiplierLevelInterval",
            ]
        },
        {
            nameof(PrefabLevelConfig), PrefabLevelConfig.RemoteKeys,
            [
                "Level_RatePopupLevelStart",
                "Level_RatePopupLevelInterval",
            ]
        },
        // Configurations that had no class before the generator: the keys their features are specified with.
        {
            nameof(PrefabEventLevelsConfig), PrefabEventLevelsConfig.RemoteKeys,
            [
                "EventLevels_MinLevelForEventLevels",
                "EventLevels_GoldRequiredTimesInSeconds",
                "EventLevels_GoldFallbackCurrency",
                "EventLevels_GoldRepeatCurrency",
                "EventLevels_SilverRequiredTimesInSeconds",
                "EventLevels_SilverFallbackCurrency",
                "EventLevels_SilverRepeatCurrency",
                "EventLevels_BronzeRequiredTimesInSeconds",
                "EventLevels_BronzeFallBackCurrency",
                "EventLevels_BronzeRepeatCurrency",
                "EventLevels_EventStartTime",
                "EventLevels_EventEndTime",
                "EventLevels_ShowInterstitial",
            ]
        },
        {
            nameof(PrefabDamageCarConfig), PrefabDamageCarConfig.RemoteKeys,
            [
                "DamageCar_Enabled",
                "DamageCar_RandomizerStartLevel",
                "DamageCar_RandomizerLevelInterval",
            ]
        },
        {
            nameof(PrefabDailyBonusConfig), PrefabDailyBonusConfig.RemoteKeys,
            [
                "DailyBonus_Enabled",
                "DailyBonus_RemoteRewardTrack",
                "DailyBonus_LevelCompletedBeforeOpening",
                "DailyBonus_UnlockLevel",
            ]
        },
        {
            nameof(ScriptableSessionBasedIntersConfig), ScriptableSessionBasedIntersConfig.RemoteKeys,
            [
                "SessionBasedInters_Enabled",
                "SessionBasedInters_DailyReset",
                "SessionBasedInters_SessionThreshold",
                "SessionBasedInters_BelowThresholdAdFreeSeconds",
                "SessionBasedInters_BelowThresholdAdFreeSkips",
                "SessionBasedInters_AboveThresholdAdFreeSeconds",
                "SessionBasedInters_AboveThresholdAdFreeSkips",
            ]
        },
        {
            nameof(ScriptableUnblockConfig), ScriptableUnblockConfig.RemoteKeys,
            [
                "Unblock_Enabled",
                "Unblock_FirstLevelAppearance",
                "Unblock_LevelCadence",
                "Unblock_BossLevelPlacement",
                "Unblock_SeparateTrackPlacement",
                "Unblock_DefaultLevelTime",
                "Unblock_CarFreeAddTime",
            ]
        },
        {
            nameof(PrefabTimeTrialsConfig), PrefabTimeTrialsConfig.RemoteKeys,
            [
                "TimeTrials_LevelCompleteCoinReward",
                "TimeTrials_LevelsVersion",
            ]
        },
        {
            nameof(PrefabChestStreakConfig), PrefabChestStreakConfig.RemoteKeys,
            [
                "ChestStreak_Enabled",
                "ChestStreak_CoinRewardUnlockLevel",
                "ChestStreak_CoinRewardAmount",
                "ChestStreak_SkinRewardUnlockLevel",
                "ChestStreak_SkinRewardName",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_generated_configuration_reads_exactly_its_remote_keys(string configuration, IReadOnlyList<string> generated, string[] shipped)
    {
        Assert.True(generated.Count == generated.Distinct().Count(), configuration + " reads a key twice");
        Assert.Equal(shipped.Order(StringComparer.Ordinal), generated.Order(StringComparer.Ordinal));
        Assert.All(generated, key => Assert.StartsWith(configuration.Replace("Scriptable", "").Replace("Prefab", "").Replace("Config", "") + "_", key));
    }

    [Fact]
    public void The_app_configuration_reads_its_json_migrations_after_the_plain_values()
    {
        Assert.Equal("App_RegionalPrivacyMigrations", ScriptableAppConfig.RemoteKeys[^1]);
    }
}
