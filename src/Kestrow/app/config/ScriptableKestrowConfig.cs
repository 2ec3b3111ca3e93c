using System.Numerics;
using System.Text.Json.Serialization;
using Platform.UI;

// The fields are written by the asset loader from the shipped file, never by code.
#pragma warning disable CS0649

/// <summary>The shipped "Kestrow Config" asset. Every value comes from the asset; <see cref="Update"/> copies the remote values of its remote fields.</summary>
public sealed class ScriptableKestrowConfig : SearchableScriptableObject, IKestrowConfig, IRemoteConfig
{
    [JsonInclude]
    private bool _newAdBehaviour;

    [JsonInclude]
    private bool _enableBMAdReset;

    [JsonInclude]
    private int _setRemainingAdSkips;

    [JsonInclude]
    private int _setRemainingAdTimer;

    [JsonInclude]
    private string? _aggregatedAdRevenueInterstitialFacebook;

    [JsonInclude]
    private bool _battlePassGachaEnabled;

    [JsonInclude]
    private bool _boosterPopupEnabled;

    [JsonInclude]
    private bool _bossLevelsEnabled;

    [JsonInclude]
    private bool _bossWithRewarded;

    [JsonInclude]
    private bool _bossLevelsDoubleReward;

    [JsonInclude]
    private int _bossStartLevel;

    [JsonInclude]
    private int _bossLevelCadence;

    [JsonInclude]
    private string? _bossLevelSequence;

    [JsonInclude]
    private Vector2 _cameraBoundsOffset;

    [JsonInclude]
    private Vector3 _cameraOffset;

    [JsonInclude]
    private float _minCameraZoom;

    [JsonInclude]
    private List<Color>? _carColors;

    [JsonInclude]
    private float _carSpeed;

    [JsonInclude]
    private AssetReference? _carSlideSound;

    [JsonInclude]
    private AssetReference? _carBumpSound;

    [JsonInclude]
    private AssetReference? _carCompleteSound;

    [JsonInclude]
    private AssetReference? _winSound;

    [JsonInclude]
    private AssetReference? _carHorn;

    [JsonInclude]
    private bool _moveAndTimeConsumablesEnabled;

    [JsonInclude]
    private bool _moveAndTimeConsumablesOnChallenges;

    [JsonInclude]
    private bool _moveAndTimeConsumablesOnHardChallenges;

    [JsonInclude]
    private bool _moveAndTimeConsumablesOnBoss;

    [JsonInclude]
    private bool _moveAndTimeConsumablesOnMain;

    [JsonInclude]
    private int _moveAndTimeConsumableSmallPackAmount;

    [JsonInclude]
    private int _moveAndTimeConsumableBigPackAmount;

    [JsonInclude]
    private int _moveConsumableAddAmount;

    [JsonInclude]
    private int _timeConsumableAddAmount;

    [JsonInclude]
    private bool _disableMoveAndTimeConsumablesIap;

    [JsonInclude]
    private bool _challengesOnMainTrackEnabled;

    [JsonInclude]
    private int _challengesOnMainTrackStartLevel;

    [JsonInclude]
    private int _challengesOnMainTrackCadence;

    [JsonInclude]
    private bool _challengesOnMainTrackMovesEnabled;

    [JsonInclude]
    private string? _challengesOnMainTrackMovesOverride;

    [JsonInclude]
    private int _challengeLevelWrapRemovedLowerLevels;

    [JsonInclude]
    private int _chestGameMode;

    [JsonInclude]
    private int _chestGameStartLevel;

    [JsonInclude]
    private int _chestGameLevelInterval;

    [JsonInclude]
    private int _chestGameCoinRewardMin;

    [JsonInclude]
    private int _chestGameCoinRewardMax;

    [JsonInclude]
    private bool _chestGameEveryDayNotification;

    [JsonInclude]
    private bool _chestGameReminderNotification;

    [JsonInclude]
    private int _chestGameReminderLevelsLeft;

    [JsonInclude]
    private AssetReference? _coinWinSound;

    [JsonInclude]
    private bool _competitiveEnabled;

    [JsonInclude]
    private bool _normalCompetitiveEnabled;

    [JsonInclude]
    private int _additionalSeconds;

    [JsonInclude]
    private double _additionalTimeMultiplier;

    [JsonInclude]
    private int _showPercent;

    [JsonInclude]
    private int _stepsToFull;

    [JsonInclude]
    private bool _enableDailyRace;

    [JsonInclude]
    private bool _enableDailyRaceEntryRv;

    [JsonInclude]
    private int _dailyRaceUnlockLevel;

    [JsonInclude]
    private int _dailyRaceDurationMinutes;

    [JsonInclude]
    private int _dailyRaceGoalLevels;

    [JsonInclude]
    private int _dailyRaceIntervalLevel;

    [JsonInclude]
    private bool _dailyRaceOnceDaily;

    [JsonInclude]
    private string? _dailyRaceRewards;

    [JsonInclude]
    private string? _dailyRaceNpcSpeed;

    [JsonInclude]
    private List<AnimationCurve>? _dailyRaceNpcProgress;

    [JsonInclude]
    private bool _disableIdleForNewUsers;

    [JsonInclude]
    private int _dynamicInterstitialConfigStartLevel;

    [JsonInclude]
    private int _dynamicInterstitialConfigAdFreeSkips;

    [JsonInclude]
    private int _dynamicInterstitialConfigAdFreeSeconds;

    [JsonInclude]
    private bool _exitEffectsEnabled;

    [JsonInclude]
    private int _engagementChallengeCount;

    [JsonInclude]
    private IdleExtendedConfig? _idleExtendedConfig;

    [JsonInclude]
    private bool _useExtendedIdle;

    [JsonInclude]
    private bool _enableIdleNotification;

    [JsonInclude]
    private bool _enableIdleFreeClaimAllButton;

    [JsonInclude]
    private bool _idleReminderEnabled;

    [JsonInclude]
    private int _idleReminderLevel;

    [JsonInclude]
    private bool _infiniteLivesConsumableEnabled;

    [JsonInclude]
    private int _infiniteLivesDurationSeconds;

    [JsonInclude]
    private bool _interactiveCoinMultiplierEnabled;

    [JsonInclude]
    private bool _interactiveCoinMultiplierChallengeEnabled;

    [JsonInclude]
    private bool _interactiveCoinMultiplierChallengeFinishedEnabled;

    [JsonInclude]
    private bool _interactiveCoinMultiplierBossEnabled;

    [JsonInclude]
    private int _interactiveCoinMultiplierMinLevel;

    [JsonInclude]
    private int _interactiveCoinMultiplierLevelInterval;

    [JsonInclude]
    private string? _interactiveCoinMultiplierMultipliers;

    [JsonInclude]
    private float _interactiveCoinMultiplierMoveCycleDuration;

    [JsonInclude]
    private Color _backgroundColor;

    [JsonInclude]
    private Color _movingObstaclePath;

    [JsonInclude]
    private Color _wallColor;

    [JsonInclude]
    private Color _movingObstacleColorCuttoff;

    [JsonInclude]
    private List<Levels>? _levels;

    [JsonInclude]
    private int _levelsVersion;

    [JsonInclude]
    private AdditionalLevels? _additionalLevels;

    [JsonInclude]
    private List<int>? _challengeLevelMoves;

    [JsonInclude]
    private bool _mainTrackMovesEnabled;

    [JsonInclude]
    private int _mainMovesFirstLevel;

    [JsonInclude]
    private List<int>? _mainMovesMoveCountsLocal;

    [JsonInclude]
    private bool _mainMovesUseRemoteMoveCounts;

    [JsonInclude]
    private string? _mainMovesMoveCounts;

    [JsonInclude]
    private int _mainMovesRvAddAmount;

    [JsonInclude]
    private bool _grannyBehave;

    [JsonInclude]
    private AssetReference? _obstacleHitSound;

    [JsonInclude]
    private float _obstacleAnimationDuration;

    [JsonInclude]
    private bool _parkingPermitEnabled;

    [JsonInclude]
    private int _parkingPermitDurationSeconds;

    [JsonInclude]
    private int _parkingPermitStartLevel;

    [JsonInclude]
    private ParkingPermitTheme _parkingPermitTheme;

    [JsonInclude]
    private AssetReference? _tokenSprite;

    [JsonInclude]
    private AssetReference? _coinSprite;

    [JsonInclude]
    private ParkingPermitConfig? _parkingPermitConfig;

    [JsonInclude]
    private int _parkingPermitConfigVariant;

    [JsonInclude]
    private List<ParkingPermitConfig>? _parkingPermitConfigVariants;

    [JsonInclude]
    private List<ParkingPermitTypeMapping>? _parkingPermitTypeMappings;

    [JsonInclude]
    private List<ParkingPermitMapping>? _parkingPermitMappings;

    [JsonInclude]
    private ParkingPermitLevelColors? _parkingPermitLevelColors;

    [JsonInclude]
    private List<ParkingPermitSecondaryCurrencyRewardMapping>? _parkingPermitSecondaryCurrencyRewardMappings;

    [JsonInclude]
    private int _parkingPermitLastChanceDurationSeconds;

    [JsonInclude]
    private bool _puzzleLinearProgression;

    [JsonInclude]
    private string? _questDataJSON;

    [JsonInclude]
    private string? _questDataPPJSON;

    [JsonInclude]
    private QuestConfig? _questConfig;

    [JsonInclude]
    private List<QuestMapping>? _questMappings;

    [JsonInclude]
    private bool _skipUsesTimer;

    [JsonInclude]
    private bool _skipNoReward;

    [JsonInclude]
    private bool _scratchEnabled;

    [JsonInclude]
    private AssetReference? _brush;

    [JsonInclude]
    private AssetReference? _progress;

    [JsonInclude]
    private float _autoComplete;

    [JsonInclude]
    private float _animationDuration;

    [JsonInclude]
    private List<AssetReference>? _brushTextureReferences;

    [JsonInclude]
    private List<AssetReference>? _surfaceTextureReferences;

    [JsonInclude]
    private Vector2 _scratchTextureScale;

    [JsonInclude]
    private float _startPos;

    [JsonInclude]
    private float _endPos;

    [JsonInclude]
    private bool _newCarSkinIcons;

    [JsonInclude]
    private bool _newDefaultEnvironment;

    [JsonInclude]
    private bool _starBarEnabled;

    [JsonInclude]
    private bool _starBarEnabledChallenges;

    [JsonInclude]
    private float _starBarGraceSeconds;

    [JsonInclude]
    private float _starBarTimerSeconds;

    [JsonInclude]
    private float _starBarTimerDecreaseSeconds;

    [JsonInclude]
    private float _starBarTimerMinSeconds;

    [JsonInclude]
    private bool _ticketsEnabled;

    [JsonInclude]
    private ScriptableCurrencyDefinition? _parkitPermitTokenCurrencyDefinition;

    [JsonInclude]
    private string? _wallId;

    [JsonInclude]
    private bool _newUiEnabled;

    [JsonInclude]
    private bool _showMainMenuAfterLevel;

    [JsonInclude]
    private bool _puzzleFeatureEnabled;

    [JsonInclude]
    private int _pieceCollectStart;

    [JsonInclude]
    private int _pieceCollectStartInterval;

    [JsonInclude]
    private string? _puzzleUnlockSequence;

    [JsonInclude]
    private int _puzzleUnlockCoinReward;

    [JsonInclude]
    private List<Quillbrook.PuzzlePack>? _puzzlePacks;

    [JsonInclude]
    private int _timePerCar;

    [JsonInclude]
    private float _baseBonusTimePercentage;

    [JsonInclude]
    private int _increaseLevelPeriod;

    [JsonInclude]
    private bool _useBossLevelTimeFix;

    public bool NewAdBehaviour => _newAdBehaviour;

    public bool EnableBMAdReset => _enableBMAdReset;

    public int SetRemainingAdSkips => _setRemainingAdSkips;

    public int SetRemainingAdTimer => _setRemainingAdTimer;

    public string AggregatedAdRevenueInterstitialFacebook => _aggregatedAdRevenueInterstitialFacebook!;

    public bool BattlePassGachaEnabled => _battlePassGachaEnabled;

    public bool BoosterPopupEnabled => _boosterPopupEnabled;

    public bool BossLevelsEnabled => _bossLevelsEnabled;

    public bool BossWithRewarded => _bossWithRewarded;

    public bool BossLevelsDoubleReward => _bossLevelsDoubleReward;

    public int BossStartLevel => _bossStartLevel;

    public int BossLevelCadence => _bossLevelCadence;

    public string BossLevelSequence => _bossLevelSequence!;

    public Vector2 CameraBoundsOffset => _cameraBoundsOffset;

    public Vector3 CameraOffset => _cameraOffset;

    public float MinCameraZoom => _minCameraZoom;

    public List<Color> CarColors => _carColors!;

    public float CarSpeed => _carSpeed;

    public AssetReference CarSlideSound => _carSlideSound!;

    public AssetReference CarBumpSound => _carBumpSound!;

    public AssetReference CarCompleteSound => _carCompleteSound!;

    public AssetReference WinSound => _winSound!;

    public AssetReference CarHorn => _carHorn!;

    public bool MoveAndTimeConsumablesEnabled => _moveAndTimeConsumablesEnabled;

    public bool MoveAndTimeConsumablesOnChallenges => _moveAndTimeConsumablesOnChallenges;

    public bool MoveAndTimeConsumablesOnHardChallenges => _moveAndTimeConsumablesOnHardChallenges;

    public bool MoveAndTimeConsumablesOnBoss => _moveAndTimeConsumablesOnBoss;

    public bool MoveAndTimeConsumablesOnMain => _moveAndTimeConsumablesOnMain;

    public int MoveAndTimeConsumableSmallPackAmount => _moveAndTimeConsumableSmallPackAmount;

    public int MoveAndTimeConsumableBigPackAmount => _moveAndTimeConsumableBigPackAmount;

    public int MoveConsumableAddAmount => _moveConsumableAddAmount;

    public int TimeConsumableAddAmount => _timeConsumableAddAmount;

    public bool DisableMoveAndTimeConsumablesIap => _disableMoveAndTimeConsumablesIap;

    public bool ChallengesOnMainTrackEnabled => _challengesOnMainTrackEnabled;

    public int ChallengesOnMainTrackStartLevel => _challengesOnMainTrackStartLevel;

    public int ChallengesOnMainTrackCadence => _challengesOnMainTrackCadence;

    public bool ChallengesOnMainTrackMovesEnabled => _challengesOnMainTrackMovesEnabled;

    public string ChallengesOnMainTrackMovesOverride => _challengesOnMainTrackMovesOverride!;

    public int ChallengeLevelWrapRemovedLowerLevels => _challengeLevelWrapRemovedLowerLevels;

    public int ChestGameMode => _chestGameMode;

    public int ChestGameStartLevel => _chestGameStartLevel;

    public int ChestGameLevelInterval => _chestGameLevelInterval;

    public int ChestGameCoinRewardMin => _chestGameCoinRewardMin;

    public int ChestGameCoinRewardMax => _chestGameCoinRewardMax;

    public bool ChestGameEveryDayNotification => _chestGameEveryDayNotification;

    public bool ChestGameReminderNotification => _chestGameReminderNotification;

    public int ChestGameReminderLevelsLeft => _chestGameReminderLevelsLeft;

    public AssetReference CoinWinSound => _coinWinSound!;

    public bool CompetitiveEnabled => _competitiveEnabled;

    public bool NormalCompetitiveEnabled => _normalCompetitiveEnabled;

    public int AdditionalSeconds => _additionalSeconds;

    public double AdditionalTimeMultiplier => _additionalTimeMultiplier;

    public int ShowPercent => _showPercent;

    public int StepsToFull => _stepsToFull;

    public bool EnableDailyRace => _enableDailyRace;

    public bool EnableDailyRaceEntryRv => _enableDailyRaceEntryRv;

    public int DailyRaceUnlockLevel => _dailyRaceUnlockLevel;

    public int DailyRaceDurationMinutes => _dailyRaceDurationMinutes;

    public int DailyRaceGoalLevels => _dailyRaceGoalLevels;

    public int DailyRaceIntervalLevel => _dailyRaceIntervalLevel;

    public bool DailyRaceOnceDaily => _dailyRaceOnceDaily;

    public string DailyRaceRewards => _dailyRaceRewards!;

    public string DailyRaceNpcSpeed => _dailyRaceNpcSpeed!;

    public List<AnimationCurve> DailyRaceNpcProgress => _dailyRaceNpcProgress!;

    public bool DisableIdleForNewUsers => _disableIdleForNewUsers;

    public int DynamicInterstitialConfigStartLevel => _dynamicInterstitialConfigStartLevel;

    public int DynamicInterstitialConfigAdFreeSkips => _dynamicInterstitialConfigAdFreeSkips;

    public int DynamicInterstitialConfigAdFreeSeconds => _dynamicInterstitialConfigAdFreeSeconds;

    public bool ExitEffectsEnabled => _exitEffectsEnabled;

    public int EngagementChallengeCount => _engagementChallengeCount;

    public IdleExtendedConfig IdleExtendedConfig => _idleExtendedConfig!;

    public bool UseExtendedIdle => _useExtendedIdle;

    public bool EnableIdleNotification => _enableIdleNotification;

    public bool EnableIdleFreeClaimAllButton => _enableIdleFreeClaimAllButton;

    public bool IdleReminderEnabled => _idleReminderEnabled;

    public int IdleReminderLevel => _idleReminderLevel;

    public bool InfiniteLivesConsumableEnabled => _infiniteLivesConsumableEnabled;

    public int InfiniteLivesDurationSeconds => _infiniteLivesDurationSeconds;

    public bool InteractiveCoinMultiplierEnabled => _interactiveCoinMultiplierEnabled;

    public bool InteractiveCoinMultiplierChallengeEnabled => _interactiveCoinMultiplierChallengeEnabled;

    public bool InteractiveCoinMultiplierChallengeFinishedEnabled => _interactiveCoinMultiplierChallengeFinishedEnabled;

    public bool InteractiveCoinMultiplierBossEnabled => _interactiveCoinMultiplierBossEnabled;

    public int InteractiveCoinMultiplierMinLevel => _interactiveCoinMultiplierMinLevel;

    public int InteractiveCoinMultiplierLevelInterval => _interactiveCoinMultiplierLevelInterval;

    public string InteractiveCoinMultiplierMultipliers => _interactiveCoinMultiplierMultipliers!;

    public float InteractiveCoinMultiplierMoveCycleDuration => _interactiveCoinMultiplierMoveCycleDuration;

    public Color BackgroundColor => _backgroundColor;

    public Color MovingObstaclePath => _movingObstaclePath;

    public Color WallColor => _wallColor;

    public Color MovingObstacleColorCuttoff => _movingObstacleColorCuttoff;

    public List<Levels> Levels => _levels!;

    public int LevelsVersion => _levelsVersion;

    public AdditionalLevels AdditionalLevels => _additionalLevels!;

    public List<int> ChallengeLevelMoves => _challengeLevelMoves!;

    public bool MainTrackMovesEnabled => _mainTrackMovesEnabled;

    public int MainMovesFirstLevel => _mainMovesFirstLevel;

    public List<int> MainMovesMoveCountsLocal => _mainMovesMoveCountsLocal!;

    public bool MainMovesUseRemoteMoveCounts => _mainMovesUseRemoteMoveCounts;

    public string MainMovesMoveCounts => _mainMovesMoveCounts!;

    public int MainMovesRvAddAmount => _mainMovesRvAddAmount;

    public bool GrannyBehave => _grannyBehave;

    public AssetReference ObstacleHitSound => _obstacleHitSound!;

    public float ObstacleAnimationDuration => _obstacleAnimationDuration;

    public bool ParkingPermitEnabled => _parkingPermitEnabled;

    public int ParkingPermitDurationSeconds => _parkingPermitDurationSeconds;

    public int ParkingPermitStartLevel => _parkingPermitStartLevel;

    public ParkingPermitTheme ParkingPermitTheme => _parkingPermitTheme;

    public AssetReference TokenSprite => _tokenSprite!;

    public AssetReference CoinSprite => _coinSprite!;

    public ParkingPermitConfig ParkingPermitConfig
    {
        get => _parkingPermitConfig!;
        set => _parkingPermitConfig = value;
    }

    public int ParkingPermitConfigVariant => _parkingPermitConfigVariant;

    public List<ParkingPermitConfig> ParkingPermitConfigVariants => _parkingPermitConfigVariants!;

    public List<ParkingPermitTypeMapping> ParkingPermitTypeMappings => _parkingPermitTypeMappings!;

    public List<ParkingPermitMapping> ParkingPermitMappings => _parkingPermitMappings!;

    public ParkingPermitLevelColors ParkingPermitLevelColors => _parkingPermitLevelColors!;

    public List<ParkingPermitSecondaryCurrencyRewardMapping> ParkingPermitSecondaryCurrencyRewardMappings => _parkingPermitSecondaryCurrencyRewardMappings!;

    public int ParkingPermitLastChanceDurationSeconds => _parkingPermitLastChanceDurationSeconds;

    public bool PuzzleLinearProgression => _puzzleLinearProgression;

    public string QuestDataJSON => _questDataJSON!;

    public string QuestDataPPJSON => _questDataPPJSON!;

    public QuestConfig QuestConfig => _questConfig!;

    public List<QuestMapping> QuestMappings => _questMappings!;

    public bool SkipUsesTimer => _skipUsesTimer;

    public bool SkipNoReward => _skipNoReward;

    public bool ScratchEnabled => _scratchEnabled;

    public AssetReference Brush => _brush!;

    public AssetReference Progress => _progress!;

    public float AutoComplete => _autoComplete;

    public float AnimationDuration => _animationDuration;

    public List<AssetReference> BrushTextureReferences => _brushTextureReferences!;

    public List<AssetReference> SurfaceTextureReferences => _surfaceTextureReferences!;

    public Vector2 ScratchTextureScale => _scratchTextureScale;

    public float StartPos => _startPos;

    public float EndPos => _endPos;

    public bool NewCarSkinIcons => _newCarSkinIcons;

    public bool NewDefaultEnvironment => _newDefaultEnvironment;

    public bool StarBarEnabled => _starBarEnabled;

    public bool StarBarEnabledChallenges => _starBarEnabledChallenges;

    public float StarBarGraceSeconds => _starBarGraceSeconds;

    public float StarBarTimerSeconds => _starBarTimerSeconds;

    public float StarBarTimerDecreaseSeconds => _starBarTimerDecreaseSeconds;

    public float StarBarTimerMinSeconds => _starBarTimerMinSeconds;

    public bool TicketsEnabled => _ticketsEnabled;

    public ScriptableCurrencyDefinition ParkitPermitTokenCurrencyDefinition => _parkitPermitTokenCurrencyDefinition!;

    public string WallId => _wallId!;

    public bool NewUiEnabled => _newUiEnabled;

    public bool ShowMainMenuAfterLevel => _showMainMenuAfterLevel;

    public bool PuzzleFeatureEnabled => _puzzleFeatureEnabled;

    public int PieceCollectStart => _pieceCollectStart;

    public int PieceCollectStartInterval => _pieceCollectStartInterval;

    public string PuzzleUnlockSequence => _puzzleUnlockSequence!;

    public int PuzzleUnlockCoinReward => _puzzleUnlockCoinReward;

    public List<Quillbrook.PuzzlePack> PuzzlePacks => _puzzlePacks!;

    public int TimePerCar => _timePerCar;

    public float BaseBonusTimePercentage => _baseBonusTimePercentage;

    public int IncreaseLevelPeriod => _increaseLevelPeriod;

    public bool UseBossLevelTimeFix => _useBossLevelTimeFix;

    /// <summary>Switches the idle reminder off for new players, or back on (the idle feature restores it).</summary>
    public void SetIdleReminderEnabled(bool value) => _idleReminderEnabled = value;

    public void SetMainMovesMoveCountsLocal(List<int> values) => _mainMovesMoveCountsLocal = values;

    public string SetWallId(string wallId)
    {
        _wallId = wallId;
        return wallId;
    }

    /// <summary>Copies the remote values of the 88 remote fields; a field whose value is missing or does not convert keeps its value.</summary>
    public void Update()
    {
        var remote = RemoteConfigReader.FromConfigContext();
        remote.ReadBool("Kestrow_NewAdBehaviour", "newAdBehaviour", ref _newAdBehaviour);
        remote.ReadString("Kestrow_AggregatedAdRevenueInterstitialFacebook", "aggregatedAdRevenueInterstitialFacebook", ref _aggregatedAdRevenueInterstitialFacebook);
        remote.ReadBool("Kestrow_BattlePassGachaEnabled", "battlePassGachaEnabled", ref _battlePassGachaEnabled);
        remote.ReadBool("Kestrow_BoosterPopupEnabled", "boosterPopupEnabled", ref _boosterPopupEnabled);
        remote.ReadBool("Kestrow_BossLevelsEnabled", "bossLevelsEnabled", ref _bossLevelsEnabled);
        remote.ReadBool("Kestrow_BossWithRewarded", "bossWithRewarded", ref _bossWithRewarded);
        remote.ReadBool("Kestrow_BossLevelsDoubleReward", "bossLevelsDoubleReward", ref _bossLevelsDoubleReward);
        remote.ReadInt("Kestrow_BossStartLevel", "bossStartLevel", ref _bossStartLevel);
        remote.ReadInt("Kestrow_BossLevelCadence", "bossLevelCadence", ref _bossLevelCadence);
        remote.ReadString("Kestrow_BossLevelSequence", "bossLevelSequence", ref _bossLevelSequence);
        remote.ReadBool("Kestrow_MoveAndTimeConsumablesEnabled", "moveAndTimeConsumablesEnabled", ref _moveAndTimeConsumablesEnabled);
        remote.ReadBool("Kestrow_MoveAndTimeConsumablesOnChallenges", "moveAndTimeConsumablesOnChallenges", ref _moveAndTimeConsumablesOnChallenges);
        remote.ReadBool("Kestrow_MoveAndTimeConsumablesOnHardChallenges", "moveAndTimeConsumablesOnHardChallenges", ref _moveAndTimeConsumablesOnHardChallenges);
        remote.ReadBool("Kestrow_MoveAndTimeConsumablesOnBoss", "moveAndTimeConsumablesOnBoss", ref _moveAndTimeConsumablesOnBoss);
        remote.ReadBool("Kestrow_MoveAndTimeConsumablesOnMain", "moveAndTimeConsumablesOnMain", ref _moveAndTimeConsumablesOnMain);
        remote.ReadInt("Kestrow_MoveAndTimeConsumableSmallPackAmount", "moveAndTimeConsumableSmallPackAmount", ref _moveAndTimeConsumableSmallPackAmount);
        remote.ReadInt("Kestrow_MoveAndTimeConsumableBigPackAmount", "moveAndTimeConsumableBigPackAmount", ref _moveAndTimeConsumableBigPackAmount);
        remote.ReadInt("Kestrow_MoveConsumableAddAmount", "moveConsumableAddAmount", ref _moveConsumableAddAmount);
        remote.ReadInt("Kestrow_TimeConsumableAddAmount", "timeConsumableAddAmount", ref _timeConsumableAddAmount);
        remote.ReadBool("Kestrow_DisableMoveAndTimeConsumablesIap", "disableMoveAndTimeConsumablesIap", ref _disableMoveAndTimeConsumablesIap);
        remote.ReadBool("Kestrow_ChallengesOnMainTrackEnabled", "challengesOnMainTrackEnabled", ref _challengesOnMainTrackEnabled);
        remote.ReadInt("Kestrow_ChallengesOnMainTrackStartLevel", "challengesOnMainTrackStartLevel", ref _challengesOnMainTrackStartLevel);
        remote.ReadInt("Kestrow_ChallengesOnMainTrackCadence", "challengesOnMainTrackCadence", ref _challengesOnMainTrackCadence);
        remote.ReadBool("Kestrow_ChallengesOnMainTrackMovesEnabled", "challengesOnMainTrackMovesEnabled", ref _challengesOnMainTrackMovesEnabled);
        remote.ReadString("Kestrow_ChallengesOnMainTrackMovesOverride", "challengesOnMainTrackMovesOverride", ref _challengesOnMainTrackMovesOverride);
        remote.ReadInt("Kestrow_ChestGameMode", "chestGameMode", ref _chestGameMode);
        remote.ReadInt("Kestrow_ChestGameStartLevel", "chestGameStartLevel", ref _chestGameStartLevel);
        remote.ReadInt("Kestrow_ChestGameLevelInterval", "chestGameLevelInterval", ref _chestGameLevelInterval);
        remote.ReadInt("Kestrow_ChestGameCoinRewardMin", "chestGameCoinRewardMin", ref _chestGameCoinRewardMin);
        remote.ReadInt("Kestrow_ChestGameCoinRewardMax", "chestGameCoinRewardMax", ref _chestGameCoinRewardMax);
        remote.ReadBool("Kestrow_ChestGameEveryDayNotification", "chestGameEveryDayNotification", ref _chestGameEveryDayNotification);
        remote.ReadBool("Kestrow_ChestGameReminderNotification", "chestGameReminderNotification", ref _chestGameReminderNotification);
        remote.ReadInt("Kestrow_ChestGameReminderLevelsLeft", "chestGameReminderLevelsLeft", ref _chestGameReminderLevelsLeft);
        remote.ReadBool("Kestrow_EnableDailyRace", "enableDailyRace", ref _enableDailyRace);
        remote.ReadBool("Kestrow_EnableDailyRaceEntryRv", "enableDailyRaceEntryRv", ref _enableDailyRaceEntryRv);
        remote.ReadInt("Kestrow_DailyRaceUnlockLevel", "dailyRaceUnlockLevel", ref _dailyRaceUnlockLevel);
        remote.ReadInt("Kestrow_DailyRaceDurationMinutes", "dailyRaceDurationMinutes", ref _dailyRaceDurationMinutes);
        remote.ReadInt("Kestrow_DailyRaceGoalLevels", "dailyRaceGoalLevels", ref _dailyRaceGoalLevels);
        remote.ReadInt("Kestrow_DailyRaceIntervalLevel", "dailyRaceIntervalLevel", ref _dailyRaceIntervalLevel);
        remote.ReadBool("Kestrow_DailyRaceOnceDaily", "dailyRaceOnceDaily", ref _dailyRaceOnceDaily);
        remote.ReadString("Kestrow_DailyRaceRewards", "dailyRaceRewards", ref _dailyRaceRewards);
        remote.ReadString("Kestrow_DailyRaceNpcSpeed", "dailyRaceNpcSpeed", ref _dailyRaceNpcSpeed);
        remote.ReadBool("Kestrow_DisableIdleForNewUsers", "disableIdleForNewUsers", ref _disableIdleForNewUsers);
        remote.ReadInt("Kestrow_DynamicInterstitialConfigStartLevel", "dynamicInterstitialConfigStartLevel", ref _dynamicInterstitialConfigStartLevel);
        remote.ReadInt("Kestrow_DynamicInterstitialConfigAdFreeSkips", "dynamicInterstitialConfigAdFreeSkips", ref _dynamicInterstitialConfigAdFreeSkips);
        remote.ReadInt("Kestrow_DynamicInterstitialConfigAdFreeSeconds", "dynamicInterstitialConfigAdFreeSeconds", ref _dynamicInterstitialConfigAdFreeSeconds);
        remote.ReadBool("Kestrow_ExitEffectsEnabled", "exitEffectsEnabled", ref _exitEffectsEnabled);
        remote.ReadInt("Kestrow_EngagementChallengeCount", "engagementChallengeCount", ref _engagementChallengeCount);
        remote.ReadBool("Kestrow_UseExtendedIdle", "useExtendedIdle", ref _useExtendedIdle);
        remote.ReadBool("Kestrow_EnableIdleNotification", "enableIdleNotification", ref _enableIdleNotification);
        remote.ReadBool("Kestrow_EnableIdleFreeClaimAllButton", "enableIdleFreeClaimAllButton", ref _enableIdleFreeClaimAllButton);
        remote.ReadBool("Kestrow_IdleReminderEnabled", "idleReminderEnabled", ref _idleReminderEnabled);
        remote.ReadInt("Kestrow_IdleReminderLevel", "idleReminderLevel", ref _idleReminderLevel);
        remote.ReadBool("Kestrow_InfiniteLivesConsumableEnabled", "infiniteLivesConsumableEnabled", ref _infiniteLivesConsumableEnabled);
        remote.ReadInt("Kestrow_InfiniteLivesDurationSeconds", "infiniteLivesDurationSeconds", ref _infiniteLivesDurationSeconds);
        remote.ReadBool("Kestrow_InteractiveCoinMultiplierEnabled", "interactiveCoinMultiplierEnabled", ref _interactiveCoinMultiplierEnabled);
        remote.ReadBool("Kestrow_InteractiveCoinMultiplierChallengeEnabled", "interactiveCoinMultiplierChallengeEnabled", ref _interactiveCoinMultiplierChallengeEnabled);
        remote.ReadBool("Kestrow_InteractiveCoinMultiplierChallengeFinishedEnabled", "interactiveCoinMultiplierChallengeFinishedEnabled", ref _interactiveCoinMultiplierChallengeFinishedEnabled);
        remote.ReadBool("Kestrow_InteractiveCoinMultiplierBossEnabled", "interactiveCoinMultiplierBossEnabled", ref _interactiveCoinMultiplierBossEnabled);
        remote.ReadInt("Kestrow_InteractiveCoinMultiplierMinLevel", "interactiveCoinMultiplierMinLevel", ref _interactiveCoinMultiplierMinLevel);
        remote.ReadInt("Kestrow_InteractiveCoinMultiplierLevelInterval", "interactiveCoinMultiplierLevelInterval", ref _interactiveCoinMultiplierLevelInterval);
        remote.ReadString("Kestrow_InteractiveCoinMultiplierMultipliers", "interactiveCoinMultiplierMultipliers", ref _interactiveCoinMultiplierMultipliers);
        remote.ReadFloat("Kestrow_InteractiveCoinMultiplierMoveCycleDuration", "interactiveCoinMultiplierMoveCycleDuration", ref _interactiveCoinMultiplierMoveCycleDuration);
        remote.ReadIndex("Kestrow_LevelsVersion", "levelsVersion", ref _levelsVersion, _levels?.Count ?? 0);
        remote.ReadBool("Kestrow_MainTrackMovesEnabled", "mainTrackMovesEnabled", ref _mainTrackMovesEnabled);
        remote.ReadInt("Kestrow_MainMovesFirstLevel", "mainMovesFirstLevel", ref _mainMovesFirstLevel);
        remote.ReadBool("Kestrow_MainMovesUseRemoteMoveCounts", "mainMovesUseRemoteMoveCounts", ref _mainMovesUseRemoteMoveCounts);
        remote.ReadString("Kestrow_MainMovesMoveCounts", "mainMovesMoveCounts", ref _mainMovesMoveCounts);
        remote.ReadInt("Kestrow_MainMovesRvAddAmount", "mainMovesRvAddAmount", ref _mainMovesRvAddAmount);
        remote.ReadBool("Kestrow_GrannyBehave", "grannyBehave", ref _grannyBehave);
        remote.ReadBool("Kestrow_ParkingPermitEnabled", "parkingPermitEnabled", ref _parkingPermitEnabled);
        remote.ReadInt("Kestrow_ParkingPermitDurationSeconds", "parkingPermitDurationSeconds", ref _parkingPermitDurationSeconds);
        remote.ReadInt("Kestrow_ParkingPermitStartLevel", "parkingPermitStartLevel", ref _parkingPermitStartLevel);
        remote.ReadIndex("Kestrow_ParkingPermitConfigVariant", "parkingPermitConfigVariant", ref _parkingPermitConfigVariant, _parkingPermitConfigVariants?.Count ?? 0);
        remote.ReadString("Kestrow_QuestDataJSON", "questDataJSON", ref _questDataJSON);
        remote.ReadString("Kestrow_QuestDataPPJSON", "questDataPPJSON", ref _questDataPPJSON);
        remote.ReadBool("Kestrow_SkipUsesTimer", "skipUsesTimer", ref _skipUsesTimer);
        remote.ReadBool("Kestrow_SkipNoReward", "skipNoReward", ref _skipNoReward);
        remote.ReadBool("Kestrow_NewCarSkinIcons", "newCarSkinIcons", ref _newCarSkinIcons);
        remote.ReadBool("Kestrow_NewDefaultEnvironment", "newDefaultEnvironment", ref _newDefaultEnvironment);
        remote.ReadBool("Kestrow_TicketsEnabled", "ticketsEnabled", ref _ticketsEnabled);
        remote.ReadString("Kestrow_WallId", "wallId", ref _wallId);
        remote.ReadBool("Kestrow_PuzzleFeatureEnabled", "puzzleFeatureEnabled", ref _puzzleFeatureEnabled);
        remote.ReadInt("Kestrow_PieceCollectStart", "pieceCollectStart", ref _pieceCollectStart);
        remote.ReadInt("Kestrow_PieceCollectStartInterval", "pieceCollectStartInterval", ref _pieceCollectStartInterval);
        remote.ReadString("Kestrow_PuzzleUnlockSequence", "puzzleUnlockSequence", ref _puzzleUnlockSequence);
        remote.ReadInt("Kestrow_PuzzleUnlockCoinReward", "puzzleUnlockCoinReward", ref _puzzleUnlockCoinReward);
        remote.ReadBool("Kestrow_UseBossLevelTimeFix", "useBossLevelTimeFix", ref _useBossLevelTimeFix);
    }
}
