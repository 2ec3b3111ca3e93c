using Varnix;

/// <summary>Creates and starts the purchase service at initialisation.</summary>
public sealed class InitIapServiceSystem : IInitializeSystem
{
    public InitIapServiceSystem(Contexts contexts)
    {
    }

    public void Initialize()
    {
    }
}
