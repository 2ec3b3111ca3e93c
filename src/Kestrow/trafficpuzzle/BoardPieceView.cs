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
/// entity goes the view plays its closing animation (unless the destruction is immediate) and then returns to
/// its pool; a killed view ends every animation, so that no blocker stays behind.
/// </summary>
public abstract class BoardPieceView : SceneComponent, IGenericView, IFrameUpdatable
{
    /// <summary>The renderer layer of the board: only the mode's camera draws it.</summary>
    public const int Layer = 10;

    private readonly List<ViewAnimation> _animations = new();
    private bool _closing;
    private bool _built;

    protected Contexts? Contexts { get; private set; }

    protected TrafficPuzzleEntity? Entity { get; private set; }

    /// <summary>The local position of a board cell: x right, y up, the board's plane at z 0 (the camera looks along +z).</summary>
    public static Vector3 CellToLocal(Vector2Int cell) => new(cell.x, cell.y, 0);

    public static Vector3 CellToLocal(Vector2 cell) => new(cell.X, cell.Y, 0);

    public void Link(Contexts contexts, TrafficPuzzleEntity entity)
    {
        Contexts = contexts;
        Entity = entity;
        _closing = false;
        if (!_built)
        {
            Build();
            _built = true;
        }
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        if (entity.hasTrafficPuzzlePosition) Transform.LocalPosition = CellToLocal(entity.trafficPuzzlePosition.Value);
        entity.OnBeforeDestroyEntity += OnBeforeDestroy;
        OnLink(entity);
    }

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

    private void OnBeforeDestroy(bool immediate)
    {
        var entity = Entity;
        if (entity is null) return;
        OnUnlink(entity);
        ForgetEntityAnimations(entity);
        Entity = null;
        if (immediate || !HasClosingAnimation) Kill();
        else _closing = true;
    }

    /// <summary>Ends every animation (their tokens go back) and returns the view to its pool.</summary>
    public void Kill()
    {
        foreach (var animation in _animations.ToArray()) animation.Finish(snap: false);
        _animations.Clear();
        _closing = false;
        if (Contexts is { } contexts) BoardViews.Release(contexts, this);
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
            if (blockBoard && entity is not null && entity.isEnabled && entity.hasTrafficPuzzleAnimations) RemoveFromSet(entity, animation!);
            end?.Invoke();
        });
        if (blockBoard && entity is not null)
        {
            if (entity.hasTrafficPuzzleAnimations)
            {
                var set = entity.trafficPuzzleAnimations.Value;
                set.Add(animation);
                entity.ReplaceTrafficPuzzleAnimations(set);
            }
            else
            {
                entity.AddTrafficPuzzleAnimations(new HashSet<IAnimation> { animation });
            }
        }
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

    private static void RemoveFromSet(TrafficPuzzleEntity entity, IAnimation animation)
    {
        var set = entity.trafficPuzzleAnimations.Value;
        if (!set.Remove(animation)) return;
        if (set.Count == 0) entity.RemoveTrafficPuzzleAnimations();
        else entity.ReplaceTrafficPuzzleAnimations(set);
    }

    private static void ForgetEntityAnimations(TrafficPuzzleEntity entity)
    {
        if (entity.hasTrafficPuzzleAnimations) entity.RemoveTrafficPuzzleAnimations();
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
        if (_closing && _animations.Count == 0) Kill();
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
