using Platform.Audio;

namespace Platform.Raylib;

/// <summary>Sound that goes, call by call, to a device found (or waited for) when the call is made.</summary>
internal abstract class DeferredAudio : IAudioBackend
{
    /// <summary>The device this call goes to.</summary>
    protected abstract IAudioBackend Device { get; }

    public bool IsAvailable => Device.IsAvailable;

    public double DspTime => Device.DspTime;

    public AudioVoice Play(AudioClip clip, float volume = 1f, float pitch = 1f, bool loop = false) => Device.Play(clip, volume, pitch, loop);

    public void Stop(AudioVoice voice) => Device.Stop(voice);

    public bool IsPlaying(AudioVoice voice) => Device.IsPlaying(voice);

    public void SetVolume(AudioVoice voice, float volume) => Device.SetVolume(voice, volume);

    public void SetPitch(AudioVoice voice, float pitch) => Device.SetPitch(voice, pitch);

    public void StopAll() => Device.StopAll();
}
