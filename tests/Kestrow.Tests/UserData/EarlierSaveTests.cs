/*
 * Starts the game on a copy of an older save and checks that its progress is loaded and that no
 * stored key is missing after the quit. Keys are gathered from the fixture beforehand and from the
 * temporary folder once the app is disposed. The comparison goes one way and looks at names, not
 * values, so keys added by the run are accepted.
 */
using System.Text.Json;
using Kestrow.App.Bootstrap;
using Kestrow.Tests.Harness;
using Platform.Headless;

namespace Kestrow.Tests.UserData;

/// <summary>
/// A data folder written by an earlier build (before the game's types moved into namespaces after their folders,
/// a level-12 player past the tutorial): this build reads it as it was and keeps every stored key.
/// </summary>
public sealed class EarlierSaveTests : IDisposable
{
    private readonly DirectoryInfo _dataFolder = Directory.CreateTempSubdirectory("kestrow-earlier-");

    public void Dispose() => _dataFolder.Delete(recursive: true);

    [Fact]
    public void A_save_of_an_earlier_build_is_read_as_it_was_and_keeps_every_key()
    {
        var fixture = Path.Combine(SystemTree.RepositoryRoot(), "tests", "Kestrow.Tests", "UserData", "Data", "EarlierSave");
        // The run works on copies, so the fixture in the repository stays as it is. GetFiles does
        // not descend, so a file in a subfolder of the fixture would not be copied.
        foreach (var file in Directory.GetFiles(fixture)) File.Copy(file, Path.Combine(_dataFolder.FullName, Path.GetFileName(file)));
        var before = StoredKeys(Path.Combine(fixture, "preferences.json"));

        var backend = new HeadlessBackend();
        using (var app = KestrowApp.Start(backend, new AppOptions
        {
            AssetsRoot = Path.Combine(System.AppContext.BaseDirectory, "assets"),
            FixedDeltaTime = (float)backend.FrameDelta,
            DataDirectory = _dataFolder.FullName,
            Seed = 7,
            FeatureTypes = typeof(AppController).Assembly.GetTypes(),
        }))
        {
            app.RunUntil(() => app.Contexts.app.areAllServicesInitialized, 3000, "every service initialised");
            Assert.True(app.Contexts.game.isTutorialComplete);
            Assert.Equal(12, app.Contexts.game.completedLevels.Value);
            // Lets some ordinary frames pass on the loaded state, so that a key dropped by them
            // would show up too.
            app.RunFrames(10);
        }

        var after = StoredKeys(Path.Combine(_dataFolder.FullName, "preferences.json"));
        // The table is part of the name, so a key that moved from "ints/" to another table counts
        // as lost. Sorting keeps the failure message in a stable order.
        var lost = before.Except(after).Order(StringComparer.Ordinal).ToList();
        Assert.True(lost.Count == 0, "stored keys the earlier build wrote and this one dropped: " + string.Join(", ", lost));
        using var notifications = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dataFolder.FullName, "notifications.json")));
        // GetProperty throws when "Scheduled" is absent, so a missing list fails the test just as
        // an empty one does.
        Assert.NotEqual(0, notifications.RootElement.GetProperty("Scheduled").GetArrayLength());
    }

    /// <summary>Each stored key with the table it is kept in ("ints/Game.Currency.GC").</summary>
    private static HashSet<string> StoredKeys(string preferences)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(preferences));
        // Relies on two levels: each top-level property must itself be an object, or the inner
        // EnumerateObject throws.
        return document.RootElement.EnumerateObject()
            .SelectMany(table => table.Value.EnumerateObject().Select(key => table.Name + "/" + key.Name))
            .ToHashSet(StringComparer.Ordinal);
    }
}
