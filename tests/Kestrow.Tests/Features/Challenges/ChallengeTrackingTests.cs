/*
 * Sends challenge level events through the tracking service and reads them back from the test
 * world's recorded analytics events and from captured log lines. xUnit creates a new instance of
 * the class per test, so events and lines never mix between tests, and Dispose releases both
 * fixtures. Tests set the level type on the game before they track, and the start tests also
 * prepare the state that the extra parameters are read from, such as the challenge's type or the
 * remaining time.
 */
using Kestrow.Features.Challenges.Model;
using Kestrow.Levels.Data.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Tests.UserData;

namespace Kestrow.Tests.Features.Challenges;

/// <summary>The challenge level events: give-up, retry and restart, and the game's parameters of a level start.</summary>
public sealed class ChallengeTrackingTests : IDisposable
{
    private readonly LogCapture _log = new("Tracking");
    private readonly ChallengeWorld _world = new(kestrow: new Dictionary<string, object?> { ["LevelsVersion"] = 7 });

    public void Dispose()
    {
        // Released in reverse order of creation, so the log capture outlasts the world.
        _world.Dispose();
        _log.Dispose();
    }

    private static ITracking Tracking => global::Kestrow.Services.Analytics.Tracking.Instance!;

    /// <summary>
    /// Copies the matching events in the order they were sent; the list is empty when there were
    /// none.
    /// </summary>
    private List<(string Name, List<Parameter> Parameters)> Events(string name) => _world.Currency.Analytics.Events.Where(e => e.Name == name).ToList();

    /// <summary>
    /// Throws when the parameter is missing, so a null result means that it was sent without a
    /// value.
    /// </summary>
    private static object? Get(List<Parameter> parameters, string name) => parameters.First(p => p.Name == name).Value;

    [Theory]
    [InlineData(false, "fail")]
    [InlineData(true, "skip")]
    public void A_give_up_on_the_first_play_reports_no_retry_its_result_and_the_callers_parameters_last(bool skipped, string result)
    {
        _world.Game.ReplaceLevelType("Challenge");
        // Retries includes the first play: 1 here is logged as 0 retries, the last number in the
        // line below.
        var meta = new LevelMetaData { Fails = 1, Retries = 1, Duration = 12.5f, Skipped = skipped };

        Tracking.TrackChallengeLevelFail(4, meta, [new Parameter("reason", "moves")]);

        // Level index 4 is reported as 5. The duration goes through the same n2 format here, so
        // the decimal sign of the machine's culture does not break the match.
        Assert.Contains($"Debug|TrackChallengeLevelFail(5, 5, {12.5f:n2}, 1, 0)", _log.Lines);
        var end = Assert.Single(Events("level_end")).Parameters;
        Assert.Equal((5L, result, "Challenge"), (Get(end, "level"), Get(end, "result"), Get(end, "progression")));
        // The caller's parameter has to come directly after meta_data3.
        Assert.Equal("reason", end.SkipWhile(p => p.Name != "meta_data3").Skip(1).First().Name);
    }

    [Fact]
    public void A_retry_sends_its_level_end_and_a_restart_from_the_cell_only_its_line()
    {
        _world.Game.ReplaceLevelType("Challenge");
        var meta = new LevelMetaData { Fails = 2, Retries = 3, Duration = 4f };

        Tracking.TrackChallengeLevelRestart(1, meta);
        // Checked before the retry is sent, because the retry adds a level_end of its own.
        Assert.Empty(Events("level_end"));
        Assert.Contains($"Debug|TrackChallengeLevelRestart(2, {4f:n2}, 2, 2)", _log.Lines);

        Tracking.TrackChallengeLevelRetry(1, meta);
        var end = Assert.Single(Events("level_end")).Parameters;
        Assert.Equal((2L, "retry"), (Get(end, "level"), Get(end, "result")));
        Assert.Contains($"Debug|TrackChallengeLevelRetry(2, {4f:n2}, 2, 2)", _log.Lines);
    }

    [Fact]
    public void A_challenge_start_says_where_it_was_started_from_and_its_type()
    {
        var game = _world.Game;
        game.ReplaceLevelType("Challenge");
        game.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Normal);
        var challenge = game.CreateEntity();
        // Carries the same level and difficulty as the start being tracked, so its type is the one
        // reported.
        challenge.AddChallengeLevel(2, ChallengeDifficulty.Normal);
        challenge.AddChallengeType(ChallengeType.Moves);

        global::Kestrow.LevelTrackingExtension.TrackLevelStart(Tracking, 2, 2, false, "Challenge");
        // Moves the location from level_ui to main_ui. Tracking does not clear the flag, as the
        // third start still reports main_ui.
        game.hasChallengeGroupUsedButton = true;
        global::Kestrow.LevelTrackingExtension.TrackLevelStart(Tracking, 2, 2, false, "Challenge");
        // A level without a type of its own sends the parameter without a value.
        challenge.RemoveChallengeType();
        global::Kestrow.LevelTrackingExtension.TrackLevelStart(Tracking, 2, 2, false, "Challenge");

        var starts = Events("level_start").Select(e => e.Parameters).ToList();
        // Looks only at the parameters from levels_version up to version, leaving the surrounding
        // ones out of the comparison.
        Assert.Equal(["levels_version", "location", "challenge_type"], starts[0].SkipWhile(p => p.Name != "levels_version").TakeWhile(p => p.Name != "version").Select(p => p.Name));
        Assert.Equal([("level_ui", "Moves"), ("main_ui", "Moves"), ("main_ui", null)],
            starts.Select(s => ((string?)Get(s, "location"), (string?)Get(s, "challenge_type"))));
        // The configured int 7 is sent as a long, and boxed numbers of different types are not
        // equal, hence 7L.
        Assert.Equal(7L, Get(starts[0], "levels_version"));
    }

    [Fact]
    public void Other_levels_send_no_location_and_a_freebus_level_its_start_timer_and_boosters()
    {
        var game = _world.Game;
        game.ReplaceLevelType("Normal");
        global::Kestrow.LevelTrackingExtension.TrackLevelStart(Tracking, 3, 3, false, "Normal");
        game.ReplaceLevelType("Freebus");
        game.ReplaceUnblockRemainingTime(45f);
        global::Kestrow.LevelTrackingExtension.TrackLevelStart(Tracking, 3, 3, false, "Freebus");

        var starts = Events("level_start").Select(e => e.Parameters.SkipWhile(p => p.Name != "levels_version").TakeWhile(p => p.Name != "version").ToList()).ToList();
        Assert.Equal(["levels_version", "location"], starts[0].Select(p => p.Name));
        // The parameter is there but has no value; Get would throw if it had been left out.
        Assert.Null(Get(starts[0], "location"));
        Assert.Equal(["levels_version", "location", "start_timer", "boosters_selected"], starts[1].Select(p => p.Name));
        Assert.Equal(45.0, Get(starts[1], "start_timer"));
    }
}
