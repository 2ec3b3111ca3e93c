using Varnix;

/// <summary>Timed rescue levels.</summary>
public sealed class UnblockLevelFeature : Feature
{
    public UnblockLevelFeature(Contexts contexts)
    {
    }
}
