using Varnix;

/// <summary>Session-based interstitials.</summary>
public sealed class SessionBasedIntersFeature : Feature
{
    public SessionBasedIntersFeature(Contexts contexts)
    {
    }
}
