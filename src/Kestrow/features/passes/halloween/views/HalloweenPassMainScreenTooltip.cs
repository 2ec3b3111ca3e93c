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

        public float _showDuration = 3f;
        public float _openingDuration = 0.5f;
        public UiButtonBase? _touchzone;
        public RectTransform? _content;
        public CanvasGroup? _contentCanvasGroup;

        /// <summary>Where the content shows: the origin of its parent.</summary>
        private Vector2 _rest;
        private Sequence? _sequence;

        /// <summary>The tooltip's animation while it runs.</summary>
        public Sequence? Animation => _sequence;

        protected override void OnAdded() => _rest = Vector2.Zero;

        protected override void OnActivated()
        {
            _touchzone?.AddClickListener(OnTap);
            ResetContent();
        }

        protected override void OnDeactivated()
        {
            _touchzone?.RemoveClickListener(OnTap);
            _sequence?.Complete();
            _sequence = null;
            ResetContent();
        }

        protected override void OnDestroyed() => UiTweens.KillAndClear(ref _sequence);

        public void OnTap(UiButtonBase? button = null)
        {
            ResetContent();
            if (_touchzone is not null) _touchzone.IsInteractable = false;
            var sequence = _sequence = UiTweens.Sequence();
            if (_content is not null) sequence.Insert(0, _content.DOAnchorPos(_rest, _openingDuration));
            if (_contentCanvasGroup is not null)
            {
                sequence.Insert(0, _contentCanvasGroup.DOFade(1, _openingDuration));
                sequence.Insert(_openingDuration + _showDuration, _contentCanvasGroup.DOFade(0, _openingDuration));
            }
            sequence.InsertCallback(_openingDuration * 2 + _showDuration, () =>
            {
                if (_touchzone is not null) _touchzone.IsInteractable = true;
            });
        }

        /// <summary>The content back at rest below its place, transparent, and the zone usable; a running animation stops.</summary>
        public void ResetContent()
        {
            UiTweens.KillAndClear(ref _sequence);
            if (_content is not null) _content.AnchoredPosition = _rest - new Vector2(0, Drop);
            if (_contentCanvasGroup is not null) _contentCanvasGroup.Alpha = 0;
            if (_touchzone is not null) _touchzone.IsInteractable = true;
        }
    }
}
