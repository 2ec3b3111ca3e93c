using Kestrow.UserData.Persisted;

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
