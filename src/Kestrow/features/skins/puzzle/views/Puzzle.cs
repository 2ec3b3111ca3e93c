using Kestrow.Views.Ui;
using Platform.Assets;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Quillbrook.Model;

namespace Kestrow.Features.Skins.Puzzle.Views;

/// <summary>
/// A picture puzzle: the outline with the claimed pieces on it while incomplete, the finished picture once complete,
/// every picture loaded by the puzzle's references. Its owner passes the puzzle's data and state; it reads no entity itself.
/// </summary>
public sealed class Puzzle : SceneComponent
{
    public const float FadeDuration = 0.3f;

    /// <summary>Pixels-per-unit multiplier of the finished picture shown smaller than its own size (the tiles), and at full size.</summary>
    public const float SmallPixelsPerUnitMultiplier = 6.15f;
    public const float FullPixelsPerUnitMultiplier = 2.05f;
    /// <summary>The frame's multiplier is the picture's times this.</summary>
    public const float MaskMultiplierFactor = 1.35f;

    public UiImage? CompleteImage;
    /// <summary>The frame that clips the pieces.</summary>
    public UiImage? Mask;
    public UiImage? Pattern;
    public PuzzlePieceView[] Pieces = [];
    /// <summary>Where the landing flourish of a revealed piece plays.</summary>
    public RectTransform? FitParticleTransform;
    /// <summary>The landing flourish, started again at every landing.</summary>
    public UiAnimation? FitParticle;
    /// <summary>The widget's own shine, shown while the glint is on.</summary>
    public UiImage? Glint;
    /// <summary>Cell pitch in picture pixels.</summary>
    public float scaleAmount = 300;
    /// <summary>Size of a piece picture without its knobs.</summary>
    public System.Numerics.Vector2 baseScale = new(300, 300);

    private UiAnimation? _glint;
    private Sequence? _shineTween;
    private AsyncOperationHandleDisposable<Sprite>? _patternOperationDisposable;
    private AsyncOperationHandleDisposable<Sprite>? _iconReferenceOperationDisposable;
    private AssetHandle<Sprite>? _patternHandle;
    private AssetHandle<Sprite>? _iconHandle;

    public bool IsShowingComplete => CompleteImage?.SceneObject.ActiveSelf == true;

    public bool IsGlinting => Glint?.SceneObject.ActiveSelf == true;

    public void Setup(PuzzleData puzzleData, int[] state, bool isComplete, float scale, bool isSelected, UiAnimation? glint)
    {
        _glint = glint;
        Pattern?.SceneObject.SetActive(true);
        SetGlint(false);
        if (Pattern is { } pattern)
        {
            pattern.Alpha = 0;
            var template = pattern.Sprite;
            _patternOperationDisposable = PuzzlePictureLoad.Load(puzzleData.PatternReference, puzzleData.Name, "outline", ref _patternHandle,
                () => template ?? new Sprite("Puzzle Pattern"), sprite =>
                {
                    pattern.Sprite = sprite;
                    pattern.Image.DOFade(1, FadeDuration);
                });
        }
        if (Pattern?.Sprite?.NativeSize is { X: > 0, Y: > 0 } pictureSize)
        {
            var size = pictureSize * scale;
            foreach (var image in (ReadOnlySpan<UiImage?>)[Mask, CompleteImage, Pattern])
                if (image is not null) image.SceneObject.RectTransform().SizeDelta = size;
        }
        var multiplier = scale < 1 ? SmallPixelsPerUnitMultiplier : FullPixelsPerUnitMultiplier;
        if (CompleteImage is not null) CompleteImage.Image.PixelsPerUnitMultiplier = multiplier;
        if (Mask is not null) Mask.Image.PixelsPerUnitMultiplier = multiplier * MaskMultiplierFactor;
        if (isComplete)
        {
            if (CompleteImage is { } complete)
            {
                complete.Color = Color.White with { A = 0 };
                var template = complete.Sprite;
                _iconReferenceOperationDisposable = PuzzlePictureLoad.Load(puzzleData.IconReference, puzzleData.Name, "finished picture", ref _iconHandle,
                    () => template ?? new Sprite("Puzzle Picture"), sprite =>
                    {
                        complete.Sprite = sprite;
                        complete.SceneObject.SetActive(true);
                        complete.Image.DOFade(1, FadeDuration);
                    });
            }
            Pattern?.SceneObject.SetActive(false);
            if (isSelected) Shine(0, 2);
            return;
        }
        var c = Pieces.Length / 3;
        if (Pieces.Length >= 3)
            for (var i = 0; i < c; i++)
            for (var j = 0; j < c; j++)
            {
                var k = i * c + j;
                // A configuration with fewer pictures than cells leaves the rest plain (the load logs it).
                var reference = k < puzzleData.PieceReferences.Length ? puzzleData.PieceReferences[k] : null;
                Pieces[k].Setup(puzzleData, reference, j, i, scaleAmount, scale, baseScale, state.Contains(k));
            }
        CompleteImage?.SceneObject.SetActive(false);
    }

    /// <summary>Animates piece <paramref name="number"/> into place; <paramref name="onComplete"/> runs once it has landed.</summary>
    public void Reveal(int number, Action<Puzzle> onComplete)
    {
        if (number < 0 || number >= Pieces.Length)
        {
            onComplete(this);
            return;
        }
        if (FitParticleTransform is not null) FitParticleTransform.AnchoredPosition = Pieces[number].SceneObject.RectTransform().AnchoredPosition;
        Pieces[number].Reveal(_ =>
        {
            FitParticle?.Stop();
            FitParticle?.Play();
            onComplete(this);
        });
    }

    /// <summary>The glint on at <paramref name="delay"/> seconds and off at <paramref name="duration"/> seconds, both from now.</summary>
    public void Shine(float delay, float duration)
    {
        _shineTween?.Kill();
        _shineTween = UiTweens.Sequence()
            .InsertCallback(delay, () => SetGlint(true))
            .InsertCallback(duration, () => SetGlint(false));
    }

    private void SetGlint(bool on)
    {
        Glint?.SceneObject.SetActive(on);
        _glint?.Toggle(on);
    }

    protected override void OnDestroyed()
    {
        _shineTween?.Kill();
        Pattern?.Image.KillTweens();
        CompleteImage?.Image.KillTweens();
        PuzzlePictureLoad.Release(ref _patternOperationDisposable, ref _patternHandle);
        PuzzlePictureLoad.Release(ref _iconReferenceOperationDisposable, ref _iconHandle);
    }
}
