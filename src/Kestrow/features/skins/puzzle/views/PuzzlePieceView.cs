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
    private Vector2 _target;

    public bool IsShown => Piece is { } piece && piece.Alpha > 0.99f;

    public void Setup(PuzzleData data, int index, bool isEnabled)
    {
        _revealTween?.Kill();
        var (colour, shape, shapeColour) = PuzzleArt.Piece(data, index);
        if (Piece is not null)
        {
            Piece.Color = colour;
            Piece.Alpha = isEnabled ? 1 : 0;
        }
        if (Shape is not null)
        {
            Shape.Color = shapeColour;
            Shape.Image.Icon = shape;
            Shape.Alpha = isEnabled ? 1 : 0;
        }
        _target = SceneObject.RectTransform().AnchoredPosition;
    }

    public void Reveal(Action onComplete)
    {
        var rect = SceneObject.RectTransform();
        rect.AnchoredPosition = new Vector2(_target.X, 1000);
        rect.Transform.LocalScale = Vector3.Zero;
        rect.Transform.LocalEulerAngles = Vector3.Zero;
        var sequence = UiTweens.Sequence();
        if (Piece is not null) sequence.Insert(0, Piece.Image.DOFade(1, FadeDuration));
        if (Shape is not null) sequence.Insert(0, Shape.Image.DOFade(1, FadeDuration));
        sequence.Insert(0.5f, rect.DOLocalRotate(new Vector3(0, 0, 360), 0.7f));
        sequence.Insert(0.5f, rect.DOAnchorPos(_target, 0.7f));
        sequence.Insert(0.6f, rect.DOScale(new Vector3(1.5f, 1.5f, 1), 0.7f));
        sequence.Insert(1.3f, rect.DOScale(Vector3.One, 0.15f).SetEase(Ease.OutBack));
        sequence.OnComplete(() =>
        {
            rect.AnchoredPosition = _target;
            rect.Transform.LocalEulerAngles = Vector3.Zero;
            (Contexts.sharedInstance.app).RequestImpact(ImpactFeedback.Medium);
            onComplete();
        });
        _revealTween = sequence;
    }

    protected override void OnDestroyed() => _revealTween?.Kill();
}
