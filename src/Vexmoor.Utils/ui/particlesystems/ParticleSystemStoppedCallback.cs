using Platform.Media;
using Platform.Scene;

namespace Vexmoor.Utils.ParticleSystems;

/// <summary>Reports the stop of a particle effect as an event any code can hear; without an effect it never reports.</summary>
public sealed class ParticleSystemStoppedCallback : SceneComponent
{
    private ParticleSystem? _subscribed;

    public ParticleSystem? System;

    public event Action<ParticleSystem>? OnStopped;

    protected override void OnActivated() => Hook();

    protected override void OnDestroyed()
    {
        if (_subscribed is not null) _subscribed.Stopped -= OnParticleSystemStopped;
    }

    /// <summary>Takes the effect of the same object when none is set and asks it to report its stop here.</summary>
    public void Hook()
    {
        System ??= SceneObject.GetComponent<ParticleSystem>();
        if (System is null || ReferenceEquals(System, _subscribed)) return;
        if (_subscribed is not null) _subscribed.Stopped -= OnParticleSystemStopped;
        System.StopAction = ParticleSystemStopAction.Callback;
        System.Stopped += OnParticleSystemStopped;
        _subscribed = System;
    }

    private void OnParticleSystemStopped(ParticleSystem system)
    {
        if (System is not null) OnStopped?.Invoke(System);
    }
}
