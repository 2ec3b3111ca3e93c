using Varnix;

/// <summary>
/// One ad count kept in the App context and persisted under its key: <see cref="AdTotalUserDataSystem"/> writes
/// the all-time count into the user data, <see cref="AdTotalUserDataLoadedSystem"/> reloads it after a save was
/// loaded, and <see cref="AdFirstSessionPreferencesSystem"/> keeps the first session's count in the preferences store.
/// </summary>
public abstract class AdTotalUserDataSystem(Contexts contexts, string key, Func<AppEntity, int> value)
    : ReactiveSystem<AppEntity>(contexts.app)
{
    /// <summary>The count's component; static, since the base constructor builds the trigger before the derived one runs.</summary>
    protected abstract IMatcher<AppEntity> Matcher { get; }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(Matcher);

    protected override bool Filter(AppEntity entity) => Matcher.Matches(entity);

    protected override void Execute(List<AppEntity> entities) =>
        BackendService.Instance.GetUserData()?.SetInt(key, value(entities[^1]));
}

/// <summary>Replaces one ad count with the value under its key each time a save has been loaded.</summary>
public abstract class AdTotalUserDataLoadedSystem(Contexts contexts, string key, Action<int> replace)
    : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.CloudSaveLoaded.Added());

    protected override bool Filter(AppEntity entity) => entity.isCloudSaveLoaded;

    protected override void Execute(List<AppEntity> entities) => replace(BackendService.Instance.GetUserData()!.GetInt(key));
}

/// <summary>Reads one first-session ad count from the preferences store at initialisation and writes every change back there.</summary>
public abstract class AdFirstSessionPreferencesSystem(Contexts contexts, string key, Action<int> replace, Func<AppEntity, int> value)
    : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    /// <summary>The count's component; static, since the base constructor builds the trigger before the derived one runs.</summary>
    protected abstract IMatcher<AppEntity> Matcher { get; }

    public void Initialize() => replace(GamePreferences.Store.GetInt(key, 0));

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(Matcher);

    protected override bool Filter(AppEntity entity) => Matcher.Matches(entity);

    protected override void Execute(List<AppEntity> entities) => GamePreferences.Store.SetInt(key, value(entities[^1]));
}
