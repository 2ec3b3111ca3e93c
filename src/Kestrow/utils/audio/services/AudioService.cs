using Kestrow;
using Platform.Audio;
using Vexmoor.Utils.Audio.Configuration;

namespace Vexmoor.Utils.Audio.Services;

/// <summary>Sounds as pooled Audio entities, which the game's audio systems play.</summary>
public sealed class AudioService(AudioContext audioContext) : IAudioService
{
    public void Play(AudioClip audioClip, float volume, float pitch) => audioContext.Play(audioClip, volume, pitch);
    public void Play(SimpleSoundConfiguration simpleSoundConfiguration) => audioContext.Play(simpleSoundConfiguration);
    public void PlayRandom(IReadOnlyList<SimpleSoundConfiguration> configurations) => audioContext.PlayRandom(configurations);
    public void PlayWithRandomPitch(PitchRangeSoundConfiguration pitchRangeSoundConfiguration) => audioContext.PlayWithRandomPitch(pitchRangeSoundConfiguration);
}
