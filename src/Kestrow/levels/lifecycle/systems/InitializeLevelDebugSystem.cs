using Varnix;

namespace Kestrow.Levels.Lifecycle.Systems;

/// <summary>The level feature's hook for the level overlay; its set-up does nothing (the overlay is opened by the debug tools).</summary>
public sealed class InitializeLevelDebugSystem(Contexts contexts) : IInitializeSystem
{
    private readonly Contexts _contexts = contexts;

    public void Initialize()
    {
    }
}
