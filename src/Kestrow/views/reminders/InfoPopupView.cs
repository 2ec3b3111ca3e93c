using System.Numerics;
using Kestrow.Views.Currency;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Views.Reminders;

/// <summary>
/// The hint bubble of the reminders and tutorials: it pops in, shows its text with a tapping finger for a while,
/// fades out and reports that it is done. It starts invisible.
/// </summary>
public sealed class InfoPopupView : SceneComponent
{
    public CanvasGroup? CanvasGroup;
    public CanvasGroup? BubbleCanvasGroup;
    public Image? FingerImage;
    public string? SpriteDown;
    public string? SpriteUp;

    /// <summary>How far the finger dips when it taps.</summary>
    public float FingerDip = 14;

    private Sequence? _showTween;
    private Sequence? _fingerSequence;
    private Vector2 _fingerRest;

    public bool IsShowing => _showTween is { IsActive: true };

    protected override void OnAdded()
    {
        SetAlphas(0);
        if (FingerImage is not null) _fingerRest = FingerImage.SceneObject.RectTransform().AnchoredPosition;
    }

    /// <summary>Shows the bubble, hides it <paramref name="duration"/> seconds after it is in, then calls <paramref name="onComplete"/>.</summary>
    public void ShowAndAutoHideAfter(float duration, Action<InfoPopupView>? onComplete)
    {
        SetAlphas(0);
        InterruptTweens();
        var sequence = _showTween = UiTweens.Sequence().SetTarget(this).SetUpdate(true);
        sequence.Insert(0, Fade(CanvasGroup, 1, 0.3f));
        sequence.Insert(0, PunchScale.Play(Transform, new Vector3(0.2f), 0.3f, 10, 1));
        sequence.Insert(0.3f, Fade(BubbleCanvasGroup, 1, 0.3f));
        sequence.InsertCallback(0.5f, StartFinger);
        // The largest float keeps the bubble up until interrupted.
        if (duration < float.MaxValue / 2)
        {
            sequence.Insert(duration + 0.3f, Fade(CanvasGroup, 0, 0.5f));
            sequence.Insert(duration + 0.3f, Fade(BubbleCanvasGroup, 0, 0.5f));
            sequence.OnComplete(() => onComplete?.Invoke(this));
        }
    }

    /// <summary>Stops the show and the finger where they are; the pending completion is never called.</summary>
    public void InterruptTweens()
    {
        UiTweens.KillAndClear(ref _showTween);
        UiTweens.KillAndClear(ref _fingerSequence);
    }

    /// <summary>Holds the show and the finger where they are (while their screen is away), or lets them run on.</summary>
    public void SetPaused(bool paused)
    {
        foreach (var tween in new Tween?[] { _showTween, _fingerSequence })
        {
            if (paused) tween?.Pause();
            else tween?.Play();
        }
    }

    public void SetAlpha(float alpha)
    {
        if (FingerImage is not null) FingerImage.Color = Color.White with { A = alpha };
    }

    public void SetFingerUp()
    {
        if (FingerImage is null) return;
        FingerImage.Icon = SpriteUp;
        FingerImage.SceneObject.RectTransform().AnchoredPosition = _fingerRest;
    }

    public void SetFingerDown()
    {
        if (FingerImage is null) return;
        FingerImage.Icon = SpriteDown ?? SpriteUp;
        FingerImage.SceneObject.RectTransform().AnchoredPosition = _fingerRest - new Vector2(0, FingerDip);
    }

    private void StartFinger()
    {
        if (FingerImage is null) return;
        UiTweens.KillAndClear(ref _fingerSequence);
        var loop = _fingerSequence = UiTweens.Sequence().SetTarget(this).SetUpdate(true);
        loop.AppendCallback(() =>
        {
            SetAlpha(1);
            SetFingerUp();
        });
        loop.Append(UiTweens.Manager.To(() => FingerImage.Color.A, SetAlpha, 1, 0.35f));
        loop.AppendCallback(SetFingerDown);
        loop.AppendInterval(0.35f);
        loop.Append(UiTweens.Manager.To(() => FingerImage.Color.A, SetAlpha, 0, 0.35f));
        loop.SetLoops(-1);
    }

    private static Tween Fade(CanvasGroup? group, float alpha, float duration) =>
        UiTweens.Manager.To(() => group?.Alpha ?? 0, v => { if (group is not null) group.Alpha = v; }, alpha, duration);

    private void SetAlphas(float alpha)
    {
        if (CanvasGroup is not null) CanvasGroup.Alpha = alpha;
        if (BubbleCanvasGroup is not null) BubbleCanvasGroup.Alpha = alpha;
    }

    protected override void OnDestroyed() => InterruptTweens();

    /// <summary>
    /// The widget on <paramref name="bubble"/>, fading it whole and <paramref name="text"/> (its card and words) in
    /// turn, <paramref name="finger"/> showing <paramref name="fingerIcon"/>; neither group takes touches.
    /// </summary>
    public static InfoPopupView Create(SceneObject bubble, SceneObject text, UiImage finger, string fingerIcon)
    {
        var group = bubble.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var textGroup = text.AddComponent<CanvasGroup>();
        textGroup.BlocksRaycasts = false;
        return bubble.AddComponent(new InfoPopupView
        {
            CanvasGroup = group, BubbleCanvasGroup = textGroup, FingerImage = finger.Image, SpriteUp = fingerIcon, SpriteDown = fingerIcon,
        });
    }
}
