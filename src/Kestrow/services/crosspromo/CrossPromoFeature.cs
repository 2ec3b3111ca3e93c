using Varnix;

/// <summary>Folder of the cross-promotion opening.</summary>
public sealed class CrossPromoFeature : Feature
{
    public CrossPromoFeature(Contexts contexts)
    {
    }
}
