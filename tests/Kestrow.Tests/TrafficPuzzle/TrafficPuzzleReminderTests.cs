using Kestrow.Tests.Harness;
using Vexmoor.Ostrane.TrafficPuzzle;

namespace Kestrow.Tests.TrafficPuzzle;

/// <summary>
/// The mode's reminder opens once, when the main track reaches the unlock level, and its highlighted button enters
/// the mode; the shown state survives a restart, so no later level shows it again.
/// </summary>
public class TrafficPuzzleReminderTests
{
    [Fact]
    public void The_reminder_opens_once_at_the_unlock_level_and_its_button_enters_the_mode()
    {
        string data;
        using (var game = GameHarness.Boot())
        {
            game.KeepData = true;
            data = game.DataDirectory;
            var contexts = game.Contexts;
            var unlock = contexts.config.trafficPuzzleGeneral.UnlockLevel;
            while (contexts.game.completedLevels.Value + 2 < unlock) game.PlayCurrentLevel();
            Assert.False(contexts.gameState.isTrafficPuzzleReminded, "the reminder came before the unlock level");
            Assert.Null(game.Popup<TrafficPuzzleReminderPopup>());

            game.PlayCurrentLevel();
            game.RunUntil(() => game.Popup<TrafficPuzzleReminderPopup>() is { IsVisible: true }, 120, "the reminder");
            Assert.True(contexts.gameState.isTrafficPuzzleReminded);
            Assert.Equal(1, GamePreferences.Store.GetInt("TrafficPuzzle.UserReminded"));

            var reminder = game.Popup<TrafficPuzzleReminderPopup>()!;
            game.RunFrames(10);
            game.Tap(reminder.Button!);
            game.RunUntil(() => TrafficPuzzleGameService.Instance!.IsRunning && game.Popup<TrafficPuzzleReminderPopup>() is null, 600, "the mode entered");
        }

        using var restarted = GameHarness.Boot(data);
        Assert.True(restarted.Contexts.gameState.isTrafficPuzzleReminded);
        restarted.PlayCurrentLevel();
        restarted.RunFrames(30);
        Assert.Null(restarted.Popup<TrafficPuzzleReminderPopup>());
    }
}
