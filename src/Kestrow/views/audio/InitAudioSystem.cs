using Varnix;

/// <summary>Loads the app and game audio sources at initialisation.</summary>
public sealed class InitAudioSystem : IInitializeSystem
{
    public InitAudioSystem(Contexts contexts)
    {
    }

    public void Initialize()
    {
    }
}
