using System.Runtime.CompilerServices;
using System.Numerics;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>
/// Tween shortcuts on UI objects, advanced by the running host's tween engine. Each targets the component it
/// animates, so killing that component's tweens stops it.
/// </summary>
public static class UiTweens
{
    public static TweenManager Manager => TweenManager.Current;

    public static Tweener<Vector2> DOAnchorPos(this RectTransform rect, Vector2 endValue, float duration) =>
        Manager.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, endValue, duration).SetTarget(rect);

    public static Tweener<float> DOAnchorPosX(this RectTransform rect, float endValue, float duration) =>
        Manager.To(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, endValue, duration).SetTarget(rect);

    public static Tweener<float> DOAnchorPosY(this RectTransform rect, float endValue, float duration) =>
        Manager.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, endValue, duration).SetTarget(rect);

    public static Tweener<Vector2> DOAnchorMin(this RectTransform rect, Vector2 endValue, float duration) =>
        Manager.To(() => rect.AnchorMin, v => rect.AnchorMin = v, endValue, duration).SetTarget(rect);

    public static Tweener<Vector2> DOAnchorMax(this RectTransform rect, Vector2 endValue, float duration) =>
        Manager.To(() => rect.AnchorMax, v => rect.AnchorMax = v, endValue, duration).SetTarget(rect);

    public static Tweener<Vector3> DOScale(this RectTransform rect, Vector3 endValue, float duration) =>
        Manager.To(() => rect.Transform.LocalScale, v => rect.Transform.LocalScale = v, endValue, duration).SetTarget(rect);

    public static Tweener<Vector3> DOLocalRotate(this RectTransform rect, Vector3 endValue, float duration) =>
        rect.Transform.DOLocalRotate(endValue, duration, Manager).SetTarget(rect);

    public static Tweener<float> DOFade(this CanvasGroup group, float endValue, float duration) =>
        Manager.To(AlphaOf(group), endValue, duration, TweenValueOps.ForFloat).SetTarget(group);

    /// <summary>
    /// The access a tween reads and writes <paramref name="group"/>'s alpha through: one per group, made at its first
    /// fade, where a getter and a setter over a closure were three objects at every fade.
    /// </summary>
    public static TweenAccess<float> AlphaOf(CanvasGroup group) => Alphas.GetValue(group, static g => new GroupAlpha(g));

    private static readonly ConditionalWeakTable<CanvasGroup, GroupAlpha> Alphas = new();

    private sealed class GroupAlpha(CanvasGroup group) : TweenAccess<float>
    {
        public override float Get() => group.Alpha;

        public override void Set(float value) => group.Alpha = value;
    }

    public static Tweener<Vector4> DOColor(this Graphic graphic, Color endValue, float duration) =>
        Manager.To(() => (Vector4)graphic.Color, v => graphic.Color = (Color)v, endValue, duration).SetTarget(graphic);

    public static Tweener<float> DOFade(this Graphic graphic, float endValue, float duration) =>
        Manager.To(() => graphic.Color.A, v => graphic.Color = graphic.Color with { A = v }, endValue, duration).SetTarget(graphic);

    public static Sequence Sequence() => Manager.Sequence();

    /// <summary>Kills every tween targeting <paramref name="target"/>.</summary>
    public static void KillTweens(this object target, bool complete = false) => Manager.Kill(target, complete);

    /// <summary>Kills a tween held in a field (when there is one) and clears the field.</summary>
    public static void KillAndClear<T>(ref T? tween, bool complete = false) where T : Tween
    {
        tween?.Kill(complete);
        tween = null;
    }
}
