using System.Text.Json;
using Platform.Core;
using Platform.Headless;
using Platform.Preferences;

namespace Kestrow.Tests.UserData;

/// <summary>A whole headless run with a data folder: what it leaves there once it has quit.</summary>
[Collection(SharedServicesCollection.Name)]
public sealed class DataFolderTests : IDisposable
{
    private readonly DirectoryInfo _dataFolder = Directory.CreateTempSubdirectory("kestrow-data-");

    public void Dispose()
    {
        GamePreferences.Use(new InMemoryPreferences());
        _dataFolder.Delete(recursive: true);
    }

    [Fact]
    public void A_run_saves_its_preferences_and_analytics_log_into_the_data_folder()
    {
        AppController.StaticReload();
        // The store the app installs when none is in place yet; earlier tests of this process installed theirs.
        GamePreferences.Use(new FilePreferences(Path.Combine(_dataFolder.FullName, FilePreferences.DefaultFileName)));
        var backend = new HeadlessBackend();
        var assets = Path.Combine(System.AppContext.BaseDirectory, "assets");
        using (var host = new GameHost(backend, new GameHostOptions { AssetsRoot = assets, FixedDeltaTime = (float)backend.FrameDelta }))
        {
            var app = new AppController(new AppOptions
            {
                DataDirectory = _dataFolder.FullName,
                Headless = true,
                Seed = 7,
                FeatureTypes = typeof(AppController).Assembly.GetTypes(),
            });
            host.Boot(app);
            for (var frame = 0; frame < 3000 && !app.Contexts.app.areAllServicesInitialized; frame++)
                host.RunFrame();
            Assert.True(app.Contexts.app.areAllServicesInitialized);
            host.Shutdown();
        }

        using var preferences = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dataFolder.FullName, "preferences.json")));
        var stored = preferences.RootElement.ToString();
        Assert.Contains("\"Game.Currency.GC\"", stored);
        Assert.Contains("\"Ostrane.App.Install\"", stored);

        var lines = File.ReadAllLines(Path.Combine(_dataFolder.FullName, "analytics.jsonl"));
        Assert.NotEmpty(lines);
        foreach (var line in lines)
        {
            using var record = JsonDocument.Parse(line);
            Assert.Equal(["time", "sink", "name", "parameters"], record.RootElement.EnumerateObject().Select(p => p.Name));
        }
    }
}
