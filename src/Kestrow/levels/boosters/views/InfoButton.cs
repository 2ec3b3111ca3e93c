using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Levels.Boosters.Views;

/// <summary>
/// The info button of a booster card: a press shows or hides its bubble. The bubble stays at least a third of its
/// lifetime, then closes as soon as the pointer is held down anywhere, and by itself when its lifetime is over.
/// </summary>
public sealed class InfoButton : SceneComponent, IPointerDownHandler, IFrameUpdatable
{
    public SceneObject? Bubble;
    public RectTransform? BubbleRect;
    public CanvasGroup? BubbleGroup;
    public UiLabel? InfoLabel;
    public SceneObject? AlternateHitArea;
    public float BubbleLifetime = 3;

    private float _touchDownTime = float.NegativeInfinity;

    // Game time, as the bubble's lifetime is reckoned.
    private static float Now => (float)(GameHost.Current?.Time.Time ?? 0);

    public bool IsBubbleActive => Bubble is { ActiveSelf: true };

    public float TimeSinceTouch => Now - _touchDownTime;

    public bool IsBubbleAlive => TimeSinceTouch < BubbleLifetime;

    public bool IsBlockInput => TimeSinceTouch < BubbleLifetime / 3;

    protected override void OnAdded() => Bubble?.SetActive(false);

    /// <summary>
    /// Shows <paramref name="text"/>, already localized by the card, as it stands: the label no longer falls back to
    /// its template's key when it is shown again or the language changes.
    /// </summary>
    public void SetInfoText(string text) => InfoLabel?.ShowOwnText(text);

    public void SetAlternateHitActive(bool active) => AlternateHitArea?.SetActive(active);

    public void OnPointerDown(PointerEventData eventData)
    {
        _touchDownTime = Now;
        if (IsBubbleActive) Hide();
        else Reveal();
    }

    public void FrameUpdate(FrameTime time)
    {
        if (!IsBubbleActive || IsBlockInput) return;
        if (GameHost.Current?.Input.PointerHeld == true || !IsBubbleAlive)
        {
            _touchDownTime = Now;
            Hide();
        }
    }

    private void Reveal()
    {
        if (Bubble is null || IsBubbleActive) return;
        Bubble.SetActive(true);
        if (BubbleGroup is null) return;
        BubbleGroup.Alpha = 0;
        BubbleGroup.DOFade(1, 0.25f);
    }

    private void Hide()
    {
        if (Bubble is not { } bubble || !IsBubbleActive) return;
        if (BubbleGroup is null)
        {
            bubble.SetActive(false);
            return;
        }
        BubbleGroup.DOFade(0, 0.25f).OnComplete(() => bubble.SetActive(false));
    }
}
