using Platform.UI;

namespace Platform.World;

/// <summary>
/// The world-wide render settings a game sets: the ambient light that fills the shadowed sides, and the fog.
/// The defaults light a world that sets nothing softly and leave fog off. Each frame takes a copy
/// (<see cref="WorldFog"/>, the frame light's ambient), so both backends draw the same settings.
/// </summary>
public sealed class RenderSettings
{
    public static readonly Color DefaultAmbientLight = new(0.5f, 0.52f, 0.56f);

    public Color AmbientLight { get; set; } = DefaultAmbientLight;

    public bool Fog { get; set; }

    public Color FogColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    public FogMode FogMode { get; set; } = FogMode.ExponentialSquared;

    public float FogDensity { get; set; } = 0.01f;

    public float FogStartDistance { get; set; }

    public float FogEndDistance { get; set; } = 300f;

    /// <summary>The fog as a frame records it.</summary>
    public WorldFog CurrentFog => new(Fog, FogColor, FogMode, FogDensity, FogStartDistance, FogEndDistance);
}
