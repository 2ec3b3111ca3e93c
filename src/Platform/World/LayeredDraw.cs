
namespace Platform.World;

/// <summary>A mesh to draw and the layer the cameras' culling masks pick it by.</summary>
internal readonly record struct LayeredDraw(MeshDraw Draw, int Layer)
{
    /// <summary>The renderer's draw at its world placement; none without a mesh with triangles.</summary>
    public static LayeredDraw? Of(MeshRenderer renderer)
    {
        if (renderer.Mesh is not { TriangleCount: > 0 } mesh) return null;
        return new LayeredDraw(new MeshDraw(mesh, renderer.Transform.LocalToWorldMatrix, renderer.DrawColor, renderer.Material.Lit), renderer.Layer);
    }
}
