using Platform.Core;
using Platform.Scene;

namespace Platform.World;

/// <summary>
/// The world's contact pass: once a frame, while any receiver listens, every box collider on a listening object is
/// tested for overlap against every other active box collider (oriented boxes, separating axes), and the changes
/// against the last frame are reported. Without a listener the pass does nothing at all.
/// </summary>
public sealed class PhysicsContacts
{
    /// <summary>Order of the pass among the late hooks: after the game's update and tweens moved things, before the cameras.</summary>
    public const int ContactOrder = 850;

    private readonly SceneManager _scenes;
    private readonly List<IPhysicsContactReceiver> _receivers = new();
    private readonly List<BoxCollider> _colliders = new();
    private Dictionary<(BoxCollider Own, BoxCollider Other), Collision> _touching = new();
    private Dictionary<(BoxCollider Own, BoxCollider Other), Collision> _next = new();
    private readonly List<((BoxCollider Own, BoxCollider Other) Pair, Collision Collision)> _ended = new();

    internal PhysicsContacts(GameHost host)
    {
        _scenes = host.Scenes;
        host.Hooks.Register(FrameStage.Late, ContactOrder, "World contacts", _ => Step());
    }

    /// <summary>The contact pass of <paramref name="host"/>.</summary>
    public static PhysicsContacts For(GameHost host) => WorldModule.For(host).Contacts;

    public int ReceiverCount => _receivers.Count;

    /// <summary>Starts reporting the contacts of the receiver's object (once per receiver).</summary>
    public void Add(IPhysicsContactReceiver receiver)
    {
        if (!_receivers.Contains(receiver)) _receivers.Add(receiver);
    }

    /// <summary>Stops reporting to the receiver; contacts it had end without an exit call.</summary>
    public void Remove(IPhysicsContactReceiver receiver)
    {
        if (!_receivers.Remove(receiver)) return;
        _ended.Clear();
        foreach (var (pair, collision) in _touching)
        {
            if (ReferenceEquals(pair.Own.SceneObject, (receiver as SceneComponent)?.SceneObject)) _ended.Add((pair, collision));
        }
        foreach (var (pair, _) in _ended) _touching.Remove(pair);
        _ended.Clear();
    }

    /// <summary>One pass: enter for new overlaps, stay for lasting ones, exit for those gone (also when a box went inactive).</summary>
    public void Step()
    {
        if (_receivers.Count == 0 && _touching.Count == 0) return;
        _colliders.Clear();
        SceneWalk.Collect(_scenes, SceneKind.Collider, _colliders);
        _next.Clear();
        foreach (var receiver in _receivers)
        {
            if (receiver is not SceneComponent { IsActive: true } component) continue;
            foreach (var own in _colliders)
            {
                if (!ReferenceEquals(own.SceneObject, component.SceneObject)) continue;
                var ownBox = own.WorldBox;
                foreach (var other in _colliders)
                {
                    if (ReferenceEquals(other.SceneObject, own.SceneObject) || !ownBox.Intersects(other.WorldBox)) continue;
                    var pair = (own, other);
                    if (_next.ContainsKey(pair)) continue;
                    var entered = !_touching.Remove(pair, out var collision);
                    collision ??= new Collision(other);
                    collision.Point = (ownBox.Center + other.WorldBox.Center) * 0.5f;
                    _next.Add(pair, collision);
                    Report(receiver, own, collision, entered ? Phase.Enter : Phase.Stay);
                }
            }
        }
        // What is left of the last frame's contacts ended.
        foreach (var (pair, collision) in _touching)
        {
            foreach (var receiver in _receivers)
            {
                if (receiver is SceneComponent component && ReferenceEquals(component.SceneObject, pair.Own.SceneObject)) Report(receiver, pair.Own, collision, Phase.Exit);
            }
        }
        (_touching, _next) = (_next, _touching);
        _next.Clear();
    }

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    private static void Report(IPhysicsContactReceiver receiver, BoxCollider own, Collision collision, Phase phase)
    {
        if (own.IsTrigger || collision.Collider.IsTrigger)
        {
            switch (phase)
            {
                case Phase.Enter: receiver.OnTriggerEnter(collision.Collider); break;
                case Phase.Stay: receiver.OnTriggerStay(collision.Collider); break;
                default: receiver.OnTriggerExit(collision.Collider); break;
            }
            return;
        }
        switch (phase)
        {
            case Phase.Enter: receiver.OnCollisionEnter(collision); break;
            case Phase.Stay: receiver.OnCollisionStay(collision); break;
            default: receiver.OnCollisionExit(collision); break;
        }
    }
}
