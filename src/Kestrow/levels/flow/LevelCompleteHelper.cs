using Platform.Logging;

/// <summary>
/// The continue step of every level-complete popup: on the levels of the rating rule (and while the app is not
/// rated) the rating prompt runs instead of an interstitial; otherwise an interstitial is asked for. Either way the
/// continuation runs when it is done.
/// </summary>
public static class LevelCompleteHelper
{
    private static readonly NLog.Logger Logger = Log.For(nameof(LevelCompleteHelper));

    /// <summary>
    /// The platform's organic rating flow (trigger, store fallback allowed, completion). The desktop has no store
    /// rating: the request is logged and the flow ends at once.
    /// </summary>
    public static Action<string, bool, Action> RateOrganically { get; set; } = (trigger, _, onComplete) =>
    {
        Logger.Info($"Rating asked for ({trigger}); the desktop has no store rating.");
        onComplete();
    };

    public static void Continue(Contexts contexts, UiButtonBase? button, Action onContinue, string? location = null)
    {
        var completed = LevelService.CompletedLevels;
        var start = LevelFlowConfigValues.RatePopupLevelStart(contexts) - 1;
        if (!contexts.app.isAppRated && completed.IsInIntervalSequence(start, LevelFlowConfigValues.RatePopupLevelInterval(contexts)))
        {
            RateOrganically("level_complete", true, onContinue);
            return;
        }
        LevelFlow.AfterInterstitial(new AdCallParameters("level", location ?? "level_complete"), button, onContinue);
    }
}

/// <summary>
/// The level configuration's values of the level flow. The level configuration asset carries no members yet, so
/// these are the values the game ships with; each accessor is where the configured value takes over.
/// </summary>
public static class LevelFlowConfigValues
{
    /// <summary>First level (1-based) whose continue shows the rating prompt.</summary>
    public static int RatePopupLevelStart(Contexts contexts) => 5;

    /// <summary>Levels between two rating prompts.</summary>
    public static int RatePopupLevelInterval(Contexts contexts) => 10;

    /// <summary>Completed levels below which the bottom bar never shows.</summary>
    public static int MinLevelForBottomUi(Contexts contexts) => 2;
}
