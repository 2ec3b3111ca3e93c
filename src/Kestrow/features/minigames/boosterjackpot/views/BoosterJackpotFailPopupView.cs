using Kestrow.Services.Texts;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Platform.UI;
using static global::Kestrow.Features.MiniGames.BoosterJackpot.Model.BoosterJackpotPlaythroughData;
using Kestrow.Monetization.Ads.Contracts.Model;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Views;

/// <summary>
/// The bust popup: the pot is lost, unless the player watches a video to keep it. The decline button comes in
/// after 3 s. The pot is kept once the video call reports back, whatever it reports. A bust before anything was won has
/// nothing to keep: the popup says so and offers only its way out, at once (a video for an empty pot claimed it
/// and showed "You won!" with no rewards).
/// </summary>
public sealed class BoosterJackpotFailPopupView : BoosterJackpotCollectPopupView
{
    public new const string TemplateName = "BoosterJackpotFailPopup";
    public const float DeclineDelay = 3f;

    public CanvasGroup? DeclineButtonCanvasGroup;
    public UiLabel? DescriptionLabel;

    private Sequence? _declineEntrance;

    private bool PotIsEmpty => _contexts is not { } contexts || !contexts.game.hasBoosterJackpotPlaythroughData
        || contexts.game.boosterJackpotPlaythroughData.Value.AccumulatedRewards.Count == 0;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        UiTweens.KillAndClear(ref _declineEntrance);
        if (PotIsEmpty)
        {
            if (DescriptionLabel is not null) DescriptionLabel.LocalizeTextKey = Localization.KeyBoosterJackpotFailPopupNothingWon;
            if (DeclineButton is UiButton decline)
            {
                // The way out takes the main button's place and look: it is the popup's only choice.
                decline.LocalizeTextKey = Localization.KeyBoosterJackpotFailPopupCloseButton;
                decline.Style = UiButtonStyle.Button;
                if (AcceptButton is not null) decline.SceneObject.RectTransform().AnchoredPosition = AcceptButton.SceneObject.RectTransform().AnchoredPosition;
                decline.IsInteractable = true;
            }
            AcceptButton?.SceneObject.SetActive(false);
            if (DeclineButtonCanvasGroup is not null) DeclineButtonCanvasGroup.Alpha = 1;
            return;
        }
        if (DeclineButton is not null) DeclineButton.IsInteractable = false;
        if (DeclineButtonCanvasGroup is not null) DeclineButtonCanvasGroup.Alpha = 0;
        _declineEntrance = UiTweens.Sequence().SetTarget(this);
        _declineEntrance.AppendInterval(DeclineDelay);
        _declineEntrance.AppendCallback(() =>
        {
            if (DeclineButton is not null) DeclineButton.IsInteractable = true;
        });
        if (DeclineButtonCanvasGroup is not null) _declineEntrance.Append(DeclineButtonCanvasGroup.DOFade(1, 0.5f));
    }

    public override void OnAcceptButtonClicked(UiButtonBase button)
    {
        if (_contexts is not { } contexts || PotIsEmpty || UiAds.Service() is not { } ads) return;
        // Whatever the video reports, the pot is kept; with no video to show nothing happens.
        ads.ShowRewardedVideo(new AdCallParameters("booster_jackpot", "jackpot_claim_for_fail"), _ =>
        {
            if (_linkedEntity is not { isEnabled: true, isDestroyed: false }) return;
            Close();
            BoosterJackpotRun.Claim(contexts, BoosterJackpotResult.ClaimWithRv);
        }, null);
    }

    public override void OnDeclineButtonClicked(UiButtonBase button)
    {
        if (_contexts is not { } contexts || !contexts.game.hasBoosterJackpotPlaythroughData) return;
        var run = contexts.game.boosterJackpotPlaythroughData.Value;
        run.Result = BoosterJackpotResult.Loose;
        contexts.game.ReplaceBoosterJackpotPlaythroughData(run);
        Close();
        BoosterJackpotRun.Finish(contexts);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        UiTweens.KillAndClear(ref _declineEntrance);
    }
}
