/*
 * Forwards each request to the extension methods of the audio context and lets go of the entity
 * they return, so callers get no handle on a sound once it is started.
 */
using Kestrow;
using Platform.Audio;
using Vexmoor.Utils.Audio.Configuration;

namespace Vexmoor.Utils.Audio.Services;

/// <summary>Sounds as pooled Audio entities, which the game's audio systems play.</summary>
public sealed class AudioService(AudioContext audioContext) : IAudioService
{
    private readonly AudioContext _audioContext = audioContext;

    public void Play(AudioClip audioClip, float volume, float pitch) => _audioContext.Play(audioClip, volume, pitch);
    public void Play(SimpleSoundConfiguration simpleSoundConfiguration) => _audioContext.Play(simpleSoundConfiguration);
    /// <summary>
    /// An empty list is allowed and plays nothing.
    /// </summary>
    public void PlayRandom(IReadOnlyList<SimpleSoundConfiguration> configurations) => _audioContext.PlayRandom(configurations);
    public void PlayWithRandomPitch(PitchRangeSoundConfiguration pitchRangeSoundConfiguration) => _audioContext.PlayWithRandomPitch(pitchRangeSoundConfiguration);
}
