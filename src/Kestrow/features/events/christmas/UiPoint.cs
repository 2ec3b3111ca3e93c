using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace XMas;

/// <summary>Where a UI object stands on screen: the centre of its rectangle.</summary>
public static class UiPoint
{
    public static Vector2 Center(SceneObject obj)
    {
        var rect = obj.RectTransform().ScreenRect;
        return new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
    }
}
