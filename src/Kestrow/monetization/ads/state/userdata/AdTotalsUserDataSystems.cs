using Varnix;

/// <summary>Writes the all-time interstitial count into the user data on every change.</summary>
public sealed class TotalInterstitialsUserDataSystem : ReactiveSystem<AppEntity>
{
    public TotalInterstitialsUserDataSystem(Contexts contexts) : base(contexts.app)
    {
    }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.TotalInterstitials);

    protected override bool Filter(AppEntity entity) => entity.hasTotalInterstitials;

    protected override void Execute(List<AppEntity> entities) =>
        BackendService.Instance.GetUserData()?.SetInt(AdsUserDataKeys.TotalInterstitials, entities[^1].totalInterstitials.Value);
}

/// <summary>Reloads the all-time interstitial count from the user data each time a save has been loaded.</summary>
public sealed class TotalInterstitialsUserDataLoadedSystem : ReactiveSystem<AppEntity>
{
    private readonly Contexts _contexts;

    public TotalInterstitialsUserDataLoadedSystem(Contexts contexts) : base(contexts.app)
    {
        _contexts = contexts;
    }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.CloudSaveLoaded.Added());

    protected override bool Filter(AppEntity entity) => entity.isCloudSaveLoaded;

    protected override void Execute(List<AppEntity> entities) =>
        _contexts.app.ReplaceTotalInterstitials(BackendService.Instance.GetUserData()!.GetInt(AdsUserDataKeys.TotalInterstitials));
}

/// <summary>Reads the first session's interstitial count from the preferences store at initialisation and writes every change back there.</summary>
public sealed class TotalInterstitialsFirstSessionUserDataSystem : ReactiveSystem<AppEntity>, IInitializeSystem
{
    private readonly Contexts _contexts;

    public TotalInterstitialsFirstSessionUserDataSystem(Contexts contexts) : base(contexts.app)
    {
        _contexts = contexts;
    }

    public void Initialize() =>
        _contexts.app.ReplaceTotalInterstitialsFirstSession(GamePreferences.Store.GetInt(AdsUserDataKeys.TotalInterstitialsFirstSession, 0));

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.TotalInterstitialsFirstSession);

    protected override bool Filter(AppEntity entity) => entity.hasTotalInterstitialsFirstSession;

    protected override void Execute(List<AppEntity> entities) =>
        GamePreferences.Store.SetInt(AdsUserDataKeys.TotalInterstitialsFirstSession, entities[^1].totalInterstitialsFirstSession.Value);
}

/// <summary>Writes the all-time rewarded-video count into the user data on every change.</summary>
public sealed class TotalRewardedVideosUserDataSystem : ReactiveSystem<AppEntity>
{
    public TotalRewardedVideosUserDataSystem(Contexts contexts) : base(contexts.app)
    {
    }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.TotalRewardedVideos);

    protected override bool Filter(AppEntity entity) => entity.hasTotalRewardedVideos;

    protected override void Execute(List<AppEntity> entities) =>
        BackendService.Instance.GetUserData()?.SetInt(AdsUserDataKeys.TotalRewardedVideos, entities[^1].totalRewardedVideos.Value);
}

/// <summary>Reloads the all-time rewarded-video count from the user data each time a save has been loaded.</summary>
public sealed class TotalRewardedVideosUserDataLoadedSystem : ReactiveSystem<AppEntity>
{
    private readonly Contexts _contexts;

    public TotalRewardedVideosUserDataLoadedSystem(Contexts contexts) : base(contexts.app)
    {
        _contexts = contexts;
    }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.CloudSaveLoaded.Added());

    protected override bool Filter(AppEntity entity) => entity.isCloudSaveLoaded;

    protected override void Execute(List<AppEntity> entities) =>
        _contexts.app.ReplaceTotalRewardedVideos(BackendService.Instance.GetUserData()!.GetInt(AdsUserDataKeys.TotalRewardedVideos));
}

/// <summary>Reads the first session's rewarded-video count from the preferences store at initialisation and writes every change back there.</summary>
public sealed class TotalRewardedVideosFirstSessionUserDataSystem : ReactiveSystem<AppEntity>, IInitializeSystem
{
    private readonly Contexts _contexts;

    public TotalRewardedVideosFirstSessionUserDataSystem(Contexts contexts) : base(contexts.app)
    {
        _contexts = contexts;
    }

    public void Initialize() =>
        _contexts.app.ReplaceTotalRewardedVideosFirstSession(GamePreferences.Store.GetInt(AdsUserDataKeys.TotalRewardedVideosFirstSession, 0));

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.TotalRewardedVideosFirstSession);

    protected override bool Filter(AppEntity entity) => entity.hasTotalRewardedVideosFirstSession;

    protected override void Execute(List<AppEntity> entities) =>
        GamePreferences.Store.SetInt(AdsUserDataKeys.TotalRewardedVideosFirstSession, entities[^1].totalRewardedVideosFirstSession.Value);
}
