using Platform.Core;
using Platform.Scene;

namespace Platform.Media;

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
