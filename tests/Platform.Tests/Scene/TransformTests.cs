/*
 * Checks how scene transforms combine down a parent chain, and how euler angles and look
 * directions become quaternions. Each test builds its own objects, sets local values and compares
 * the world values that follow, so nothing passes between tests. Vectors are compared by distance
 * and rotations by quaternion dot product, because float rounding rules out exact equality.
 */
using System.Numerics;
using Platform.Scene;

namespace Platform.Tests.Scene;

public class TransformTests
{
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_position_of_nested_children_follows_rotation_and_scale()
    {
        var root = new SceneObject("root");
        root.Transform.LocalPosition = new Vector3(10, 0, 0);
        root.Transform.LocalRotation = Rotations.Euler(0, 0, 90);
        root.Transform.LocalScale = new Vector3(2);
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        var grandchild = new SceneObject("grandchild");
        grandchild.Transform.SetParent(child.Transform, worldPositionStays: false);
        grandchild.Transform.LocalPosition = new Vector3(0, 1, 0);

        // 90° about z turns +x into +y; the parent's scale doubles every offset below it.
        AssertClose(new Vector3(10, 2, 0), child.Transform.Position);
        // In the root's frame the two local offsets add up to (1, 1, 0). Doubled and turned that
        // is (−2, 2, 0), and the root's own (10, 0, 0) makes it (8, 2, 0).
        AssertClose(new Vector3(8, 2, 0), grandchild.Transform.Position);
        AssertClose(new Vector3(2), grandchild.Transform.LossyScale);

        root.Transform.LocalPosition = Vector3.Zero;
        // Only the root moved, yet the grandchild must follow: a world position kept from the
        // reads above would still say (8, 2, 0).
        AssertClose(new Vector3(-2, 2, 0), grandchild.Transform.Position);
        AssertClose(new Vector3(0, 1, 0), grandchild.Transform.InverseTransformPoint(grandchild.Transform.TransformPoint(new Vector3(0, 1, 0))));
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_unless_told_otherwise()
    {
        var a = new SceneObject("a");
        a.Transform.LocalPosition = new Vector3(5, 5, 0);
        a.Transform.LocalRotation = Rotations.Euler(0, 0, 45);
        var b = new SceneObject("b");
        b.Transform.LocalPosition = new Vector3(1, 2, 3);

        b.Transform.SetParent(a.Transform);
        AssertClose(new Vector3(1, 2, 3), b.Transform.Position);
        // The new parent stands at 45°, so b's local rotation has to take up −45° for its world
        // rotation to stay the identity.
        Assert.True(Quaternion.Dot(Quaternion.Identity, b.Transform.Rotation) > 0.9999f);

        var c = new SceneObject("c");
        c.Transform.LocalPosition = new Vector3(1, 0, 0);
        c.Transform.SetParent(a.Transform, worldPositionStays: false);
        AssertClose(new Vector3(1, 0, 0), c.Transform.LocalPosition);
    }

    [Fact]
    public void Sibling_order_and_cycles()
    {
        var parent = new SceneObject("parent");
        var first = new SceneObject("first");
        var second = new SceneObject("second");
        first.Transform.SetParent(parent.Transform);
        second.Transform.SetParent(parent.Transform);
        first.Transform.SetAsLastSibling();
        Assert.Equal(["second", "first"], parent.Transform.Children.Select(c => c.SceneObject.Name));
        Assert.Same(first.Transform, parent.Transform.Find("first"));
        // first already hangs below parent, so this call would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(first.Transform));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(-90, 0, 180)]
    [InlineData(30, 45, 60)]
    [InlineData(10, 200, 300)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var back = Rotations.Euler(Rotations.ToEuler(q));
        // q and −q are the same rotation, hence the absolute value. The angles themselves are not
        // compared, since several triples can give one rotation: at x = −90 the y and z turns
        // share an axis.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f, $"{Rotations.ToEuler(q)}");
    }

    [Fact]
    public void Euler_order_applies_z_then_x_then_y()
    {
        // The result tells the order: with y first, +z would go to +x and the x turn would leave
        // it there.
        var q = Rotations.Euler(90, 90, 0);
        // x first turns +z to −y; y then leaves −y alone.
        AssertClose(new Vector3(0, -1, 0), Vector3.Transform(Vector3.UnitZ, q));
        AssertClose(new Vector3(0, 0, -1), Vector3.Transform(Vector3.UnitX, Rotations.Euler(0, 90, 0)));
    }

    [Fact]
    public void Look_rotation_points_forward_with_up_kept()
    {
        var q = Rotations.LookRotation(new Vector3(1, 0, 0), Vector3.UnitZ);
        AssertClose(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, q));
        AssertClose(Vector3.UnitZ, Vector3.Transform(Vector3.UnitY, q));
    }
}
