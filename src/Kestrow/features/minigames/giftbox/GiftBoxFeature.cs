using Varnix;

/// <summary>Gift boxes.</summary>
public sealed class GiftBoxFeature : Feature
{
    public GiftBoxFeature(Contexts contexts)
    {
    }
}
