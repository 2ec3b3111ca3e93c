using System.Numerics;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Haptics;
using Kestrow.Views.Ui;
using Platform.Assets;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Quillbrook.Model;

namespace Kestrow.Features.Skins.Puzzle.Views;

/// <summary>One cell of a picture puzzle: its piece picture, loaded by reference; a new piece flies in from above, spins and settles.</summary>
public sealed class PuzzlePieceView : SceneComponent
{
    /// <summary>Corner rounding of the plain piece shown when a piece picture does not load.</summary>
    private const float FallbackCornerRadius = 24;

    public RectTransform? RectTransform;
    public UiImage? Piece;
    public float FadeDuration = 0.3f;

    private Sequence? _revealTween;
    private AsyncOperationHandleDisposable<Sprite>? _loadingDisposable;
    private AssetHandle<Sprite>? _loadingHandle;
    private float _scale = 1;
    private Vector2 _baseScale;
    private PuzzleData? _puzzleData;
    private float _scaleAmount;
    private int _x;
    private int _y;
    private bool _isEnabled;
    private bool _revealAnimationNeeded;
    private Action<PuzzlePieceView>? _revealAnimationCompleteCallback;
    /// <summary>The piece picture once its load has arrived; none while it is on its way.</summary>
    private Sprite? _picture;

    public bool IsShown => Piece is { } piece && piece.Alpha > 0.99f;

    /// <summary>A reveal waits for the piece picture.</summary>
    public bool IsRevealPending => _revealAnimationNeeded;

    private RectTransform Rect => RectTransform ??= SceneObject.RectTransform();

    public void Setup(PuzzleData puzzleData, AssetReference? spriteRef, int x, int y, float scaleAmount, float scale, Vector2 baseScale, bool isEnabled)
    {
        _revealTween?.Kill();
        (_puzzleData, _x, _y, _scaleAmount, _scale, _baseScale, _isEnabled) = (puzzleData, x, y, scaleAmount, scale, baseScale, isEnabled);
        if (Piece is not null) Piece.Alpha = 0;
        _picture = null;
        _loadingDisposable = PuzzlePictureLoad.Load(spriteRef, puzzleData.Name, "piece " + (y * 3 + x), ref _loadingHandle,
            () => new Sprite("Puzzle Piece") { CornerRadius = FallbackCornerRadius * scale, Size = baseScale }, Arrived);
    }

    private void Arrived(Sprite picture)
    {
        _picture = picture;
        UpdateRect(picture);
        if (Piece is not null)
        {
            Piece.Image.Maskable = true;
            if (_isEnabled) Piece.Image.DOFade(1, FadeDuration);
        }
        if (_revealAnimationNeeded) Reveal(_revealAnimationCompleteCallback ?? (_ => { }));
    }

    /// <summary>Puts <paramref name="sprite"/> on the piece and places and sizes the cell for it; a picture of no size counts as one without knobs.</summary>
    public void UpdateRect(Sprite sprite)
    {
        var size = sprite.NativeSize is { X: > 0, Y: > 0 } own ? own : _baseScale;
        if (Piece is not null) Piece.Sprite = sprite;
        Rect.SizeDelta = size * _scale;
        Rect.AnchoredPosition = CellPosition(_puzzleData?.PatternId ?? 0, size, _baseScale, _scaleAmount, _scale, _x, _y);
    }

    /// <summary>
    /// Where a cell sits: column 0 one pitch left of the centre and row 0 one pitch above it, a picture larger than the
    /// base moved by half its excess in the direction the cut variant gives its knobs.
    /// </summary>
    public static Vector2 CellPosition(int patternId, Vector2 picture, Vector2 baseScale, float scaleAmount, float scale, int x, int y)
    {
        var dx = (picture.X - baseScale.X) * 0.5f;
        var dy = (picture.Y - baseScale.Y) * 0.5f;
        var (sx, sy) = KnobSigns(patternId);
        return new Vector2(scale * (scaleAmount * (x - 1) + sx * dx), scale * (scaleAmount * (1 - y) - sy * dy));
    }

    /// <summary>The directions a cut variant moves a knobbed piece picture: +x right, +y down.</summary>
    public static (int X, int Y) KnobSigns(int patternId) => patternId switch
    {
        2 => (1, -1),
        3 => (-1, -1),
        4 => (-1, 1),
        _ => (1, 1),
    };

    public void Reveal(Action<PuzzlePieceView> onComplete)
    {
        if (_picture is null)
        {
            _revealAnimationNeeded = true;
            _revealAnimationCompleteCallback = onComplete;
            return;
        }
        var rect = Rect;
        if (Piece is not null) Piece.Image.Enabled = true;
        UpdateRect(_picture);
        var target = rect.AnchoredPosition;
        var order = rect.Transform.SiblingIndex;
        rect.AnchoredPosition = new Vector2(target.X, 1000);
        rect.Transform.LocalScale = Vector3.Zero;
        rect.Transform.LocalEulerAngles = Vector3.Zero;
        rect.Transform.SetAsLastSibling();
        // Flying in from outside the frame: drawn whole until it has landed.
        if (Piece is not null) Piece.Image.Maskable = false;
        var sequence = UiTweens.Sequence();
        if (Piece is not null) sequence.Insert(0, Piece.Image.DOFade(1, FadeDuration));
        // One full turn: the short way from 0 to 360 degrees would be none.
        sequence.Insert(0.5f, rect.Transform.DOLocalRotate(new Vector3(0, 0, 360), 0.7f, RotateMode.FastBeyond360, UiTweens.Manager).SetTarget(rect));
        sequence.Insert(0.5f, rect.DOAnchorPos(target, 0.7f));
        sequence.Insert(0.6f, rect.DOScale(new Vector3(1.5f, 1.5f, 1), 0.7f));
        sequence.Insert(1.3f, rect.DOScale(Vector3.One, 0.15f).SetEase(Ease.OutBack));
        // Back to its own place among the widget's pictures once it has landed (the first child would sit under the
        // outline and vanish), and clipped by the frame again.
        sequence.InsertCallback(1.45f, () =>
        {
            rect.Transform.SetSiblingIndex(order);
            if (Piece is not null) Piece.Image.Maskable = true;
        });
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
        _revealAnimationNeeded = false;
        _revealAnimationCompleteCallback = null;
    }

    protected override void OnDestroyed()
    {
        _revealTween?.Kill();
        Piece?.Image.KillTweens();
        PuzzlePictureLoad.Release(ref _loadingDisposable, ref _loadingHandle);
    }
}
