using System.Numerics;
using Platform.Core;

namespace Vexmoor.Utils.Extensions;

/// <summary>The screen's size in pixels and its fractions, read at each call (zero without a running game).</summary>
public static class ScreenExtensions
{
    public static Vector2 Size => GameHost.Current is { } host ? new Vector2(host.ScreenWidth, host.ScreenHeight) : Vector2.Zero;

    public static Vector2 HalfSize => Size * 0.5f;

    public static Vector2 ThirdSize => Size / 3f;

    public static Vector2 FourthSize => Size * 0.25f;

    public static Vector2 FromScreenToViewPortPosition(Vector2 screenPosition) => screenPosition / Size;

    public static Vector2 FromViewportToScreenPosition(Vector2 viewportPosition) => viewportPosition * Size;
}
