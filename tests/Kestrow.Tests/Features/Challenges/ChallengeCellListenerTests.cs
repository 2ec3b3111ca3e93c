using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.Challenges.Views;
using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views;

namespace Kestrow.Tests.Features.Challenges;

/// <summary>
/// The challenges screen builds its list once; a cell shown follows its own challenge through the challenge's events,
/// a rebind never piles listeners up, and the difficulty and the group button follow theirs.
/// </summary>
public class ChallengeCellListenerTests
{
    [Fact]
    public void A_cell_follows_its_challenge_and_lets_go_of_it_and_the_list_and_group_button_follow_their_events()
    {
        using var game = GameHarness.Boot();
        game.RunUntil(() => game.Contexts.app.isCloudSaveLoaded, 600, "the user data loaded");
        game.RunFrames(2);
        var ordered = GroupChallengeUiView.Ordered(game.Game, ChallengeDifficulty.Normal);
        foreach (var challenge in ordered)
        {
            challenge.ReplaceChallengeState(ChallengeState.Completed);
            challenge.ReplaceChallengeScore(3);
        }
        var last = ordered[^1];
        last.ReplaceChallengeState(ChallengeState.Available);
        last.ReplaceChallengeCosts(10);
        global::Kestrow.UserData.Backend.BackendService.Instance!.GetWallet()!.AddCurrency("GC", 10);
        game.Contexts.game.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Normal);
        game.Game.CreateGameScreen(ChallengeLevelFlow.ChallengesScreen, false);
        GroupChallengeUiView? list = null;
        game.RunUntil(() => (list = game.App.Find<GroupChallengeUiView>()) is { } l && ChallengeList.GroupButton(l) is { ActiveChallenge: not null }, 120, "the group list");

        // The group button shows the open challenge; its own unlock brings it to play without a rebuild of the list.
        var groupButton = ChallengeList.GroupButton(list!)!;
        Assert.Equal(last, groupButton.ActiveChallenge);
        Assert.True(groupButton.Locked!.ActiveSelf);
        // A real tap: the button follows the last group, at the list's foot.
        list!.ScrollGroups!.VerticalNormalizedPosition = 0;
        game.RunFrames(1);
        game.Tap(groupButton.Button!);
        game.RunFrames(2);
        Assert.Equal(ChallengeState.Unlocked, last.challengeState.Value);
        Assert.True(groupButton.PlayButton!.SceneObject.ActiveSelf);
        Assert.False(groupButton.Locked!.ActiveSelf);
        Assert.True(game.Game.hasChallengeGroupUsedButton);

        list!.ClickGroup(0);
        game.RunFrames(2);
        var first = ordered[0];
        Assert.Equal(first, ChallengeList.Cell(list, 0).Entity);
        Assert.Single(first.challengeStateListener.value);

        first.ReplaceChallengeScore(5);
        ordered[1].ReplaceChallengeState(ChallengeState.Failed);
        game.RunFrames(1);
        Assert.Equal("5 moves", ChallengeList.Cell(list, 0).ChallengeUi!.ScoreLabel!.Text);
        Assert.True(ChallengeList.Shows(ChallengeList.Cell(list, 1), ChallengeState.Failed));

        // Opening the same group again makes new cells, and the old ones let their challenges go.
        list.ClickGroup(0);
        list.ClickGroup(0);
        Assert.Single(first.challengeStateListener.value);
        Assert.Single(first.challengeScoreListener.value);

        // A change of difficulty, even to the one shown, returns an open group to the group list, whose new button
        // sets itself up; the old one's entity went with it.
        var oldButton = groupButton.LinkedEntity!;
        game.Game.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Normal);
        game.RunFrames(1);
        Assert.Equal(-1, list.ActiveGroup);
        Assert.False(oldButton.isEnabled && !oldButton.isDestroyed);
        Assert.Equal(last, ChallengeList.GroupButton(list)!.ActiveChallenge);
    }

    [Fact]
    public void The_games_cell_retries_for_a_life_opens_the_life_store_with_none_and_plays_free_while_infinite_lives_run()
    {
        using var game = GameHarness.Boot();
        game.RunUntil(() => game.Contexts.app.isCloudSaveLoaded, 600, "the user data loaded");
        game.RunFrames(2);
        var ordered = GroupChallengeUiView.Ordered(game.Game, ChallengeDifficulty.Normal);
        foreach (var challenge in ordered) challenge.ReplaceChallengeState(ChallengeState.Completed);
        ordered[0].ReplaceChallengeState(ChallengeState.Failed);
        game.Game.CreateGameScreen(ChallengeLevelFlow.ChallengesScreen, false);
        GroupChallengeUiView? list = null;
        game.RunUntil(() => (list = game.App.Find<GroupChallengeUiView>()) is not null, 120, "the challenges screen");
        list!.ClickGroup(0);
        game.RunFrames(2);
        var cell = ChallengeList.Cell(list, 0);
        Assert.Equal(ordered[0], cell.Entity);
        Assert.IsAssignableFrom<global::Kestrow.ChallengeUiViewInfiniteLivesAware>(cell);
        var starts = 0;
        game.Game.GetGroup(GameMatcher.StartChallenge).OnEntityAdded += (_, _, _, _) => starts++;

        game.Game.ReplaceLife(0);
        cell.RetryButtonClicked();
        game.RunUntil(() => game.Popup<LifeStorePopupView>() is not null, 120, "the life store");
        Assert.Equal((0, 0), (starts, game.Game.life.Value));
        WindowShots.CloseModals(game.App);

        game.Contexts.gameState.isInfiniteLivesActive = true;
        cell.RetryButtonClicked();
        game.RunUntil(() => starts > 0, 120, "the retry behind the fade");
        Assert.Equal(0, game.Game.life.Value);
    }
}

/// <summary>What the challenges screen made: its next-challenge button and its cells.</summary>
internal static class ChallengeList
{
    public static ChallengeGroupButtonView? GroupButton(GroupChallengeUiView list) =>
        list.RenderedGroups.Select(o => o.GetComponentInChildren<ChallengeGroupButtonView>(true)).FirstOrDefault(b => b is not null);

    public static ChallengeUiView Cell(GroupChallengeUiView list, int index) => list.RenderedElements[index].GetComponent<ChallengeUiView>()!;

    /// <summary>Whether the cell shows the face of <paramref name="state"/>.</summary>
    public static bool Shows(ChallengeUiView cell, ChallengeState state) =>
        cell.ChallengeUi!.StateConfigs.Where(c => c.State == state).SelectMany(c => c.StateObjects).All(o => o.ActiveSelf);
}
