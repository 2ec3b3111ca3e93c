/*
 * Drives the moves-and-time systems, the score-storing system and the counter view one at a time,
 * without booting the whole game. xunit builds a new instance per case, so each case gets its own
 * ChallengeWorld and headless host. System cases put entities and limits into the world, start
 * just the systems under test and step them with ChallengeWorld.Run. Counter cases build the view
 * from the host's templates and step it with RunFrames instead. They start no system, so Change
 * hands each new limit to the view itself.
 */
using Kestrow.Features.Challenges;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.Challenges.Views;
using Kestrow.Levels.Flow.Views;
using Kestrow.Services.Texts;
using Platform.Core;
using Platform.Headless;
using Platform.Mathematics;

namespace Kestrow.Tests.Features.Challenges;

/// <summary>A moves-and-time level's start and clean-up, its failure while the last cars move, where its best pair is kept, and its
/// counter (on a headless host at 0.05 s a frame).</summary>
public sealed class ChallengeMovesAndTimeTests : IDisposable
{
    /// <summary>
    /// Starts with no overrides; a case writes its own settings into Kestrow or ChallengeValues
    /// before it starts its systems.
    /// </summary>
    private readonly ChallengeWorld _world = new(kestrow: new Dictionary<string, object?>());
    private readonly GameHost _host;

    public ChallengeMovesAndTimeTests()
    {
        _host = new GameHost(new HeadlessBackend(), new GameHostOptions { FixedDeltaTime = 0.05f });
        ChallengeTemplates.Register(_host.Templates);
    }

    public void Dispose()
    {
        _host.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// Makes level 0 on hard with 8 moves and 40 seconds and points the current difficulty and
    /// level type at it. It leaves the current level alone: the caller sets that when the start
    /// should be seen.
    /// </summary>
    private GameEntity HardLevel()
    {
        var game = _world.Game;
        var challenge = game.CreateEntity();
        challenge.AddChallengeLevel(0, ChallengeDifficulty.Hard);
        challenge.AddChallengeType(ChallengeType.MovesAndTime);
        challenge.AddChallengeMovesAndTime(8, 40f, 1.2f);
        game.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Hard);
        game.ReplaceLevelType("Challenge");
        return challenge;
    }

    private void Balance(string id, int amount)
    {
        var currency = _world.Game.CreateEntity();
        currency.AddSecondaryCurrencyId(id);
        currency.AddSecondaryCurrencyAmount(amount);
    }

    [Theory]
    // consumables on hard challenges, consumables enabled, extra moves, extra time: the counter with buttons
    [InlineData(false, true, 1, 1, false)]
    [InlineData(true, false, 0, 0, false)]
    [InlineData(true, true, 0, 0, true)]
    [InlineData(true, false, 1, 0, true)]
    [InlineData(true, false, 0, 1, true)]
    public void A_start_opens_one_counter_with_buttons_only_when_offered_and_the_next_level_clears_it(bool onHard, bool enabled, int moves, int time, bool buttons)
    {
        _world.Kestrow["MoveAndTimeConsumablesOnHardChallenges"] = onHard;
        _world.Kestrow["MoveAndTimeConsumablesEnabled"] = enabled;
        Balance(ChallengeConsumablesHelper.ExtraMoves, moves);
        Balance(ChallengeConsumablesHelper.ExtraTime, time);
        var game = _world.Game;
        HardLevel();
        var systems = _world.Start(new ChallengeMovesAndTimeStartSystem(_world.Contexts));
        // Both flags are raised first, so finding them false after the start proves that the start
        // lowered them.
        game.isChallengeFirstMove = true;
        game.isChallengeMoveInProgress = true;

        game.ReplaceCurrentLevel(0);
        ChallengeWorld.Run(systems);
        // A second start of the same level opens no second counter.
        game.ReplaceCurrentLevel(0);
        ChallengeWorld.Run(systems);

        var view = game.challengeMovesAndTimeViewEntity;
        Assert.Single(game.GetGroup(GameMatcher.ChallengeMovesAndTimeView).GetEntities());
        // The counter entity may carry its asset directly or through a reference, so the name is
        // read from whichever is there.
        Assert.Equal(buttons ? ChallengeMovesAndTimeStartSystem.ConsumablesAsset : ChallengeMovesAndTimeStartSystem.Asset,
            view.hasAsset ? view.asset.Value : view.assetReference.Value.Key);
        Assert.Equal((8, 40f, false, false), (game.challengeRemainingMovesAndTime.Moves, game.challengeRemainingMovesAndTime.Time, game.isChallengeFirstMove, game.isChallengeMoveInProgress));

        // Raised again because the start lowered it; otherwise the clean-up check below would pass
        // without any clean-up.
        game.isChallengeFirstMove = true;
        game.ReplaceLevelType("Normal");
        game.ReplaceCurrentLevel(1);
        ChallengeWorld.Run(systems);
        Assert.Equal((true, false), (view.isDestroyed, view.isChallengeMovesAndTimeView));
        Assert.Equal((false, false), (game.hasChallengeRemainingMovesAndTime, game.isChallengeFirstMove));
    }

    [Theory]
    [InlineData(false, true)]
    // The move that completed the level is no failure.
    [InlineData(true, false)]
    public void With_the_time_nearly_gone_a_moving_car_puts_the_failure_off_until_it_stops(bool completed, bool failed)
    {
        var game = _world.Game;
        HardLevel();
        game.ReplaceCurrentLevel(0);
        var parked = game.CreateEntity();
        parked.AddCarId(1);
        var systems = _world.Start(new ChallengeMovesAndTimeMoveSystem(_world.Contexts), new ChallengeMovesAndTimeTimeSystem(_world.Contexts));
        _world.Clock.DeltaTime = 0.05f;
        game.isChallengeFirstMove = true;
        game.isChallengeMoveInProgress = true;
        // At 0.05 s a run, the first run takes 0.08 down to 0.03 and a second full step would go
        // below zero. With the move still in progress the time stays at 0.03 through the other two
        // runs, and no failure is raised.
        game.ReplaceChallengeRemainingMovesAndTime(3, 0.08f);

        ChallengeWorld.Run(systems, 3);
        Assert.False(game.isLevelFailed);
        Assert.Equal(0.03f, game.challengeRemainingMovesAndTime.Time, 3);

        // Completion is set before the move ends, so the run that sees the car stop already knows
        // whether the level was won.
        game.isLevelComplete = completed;
        game.isChallengeMoveInProgress = false;
        ChallengeWorld.Run(systems);
        Assert.Equal(failed, game.isLevelFailed);
    }

    [Fact]
    public void The_clock_stands_still_while_every_car_left_drives_out()
    {
        var game = _world.Game;
        HardLevel();
        game.ReplaceCurrentLevel(0);
        // One car has a move requested and the other is already destroyed, so neither counts as a
        // car still standing in the lot. Two runs of 1 s therefore leave the 10 s untouched.
        var leaving = game.CreateEntity();
        leaving.AddCarId(1);
        leaving.AddRequestingMove(Vector2Int.up);
        var gone = game.CreateEntity();
        gone.AddCarId(2);
        gone.isDestroyed = true;
        var systems = _world.Start(new ChallengeMovesAndTimeTimeSystem(_world.Contexts));
        _world.Clock.DeltaTime = 1f;
        game.isChallengeFirstMove = true;
        game.ReplaceChallengeRemainingMovesAndTime(3, 10f);

        ChallengeWorld.Run(systems, 2);
        Assert.Equal(10f, game.challengeRemainingMovesAndTime.Time);

        // A car with no move requested is enough to start the clock again: one run of 1 s takes 10
        // to 9.
        var parked = game.CreateEntity();
        parked.AddCarId(3);
        ChallengeWorld.Run(systems);
        Assert.Equal(9f, game.challengeRemainingMovesAndTime.Time);
    }
    [Theory]
    [InlineData(false, ChallengeDifficulty.Normal, false)]
    [InlineData(false, ChallengeDifficulty.Hard, true)]
    [InlineData(true, ChallengeDifficulty.Normal, true)]
    public void The_best_pair_goes_into_the_record_of_hard_entities_and_in_only_hard_mode_of_every_one(bool onlyHard, ChallengeDifficulty difficulty, bool stored)
    {
        _world.ChallengeValues["OnlyHardChallenges"] = onlyHard;
        var systems = _world.Start(new HardChallengeScoreUserDataSystem(_world.Contexts));
        var challenge = _world.Game.CreateEntity();
        challenge.AddChallengeLevel(3, difficulty);
        challenge.AddHardChallengeScore(6, 25);
        ChallengeWorld.Run(systems);

        // The save is read by level alone. When nothing was stored both scores read 0, which is
        // why 6 and 25 are used as the values to look for.
        var save = ChallengesService.GetChallengeSave(_world.Contexts, 3);
        Assert.Equal(stored ? (6, 25) : (0, 0), (save.hardMoveScore, save.hardTimeScore));
    }
    private ChallengeMovesAndTimeView Counter()
    {
        var view = _host.Templates.Instantiate(ChallengeMovesAndTimeStartSystem.Asset, scene: _host.Scenes.ActiveScene).GetComponentInChildren<ChallengeMovesAndTimeView>()!;
        // A fixed text replaces the game's own, so the expected labels can be built by Moves
        // without depending on shipped wording.
        _world.Contexts.app.ReplaceLocalization(new Localization("Challenge.Moves.MovesLeft = ${moves} moves left", null));
        view.Link(_world.Contexts, _world.Game.CreateEntity());
        return view;
    }

    private static string Moves(int moves) => moves + " moves left";

    /// <summary>The limit changes and its any-added event reaches the counter.</summary>
    private void Change(ChallengeMovesAndTimeView view, int moves, float time)
    {
        _world.Game.ReplaceChallengeRemainingMovesAndTime(moves, time);
        // The listener is called by hand, after the component is replaced, so the view and the
        // world hold the same limit.
        view.OnAnyChallengeRemainingMovesAndTime(_world.Game.challengeRemainingMovesAndTimeEntity, moves, time);
    }

    [Fact]
    public void The_counter_waits_half_a_second_counts_both_up_then_follows_each_change()
    {
        var game = _world.Game;
        game.ReplaceChallengeRemainingMovesAndTime(8, 40.7f);
        var view = Counter();
        Assert.Equal((Moves(0), "00:00"), (view.RemainingMovesLabel!.Text, view.RemainingTimeLabel!.Text));

        // Not set up yet: a change is left to the introduction.
        Change(view, 9, 40.7f);
        // Four frames are 0.2 s, still inside the half second of waiting, so the label keeps its 0
        // although the limit is already 9.
        _host.RunFrames(4);
        Assert.Equal((false, Moves(0)), (view.IsSetup, view.RemainingMovesLabel.Text));
        // Thirty more frames bring the total to 1.7 s, enough for the wait, the count and the
        // scaling to finish.
        _host.RunFrames(30);
        Assert.True(view.IsSetup);
        // Part seconds are dropped, not rounded: 40.7 shows as 00:40, and below 75.2 shows as
        // 01:15.
        Assert.Equal((Moves(9), "00:40"), (view.RemainingMovesLabel.Text, view.RemainingTimeLabel.Text));
        Assert.Equal((System.Numerics.Vector3.One, System.Numerics.Vector3.One), (view.RemainingMovesLabel.Transform.LocalScale, view.RemainingTimeLabel.Transform.LocalScale));

        Change(view, 7, 75.2f);
        Assert.Equal((Moves(7), "01:15"), (view.RemainingMovesLabel.Text, view.RemainingTimeLabel.Text));
        // The text changes at once but the scale is animated: one frame in it is off its resting
        // size, and by 0.25 s it is back to exactly one.
        _host.RunFrames(1);
        Assert.NotEqual(System.Numerics.Vector3.One, view.RemainingMovesLabel.Transform.LocalScale);
        _host.RunFrames(4);
        Assert.Equal(System.Numerics.Vector3.One, view.RemainingMovesLabel.Transform.LocalScale);
    }

    [Fact]
    public void A_change_heard_while_the_counter_still_counts_up_is_not_overwritten_by_the_count()
    {
        var game = _world.Game;
        game.ReplaceChallengeRemainingMovesAndTime(8, 40f);
        var view = Counter();
        // Fourteen frames are 0.7 s: the half second has passed, so the view is set up, but the
        // count towards 8 and 40 is still running.
        _host.RunFrames(14);
        Assert.True(view.IsSetup);

        Change(view, 6, 38f);
        // Runs 1.5 s more, past the point where the old count would have ended, so a late write of
        // 8 or 00:40 would show here.
        _host.RunFrames(30);
        Assert.Equal((Moves(6), "00:38"), (view.RemainingMovesLabel!.Text, view.RemainingTimeLabel!.Text));
    }
}
