using Kestrow.App.Config;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Daily.DailyBonus.Model;
using Kestrow.Features.Daily.DailyRewards.Model;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Events.CarBuilding.Model;
using Kestrow.Features.Events.Christmas.Model;
using Kestrow.Features.Idle.Model;
using Kestrow.Features.LevelModes.Model;
using Kestrow.Features.MiniGames.BoosterJackpot.Model;
using Kestrow.Features.MiniGames.ChestStreak.Model;
using Kestrow.Features.MiniGames.GiftBox.Model;
using Kestrow.Features.MiniGames.GoldenCar.Model;
using Kestrow.Features.Passes.Seasonal.Model;
using Kestrow.Features.ScavengerHunt.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Model;
using Kestrow.Features.Skins.SkinPieces.Model;
using Kestrow.Levels;
using Kestrow.Levels.Data;
using Kestrow.Monetization;
using Kestrow.Monetization.Ads;
using Kestrow.Monetization.Ads.Debug;
using Kestrow.Monetization.Iap.Store;
using Kestrow.Puzzle.Damage;
using Kestrow.TrafficPuzzle;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.LevelEnd;
using Kestrow.Views.Lighting;
using Kestrow.Views.Physics;
using Kestrow.Views.Themes;
using Ostrane.Features.Prewarm.Runtime;
using Platform.Assets;
using Platform.World;

namespace Kestrow.App.Bootstrap.Loading;

/// <summary>
/// Work begun on the thread pool as the executable starts, while the main thread reads the command line, sets up the
/// logging and opens the window, so that start-up finds it done when it gets there: the shared contexts, and the JSON
/// contracts of every configuration asset read before the first playable frame (built on the spot, each type's first
/// load cost from one to forty milliseconds, a third of the whole start-up). It reads no file, writes no log line and
/// changes nothing the game sees.
/// </summary>
public static class StartupWarmUp
{
    private static int _begun;

    /// <summary>
    /// The configuration types start-up reads up to the first playable frame, in the order it first reads them: the
    /// essential configurations, those of the root list's initialisation, then those of the game's systems.
    /// </summary>
    public static IReadOnlyList<Type> ConfigurationTypes { get; } =
    [
        typeof(AddressableAssetsCatalogCollection),
        typeof(ScriptableAppConfig),
        typeof(ScriptableServiceConfig),
        typeof(ScriptableThemesConfig),
        typeof(ScriptableKestrowConfig),
        typeof(PrefabGameConfig),
        typeof(PrefabCurrencyConfig),
        typeof(ScriptableAmazonConfig),
        typeof(StoreSettings),
        typeof(AdsSettings),
        typeof(PreWarmConfig),
        typeof(RenderPipelineAsset),
        typeof(PrefabLevelCurrencyConfig),
        typeof(ScriptableTrafficPuzzleGeneralConfig),
        typeof(PrefabLevelConfig),
        typeof(PrefabTimeTrialsConfig),
        typeof(PrefabLightingConfig),
        typeof(PrefabPhysicsConfig),
        typeof(PrefabSkinConfig),
        typeof(ScriptableKestrowSkinsConfig),
        typeof(PrefabGumballMachineConfig),
        typeof(PrefabSkinPiecesConfig),
        typeof(PrefabDailyBonusConfig),
        typeof(ScriptableDailyRewardsConfig),
        typeof(PrefabChallengeConfig),
        typeof(PrefabIdleConfig),
        typeof(ScriptableScavengerHuntConfig),
        typeof(ScriptableUnblockConfig),
        typeof(ScriptableDailyQuestsConfig),
        typeof(ScriptableWeeklyQuestsConfig),
        typeof(ScriptableKestrowGiftBoxConfig),
        typeof(ScriptableXMasEventConfig),
        typeof(ScriptableDrawGameConfig),
        typeof(PrefabDamageCarConfig),
        typeof(PrefabChestStreakConfig),
        typeof(ScriptableCarBuildingConfig),
        typeof(PrefabBoosterJackpotConfig),
        typeof(PrefabGoldenCarConfig),
        typeof(ScriptableSessionBasedIntersConfig),
        typeof(ScriptableSummerEventConfig),
        typeof(ScriptableEasterEventConfig),
        typeof(ScriptableParkingFestivalAConfig),
        typeof(ScriptableParkingFestivalBConfig),
        typeof(ScriptableParkingFestivalCConfig),
        typeof(LevelDataConfigAbstract),
    ];

    /// <summary>Starts the work; only the first call in a process does anything.</summary>
    public static void Begin()
    {
        if (Interlocked.Exchange(ref _begun, 1) == 1) return;
        Contexts.PrepareSharedInstance();
        _ = AssetStore.PrepareJsonContracts(ConfigurationTypes);
    }
}
