using Kestrow.Features.MiniGames.BoosterJackpot.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Layout;
using Kestrow.Views;

namespace Kestrow.Tests.Features.Minigames;

/// <summary>
/// The jackpot's popups in the states the journey does not reach, read as composed on screen at the four window
/// sizes: the second play's countdown, and the pot's counters full before the claim and in the closing popup.
/// </summary>
public sealed class BoosterJackpotScreenTests
{
    private static List<string> SlipsOf(GameHarness game, string template) =>
        ComposedScreenTests.Read(game, template).Where(f => f.Slip.Path.StartsWith(template, StringComparison.Ordinal) && f.Slip.Kind != SlipKind.LowContrast)
            .Select(f => $"{f.Where}: {f.Slip}").ToList();

    [Fact]
    public void The_countdown_and_a_full_pot_read_cleanly_at_every_window_size()
    {
        using var game = GameHarness.Boot();
        var contexts = game.Contexts;
        game.RunUntil(() => contexts.gameState.hasBoosterJackpotAvailable && contexts.game.hasBoosterJackpotData, 600, "the jackpot ready");
        foreach (var open in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Modal, GameMatcher.View)).GetEntities()) open.isDestroyed = true;
        game.RunFrames(30);

        // The second play of the day: "Next game in" beside its countdown (it was drawn over it).
        var info = contexts.game.CreateGamePopup(BoosterJackpotInfoUiPopupView.TemplateName, false);
        game.RunFrames(30);
        contexts.gameState.ReplaceBoosterJackpotAvailabilityResetDateTime(global::Kestrow.App.TimeService.Instance.UtcNow.AddHours(5));
        contexts.gameState.ReplaceBoosterJackpotAvailable(1);
        game.RunFrames(5);
        var view = (BoosterJackpotInfoUiPopupView)info.view.Value;
        Assert.True(view.TimerContainer!.ActiveSelf);
        Assert.Empty(SlipsOf(game, BoosterJackpotInfoUiPopupView.TemplateName));
        info.isDestroyed = true;
        game.RunFrames(30);

        // Five counters in the pot: the question's row clear of its Collect button, the closing popup above the menu bar.
        var screen = contexts.game.CreateGameScreen(BoosterJackpotUiView.TemplateName, false);
        game.RunUntil(() => screen.hasView && !((BoosterJackpotUiView)screen.view.Value).InTransition, 600, "the cards dealt");
        var pot = contexts.game.boosterJackpotPlaythroughData.Value.AccumulatedRewards;
        foreach (var id in contexts.game.boosterJackpotData.Value.rewards.Select(r => r.rewardId).Distinct().Take(5)) pot[id] = 50;
        foreach (var template in new[] { BoosterJackpotCollectPopupView.TemplateName, BoosterJackpotRewardPopupView.TemplateName })
        {
            var popup = contexts.game.CreateGamePopup(template, false);
            game.RunFrames(150);
            Assert.Empty(SlipsOf(game, template));
            popup.isDestroyed = true;
            game.RunFrames(30);
        }
    }
}
