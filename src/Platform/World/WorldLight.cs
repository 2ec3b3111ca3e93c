using System.Numerics;
using Platform.UI;

namespace Platform.World;

/// <summary>The light of a frame: the direction it travels (normalised), its colour times intensity, and the ambient colour of the render settings.</summary>
public readonly record struct WorldLight(Vector3 Direction, Color Color, Color Ambient)
{
    /// <summary>From above and slightly behind a camera that looks at the xy ground from −z.</summary>
    public static WorldLight Default { get; } = new(Vector3.Normalize(new Vector3(0.35f, -0.55f, 1f)), new Color(0.6f, 0.6f, 0.6f), RenderSettings.DefaultAmbientLight);
}
