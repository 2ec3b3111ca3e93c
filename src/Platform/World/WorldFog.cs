using Platform.UI;

namespace Platform.World;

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
