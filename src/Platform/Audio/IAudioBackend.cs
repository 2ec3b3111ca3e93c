using Platform.Core;

namespace Platform.Audio;

/// <summary>A playing sound of a backend; <see cref="None"/> when nothing plays (no device, muted, invalid clip).</summary>
public readonly record struct AudioVoice(int Id)
{
    public static AudioVoice None => default;

    public bool IsValid => Id != 0;
}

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

/// <summary>Audio for the headless backend and for machines without a device: plays nothing, keeps the clock.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private static readonly Platform.Logging.Logger Logger = Logging.Log.For<SilentAudioBackend>();
    private static readonly ProcessStatic<int> MissingDeviceLogged = ProcessState.Static(typeof(SilentAudioBackend), 0, nameof(MissingDeviceLogged));
    private readonly Func<double>? _clock;

    /// <param name="clock">Source of <see cref="DspTime"/>; none keeps it at 0.</param>
    public SilentAudioBackend(Func<double>? clock = null)
    {
        _clock = clock;
    }

    /// <summary>The silent fallback when the audio device could not be opened; logs the reason once per process.</summary>
    public static SilentAudioBackend ForMissingDevice(string reason, Func<double>? clock = null)
    {
        if (Interlocked.Exchange(ref MissingDeviceLogged.Box().Value, 1) == 0)
            Logger.Warn($"No audio device ({reason}); sound is off.");
        return new SilentAudioBackend(clock);
    }

    public bool IsAvailable => false;

    public double DspTime => _clock?.Invoke() ?? 0;

    public AudioVoice Play(AudioClip clip, float volume = 1f, float pitch = 1f, bool loop = false) => AudioVoice.None;

    public void Stop(AudioVoice voice) { }

    public bool IsPlaying(AudioVoice voice) => false;

    public void SetVolume(AudioVoice voice, float volume) { }

    public void SetPitch(AudioVoice voice, float pitch) { }

    public void StopAll() { }
}
