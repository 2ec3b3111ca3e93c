/*
 * Checks the next-challenge button and the hard tab's lock progress against a small world without
 * a window. World marks the four normal challenges as won, so a test opens just the challenge it
 * wants picked, then creates the button, which sets itself up from the state it finds. State
 * changed after that shows only once Setup runs again, so the order of state first, button second
 * matters throughout. Taps are judged by their effects on the game context: StartChallenge
 * entities, lives, the unlock request and the videos asked for.
 */
using System.Numerics;
using Kestrow.Features.Challenges;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Views;
using Kestrow.Tests.Harness;
using Platform.UI;

namespace Kestrow.Tests.Features.Challenges;

/// <summary>The next-challenge button: which challenge it picks, what a tap does in each state, and the fade's single start.</summary>
public class ChallengeGroupButtonTests
{
    /// <summary>
    /// Each challenge costs 50, and the player has two lives and, unless told otherwise, 100 coins.
    /// Costs, states and unlock levels are set on the normal challenges only; a test of the hard
    /// tab prepares its own.
    /// </summary>
    private static ChallengeWorld World(bool lives, int balance = 100)
    {
        var world = new ChallengeWorld(new() { ["LivesEnabled"] = lives, ["HardChallengeUnlockLevel"] = 3 });
        world.Game.ReplaceChallengeCount(4);
        world.Start(new InitializeChallengeSystem(world.Contexts));
        for (var level = 0; level < 4; level++)
        {
            var challenge = world.Challenge(level);
            // With all four won there is nothing to pick, so whichever challenge a test changes
            // becomes the button's choice.
            challenge.ReplaceChallengeState(ChallengeState.Completed);
            challenge.ReplaceChallengeCosts(50);
            // Gives 5, 10, 15 and 20. Challenge 1, which most tests use, therefore opens at main
            // level 10.
            challenge.ReplaceChallengeUnlockLevel(5 * (level + 1));
        }
        world.Game.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Normal);
        world.Game.ReplaceLife(2);
        world.Currency.Wallet.AddCurrency("GC", balance);
        // The label checks compare English text such as "Level 2", so the texts must be in place
        // before a button is set up.
        world.Contexts.app.ReplaceLocalization(ShippedTexts.For("English"));
        return world;
    }

    /// <summary>
    /// Returns the level index of the requested start, or -1 when there is none. Single throws on
    /// two or more, so a doubled start fails the test instead of passing unnoticed.
    /// </summary>
    private static int Started(ChallengeWorld world) =>
        world.Game.GetGroup(GameMatcher.StartChallenge).GetEntities().Select(e => e.startChallenge.Value).DefaultIfEmpty(-1).Single();

    /// <summary>The button as the group list makes it: set up for the current difficulty when it first becomes active.</summary>
    private static ChallengeGroupButtonView Button() => ChallengeGroupButtonView.Create(new Platform.Scene.SceneObject("Row").Transform, new Vector2(0.5f, 0.5f), Vector2.Zero);

    /// <summary>
    /// Names come out in the order of this table, which the expected strings must follow. It looks
    /// at each part's own active flag, not at its parents', and skips a part that is null.
    /// </summary>
    private static string ShownParts(ChallengeGroupButtonView b) =>
        string.Join(" ", new (string Name, Platform.Scene.SceneObject? Part)[]
            {
                ("FailedLabel", b.FailedLabel?.SceneObject), ("NewChallengeLabel", b.NewChallengeLabel?.SceneObject), ("CoinParent", b.CoinParent),
                ("CoinParentOnButton", b.CoinParentOnButton), ("Smiley", b.Smiley), ("Unlocked", b.Unlocked), ("Locked", b.Locked),
                ("PlayButton", b.PlayButton?.SceneObject), ("RetryParent", b.RetryParent), ("RetryRewardedVideo", b.RetryRewardedVideo),
                ("Reach", b.Reach?.SceneObject), ("PlayNowForRv", b.PlayNowForRv),
            }
            .Where(p => p.Part is { ActiveSelf: true }).Select(p => p.Name));

    [Fact]
    public void It_shows_the_first_open_challenge_then_a_failed_one_then_a_locked_one_and_hides_when_all_are_done_or_hard_is_locked()
    {
        using var world = World(lives: true);
        var button = Button();
        Assert.True(button.IsInitialised);
        // Creation alone has already run the setup: with every normal challenge won it found
        // nothing, giving -1 and a hidden parent.
        Assert.Equal((-1, false), (button.Found, button.Parent!.ActiveSelf));
        world.Challenge(3).ReplaceChallengeState(ChallengeState.Unavailable);
        button.Setup(ChallengeDifficulty.Normal);
        Assert.Equal((3, true), (button.Found, button.Parent!.ActiveSelf));
        // Challenge 3 is still locked, and the failed challenge 1 is now preferred to it. The
        // label counts from one, so index 1 reads "Level 2".
        world.Challenge(1).ReplaceChallengeState(ChallengeState.Failed);
        button.Setup(ChallengeDifficulty.Normal);
        Assert.Equal(1, button.Found);
        Assert.Equal("Level 2", button.LevelLabel!.Text);
        // Challenge 2 has a higher index than the failed challenge 1 and is still picked, so the
        // state ranks before the position in the list.
        world.Challenge(2).ReplaceChallengeState(ChallengeState.AvailableForRV);
        button.Setup(ChallengeDifficulty.Normal);
        Assert.Equal((2, world.Challenge(2)), (button.Found, button.ActiveChallenge));

        // Hard mode opens only after three normal challenges are won; one is won here.
        world.Challenge(0, ChallengeDifficulty.Hard).ReplaceChallengeState(ChallengeState.Available);
        button.Setup(ChallengeDifficulty.Hard);
        Assert.Equal((false, null), (button.Parent!.ActiveSelf, button.ActiveChallenge));

        // Its own entity goes with its object.
        var own = button.LinkedEntity!;
        // The entity is fetched beforehand, so the check after the destroy does not rely on the
        // view's link.
        button.SceneObject.Destroy();
        Assert.True(own.isDestroyed);
    }

    /// <summary>
    /// The cost is 50, so an available challenge has the active colour at 50 coins and the inactive
    /// one at 49. The unlock level of challenge 1 is 10: at main level 3 the reach text shows, at
    /// 10 it gives way to the cost. An empty last value means the reach text is not compared.
    /// </summary>
    [Theory]
    // state, difficulty, balance, lives, main level: what shows, the frame's sprite and the button's colour.
    [InlineData(ChallengeState.Unavailable, ChallengeDifficulty.Normal, 100, true, 3, "NewChallengeLabel Locked Reach", "Normal", "ButtonInactive", "Reach level 10")]
    [InlineData(ChallengeState.Unavailable, ChallengeDifficulty.Normal, 100, true, 10, "NewChallengeLabel CoinParentOnButton Locked", "Normal", "ButtonInactive", "")]
    [InlineData(ChallengeState.Unavailable, ChallengeDifficulty.Hard, 100, true, 3, "NewChallengeLabel Locked Reach", "Normal", "ButtonInactive", "Reach level 2 to unlock hard mode")]
    [InlineData(ChallengeState.Available, ChallengeDifficulty.Normal, 50, true, 30, "NewChallengeLabel CoinParentOnButton Locked", "Normal", "ButtonActive", "")]
    [InlineData(ChallengeState.Available, ChallengeDifficulty.Normal, 49, true, 30, "NewChallengeLabel CoinParentOnButton Locked", "Normal", "ButtonInactive", "")]
    [InlineData(ChallengeState.Unlocked, ChallengeDifficulty.Normal, 0, true, 30, "CoinParent Unlocked PlayButton", "Normal", "ButtonActive", "")]
    [InlineData(ChallengeState.Failed, ChallengeDifficulty.Normal, 0, true, 30, "FailedLabel CoinParent Smiley RetryParent", "Failed", "ButtonActive", "")]
    [InlineData(ChallengeState.Failed, ChallengeDifficulty.Normal, 0, false, 30, "FailedLabel CoinParent Smiley RetryRewardedVideo", "Failed", "ButtonActive", "")]
    [InlineData(ChallengeState.AvailableForRV, ChallengeDifficulty.Normal, 0, true, 30, "CoinParent PlayNowForRv", "Rv", "RvButtonActive", "")]
    public void Each_state_shows_its_own_parts_frame_and_colour(ChallengeState state, ChallengeDifficulty difficulty, int balance, bool lives, int mainLevel,
        string shown, string sprite, string colour, string reach)
    {
        using var world = World(lives, balance);
        world.Game.ReplaceCurrentLevel(mainLevel);
        world.Game.ReplaceCurrentChallengeDifficulty(difficulty);
        // The hard challenges must be won as well, or another one could be picked before challenge
        // 1. The normal ones, already won by World, meet the three wins that open hard mode.
        if (difficulty == ChallengeDifficulty.Hard)
        {
            for (var level = 0; level < 4; level++) world.Challenge(level, difficulty).ReplaceChallengeState(ChallengeState.Completed);
        }
        var challenge = world.Challenge(1, difficulty);
        challenge.ReplaceChallengeState(state);
        // Cost and reward are written here because World does so for no hard challenge. They
        // differ, 50 against 30, so swapped labels would be caught.
        challenge.ReplaceChallengeCosts(50);
        challenge.ReplaceChallengeReward(30);
        var button = Button();
        // A first setup in another state, to show that each setup starts from a clean face.
        challenge.ReplaceChallengeState(state == ChallengeState.Failed ? ChallengeState.AvailableForRV : ChallengeState.Failed);
        button.Setup(difficulty);
        challenge.ReplaceChallengeState(state);
        button.Setup(difficulty);

        Assert.Equal(shown, ShownParts(button));
        // Only the part of the sprite's name after its last dot is compared.
        Assert.Equal(sprite, button.Frame!.Image.Sprite!.Name.Split('.')[^1]);
        // Attribute arguments must be constants, so the rows name a colour and this table turns
        // the name into the button's own value.
        var colours = new Dictionary<string, Color>
        {
            ["ButtonActive"] = button.ButtonActive, ["ButtonInactive"] = button.ButtonInactive, ["RvButtonActive"] = button.RvButtonActive,
        };
        Assert.Equal(colours[colour], button.Button!.Color);
        // The label beside the button carries the reward of 30, the one on the button the cost of
        // 50.
        Assert.Equal(("30", "50"), (button.CoinCostLabel!.Text, button.CoinCostLabelOnButton!.Text));
        if (reach != "") Assert.Equal(reach, button.Reach!.Text);
    }

    /// <summary>
    /// An unlocked challenge reacts to a press at 50 coins but not at 49, the cost being 50. Where
    /// a press does nothing, the pressed and released colours are the same, and they are the
    /// resting colour of that state.
    /// </summary>
    [Theory]
    [InlineData(ChallengeState.AvailableForRV, 0, "RvButtonActiveClick", "RvButtonActive")]
    [InlineData(ChallengeState.Unlocked, 50, "ButtonActiveClick", "ButtonActive")]
    [InlineData(ChallengeState.Failed, 60, "ButtonActiveClick", "ButtonActive")]
    // The coins do not cover the cost, or nothing is open yet: the colour stays.
    [InlineData(ChallengeState.Unlocked, 49, "ButtonActive", "ButtonActive")]
    [InlineData(ChallengeState.Available, 49, "ButtonInactive", "ButtonInactive")]
    [InlineData(ChallengeState.Unavailable, 100, "ButtonInactive", "ButtonInactive")]
    public void A_press_darkens_the_button_and_a_release_restores_it_only_where_it_can_act(ChallengeState state, int balance, string pressed, string released)
    {
        using var world = World(lives: true, balance);
        // Main level 3 is below the unlock level 10 of challenge 1, so the unavailable row is
        // truly out of reach despite its 100 coins.
        world.Game.ReplaceCurrentLevel(3);
        world.Challenge(1).ReplaceChallengeState(state);
        var button = Button();
        var colours = new Dictionary<string, Color>
        {
            ["ButtonActive"] = button.ButtonActive, ["ButtonActiveClick"] = button.ButtonActiveClick, ["ButtonInactive"] = button.ButtonInactive,
            ["RvButtonActive"] = button.RvButtonActive, ["RvButtonActiveClick"] = button.RvButtonActiveClick,
        };
        // Six different colours are needed for the checks below to mean anything: if a pressed
        // colour equalled its resting one, a press without effect would pass.
        Assert.Equal(6, new[] { button.ButtonActive, button.ButtonActiveClick, button.ButtonInactive, button.RvButtonActive, button.RvButtonActiveClick, button.RvButtonInactive }.Distinct().Count());

        // Down and up go to the same button in this order, since the release is checked against
        // the colour the press left behind.
        button.OnPointerDown(new Platform.UI.PointerEventData());
        Assert.Equal(colours[pressed], button.Button!.Color);
        button.OnPointerUp(new Platform.UI.PointerEventData());
        Assert.Equal(colours[released], button.Button!.Color);
    }

    /// <summary>
    /// A started value of -1 means no start. An available challenge is only marked for unlocking,
    /// and that happens even with 10 coins against a cost of 50, so the tap itself does not turn
    /// the player away. A failed one takes a life, from 2 to 1, while an unlocked one starts with
    /// both lives kept.
    /// </summary>
    [Theory]
    [InlineData(ChallengeState.Available, 100, true, -1, 2, true)]
    [InlineData(ChallengeState.Available, 10, true, -1, 2, true)]
    // One rule with the challenge's cell: the first play of an unlocked challenge is free, a retry costs a life.
    [InlineData(ChallengeState.Unlocked, 100, true, 1, 2, false)]
    [InlineData(ChallengeState.Unlocked, 100, false, 1, 2, false)]
    [InlineData(ChallengeState.Failed, 100, true, 1, 1, false)]
    [InlineData(ChallengeState.Unavailable, 100, true, -1, 2, false)]
    public void A_tap_unlocks_plays_or_retries_for_a_life_and_marks_the_start_as_made_from_the_main_interface(
        ChallengeState state, int balance, bool lives, int started, int livesAfter, bool unlockAsked)
    {
        using var world = World(lives, balance);
        world.Challenge(1).ReplaceChallengeState(state);
        var button = Button();

        button.Tap();

        // The mark is expected in every row, including those where the tap starts nothing.
        Assert.True(world.Game.hasChallengeGroupUsedButton);
        Assert.Equal(started, Started(world));
        Assert.Equal(livesAfter, world.Game.life.Value);
        Assert.Equal(unlockAsked, world.Challenge(1).isChallengeUnlock);
    }

    [Fact]
    public void With_no_life_left_a_retry_starts_nothing_and_with_lives_off_it_waits_for_a_video()
    {
        using (var world = World(lives: true))
        {
            // A retry would cost one life; at zero it must neither start the challenge nor take
            // the count to -1.
            world.Game.ReplaceLife(0);
            world.Challenge(1).ReplaceChallengeState(ChallengeState.Failed);
            Button().Tap();
            Assert.Equal((-1, 0), (Started(world), world.Game.life.Value));
        }

        // Each row gives the state, the expected ad location, how the video ends, the level
        // started and the difficulty. The first two differ just in the outcome: without the reward
        // the retry stays at -1, with it challenge 1 starts.
        foreach (var (state, location, outcome, started, difficulty) in new[]
                 {
                     (ChallengeState.Failed, "challenge_retry", FakeAdService.Outcome.NotRewarded, -1, ChallengeDifficulty.Normal),
                     (ChallengeState.Failed, "challenge_retry", FakeAdService.Outcome.Rewarded, 1, ChallengeDifficulty.Normal),
                     (ChallengeState.AvailableForRV, "unlock_challenge", FakeAdService.Outcome.Rewarded, 1, ChallengeDifficulty.Normal),
                     // The button names its unlock video the same on the hard tab; a retry there is the hard one's.
                     (ChallengeState.AvailableForRV, "unlock_challenge", FakeAdService.Outcome.Rewarded, 1, ChallengeDifficulty.Hard),
                     (ChallengeState.Failed, "hard_challenge_retry", FakeAdService.Outcome.Rewarded, 1, ChallengeDifficulty.Hard),
                 })
        {
            using var world = World(lives: false);
            // The fake service is installed before the tap so that it receives the request, and is
            // disposed with each pass so that no video carries over to the next row.
            using var ads = new FakeAdService { Next = outcome }.Install();
            world.Game.ReplaceCurrentChallengeDifficulty(difficulty);
            // World wins only the normal challenges, so the first hard one is marked won here to
            // keep it from being picked ahead of challenge 1.
            if (difficulty == ChallengeDifficulty.Hard) world.Challenge(0, difficulty).ReplaceChallengeState(ChallengeState.Completed);
            world.Challenge(1, difficulty).ReplaceChallengeState(state);
            Button().Tap();
            // Single also fails on a second request, so one tap must ask for one video.
            Assert.Equal(location, Assert.Single(ads.RewardedVideos).AdLocation);
            // Both lives remain whatever the outcome, since here the video takes the place of the
            // life.
            Assert.Equal((started, 2), (Started(world), world.Game.life.Value));
        }
    }
}

/// <summary>The hard tab's lock progress.</summary>
public class ChallengeProgressViewTests
{
    /// <summary>
    /// Three wins open hard mode, so one win fills 1/3 and two fill 2/3. On the normal tab the
    /// progress has alpha 0 but its object stays active; at three of three the object itself is
    /// switched off, even on the hard tab.
    /// </summary>
    [Theory]
    [InlineData(ChallengeDifficulty.Hard, 1, 1f, 1f / 3, true)]
    [InlineData(ChallengeDifficulty.Normal, 2, 0f, 2f / 3, true)]
    [InlineData(ChallengeDifficulty.Hard, 3, 1f, 1f, false)]
    public void It_shows_the_won_normal_challenges_of_those_that_open_hard_on_the_hard_tab_and_hides_once_full(
        ChallengeDifficulty difficulty, int won, float alpha, float fill, bool shown)
    {
        using var world = new ChallengeWorld(new() { ["HardChallengeUnlockLevel"] = 3 });
        world.Game.ReplaceChallengeCount(4);
        world.Start(new InitializeChallengeSystem(world.Contexts));
        // Only normal challenges are won here, because they are what the bar counts, whichever tab
        // is current.
        for (var level = 0; level < won; level++) world.Challenge(level).ReplaceChallengeState(ChallengeState.Completed);
        world.Game.ReplaceCurrentChallengeDifficulty(difficulty);
        var view = global::Kestrow.Features.Challenges.Views.ChallengeProgressTemplates.Create(new Platform.Scene.SceneObject("Lock").Transform);

        // The wins and the current difficulty must be in place before this call, which takes the
        // fill, the alpha and the visibility from them.
        view.Setup(world.Contexts);

        Assert.Equal((alpha, shown), (view.ChallengeProgress!.Alpha, view.SceneObject.ActiveSelf));
        // Thirds have no exact float value, so the fill is compared to three decimal places.
        Assert.Equal(Math.Min(fill, 1f), view.ProgressImage!.Image.FillAmount, 3);
        Assert.Equal("Challenge.Screen.Completed.Progress", view.ProgressLabel!.Text); // the small world has no texts: the key stands
    }
}
