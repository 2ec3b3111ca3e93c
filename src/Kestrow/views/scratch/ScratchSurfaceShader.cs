using System.Numerics;
using Platform.Rendering;
using Platform.UI;
using Platform.World;

namespace Kestrow.Views.Scratch;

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
