using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// A particle effect recoloured to a car's colour: each system's start colour becomes a shade of it, and chosen
/// keys of its colour-over-lifetime gradient become the dark, plain or bright shade.
/// </summary>
public sealed class ParticleColorEffectView : ParticleEffectView
{
    /// <summary>How far the dark and bright shades move the saturation and value.</summary>
    public const float Shade = 11f / 255f;

    public ParticleConfig[] ParticleConfigs = [];

    /// <summary>The dark (less saturated, darker) and bright (lighter) shades of <paramref name="color"/>, opaque and unclamped.</summary>
    public static (Color Dark, Color Bright) Shades(Color color)
    {
        var (h, s, v) = ColorHsv.ToHsv(color);
        return (ColorHsv.FromHsv(h, s - Shade, v - Shade), ColorHsv.FromHsv(h, s, v + Shade));
    }

    public void SetColor(Color color)
    {
        var (dark, bright) = Shades(color);
        foreach (var config in ParticleConfigs)
        {
            if (config.ParticleSystem is not { } system) continue;
            if (config.StartColor != ColorMode.None)
            {
                system.StartColor = config.StartColor switch
                {
                    ColorMode.Dark => dark,
                    ColorMode.Bright => bright,
                    _ => color,
                };
            }
            var keys = system.ColorOverLifetime.ColorKeys.ToArray();
            Recolor(keys, config.DarkColorIndices, dark);
            Recolor(keys, config.ColorIndices, color);
            Recolor(keys, config.BrightIndices, bright);
            system.ColorOverLifetime = system.ColorOverLifetime with { ColorKeys = keys };
        }
    }

    /// <summary>Sets the keys at <paramref name="indices"/>; an index the gradient does not have is skipped.</summary>
    private static void Recolor(ParticleGradient.Key[] keys, int[] indices, Color color)
    {
        foreach (var index in indices)
        {
            if (index >= 0 && index < keys.Length) keys[index] = keys[index] with { Color = color };
        }
    }
}
