/*
 * Publishes a screen target for star particles on a listener entity that lives from OnAdded to
 * OnDestroyed, while activation and deactivation only add and remove the target component on it.
 */
using System.Numerics;
using Kestrow.UserData.Currency;
using Kestrow.Views.Listeners;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Puzzle.StarBar.Views;

/// <summary>Where the star bar's particles fly: this object's place on screen, while it is shown.</summary>
public sealed class StarBarTargetView : SceneComponent
{
    private GameEntity? _listener;

    protected override void OnAdded() => _listener = Contexts.sharedInstance.game.CreateListenerEntity(this);

    protected override void OnActivated()
    {
        // Position is passed as a method, so the place is worked out when it is called, not fixed
        // at activation.
        if (_listener is { isEnabled: true, hasTargetFlyingParticles: false }) _listener.AddTargetFlyingParticles(FlyingParticleTypeCollection.StarBar, Position);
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

    private Vector2 Position()
    {
        // The rectangle's centre: X 100 with width 40 gives 120.
        var rect = SceneObject.RectTransform().ScreenRect;
        return new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
    }
}
