using Varnix;

/// <summary>Creates the app canvas entities at initialisation.</summary>
public sealed class InitAppCanvasSystem : IInitializeSystem
{
    public InitAppCanvasSystem(Contexts contexts)
    {
    }

    public void Initialize()
    {
    }
}
