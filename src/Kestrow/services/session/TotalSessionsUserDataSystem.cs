using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Services.Session;

/// <summary>Writes the session count into the user data, only once it is loaded, so the 0 before never overwrites the stored count.</summary>
public sealed class TotalSessionsUserDataSystem(Contexts contexts, UnsavedSessionCount unsaved) : ReactiveSystem<AppEntity>(contexts.app)
{
    public const string Key = SessionUserDataKeys.TotalSessions;

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.TotalSessions.Added());

    protected override void Execute(List<AppEntity> entities)
    {
        if (!contexts.app.isCloudSaveLoaded || BackendService.Instance.GetUserData() is null) return;
        SessionUserDataKeys.Sessions.Write(contexts.app.totalSessions.Value);
        unsaved.Value = 0;
    }
}
