using Varnix;

/// <summary>Creates the native UI service at initialisation.</summary>
public sealed class InitNativeUiSystem : IInitializeSystem
{
    public InitNativeUiSystem(Contexts contexts)
    {
    }

    public void Initialize()
    {
    }
}
