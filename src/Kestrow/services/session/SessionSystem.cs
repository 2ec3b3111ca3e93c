using Kestrow.App;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Services.Session;

/// <summary>
/// Ends the session when the app goes to the background and starts a new one when it comes back, unless an ad,
/// a cross-promotion or a purchase took it there. Each new start keeps the one before in <c>LastSessionStart</c>.
/// </summary>
public sealed class SessionSystem : ReactiveSystem<AppEntity>
{
    private readonly Contexts _contexts;

    public SessionSystem(Contexts contexts) : base(contexts.app)
    {
        _contexts = contexts;
        contexts.app.GetGroup(AppMatcher.SessionStart).OnEntityUpdated += (_, _, _, previous, _) =>
            _contexts.app.ReplaceLastSessionStart(((SessionStartComponent)previous).Value);
    }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.AppPaused.AddedOrRemoved());

    protected override bool Filter(AppEntity entity)
    {
        var app = _contexts.app;
        return app.hasSessionStart && !app.isShowingAd && !app.isShowingCrossPromo && !app.isPurchasing;
    }

    protected override void Execute(List<AppEntity> entities)
    {
        var app = _contexts.app;
        if (app.isAppPaused)
        {
            Tracking.Instance?.TrackSessionEnd(SessionTrackingExtension.WholeSeconds(TimeService.Instance.UtcNow - app.sessionStart.Value));
            return;
        }
        app.isFirstSession = false;
        app.ReplaceSessionStart(TimeService.Instance.UtcNow);
        Tracking.Instance?.TrackSessionStartFromAppResume();
    }
}
