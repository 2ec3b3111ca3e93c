using System.Globalization;
using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Levels.Boss.Views;

/// <summary>Small shared pieces of the boss views.</summary>
public static class BossViewTweens
{
    /// <summary>A scale punch of <paramref name="amount"/> (negative shrinks) over <paramref name="duration"/>, back to 1 at the end.</summary>
    public static Tween Punch(Platform.Scene.Transform transform, float amount, float duration) =>
        UiTweens.Manager.Virtual(0, 1, duration, t => transform.LocalScale = Vector3.One * (1 + amount * MathF.Sin(t * MathF.PI)))
            .OnComplete(() => transform.LocalScale = Vector3.One).SetTarget(transform);

    /// <summary>Seconds as two-digit minutes and seconds: 75.6 shows as 01:15.</summary>
    public static string Clock(float seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", (int)span.TotalMinutes, span.Seconds);
    }

    /// <summary>The middle of a widget on screen (pixels, origin bottom-left).</summary>
    public static Vector2 ScreenCentre(Platform.Scene.SceneComponent? widget) =>
        widget is null ? Vector2.Zero : widget.SceneObject.RectTransform().ScreenRect.Center;
}
