using CsCheck;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Services.Notifications;
using Kestrow.Tests.Harness;
using Kestrow.Services.Texts;
using Kestrow.Tests.UserData;
using Kestrow.Views.Popups;
using Platform.Preferences;

namespace Kestrow.Tests.App.Fuzz;

/// <summary>
/// The file system in place of each file the game keeps in a played data folder: a folder, a symbolic link out of the
/// folder to the file's own content, a link out that leads nowhere, a named pipe, a hard link whose other name lies
/// outside the folder. A level starts each time (nothing waits on a pipe), nothing outside the folder is written or
/// made, what the other files hold stays, and the file's trouble has its line.
/// </summary>
public sealed class FileSystemFuzzTests : IDisposable
{
    private const int PlayedLevels = 2;
    private const int RemoteBossStartLevel = 25;

    private readonly string _root = Directory.CreateTempSubdirectory("kestrow-fs-fuzz-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>A data folder after two levels, with a remote file fetched and activated, the notifications and the ids written.</summary>
    private static readonly Lazy<string> Played = new(() =>
    {
        var data = Directory.CreateTempSubdirectory("kestrow-fs-fuzz-played-").FullName;
        PrivacyAnswers.AcceptPolicyIn(data);
        File.WriteAllText(Path.Combine(data, FirebaseRemoteConfig.SourceFileName), $$"""{"Kestrow_BossStartLevel": {{RemoteBossStartLevel}}}""");
        using (var game = GameHarness.Boot(data))
        {
            game.KeepData = true;
            for (var i = 0; i < PlayedLevels; i++) game.PlayCurrentLevel();
        }
        return data;
    });

    /// <summary>Every file a played folder holds that the game reads back or appends to.</summary>
    public static readonly string[] KeptFiles =
    [
        FilePreferences.DefaultFileName, LocalNotificationsManager.FileName, FirebaseRemoteConfig.SourceFileName,
        FirebaseRemoteConfig.ActiveFileName, AnalyticsLog.FileName, "installation-id", "device-id",
    ];

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in KeptFiles)
        foreach (var kind in new[] { "folder", "link out", "dangling link out", "named pipe", "hard link out" })
            cases.Add(file, kind);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_level_starts_whatever_stands_in_place_of_a_kept_file_and_nothing_outside_or_beside_it_changes(string file, string kind)
    {
        var data = Path.Combine(_root, "data");
        var outside = Directory.CreateDirectory(Path.Combine(_root, "outside")).FullName;
        CopyFolder(Played.Value, data);
        var path = Path.Combine(data, file);
        Assert.True(File.Exists(path), $"the played folder holds no {file}");
        var target = Path.Combine(outside, file);
        switch (kind)
        {
            case "folder":
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
            case "link out":
                File.Move(path, target);
                File.CreateSymbolicLink(path, target);
                break;
            case "named pipe":
                File.Delete(path);
                SpecialFiles.MakeFifo(path);
                break;
            case "hard link out":
                File.Move(path, target);
                SpecialFiles.HardLink(target, path);
                break;
            default:
                File.Delete(path);
                File.CreateSymbolicLink(path, target);
                break;
        }
        var readable = kind is "link out" or "hard link out";
        var before = readable ? File.ReadAllBytes(target) : null;

        using var log = new LogCapture("*");
        using (var game = GameHarness.Boot(data))
        {
            game.KeepData = true;
            Assert.True(game.LevelInPlay());
            // What the other files hold stays: the save's levels and the remote values kept or fetched.
            if (file != FilePreferences.DefaultFileName || readable) Assert.Equal(PlayedLevels, LevelService.CompletedLevels);
            Assert.Equal(RemoteBossStartLevel, game.Contexts.config.kestrow.BossStartLevel);
            // A save file that cannot be written tells the player once, and play goes on after it (a pipe is replaced by the save).
            if (file == FilePreferences.DefaultFileName && kind is "folder" or "dangling link out") CloseSaveFailureNotice(game);
            game.PlayCurrentLevel();
        }

        if (before is not null) Assert.Equal(before, File.ReadAllBytes(target));
        else Assert.False(File.Exists(target), $"{target} was made through the link");
        Assert.DoesNotContain(Directory.GetFileSystemEntries(outside), e => before is null || e != target);
        // Read through its link, a file is a file of its own once written (by a rename, which a hard link does not
        // need a line for); else its trouble is logged, naming it.
        var named = kind switch
        {
            "link out" => file is not (FirebaseRemoteConfig.SourceFileName or "installation-id" or "device-id"),
            "hard link out" => file == AnalyticsLog.FileName,
            _ => true,
        };
        if (named)
            Assert.Contains(log.Lines, line => (line.StartsWith("Warn|", StringComparison.Ordinal) || line.StartsWith("Error|", StringComparison.Ordinal))
                && line.Contains(path, StringComparison.Ordinal));
    }

    [Fact]
    public void Any_bytes_naming_the_data_folder_are_used_only_when_they_are_text_and_a_refusal_shows_them()
    {
        // The runtime reads a name's bad bytes as replacement marks: such a name was another folder, used with no line.
        Gen.Byte.Array[1, 40].Sample(raw =>
        {
            var name = System.Text.Encoding.UTF8.GetString(raw);
            var problem = DataPaths.TextProblem(name, raw, "the --data-dir argument");
            if (System.Text.Unicode.Utf8.IsValid(raw)) return problem is null;
            return problem is not null && problem.StartsWith("The data folder path ", StringComparison.Ordinal)
                && problem.Contains(@"\x", StringComparison.Ordinal) && !problem.Any(char.IsControl);
        }, iter: 2000, threads: 1);
    }

    [UnprivilegedFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_read_only_lock_file_in_a_writable_folder_is_reported_as_read_only()
    {
        // It was reported as a folder that is not writable.
        var data = Directory.CreateDirectory(Path.Combine(_root, "data")).FullName;
        var lockFile = Path.Combine(data, DataFolder.LockFileName);
        File.WriteAllText(lockFile, "");
        File.SetUnixFileMode(lockFile, UnixFileMode.UserRead);

        Assert.False(DataFolder.TryClaim(data, out _, out var problem));

        Assert.Contains($"The lock file {lockFile} is read-only", problem);
    }

    private static void CloseSaveFailureNotice(GameHarness game)
    {
        game.RunUntil(() => game.Popup<GenericPopupView>() is not null, 1200, "the notice that progress cannot be saved");
        var notice = game.Popup<GenericPopupView>()!;
        Assert.Equal(game.Contexts.app.Texts().SaveFailedTitle, notice._titleText!.Text);
        game.RunUntil(() => notice._confirmButton!.RespondsToInteraction, 300, "the notice's OK");
        game.Tap(notice._confirmButton!);
        game.RunUntil(() => game.Popup<GenericPopupView>() is null, 300, "the notice closed");
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var entry in Directory.GetFiles(from)) File.Copy(entry, Path.Combine(to, Path.GetFileName(entry)));
        foreach (var folder in Directory.GetDirectories(from)) CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
