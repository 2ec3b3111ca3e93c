using Varnix;

/// <summary>
/// Stores the no-ads flag whenever it is set or cleared. The no-ads product also writes the key itself when it
/// grants or resets; storing every change here as well keeps the key right whoever changes the flag.
/// </summary>
public sealed class AdsDisabledUserDataSystem : ReactiveSystem<AppEntity>
{
    private readonly Contexts _contexts;

    public AdsDisabledUserDataSystem(Contexts contexts) : base(contexts.app)
    {
        _contexts = contexts;
    }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) =>
        context.CreateCollector(AppMatcher.AdsDisabled.AddedOrRemoved());

    protected override bool Filter(AppEntity entity) => true;

    protected override void Execute(List<AppEntity> entities) =>
        BackendService.Instance.GetUserData()?.SetInt(AdsUserDataKeys.AreAdsDisabled, _contexts.app.areAdsDisabled ? 1 : 0);
}

/// <summary>Restores the no-ads flag from the user data each time a save has been loaded.</summary>
public sealed class AdsDisabledUserDataLoadedSystem : ReactiveSystem<AppEntity>
{
    private readonly Contexts _contexts;

    public AdsDisabledUserDataLoadedSystem(Contexts contexts) : base(contexts.app)
    {
        _contexts = contexts;
    }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) =>
        context.CreateCollector(AppMatcher.CloudSaveLoaded.Added());

    protected override bool Filter(AppEntity entity) => entity.isCloudSaveLoaded;

    protected override void Execute(List<AppEntity> entities) =>
        _contexts.app.areAdsDisabled = BackendService.Instance.GetUserData()!.GetInt(AdsUserDataKeys.AreAdsDisabled) == 1;
}
