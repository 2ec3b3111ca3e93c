using Platform.Media;
using Platform.Scene;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>A particle effect that goes back to its pool once its particle system has stopped.</summary>
public class ParticleEffectView : BoardEffectView
{
    private ParticleSystem? _system;

    /// <summary>The system whose stop ends the effect: the one on the view's own object.</summary>
    public ParticleSystem? System => _system ??= SceneObject.GetComponent<ParticleSystem>();

    protected override void OnActivated()
    {
        if (System is not { } system) return;
        system.StopAction = ParticleSystemStopAction.Callback;
        system.Stopped -= OnStopped;
        system.Stopped += OnStopped;
    }

    protected override void OnDestroyed()
    {
        if (_system is not null) _system.Stopped -= OnStopped;
    }

    private void OnStopped(ParticleSystem system) => ReturnToPool();
}
