/*
 * Checks several independent parts of the library: coin handles and services, notification groups,
 * jobs started a delay apart, file and path helpers, and the arithmetic of rectangles, boxes and
 * vectors. Most tests call the code directly and compare results. Only the job tests need a
 * headless host: they start the operation in its main context, then move a manual clock and run a
 * frame in turn until the task ends. They join the shared host collection for that reason.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Preferences;
using Platform.UI;
using Vexmoor.Utils.Coins;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Time;
using Vexmoor.Utils.Events;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Notifications;
using Vexmoor.Utils.Persistence;
using Vexmoor.Utils.Ui;

namespace Vexmoor.Utils.Tests;

public class CoinAndNotificationTests
{
    [Fact]
    public void A_handle_allows_completion_once_and_the_nop_service_never_pays()
    {
        var allowed = 0;
        // The two numbers are the coins awarded and the total afterwards, so the total before is
        // 130 - 30 = 100.
        var handle = new AwardCoinHandle(_ => Task.CompletedTask, _ => Task.CompletedTask, () => allowed++, 30, 130);
        Assert.Equal(100, handle.CoinsBeforeAward);
        // The call returns its own handle so that it can be chained; the second call must not run
        // the callback again.
        Assert.Same(handle, handle.AllowComplete().AllowComplete());
        Assert.Equal(1, allowed);
        // Paying runs the other way: 20 are left after paying 5, so there were 25 before.
        var pay = new PayCoinHandle(_ => Task.CompletedTask, () => allowed++, 5, 20);
        Assert.Equal(25, pay.CoinsBeforePay);
        pay.AllowComplete();
        pay.AllowComplete();
        Assert.Equal(2, allowed);

        Assert.False(NopCoinsService.Instance.TryPayCoins(5, out var none));
        Assert.Null(none);
        var nop = NopCoinsService.Instance.AwardCoins(10, Vector2.One);
        // The token is already cancelled, yet the wait succeeds: this handle has nothing to wait
        // for.
        Assert.True(nop.AwaitComplete(new CancellationToken(true)).IsCompletedSuccessfully);
        Assert.Equal(0, nop.CoinsAwarded);
    }

    /// <summary>
    /// An empty type to bind, since a coin link hangs on a binding and not on what the bound object
    /// does.
    /// </summary>
    public sealed class Wallet;

    /// <summary>
    /// Stands in for a coins service whose event the test can raise and whose listeners it can
    /// count. The amount stays 0 and payments go to the nop service, so any amount heard comes from
    /// the event alone.
    /// </summary>
    private sealed class CoinsWithEvent : ICoinsService
    {
        public Event<int> Changed { get; } = new();

        public IListenEvent<int> OnCoinAmountChanged => Changed;

        public int CoinAmount => 0;

        public IAwardCoinHandle AwardCoins(int coinAmount) => NopAwardCoinHandle.Instance;

        public IAwardCoinHandle AwardCoins(int coinAmount, Vector2 screenPosition) => NopAwardCoinHandle.Instance;

        public bool TryPayCoins(int coinAmount, out IPayCoinHandle? payCoinHandle) => NopCoinsService.Instance.TryPayCoins(coinAmount, out payCoinHandle);

        public bool TryPayCoins(int coinAmount, Vector2 screenPosition, out IPayCoinHandle? payCoinHandle) =>
            NopCoinsService.Instance.TryPayCoins(coinAmount, out payCoinHandle);
    }

    [Fact]
    public void A_coin_link_listens_from_build_to_disposal_and_fails_at_build_without_a_service()
    {
        var coins = new CoinsWithEvent();
        var amounts = new List<int>();
        var builder = new DiContainerBuilder();
        builder.Bind<ICoinsService>().FromInstance(coins);
        // The lambda doesn't handle the amount; it returns the handler that will.
        builder.Bind<Wallet>().FromNew().LinkToCoinsServiceChanged(_ => amounts.Add);
        var container = builder.Build();
        // The test never resolves the wallet, so the listener must have been added by building the
        // container.
        coins.Changed.Raise(5);
        Assert.Equal([5], amounts);
        container.Dispose();
        Assert.Equal(0, coins.Changed.ListenerCount);

        var bare = new DiContainerBuilder();
        bare.Bind<Wallet>().FromNew().LinkToCoinsServiceChanged(_ => amounts.Add);
        // Without a coins service the error appears while building, not later when a first change
        // would be missed.
        Assert.Equal("Object of type ICoinsService could not be resolved", Assert.Throws<InvalidOperationException>(() => bare.Build()).Message);
    }

    [Fact]
    public void A_group_raises_once_per_id_and_announces_each_change_of_state_once()
    {
        var group = new NotificationGroup();
        var log = new List<string>();
        group.AnyRaisedEvent.AddListener(id => log.Add("raised " + id));
        group.AnyConsumedEvent.AddListener(e => log.Add($"consumed {e.Id}{(e.ForEver ? " forever" : "")}"));
        group.AnyRaisedStateChangedEvent.AddListener(active => log.Add("active " + active));
        // The change of state follows the first raise, when the group goes from none to one. The
        // second "a" is silent, and "b" finds the group already active.
        group.Raise("a");
        group.Raise("a");
        group.Raise("b");
        Assert.Equal(["raised a", "active True", "raised b"], log);
        Assert.Equal(2, group.RaisedCount);

        // An id consumed for ever ignores later raises, but only if it was raised when consumed:
        // "c" wasn't, so the call returns false, leaves no mark, and "c" can still be raised.
        Assert.True(group.Consume("a", forever: true));
        group.Raise("a");
        Assert.False(group.IsRaised("a"));
        Assert.False(group.Consume("c", forever: true));
        group.Raise("c");
        Assert.True(group.IsRaised("c"));

        log.Clear();
        group.Raise("d");
        group.ConsumeAll();
        // At this point b, c and d are raised, in that order. They are consumed newest first, and
        // the change of state is announced once, after the last of them.
        Assert.Equal(["raised d", "consumed d", "consumed c", "consumed b", "active False"], log);
    }

    [Fact]
    public void A_composite_counts_active_members_and_changes_state_with_them()
    {
        var first = new NotificationGroup(["a", "b"], []);
        var second = new NotificationGroup(["c", "d"], []);
        var composite = new CompositeNotificationGroup(first, second);
        var states = new List<bool>();
        composite.AnyRaisedStateChangedEvent.AddListener(states.Add);
        // The composite counts active groups, not ids: four raised ids in two groups give 2.
        Assert.Equal(2, composite.RaisedCount);
        Assert.True(composite.AnyRaised);
        first.ConsumeAll();
        Assert.Equal(1, composite.RaisedCount);
        // One group is still active, so the composite's own state hasn't changed and its listeners
        // hear nothing yet.
        Assert.Empty(states);
        second.ConsumeAll();
        Assert.Equal([false], states);
        Assert.True(new CompositeNotificationGroup(composite, new NotificationGroup(["x"], [])).IsRaised("x"));
    }

    [Fact]
    public void A_persisted_group_writes_its_record_and_saves_after_each_change()
    {
        var prefs = new InMemoryPreferences();
        var record = new SerializableData<SerializableNotificationData>(new PlayerPrefsStorageMethod(prefs), "notes");
        // Starts the record with "x" consumed for ever, so raising "x" below changes nothing and
        // must not save.
        record.Data.SetNotificationsData("shop", [], ["x"]);
        var saves = 0;
        record.OnSave += _ => saves++;
        var group = NotificationUtils.CreateSerializableNotification(record, "shop");
        group.Raise("x");
        Assert.Equal(0, saves);
        group.Raise("y");
        Assert.Equal(["y"], record.Data.GetRaisedNotificationsData("shop"));
        group.Consume("y", forever: true);
        Assert.Empty(record.Data.GetRaisedNotificationsData("shop"));
        // Consuming for ever moves the id from the raised list to the consumed one, next to the
        // "x" that was there from the start.
        Assert.Equal(["x", "y"], record.Data.GetForeverConsumedNotificationsData("shop"));
        Assert.Equal(2, saves);
        Assert.Empty(record.Data.GetRaisedNotificationsData("other"));

        // A restart reads the stored record back: forever-consumed ids stay consumed, raised ones stay raised.
        group.Raise("z");
        // A new record under the same key knows only what the preferences hold, as after a
        // restart.
        var reread = new SerializableData<SerializableNotificationData>(new PlayerPrefsStorageMethod(prefs), "notes");
        Assert.True(reread.Load(CancellationToken.None).IsCompletedSuccessfully);
        var restored = NotificationUtils.CreateSerializableNotification(reread, "shop");
        Assert.True(restored.IsRaised("z"));
        restored.Raise("y");
        Assert.False(restored.IsRaised("y"));
    }
}

[Collection(HostCollection.Name)]
public class TaskAlgorithmTests
{
    /// <summary>
    /// Makes a job that notes the time when it is started and is finished at once. The time comes
    /// through a function because the jobs are built before the clock moves; a plain number would
    /// stay at 0.
    /// </summary>
    private static Func<CancellationToken, Task> Job(List<double> starts, Func<double> now) => _ =>
    {
        starts.Add(now());
        return Task.CompletedTask;
    };

    /// <summary>Runs frames of 0.25 s on the timer's clock until the task ends.</summary>
    private static void Run(HostFixture host, Task task, ManualTimeSource clock, ref double now, int limit = 100)
    {
        // The limit keeps a stuck task from hanging the run: after 100 frames, 25 s on this clock,
        // the loop ends and the caller's check on the task fails.
        for (var i = 0; i < limit && !task.IsCompleted; i++)
        {
            // The clock moves before the frame runs, so a pause that ends in this frame and the
            // job started after it both see the new time.
            now += 0.25;
            clock.Seconds = now;
            host.Frames();
        }
    }

    /// <summary>
    /// Four jobs with pauses of 1 s. A maximum of 2 s is used up by two pauses, so the fourth job
    /// starts together with the third at 2.5. A maximum of 2.5 s leaves room for a third pause, and
    /// the fourth job waits until 3.75, as it does with no maximum.
    /// </summary>
    [Theory]
    // Each pause ends at the first frame strictly past its span, on this clock 0.25 s after it.
    [InlineData(null, new[] { 0.0, 1.25, 2.5, 3.75 })]
    [InlineData(2.0, new[] { 0.0, 1.25, 2.5, 2.5 })]
    [InlineData(2.5, new[] { 0.0, 1.25, 2.5, 3.75 })]
    public void Jobs_start_a_delay_apart_until_the_pauses_reach_the_maximum(double? maxSeconds, double[] expected)
    {
        using var host = new HostFixture();
        var now = 0.0;
        var clock = new ManualTimeSource();
        var timer = new TimeSourceTimer(clock);
        var starts = new List<double>();
        var jobs = Enumerable.Range(0, 4).Select(_ => Job(starts, () => now)).ToList();
        var task = host.Start(() => maxSeconds is { } max
            ? jobs.RunWithDelayBetweenExecutions(timer, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(max), CancellationToken.None)
            : jobs.RunWithDelayBetweenExecutions(timer, TimeSpan.FromSeconds(1), CancellationToken.None));
        Run(host, task, clock, ref now);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(expected, starts);
    }

    [Fact]
    public void A_zero_delay_starts_every_job_at_once_and_a_cancellation_stops_further_starts()
    {
        using var host = new HostFixture();
        var now = 0.0;
        var clock = new ManualTimeSource();
        var timer = new TimeSourceTimer(clock);
        var starts = new List<double>();
        var jobs = Enumerable.Range(0, 3).Select(_ => Job(starts, () => now)).ToList();
        // The token is cancelled from the start, yet all three jobs run: with no delay there is no
        // pause in which the cancellation could take effect, and the timer isn't even started.
        var all = host.Start(() => jobs.RunWithDelayBetweenExecutions(timer, TimeSpan.Zero, new CancellationToken(true)));
        Assert.True(all.IsCompletedSuccessfully);
        Assert.Equal(3, starts.Count);
        Assert.False(timer.Started);

        starts.Clear();
        using var source = new CancellationTokenSource();
        // A job that never ends. The operation still completes after the cancellation, which shows
        // that it doesn't wait for jobs already running.
        var never = new TaskCompletionSource();
        var running = new List<Func<CancellationToken, Task>> { _ => { starts.Add(now); return never.Task; }, Job(starts, () => now) };
        var task = host.Start(() => running.RunWithDelayBetweenExecutions(timer, TimeSpan.FromSeconds(1), source.Token));
        host.Frames();
        // The clock stands still in this test, so the first pause can't run out by itself; only
        // the cancellation ends it. The frame after it lets the operation resume.
        source.Cancel();
        host.Frames();
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Single(starts);
    }

    [Fact]
    public void The_final_wait_keeps_every_job_fault_and_a_throwing_factory_ends_the_operation()
    {
        using var host = new HostFixture();
        var now = 0.0;
        var clock = new ManualTimeSource();
        var timer = new TimeSourceTimer(clock);
        // Both jobs return faulted tasks. The first fault must not stop the second job from
        // starting.
        var jobs = new List<Func<CancellationToken, Task>>
        {
            _ => Task.FromException(new InvalidOperationException("a")),
            _ => Task.FromException(new FormatException("b")),
        };
        var task = host.Start(() => jobs.RunWithDelayBetweenExecutions(timer, TimeSpan.FromSeconds(1), CancellationToken.None));
        Run(host, task, clock, ref now);
        // The exceptions are read from the task because awaiting it would rethrow just the first.
        Assert.Equal(["a", "b"], task.Exception!.InnerExceptions.Select(e => e.Message));

        var starts = new List<double>();
        // Here the second factory throws instead of returning a faulted task. That ends the
        // operation on the spot, so the third job never starts and a single start is noted.
        var throwing = new List<Func<CancellationToken, Task>> { Job(starts, () => now), _ => throw new FormatException("c"), Job(starts, () => now) };
        var thrown = host.Start(() => throwing.RunWithDelayBetweenExecutions(timer, TimeSpan.Zero, CancellationToken.None));
        Assert.Equal("c", Assert.Single(thrown.Exception!.InnerExceptions).Message);
        Assert.Single(starts);
    }
}

public class AssetPathAndGeometryTests
{
    [Fact]
    public void Asset_paths_convert_between_the_data_folder_and_the_assets_prefix()
    {
        const string data = "/game/data";
        Assert.Equal("Assets/Textures/a.png", DirectoryExtensions.AbsolutePathToAssetsRelativePath(data + "/Textures/a.png", data));
        // The data folder itself becomes the bare prefix with its slash. A path outside the folder
        // comes back unchanged, and null becomes an empty text.
        Assert.Equal("Assets/", DirectoryExtensions.AbsolutePathToAssetsRelativePath(data, data));
        Assert.Equal("/elsewhere/a.png", DirectoryExtensions.AbsolutePathToAssetsRelativePath("/elsewhere/a.png", data));
        Assert.Equal("", DirectoryExtensions.AbsolutePathToAssetsRelativePath(null, data));
        Assert.Equal(data + "/x", DirectoryExtensions.AssetsRelativePathToAbsolutePath("Assets/x", data));
        // "Asset" isn't the prefix, so the text is returned as it came.
        Assert.Equal("Asset", DirectoryExtensions.AssetsRelativePathToAbsolutePath("Asset", data));
    }

    [Fact]
    public async Task Whole_file_saves_make_their_folders_replace_longer_files_and_never_fault_and_loads_tell_empty_from_missing()
    {
        // A fresh folder name for each run keeps parallel or aborted runs apart; the finally block
        // removes it even when a check fails.
        var root = Path.Combine(Path.GetTempPath(), "vexmoor-files-" + Guid.NewGuid().ToString("N"));
        try
        {
            var file = Path.Combine(root, "a", "b", "record.bin");
            Assert.True(await FileExtensions.SaveBytesAsync(file, [1, 2, 3, 4, 5], CancellationToken.None));
            // One byte over five: if the file weren't cut to the new length, the old 2, 3, 4, 5
            // would still follow the 9.
            Assert.True(await FileExtensions.SaveBytesAsync(file, [9], CancellationToken.None));
            Assert.Equal(new byte[] { 9 }, (await FileExtensions.LoadBytesAsync(file, CancellationToken.None)).UnsafeGet());

            // A cancelled save answers false instead of throwing, and the earlier content must
            // still be whole.
            Assert.False(await FileExtensions.SaveBytesAsync(file, [7, 7], new CancellationToken(canceled: true)));
            Assert.Equal(new byte[] { 9 }, File.ReadAllBytes(file));

            // An empty file loads as a value with no bytes, a missing one as no value; callers can
            // rely on the difference.
            File.WriteAllBytes(file, []);
            Assert.Empty((await FileExtensions.LoadBytesAsync(file, CancellationToken.None)).UnsafeGet());
            Assert.False((await FileExtensions.LoadBytesAsync(Path.Combine(root, "none.bin"), CancellationToken.None)).HasValue);

            var folder = Path.Combine(root, "c", "d");
            Assert.True(DirectoryExtensions.CreateDirectoryIfDoesNotExists(folder));
            Assert.False(DirectoryExtensions.CreateDirectoryIfDoesNotExists(folder));
            // The saves above left folder "b" inside "a", so a delete that isn't recursive has to
            // fail.
            Assert.Throws<IOException>(() => DirectoryExtensions.DeleteIfExists(Path.Combine(root, "a"), recursive: false));
            Assert.True(DirectoryExtensions.DeleteIfExists(Path.Combine(root, "a"), recursive: true));
            Assert.False(DirectoryExtensions.DeleteIfExists(Path.Combine(root, "a"), recursive: true));
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Rectangles_combine_from_negative_infinity_and_name_their_corners()
    {
        // RectF takes its lowest corner, then its size: (0, 0) less half of (2, 4) gives (-1, -2).
        // With y pointing up, the upper left is y = -2 + 4 = 2.
        var rect = RectExtensions.FromCenterAndSize(Vector2.Zero, new Vector2(2, 4));
        Assert.Equal(new RectF(-1, -2, 2, 4), rect);
        Assert.Equal(new Vector2(-1, 2), rect.GetUpperLeft());
        // Negative infinity is the starting value for combining a series of rectangles and yields
        // the other one unchanged. It must stand on the left: the other way round the width is
        // NaN.
        Assert.Equal(rect, RectExtensions.NegativeInfinity.CombineRect(rect));
        Assert.True(float.IsNaN(rect.CombineRect(RectExtensions.NegativeInfinity).Width));
        var square = new RectF(0, 0, 2, 2);
        // The centre (1, 1) is kept, so a size of 4 puts the corner at 1 - 2 = -1.
        RectExtensions.SetSizeKeepingCenterPosition(ref square, new Vector2(4, 4));
        Assert.Equal(new RectF(-1, -1, 4, 4), square);
        Assert.Equal(new Vector2(1, -1), RectangleCorner.LowerRight.ToVector2());
        Assert.Equal(new Vector2(-1, -1), ((RectangleCorner)9).ToVector2());
        var insets = new RectOffset(1, 2, 3, 4);
        // Both calls change the object itself: (1, 2, 3, 4) becomes (2, 3, 4, 5), then the bottom
        // loses 2.
        insets.Add(new RectOffset(1, 1, 1, 1));
        insets.Remove(new RectOffset(0, 0, 0, 2));
        Assert.Equal((2, 3, 4, 3), (insets.Left, insets.Right, insets.Top, insets.Bottom));
    }

    [Fact]
    public void Boxes_test_their_corners_and_give_their_origin_as_a_pivot()
    {
        var box = new Bounds(Vector3.Zero, new Vector3(2, 2, 2));
        // A box contains itself, so corners on the boundary count as inside.
        Assert.True(box.ContainsBounds(box));
        // Two bars crossing like a plus sign overlap in the middle, but no corner of either lies
        // in the other. The test goes by corners, so it answers false.
        var plus = new Bounds(Vector3.Zero, new Vector3(4, 0.5f, 0.5f));
        Assert.False(new Bounds(Vector3.Zero, new Vector3(0.5f, 4, 0.5f)).IntersectsBounds(plus));
        Assert.True(box.IntersectsBounds(new Bounds(new Vector3(1, 1, 1), Vector3.One)));
        Assert.Equal(new Vector3(0.5f), box.GetPivot());
        // The pivot is where the origin falls within the box, from 0 to 1. On x this box runs from
        // 0 to 2, so the origin is at 0; on y and z it runs from -1 to 1, which gives 0.5.
        Assert.Equal(new Vector3(0, 0.5f, 0.5f), new Bounds(new Vector3(1, 0, 0), new Vector3(2, 2, 2)).GetPivot());
        // The box has no height, so there is nothing to divide by on y; the pivot there is 0.5
        // even though the centre is at 3.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), new Bounds(new Vector3(0, 3, 0), new Vector3(2, 0, 2)).GetPivot());
        Assert.Equal(new RectInt(-1, -1, 2, 2), box.ToRectIntXYUnsafe());
    }

    [Fact]
    public void Vectors_convert_rotate_and_clamp_by_component()
    {
        // x runs fastest, so the positions come row by row; a negative size gives none.
        Assert.Equal([new Vector2Int(0, 0), new Vector2Int(1, 0), new Vector2Int(0, 1), new Vector2Int(1, 1)],
            new Vector2Int(2, 2).EnumerateMatrixPositions());
        Assert.Empty(new Vector2Int(2, -1).EnumerateMatrixPositions());
        // The upper bound belongs to the range.
        Assert.True(new Vector2Int(3, 3).IsInBounds(Vector2Int.zero, new Vector2Int(3, 3)));
        // Halves round to the even neighbour, 2.5 to 2; rounding away from zero would give 3.
        // Truncation, below, cuts towards zero, so -1.7 gives -1.
        Assert.Equal(new Vector2Int(2, -2), new Vector2(2.5f, -2.5f).ToVector2IntRounded());
        Assert.Equal(new Vector2Int(-1, 1), new Vector2(-1.7f, 1.7f).ToVector2IntTruncated());
        // The lower limit 2 is above the upper limit 1, and the upper one wins.
        Assert.Equal(new Vector2(1, 1), new Vector2(5, -5).Clamp(new Vector2(2), new Vector2(1)));
        // The arguments are points: the direction from (1, 1) to (1, 2) is straight up, 90
        // degrees. Taken as vectors they would be only about 18 degrees apart.
        Assert.Equal(90, new Vector2(1, 1).AngleDegreesBetween(new Vector2(1, 2)), 3);
        Assert.Equal(180, new Vector2(-1, 0).AngleDegreesFromDirection(), 3);
        var rotated = new Vector2(1, 0).Rotate(90);
        Assert.Equal(0, rotated.X, 5);
        Assert.Equal(1, rotated.Y, 5);

        // Length and angle are blended separately: halfway between lengths 1 and 2 is 1.5, halfway
        // between 0 and 90 degrees is 45. A straight blend, (0.5, 1), would be only about 1.12
        // long.
        var half = new Vector2(1, 0).Slerp(new Vector2(0, 2), 0.5f);
        Assert.Equal(1.5f, half.Length(), 4);
        Assert.Equal(45, half.AngleDegreesFromDirection(), 3);
        // A zero vector has no direction to turn from; the result stays zero even at the far end.
        Assert.Equal(Vector2.Zero, Vector2.Zero.Slerp(new Vector2(3, 4), 1));
        var away = new Vector2(1, 0).Slerp(new Vector2(0, -1), 1);
        Assert.Equal(0, away.X, 4);
        Assert.Equal(1, away.Y, 4);

        Vector3 Clamp(float value, float size) =>
            new Vector3(value).ClampSizePivot(new Vector3(size), new Vector3(0.5f), Vector3.Zero, new Vector3(10));
        Assert.Equal(5, Clamp(5, 2).X);
        // With its pivot in the middle, a size of 2 needs 1 on each side, so 0.5 is moved up to 1
        // to stay within 0 to 10.
        Assert.Equal(1, Clamp(0.5f, 2).X);
        Assert.Equal(5, Clamp(5, 20).X);
        Assert.Equal(9.5f, Clamp(0.5f, 20).X);
        // A zero divisor gives 0 for that component instead of infinity.
        Assert.Equal(new Vector3(0, 1, 0), new Vector3(1, 2, 3).Divide(new Vector3(0, 2, 0)));
        Assert.Equal(3, new Vector3(1, 2, 3).MaxComponent());
        Assert.Equal(new Vector3Int(-1, 0, 1), new Vector3Int(-4, 0, 9).Sign());
        // The argument becomes x, and the vector's own x and y move to y and z.
        Assert.Equal(new Vector3(7, 2, 3), new Vector2Int(2, 3).ToVector3YZ(7));
        Assert.Equal(new Vector2(0.5f, 2), new Vector2(0, 0).GetPositionWithPivotOffset(new Vector2(0.5f), new Vector2(1, 4), 2, 1));
        Assert.Throws<InvalidOperationException>(() => Array.Empty<Vector2>().MinComponents());
        // Each component is taken on its own, x from the second point and y from the first, so the
        // result needn't be one of the points. An empty list has no minimum and throws.
        Assert.Equal(new Vector2(1, 2), new[] { new Vector2(3, 2), new Vector2(1, 5) }.MinComponents());
    }
}
