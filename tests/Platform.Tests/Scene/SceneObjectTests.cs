using Platform.Scene;

namespace Platform.Tests.Scene;

public class SceneObjectTests
{
    private sealed class Probe : SceneComponent
    {
        public readonly List<string> Log = new();
        protected override void OnAdded() => Log.Add("added");
        protected override void OnActivated() => Log.Add("activated");
        protected override void OnDeactivated() => Log.Add("deactivated");
        protected override void OnDestroyed() => Log.Add("destroyed");
        protected override void OnApplicationQuit() => Log.Add("quit");
    }

    private interface IMarker;

    private sealed class Marker : SceneComponent, IMarker;

    [Fact]
    public void Components_are_found_by_class_or_interface_on_the_object_children_or_parents()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        var marker = child.AddComponent<Marker>();

        Assert.Null(root.GetComponent<IMarker>());
        Assert.Same(marker, root.GetComponentInChildren<IMarker>());
        Assert.Same(marker, child.GetComponentInParent<Marker>());
        child.SetActive(false);
        Assert.Null(root.GetComponentInChildren<IMarker>());
        Assert.Same(marker, root.GetComponentInChildren<IMarker>(includeInactive: true));
        Assert.True(child.RemoveComponent<IMarker>());
        Assert.True(marker.IsDestroyed);
        Assert.Empty(root.GetComponentsInChildren<Marker>(includeInactive: true));
    }

    [Fact]
    public void Activation_notices_follow_the_hierarchy()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        var probe = child.AddComponent<Probe>();

        root.SetActive(false);
        child.SetActive(false);
        root.SetActive(true);
        child.SetActive(true);
        Assert.Equal(["added", "activated", "deactivated", "activated"], probe.Log);
        Assert.True(child.ActiveInHierarchy);

        var inactiveParent = new SceneObject("hidden");
        inactiveParent.SetActive(false);
        child.Transform.SetParent(inactiveParent.Transform);
        Assert.Equal("deactivated", probe.Log[^1]);
    }

    [Fact]
    public void Destroy_notifies_components_and_listeners_once_and_takes_the_children()
    {
        var scene = new SceneManager().ActiveScene;
        var root = scene.CreateObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        var probe = child.AddComponent<Probe>();
        var notices = new List<string>();
        root.Destroyed += o => notices.Add(o.Name);
        child.Destroyed += o => notices.Add(o.Name);

        root.Destroy();
        root.Destroy();

        Assert.Equal(["root", "child"], notices);
        Assert.Equal("destroyed", probe.Log[^1]);
        Assert.True(child.IsDestroyed);
        Assert.Empty(scene.RootObjects);
        Assert.Throws<InvalidOperationException>(() => root.AddComponent<Marker>());
    }

    [Fact]
    public void Pool_reuses_the_last_released_object_under_the_new_parent()
    {
        var templates = new TemplateRegistry();
        var built = 0;
        templates.Register("CarView", () =>
        {
            built++;
            var car = new SceneObject();
            car.AddComponent<Marker>();
            return car;
        });
        var pools = new SceneObjectPools(templates);
        var parentA = new SceneObject("a");
        var parentB = new SceneObject("b");
        new SceneObject("sibling").Transform.SetParent(parentB.Transform);

        var first = pools.Get("CarView", parentA.Transform);
        var second = pools.Get("CarView", parentA.Transform);
        Assert.NotSame(first, second);
        Assert.Equal("CarView", first.Name);
        pools.Release("CarView", first);
        pools.Release("CarView", second);
        Assert.False(first.ActiveSelf);
        Assert.Equal(2, pools.FreeCount("CarView"));

        var reused = pools.Get("CarView", parentB.Transform);
        Assert.Same(second, reused);
        Assert.True(reused.ActiveSelf);
        Assert.Same(parentB.Transform, reused.Transform.Parent);
        Assert.Equal(1, reused.Transform.SiblingIndex);
        Assert.Equal(2, built);

        pools.DrainAll();
        Assert.True(first.IsDestroyed);
        Assert.Throws<KeyNotFoundException>(() => pools.Get("Missing"));
    }

    [Fact]
    public async Task Scenes_load_additively_unload_and_keep_objects_marked_to_survive()
    {
        var scenes = new SceneManager();
        var kept = scenes.ActiveScene.CreateObject("bootstrap");
        scenes.DontDestroyOnLoad(kept);
        var probe = kept.AddComponent<Probe>();
        scenes.Register("Game", scene => scene.CreateObject("board"));
        var islandIndex = scenes.Register("Island", scene => scene.CreateObject("island"));

        var game = scenes.LoadSceneAsync("Game");
        var island = scenes.LoadSceneAsync(islandIndex, LoadSceneMode.Additive);
        Assert.False(game.IsDone);
        scenes.Update();
        Assert.True(island.IsDone);
        Assert.Equal(["Game", "Island"], scenes.LoadedScenes.Select(s => s.Name));
        Assert.Equal("Game", scenes.ActiveScene.Name);
        Assert.Equal("island", (await island.Task).RootObjects.Single().Name);

        var board = scenes.GetSceneByName("Game")!.RootObjects.Single();
        scenes.UnloadSceneAsync("Game");
        scenes.Update();
        Assert.True(board.IsDestroyed);
        Assert.Equal(["Island"], scenes.LoadedScenes.Select(s => s.Name));
        Assert.False(kept.IsDestroyed);

        scenes.NotifyApplicationQuit();
        Assert.Equal("quit", probe.Log[^1]);
    }

    [Fact]
    public async Task A_scene_whose_builder_throws_fails_its_load_and_is_unloaded()
    {
        var scenes = new SceneManager();
        scenes.Register("Broken", _ => throw new InvalidOperationException("no board"));
        var load = scenes.LoadSceneAsync("Broken", LoadSceneMode.Additive);
        scenes.Update();
        Assert.True(load.IsDone);
        await Assert.ThrowsAsync<InvalidOperationException>(() => load.Task);
        Assert.Null(scenes.GetSceneByName("Broken"));
        Assert.Throws<ArgumentException>(() => scenes.LoadSceneAsync("Unknown"));
    }
}
