/*
 * Static initialisation resolves the property names to ids, which the shaders pass to their
 * material lookups.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.UI;
using Platform.World;

namespace Kestrow.Views.Scratch;

/// <summary>Property ids of the scratch card's shaders, looked up once.</summary>
public static class ScratchShaderIds
{
    /// <summary>
    /// Cast unchecked to BlendOp, so materials must store that enum's number.
    /// </summary>
    public static readonly int BlendOpValue = ShaderProperties.PropertyToId("_BlendOpValue");
    public static readonly int MaskTex = ShaderProperties.PropertyToId("_MaskTex");
    /// <summary>
    /// For the progress shader this is the mask, not the card.
    /// </summary>
    public static readonly int MainTex = ShaderProperties.PropertyToId("_MainTex");
    /// <summary>
    /// Optional: without it every mask texel weighs 1.
    /// </summary>
    public static readonly int SourceTex = ShaderProperties.PropertyToId("_SourceTex");
}
