using Platform.Audio;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// Clips played through Raylib's audio device. Each clip is uploaded once as a sound; each voice plays an alias
/// of it, so one clip can overlap itself. Looping voices restart when they run out (checked every frame).
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    private readonly Dictionary<int, (Sound Alias, bool Loop)> _voices = new();
    private readonly List<int> _finished = new();
    private int _nextVoice = 1;

    private RaylibAudio()
    {
    }

    /// <summary>Opens the device; without one, the silent backend (which logs the missing device once).</summary>
    public static IAudioBackend Open()
    {
        AlsaErrorSilencer.Install();
        Rl.InitAudioDevice();
        if (Rl.IsAudioDeviceReady()) return new RaylibAudio();
        return SilentAudioBackend.ForMissingDevice("the audio device could not be opened", Rl.GetTime);
    }

    public bool IsAvailable => true;

    public double DspTime => Rl.GetTime();

    public AudioVoice Play(AudioClip clip, float volume = 1f, float pitch = 1f, bool loop = false)
    {
        if (clip.FrameCount == 0) return AudioVoice.None;
        var alias = Rl.LoadSoundAlias(SoundOf(clip));
        Rl.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        Rl.SetSoundPitch(alias, pitch);
        Rl.PlaySound(alias);
        var id = _nextVoice++;
        _voices[id] = (alias, loop);
        return new AudioVoice(id);
    }

    public void Stop(AudioVoice voice)
    {
        if (!_voices.Remove(voice.Id, out var playing)) return;
        Rl.StopSound(playing.Alias);
        Rl.UnloadSoundAlias(playing.Alias);
    }

    public bool IsPlaying(AudioVoice voice) => _voices.TryGetValue(voice.Id, out var playing) && (playing.Loop || Rl.IsSoundPlaying(playing.Alias));

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (_voices.TryGetValue(voice.Id, out var playing)) Rl.SetSoundVolume(playing.Alias, Math.Clamp(volume, 0f, 1f));
    }

    public void SetPitch(AudioVoice voice, float pitch)
    {
        if (_voices.TryGetValue(voice.Id, out var playing)) Rl.SetSoundPitch(playing.Alias, pitch);
    }

    public void StopAll()
    {
        foreach (var id in _voices.Keys.ToArray()) Stop(new AudioVoice(id));
    }

    /// <summary>Restarts looping voices that ran out and releases finished ones.</summary>
    public void Update()
    {
        _finished.Clear();
        foreach (var (id, (alias, loop)) in _voices)
        {
            if (Rl.IsSoundPlaying(alias)) continue;
            if (loop) Rl.PlaySound(alias);
            else _finished.Add(id);
        }
        foreach (var id in _finished) Stop(new AudioVoice(id));
    }

    public void Dispose()
    {
        StopAll();
        foreach (var sound in _sounds.Values) Rl.UnloadSound(sound);
        _sounds.Clear();
        Rl.CloseAudioDevice();
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        var samples = clip.Samples;
        var data = (float*)Rl.MemAlloc((uint)(samples.Length * sizeof(float)));
        samples.CopyTo(new Span<float>(data, samples.Length));
        var wave = new Wave
        {
            // The binding calls it a sample count; the library reads it as frames per channel.
            SampleCount = (uint)clip.FrameCount,
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 32,
            Channels = (uint)clip.Channels,
            Data = data,
        };
        sound = Rl.LoadSoundFromWave(wave);
        Rl.UnloadWave(wave);
        _sounds[clip] = sound;
        return sound;
    }
}
