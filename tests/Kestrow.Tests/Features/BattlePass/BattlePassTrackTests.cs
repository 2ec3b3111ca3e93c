/*
 * Runs the whole game in a harness and checks the reward track of the pass's main screen.
 * PassAtLevel starts a game with a stored pass level and clears the intro away, then OpenTrack
 * shows the screen and waits until its rows exist. The tests go on by running frames, since
 * scrolling, pulsing and the bubble play out over time. Pass levels and row indexes count from
 * zero: at level n the rewards of levels 0 to n-1 are open, and row n-1 is the one scrolled to.
 */
using Kestrow.Features.BattlePass.Module;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Views;
using Kestrow.Services.Texts;
using Kestrow.Tests.Harness;
using Kestrow.Views.Modal;
using Platform.Preferences;
using Platform.UI;
using Vexmoor.Ostrane.BattlePass;

namespace Kestrow.Tests.Features.BattlePass;

/// <summary>The main screen's reward track: one scroll of every level, the scroll to the current level, and a reward button's feedback.</summary>
public sealed class BattlePassTrackTests
{
    /// <summary>
    /// The preferences are filled before Start so that the game loads them as a saved state. The
    /// caller owns the returned harness and must dispose of it.
    /// </summary>
    private static GameHarness PassAtLevel(int level)
    {
        var preferences = new InMemoryPreferences();
        preferences.SetInt("Kestrow.CompletedLevels", 6);
        preferences.SetInt("Kestrow.HighestLevel", 6);
        preferences.SetInt("BattlePass.SummerPass2026.Level", level);
        var game = GameHarness.Start(preferences: preferences, battlePassIntro: true);
        game.RunUntil(() => game.Game.hasCurrentLevel && game.LevelInPlay(), 1200, "the level started");
        // The intro is asked for at start-up and closed here, so that the tests begin with no
        // popup over the level.
        game.CloseBattlePassIntro();
        return game;
    }

    private static BattlePassMainScreenView OpenTrack(GameHarness game, BattlePassEntity pass)
    {
        BattlePassService.ShowMainScreen(pass);
        BattlePassMainScreenView? screen = null;
        // The condition also stores the screen it finds, and it asks for at least one cell,
        // because the view can be found before its rows are built.
        game.RunUntil(() => (screen = game.Popup<BattlePassMainScreenView>()) is { Cells.Count: > 0 }, 300, "the main screen");
        return screen!;
    }

    [Fact]
    public void The_track_holds_every_level_highest_on_top_and_scrolls_to_the_current_one_eased_the_first_time_then_at_once()
    {
        using var game = PassAtLevel(6);
        var pass = game.Contexts.battlePass.GetBattlePassById("SummerPass2026")!;
        var levels = pass.battlePassConfig.Value.BattlePassSettingsConfiguration.BattlePassInstanceLevelConfigurations.Count;
        var screen = OpenTrack(game, pass);
        Assert.Equal(levels, screen.Cells.Count);
        // Cells are ordered from the lowest level up and screen Y grows upwards, so the last cell
        // has the larger Y.
        Assert.True(screen.Cells[^1].SceneObject.RectTransform().ScreenRect.Y > screen.Cells[0].SceneObject.RectTransform().ScreenRect.Y);
        // The first show eases there after a short wait; the level's row then stands in the middle of the view.
        Assert.True(screen.IsScrollAnimating);
        // This is read before any further frame runs, while the scroll still stands at its
        // starting position of 1.
        Assert.Equal(1f, screen.Scroll!.VerticalNormalizedPosition);
        game.RunUntil(() => !screen.IsScrollAnimating, 300, "the scroll");
        // At level 6 the row in question has index 5. A target strictly between 0 and 1 means that
        // the scroll is not held at either end, so the row can really reach the middle.
        var target = screen.TargetOf(5);
        Assert.InRange(target, 0.01f, 0.99f);
        Assert.Equal(target, screen.Scroll.VerticalNormalizedPosition, 3);
        var viewport = screen.Scroll.RectTransform.ScreenRect;
        var row = screen.Cells[5].SceneObject.RectTransform().ScreenRect;
        // The centre of the row may lie anywhere from 40% to 60% of the viewport's height.
        Assert.InRange(row.Y + row.Height / 2, viewport.Y + viewport.Height * 0.4f, viewport.Y + viewport.Height * 0.6f);

        // Later shows jump straight there.
        screen.Scroll.VerticalNormalizedPosition = 1;
        ModalService.Instance!.CloseAllScreens();
        // Without this wait OpenTrack could find the old screen, still closing, and return it at
        // once.
        game.RunUntil(() => game.Popup<BattlePassMainScreenView>() is null, 300, "the main screen closed");
        var again = OpenTrack(game, pass);
        Assert.False(again.IsScrollAnimating);
        // The scroll was set back to 1 before the screen closed, so a match here comes from a new
        // jump and not from the position left by the first show.
        Assert.Equal(again.TargetOf(5), again.Scroll!.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_claimable_reward_pulses_and_shines_a_tap_darkens_it_and_a_locked_one_slides_up_its_bubble()
    {
        using var game = PassAtLevel(1);
        var pass = game.Contexts.battlePass.GetBattlePassById("SummerPass2026")!;
        var screen = OpenTrack(game, pass);
        game.RunFrames(30);
        // At stored level 1 the rewards of the first level can be claimed and those of later
        // levels are locked, so both states are on the track.
        var claimable = screen.RewardViews.First(v => v.Reward!.battlePassRewardState.Value == RewardState.Claimable);
        var locked = screen.RewardViews.First(v => v.Reward!.battlePassRewardState.Value == RewardState.Locked);
        Assert.True(claimable.IsPulsing && claimable.Shine!.ActiveSelf);
        Assert.False(locked.IsPulsing || locked.Shine!.ActiveSelf);

        // Claim on a locked reward does not take it: it darkens the button and shows the bubble.
        locked.Claim(locked.Button!);
        // Only a few frames run, so that the colour is read while it is still changed. It is back
        // at CurrentColor once the bubble has gone.
        game.RunFrames(4);
        Assert.NotEqual(locked.CurrentColor, locked.Background!.Color);
        Assert.True(locked.IsNotifying);
        Assert.Equal(game.Contexts.app.Texts()[pass.battlePassConfig.Value.BattlePassThemeConfiguration.EarnMoreTokensKey], locked.NotificationLabel!.Text);
        game.RunUntil(() => !locked.IsNotifying, 600, "the bubble gone");
        Assert.Equal(locked.CurrentColor, locked.Background.Color);
        Assert.Equal(0f, locked.Notification!.Alpha);

        // Claimed, the pulse stops and the button settles at its own size.
        claimable.Claim(claimable.Button!);
        game.RunFrames(4);
        Assert.Equal(RewardState.Claimed, claimable.Reward!.battlePassRewardState.Value);
        Assert.False(claimable.IsPulsing || claimable.Shine!.ActiveSelf);
        // The pulse changes the scale, so an exact scale of one shows that claiming leaves no part
        // of a pulse behind.
        Assert.Equal(System.Numerics.Vector3.One, claimable.Button!.SceneObject.Transform.LocalScale);
    }

    [Fact]
    public void A_level_change_while_open_shows_the_screen_again_with_one_set_of_handlers()
    {
        using var game = PassAtLevel(1);
        var pass = game.Contexts.battlePass.GetBattlePassById("SummerPass2026")!;
        var screen = OpenTrack(game, pass);
        // The first scroll must be over before the handler and go-back counts are taken.
        game.RunUntil(() => !screen.IsScrollAnimating, 300, "the screen shown");
        pass.AddBattlePassTokensBooster(2);
        game.RunFrames(30);
        var tooltip = screen.BattlePassTokensBoosterActiveTooltip!.SceneObject;
        Assert.True(tooltip.ActiveSelf);
        // The baseline is taken while the screen is open, so a second registration by the repeated
        // show would raise it.
        var goBacks = global::Kestrow.Views.Navigation.GoBackList.Current!.Count;
        var second = screen.RewardViews.First(v => v.Reward!.battlePassRewardLevel.Value == 1 && v.Reward.battlePassType.Value == BattlePassTrackType.Free);
        // The reward at level index 1 needs pass level 2, so it is still locked at level 1.
        Assert.Equal(RewardState.Locked, second.Reward!.battlePassRewardState.Value);

        // The level is set directly, with no tokens paid, so only the level change can trigger the
        // new show. The label counts from one and reads "3" for level 2.
        pass.ReplaceBattlePassLevel(2);
        game.RunFrames(30);
        // The show ran again: the progress row and the rewards read the new level.
        Assert.Equal(game.Contexts.app.Texts().BattlePassLevel("3"), screen.ProgressView!.LevelLabel!.Text);
        Assert.True(second.IsClaimable);
        // One tap of the tooltip's button toggles it once, and the screen still holds one go-back action.
        screen.ShowTokensBoosterTooltipButton!.InvokeButtonClick();
        // Two handlers would close the tooltip and open it again, so finding it closed after one
        // click proves that there is one.
        Assert.False(tooltip.ActiveSelf);
        Assert.Equal(goBacks, global::Kestrow.Views.Navigation.GoBackList.Current!.Count);
        // One tap of the reward claims it once: a second call would find it claimed and slide up its bubble.
        second.Button!.InvokeButtonClick();
        Assert.Equal(RewardState.Claimed, second.Reward.battlePassRewardState.Value);
        Assert.False(second.IsNotifying);
    }
}
