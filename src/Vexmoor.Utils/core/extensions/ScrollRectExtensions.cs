using System.Collections;
using System.Numerics;
using Platform.Core;
using Platform.UI;
using Vexmoor.Utils.Di.Container;
using CompletionSource = Vexmoor.Utils.Tasks.CompletionSources.TaskCompletionSource;

namespace Vexmoor.Utils.Extensions;

public static class ButtonExtensions
{
    /// <summary>Completes at the button's next click or at cancellation, alike and without error; the listener is then removed.</summary>
    public static async Task AwaitClick(this Button button, CancellationToken cancellationToken)
    {
        var source = new CompletionSource();
        source.LinkCancellationTokenAsComplete(cancellationToken);
        void OnClicked(Button _) => source.TrySetResult();
        button.Clicked += OnClicked;
        try
        {
            await source.Task.ConfigureAwait(true);
        }
        finally
        {
            button.Clicked -= OnClicked;
        }
    }
}

/// <summary>Ties a button's click listener to the life of a container or of one of its bindings.</summary>
public static class ButtonDiExtensions
{
    /// <summary>Adds the listener when the container initialises and removes it when the container is disposed.</summary>
    public static IDiContainerBuilder LinkButtonClick(this IDiContainerBuilder builder, Button button, Action action)
    {
        var listener = Listener(action);
        return builder.WhenInit(_ => button.Clicked += listener).WhenDispose(_ => button.Clicked -= listener);
    }

    public static IDiContainerBuilder LinkButton(this IDiContainerBuilder builder, Button button, Action action) =>
        builder.LinkButtonClick(button, action);

    /// <summary>Takes the action from the built container at build time, before the init actions.</summary>
    public static IDiContainerBuilder LinkButtonClick(this IDiContainerBuilder builder, Button button, Func<IDiResolveContainer, Action> func)
    {
        Action<Button>? listener = null;
        return builder
            .WhenBuild(container =>
            {
                listener = Listener(func(container));
                button.Clicked += listener;
            })
            .WhenDispose(_ => button.Clicked -= listener);
    }

    public static IDiContainerBuilder LinkButton(this IDiContainerBuilder builder, Button button, Func<IDiResolveContainer, Action> func) =>
        builder.LinkButtonClick(button, func);

    /// <summary>Listens with the action made from the binding's instance while the binding lives; the binding becomes non-lazy.</summary>
    public static IDiBindingActionBuilder<T> LinkButtonClick<T>(this IDiBindingActionBuilder<T> actionBuilder, Button button, Func<T, Action> func) =>
        Link(actionBuilder, button, instance => Listener(func(instance)));

    public static IDiBindingActionBuilder<T> LinkButton<T>(this IDiBindingActionBuilder<T> actionBuilder, Button button, Func<T, Action> func) =>
        actionBuilder.LinkButtonClick(button, func);

    /// <summary>As <see cref="LinkButtonClick{T}"/>, running the action on the first click only.</summary>
    public static IDiBindingActionBuilder<T> LinkButtonClickOnce<T>(this IDiBindingActionBuilder<T> actionBuilder, Button button, Func<T, Action> func) =>
        Link(actionBuilder, button, instance =>
        {
            var action = func(instance);
            var clicked = false;
            return _ =>
            {
                if (clicked) return;
                clicked = true;
                action();
            };
        });

    public static IDiBindingActionBuilder<T> LinkButtonOnce<T>(this IDiBindingActionBuilder<T> actionBuilder, Button button, Func<T, Action> func) =>
        actionBuilder.LinkButtonClickOnce(button, func);

    private static IDiBindingActionBuilder<T> Link<T>(IDiBindingActionBuilder<T> actionBuilder, Button button, Func<T, Action<Button>> makeListener)
    {
        Action<Button>? listener = null;
        return actionBuilder
            .WhenInit((_, instance) =>
            {
                listener = makeListener(instance);
                button.Clicked += listener;
            })
            .WhenDispose((_, _) => button.Clicked -= listener)
            .NonLazy();
    }

    private static Action<Button> Listener(Action action) => _ => action();
}

/// <summary>
/// Edges, scrollable extent and element positions of a scroll view; normalized positions run from 0 at the left
/// and bottom to 1 at the right and top.
/// </summary>
public static class ScrollRectExtensions
{
    public static void ScrollToTheTop(this ScrollRect scrollRect) => scrollRect.VerticalNormalizedPosition = 1;

    public static void ScrollToTheBottom(this ScrollRect scrollRect) => scrollRect.VerticalNormalizedPosition = 0;

    public static void ScrollToTheLeft(this ScrollRect scrollRect) => scrollRect.HorizontalNormalizedPosition = 0;

    public static void ScrollToTheRight(this ScrollRect scrollRect) => scrollRect.HorizontalNormalizedPosition = 1;

    /// <summary>How much wider the content is than the viewport; 0 when it is not.</summary>
    public static float GetScrollableWidth(this ScrollRect scrollRect) => MathF.Max(0, ContentSize(scrollRect).X - scrollRect.RectTransform.Rect.Width);

    public static float GetScrollableHeight(this ScrollRect scrollRect) => MathF.Max(0, ContentSize(scrollRect).Y - scrollRect.RectTransform.Rect.Height);

    public static Vector2 GetScrollableSize(this ScrollRect scrollRect) => new(scrollRect.GetScrollableWidth(), scrollRect.GetScrollableHeight());

    /// <summary>The horizontal normalized position at which the element is shown.</summary>
    public static float GetElementNormalizedHorizontalPosition(this ScrollRect scrollRect, RectTransform rectTransform) =>
        ElementPosition(scrollRect, rectTransform).X.GetNormalizedFactor(scrollRect.GetScrollableWidth());

    /// <summary>The vertical normalized position at which the element is shown: 1 for an element at the top or nothing to scroll.</summary>
    public static float GetElementNormalizedVerticalPosition(this ScrollRect scrollRect, RectTransform rectTransform) =>
        1f - (-ElementPosition(scrollRect, rectTransform).Y).GetNormalizedFactor(scrollRect.GetScrollableHeight());

    /// <summary>
    /// As the two-argument form, shifted by <paramref name="desiredViewportOffsetFactor"/> of the viewport's height
    /// (0.5 shows the element in the middle), kept within [0, 1].
    /// </summary>
    public static float GetElementNormalizedVerticalPosition(this ScrollRect scrollRect, RectTransform rectTransform, float desiredViewportOffsetFactor)
    {
        var scrollable = scrollRect.GetScrollableHeight();
        var viewport = scrollRect.RectTransform.Rect.Height.GetNormalizedFactor(scrollable) * desiredViewportOffsetFactor;
        var element = 1f - (-ElementPosition(scrollRect, rectTransform).Y).Divide(scrollable);
        return Math.Clamp(viewport + element, 0f, 1f);
    }

    private static Vector2 ContentSize(ScrollRect scrollRect) => scrollRect.Content?.Rect.Size ?? Vector2.Zero;

    private static Vector2 ElementPosition(ScrollRect scrollRect, RectTransform element) =>
        scrollRect.Content is { } content ? element.GetAnchoredPositionRelativeToRectTransform(content) : Vector2.Zero;
}

/// <summary>Centres a scroll view on a point of its content or on an item, at once or eased over real time.</summary>
public static class ScrollViewFocusExtensions
{
    /// <summary>
    /// The normalized position that puts <paramref name="focusPoint"/> (content units from the content's lower-left
    /// corner) in the middle of the visible area as far as the content allows; an axis that does not scroll keeps
    /// its position, and one whose scaled content exactly fills the view stays where it is.
    /// </summary>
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
