using Platform.UI;

namespace Platform.World;

/// <summary>How fog thickens with the distance from the camera.</summary>
public enum FogMode
{
    Linear = 1,
    Exponential = 2,
    ExponentialSquared = 3,
}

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

/// <summary>The fog of a frame; <see cref="Visibility"/> is the share of a surface's own colour left at a distance.</summary>
public readonly record struct WorldFog(bool Enabled, Color Color, FogMode Mode, float Density, float Start, float End)
{
    public static WorldFog None { get; } = new RenderSettings().CurrentFog;

    /// <summary>
    /// 1 where fog does not reach, falling to 0 where only fog is seen: linear (end − d)/(end − start),
    /// exponential e^(−density·d), exponential squared e^(−(density·d)²), clamped to [0, 1].
    /// </summary>
    public float Visibility(float distance)
    {
        if (!Enabled) return 1f;
        var visibility = Mode switch
        {
            FogMode.Linear => End > Start ? (End - distance) / (End - Start) : distance < End ? 1f : 0f,
            FogMode.Exponential => MathF.Exp(-Density * distance),
            FogMode.ExponentialSquared => MathF.Exp(-(Density * distance) * (Density * distance)),
            _ => 1f,
        };
        return Math.Clamp(visibility, 0f, 1f);
    }
}
