/*
 * Contract for fire-and-forget sounds: no method returns a handle, and volume and pitch come
 * either as numbers or from a configuration.
 */
using Platform.Audio;
using Vexmoor.Utils.Audio.Configuration;

namespace Vexmoor.Utils.Audio.Services;

public interface IAudioService
{
    void Play(AudioClip audioClip, float volume, float pitch);
    void Play(SimpleSoundConfiguration simpleSoundConfiguration);
    void PlayRandom(IReadOnlyList<SimpleSoundConfiguration> configurations);
    void PlayWithRandomPitch(PitchRangeSoundConfiguration pitchRangeSoundConfiguration);
}
