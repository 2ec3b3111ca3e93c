using Platform.Core;
using Varnix;

namespace Kestrow.App.Runtime;

/// <summary>Sets the engine's target frame rate from the app configuration (entry 10 of the root list).</summary>
public sealed class TargetFrameRateSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        if (GameHost.Current is { } host) host.TargetFrameRate = contexts.config.app.TargetFrameRate;
    }
}
