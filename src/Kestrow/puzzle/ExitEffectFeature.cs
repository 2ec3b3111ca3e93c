using Varnix;

/// <summary>Exit effects.</summary>
public sealed class ExitEffectFeature : Feature
{
    public ExitEffectFeature(Contexts contexts)
    {
    }
}
