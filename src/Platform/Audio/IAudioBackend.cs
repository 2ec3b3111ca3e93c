
namespace Platform.Audio;

/// <summary>
/// Sound output of a backend: clips played as voices with volume, pitch and looping. Implementations never
/// throw for a missing device: they go silent and return <see cref="AudioVoice.None"/>.
/// </summary>
public interface IAudioBackend
{
    bool IsAvailable { get; }

    /// <summary>The audio clock in seconds (the beat clocks read it).</summary>
    double DspTime { get; }

    /// <summary>Starts <paramref name="clip"/>; volume 0..1, pitch 1 = original speed.</summary>
    AudioVoice Play(AudioClip clip, float volume = 1f, float pitch = 1f, bool loop = false);

    void Stop(AudioVoice voice);

    bool IsPlaying(AudioVoice voice);

    void SetVolume(AudioVoice voice, float volume);

    void SetPitch(AudioVoice voice, float pitch);

    void StopAll();
}
