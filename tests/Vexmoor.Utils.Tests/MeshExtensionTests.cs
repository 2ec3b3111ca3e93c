/*
 * Checks the mesh helpers on small hand-built meshes whose outlines can be counted by eye. The
 * outline loops are the base for the other results: they become collider paths, and the wall strip
 * is built along them. The remaining checks change one mesh in sequence, so each expected value
 * there depends on the steps before it.
 */
using System.Numerics;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using Vexmoor.Utils.Extensions;

namespace Vexmoor.Utils.Tests;

public class MeshExtensionTests
{
    /// <summary>
    /// The corners run counter-clockwise seen from +Z, and the expected outline and wall indices
    /// follow this order.
    /// </summary>
    private static readonly Vector3[] QuadVertices = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)];

    /// <summary>
    /// Both triangles use the diagonal between 0 and 2, in opposite directions, so it is an inner
    /// edge and not part of the outline.
    /// </summary>
    private static Mesh Quad() => Mesh.FromTriangles("quad", QuadVertices, [0, 1, 2, 0, 2, 3]);

    [Fact]
    public void A_quad_has_one_outline_loop_in_its_winding()
    {
        var contours = Quad().GetContourVerticesOfMesh();
        Assert.Single(contours);
        Assert.Equal(QuadVertices, contours[0]);
        Assert.Empty(new Mesh().GetContourVerticesOfMesh());
    }

    [Fact]
    public void Separate_quads_and_a_hole_give_one_loop_each()
    {
        // The second quad has its own vertices 4 to 7, so nothing joins the two outlines.
        var vertices = QuadVertices.Concat(QuadVertices.Select(v => v + new Vector3(5, 0, 0))).ToArray();
        var two = Mesh.FromTriangles("two", vertices, [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7]);
        var contours = two.GetContourVerticesOfMesh();
        Assert.Equal(2, contours.Count);
        Assert.Equal(4, contours[1].Count);

        // A 3 × 3 frame of eight quads around an empty middle cell.
        var grid = new List<Vector3>();
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++) grid.Add(new Vector3(x, y, 0));
        }
        var indices = new List<int>();
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                if (x == 1 && y == 1) continue;
                // Corners of the cell in the 4-wide vertex grid: cell (0, 0) gives a = 0, b = 1, c
                // = 5 and d = 4, the same winding as the quad.
                int a = y * 4 + x, b = a + 1, c = a + 5, d = a + 4;
                indices.AddRange([a, b, c, a, c, d]);
            }
        }
        var frame = Mesh.FromTriangles("frame", grid, indices);
        var loops = frame.GetContourVerticesOfMesh();
        Assert.Equal(2, loops.Count);
        // The outer loop has 4 sides of 3 edges, and points on a straight side are kept. The inner
        // loop has the 4 corners of the skipped cell.
        Assert.Equal(12, loops[0].Count);
        Assert.Equal(4, loops[1].Count);

        var collider = new SceneObject("c").AddComponent<PolygonCollider2D>();
        collider.SetMeshAsPaths(frame, v => new Vector2(v.X, v.Y));
        Assert.Equal(2, collider.PathCount);
        // An empty mesh must also remove the paths set before.
        collider.SetMeshAsPaths(new Mesh(), v => new Vector2(v.X, v.Y));
        Assert.Equal(0, collider.PathCount);
    }

    [Fact]
    public void An_open_chain_is_refused()
    {
        // Vertex 0 is not on the outline of the quad's second triangle alone.
        var mesh = Mesh.FromTriangles("t", QuadVertices, [1, 2, 3]);
        Assert.Throws<KeyNotFoundException>(() => mesh.GetContourVerticesOfMesh());
    }

    [Fact]
    public void The_wall_strip_follows_the_outline_moved_by_the_offset()
    {
        Assert.True(Quad().TryGenerateMeshPlaneContourUsingOffset(new Vector3(0, 0, 1), out var wall));
        // Each of the 4 outline points appears twice, first all at their place and then all moved
        // by the offset, so point 2 returns as vertex 6. Each of the 4 edges gives two triangles,
        // 4 × 6 = 24 indices.
        Assert.Equal(8, wall!.Vertices.Count);
        Assert.Equal(24, wall.Indices.Count);
        // U alternates between 0 and 1 along the outline; V is 0 on the outline and 1 on the moved
        // copy.
        Assert.Equal([new(0, 0), new(1, 0), new(0, 0), new(1, 0), new(0, 1), new(1, 1), new(0, 1), new Vector2(1, 1)], wall.Uvs);
        // The last six indices close the strip from point 3 back to point 0, whose moved copies
        // are 7 and 4.
        Assert.Equal([3, 4, 7, 0, 4, 3], wall.Indices.Skip(18));
        Assert.Equal(new Vector3(1, 1, 1), wall.Vertices[6]);

        Assert.False(new Mesh().TryGenerateMeshPlaneContourUsingOffset(Vector3.UnitZ, out var none));
        Assert.Null(none);
    }

    [Fact]
    public void Meshes_rescale_recentre_and_take_plane_coordinates()
    {
        var mesh = Quad();
        // The origin lies at the lower corner, which gives 0 for x and y; the z axis has no extent
        // and gives 0.5.
        Assert.Equal(new Vector3(0, 0, 0.5f), mesh.GetPivot());
        mesh.ApplyVertexUnitConversion(0.5f);
        // The conversion divides by the unit: 1 / 0.5 = 2.
        Assert.Equal(new Vector3(2, 2, 0), mesh.Bounds.Max);
        // The old centre is returned, and the vertices move by it, so the bounds now run from -1
        // to 1.
        Assert.Equal(new Vector3(1, 1, 0), mesh.RepositionMeshToCenterOfBounds());
        Assert.Equal(new Vector3(-1, -1, 0), mesh.Bounds.Min);
        mesh.GenerateUvsOfPlaneVerticesBySize(new Vector2(-1, -1), new Vector2(2, 2), v => new Vector2(v.X, v.Y));
        // Vertex 2 is now at (1, 1), and (1 - -1) / 2 = 1 on both axes.
        Assert.Equal(new Vector2(1, 1), mesh.Uvs[2]);

        var collider = new SceneObject("c").AddComponent<PolygonCollider2D>();
        collider.SetPathAsRect(new RectF(0, 0, 2, 1));
        Assert.Equal([new(0, 0), new(2, 0), new(2, 1), new Vector2(0, 1)], collider.GetPath(0));
    }
}
