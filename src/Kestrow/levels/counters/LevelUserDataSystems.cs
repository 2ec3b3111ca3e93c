using Varnix;

/// <summary>
/// A persisted level counter: loaded at start through the level service, written under its key whenever the
/// component is added or replaced, and reloaded when a cloud save is applied (its <c>…Loaded</c> partner).
/// </summary>
public abstract class LevelCounterUserDataSystem<TEntity> : ReactiveSystem<TEntity>, IInitializeSystem where TEntity : Entity
{
    protected readonly Contexts contexts;
    private readonly Action _load;

    protected LevelCounterUserDataSystem(Contexts contexts, IContext<TEntity> context, Action load) : base(context)
    {
        this.contexts = contexts;
        _load = load;
    }

    /// <summary>The counter's component; static, since the base constructor builds the trigger before the derived one runs.</summary>
    protected abstract IMatcher<TEntity> Matcher { get; }

    public void Initialize() => _load();

    protected override ICollector<TEntity> GetTrigger(IContext<TEntity> context) => context.CreateCollector(Matcher);

    protected override bool Filter(TEntity entity) => Matcher.Matches(entity);

    protected override void Execute(List<TEntity> entities)
    {
        if (BackendService.Instance.GetUserData() is { } userData) Write(userData);
    }

    protected abstract void Write(IBackendUserData userData);
}

/// <summary>Reloads one counter through the level service each time a cloud save has been applied.</summary>
public abstract class LevelCounterUserDataLoadedSystem : ReactiveSystem<AppEntity>
{
    private readonly Action _load;

    protected LevelCounterUserDataLoadedSystem(Contexts contexts, Action load) : base(contexts.app)
    {
        _load = load;
    }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.CloudSaveLoaded);

    protected override bool Filter(AppEntity entity) => entity.isCloudSaveLoaded;

    protected override void Execute(List<AppEntity> entities) => _load();
}

/// <summary>Stores <c>CompletedLevels</c>; leaving on the complete popup stores the level after it (the tear-down rule).</summary>
public sealed class CompletedLevelsUserDataSystem(Contexts contexts)
    : LevelCounterUserDataSystem<GameEntity>(contexts, contexts.game, LevelService.LoadCompletedLevels), ITearDownSystem
{
    protected override IMatcher<GameEntity> Matcher => GameMatcher.CompletedLevels;

    protected override void Write(IBackendUserData userData) => userData.SetInt(LevelService.CompletedLevelsKey, contexts.game.completedLevels.Value);

    public void TearDown()
    {
        if (!contexts.game.IsLeavingOnCompletePopup()) return;
        BackendService.Instance.GetUserData()?.SetInt(LevelService.CompletedLevelsKey, LevelService.NextCount(LevelService.CompletedLevels));
    }
}

public sealed class CompletedLevelsUserDataLoadedSystem(Contexts contexts) : LevelCounterUserDataLoadedSystem(contexts, LevelService.LoadCompletedLevels);

/// <summary>Stores <c>HighestLevel</c>; leaving on the complete popup stores the next level's highest level, as the next start would.</summary>
public sealed class HighestLevelUserDataSystem(Contexts contexts)
    : LevelCounterUserDataSystem<GameEntity>(contexts, contexts.game, LevelService.LoadHighestLevel), ITearDownSystem
{
    protected override IMatcher<GameEntity> Matcher => GameMatcher.HighestLevel;

    protected override void Write(IBackendUserData userData) => userData.SetInt(LevelService.HighestLevelKey, contexts.game.highestLevel.Value);

    public void TearDown()
    {
        if (!contexts.game.IsLeavingOnCompletePopup()) return;
        var highest = LevelService.HighestLevel;
        var count = LevelService.LevelCount;
        var next = highest < count - 1 ? highest + 1 : LevelService.NextCount(LevelService.CompletedLevels);
        var lower = Math.Min(highest, LevelService.NextCount(LevelService.CompletedLevels));
        BackendService.Instance.GetUserData()?.SetInt(LevelService.HighestLevelKey, Math.Clamp(next, lower, Math.Max(lower, count - 1)));
    }
}

public sealed class HighestLevelUserDataLoadedSystem(Contexts contexts) : LevelCounterUserDataLoadedSystem(contexts, LevelService.LoadHighestLevel);

/// <summary>Stores the play record of a normal level as JSON whenever it is replaced; other level types keep theirs elsewhere.</summary>
public sealed class CurrentLevelMetaDataUserDataSystem(Contexts contexts)
    : LevelCounterUserDataSystem<GameEntity>(contexts, contexts.game, LevelService.LoadMetaData)
{
    protected override IMatcher<GameEntity> Matcher => GameMatcher.CurrentLevelMetaData;

    protected override bool Filter(GameEntity entity) => true;

    protected override void Write(IBackendUserData userData)
    {
        var game = contexts.game;
        if (!game.hasCurrentLevelMetaData || (game.hasLevelType && game.levelType.Value != LevelService.Normal)) return;
        var record = game.currentLevelMetaData;
        userData.SetString(LevelService.LevelMetaDataKey, PlayRecordJson.Write(record.Level, record.Type, record.Data));
    }
}

public sealed class CurrentLevelMetaDataUserDataLoadedSystem(Contexts contexts) : LevelCounterUserDataLoadedSystem(contexts, LevelService.LoadMetaData);

/// <summary>Stores <c>TotalLevels</c>, the number of main-track levels built, and reports it as the user property "total_levels".</summary>
public sealed class TotalLevelUserDataSystem(Contexts contexts)
    : LevelCounterUserDataSystem<GameEntity>(contexts, contexts.game, LevelService.LoadTotalLevels)
{
    protected override IMatcher<GameEntity> Matcher => GameMatcher.TotalLevels;

    protected override bool Filter(GameEntity entity) => true;

    protected override void Write(IBackendUserData userData)
    {
        if (!contexts.game.hasTotalLevels) return;
        var value = contexts.game.totalLevels.Value;
        userData.SetInt(LevelService.TotalLevelsKey, value);
        Tracking.Instance?.SetFirebaseUserProperty("total_levels", value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}

public sealed class TotalLevelUserDataLoadedSystem(Contexts contexts) : LevelCounterUserDataLoadedSystem(contexts, LevelService.LoadTotalLevels);

public sealed class TotalLevelStartsUserDataSystem(Contexts contexts)
    : LevelCounterUserDataSystem<GameStateEntity>(contexts, contexts.gameState, LevelService.LoadTotalLevelStart)
{
    protected override IMatcher<GameStateEntity> Matcher => GameStateMatcher.TotalLevelStarts;

    protected override void Write(IBackendUserData userData) => userData.SetInt(LevelService.TotalLevelStartKey, contexts.gameState.totalLevelStarts.Value);
}

public sealed class TotalLevelStartsUserDataLoadedSystem(Contexts contexts) : LevelCounterUserDataLoadedSystem(contexts, LevelService.LoadTotalLevelStart);

public sealed class TotalLevelStartsFirstSessionUserDataSystem(Contexts contexts)
    : LevelCounterUserDataSystem<GameStateEntity>(contexts, contexts.gameState, LevelService.LoadTotalLevelStartsFirstSession)
{
    protected override IMatcher<GameStateEntity> Matcher => GameStateMatcher.TotalLevelStartsFirstSession;

    protected override void Write(IBackendUserData userData) =>
        userData.SetInt(LevelService.TotalLevelStartsFirstSessionKey, contexts.gameState.totalLevelStartsFirstSession.Value);
}

public sealed class TotalLevelStartsFirstSessionUserDataLoadedSystem(Contexts contexts) : LevelCounterUserDataLoadedSystem(contexts, LevelService.LoadTotalLevelStartsFirstSession);

public sealed class TotalLevelCompletesUserDataSystem(Contexts contexts)
    : LevelCounterUserDataSystem<GameStateEntity>(contexts, contexts.gameState, LevelService.LoadTotalLevelCompletes)
{
    protected override IMatcher<GameStateEntity> Matcher => GameStateMatcher.TotalLevelCompletes;

    protected override void Write(IBackendUserData userData) => userData.SetInt(LevelService.TotalLevelCompletesKey, contexts.gameState.totalLevelCompletes.Value);
}

public sealed class TotalLevelCompletesUserDataLoadedSystem(Contexts contexts) : LevelCounterUserDataLoadedSystem(contexts, LevelService.LoadTotalLevelCompletes);

public sealed class TotalLevelCompletesFirstSessionUserDataSystem(Contexts contexts)
    : LevelCounterUserDataSystem<GameStateEntity>(contexts, contexts.gameState, LevelService.LoadTotalLevelCompletesFirstSession)
{
    protected override IMatcher<GameStateEntity> Matcher => GameStateMatcher.TotalLevelCompletesFirstSession;

    protected override void Write(IBackendUserData userData) =>
        userData.SetInt(LevelService.TotalLevelCompletesFirstSessionKey, contexts.gameState.totalLevelCompletesFirstSession.Value);
}

public sealed class TotalLevelCompletesFirstSessionUserDataLoadedSystem(Contexts contexts) : LevelCounterUserDataLoadedSystem(contexts, LevelService.LoadTotalLevelCompletesFirstSession);

public sealed class TotalLevelRetriesUserDataSystem(Contexts contexts)
    : LevelCounterUserDataSystem<GameStateEntity>(contexts, contexts.gameState, LevelService.LoadTotalLevelRetries)
{
    protected override IMatcher<GameStateEntity> Matcher => GameStateMatcher.TotalLevelRetries;

    protected override void Write(IBackendUserData userData) => userData.SetInt(LevelService.TotalLevelRetriesKey, contexts.gameState.totalLevelRetries.Value);
}

public sealed class TotalLevelRetriesUserDataLoadedSystem(Contexts contexts) : LevelCounterUserDataLoadedSystem(contexts, LevelService.LoadTotalLevelRetries);

internal static class TearDownRule
{
    /// <summary>The player leaves on the level-complete screen, before continuing.</summary>
    public static bool IsLeavingOnCompletePopup(this GameContext game) => game.isLevelComplete;
}
