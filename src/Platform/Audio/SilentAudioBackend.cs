using Platform.Core;

namespace Platform.Audio;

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
