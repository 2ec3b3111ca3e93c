/*
 * Checks that the PhysicsCallbacks component passes contacts on as events with itself as the
 * sender. For boxes, the tests move, turn or deactivate an object and run host frames, and
 * contacts are found during those frames. The 2D calls are made directly on the relay, since box
 * overlaps do not raise them. A last check covers the overlap rule for aligned boxes without a
 * host.
 */
using System.Numerics;
using Platform.Core;
using Platform.Headless;
using Platform.Scene;
using Platform.World;
using Vexmoor.Utils.EngineCallbacks.Physics;

namespace Vexmoor.Utils.Tests;

/// <summary>The contact relay: box colliders overlapping over frames raise enter, stay and exit, trigger boxes the trigger calls.</summary>
[Collection(HostCollection.Name)]
public sealed class PhysicsCallbackTests : IDisposable
{
    /// <summary>
    /// A fresh host for each test, since xUnit creates the class anew each time; scenes and
    /// registered relays do not carry over.
    /// </summary>
    private readonly GameHost _host = new(new HeadlessBackend());

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Overlaps_raise_enter_stay_and_exit_to_subscribers_and_a_trigger_box_raises_the_trigger_calls()
    {
        var scene = _host.Scenes.ActiveScene;
        var own = scene.CreateObject("own");
        own.AddComponent(new BoxCollider { Size = Vector3.One });
        var relay = own.AddComponent<PhysicsCallbacks>();
        var other = scene.CreateObject("other");
        var box = other.AddComponent(new BoxCollider { Size = Vector3.One });
        // Both objects would otherwise start in the same place and touch in the first frame.
        other.Transform.Position = new Vector3(5, 0, 0);
        var seen = new List<string>();
        relay.OnPhysicsCollisionEnter += (sender, c) => seen.Add($"enter {c.SceneObject.Name} from {((PhysicsCallbacks)sender).SceneObject.Name}");
        relay.OnPhysicsCollisionStay += (_, _) => seen.Add("stay");
        relay.OnPhysicsCollisionExit += (_, c) => seen.Add("exit " + c.SceneObject.Name);
        relay.OnPhysicsTriggerEnter += (_, c) => seen.Add("trigger enter " + c.SceneObject.Name);
        relay.OnPhysicsTriggerExit += (_, c) => seen.Add("trigger exit " + c.SceneObject.Name);

        _host.RunFrames(2);
        Assert.Empty(seen);
        // A box turned 45 degrees reaches 0.71 out: touching at 1.2 apart, not at 1.3.
        other.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        // The unturned box reaches 0.5 and the turned one 0.707, together 1.207, so 1.3 leaves a
        // gap and 1.2 does not.
        other.Transform.Position = new Vector3(1.3f, 0, 0);
        _host.RunFrames(1);
        Assert.Empty(seen);
        other.Transform.Position = new Vector3(1.2f, 0, 0);
        // The first of the three frames raises enter and the other two raise stay.
        _host.RunFrames(3);
        other.Transform.Position = new Vector3(5, 0, 0);
        // The first frame after the move raises exit; the second shows that it is not repeated.
        _host.RunFrames(2);
        Assert.Equal(["enter other from own", "stay", "stay", "exit other"], seen);

        seen.Clear();
        // One trigger box in the pair is enough: the relay's own box stays solid, yet only trigger
        // events arrive.
        box.IsTrigger = true;
        other.Transform.Position = Vector3.Zero;
        _host.RunFrames(2);
        // Deactivating the other object counts as leaving, although its box has not moved.
        other.SetActive(false);
        _host.RunFrames(1);
        Assert.Equal(["trigger enter other", "trigger exit other"], seen);

        // Inactive, the relay leaves the pass, which then does nothing.
        own.SetActive(false);
        Assert.Equal(0, PhysicsContacts.For(_host).ReceiverCount);
        own.SetActive(true);
        // Coming back registers the relay once, not a second time.
        Assert.Equal(1, PhysicsContacts.For(_host).ReceiverCount);
    }

    [Fact]
    public void The_2D_events_relay_their_calls_with_the_relay_as_sender_and_box_contacts_never_raise_them()
    {
        var scene = _host.Scenes.ActiveScene;
        var own = scene.CreateObject("own");
        own.AddComponent(new BoxCollider { Size = Vector3.One });
        var relay = own.AddComponent<PhysicsCallbacks>();
        var flat = scene.CreateObject("flat").AddComponent<PolygonCollider2D>();
        // Without subscribers the calls do nothing.
        relay.OnCollisionEnter2D(new Collision2D(flat, Vector2.Zero));
        var seen = new List<string>();
        // The cast also checks the sender: anything but the relay component would throw here.
        void Hear(string name, object sender, SceneObject other) => seen.Add($"{name} {other.Name} from {((PhysicsCallbacks)sender).SceneObject.Name}");
        relay.OnPhysicsCollisionEnter2D += (s, c) => Hear("enter", s, c.SceneObject);
        relay.OnPhysicsCollisionStay2D += (s, c) => Hear("stay", s, c.SceneObject);
        relay.OnPhysicsCollisionExit2D += (s, c) => Hear("exit", s, c.SceneObject);
        relay.OnPhysicsTriggerEnter2D += (s, c) => Hear("trigger enter", s, c.SceneObject);
        relay.OnPhysicsTriggerStay2D += (s, c) => Hear("trigger stay", s, c.SceneObject);
        relay.OnPhysicsTriggerExit2D += (s, c) => Hear("trigger exit", s, c.SceneObject);

        var other = scene.CreateObject("box");
        // This box overlaps the relay's box at the same position, so contacts do occur in these
        // frames while the 2D subscribers hear nothing.
        other.AddComponent(new BoxCollider { Size = Vector3.One });
        _host.RunFrames(3);
        Assert.Empty(seen);

        var contact = new Collision2D(flat, Vector2.One);
        relay.OnCollisionEnter2D(contact);
        relay.OnCollisionStay2D(contact);
        relay.OnCollisionExit2D(contact);
        // Trigger calls carry the collider itself, while the collision calls above carry a contact
        // object.
        relay.OnTriggerEnter2D(flat);
        relay.OnTriggerStay2D(flat);
        relay.OnTriggerExit2D(flat);
        Assert.Equal(["enter flat from own", "stay flat from own", "exit flat from own", "trigger enter flat from own", "trigger stay flat from own", "trigger exit flat from own"], seen);
    }

    /// <summary>
    /// Unit boxes reach 0.5 each way, so they overlap while the distance is below 1 on every axis.
    /// At 0.7 on all three the centres are about 1.21 apart and the boxes still overlap, so it is
    /// not the straight distance that counts. In the last case z matches exactly, but 1.05 on x or
    /// y is enough to separate them.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 0, 0, true)]
    [InlineData(1.01f, 0, 0, false)]
    [InlineData(0.7f, 0.7f, 0.7f, true)]
    [InlineData(1.05f, 1.05f, 0, false)]
    public void Aligned_boxes_overlap_while_their_extents_meet(float x, float y, float z, bool overlaps) =>
        Assert.Equal(overlaps, OrientedBox.Aligned(Vector3.Zero, Vector3.One).Intersects(OrientedBox.Aligned(new Vector3(x, y, z), Vector3.One)));
}
