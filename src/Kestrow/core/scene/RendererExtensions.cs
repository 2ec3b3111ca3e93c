using Platform.World;

namespace Kestrow.Core.Scene;

public static class RendererExtensions
{
    /// <summary>Gives every renderer of the sequence the values of the same property block.</summary>
    public static void SetPropertyBlock(this IEnumerable<MeshRenderer> renderers, MaterialPropertyBlock mpb)
    {
        foreach (var renderer in renderers) renderer.SetPropertyBlock(mpb);
    }
}
