/*
 * Boots a game, plays the current level five times and writes log lines about the daily features
 * and the tutorial, the daily reward popup's state and the open modals to the test output. It
 * asserts nothing, so it fails only when something throws.
 */
using Kestrow.Tests.Harness;
using Xunit;
using Xunit.Abstractions;

namespace Kestrow.Tests.Features.Daily;

public sealed class ScratchTests(ITestOutputHelper output)
{
    [Fact]
    public void Scratch()
    {
        using var log = new global::Kestrow.Tests.UserData.LogCapture("*", true);
        using var game = GameHarness.Boot();
        try
        {
            for (var i = 0; i < 5; i++) game.PlayCurrentLevel();
        }
        finally
        {
            // Written in the finally block, so the report also comes out when a level throws.
            foreach (var line in log.Lines.Where(l => l.Contains("daily race") || l.Contains("Daily") || l.Contains("Tutorial"))) output.WriteLine(line);
            if (game.Popup<global::Kestrow.DailyRewardScreenView>() is { } cal) output.WriteLine("claim active " + cal.ClaimButton!.SceneObject.ActiveSelf + " responds " + cal.ClaimButton.RespondsToInteraction + " pause " + game.Contexts.gameState.isPause + " top " + game.Game.GetGroup(GameMatcher.TopModal).GetEntities().FirstOrDefault()?.view.Value.GetType().Name);
            output.WriteLine("completed " + LevelService.CompletedLevels + " open " + game.OpenModals());
        }
    }
}
