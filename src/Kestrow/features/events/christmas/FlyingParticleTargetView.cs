using System.Numerics;
using Kestrow;
using Kestrow.UserData.Currency;
using Kestrow.Views.Listeners;
using Platform.Scene;

namespace XMas;

/// <summary>Where the particles of <see cref="Type"/> fly: this object, while it is shown, through a listener entity of its own.</summary>
public abstract class FlyingParticleTargetView : SceneComponent
{
    private GameEntity? _listener;

    protected abstract FlyingParticleType Type { get; }

    public Vector2 GetPosition() => UiPoint.Center(SceneObject);

    protected override void OnActivated()
    {
        _listener ??= Contexts.sharedInstance.game.CreateListenerEntity(this);
        if (!_listener.hasTargetFlyingParticles) _listener.AddTargetFlyingParticles(Type, GetPosition);
    }

    protected override void OnDeactivated()
    {
        if (_listener is { isEnabled: true, hasTargetFlyingParticles: true }) _listener.RemoveTargetFlyingParticles();
    }

    protected override void OnDestroyed()
    {
        _listener?.DestroyListenerEntity(this);
        _listener = null;
    }
}
