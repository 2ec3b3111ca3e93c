using Varnix;

/// <summary>Multi-stage time trials.</summary>
public sealed class TimeTrialsFeature : Feature
{
    public TimeTrialsFeature(Contexts contexts)
    {
    }
}
