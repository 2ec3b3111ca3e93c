using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using ScavengerHunt.Views;

namespace ScavengerHunt.Model
{
    /// <summary>Hears a group entry of the hunt screen becoming selected or deselected (the entry tells every parent up its chain).</summary>
    public interface IElementSelectionReceiver
    {
        void OnElementSelected(CollectableGroupProgressView entry);

        void OnElementDeselected(CollectableGroupProgressView entry);
    }

    /// <summary>
    /// A one-line bubble of the hunt screen (a group's name): it rises into place while fading in, and fades out.
    /// </summary>
    public sealed class StringPopup : SceneComponent
    {
        public UiLabel? Label;
        public CanvasGroup? CanvasGroup;
        public float AnimationDuration = 0.25f;

        private float? _initialPositionY;
        private readonly float _offsetY = -50;
        private Sequence? _animation;

        private bool _showing;

        /// <summary>Shown or showing (not hidden or hiding).</summary>
        public bool IsShown => _showing;

        public string Text => Label?.Text ?? string.Empty;

        private RectTransform Rect => SceneObject.RectTransform();

        private float InitialY => _initialPositionY ??= Rect.AnchoredPosition.Y;

        public Sequence? Show(string text)
        {
            if (CanvasGroup is null) return null;
            var y = InitialY;
            if (Label is not null) Label.Text = text;
            UiTweens.KillAndClear(ref _animation);
            _showing = true;
            CanvasGroup.Alpha = 0;
            Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = y + _offsetY };
            _animation = UiTweens.Sequence().SetUpdate(true)
                .Insert(0, Rect.DOAnchorPosY(y, AnimationDuration))
                .Insert(0, CanvasGroup.DOFade(1, AnimationDuration));
            return _animation;
        }

        public Sequence? Hide()
        {
            if (CanvasGroup is null) return null;
            UiTweens.KillAndClear(ref _animation);
            _showing = false;
            CanvasGroup.Alpha = 1;
            _animation = UiTweens.Sequence().SetUpdate(true).Insert(0, CanvasGroup.DOFade(0, AnimationDuration));
            return _animation;
        }

        /// <summary>Hidden at once, with no animation left running.</summary>
        public void HideAtOnce()
        {
            Hide()?.Complete();
            _animation = null;
        }

        protected override void OnDestroyed() => UiTweens.KillAndClear(ref _animation);
    }

    /// <summary>Scroll arithmetic of the hunt screen's list.</summary>
    public static class UiExtensions
    {
        /// <summary>The bounds of <paramref name="source"/> in <paramref name="target"/>'s own units, relative to its pivot (empty without a source).</summary>
        public static RectF TransformBoundsTo(RectTransform? source, RectTransform target)
        {
            if (source is null) return default;
            var rect = source.ScreenRect;
            var a = target.ScreenToLocal(rect.Min);
            var b = target.ScreenToLocal(rect.Max);
            return RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }

        /// <summary>
        /// A distance along an axis (0 x, 1 y) as a share of how far the content reaches past the viewport; 0 when it
        /// reaches no further (there is nothing to scroll).
        /// </summary>
        public static float NormalizeScrollDistance(ScrollRect scroll, int axis, float distance)
        {
            var viewport = scroll.RectTransform;
            var content = TransformBoundsTo(scroll.Content, viewport);
            var reach = axis == 0 ? content.Width - viewport.Rect.Width : content.Height - viewport.Rect.Height;
            return reach > 0 ? distance / reach : 0;
        }

        /// <summary>The normalized position along an axis (0 x, 1 y) that puts <paramref name="target"/>'s centre in the middle of the viewport, within [0, 1].</summary>
        public static float ScrollToCenter(ScrollRect scroll, RectTransform target, int axis)
        {
            var viewport = scroll.RectTransform;
            var centre = viewport.Rect.Center;
            var bounds = TransformBoundsTo(target, viewport).Center;
            var d = axis == 0 ? centre.X - bounds.X : centre.Y - bounds.Y;
            var current = axis == 0 ? scroll.HorizontalNormalizedPosition : scroll.VerticalNormalizedPosition;
            return Math.Clamp(current - NormalizeScrollDistance(scroll, axis, d), 0, 1);
        }

        /// <summary>Equal up to single-precision rounding.</summary>
        public static bool Approximately(float a, float b) =>
            Math.Abs(b - a) < Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), float.Epsilon * 8);
    }
}
