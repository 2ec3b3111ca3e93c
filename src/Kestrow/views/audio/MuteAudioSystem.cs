using Varnix;

namespace Kestrow.Views.Audio;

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
