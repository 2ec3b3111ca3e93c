namespace Platform.Audio;

/// <summary>Sound output of a backend. Implementations never throw for a missing device: they go silent.</summary>
public interface IAudioBackend
{
    bool IsAvailable { get; }
}

/// <summary>Audio for the headless backend and for machines without a device.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsAvailable => false;
}
