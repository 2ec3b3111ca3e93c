using System.Collections.Concurrent;
using System.Text.Json;
using Kestrow.App;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Notifications;
using Kestrow.Services.Session;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;
using Platform.Preferences;

namespace Kestrow.Tests.UserData;

/// <summary>
/// Where the game's stored files are written: never on the main thread while frames run (each save there rewrote and
/// flushed the whole preferences file, a stall of milliseconds once a second), and all of it at quit.
/// </summary>
public sealed class FrameWriteTests
{
    [Fact]
    public void Three_thousand_idle_frames_write_no_file_on_the_main_thread_and_the_quit_writes_the_play_time()
    {
        var writes = new ConcurrentQueue<StoredFileWrite>();
        using var game = GameHarness.Boot();
        game.KeepData = true;
        var data = Path.GetFullPath(game.DataDirectory);
        void Watch(StoredFileWrite write)
        {
            if (write.Path.StartsWith(data, StringComparison.Ordinal)) writes.Enqueue(write);
        }
        float playTime;
        StoredFiles.Writes.Written += Watch;
        try
        {
            game.RunFrames(3000);
            // 3,000 frames are 50 s of play: the play time was replaced, and so saved, at least once.
            WaitFor(() => writes.Any(w => w.Path.EndsWith(FilePreferences.DefaultFileName, StringComparison.Ordinal)), "a write of the preferences");
            Assert.DoesNotContain(writes, w => w.ThreadId == game.Host.MainThreadId);
            playTime = game.Contexts.app.totalSessionLength.Value;
        }
        finally
        {
            StoredFiles.Writes.Written -= Watch;
        }

        game.App.Dispose();
        try
        {
            var stored = new FilePreferences(Path.Combine(data, FilePreferences.DefaultFileName));
            Assert.Equal(playTime, stored.GetFloat(SessionUserDataKeys.TotalLength));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Notifications_scheduled_in_one_frame_share_a_write_off_the_main_thread_and_the_quit_keeps_them_all()
    {
        var writes = new ConcurrentQueue<StoredFileWrite>();
        using var game = GameHarness.Boot();
        game.KeepData = true;
        var path = Path.Combine(Path.GetFullPath(game.DataDirectory), LocalNotificationsManager.FileName);
        void Watch(StoredFileWrite write)
        {
            if (write.Path == path) writes.Enqueue(write);
        }
        var ids = Enumerable.Range(500, 9).ToList();
        StoredFiles.Writes.Written += Watch;
        try
        {
            // A level start changes the notifications about nine times in a frame or two.
            game.App.InFrameLoop(() =>
            {
                foreach (var id in ids)
                    NotificationService.Instance.ScheduleNotification(NotificationService.Instance.CreateNotification(
                        new NotificationData { Id = id, TrackingId = "Burst", DeliveryTime = TimeService.Instance.Now.AddDays(1) }));
            });
            WaitFor(() => !writes.IsEmpty, "a write of the notifications");
            game.RunFrames(10);
            Assert.InRange(writes.Count, 1, 2);
            Assert.DoesNotContain(writes, w => w.ThreadId == game.Host.MainThreadId);
        }
        finally
        {
            StoredFiles.Writes.Written -= Watch;
        }

        game.App.Dispose();
        try
        {
            using var stored = JsonDocument.Parse(File.ReadAllText(path));
            var kept = stored.RootElement.GetProperty("Scheduled").EnumerateArray()
                .Select(n => n.GetProperty("Id")).Where(id => id.ValueKind == JsonValueKind.Number).Select(id => id.GetInt32());
            Assert.Subset(kept.ToHashSet(), ids.ToHashSet());
        }
        finally
        {
            Directory.Delete(game.DataDirectory, recursive: true);
        }
    }

    [Fact]
    public void Start_up_frames_begin_their_writes_without_waiting_and_the_first_game_frame_waits_for_them()
    {
        var store = new ShownWaits();
        using var app = AppHarness.Create(preferences: store);
        store.Ready = () => app.Contexts.app.isGameReady;
        // The frame's picture is drawn and not shown yet: the wait overlaps the drawing and ends before the showing.
        store.DrawnNotShown = () => app.Backend.RenderCount == app.Backend.PresentCount + 1;

        app.RunUntil(() => app.Contexts.app.isGameReady);

        // Start-up wrote what the player will see (the install's first values) while only the splash screen showed.
        Assert.Contains(false, store.ShownSaves);
        // None of its frames waited on the disk; the first frame of the game did, for all of it, once drawn and before it was shown.
        Assert.Equal([(true, true)], store.Waits);
    }

    [Fact]
    public void A_level_started_again_adds_to_its_tallies_without_a_write_its_frame_waits_for()
    {
        var store = new ShownWaits();
        using var app = AppHarness.Create(preferences: store);
        app.RunUntil(() => app.Contexts.game.hasCurrentLevel && app.Contexts.game.GetGroup(GameMatcher.CarId).count > 0, 3000, "the first level in play");
        app.RunFrames(300);
        var (saves, starts) = (store.ShownSaves.Count, store.GetInt(LevelService.TotalLevelStartKey));

        LevelService.StartLevel(app.Contexts.game.currentLevel.Value);
        app.RunFrames(3);

        Assert.Equal(starts + 1, store.GetInt(LevelService.TotalLevelStartKey));
        Assert.Equal(saves, store.ShownSaves.Count);
        Assert.True(GamePreferences.IsCounter(LevelService.TotalLevelsKey) && GamePreferences.IsCounter(LevelService.TotalLevelStartsFirstSessionKey));
        Assert.False(GamePreferences.IsCounter(LevelService.CompletedLevelsKey));
    }

    /// <summary>Records, for each shown save and each wait for one, whether the game was switched in then (and for a wait, where in its frame it came).</summary>
    private sealed class ShownWaits : PreferencesStore
    {
        public Func<bool> Ready { get; set; } = () => false;

        public List<bool> ShownSaves { get; } = [];


        public Func<bool> DrawnNotShown { get; set; } = () => false;

        public List<(bool Ready, bool DrawnNotShown)> Waits { get; } = [];

        public override void Save()
        {
        }

        public override void SaveShown() => ShownSaves.Add(Ready());

        public override bool WaitForShown(TimeSpan timeout)
        {
            Waits.Add((Ready(), DrawnNotShown()));
            return true;
        }
    }

    /// <summary>The writer thread works in real time: waits for it, failing after twenty seconds.</summary>
    private static void WaitFor(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, $"timed out waiting for {what}");
            Thread.Sleep(10);
        }
    }
}
