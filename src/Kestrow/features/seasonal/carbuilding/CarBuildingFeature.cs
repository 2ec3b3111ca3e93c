/*
 * Adds no systems: the constructor takes the contexts and leaves them unused.
 */
using Varnix;

/// <summary>The car-building event.</summary>
public sealed class CarBuildingFeature : Feature
{
    public CarBuildingFeature(Contexts contexts)
    {
    }
}
