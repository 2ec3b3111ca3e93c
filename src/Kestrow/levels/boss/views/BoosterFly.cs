using System.Numerics;
using Platform.UI;

namespace Kestrow.Levels.Boss.Views;

/// <summary>The arithmetic of a booster's flight.</summary>
public static class BoosterFly
{
    /// <summary>The swing's direction: from the target back, turned by <paramref name="spread"/> degrees (−90 to 90); none when start and end meet.</summary>
    public static Vector2 AwayDirection(Vector2 start, Vector2 end, float spread)
    {
        var d = end - start;
        if (d.Length() <= 0.00001f) return Vector2.Zero;
        d = Vector2.Normalize(d);
        var a = (spread + 180) * MathF.PI / 180;
        return new Vector2(d.X * MathF.Cos(a) - d.Y * MathF.Sin(a), d.X * MathF.Sin(a) + d.Y * MathF.Cos(a));
    }

    /// <summary>The swing takes 5/14 of the effect's life, the landing 9/14.</summary>
    public static (float PreFly, float Fly) Durations(float duration) => (duration * 5 / 14f, duration * 9 / 14f);

    /// <summary>A screen point in <paramref name="parent"/>'s units from its bottom-left corner.</summary>
    public static Vector2 ToParent(RectTransform parent, Vector2 screen)
    {
        var scale = parent.ScreenScale;
        return new Vector2(scale.X == 0 ? 0 : (screen.X - parent.ScreenRect.X) / scale.X, scale.Y == 0 ? 0 : (screen.Y - parent.ScreenRect.Y) / scale.Y);
    }
}
