using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.LevelModes.Unblock.Views;

/// <summary>
/// A rect mask whose clipping rectangle is its parent's rectangle less adjustable insets (left, bottom, right, top),
/// in UI units: what lies under it is drawn only inside that rectangle.
/// </summary>
public sealed class InsetRectMask : SceneComponent
{
    private Vector4 _padding;

    /// <summary>The insets: X left, Y bottom, Z right, W top.</summary>
    public Vector4 Padding
    {
        get => _padding;
        set
        {
            _padding = value;
            var rect = SceneObject.RectTransform();
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.OffsetMin = new Vector2(value.X, value.Y);
            rect.OffsetMax = new Vector2(-value.Z, -value.W);
        }
    }

    protected override void OnAdded()
    {
        SceneObject.GetOrAddComponent<RectMask>();
        Padding = default;
    }
}
