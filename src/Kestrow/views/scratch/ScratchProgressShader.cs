using System.Numerics;
using Platform.Rendering;
using Platform.UI;
using Platform.World;

namespace Kestrow.Views.Scratch;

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
