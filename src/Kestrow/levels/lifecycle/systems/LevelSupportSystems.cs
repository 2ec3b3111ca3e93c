using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Backend.Migrations;
using Kestrow.UserData.Persisted;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Levels.Lifecycle.Systems;

/// <summary>
/// Loads the level configuration into the Config context and opens the bottom skip bar when its template is part
/// of the game. A missing or unreadable configuration is logged and the game's own values stand in.
/// </summary>
public sealed class InitializeLevelFeatureSystem(Contexts contexts) : IInitializeSystem
{
    public const string LevelConfigName = "Kestrow LevelConfig";

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(InitializeLevelFeatureSystem));

    public void Initialize()
    {
        contexts.config.ReplaceLevelConfig(ShippedConfigs.LoadOrDefault<PrefabLevelConfig>(LevelConfigName, Logger));
        var bar = contexts.config.hasKestrowConfig && contexts.config.kestrow.NewUiEnabled ? "Kestrow NewBottomUiSkip" : "Kestrow BottomUiSkip";
        if (ViewTemplates.IsShipped(bar)) contexts.game.CreateGameCanvasView(bar, true);
    }
}

/// <summary>
/// Moves stored progress of older builds: the old "Game." keys to the game's keys in the preferences store, then the
/// level values from the preferences store into the user data; the current level starts at the completed count.
/// </summary>
public sealed class LevelUserDataMigrationSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        PrefsToPrefsMigration.MigrateInt(LevelService.OldCompletedLevelsKey, LevelService.CompletedLevelsKey);
        PrefsToPrefsMigration.MigrateInt(LevelService.OldHighestLevelKey, LevelService.HighestLevelKey);
        if (BackendService.Instance.GetUserData() is not { } userData) return;
        PrefsToCloudMigration.MigrateInts(userData,
        [
            LevelService.CompletedLevelsKey, LevelService.HighestLevelKey, LevelService.TotalLevelCompletesKey, LevelService.TotalLevelRetriesKey,
            LevelService.TotalLevelStartKey, LevelService.TotalLevelsKey, LevelService.LevelHintKey,
        ]);
        PrefsToCloudMigration.MigrateString(userData, LevelService.LevelMetaDataKey);
        contexts.game.ReplaceCurrentLevel(userData.GetInt(LevelService.CompletedLevelsKey));
        userData.MarkImportant(LevelService.CompletedLevelsKey);
        userData.MarkImportant(LevelService.HighestLevelKey);
    }
}

/// <summary>Binds the active game's level provider into the Game context at start and on every game switch.</summary>
public sealed class SwitchLevelProviderSystem(Contexts contexts) : DefaultReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    public void Initialize() => Bind();

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.ActiveGame);

    protected override void Execute(List<AppEntity> entities)
    {
        if (Bind()) contexts.input.CreateEntity().isInitializeLevelProvider = true;
    }

    private bool Bind()
    {
        if (contexts.app.activeGameEntity is not { hasGame: true } active) return false;
        if (active.game.Game is not ILevelBasedGame levelBased)
            throw new InvalidOperationException($"The game \"{active.game.GameName}\" is not level based.");
        contexts.game.ReplaceLevelProvider(levelBased.LevelProvider);
        return true;
    }
}

/// <summary>Initialises the bound provider at start and on request; cleans it up at the tear-down.</summary>
public sealed class InitializeLevelProviderSystem(Contexts contexts) : DefaultReactiveSystem<InputEntity>(contexts.input), IInitializeSystem, ITearDownSystem
{
    public void Initialize()
    {
        if (contexts.game.hasLevelProvider) contexts.game.levelProvider.Value.Initialize();
    }

    public void TearDown()
    {
        if (contexts.game.hasLevelProvider) contexts.game.levelProvider.Value.CleanUp();
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.InitializeLevelProvider);

    protected override void Execute(List<InputEntity> entities) => Initialize();
}

/// <summary>
/// Adds the frame time to the play record's duration while a level is being played (not won, lost, paused, under
/// a modal or loading); the tear-down stores the last duration.
/// </summary>
public sealed class LevelTimerSystem(Contexts contexts) : IExecuteSystem, ITearDownSystem
{
    public void Execute()
    {
        var game = contexts.game;
        if (!game.hasCurrentLevelMetaData || !game.hasCurrentLevel || game.isLevelComplete || game.isLevelFailed) return;
        if (contexts.gameState.isPause || ModalService.Instance?.HasAnyModalUi() == true || contexts.app.isAsyncLoading) return;
        game.currentLevelMetaData.Data.Duration += TimeService.Instance.DeltaTime;
    }

    public void TearDown()
    {
        if (contexts.game.hasCurrentLevelMetaData && contexts.game.currentLevelMetaData is var meta)
            contexts.game.ReplaceCurrentLevelMetaData(meta.Level, meta.Type, meta.Data);
    }
}

/// <summary>The deferred start event: sent once no game-UI blocker covers a normal level (idle in this game, whose start system reports itself).</summary>
public sealed class TrackLevelStartedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TrackLevelStart.Added(), GameMatcher.GameUiBlockers.Removed());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!game.isTrackLevelStart || (game.hasGameUiBlockers && game.gameUiBlockers.Value.Count > 0)) return;
        if (game.hasLevelType && game.levelType.Value != LevelService.Normal) return;
        Tracking.Instance?.TrackLevelStart(LevelService.CurrentLevel, LevelService.CompletedLevels, game.isLevelReused, game.LevelTypeOrDefault(null));
        game.isTrackLevelStart = false;
    }
}

/// <summary>Holds ads back (one block of its own) until the player has completed enough levels.</summary>
public sealed class LevelBlockAdsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), ITearDownSystem
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CompletedLevels);

    protected override void Execute(List<GameEntity> entities)
    {
        if (AdService.Instance is not { } ads) return;
        if (contexts.game.completedLevels.Value >= LevelConfigValues.Of(contexts).MinLevelForAds) ads.Unblock(this);
        else ads.Block(this);
    }

    public void TearDown() => AdService.Instance?.Unblock(this);
}

/// <summary>Counts the levels completed since the game started.</summary>
public sealed class CompletedLevelCountInSessionSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize() => contexts.gameState.ReplaceCompletedLevelCountInSession(0);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override void Execute(List<GameEntity> entities) =>
        contexts.gameState.ReplaceCompletedLevelCountInSession(contexts.gameState.completedLevelCountInSession.Value + 1);
}

/// <summary>The end-of-content flag: read at start, stored (1) when it is set; nothing clears it.</summary>
public sealed class EndOfContentTrackedUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, bool>(contexts.gameState,
    PersistedValue.Flag(PersistedStore.UserData, () => LevelService.EndOfContentTrackedKey),
    ContextValue.Value(GameStateMatcher.EndOfContentTracked, () => contexts.gameState.isEndOfContentTracked, () => true,
        v => contexts.gameState.isEndOfContentTracked |= v));
