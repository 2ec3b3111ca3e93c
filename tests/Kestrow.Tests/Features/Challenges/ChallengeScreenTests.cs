/*
 * Checks three pieces of challenge UI logic against live entities: how an ordered challenge list
 * is cut into groups, when the tab badge lights, and how the difficulty tab bar follows and
 * replaces the current difficulty. The group and badge tests build their world through a helper
 * that sets the challenge count, starts InitializeChallengeSystem to create the entities and then
 * forces known states, so a test changes just the challenges it is about. The count has to be set
 * before the start, because the system creates entities for that count. Whoever receives a world
 * from a helper disposes it.
 */
using System.Numerics;
using Kestrow.Features.Challenges;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Views;
namespace Kestrow.Tests.Features.Challenges;

/// <summary>The challenges screen's groups: their runs, what they hold, their badge and the group to act on.</summary>
public class ChallengeScreenTests
{
    /// <summary>
    /// Hands the world over undisposed, so the caller has to dispose it. Only Normal challenges are
    /// reset to Unavailable; the Hard ones keep the state that initialising gave them, which does
    /// not matter here because the list is requested for Normal alone.
    /// </summary>
    private static (ChallengeWorld World, List<GameEntity> Ordered) Challenges(int count)
    {
        var world = new ChallengeWorld(new() { ["RemoteUnlockLevels"] = "", ["LevelIncrement"] = 1, ["EndLevelIncrement"] = 1 });
        world.Game.ReplaceChallengeCount(count);
        world.Start(new InitializeChallengeSystem(world.Contexts));
        for (var level = 0; level < count; level++) world.Challenge(level).ReplaceChallengeState(ChallengeState.Unavailable);
        return (world, GroupChallengeUiView.Ordered(world.Game, ChallengeDifficulty.Normal));
    }

    [Fact]
    public void Twenty_five_challenges_in_tens_make_three_groups_the_last_of_five()
    {
        var (world, ordered) = Challenges(25);
        using var _ = world;
        // Levels 0 to 9 fill the first group with finished challenges, and level 10, the first of
        // the second group, becomes the one that can be bought.
        for (var i = 0; i < 10; i++) ordered[i].ReplaceChallengeState(ChallengeState.Completed);
        ordered[10].ReplaceChallengeState(ChallengeState.Available);
        // The cost equals the balance of 50 passed below, which puts the badge on its boundary: 50
        // still affords the challenge, 49 no longer does.
        ordered[10].ReplaceChallengeCosts(50);

        var groups = GroupChallengeUiView.Groups(ordered, 10, balance: 50);
        // Start and size per group: levels 0-9, 10-19 and 20-24, so the last size is 25 - 20 = 5
        // and not the nominal 10.
        Assert.Equal(new[] { (0, 10), (10, 10), (20, 5) }, groups.Select(g => (g.Start, g.Size)));
        // A finished group counts as open but shows no badge, because nothing in it is left to
        // buy; the third group, all Unavailable, is closed.
        Assert.Equal((10, true, false), (groups[0].Done, groups[0].Open, groups[0].Badge));
        Assert.Equal((true, true), (groups[1].Open, groups[1].Badge));
        Assert.False(groups[2].Open);
        Assert.False(GroupChallengeUiView.Groups(ordered, 10, balance: 49)[1].Badge);
        Assert.Equal(1, GroupChallengeUiView.ActiveGroupIndex(ordered, 10));
        // Position i holds level i, which is what lets the lines above use list positions as level
        // numbers.
        Assert.Equal(Enumerable.Range(0, 25).Select(l => world.Challenge(l)), ordered);
    }

    [Fact]
    public void The_group_to_act_on_prefers_an_open_challenge_then_a_failed_one_then_a_locked_one()
    {
        var (world, ordered) = Challenges(30);
        using var _ = world;
        foreach (var challenge in ordered) challenge.ReplaceChallengeState(ChallengeState.Completed);
        // With each challenge completed there is no group to act on, and the answer is -1 rather
        // than a valid index.
        Assert.Equal(-1, GroupChallengeUiView.ActiveGroupIndex(ordered, 10));
        // The only challenge not completed decides alone: 25 / 10 gives group 2.
        ordered[25].ReplaceChallengeState(ChallengeState.Unavailable);
        Assert.Equal(2, GroupChallengeUiView.ActiveGroupIndex(ordered, 10));
        ordered[14].ReplaceChallengeState(ChallengeState.Failed);
        Assert.Equal(1, GroupChallengeUiView.ActiveGroupIndex(ordered, 10));
        // Level 29 comes after the failed level 14, so the answer moving from group 1 to group 2
        // shows that state outranks position in the list.
        ordered[29].ReplaceChallengeState(ChallengeState.AvailableForRV);
        Assert.Equal(2, GroupChallengeUiView.ActiveGroupIndex(ordered, 10));
    }
}

/// <summary>The challenges tab's badge and the one-time challenge reminder.</summary>
public class ChallengeBadgeTests
{
    /// <summary>
    /// Starts from a dark badge: each challenge is Unavailable and costs 50 against a default
    /// balance of 100, so it is the state and not the price that keeps the badge off.
    /// </summary>
    private static ChallengeWorld World(Dictionary<string, object?>? challenge = null, int balance = 100)
    {
        var world = new ChallengeWorld(challenge ?? new());
        world.Game.ReplaceChallengeCount(3);
        world.Start(new InitializeChallengeSystem(world.Contexts));
        foreach (var difficulty in new[] { ChallengeDifficulty.Normal, ChallengeDifficulty.Hard })
        {
            for (var level = 0; level < 3; level++)
            {
                var c = world.Challenge(level, difficulty);
                c.ReplaceChallengeState(ChallengeState.Unavailable);
                c.ReplaceChallengeCosts(50);
                // Levels 0, 1 and 2 unlock at 5, 10 and 15. With the 4 completed levels set below,
                // only level 0 is one level away.
                c.ReplaceChallengeUnlockLevel(5 * (level + 1));
            }
        }
        world.Currency.Wallet.AddCurrency("GC", balance);
        world.Game.ReplaceCompletedLevels(4);
        return world;
    }

    [Fact]
    public void An_affordable_challenge_within_reach_lights_the_badge_and_one_two_levels_away_does_not()
    {
        using var world = World();
        Assert.False(ChallengeBadge.IsOn(world.Contexts));
        world.Challenge(0).ReplaceChallengeState(ChallengeState.Available);
        Assert.True(ChallengeBadge.IsOn(world.Contexts));
        // Unlocking at 6 with 4 levels completed is two levels away, so the badge goes dark
        // although state and price have not changed.
        world.Challenge(0).ReplaceChallengeUnlockLevel(6);
        Assert.False(ChallengeBadge.IsOn(world.Contexts));
    }

    /// <summary>
    /// Either switch alone has the same effect on a Hard challenge: Available no longer lights the
    /// badge, Unlocked does.
    /// </summary>
    [Theory]
    [InlineData(true, false, ChallengeState.Available, false)]
    [InlineData(true, false, ChallengeState.Unlocked, true)]
    [InlineData(false, true, ChallengeState.Available, false)]
    [InlineData(false, true, ChallengeState.Unlocked, true)]
    public void Coin_unlocks_off_and_only_hard_challenges_narrow_what_lights_it(bool removeCoinUnlocks, bool onlyHard, ChallengeState state, bool on)
    {
        using var world = World(new() { ["RemoveCoinUnlocks"] = removeCoinUnlocks, ["OnlyHardChallenges"] = onlyHard, ["HardChallengeUnlockLevel"] = 0 });
        world.Challenge(0, ChallengeDifficulty.Hard).ReplaceChallengeState(state);
        Assert.Equal(on, ChallengeBadge.IsOn(world.Contexts));
    }

    [Fact]
    public void The_reminder_flag_is_read_and_stored_under_its_key_and_the_new_menu_never_reminds()
    {
        using var world = World();
        // Stored before the start, because the flag is read when the feature initialises; 1 reads
        // as true.
        world.Currency.Store.SetInt(ChallengeReminderUserDataSystem.Key, 1);
        var systems = world.Start(new global::Kestrow.ChallengeReminderFeature(world.Contexts));
        Assert.True(world.Game.isChallengeReminded);
        world.Game.isChallengeReminded = false;
        // One frame carries the cleared flag back to the store, where false is written as 0.
        ChallengeWorld.Run(systems);
        Assert.Equal(0, world.Currency.Store.GetInt(ChallengeReminderUserDataSystem.Key));
    }
}

/// <summary>The difficulty tab bar: one tab selected at a time, the bar's sprite following it, and every tap replacing the difficulty.</summary>
public class ChallengeTabTests
{
    [Fact]
    public void The_bar_opens_on_the_current_difficulty_and_a_tap_selects_its_tab_and_replaces_the_difficulty_even_when_already_shown()
    {
        using var world = new ChallengeWorld();
        // Set before the bar is made, since making it selects the tab of the current difficulty.
        world.Game.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Hard);
        var tabs = TabGroupView.Create(new Platform.Scene.SceneObject("Screen").Transform, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(390, 104), "Normal", "Hard");
        var (normal, hard) = (tabs.TabButtons[0], tabs.TabButtons[1]);
        var replaced = new List<ChallengeDifficulty>();
        // Subscribed after the first Replace, so the list holds only later replacements. Replacing
        // a component with an equal value raises the event too, which is how the repeated tap is
        // seen.
        world.Game.GetGroup(GameMatcher.CurrentChallengeDifficulty).OnEntityUpdated += (_, e, _, _, _) => replaced.Add(e.currentChallengeDifficulty.Value);
        // Joins the selected index, both buttons' states and the bar's sprite name in one string,
        // so a single comparison notices when they fall out of step.
        string Shown() => $"{tabs.SelectedTab?.Index} {normal.IsSelected}/{hard.IsSelected} {tabs.TabImage!.Image.Sprite?.Name}";

        // Made, it has its own entity and has selected the current difficulty's tab without touching the difficulty.
        var own = tabs.LinkedEntity!;
        Assert.Equal(own, Varnix.EntityLinkExtension.GetEntityLink(tabs.SceneObject)!.entity);
        Assert.Equal("1 False/True tab-1", Shown());
        Assert.Empty(replaced);

        normal.OnPointerClick(new Platform.UI.PointerEventData());
        Assert.Equal("0 True/False tab-0", Shown());
        // The second tap on Normal changes nothing on screen but replaces the difficulty again,
        // hence the two Normal entries in the list below.
        normal.OnPointerClick(new Platform.UI.PointerEventData());
        hard.OnPointerClick(new Platform.UI.PointerEventData());
        Assert.Equal("1 False/True tab-1", Shown());
        Assert.Equal([ChallengeDifficulty.Normal, ChallengeDifficulty.Normal, ChallengeDifficulty.Hard], replaced);
        Assert.False(hard.Notification!.ActiveSelf);

        // The bar's entity lives as long as its scene object: destroying the object destroys the
        // entity with it.
        tabs.SceneObject.Destroy();
        Assert.True(own.isDestroyed);
    }
}
