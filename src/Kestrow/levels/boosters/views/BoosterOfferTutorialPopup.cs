using System.Numerics;
using Kestrow.Features.Idle.Views;
using Kestrow.Levels.Boosters.Model;
using Kestrow.Levels.Boss.Views;
using Kestrow.Views.Reminders;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Levels.Boosters.Views;

/// <summary>
/// The booster tutorial over the first boosted boss offer: the screen dims around the extra-moves card and a bubble
/// says the booster is free. A press on the card selects it; a press elsewhere lets the dimming fade; once the
/// dimming is fading (by that press) or faded (by itself), presses reach the offer under it; it goes when the hint
/// bubble has hidden (shown from 1 s for 5 s) or the card was pressed.
/// </summary>
public sealed class BoosterOfferTutorialPopup : SceneComponent, IPointerDownHandler
{
    public UiButton? Button;
    public UiImage? InteractableImage;
    public CutoutMaskUI? CutoutMaskUI;
    public InfoPopupView? InfoPopupView;

    /// <summary>The hint bubble's object, placed under the card.</summary>
    public SceneObject? Bubble;

    private bool _isVisible;
    private Sequence? _fadeSequence;
    private Sequence? _infoSequence;

    /// <summary>Places the tutorial over <paramref name="card"/> as the last child of <paramref name="parent"/>, so it draws on top.</summary>
    public static SceneObject? Open(Contexts contexts, BoosterActivationCardView? card, Transform parent)
    {
        if (!ViewTemplates.IsShipped(BossTemplates.BoosterTutorial) || GameHost.Current is not { } host) return null;
        var obj = host.Templates.Get(BossTemplates.BoosterTutorial).Instantiate(parent);
        obj.Transform.SetAsLastSibling();
        var tutorial = obj.GetComponent<BoosterOfferTutorialPopup>()!;
        if (card is not null && tutorial.Button is { } button)
        {
            UiModule.For(host).UpdateLayout();
            var local = parent.SceneObject.RectTransform().ScreenToLocal(card.SceneObject.RectTransform().ScreenRect.Center);
            var rect = button.SceneObject.RectTransform();
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = local;
            // The dimming's hole is the ring over the card: the card shows as it is, the rest of the screen dims.
            if (tutorial.CutoutMaskUI is { } mask) mask.Hole = rect;
            // The bubble stays in the middle of the screen, under the card.
            if (tutorial.Bubble is { } bubble) bubble.RectTransform().AnchoredPosition = new Vector2(0, local.Y - rect.SizeDelta.Y * 0.5f - 90);
        }
        tutorial.Begin();
        return obj;
    }

    private void Begin()
    {
        _isVisible = true;
        Button?.AddClickListener(Select);
        if (CutoutMaskUI is not null)
        {
            CutoutMaskUI.Color = DimmingColour with { A = 0 };
            _fadeSequence = UiTweens.Sequence();
            _fadeSequence.Insert(0, CutoutMaskUI.DOFade(0.5f, 1));
            _fadeSequence.Insert(1.5f, CutoutMaskUI.DOFade(0, 1));
            // Faded out, the dimming shows nothing over the offer, so it catches no press either: Play and Skip take
            // theirs as they look (it caught them unseen until the bubble had gone).
            _fadeSequence.InsertCallback(2.5f, LetPressesThrough);
        }
        if (InteractableImage is not null) InteractableImage.Image.RaycastTarget = true;
        _infoSequence = UiTweens.Sequence();
        _infoSequence.InsertCallback(1, () =>
        {
            if (InfoPopupView is { } info) info.ShowAndAutoHideAfter(5, _ => Close());
            else Close();
        });
    }

    private void Select(UiButtonBase button)
    {
        Contexts.sharedInstance.SetBoosterReady(BoosterPopupExtensions.ExtraMoves, true);
        InfoPopupView?.InterruptTweens();
        Close();
    }

    /// <summary>A press beside the card: the dimming fades and presses go through from now on.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_isVisible) return;
        Button?.RemoveAllClickListeners();
        UiTweens.KillAndClear(ref _fadeSequence);
        LetPressesThrough();
        if (CutoutMaskUI is null) return;
        CutoutMaskUI.Color = DimmingColour with { A = CutoutMaskUI.Color.A };
        CutoutMaskUI.DOFade(0, 1);
    }

    private void LetPressesThrough()
    {
        _isVisible = false;
        if (InteractableImage is not null) InteractableImage.Image.RaycastTarget = false;
        if (CutoutMaskUI is not null) CutoutMaskUI.RaycastTarget = false;
    }

    /// <summary>The dimming takes the colour of the image that catches the taps beside the card.</summary>
    private Color DimmingColour => InteractableImage?.Image.Color ?? Color.Black;

    private void Close()
    {
        if (!SceneObject.IsDestroyed) SceneObject.Destroy();
    }

    protected override void OnDestroyed()
    {
        UiTweens.KillAndClear(ref _fadeSequence);
        UiTweens.KillAndClear(ref _infoSequence);
    }
}
