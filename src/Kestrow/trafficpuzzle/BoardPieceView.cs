using System.Numerics;
using Kestrow;
using Platform.Core;
using Platform.Mathematics;
using Platform.Scene;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// Base of the board's piece views: linked to one board entity, placed on its cell, and playing animations that
/// hold back the rules while they run (through the entity's animation set, or a phase set directly). When its
/// entity goes the view waits for its closing animation (unless the destruction is immediate) and then cleans up:
/// it ends every animation, so that no blocker stays behind, and returns to its pool.
/// </summary>
public abstract class BoardPieceView : TrafficPuzzleEntityView, IFrameUpdatable
{
    /// <summary>The renderer layer of the board: only the mode's camera draws it.</summary>
    public const int Layer = 10;

    private readonly List<ViewAnimation> _animations = new();
    private TaskCompletionSource? _cleanUpWait;
    private bool _built;

    protected Contexts? Contexts => _contexts;

    /// <summary>The linked board entity; none once the view is unlinked.</summary>
    protected TrafficPuzzleEntity? Entity { get; private set; }

    /// <summary>The local position of a board cell: x right, y up, the board's plane at z 0 (the camera looks along +z).</summary>
    public static Vector3 CellToLocal(Vector2Int cell) => new(cell.x, cell.y, 0);

    public static Vector3 CellToLocal(Vector2 cell) => new(cell.X, cell.Y, 0);

    protected override void OnLink()
    {
        var entity = LinkedEntity!;
        Entity = entity;
        if (!_built)
        {
            Build();
            _built = true;
        }
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        if (entity.hasTrafficPuzzlePosition) Transform.LocalPosition = CellToLocal(entity.trafficPuzzlePosition.Value);
        OnLink(entity);
    }

    protected override void OnUnlink()
    {
        if (LinkedEntity is { } entity) OnUnlink(entity);
    }

    public override void Unlink()
    {
        base.Unlink();
        // The entity's set goes with it: the animations still playing no longer hold back the rules.
        if (LinkedEntity is { isEnabled: true, hasTrafficPuzzleAnimations: true } entity) entity.RemoveTrafficPuzzleAnimations();
        Entity = null;
        _linkedEntity = null;
    }

    /// <summary>Completes once the closing animation (if any) has played.</summary>
    public override Task WaitForCleanUp()
    {
        if (!HasClosingAnimation) return Task.CompletedTask;
        _cleanUpWait ??= new TaskCompletionSource();
        return _cleanUpWait.Task;
    }

    /// <summary>Ends every animation and returns the view to its pool.</summary>
    public override void CleanUp() => Kill();

    /// <summary>Makes the view's look once, the first time it is used.</summary>
    protected abstract void Build();

    protected virtual void OnLink(TrafficPuzzleEntity entity)
    {
    }

    /// <summary>Takes the view's listeners off its entity.</summary>
    protected virtual void OnUnlink(TrafficPuzzleEntity entity)
    {
    }

    /// <summary>True while a closing animation plays that should finish before the view returns to its pool.</summary>
    protected virtual bool HasClosingAnimation => _animations.Count > 0;

    /// <summary>Ends every animation (their tokens go back) and returns the view to its pool.</summary>
    public void Kill()
    {
        foreach (var animation in _animations.ToArray()) animation.Finish(snap: false);
        _animations.Clear();
        var wait = _cleanUpWait;
        _cleanUpWait = null;
        wait?.TrySetResult();
        if (Contexts is { } contexts) Views.ViewObjectPool.PushViewToObjectPool(contexts, this);
    }

    /// <summary>
    /// Plays an animation. With <paramref name="blockBoard"/> it sits in the entity's animation set while it runs,
    /// which holds back matching and everything after it.
    /// </summary>
    protected ViewAnimation Play(float delay, float duration, Action<float> step, Action? end = null, bool blockBoard = true)
    {
        var entity = Entity;
        ViewAnimation? animation = null;
        animation = new ViewAnimation(delay, duration, step, () =>
        {
            if (blockBoard && entity is not null) entity.RemoveAnimation(animation!);
            end?.Invoke();
        });
        if (blockBoard && entity is not null) entity.AddAnimation(animation);
        _animations.Add(animation);
        return animation;
    }

    /// <summary>Holds a phase set with a token for the length of the animation; the token leaves when it ends or is killed.</summary>
    protected ViewAnimation PlayHolding(PhaseSet set, float delay, float duration, Action<float> step, Action? end = null)
    {
        var token = new object();
        set.Add(token);
        return Play(delay, duration, step, () =>
        {
            set.Remove(token);
            end?.Invoke();
        }, blockBoard: false);
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_animations.Count == 0) return;
        var dt = time.DeltaTime;
        for (var i = 0; i < _animations.Count; i++)
        {
            if (!_animations[i].Advance(dt)) continue;
            _animations.RemoveAt(i);
            i--;
        }
        if (_animations.Count == 0 && _cleanUpWait is { } wait)
        {
            _cleanUpWait = null;
            wait.TrySetResult();
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var animation in _animations.ToArray()) animation.Finish(snap: false);
        _animations.Clear();
    }

    protected static float EaseOutCubic(float t) => 1 - (1 - t) * (1 - t) * (1 - t);

    protected static float EaseOutBack(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1;
        return 1 + c3 * MathF.Pow(t - 1, 3) + c1 * MathF.Pow(t - 1, 2);
    }
}
