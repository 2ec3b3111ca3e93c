using Varnix;

namespace Kestrow.App.Runtime;

/// <summary>An empty folder of the root list (entry 3).</summary>
public sealed class TimeFeature : Feature
{
    public TimeFeature(Contexts contexts)
    {
    }
}
