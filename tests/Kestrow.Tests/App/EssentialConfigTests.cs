using Kestrow.App.Bootstrap;
using Kestrow.App.Bootstrap.Loading;
using Kestrow.App.Config;
using Kestrow.App.Game;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Platform.Assets;
using Platform.Logging;
using Platform.UI;

namespace Kestrow.Tests.App;

/// <summary>
/// Each shipped configuration without which there is no game, broken in turn. Start-up used to go on with a chain
/// of "Object reference not set" errors and no game, and the run reported success; now it stops before it begins
/// with one line naming the file and the fault, and the window shows the error screen.
/// </summary>
public sealed class EssentialConfigTests : IDisposable
{
    private readonly AssetsCopy _assets = new();

    public void Dispose() => _assets.Dispose();

    public static TheoryData<string> Essential => new(EssentialConfigs.ShippedNames);

    [Theory]
    [MemberData(nameof(Essential))]
    public void A_broken_essential_configuration_stops_start_up_with_one_line_naming_it(string key)
    {
        var path = Path.GetRelativePath(_assets.Root, _assets.PathOf(key));
        _assets.CutShort(key);
        using var log = new LogCapture("*", withLoggerName: true);
        using var harness = AppHarness.Create(new AppHarnessOptions { AssetsRoot = _assets.Root });
        harness.RunFrames(120);

        // Every logger but the engine log, which echoes the others' lines once the process's logging is set up.
        var problems = log.Lines.Where(l => !l.StartsWith("Debug|") && !l.StartsWith("Trace|") && !l.StartsWith("Info|") && !l.Contains($"|{EngineLog.LoggerName}|"));
        var line = Assert.Single(problems);
        Assert.StartsWith($"Error|{nameof(AppController)}|The game cannot start: the shipped configuration \"{key}\" cannot be read: malformed JSON in {path} (line ", line);
        Assert.True(harness.App.StartupFailed);
        Assert.False(harness.Contexts.app.hasAppSystems);
        var screen = harness.Host.Scenes.ActiveScene.RootObjects.Single(o => o.Name == StartupErrorScreen.Name);
        var texts = screen.GetComponentsInChildren<Label>().Select(l => l.Text).ToList();
        Assert.Contains(StartupErrorScreen.Title, texts);
        Assert.Contains(line[$"Error|{nameof(AppController)}|".Length..], texts);
    }

    [Fact]
    public void A_missing_essential_configuration_says_it_is_missing()
    {
        File.Delete(_assets.PathOf(InitializeGameSystem.KestrowConfigName));
        using var log = new LogCapture(nameof(AppController));
        using var harness = AppHarness.Create(new AppHarnessOptions { AssetsRoot = _assets.Root });

        Assert.Equal([$"Error|The game cannot start: the shipped configuration \"Kestrow Config\" cannot be read: no asset has this key under {_assets.Root}."], log.Lines);
        Assert.True(harness.App.StartupFailed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_check_begun_ahead_finds_what_the_bootstrap_s_own_finds_in_the_same_order(bool catalogsBroken)
    {
        var catalogsKey = new AppOptions().CatalogCollectionAsset;
        _assets.CutShort(InitializeGameSystem.GameConfigName);
        _assets.CutShort(InitServiceConfigLoader.AssetName);
        File.Delete(_assets.PathOf(InitializeGameSystem.KestrowConfigName));
        // Without catalogs the app configuration is not looked for, and the theme list is read by its own name.
        if (catalogsBroken) _assets.CutShort(catalogsKey);

        var own = EssentialConfigs.FindProblems(new AssetStore(_assets.Root), catalogsKey, out var catalogs);
        var ahead = await EssentialConfigs.BeginCheck(_assets.Root, catalogsKey);

        Assert.Equal(catalogsBroken ? 4 : 3, own.Count);
        Assert.Equal(own, ahead.Problems);
        Assert.Equal(catalogsBroken, catalogs is null);
        Assert.Equal(catalogsBroken, ahead.Catalogs is null);
        if (catalogsBroken) Assert.Contains($"\"{catalogsKey}\"", own[0]);
    }
}
