using Kestrow.UserData.Persisted;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Templates;
using Platform.Audio;
using Platform.Scene;
using Varnix;

namespace Kestrow.Views.Audio;

/// <summary>The mute setting: read from "Ostrane.Audio.Muted" at start, stored (1 or 0) whenever it changes.</summary>
public sealed class MutedUserDataSystem(Contexts contexts) : PersistedValueSystem<AudioEntity, bool>(contexts.audio,
    PersistedValue.Flag(PersistedStore.Preferences, Key),
    ContextValue.Flag(AudioMatcher.Muted, () => contexts.audio.isMuted, v => contexts.audio.isMuted = v))
{
    public const string Key = "Ostrane.Audio.Muted";
}

/// <summary>Mutes or unmutes the app and game sources with the setting; pooled sources are left alone.</summary>
public sealed class MuteAudioSystem : ReactiveSystem<AudioEntity>
{
    private readonly Contexts _contexts;

    public MuteAudioSystem(Contexts contexts) : base(contexts.audio)
    {
        _contexts = contexts;
    }

    protected override ICollector<AudioEntity> GetTrigger(IContext<AudioEntity> context) => context.CreateCollector(AudioMatcher.Muted.AddedOrRemoved());

    protected override void Execute(List<AudioEntity> entities)
    {
        var muted = _contexts.audio.isMuted;
        if (_contexts.audio.hasAppAudioSource) _contexts.audio.appAudioSource.Value.Mute = muted;
        if (_contexts.audio.hasGameAudioSource) _contexts.audio.gameAudioSource.Value.Mute = muted;
    }
}

/// <summary>Plays the music clip on its source, or stops the source when the clip is none.</summary>
public sealed class MusicSystem : ReactiveSystem<AudioEntity>
{
    public MusicSystem(Contexts contexts) : base(contexts.audio)
    {
    }

    protected override ICollector<AudioEntity> GetTrigger(IContext<AudioEntity> context) => context.CreateCollector(AudioMatcher.Music);

    protected override void Execute(List<AudioEntity> entities)
    {
        foreach (var entity in entities)
        {
            var source = entity.music.AudioSource;
            if (source is null) continue;
            if (entity.music.AudioClip is null)
            {
                source.Stop();
                continue;
            }
            source.Clip = entity.music.AudioClip;
            source.Loop = true;
            source.Play();
        }
    }
}

/// <summary>
/// Plays the frame's sound requests once each clip (a clip asked for several times in one frame plays on the first
/// request's source), at the request's volume, then sets the source's pitch. Nothing plays while muted. Creates the
/// pool of overlapping sources at start.
/// </summary>
public sealed class PlayAudioSystem : ReactiveSystem<AudioEntity>, IInitializeSystem
{
    private readonly Contexts _contexts;
    private readonly HashSet<AudioClip> _played = new();

    public PlayAudioSystem(Contexts contexts) : base(contexts.audio)
    {
        _contexts = contexts;
    }

    public void Initialize()
    {
        _contexts.audio.ReplaceAudioSourcePool(new ObjectPool<AudioSource>(CreatePooledSource));
    }

    protected override ICollector<AudioEntity> GetTrigger(IContext<AudioEntity> context) => context.CreateCollector(AudioMatcher.Audio);

    protected override bool Filter(AudioEntity entity) => base.Filter(entity) && !_contexts.audio.isMuted;

    protected override void Execute(List<AudioEntity> entities)
    {
        foreach (var entity in entities)
        {
            var clip = entity.audio.AudioClip;
            var source = entity.audio.AudioSource;
            if (clip is null || source is null || !_played.Add(clip)) continue;
            source.PlayOneShot(clip, entity.VolumeOrDefault(1f));
            source.Pitch = entity.PitchOrDefault(1f);
        }
        _played.Clear();
    }

    private AudioSource CreatePooledSource()
    {
        var reference = _contexts.config.hasGameConfig ? _contexts.config.gameConfig.value.PooledAudioSource : null;
        var key = reference?.Key is { Length: > 0 } configured ? configured : ViewTemplates.PooledAudioSource;
        return Assets.Instantiate<AudioSource>(false, key)
            ?? Assets.Instantiate<AudioSource>(false, ViewTemplates.PooledAudioSource)
            ?? throw new InvalidOperationException($"No pooled audio source template \"{key}\".");
    }
}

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
        foreach (var entity in _group.GetEntities(_buffer))
        {
            var source = entity.pooledAudioSource.Value;
            if (source.IsPlaying) continue;
            source.SceneObject.SetActive(false);
            _contexts.audio.audioSourcePool.Value.Push(source);
            entity.Destroy();
        }
    }
}
