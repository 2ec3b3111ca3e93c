using Varnix;

namespace Kestrow;

/// <summary>The game's level feature: the level configuration, the level flow, level debug set-up and the session and end-of-content counters.</summary>
public sealed class LevelFeature : Feature
{
    public LevelFeature(Contexts contexts)
    {
    }
}
