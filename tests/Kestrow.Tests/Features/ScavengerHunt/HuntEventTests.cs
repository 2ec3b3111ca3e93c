/*
 * Runs the scavenger hunt in a booted app and compares entity flags with what lands in the
 * preferences and the analytics log. Most tests boot, some build the location's objects through
 * Visit, then they change a component and run frames; the systems answer during those frames, so a
 * check made earlier would see the old state. One preferences object passed to several boots
 * stands for a restart. The size band test works without the app and calls ShuffleSystem on bare
 * entities.
 */
using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Features.ScavengerHunt.Model;
using Kestrow.Features.ScavengerHunt.Systems;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Platform.Preferences;
using ScavengerHunt.Model;
using ScavengerHunt.Systems;

namespace Kestrow.Tests.Features.ScavengerHunt;

/// <summary>The hunt event in the booted game: its start and stored end, the stored objects, the sequence steps, the completion and the replay.</summary>
public sealed class HuntEventTests
{
    /// <summary>
    /// Returns only once the completed levels and the hunt config exist, because the tests read
    /// both straight away. The caller owns the app and has to dispose it. A test that looks at
    /// stored values passes its own preferences.
    /// </summary>
    private static AppHarness Boot(IPreferences? preferences = null)
    {
        var app = AppHarness.Boot(new AppHarnessOptions { Preferences = preferences });
        app.RunUntil(() => app.Contexts.game.hasCompletedLevels && app.Contexts.config.hasScavengerHuntConfig);
        return app;
    }

    /// <summary>The shipped objects of the location, built as a visit builds them, the location named.</summary>
    private static List<GameEntity> Visit(AppHarness app)
    {
        var game = app.Contexts.game;
        // Set before the build, since the load two lines down reads the name back from the
        // context.
        game.ReplaceScavengerHuntLocationName(app.Contexts.config.scavengerHunt.DefaultLocationName);
        game.isScavengerHuntTutorialComplete = true;
        HuntObjects.Build(game, HuntObjects.Load(app.Contexts.config.scavengerHunt, game.scavengerHuntLocationName.Value));
        // The new entities are still being initialised until a frame has run.
        app.RunFrames(1);
        // A snapshot of the group: its members stay fixed while their flags stay live, so tests
        // can hold on to the list and read later changes from it.
        return game.GetGroup(GameMatcher.ScavengerHuntCollectable).GetEntities().ToList();
    }

    [Fact]
    public void The_event_starts_once_at_its_unlock_level_and_its_stored_end_is_read_back_or_deleted_when_unreadable()
    {
        var preferences = new InMemoryPreferences();
        // Declared outside the first app's scope so that the second boot can be compared with it.
        DateTime end;
        using (var app = Boot(preferences))
        {
            var game = app.Contexts.game;
            var config = app.Contexts.config.scavengerHunt;
            Assert.False(game.isScavengerHuntEventAvailable);
            // Completed levels run one behind the level being played. With an unlock level of 10,
            // 8 completed levels are too few and 9 start the event.
            game.ReplaceCompletedLevels(config.UnlockLevel - 2);
            app.RunFrames(1);
            Assert.False(game.hasScavengerHuntEventEndDateTime);

            game.ReplaceCompletedLevels(config.UnlockLevel - 1);
            app.RunFrames(1);
            Assert.True(game.isScavengerHuntEventAvailable);
            end = game.scavengerHuntEventEndDateTime.Value;
            // The stored text comes from the system's own formatter; the pattern below pins its
            // shape, with two-digit fields and whole seconds.
            Assert.Equal(InitializeEventEndDateTimeSystem.Format(end), preferences.GetString(InitializeEventEndDateTimeSystem.Key));
            Assert.Matches(@"^\d\d/\d\d/\d{4} \d\d:\d\d:\d\d$", preferences.GetString(InitializeEventEndDateTimeSystem.Key));
            Assert.Contains(AnalyticsLog.Shared.Records, r => r.Name == ScavengerHuntTrackingEvents.ScavengerHuntStart && (long?)r.Get("batch") == 1);
        }
        // The same preferences in a new app, as after a restart.
        using (var app = Boot(preferences))
        {
            Assert.True(app.Contexts.game.isScavengerHuntEventAvailable);
            // Compared as text to the second, because the stored form has no room for fractions of
            // a second.
            Assert.Equal(end.ToString("s"), app.Contexts.game.scavengerHuntEventEndDateTime.Value.ToString("s"));
        }
        // Text that cannot be parsed as a date, written between two boots so that the next
        // start-up meets it.
        preferences.SetString(InitializeEventEndDateTimeSystem.Key, "the thirteenth");
        using (var app = Boot(preferences))
        {
            // Deleted at start-up; the stored progress, past the unlock level, then starts a new event.
            Assert.True(InitializeEventEndDateTimeSystem.TryParse(preferences.GetString(InitializeEventEndDateTimeSystem.Key), out _));
        }
    }

    [Theory]
    [InlineData(null, 32)]
    [InlineData("{\"Collectables\":[]}", 0)]
    [InlineData("{\"Collectables\":[{\"Group\":\"Cone\",\"Index\":2,\"Position\":{\"x\":1,\"y\":2,\"z\":0},\"Collected\":true}]}", 1)]
    [InlineData("{not json", 32)]
    public void A_visit_builds_the_stored_objects_an_empty_store_is_an_empty_hunt_and_unreadable_text_falls_back_to_the_shipped_layout(string? stored, int count)
    {
        var preferences = new InMemoryPreferences();
        using var app = Boot(preferences);
        // Written after the boot, because the key needs the location name from the config, and
        // before the visit, which reads it. The null row stores nothing, which differs from
        // storing an empty list: the first gives the shipped 32 objects, the second none.
        if (stored is not null) preferences.SetString(HuntObjects.Key(app.Contexts.config.scavengerHunt.DefaultLocationName), stored);

        var objects = Visit(app);

        Assert.Equal(count, objects.Count);
        Assert.All(objects, o => Assert.False(o.isScavengerHuntInitializing));
        // Only the row with one object stores it as found, and the flag has to survive the load.
        if (count == 1) Assert.True(objects[0].isScavengerHuntCollected);
    }

    [Fact]
    public void The_next_sequence_cheat_finds_the_current_step_and_leaves_the_others()
    {
        using var app = Boot(new InMemoryPreferences());
        var game = app.Contexts.game;
        var objects = Visit(app);
        app.RunFrames(1);
        Assert.Equal(0, game.sequenceIndex.Value);
        // Taken before the cheat runs, because finishing the step moves the current-sequence flag
        // to other objects.
        var firstStep = objects.Where(o => o.isInCurrentSequence).ToList();

        new global::Kestrow.Debug.Cheats.ScavengerHuntCheats().NextSequence();
        app.RunFrames(1);

        Assert.All(firstStep, o => Assert.True(o.isScavengerHuntCollected));
        Assert.All(objects.Except(firstStep), o => Assert.False(o.isScavengerHuntCollected));
        // The cheat marks the objects, and the index moves on in the frame that follows.
        Assert.Equal(1, game.sequenceIndex.Value);
    }

    [Fact]
    public void Finds_open_the_next_step_when_a_step_is_done_and_are_stored_and_the_last_find_pays_and_the_replay_starts_again()
    {
        var preferences = new InMemoryPreferences();
        using var app = Boot(preferences);
        var game = app.Contexts.game;
        var config = app.Contexts.config.scavengerHunt;
        // A leftover index from an earlier visit. The checks below expect 0 both in the context
        // and in the preferences, so building the objects has to reset it.
        game.ReplaceSequenceIndex(7);
        var objects = Visit(app);
        app.RunFrames(1);
        var steps = config.CurrentSequences();
        Assert.Equal(0, game.sequenceIndex.Value);
        Assert.Equal(0, preferences.GetInt(SequenceIndexUserDataSystem.Key));

        for (var step = 0; step < steps.Length; step++)
        {
            // Read afresh for each step, since opening a step changes which objects carry the
            // flag.
            var open = objects.Where(o => o.isInCurrentSequence).ToList();
            // Both sides are sorted because the order of groups within a step does not matter, and
            // Distinct folds the several objects of a group into one name.
            Assert.Equal(steps[step].GroupName.Order(), open.Select(o => o.scavengerHuntObjectGroup.Value).Distinct().Order());
            // A group with an object left keeps the step.
            foreach (var o in open.Skip(1)) o.isScavengerHuntCollected = true;
            app.RunFrames(1);
            Assert.Equal(step, game.sequenceIndex.Value);
            open[0].isScavengerHuntCollected = true;
            app.RunFrames(1);
            // After the last step the index equals the number of steps, one past the last valid
            // position.
            Assert.Equal(step + 1, game.sequenceIndex.Value);
        }

        // Completion may follow the final index change by a frame.
        app.RunFrames(1);
        Assert.True(game.isHuntComplete);
        Assert.True(game.isFirstTimeHuntCompleted);
        // Flags are kept in the preferences as integers, 1 for set.
        Assert.Equal(1, preferences.GetInt(FirstTimeHuntCompleteUserDataSystem.Key));
        Assert.Contains("\"Collected\":true", preferences.GetString(HuntObjects.Key(config.DefaultLocationName)));
        // The shipped reward is the town-square environment.
        Assert.True(game.isJustUnlocked);
        // The reward is looked up by the first configured id, so the check follows the config when
        // that id changes.
        Assert.True(game.GetEntityWithSkinId(config.RewardIds[0])!.isSkinUnlocked);

        // Starts the replay; the flag is picked up while the frames run.
        game.isShuffle = true;
        app.RunFrames(2);
        Assert.False(game.isHuntComplete);
        // The replay reports a fresh start: from now for the event's days, not up to the stored end.
        var replay = AnalyticsLog.Shared.Records.Last(r => r.Name == ScavengerHuntTrackingEvents.ScavengerHuntStart);
        var startTs = (long)replay.Get("event_start_ts")!;
        // The start was stamped a moment before this line, so the difference is zero or slightly
        // negative. Five seconds allow for a slow run, and a start in the future fails.
        Assert.InRange(startTs - new DateTimeOffset(TimeService.Instance.UtcNow).ToUnixTimeSeconds(), -5, 0);
        // 86400 is the number of seconds in a day, so an event of 3 days, for example, would span
        // 259200.
        Assert.Equal(config.EventDurationInDays * 86400L, (long)replay.Get("event_end_ts")! - startTs);
        Assert.DoesNotContain(objects, o => o.isScavengerHuntCollected);
        // The store has to be rewritten as well, or a restart would bring the old finds back.
        Assert.DoesNotContain("\"Collected\":true", preferences.GetString(HuntObjects.Key(config.DefaultLocationName)));
    }

    [Fact]
    public void The_close_and_tutorial_events_carry_their_parameters_in_order_with_the_batch_counted_from_1_and_the_result_in_words()
    {
        using var app = Boot();
        var tracking = Tracking.Instance!;
        // The two calls differ in the result flag and the last number. The batch passed in counts
        // from 0 and is reported from 1, so 0 becomes 1 and 4 becomes 5.
        tracking.TrackScavengerHuntClose(100, 2, 1.5f, 9.25f, 30, 6, 3, 1, 12, 2, 1, 4, false, 5, 0);
        tracking.TrackScavengerHuntClose(100, 2, 1.5f, 9.25f, 30, 6, 3, 1, 12, 2, 1, 4, true, 5, 4);
        tracking.TrackScavengerHuntTutorial(3, "grandma");
        // Limited to one sink so that an event recorded for several sinks is counted once.
        var sent = AnalyticsLog.Shared.Records.Where(r => r.Sink == "firebase" && r.Name.StartsWith("scavenger_hunt_", StringComparison.Ordinal)).ToList();

        var closes = sent.Where(r => r.Name == ScavengerHuntTrackingEvents.ScavengerHuntClose).ToList();
        Assert.Equal(2, closes.Count);
        string[] order = ["event_start_ts", "total_event_sessions", "duration", "total_duration", "nr_items", "nr_item_groups", "collected_items",
            "collected_item_groups", "total_collected_items", "total_collected_item_groups", "hints", "total_hints", "result", "nr_batch_groups", "batch"];
        // Only the leading parameters are compared. Further ones may follow, such as the version
        // checked below, but none may come between these.
        Assert.Equal(order, closes[0].Parameters.Select(p => p.Key).Take(order.Length));
        Assert.Equal(("in progress", 1L), ((string)closes[0].Get("result")!, (long)closes[0].Get("batch")!));
        Assert.Equal(("complete", 5L), ((string)closes[1].Get("result")!, (long)closes[1].Get("batch")!));
        // Passed as floats and read back as doubles. Both values are exact in binary, so no
        // tolerance is needed.
        Assert.Equal((1.5, 9.25), ((double)closes[0].Get("duration")!, (double)closes[0].Get("total_duration")!));
        Assert.Equal(2L, closes[0].Get("version"));

        var tutorial = Assert.Single(sent, r => r.Name == ScavengerHuntTrackingEvents.ScavengerHuntTutorialComplete);
        Assert.Equal((3L, "grandma"), ((long)tutorial.Get("step_index")!, (string)tutorial.Get("step_name")!));
    }

    [Fact]
    public void Remote_values_override_the_asset_and_a_sequence_version_past_the_plans_keeps_the_shipped_one()
    {
        using var app = Boot();
        // Both captures open after the boot, so they hold only what this test causes to be logged.
        using var engine = new LogCapture(Platform.Logging.EngineLog.LoggerName);
        using var reader = new LogCapture(nameof(RemoteConfigReader));
        var config = app.Contexts.config.scavengerHunt;
        // Kept from before any update, to compare by reference at the end.
        var firstPlan = config.CollectionSequences[0].Sequences;
        // Replaces the whole set of remote values, so every key but this one is missing when the
        // update reads them.
        app.Contexts.config.ReplaceRemoteConfigValues(new Dictionary<string, ConfigValue>
        {
            ["ScavengerHunt_Batches"] = new("false", ValueSource.RemoteValue),
        });
        config.Update();
        Assert.False(config.Batches);
        // One missing-value line for each absent key that is read. A config value added to or
        // removed from the update changes this count.
        Assert.Equal(11, reader.Lines.Count(l => l.EndsWith(RemoteConfigReader.MissingValueSuffix)));
        Assert.Contains(reader.Lines, l => l == "Debug|disableConsumableIap" + RemoteConfigReader.MissingValueSuffix);

        // Again a full replacement: the batches value from before is no longer among the remote
        // values.
        app.Contexts.config.ReplaceRemoteConfigValues(new Dictionary<string, ConfigValue>
        {
            ["ScavengerHunt_SequenceVersion"] = new("9", ValueSource.RemoteValue),
        });
        config.Update();
        // A version past the shipped plans is refused where it is read; the shipped version stays.
        Assert.Same(firstPlan, config.CurrentSequences());
        // The warning comes from the engine's log, not the reader's, and must appear once. Only
        // its beginning is compared, which leaves the wording of the range open.
        Assert.Single(engine.Lines, l => l.StartsWith("Warn|ScavengerHunt_SequenceVersion = 9 is outside the", StringComparison.Ordinal));
    }

    [Fact]
    public void Objects_swap_places_only_within_their_size_band()
    {
        using var world = TestWorld.Isolate();
        var contexts = new global::Kestrow.Contexts();
        GameEntity Scaled(string group, float scale)
        {
            var e = contexts.game.CreateEntity();
            e.AddScavengerHuntObjectGroup(group);
            e.AddScavengerHuntSpriteScale(scale);
            return e;
        }
        // The second "B" is larger than every group's first object: like the sizes below the smallest, it keeps its place.
        var entities = new[] { Scaled("A", 1f), Scaled("A", 0.1f), Scaled("B", 0.5f), Scaled("C", 0.9f), Scaled("D", 0.7f), Scaled("E", 0.05f), Scaled("B", 1.2f) };
        // Keeps the first entity of each group, so A stands at 1 and B at 0.5; the later A of 0.1
        // and B of 1.2 are left out.
        var representatives = ShuffleSystem.ReturnUniqueValues(entities);
        Assert.Equal(["A", "B", "C", "D", "E"], representatives.Select(e => e.scavengerHuntObjectGroup.Value));

        // The limits come from those first entities, 0.05 from E and 1 from A, while the entities
        // sorted into bands are all seven.
        var bands = ShuffleSystem.Bands(entities, representatives.Min(e => e.scavengerHuntSpriteScale.Value),
            representatives.Max(e => e.scavengerHuntSpriteScale.Value)).ToList();

        // The 1.2 lies above the upper limit and appears in no band, while the 0.1 is inside the
        // limits and does. A band without members is still returned, as the second one shows.
        Assert.Equal([[0.1f, 0.05f], [], [0.5f], [1f, 0.9f, 0.7f]], bands.Select(b => b.Select(e => e.scavengerHuntSpriteScale.Value).ToArray()));
    }

    [Fact]
    public void Without_tutorial_levels_the_first_step_completes_the_tutorial_and_its_clearing_is_stored_as_0()
    {
        var preferences = new InMemoryPreferences();
        using var app = Boot(preferences);
        var game = app.Contexts.game;
        // The levels sit in a private field, so the test empties it by reflection. If the field is
        // renamed, the lookup returns null and this line throws.
        typeof(ScriptableScavengerHuntConfig).GetField("_tutorialLevels", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(app.Contexts.config.scavengerHunt, Array.Empty<TutorialState>());
        // The frame lets the systems see the tutorial as open before the step arrives.
        game.isScavengerHuntTutorialComplete = false;
        app.RunFrames(1);

        // With an empty list the first step, 0, is already past the last tutorial level, so it
        // ends the tutorial.
        game.ReplaceTutorialStep(0);
        app.RunFrames(2);

        Assert.True(game.isScavengerHuntTutorialComplete);
        Assert.Equal(1, preferences.GetInt(global::ScavengerHunt.Views.TutorialUserDataSystem.Key));
        // Single also guards against the end being reported twice over the two frames.
        var ended = Assert.Single(AnalyticsLog.Shared.Records, r => r.Name == ScavengerHuntTrackingEvents.ScavengerHuntTutorialComplete);
        Assert.Equal("tutorial_complete", ended.Get(ScavengerHuntTrackingEvents.ScavengerHuntTutorialStepNameParam));
        // A completed hunt clears the flag, so that a replay teaches again.
        game.isScavengerHuntTutorialComplete = false;
        app.RunFrames(2);
        // The fallback of -1 tells a stored 0 from a key that is missing.
        Assert.Equal(0, preferences.GetInt(global::ScavengerHunt.Views.TutorialUserDataSystem.Key, -1));
    }
}
