/*
 * Checks the challenge rules system by system, without booting the game. Apart from the
 * wrap-around test, which needs only its service, each test builds a ChallengeWorld with its own
 * config values, starts just the systems concerned, changes components and runs frames, then reads
 * the entities, wallet or store. The first class covers building the track, prices, availability,
 * purchase, and the move and time limits; the second covers how records are migrated, loaded and
 * written. Values a system reads when it starts, such as the challenge count and stored keys, must
 * be set before Start.
 */
using Kestrow.App.Config;
using Kestrow.Features.Challenges;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.Challenges.Views;
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Tests.UserData;
using Kestrow.UserData.Backend;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Modal;
using Platform.Mathematics;
using Varnix;

namespace Kestrow.Tests.Features.Challenges;

/// <summary>The challenge entities, their values on the curve, the fee factors, availability, purchase and the limits.</summary>
public class ChallengeModelTests
{
    /// <summary>
    /// Listed levels are taken as they stand and the curve continues from the last of them: "5"
    /// with increments of 10 gives 5, 15, 25. With no list the first level is 20, twice the
    /// increment. When the end increment differs, the step grows along the track: after 20 come 30,
    /// 40 and 50, then a step of 15 to 65.
    /// </summary>
    [Theory]
    [InlineData("5,10,20", 5, 15, 7, new[] { 5, 10, 20, 30, 40, 50, 65 })]
    [InlineData("", 10, 10, 5, new[] { 20, 30, 40, 50, 60 })]
    [InlineData("5", 10, 10, 3, new[] { 5, 15, 25 })]
    // A list with a piece that is no whole number is refused as a whole: the curve applies from level 0.
    [InlineData("5,,20", 10, 10, 3, new[] { 20, 30, 40 })]
    [InlineData("5,ten,20", 10, 10, 3, new[] { 20, 30, 40 })]
    public void Unlock_levels_follow_the_list_then_the_eased_curve(string list, int increment, int end, int count, int[] expected)
    {
        using var world = new ChallengeWorld(new() { ["RemoteUnlockLevels"] = list, ["LevelIncrement"] = increment, ["EndLevelIncrement"] = end });
        world.Game.ReplaceChallengeCount(count);
        world.Start(new InitializeChallengeSystem(world.Contexts));

        Assert.Equal(expected, Enumerable.Range(0, count).Select(l => world.Challenge(l).challengeUnlockLevel.Value));
        // The hard twin unlocks at the same level number as the normal challenge; only its
        // availability depends on the twin.
        Assert.Equal(expected, Enumerable.Range(0, count).Select(l => world.Challenge(l, ChallengeDifficulty.Hard).challengeUnlockLevel.Value));
        Assert.Equal(ChallengeDifficulty.Normal, world.Game.currentChallengeDifficulty.Value);
    }

    // The asset's arrays are for the reminder and the permit offer: only the comma lists shape the track.
    [Fact]
    public void The_asset_arrays_do_not_shape_the_track()
    {
        // Both sources are filled with different numbers, so a track that used the arrays would
        // start with 3, 50 and 75 and fail the comparison below.
        using var world = new ChallengeWorld(new()
        {
            ["UnlockLevels"] = new List<int> { 3, 6, 9 }, ["Costs"] = new List<int> { 50, 75, 100 }, ["Rewards"] = new List<int> { 75, 100, 150 },
            ["RemoteUnlockLevels"] = "", ["RemoteCosts"] = "", ["RemoteRewards"] = "",
            ["LevelIncrement"] = 10, ["EndLevelIncrement"] = 10, ["CostIncrement"] = 20, ["EndCostIncrement"] = 20, ["RewardIncrement"] = 30, ["EndRewardIncrement"] = 30,
        });
        world.Game.ReplaceChallengeCount(3);
        world.Start(new InitializeChallengeSystem(world.Contexts));

        // Each value starts at twice its increment and grows by one increment a level: unlock
        // levels 20, 30, 40 from 10, costs 40, 60, 80 from 20, rewards 60, 90, 120 from 30.
        Assert.Equal([(20, 40, 60), (30, 60, 90), (40, 80, 120)],
            Enumerable.Range(0, 3).Select(l => world.Challenge(l)).Select(e => (e.challengeUnlockLevel.Value, e.challengeCosts.Value, e.challengeReward.Value)));
    }

    [Fact]
    public void Hard_twins_cost_the_same_and_pay_a_truncated_quarter_more_and_the_keys_follow_level_and_game()
    {
        // The space after the comma in "37, 38" is accepted; it does not make the list invalid as
        // an empty or non-numeric piece does.
        using var world = new ChallengeWorld(new() { ["RemoteRewards"] = "37, 38", ["RemoteCosts"] = "25,35", ["CostIncrement"] = 5, ["RewardIncrement"] = 5 });
        world.Game.ReplaceChallengeCount(2);
        world.Start(new InitializeChallengeSystem(world.Contexts));

        // 37 × 1.25 is 46.25 and gives 46. The next one tells truncation from rounding: 38 × 1.25
        // is 47.5 and must give 47, not 48. The cost of 25 is the same for both twins.
        Assert.Equal((46, 25), (world.Challenge(0, ChallengeDifficulty.Hard).challengeReward.Value, world.Challenge(0, ChallengeDifficulty.Hard).challengeCosts.Value));
        Assert.Equal(47, world.Challenge(1, ChallengeDifficulty.Hard).challengeReward.Value);
        Assert.Equal(ChallengeType.Moves, world.Challenge(1).challengeType.Value);
        // The first argument fills the bits above the lower sixteen and the second the lower ones:
        // 2 × 65536 + 1 = 131073.
        Assert.Equal(131073, ChallengeLevelPrimaryEntityIndex.GetKey(2, 1));
        Assert.Equal("Kestrow.C.3", ChallengesService.GetDataPath(world.Contexts, 3));
        // Tuple items are evaluated from left to right, so the normal type is read before HardType
        // switches the current difficulty to hard.
        Assert.Equal(("challenge", "hard_challenge"), (global::Kestrow.ChallengeHelper.GetChallengeType(world.Game), HardType(world.Game)));

        static string HardType(GameContext game)
        {
            game.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Hard);
            return global::Kestrow.ChallengeHelper.GetChallengeType(game);
        }
    }

    [Fact]
    public void The_fee_factor_rounds_halves_to_even_on_authored_levels_only()
    {
        // Two authored levels against three challenges leave the third, index 2, without an asset
        // of its own, so the factors must pass it by.
        var levels = Enumerable.Range(0, 2).Select(i => new AssetReferenceBaseLevel("C" + i)).ToList();
        using var world = new ChallengeWorld(new() { ["RemoteCosts"] = "25,35,45", ["ReducedFee"] = 0.5f, ["ReducedReward"] = 1f, ["RewardIncrement"] = 10 },
            new() { ["AdditionalLevels"] = new AdditionalLevels { ChallengeLevelData = levels } });
        world.Game.ReplaceChallengeCount(3);
        // The reducing system comes second because it scales the costs and rewards that the first
        // one puts on the entities.
        world.Start(new InitializeChallengeSystem(world.Contexts), new ReduceChallengeFeeAndRewardSystem(world.Contexts));

        // 25 × 0.5 is 12.5 and rounds to the even 12, while 17.5 rounds to the even 18. The third
        // keeps its 45, having no authored level. The reward factor of 1 leaves 20, 30 and 40 as
        // the curve made them.
        Assert.Equal([12, 18, 45], Enumerable.Range(0, 3).Select(l => world.Challenge(l).challengeCosts.Value));
        Assert.Equal([20, 30, 40], Enumerable.Range(0, 3).Select(l => world.Challenge(l).challengeReward.Value));
    }

    // Configured: only-hard off, the hard tier on.
    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(true, false, true, true)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, false)]
    public void With_the_limit_on_only_first_session_players_are_eligible_for_ever_and_only_they_get_only_hard_mode_until_tear_down(
        bool limit, bool firstSession, bool storedBefore, bool eligible)
    {
        using var world = new ChallengeWorld();
        // The JSON names the config's underscored fields. The assertion after it proves that they
        // were bound, as a name that did not match would leave a default and let some of the cases
        // pass for the wrong reason.
        var config = System.Text.Json.JsonSerializer.Deserialize<PrefabChallengeConfig>(
            $$"""{"_onlyHardChallengesLimitToNewUsers": {{(limit ? "true" : "false")}}, "_onlyHardChallenges": false, "_hardChallengesEnabled": true}""")!;
        Assert.True(config.HardChallengesEnabled && !config.OnlyHardChallenges && config.OnlyHardChallengesLimitToNewUsers == limit);
        world.Contexts.config.ReplaceChallengeConfig(config);
        world.Contexts.app.isFirstSession = firstSession;
        // The stored mark stands for a player who became eligible in an earlier session: with the
        // limit on, it is enough by itself when this is not the first session.
        if (storedBefore) world.Currency.Store.SetInt(EligibleForOnlyHardChallengesSystem.KEY, 1);
        var system = new EligibleForOnlyHardChallengesSystem(world.Contexts);
        system.Initialize();

        Assert.Equal(eligible, world.Contexts.gameState.isEligibleForOnlyHardChallenges);
        Assert.Equal(eligible ? 1 : 0, world.Currency.Store.GetInt(EligibleForOnlyHardChallengesSystem.KEY));
        // Eligibility swaps the two switches: only-hard goes on and the separate hard tier goes
        // off. For the others both stay as configured.
        Assert.Equal((eligible, !eligible), (config.OnlyHardChallenges, config.HardChallengesEnabled));
        // The first session's mark is saved at once.
        Assert.False(GamePreferences.HasUnsavedChanges);

        // The system changes the shared config object in place, so it must put the configured
        // values back when torn down; otherwise the next start would read only-hard as configured.
        system.TearDown();
        Assert.Equal((false, true), (config.OnlyHardChallenges, config.HardChallengesEnabled));
    }

    [Fact]
    public void At_start_only_the_unavailable_hard_twin_of_a_completed_normal_challenge_opens()
    {
        using var world = new ChallengeWorld();
        world.Game.ReplaceChallengeCount(3);
        world.Start(new InitializeChallengeSystem(world.Contexts));
        (ChallengeState Normal, ChallengeState Hard)[] states =
            [(ChallengeState.Completed, ChallengeState.Unavailable), (ChallengeState.Completed, ChallengeState.Failed), (ChallengeState.Available, ChallengeState.Unavailable)];
        // Three pairs, one for each outcome: a completed normal challenge opens its unavailable
        // twin, a twin that has already failed keeps that state, and a normal challenge that is
        // merely available opens nothing.
        for (var level = 0; level < states.Length; level++)
        {
            world.Challenge(level).ReplaceChallengeState(states[level].Normal);
            world.Challenge(level, ChallengeDifficulty.Hard).ReplaceChallengeState(states[level].Hard);
        }
        new RefreshHardChallengesSystem(world.Contexts).Initialize();

        Assert.Equal([ChallengeState.Available, ChallengeState.Failed, ChallengeState.Unavailable],
            Enumerable.Range(0, 3).Select(l => world.Challenge(l, ChallengeDifficulty.Hard).challengeState.Value));
    }

    [Fact]
    public void The_reward_only_variant_scales_authored_rewards_and_leaves_every_cost()
    {
        var levels = Enumerable.Range(0, 2).Select(i => new AssetReferenceBaseLevel("C" + i)).ToList();
        // Both factors are 0.5 here, so a system that also applied the fee factor would show up in
        // the costs.
        using var world = new ChallengeWorld(new() { ["RemoteCosts"] = "25,35,45", ["ReducedFee"] = 0.5f, ["ReducedReward"] = 0.5f, ["RewardIncrement"] = 10 },
            new() { ["AdditionalLevels"] = new AdditionalLevels { ChallengeLevelData = levels } });
        world.Game.ReplaceChallengeCount(3);
        world.Start(new InitializeChallengeSystem(world.Contexts), new ReduceChallengeRewardSystem(world.Contexts));

        Assert.Equal([25, 35, 45], Enumerable.Range(0, 3).Select(l => world.Challenge(l).challengeCosts.Value));
        // The curve gives 20, 30 and 40; the two authored levels are halved to 10 and 15, and the
        // third keeps 40.
        Assert.Equal([10, 15, 40], Enumerable.Range(0, 3).Select(l => world.Challenge(l).challengeReward.Value));
    }

    [Fact]
    public void Of_a_frames_start_requests_only_the_last_starts_a_negative_one_at_level_0_and_each_start_counts_a_retry()
    {
        using var world = new ChallengeWorld();
        world.Game.ReplaceChallengeCount(3);
        var systems = world.Start(new InitializeChallengeSystem(world.Contexts), new StartChallengeSystem(world.Contexts));
        var requests = new[] { world.Game.CreateEntity(), world.Game.CreateEntity() };
        requests[0].AddStartChallenge(2);
        // Created last, so this request wins over the one for level 2; its -4 is raised to level
        // 0.
        requests[1].AddStartChallenge(-4);
        ChallengeWorld.Run(systems);

        Assert.All(requests, r => Assert.True(r.isDestroyed));
        // Created lists the levels asked of the provider, so one entry means that the losing
        // request loaded nothing, though both entities were destroyed.
        Assert.Equal([0], world.Provider.Created);
        Assert.Equal(("Challenge", 0, 1), (world.Game.levelType.Value, world.Game.currentLevel.Value, world.Game.currentLevelMetaData.Data.Retries));

        world.Game.CreateEntity().AddStartChallenge(0);
        ChallengeWorld.Run(systems);
        Assert.Equal([0, 0], world.Provider.Created);
        // The play record survives from one start of the same level to the next, so the second
        // start raises Retries from 1 to 2.
        Assert.Equal(2, world.Game.currentLevelMetaData.Data.Retries);
    }

    [Fact]
    public void The_win_time_completion_completes_the_running_challenge_of_its_difficulty_only()
    {
        using var world = new ChallengeWorld();
        world.Game.ReplaceChallengeCount(2);
        var systems = world.Start(new InitializeChallengeSystem(world.Contexts), new ChallengeCompleteSystem(world.Contexts));
        world.Game.ReplaceLevelType("Challenge");
        world.Game.ReplaceCurrentLevel(1);
        world.Game.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Hard);
        // The level type, level and difficulty are set before this flag because together they pick
        // the entity to complete.
        world.Game.isLevelComplete = true;
        ChallengeWorld.Run(systems);

        Assert.Equal(ChallengeState.Completed, world.Challenge(1, ChallengeDifficulty.Hard).challengeState.Value);
        // No loader runs in this test, so entities begin without a state; the normal twin still
        // having none proves that it was not touched.
        Assert.False(world.Challenge(1).hasChallengeState);
    }

    [Fact]
    public void Normal_challenges_open_with_progress_hard_ones_after_their_normal_twin_and_a_purchase_pays_from_the_wallet()
    {
        using var world = new ChallengeWorld(new() { ["RemoteUnlockLevels"] = "10,11", ["RemoteCosts"] = "150,150" });
        world.Game.ReplaceChallengeCount(2);
        var systems = world.Start(new InitializeChallengeSystem(world.Contexts), new ChallengeUserDataLoadedSystem(world.Contexts),
            new ChallengeAvailableSystem(world.Contexts), new ChallengeUnlockSystem(world.Contexts));
        // Nine completed levels put the player on level 10: the first challenge, unlocking at 10,
        // opens and the one at 11 stays shut.
        world.Game.ReplaceCompletedLevels(9);
        ChallengeWorld.Run(systems, 2);

        Assert.Equal(ChallengeState.Available, world.Challenge(0).challengeState.Value);
        Assert.Equal(ChallengeState.Unavailable, world.Challenge(1).challengeState.Value);
        Assert.Equal(ChallengeState.Unavailable, world.Challenge(0, ChallengeDifficulty.Hard).challengeState.Value);

        // Short of the fee: nothing changes and nothing is sent.
        world.Currency.Wallet.AddCurrency("GC", 100);
        world.Challenge(0).isChallengeUnlock = true;
        ChallengeWorld.Run(systems);
        Assert.Equal(ChallengeState.Available, world.Challenge(0).challengeState.Value);
        // The request lives for one frame.
        world.Challenge(0).isChallengeUnlock = false;

        // A second 100 makes 200; the fee of 150 leaves the 50 checked below.
        world.Currency.Wallet.AddCurrency("GC", 100);
        world.Challenge(0).isChallengeUnlock = true;
        ChallengeWorld.Run(systems);
        Assert.Equal(ChallengeState.Unlocked, world.Challenge(0).challengeState.Value);
        Assert.Equal(50, world.Currency.Coins);
        var unlock = Assert.Single(world.Currency.Analytics.Events, e => e.Name == "challenge_unlock");
        // The event counts levels from 1, so challenge 0 is sent as 1, and its numbers are longs.
        // The balance is the one after payment.
        Assert.Equal([("level", (object)1L), ("amount", 150L), ("balance", 50L)], unlock.Parameters.Take(3).Select(p => (p.Name, p.Value)));
        // One spend in total shows that the refused attempt sent none.
        Assert.Equal(1, world.Currency.Analytics.Events.Count(e => e.Name == "currency_spend"));

        world.Challenge(0).ReplaceChallengeState(ChallengeState.Completed);
        // Completing the normal challenge is what opens its hard twin, whose own unlock level of
        // 10 has been reached since the start.
        ChallengeWorld.Run(systems, 2);
        Assert.Equal(ChallengeState.Available, world.Challenge(0, ChallengeDifficulty.Hard).challengeState.Value);
    }

    [Fact]
    public void Every_car_with_a_move_or_a_bump_costs_one_move_and_the_moves_running_out_fail_the_level_once_no_car_moves()
    {
        using var world = new ChallengeWorld();
        var systems = world.Start(new ChallengeUseMoveSystem(world.Contexts), new ChallengeMovesSystem(world.Contexts));
        var cars = Enumerable.Range(1, 3).Select(id =>
        {
            var car = world.Game.CreateEntity();
            car.AddCarId(id);
            return car;
        }).ToArray();
        // The count goes 5, 3, 2, 0 through the three frames below: two cars, one car bumped
        // twice, then two cars again.
        world.Game.ReplaceChallengeRemainingMoves(5);

        // Two cars in one frame cost two; the same car twice in one frame costs one.
        cars[0].ReplaceRequestingMove(Vector2Int.up);
        cars[1].ReplaceCollision(Vector2Int.up);
        ChallengeWorld.Run(systems);
        Assert.Equal(3, world.Game.challengeRemainingMoves.Value);
        Assert.True(world.Game.isChallengeFirstMove);
        cars[2].ReplaceCollision(Vector2Int.up);
        // Replaces the first bump on the same car within the frame; the charge is per car and not
        // per change.
        cars[2].ReplaceCollision(Vector2Int.down);
        ChallengeWorld.Run(systems);
        Assert.Equal(2, world.Game.challengeRemainingMoves.Value);

        // The last bump is still sliding: the failure waits for it.
        world.Game.isChallengeMoveInProgress = true;
        cars[2].ReplaceCollision(Vector2Int.up);
        cars[1].ReplaceCollision(Vector2Int.up);
        ChallengeWorld.Run(systems);
        Assert.Equal(0, world.Game.challengeRemainingMoves.Value);
        // Running out of moves is not yet a loss, because the car still moving may finish the
        // level.
        Assert.False(world.Game.isLevelFailed);
        world.Game.isChallengeMoveInProgress = false;
        // No new move is made in this frame: the end of the movement alone must be enough to fail
        // the level at 0.
        ChallengeWorld.Run(systems);
        Assert.True(world.Game.isLevelFailed);
    }

    [Fact]
    public void A_moves_level_starts_with_its_limit_keeps_the_most_moves_left_and_any_other_start_clears_the_moves()
    {
        using var world = new ChallengeWorld();
        var game = world.Game;
        var challenge = game.CreateEntity();
        challenge.AddChallengeLevel(0, ChallengeDifficulty.Normal);
        challenge.AddChallengeType(ChallengeType.Moves);
        challenge.AddChallengeMoves(12);
        game.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Normal);
        game.ReplaceLevelType("Challenge");
        var systems = world.Start(new ChallengeMovesFeature(world.Contexts));
        // Left over from an earlier level on purpose: the start has to clear it, or a failure
        // could go on waiting for a car that no longer moves.
        game.isChallengeMoveInProgress = true;
        game.ReplaceCurrentLevel(0);
        ChallengeWorld.Run(systems);
        Assert.Equal((12, false), (game.challengeRemainingMoves.Value, game.isChallengeMoveInProgress));

        // 0 left becomes the score only while there is none; a later 3 does not beat a 4.
        foreach (var left in new[] { 0, 4, 3 })
        {
            game.ReplaceChallengeRemainingMoves(left);
            game.isLevelComplete = true;
            ChallengeWorld.Run(systems);
            if (left == 0) Assert.Equal(0, challenge.challengeScore.Value);
            // Lowered again so that the next pass raises the flag anew; without the change the
            // system would see no further win.
            game.isLevelComplete = false;
        }
        Assert.Equal(4, challenge.challengeScore.Value);

        // A start outside the challenges removes the component altogether rather than leaving it
        // at 0, which would count as moves run out.
        game.ReplaceLevelType("Main");
        game.ReplaceCurrentLevel(5);
        ChallengeWorld.Run(systems);
        Assert.False(game.hasChallengeRemainingMoves);
    }

    [Fact]
    public void The_moves_and_time_clock_waits_for_the_first_move_and_the_best_moves_and_time_are_kept_apart()
    {
        using var world = new ChallengeWorld();
        var game = world.Game;
        var challenge = game.CreateEntity();
        challenge.AddChallengeLevel(0, ChallengeDifficulty.Hard);
        challenge.AddChallengeType(ChallengeType.MovesAndTime);
        game.ReplaceLevelType("Challenge");
        game.ReplaceCurrentLevel(0);
        game.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Hard);
        var car = game.CreateEntity();
        car.AddCarId(1);
        // The move system runs first, so the first move is known before the clock system is
        // reached in the same frame.
        var systems = world.Start(new ChallengeUseMoveSystem(world.Contexts), new ChallengeMovesAndTimeTimeSystem(world.Contexts),
            new ChallengeMovesAndTimeMoveSystem(world.Contexts), new ChallengeMovesAndTimeEndSystem(world.Contexts));
        game.ReplaceChallengeRemainingMovesAndTime(8, 30f);
        world.Clock.DeltaTime = 1f;

        ChallengeWorld.Run(systems, 3);
        // Three frames of one second each pass without a move and the 30 seconds stand still.
        Assert.Equal(30f, game.challengeRemainingMovesAndTime.Time);
        car.ReplaceCollision(Vector2Int.up);
        ChallengeWorld.Run(systems, 3);
        // One bump takes a move, 8 to 7, and starts the clock: its own frame counts already, so
        // three frames take 30 to 27.
        Assert.Equal((7, 27f), (game.challengeRemainingMovesAndTime.Moves, game.challengeRemainingMovesAndTime.Time));

        foreach (var (moves, time) in new[] { (5, 20.4f), (7, 12f), (3, 31.9f) })
        {
            game.ReplaceChallengeRemainingMovesAndTime(moves, time);
            game.isLevelComplete = true;
            ChallengeWorld.Run(systems);
            game.isLevelComplete = false;
        }
        // The best moves come from the second win (7) and the best time from the third (31.9, cut
        // to 31), so each is compared by itself. It also shows that the frame of the win costs no
        // time, as 31.9 less a second would give 30.
        Assert.Equal((7, 31), (challenge.hardChallengeScore.Moves, challenge.hardChallengeScore.Time));

        // With 0.1 s or less left and no car moving, the level fails.
        game.ReplaceChallengeRemainingMovesAndTime(4, 0.08f);
        ChallengeWorld.Run(systems);
        Assert.True(game.isLevelFailed);
    }

    [Fact]
    public void The_time_limit_stands_still_under_a_pause_or_a_popup_fails_in_the_frame_it_runs_out_and_keeps_the_best_whole_seconds()
    {
        using var world = new ChallengeWorld();
        var game = world.Game;
        var challenge = game.CreateEntity();
        challenge.AddChallengeLevel(0, ChallengeDifficulty.Normal);
        challenge.AddChallengeType(ChallengeType.Time);
        challenge.AddChallengeTime(30f);
        var systems = world.Start(new ChallengeTimeStartSystem(world.Contexts), new ChallengeTimeSystem(world.Contexts), new ChallengeTimeEndSystem(world.Contexts));
        game.ReplaceLevelType("Challenge");
        game.ReplaceCurrentLevel(0);
        world.Clock.DeltaTime = 1f;
        ChallengeWorld.Run(systems);
        var started = game.challengeRemainingTime.Value;
        // The range leaves open whether the frame of the start already counts. The later checks
        // are relative to this value for that reason.
        Assert.InRange(started, 29f, 30f);

        var modals = ModalService.Instance;
        // The service is a static instance, so one bound to this world takes its place to see the
        // popup made below. The finally block puts the earlier one back even when an assertion
        // fails, as other tests share it.
        ModalService.Instance = new ModalService(world.Contexts);
        try
        {
            world.Contexts.gameState.isPause = true;
            ChallengeWorld.Run(systems, 3);
            world.Contexts.gameState.isPause = false;
            var popup = game.CreateEntity();
            popup.AddModalCategory(ModalCategory.Popup);
            ChallengeWorld.Run(systems, 3);
            Assert.Equal(started, game.challengeRemainingTime.Value);
            // Marking the popup destroyed is enough to let the clock go on, and the one frame
            // after it takes exactly one second.
            popup.isDestroyed = true;
            ChallengeWorld.Run(systems);
            Assert.Equal(started - 1f, game.challengeRemainingTime.Value);
        }
        finally
        {
            ModalService.Instance = modals;
        }

        // 0.01 s left and a frame of 0.02 s: failed, the last positive time stays and reads 00:00.
        game.ReplaceChallengeRemainingTime(0.01f);
        // A frame longer than the time left would take the clock below zero, so the level fails
        // and the value is not written.
        world.Clock.DeltaTime = 0.02f;
        ChallengeWorld.Run(systems);
        Assert.True(game.isLevelFailed);
        Assert.Equal(0.01f, game.challengeRemainingTime.Value);
        // The display cuts fractions off: 59.9 stays 00:59, and 125.5 is two minutes and five
        // seconds.
        Assert.Equal(("00:00", "00:59", "02:05"), (ChallengeTemplates.Clock(0.01f), ChallengeTemplates.Clock(59.9f), ChallengeTemplates.Clock(125.5f)));
        // Cleared so that the wins below are not judged on a level that has already failed.
        game.isLevelFailed = false;

        foreach (var (left, best) in new[] { (12f, 12), (12.7f, 12), (9.5f, 12), (13.9f, 13) })
        {
            game.ReplaceChallengeRemainingTime(left);
            game.isLevelComplete = true;
            ChallengeWorld.Run(systems);
            game.isLevelComplete = false;
            // Whole seconds are compared: 12.7 adds nothing to 12, 9.5 is lower, and 13.9 raises
            // the best to 13.
            Assert.Equal(best, challenge.challengeScore.Value);
        }

        // Any other level start clears the clock.
        game.ReplaceLevelType("Normal");
        game.ReplaceCurrentLevel(1);
        ChallengeWorld.Run(systems);
        Assert.False(game.hasChallengeRemainingTime);
    }

    [Fact]
    public void Levels_past_the_assets_never_play_the_removed_lower_assets_and_a_removal_leaving_no_cycle_is_refused()
    {
        // Of 40 assets the lower 10 are left out of the repeats. Levels 0 to 39 still play their
        // own asset; from 40 on only indices 10 to 39 come up.
        var wrap = new ChallengeWrapService(40, 10);
        Assert.Equal(Enumerable.Range(0, 40), Enumerable.Range(0, 40).Select(wrap.GetLevelIndex));
        Assert.All(Enumerable.Range(40, 200).Select(wrap.GetLevelIndex), index => Assert.InRange(index, 10, 39));
        Assert.Equal(wrap.GenerateShuffledLevelOrder(1)[0], wrap.GetLevelIndex(40));
        // Level 60 is 20 levels past the first repeat and reads position 20, yet from shuffle 2
        // and not 1, so the shuffle number cannot be worked out from the position alone.
        Assert.Equal(wrap.GenerateShuffledLevelOrder(2)[20], wrap.GetLevelIndex(60));

        using var log = new LogCapture("ChallengeWrapService");
        // Removing 5 of 5 would leave no asset to repeat. The removal is then ignored with an
        // error, and the levels past the end draw on all five.
        var refused = new ChallengeWrapService(5, 5);
        Assert.All(Enumerable.Range(5, 20).Select(refused.GetLevelIndex), index => Assert.InRange(index, 0, 4));
        Assert.Contains(log.Lines, l => l.StartsWith("Error|") && l.Contains("none to repeat"));
    }
}

/// <summary>The stored records: the two older layouts, the loader and the writers of each field.</summary>
public class ChallengePersistenceTests
{
    private static Feature Start(ChallengeWorld world, int count)
    {
        // The count comes first because the entities are built from it. The order of the systems
        // matters too: entities, then the first layout into the second, the second into the
        // records, the records onto the entities, and last the writers. Old keys must be in the
        // store before this call.
        world.Game.ReplaceChallengeCount(count);
        return world.Start(new InitializeChallengeSystem(world.Contexts), new ChallengeMigrationSystem(world.Contexts),
            new ChallengeUserDataMigrationSystem(world.Contexts), new ChallengeUserDataLoadedSystem(world.Contexts),
            new CurrentChallengeLevelMetaDataUserDataSystem(world.Contexts), new ChallengeRewardClaimedUserDataSystem(world.Contexts),
            new ChallengeStateUserDataSystem(world.Contexts), new HardChallengeStateUserDataSystem(world.Contexts),
            new ChallengeScoreUserDataSystem(world.Contexts), new HardChallengeScoreUserDataSystem(world.Contexts));
    }

    [Fact]
    public void The_first_layout_merges_into_the_second_the_larger_value_winning_and_becomes_the_level_records()
    {
        using var world = new ChallengeWorld();
        var store = world.Currency.Store;
        // Challenge 3 has only a first-layout key, which must be copied over. Challenge 2 has 2
        // there and 4 in the second layout, so the larger 4 has to survive.
        store.SetInt("Challenge.3.State", 4);
        store.SetInt("Challenge.2.State", 2);
        store.SetInt("Kestrow.Challenge.2.State", 4);
        store.SetInt("Kestrow.Challenge.2.Score", 6);
        store.SetInt("Kestrow.HardChallenge.2.State", 3);
        store.SetString("Kestrow.Level.Challenge.2.MetaData", PlayRecordJson.Write(2, "Challenge", new LevelMetaData { Retries = 3 }));
        Start(world, 4);

        Assert.Equal(4, store.GetInt("Kestrow.Challenge.3.State"));
        Assert.Equal((ChallengeState.Completed, ChallengeState.Completed), (world.Challenge(3).challengeState.Value, world.Challenge(2).challengeState.Value));
        Assert.Equal((6, ChallengeState.Failed), (world.Challenge(2).challengeScore.Value, world.Challenge(2, ChallengeDifficulty.Hard).challengeState.Value));
        // The -1 stands for a missing or unreadable play record, so either would fail against the
        // expected 3 retries.
        Assert.Equal(3, ChallengesService.GetChallengeSave(world.Contexts, 2).metaData is { } meta && PlayRecordJson.TryParse(meta, out _, out var data) ? data.Retries : -1);
        Assert.Equal(ChallengeState.Unavailable, world.Challenge(0).challengeState.Value);
    }

    [Fact]
    public void The_second_layout_found_skips_the_first_migration_and_an_existing_record_is_never_rebuilt()
    {
        using var world = new ChallengeWorld();
        var store = world.Currency.Store;
        // The key's presence marks the second layout, even with the value 0. The first migration
        // is then skipped, and the state of challenge 1 below is not carried over.
        store.SetInt("Kestrow.Challenge.0.RewardClaimed", 0);
        store.SetInt("Challenge.1.State", 4);
        // This record holds 2, unlocked, while the older key holds 4, completed. The existing
        // record wins, although the larger value wins between the two older layouts.
        world.UserData.SetObject("Kestrow.C.2", new PlayerChallengeSave { state = 2 });
        store.SetInt("Kestrow.Challenge.2.State", 4);
        Start(world, 3);

        Assert.False(store.HasKey("Kestrow.Challenge.1.State"));
        Assert.Equal((ChallengeState.Unavailable, ChallengeState.Unlocked), (world.Challenge(1).challengeState.Value, world.Challenge(2).challengeState.Value));
    }

    [Fact]
    public void Each_difficulty_writes_its_own_fields_and_a_restart_loads_them_back()
    {
        using var world = new ChallengeWorld();
        var systems = Start(world, 2);
        var hard = world.Challenge(1, ChallengeDifficulty.Hard);
        // The claim, state and score of the hard twin go to the hard fields, and the normal twin's
        // score to its own, all in the one record of level 1.
        hard.isChallengeRewardClaimed = true;
        hard.ReplaceChallengeState(ChallengeState.Completed);
        hard.ReplaceHardChallengeScore(4, 75);
        world.Challenge(1).ReplaceChallengeScore(3);
        ChallengeWorld.Run(systems);

        var save = ChallengesService.GetChallengeSave(world.Contexts, 1);
        Assert.Equal((0, 1, 4, 4, 75, 3), (save.rewardClaimed, save.hardRewardClaimed, save.hardState, save.hardMoveScore, save.hardTimeScore, save.score));

        using var restarted = new ChallengeWorld();
        // Only the stored string passes to the second world, so what it shows must have come
        // through the record and not from memory.
        restarted.UserData.SetString("Kestrow.C.1", world.UserData.GetString("Kestrow.C.1"));
        Start(restarted, 2);
        var loaded = restarted.Challenge(1, ChallengeDifficulty.Hard);
        Assert.Equal((true, ChallengeState.Completed, 4, 75), (loaded.isChallengeRewardClaimed, loaded.challengeState.Value, loaded.hardChallengeScore.Moves, loaded.hardChallengeScore.Time));
        Assert.Equal((false, 3), (restarted.Challenge(1).isChallengeRewardClaimed, restarted.Challenge(1).challengeScore.Value));
    }

    [Fact]
    public void The_play_record_goes_into_the_record_of_the_challenge_being_played_and_nowhere_on_the_main_track()
    {
        using var world = new ChallengeWorld();
        var systems = Start(world, 3);
        world.Game.ReplaceLevelType("Normal");
        world.Game.ReplaceCurrentLevel(2);
        world.Game.ReplaceCurrentLevelMetaData(2, "Normal", new LevelMetaData { Retries = 1 });
        ChallengeWorld.Run(systems);
        // Level number 2 exists on both tracks; the level type must keep the main track's play
        // record out of challenge 2.
        Assert.Equal("", ChallengesService.GetChallengeSave(world.Contexts, 2).metaData);

        world.Game.ReplaceLevelType("Challenge");
        world.Game.ReplaceCurrentLevelMetaData(2, "Challenge", new LevelMetaData { Retries = 4 });
        ChallengeWorld.Run(systems);
        var stored = ChallengesService.GetChallengeSave(world.Contexts, 2).metaData;
        Assert.True(PlayRecordJson.TryParse(stored, out var level, out var data));
        Assert.Equal((2, 4), (level, data.Retries));
        Assert.Equal("", ChallengesService.GetChallengeSave(world.Contexts, 1).metaData);
    }

    [Fact]
    public void Only_hard_mode_gives_normal_entities_the_hard_score_once_timed_and_a_cloud_save_replaces_the_state_in_memory()
    {
        using var world = new ChallengeWorld(new() { ["OnlyHardChallenges"] = true });
        // A hard time of 0 means no timed result, so challenge 0 gets no hard score despite its 5
        // moves; challenge 1, with 20 seconds, gets both numbers.
        world.UserData.SetObject("Kestrow.C.0", new PlayerChallengeSave { hardMoveScore = 5, hardTimeScore = 0, state = 4 });
        world.UserData.SetObject("Kestrow.C.1", new PlayerChallengeSave { hardMoveScore = 5, hardTimeScore = 20, state = 4 });
        var systems = Start(world, 2);
        Assert.False(world.Challenge(0).hasHardChallengeScore);
        Assert.Equal((5, 20), (world.Challenge(1).hardChallengeScore.Moves, world.Challenge(1).hardChallengeScore.Time));

        // The player moved on; the save now loaded holds the older state and no merge happens.
        world.Challenge(1).ReplaceChallengeState(ChallengeState.Failed);
        // This frame writes the failed state into the record first, so that the loaded save really
        // replaces something newer.
        ChallengeWorld.Run(systems);
        world.UserData.SetObject("Kestrow.C.1", new PlayerChallengeSave { hardMoveScore = 5, hardTimeScore = 20, state = 2 });
        world.Contexts.app.isCloudSaveLoaded = true;
        ChallengeWorld.Run(systems);
        Assert.Equal(ChallengeState.Unlocked, world.Challenge(1).challengeState.Value);
        // The record must still hold 2: the state from memory is not written back over the loaded
        // save.
        Assert.Equal(2, ChallengesService.GetChallengeSave(world.Contexts, 1).state);
    }

    [Fact]
    public void An_unreadable_record_is_set_aside_once_before_a_write_starts_a_fresh_one()
    {
        using var world = new ChallengeWorld();
        var systems = Start(world, 2);
        // Broken after the load, so it is the writer of the score that meets the unreadable text.
        world.UserData.SetString("Kestrow.C.1", "{ broken");
        world.Challenge(1).ReplaceChallengeScore(3);
        ChallengeWorld.Run(systems);
        world.UserData.SetString("Kestrow.C.1", "broken again");
        world.Challenge(1).ReplaceChallengeScore(4);
        ChallengeWorld.Run(systems);

        // The second broken text does not replace the first copy, so the earliest data stays
        // recoverable. The score of 4 shows that writing went on with a fresh record.
        Assert.Equal("{ broken", world.UserData.GetString("Kestrow.C.1.Unreadable"));
        Assert.Equal(4, ChallengesService.GetChallengeSave(world.Contexts, 1).score);
    }
}
