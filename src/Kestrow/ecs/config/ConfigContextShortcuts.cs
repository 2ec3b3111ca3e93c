/*
 * Lets callers write a short name in place of the component and its value field when they read a
 * configuration. Every property is a getter that goes through the component again on each read and
 * stores nothing, so a caller that keeps the result does not follow a later change of the
 * component. No getter tests that the component is present or supplies a default, so the
 * configuration has to be on the context before its short name is read. Configurations are put in
 * place through the components, since the short names have no setters.
 */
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
/// itself, so <c>config.level</c> is <c>config.levelConfig.value</c>.
/// </summary>
public partial class ConfigContext
{
    public IAmazonConfig amazon => amazonConfig.value;

    /// <summary>
    /// The application's configuration, not the App context: contexts.app is an AppContext, while
    /// contexts.config.app is this interface.
    /// </summary>
    public IAppConfig app => appConfig.value;

    public IBoosterJackpotConfig boosterJackpot => boosterJackpotConfig.value;

    public ICarBuildingConfig carBuilding => carBuildingConfig.value;

    public IChallengeConfig challenge => challengeConfig.value;

    public IChestStreakConfig chestStreak => chestStreakConfig.value;

    public ICurrencyConfig currency => currencyConfig.value;

    /// <summary>
    /// Shares its name with the DailyBonus context on the root but reads the Config context;
    /// dailyRewards below comes from a different component.
    /// </summary>
    public IDailyBonusConfig dailyBonus => dailyBonusConfig.value;

    public IDailyQuestsConfig dailyQuests => dailyQuestsConfig.value;

    public IDailyRewardsConfig dailyRewards => dailyRewardsConfig.value;

    public IDamageCarConfig damageCar => damageCarConfig.value;

    public IDrawGameConfig drawGame => drawGameConfig.value;

    public IEasterEventConfig easterEvent => easterEventConfig.value;

    public IEventLevelsConfig eventLevels => eventLevelsConfig.value;

    /// <summary>
    /// On this class the name means the game configuration; entities and their groups are reached
    /// through the root's own game property.
    /// </summary>
    public IGameConfig game => gameConfig.value;

    public IGoldenCarConfig goldenCar => goldenCarConfig.value;

    public IGumballMachineConfig gumballMachine => gumballMachineConfig.value;

    public IIdleConfig idle => idleConfig.value;

    public IKestrowConfig kestrow => kestrowConfig.value;

    public IKestrowGiftBoxConfig kestrowGiftBox => kestrowGiftBoxConfig.value;

    public IKestrowSkinsConfig kestrowSkins => kestrowSkinsConfig.value;

    public ILevelConfig level => levelConfig.value;

    public ILevelCurrencyConfig levelCurrency => levelCurrencyConfig.value;

    public ILightingConfig lighting => lightingConfig.value;

    /// <summary>
    /// The three festival configurations are separate components, and nothing here picks between
    /// them, so the caller must choose the variant.
    /// </summary>
    public IParkingFestivalAConfig parkingFestivalA => parkingFestivalAConfig.value;

    public IParkingFestivalBConfig parkingFestivalB => parkingFestivalBConfig.value;

    public IParkingFestivalCConfig parkingFestivalC => parkingFestivalCConfig.value;

    public IPhysicsConfig physics => physicsConfig.value;

    public IScavengerHuntConfig scavengerHunt => scavengerHuntConfig.value;

    public ISceneConfig scene => sceneConfig.value;

    public IServiceConfig service => serviceConfig.value;

    public ISessionBasedIntersConfig sessionBasedInters => sessionBasedIntersConfig.value;

    /// <summary>
    /// Independent of skinPieces and kestrowSkins: having one of the three set says nothing about
    /// the other two.
    /// </summary>
    public ISkinConfig skin => skinConfig.value;

    public ISkinPiecesConfig skinPieces => skinPiecesConfig.value;

    public ISummerEventConfig summerEvent => summerEventConfig.value;

    public IThemeConfig theme => themeConfig.value;

    public ITimeTrialsConfig timeTrials => timeTrialsConfig.value;

    public ITrafficPuzzleConfig trafficPuzzle => trafficPuzzleConfig.value;

    /// <summary>
    /// Read from its own component, so it can be present or absent independently of the
    /// configuration behind trafficPuzzle.
    /// </summary>
    public ITrafficPuzzleGeneralConfig trafficPuzzleGeneral => trafficPuzzleGeneralConfig.value;

    public IUnblockConfig unblock => unblockConfig.value;

    public IWeeklyQuestsConfig weeklyQuests => weeklyQuestsConfig.value;

    public IXMasEventConfig xMasEvent => xMasEventConfig.value;
}
