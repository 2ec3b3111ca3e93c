using Kestrow.Levels.Flow.Views;
using Kestrow.Services.Texts;
using Kestrow.Tests.Harness;
using Kestrow.Views.Popups;
using Platform.Preferences;

namespace Kestrow.Tests.App.Fuzz;

/// <summary>
/// The data folder moved or deleted under the running game, at a level's start, as it is won or on its complete
/// popup, and another copy's folder made at its place: the game tells the player once and plays on, and nothing it
/// writes lands in the other copy's folder.
/// </summary>
public sealed class RunningFolderFuzzTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("kestrow-running-folder-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var kind in new[] { "moved", "deleted" })
        foreach (var moment in new[] { "level start", "level won", "complete popup" })
            cases.Add(kind, moment);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Another_copys_folder_at_the_old_place_is_never_written_and_the_player_is_told_once(string kind, string moment)
    {
        var data = Path.Combine(_root, "data");
        Directory.CreateDirectory(data);
        FeatureSwitches.SwitchOff(data, FeatureSwitches.InterruptingPlay);
        Assert.True(DataFolder.TryClaim(data, out var folder, out var problem), problem);
        using (folder)
        using (var game = GameHarness.Boot(data))
        {
            game.KeepData = true;
            if (moment != "level start") game.SolveCurrentLevel();
            if (moment == "complete popup")
                game.RunUntil(() => game.Popup<LevelCompleteDailyPopupView>() is not null, 900, "the level-complete popup");

            var moved = Path.Combine(_root, "moved");
            Directory.Move(data, moved);
            if (kind == "deleted") Directory.Delete(moved, recursive: true);
            // Another copy's folder at the old place, with its own save.
            Directory.CreateDirectory(data);
            var otherSave = Path.Combine(data, FilePreferences.DefaultFileName);
            File.WriteAllText(otherSave, """{"ints":{"Kestrow.CompletedLevels":41}}""");

            // The next writes are refused; once the retry is too, the player is told.
            var until = DateTime.UtcNow.AddSeconds(30);
            while (game.Popup<GenericPopupView>() is null && DateTime.UtcNow < until) game.RunFrames(10);
            var notice = game.Popup<GenericPopupView>() ?? throw new InvalidOperationException("The player was not told that progress is no longer saved.");
            var texts = game.Contexts.app.Texts();
            Assert.Equal((texts.SaveFailedTitle, texts.SaveFailedFolderMoved), (notice._titleText!.Text, notice._descriptionText!.Text));
            game.RunUntil(() => notice._confirmButton!.RespondsToInteraction, 300, "the notice's OK");
            game.Tap(notice._confirmButton!);
            game.RunUntil(() => game.Popup<GenericPopupView>() is null, 300, "the notice closed");

            // Play goes on, and the player is not told again.
            if (moment != "level start") game.PlayCurrentLevelContinue();
            else game.PlayCurrentLevel();
            game.RunFrames(60);
            Assert.Null(game.Popup<GenericPopupView>());
        }

        Assert.Equal([FilePreferences.DefaultFileName], Directory.GetFileSystemEntries(data).Select(Path.GetFileName));
        Assert.Equal("""{"ints":{"Kestrow.CompletedLevels":41}}""", File.ReadAllText(Path.Combine(data, FilePreferences.DefaultFileName)));
    }
}
