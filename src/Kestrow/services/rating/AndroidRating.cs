using Kestrow.App.Runtime;
using Kestrow.Services.Texts;
using Kestrow.Views.Popups;

namespace Kestrow.Services.Rating;

/// <summary>
/// The platform's rating (its store page and review flow, named after the store it serves): the store page through the URL opener, and the review flow of <see cref="ReviewManager"/>
/// under the loading indicator (which the player may cancel).
/// </summary>
public sealed class AndroidRating : IRating
{
    private readonly ReviewManager _reviewManager = new();
    private PlayReviewInfo? _playReviewInfo;

    public bool OpenStore() => StorePage.Open(ApplicationInfo.Identifier);

    public void Rate(bool doStoreFallback, Action? onComplete)
    {
        var app = Contexts.sharedInstance.app;
        app.isAsyncLoading = true;
        if (app.asyncLoadingEntity is { } holder) holder.isCancelable = true;
        _ = RunReview(doStoreFallback, onComplete);
    }

    private async Task RunReview(bool doStoreFallback, Action? onComplete)
    {
        var shown = false;
        try
        {
            var (info, requestError) = await _reviewManager.RequestReviewFlow();
            if (requestError == ReviewErrorCode.NoError && info is not null)
            {
                _playReviewInfo = info;
                // The indicator makes way for the review dialog.
                Contexts.sharedInstance.app.isAsyncLoading = false;
                var launchError = await _reviewManager.LaunchReviewFlow(_playReviewInfo);
                _playReviewInfo = null;
                shown = launchError == ReviewErrorCode.NoError;
            }
        }
        finally
        {
            if (!shown && doStoreFallback && !OpenStore()) GenericPopups.OpenNotice(Contexts.sharedInstance, Localization.KeySettingsRateButton, Localization.KeyLinksNoBrowserStore);
            Contexts.sharedInstance.app.isAsyncLoading = false;
            onComplete?.Invoke();
        }
    }
}
