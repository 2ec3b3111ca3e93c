/*
 * Bridges the world's contact reporting to events on one scene object. Activation registers the
 * component with the contacts of the current host, and deactivation or destruction takes it out
 * again. In between, a call to one of the public contact methods goes straight to the matching
 * delegate field and so to its subscribers. The events share two helpers that swap those fields
 * atomically.
 */
using Platform.Core;
using Platform.Scene;
using Platform.World;
using Vexmoor.Utils.Delegates.Generics;

namespace Vexmoor.Utils.EngineCallbacks.Physics;

/// <summary>
/// Relays the contact and trigger calls the engine makes on its own object as events anyone can subscribe to, with
/// itself as sender. It asks the world for its object's contacts only while active. The engine's contacts are
/// those of box colliders. The 2D events are the relay's interface for 2D bodies: the engine has none yet, so
/// nothing raises them.
/// </summary>
public sealed class PhysicsCallbacks : SceneComponent, IPhysicsContactReceiver
{
    /// <summary>
    /// Each field is null while it has no subscribers, and the relay methods then do nothing.
    /// </summary>
    private GenericEvent<PhysicsCallbacks, Collision>? _collisionEnter, _collisionStay, _collisionExit;
    private GenericEvent<PhysicsCallbacks, Collision2D>? _collisionEnter2D, _collisionStay2D, _collisionExit2D;
    private GenericEvent<PhysicsCallbacks, BoxCollider>? _triggerEnter, _triggerStay, _triggerExit;
    private GenericEvent<PhysicsCallbacks, PolygonCollider2D>? _triggerEnter2D, _triggerStay2D, _triggerExit2D;
    /// <summary>
    /// Set only while registered. Holding the instance means removal goes to the same contacts that
    /// were joined, even if the current host has changed since.
    /// </summary>
    private PhysicsContacts? _contacts;

    /// <summary>
    /// The accessors are written out so that each event passes its own field by reference to the
    /// shared helpers.
    /// </summary>
    public event GenericEvent<PhysicsCallbacks, Collision>? OnPhysicsCollisionEnter { add => Add(ref _collisionEnter, value); remove => Remove(ref _collisionEnter, value); }
    public event GenericEvent<PhysicsCallbacks, Collision>? OnPhysicsCollisionStay { add => Add(ref _collisionStay, value); remove => Remove(ref _collisionStay, value); }
    public event GenericEvent<PhysicsCallbacks, Collision>? OnPhysicsCollisionExit { add => Add(ref _collisionExit, value); remove => Remove(ref _collisionExit, value); }
    public event GenericEvent<PhysicsCallbacks, Collision2D>? OnPhysicsCollisionEnter2D { add => Add(ref _collisionEnter2D, value); remove => Remove(ref _collisionEnter2D, value); }
    public event GenericEvent<PhysicsCallbacks, Collision2D>? OnPhysicsCollisionStay2D { add => Add(ref _collisionStay2D, value); remove => Remove(ref _collisionStay2D, value); }
    public event GenericEvent<PhysicsCallbacks, Collision2D>? OnPhysicsCollisionExit2D { add => Add(ref _collisionExit2D, value); remove => Remove(ref _collisionExit2D, value); }
    public event GenericEvent<PhysicsCallbacks, BoxCollider>? OnPhysicsTriggerEnter { add => Add(ref _triggerEnter, value); remove => Remove(ref _triggerEnter, value); }
    public event GenericEvent<PhysicsCallbacks, BoxCollider>? OnPhysicsTriggerStay { add => Add(ref _triggerStay, value); remove => Remove(ref _triggerStay, value); }
    public event GenericEvent<PhysicsCallbacks, BoxCollider>? OnPhysicsTriggerExit { add => Add(ref _triggerExit, value); remove => Remove(ref _triggerExit, value); }
    public event GenericEvent<PhysicsCallbacks, PolygonCollider2D>? OnPhysicsTriggerEnter2D { add => Add(ref _triggerEnter2D, value); remove => Remove(ref _triggerEnter2D, value); }
    public event GenericEvent<PhysicsCallbacks, PolygonCollider2D>? OnPhysicsTriggerStay2D { add => Add(ref _triggerStay2D, value); remove => Remove(ref _triggerStay2D, value); }
    public event GenericEvent<PhysicsCallbacks, PolygonCollider2D>? OnPhysicsTriggerExit2D { add => Add(ref _triggerExit2D, value); remove => Remove(ref _triggerExit2D, value); }

    // Subscribing may happen on any thread: the list is swapped in with a compare-and-exchange, retried until it holds.
    private static void Add<T>(ref T? field, T? value) where T : Delegate
    {
        T? seen, next;
        do
        {
            // Say two threads both read an empty list. The first stores its handler A; the second
            // finds A where it expected null, reads again and stores A plus B, so neither handler
            // is lost.
            seen = field;
            next = (T?)Delegate.Combine(seen, value);
        } while (Interlocked.CompareExchange(ref field, next, seen) != seen);
    }

    /// <summary>
    /// Takes out the last matching entry, so a handler added twice needs removing twice. A handler
    /// that isn't in the list leaves it unchanged, and removing the last one left sets the field
    /// back to null.
    /// </summary>
    private static void Remove<T>(ref T? field, T? value) where T : Delegate
    {
        T? seen, next;
        do
        {
            seen = field;
            next = (T?)Delegate.Remove(seen, value);
        } while (Interlocked.CompareExchange(ref field, next, seen) != seen);
    }

    protected override void OnActivated()
    {
        // Without a current host the component stays unregistered, and nothing retries before the
        // next activation.
        if (GameHost.Current is not { } host) return;
        _contacts = PhysicsContacts.For(host);
        _contacts.Add(this);
    }

    /// <summary>
    /// Safe to run twice: the first run clears the field, so the second finds null and removes
    /// nothing.
    /// </summary>
    protected override void OnDeactivated()
    {
        _contacts?.Remove(this);
        _contacts = null;
    }

    /// <summary>
    /// Covers destruction whether or not a deactivation came before it, so the contacts don't keep
    /// a destroyed receiver.
    /// </summary>
    protected override void OnDestroyed() => OnDeactivated();

    /// <summary>
    /// Passing this as sender lets one handler serve several relays and still tell which object was
    /// touched. Handlers run synchronously inside the call, and one that unsubscribes during it
    /// takes effect from the next call, because the running list is immutable.
    /// </summary>
    public void OnCollisionEnter(Collision collision) => _collisionEnter?.Invoke(this, collision);

    public void OnCollisionStay(Collision collision) => _collisionStay?.Invoke(this, collision);

    public void OnCollisionExit(Collision collision) => _collisionExit?.Invoke(this, collision);

    public void OnTriggerEnter(BoxCollider other) => _triggerEnter?.Invoke(this, other);

    public void OnTriggerStay(BoxCollider other) => _triggerStay?.Invoke(this, other);

    public void OnTriggerExit(BoxCollider other) => _triggerExit?.Invoke(this, other);

    // The 2D calls, for the engine's 2D contacts once it has 2D bodies.
    public void OnCollisionEnter2D(Collision2D collision) => _collisionEnter2D?.Invoke(this, collision);

    public void OnCollisionStay2D(Collision2D collision) => _collisionStay2D?.Invoke(this, collision);

    public void OnCollisionExit2D(Collision2D collision) => _collisionExit2D?.Invoke(this, collision);

    public void OnTriggerEnter2D(PolygonCollider2D other) => _triggerEnter2D?.Invoke(this, other);

    public void OnTriggerStay2D(PolygonCollider2D other) => _triggerStay2D?.Invoke(this, other);

    public void OnTriggerExit2D(PolygonCollider2D other) => _triggerExit2D?.Invoke(this, other);
}
