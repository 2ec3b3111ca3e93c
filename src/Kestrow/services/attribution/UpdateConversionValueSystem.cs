using Varnix;

/// <summary>Updates the attribution conversion value from the lifetime-value prediction.</summary>
public sealed class UpdateConversionValueSystem : ISystem
{
    public UpdateConversionValueSystem(Contexts contexts)
    {
    }
}
