using Kestrow.Views.Core;
using Platform.Tweens;

namespace Kestrow.Puzzle.Views;

/// <summary>
/// The exit booth's door: whenever the barrier opens for a car leaving the lot, the attendant's door swings open
/// about its hinge (out-back over 0.3 s), stays open a second and swings shut over 0.5 s; a new request restarts the
/// swing from where the door is. It hears the barrier's request without clearing it (the barrier does).
/// </summary>
public sealed class DoorView : EngineView, IAnyOpenBarrierListener
{
    /// <summary>How far the door swings open about the vertical axis, in degrees.</summary>
    public const float OpenAngle = -105;

    private GameEntity? _listener;
    private TweenHandle _doorTween;

    /// <summary>True from the door's first swing until it is shut again.</summary>
    public bool IsOpening => _doorTween.IsActive;

    protected override void OnAdded()
    {
        _listener = Contexts.sharedInstance.game.CreateEntity();
        _listener.AddAnyOpenBarrierListener(this);
    }

    public void OnAnyOpenBarrier(GameEntity entity)
    {
        // The road of the last level, parked in its pool, hears the request too.
        if (SceneObject.ActiveInHierarchy) OpenDoor();
    }

    public void OpenDoor()
    {
        _doorTween.Kill();
        _doorTween = BarrierView.Swing(Transform, Platform.Scene.Rotations.Euler(0, 0, OpenAngle));
    }

    protected override void OnDestroyed()
    {
        _doorTween.Kill();
        if (_listener is { isEnabled: true } listener) listener.Destroy();
        _listener = null;
    }
}
