using Kestrow.App;
using Kestrow.Tests.UserData;
using Kestrow.Views.AssetCatalog;
using Ostrane.Features.AddressableAssets;
using Ostrane.Features.Prewarm.Runtime;
using Platform.Assets;
using Platform.Logging;

namespace Kestrow.Tests.App.Prewarm;

/// <summary>
/// Prewarming a labelled group over a store of the test's own. The label "probe" names a key without a file, so a
/// run that loads reports false and one that finds everything on the device (and loads nothing) reports true.
/// </summary>
public sealed class PreWarmGroupTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("kestrow-prewarm-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>The store and the platform, set in the test's own flow (the statics are kept per flow).</summary>
    private void Prepare(bool android)
    {
        File.WriteAllText(Path.Combine(_folder.FullName, AssetStore.LabelsFileName), """{"probe": ["Remote Pack Asset"]}""");
        Assets.Store = new AssetStore(_folder.FullName);
        Assets.ClearCaches();
        global::Kestrow.Contexts.sharedInstance.app.ReplaceCurrentPlatformData(new CurrentPlatformData(false, android, false));
    }

    private static AddressablesService Service(params string[] pendingBundles) =>
        new(Log.For(typeof(AddressablesService).FullName!))
        {
            PendingAssetPacks = pendingBundles.ToDictionary(bundle => bundle, _ => "on-demand"),
            Dependencies = _ => ["bundles/base.bundle", "bundles/shared_textures.bundle"],
        };

    [Theory]
    [InlineData("", false, false, true)]                     // no label: nothing to do
    [InlineData("probe", false, false, true)]                // desktop: every bundle is on the device, nothing loads
    [InlineData("probe", true, false, false)]                // kept in memory: loads even what is cached
    [InlineData("probe", false, true, false)]                // one bundle of a pack not on the device: loads
    public async Task A_group_loads_only_what_is_not_on_the_device(string label, bool keepInMemory, bool pendingPack, bool result)
    {
        Prepare(android: true);
        var group = new PreWarmGroup { Label = label, KeepInMemory = keepInMemory };

        Assert.Equal(result, await group.Execute(Service(pendingPack ? ["shared_textures"] : ["other_textures"])));
        Assert.Equal(result && label != "", group.IsComplete);
    }

    [Fact]
    public async Task A_failed_run_is_tried_again_and_a_group_for_another_platform_answers_true()
    {
        Prepare(android: false);
        var group = new PreWarmGroup { Label = "probe", KeepInMemory = true };
        Assert.False(await group.Execute(Service()));
        File.WriteAllText(Path.Combine(_folder.FullName, "Remote Pack Asset.txt"), "now shipped");
        Assets.Store = new AssetStore(_folder.FullName);
        Assert.True(await group.Execute(Service()));
        Assert.True(group.IsComplete);

        Assert.True(await new ExamplePreWarmGroup { Label = "probe", KeepInMemory = true }.Execute(Service()));
    }

    [Fact]
    public void The_global_handler_logs_download_failures_and_raises_anything_else()
    {
        using var log = new LogCapture(typeof(AddressablesService).FullName!);
        Service().Init();
        var handler = AddressablesService.GlobalExceptionHandler!;

        handler(null, new InvalidOperationException("outer", new AssetLoadException("Remote Pack Asset", "not downloaded")));
        Assert.Contains(log.Lines, line => line.StartsWith("Error|") && line.Contains("outer") && line.Contains("Remote Pack Asset"));
        Assert.Throws<InvalidOperationException>(() => handler(null, new InvalidOperationException("not a download")));
    }
}
