using Varnix;

/// <summary>Persists the selected UI theme.</summary>
public sealed class ThemeUserDataSystem : ISystem
{
    public ThemeUserDataSystem(Contexts contexts)
    {
    }
}
