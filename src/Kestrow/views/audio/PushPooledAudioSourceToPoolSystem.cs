/*
 * Polls the entities that CreatePooledAudio makes to track borrowed sources. It must run after
 * PlayAudioSystem, as AudioFeature orders it, or a new source would be returned before its sound
 * starts.
 */
using Varnix;

namespace Kestrow.Views.Audio;

/// <summary>Returns every pooled source that has stopped playing to the pool and ends its entity.</summary>
public sealed class PushPooledAudioSourceToPoolSystem : IExecuteSystem, IIdleSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<AudioEntity> _group;
    private readonly List<AudioEntity> _buffer = new();

    public IWakeSignal WakeSignal => _group;

    public bool IsIdle => _group.count == 0;

    public PushPooledAudioSourceToPoolSystem(Contexts contexts)
    {
        _contexts = contexts;
        _group = contexts.audio.GetGroup(AudioMatcher.PooledAudioSource);
    }

    public void Execute()
    {
        if (!_contexts.audio.hasAudioSourcePool) return;
        // Walks the buffer because Destroy takes entities out of the group during the loop.
        foreach (var entity in _group.GetEntities(_buffer))
        {
            var source = entity.pooledAudioSource.Value;
            if (source.IsPlaying) continue;
            // Undoes the SetActive(true) done when the source was taken.
            source.SceneObject.SetActive(false);
            _contexts.audio.audioSourcePool.Value.Push(source);
            entity.Destroy();
        }
    }
}
