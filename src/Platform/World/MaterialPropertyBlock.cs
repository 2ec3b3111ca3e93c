using Platform.UI;

namespace Platform.World;

/// <summary>
/// Per-renderer values drawn in place of the shared material's, so that many renderers can share one material and
/// still differ. A renderer takes a copy of the block's values when it is set.
/// </summary>
public sealed class MaterialPropertyBlock
{
    private Dictionary<int, float>? _floats;

    /// <summary>The colour drawn in place of the material's; none keeps the material's.</summary>
    public Color? Color { get; private set; }

    public bool IsEmpty => Color is null && _floats is not { Count: > 0 };

    public void SetColor(Color color) => Color = color;

    /// <summary>A float property by its id (<see cref="ShaderProperties.PropertyToId"/>).</summary>
    public void SetFloat(int property, float value) => (_floats ??= new Dictionary<int, float>())[property] = value;

    /// <summary>A float property by its id, 0 while unset.</summary>
    public float GetFloat(int property) => _floats is not null && _floats.TryGetValue(property, out var value) ? value : 0f;

    public void Clear()
    {
        Color = null;
        _floats?.Clear();
    }
}
