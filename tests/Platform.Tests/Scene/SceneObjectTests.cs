/*
 * Tests the scene object tree: component lookup, lifecycle notices, destruction, pooling and scene
 * loading. Probe records the notices its object sends, in order, so most checks on activation and
 * destruction compare its log after a series of moves and switches. Other small components serve
 * as search targets, as markers for the marker walk, or as meddlers that change the tree while it
 * is being walked. The scene tests depend on SceneManager.Update, which carries out the loads and
 * unloads requested before it.
 */
using Platform.Scene;

namespace Platform.Tests.Scene;

public class SceneObjectTests
{
    private sealed class Probe : SceneComponent
    {
        /// <summary>
        /// Keeps the whole sequence, so a test can spot a repeated or extra notice as well as a
        /// missing one.
        /// </summary>
        public readonly List<string> Log = new();
        protected override void OnAdded() => Log.Add("added");
        protected override void OnActivated() => Log.Add("activated");
        protected override void OnDeactivated() => Log.Add("deactivated");
        protected override void OnDestroyed() => Log.Add("destroyed");
        protected override void OnApplicationQuit() => Log.Add("quit");
    }

    /// <summary>
    /// Has no members; it lets the tests search for and remove a component by interface instead of
    /// by class.
    /// </summary>
    private interface IMarker;

    private sealed class Marker : SceneComponent, IMarker;

    [Fact]
    public void Components_are_found_by_class_or_interface_on_the_object_children_or_parents()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        var marker = child.AddComponent<Marker>();

        // GetComponent looks at the object itself, so the child's marker is found only by the call
        // that also searches the children.
        Assert.Null(root.GetComponent<IMarker>());
        Assert.Same(marker, root.GetComponentInChildren<IMarker>());
        Assert.Same(marker, child.GetComponentInParent<Marker>());
        child.SetActive(false);
        Assert.Null(root.GetComponentInChildren<IMarker>());
        Assert.Same(marker, root.GetComponentInChildren<IMarker>(includeInactive: true));
        // Removal through the interface finds the Marker and destroys it, which the search below
        // confirms even with inactive objects included.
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

        // Only changes of the effective state are told. Root off deactivates the child; switching
        // the child off then changes nothing, and root on is silent because the child itself is
        // still off; child on finally activates it.
        root.SetActive(false);
        child.SetActive(false);
        root.SetActive(true);
        child.SetActive(true);
        Assert.Equal(["added", "activated", "deactivated", "activated"], probe.Log);
        Assert.True(child.ActiveInHierarchy);

        var inactiveParent = new SceneObject("hidden");
        inactiveParent.SetActive(false);
        // The child stays switched on itself, yet moving it below an inactive parent deactivates
        // it in the hierarchy, and that is told as well.
        child.Transform.SetParent(inactiveParent.Transform);
        Assert.Equal("deactivated", probe.Log[^1]);
    }

    [Fact]
    public void A_component_below_objects_that_hear_no_activation_hears_it_as_it_is_added_moved_and_removed()
    {
        // Each object holds only components that never hear their activation, so a walk may leave a subtree out.
        static SceneObject Quiet(string name, SceneObject? parent = null)
        {
            var obj = new SceneObject(name);
            obj.AddComponent<Platform.World.BoxCollider>();
            obj.AddComponent<Platform.UI.CanvasGroup>();
            // Without a parent this passes null and the object remains a root.
            obj.Transform.SetParent(parent?.Transform);
            return obj;
        }
        var root = Quiet("root");
        var leaf = Quiet("leaf", Quiet("mid", root));
        // The tree is switched off and on once before the probe exists, so the later walks must
        // notice that a listener has since appeared two levels down.
        root.SetActive(false);
        root.SetActive(true);

        var probe = leaf.AddComponent<Probe>();
        root.SetActive(false);
        root.SetActive(true);
        Assert.Equal(["added", "activated", "deactivated", "activated"], probe.Log);

        // Moved under another quiet tree, inactive, and that tree activated.
        var other = Quiet("other");
        other.SetActive(false);
        leaf.Transform.SetParent(Quiet("under", other).Transform);
        other.SetActive(true);
        // The move below the inactive tree gives the deactivation, and switching that tree on
        // gives the activation, though the objects between hear neither.
        Assert.Equal(["deactivated", "activated"], probe.Log[^2..]);
        // The tree it left hears nothing more of it; the one it is in still tells it.
        root.SetActive(false);
        Assert.Equal("activated", probe.Log[^1]);
        // Removing one listener and adding another on the same leaf must leave the tree telling
        // the new one; the old probe ends on its destruction and does not hear the later switch.
        leaf.RemoveComponent(probe);
        var second = leaf.AddComponent<Probe>();
        other.SetActive(false);
        Assert.Equal(["added", "activated", "deactivated"], second.Log);
        Assert.Equal("destroyed", probe.Log[^1]);
    }

    private sealed class Flag : SceneComponent
    {
        /// <summary>
        /// Returning true is what makes GetMarkersInChildren report this component; the class named
        /// Marker above does not override it.
        /// </summary>
        protected override bool IsMarker => true;
    }

    [Fact]
    public void A_walk_for_markers_finds_what_a_full_walk_finds_as_markers_come_move_and_go()
    {
        var root = new SceneObject("root");
        SceneObject Node(string name, SceneObject parent)
        {
            var obj = new SceneObject(name);
            obj.Transform.SetParent(parent.Transform);
            return obj;
        }
        // The tree is root(left(mid(deep)), right), with mid and left holding no marker, so the
        // walk must pass through two levels without one to reach deep.
        var left = Node("left", root);
        var deep = Node("deep", Node("mid", left));
        var right = Node("right", root);
        // A component of the marker's type that is no marker is not looked for; a marker of another type is skipped.
        right.AddComponent<Marker>();
        var first = deep.AddComponent<Flag>();
        var second = right.AddComponent<Flag>();
        var own = root.AddComponent<Flag>();
        // Uses the plain component search as the reference: both walks must give the same markers
        // in the same order. It is called after each kind of change so that outdated bookkeeping
        // would show at once.
        void Same(bool includeInactive)
        {
            var found = new List<Flag>();
            root.GetMarkersInChildren(found, includeInactive);
            Assert.Equal(root.GetComponentsInChildren<Flag>(includeInactive), found);
        }
        Same(false);
        // The object comes before its children and siblings follow in order: root's flag, then
        // deep's under left, then right's.
        Assert.Equal([own, first, second], root.GetComponentsInChildren<Flag>());

        left.SetActive(false);
        // With left off, deep's flag drops out of the first comparison and is back in the second,
        // which includes inactive objects.
        Same(false);
        Same(true);
        // Moved under a subtree that held none, removed, its object destroyed.
        deep.Transform.SetParent(right.Transform);
        left.SetActive(true);
        Same(false);
        right.RemoveComponent(second);
        Same(false);
        // Destroying the object takes its flag along, and right's was removed above, so root's own
        // is the last one left.
        deep.Destroy();
        Same(true);
        Assert.Equal([own], root.GetComponentsInChildren<Flag>(includeInactive: true));
        root.SetActive(false);
        var none = new List<Flag>();
        // The starting object counts too: with root itself inactive, not even its own flag is
        // returned.
        root.GetMarkersInChildren(none);
        Assert.Empty(none);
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
        // The second call must be silent; the single entry per object in the notices below proves
        // it.
        root.Destroy();

        // The parent's listeners hear of the destruction before the child's.
        Assert.Equal(["root", "child"], notices);
        Assert.Equal("destroyed", probe.Log[^1]);
        Assert.True(child.IsDestroyed);
        Assert.Empty(scene.RootObjects);
        // A destroyed object refuses new components with an exception rather than ignoring the
        // call.
        Assert.Throws<SceneObjectDestroyedException>(() => root.AddComponent<Marker>());
    }

    /// <summary>A component whose first notice once armed runs an action on its object: adds or removes a child or a component mid-walk.</summary>
    private sealed class Meddler(Action<SceneObject> onNotice) : SceneComponent
    {
        /// <summary>
        /// Adding the component to an active object already sends a notice, so the action stays off
        /// until the test has built its tree.
        /// </summary>
        public bool Armed;
        public int Notices;
        protected override void OnActivated() => Notice();
        protected override void OnDeactivated() => Notice();
        protected override void OnDestroyed() => Notice();

        private void Notice()
        {
            // Counts armed notices and runs the action on the first alone. The count goes up
            // before the action starts, so a notice caused by the action itself can't run it
            // again.
            if (Armed && Notices++ == 0) onNotice(SceneObject);
        }
    }

    public static TheoryData<string> Walks => new() { "deactivate", "destroy" };

    [Theory]
    [MemberData(nameof(Walks))]
    public void A_walk_goes_over_the_children_and_components_as_they_were_when_a_notice_changes_them(string walk)
    {
        var root = new SceneObject("root");
        var first = new SceneObject("first");
        var second = new SceneObject("second");
        first.Transform.SetParent(root.Transform);
        second.Transform.SetParent(root.Transform);
        var late = new SceneObject("late");
        var lateProbe = late.AddComponent<Probe>();
        var secondProbe = second.AddComponent<Probe>();
        // The first child's notice takes the second child away and puts a new one under the root; the root's own notice
        // removes the component listed after it.
        var firstMeddler = first.AddComponent(new Meddler(_ =>
        {
            second.Transform.SetParent(null);
            // Nothing may be put under an object being destroyed.
            if (!root.IsDestroyed) late.Transform.SetParent(root.Transform);
        }));
        Probe? third = null;
        // The lambda reads third when the notice arrives, not here, so the variable may still be
        // null at this point. The meddler must be added before the probe, as the test needs the
        // removed component to come later in the list.
        var rootMeddler = root.AddComponent(new Meddler(o => Assert.True(o.RemoveComponent(third!))));
        third = root.AddComponent<Probe>();
        firstMeddler.Armed = rootMeddler.Armed = true;

        // Both cases run the same changes in mid-walk, once through destruction and once through
        // deactivation, and differ in what happens to the second child.
        if (walk == "destroy") root.Destroy();
        else root.SetActive(false);

        // The component removed mid-walk is told once that it is gone, and nothing after.
        Assert.Equal(1, rootMeddler.Notices);
        Assert.Equal(["added", "activated", "destroyed"], third.Log);
        // Destroy takes the children it listed, the one taken away mid-walk too; a deactivation
        // leaves the child taken away as its move left it (active, a root of its own), and the one put in hears the move.
        if (walk == "destroy")
        {
            Assert.Equal("destroyed", secondProbe.Log[^1]);
            Assert.True(second.IsDestroyed);
        }
        else
        {
            Assert.Equal("activated", secondProbe.Log[^1]);
            Assert.True(second.ActiveInHierarchy);
            // The late child was active when it was put under the root, which is already inactive
            // by then, so the move itself deactivates it.
            Assert.Equal(["added", "activated", "deactivated"], lateProbe.Log);
        }
    }

    [Fact]
    public void Activating_and_destroying_a_tree_allocate_nothing_for_their_walks()
    {
        // Builds a root with 4 children of 3 leaves each, 17 objects in all, with markers on the
        // root and the 4 children. Both calls must give the same shape, since the first tree warms
        // up what the second one measures.
        static SceneObject Tree()
        {
            var root = new SceneObject("root");
            for (var i = 0; i < 4; i++)
            {
                var child = new SceneObject("child");
                child.Transform.SetParent(root.Transform);
                child.AddComponent<Marker>();
                for (var j = 0; j < 3; j++) new SceneObject("leaf").Transform.SetParent(child.Transform);
            }
            root.AddComponent<Marker>();
            return root;
        }

        // A first tree destroyed runs Destroy's walk once, so a lone run of this test measures no first-call work.
        Tree().Destroy();
        var root = Tree();
        // The first walks fill the pool with arrays of the sizes the tree needs.
        root.SetActive(false);
        root.SetActive(true);

        // This counter covers the current thread alone, so tests running in parallel on other
        // threads don't add to it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            root.SetActive(false);
            root.SetActive(true);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Destroy's walk: a warm pool, then a tree of the same shape is destroyed.
        var marker = root.GetComponentsInChildren<Marker>(includeInactive: true);
        before = GC.GetAllocatedBytesForCurrentThread();
        root.Destroy();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(marker, m => Assert.True(m.IsDestroyed));
    }

    [Fact]
    public void Pool_reuses_the_last_released_object_under_the_new_parent()
    {
        var templates = new TemplateRegistry();
        // Counts runs of the factory, to tell a reused object from a newly built one.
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
        // Takes index 0 under the second parent, so a reused object at index 1 shows that it was
        // placed after the existing children.
        new SceneObject("sibling").Transform.SetParent(parentB.Transform);

        var first = pools.Get("CarView", parentA.Transform);
        var second = pools.Get("CarView", parentA.Transform);
        Assert.NotSame(first, second);
        // The factory leaves its object unnamed; the pool gives it the name of the template.
        Assert.Equal("CarView", first.Name);
        pools.Release("CarView", first);
        // The release order matters: second goes in last and so comes out first, leaving first in
        // the pool.
        pools.Release("CarView", second);
        Assert.False(first.ActiveSelf);
        Assert.Equal(2, pools.FreeCount("CarView"));

        var reused = pools.Get("CarView", parentB.Transform);
        Assert.Same(second, reused);
        Assert.True(reused.ActiveSelf);
        Assert.Same(parentB.Transform, reused.Transform.Parent);
        Assert.Equal(1, reused.Transform.SiblingIndex);
        // Three Gets, but two builds: the third was served from the pool.
        Assert.Equal(2, built);

        pools.DrainAll();
        // Draining destroys the objects lying free in the pool, here first, which was not handed
        // out again.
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
        // Register returns an index, and the load below uses it in place of the name, so both ways
        // of asking for a scene are covered.
        var islandIndex = scenes.Register("Island", scene => scene.CreateObject("island"));

        var game = scenes.LoadSceneAsync("Game");
        var island = scenes.LoadSceneAsync(islandIndex, LoadSceneMode.Additive);
        // A load request is only queued; the builders' results are visible after Update below,
        // which completes both loads in one call.
        Assert.False(game.IsDone);
        scenes.Update();
        Assert.True(island.IsDone);
        // Game, loaded without the additive mode, replaces what was loaded and becomes the active
        // scene; Island joins it without taking that place.
        Assert.Equal(["Game", "Island"], scenes.LoadedScenes.Select(s => s.Name));
        Assert.Equal("Game", scenes.ActiveScene.Name);
        Assert.Equal("island", (await island.Task).RootObjects.Single().Name);

        var board = scenes.GetSceneByName("Game")!.RootObjects.Single();
        scenes.UnloadSceneAsync("Game");
        // The board is checked after this Update, the step that carries out the unload.
        scenes.Update();
        Assert.True(board.IsDestroyed);
        Assert.Equal(["Island"], scenes.LoadedScenes.Select(s => s.Name));
        Assert.False(kept.IsDestroyed);

        // The kept object belongs to none of the loaded scenes listed above, yet the quit notice
        // must still reach it.
        scenes.NotifyApplicationQuit();
        Assert.Equal("quit", probe.Log[^1]);
    }

    [Fact]
    public async Task A_scene_whose_builder_throws_fails_its_load_and_is_unloaded()
    {
        var scenes = new SceneManager();
        scenes.Register("Broken", _ => throw new InvalidOperationException("no board"));
        var load = scenes.LoadSceneAsync("Broken", LoadSceneMode.Additive);
        // The builder's exception does not leave Update. It is stored in the load's task, so the
        // load counts as done and the error appears when the task is awaited.
        scenes.Update();
        Assert.True(load.IsDone);
        await Assert.ThrowsAsync<InvalidOperationException>(() => load.Task);
        Assert.Null(scenes.GetSceneByName("Broken"));
        // An unregistered name fails in the call itself, with no need for an Update or an await.
        Assert.Throws<ArgumentException>(() => scenes.LoadSceneAsync("Unknown"));
    }
}
