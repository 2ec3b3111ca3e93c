/*
 * Builds the list of game-level systems that runs in the root list's ViewBarrier slot while this
 * game is active. Kestrow.ViewBarrierSystems creates it on first use and hands out the same
 * instance until Reset drops it, so the constructor runs again after each reset, over the same
 * shared contexts. In the root list the slot comes after AppInitializedSystem and before view
 * creation, the event systems and the cleanup systems, so changes these members make in a frame
 * are there for those later steps of the same frame.
 */
using Kestrow.App.Game;
using Kestrow.Features.BattlePass;
using Kestrow.Features.Challenges;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.Daily.DailyRace;
using Kestrow.Features.Daily.QuestTracks;
using Kestrow.Features.Daily.Quests;
using Kestrow.Features.Events.CarBuilding;
using Kestrow.Features.Idle.Systems;
using Kestrow.Features.LevelModes.DrawMode;
using Kestrow.Features.LevelModes.EventLevels;
using Kestrow.Features.LevelModes.EventLevels.Systems;
using Kestrow.Features.LevelModes.TimeTrials;
using Kestrow.Features.LevelModes.Unblock;
using Kestrow.Features.MiniGames.BoosterJackpot;
using Kestrow.Features.MiniGames.ChestStreak;
using Kestrow.Features.MiniGames.CoinMultiplier;
using Kestrow.Features.MiniGames.GiftBox;
using Kestrow.Features.MiniGames.GoldenCar;
using Kestrow.Features.Passes.Halloween;
using Kestrow.Features.ScavengerHunt;
using Kestrow.Features.Skins.GumballMachine;
using Kestrow.Features.Skins.Puzzle;
using Kestrow.Features.Skins.SkinPieces;
using Kestrow.Levels;
using Kestrow.Levels.Boosters;
using Kestrow.Levels.Boss;
using Kestrow.Levels.Currency.Systems;
using Kestrow.Monetization.Ads;
using Kestrow.Puzzle;
using Kestrow.TrafficPuzzle;
using Kestrow.TrafficPuzzle.Meta;
using Kestrow.UserData.Currency;
using Kestrow.Views.Menus;
using Varnix;

namespace Kestrow;

/// <summary>
/// The game's main system list: every game-level behaviour in a fixed order of 76 members. The game's own set-up
/// comes first (the preload group, the tutorial flag, the configurations and canvas), so the members after it
/// find the configurations and the reseeded game random stream in place.
/// </summary>
public sealed class GameFeatures : Feature
{
    /// <summary>
    /// Every member is added unconditionally and receives the same contexts, so a behaviour that is
    /// switched off has to stay idle by itself. Each system is constructed just before it is added,
    /// so moving a line changes both when its constructor runs and its place in the list.
    /// </summary>
    public GameFeatures(Contexts contexts)
    {
        Add(new PreloadAddressableAssets(contexts));
        Add(new TutorialUserDataSystem(contexts));
        Add(new InitializationFeature(contexts));
        Add(new CurrencyFeature(contexts));
        Add(new LevelCurrencyFeature(contexts));
        Add(new InitializeLevelCurrencyConfigSystem(contexts));
        Add(new TrackConsumablesBalanceOnSessionStartSystem(contexts));
        Add(new CompetitiveFeature(contexts));
        // The global:: prefix matters: inside the Kestrow namespace a plain ChestGame is looked up
        // as Kestrow.ChestGame first, and only then in the root namespace. This group stands
        // before LevelFeature, while the chest systems that work on a running level and its cars
        // are added much further down.
        Add(new ChestGame.LastKeyCollectedLevelUserDataSystem(contexts));
        Add(new global::ChestGame.Systems.CollectKeyOnLevelCompleteSystem(contexts));
        Add(new global::ChestGame.Systems.IncrementCollectedKeyCountSystem(contexts));
        Add(new global::ChestGame.Systems.ReadyForOpeningSystem(contexts));
        Add(new ChestGame.CollectedKeysUserDataSystem(contexts));
        Add(new global::ChestGame.Systems.ChestsEveryDayNotification(contexts));
        Add(new TrafficPuzzleMetaFeature(contexts));
        Add(new LevelFeature(contexts));
        Add(new CameraFeature(contexts));
        Add(new TimeTrialsFeature(contexts));
        Add(new LightingFeature(contexts));
        Add(new PhysicsFeature(contexts));
        Add(new SkinFeature(contexts));
        Add(new SkinPiecesFeature(contexts));
        // The event and cleanup systems for the daily bonus sit behind both slots in AppSystems,
        // after the game switcher, so its listeners hear a change later in the frame than those of
        // the other contexts.
        Add(new Vexmoor.Ostrane.DailyBonus.DailyBonusFeature(contexts));
        Add(new DailyRewardsFeature(contexts));
        Add(new ChallengeFeature(contexts));
        Add(new CustomChallengeCompleteSystem(contexts));
        Add(new CarFeature(contexts));
        Add(new ObstacleFeature(contexts));
        Add(new IdleFeature(contexts));
        Add(new DisableIdleForNewUsersSystem(contexts));
        Add(new QuestFeature(contexts));
        Add(new TutorialFeature(contexts));
        Add(new HintFeature(contexts));
        // Reminders come after the features they belong to: this one follows ChallengeFeature, and
        // the next follows IdleFeature.
        Add(new ChallengeReminderFeature(contexts));
        Add(new IdleReminderFeature(contexts));
        Add(new CoinFeature(contexts));
        Add(new CpeCampaignFeature(contexts));
        Add(new ParkingPermitFeature(contexts));
        Add(new HalloweenPassFeature(contexts));
        Add(new ScavengerHuntFeature(contexts));
        Add(new LevelFinishScoreUserDataSystem(contexts));
        Add(new NormalCompetitiveStepUserDataSystem(contexts));
        Add(new UnblockLevelFeature(contexts));
        Add(new DailyQuestFeature(contexts));
        Add(new DailyQuestsReminderFeature(contexts));
        Add(new GiftBoxFeature(contexts));
        Add(new LevelCompleteBlockerFeature(contexts));
        Add(new PuzzleFeature(contexts));
        Add(new MenuBarFeature(contexts));
        Add(new XMas.XMasFeature(contexts));
        Add(new ExitEffectFeature(contexts));
        Add(new StarBarFeature(contexts));
        Add(new DrawModeFeature(contexts));
        // Event levels: idle unless the remote switch puts their configurations on.
        Add(new EventLevelsHostSystem(contexts));
        Add(new EventLevelsFeature(contexts));
        Add(new HighlyEngagedUserFeature(contexts));
        Add(new BossLevelFeature(contexts));
        Add(new BoosterPopupFeature(contexts));
        Add(new DamageCarsFeature(contexts));
        Add(new MovesOnMainTrack.MovesOnMainTrackFeature(contexts));
        Add(new InteractiveCoinMultiplierFeature(contexts));
        Add(new ChestStreakFeature(contexts));
        Add(new NewAggregatedInterstitialsUserDataSystem(contexts));
        // These three follow LevelFeature and CarFeature, and keep the order start, put the key on
        // a car, collect it when that car is freed.
        Add(new global::ChestGame.Systems.StartChestGameLevelSystem(contexts));
        Add(new global::ChestGame.Systems.PutKeyOnCarSystem(contexts));
        Add(new global::ChestGame.Systems.CollectKeyOnKeyCarFreedSystem(contexts));
        Add(new CarBuildingFeature(contexts));
        Add(new BoosterJackpotFeature(contexts));
        // The balancing is set up ahead of the system that sets the skin unlock type.
        Add(new InitializeGumballMachineBalancingSystem(contexts));
        Add(new SetGumballMachineSkinUnlockTypeSystem(contexts));
        Add(new DailyRaceFeature(contexts));
        Add(new TrackTicketBalanceOnSessionStartSystem(contexts));
        Add(new InfiniteLivesFeature(contexts));
        Add(new GoldenCarFeature(contexts));
        Add(new TrafficPuzzleReminderFeature(contexts));
        Add(new DynamicInterstitialConfigFeature(contexts));
        Add(new SessionBasedIntersFeature(contexts));
        // Last here, yet still ahead of BattlePassEventSystems and BattlePassCleanupSystems, which
        // the root list runs after this slot.
        Add(new BattlePassFeature(contexts));
    }
}
