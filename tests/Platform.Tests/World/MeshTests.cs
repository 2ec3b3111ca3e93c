using System.Numerics;
using Platform.World;

namespace Platform.Tests.World;

public class MeshTests
{
    public static TheoryData<string, Mesh, Vector3> ClosedShapes => new()
    {
        { "box", MeshFactory.Box(new Vector3(2, 1, 3)), new Vector3(1, 0.5f, 1.5f) },
        { "rounded box", MeshFactory.RoundedBox(new Vector3(2, 1, 3), 0.3f), new Vector3(1, 0.5f, 1.5f) },
        { "cylinder", MeshFactory.Cylinder(0.5f, 2), new Vector3(0.5f, 1, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_fill_their_size_with_outward_normals_and_front_faces(string name, Mesh mesh, Vector3 halfSize)
    {
        Assert.True(mesh.IsClosed, $"{name} is not marked closed, so it would be drawn two-sided");
        Assert.Equal(-halfSize, mesh.Bounds.Min);
        Assert.Equal(halfSize, mesh.Bounds.Max);
        AssertFrontFacesOutward(name, mesh);
    }

    [Fact]
    public void Flat_shapes_are_open_so_they_show_from_both_sides()
    {
        Assert.False(MeshFactory.Quad(Vector2.One, Vector3.Zero).IsClosed);
        Assert.False(MeshFactory.Plane(1, 1).IsClosed);
        Assert.False(Mesh.FromTriangles("strip", new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY }, new[] { 0, 2, 1 }).IsClosed);
    }

    /// <summary>Every triangle's front and its first corner's normal point away from the shape's centre (the origin).</summary>
    internal static void AssertFrontFacesOutward(string name, Mesh mesh)
    {
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]];
            var b = mesh.Vertices[mesh.Indices[i + 1]];
            var c = mesh.Vertices[mesh.Indices[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-10f) continue; // seams of the rounding may be degenerate
            var centroid = (a + b + c) / 3;
            Assert.True(Vector3.Dot(face, centroid) > 0, $"{name}: triangle {i / 3} faces inward");
            Assert.True(Vector3.Dot(mesh.Normals[mesh.Indices[i]], centroid) > 0, $"{name}: normal of triangle {i / 3} points inward");
        }
    }

    [Fact]
    public void A_mesh_from_triangles_gets_normals_from_its_winding_and_refuses_bad_indices()
    {
        // Wound like the road strip: the front faces −z.
        var vertices = new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(0, 1, 0) };
        var mesh = Mesh.FromTriangles("strip", vertices, new[] { 0, 2, 1 });

        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        var error = Assert.Throws<ArgumentException>(() => Mesh.FromTriangles("broken", vertices, new[] { 0, 1, 3 }));
        Assert.Contains("broken", error.Message);
    }
}
