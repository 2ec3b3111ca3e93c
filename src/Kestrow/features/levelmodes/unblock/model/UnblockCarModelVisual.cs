using System.Numerics;
using Kestrow.Puzzle.Views;
using Kestrow.Views.Listeners;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Features.LevelModes.Unblock.Model;

/// <summary>
/// The rescue car's model: a man stands in the open roof hatch and yells at the player (his bubble hangs from
/// <see cref="BubbleAnchor"/>) until the first move of the level; then he ducks into the car, the hatch closes
/// and he is gone for the rest of the level.
/// </summary>
public sealed class UnblockCarModelVisual : CarModelVisual, IAnyChallengeFirstMoveListener, IFrameUpdatable
{
    /// <summary>From the duck to the hatch starting to close, and the closing itself, in seconds.</summary>
    public const float HideDelay = 0.5f;
    public const float RoofDuration = 0.5f;

    public Transform? yellingManTransform;
    public Transform? roofTransform;
    public YellingManAnimator? yellingManAnimator;
    public Transform? bubbleAnchor;

    private GameEntity? _listener;
    private Sequence? _hideSequence;
    private bool _started;
    private bool _yellingManHidden;

    public Transform? BubbleAnchor => bubbleAnchor;

    public bool YellingManHidden => _yellingManHidden;

    /// <summary>The first frame the model is in the lot: the man turns to the camera and starts yelling.</summary>
    public void FrameUpdate(FrameTime time)
    {
        if (_started) return;
        _started = true;
        Begin(Contexts.sharedInstance);
    }

    public void Begin(Contexts contexts)
    {
        _started = true;
        _listener ??= contexts.game.CreateListenerEntity(this);
        _listener.AddAnyChallengeFirstMoveListener(this);
        if (yellingManTransform is null || _yellingManHidden) return;
        // A model built after the first move (the lot rebuilt mid-level) has nobody left on the roof.
        if (contexts.game.isChallengeFirstMove)
        {
            _yellingManHidden = true;
            if (roofTransform is not null) roofTransform.LocalPosition = roofTransform.LocalPosition with { Z = 0 };
            return;
        }
        var camera = contexts.game.hasCamera ? contexts.game.camera.Value.Transform.Position : yellingManTransform.Position + new Vector3(0, 10, 0);
        FaceToward(new Vector3(camera.X, camera.Y, 0));
        yellingManTransform.SceneObject.SetActive(true);
    }

    /// <summary>Turns the man about the car's up axis to face <paramref name="worldPoint"/>, standing upright whatever the car's heading.</summary>
    public void FaceToward(Vector3 worldPoint)
    {
        if (yellingManTransform is not { Parent: { } parent } man) return;
        var world = worldPoint - man.Position;
        var local = Vector3.Transform(world, Quaternion.Inverse(parent.Rotation));
        local.Z = 0;
        if (local.LengthSquared() < 1e-6f) return;
        man.LocalRotation = Rotations.LookRotation(local, -Vector3.UnitZ);
    }

    /// <summary>The first move only: he ducks, the hatch closes after a moment and he is taken away.</summary>
    public void OnAnyChallengeFirstMove(GameEntity entity)
    {
        if (_yellingManHidden) return;
        _yellingManHidden = true;
        yellingManAnimator?.SetTrigger(YellingManAnimator.Hide);
        _hideSequence?.Kill();
        _hideSequence = TweenManager.Default.Sequence();
        _hideSequence.AppendInterval(HideDelay);
        // The lot's up is -z: the hatch comes down along its local z to rest on the roof.
        if (roofTransform is { } roof) _hideSequence.Append(roof.DOLocalMove(roof.LocalPosition with { Z = 0 }, RoofDuration));
        _hideSequence.AppendCallback(() =>
        {
            if (yellingManTransform is { SceneObject.IsDestroyed: false } man) man.SceneObject.SetActive(false);
        });
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _listener?.DestroyListenerEntity(this);
        _listener = null;
        _hideSequence?.Kill();
        _hideSequence = null;
    }
}
