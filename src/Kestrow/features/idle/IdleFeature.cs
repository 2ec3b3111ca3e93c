using Varnix;

namespace Kestrow;

/// <summary>The game's idle island feature: the idle configuration and the idle systems.</summary>
public sealed class IdleFeature : Feature
{
    public IdleFeature(Contexts contexts)
    {
    }
}
