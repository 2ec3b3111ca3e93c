using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Quillbrook.Model;

namespace Kestrow.Features.Skins.Puzzle.Views;

/// <summary>
/// A picture puzzle: a 3 × 3 grid of pieces of a picture drawn from the puzzle's own shapes and colours; the claimed
/// pieces show, the others leave the outline; a complete puzzle shows the whole picture with its frame. Its owner
/// passes the puzzle's data and state; it reads no entity itself.
/// </summary>
public sealed class Puzzle : SceneComponent
{
    public const float FadeDuration = 0.3f;

    public UiImage? CompleteImage;
    public UiImage? Pattern;
    public PuzzlePieceView[] Pieces = [];
    /// <summary>Where the landing flourish of a revealed piece plays.</summary>
    public RectTransform? FitParticleTransform;
    /// <summary>The landing flourish, started again at every landing.</summary>
    public UiAnimation? FitParticle;
    /// <summary>The widget's own shine, shown while the glint is on.</summary>
    public UiImage? Glint;
    /// <summary>Cell pitch in canvas units at scale 1.</summary>
    public float scaleAmount = 300;
    /// <summary>Size of a piece picture without its knobs.</summary>
    public System.Numerics.Vector2 baseScale = new(300, 300);

    private UiAnimation? _glint;
    private Sequence? _shineTween;

    public bool IsShowingComplete => CompleteImage?.SceneObject.ActiveSelf == true;

    public bool IsGlinting => Glint?.SceneObject.ActiveSelf == true;

    public void Setup(PuzzleData data, int[] state, bool isComplete, float scale, bool isSelected, UiAnimation? glint)
    {
        _glint = glint;
        Pattern?.SceneObject.SetActive(true);
        SetGlint(false);
        var colours = PuzzleArt.Colours(data);
        if (Pattern is not null)
        {
            Pattern.Alpha = 0;
            Pattern.Image.DOFade(1, FadeDuration);
        }
        if (isComplete)
        {
            if (CompleteImage is not null)
            {
                CompleteImage.Color = colours[0] with { A = 0 };
                CompleteImage.SceneObject.SetActive(true);
                CompleteImage.Image.DOFade(1, FadeDuration);
            }
            Pattern?.SceneObject.SetActive(false);
            // The finished picture is its nine pieces over the frame's colour.
            for (var k = 0; k < Pieces.Length; k++) Pieces[k].Setup(data, k, k % 3, k / 3, scaleAmount, scale, baseScale, true);
            if (isSelected) Shine(0, 2);
            return;
        }
        var c = Pieces.Length / 3;
        if (Pieces.Length >= 3)
            for (var i = 0; i < c; i++)
            for (var j = 0; j < c; j++)
            {
                var k = i * c + j;
                Pieces[k].Setup(data, k, j, i, scaleAmount, scale, baseScale, state.Contains(k));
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

    protected override void OnDestroyed() => _shineTween?.Kill();
}
