using System.Text.Json;
using Kestrow.Features.MiniGames.ChestStreak;
using Kestrow.Levels.Flow.Views;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Currency.Collection;
using Platform.Preferences;

namespace Kestrow.Tests.UserData.Kills;

/// <summary>A game killed on the level-complete popup starts again as if the player had continued: nothing it showed lost, nothing counted twice.</summary>
public sealed class LevelEndKillTests : IDisposable
{
    private readonly string _played = Directory.CreateTempSubdirectory("kestrow-level-end-played-").FullName;
    private readonly string _killed = Directory.CreateTempSubdirectory("kestrow-level-end-killed-").FullName;

    public void Dispose()
    {
        Directory.Delete(_played, recursive: true);
        Directory.Delete(_killed, recursive: true);
    }

    /// <summary>What the popup shows and counts: the level, the coins (with the streak's coin chest), the skin bar, the quests and the streak.</summary>
    private static bool Shown(string key) =>
        key is "Kestrow.CompletedLevels" or "Kestrow.HighestLevel" or CurrencyUserDataMigrationSystem.BalanceKey or "ChestStreak.Progress"
        || key.StartsWith("Kestrow.Skin.Progress", StringComparison.Ordinal)
        || key.StartsWith("Quests.Info.", StringComparison.Ordinal)
        || key.StartsWith("DailyQuests.", StringComparison.Ordinal);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kill_on_the_popup_restarts_at_the_next_level_with_what_it_showed_counted_once(bool coinChestDue)
    {
        FeatureSwitches.SwitchOff(_played, FeatureSwitches.InterruptingPlay);
        int nextLevel;
        using (var game = GameHarness.Boot(_played))
        {
            game.KeepData = true;
            var streak = game.Contexts.config.chestStreak;
            if (coinChestDue) game.Game.ReplaceChestStreakProgress(streak.CoinRewardUnlockLevel - 1);
            game.RunFrames(2);

            game.SolveCurrentLevel();
            var popup = (LevelCompleteDailyPopupView?)null;
            game.RunUntil(() => (popup = game.Popup<LevelCompleteDailyPopupView>()) is not null, 900, "the level-complete popup");
            // The popup stands with its skin bar filled and the streak moved on.
            game.RunFrames(60);
            Assert.Equal(coinChestDue, ChestStreakService.IsRewardAvailable(game.Contexts));
            // Killed now: the folder as the disk holds it.
            Copy(_played, _killed);

            game.PlayCurrentLevelContinue();
            nextLevel = game.Game.completedLevels.Value;
        }
        var continued = Stored(_played);

        using (var restarted = GameHarness.Boot(_killed))
        {
            restarted.KeepData = true;
            Assert.Equal(nextLevel, restarted.Game.completedLevels.Value);
        }
        var again = Stored(_killed);
        foreach (var (key, value) in continued)
            Assert.True(again.TryGetValue(key, out var kept) && kept == value, $"{key}: {value} after continuing, {kept ?? "nothing"} after the kill");
        Assert.Empty(again.Keys.Except(continued.Keys));
    }

    /// <summary>The shown values a quit game left in <paramref name="folder"/>.</summary>
    private static Dictionary<string, string> Stored(string folder)
    {
        var file = Path.Combine(folder, FilePreferences.DefaultFileName);
        using var document = JsonDocument.Parse(File.ReadAllBytes(file));
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var section in document.RootElement.EnumerateObject())
        foreach (var value in section.Value.EnumerateObject())
        {
            if (Shown(value.Name)) values[value.Name] = value.Value.ToString();
        }
        return values;
    }

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from))
        {
            // The lock is the running copy's; a temporary file is a write under way, renamed (or gone) a moment later.
            var name = Path.GetFileName(file);
            if (name.StartsWith(DataFolder.LockFileName, StringComparison.Ordinal) || name.Contains(StoredFiles.TemporaryMark, StringComparison.Ordinal)) continue;
            File.Copy(file, Path.Combine(to, name), overwrite: true);
        }
    }
}
