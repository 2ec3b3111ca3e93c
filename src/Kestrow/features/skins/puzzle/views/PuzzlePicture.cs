using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Quillbrook.Model;

namespace Kestrow.Features.Skins.Puzzle.Views;

/// <summary>
/// A picture puzzle: a 3 × 3 grid of pieces of a picture drawn from the puzzle's own shapes and colours; the claimed
/// pieces show, the others leave the outline; a complete puzzle shows the whole picture with its frame.
/// </summary>
public sealed class PuzzlePicture : SceneComponent
{
    public UiImage? CompleteImage;
    public UiImage? Pattern;
    public PuzzlePieceView[] Pieces = [];
    public UiImage? Glint;

    private Sequence? _shineTween;

    public bool IsShowingComplete => CompleteImage?.SceneObject.ActiveSelf == true;

    public void Setup(PuzzleData data, int[] state, bool isComplete, bool isSelected)
    {
        Glint?.SceneObject.SetActive(false);
        var colours = PuzzleArt.Colours(data);
        if (CompleteImage is not null)
        {
            CompleteImage.SceneObject.SetActive(isComplete);
            CompleteImage.Color = colours[0];
        }
        if (Pattern is not null) Pattern.SceneObject.SetActive(!isComplete);
        for (var k = 0; k < Pieces.Length; k++) Pieces[k].Setup(data, k, isComplete || state.Contains(k));
        if (isComplete && isSelected) Shine(0, 2);
    }

    public void Reveal(int number, Action onComplete)
    {
        if (number < 0 || number >= Pieces.Length)
        {
            onComplete();
            return;
        }
        Pieces[number].Reveal(onComplete);
    }

    public void Shine(float delay, float duration)
    {
        _shineTween?.Kill();
        if (Glint is null) return;
        _shineTween = UiTweens.Sequence()
            .InsertCallback(delay, () => Glint.SceneObject.SetActive(true))
            .InsertCallback(duration, () => Glint.SceneObject.SetActive(false));
    }

    protected override void OnDestroyed() => _shineTween?.Kill();
}
