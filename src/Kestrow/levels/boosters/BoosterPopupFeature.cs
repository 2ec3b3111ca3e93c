using Varnix;

/// <summary>Pre-level boosters.</summary>
public sealed class BoosterPopupFeature : Feature
{
    public BoosterPopupFeature(Contexts contexts)
    {
    }
}
