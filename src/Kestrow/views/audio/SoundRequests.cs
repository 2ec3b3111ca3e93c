using Kestrow.Views.AssetCatalog;
using Platform.Audio;

namespace Kestrow.Views.Audio;

/// <summary>Shortcuts of the views: play a configured sound (by its reference) on the app source, optionally at a volume.</summary>
public static class SoundRequests
{
    public static void PlayAppSound(this Contexts contexts, AssetReference? sound, float volume = 1f)
    {
        if (Assets.LoadAudioClip(sound) is not { } clip) return;
        var request = contexts.audio.CreateAppAudio(clip);
        if (volume != 1f) request.AddVolume(volume);
    }

    public static void PlayGameSound(this Contexts contexts, AudioClip? clip, float volume = 1f)
    {
        if (clip is null) return;
        var request = contexts.audio.CreateGameAudio(clip);
        if (volume != 1f) request.AddVolume(volume);
    }
}
