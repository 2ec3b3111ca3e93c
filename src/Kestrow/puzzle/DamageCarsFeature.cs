using Varnix;

/// <summary>Cars with health.</summary>
public sealed class DamageCarsFeature : Feature
{
    public DamageCarsFeature(Contexts contexts)
    {
    }
}
