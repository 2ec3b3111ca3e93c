using Platform.Scene;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>
/// Sets the corners of the <see cref="Gradient"/> on its object. Vertical: <see cref="_color0"/> along the top, <see cref="_color1"/>
/// along the bottom; horizontal: <see cref="_color0"/> on the left, <see cref="_color1"/> on the right; custom:
/// each corner its own colour. New colours show at the next draw.
/// </summary>
public sealed class GradientUiComponent : SceneComponent, IFrameUpdatable
{
    public GradientDirection _direction;
    public Color _color0 = Color.White;
    public Color _color1 = Color.White;
    public Color _color2 = Color.White;
    public Color _color3 = Color.White;

    public Color BottomLeftColor { get => _color0; set => _color0 = value; }
    public Color TopLeftColor { get => _color1; set => _color1 = value; }
    public Color TopRightColor { get => _color2; set => _color2 = value; }
    public Color BottomRightColor { get => _color3; set => _color3 = value; }

    public void FrameUpdate(Platform.Core.FrameTime time)
    {
        if (SceneObject.GetComponent<Gradient>() is not { } gradient) return;
        switch (_direction)
        {
            case GradientDirection.Vertical: gradient.SetVertical(_color0, _color1); break;
            case GradientDirection.Horizontal: gradient.SetCorners(_color0, _color0, _color1, _color1); break;
            default: gradient.SetCorners(_color0, _color1, _color2, _color3); break;
        }
    }
}
