using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>A gentle drift of <see cref="Delta"/> either side of its place and back, forever, optionally from a random moment.</summary>
public sealed class LittleMoveAnimator : BaseAnimator
{
    public float Duration = 1;
    public Vector3 Delta;
    public bool RandomStartTime;

    public override void Play()
    {
        var rect = SceneObject.RectTransform();
        var start = rect.AnchoredPosition;
        var delta = new Vector2(Delta.X, Delta.Y);
        var sequence = InitSequence()
            .Append(rect.DOAnchorPos(start + delta, Duration * 0.5f).SetEase(Ease.Linear))
            .Append(rect.DOAnchorPos(start - delta, Duration * 0.5f).SetEase(Ease.Linear))
            .SetLoops(-1, LoopType.Yoyo);
        if (RandomStartTime) sequence.Goto(UiRandom.View.Float() * Duration, andPlay: true);
    }
}
