using Varnix;

namespace Kestrow.Views.Audio;

/// <summary>
/// Sound: the stored mute setting, muting the long-lived sources, the music slot, playing the frame's requests and
/// returning finished pooled sources. Runs after the event systems, so every request of the frame plays in it.
/// </summary>
public sealed class AudioFeature : Feature
{
    public AudioFeature(Contexts contexts)
    {
        Add(new MutedUserDataSystem(contexts));
        Add(new MuteAudioSystem(contexts));
        Add(new MusicSystem(contexts));
        Add(new PlayAudioSystem(contexts));
        Add(new PushPooledAudioSourceToPoolSystem(contexts));
    }
}
