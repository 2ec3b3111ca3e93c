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
using Kestrow.Levels.Data.Model;
using Kestrow.Monetization;
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Monetization.Iap.Store.Model;
using Kestrow.Puzzle.Damage.Model;
using Kestrow.TrafficPuzzle;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.LevelEnd;
using Kestrow.Views.Lighting;
using Kestrow.Views.Physics;
using Kestrow.Views.Themes;
using Ostrane.Features.Prewarm.Runtime;
using Kestrow.Core.Serialization;
using Platform.Assets;
using Platform.World;

namespace Kestrow.App.Bootstrap.Loading;

/// <summary>
/// Work begun on the thread pool as the executable starts, while the main thread reads the command line, sets up the
/// logging and opens the window, so that start-up finds it done when it gets there: the shared contexts, and the JSON
/// contracts of every configuration asset read before the first playable frame (built on the spot, each type's first
/// load cost from one to forty milliseconds, a third of the whole start-up), each followed by a read of its file that
/// is thrown away (it compiles the reading of every member the file holds). It writes no log line and changes nothing
/// the game sees.
/// </summary>
public static class StartupWarmUp
{
    private static int _begun;

    /// <summary>
    /// The configuration assets start-up reads up to the first playable frame, each by its type and key, in the order
    /// it first reads them: the essential configurations, those of the root list's initialisation, then those of the
    /// game's systems. The level is the first one; a player further on reads another level of the same type.
    /// </summary>
    public static IReadOnlyList<(Type Type, string Key)> ConfigurationAssets => Lists.Assets;

    /// <summary>The types of <see cref="ConfigurationAssets"/>, each once.</summary>
    public static IReadOnlyList<Type> ConfigurationTypes => Lists.Types;

    /// <summary>Starts the work over the shipped assets in <paramref name="assetsRoot"/>; only the first call in a process does anything.</summary>
    public static void Begin(string assetsRoot)
    {
        if (Interlocked.Exchange(ref _begun, 1) == 1) return;
        Runtime.StartupCollections.Begin();
        Contexts.PrepareSharedInstance();
        // Even naming the files costs the main thread some milliseconds of type loading: named on the pool too.
        _ = Task.Run(() =>
            AssetStore.PrepareJsonReads(assetsRoot, [.. ConfigurationAssets.Select(asset => (asset.Key, asset.Type))], ShippedJson.Contracts));
    }

    /// <summary>
    /// The lists, apart: naming their types loads each of them, which the main thread need not wait for when it
    /// begins the warm-up.
    /// </summary>
    private static class Lists
    {
        public static readonly IReadOnlyList<(Type Type, string Key)> Assets =
        [
            (typeof(AddressableAssetsCatalogCollection), "Addressable Assets Catalog"),
            (typeof(ScriptableAppConfig), "App Config"),
            (typeof(ScriptableServiceConfig), "Service Config Android"),
            (typeof(ScriptableThemesConfig), "Themes Config"),
            (typeof(ScriptableKestrowConfig), "Kestrow Config"),
            (typeof(PrefabGameConfig), "Kestrow GameConfig"),
            (typeof(PrefabCurrencyConfig), "Kestrow CurrencyConfig"),
            (typeof(ScriptableAmazonConfig), "Amazon Config"),
            (typeof(StoreSettings), "Store Settings"),
            (typeof(AdsSettings), "Ads Settings"),
            (typeof(PreWarmConfig), "PreWarm Config"),
            (typeof(RenderPipelineAsset), "Kestrow RenderPipelineAsset"),
            (typeof(PrefabLevelCurrencyConfig), "Kestrow LevelCurrencyConfig"),
            (typeof(ScriptableTrafficPuzzleGeneralConfig), "Traffic Puzzle General Config"),
            (typeof(PrefabLevelConfig), "Kestrow LevelConfig"),
            (typeof(PrefabTimeTrialsConfig), "Kestrow TimeTrialsConfig"),
            (typeof(PrefabLightingConfig), "Kestrow Lighting Config"),
            (typeof(PrefabPhysicsConfig), "Kestrow Physics Config"),
            (typeof(PrefabSkinConfig), "Kestrow SkinConfig"),
            (typeof(ScriptableKestrowSkinsConfig), "Kestrow SkinsConfig"),
            (typeof(PrefabGumballMachineConfig), "Kestrow GumballMachineConfig"),
            (typeof(PrefabSkinPiecesConfig), "SkinPiecesConfig"),
            (typeof(PrefabDailyBonusConfig), "Kestrow DailyBonusConfig"),
            (typeof(ScriptableDailyRewardsConfig), "Kestrow DailyRewardsConfig"),
            (typeof(PrefabChallengeConfig), "Kestrow ChallengeConfig"),
            (typeof(PrefabIdleConfig), "Kestrow IdleConfig"),
            (typeof(ScriptableScavengerHuntConfig), "Scavenger Hunt Config"),
            (typeof(ScriptableUnblockConfig), "Kestrow UnblockConfig"),
            (typeof(ScriptableDailyQuestsConfig), "DailyQuestsConfig"),
            (typeof(ScriptableWeeklyQuestsConfig), "WeeklyQuestsConfig"),
            (typeof(ScriptableKestrowGiftBoxConfig), "Kestrow GiftBoxConfig"),
            (typeof(ScriptableXMasEventConfig), "XMasEventConfig"),
            (typeof(LevelDataConfigAbstract), "Kestrow GeneratedLevel_0"),
            (typeof(ScriptableDrawGameConfig), "DrawGameConfig"),
            (typeof(PrefabDamageCarConfig), "DamageCarConfig"),
            (typeof(PrefabChestStreakConfig), "ChestStreakConfig"),
            (typeof(ScriptableCarBuildingConfig), "CarBuildingConfig"),
            (typeof(PrefabBoosterJackpotConfig), "BoosterJackpotConfig"),
            (typeof(PrefabGoldenCarConfig), "GoldenCarConfig"),
            (typeof(ScriptableSessionBasedIntersConfig), "SessionBasedInters Config"),
            (typeof(ScriptableSummerEventConfig), "SummerEventConfig"),
            (typeof(ScriptableEasterEventConfig), "EasterEventConfig"),
            (typeof(ScriptableParkingFestivalAConfig), "ParkingFestivalAConfig"),
            (typeof(ScriptableParkingFestivalBConfig), "ParkingFestivalBConfig"),
            (typeof(ScriptableParkingFestivalCConfig), "ParkingFestivalCConfig"),
        ];

        public static readonly IReadOnlyList<Type> Types = [.. Assets.Select(asset => asset.Type).Distinct()];
    }
}
