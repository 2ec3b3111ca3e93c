using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Utils.Ui.Components
{
    /// <summary>
    /// Sizes a rectangle to the text its label renders (each axis when asked, plus padding): once when enabled and
    /// then on the frames after the label's text changed. The size is the one the label last drew, so a new text
    /// shows its size from the frame after it was first drawn.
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
        private string? _lastText;
        private Vector2 _lastRendered;

        protected override void OnActivated() => CopySize(forceMeshUpdate: true);

        void Platform.Scene.IFrameUpdatable.FrameUpdate(Platform.Core.FrameTime time) => TryCopySize();

        /// <summary>A change of this label's text or of its drawn size marks it for the next copy; another label's changes do not.</summary>
        public void TryCopySize()
        {
            if (_text is not null && (!string.Equals(_text.Text, _lastText, StringComparison.Ordinal) || _text.RenderedSize != _lastRendered)) _needsToUpdate = true;
            if (!_needsToUpdate) return;
            _needsToUpdate = false;
            CopySize(forceMeshUpdate: false);
        }

        public void CopySize(bool forceMeshUpdate)
        {
            if (_text is null || _rectTransform is null) return;
            _lastText = _text.Text;
            var rendered = _lastRendered = _text.RenderedSize;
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
