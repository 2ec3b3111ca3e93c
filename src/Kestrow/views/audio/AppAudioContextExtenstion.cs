using Platform.Audio;

namespace Kestrow.Views.Audio;

/// <summary>A one-frame request to play an app (UI) sound on the app source.</summary>
public static class AppAudioContextExtenstion
{
    public static AudioEntity CreateAppAudio(this AudioContext context, AudioClip clip)
    {
        var entity = context.CreateEntity();
        entity.AddAudio(clip, context.AppAudioSourceOrDefault(null!));
        return entity;
    }
}
