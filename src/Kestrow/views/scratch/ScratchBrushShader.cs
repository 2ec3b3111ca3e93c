/*
 * Draws the scratch card's brush stamps into its mask, tinting each texel and letting the material
 * choose how the result combines with existing coverage.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.UI;
using Platform.World;

namespace Kestrow.Views.Scratch;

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

    /// <summary>
    /// ScratchCard sets this integer before drawing: Add uncovers, ReverseSubtract covers again, so
    /// one shader serves both.
    /// </summary>
    public override BlendOp? Blend(Material material) => (BlendOp)material.GetInt(ScratchShaderIds.BlendOpValue);

    public bool Declares(string property) => property is "_MainTex" or "_BlendOpValue";
}
