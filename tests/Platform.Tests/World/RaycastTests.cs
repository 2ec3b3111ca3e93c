/*
 * Checks the distances that Raycasts.Intersect reports for rays against turned and unturned boxes
 * and against a plane. Each theory builds a ray from a table row, calls the overload for its shape
 * and compares the hit flag first. The distance counts only on a hit.
 */
using System.Numerics;
using Platform.Scene;
using Platform.World;

namespace Platform.Tests.World;

public class RaycastTests
{
    /// <summary>
    /// Aligned takes full side lengths, so this box spans −1 to 1 on each axis and a ray from z =
    /// −5 meets it after 4. The OrientedBox constructor used below takes half lengths instead.
    /// </summary>
    private static readonly OrientedBox UnitBox = OrientedBox.Aligned(Vector3.Zero, new Vector3(2, 2, 2));

    /// <summary>
    /// A null distance means a miss. A ray that starts inside the box hits at 0, not at the far
    /// wall.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, OrientedBox, float?> BoxCases => new()
    {
        { "straight on", new Vector3(0, 0, -5), Vector3.UnitZ, UnitBox, 4f },
        { "beside", new Vector3(1.5f, 0, -5), Vector3.UnitZ, UnitBox, null },
        { "pointing away", new Vector3(0, 0, -5), -Vector3.UnitZ, UnitBox, null },
        { "from inside", Vector3.Zero, Vector3.UnitX, UnitBox, 0f },
        { "parallel to a face, outside", new Vector3(0, 1.01f, -5), Vector3.UnitZ, UnitBox, null },
        { "grazing an edge", new Vector3(1, 1, -5), Vector3.UnitZ, UnitBox, 4f },
        // Turned 45° about z, the box no longer reaches x = 1.2 at y = 1.2 (the axis-aligned one would).
        { "corner of the unturned box", new Vector3(1.2f, 1.2f, -5), Vector3.UnitZ, UnitBox with { Rotation = Rotations.Euler(0, 0, 45) }, null },
        // Turned 90° about y, the long x side runs along z: the box spans z from −1 to 5.
        { "long side of a turned box", new Vector3(0, 0, -5), Vector3.UnitZ, new OrientedBox(new Vector3(0, 0, 2), new Vector3(3, 0.5f, 0.5f), Rotations.Euler(0, 90, 0)), 4f },
    };

    [Theory]
    [MemberData(nameof(BoxCases))]
    public void Ray_against_box(string name, Vector3 origin, Vector3 direction, OrientedBox box, float? expected)
    {
        var hit = Raycasts.Intersect(new Ray(origin, direction), box, out var distance);

        if (expected is null)
        {
            Assert.False(hit, name);
            return;
        }
        Assert.True(hit, name);
        Assert.Equal(expected.Value, distance, 4);
    }

    [Theory]
    [InlineData(0, 0, -10, 0, 0, 1, true, 10f)]
    [InlineData(3, 4, -10, 0, 0.6f, 0.8f, true, 12.5f)]
    [InlineData(0, 0, 10, 0, 0, 1, false, 0f)]  // plane behind the origin
    [InlineData(0, 0, -10, 1, 0, 0, false, 0f)] // parallel
    public void Ray_against_the_ground_plane(float ox, float oy, float oz, float dx, float dy, float dz, bool expectedHit, float expectedDistance)
    {
        // The plane z = 0, facing the rays that come from negative z. The slanted row travels 10 /
        // 0.8 = 12.5 to reach it.
        var ground = new Plane(new Vector3(0, 0, -1), 0);

        var hit = Raycasts.Intersect(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)), ground, out var distance);

        Assert.Equal(expectedHit, hit);
        if (expectedHit) Assert.Equal(expectedDistance, distance, 4);
    }
}
