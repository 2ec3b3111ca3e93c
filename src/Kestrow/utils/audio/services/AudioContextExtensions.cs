/*
 * Plays sounds by creating pooled audio entities that carry a volume and a pitch. The overloads
 * that take a configuration all come down to the one that takes a clip and two numbers, and the
 * random ones draw from RandomService.View first.
 */
using Kestrow;
using Kestrow.App.Randomness;
using Kestrow.Views.Audio;
using Platform.Audio;
using Vexmoor.Utils.Audio.Configuration;

namespace Vexmoor.Utils.Audio.Services;

public static class AudioContextExtensions
{
    public static AudioEntity Play(this AudioContext context, AudioClip audioClip, float volume, float pitch)
    {
        // The entity comes with the clip; volume and pitch are put on it here, and it is returned
        // so that the caller can go on adjusting it.
        var entity = context.CreatePooledAudio(audioClip);
        entity.ReplaceVolume(volume);
        entity.ReplacePitch(pitch);
        return entity;
    }

    public static AudioEntity Play(this AudioContext context, SimpleSoundConfiguration configuration) =>
        context.Play(configuration.AudioClip!, configuration.Volume, configuration.Pitch);

    /// <summary>One of the configurations at random; with none, an empty entity that plays nothing.</summary>
    public static AudioEntity PlayRandom(this AudioContext context, IReadOnlyList<SimpleSoundConfiguration> configurations) =>
        configurations.Count == 0 ? context.CreateEntity() : context.Play(configurations[RandomService.View.Int(0, configurations.Count)]);

    /// <summary>
    /// The pitch is drawn anew at each call, so repeats of the same clip vary.
    /// </summary>
    public static AudioEntity PlayWithRandomPitch(this AudioContext context, PitchRangeSoundConfiguration configuration) =>
        context.Play(configuration.AudioClip!, configuration.Volume, RandomService.View.Float(configuration.MinPitch, configuration.MaxPitch));
}
