/*
 * Checks loading, unloading and installing from scenes against a headless host whose scenes are
 * registered by name. Loading is asynchronous and advances only while frames run, so the tests
 * pass their tasks to Run, which pumps the host until they finish. The constructor makes the
 * host's synchronization context current, so awaited code resumes within those frames, and Dispose
 * puts the former one back.
 */
using Platform.Core;
using Platform.Headless;
using Platform.Scene;
using Platform.Tweens;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Scenes;

namespace Vexmoor.Utils.Tests;

[Collection(ProcessWideState.Name)]
public sealed class SceneContextTests : IDisposable
{
    private readonly GameHost _host = new(new HeadlessBackend(), new GameHostOptions { Tweens = new TweenManager() });
    /// <summary>
    /// Read by the field initialiser, before the constructor body replaces the current context.
    /// </summary>
    private readonly SynchronizationContext? _previous = SynchronizationContext.Current;

    public SceneContextTests() => SynchronizationContext.SetSynchronizationContext(_host.SynchronizationContext);

    public void Dispose()
    {
        // Restored before the host is disposed, so the thread is not left with the context of a
        // dead host.
        SynchronizationContext.SetSynchronizationContext(_previous);
        _host.Dispose();
    }

    private sealed class GarageInstaller : SceneComponentInstaller
    {
        public override void Install(IDiContainerBuilder containerBuilder) => containerBuilder.Bind<string>().FromInstance("from the garage");
    }

    /// <summary>
    /// Runs at most 100 frames. GetResult then returns the value or rethrows the task's own
    /// exception without an AggregateException around it, which lets the tests assert the exact
    /// type.
    /// </summary>
    private T Run<T>(Task<T> task)
    {
        for (var frame = 0; frame < 100 && !task.IsCompleted; frame++) _host.RunFrame();
        return task.GetAwaiter().GetResult();
    }

    [Fact]
    public void A_scenes_context_takes_each_scene_root_installer_and_unloads_the_scenes_with_its_handle()
    {
        // AddComponent returns the component, so SceneObject leads back to the root object that is
        // added to the scene. The installer has to sit on such a root to be found.
        _host.Scenes.Register("Garage", scene => scene.Add(new SceneObject("root").AddComponent<GarageInstaller>().SceneObject));
        _host.Scenes.Register("Empty", _ => { });
        // The scene was registered as plain "Garage", so the path is matched by its file name
        // without folder or extension.
        Assert.True(RuntimeSceneLoader.ExistsFromPath("Assets/Scenes/Garage.scene"));
        Assert.False(RuntimeSceneLoader.ExistsFromPath("Nowhere"));

        var context = new ScenesDiContext<string>(["Garage"], []);
        var handle = Run(context.Install());
        Assert.Equal("from the garage", handle.Value);
        Assert.NotNull(_host.Scenes.GetSceneByName("Garage"));
        // Once installed, the context refuses further scene names.
        Assert.Throws<InvalidOperationException>(() => context.AddSceneNames(["Empty"]));
        // Run needs a task with a result, so the continuation supplies one. The default scheduler
        // lets it complete without waiting for a frame.
        Run(handle.Dispose().ContinueWith(_ => true, TaskScheduler.Default));
        Assert.Null(_host.Scenes.GetSceneByName("Garage"));

        var broken = new ScenesDiContext<string>(["Empty"], []);
        // The scene itself loads, but it has no root objects and therefore no installer. The error
        // names the scene.
        var error = Assert.Throws<InvalidOperationException>(() => Run(broken.Install()));
        Assert.Equal("SceneComponentInstaller instance not at scene Empty found for ScenesDiContext", error.Message);
        // A scene that was never registered gives an empty optional instead of an exception.
        Assert.False(Run(RuntimeSceneLoader.LoadFromName("Missing", LoadSceneMode.Additive, false)).HasValue);
        var single = new SceneDiContext<string, GarageInstaller>("Empty", false, []);
        error = Assert.Throws<InvalidOperationException>(() => Run(single.Install()));
        Assert.Equal("GarageInstaller instance not found for SceneDiContext", error.Message);
    }

    /// <summary>
    /// "Old" is loaded first so that there is something for the Single mode to replace. Only the
    /// first entry uses that mode, otherwise each later entry would throw out the one before it.
    /// </summary>
    [Fact]
    public void A_collection_loads_in_entry_order_first_in_its_mode_and_keeps_going_past_a_failed_entry()
    {
        foreach (var name in new[] { "Lot", "Shop", "Garage", "Old" }) _host.Scenes.Register(name, _ => { });
        Run(RuntimeSceneLoader.LoadFromName("Old", LoadSceneMode.Single, false));
        Assert.Empty(Run(RuntimeSceneLoader.Load(new SceneCollection([]), LoadSceneMode.Single)));

        var lot = new SceneCollection([new SceneCollectionEntry("Assets/Scenes/Lot.scene", true), new SceneCollectionEntry("Gone", false)]);
        var rest = new SceneCollection([new SceneCollectionEntry("Shop", true), new SceneCollectionEntry("Garage", false)]);
        var merged = new SceneCollection().Merge(lot, rest);
        // Merge returns the joined entries and leaves its arguments unchanged.
        Assert.Equal(2, lot.SceneEntries.Count);
        Assert.Equal(["Assets/Scenes/Lot.scene", "Gone", "Shop", "Garage"], merged.SceneEntries.Select(e => e.ScenePath));

        var results = Run(RuntimeSceneLoader.Load(merged, LoadSceneMode.Single));
        // There is one result per entry, in entry order. "Gone" is not registered and gives an
        // empty result, and the two entries after it still load.
        Assert.Equal([true, false, true, true], results.Select(r => r.HasValue));
        Assert.Equal(["Lot", "Shop", "Garage"], _host.Scenes.LoadedScenes.Select(s => s.Name));
        // Both "Lot" and "Shop" ask to be active, and the later one wins.
        Assert.Equal("Shop", _host.Scenes.ActiveScene.Name);

        // "Old" was already replaced by the Single load, yet unloading it reports true. The same
        // holds for "Gone" in the next line, which never loaded.
        Assert.True(Run(RuntimeSceneLoader.UnloadFromName("Old")));
        Assert.Equal([true, true, true, true], Run(RuntimeSceneLoader.Unload(merged)));
        Assert.DoesNotContain(_host.Scenes.LoadedScenes, s => s.Name is "Lot" or "Shop" or "Garage");
    }

    [Fact]
    public void A_scene_group_leaves_out_an_entry_without_a_scene_and_logs_it_once()
    {
        var lines = new List<string>();
        void OnLog(string message, string _, Platform.Logging.EngineLogType type) => lines.Add(message);
        Platform.Logging.EngineLog.MessageLogged += OnLog;
        try
        {
            var group = new SceneGroup { Name = "Lot" };
            // Two entries lack a usable scene: one has no reference set, the other has a reference
            // without a path.
            group.Entries.AddRange([new SceneGroupEntry { SceneReference = new SceneReference { ScenePath = "Lot" }, LoadAsActive = true },
                new SceneGroupEntry(), new SceneGroupEntry { SceneReference = new SceneReference() }]);
            Assert.Equal(["Lot"], group.SceneEntries.Select(e => e.ScenePath));
            Assert.True(group.SceneEntries[0].LoadAsActive);
            // SceneEntries is read twice above, but the count is two, one line for each bad entry.
            // Reading the property again does not log again.
            Assert.Equal(2, lines.Count(l => l == "Missing scene detected at SceneGroup Lot"));
        }
        finally
        {
            Platform.Logging.EngineLog.MessageLogged -= OnLog;
        }
    }
}
