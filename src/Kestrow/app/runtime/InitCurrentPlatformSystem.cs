using Varnix;

namespace Kestrow.App.Runtime;

/// <summary>
/// Records the platform (entry 1 of the root list). The desktop build ships the Android configuration, so it
/// reports the Android record: not the editor, Android, not iOS.
/// </summary>
public sealed class InitCurrentPlatformSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() => contexts.app.ReplaceCurrentPlatformData(new CurrentPlatformData(false, true, false));
}
