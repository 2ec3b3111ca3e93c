using Varnix;

/// <summary>Creates one App entity per UI theme at initialisation.</summary>
public sealed class InitThemesSystem : IInitializeSystem
{
    public InitThemesSystem(Contexts contexts)
    {
    }

    public void Initialize()
    {
    }
}
