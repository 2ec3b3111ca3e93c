/*
 * Registers the system that opens the cross-promotion popup, using the contexts passed in.
 */
using Varnix;

namespace Kestrow.Services.CrossPromo;

/// <summary>Folder of the cross-promotion opening.</summary>
public sealed class CrossPromoFeature : Feature
{
    public CrossPromoFeature(Contexts contexts)
    {
        Add(new OpenCrossPromoSystem(contexts));
    }
}
