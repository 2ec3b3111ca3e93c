using Varnix;

namespace Kestrow.Services.Session;

/// <summary>Counts one session for every frame in which a session started.</summary>
public sealed class TotalSessionsSystem(Contexts contexts, UnsavedSessionCount unsaved) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.SessionStart.Added());

    protected override void Execute(List<AppEntity> entities)
    {
        contexts.app.ReplaceTotalSessions(contexts.app.totalSessions.Value + 1);
        unsaved.Value++;
    }
}
