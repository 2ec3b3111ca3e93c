using System.Numerics;
using Kestrow.App.Config;
using Kestrow.Features.Daily.QuestTracks;
using Kestrow.Features.Daily.Quests;
using Kestrow.Features.Idle;
using Kestrow.Features.Passes.ParkingPermit;
using Kestrow.UserData.Currency;
using Kestrow.Views.AssetCatalog;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.App;

using Levels = Config.Levels;

/// <summary>The game's central configuration: feature switches, level lists, car settings, camera and the tuning of nearly every feature; 88 values can be overridden remotely under "Kestrow_" keys.</summary>
[Config, Unique, ComponentName("KestrowConfig"), ScriptableConfig]
public interface IKestrowConfig
{
    [ConfigHeader("New UI")]
    bool NewUiEnabled { get; }

    bool ShowMainMenuAfterLevel { get; }

    [ConfigHeader("Puzzle"), RemoteConfigValue]
    bool PuzzleFeatureEnabled { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int PieceCollectStart { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int PieceCollectStartInterval { get; }

    [RemoteConfigValue, RemoteCheck(typeof(App.Config.RemoteTextChecks), nameof(App.Config.RemoteTextChecks.NameListProblem))]
    string PuzzleUnlockSequence { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int PuzzleUnlockCoinReward { get; }

    List<Quillbrook.PuzzlePack> PuzzlePacks { get; }

    [ConfigHeader("Hard Challenges")]
    int TimePerCar { get; }

    float BaseBonusTimePercentage { get; }

    int IncreaseLevelPeriod { get; }

    [RemoteConfigValue]
    bool UseBossLevelTimeFix { get; }

    [ConfigHeader("Ads"), RemoteConfigValue]
    bool NewAdBehaviour { get; }

    [ConfigHeader("Ad skip")]
    bool EnableBMAdReset { get; }

    int SetRemainingAdSkips { get; }

    int SetRemainingAdTimer { get; }

    [ConfigHeader("Ads"), RemoteConfigValue]
    string AggregatedAdRevenueInterstitialFacebook { get; }

    [ConfigHeader("Battle Pass"), RemoteConfigValue]
    bool BattlePassGachaEnabled { get; }

    [ConfigHeader("BoosterPopup"), RemoteConfigValue]
    bool BoosterPopupEnabled { get; }

    [ConfigHeader("Boss"), RemoteConfigValue]
    bool BossLevelsEnabled { get; }

    [RemoteConfigValue]
    bool BossWithRewarded { get; }

    [RemoteConfigValue]
    bool BossLevelsDoubleReward { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int BossStartLevel { get; }

    [RemoteConfigValue, RemoteRange(Min = 1)]
    int BossLevelCadence { get; }

    [RemoteConfigValue, RemoteCheck(typeof(App.Config.RemoteTextChecks), nameof(App.Config.RemoteTextChecks.BossSequenceProblem))]
    string BossLevelSequence { get; }

    [ConfigHeader("Camera")]
    Vector2 CameraBoundsOffset { get; }

    Vector3 CameraOffset { get; }

    float MinCameraZoom { get; }

    [ConfigHeader("Car Settings")]
    List<Color> CarColors { get; }

    float CarSpeed { get; }

    [ConfigHeader("Car Sounds")]
    AssetReference CarSlideSound { get; }

    AssetReference CarBumpSound { get; }

    AssetReference CarCompleteSound { get; }

    AssetReference WinSound { get; }

    AssetReference CarHorn { get; }

    [ConfigHeader("Move and Time Consumables"), RemoteConfigValue]
    bool MoveAndTimeConsumablesEnabled { get; }

    [RemoteConfigValue]
    bool MoveAndTimeConsumablesOnChallenges { get; }

    [RemoteConfigValue]
    bool MoveAndTimeConsumablesOnHardChallenges { get; }

    [RemoteConfigValue]
    bool MoveAndTimeConsumablesOnBoss { get; }

    [RemoteConfigValue]
    bool MoveAndTimeConsumablesOnMain { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int MoveAndTimeConsumableSmallPackAmount { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int MoveAndTimeConsumableBigPackAmount { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int MoveConsumableAddAmount { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int TimeConsumableAddAmount { get; }

    [RemoteConfigValue]
    bool DisableMoveAndTimeConsumablesIap { get; }

    [ConfigHeader("Challenges On Main Level Track"), RemoteConfigValue]
    bool ChallengesOnMainTrackEnabled { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int ChallengesOnMainTrackStartLevel { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int ChallengesOnMainTrackCadence { get; }

    [RemoteConfigValue]
    bool ChallengesOnMainTrackMovesEnabled { get; }

    [RemoteConfigValue]
    string ChallengesOnMainTrackMovesOverride { get; }

    [ConfigHeader("Challenge Level Wrap")]
    int ChallengeLevelWrapRemovedLowerLevels { get; }

    [ConfigHeader("Chest Game"), RemoteConfigValue, RemoteRange(Min = 0)]
    int ChestGameMode { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int ChestGameStartLevel { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int ChestGameLevelInterval { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int ChestGameCoinRewardMin { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int ChestGameCoinRewardMax { get; }

    [RemoteConfigValue]
    bool ChestGameEveryDayNotification { get; }

    [RemoteConfigValue]
    bool ChestGameReminderNotification { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int ChestGameReminderLevelsLeft { get; }

    [ConfigHeader("Coin Sounds")]
    AssetReference CoinWinSound { get; }

    [ConfigHeader("Competitive")]
    bool CompetitiveEnabled { get; }

    bool NormalCompetitiveEnabled { get; }

    int AdditionalSeconds { get; }

    double AdditionalTimeMultiplier { get; }

    int ShowPercent { get; }

    int StepsToFull { get; }

    [ConfigHeader("Daily Race"), RemoteConfigValue]
    bool EnableDailyRace { get; }

    [RemoteConfigValue]
    bool EnableDailyRaceEntryRv { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int DailyRaceUnlockLevel { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int DailyRaceDurationMinutes { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int DailyRaceGoalLevels { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int DailyRaceIntervalLevel { get; }

    [RemoteConfigValue]
    bool DailyRaceOnceDaily { get; }

    [RemoteConfigValue, RemoteRange(Min = 0, Max = int.MaxValue)]
    string DailyRaceRewards { get; }

    [RemoteConfigValue, RemoteRange(Min = 0, Max = 100)]
    string DailyRaceNpcSpeed { get; }

    List<AnimationCurve> DailyRaceNpcProgress { get; }

    [RemoteConfigValue]
    bool DisableIdleForNewUsers { get; }

    [ConfigHeader("Ads"), RemoteConfigValue, RemoteRange(Min = 0)]
    int DynamicInterstitialConfigStartLevel { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int DynamicInterstitialConfigAdFreeSkips { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int DynamicInterstitialConfigAdFreeSeconds { get; }

    [ConfigHeader("Exit Effects"), RemoteConfigValue]
    bool ExitEffectsEnabled { get; }

    [ConfigHeader("HighEngagement"), RemoteConfigValue, RemoteRange(Min = 0)]
    int EngagementChallengeCount { get; }

    [ConfigHeader("Idle Extended")]
    IdleExtendedConfig IdleExtendedConfig { get; }

    [RemoteConfigValue]
    bool UseExtendedIdle { get; }

    [RemoteConfigValue]
    bool EnableIdleNotification { get; }

    [RemoteConfigValue]
    bool EnableIdleFreeClaimAllButton { get; }

    [ConfigHeader("Idle Reminder"), RemoteConfigValue]
    bool IdleReminderEnabled { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int IdleReminderLevel { get; }

    [ConfigHeader("Infinite Lives"), RemoteConfigValue]
    bool InfiniteLivesConsumableEnabled { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int InfiniteLivesDurationSeconds { get; }

    [ConfigHeader("Interactive Coin Multiplier"), RemoteConfigValue]
    bool InteractiveCoinMultiplierEnabled { get; }

    [RemoteConfigValue]
    bool InteractiveCoinMultiplierChallengeEnabled { get; }

    [RemoteConfigValue]
    bool InteractiveCoinMultiplierChallengeFinishedEnabled { get; }

    [RemoteConfigValue]
    bool InteractiveCoinMultiplierBossEnabled { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int InteractiveCoinMultiplierMinLevel { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int InteractiveCoinMultiplierLevelInterval { get; }

    [RemoteConfigValue, RemoteRange(Min = 1, Max = 1000)]
    string InteractiveCoinMultiplierMultipliers { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    float InteractiveCoinMultiplierMoveCycleDuration { get; }

    [ConfigHeader("Texture Color Data")]
    Color BackgroundColor { get; }

    Color MovingObstaclePath { get; }

    Color WallColor { get; }

    Color MovingObstacleColorCuttoff { get; }

    [ConfigHeader("Levels")]
    List<App.Config.Levels> Levels { get; }

    [RemoteConfigValue, RemoteIndex(nameof(Levels))]
    int LevelsVersion { get; }

    AdditionalLevels AdditionalLevels { get; }

    List<int> ChallengeLevelMoves { get; }

    [ConfigHeader("Moves on Main track"), RemoteConfigValue]
    bool MainTrackMovesEnabled { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int MainMovesFirstLevel { get; }

    List<int> MainMovesMoveCountsLocal { get; }

    [RemoteConfigValue]
    bool MainMovesUseRemoteMoveCounts { get; }

    [RemoteConfigValue, RemoteRange(Min = 1, Max = int.MaxValue)]
    string MainMovesMoveCounts { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int MainMovesRvAddAmount { get; }

    [ConfigHeader("Obstacle Sounds"), RemoteConfigValue]
    bool GrannyBehave { get; }

    AssetReference ObstacleHitSound { get; }

    float ObstacleAnimationDuration { get; }

    [ConfigHeader("Parking Permit"), RemoteConfigValue]
    bool ParkingPermitEnabled { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int ParkingPermitDurationSeconds { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int ParkingPermitStartLevel { get; }

    ParkingPermitTheme ParkingPermitTheme { get; }

    AssetReference TokenSprite { get; }

    AssetReference CoinSprite { get; }

    ParkingPermitConfig ParkingPermitConfig { get; set; }

    [RemoteConfigValue, RemoteIndex(nameof(ParkingPermitConfigVariants))]
    int ParkingPermitConfigVariant { get; }

    List<ParkingPermitConfig> ParkingPermitConfigVariants { get; }

    List<ParkingPermitTypeMapping> ParkingPermitTypeMappings { get; }

    List<ParkingPermitMapping> ParkingPermitMappings { get; }

    ParkingPermitLevelColors ParkingPermitLevelColors { get; }

    List<ParkingPermitSecondaryCurrencyRewardMapping> ParkingPermitSecondaryCurrencyRewardMappings { get; }

    int ParkingPermitLastChanceDurationSeconds { get; }

    [ConfigHeader("Puzzle")]
    bool PuzzleLinearProgression { get; }

    [ConfigHeader("Quests"), RemoteConfigValue, RemoteCheck(typeof(QuestUserDataSystem), nameof(QuestUserDataSystem.QuestDataProblem))]
    string QuestDataJSON { get; }

    [RemoteConfigValue]
    string QuestDataPPJSON { get; }

    QuestConfig QuestConfig { get; }

    List<QuestMapping> QuestMappings { get; }

    [RemoteConfigValue]
    bool SkipUsesTimer { get; }

    [RemoteConfigValue]
    bool SkipNoReward { get; }

    [ConfigHeader("ScratchCard"), RemoteConfigValue]
    bool ScratchEnabled { get; }

    AssetReference Brush { get; }

    AssetReference Progress { get; }

    float AutoComplete { get; }

    float AnimationDuration { get; }

    List<AssetReference> BrushTextureReferences { get; }

    List<AssetReference> SurfaceTextureReferences { get; }

    Vector2 ScratchTextureScale { get; }

    float StartPos { get; }

    float EndPos { get; }

    [ConfigHeader("New car Icons"), RemoteConfigValue]
    bool NewCarSkinIcons { get; }

    [ConfigHeader("New Environments"), RemoteConfigValue]
    bool NewDefaultEnvironment { get; }

    [ConfigHeader("StarBar")]
    bool StarBarEnabled { get; }

    bool StarBarEnabledChallenges { get; }

    float StarBarGraceSeconds { get; }

    float StarBarTimerSeconds { get; }

    float StarBarTimerDecreaseSeconds { get; }

    float StarBarTimerMinSeconds { get; }

    [ConfigHeader("Tickets"), RemoteConfigValue]
    bool TicketsEnabled { get; }

    [ConfigHeader("Parkit Permit")]
    ScriptableCurrencyDefinition ParkitPermitTokenCurrencyDefinition { get; }

    [ConfigHeader("Wall type"), RemoteConfigValue]
    string WallId { get; }
}
