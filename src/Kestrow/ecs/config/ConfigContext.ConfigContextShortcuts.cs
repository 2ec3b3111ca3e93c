using Kestrow.App;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Daily.Model;
using Kestrow.Features.Events.CarBuilding.Model;
using Kestrow.Features.Events.Christmas.Model;
using Kestrow.Features.Idle.Model;
using Kestrow.Features.LevelModes.Model;
using Kestrow.Features.MiniGames.Model;
using Kestrow.Features.Passes.Seasonal.Model;
using Kestrow.Features.ScavengerHunt.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Model;
using Kestrow.Features.Skins.SkinPieces.Model;
using Kestrow.Levels;
using Kestrow.Monetization;
using Kestrow.Puzzle;
using Kestrow.TrafficPuzzle;
using Kestrow.UserData;
using Kestrow.Views;
using Kestrow.Views.Lighting;
using Kestrow.Views.Physics;

namespace Kestrow;

/// <summary>
/// Short reads of the configurations on the Config context: each returns the configuration
/// itself, so <c>config.level</c> is <c>config.levelConfig.value</c>. They stand in the order start-up first reads
/// their configurations, those it reads only after the first playable frame last.
/// </summary>
public partial class ConfigContext
{
    public IAppConfig app => appConfig.value;

    public IServiceConfig service => serviceConfig.value;

    public IKestrowConfig kestrow => kestrowConfig.value;

    public IGameConfig game => gameConfig.value;

    public ICurrencyConfig currency => currencyConfig.value;

    public IAmazonConfig amazon => amazonConfig.value;

    public ILevelCurrencyConfig levelCurrency => levelCurrencyConfig.value;

    public ITrafficPuzzleGeneralConfig trafficPuzzleGeneral => trafficPuzzleGeneralConfig.value;

    public ILevelConfig level => levelConfig.value;

    public ITimeTrialsConfig timeTrials => timeTrialsConfig.value;

    public ILightingConfig lighting => lightingConfig.value;

    public IPhysicsConfig physics => physicsConfig.value;

    public ISkinConfig skin => skinConfig.value;

    public IKestrowSkinsConfig kestrowSkins => kestrowSkinsConfig.value;

    public IGumballMachineConfig gumballMachine => gumballMachineConfig.value;

    public ISkinPiecesConfig skinPieces => skinPiecesConfig.value;

    public IDailyBonusConfig dailyBonus => dailyBonusConfig.value;

    public IDailyRewardsConfig dailyRewards => dailyRewardsConfig.value;

    public IChallengeConfig challenge => challengeConfig.value;

    public IIdleConfig idle => idleConfig.value;

    public IScavengerHuntConfig scavengerHunt => scavengerHuntConfig.value;

    public IUnblockConfig unblock => unblockConfig.value;

    public IDailyQuestsConfig dailyQuests => dailyQuestsConfig.value;

    public IWeeklyQuestsConfig weeklyQuests => weeklyQuestsConfig.value;

    public IKestrowGiftBoxConfig kestrowGiftBox => kestrowGiftBoxConfig.value;

    public IXMasEventConfig xMasEvent => xMasEventConfig.value;

    public IDrawGameConfig drawGame => drawGameConfig.value;

    public IDamageCarConfig damageCar => damageCarConfig.value;

    public IChestStreakConfig chestStreak => chestStreakConfig.value;

    public ICarBuildingConfig carBuilding => carBuildingConfig.value;

    public IBoosterJackpotConfig boosterJackpot => boosterJackpotConfig.value;

    public IGoldenCarConfig goldenCar => goldenCarConfig.value;

    public ISessionBasedIntersConfig sessionBasedInters => sessionBasedIntersConfig.value;

    public ISummerEventConfig summerEvent => summerEventConfig.value;

    public IEasterEventConfig easterEvent => easterEventConfig.value;

    public IParkingFestivalAConfig parkingFestivalA => parkingFestivalAConfig.value;

    public IParkingFestivalBConfig parkingFestivalB => parkingFestivalBConfig.value;

    public IParkingFestivalCConfig parkingFestivalC => parkingFestivalCConfig.value;

    // Read after the first playable frame.

    public IEventLevelsConfig eventLevels => eventLevelsConfig.value;

    public ISceneConfig scene => sceneConfig.value;

    public IThemeConfig theme => themeConfig.value;

    public ITrafficPuzzleConfig trafficPuzzle => trafficPuzzleConfig.value;
}
