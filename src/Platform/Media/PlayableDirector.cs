/*
 * Runs a timeline as a small state machine: Play builds a fresh root playable, each frame update
 * advances it, and reaching the duration goes through the same Stop that callers use. Track
 * bindings are kept apart from the run and survive it.
 */
using Platform.Core;
using Platform.Scene;

namespace Platform.Media;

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
        // Replaying drops the old run without raising Stopped; time restarts at 0 and speed at 1.
        RootPlayables.Clear();
        RootPlayables.Add(new Playable { Duration = PlayableAsset.Duration });
        State = PlayState.Playing;
    }

    public void Stop()
    {
        if (State == PlayState.Paused) return;
        // State and list are reset before the event, so a handler may call Play again.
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
            // Capped at the duration: 0.9 + 0.2 at speed 1 with duration 1 gives 1, which counts
            // as ended.
            playable.Time = Math.Min(playable.Duration, playable.Time + time.DeltaTime * playable.Speed);
            ended &= playable.Time >= playable.Duration;
        }
        // Called after the loop because Stop clears the list being enumerated.
        if (ended) Stop();
    }
}
