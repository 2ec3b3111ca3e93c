using System.Numerics;
using Platform.UI;
using Platform.World;

namespace Platform.Rendering;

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
