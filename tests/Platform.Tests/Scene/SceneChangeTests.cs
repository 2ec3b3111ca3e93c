/*
 * Compares what a frame collects from a scene tree, through UpdateComponents and
 * WorldFrame.Collect, with an independent recursive walk. World builds the same starting tree for
 * every test and keeps its objects by name, and all its Updaters write to one shared log, which
 * gives the call order. The theory compares once, applies one named change and compares again, so
 * the second frame starts from whatever the first left behind. The two facts change the tree from
 * inside an update pass instead, and check who is still called in that pass and in the next.
 */
using System.Numerics;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Platform.Tests.Scene;

/// <summary>
/// What a frame finds in the scene (its per-frame updaters, cameras, light and meshes) after the scene changed,
/// checked against a walk of the whole scene done here from the public tree, the way every frame used to find them.
/// </summary>
public class SceneChangeTests
{
    private sealed class Updater : SceneComponent, IFrameUpdatable
    {
        public required List<string> Log { get; init; }
        public Action? OnUpdate { get; set; }

        /// <summary>
        /// Logs before running the action, so an updater that destroys its own tree still shows as
        /// called.
        /// </summary>
        public void FrameUpdate(FrameTime time)
        {
            Log.Add(SceneObject.Name);
            OnUpdate?.Invoke();
        }
    }

    /// <summary>
    /// Two trees in the active scene and one kept across loads, each object with an updater, a camera on b1 and
    /// a1, a light on c and b2, a mesh on a2 and b1 (a2 and c start inactive):
    /// a(a1, a2(a21)), b(b1, b2); kept: c(c1).
    /// </summary>
    private sealed class World
    {
        public readonly SceneManager Scenes = new();
        public readonly List<string> Log = new();
        public readonly Dictionary<string, SceneObject> Objects = new();
        private readonly FrameTime _time = new();

        /// <summary>
        /// Parents come before their children, because Child looks the parent up by name. With a2
        /// and c inactive, the first pass calls a, a1, b, b1, b2.
        /// </summary>
        public World()
        {
            Root("a");
            Child("a1", "a").AddComponent<Camera>();
            Child("a2", "a").SetActive(false);
            Child("a21", "a2");
            Root("b");
            // The lower depth puts this camera's pass ahead of a1's, although the walk meets a1
            // first, so sorting by depth is tested too.
            Child("b1", "b").AddComponent<Camera>().Depth = -1;
            Child("b2", "b").AddComponent<DirectionalLight>();
            var c = Root("c");
            c.AddComponent<DirectionalLight>().Intensity = 0.3f;
            Scenes.DontDestroyOnLoad(c);
            Child("c1", "c");
            c.SetActive(false);
            AddMesh(this["a2"]);
            AddMesh(this["b1"]);
        }

        public SceneObject this[string name] => Objects[name];

        public SceneObject Root(string name) => Track(Scenes.ActiveScene.CreateObject(name));

        /// <summary>
        /// The object gets its updater while still outside any scene and joins through SetParent,
        /// whereas components added to the returned object arrive once it is in the tree. An
        /// unknown parent name throws from the dictionary.
        /// </summary>
        public SceneObject Child(string name, string parent)
        {
            var obj = Track(new SceneObject(name));
            obj.Transform.SetParent(this[parent].Transform);
            return obj;
        }

        private SceneObject Track(SceneObject obj)
        {
            Objects[obj.Name] = obj;
            obj.AddComponent(new Updater { Log = Log });
            return obj;
        }

        public static void AddMesh(SceneObject obj) => obj.AddComponent(new MeshRenderer(MeshFactory.Box(Vector3.One), new Material(Color.White)));

        /// <summary>One pass of the updaters; the names of those called, in order.</summary>
        public List<string> Update()
        {
            // The log is shared and reused, so it is emptied before each pass and a copy is
            // returned; the caller's list then survives the next pass.
            Log.Clear();
            Scenes.UpdateComponents(_time);
            return Log.ToList();
        }

        /// <summary>The active components of type T by a walk of every live scene, parents first.</summary>
        public List<T> Walk<T>() where T : class
        {
            var found = new List<T>();
            foreach (var scene in Scenes.LiveScenes)
            {
                foreach (var root in scene.RootObjects) Visit(root, found);
            }
            return found;
        }

        private static void Visit<T>(SceneObject obj, List<T> found) where T : class
        {
            // ActiveSelf is enough because the walk reaches a child only through active parents:
            // a21 is active itself but is left out while a2 is not.
            if (!obj.ActiveSelf) return;
            foreach (var component in obj.Components)
            {
                if (component is T match) found.Add(match);
            }
            foreach (var child in obj.Transform.Children) Visit(child.SceneObject, found);
        }

        public void AssertMatchesWalk()
        {
            Assert.Equal(Walk<Updater>().Select(u => u.SceneObject.Name), Update());
            var frame = WorldFrame.Collect(Scenes);
            // OrderBy is stable, so cameras of equal depth are expected in walk order.
            Assert.Equal(Walk<Camera>().OrderBy(c => c.Depth), frame.Passes.Select(p => p.Camera));
            var light = Walk<DirectionalLight>().FirstOrDefault();
            // The first active light in walk order decides the direction; with none, the default
            // light's direction is expected.
            Assert.Equal(light?.Transform.Forward ?? WorldLight.Default.Direction, frame.Light.Direction);
            // Meshes are listed per camera pass, so without a camera there is no pass to compare
            // them with.
            if (frame.Passes.Count == 0) return;
            // The last pass must list its opaque meshes in the reverse of the walk's order.
            Assert.Equal(Walk<MeshRenderer>().Select(r => r.Transform.LocalToWorldMatrix).Reverse(), frame.Passes[^1].Opaque.Select(d => d.LocalToWorld));
        }
    }

    /// <summary>
    /// The theory hands over names and looks the actions up afterwards, since a string can be shown
    /// and stored as test data while a delegate can't.
    /// </summary>
    public static TheoryData<string> Changes => new(ChangesByName.Keys);

    /// <summary>
    /// Each action gets a World of its own, so the changes don't build on one another and may use
    /// the names from its constructor freely.
    /// </summary>
    private static readonly Dictionary<string, Action<World>> ChangesByName = new()
    {
        ["a deep object activated"] = w => w["a2"].SetActive(true),
        ["a tree deactivated"] = w => w["b"].SetActive(false),
        ["the kept tree activated"] = w => w["c"].SetActive(true),
        ["a child moved under another tree"] = w => w["b2"].Transform.SetParent(w["a1"].Transform),
        ["a child moved under an inactive one"] = w => w["b1"].Transform.SetParent(w["a2"].Transform),
        ["a child made a root"] = w => w["a1"].Transform.SetParent(null),
        ["a child moved first among its siblings"] = w => w["b2"].Transform.SetAsFirstSibling(),
        ["a root moved first"] = w => w["b"].Transform.SetAsFirstSibling(),
        ["a tree kept across loads"] = w => w.Scenes.DontDestroyOnLoad(w["a"]),
        ["a tree destroyed"] = w => w["b"].Destroy(),
        ["a camera removed"] = w => w["a1"].RemoveComponent<Camera>(),
        ["a mesh and a light added deep in a tree without either"] = w =>
        {
            World.AddMesh(w.Child("a11", "a1"));
            w["a11"].AddComponent<DirectionalLight>();
            // Moves the whole tree behind b, so b2's light comes before the new one on a11 and
            // must be the one the frame picks.
            w["a"].Transform.SetAsLastSibling();
        },
        ["a tree built outside the scene, then added"] = w =>
        {
            var d = new SceneObject("d");
            d.AddComponent(new Updater { Log = w.Log });
            var d1 = new SceneObject("d1");
            // Depth 5 makes this camera's pass the last, the one whose meshes are compared. d1 has
            // no updater, so of this tree only d joins the log.
            d1.AddComponent<Camera>().Depth = 5;
            World.AddMesh(d1);
            d1.Transform.SetParent(d.Transform);
            // The tree arrives complete in one step: the camera and mesh below d must be found
            // although they were added before it had a scene.
            w.Scenes.ActiveScene.Add(d);
        },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void After_a_change_a_frame_finds_what_a_walk_of_the_whole_scene_finds(string change)
    {
        var world = new World();
        // Collects a full frame from the unchanged tree first, so the change meets a scene that
        // has already been read once.
        world.AssertMatchesWalk();

        ChangesByName[change](world);

        world.AssertMatchesWalk();
    }

    [Fact]
    public void Changes_made_by_updaters_reach_the_rest_of_the_pass_as_before_and_the_next_pass_in_full()
    {
        var world = new World();
        // Walk leaves out inactive objects, so the dictionary holds a, a1, b, b1 and b2, but
        // neither a2 nor anything under c.
        var updaters = world.Walk<Updater>().ToDictionary(u => u.SceneObject.Name);
        updaters["a"].OnUpdate = () =>
        {
            world["a1"].SetActive(false);                          // later in the pass: skipped
            world["b1"].Transform.SetParent(world["c1"].Transform); // into an inactive tree: skipped
            world["b2"].Destroy();                                 // destroyed: skipped
            world["a2"].SetActive(true);                           // activated during the pass: next pass
            world.Child("b3", "b");                                // added during the pass: next pass
            // Disarms itself, as a second run would use the destroyed b2 and add another b3.
            updaters["a"].OnUpdate = null;
        };

        Assert.Equal(["a", "b"], world.Update());
        Assert.Equal(["a", "a2", "a21", "b", "b3"], world.Update());
        world.AssertMatchesWalk();
    }

    [Fact]
    public void A_component_removed_or_an_object_destroyed_by_an_earlier_updater_is_not_called()
    {
        var world = new World();
        var updaters = world.Walk<Updater>().ToDictionary(u => u.SceneObject.Name);
        // Needs no disarming: a1 is destroyed along with a, so it isn't called again.
        updaters["a1"].OnUpdate = () =>
        {
            world["b1"].RemoveComponent(updaters["b1"]);
            world["a"].Destroy();
        };

        // a was called before a1 destroyed it, and b1 lost its updater before its turn; b and b2
        // are untouched and still run in the same pass.
        Assert.Equal(["a", "a1", "b", "b2"], world.Update());
        Assert.Equal(["b", "b2"], world.Update());
    }
}
