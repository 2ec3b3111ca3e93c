using System.Globalization;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Persisted;
using Platform.Logging;
using Varnix;

namespace Kestrow.Services.Session;

/// <summary>
/// The persisted session state: the first-session marker, the last session start (decimal ticks) and the first
/// session's play time in the preferences store; the session count and the total play time in the user data.
/// </summary>
public static class SessionUserDataKeys
{
    public const string FirstSession = "Ostrane.Session.FirstSession";
    public const string LastSession = "Ostrane.Session.LastSession";
    public const string TotalLengthFirstSession = "Ostrane.Session.TotalLengthFirstSession";
    public const string TotalLength = "Ostrane.Session.TotalLength";
    public const string TotalSessions = "Ostrane.Session.TotalSessions";

    /// <summary>Only its presence counts: it is written (as 0) once the first session began.</summary>
    public static readonly PersistedValue<int> FirstSessionMarker = PersistedValue.Int(PersistedStore.Preferences, FirstSession);

    public static readonly PersistedValue<string> LastSessionTicks = PersistedValue.String(PersistedStore.Preferences, LastSession, "0");

    public static readonly PersistedValue<float> FirstSessionLength = PersistedValue.Float(PersistedStore.Preferences, TotalLengthFirstSession);

    public static readonly PersistedValue<float> Length = PersistedValue.Float(PersistedStore.UserData, TotalLength);

    public static readonly PersistedValue<int> Sessions = PersistedValue.Int(PersistedStore.UserData, TotalSessions);

    /// <summary>Writes both play times as they stand (they change in place between their replacements).</summary>
    public static void WriteLengths(Contexts contexts)
    {
        WriteLength(contexts);
        WriteFirstSessionLength(contexts);
    }

    /// <summary>The total play time, only once the user data is loaded: the 0 before never overwrites the stored time.</summary>
    public static void WriteLength(Contexts contexts)
    {
        if (contexts.app.isCloudSaveLoaded && contexts.app.hasTotalSessionLength) Length.Write(contexts.app.totalSessionLength.Value);
    }

    public static void WriteFirstSessionLength(Contexts contexts)
    {
        if (contexts.app.hasTotalSessionLengthFirstSession) FirstSessionLength.Write(contexts.app.totalSessionLengthFirstSession.Value);
    }
}

/// <summary>A run is the first session while the preferences store has no first-session marker; the marker is written at once.</summary>
public sealed class FirstSessionUserDataSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    public const string Key = SessionUserDataKeys.FirstSession;

    public void Initialize() => contexts.app.isFirstSession = !SessionUserDataKeys.FirstSessionMarker.TryRead(out _);

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.FirstSession.AddedOrRemoved());

    protected override void Execute(List<AppEntity> entities) => SessionUserDataKeys.FirstSessionMarker.Write(0);
}

/// <summary>Loads the start of the last session of the previous run and stores every session start as decimal ticks.</summary>
public sealed class LastSessionUserDataSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem, ITearDownSystem
{
    public const string Key = SessionUserDataKeys.LastSession;

    private static readonly Logger Logger = Log.For(nameof(LastSessionUserDataSystem));

    public void Initialize()
    {
        var text = SessionUserDataKeys.LastSessionTicks.Read();
        if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) || ticks > DateTime.MaxValue.Ticks)
        {
            // Only this system writes the key; anything else is damage, read as "no session before".
            Logger.Warn($"{Key} holds \"{(text.Length > 40 ? text[..40] + "…" : text)}\", not a tick count; the last session start is unknown.");
            ticks = 0;
        }
        contexts.app.ReplaceLastSessionStart(Platform.Core.StoredTime.FromTicks(ticks, DateTimeKind.Utc, Key));
    }

    public void TearDown()
    {
        if (contexts.app.hasSessionStart) Save();
    }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.SessionStart.Added());

    protected override void Execute(List<AppEntity> entities) => Save();

    private void Save() => SessionUserDataKeys.LastSessionTicks.Write(contexts.app.sessionStart.Value.Ticks.ToString(CultureInfo.InvariantCulture));
}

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

/// <summary>Writes the total play time into the user data on every replacement and at tear-down, once the user data is loaded.</summary>
public sealed class TotalSessionLengthUserDataSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), ITearDownSystem
{
    public const string Key = SessionUserDataKeys.TotalLength;

    public void TearDown() => SessionUserDataKeys.WriteLength(contexts);

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.TotalSessionLength.Added());

    protected override void Execute(List<AppEntity> entities) => SessionUserDataKeys.WriteLength(contexts);
}

/// <summary>The first session's play time, kept in the preferences store on every replacement and at tear-down.</summary>
public sealed class TotalSessionLengthFirstSessionUserDataSystem(Contexts contexts)
    : PersistedValueSystem<AppEntity, float>(contexts.app, SessionUserDataKeys.FirstSessionLength, LengthOf(contexts)), ITearDownSystem
{
    public const string Key = SessionUserDataKeys.TotalLengthFirstSession;

    public void TearDown() => SessionUserDataKeys.WriteFirstSessionLength(contexts);

    private static ContextValue<AppEntity, float> LengthOf(Contexts c) => ContextValue.Value<AppEntity, float>(AppMatcher.TotalSessionLengthFirstSession,
        c.app.TryGetTotalSessionLengthFirstSession, c.app.ReplaceTotalSessionLengthFirstSession);
}
