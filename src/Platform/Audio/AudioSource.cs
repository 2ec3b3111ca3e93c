using Platform.Scene;

namespace Platform.Audio;

/// <summary>
/// A sound player on a scene object: one main clip (<see cref="Play"/>, optionally looping, the music slot
/// of a source) and any number of overlapping one-shots. Mute silences both without stopping them.
/// </summary>
public sealed class AudioSource : SceneComponent
{
    private readonly IAudioBackend _backend;
    private readonly List<(AudioVoice Voice, float Scale)> _oneShots = new();
    private AudioVoice _main;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;

    public AudioSource(IAudioBackend backend)
    {
        _backend = backend ?? throw new ArgumentNullException(nameof(backend));
    }

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            _backend.SetPitch(_main, value);
            foreach (var (voice, _) in _oneShots) _backend.SetPitch(voice, value);
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolumes();
        }
    }

    /// <summary>True while the main clip or a one-shot still plays.</summary>
    public bool IsPlaying
    {
        get
        {
            if (_backend.IsPlaying(_main)) return true;
            DropFinishedOneShots();
            return _oneShots.Count > 0;
        }
    }

    /// <summary>(Re)starts the main clip; nothing when there is no clip.</summary>
    public void Play()
    {
        _backend.Stop(_main);
        _main = Clip is null ? AudioVoice.None : _backend.Play(Clip, EffectiveVolume(1f), _pitch, Loop);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        DropFinishedOneShots();
        var voice = _backend.Play(clip, EffectiveVolume(volumeScale), _pitch);
        if (voice.IsValid) _oneShots.Add((voice, volumeScale));
    }

    /// <summary>Stops the main clip and the one-shots.</summary>
    public void Stop()
    {
        _backend.Stop(_main);
        _main = AudioVoice.None;
        foreach (var (voice, _) in _oneShots) _backend.Stop(voice);
        _oneShots.Clear();
    }

    protected internal override void OnDeactivated() => Stop();

    protected internal override void OnDestroyed() => Stop();

    /// <summary>Forgets the one-shots that have ended, in place (a predicate reading the backend would be a new delegate each call).</summary>
    private void DropFinishedOneShots()
    {
        var kept = 0;
        for (var i = 0; i < _oneShots.Count; i++)
        {
            if (_backend.IsPlaying(_oneShots[i].Voice)) _oneShots[kept++] = _oneShots[i];
        }
        _oneShots.RemoveRange(kept, _oneShots.Count - kept);
    }

    private float EffectiveVolume(float scale) => _mute ? 0f : Math.Clamp(_volume * scale, 0f, 1f);

    private void ApplyVolumes()
    {
        _backend.SetVolume(_main, EffectiveVolume(1f));
        foreach (var (voice, scale) in _oneShots) _backend.SetVolume(voice, EffectiveVolume(scale));
    }
}
