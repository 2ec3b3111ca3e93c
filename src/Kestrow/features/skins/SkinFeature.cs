using Varnix;

namespace Kestrow;

/// <summary>The game's skin feature: the skin configurations and the skin systems.</summary>
public sealed class SkinFeature : Feature
{
    public SkinFeature(Contexts contexts)
    {
    }
}
