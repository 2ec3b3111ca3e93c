using Kestrow.Puzzle.Views;
using Kestrow.Views.Core;
using Platform.Media;
using Platform.Tweens;

namespace Kestrow.Features.LevelModes.Unblock.Views;

/// <summary>
/// The exit booth's door: whenever the barrier opens for a car leaving the lot, the door's animator is sent to its
/// "OpenDoor" state, in which the attendant's door swings open about its hinge (out-back over 0.3 s), stays open a
/// second and swings shut over 0.5 s before the animator goes back to rest; a new request restarts the swing from
/// where the door is. It hears the barrier's request without clearing it (the barrier does).
/// </summary>
public sealed class DoorView : EngineView, IAnyOpenBarrierListener
{
    /// <summary>The animator state the door plays when it opens.</summary>
    public const string OpenDoorState = "OpenDoor";

    /// <summary>The door's resting state.</summary>
    public const string ClosedState = "Closed";

    /// <summary>How long the door's opening plays: the swing open, the hold and the swing shut.</summary>
    public const float OpenDoorLength = 1.8f;

    /// <summary>How far the door swings open about the vertical axis, in degrees.</summary>
    public const float OpenAngle = -105;

    private static readonly int OpenDoor = Animator.StringToHash(OpenDoorState);

    public Animator? DoorAnimator;

    private GameEntity? _listener;
    private TweenHandle _doorTween;

    /// <summary>True from the door's first swing until it is shut again.</summary>
    public bool IsOpening => _doorTween.IsActive;

    /// <summary>The door listens from the time it is made, as views do (they hear no activation).</summary>
    protected override void OnAdded()
    {
        _listener = Contexts.sharedInstance.game.CreateEntity();
        _listener.AddAnyOpenBarrierListener(this);
    }

    public void OnAnyOpenBarrier(GameEntity entity)
    {
        // The road of the last level, parked in its pool, hears the request too.
        if (SceneObject.ActiveInHierarchy) OpenDoorNow();
    }

    private void OpenDoorNow()
    {
        DoorAnimator?.Play(OpenDoor);
        _doorTween.Kill();
        _doorTween = BarrierView.Swing(Transform, Platform.Scene.Rotations.Euler(0, 0, OpenAngle));
    }

    protected override void OnDestroyed()
    {
        _doorTween.Kill();
        if (_listener is { isEnabled: true } listener) listener.isDestroyed = true;
        _listener = null;
    }

    /// <summary>The door's animator: at rest in "Closed", "OpenDoor" for the swing and back to rest.</summary>
    public static Animator AddAnimator(Platform.Scene.SceneObject door)
    {
        var animator = door.AddComponent<Animator>();
        animator.AddState(new AnimationClip(ClosedState, 0));
        animator.AddState(new AnimationClip(OpenDoorState, OpenDoorLength), ClosedState);
        // At rest from the start: its layer is made here, not at the first car that leaves.
        animator.Play(Animator.StringToHash(ClosedState));
        return animator;
    }
}
