using Varnix;

/// <summary>Boss levels.</summary>
public sealed class BossLevelFeature : Feature
{
    public BossLevelFeature(Contexts contexts)
    {
    }
}
