using System.Numerics;
using Kestrow;
using Kestrow.TrafficPuzzle;
using Platform.Core;
using Platform.Mathematics;
using Platform.Scene;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// Base of the board's piece views: linked to one board entity, standing on its cell and turned to its heading as
/// the entity's position and direction events tell, and playing animations that hold back the rules while they
/// run (through the entity's animation set, or a phase set directly). When its entity goes the view waits for the
/// entity's running animations (unless the destruction is immediate) and then cleans up: it ends every animation,
/// so that no blocker stays behind, and returns to its pool.
/// </summary>
public abstract class LevelElementView : TrafficPuzzleEntityView, IFrameUpdatable, ITrafficPuzzlePositionListener, ITrafficPuzzleDirectionListener
{
    /// <summary>The renderer layer of the board: only the mode's camera draws it.</summary>
    public const int Layer = 10;

    private readonly List<ViewAnimation> _animations = new();
    private IAnimation[] _closing = [];
    private bool _built;
    private ITrafficPuzzleConfig? _config;

    /// <summary>The mode's configuration, taken from the Config context on first use; none outside a visit.</summary>
    protected ITrafficPuzzleConfig? Config => _config ??= Contexts is { config.hasTrafficPuzzleConfig: true } c ? c.config.trafficPuzzle : null;

    protected Contexts? Contexts => _contexts;

    /// <summary>The linked board entity; none once the view is unlinked.</summary>
    protected TrafficPuzzleEntity? Entity { get; private set; }

    /// <summary>The local position of a board cell: x right, y up, the board's plane at z 0 (the camera looks along +z).</summary>
    public static Vector3 CellToLocal(Vector2Int cell) => new(cell.x, cell.y, 0);

    /// <summary>Where a piece on <paramref name="cell"/> stands.</summary>
    public static Vector3 ToViewPosition(Vector2Int cell) => CellToLocal(cell);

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
        // A view taken again from its pool stands as a new one would.
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        _closing = [];
        entity.AddTrafficPuzzlePositionListener(this);
        entity.AddTrafficPuzzleDirectionListener(this);
        OnLink(entity);
    }

    protected override void OnUnlink()
    {
        if (LinkedEntity is not { } entity) return;
        if (entity.hasTrafficPuzzlePositionListener) entity.RemoveTrafficPuzzlePositionListener(this);
        if (entity.hasTrafficPuzzleDirectionListener) entity.RemoveTrafficPuzzleDirectionListener(this);
        OnUnlink(entity);
    }

    public virtual void OnTrafficPuzzlePosition(TrafficPuzzleEntity entity, Vector2Int value) => SetPosition(value);

    public virtual void OnTrafficPuzzleDirection(TrafficPuzzleEntity entity, CardinalDirection value) => SetDirection(value);

    /// <summary>Stands the view on <paramref name="cell"/>.</summary>
    public virtual void SetPosition(Vector2Int cell) => Transform.LocalPosition = ToViewPosition(cell);

    /// <summary>Turns the view to <paramref name="direction"/> about the board's normal.</summary>
    public virtual void SetDirection(CardinalDirection direction) => Transform.LocalRotation = direction.ToRotationZ();

    public override void Unlink()
    {
        // What the entity still runs is what the release waits for: the set goes with the entity.
        _closing = LinkedEntity is { isEnabled: true, hasTrafficPuzzleAnimations: true } entity ? entity.trafficPuzzleAnimations.Value.ToArray() : [];
        base.Unlink();
        // The animations still playing no longer hold back the rules.
        if (LinkedEntity is { isEnabled: true, hasTrafficPuzzleAnimations: true } linked) linked.RemoveTrafficPuzzleAnimations();
        Entity = null;
        _linkedEntity = null;
    }

    /// <summary>Completes once every animation of the entity's set (as it stood at unlinking) has completed.</summary>
    public override Task WaitForCleanUp()
    {
        var closing = _closing;
        _closing = [];
        return closing.Length switch
        {
            0 => Task.CompletedTask,
            1 => closing[0].WaitForCompletion(),
            _ => Task.WhenAll(closing.Select(a => a.WaitForCompletion())),
        };
    }

    /// <summary>Ends every animation and returns the view to its pool.</summary>
    public override void CleanUp() => Kill();

    /// <summary>Takes a visual of <paramref name="template"/> from its pool as the view's child, first returning the one held.</summary>
    protected T TakeVisual<T>(ref T? held, IViewTemplate template) where T : GenericView
    {
        ReturnVisual(ref held);
        return held = Views.ViewObjectPool.GetViewFromObjectPool<T>(Contexts!, template, Transform);
    }

    /// <summary>Returns the held visual to its pool and forgets it.</summary>
    protected void ReturnVisual<T>(ref T? held) where T : GenericView
    {
        if (held is null) return;
        if (Contexts is { } contexts) Views.ViewObjectPool.PushViewToObjectPool(contexts, held);
        held = null;
    }

    /// <summary>Makes what the view keeps across uses (its collider), the first time it is used.</summary>
    protected abstract void Build();

    protected virtual void OnLink(TrafficPuzzleEntity entity)
    {
    }

    /// <summary>Takes the view's listeners off its entity.</summary>
    protected virtual void OnUnlink(TrafficPuzzleEntity entity)
    {
    }

    /// <summary>Ends every animation (their tokens go back) and returns the view to its pool.</summary>
    public void Kill()
    {
        foreach (var animation in _animations.ToArray()) animation.Finish(snap: false);
        _animations.Clear();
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

    /// <summary>
    /// Holds a phase set with the view as its token for the length of the animation; the token leaves when it ends
    /// or is killed. With <paramref name="hook"/> the animation also sits in the entity's animation set.
    /// </summary>
    protected ViewAnimation PlayHolding(PhaseSet set, float delay, float duration, Action<float> step, Action? end = null, bool hook = false)
    {
        set.Add(this);
        return Play(delay, duration, step, () =>
        {
            set.Remove(this);
            end?.Invoke();
        }, blockBoard: hook);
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
    }

    protected override void OnDestroyed()
    {
        foreach (var animation in _animations.ToArray()) animation.Finish(snap: false);
        _animations.Clear();
    }
}
