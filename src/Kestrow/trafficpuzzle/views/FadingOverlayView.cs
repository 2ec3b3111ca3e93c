using Kestrow;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// An overlay of its own canvas that fades its group in when shown and out when closed, then goes back to its pool;
/// asked to close again while it fades, it does nothing.
/// </summary>
public abstract class FadingOverlayView : GenericView
{
    public const float FadeSeconds = 0.25f;

    public Canvas? Canvas;
    public CanvasGroup? Group;

    /// <summary>The running show; closing stops it.</summary>
    protected Tween? ShowTween;

    private Tween? _hideTween;

    public bool IsHiding => _hideTween is { IsActive: true, IsPlaying: true };

    /// <summary>Fades out and goes back to the pool; asked again while it fades, it does nothing.</summary>
    public void HideAndDestroy()
    {
        if (IsHiding) return;
        UiTweens.KillAndClear(ref ShowTween);
        OnHide();
        if (Group is null)
        {
            Release();
            return;
        }
        _hideTween = Group.DOFade(0, FadeSeconds).SetUpdate(true).OnComplete(Release);
    }

    /// <summary>A new show takes over from a closing fade.</summary>
    protected void StopHiding() => UiTweens.KillAndClear(ref _hideTween);

    /// <summary>When it starts closing.</summary>
    protected virtual void OnHide()
    {
    }

    /// <summary>Just before it goes back to its pool.</summary>
    protected virtual void OnRelease()
    {
    }

    private void Release()
    {
        _hideTween = null;
        OnRelease();
        ViewObjectPool.PushViewToObjectPool(Contexts.sharedInstance, this);
    }
}
