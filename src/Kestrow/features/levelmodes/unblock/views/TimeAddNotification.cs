using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.LevelModes.Unblock.Views;

/// <summary>The "+N" that rises and fades where a freed car earned its time.</summary>
public sealed class TimeAddNotification : SceneComponent
{
    // Its own rect transform places it: the node is the notification.
    public CanvasGroup? CanvasGroup;
    public UiLabel? Label;
    public RectTransform? floatTransform;

    private Sequence? anim;

    public void Show(string value)
    {
        if (CanvasGroup is null || floatTransform is null) return;
        CanvasGroup.Alpha = 0;
        floatTransform.AnchoredPosition = Vector2.Zero;
        if (Label is not null) Label.Text = value;
        UiTweens.KillAndClear(ref anim);
        var sequence = UiTweens.Sequence();
        sequence.Append(floatTransform.DOAnchorPos(new Vector2(0, 50), 0.2f));
        sequence.Join(CanvasGroup.DOFade(1, 0.2f));
        sequence.AppendInterval(0.1f);
        sequence.Append(CanvasGroup.DOFade(0, 0.2f));
        anim = sequence;
    }

    protected override void OnDestroyed() => UiTweens.KillAndClear(ref anim);
}
