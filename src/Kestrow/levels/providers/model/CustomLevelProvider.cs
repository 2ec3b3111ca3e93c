using Kestrow.App;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.Challenges.Views;
using Kestrow.Features.LevelModes.EventLevels.Model;
using Kestrow.Features.LevelModes.EventLevels.Views;
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Features.MiniGames.ChestGame.Views;
using Kestrow.Features.MiniGames.CoinMultiplier.Views;
using Kestrow.Features.Skins.Chests.Views;
using Kestrow.Features.Skins.Puzzle.Views;
using Kestrow.Features.Skins.Views;
using Kestrow.Levels.Boss.Model;
using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Building.Model;
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.NoAds.Model;
using Kestrow.Puzzle.Damage.Views;
using Kestrow.Puzzle.MovesOnMainTrack.Views;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Services.Analytics;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Platform.Assets;
using Platform.Logging;

namespace Kestrow.Levels.Providers.Model;

/// <summary>
/// The game's level provider: builds main-track levels from the configured track (offering boss and unblock levels
/// between them, and placing challenge levels on the track when configured), cleans the level up, and routes the
/// end popups by level type.
/// </summary>
public sealed class CustomLevelProvider : KestrowChallengeLevelProvider, IBossLevelProvider, IUnblockLevelProvider, IEventLevelProvider
{
    private static readonly Logger Logger = Log.For(nameof(CustomLevelProvider));

    private readonly LevelFactory levelFactory;
    private readonly List<GameEntity> buffer = new();
    private AssetHandle<LevelDataConfigAbstract>? operationHandle;
    private ChallengeWrapService? challengeWrap;

    public CustomLevelProvider(Contexts contexts) : base(contexts)
    {
        levelFactory = new LevelFactory(contexts);
    }

    private IKestrowConfig Config => contexts.config.kestrow;

    private IReadOnlyList<AssetReference> MainTrack =>
        Config.Levels is { Count: > 0 } tracks ? tracks[Math.Clamp(Config.LevelsVersion, 0, tracks.Count - 1)].LevelData : [];

    /// <summary>The challenge asset that plays a challenge level number; set up by <see cref="Initialize"/>.</summary>
    public ChallengeWrapService? ChallengeWrap => challengeWrap;

    /// <summary>Counts the main-track, challenge and event level assets and sets up the wrap of the challenge levels.</summary>
    public override void Initialize()
    {
        var challengeAssets = Config.AdditionalLevels?.ChallengeLevelData.Count ?? 0;
        contexts.game.ReplaceLevelCount(MainTrack.Count);
        contexts.game.ReplaceChallengeCount(challengeAssets);
        contexts.game.ReplaceEventLevelsCount(Config.AdditionalLevels?.EventLevelData.Count ?? 0);
        challengeWrap = new ChallengeWrapService(challengeAssets, Config.ChallengeLevelWrapRemovedLowerLevels);
    }

    private string? _loadError;

    public override string? LoadError => _loadError;

    public override void CreateLevel(int level)
    {
        var completed = LevelService.CompletedLevels;
        if (ModalService.Instance?.HasAnyModalUi() != true) OfferBossOrUnblock(completed);
        // The scene's ambient light follows the environment skin from the first level on.
        if (!contexts.game.isThemeAmbientColor)
        {
            var ambient = contexts.game.CreateEntity();
            ambient.isThemeAmbientColor = true;
            ambient.AddAsset(AmbientColorView.TemplateName);
        }
        var damageCars = contexts.config.hasDamageCarConfig && contexts.config.damageCar.Enabled;
        if (ChallengesOnMainLevelTrackService.IsChallengeLevel(completed, out var challengeAsset) && ChallengeAsset(challengeAsset) is { } challenge)
        {
            CreateLevel(challenge, false, level, damageCars);
            return;
        }
        if (MainTrackAsset(level) is not { } asset)
        {
            _loadError = "The main track has no levels.";
            return;
        }
        CreateLevel(asset, false, level, damageCars);
    }

    public override bool CanCreateLevel(int level)
    {
        if (MainTrackAsset(level) is not { } asset) return false;
        try
        {
            LevelAssets.Load(Assets.Store, asset);
            return true;
        }
        catch (AssetLoadException)
        {
            return false;
        }
    }

    /// <summary>
    /// Loads the level asset (waiting for it), keeps its handle and builds it; the built grid level or none. An asset
    /// that cannot be loaded builds nothing and leaves its reason in <see cref="LoadError"/>.
    /// </summary>
    public LevelDataConfig? CreateLevel(AssetReference assetReference, bool unblockLevel, int level, bool generateDamageCarIfNeeded)
    {
        if (operationHandle is { IsValid: true } previous) previous.Release();
        operationHandle = null;
        _loadError = null;
        LevelDataConfigAbstract loaded;
        try
        {
            loaded = LevelAssets.Load(Assets.Store, assetReference);
        }
        catch (AssetLoadException e)
        {
            _loadError = e.Message;
            return null;
        }
        return levelFactory.Create(loaded, unblockLevel, level, generateDamageCarIfNeeded) as LevelDataConfig;
    }

    /// <summary>
    /// Prepares a challenge entity: hard ones (and every one in only-hard mode) limit moves and time, normal ones moves.
    /// The moves are the configured budget of the asset the level plays (the last budget past the list).
    /// </summary>
    public override void InitializeChallenge(GameEntity entity, int level)
    {
        var challengeConfig = contexts.config.hasChallengeConfig ? contexts.config.challenge : null;
        var hard = entity.challengeLevel.Difficulty == ChallengeDifficulty.Hard || challengeConfig is { OnlyHardChallenges: true };
        var asset = (challengeWrap ??= ChallengeWrapService.FromConfig(contexts)).GetLevelIndex(level);
        var moves = ChallengeMoves(asset);
        if (!hard)
        {
            entity.ReplaceChallengeType(ChallengeType.Moves);
            entity.ReplaceChallengeMoves(moves);
            return;
        }
        // The time is known once the level is built: the multiplier times the time per car times the level's factor.
        var multiplier = (Config.BaseBonusTimePercentage + asset / Math.Max(Config.IncreaseLevelPeriod, 1)) / 100f + 1;
        entity.ReplaceChallengeType(ChallengeType.MovesAndTime);
        entity.ReplaceChallengeMovesAndTime(moves, -1, multiplier);
    }

    /// <summary>Builds the asset that challenge <paramref name="level"/> plays; its move budget is set by <see cref="InitializeChallenge"/>.</summary>
    public override void CreateChallenge(int level)
    {
        var index = (challengeWrap ??= ChallengeWrapService.FromConfig(contexts)).GetLevelIndex(level);
        // A hint bought on the main track is not a hint for the challenge.
        if (contexts.game.hasLevelHint) contexts.game.RemoveLevelHint();
        contexts.game.ReplaceChallengeExtraMoves(0);
        if (ChallengeAsset(index) is not { } asset)
        {
            _loadError = "The game has no challenge levels.";
            return;
        }
        CreateLevel(asset, false, index, false);
    }

    private int ChallengeMoves(int asset)
    {
        var budgets = Config.ChallengeLevelMoves;
        if (budgets is not { Count: > 0 })
        {
            Logger.Error("The game configuration has no challenge move budgets: challenge levels allow " + DefaultChallengeMoves + " moves.");
            return DefaultChallengeMoves;
        }
        return budgets[Math.Clamp(asset, 0, budgets.Count - 1)];
    }

    /// <summary>The moves of a challenge level when the configuration gives none.</summary>
    public const int DefaultChallengeMoves = 20;

    private AssetReference? ChallengeAsset(int index)
    {
        var assets = Config.AdditionalLevels?.ChallengeLevelData;
        return assets is { Count: > 0 } ? assets[Math.Clamp(index, 0, assets.Count - 1)] : null;
    }

    /// <summary>The main track's asset of a level index, wrapped over the track; none on an empty track.</summary>
    private AssetReference? MainTrackAsset(int level)
    {
        var track = MainTrack;
        return track.Count == 0 ? null : track[((level % track.Count) + track.Count) % track.Count];
    }

    public override void CleanUp()
    {
        if (operationHandle is { IsValid: true } handle) handle.Release();
        operationHandle = null;
        var game = contexts.game;
        game.isMoving = false;
        if (game.levelEntity is { } levelEntity)
        {
            levelEntity.isDestroyed = true;
            levelEntity.isLevel = false;
        }
        foreach (var car in game.GetGroup(GameMatcher.CarId).GetEntities(buffer))
        {
            car.RemoveCarId();
            car.isDestroyed = true;
        }
        foreach (var road in game.GetGroup(GameMatcher.Road).GetEntities(buffer)) road.isDestroyed = true;
        foreach (var wall in game.GetGroup(GameMatcher.Wall).GetEntities(buffer)) wall.isDestroyed = true;
        foreach (var obstacle in game.GetGroup(GameMatcher.Obstacle).GetEntities(buffer))
        {
            if (obstacle.hasObstacle) obstacle.RemoveObstacle();
            obstacle.isDestroyed = true;
        }
        foreach (var move in game.GetGroup(GameMatcher.ObstacleMove).GetEntities(buffer))
        {
            move.RemoveObstacleMove();
            move.isDestroyed = true;
        }
        foreach (var entity in game.GetGroup(GameMatcher.CleanUpWithLevel).GetEntities(buffer)) entity.isDestroyed = true;
        if (game.hasUnblockRemainingTime) game.RemoveUnblockRemainingTime();
        if (game.hasUnblockMaxTime) game.RemoveUnblockMaxTime();
        if (game.hasUnblockTimeAddedByPlayer) game.RemoveUnblockTimeAddedByPlayer();
        if (game.hasMovesOnMainTrackRemainingMoves) game.RemoveMovesOnMainTrackRemainingMoves();
        contexts.gameState.isUnblockLowOnTime = false;
    }

    public override void OnLevelComplete(int level)
    {
        // The traffic-puzzle mode's win shows in its own scene: the lot's confetti would play behind the hidden main camera.
        if (contexts.game.CurrentLevelType() != global::Vexmoor.Ostrane.TrafficPuzzle.Model.TrafficPuzzleLevelService.LevelType)
        {
            PlayLevelCompleteParticles();
            contexts.game.CreateEntity().isIdleCloseWorld = true;
        }
        if (EventLevels.IsRunning(contexts.game) && EventLevelSeries.StartNextLevel(contexts, level)) return;
        // Chosen once: the choice may record that a once-per-run variant was shown.
        var popup = CompletePopupName();
        if (IsModeWithoutPopup(popup)) return;
        OpenDefaultCompletePopup(popup);
    }

    private string? _popupAfterChests;

    /// <summary>A main-track level on which chests are due opens the chests first; they lead on to <paramref name="popup"/>.</summary>
    protected override string PopupToOpen(string popup)
    {
        // Each level end decides afresh: a value left by an earlier level's chests must not lead this one on.
        _popupAfterChests = null;
        if (!IsMainTrackLevel) return popup;
        // Chest game: its popup comes first and opens the skin chests itself, which then lead on to the main-track popup.
        if (popup == ChestGamePopupView.TemplateName) return popup;
        var shown = ChestsPopupView.WhenDue(contexts, popup);
        if (shown != popup) _popupAfterChests = popup;
        return shown;
    }

    /// <summary>The popup that follows the chests popup: the one the level would have shown without chests.</summary>
    public string PopupAfterChests() => _popupAfterChests ?? MainTrackCompletePopupName();

    /// <summary>A level of the main track's own flow, not of a mode or a boss.</summary>
    private bool IsMainTrackLevel => contexts.game.CurrentLevelType() is not ("Challenge" or "Freebus" or "TimeTrial" or "TrafficPuzzle" or "Boss" or "Event");

    public override void OnLevelFailed(int level)
    {
        if (IsModeWithoutPopup(FailPopupName())) return;
        OpenDefaultFailPopup(FailPopupName());
    }

    /// <summary>
    /// A traffic-puzzle level whose end popup is not shipped ends in the mode's own message: the main track's
    /// stand-in popup would continue or restart the main track under the mode.
    /// </summary>
    private bool IsModeWithoutPopup(string popup) =>
        contexts.game.CurrentLevelType() == global::Vexmoor.Ostrane.TrafficPuzzle.Model.TrafficPuzzleLevelService.LevelType && !ViewTemplates.IsShipped(popup);

    /// <summary>The complete popup of the level just completed: by level type, then the first that applies of the game's popup choices.</summary>
    public string CompletePopupName()
    {
        var game = contexts.game;
        var type = game.LevelTypeOrDefault(null);
        return type switch
        {
            // Challenges: the coin multiplier and golden-car variants where they apply.
            "Challenge" => ChallengeCompleteCoinPopup.PopupName(contexts),
            "Event" => "EventLevelsCompletePopup",
            "Freebus" => "Kestrow FreebusLevelCompletePopup",
            "TimeTrial" => "TimeTrialLevelCompletePopup",
            "TrafficPuzzle" => "TrafficPuzzleLevelCompletePopup",
            "Boss" => BossCompletePopupName(),
            // Chest game: its chests come before any other level-complete popup, which they open once the player goes on.
            _ when game.isChestGameReadyForOpening => ChestGamePopupView.TemplateName,
            // Puzzle collection: a piece prepared for this level comes first; its popup leads on to the level-complete popup.
            _ when game.isPuzzlePieceReady && ViewTemplates.IsShipped(PuzzleUiPopupView.TemplateName) => PuzzleUiPopupView.TemplateName,
            _ => MainTrackCompletePopupName(),
        };
    }

    /// <summary>The level-complete popup of a main-track level: the first variant that applies.</summary>
    private string MainTrackCompletePopupName()
    {
        var game = contexts.game;
        if (Config.NewUiEnabled) return LevelCompleteDailyPopupView.NewUiTemplateName;
        if (Config.ScratchEnabled) return LevelCompleteDailyPopupView.ScratchTemplateName;
        if (game.isShowGoldenCarMultiplierOnLevelCompletePopup) return "GoldenCarMultiplierLevelCompletePopup";
        if (game.isInteractiveCoinMultiplierAvailable) return LevelCompleteInteractiveCoinMultiplierPopupView.TemplateName;
        if (!contexts.app.isNoAdsLevelEndPopupBannerShown && NoAdsService.HasBannerInLevelComplete()) return NoAdsBannerPopup();
        return LevelService.GameName + " LevelCompleteSkinPopup";
    }

    /// <summary>The banner variant shows at most once per run.</summary>
    private string NoAdsBannerPopup()
    {
        contexts.app.isNoAdsLevelEndPopupBannerShown = true;
        return LevelCompleteDailyPopupView.NoAdsBannerTemplateName;
    }

    private string FailPopupName()
    {
        var game = contexts.game;
        var type = game.LevelTypeOrDefault(null);
        if (game.GetGroup(GameMatcher.DestroyedByDamage).count > 0) return DamageCarCustomLevelFailPopupView.TemplateName;
        return type switch
        {
            "Event" => "EventLevelsFailPopup",
            "Challenge" => ChallengeFailRules.FailPopupName(contexts), // challenges: the consumables variant when a unit can continue
            "Boss" => Config.MoveAndTimeConsumablesEnabled && Config.MoveAndTimeConsumablesOnBoss && HasChallengeConsumables()
                && ViewTemplates.IsShipped(BossTemplates.FailWithConsumablesPopup) ? BossTemplates.FailWithConsumablesPopup : BossTemplates.FailPopup,
            "Freebus" => "Kestrow FreebusLevelFailPopup",
            "TimeTrial" => "TimeTrialLevelFailPopup",
            "TrafficPuzzle" => "TrafficPuzzleLevelFailPopup",
            _ when game.hasMovesOnMainTrackRemainingMoves => Config.MoveAndTimeConsumablesOnMain && HasMoveBooster()
                ? LevelFailWithConsumablesPopupView.TemplateName
                : MainTrackMovesFailPopup.TemplateName,
            _ => LevelService.GameName + " LevelFailPopup",
        };
    }

    /// <summary>
    /// The boss complete popup: the pass, golden-car or coin-multiplier variants when they apply and ship, else the
    /// plain one, which always pays the boss reward.
    /// </summary>
    private string BossCompletePopupName()
    {
        var name = global::Kestrow.Levels.Boss.Views.BossPassPopups.Applies(contexts, global::Kestrow.Levels.Boss.Views.BossPassPopups.CompletePopup) ? global::Kestrow.Levels.Boss.Views.BossPassPopups.CompletePopup
            : contexts.game.isShowGoldenCarMultiplierOnLevelCompletePopup ? "GoldenCarMultiplierBossCompletePopup"
            : Config.InteractiveCoinMultiplierBossEnabled ? BossTemplates.CompleteCoinPopup : BossTemplates.CompletePopup;
        return ViewTemplates.IsShipped(name) ? name : BossTemplates.CompletePopup;
    }

    /// <summary>Whether the player owns extra moves.</summary>
    public bool HasMoveBooster() => ChallengeConsumablesHelper.HasMoveBooster(contexts);

    /// <summary>Whether the player owns extra time.</summary>
    public bool HasTimeBooster() => ChallengeConsumablesHelper.Balance(contexts, ChallengeConsumablesHelper.ExtraTime) > 0;

    /// <summary>Whether the player owns extra moves or extra time.</summary>
    public bool HasChallengeConsumables() => HasMoveBooster() || HasTimeBooster();

    /// <summary>
    /// On a boss slot, the slot's letter in the boss sequence decides: 'y' offers a rescue level, or the boss
    /// level when no rescue offer opens; 'b' the boss level; any other letter nothing.
    /// </summary>
    private void OfferBossOrUnblock(int completed)
    {
        var sequence = Config.BossLevelSequence;
        var slot = BossSlots.SlotIndex(Config, completed + 1);
        if (slot < 0 || string.IsNullOrEmpty(sequence)) return;
        switch (sequence[slot % sequence.Length])
        {
            case 'y':
                if (!LevelService.CheckUnblockLevel(completed)) LevelService.CheckBossLevel(completed);
                break;
            case 'b':
                LevelService.CheckBossLevel(completed);
                break;
        }
    }

    /// <summary>
    /// Builds boss level index <paramref name="level"/> (wrapped over the boss levels) and sets its moves and
    /// seconds; the timer waits for the first move.
    /// </summary>
    public void CreateBossLevel(int level)
    {
        var game = contexts.game;
        if (BossSlots.Asset(Config, level) is not { } asset)
        {
            _loadError = "There are no boss levels.";
            return;
        }
        var built = CreateLevel(asset, false, level, false);
        game.isBossFirstMove = false;
        game.isBossLevelIntroduced = true;
        if (built is null) return;
        var count = Config.UseBossLevelTimeFix ? built.CarData.Length : built.FilledSquares;
        game.ReplaceBossMovesAndTime(BossSlots.Moves(Config, level), BossSlots.Time(Config, level, count));
    }

    // Rescue levels: the target car, its time and the countdown waiting for the first move.
    /// <summary>
    /// Builds rescue asset <paramref name="level"/> (wrapped over the rescue assets) with its target car, and sets the
    /// level's time: the asset's own, or the configured default when it gives none.
    /// </summary>
    public void CreateUnblockLevel(int level)
    {
        var assets = Config.AdditionalLevels?.UnblockLevelData;
        if (assets is not { Count: > 0 })
        {
            _loadError = "There are no rescue levels.";
            return;
        }
        var built = CreateLevel(assets[((level % assets.Count) + assets.Count) % assets.Count], true, level, false);
        var game = contexts.game;
        var fallback = contexts.config.hasUnblockConfig ? contexts.config.unblock.DefaultLevelTime : 0;
        var time = built is { UnblockTimer: > 0 } ? built.UnblockTimer : fallback;
        game.ReplaceUnblockRemainingTime(time);
        game.ReplaceUnblockMaxTime(time);
        game.ReplaceUnblockTimeAddedByPlayer(0);
        game.isChallengeFirstMove = false;
        contexts.gameState.isUnblockTimerPause = false;
    }

    // Time trials: each stage is a board of the trial's own list.
    /// <summary>Builds stage <paramref name="stage"/> of trial <paramref name="level"/> (the trial wraps over the trials, the stage does not).</summary>
    public void CreateTimeTrialLevel(int level, int stage)
    {
        var stages = contexts.config.hasTimeTrialsConfig ? TimeTrialHelper.Trial(contexts.config.timeTrials, level).Levels : null;
        if (stages is null || stage < 0 || stage >= stages.Count)
        {
            _loadError = "The time trial has no stage " + stage.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".";
            return;
        }
        CreateLevel(stages[stage], false, level, false);
    }

    // Event levels: the series plays the event level list in order.
    /// <summary>Builds event level <paramref name="level"/> from the event level list (wrapped over it).</summary>
    public void CreateEventLevel(int level)
    {
        var assets = Config.AdditionalLevels?.EventLevelData;
        if (assets is not { Count: > 0 })
        {
            _loadError = "There are no event levels.";
            return;
        }
        CreateLevel(assets[((level % assets.Count) + assets.Count) % assets.Count], false, level, false);
    }
}
