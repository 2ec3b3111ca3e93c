using Platform.Scene;
using Platform.UI;

namespace Platform.World;

/// <summary>
/// Light from far away, shining along its object's +z, plus the ambient light that fills the shadowed sides.
/// The first active one found lights the world; without one a soft default light from above the camera is used.
/// </summary>
public sealed class DirectionalLight : SceneComponent
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 0.6f;

    public Color Ambient { get; set; } = new(0.5f, 0.52f, 0.56f);
}
