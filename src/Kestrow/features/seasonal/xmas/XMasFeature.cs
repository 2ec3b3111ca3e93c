/*
 * Constructing this feature registers no systems, and the contexts go unused.
 */
using Varnix;

namespace XMas;

/// <summary>The Christmas event.</summary>
public sealed class XMasFeature : Feature
{
    public XMasFeature(Contexts contexts)
    {
    }
}
