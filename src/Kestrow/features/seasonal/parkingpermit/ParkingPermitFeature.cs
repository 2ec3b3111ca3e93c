using Varnix;

namespace Kestrow;

/// <summary>The parking permit pass.</summary>
public sealed class ParkingPermitFeature : Feature
{
    public ParkingPermitFeature(Contexts contexts)
    {
    }
}
