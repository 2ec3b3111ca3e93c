using Kestrow.App;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Services.Session;

/// <summary>
/// Sessions: one starts when all services are initialised and again every time the app comes back from the
/// background (a minimised or unfocused window); each end is reported with its length. The count, the play time
/// and the first-session state persist.
/// </summary>
public sealed class SessionFeature : Feature
{
    public SessionFeature(Contexts contexts)
    {
        var unsaved = new UnsavedSessionCount();
        Add(new FirstSessionUserDataSystem(contexts));
        Add(new LastSessionUserDataSystem(contexts));
        Add(new TotalSessionsUserDataLoadedSystem(contexts, unsaved));
        Add(new TotalSessionsUserDataSystem(contexts, unsaved));
        Add(new TotalSessionLengthUserDataLoadedSystem(contexts));
        Add(new TotalSessionLengthUserDataSystem(contexts));
        Add(new TotalSessionLengthFirstSessionUserDataSystem(contexts));
        Add(new StartInitialSessionSystem(contexts));
        Add(new SessionSystem(contexts));
        Add(new TotalSessionsSystem(contexts, unsaved));
        Add(new TotalSessionLengthSystem(contexts));
    }
}

/// <summary>Starts the first session of the run once every service is initialised.</summary>
public sealed class StartInitialSessionSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.AllServicesInitialized.Added());

    protected override void Execute(List<AppEntity> entities)
    {
        contexts.app.ReplaceSessionStart(TimeService.Instance.UtcNow);
        Tracking.Instance?.TrackSessionStart();
    }
}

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

/// <summary>
/// Sessions counted but not yet written to the user data. The game switch reloads the user data in the frame the
/// first session starts, before that count could be written; the reload adds what is still unwritten to the
/// stored count, so the session is not lost.
/// </summary>
public sealed class UnsavedSessionCount
{
    public int Value;
}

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

/// <summary>
/// Adds each unpaused frame's time to the total play time (and to the first session's while it lasts). The values change
/// in place and are replaced, which writes them to their stores, each time another <see cref="SaveInterval"/> seconds
/// were played: a crash loses at most that much play time, and the frames between write nothing. The quit writes them
/// (the tear-downs of their user-data systems), and so does the frame that takes the app to the background: it writes
/// and saves them itself, since the replacement's writers would run only after the return. Every unpaused frame is
/// work: the time is read in place at any moment (the pause's save, the data export). The sum is kept in double
/// precision: a float sum of frame times stops growing once the total passes 2^19 seconds (a frame's time is then
/// below half a float step) and counts too fast in the doubling before.
/// </summary>
public sealed class TotalSessionLengthSystem(Contexts contexts) : IExecuteSystem
{
    public const int SaveInterval = 30;

    private bool _savedForPause;
    private double _total = double.NaN;

    public void Execute()
    {
        var app = contexts.app;
        if (!app.hasTotalSessionLength) return;
        if (app.isAppPaused)
        {
            if (_savedForPause) return;
            _savedForPause = true;
            SessionUserDataKeys.WriteLengths(contexts);
            GamePreferences.Save();
            return;
        }
        _savedForPause = false;
        // A stored time that is not the last one written here was set from elsewhere (the user data's load): it counts on.
        if ((float)_total != app.totalSessionLength.Value) _total = app.totalSessionLength.Value;
        var old = _total;
        var now = old + TimeService.Instance.DeltaTime;
        _total = now;
        var written = (float)now;
        if ((int)(old / SaveInterval) == (int)(now / SaveInterval))
        {
            app.totalSessionLength.Value = written;
            if (app.isFirstSession && app.hasTotalSessionLengthFirstSession) app.totalSessionLengthFirstSession.Value = written;
            return;
        }
        app.ReplaceTotalSessionLength(written);
        if (app.isFirstSession) app.ReplaceTotalSessionLengthFirstSession(written);
    }
}
