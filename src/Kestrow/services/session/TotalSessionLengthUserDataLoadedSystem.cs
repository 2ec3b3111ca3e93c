using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Services.Session;

/// <summary>The total play time is 0 until the user data is loaded, then the stored time; time counted before loading is dropped.</summary>
public sealed class TotalSessionLengthUserDataLoadedSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    public void Initialize() => contexts.app.ReplaceTotalSessionLength(0f);

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.CloudSaveLoaded.Added());

    protected override void Execute(List<AppEntity> entities)
    {
        if (BackendService.Instance.GetUserData() is not null) contexts.app.ReplaceTotalSessionLength(SessionUserDataKeys.Length.Read());
    }
}
