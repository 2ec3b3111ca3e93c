/*
 * Show activates the object, wires the press and starts one tween sequence, which Hide or
 * destruction kills; a press only runs the caller's handler, so that handler must call Hide to
 * close the overlay.
 */
using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.LevelModes.Unblock.Views;

/// <summary>The power-up's tutorial: the screen dims round the power-up, a bubble explains it and a press on it runs the handler.</summary>
public sealed class UnblockPowerupTutorial : SceneComponent
{
    public CanvasGroup? CanvasGroup;
    public RectTransform? Cutout;
    public UiButtonBase? Button;
    public CanvasGroup? InfoPopup;

    private Sequence? _sequence;

    public void Show(Action onClick)
    {
        SceneObject.SetActive(true);
        // Clearing first means repeated shows leave only the latest handler on the button.
        Button?.RemoveAllClickListeners();
        Button?.AddClickListener(_ => onClick());
        if (CanvasGroup is null) return;
        UiTweens.KillAndClear(ref _sequence);
        CanvasGroup.Alpha = 0;
        if (InfoPopup is not null) InfoPopup.Alpha = 0;
        if (Cutout is not null) Cutout.Transform.LocalScale = Vector3.Zero;
        _sequence = UiTweens.Sequence();
        _sequence.Append(CanvasGroup.DOFade(1, 0.2f));
        _sequence.AppendInterval(0.4f);
        if (Cutout is not null)
        {
            // The cutout stays at zero scale until 0.6 s (0.2 + 0.4), then jumps to 1.7 and
            // shrinks to 1 by 1.35 s.
            _sequence.AppendCallback(() => Cutout.Transform.LocalScale = Vector3.One * 1.7f);
            _sequence.Append(Cutout.Transform.DOScale(Vector3.One, 0.75f).SetEase(Ease.OutExpo));
        }
        _sequence.AppendInterval(0.25f);
        // Starts at 1.6 s with a cutout, at 0.85 s without.
        if (InfoPopup is not null) _sequence.Append(InfoPopup.DOFade(1, 0.25f));
    }

    public void Hide()
    {
        // Killed first, so a running fade cannot raise the alpha reset below.
        UiTweens.KillAndClear(ref _sequence);
        Button?.RemoveAllClickListeners();
        if (InfoPopup is not null) InfoPopup.Alpha = 0;
        SceneObject.SetActive(false);
    }

    protected override void OnDestroyed() => UiTweens.KillAndClear(ref _sequence);
}
