/*
 * Runs the whole game on an assets copy with damaged level files and follows the player out of the
 * error popup. Each test damages the files first, then starts the log capture and the game,
 * because the failure happens while the first level is being loaded. OpenPopup waits for the
 * popup, and a tap on its button leads either to the next playable level or to the main menu.
 */
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Lifecycle.Model;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Views.Menus;
using Kestrow.Views.Popups;

namespace Kestrow.Tests.Levels.Flow;

/// <summary>
/// A main-track level whose file is broken used to be logged and then started with no cars, so it could never be
/// finished. Now the level-load error popup names it and leads on to the next level that loads, or to the menu.
/// </summary>
public sealed class BrokenLevelTests : IDisposable
{
    private readonly AssetsCopy _assets = new();

    public void Dispose() => _assets.Dispose();

    [Theory]
    [InlineData(new[] { 0 }, 1)]
    [InlineData(new[] { 0, 1, 2 }, 3)]
    public void Broken_first_levels_show_the_error_popup_and_lead_on_to_a_playable_level(int[] broken, int playable)
    {
        // Level indices count from 0 while the texts count from 1: with 0, 1 and 2 broken,
        // playable is 3 and the popup promises level 4.
        foreach (var level in broken) _assets.CutShort(LevelImportTags.GetLevelName(level));
        using var log = new LogCapture(nameof(LevelLoadFailure));
        using var game = GameHarness.Start(assetsRoot: _assets.Root);

        var popup = OpenPopup(game);
        Assert.Equal("Damaged level", popup._titleText!.Text);
        Assert.Equal($"Level 1 could not be loaded. You go on with level {playable + 1}.", popup._descriptionText!.Text);
        // One line even when three levels are broken: it names the level the player was due to
        // play, not the others passed over.
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("Error|Level 1 cannot be played: Asset \"Kestrow GeneratedLevel_0\" could not be loaded: malformed JSON", line);
        Assert.EndsWith($". The game goes on with level {playable + 1}.", line);
        // The broken level must not be reported as started; the single level_start checked later
        // belongs to the playable one.
        Assert.Empty(game.Events("level_start"));

        game.TapPopupButton();
        game.RunUntil(game.LevelInPlay, 600, "the playable level in play");

        Assert.Equal(LevelImportTags.GetLevelName(playable), game.Game.currentLevelData.Value.name);
        // Passing over broken levels moves the progress on as well, so the count equals the
        // playable level's index before anything has been played.
        Assert.Equal(playable, game.Game.completedLevels.Value);
        Assert.Equal(playable + 1L, Convert.ToInt64(Assert.Single(game.Events("level_start")).Get("level_id")));
        game.PlayCurrentLevel();
        Assert.Equal(playable + 1, game.Game.completedLevels.Value);
    }

    [Fact]
    public void With_no_level_that_loads_the_popup_leads_back_to_the_menu()
    {
        // An empty array is well-formed JSON but no level object, so this covers another kind of
        // damage than the cut-short files.
        for (var level = 0; level < 160; level++) _assets.Write(LevelImportTags.GetLevelName(level), "[]");
        // The track's time-trial slots are levels too.
        _assets.Write("Kestrow TimeTrial", "[]");
        using var log = new LogCapture(nameof(LevelLoadFailure));
        using var game = GameHarness.Start(assetsRoot: _assets.Root);

        var popup = OpenPopup(game);
        Assert.Equal("Level 1 could not be loaded, and no later level can be loaded either.", popup._descriptionText!.Text);
        Assert.EndsWith(". No later level can be loaded either; the game goes back to the menu.", Assert.Single(log.Lines));

        game.TapPopupButton();
        game.RunUntil(() => game.Popup<GenericPopupView>() is null && game.Popup<MainMenuViewNew>() is not null, 300, "the main menu");
        // With nowhere to go on to, the progress stays where it was.
        Assert.Equal(0, game.Game.completedLevels.Value);
    }

    private static GenericPopupView OpenPopup(GameHarness game)
    {
        GenericPopupView? popup = null;
        // The condition stores the popup it finds, so the instance that ended the wait is the one
        // returned.
        game.RunUntil(() => (popup = game.Popup<GenericPopupView>()) is not null, 300, "the level-load error popup");
        return popup!;
    }
}
