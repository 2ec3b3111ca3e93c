/*
 * Plays real levels on a file-backed preference store and compares what the game shows with what
 * the file holds. The first test reads the file itself after every frame, so progress that is
 * still only in memory fails it. The other two give the store a `FullDisk` as its write function
 * and wait for the notice that reports failed saves, once over ordinary play and once over another
 * open screen. Interrupting features are switched off in all three, in the data directory before
 * the game starts where the test makes its own.
 */
using System.Text.Json;
using Kestrow.Services.Texts;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Currency.Collection;
using Kestrow.Views.Popups;
using Platform.Preferences;

namespace Kestrow.Tests.UserData;

/// <summary>What the player is shown is on disk by the frame that shows it, and a save that keeps failing is told in the window.</summary>
public sealed class ShownProgressTests
{
    /// <summary>
    /// The ints that winning a level may change and the player can see; each is compared in every
    /// frame.
    /// </summary>
    private static readonly string[] ShownKeys = ["Kestrow.CompletedLevels", "Kestrow.HighestLevel", CurrencyUserDataMigrationSystem.BalanceKey, "StarBar.Stars"];

    [Fact]
    public void Every_frame_from_a_level_won_to_the_next_level_ends_with_its_progress_and_coins_on_disk()
    {
        using var game = GameHarness.BootWithout(FeatureSwitches.InterruptingPlay);
        var file = Path.Combine(game.DataDirectory, FilePreferences.DefaultFileName);
        var completed = game.Game.completedLevels.Value;

        game.SolveCurrentLevel();
        // The check comes before the frame is run, so the first pass tests the state right after
        // the solve and each later one the end of the frame before it. The tap at frame 60 leads
        // on from the win popup while the checks continue.
        for (var frame = 0; frame < 240; frame++)
        {
            // Read as another process would: the store's own reader would first write what it still holds.
            var onDisk = StoredInts(file);
            foreach (var key in ShownKeys)
            {
                // Both sides fall back to -1, so a key that neither the game nor the file has yet
                // counts as equal.
                var shown = game.App.Preferences.GetInt(key, -1);
                Assert.True(onDisk.GetValueOrDefault(key, -1) == shown, $"frame {frame}: {key} is {shown} in the game, {onDisk.GetValueOrDefault(key, -1)} on disk");
            }
            if (frame == 60) game.TapPopupButton();
            game.RunFrames(1);
        }
        // Guards against an empty success: the loop would also pass if the win had never been
        // counted.
        Assert.Equal(completed + 1, StoredInts(file)["Kestrow.CompletedLevels"]);
    }

    [Fact]
    public void A_full_disk_is_told_once_in_a_notice_with_its_cause_and_one_log_line()
    {
        using var log = new LogCapture(typeof(FilePreferences).FullName!);
        var data = Directory.CreateTempSubdirectory("kestrow-full-disk-").FullName;
        FeatureSwitches.SwitchOff(data, FeatureSwitches.InterruptingPlay);
        var disk = new FullDisk();
        var store = new FilePreferences(Path.Combine(data, FilePreferences.DefaultFileName), disk.Write, TimeSpan.FromMilliseconds(20));
        using var game = GameHarness.Start(data, preferences: store);

        game.RunUntil(() => game.Popup<GenericPopupView>() is not null, 1200, "the notice that progress cannot be saved");
        var notice = game.Popup<GenericPopupView>()!;
        var texts = game.Contexts.app.Texts();
        Assert.Equal((texts.SaveFailedTitle, texts.SaveFailedDiskFull), (notice._titleText!.Text, notice._descriptionText!.Text));
        // The popup can be found before its button takes presses, so the tap waits for the button.
        game.RunUntil(() => notice._confirmButton!.RespondsToInteraction, 300, "the notice's OK");
        game.Tap(notice._confirmButton!);
        game.RunUntil(() => game.Popup<GenericPopupView>() is null, 300, "the notice closed");

        // The disk stays full through a level: the writes go on failing, and the player is not told again.
        game.RunUntil(game.LevelInPlay, 1200, "the level in play");
        game.PlayCurrentLevel();
        Assert.Null(game.Popup<GenericPopupView>());
        // More than two writes were tried, so the single log line below shows that repeats are
        // kept quiet, not that the store gave up.
        Assert.True(disk.Attempts > 2);
        Assert.Single(log.Lines, line => line.Contains("could not be saved", StringComparison.Ordinal));
    }

    [Fact]
    public void The_notice_opens_over_an_open_cross_promotion_screen_and_its_ok_answers()
    {
        // It opened under the cross-promotion screen, which took the presses meant for its OK.
        var data = Directory.CreateTempSubdirectory("kestrow-full-disk-promo-").FullName;
        FeatureSwitches.SwitchOff(data, FeatureSwitches.InterruptingPlay);
        // Writes land at first, so that no notice appears before the cross-promotion screen is
        // open.
        var disk = new FullDisk { Full = false };
        var store = new FilePreferences(Path.Combine(data, FilePreferences.DefaultFileName), disk.Write, TimeSpan.FromMilliseconds(20));
        using var game = GameHarness.Start(data, preferences: store);
        game.RunUntil(game.LevelInPlay, 1200, "the level in play");
        global::Kestrow.Services.CrossPromo.CrossPromoService.Instance!.Open();
        game.RunUntil(() => game.Popup<global::Kestrow.Services.CrossPromo.CrossPromoPopup>() is not null, 300, "the cross-promotion screen");

        disk.Full = true;
        // Raises the stored value by one so that the store has a change to write, and that write
        // meets the full disk.
        store.SetInt("Kestrow.CompletedLevels", store.GetInt("Kestrow.CompletedLevels") + 1);
        game.RunUntil(() => game.Popup<GenericPopupView>() is not null, 1200, "the notice that progress cannot be saved");
        var notice = game.Popup<GenericPopupView>()!;
        game.RunUntil(() => notice._confirmButton!.RespondsToInteraction, 300, "the notice's OK");
        game.Tap(notice._confirmButton!);

        game.RunUntil(() => game.Popup<GenericPopupView>() is null, 300, "the notice closed by its OK");
        // The tap must have closed the notice alone and left the screen beneath it open.
        Assert.NotNull(game.Popup<global::Kestrow.Services.CrossPromo.CrossPromoPopup>());
    }

    /// <summary>
    /// Copies the numbers out before the document is disposed, so the result outlives it. A file
    /// without an "ints" object throws.
    /// </summary>
    private static Dictionary<string, int> StoredInts(string file)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(file));
        return document.RootElement.GetProperty("ints").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
    }

    /// <summary>Every write fails with "no space" (errno 28), as a full disk's would.</summary>
    private sealed class FullDisk
    {
        /// <summary>
        /// Counted with `Interlocked` and read with `Volatile`, so the test may read it while
        /// another thread writes.
        /// </summary>
        private int _attempts;

        public int Attempts => Volatile.Read(ref _attempts);

        /// <summary>Whether the disk is full yet; until then writes land.</summary>
        public volatile bool Full = true;

        public void Write(string path, ReadOnlySpan<byte> content)
        {
            // Counts every call, including the writes that land while `Full` is false.
            Interlocked.Increment(ref _attempts);
            if (!Full)
            {
                StoredFiles.WriteAtomically(path, content);
                return;
            }
            // The 28 becomes the exception's `HResult`, which lets a handler tell a full disk from
            // other I/O failures.
            throw new IOException($"No space left on device : '{path}'", 28);
        }
    }
}
