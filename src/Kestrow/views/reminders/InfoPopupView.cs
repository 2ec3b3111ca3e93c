using System.Numerics;
using Kestrow.Views.Currency;
using Kestrow.Views.Icons;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Views.Reminders;

/// <summary>
/// The info bubble of the reminders and tutorials: it pops in, its text follows, a finger taps beside it, and after
/// the given time it fades away and says so. A caller that closes it early interrupts it first, and then hears nothing.
/// </summary>
public sealed class InfoPopupView : SceneComponent
{
    /// <summary>A show at least this long never fades: the bubble stays until it is interrupted.</summary>
    public const float Endless = 1e6f;

    public CanvasGroup? CanvasGroup;
    public CanvasGroup? BubbleCanvasGroup;
    public UiImage? FingerImage;
    public Sprite? SpriteDown;
    public Sprite? SpriteUp;

    private Sequence? _showTween;
    private Sequence? _fingerSequence;

    /// <summary>
    /// Shows the bubble from invisible: it fades in over 0.3 s with a punch of its scale, the text follows at 0.3 s,
    /// the finger starts at 0.5 s; <paramref name="duration"/> later both fade out over 0.5 s and
    /// <paramref name="onComplete"/> runs, <paramref name="duration"/> + 0.8 s after the call. The finger goes on
    /// invisibly until the next show or <see cref="InterruptTweens"/>.
    /// </summary>
    public void ShowAndAutoHideAfter(float duration, Action<InfoPopupView>? onComplete)
    {
        SetAlphas(0);
        InterruptTweens();
        var sequence = UiTweens.Sequence();
        sequence.Insert(0, Fade(CanvasGroup, 1, 0.3f));
        sequence.Insert(0, PunchScale.Play(Transform, new Vector3(0.2f), 0.3f, 10, 1));
        sequence.Insert(0.3f, Fade(BubbleCanvasGroup, 1, 0.3f));
        sequence.InsertCallback(0.5f, StartFinger);
        if (duration < Endless)
        {
            sequence.Insert(duration + 0.3f, Fade(CanvasGroup, 0, 0.5f));
            sequence.Insert(duration + 0.3f, Fade(BubbleCanvasGroup, 0, 0.5f));
            sequence.OnComplete(() => onComplete?.Invoke(this));
        }
        _showTween = sequence.SetUpdate(true);
    }

    /// <summary>Stops the show and the finger where they are; the show's callback never comes.</summary>
    public void InterruptTweens()
    {
        UiTweens.KillAndClear(ref _showTween);
        UiTweens.KillAndClear(ref _fingerSequence);
    }

    /// <summary>The finger's opacity, in white.</summary>
    public void SetAlpha(float alpha)
    {
        if (FingerImage is not null) FingerImage.Color = Color.White.WithAlpha(alpha);
    }

    public void SetFingerUp()
    {
        if (FingerImage is not null && SpriteUp is not null) FingerImage.Image.Sprite = SpriteUp;
    }

    public void SetFingerDown()
    {
        if (FingerImage is not null && SpriteDown is not null) FingerImage.Image.Sprite = SpriteDown;
    }

    /// <summary>Both groups at <paramref name="alpha"/>; the bubble starts invisible.</summary>
    public void SetAlphas(float alpha)
    {
        if (CanvasGroup is not null) CanvasGroup.Alpha = alpha;
        if (BubbleCanvasGroup is not null) BubbleCanvasGroup.Alpha = alpha;
    }

    /// <summary>Up, fading in over 0.35 s; down, held 0.35 s; fading out over 0.35 s; again, without end.</summary>
    private void StartFinger()
    {
        UiTweens.KillAndClear(ref _fingerSequence);
        SetAlpha(1);
        _fingerSequence = UiTweens.Sequence()
            .AppendCallback(SetFingerUp)
            .Append(FingerFade(1))
            .AppendCallback(SetFingerDown)
            .AppendInterval(0.35f)
            .Append(FingerFade(0))
            .SetLoops(-1)
            .SetUpdate(true);
    }

    private Tween FingerFade(float alpha) =>
        UiTweens.Manager.To(() => FingerImage?.Color.A ?? 0, SetAlpha, alpha, 0.35f);

    private static Tween Fade(CanvasGroup? group, float alpha, float duration) =>
        UiTweens.Manager.To(() => group?.Alpha ?? 0, v => { if (group is not null) group.Alpha = v; }, alpha, duration);

    protected override void OnDestroyed() => InterruptTweens();

    /// <summary>
    /// The widget on <paramref name="bubble"/>: the bubble's own group for its text, and the finger at
    /// <paramref name="finger"/> from the bubble's centre; it starts invisible and takes no touches.
    /// </summary>
    public static InfoPopupView Create(SceneObject bubble, SceneObject text, Vector2 finger)
    {
        var view = bubble.AddComponent<InfoPopupView>();
        view.CanvasGroup = bubble.AddComponent<CanvasGroup>();
        view.CanvasGroup.BlocksRaycasts = false;
        view.BubbleCanvasGroup = text.AddComponent<CanvasGroup>();
        view.BubbleCanvasGroup.BlocksRaycasts = false;
        view.SpriteUp = new Sprite("finger-up") { Icon = GameIcons.ArrowDown };
        view.SpriteDown = new Sprite("finger-down") { Icon = GameIcons.Circle };
        view.FingerImage = UiKit.Image(bubble.Transform, "Finger", new Vector2(0.5f, 0.5f), new Vector2(72, 72), finger, Color.White.WithAlpha(0), icon: GameIcons.ArrowDown);
        view.FingerImage.Image.RaycastTarget = false;
        view.FingerImage.SceneObject.OverlapsSiblings("the finger taps beside the bubble");
        view.SetAlphas(0);
        return view;
    }
}
