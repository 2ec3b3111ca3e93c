using Kestrow.Levels.Flow.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views.Popups;

namespace Kestrow.Tests.Levels.Flow;

/// <summary>A popup opened over the level-complete popup and closed again gives it back whole: its continue and the back key answer as before.</summary>
public sealed class PopupOverLevelCompleteTests
{
    /// <summary>A notice over the popup (one of the game's popups, or one over every canvas), opened during its entrance or once it stands, closed by its OK or Escape.</summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, true, true)]
    public void The_level_complete_popup_continues_at_the_first_press_after_a_popup_over_it_closes(bool overAll, bool byEscape, bool duringEntrance)
    {
        using var game = GameHarness.BootWithout(FeatureSwitches.InterruptingPlay);
        var completed = game.Game.completedLevels.Value;
        game.SolveCurrentLevel();
        LevelCompleteDailyPopupView? complete = null;
        game.RunUntil(() => (complete = game.Popup<LevelCompleteDailyPopupView>()) is not null, 600, "the level-complete popup");
        var button = complete!.ContinueButton!;
        if (duringEntrance) game.RunFrames(10);
        else game.RunUntil(() => button.RespondsToInteraction, 600, "the continue button usable");

        var notice = overAll
            ? GenericPopups.OpenOverAll(game.Contexts, "Notice", "Something to read.", "OK")
            : GenericPopups.Open(game.Contexts, "Notice", "Something to read.", "OK");
        GenericPopupView? view = null;
        game.RunUntil(() => (view = game.Popup<GenericPopupView>()) is not null && view._confirmButton!.RespondsToInteraction, 600, "the notice's OK");
        Assert.False(game.IsUnderPointer(button));
        if (byEscape) game.App.PressBack();
        else game.Tap(view!._confirmButton!);
        Assert.False(notice.isEnabled);

        // The back key is the level-complete popup's again: it waits for a choice, as before the notice.
        game.App.PressBack();
        game.RunFrames(2);
        Assert.Same(complete, game.Popup<LevelCompleteDailyPopupView>());
        // The player presses continue as soon as it answers, while the notice may still be fading out: that press continues.
        game.RunUntil(() => button.RespondsToInteraction, 600, "the continue button usable again");
        game.Tap(button);
        game.RunUntil(() => game.Game.completedLevels.Value == completed + 1 && game.Popup<LevelCompleteDailyPopupView>() is null && game.LevelInPlay(), 600, "the next level");
    }
}
