using Varnix;

/// <summary>Restores the pre-tracking-permission user flag at initialisation.</summary>
public sealed class PreAttUserDataSystem : IInitializeSystem
{
    public PreAttUserDataSystem(Contexts contexts)
    {
    }

    public void Initialize()
    {
    }
}
