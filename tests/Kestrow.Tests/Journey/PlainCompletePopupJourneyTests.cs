using Kestrow.Features.Skins.Views;
using Kestrow.Tests.Harness;

namespace Kestrow.Tests.Journey;

/// <summary>
/// The main track's plain level-complete popup, as a player of the older interface meets it after a level: the
/// skin feature's popup, whose progress-skin bar fills before the coins and the continue button come, and whose
/// continue starts the next level.
/// </summary>
public abstract class PlainCompletePopupJourney
{
    protected static void PlayToTheNextLevel(bool inWindow = false, (int Width, int Height)? size = null)
    {
        using var assets = new AssetsCopy();
        assets.Write("Kestrow Config", File.ReadAllText(assets.PathOf("Kestrow Config")).Replace("\"_newUiEnabled\": true", "\"_newUiEnabled\": false"));
        using var journey = JourneyGame.Boot(new WayIn(WayKind.LevelStart, "4"), inWindow, size, level: 4, assetsRoot: assets.Root);
        var game = journey.Game;
        var before = game.Game.SkinProgressOrDefault(0);
        var completed = game.Game.completedLevels.Value;
        // The scripted pointer that drives the cars out is the headless backend's; in the window the level is won at once.
        if (inWindow) game.Game.isLevelCompleteRequested = true;
        else game.SolveCurrentLevel();
        LevelCompleteSkinPopupView? popup = null;
        game.RunUntil(() => (popup = game.Popup<LevelCompleteSkinPopupView>()) is not null, 900, "the level-complete skin popup");
        var bar = popup!.SkinProgress!;
        game.RunFrames(2);
        Assert.True(bar.SceneObject.ActiveInHierarchy, "the bar has no skin to fill");
        Assert.False(popup.ContinueButton!.RespondsToInteraction, "continue answers while the bar fills");
        game.RunUntil(() => popup.ContinueButton.RespondsToInteraction, 900, "continue once the bar is done");
        Assert.True(bar.NewProgress > before && game.Game.skinProgress.Value == bar.NewProgress, $"the bar went from {before} to {bar.NewProgress}, stored {game.Game.skinProgress.Value}");
        journey.Enter(popup.ContinueButton, "the skin popup's continue pressed");
        game.RunUntil(() => game.Game.completedLevels.Value == completed + 1 && game.LevelInPlay(), 900, "the next level in play");
        Assert.True(game.Popup<LevelCompleteSkinPopupView>() is null, "the popup stayed open");
        journey.AssertNoErrors("the next level started from the level-complete skin popup");
    }
}

public sealed class PlainCompletePopupJourneyTests : PlainCompletePopupJourney
{
    [Fact]
    public void A_level_of_the_older_interface_ends_in_the_skin_popup_and_continue_starts_the_next() => PlayToTheNextLevel();
}

[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "4")]
public sealed class PlainCompletePopupWindowJourneyTests : PlainCompletePopupJourney
{
    public static TheoryData<int, int> Sizes => new() { { 360, 640 }, { 1280, 720 } };

    [WindowTheory, MemberData(nameof(Sizes))]
    public void In_the_window_a_level_ends_in_the_skin_popup_and_continue_starts_the_next(int width, int height)
    {
        using var display = VirtualDisplay.Open();
        PlayToTheNextLevel(inWindow: true, size: (width, height));
    }
}
