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
