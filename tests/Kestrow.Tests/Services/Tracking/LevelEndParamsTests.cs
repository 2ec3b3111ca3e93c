/*
 * Checks the parameters reported when a level ends, which depend on the level type and on the game
 * state, and also the level start and hint events. Each test except the badge table, which calls
 * its function directly, builds a CurrencyWorld, makes it the static shared Contexts through Use,
 * sets components on it and reads the result through Params or the world's recorded events. The
 * shared instance is cleared in a finally block, before the world itself is disposed.
 */
using Kestrow.App;
using Kestrow.Features.Challenges;
using Kestrow.Features.Challenges.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Tests.UserData.Currency;

namespace Kestrow.Tests.Analytics;

public class LevelEndParamsTests
{
    /// <summary>
    /// The lower limit is showPercent itself, inclusive: at 50 a score of 0.49 gets nothing and 0.5
    /// gets bronze, while at 30 a score of 0.3 is enough. Silver starts at 0.7, and 0.91 is gold.
    /// The first row pins the edge between them: exactly 0.9 gives "none".
    /// </summary>
    [Theory]
    [InlineData(0.9f, 50, "none")]
    [InlineData(0.91f, 50, "gold")]
    [InlineData(0.5f, 50, "bronze")]
    [InlineData(0.69f, 50, "bronze")]
    [InlineData(0.7f, 50, "silver")]
    [InlineData(0.49f, 50, "none")]
    [InlineData(0.3f, 30, "bronze")]
    [InlineData(0f, 0, "bronze")]
    public void Meter_badges_follow_the_shown_percentage(float score, int showPercent, string badge) =>
        Assert.Equal(badge, global::Kestrow.LevelTrackingExtension.GetBadge(score, showPercent));

    /// <summary>
    /// A remaining time up to and including 0.1 is reported as 0, and 0.11 is reported as it is.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.0)]
    [InlineData(0.05f, 0.0)]
    [InlineData(0.11f, 0.11f)]
    public void A_rescue_level_reports_the_cars_and_time_left_and_the_selected_boosters(float remaining, double reported)
    {
        using var world = Use(new CurrencyWorld());
        try
        {
            var game = world.Game;
            game.ReplaceLevelType("Freebus");
            game.ReplaceUnblockRemainingTime(remaining);
            game.ReplaceUnblockTimeAddedByPlayer(15f);
            game.ReplaceConsumeBoosters(["extra-time"]);
            // Of the three cars only this one counts as left: car 2 is complete and car 3 is
            // destroyed, so freebus_cars_left is 1.
            game.CreateEntity().AddCarId(1);
            var done = game.CreateEntity();
            done.AddCarId(2);
            done.isCarComplete = true;
            var gone = game.CreateEntity();
            gone.AddCarId(3);
            gone.isDestroyed = true;

            var parameters = Params(world, 0);

            Assert.Equal(["levels_version", "stars_collected", "freebus_cars_left", "freebus_time_left", "extra_time", "boosters_selected"],
                parameters.Select(p => p.Name));
            Assert.Equal(1L, parameters[2].Value);
            // The tolerance is needed because 0.11 has no exact float form.
            Assert.Equal(reported, (double)parameters[3].Value, 1e-6);
            Assert.Equal(15.0, parameters[4].Value);
            // The boosters travel as one JSON text: the consumed "extra-time" appears as
            // time_booster 1, and the ones not selected stay in it as null.
            Assert.Equal("{\"move_booster\":null,\"time_booster\":1,\"ufo_booster\":null}", parameters[5].Value);
        }
        finally
        {
            // The shared instance is static; left in place, it would hand this test's disposed
            // world to later code.
            global::Kestrow.Contexts.sharedInstance = null!;
        }
    }

    [Fact]
    public void An_event_level_reports_its_time_and_a_normal_one_only_the_common_figures()
    {
        using var world = Use(new CurrencyWorld());
        try
        {
            world.Game.ReplaceLevelType("Event");
            world.Game.ReplaceEventLevelsTimer(42.5f);
            Assert.Equal(["levels_version", "stars_collected", "time_used"], Params(world, 0).Select(p => p.Name));
            // Index 2 is the first place after the two common figures.
            Assert.Equal(42.5, Params(world, 0)[2].Value);

            // The timer component is still set, yet time_used disappears: the level type decides
            // what is reported, not the presence of the component.
            world.Game.ReplaceLevelType("Normal");
            Assert.Equal(["levels_version", "stars_collected"], Params(world, 0).Select(p => p.Name));
        }
        finally
        {
            global::Kestrow.Contexts.sharedInstance = null!;
        }
    }

    [Fact]
    public void A_challenge_reports_its_type_limits_and_meter_and_sets_the_lives_property()
    {
        using var world = Use(new CurrencyWorld());
        try
        {
            var game = world.Game;
            // The meter badges read their lower limit from this config, so it must be in place
            // before the parameters are built.
            world.Contexts.config.ReplaceKestrowConfig(ConfigProxy<IKestrowConfig>.Create(new() { ["ShowPercent"] = 50 }));
            game.ReplaceLevelType("Challenge");
            game.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Hard);
            game.ReplaceChallengeExtraMoves(3);
            game.ReplaceChallengeRemainingMoves(4);
            game.ReplaceLife(2);
            var challenge = game.CreateEntity();
            // The level number ties this entity to the request: Params for 6 finds its scores, and
            // Params for 7 below does not.
            challenge.AddChallengeLevel(6, ChallengeDifficulty.Hard);
            challenge.AddChallengeType("MovesAndTime");
            // The score of this run, 0.7, gives meter_score and the silver badge; the stored 0.95
            // below gives the highest badge, gold.
            challenge.AddCurrentLevelFinishScore(0.7f);
            challenge.AddLevelFinishScore(0.95f);

            // ToDictionary throws on a repeated key, so this also checks that no parameter is sent
            // twice.
            var parameters = Params(world, 6).ToDictionary(p => p.Name, p => p.Value);

            Assert.Equal(["levels_version", "stars_collected", "challenge_type", "extra_moves", "challenge_moves_left", "meter_score", "meter_badge", "meter_highest_badge"],
                parameters.Keys);
            Assert.Equal("MovesAndTime", parameters["challenge_type"]);
            Assert.Equal((3L, 4L), (parameters["extra_moves"], parameters["challenge_moves_left"]));
            Assert.Equal(("0.7", "silver", "gold"), (parameters["meter_score"], parameters["meter_badge"], parameters["meter_highest_badge"]));
            // Building the parameters has a side effect: the two lives set above go out as a user
            // property, in text form.
            Assert.Contains(("challenge_lives", (string?)"2"), world.Analytics.UserProperties);

            // Another level has no competitive score: no meter, and the time limit is reported when there is one.
            game.RemoveChallengeRemainingMoves();
            game.ReplaceChallengeRemainingTime(12.5f);
            Assert.Equal(["levels_version", "stars_collected", "challenge_type", "extra_moves", "challenge_time_left"],
                Params(world, 7).Select(p => p.Name));
        }
        finally
        {
            global::Kestrow.Contexts.sharedInstance = null!;
        }
    }

    [Fact]
    public void The_deferred_start_waits_for_the_blockers_and_sends_only_the_framework_parameters_and_a_hint_goes_out_1_based()
    {
        using var world = Use(new CurrencyWorld());
        try
        {
            var game = world.Game;
            game.ReplaceLevelType("Normal");
            game.ReplaceCurrentLevel(4);
            game.ReplaceCompletedLevels(4);
            var blocker = new object();
            // A single entry in the blocker list is enough to hold the start event back when the
            // system runs.
            game.ReplaceGameUiBlockers([blocker]);
            var system = new global::Kestrow.Levels.Lifecycle.Systems.TrackLevelStartedSystem(world.Contexts);
            game.isTrackLevelStart = true;
            system.Execute();
            Assert.DoesNotContain(world.Analytics.Events, e => e.Name == "level_start");

            // With the list empty, the same request goes through on the next Execute; the flag was
            // not set again in between.
            game.ReplaceGameUiBlockers([]);
            system.Execute();
            var start = Assert.Single(world.Analytics.Events, e => e.Name == "level_start");
            Assert.Equal(["level_id", "level", "reused", "level_start_ts", "previous_result", "progression", "version", "event_index"],
                start.Parameters.Select(p => p.Name));
            // The current level 4 counts from 0 and is sent as level_id 5. No level has ended
            // before this one, so the previous result is "app_start".
            Assert.Equal((5L, "app_start"), (start.Parameters[0].Value, start.Parameters[4].Value));
            // Sending clears the flag, so the start has to be requested anew for another level.
            Assert.False(game.isTrackLevelStart);

            // Level 4 and step 2 are both sent counted from 1, as 5 and 3, and the bool is sent as
            // the text "False".
            global::Kestrow.Levels.Flow.Views.LevelHintTrackingExtension.TrackLevelHint(Tracking.Instance!, 4, 2, false);
            var hint = Assert.Single(world.Analytics.Events, e => e.Name == "level_hint");
            Assert.Equal((5L, 3L, "False"), (hint.Parameters[0].Value, hint.Parameters[1].Value, hint.Parameters[2].Value));
        }
        finally
        {
            global::Kestrow.Contexts.sharedInstance = null!;
        }
    }

    /// <summary>
    /// Goes through the static Tracking.Instance, so a world must have been set up with Use first.
    /// </summary>
    private static List<Parameter> Params(CurrencyWorld world, int level) =>
        global::Kestrow.LevelTrackingExtension.PrepareLevelEndParams(Tracking.Instance!, level);

    /// <summary>
    /// Returns the world it was given, so that a test can share it and take ownership in a single
    /// using declaration.
    /// </summary>
    private static CurrencyWorld Use(CurrencyWorld world)
    {
        global::Kestrow.Contexts.sharedInstance = world.Contexts;
        return world;
    }
}
