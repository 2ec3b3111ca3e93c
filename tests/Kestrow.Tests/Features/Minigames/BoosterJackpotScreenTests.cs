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

    /// <summary>A game with the jackpot's count and data in place and no popup open.</summary>
    private static GameHarness BootWithJackpotReady()
    {
        var game = GameHarness.Boot();
        var contexts = game.Contexts;
        game.RunUntil(() => contexts.gameState.hasBoosterJackpotAvailable && contexts.game.hasBoosterJackpotData, 600, "the jackpot ready");
        foreach (var open in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Modal, GameMatcher.View)).GetEntities()) open.isDestroyed = true;
        game.RunFrames(30);
        return game;
    }

    [Fact]
    public void The_countdown_and_a_full_pot_read_cleanly_at_every_window_size()
    {
        using var game = BootWithJackpotReady();
        var contexts = game.Contexts;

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
    /// <summary>
    /// The info popup follows the play count: with one play left a reset passing while it is open brings the free
    /// button; with none left the decline label asks to come back, and the not-ready notice replays only once it is over.
    /// </summary>
    [Fact]
    public void The_info_popup_follows_the_play_count_and_replays_its_notice_only_when_it_is_over()
    {
        using var game = BootWithJackpotReady();
        var contexts = game.Contexts;
        var state = contexts.gameState;
        var now = global::Kestrow.App.TimeService.Instance.UtcNow;
        state.ReplaceBoosterJackpotAvailabilityResetDateTime(now.AddHours(5));
        state.ReplaceBoosterJackpotAvailable(1);
        var info = contexts.game.CreateGamePopup(BoosterJackpotInfoUiPopupView.TemplateName, false);
        game.RunFrames(60);
        var view = (BoosterJackpotInfoUiPopupView)info.view.Value;
        Assert.True(view.AdsButton!.SceneObject.ActiveSelf);
        Assert.False(view.FreeButton!.SceneObject.ActiveSelf);

        state.ReplaceBoosterJackpotAvailabilityResetDateTime(now.AddSeconds(-1));
        game.RunFrames(3);
        Assert.Equal(2, state.boosterJackpotAvailable.UseCount);
        Assert.True(view.FreeButton.SceneObject.ActiveSelf);
        Assert.False(view.AdsButton.SceneObject.ActiveSelf);
        Assert.False(view.TimerContainer!.ActiveSelf);

        state.ReplaceBoosterJackpotAvailable(0);
        game.RunFrames(2);
        Assert.True(view.NotReadyButton!.SceneObject.ActiveSelf);
        Assert.Equal(global::Kestrow.Services.Texts.Localization.KeyBoosterJackpotInfoPopupDeclineButtonComeBack, view.DeclineLabel!.LocalizeTextKey);
        var notice = view.NotReadyNotification!;
        Assert.Equal(0, notice.Alpha);
        view.NotReadyButton.InvokeButtonClick();
        game.RunFrames(15);
        var showing = notice.Alpha;
        Assert.True(showing > 0, "the notice fades in");
        view.NotReadyButton.InvokeButtonClick();
        Assert.Equal(showing, notice.Alpha);
        game.RunUntil(() => notice.Alpha == 0, 600, "the notice faded out");
        view.NotReadyButton.InvokeButtonClick();
        game.RunFrames(15);
        Assert.True(notice.Alpha > 0, "the notice plays again once it is over");
    }
    /// <summary>Four pot entries: three counters on top and one below; the accept button answers only once the entrance has played (1.5 s).</summary>
    [Fact]
    public void The_reward_popup_puts_three_counters_on_top_and_waits_for_its_entrance()
    {
        using var game = BootWithJackpotReady();
        var contexts = game.Contexts;
        var screen = contexts.game.CreateGameScreen(BoosterJackpotUiView.TemplateName, false);
        game.RunUntil(() => screen.hasView && !((BoosterJackpotUiView)screen.view.Value).InTransition, 600, "the cards dealt");
        var pot = contexts.game.boosterJackpotPlaythroughData.Value.AccumulatedRewards;
        pot.Clear();
        foreach (var id in new[] { "coins", "extra-moves", "extra-time", "extra-life" }) pot[id] = 10;

        var popup = contexts.game.CreateGamePopup(BoosterJackpotRewardPopupView.TemplateName, false);
        game.RunFrames(2);
        var view = (BoosterJackpotRewardPopupView)popup.view.Value;
        int Counters(Platform.UI.RectTransform? container) => container!.SceneObject.GetComponentsInChildren<BoosterJackpotRewardView>(includeInactive: true).Count();
        Assert.Equal(3, Counters(view.RewardContainerTop));
        Assert.Equal(1, Counters(view.RewardContainerBottom));

        game.RunFrames(80);
        Assert.False(view.AcceptButton!.IsInteractable, "1.4 s in, the entrance is still playing");
        game.RunFrames(10);
        Assert.True(view.AcceptButton.IsInteractable);
    }
}
