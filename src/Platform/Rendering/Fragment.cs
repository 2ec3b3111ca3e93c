using System.Numerics;
using Platform.UI;
using Platform.World;

namespace Platform.Rendering;

/// <summary>What a fragment of a drawn triangle knows: its material, its interpolated texture coordinate and vertex colour, and where to read textures.</summary>
public readonly ref struct Fragment(Material material, Vector2 uv, Color vertexColor, ITexelSource texels)
{
    public Material Material { get; } = material;

    public Vector2 Uv { get; } = uv;

    public Color VertexColor { get; } = vertexColor;

    public ITexelSource Texels { get; } = texels;
}
