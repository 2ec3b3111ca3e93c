using Varnix;

/// <summary>Creates the store-page service at initialisation.</summary>
public sealed class InitAppStoreSystem : IInitializeSystem
{
    public InitAppStoreSystem(Contexts contexts)
    {
    }

    public void Initialize()
    {
    }
}
