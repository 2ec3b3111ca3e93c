using System.Collections;
using System.Numerics;
using Platform.Core;
using Platform.UI;
using Vexmoor.Utils.Attributes;

namespace Vexmoor.Utils.Extensions;

/// <summary>Centres a scroll view on a point of its content or on an item, at once or eased over real time.</summary>
public static class ScrollViewFocusExtensions
{
    /// <summary>
    /// The normalized position that puts <paramref name="focusPoint"/> (content units from the content's lower-left
    /// corner) in the middle of the visible area as far as the content allows; an axis that does not scroll keeps
    /// its position, and one whose scaled content exactly fills the view stays where it is.
    /// </summary>
    [Experimental]
    public static Vector2 CalculateFocusedScrollPosition(this ScrollRect scrollView, Vector2 focusPoint)
    {
        var current = scrollView.NormalizedPosition;
        if (scrollView.Content is not { } content) return current;
        var size = content.Rect.Size;
        var visible = scrollView.RectTransform.Rect.Size;
        var scale = new Vector2(content.Transform.LocalScale.X, content.Transform.LocalScale.Y);
        return new Vector2(
            scrollView.Horizontal ? Axis(focusPoint.X, size.X, visible.X, scale.X, current.X) : current.X,
            scrollView.Vertical ? Axis(focusPoint.Y, size.Y, visible.Y, scale.Y, current.Y) : current.Y);
    }

    public static Vector2 CalculateFocusedScrollPosition(this ScrollRect scrollView, RectTransform item)
    {
        if (scrollView.Content is not { } content) return scrollView.NormalizedPosition;
        var point = content.ScreenToLocal(item.ScreenRect.Center) + content.Rect.Size * content.Pivot;
        return scrollView.CalculateFocusedScrollPosition(point);
    }

    public static void FocusAtPoint(this ScrollRect scrollView, Vector2 focusPoint) =>
        scrollView.NormalizedPosition = scrollView.CalculateFocusedScrollPosition(focusPoint);

    public static void FocusOnItem(this ScrollRect scrollView, RectTransform item) =>
        scrollView.NormalizedPosition = scrollView.CalculateFocusedScrollPosition(item);

    /// <summary>A routine easing the position out to the target over 1 / <paramref name="speed"/> seconds of real time.</summary>
    public static IEnumerator LerpToScrollPositionCoroutine(this ScrollRect scrollView, Vector2 targetNormalizedPos, float speed) =>
        new LerpRoutine(scrollView, () => targetNormalizedPos, speed);

    public static IEnumerator FocusAtPointCoroutine(this ScrollRect scrollView, Vector2 focusPoint, float speed) =>
        new LerpRoutine(scrollView, () => scrollView.CalculateFocusedScrollPosition(focusPoint), speed);

    public static IEnumerator FocusOnItemCoroutine(this ScrollRect scrollView, RectTransform item, float speed) =>
        new LerpRoutine(scrollView, () => scrollView.CalculateFocusedScrollPosition(item), speed);

    private static float Axis(float focus, float size, float visible, float scale, float current)
    {
        var range = size * scale - visible;
        return range == 0 ? current : Math.Clamp((focus * scale - visible * 0.5f) / range, 0f, 1f);
    }

    // Computes the target at its first step, then eases towards it one step per frame.
    private sealed class LerpRoutine(ScrollRect scrollView, Func<Vector2> target, float speed) : IEnumerator
    {
        private Vector2 _start;
        private Vector2 _target;
        private float _t = -1;

        public object? Current => null;

        public bool MoveNext()
        {
            if (_t < 0)
            {
                _target = target();
                _start = scrollView.NormalizedPosition;
                _t = 0;
                scrollView.NormalizedPosition = _start;
                return true;
            }
            if (_t >= 1) return false;
            _t += speed * (GameHost.Current?.Time.UnscaledDeltaTime ?? 0f);
            if (_t >= 1)
            {
                scrollView.NormalizedPosition = _target;
                return false;
            }
            var eased = 1 - (1 - _t) * (1 - _t);
            scrollView.NormalizedPosition = _start + (_target - _start) * eased;
            return true;
        }

        public void Reset() => throw new NotSupportedException();
    }
}
