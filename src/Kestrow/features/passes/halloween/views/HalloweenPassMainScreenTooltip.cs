using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Passes.Halloween.Views
{
    /// <summary>
    /// The main screen's tooltip: its content rests hidden 50 units below its place. A tap on the touch zone brings
    /// it up while it fades in, leaves it a while and fades it out; the zone ignores taps meanwhile.
    /// </summary>
    public sealed class HalloweenPassMainScreenTooltip : SceneComponent
    {
        public const float Drop = 50;

        public float ShowDuration = 3f;
        public float OpeningDuration = 0.5f;
        public UiButtonBase? Touchzone;
        public RectTransform? Content;
        public CanvasGroup? ContentCanvasGroup;

        private Vector2 _rest;
        private bool _restKnown;
        private Sequence? _sequence;

        /// <summary>The tooltip's animation while it runs.</summary>
        public Sequence? Animation => _sequence;

        protected override void OnActivated()
        {
            Touchzone?.AddClickListener(OnTap);
            ResetContent();
        }

        protected override void OnDeactivated()
        {
            Touchzone?.RemoveClickListener(OnTap);
            _sequence?.Complete();
            _sequence = null;
            ResetContent();
        }

        protected override void OnDestroyed() => UiTweens.KillAndClear(ref _sequence);

        public void OnTap(UiButtonBase? button = null)
        {
            ResetContent();
            if (Touchzone is not null) Touchzone.IsInteractable = false;
            var sequence = _sequence = UiTweens.Sequence();
            if (Content is not null) sequence.Insert(0, Content.DOAnchorPos(_rest, OpeningDuration));
            if (ContentCanvasGroup is not null)
            {
                sequence.Insert(0, ContentCanvasGroup.DOFade(1, OpeningDuration));
                sequence.Insert(OpeningDuration + ShowDuration, ContentCanvasGroup.DOFade(0, OpeningDuration));
            }
            sequence.InsertCallback(OpeningDuration * 2 + ShowDuration, () =>
            {
                if (Touchzone is not null) Touchzone.IsInteractable = true;
            });
        }

        /// <summary>The content back at rest below its place, transparent, and the zone usable; a running animation stops.</summary>
        public void ResetContent()
        {
            UiTweens.KillAndClear(ref _sequence);
            if (!_restKnown && Content is not null)
            {
                _rest = Content.AnchoredPosition;
                _restKnown = true;
            }
            if (Content is not null && _restKnown) Content.AnchoredPosition = _rest - new Vector2(0, Drop);
            if (ContentCanvasGroup is not null) ContentCanvasGroup.Alpha = 0;
            if (Touchzone is not null) Touchzone.IsInteractable = true;
        }
    }
}
