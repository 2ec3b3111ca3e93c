using System.Numerics;
using Platform.Rendering;
using Platform.UI;
using Platform.World;

namespace Kestrow.Views.Scratch;

/// <summary>Property ids of the scratch card's shaders, looked up once.</summary>
public static class ScratchShaderIds
{
    public static readonly int BlendOpValue = ShaderProperties.PropertyToId("_BlendOpValue");
    public static readonly int MaskTex = ShaderProperties.PropertyToId("_MaskTex");
    public static readonly int MainTex = ShaderProperties.PropertyToId("_MainTex");
    public static readonly int SourceTex = ShaderProperties.PropertyToId("_SourceTex");
}

/// <summary>The brush: its texture times the vertex colour, blended into the mask by the material's "_BlendOpValue".</summary>
public sealed class ScratchBrushShader() : Shader("Scratch/Brush"), IShaderProperties
{
    public static readonly ScratchBrushShader Instance = new();

    public override Color Shade(in Fragment fragment)
    {
        var texel = Sample(fragment, ScratchShaderIds.MainTex, fragment.Uv);
        var tint = fragment.VertexColor;
        return new Color(texel.R * tint.R, texel.G * tint.G, texel.B * tint.B, texel.A * tint.A);
    }

    public override BlendOp? Blend(Material material) => (BlendOp)material.GetInt(ScratchShaderIds.BlendOpValue);

    public bool Declares(string property) => property is "_MainTex" or "_BlendOpValue";
}

/// <summary>
/// The measure: into the red channel, the share of the card uncovered, the mask's coverage (its alpha) averaged
/// over the card; with a "_SourceTex" each texel weighs the card's own alpha there, so only pixels of the card
/// that show count.
/// </summary>
public sealed class ScratchProgressShader() : Shader("Scratch/Progress"), IShaderProperties
{
    public static readonly ScratchProgressShader Instance = new();

    public override Color Shade(in Fragment fragment)
    {
        if (fragment.Material.GetTexture(ScratchShaderIds.MainTex) is not { } mask) return new Color(0, 0, 0, 1);
        var source = fragment.Material.GetTexture(ScratchShaderIds.SourceTex);
        double covered = 0, total = 0;
        for (var y = 0; y < mask.Height; y++)
        {
            for (var x = 0; x < mask.Width; x++)
            {
                var weight = source is null ? 1f : fragment.Texels.Texel(source, x * source.Width / mask.Width, y * source.Height / mask.Height).A;
                covered += Math.Clamp(fragment.Texels.Texel(mask, x, y).A, 0, 1) * weight;
                total += weight;
            }
        }
        return new Color(total > 0 ? (float)(covered / total) : 0, 0, 0, 1);
    }

    public bool Declares(string property) => property is "_MainTex" or "_SourceTex";
}

/// <summary>The card: its colour, cut away where the mask ("_MaskTex") has coverage.</summary>
public sealed class ScratchSurfaceShader() : Shader("Scratch/Surface"), IShaderProperties
{
    public static readonly ScratchSurfaceShader Instance = new();

    /// <summary>Mask coverage (alpha, 0..255) from which the card is cut away.</summary>
    public const byte CutFrom = 128;

    public static bool IsCut(byte coverage) => coverage >= CutFrom;

    public override Color Shade(in Fragment fragment)
    {
        var main = Sample(fragment, ScratchShaderIds.MainTex, fragment.Uv);
        var mask = Sample(fragment, ScratchShaderIds.MaskTex, fragment.Uv);
        var color = fragment.Material.Color;
        var cut = mask.A * 255 >= CutFrom ? 0 : 1;
        return new Color(main.R * color.R, main.G * color.G, main.B * color.B, main.A * color.A * cut);
    }

    public bool Declares(string property) => property is "_MainTex" or "_MaskTex";
}

/// <summary>
/// The materials the configuration names for the scratch card, one set per configuration (so the shared progress
/// material is shared by the cards of one game), and the round brush used while no brush sprite is set.
/// </summary>
public sealed class ScratchMaterials
{
    public const string BrushName = "Scratch Brush", ProgressName = "Scratch Progress", SurfaceName = "Scratch Surface";

    /// <summary>Side of the round brush in pixels.</summary>
    public const int DefaultBrushSize = 48;

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For<ScratchMaterials>();
    private static readonly Lazy<ImageTexture> RoundBrush = new(() => Disc(DefaultBrushSize));
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<object, ScratchMaterials> Sets = new();

    public Material Brush { get; } = new(Color.White, BrushName) { Shader = ScratchBrushShader.Instance, Lit = false };

    public Material Progress { get; } = new(Color.White, ProgressName) { Shader = ScratchProgressShader.Instance, Lit = false };

    public Material Surface { get; } = new(Color.White, SurfaceName) { Shader = ScratchSurfaceShader.Instance, Lit = false };

    /// <summary>The materials of <paramref name="owner"/> (a configuration), made the first time.</summary>
    public static ScratchMaterials For(object owner) => Sets.GetValue(owner, _ => new ScratchMaterials());

    /// <summary>The material of <paramref name="key"/>; an unknown key falls back to <paramref name="fallback"/>'s, with a log line.</summary>
    public Material Resolve(string? key, string fallback)
    {
        switch (key)
        {
            case BrushName: return Brush;
            case ProgressName: return Progress;
            case SurfaceName: return Surface;
        }
        Logger.Error($"Scratch card: no material '{key}', so '{fallback}' draws in its place.");
        return Resolve(fallback, fallback);
    }

    /// <summary>A white disc with a one-pixel soft rim: the brush while the configuration names no brush sprite.</summary>
    public static ImageTexture DefaultBrush => RoundBrush.Value;

    private static ImageTexture Disc(int size)
    {
        var texture = new ImageTexture("Scratch Round Brush", size, size);
        var centre = new Vector2(size / 2f);
        var radius = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var edge = radius - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                texture.SetPixel(x, y, new Color(1, 1, 1, Math.Clamp(edge + 0.5f, 0, 1)));
            }
        }
        return texture;
    }
}
