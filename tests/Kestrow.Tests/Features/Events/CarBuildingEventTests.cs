/*
 * Checks the car-building event in an EventsWorld, whose clock the tests move and whose store,
 * scheduled notifications and tracking events they read. All tests but the last two call Start to
 * set up the systems, then change components or advance the clock and call Run, because the
 * systems react only when run. BuildLevel sets up a level with plain car entities, and Parts
 * counts the cars carrying a part. The last two tests leave the systems out and step the views and
 * the shared default tween manager directly.
 */
using Kestrow.Core.Geometry;
using Kestrow.Features.Events.CarBuilding;
using Kestrow.Features.Events.CarBuilding.Model;
using Kestrow.Features.Events.CarBuilding.Systems;
using Kestrow.Features.Events.CarBuilding.Views;
using Kestrow.Services.Notifications;
using Kestrow.Tests.Services;
using Kestrow.UserData.Persisted;
using Platform.Scene;

namespace Kestrow.Tests.Features.Events;

/// <summary>The car-building event: which levels carry a part, its arrival and storage, installs, periods and attempts, reminders and the model's turn.</summary>
public sealed class CarBuildingEventTests
{
    /// <summary>The event's systems in their order, past the one that loads the shipped configuration (the world sets its own).</summary>
    private static Varnix.Feature Start(EventsWorld world)
    {
        var c = world.Contexts;
        // The sequence is the run order, so a system added here has to keep its place relative to
        // those whose components it reads.
        return EventsWorld.Start(new CarBuildingEndTimeStampUserDataSystem(c), new CarBuildingInstallTimeUserDataSystem(c), new CarBuildingStorageUserDataSystem(c),
            new CarBuildingLastPartUserDataSystem(c), new CarBuildingInstallDoneSystem(c), new CarBuildingProgressUserDataSystem(c), new CarBuildingCollectedUserDataSystem(c),
            new CarBuildingAttachPartSystem(c), new CarBuildingReceivePartSystem(c), new CarBuildingFirstProgressSystem(c), new CarBuildingFirstProgressPopupSystem(c),
            new CarBuildingEndTrackingDoneUserDataSystem(c), new CarBuildingEnteredScreenUserDataSystem(c), new CarBuildingEndTrackingSystem(c),
            new CarBuildingNotificationSystem(c), new CarBuildingInstallNotificationSystem(c), new CarBuildingEveryDayNotification(c),
            new CarBuildingNotificationUserDataSystem(c), new CarBuildingHideRewardSkinSystem(c), new CarBuildingLoadCarVisualsSystem(c));
    }

    /// <summary>
    /// Sets up a level as the event's systems see it and runs them once. The level in play is the
    /// one after the last completed, so level 6 is written as 5 completed levels.
    /// </summary>
    private static GameEntity[] BuildLevel(EventsWorld world, Varnix.Feature systems, int number, string type = "Normal", int cars = 4)
    {
        var game = world.Game;
        // Cars of the previous build go first, so that the ids from 0 up are unique again.
        foreach (var old in game.GetGroup(GameMatcher.CarId).GetEntities()) old.Destroy();
        game.ReplaceCompletedLevels(number - 1);
        game.ReplaceLevelType(type);
        var built = Enumerable.Range(0, cars).Select(i =>
        {
            var car = game.CreateEntity();
            car.AddCarId(i);
            return car;
        }).ToArray();
        // Written after the cars, so the level is whole when the systems run.
        game.ReplaceLevelBounds(new Bounds(System.Numerics.Vector3.Zero, System.Numerics.Vector3.One));
        EventsWorld.Run(systems);
        return built;
    }

    private static int Parts(GameEntity[] cars) => cars.Count(c => c.hasCarBuildingCarPart);

    /// <summary>
    /// With an interval of 3 the parts fall on 6, 9, 12 and 15, the multiples counted on from level
    /// 6. An interval of 0 leaves only the starting level and must not break the calculation.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 6, 9, 12, 15 })]
    [InlineData(0, new[] { 6 })]
    public void A_part_rides_on_one_car_of_the_starting_level_and_every_interval_after_it(int interval, int[] partLevels)
    {
        using var world = new EventsWorld(carBuilding: new() { [nameof(ICarBuildingConfig.CarBuildingLevelInterval)] = interval });
        var systems = Start(world);
        // No car drives off between the builds, so no part is received and the levels don't
        // influence each other through the last part.
        var carrying = Enumerable.Range(1, 16).Where(n => Parts(BuildLevel(world, systems, n)) == 1).ToArray();
        Assert.Equal(partLevels, carrying);
        // Level 9 carries a part at interval 3, so in that case the zero comes from the level type
        // alone.
        Assert.All(new[] { "Challenge", "Boss" }, type => Assert.Equal(0, Parts(BuildLevel(world, systems, 9, type))));
    }

    [Fact]
    public void The_part_lands_in_storage_when_its_car_leaves_and_a_retry_of_that_level_brings_no_second_part()
    {
        using var world = new EventsWorld();
        var systems = Start(world);
        // Moves an hour past the start, so a restarted period ends at a different second from the
        // one begun by Start.
        world.Clock.Advance(3600);
        var car = BuildLevel(world, systems, 6).Single(c => c.hasCarBuildingCarPart);

        // A drive path, even an empty one, is what marks the car as leaving, and the next run
        // hands over its part.
        car.AddDrivePath([], []);
        EventsWorld.Run(systems);

        var game = world.Game;
        // The last part is noted as the number of completed levels: 5 for a part collected in
        // level 6.
        Assert.Equal((1, 5), (game.carBuildingStorage.Value, game.carBuildingLastPart.Value));
        // The period's first part restarts its clock.
        Assert.Equal(CarBuildingService.NowSeconds + 7 * 86400, game.carBuildingEndTimeStamp.Value);
        Assert.True(game.isCarBuildingFirstPopupEvent);
        Assert.True(game.isCarBuildingNotification);
        // The storage system stands ahead of the receiving one in Start, so the store is read only
        // after a further run.
        EventsWorld.Run(systems);
        Assert.Equal(1, world.Store.GetInt("CarBuildingv2.Storage"));
        // Level 6 again means 5 completed levels, equal to the noted last part, so nothing is
        // attached; level 9 is the next one due.
        Assert.Equal(0, Parts(BuildLevel(world, systems, 6)));
        Assert.Equal(1, Parts(BuildLevel(world, systems, 9)));
    }

    [Fact]
    public void A_timed_install_takes_the_first_install_time_for_the_first_part_installs_when_due_and_is_reminded_of()
    {
        using var world = new EventsWorld();
        var systems = Start(world);
        var game = world.Game;
        // With two parts in storage one is left over, so the refusal of the second Install below
        // comes from the install already running and not from a lack of parts.
        game.ReplaceCarBuildingStorage(2);
        var screen = new SceneObject("Screen").AddComponent<CarBuildingScreenView>();
        screen.Link(world.Contexts, game.CreateEntity());

        Assert.True(screen.Install());
        EventsWorld.Run(systems);
        Assert.Equal(CarBuildingService.NowSeconds + 1800, game.carBuildingInstallTime.Value);
        Assert.False(screen.Install());
        var reminder = Assert.Single(world.Scheduled, n => n.Id == CarBuildingNotifications.InstallDoneId);
        Assert.Equal(world.Clock.Now.AddSeconds(1800), reminder.DeliveryTime!.Value, TimeSpan.FromSeconds(1));

        // The install takes 1800 s and is done only once that second has passed, hence 1801.
        world.Clock.Advance(1801);
        EventsWorld.Run(systems, 2);
        // An install time of 0 means that none is running.
        Assert.Equal((1, 0L, 1), (game.carBuildingProgress.Value, game.carBuildingInstallTime.Value, world.Store.GetInt("CarBuildingv2.Progress")));
        Assert.DoesNotContain(world.Scheduled, n => n.Id == CarBuildingNotifications.InstallDoneId);
        Assert.Single(world.Events(CarBuildingTrackingEvents.CarBuildingInstall));

        // Progress is 0 as it was for the first install, and only the storage differs: two parts
        // gave 1800 s, a single one gives 60 s.
        game.ReplaceCarBuildingProgress(0);
        game.ReplaceCarBuildingStorage(1);
        Assert.True(screen.Install());
        Assert.Equal(CarBuildingService.NowSeconds + 60, game.carBuildingInstallTime.Value);
    }

    [Fact]
    public void The_first_start_begins_a_period_with_its_reminders_and_a_later_start_keeps_it()
    {
        using var world = new EventsWorld();
        EventsWorld.Run(Start(world));
        // The end is stored as a string of plain digits, seven days after the start.
        Assert.Equal((CarBuildingService.NowSeconds + 7 * 86400).ToString(System.Globalization.CultureInfo.InvariantCulture), world.Store.GetString("CarBuildingv2.EndTimeStamp"));
        // A notification without an id would show up as 0 and fail the comparison.
        Assert.Equal([182, 183], world.Scheduled.Select(n => n.Id ?? 0).Order());
        Assert.Equal(world.Clock.Now.AddMinutes(60), world.Scheduled.Single(n => n.Id == 182).DeliveryTime!.Value, TimeSpan.FromSeconds(1));

        // The fresh service holds no reminders, so whatever is scheduled afterwards comes from the
        // second start. With the component removed, that start has to take the period's end from
        // the store.
        NotificationService.Instance = NotificationService.Create(null);
        world.Game.RemoveCarBuildingEndTimeStamp();
        Start(world);
        Assert.Empty(world.Scheduled);
        Assert.True(CarBuildingService.IsActiveIn(world.Contexts));
    }

    [Fact]
    public void An_unreadable_stored_period_end_is_read_as_absent_with_a_line_naming_the_key()
    {
        // Opened before the world, so a warning written while the stored values are read is
        // caught.
        using var log = new global::Kestrow.Tests.UserData.LogCapture(nameof(PersistedValue));
        using var world = new EventsWorld();
        world.Store.SetString("CarBuildingv2.EndTimeStamp", "abc");

        EventsWorld.Run(Start(world));

        Assert.Single(log.Lines, line => line.StartsWith("Warn|The saved \"CarBuildingv2.EndTimeStamp\" holds \"abc\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// The two checks read a missing count differently. With a maximum of 1, the end takes it as 0
    /// and is not reached, while the repeat takes it as 1 and finds no attempt left.
    /// </summary>
    [Fact]
    public void Without_a_stored_attempt_count_repeats_count_one_attempt_and_the_end_counts_none()
    {
        using var world = new EventsWorld(carBuilding: new() { [nameof(ICarBuildingConfig.CarBuildingMaxAttempts)] = 1 });
        Start(world);
        var contexts = world.Contexts;
        // Thirty days lie well past the seven of the period and the overtime after it, so time
        // alone doesn't keep the event open.
        world.Clock.Advance(30 * 86400);
        Assert.False(world.Store.HasKey(CarBuildingService.AttemptsKey));
        Assert.False(CarBuildingService.IsEventOverIn(contexts));
        Assert.False(CarBuildingService.CanRepeat(contexts));
        world.Store.SetInt(CarBuildingService.AttemptsKey, 1);
        Assert.True(CarBuildingService.IsEventOverIn(contexts));
        // Removes the count again, so the second half also starts without one.
        world.Store.DeleteKey(CarBuildingService.AttemptsKey);

        world.CarBuilding[nameof(ICarBuildingConfig.CarBuildingMaxAttempts)] = 2;
        // Gives the reset some progress to clear, both in the component and in the store.
        world.Game.ReplaceCarBuildingProgress(5);
        Assert.False(CarBuildingService.IsEventOverIn(contexts));
        Assert.True(CarBuildingService.CanRepeat(contexts));
        CarBuildingService.ResetEvent(contexts);
        // The missing count stands for one attempt and the repeat adds another, so 2 is stored.
        Assert.Equal((2, 0, 0), (world.Store.GetInt(CarBuildingService.AttemptsKey), world.Store.GetInt("CarBuildingv2.Progress"), world.Game.carBuildingProgress.Value));
        Assert.True(CarBuildingService.IsActiveIn(contexts));
        // The two attempts now reach the maximum of 2, and a new period is running.
        Assert.False(CarBuildingService.CanRepeat(contexts));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void Stored_progress_sets_the_models_counters_at_start_and_any_installed_part_counts_as_the_first_popup_seen(int stored, bool seen)
    {
        using var world = new EventsWorld();
        // Stored before Start, which reads it. No Run follows, so the counters have to be right
        // from the start on.
        world.Store.SetInt(CarBuildingProgressUserDataSystem.Key, stored);
        Start(world);
        var game = world.Game;
        Assert.Equal((stored, stored, stored, seen),
            (game.carBuildingProgress.Value, game.carBuildingCurrentPartsCounter.Value, game.carBuildingOldPartsCounter.Value, game.isCarBuildingFirstPopupSeen));
    }

    [Fact]
    public void After_the_end_the_overtime_runs_its_length_unless_the_older_progress_key_exists()
    {
        using var world = new EventsWorld();
        Start(world);
        var contexts = world.Contexts;
        // A minute past the seven days: the period is over and the overtime has begun.
        world.Clock.Advance(7 * 86400 + 60);
        Assert.Equal((false, true, false), (CarBuildingService.IsActiveIn(contexts), CarBuildingService.IsOvertimeIn(contexts), CarBuildingService.IsTimeOverIn(contexts)));
        // The mere presence of the older key switches the overtime off.
        world.Store.SetInt(CarBuildingService.LegacyProgressKey, 1);
        Assert.False(CarBuildingService.IsOvertimeIn(contexts));
        world.Store.DeleteKey(CarBuildingService.LegacyProgressKey);
        // Now 9 days and 60 s after the start, past the two days of overtime.
        world.Clock.Advance(2 * 86400);
        Assert.True(CarBuildingService.IsTimeOverIn(contexts));
    }

    [Fact]
    public void The_install_and_the_end_report_come_on_their_second_though_the_systems_sleep_until_then()
    {
        using var world = new EventsWorld();
        var systems = Start(world);
        var game = world.Game;
        EventsWorld.Run(systems);
        var now = CarBuildingService.NowSeconds;
        game.ReplaceCarBuildingEndTimeStamp(now + 100);
        game.ReplaceCarBuildingInstallTime(now + 50);
        // Several runs with nothing due let the systems settle, so what follows shows that they
        // wake by the clock.
        EventsWorld.Run(systems, 3);

        world.Clock.Advance(50);
        EventsWorld.Run(systems);
        // At exactly the due second nothing is installed yet; it happens one second later, at 51.
        Assert.Equal(0, CarBuildingService.Progress(world.Contexts));
        world.Clock.Advance(1);
        EventsWorld.Run(systems);
        Assert.Equal((1, 0L), (CarBuildingService.Progress(world.Contexts), game.carBuildingInstallTime.Value));

        // 50 + 1 + 49 makes 100 s, the period's end, and two days of overtime follow. The report
        // is still missing on that exact second and comes on the next.
        world.Clock.Advance(49 + 2 * 86400);
        EventsWorld.Run(systems);
        Assert.Empty(world.Events(CarBuildingTrackingEvents.CarBuildingMain));
        world.Clock.Advance(1);
        EventsWorld.Run(systems, 3);
        // Three runs and still one event: the done flag keeps the report from being sent again.
        Assert.Single(world.Events(CarBuildingTrackingEvents.CarBuildingMain));
        Assert.True(game.isCarBuildingEndTrackingDone);
    }

    /// <summary>
    /// A car has eight parts, so 8 is complete and earns the reward, while 7 is the nearest count
    /// that is not.
    /// </summary>
    [Theory]
    [InlineData(8, "complete", "build_car")]
    [InlineData(7, "incomplete", "")]
    public void The_end_report_names_a_finished_car_complete_with_its_reward_and_any_other_incomplete(int progress, string status, string reward)
    {
        using var world = new EventsWorld();
        var systems = Start(world);
        var end = CarBuildingService.NowSeconds + 7 * 86400;
        world.Game.ReplaceCarBuildingProgress(progress);
        world.Game.ReplaceCarBuildingEnteredScreen(3);
        // Seven days of period, two of overtime and one second more, the first moment at which the
        // report is due.
        world.Clock.Advance(9 * 86400 + 1);
        EventsWorld.Run(systems, 2);
        var main = Assert.Single(world.Events(CarBuildingTrackingEvents.CarBuildingMain));
        // The order of the first seven keys is checked too; any after them are left open.
        Assert.Equal(["event_start_ts", "total_pieces", "event_complete_ts", "total_pieces_collected", "nr_entries_main", "event_status", "reward_item"], main.Keys.Take(7));
        // Values are compared with their types: the timestamps are strings and the counts are
        // longs. The start is worked out as the end minus seven days, and the completion time is
        // the end of the overtime.
        Assert.Equal([(end - 7 * 86400).ToString(System.Globalization.CultureInfo.InvariantCulture), 8L, (end + 2 * 86400).ToString(System.Globalization.CultureInfo.InvariantCulture),
            (long)progress, 3L, status, reward], main.Values.Take(7));
    }

    [Fact]
    public void Only_the_part_that_completes_the_car_is_reported_as_the_last_piece()
    {
        using var world = new EventsWorld();
        Start(world);
        // The tracking call is the same both times, so the flag can only come from the progress: 7
        // is not the last piece, 8 is.
        foreach (var progress in new[] { 7, 8 })
        {
            world.Game.ReplaceCarBuildingProgress(progress);
            global::Kestrow.Services.Analytics.Tracking.Instance!.TrackCarBuildingCollect("normal", "Wheel");
        }
        Assert.Equal(["False", "True"], world.Events(CarBuildingTrackingEvents.CarBuildingCollect).Select(e => e["is_last_piece"]));
        // The method passed as "normal" is reported as "free".
        Assert.Equal(("free", "Wheel"), (world.Events(CarBuildingTrackingEvents.CarBuildingCollect)[0]["unlock_method"], world.Events(CarBuildingTrackingEvents.CarBuildingCollect)[0]["item_name"]));
    }

    [Fact]
    public void An_install_set_back_to_nothing_drops_its_reminder_and_a_start_without_an_install_plans_no_daily_one()
    {
        using var world = new EventsWorld();
        var systems = Start(world);
        world.Game.ReplaceCarBuildingInstallTime(CarBuildingService.NowSeconds + 600);
        EventsWorld.Run(systems);
        Assert.Contains(world.Scheduled, n => n.Id == CarBuildingNotifications.InstallDoneId);
        // Writing 0 ends the install without finishing it, so its reminder has to go as well.
        world.Game.ReplaceCarBuildingInstallTime(0);
        EventsWorld.Run(systems);
        Assert.DoesNotContain(world.Scheduled, n => n.Id is CarBuildingNotifications.InstallDoneId or CarBuildingNotifications.DailyId);

        world.Game.ReplaceCarBuildingInstallTime(CarBuildingService.NowSeconds + 600);
        EventsWorld.Run(systems);
        // The daily reminder is planned in Initialize, so a new instance is initialized by hand
        // now that an install is running.
        new CarBuildingEveryDayNotification(world.Contexts).Initialize();
        var daily = Assert.Single(world.Scheduled, n => n.Id == CarBuildingNotifications.DailyId);
        // Due at 15:00 on the following day, whatever the time of the start.
        Assert.Equal(world.Clock.Now.Date.AddDays(1).AddHours(15), daily.DeliveryTime!.Value);
        // The text may be any of the list, so only membership is checked.
        Assert.Contains(daily.Body, CarBuildingNotifications.DailyTexts);
    }

    [Theory]
    [MemberData(nameof(RemoteConfigChangePaths.All), MemberType = typeof(RemoteConfigChangePaths))]
    public void Switching_the_event_on_wakes_the_install_and_the_end_report_through_every_path_that_rewrites_the_configuration(string path)
    {
        using var world = new EventsWorld();
        // Switched off before Start, so the systems first meet the event disabled.
        world.CarBuilding[nameof(ICarBuildingConfig.CarBuildingEnabled)] = false;
        var systems = Start(world);
        var game = world.Game;
        var now = CarBuildingService.NowSeconds;
        // Both are overdue: the end lies ten days back, beyond the two days of overtime, and the
        // install was due a minute ago. Only the switch holds them back.
        game.ReplaceCarBuildingEndTimeStamp(now - 10 * 86400);
        game.ReplaceCarBuildingInstallTime(now - 60);
        EventsWorld.Run(systems, 3);
        Assert.Equal(0, CarBuildingService.Progress(world.Contexts));

        world.CarBuilding[nameof(ICarBuildingConfig.CarBuildingEnabled)] = true;
        // The same configuration object is written again, so the systems have to wake on the
        // rewrite itself and not on a different object.
        var config = world.Contexts.config.carBuilding;
        RemoteConfigChangePaths.Apply(world.Contexts, path, () => world.Contexts.config.ReplaceCarBuildingConfig(config), config);
        // One run has to be enough for both the install and the report.
        EventsWorld.Run(systems);
        Assert.Equal(1, CarBuildingService.Progress(world.Contexts));
        Assert.Single(world.Events(CarBuildingTrackingEvents.CarBuildingMain));
    }

    [Fact]
    public void A_drag_turns_the_model_from_where_it_began_and_the_idle_spin_then_runs_against_the_finger()
    {
        using var world = new EventsWorld();
        var view = new SceneObject("Model").AddComponent<CarBuildingView>();
        view.CarParent = new SceneObject("Car").Transform;
        view.CameraParent = new SceneObject("Camera").Transform;
        world.Game.ReplaceCarBuildingProgress(0);
        view.Link(world.Contexts, world.Game.CreateEntity());

        // The model's first update brings its parts in; the turn waits for it.
        Platform.Tweens.TweenManager.Default.Update(5, 5);
        Assert.False(view.Adding);
        world.Game.ReplaceCarBuildingDragging(50);
        view.Step(0.1f);
        // A drag of 50 turns the model by -10 degrees, 0.2 for each unit and with the opposite
        // sign.
        Assert.Equal(-10, view.Rotation, 3);
        world.Game.RemoveCarBuildingDragging();
        view.Step(1);
        // One idle second adds another -10 degrees, so the spin goes on in the direction in which
        // the drag turned the model.
        Assert.Equal(-20, view.Rotation, 3);
    }

    /// <summary>The car stands at 100 or 300 degrees; a part at spot 240 wants it at 150 (the camera at 0), reached the short way from where it stands.</summary>
    [Theory]
    [InlineData(100f)]
    [InlineData(300f)]
    public void A_part_turns_the_car_from_where_it_stands_the_short_way_to_its_spot(float start)
    {
        using var world = new EventsWorld();
        var car = new SceneObject("Car").Transform;
        var camera = new SceneObject("Camera").Transform;
        CarBuildingView.SetYaw(car, start);
        var element = new SceneObject("Part").AddComponent<CarElementView>();
        element.RotationSpot = 240;

        // The spot and the third argument both lie 90 degrees from the yaw: spot 240 becomes yaw
        // 150, and the car's own value is its start minus 90.
        var (_, rotation, delay) = element.GetSequence(car, camera, start - 90);
        Assert.Equal((150f, 1.4f), (rotation, delay));
        var tweens = Platform.Tweens.TweenManager.Default;
        tweens.Update(0.25f, 0.25f);
        // The car must stay between its start and 150. From 300 that means going down by 150
        // degrees, not up by 210.
        Assert.InRange(CarBuildingView.Yaw(car), Math.Min(start, 150) - 0.01f, Math.Max(start, 150) + 0.01f);
        // After a quarter of a second it may have moved 30 degrees at most, which rules out a jump
        // at the beginning.
        Assert.InRange(Math.Abs(CarBuildingView.Yaw(car) - start), 0, 30);
        tweens.Update(0.5f, 0.5f);
        Assert.InRange(CarBuildingView.Yaw(car), Math.Min(start, 150) + 1, Math.Max(start, 150) - 1);
        // 1.75 s in all, past the returned delay of 1.4 s, so the turn is finished and the part is
        // showing.
        tweens.Update(1, 1);
        Assert.Equal(150, CarBuildingView.Yaw(car), 2);
        Assert.True(element.Active);
    }
}
