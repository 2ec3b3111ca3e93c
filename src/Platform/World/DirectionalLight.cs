using Platform.Scene;
using Platform.UI;

namespace Platform.World;

/// <summary>
/// Light from far away, shining along its object's +z. The first active one found lights the world; without one a
/// soft default light from above the camera is used. The ambient light is a render setting (<see cref="RenderSettings"/>).
/// </summary>
public sealed class DirectionalLight : SceneComponent
{
    internal override int IndexedKinds => SceneKind.Bit(SceneKind.Light);

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 0.6f;
}
