/*
 * Reacts to entities whose Music component was set, and drives the source that the component
 * itself carries, looping its clip.
 */
using Varnix;

namespace Kestrow.Views.Audio;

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
            // The clip is not compared with the one already set, so a repeated trigger for the
            // same music calls Play again.
            source.Clip = entity.music.AudioClip;
            source.Loop = true;
            source.Play();
        }
    }
}
