using Varnix;

/// <summary>Moving obstacles and grannies.</summary>
public sealed class ObstacleFeature : Feature
{
    public ObstacleFeature(Contexts contexts)
    {
    }
}
