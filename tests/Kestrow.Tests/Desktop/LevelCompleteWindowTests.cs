using Kestrow.Levels.Flow.Views;
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Tests.Harness;

namespace Kestrow.Tests.Desktop;

/// <summary>
/// The level-complete popup in the window once its entrance is over, on the level whose streak chest is due: the
/// chest row, the claim button and the quest cards each in a place of their own, the chests drawn as chests.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "3")]
public sealed class LevelCompleteWindowTests
{
    public static TheoryData<int, int> Sizes => new() { { 360, 640 }, { 540, 960 }, { 1920, 1080 } };

    [WindowTheory]
    [MemberData(nameof(Sizes))]
    public void The_streak_chest_level_ends_in_a_popup_whose_parts_stand_apart(int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-complete-shots-");
        try
        {
            using var display = VirtualDisplay.Open();
            using var game = FullestLevelComplete.Start(inWindow: true, size: (width, height));
            game.RunUntil(() => game.Game.hasCurrentLevel && game.LevelInPlay(), 1200, "the first level started");
            game.Game.isLevelComplete = true;
            LevelCompleteDailyPopupView? popup = null;
            game.RunUntil(() => (popup = game.Popup<LevelCompleteDailyPopupView>()) is not null, 900, "the complete popup");
            var streak = popup!.ChestStreakView!;
            game.RunUntil(() => streak.AnimatableGift is not null, 900, "the chest's celebration");
            game.RunFrames(10);
            WindowShots.Shot(game.App, folder, $"level-complete-chest-{width}x{height}");
            game.RunUntil(() => streak.ClaimButton!.RespondsToInteraction, 900, "the claim button");
            game.RunFrames(40);
            Assert.True(popup.BonusCurrencyReward!.ShowsBonusGroup);
            WindowShots.Shot(game.App, folder, $"level-complete-{width}x{height}");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}

/// <summary>
/// A game whose first level ends in the level-complete popup at its fullest: a new player three levels into the
/// chest streak (so this level readies the coin chest), and the level offering its coins again for a video.
/// </summary>
public static class FullestLevelComplete
{
    public static GameHarness Start(bool inWindow = false, (int Width, int Height)? size = null)
    {
        var preferences = new Platform.Preferences.InMemoryPreferences();
        preferences.SetInt("ChestStreak.PlayerEligible", 1);
        preferences.SetInt("ChestStreak.Progress", 3);
        // The harness removes its data folder when it is done.
        var data = Directory.CreateTempSubdirectory("kestrow-complete-data-").FullName;
        File.WriteAllText(Path.Combine(data, "remote-config.json"),
            """{"LevelCurrency_CurrencyMultiplierLevelStart": 1, "LevelCurrency_CurrencyMultiplierLevelInterval": 1}""");
        return GameHarness.Start(data, ads: DebugAdMode.Ok, preferences: preferences, inWindow: inWindow, size: size);
    }
}
