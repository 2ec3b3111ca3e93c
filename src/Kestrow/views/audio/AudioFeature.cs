using Varnix;

/// <summary>Folder of mute, music, sound playback and audio-source pooling.</summary>
public sealed class AudioFeature : Feature
{
    public AudioFeature(Contexts contexts)
    {
    }
}
