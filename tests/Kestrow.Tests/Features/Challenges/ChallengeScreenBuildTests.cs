/*
 * Boots the whole game, arranges challenge states and configuration, then opens the challenges
 * screen and reads what it built. The tests follow the same order: wait for the user data,
 * override the configuration, set the states, choose a difficulty, and only then create the
 * screen. The number of completed challenges against the preview count decides whether the screen
 * shows a flat preview list or the groups. Screen changes are awaited by running frames, while
 * checks made with no frame between them show what happens within the call itself.
 */
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.Challenges.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Tests.UserData.Currency;
using Kestrow.UserData.Backend;
using Kestrow.Views;

namespace Kestrow.Tests.Features.Challenges;

/// <summary>
/// The challenges screen makes its group buttons and cells from their templates: a long group a frame at a time,
/// the list easing to its first cell to act on, the preview list ending on what unlocks the rest, the hard tab behind
/// its lock, and back going from an open group to the groups before it closes the screen.
/// </summary>
public class ChallengeScreenBuildTests
{
    /// <summary>The shipped challenge configuration with <paramref name="changes"/> over it.</summary>
    private static void Configure(GameHarness game, Dictionary<string, object?> changes)
    {
        // Reads each property of the configuration now in place by reflection and lays the changes
        // over those values, so anything not named keeps its value. Keys must equal property
        // names, which is why callers use nameof.
        var shipped = game.Contexts.config.challenge;
        var values = typeof(IChallengeConfig).GetProperties().ToDictionary(p => p.Name, p => p.GetValue(shipped));
        foreach (var (key, value) in changes) values[key] = value;
        game.Contexts.config.ReplaceChallengeConfig(ConfigProxy<IChallengeConfig>.Create(values));
    }

    [Fact]
    public void A_long_group_is_made_twenty_cells_a_frame_and_the_list_eases_to_its_first_challenge_to_act_on()
    {
        using var game = GameHarness.Boot();
        game.RunUntil(() => game.Contexts.app.isCloudSaveLoaded, 600, "the user data loaded");
        game.RunFrames(2);
        // Only the count matters here: it tells how many challenges must be added to reach 45. The
        // added ones take levels from 1000 and unlock levels from 10,000 upwards, numbered on from
        // that count so that they don't repeat each other.
        var ordered = GroupChallengeUiView.Ordered(game.Game, ChallengeDifficulty.Normal);
        // As many challenges as one group of 45 needs, opened by levels after the shipped ones.
        for (var i = ordered.Count; i < 45; i++)
        {
            var extra = game.Game.CreateEntity();
            extra.AddChallengeLevel(1000 + i, ChallengeDifficulty.Normal);
            extra.AddChallengeUnlockLevel(10_000 + i);
            extra.AddChallengeType(ChallengeType.Moves);
            extra.AddChallengeCosts(10);
            extra.AddChallengeReward(20);
            extra.AddChallengeState(ChallengeState.Completed);
        }
        // A division size of 45 makes the first group long enough to need several frames. The
        // preview count of 2 is far below the completed challenges set up next, so the screen
        // opens on its groups.
        Configure(game, new() { [nameof(IChallengeConfig.ChallengeDivisionSize)] = 45, [nameof(IChallengeConfig.PreviewLevels)] = 2 });
        // Read again to take in the added challenges. All are then completed except index 5, which
        // becomes the one to act on.
        ordered = GroupChallengeUiView.Ordered(game.Game, ChallengeDifficulty.Normal);
        foreach (var challenge in ordered) challenge.ReplaceChallengeState(ChallengeState.Completed);
        ordered[5].ReplaceChallengeState(ChallengeState.Available);
        game.Game.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Normal);
        game.Game.CreateGameScreen(ChallengeLevelFlow.ChallengesScreen, false);
        GroupChallengeUiView? found = null;
        game.RunUntil(() => (found = game.App.Find<GroupChallengeUiView>()) is { RenderedGroups.Count: > 0 }, 120, "the group list");
        var list = found!;

        // The first group holds the challenge to act on: the next-challenge button follows it.
        Assert.NotNull(list.RenderedGroups[0].GetComponent<GroupUnlockedView>());
        Assert.NotNull(list.RenderedGroups[1].GetComponentInChildren<ChallengeGroupButtonView>(true));

        list.ClickGroup(0);
        // ClickGroup makes the first 20 cells before it returns, and each frame adds up to 20
        // more: 20, 40, then the last 5. Building ends in the same frame as the last cell.
        Assert.Equal((20, true), (list.RenderedElements.Count, list.IsBuilding));
        game.RunFrames(1);
        Assert.Equal((40, true), (list.RenderedElements.Count, list.IsBuilding));
        game.RunFrames(1);
        Assert.Equal((45, false), (list.RenderedElements.Count, list.IsBuilding));
        Assert.Equal(0, list.ActiveGroup);
        // The position runs down from 1 at the top: index 5 of 45 gives 1 - 0.111 + 0.01, about
        // 0.899. The cap matters for index 0, which would otherwise give 1.01.
        Assert.Equal(MathF.Min(1 - 5f / 45 + 0.01f, 1), list.NextChallengeScrollPosition, 4);

        // Back goes to the groups first, then closes the screen; Escape does the same as the close button.
        list.OnBackButtonClicked();
        // An active group of -1 means that no group is open.
        Assert.Equal(-1, list.ActiveGroup);
        Assert.True(list.GroupElement!.ActiveSelf);
        list.ClickGroup(0);
        // Two frames finish the 45 cells, so back is pressed on a fully built group.
        game.RunFrames(2);
        game.App.PressBack();
        Assert.Equal(-1, list.ActiveGroup);
        Assert.True(list.GroupElement!.ActiveSelf);
        Assert.NotNull(game.App.Find<GroupChallengeUiView>());
        game.App.PressBack();
        game.RunFrames(30);
        Assert.Null(game.App.Find<GroupChallengeUiView>());
    }

    [Fact]
    public void Below_the_preview_count_the_normal_tab_lists_the_first_challenges_and_the_unlock_cell_and_hard_stays_locked()
    {
        using var game = GameHarness.Boot();
        game.RunUntil(() => game.Contexts.app.isCloudSaveLoaded, 600, "the user data loaded");
        game.RunFrames(2);
        // Both thresholds are 3 and two challenges are completed below, which leaves the player
        // one win short of the groups and of the hard tab alike.
        Configure(game, new() { [nameof(IChallengeConfig.PreviewLevels)] = 3, [nameof(IChallengeConfig.HardChallengeUnlockLevel)] = 3 });
        var ordered = GroupChallengeUiView.Ordered(game.Game, ChallengeDifficulty.Normal);
        ordered[0].ReplaceChallengeState(ChallengeState.Completed);
        ordered[1].ReplaceChallengeState(ChallengeState.Completed);
        game.Game.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Normal);
        game.Game.CreateGameScreen(ChallengeLevelFlow.ChallengesScreen, false);
        GroupChallengeUiView? found = null;
        game.RunUntil(() => (found = game.App.Find<GroupChallengeUiView>()) is { RenderedElements.Count: > 0 }, 120, "the preview list");
        var list = found!;

        // Three preview challenges and the unlock cell after them, whose bar shows two wins of
        // three.
        Assert.Equal(4, list.RenderedElements.Count);
        Assert.Equal(ordered.Take(3), list.RenderedElements.Take(3).Select(o => o.GetComponent<ChallengeUiView>()!.Entity));
        var fake = list.RenderedElements[3].GetComponent<FakeChallengeView>()!;
        Assert.Equal(("2 / 3", 2f / 3), (fake.ProgressLabel!.Text, fake.ProgressBar!.Image.FillAmount));
        Assert.Equal((-1, true, false), (list.ActiveGroup, list.ChallengeElement!.ActiveSelf, list.GroupElement!.ActiveSelf));

        // Hard with two of three normal wins: only the lock.
        game.Game.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Hard);
        // The screen takes up the new difficulty within one frame.
        game.RunFrames(1);
        Assert.True(list.HardLock!.ActiveSelf);
        Assert.Empty(list.RenderedGroups);

        // The third win opens the groups on the normal tab.
        ordered[2].ReplaceChallengeState(ChallengeState.Completed);
        game.Game.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Normal);
        game.RunFrames(1);
        Assert.Equal((true, false), (list.GroupElement.ActiveSelf, list.ChallengeElement.ActiveSelf));
        Assert.NotEmpty(list.RenderedGroups);
    }

    [Fact]
    public void Only_the_first_two_normal_challenges_pulse_their_unlock_while_affordable()
    {
        using var game = GameHarness.Boot();
        game.RunUntil(() => game.Contexts.app.isCloudSaveLoaded, 600, "the user data loaded");
        game.RunFrames(2);
        Configure(game, new() { [nameof(IChallengeConfig.PreviewLevels)] = 3 });
        var wallet = BackendService.Instance!.GetWallet()!;
        // Sorted by level, because the pulse is checked for the lowest levels and not for
        // positions on the screen.
        var byLevel = GroupChallengeUiView.Ordered(game.Game, ChallengeDifficulty.Normal).OrderBy(e => e.challengeLevel.Value).ToList();
        foreach (var challenge in byLevel.Take(3))
        {
            challenge.ReplaceChallengeState(ChallengeState.Available);
            // Each cost is set 5 above the current balance, so all three are equally out of reach:
            // with 100 in the wallet they would cost 105.
            challenge.ReplaceChallengeCosts(wallet.GetBalance("GC") + 5);
        }
        game.Game.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Normal);
        game.Game.CreateGameScreen(ChallengeLevelFlow.ChallengesScreen, false);
        GroupChallengeUiView? found = null;
        game.RunUntil(() => (found = game.App.Find<GroupChallengeUiView>()) is { RenderedElements.Count: > 0 }, 120, "the preview list");
        // Finds a cell by its entity, passing over cells without a ChallengeUiView such as the
        // unlock cell. Single throws if a challenge has no cell or more than one.
        ChallengeUiView Cell(GameEntity challenge) => found!.RenderedElements.Select(o => o.GetComponent<ChallengeUiView>()).Single(v => v?.Entity == challenge)!;
        bool[] Pulsing() => byLevel.Take(3).Select(c => Cell(c).IsPulsing).ToArray();

        Assert.Equal(new[] { false, false, false }, Pulsing());
        Assert.False(Cell(byLevel[0]).ChallengeUi!.UnlockButton!.UiElement.IsEnabled);
        // The balance now equals the cost exactly, which is enough to afford it. No frame runs
        // before the checks, so the cells must reflect the new balance at once.
        wallet.AddCurrency("GC", 5);
        Assert.Equal(new[] { true, true, false }, Pulsing());
        Assert.True(Cell(byLevel[0]).ChallengeUi!.UnlockButton!.UiElement.IsEnabled);
        // With 5 to spare the third still doesn't pulse, so its position holds it back and not the
        // price.
        wallet.AddCurrency("GC", 5);
        Assert.Equal(new[] { true, true, false }, Pulsing());
    }
}
