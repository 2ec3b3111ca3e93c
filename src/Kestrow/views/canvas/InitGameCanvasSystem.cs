using Varnix;

/// <summary>Creates the game canvas entity at initialisation.</summary>
public sealed class InitGameCanvasSystem : IInitializeSystem
{
    public InitGameCanvasSystem(Contexts contexts)
    {
    }

    public void Initialize()
    {
    }
}
