/*
 * Checks that a widget with ToggleOnTimeTrial follows the level type in both directions and leaves
 * no listener behind when destroyed.
 */
using Kestrow.Features.LevelModes.TimeTrials.Views;
using Kestrow.Tests.Harness;
using Platform.Scene;

namespace Kestrow.Tests.Features.LevelModes;

/// <summary>A main-track widget hidden during time trials.</summary>
public sealed class ToggleOnTimeTrialTests
{
    [Fact]
    public void The_object_hides_on_the_trial_level_type_and_shows_on_any_other_and_lets_go_of_its_listener()
    {
        using var game = GameHarness.Start();
        game.RunFrames(2);
        var widget = new SceneObject("widget");
        var toggle = widget.AddComponent<ToggleOnTimeTrial>();
        // Counted after the component was added, so the number includes its own listener and must
        // drop by one at the end.
        var listeners = game.Game.GetGroup(GameMatcher.AnyLevelTypeListener).count;
        foreach (var (type, shown) in new[] { ("TimeTrial", false), ("Normal", true), ("TimeTrial", false), ("Freebus", true) })
        {
            game.Game.ReplaceLevelType(type);
            game.RunFrames(1);
            Assert.Equal(shown, widget.ActiveSelf);
        }
        widget.Destroy();
        game.RunFrames(1);
        Assert.Equal(listeners - 1, game.Game.GetGroup(GameMatcher.AnyLevelTypeListener).count);
    }
}
