using Platform.Core;
using Platform.Scene;

namespace Platform.Media;

// The engine layer's media components: each plays over time in the frame update of its scene object (so only
// while the object is active in a loaded scene), and the game polls or listens to them.

/// <summary>What a particle effect does when it has stopped.</summary>
public enum ParticleSystemStopAction
{
    None = 0,

    /// <summary>Reports the stop through <see cref="ParticleSystem.Stopped"/>.</summary>
    Callback = 3,
}

/// <summary>
/// A particle effect that plays for <see cref="Duration"/> seconds (for ever when <see cref="Loop"/>). With the stop
/// action <see cref="ParticleSystemStopAction.Callback"/> its end, or a <see cref="Stop"/> while it plays, is reported
/// through <see cref="Stopped"/>.
/// </summary>
public sealed class ParticleSystem : SceneComponent, IFrameUpdatable
{
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Whether the effect starts by itself when its object becomes active.</summary>
    public bool PlayOnAwake { get; set; }

    public ParticleSystemStopAction StopAction { get; set; }

    /// <summary>The effect stopped, with the callback stop action.</summary>
    public event Action<ParticleSystem>? Stopped;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since the effect started.</summary>
    public float Time { get; private set; }

    /// <summary>Starts the effect, and the effects on descendant objects when <paramref name="withChildren"/>.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, effect =>
    {
        effect.Time = 0;
        effect.IsPlaying = true;
    });

    public void Stop(bool withChildren = true) => ForEach(withChildren, effect => effect.Halt());

    protected internal override void OnActivated()
    {
        if (PlayOnAwake && !IsPlaying) Play(withChildren: false);
    }

    void IFrameUpdatable.FrameUpdate(FrameTime time)
    {
        if (!IsPlaying) return;
        Time += time.DeltaTime;
        if (!Loop && Time >= Duration) Halt();
    }

    private void Halt()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        if (StopAction == ParticleSystemStopAction.Callback) Stopped?.Invoke(this);
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }
        foreach (var effect in SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true)) action(effect);
    }
}

/// <summary>A clip of an <see cref="Animation"/> or a state of an <see cref="Animator"/>: a name and a length in seconds.</summary>
public sealed record AnimationClip(string Name, float Length);

/// <summary>A component that plays one clip at a time, from its start.</summary>
public sealed class Animation : SceneComponent, IFrameUpdatable
{
    private AnimationClip? _playing;
    private float _time;

    /// <summary>The clip <see cref="Play()"/> plays.</summary>
    public AnimationClip? Clip { get; set; }

    public bool IsPlaying => _playing is not null;

    /// <summary>Plays the default clip; false, playing nothing, when there is none.</summary>
    public bool Play()
    {
        if (Clip is null) return false;
        _playing = Clip;
        _time = 0;
        return true;
    }

    public void Stop() => _playing = null;

    void IFrameUpdatable.FrameUpdate(FrameTime time)
    {
        if (_playing is null) return;
        _time += time.DeltaTime;
        if (_time >= _playing.Length) _playing = null;
    }
}

/// <summary>
/// A state machine of named states per layer: a state plays for its clip's length and then moves to its exit state
/// (by default the layer's default state).
/// </summary>
public sealed class Animator : SceneComponent, IFrameUpdatable
{
    private readonly Dictionary<int, (AnimationClip Clip, int? Exit)> _states = new();
    private readonly Dictionary<int, (int State, float Time)> _layers = new();
    private readonly Dictionary<int, int> _pending = new();

    /// <summary>The hash of a state name, as the state queries take it.</summary>
    public static int StringToHash(string name)
    {
        var hash = 17;
        foreach (var c in name) hash = unchecked(hash * 31 + c);
        return hash;
    }

    /// <summary>Adds a state; <paramref name="exitState"/> follows when it has played (none: it holds).</summary>
    public void AddState(AnimationClip clip, string? exitState = null) =>
        _states[StringToHash(clip.Name)] = (clip, exitState is null ? null : StringToHash(exitState));

    /// <summary>Plays the state on the layer from the next frame; an unknown state is ignored.</summary>
    public void Play(int stateNameHash, int layer = 0)
    {
        if (_states.ContainsKey(stateNameHash)) _pending[layer] = stateNameHash;
    }

    /// <summary>The short-name hash of the state the layer is in (0 before any).</summary>
    public int GetCurrentStateShortNameHash(int layer) => _layers.TryGetValue(layer, out var current) ? current.State : 0;

    void IFrameUpdatable.FrameUpdate(FrameTime time)
    {
        foreach (var (layer, state) in _pending) _layers[layer] = (state, 0);
        _pending.Clear();
        foreach (var layer in _layers.Keys.ToArray())
        {
            var (state, elapsed) = _layers[layer];
            elapsed += time.DeltaTime;
            var (clip, exit) = _states[state];
            _layers[layer] = elapsed >= clip.Length && exit is { } next ? (next, 0) : (state, elapsed);
        }
    }
}

/// <summary>A timeline: its tracks and how long it runs.</summary>
public sealed class PlayableAsset(string name, double duration)
{
    public string Name { get; } = name;

    public double Duration { get; } = duration;

    public List<TrackAsset> Tracks { get; } = new();
}

/// <summary>A track of a timeline, bound per director to a scene object or component.</summary>
public sealed class TrackAsset(string name)
{
    public string Name { get; } = name;
}

/// <summary>A running instance of a timeline: its time, duration and speed.</summary>
public sealed class Playable
{
    public double Time { get; set; }

    public double Duration { get; set; }

    public double Speed { get; set; } = 1;
}

public enum PlayState
{
    Paused,
    Playing,
    Delayed,
}

/// <summary>Plays a timeline: its root playable advances by the frame time times its speed, and stops at the end.</summary>
public sealed class PlayableDirector : SceneComponent, IFrameUpdatable
{
    private readonly Dictionary<TrackAsset, object> _bindings = new();

    public PlayableAsset? PlayableAsset { get; set; }

    public PlayState State { get; private set; } = PlayState.Paused;

    /// <summary>The root playables of the running graph (one per played timeline).</summary>
    public List<Playable> RootPlayables { get; } = new();

    public event Action<PlayableDirector>? Stopped;

    public void Play(PlayableAsset asset)
    {
        PlayableAsset = asset;
        Play();
    }

    public void Play()
    {
        if (PlayableAsset is null) return;
        RootPlayables.Clear();
        RootPlayables.Add(new Playable { Duration = PlayableAsset.Duration });
        State = PlayState.Playing;
    }

    public void Stop()
    {
        if (State == PlayState.Paused) return;
        State = PlayState.Paused;
        RootPlayables.Clear();
        Stopped?.Invoke(this);
    }

    public void SetGenericBinding(TrackAsset track, object? binding)
    {
        if (binding is null) _bindings.Remove(track);
        else _bindings[track] = binding;
    }

    public object? GetGenericBinding(TrackAsset track) => _bindings.GetValueOrDefault(track);

    void IFrameUpdatable.FrameUpdate(FrameTime time)
    {
        if (State != PlayState.Playing) return;
        var ended = true;
        foreach (var playable in RootPlayables)
        {
            playable.Time = Math.Min(playable.Duration, playable.Time + time.DeltaTime * playable.Speed);
            ended &= playable.Time >= playable.Duration;
        }
        if (ended) Stop();
    }
}

/// <summary>A video source that must be prepared before it plays; preparing takes <see cref="PrepareFrames"/> frames or fails.</summary>
public sealed class VideoPlayer : SceneComponent, IFrameUpdatable
{
    private int _preparing = -1;

    /// <summary>The video's location; none makes preparation fail.</summary>
    public string? Url { get; set; }

    public int PrepareFrames { get; set; } = 1;

    public bool IsPrepared { get; private set; }

    public event Action<VideoPlayer>? PrepareCompleted;

    public event Action<VideoPlayer, string>? ErrorReceived;

    public void Prepare()
    {
        if (!IsPrepared && _preparing < 0) _preparing = 0;
    }

    void IFrameUpdatable.FrameUpdate(FrameTime time)
    {
        if (_preparing < 0 || ++_preparing < PrepareFrames) return;
        _preparing = -1;
        if (string.IsNullOrEmpty(Url))
        {
            ErrorReceived?.Invoke(this, "The video has no location.");
            return;
        }
        IsPrepared = true;
        PrepareCompleted?.Invoke(this);
    }
}
