using Platform.UI;

namespace Platform.World;

/// <summary>
/// Per-renderer values drawn in place of the shared material's, so that many renderers can share one material and
/// still differ. A renderer takes a copy of the block's values when it is set.
/// </summary>
public sealed class MaterialPropertyBlock
{
    /// <summary>The colour drawn in place of the material's; none keeps the material's.</summary>
    public Color? Color { get; private set; }

    public bool IsEmpty => Color is null;

    public void SetColor(Color color) => Color = color;

    public void Clear() => Color = null;
}
