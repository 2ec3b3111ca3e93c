/*
 * Plays the battle pass inside the whole running game, not in isolated systems. A test first seeds
 * a preferences store, then starts a GameHarness on it, steps frames until a named condition
 * holds, and inspects the pass entity, its popups and the wallet. Both tests launch the game twice
 * over the same saved data, because what they check is what survives a restart. The first shares
 * one in-memory store between its launches, while the second goes through a file in a temporary
 * directory.
 */
using Kestrow.Features.BattlePass.Module;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Module.Systems;
using Kestrow.Features.BattlePass.Views;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;
using Kestrow.Views.Ui;
using Platform.Preferences;
using Vexmoor.Ostrane.BattlePass;

namespace Kestrow.Tests.Features.BattlePass;

/// <summary>The shipped pass in the running game: it starts at its level, pays tokens for completed levels, and its rewards are claimed and kept.</summary>
public sealed class BattlePassPlayTests
{
    [Fact]
    public void The_shipped_pass_starts_opens_its_intro_pays_level_tokens_and_keeps_a_claimed_reward_over_a_restart()
    {
        // This one object is handed to both launches and is what carries the pass's state across
        // the restart; a new instance for the second launch would start the pass from nothing.
        var preferences = new InMemoryPreferences();
        preferences.SetInt("Kestrow.CompletedLevels", 4);
        preferences.SetInt("Kestrow.HighestLevel", 4);
        // The traffic-puzzle reminder, due at this level for a player who has not seen it, was shown on an earlier day.
        preferences.SetInt("TrafficPuzzle.UserReminded", 1);
        using (var game = GameHarness.Start(preferences: preferences, battlePassIntro: true))
        {
            game.RunUntil(() => game.Game.hasCurrentLevel && game.LevelInPlay(), 1200, "the level started");
            var pass = game.Contexts.battlePass.GetBattlePassById("SummerPass2026")!;
            game.RunUntil(() => game.Popup<BattlePassIntroPopup>() is not null, 300, "the intro popup");
            Assert.True(pass.isBattlePassActive);
            // The module's token overlay is gone, so a level's tokens show once, on the level-complete popup.
            Assert.DoesNotContain(game.Game.GetGroup(GameMatcher.Asset).GetEntities(),
                e => string.Equals(e.asset.Value, BattlePassInitializeSystem.TokenPopup, StringComparison.OrdinalIgnoreCase) || e is { hasView: true, view.Value: BattlePassTokenScreenView });
            // The level assertion further down rests on this cost: two played levels must together
            // pay exactly 20 tokens to land on level 1 with 0 left over.
            Assert.Equal(20, pass.battlePassConfig.Value.BattlePassSettingsConfiguration.BattlePassInstanceLevelConfigurations[0].LevelUpCost);

            game.CloseBattlePassIntro();
            BattlePassService.ShowMainScreen(pass);
            game.RunUntil(() => game.Popup<BattlePassMainScreenView>() is { } s && s.Cells.Count > 0, 300, "the main screen");
            // Showing the main screen is what sets this flag, and the second launch checks that it
            // was stored.
            Assert.True(pass.isBattlePassScreenSeen);
            var back = game.Popup<BattlePassMainScreenView>()!.UiScreen.BackButton!;
            // The popup exists before it takes input, so the tap waits until the button responds.
            game.RunUntil(() => back.RespondsToInteraction, 300, "the main screen shown");
            game.Tap(back);
            game.RunUntil(() => game.Popup<BattlePassMainScreenView>() is null, 300, "the main screen closed");

            game.PlayCurrentLevel();
            game.PlayCurrentLevel();
            Assert.Equal((1, 0), (pass.battlePassLevel.Value, pass.battlePassTokenAmount.Value));
            // Reward levels count from zero: reaching pass level 1 opens the rewards of level 0.
            var reward = game.Contexts.battlePass.GetBattlePassRewards(pass.battlePassId.Value)
                .Single(r => r.battlePassRewardLevel.Value == 0 && r.battlePassType.Value == BattlePassTrackType.Free);
            Assert.Equal(RewardState.Claimable, reward.battlePassRewardState.Value);
            // The balance is read just before the claim and compared as a difference, so coins
            // earned by playing the two levels don't matter.
            var coins = BackendService.Instance.GetWallet()!.GetBalance("GC");
            Assert.True(BattlePassRewardClaims.Claim(pass, reward, System.Numerics.Vector2.Zero, true, false));
            Assert.Equal(coins + 100, BackendService.Instance.GetWallet()!.GetBalance("GC"));
            // The claim changes the entity at once, but systems store the state during a frame, so
            // some frames must pass before the harness is disposed.
            game.RunFrames(5);
        }

        using (var again = GameHarness.Start(preferences: preferences, battlePassIntro: true))
        {
            again.RunUntil(() => again.Game.hasCurrentLevel && again.LevelInPlay(), 1200, "the level started again");
            var pass = again.Contexts.battlePass.GetBattlePassById("SummerPass2026")!;
            Assert.True(pass.isBattlePassActive && pass.isBattlePassScreenSeen);
            Assert.Equal(1, pass.battlePassLevel.Value);
            Assert.Equal(RewardState.Claimed, again.Contexts.battlePass.GetBattlePassRewards(pass.battlePassId.Value)
                .Single(r => r.battlePassRewardLevel.Value == 0 && r.battlePassType.Value == BattlePassTrackType.Free).battlePassRewardState.Value);
        }
    }

    /// <summary>
    /// An older save marked the intro as opened once for good; that mark no longer holds it back: until the main screen
    /// is seen the intro opens at every launch, and the mark is left as it was.
    /// </summary>
    [Fact]
    public void An_old_intro_shown_mark_does_not_keep_the_intro_closed_at_the_next_launch()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-pass-intro-").FullName;
        var preferences = new FilePreferences(Path.Combine(data, FilePreferences.DefaultFileName));
        preferences.SetInt("Kestrow.CompletedLevels", 4);
        preferences.SetInt("Kestrow.HighestLevel", 4);
        preferences.SetInt("SummerPass2026_WasIntroPopupShownKey", 1);
        // The game gets the directory, not this object, so the seeded values have to be on disk
        // before it starts.
        preferences.Save();
        using (var first = GameHarness.Start(data, battlePassIntro: true))
        {
            // The second launch reads the same directory, so it must outlive the first harness.
            first.KeepData = true;
            first.RunUntil(() => first.Popup<BattlePassIntroPopup>() is not null, 1200, "the intro popup");
            // Only the intro is closed and the main screen is never opened, so the pass stays
            // unseen, which is the condition for the intro to come back.
            first.CloseBattlePassIntro();
            first.RunFrames(5);
        }
        using var again = GameHarness.Start(data, battlePassIntro: true);
        again.RunUntil(() => again.Popup<BattlePassIntroPopup>() is not null, 1200, "the intro popup at the next launch");
        var pass = again.Contexts.battlePass.GetBattlePassById("SummerPass2026")!;
        Assert.False(pass.isBattlePassScreenSeen);
        Assert.False(pass.hasBattlePassIntroPopupShowLevel);
        // A new FilePreferences reads the file itself while the game is still running; with 0 as
        // the default, a removed key would fail here just as a changed one would.
        Assert.Equal(1, new FilePreferences(Path.Combine(data, FilePreferences.DefaultFileName)).GetInt("SummerPass2026_WasIntroPopupShownKey", 0));
    }
}
