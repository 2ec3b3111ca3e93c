/*
 * Plays the level-complete popup with a skin bar that one solved level fills, with the scratch
 * card switched on or off. The harness boots from a prepared preferences file, a helper solves the
 * level and waits for the bar's choice, and the rubbing helper drags the pointer over the card.
 * With the card, name and buttons stay back until enough is rubbed away; without it they are there
 * at once.
 */
using System.Numerics;
using Kestrow.Levels.Flow.Views;
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Services.Texts;
using Kestrow.Tests.Harness;
using Kestrow.Views.Scratch;
using Platform.UI;

namespace Kestrow.Tests.Levels.Flow;

/// <summary>The scratch variant of the level-complete popup: a full skin bar's name under a card the player rubs away.</summary>
public sealed class ScratchSkinRevealTests
{
    /// <summary>
    /// Progress starts at 95 for a named skin, so a single level is enough to fill the bar and the
    /// reward is known in advance.
    /// </summary>
    private const string NearlyFull = """
        {"ints": {"Kestrow.Skin.Progress": 95}, "strings": {"Kestrow.Skin.Progress.CurrentSkin": "RetroCar"}}
        """;

    private static GameHarness BootWithScratch(bool scratchEnabled)
    {
        var data = Directory.CreateTempSubdirectory("kestrow-scratch-").FullName;
        // The preferences must be on disk before the boot, which is given this folder as its data
        // directory.
        File.WriteAllText(Path.Combine(data, Platform.Preferences.FilePreferences.DefaultFileName), NearlyFull);
        var game = GameHarness.Boot(data, DebugAdMode.Ok);
        ScratchCardSwitch.Set(game, scratchEnabled);
        return game;
    }

    private static SkinProgressDailyView FullBar(GameHarness game)
    {
        game.SolveCurrentLevel();
        LevelCompleteDailyPopupView? popup = null;
        game.RunUntil(() => (popup = game.Popup<LevelCompleteDailyPopupView>()) is not null, 600, "the complete popup");
        var bar = popup!.SkinProgress!;
        // The popup opens before the bar has filled, so callers get the bar only once it is
        // waiting for a choice.
        game.RunUntil(() => bar.IsDeciding, 600, "the full bar's choice");
        return bar;
    }

    /// <summary>Drags across the card in rows, top to bottom, as a player rubs it.</summary>
    private static void Rub(GameHarness game, ScratchCard card, int rows)
    {
        // The layout is brought up to date first, since the strokes are placed from the card's
        // screen rectangle.
        UiModule.For(game.Host).UpdateLayout();
        var rect = card.SceneObject.RectTransform().ScreenRect;
        for (var i = 0; i < rows; i++)
        {
            // Each stroke runs through the middle of its row, with y flipped against the screen
            // height. For a rectangle at Y 100 with height 300 and two rows, the strokes lie at
            // 175 and 325 before the flip.
            var y = game.ScreenHeight - (rect.Y + rect.Height * (i + 0.5f) / rows);
            game.Backend.Drag(new Vector2(rect.X + 2, y), new Vector2(rect.X + rect.Width - 2, y), moveFrames: 10);
            game.RunFrames(1);
        }
    }

    [Fact]
    public void The_switch_hides_the_name_under_the_card_and_rubbing_it_away_reveals_the_name_and_the_choice()
    {
        using var game = BootWithScratch(scratchEnabled: true);
        var bar = FullBar(game);
        var card = bar.ScratchCard!;
        Assert.True(bar.IsScratchVariant);
        Assert.True(card.SceneObject.ActiveInHierarchy);
        Assert.Equal(0f, bar.SkinNameText!.Color.A);
        // Under the card the description line and the name draw together.
        Assert.Equal(SkinProgressDailyView.ScratchTitleSpacing, bar.TitleLayoutGroup!.Spacing);
        // The demonstration strokes play while nobody touches the card; the buttons wait for the scratch.
        game.RunUntil(() => card.TutorialHand!.SceneObject.ActiveSelf, 120, "the demonstration hand");
        Assert.False(bar.GetSkinButton!.IsInteractable);
        Assert.False(bar.LoseSkinButton!.IsInteractable);

        // Two rows are enough to count as touching the card: the hand hides and the tutorial event
        // is sent, while the card still needs more rubbing.
        Rub(game, card, rows: 2);
        Assert.False(card.TutorialHand!.SceneObject.ActiveSelf);
        var reports = game.Events("tutorial_complete_scratch_card");
        Assert.Single(reports);
        Assert.Contains(new KeyValuePair<string, object?>("details", SkinProgressDailyView.DefaultSurface), reports[0].Parameters);

        Rub(game, card, rows: 4);
        game.RunUntil(() => bar.GetSkinButton!.IsInteractable && !card.SceneObject.ActiveSelf, 120, "the card gone and the choice open");
        // Progress has to reach the card's own threshold; it need not be rubbed away completely.
        Assert.True(card.MeasureProgress() >= card.AutoComplete);
        Assert.Equal(1f, bar.SkinNameText!.Color.A, 3);
        game.RunUntil(() => bar.TitleLayoutGroup!.Spacing == 0, 120, "the title column apart");
        // Further rubbing must not report the tutorial a second time.
        Assert.Single(game.Events("tutorial_complete_scratch_card"));

        // The choice then goes on as without the card.
        game.RunUntil(() => bar.LoseSkinButton!.RespondsToInteraction, 300, "the let-go button");
        game.Tap(bar.LoseSkinButton!);
        game.RunUntil(() => !bar.IsDeciding, 300, "the choice made");
        // Letting the skin go does not lose it for good: it becomes unlockable.
        Assert.True(game.Game.GetEntityWithSkinId("RetroCar")!.isSkinUnlockable);
    }

    /// <summary>
    /// The card object exists in this variant too but is inactive, and nothing has to be rubbed
    /// before the choice.
    /// </summary>
    [Fact]
    public void Without_the_switch_the_full_bar_shows_the_name_and_its_buttons_at_once()
    {
        using var game = BootWithScratch(scratchEnabled: false);
        var bar = FullBar(game);
        Assert.False(bar.IsScratchVariant);
        Assert.False(bar.ScratchCard!.SceneObject.ActiveSelf);
        Assert.Equal(1f, bar.SkinNameText!.Color.A);
        Assert.Equal(0f, bar.TitleLayoutGroup!.Spacing);
        // What the bar earns, by the skin's type, above the name and under the large preview.
        var description = game.Contexts.app.Texts().LevelCompleteRewardDescription(bar.CurrentSkin!.Type);
        Assert.Equal(description, bar.SkinDescriptionTitleText!.Text);
        Assert.Equal(description, bar.SkinDescriptionText!.Text);
        Assert.True(bar.GetSkinButton!.IsInteractable);
    }
}
