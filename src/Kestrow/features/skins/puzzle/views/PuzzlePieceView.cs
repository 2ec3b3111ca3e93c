using System.Numerics;
using Kestrow.Views;
using Kestrow.Views.Haptics;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Quillbrook.Model;

namespace Kestrow.Features.Skins.Puzzle.Views;

/// <summary>One cell of a picture puzzle; a new piece flies in from above, spins and settles.</summary>
public sealed class PuzzlePieceView : SceneComponent
{
    public UiImage? Piece;
    public UiImage? Shape;
    public float FadeDuration = 0.3f;

    private Sequence? _revealTween;
    private float _scale = 1;
    private Vector2 _baseScale;
    private PuzzleData? _puzzleData;
    private float _scaleAmount;
    private int _x;
    private int _y;
    private bool _isEnabled;

    public bool IsShown => Piece is { } piece && piece.Alpha > 0.99f;

    public void Setup(PuzzleData puzzleData, int index, int x, int y, float scaleAmount, float scale, Vector2 baseScale, bool isEnabled)
    {
        _revealTween?.Kill();
        (_puzzleData, _x, _y, _scaleAmount, _scale, _baseScale, _isEnabled) = (puzzleData, x, y, scaleAmount, scale, baseScale, isEnabled);
        var (colour, shape, shapeColour) = PuzzleArt.Piece(puzzleData, index);
        if (Piece is not null)
        {
            Piece.Color = colour;
            Piece.Alpha = 0;
        }
        if (Shape is not null)
        {
            Shape.Color = shapeColour;
            Shape.Image.Icon = shape;
            Shape.Alpha = 0;
        }
        // The drawn pieces carry no knobs: their picture is the base size.
        UpdateRect(baseScale);
        if (!isEnabled) return;
        Piece?.Image.DOFade(1, FadeDuration);
        Shape?.Image.DOFade(1, FadeDuration);
    }

    /// <summary>Places and sizes the cell for a piece picture of <paramref name="pictureSize"/> canvas units at scale 1.</summary>
    public void UpdateRect(Vector2 pictureSize)
    {
        var rect = SceneObject.RectTransform();
        rect.SizeDelta = pictureSize * _scale;
        rect.AnchoredPosition = CellPosition(_puzzleData?.PatternId ?? 0, pictureSize, _baseScale, _scaleAmount, _scale, _x, _y);
    }

    /// <summary>
    /// Where a cell sits: column 0 one pitch left of the centre and row 0 one pitch above it, a picture larger than the
    /// base moved by half its excess in the direction the cut variant gives its knobs.
    /// </summary>
    public static Vector2 CellPosition(int patternId, Vector2 picture, Vector2 baseScale, float scaleAmount, float scale, int x, int y)
    {
        var dx = (picture.X - baseScale.X) * 0.5f;
        var dy = (picture.Y - baseScale.Y) * 0.5f;
        var (sx, sy) = patternId switch
        {
            2 => (1, -1),
            3 => (-1, -1),
            4 => (-1, 1),
            _ => (1, 1),
        };
        return new Vector2(scale * (scaleAmount * (x - 1) + sx * dx), scale * (scaleAmount * (1 - y) - sy * dy));
    }

    public void Reveal(Action<PuzzlePieceView> onComplete)
    {
        var rect = SceneObject.RectTransform();
        UpdateRect(_baseScale);
        var target = rect.AnchoredPosition;
        var order = rect.Transform.SiblingIndex;
        rect.AnchoredPosition = new Vector2(target.X, 1000);
        rect.Transform.LocalScale = Vector3.Zero;
        rect.Transform.LocalEulerAngles = Vector3.Zero;
        rect.Transform.SetAsLastSibling();
        var sequence = UiTweens.Sequence();
        if (Piece is not null) sequence.Insert(0, Piece.Image.DOFade(1, FadeDuration));
        if (Shape is not null) sequence.Insert(0, Shape.Image.DOFade(1, FadeDuration));
        // One full turn: the short way from 0 to 360 degrees would be none.
        sequence.Insert(0.5f, rect.Transform.DOLocalRotate(new Vector3(0, 0, 360), 0.7f, RotateMode.FastBeyond360, UiTweens.Manager).SetTarget(rect));
        sequence.Insert(0.5f, rect.DOAnchorPos(target, 0.7f));
        sequence.Insert(0.6f, rect.DOScale(new Vector3(1.5f, 1.5f, 1), 0.7f));
        sequence.Insert(1.3f, rect.DOScale(Vector3.One, 0.15f).SetEase(Ease.OutBack));
        // Back under the pieces drawn after it once it has landed.
        sequence.InsertCallback(1.45f, () => rect.Transform.SetSiblingIndex(order));
        sequence.SetEase(Ease.OutQuad);
        sequence.OnComplete(() =>
        {
            rect.AnchoredPosition = target;
            rect.Transform.LocalEulerAngles = Vector3.Zero;
            _isEnabled = true;
            Contexts.sharedInstance.app.RequestImpact(ImpactFeedback.Medium);
            _revealTween = UiTweens.Sequence().AppendInterval(2);
            onComplete(this);
        });
        _revealTween = sequence;
    }

    protected override void OnDestroyed() => _revealTween?.Kill();
}
