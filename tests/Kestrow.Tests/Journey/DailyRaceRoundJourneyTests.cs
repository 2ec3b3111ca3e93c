using Kestrow.Features.Daily.DailyRace.Model;
using Kestrow.Features.Daily.DailyRace.Views;
using Kestrow.Tests.Harness;

namespace Kestrow.Tests.Journey;

/// <summary>
/// A race of the day played to its goal: offered and started at level 28, two levels short of its goal, it ends
/// ("Race over") at the start of level 30, alone on screen rather than under the level-complete popup of the level
/// that reached the goal, and with the shipped once-a-day rule no new race is offered at level 31 the same day.
/// </summary>
public sealed class DailyRaceRoundJourneyTests
{
    [Fact]
    public void After_the_race_of_the_day_no_new_race_is_offered_the_same_day()
    {
        // The picture puzzle's piece popups, which come between these levels, are not what this walk is about.
        using var assets = new AssetsCopy();
        assets.Write("Kestrow Config", File.ReadAllText(assets.PathOf("Kestrow Config")).Replace("\"_puzzleFeatureEnabled\": true", "\"_puzzleFeatureEnabled\": false"));
        var saved = SavedProgress.AtLevel(28, exitEffectOffered: true);
        var game = GameHarness.Start(assetsRoot: assets.Root, preferences: saved);
        game.KeepData = true;
        game.RunUntil(() => game.LevelInPlay() && game.Contexts.app.isCloudSaveLoaded, 1200, "the level in play");
        var config = game.Contexts.config.kestrow;
        Assert.True(config.DailyRaceOnceDaily, "the shipped race is once a day");
        var offers = new List<int>();
        var ends = new List<int>();
        var modals = game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.Modal, GameMatcher.View));
        modals.OnEntityAdded += (_, entity, _, _) =>
        {
            if (entity.view.Value is DailyRaceStartPopupView) offers.Add(game.Game.completedLevels.Value + 1);
            if (entity.view.Value is DailyRaceEndPopupView) ends.Add(game.Game.completedLevels.Value + 1);
        };
        game.RunUntil(() => game.Popup<DailyRaceStartPopupView>() is not null, 300, "the race offered at level 28");
        offers.Add(game.Game.completedLevels.Value + 1);
        // The player starts it; two levels are left to its goal.
        game.DismissDailyPopups();
        Assert.Equal(DailyRaceStatus.Activated, DailyRace.Status(game.Contexts));
        game.Game.dailyRaceSelfEntity!.ReplaceDailyRaceLevelAmount(config.DailyRaceGoalLevels - 2);
        for (var level = 28; level < 31; level++)
        {
            game.PlayCurrentLevel();
            // The race's end never stands under another popup: it opens alone, at the level start after its goal.
            if (game.Popup<DailyRaceEndPopupView>() is not null) Assert.Equal("DailyRaceEndPopupView", game.OpenModals());
            game.DismissDailyPopups();
        }
        // At level 31, right after the race's end, the player rests a while: no new race comes.
        game.RunFrames(180);
        Assert.Equal(31, game.Game.completedLevels.Value + 1);
        Assert.Equal([30], ends);
        Assert.Equal([28], offers);
        Assert.Equal(DailyRaceStatus.RewardCollected, DailyRace.Status(game.Contexts));

        // The player quits and comes back the same day: still no race until tomorrow.
        var data = game.DataDirectory;
        game.Dispose();
        using var again = GameHarness.Start(dataDirectory: data, assetsRoot: assets.Root, preferences: saved, clockStartUtc: AppHarness.ClockStartUtc.AddHours(3));
        again.RunUntil(() => again.LevelInPlay() && again.Contexts.app.isCloudSaveLoaded, 1200, "the level in play after the relaunch");
        var offered = false;
        again.Game.GetGroup(GameMatcher.AllOf(GameMatcher.Modal, GameMatcher.View)).OnEntityAdded += (_, entity, _, _) => offered |= entity.view.Value is DailyRaceStartPopupView;
        Assert.Equal(31, again.Game.completedLevels.Value + 1);
        again.RunFrames(120);
        again.PlayCurrentLevel();
        again.DismissDailyPopups();
        again.RunFrames(180);
        Assert.False(offered || again.Popup<DailyRaceStartPopupView>() is not null, "a race offered after the relaunch on the day the last one ended");
        Assert.Equal(DailyRaceStatus.RewardCollected, DailyRace.Status(again.Contexts));
        again.KeepData = false;
    }
}
