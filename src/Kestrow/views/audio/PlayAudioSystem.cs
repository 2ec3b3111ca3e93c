using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Templates;
using Platform.Audio;
using Platform.Scene;
using Varnix;

namespace Kestrow.Views.Audio;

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
