/*
 * Checks, in one booted game, when the button into the puzzle mode is shown and what pressing it
 * does. The component sits on a bare button under a holder object, so visibility is read from that
 * object's active state. The first half swaps configuration and completed count and lets frames
 * run; the second sets the end-of-level flags and counts entries through the Entering callback.
 */
using Kestrow.Tests.UserData.Currency;
using Kestrow.Tests.Harness;
using Kestrow.TrafficPuzzle;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Ui;

namespace Kestrow.Tests.TrafficPuzzle;

/// <summary>
/// The main screen's way into the mode follows the switch and the unlock level as the completed-level count
/// changes, and does nothing while the main level is won or lost.
/// </summary>
public class TrafficPuzzleOpenButtonTests
{
    [Fact]
    public void The_open_button_shows_from_the_unlock_level_while_switched_on_and_ignores_an_ended_level()
    {
        using var game = GameHarness.Boot();
        var contexts = game.Contexts;
        var holder = new SceneObject("Holder");
        var button = UiKit.Button(holder.Transform, "Open", new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(100, 50),
            System.Numerics.Vector2.Zero, UiButtonStyle.Accent1, "");
        var open = button.SceneObject.AddComponent<TrafficPuzzleOpenButton>();
        var entered = 0;
        open.Entering = () => entered++;

        // The unlock level is 1-based while the second value counts finished levels: with 10, a
        // count of 8 means level 9 is next and the button stays hidden, 9 means level 10 and shows
        // it. The last row drops to 3 after the button was shown, so hiding it again is covered
        // too.
        foreach (var (enabled, completed, shown) in new[] { (false, 20, false), (true, 8, false), (true, 9, true), (true, 3, false) })
        {
            contexts.config.ReplaceTrafficPuzzleGeneralConfig(ConfigProxy<ITrafficPuzzleGeneralConfig>.Create(new Dictionary<string, object?>
            {
                ["Enabled"] = enabled, ["UnlockLevel"] = 10, ["DiamondCurrencyConversionRate"] = 0f,
                ["BoosterCurrencyConversions"] = Array.Empty<Vexmoor.Ostrane.TrafficPuzzle.Model.BoosterCurrencyConversion>(),
            }));
            contexts.game.ReplaceCompletedLevels(completed);
            game.RunFrames(2);
            Assert.True(shown == button.SceneObject.ActiveSelf, $"enabled {enabled}, {completed} completed: shown {button.SceneObject.ActiveSelf}");
        }

        // The won and lost flags are raised one at a time, so each has to stop the click without
        // the other.
        contexts.game.isLevelComplete = true;
        button.InvokeButtonClick();
        contexts.game.isLevelComplete = false;
        contexts.game.isLevelFailed = true;
        button.InvokeButtonClick();
        contexts.game.isLevelFailed = false;
        game.RunFrames(10);
        Assert.Equal(0, entered);
        Assert.False(TrafficPuzzleGameService.Instance!.IsRunning, "an ended main level let the player into the mode");

    }
}
