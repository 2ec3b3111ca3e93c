/*
 * Checks the quest tracks in three ways: picking functions called directly, the quest systems run
 * frame by frame, and a track's card driven by tweens. A test builds a world from quest
 * collections with Tracks, lets Start create the track entities, and fetches them by index with
 * Track. It then sets components and flags by hand, as play would, runs the feature and reads
 * quest data, the store, the planned notification or the wallet. Start has to come before Track,
 * as initialising the systems is what makes the tracks. The closing tests check text and ordering
 * helpers without a world.
 */
using Kestrow.App;
using Kestrow.Features.Daily.QuestTracks;
using Kestrow.Features.Daily.QuestTracks.Model;
using Kestrow.Features.Daily.QuestTracks.Systems;
using Kestrow.Features.Daily.Quests;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Daily.Quests.Views;
using Kestrow.Tests.Features.Daily.Quests;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData.Currency;
using Platform.Mathematics;

namespace Kestrow.Tests.Features.Daily.QuestTracks;

/// <summary>The quest tracks: picking, stored progress and flags, countdowns, replacements, counters and their texts.</summary>
public sealed class QuestTrackTests
{
    /// <summary>
    /// Goal and reward have defaults so that a test about picking or counting names the kind alone;
    /// a test that checks a payment or a fill passes its own numbers.
    /// </summary>
    private static QuestData Q(QuestType type, int goal = 5, int reward = 10) => new() { Type = type, Goal = goal, Reward = reward };

    /// <summary>
    /// The position of a collection in the arguments decides its track's index, and an empty
    /// collection takes no index. An empty remote string leaves the collections given here in
    /// force. Skips are set to pay nothing and to start no countdown, which the skip tests rely on.
    /// BumpCars is the one kind given a description.
    /// </summary>
    private static QuestWorld Tracks(string remote = "", params QuestCollection[] collections)
    {
        var config = new QuestConfig { QuestCollections = collections };
        var world = new QuestWorld(7, new Dictionary<string, object?>
        {
            [nameof(IKestrowConfig.QuestConfig)] = config,
            [nameof(IKestrowConfig.QuestMappings)] = new List<QuestMapping> { new() { Type = QuestType.BumpCars, Description = "Bump into cars" } },
            [nameof(IKestrowConfig.QuestDataJSON)] = remote,
            [nameof(IKestrowConfig.SkipUsesTimer)] = false,
            [nameof(IKestrowConfig.SkipNoReward)] = true,
        });
        return world;
    }

    /// <summary>
    /// Commits and initialises a new quest feature over the world's contexts. Called a second time
    /// on the same world, it acts as a relaunch: the new systems read back what the first ones left
    /// in the store.
    /// </summary>
    private static Varnix.Feature Start(QuestWorld world) => DailyWorld.Start(new QuestFeature(world.Contexts));

    /// <summary>
    /// Looks the track up by its index among the quest data. The null-forgiving mark rests on Start
    /// having run and on that collection having made a track; otherwise the failure shows up where
    /// the result is used.
    /// </summary>
    private static GameEntity Track(QuestWorld world, int c) => world.Game.GetEntityWithQuestData(c)!;

    [Fact]
    public void A_level_quest_picked_at_seven_levels_starts_at_eight_aims_ten_levels_higher_and_stores_its_index()
    {
        // The goal of 99 is there to be ignored: a level quest takes its goal from the player's
        // level, so 99 turning up in the record would mean the configured goal had been used.
        using var world = Tracks("", new QuestCollection { CollectionQuestTimer = 60, Quests = [Q(QuestType.BumpCars), Q(QuestType.ReachLevel, 99)] });
        Start(world);
        var track = Track(world, 0);
        // Asks for the quest after index 0 of category 0, which is index 1, the level quest. With
        // seven levels done it starts at 7 + 1 = 8 and aims at 8 + 10 = 18.
        var (record, index) = QuestService.GetNextQuest(world.Contexts, track, 0, 0, QuestService.Tracks(world.Contexts));
        Assert.Equal((1, 8, 18), (index, record.Amount, record.Goal));
        // The pick itself writes the index to the store; no frame has been run in between.
        Assert.Equal(1, world.Store.GetInt("Kestrow.QuestForCollection0"));
        // The last of the sequence turns random picking on.
        QuestService.GetNextQuest(world.Contexts, track, 0, 1, QuestService.Tracks(world.Contexts));
        Assert.True(track.isQuestSequenceCompleted);
    }

    [Fact]
    public void Progress_flags_and_countdowns_are_stored_and_a_relaunch_restores_them()
    {
        using var world = Tracks("", new QuestCollection { CollectionQuestTimer = 3600, Quests = [Q(QuestType.BumpCars, 3, 25), Q(QuestType.CompleteLevels)] });
        var tracks = Start(world);
        // Two bumps arrive in the same frame and are expected to count as one, so the amount goes
        // from 0 to 1 and the earned part, which the card has yet to show, is 1 as well.
        world.Game.CreateEntity().AddBumped(default);
        world.Game.CreateEntity().AddBumped(default);
        QuestWorld.Run(tracks);
        Assert.Equal((1, 1), (Track(world, 0).questData.CurrentAmount, Track(world, 0).questData.EarnedAmount));
        // One more frame runs before the store is read, so the test does not demand that the
        // amount is stored in the very frame that counted it.
        QuestWorld.Run(tracks);
        Assert.Equal(1, world.Store.GetInt("Quests.Info.0.0.0.CurrentAmount"));

        // The fraction of 0.7 s is there to be lost: the time is stored as text in whole seconds,
        // so 3600.7 is expected back as 3600, and the notification is planned for that same whole
        // second.
        Track(world, 0).ReplaceQuestUnlockTime(world.Clock.Now.AddSeconds(3600.7));
        Track(world, 0).isQuestCompleted = true;
        QuestWorld.Run(tracks);
        var stored = world.Store.GetString("Quests.Info.0.UnlockTime");
        Assert.Equal(world.Clock.Now.AddSeconds(3600).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture), stored);
        Assert.Equal(1, world.Store.GetInt("Quests.Info.0.0.Completed"));
        Assert.Equal(world.Clock.Now.AddSeconds(3600), world.Delivery(QuestReadyToCollectNotificationSystem.NotificationId));

        // Plays a relaunch: the track entities go, the store stays, and ten minutes pass on the
        // clock before new systems start. What the tracks hold afterwards can therefore have come
        // from the store alone.
        foreach (var e in QuestService.Tracks(world.Contexts)) e.Destroy();
        world.Clock.Advance(600);
        Start(world);
        var again = Track(world, 0);
        Assert.Equal((1, true), (again.questData.CurrentAmount, again.isQuestCompleted));
        // Of the 3600 s stored, 600 have passed, which leaves 3000; up to one second less is
        // accepted.
        Assert.InRange(again.questCooldown.Value, 2999f, 3000f);
    }

    [Fact]
    public void A_card_shows_the_face_of_its_quests_state()
    {
        using var world = Tracks("", new QuestCollection { CollectionQuestTimer = 60, Quests = [Q(QuestType.BumpCars)] });
        Start(world);
        var card = global::Kestrow.Features.Daily.QuestTracks.Views.QuestTrackTemplates.Card(new Platform.Scene.SceneObject("popup").Transform, 0);
        // Link comes before Setup, because Setup chooses the face from the linked track's state.
        // The flag is then changed by hand and Setup called again, with no system running in
        // between.
        card.Link(world.Contexts, Track(world, 0));
        card.Setup();
        Assert.Equal((true, false), (card.QuestActive!.SceneObject.ActiveSelf, card.QuestDeactive!.SceneObject.ActiveSelf));
        Track(world, 0).isQuestCompleted = true;
        card.Setup();
        Assert.Equal((false, true), (card.QuestActive.SceneObject.ActiveSelf, card.QuestDeactive.SceneObject.ActiveSelf));
        Assert.NotNull(card.RewardImage);
    }

    /// <summary>
    /// Moves the tweens on in steps of 0.05 s while the world's clock stands still. The margin of
    /// 0.001 keeps rounding in the summed floats from adding a step: 0.2 s gives the steps at 0,
    /// 0.05, 0.10 and 0.15, four in all, and not a fifth at a sum just under 0.2.
    /// </summary>
    private static void Tweens(float seconds)
    {
        for (var t = 0f; t < seconds - 0.001f; t += 0.05f) Platform.Tweens.TweenManager.Current.Update(0.05f, 0.05f);
    }

    [Fact]
    public void A_bar_filled_by_the_level_completes_the_quest_pays_it_reports_it_and_turns_to_the_countdown()
    {
        using var world = Tracks("", new QuestCollection { CollectionQuestTimer = 3600, Quests = [Q(QuestType.BumpCars, 5, 25)] });
        Start(world);
        var proxy = new global::Kestrow.Tests.Analytics.RecordingAnalyticsProxy();
        var tracking = new global::Kestrow.Services.Analytics.Tracking(world.Contexts, new global::Kestrow.Tests.Analytics.TestServiceConfig(), proxy);
        tracking.SetGdprConsent(true);
        // The tracker is a static that the card's code reports through, so it is set for this test
        // and cleared in the finally block; otherwise later tests would report into this test's
        // proxy.
        global::Kestrow.Services.Analytics.Tracking.Instance = tracking;
        // The shared log may already hold records of other tests. Remembering its length lets the
        // check below skip them and demand a single new event.
        var records = global::Kestrow.Services.Analytics.AnalyticsLog.Shared.Records.Count;
        try
        {
            // Five of five are done, three of them earned since the card last showed them. The
            // plain bar therefore starts at (5 - 3) / 5 = 0.4 and the earned bar stands at 5 / 5 =
            // 1.
            var track = Track(world, 0);
            (track.questData.CurrentAmount, track.questData.EarnedAmount) = (5, 3);
            var card = global::Kestrow.Features.Daily.QuestTracks.Views.QuestTrackTemplates.Card(new Platform.Scene.SceneObject("popup").Transform, 0);
            card.Link(world.Contexts, track);
            var coins = world.World.Currency.Coins;
            card.UpdateProgress();
            Assert.Equal((0.4f, 1f), (card.ProgressImage!.Image.FillAmount, card.ProgressEarnedImage!.Image.FillAmount));
            // After 1.25 s the plain bar is still on its way from 0.4 to 1, and the quest must not
            // count as completed yet. A further 0.55 s brings it to the end, and completion,
            // payment and countdown all follow from that.
            Tweens(0.75f + 0.5f);
            Assert.InRange(card.ProgressImage.Image.FillAmount, 0.45f, 0.99f);
            Assert.False(track.isQuestCompleted);
            Tweens(0.55f);
            Assert.True(track.isQuestCompleted);
            Assert.Equal(coins + 25, world.World.Currency.Coins);
            // The tweens do not move the world's clock, so the unlock time is exactly the
            // collection's 3600 s from the unchanged present.
            Assert.Equal(world.Clock.Now.AddSeconds(3600), track.questUnlockTime.Value);
            Assert.Equal(0, card.CanvasGroup!.Alpha);
            Tweens(0.8f);
            Assert.Equal((false, true), (card.QuestActive!.SceneObject.ActiveSelf, card.QuestDeactive!.SceneObject.ActiveSelf));
            Assert.Equal((1f, 0f), (card.ProgressImage.Image.FillAmount, card.ProgressEarnedImage.Image.FillAmount));

            var parameters = new[] { ("quest_category", (object)0), ("quest_index", 0), ("quest_type", "BumpCars") };
            var firebase = Assert.Single(proxy.Events, e => e.Name == "quest_complete");
            // Values are compared as text, so it does not matter in which number type a sink keeps
            // the category and the index.
            foreach (var (key, value) in parameters) Assert.Equal($"{value}", $"{firebase.Parameters.Single(p => p.Name == key).Value}");
            var appEvent = Assert.Single(global::Kestrow.Services.Analytics.AnalyticsLog.Shared.Records.Skip(records),
                r => r.Sink == global::Kestrow.Services.FacebookSdk.FB.Sink && r.Name == "quest_complete");
            foreach (var (key, value) in parameters) Assert.Equal($"{value}", $"{appEvent.Parameters.Single(p => p.Key == key).Value}");

            // A refresh fades the card out over 0.2 s and back in with the new quest, whose bar never passes full.
            (track.questData.CurrentAmount, track.questData.EarnedAmount) = (7, 0);
            // The new amount of 7 against a goal of 5 would fill 1.4 of the bar; 1 is expected.
            // The refresh is called on the card directly, and the track's refresh flag has to be
            // down when the fade-out ends.
            track.isQuestCompleted = false;
            card.OnQuestRefresh(track);
            Tweens(0.2f);
            Assert.Equal((false, 0f), (track.isQuestRefresh, card.CanvasGroup.Alpha));
            Assert.Equal(1f, card.ProgressEarnedImage.Image.FillAmount);
            Tweens(1f);
            Assert.Equal(1f, card.CanvasGroup.Alpha);
        }
        finally
        {
            global::Kestrow.Services.Analytics.Tracking.Instance = null;
        }
    }

    [Fact]
    public void A_stored_index_past_the_collection_an_empty_collection_and_unreadable_remote_data_fall_back()
    {
        // Three fallbacks meet here. The remote text cannot be read, so the collections given here
        // are used; the empty one makes no track, so the second becomes category 0; and the stored
        // index 4 lies past its single quest, so index 0 is taken.
        using var world = Tracks("not enciphered", new QuestCollection { Quests = [] }, new QuestCollection { CollectionQuestTimer = 5, Quests = [Q(QuestType.BumpCars)] });
        world.Store.SetInt("Kestrow.QuestForCollection0", 4);
        Start(world);
        var track = Assert.Single(QuestService.Tracks(world.Contexts));
        Assert.Equal((0, 0, "Bump into cars"), (track.questData.CategoryIndex, track.questData.GoalIndex, track.questData.Description));
    }

    [Fact]
    public void A_draw_that_rejects_every_quest_ends_with_a_fallback()
    {
        using var world = Tracks("", new QuestCollection { Quests = [Q(QuestType.BumpCars), Q(QuestType.GetCarSkin)] },
            new QuestCollection { Quests = [Q(QuestType.BumpCars)] });
        Start(world);
        // Track 1 holds the only other kind and no car skin is locked: every draw is rejected.
        var index = QuestService.GetRandomIndex(QuestService.Collections(world.Contexts)[0], QuestService.Tracks(world.Contexts));
        // Either index will do. What matters is that the call returns at all instead of drawing
        // for ever.
        Assert.InRange(index, 0, 1);
    }

    [Fact]
    public void A_skip_without_timer_pays_nothing_when_skips_pay_nothing_and_moves_to_the_next_quest_at_a_normal_level()
    {
        using var world = Tracks("", new QuestCollection { CollectionQuestTimer = 60, Quests = [Q(QuestType.BumpCars), Q(QuestType.CompleteLevels)] });
        var tracks = Start(world);
        // The level has to be a normal one, as a skip stays pending on other levels; with that in
        // place a single frame moves the track from index 0 to 1.
        world.Game.ReplaceLevelType("Normal");
        var coins = world.World.Currency.Coins;
        var track = Track(world, 0);
        track.isQuestSkipped = true;
        QuestWorld.Run(tracks);
        Assert.Equal((1, QuestType.CompleteLevels, false), (track.questData.GoalIndex, track.questData.Type, track.isQuestSkipped));
        Assert.Equal(coins, world.World.Currency.Coins);
    }

    [Fact]
    public void A_countdown_past_its_end_plans_nothing_and_waits_for_a_normal_win_and_skips_wait_for_a_normal_level()
    {
        // The six kinds used below all differ, so no track's next quest is already active on
        // another one. Each track thus moves plainly from index 0 to 1 and is not sent to a random
        // draw.
        QuestCollection Two(QuestType first, QuestType second) => new() { CollectionQuestTimer = 60, Quests = [Q(first), Q(second)] };
        using var world = Tracks("", Two(QuestType.BumpCars, QuestType.CompleteLevels), Two(QuestType.BumpObstacles, QuestType.EarnCoins),
            Two(QuestType.Kestrow, QuestType.UnlockShortCars));
        var tracks = Start(world);
        world.Game.ReplaceLevelType("Challenge");
        Track(world, 1).isQuestSkipped = true;
        // On a challenge level the skip is kept, not dropped: the flag stays up and the quest
        // stays the same until a normal level comes.
        QuestWorld.Run(tracks);
        Assert.Equal((0, true), (Track(world, 1).questData.GoalIndex, Track(world, 1).isQuestSkipped));

        // A skip without the timer: the unlock time is now, read back a moment in the past.
        var waiting = Track(world, 0);
        waiting.ReplaceQuestUnlockTime(world.Clock.Now.AddSeconds(-0.5));
        waiting.isQuestCompleted = true;
        QuestWorld.Run(tracks, 2);
        Assert.Null(world.Delivery(QuestReadyToCollectNotificationSystem.NotificationId));
        Assert.Equal((false, true, 0), (waiting.hasQuestCooldown, waiting.isQuestCompleted, waiting.questData.GoalIndex));

        // A normal level won replaces it; a skip added there serves every skipped track.
        world.Game.ReplaceLevelType("Normal");
        world.Game.isLevelComplete = true;
        Track(world, 2).isQuestSkipped = true;
        QuestWorld.Run(tracks);
        // Track 0 was completed, track 1 still carried its skip from the challenge level and track
        // 2 was skipped just now; one frame serves all three and clears their flags.
        Assert.All(new[] { 0, 1, 2 }, c => Assert.Equal((1, false, false), (Track(world, c).questData.GoalIndex, Track(world, c).isQuestCompleted, Track(world, c).isQuestSkipped)));
        Assert.False(waiting.isQuestRefresh);

        // A countdown ending while the win shows replaces at once, with the card's refresh.
        waiting.ReplaceQuestUnlockTime(world.Clock.Now.AddSeconds(30));
        waiting.isQuestCompleted = true;
        QuestWorld.Run(tracks);
        Assert.Equal(world.Clock.Now.AddSeconds(30), world.Delivery(QuestReadyToCollectNotificationSystem.NotificationId));
        // Taking the cooldown away by hand plays the end of the countdown; the clock has not
        // moved. The level still stands as won and normal, so the replacement comes in the next
        // frame, this time with the refresh flag that the earlier replacement left down.
        waiting.RemoveQuestCooldown();
        QuestWorld.Run(tracks);
        Assert.Equal((false, true), (waiting.isQuestCompleted, waiting.isQuestRefresh));
    }

    [Fact]
    public void A_won_level_counts_its_cars_longer_than_two_cells_as_long_and_the_others_as_short()
    {
        using var world = Tracks("", new QuestCollection { Quests = [Q(QuestType.UnlockShortCars, 10)] }, new QuestCollection { Quests = [Q(QuestType.UnlockLongCars, 10)] });
        var tracks = Start(world);
        world.Game.ReplaceLevelType("Normal");
        // Inclusive bounds of one-cell-wide cars two, three and four cells long, and of a two-by-two car.
        foreach (var bounds in new[] { new RectInt(0, 0, 1, 0), new RectInt(0, 0, 0, 2), new RectInt(0, 0, 3, 0), new RectInt(0, 0, 1, 1) })
        {
            // With inclusive bounds a side is its difference plus one, so the longer sides are 2,
            // 3, 4 and 2 cells. Three and four count as long; the two-cell car and the two-by-two
            // car count as short, giving 2 and 2.
            var car = world.Game.CreateEntity();
            car.AddBounds(bounds);
            car.isCarComplete = true;
        }
        world.Game.isLevelComplete = true;
        QuestWorld.Run(tracks);
        Assert.Equal((QuestType.UnlockShortCars, 2), (Track(world, 0).questData.Type, Track(world, 0).questData.CurrentAmount));
        Assert.Equal((QuestType.UnlockLongCars, 2), (Track(world, 1).questData.Type, Track(world, 1).questData.CurrentAmount));
    }

    /// <summary>
    /// The last four numbers of a row are the amounts expected on tracks 0 to 3, in the order the
    /// collections are given. The level quest starts at 0 here, as the challenge row shows, and not
    /// at the player's level as one picked by GetNextQuest does.
    /// </summary>
    [Theory]
    // Cars count on every level that was not skipped; levels count by the level's type only.
    [InlineData("Normal", false, 2, 1, 0, 1)]
    [InlineData("Normal", true, 0, 1, 0, 1)]
    [InlineData("Challenge", false, 2, 0, 1, 0)]
    public void A_completed_level_counts_its_cars_unless_skipped_and_itself_by_its_type(string type, bool skipped, int cars, int levels, int challenges, int reached)
    {
        using var world = Tracks("", new QuestCollection { Quests = [Q(QuestType.Kestrow, 50)] }, new QuestCollection { Quests = [Q(QuestType.CompleteLevels)] },
            new QuestCollection { Quests = [Q(QuestType.CompleteChallengeLevels)] }, new QuestCollection { Quests = [Q(QuestType.ReachLevel)] });
        var tracks = Start(world);
        world.Game.ReplaceLevelType(type);
        world.Game.ReplaceCurrentLevelMetaData(8, type, new global::Kestrow.Levels.Data.Model.LevelMetaData { Skipped = skipped });
        for (var i = 0; i < 2; i++) world.Game.CreateEntity().isCarComplete = true;
        world.Game.isLevelComplete = true;
        QuestWorld.Run(tracks);
        Assert.Equal([cars, levels, challenges, reached], Enumerable.Range(0, 4).Select(c => Track(world, c).questData.CurrentAmount));
    }

    [Fact]
    public void A_level_start_counts_a_granny_quest_only_with_grannies_and_any_car_skin_unlock_counts()
    {
        using var world = Tracks("", new QuestCollection { Quests = [Q(QuestType.MeetGranny)] }, new QuestCollection { Quests = [Q(QuestType.GetCarSkin)] });
        var tracks = Start(world);
        world.Game.ReplaceLevelType("Normal");
        world.Game.ReplaceStartLevel(8);
        QuestWorld.Run(tracks);
        Assert.Equal(0, Track(world, 0).questData.CurrentAmount);
        // The first start is taken away before any path exists, so the 1 below can come from the
        // start of level 9 alone. Two paths are added, yet the quest goes up by one: it counts the
        // level, not the grannies.
        world.Game.RemoveStartLevel();
        world.Game.CreateEntity().AddObstaclePath([]);
        world.Game.CreateEntity().AddObstaclePath([]);
        world.Game.ReplaceStartLevel(9);
        QuestWorld.Run(tracks);
        Assert.Equal(1, Track(world, 0).questData.CurrentAmount);

        var skin = world.Game.CreateEntity();
        skin.AddSkinType("Car");
        skin.isSkinUnlocked = true;
        QuestWorld.Run(tracks);
        Assert.Equal(1, Track(world, 1).questData.CurrentAmount);
    }

    [Fact]
    public void In_sequence_a_next_quest_active_on_another_track_is_replaced_by_a_draw_that_goes_on_from_there()
    {
        using var world = Tracks("", new QuestCollection { Quests = [Q(QuestType.BumpCars), Q(QuestType.CompleteLevels), Q(QuestType.EarnCoins), Q(QuestType.EarnCoins)] },
            new QuestCollection { Quests = [Q(QuestType.CompleteLevels)] });
        Start(world);
        var track = Track(world, 0);
        var others = QuestService.Tracks(world.Contexts);
        // Its own active kind (BumpCars) and track 1's (CompleteLevels) are never drawn: only the two coin quests.
        var (record, index) = QuestService.GetNextQuest(world.Contexts, track, 0, 0, others);
        Assert.Equal(QuestType.EarnCoins, record.Type);
        Assert.Equal(index, world.Store.GetInt("Kestrow.QuestForCollection0"));
        Assert.False(track.isQuestSequenceCompleted);

        // A completed track no longer holds its kind against the others.
        Track(world, 1).isQuestCompleted = true;
        // The same call from index 0 now gives index 1 in sequence. The list of tracks was taken
        // before the flag was set, but it holds the entities themselves, so the change is seen.
        var (next, nextIndex) = QuestService.GetNextQuest(world.Contexts, track, 0, 0, others);
        Assert.Equal((QuestType.CompleteLevels, 1), (next.Type, nextIndex));
    }

    /// <summary>
    /// 90061 s is one day, one hour, one minute and one second, and the day is dropped. 59.2 s is
    /// rounded up to 60, so a countdown does not read zero while time is left.
    /// </summary>
    [Theory]
    [InlineData(90061, "01:01:01")]
    [InlineData(59.2, "00:01:00")]
    [InlineData(0, "00:00:00")]
    public void A_countdown_reads_as_hours_minutes_and_seconds_of_the_day(double seconds, string text) =>
        Assert.Equal(text, QuestsHelper.HoursMinutesSeconds(seconds));

    /// <summary>
    /// Two units are shown and smaller ones cut off: days and hours from a day up, hours and
    /// minutes from an hour up, and minutes and seconds below that. The 9 s of the first row are
    /// lost.
    /// </summary>
    [Theory]
    [InlineData(3 * 3600 + 5 * 60 + 9, "03h 05m")]
    [InlineData(59, "00m 59s")]
    [InlineData(2 * 86400 + 4 * 3600, "2d 04h")]
    public void The_task_screen_countdown_picks_its_form_by_the_time_left(int seconds, string text) =>
        Assert.Equal(text, QuestTimers.Countdown(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void Task_rows_show_finished_tasks_first_then_open_ones_then_collected_ones()
    {
        DailyTask T(int progress, bool collected = false) => new() { Key = "k", Progress = progress, Target = 1, Collected = collected };
        Assert.Equal([1, 3, 0, 4, 2], DailyQuestsPopupView.SortedTasks([T(0), T(1), T(1, true), T(1), T(0)]).Select(w => w.Index));
        // On this tab the finished tasks come in reverse, 3 before 1, while the open ones keep
        // their order; SortedTasks above keeps the given order within each group.
        Assert.Equal([3, 1, 0, 2, 4], QuestsScreen.QuestsTab.RowOrder([T(0), T(1), T(0), T(1), T(0)]));
        Assert.Equal("new tasks in: 00:00:01", QuestTimers.UntilMidnight(ShippedTexts.For("English"), new DateTime(2026, 3, 2, 23, 59, 59)));
        Assert.Equal("Neue Aufgaben in: 01:00:00", QuestTimers.UntilMidnight(ShippedTexts.For("German"), new DateTime(2026, 3, 2, 23, 0, 0)));
        Assert.Equal("Nuevas tareas en: 23:59:59", QuestTimers.UntilMidnight(ShippedTexts.For("Spanish"), new DateTime(2026, 3, 2, 0, 0, 1)));
        // The difficulty is read from the start of the key, with no configuration passed in; a key
        // without a known prefix gives null and not a default.
        Assert.Equal((int?)1, DailyQuestElement.Difficulty(null, "normal_x"));
        Assert.Null(DailyQuestElement.Difficulty(null, "odd"));
        Assert.Null(DailyQuestElement.TextKey(QuestType.ReachLevel));
    }
}
