using System.Text.Json.Serialization;
using Platform.UI;
using Platform.World;

namespace Kestrow.Views.Lighting;

/// <summary>
/// The shipped "Kestrow Lighting Config" asset that the lighting feature applies to the scene: the sun and the
/// ambient light. Fog is off: the tilted camera sees ground only up to about 1.3 times its distance to the lot, and
/// that distance grows with the lot, so a fog that shows at the far edge of a small lot hazes a large one. The fog
/// values kept are a linear fade to the sky colour. The field values are the game's own, so a configuration that
/// cannot be read falls back to a fresh instance.
/// </summary>
public sealed partial class PrefabLightingConfig
{
    [JsonInclude]
    private bool _useDirectionalLight = true;

    [JsonInclude]
    private Color _ambientColor = new(0.55f, 0.58f, 0.64f);

    [JsonInclude]
    private bool _fog = false;

    [JsonInclude]
    private Color _fogColor = new(0.5608f, 0.8275f, 0.9098f);

    [JsonInclude]
    private FogMode _fogMode = FogMode.Linear;

    [JsonInclude]
    private float _density = 0.01f;

    [JsonInclude]
    private float _fogStart = 30f;

    [JsonInclude]
    private float _fogEnd = 90f;
}
