/*
 * Accepts each sound request and does nothing, for callers that need an audio service but should
 * stay silent.
 */
using Platform.Audio;
using Vexmoor.Utils.Audio.Configuration;

namespace Vexmoor.Utils.Audio.Services;

public sealed class NopAudioService : IAudioService
{
    /// <summary>
    /// Holds no state, so one instance can be shared.
    /// </summary>
    public static readonly NopAudioService Instance = new();

    public void Play(AudioClip audioClip, float volume, float pitch) { }
    public void Play(SimpleSoundConfiguration simpleSoundConfiguration) { }
    public void PlayRandom(IReadOnlyList<SimpleSoundConfiguration> configurations) { }
    public void PlayWithRandomPitch(PitchRangeSoundConfiguration pitchRangeSoundConfiguration) { }
}
