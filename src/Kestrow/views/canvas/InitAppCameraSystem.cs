using Varnix;

/// <summary>Creates the app camera at initialisation.</summary>
public sealed class InitAppCameraSystem : IInitializeSystem
{
    public InitAppCameraSystem(Contexts contexts)
    {
    }

    public void Initialize()
    {
    }
}
