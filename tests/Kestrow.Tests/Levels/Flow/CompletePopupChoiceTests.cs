/*
 * Checks the choice of level-complete popup in CustomLevelProvider and the rules in NoAdsService
 * for when an offer is shown. NoAdsService is static and takes no contexts, so the class puts a
 * fresh Contexts into sharedInstance and restores the previous one in Dispose. The settings come
 * from two dictionaries behind config proxies: a test writes its values into them, sets the flags
 * on the contexts and then asks for the result.
 */
using Kestrow.App;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Providers.Model;
using Kestrow.Monetization.NoAds.Model;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData.Currency;

namespace Kestrow.Tests.Levels.Flow;

/// <summary>Which popup ends a normal level, and when the no-ads offers come with it.</summary>
public sealed class CompletePopupChoiceTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom: the world is isolated first, then the current
    /// shared contexts are remembered, and only then replaced. Another order would save the wrong
    /// instance.
    /// </summary>
    private readonly TestWorld _world = TestWorld.Isolate();

    private readonly global::Kestrow.Contexts _previous = global::Kestrow.Contexts.sharedInstance;
    private readonly global::Kestrow.Contexts _contexts = global::Kestrow.Contexts.sharedInstance = new global::Kestrow.Contexts();
    private readonly Dictionary<string, object?> _game = new();
    /// <summary>
    /// With these values the offers fall on levels 5, 8, 11 and so on.
    /// </summary>
    private readonly Dictionary<string, object?> _app = new()
    {
        [nameof(IAppConfig.NoAdsMinLevel)] = 5,
        [nameof(IAppConfig.NoAdsLevelInterval)] = 3,
    };

    public CompletePopupChoiceTests()
    {
        // The proxy keeps reading this dictionary, so values a test adds after construction still
        // take effect.
        _contexts.config.ReplaceKestrowConfig(ConfigProxy<IKestrowConfig>.Create(_game));
        _contexts.config.ReplaceAppConfig(ConfigProxy<IAppConfig>.Create(_app));
        _contexts.game.ReplaceLevelType("Normal");
        _contexts.game.ReplaceCompletedLevels(0);
    }

    public void Dispose()
    {
        // Undone in reverse order: the contexts go back before the world they were taken from is
        // disposed.
        global::Kestrow.Contexts.sharedInstance = _previous;
        _world.Dispose();
    }

    /// <summary>
    /// Each row drops the first condition of the row above and keeps the rest, so the rows together
    /// fix the order of precedence and not just what each condition does alone.
    /// </summary>
    [Theory]
    [InlineData("chests new-ui scratch golden multiplier banner", "ChestGamePopup")]
    [InlineData("new-ui scratch golden multiplier banner", "Kestrow NewLevelCompleteSkinPopup")]
    [InlineData("scratch golden multiplier banner", "Kestrow LevelCompleteSkinScratchPopup")]
    [InlineData("golden multiplier banner", "GoldenCarMultiplierLevelCompletePopup")]
    [InlineData("multiplier banner", "Kestrow LevelCompleteSkinInteractiveCoinMultiplierPopup")]
    [InlineData("banner", "Kestrow LevelCompleteSkinNoAdsBannerPopup")]
    [InlineData("", "Kestrow LevelCompleteSkinPopup")]
    public void A_normal_level_ends_with_the_first_popup_that_applies(string conditions, string popup)
    {
        var set = conditions.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        _game[nameof(IKestrowConfig.NewUiEnabled)] = set.Contains("new-ui");
        _game[nameof(IKestrowConfig.ScratchEnabled)] = set.Contains("scratch");
        _contexts.game.isChestGameReadyForOpening = set.Contains("chests");
        _contexts.game.isShowGoldenCarMultiplierOnLevelCompletePopup = set.Contains("golden");
        _contexts.game.isInteractiveCoinMultiplierAvailable = set.Contains("multiplier");
        _app[nameof(IAppConfig.NoAdsBanner)] = set.Contains("banner");
        // Four levels done means level 5 is just ending, which meets the level rule that the
        // banner row depends on.
        _contexts.game.ReplaceCompletedLevels(4);

        Assert.Equal(popup, new CustomLevelProvider(_contexts).CompletePopupName());
    }

    [Fact]
    public void The_banner_variant_shows_once_per_run()
    {
        _app[nameof(IAppConfig.NoAdsBanner)] = true;
        _contexts.game.ReplaceCompletedLevels(4);
        var provider = new CustomLevelProvider(_contexts);

        Assert.Equal(LevelCompleteDailyPopupView.NoAdsBannerTemplateName, provider.CompletePopupName());
        // Nothing has changed between the two calls, so the plain popup can only come from the
        // banner having been used up by the first.
        Assert.Equal(global::Kestrow.Features.Skins.Views.LevelCompleteSkinPopupView.TemplateName, provider.CompletePopupName());
    }

    /// <summary>
    /// A level qualifies when it is the first level plus a whole number of intervals: 8 - 5 = 3
    /// fits an interval of 3, 7 - 5 = 2 does not. Interval 0 has to be handled apart, as it cannot
    /// be divided by.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 5, true)]
    [InlineData(5, 3, 8, true)]
    [InlineData(5, 3, 7, false)]
    [InlineData(5, 3, 4, false)]   // below the first level of the rule
    [InlineData(5, 0, 5, true)]    // interval 0: only the first level itself
    [InlineData(5, 0, 8, false)]
    public void The_prompt_and_banner_follow_the_level_rule(int minLevel, int interval, int levelJustCompleted, bool offered)
    {
        _app[nameof(IAppConfig.NoAdsMinLevel)] = minLevel;
        _app[nameof(IAppConfig.NoAdsLevelInterval)] = interval;
        _app[nameof(IAppConfig.NoAdsBanner)] = true;
        _app[nameof(IAppConfig.NoAdsPromptPopup)] = true;
        // The count does not yet include the level that is ending, hence one less than its number.
        _contexts.game.ReplaceCompletedLevels(levelJustCompleted - 1);

        Assert.Equal(offered, NoAdsService.HasBannerInLevelComplete());
        Assert.Equal(offered, NoAdsService.CanShowNoAdsPopupOnLevelCompletePopup());
    }

    /// <summary>
    /// With the setting on, sessions 1 and 2 show the button and 3 does not; with it off, even
    /// session 9 does.
    /// </summary>
    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(true, 2, true)]
    [InlineData(true, 3, false)]
    [InlineData(false, 9, true)]
    public void The_hud_button_hides_from_the_third_session_only_when_its_setting_says_so(bool hide, int sessions, bool shown)
    {
        _app[nameof(IAppConfig.NoAdsHudButtonHide)] = hide;
        _contexts.app.ReplaceTotalSessions(sessions);

        Assert.Equal(shown, NoAdsService.CanShowButtonInMainUi());
    }

    [Fact]
    public void No_offer_is_made_once_ads_are_disabled()
    {
        _app[nameof(IAppConfig.NoAdsBanner)] = true;
        _app[nameof(IAppConfig.NoAdsPromptPopup)] = true;
        // Level 5 with both settings on would otherwise qualify, so areAdsDisabled alone has to
        // stop the banner and the prompt.
        _contexts.game.ReplaceCompletedLevels(4);
        _contexts.app.areAdsDisabled = true;

        Assert.False(NoAdsService.HasBannerInLevelComplete());
        Assert.False(NoAdsService.CanShowNoAdsPopupOnLevelCompletePopup());
        Assert.False(NoAdsService.CanShowButtonInMainUi());
    }
}
