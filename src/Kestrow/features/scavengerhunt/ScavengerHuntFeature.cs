using Varnix;

/// <summary>The scavenger-hunt event.</summary>
public sealed class ScavengerHuntFeature : Feature
{
    public ScavengerHuntFeature(Contexts contexts)
    {
    }
}
