using Platform.Audio;

namespace Kestrow.Views.Audio;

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
