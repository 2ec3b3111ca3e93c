/*
 * Runs the game headless on a temporary folder and checks the files it leaves there. The privacy
 * answer is written first, the app runs until its services are initialised, and the end of the
 * using block disposes it; only then are the preferences and the analytics log read. The folder
 * belongs to the test instance, which deletes it afterwards.
 */
using System.Text.Json;
using Kestrow.App.Bootstrap;
using Kestrow.Tests.Harness;
using Platform.Headless;

namespace Kestrow.Tests.UserData;

/// <summary>A whole headless run with a data folder: what it leaves there once it has quit.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly DirectoryInfo _dataFolder = Directory.CreateTempSubdirectory("kestrow-data-");

    public void Dispose() => _dataFolder.Delete(recursive: true);

    [Fact]
    public void A_run_saves_its_preferences_and_analytics_log_into_the_data_folder()
    {
        // Nobody is there to answer the policy in a headless run, so the answer has to be in the
        // folder before the app starts.
        PrivacyAnswers.AcceptPolicyIn(_dataFolder.FullName);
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
        }

        using var preferences = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dataFolder.FullName, "preferences.json")));
        var stored = preferences.RootElement.ToString();
        // Searching the text with the quotes included matches the whole key, whichever table holds
        // it.
        Assert.Contains("\"Game.Currency.GC\"", stored);
        Assert.Contains("\"Ostrane.App.Install\"", stored);

        var lines = File.ReadAllLines(Path.Combine(_dataFolder.FullName, "analytics.jsonl"));
        Assert.NotEmpty(lines);
        foreach (var line in lines)
        {
            // Each line has to parse as a JSON document of its own, with its four properties in
            // exactly this order.
            using var record = JsonDocument.Parse(line);
            Assert.Equal(["time", "sink", "name", "parameters"], record.RootElement.EnumerateObject().Select(p => p.Name));
        }
    }
}
