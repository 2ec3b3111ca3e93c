using Varnix;

namespace Kestrow.Levels.Lifecycle.Systems;

/// <summary>The level feature's debug hook; this build has no level debug tools.</summary>
public sealed class InitializeLevelDebugSystem : IInitializeSystem
{
    public void Initialize()
    {
    }
}
