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

/// <summary>Reads the pixels of any texture a device knows: image textures from memory, render textures from what was drawn into them.</summary>
public interface ITexelSource
{
    /// <summary>Pixel (<paramref name="x"/>, <paramref name="y"/>), y = 0 the bottom row; off the picture, its nearest edge pixel.</summary>
    Color Texel(ITexture texture, int x, int y);
}

/// <summary>
/// The program a material draws with: the colour of each covered pixel, and how it meets the target. Shaders are
/// written once against <see cref="Fragment"/>, so every device runs the same program.
/// </summary>
public abstract class Shader(string name)
{
    public string Name { get; } = name;

    /// <summary>The colour the fragment draws.</summary>
    public abstract Color Shade(in Fragment fragment);

    /// <summary>How the colour meets the target; none replaces it.</summary>
    public virtual BlendOp? Blend(Material material) => null;

    /// <summary>The texture named <paramref name="property"/> sampled at <paramref name="uv"/> (nearest pixel); white without one.</summary>
    public static Color Sample(in Fragment fragment, int property, Vector2 uv)
    {
        if (fragment.Material.GetTexture(property) is not { } texture) return Color.White;
        var x = (int)MathF.Floor(uv.X * texture.Width);
        var y = (int)MathF.Floor(uv.Y * texture.Height);
        return fragment.Texels.Texel(texture, x, y);
    }

    public override string ToString() => Name;
}

/// <summary>A shader that names the properties it reads, so a material answers <see cref="World.Material.HasProperty(string)"/> for them before they are set.</summary>
public interface IShaderProperties
{
    bool Declares(string property);
}
