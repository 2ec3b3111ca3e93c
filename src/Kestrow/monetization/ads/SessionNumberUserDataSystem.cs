using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Monetization.Ads;

/// <summary>
/// The session number continues one above the stored one at each launch (the first launch starts at the player's
/// session count) and is stored, and saved at once, whenever it changes.
/// </summary>
public sealed class SessionNumberUserDataSystem(Contexts contexts) : SessionBasedIntersReactiveSystem(contexts, OnSessionNumber(contexts)), IInitializeSystem
{
    public const string Key = "SessionBasedInters.SessionNumber";

    public void Initialize()
    {
        if (!Enabled) return;
        var store = GamePreferences.Store;
        var totalSessions = Contexts.app.TotalSessionsOrDefault(0);
        var stored = store.HasKey(Key) ? store.GetInt(Key, 0) : totalSessions - 1;
        Contexts.app.ReplaceSessionNumber(stored + 1);
    }

    protected override void Run()
    {
        var store = GamePreferences.Store;
        store.SetInt(Key, Contexts.app.sessionNumber.Value);
        store.Save();
    }
}
