using System.Numerics;
using Kestrow.Views.Core;
using Platform.Tweens;

namespace Kestrow.Puzzle.Views;

/// <summary>
/// The exit barrier: on every <c>OpenBarrier</c> request it swings up (out-back over 0.3 s), waits a second and
/// swings back over 0.5 s; a new request restarts the swing from where it is.
/// </summary>
public sealed class BarrierView : EngineView, IAnyOpenBarrierListener
{
    private Contexts? _shared;
    private GameEntity? _listener;
    private TweenHandle _barrierTween;

    protected override void OnAdded()
    {
        _shared = Contexts.sharedInstance;
        _listener = _shared.game.CreateEntity();
        _listener.AddAnyOpenBarrierListener(this);
    }

    public void OnAnyOpenBarrier(GameEntity entity)
    {
        if (_shared is not null) _shared.game.isOpenBarrier = false;
        // The road of the last level, parked in its pool, hears the request too.
        if (!SceneObject.ActiveInHierarchy) return;
        _barrierTween.Kill();
        _barrierTween = Swing(Transform, Platform.Scene.Rotations.Euler(70, 0, 0));
    }

    /// <summary>
    /// Turns <paramref name="transform"/> to <paramref name="open"/> (out-back over 0.3 s), holds a second and turns it
    /// back over 0.5 s. Every car that leaves swings a barrier or a door: the tweens go back to the pool once it is over.
    /// </summary>
    public static TweenHandle Swing(Platform.Scene.Transform transform, Quaternion open)
    {
        var tweens = TweenManager.Default;
        using var reusing = tweens.Reusing();
        var sequence = tweens.Sequence();
        sequence.Append(transform.DOLocalRotateQuaternion(open, 0.3f, tweens).SetEase(Ease.OutBack));
        sequence.AppendInterval(1f);
        sequence.Append(transform.DOLocalRotateQuaternion(Quaternion.Identity, 0.5f, tweens));
        return sequence.Recyclable();
    }

    protected override void OnDestroyed()
    {
        _barrierTween.Kill();
        if (_listener is { isEnabled: true } listener) listener.Destroy();
        _listener = null;
    }
}
