using Kestrow.Views.AssetCatalog;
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

/// <summary>A one-frame request to play a game sound on the game source.</summary>
public static class GameAudioContextExtenstion
{
    public static AudioEntity CreateGameAudio(this AudioContext context, AudioClip clip)
    {
        var entity = context.CreateEntity();
        entity.AddAudio(clip, context.GameAudioSourceOrDefault(null!));
        return entity;
    }
}

/// <summary>A one-frame request to play an overlapping sound on a source of its own, taken from the pool.</summary>
public static class PooledAudioContextExtenstion
{
    public static AudioEntity CreatePooledAudio(this AudioContext context, AudioClip clip) => context.CreatePooledAudio(clip, out _);

    public static AudioEntity CreatePooledAudio(this AudioContext context, AudioClip clip, out AudioSource source)
    {
        source = context.audioSourcePool.Value.Get();
        source.SceneObject.SetActive(true);
        context.CreateEntity().AddPooledAudioSource(source);
        var entity = context.CreateEntity();
        entity.AddAudio(clip, source);
        return entity;
    }
}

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
