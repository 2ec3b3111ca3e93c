using Varnix;

/// <summary>
/// Reads the rewarded-videos switch from the preferences store at initialisation and writes every change back
/// there (not into the user data, so it is neither migrated nor part of a save).
/// </summary>
public sealed class RewardedVideosDisabledUserDataSystem : ReactiveSystem<AppEntity>, IInitializeSystem
{
    private readonly Contexts _contexts;

    public RewardedVideosDisabledUserDataSystem(Contexts contexts) : base(contexts.app)
    {
        _contexts = contexts;
    }

    public void Initialize() =>
        _contexts.app.areRewardedVideosDisabled = GamePreferences.Store.GetInt(AdsUserDataKeys.AreRewardedVideosDisabled, 0) == 1;

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) =>
        context.CreateCollector(AppMatcher.RewardedVideosDisabled.AddedOrRemoved());

    protected override bool Filter(AppEntity entity) => true;

    protected override void Execute(List<AppEntity> entities) =>
        GamePreferences.Store.SetInt(AdsUserDataKeys.AreRewardedVideosDisabled, _contexts.app.areRewardedVideosDisabled ? 1 : 0);
}
