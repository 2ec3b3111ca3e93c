using Kestrow.Core.Numbers;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Rating;
using Kestrow.Views.Ui;
using Platform.Logging;
using Varnix.CodeGeneration;

namespace Kestrow.Levels.Flow.Model;

/// <summary>
/// The continue step of every level-complete popup: on the levels of the rating rule (and while the app is not
/// rated) the rating prompt runs instead of an interstitial; otherwise an interstitial is asked for. Either way the
/// continuation runs when it is done.
/// </summary>
public static partial class LevelCompleteHelper
{
    private static readonly Logger Logger = Log.For(nameof(LevelCompleteHelper));

    /// <summary>The platform's organic rating flow (trigger, store fallback allowed, completion).</summary>
    [ProcessStatic(Factory = nameof(PlatformRating))] public static partial Action<string, bool, Action> RateOrganically { get; set; }

    private static Action<string, bool, Action> PlatformRating() => (trigger, storeFallback, onComplete) => AppRating.RateOrganically(trigger, storeFallback, onComplete);

    public static void Continue(Contexts contexts, UiButtonBase? button, Action onContinue, string? location = null)
    {
        var completed = LevelService.CompletedLevels;
        var start = LevelConfigValues.Of(contexts).RatePopupLevelStart - 1;
        if (!contexts.app.isAppRated && completed.IsInIntervalSequence(start, LevelConfigValues.Of(contexts).RatePopupLevelInterval))
        {
            RateOrganically("level_complete", true, onContinue);
            return;
        }
        LevelFlow.AfterInterstitial(new AdCallParameters("level", location ?? "level_complete"), button, onContinue);
    }
}
