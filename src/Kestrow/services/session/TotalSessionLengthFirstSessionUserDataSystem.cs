using Kestrow.UserData.Persisted;
using Varnix;

namespace Kestrow.Services.Session;

/// <summary>The first session's play time, kept in the preferences store on every replacement and at tear-down.</summary>
public sealed class TotalSessionLengthFirstSessionUserDataSystem(Contexts contexts)
    : PersistedValueSystem<AppEntity, float>(contexts.app, SessionUserDataKeys.FirstSessionLength, LengthOf(contexts)), ITearDownSystem
{
    public const string Key = SessionUserDataKeys.TotalLengthFirstSession;

    public void TearDown() => SessionUserDataKeys.WriteFirstSessionLength(contexts);

    private static ContextValue<AppEntity, float> LengthOf(Contexts c) => ContextValue.Value<AppEntity, float>(AppMatcher.TotalSessionLengthFirstSession,
        c.app.TryGetTotalSessionLengthFirstSession, c.app.ReplaceTotalSessionLengthFirstSession);
}
