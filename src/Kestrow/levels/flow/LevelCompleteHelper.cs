using Kestrow.Core.Numbers;
using Kestrow.Levels.Service;
using Kestrow.Monetization.Ads.Contracts;
using Kestrow.Services.Rating;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Logging;

namespace Kestrow.Levels.Flow;

/// <summary>
/// The continue step of every level-complete popup: on the levels of the rating rule (and while the app is not
/// rated) the rating prompt runs instead of an interstitial; otherwise an interstitial is asked for. Either way the
/// continuation runs when it is done.
/// </summary>
public static class LevelCompleteHelper
{
    private static readonly Logger Logger = Log.For(nameof(LevelCompleteHelper));

    /// <summary>The platform's organic rating flow (trigger, store fallback allowed, completion).</summary>
    public static Action<string, bool, Action> RateOrganically
    {
        get => RateOrganicallyValue.Value;
        set => RateOrganicallyValue.Value = value;
    }

    private static readonly ProcessStatic<Action<string, bool, Action>> RateOrganicallyValue = ProcessState.Static<Action<string, bool, Action>>(
        typeof(LevelCompleteHelper), (trigger, storeFallback, onComplete) => AppRating.RateOrganically(trigger, storeFallback, onComplete),
        nameof(RateOrganically));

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
