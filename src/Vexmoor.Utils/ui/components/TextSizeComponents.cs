using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Utils.Ui.Components
{
    /// <summary>
    /// Sizes a rectangle to the text its label renders (each axis when asked, plus padding): once when enabled and
    /// then on the frame after the label announced a new layout of its text (<see cref="Label.TextChanged"/>); other
    /// labels' announcements are ignored.
    /// </summary>
    public sealed class CopyTextSizeToRectTransform : SceneComponent, Platform.Scene.IFrameUpdatable
    {
        public Label? _text;
        public RectTransform? _rectTransform;
        public bool _width = true;
        public float _widthPadding;
        public bool _height;
        public float _heightPadding;
        private bool _needsToUpdate;

        protected override void OnAdded() => Label.TextChanged += OnTextChanged;

        protected override void OnDestroyed() => Label.TextChanged -= OnTextChanged;

        protected override void OnActivated() => CopySize(forceMeshUpdate: true);

        void Platform.Scene.IFrameUpdatable.FrameUpdate(Platform.Core.FrameTime time) => TryCopySize();

        public void OnTextChanged(object text)
        {
            if (_text is not null && ReferenceEquals(text, _text)) _needsToUpdate = true;
        }

        public void TryCopySize()
        {
            if (!_needsToUpdate) return;
            _needsToUpdate = false;
            CopySize(forceMeshUpdate: false);
        }

        public void CopySize(bool forceMeshUpdate)
        {
            if (_text is null || _rectTransform is null) return;
            if (forceMeshUpdate) _text.ForceMeshUpdate();
            var rendered = _text.RenderedSize;
            var size = _rectTransform.SizeDelta;
            _rectTransform.SizeDelta = new Vector2(_width ? MathF.Max(rendered.X, 0) + _widthPadding : size.X, _height ? MathF.Max(rendered.Y, 0) + _heightPadding : size.Y);
        }
    }

    /// <summary>Caps a label's width: too wide, the rectangle is cut to the cap and the label sizes its font to fit; otherwise the font goes back to its target size.</summary>
    public sealed class MaxRichTextWidthConstraint : SceneComponent, Platform.Scene.IFrameUpdatable
    {
        public Label? Text;
        public RectTransform? RectTransform;
        public float TargetTextSize = 30;
        public float MaxWidth = 100;

        void Platform.Scene.IFrameUpdatable.FrameUpdate(Platform.Core.FrameTime time) => Refresh();

        public void Refresh()
        {
            if (RectTransform is null || Text is null) return;
            if (RectTransform.SizeDelta.X > MaxWidth && !Text.AutoSize)
            {
                RectTransform.SizeDelta = RectTransform.SizeDelta with { X = MaxWidth };
                Text.AutoSize = true;
            }
            else if (Text.FontSize > TargetTextSize)
            {
                Text.AutoSize = false;
                Text.FontSize = TargetTextSize;
            }
        }
    }
}
