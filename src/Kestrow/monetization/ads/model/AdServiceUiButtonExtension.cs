using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Views.Ui;

namespace Kestrow.Monetization.Ads.Model;

/// <summary>
/// Ads started from a button: the button is not interactable while the ad runs and becomes interactable again on
/// every outcome, so a second press cannot start a second ad.
/// </summary>
public static class AdServiceUiButtonExtension
{
    /// <summary>A paced interstitial; <paramref name="onComplete"/> follows whatever the result.</summary>
    public static void ShowInterstitial(this UiButtonBase button, AdCallParameters parameters, Action? onComplete)
    {
        button.IsInteractable = false;
        AdService.Instance.ShowInterstitial(parameters, _ =>
        {
            button.IsInteractable = true;
            onComplete?.Invoke();
        });
    }

    /// <summary>A rewarded video; <paramref name="onReward"/> runs only when the reward was earned.</summary>
    public static void ShowRewardedVideo(this UiButtonBase button, AdCallParameters parameters, Action? onReward, Action? onRewardedVideoFailed) =>
        ShowRewardedVideo(button, parameters, onReward, onRewardedVideoFailed, null);

    /// <summary>The same, with <paramref name="onNotRewarded"/> when a video that played was closed before its reward.</summary>
    public static void ShowRewardedVideo(this UiButtonBase button, AdCallParameters parameters, Action? onReward, Action? onRewardedVideoFailed, Action? onNotRewarded)
    {
        button.IsInteractable = false;
        AdService.Instance.ShowRewardedVideo(parameters,
            rewarded =>
            {
                button.IsInteractable = true;
                if (rewarded) onReward?.Invoke();
                else onNotRewarded?.Invoke();
            },
            () =>
            {
                button.IsInteractable = true;
                onRewardedVideoFailed?.Invoke();
            });
    }
}
