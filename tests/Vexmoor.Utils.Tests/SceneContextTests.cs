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
    private readonly SynchronizationContext? _previous = SynchronizationContext.Current;

    public SceneContextTests() => SynchronizationContext.SetSynchronizationContext(_host.SynchronizationContext);

    public void Dispose()
    {
        SynchronizationContext.SetSynchronizationContext(_previous);
        _host.Dispose();
    }

    private sealed class GarageInstaller : SceneComponentInstaller
    {
        public override void Install(IDiContainerBuilder containerBuilder) => containerBuilder.Bind<string>().FromInstance("from the garage");
    }

    private T Run<T>(Task<T> task)
    {
        for (var frame = 0; frame < 100 && !task.IsCompleted; frame++) _host.RunFrame();
        return task.GetAwaiter().GetResult();
    }

    [Fact]
    public void A_scenes_context_takes_each_scene_root_installer_and_unloads_the_scenes_with_its_handle()
    {
        _host.Scenes.Register("Garage", scene => scene.Add(new SceneObject("root").AddComponent<GarageInstaller>().SceneObject));
        _host.Scenes.Register("Empty", _ => { });
        Assert.True(RuntimeSceneLoader.ExistsFromPath("Assets/Scenes/Garage.scene"));
        Assert.False(RuntimeSceneLoader.ExistsFromPath("Nowhere"));

        var context = new ScenesDiContext<string>(["Garage"], []);
        var handle = Run(context.Install());
        Assert.Equal("from the garage", handle.Value);
        Assert.NotNull(_host.Scenes.GetSceneByName("Garage"));
        Assert.Throws<InvalidOperationException>(() => context.AddSceneNames(["Empty"]));
        Run(handle.Dispose().ContinueWith(_ => true, TaskScheduler.Default));
        Assert.Null(_host.Scenes.GetSceneByName("Garage"));

        var broken = new ScenesDiContext<string>(["Empty"], []);
        var error = Assert.Throws<InvalidOperationException>(() => Run(broken.Install()));
        Assert.Equal("SceneComponentInstaller instance not at scene Empty found for ScenesDiContext", error.Message);
        Assert.False(Run(RuntimeSceneLoader.LoadFromName("Missing", LoadSceneMode.Additive, false)).HasValue);
        var single = new SceneDiContext<string, GarageInstaller>("Empty", false, []);
        error = Assert.Throws<InvalidOperationException>(() => Run(single.Install()));
        Assert.Equal("GarageInstaller instance not found for SceneDiContext", error.Message);
    }
}
