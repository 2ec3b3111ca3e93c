using Varnix;

namespace Kestrow.UserData.Backend;

/// <summary>
/// Second system of the root list: flushes the preferences store at most once per frame, when the user data
/// was written, or when other code wrote straight into the store since the last flush. The pause frame runs
/// it too, so nothing written before the app goes to the background is lost.
/// </summary>
public sealed class BackendSystem : IExecuteSystem
{
    public BackendSystem(Contexts contexts)
    {
    }

    public void Execute()
    {
        BackendService.Instance.Update();
        GamePreferences.SaveIfChanged();
    }
}
