using Varnix;

namespace Kestrow.Services.Session;

/// <summary>A run is the first session while the preferences store has no first-session marker; the marker is written at once.</summary>
public sealed class FirstSessionUserDataSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    public const string Key = SessionUserDataKeys.FirstSession;

    public void Initialize() => contexts.app.isFirstSession = !SessionUserDataKeys.FirstSessionMarker.TryRead(out _);

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.FirstSession.AddedOrRemoved());

    protected override void Execute(List<AppEntity> entities) => SessionUserDataKeys.FirstSessionMarker.Write(0);
}
