using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Services.Session;

/// <summary>
/// The session count is 0 until the user data is loaded, then the stored count, again after every load, plus the
/// sessions counted since the last write (which could not be written while the data was not loaded).
/// </summary>
public sealed class TotalSessionsUserDataLoadedSystem(Contexts contexts, UnsavedSessionCount unsaved) : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    public void Initialize() => contexts.app.ReplaceTotalSessions(0);

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.CloudSaveLoaded.Added());

    protected override void Execute(List<AppEntity> entities)
    {
        if (BackendService.Instance.GetUserData() is null) return;
        contexts.app.ReplaceTotalSessions(SessionUserDataKeys.Sessions.Read() + unsaved.Value);
        unsaved.Value = 0;
    }
}
