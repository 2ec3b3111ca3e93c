using System.Numerics;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Platform.Tests.World;

[Collection(DrawStampCollection.Name)]
public class MeshBatchTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void A_settled_batch_draws_one_mesh_per_light_mode_with_every_part_placed_and_coloured()
    {
        var (scenes, root) = Scene();
        root.AddComponent<MeshBatch>();
        var body = Part(root, "Body", MeshFactory.Box(Vector3.One), Red, new Vector3(1, 0, 0));
        var roof = Part(body.SceneObject, "Roof", MeshFactory.Box(Vector3.One), Blue, new Vector3(0, 2, 0));
        roof.Transform.LocalScale = new Vector3(2, 1, 1);
        var lamp = Part(root, "Lamp", MeshFactory.Box(Vector3.One), Blue, new Vector3(0, 0, 3), lit: false);
        var shadow = Part(root, "Shadow", MeshFactory.Plane(1, 1), new Color(0, 0, 0, 0.3f), Vector3.Zero);
        root.Transform.LocalPosition = new Vector3(10, 0, 0);

        var unsettled = Collect(scenes, MeshBatch.SettleFrames);
        var frame = Collect(scenes, 1);

        Assert.Equal(3, unsettled.Opaque.Count);
        var merged = frame.Opaque;
        Assert.Equal(2, merged.Count);
        var lit = Assert.Single(merged, d => d.Lit).Mesh;
        var unlit = Assert.Single(merged, d => !d.Lit).Mesh;
        Assert.All(merged, d => Assert.Equal(Color.White, d.Color));
        Assert.All(merged, d => Assert.Equal(root.Transform.LocalToWorldMatrix, d.LocalToWorld));
        Assert.Equal(24, lit.TriangleCount);
        Assert.Equal(12, unlit.TriangleCount);
        // Roof first (reverse scene order): 2 above the body, which is 1 along x, and twice as wide.
        Assert.Equal(new Vector3(0, 1.5f, -0.5f), lit.Vertices.Take(24).Aggregate(Vector3.Min));
        Assert.Equal(new Vector3(2, 2.5f, 0.5f), lit.Vertices.Take(24).Aggregate(Vector3.Max));
        Assert.Equal(new Vector3(0.5f, -0.5f, -0.5f), lit.Vertices.Skip(24).Aggregate(Vector3.Min));
        Assert.Equal(Enumerable.Repeat(Blue, 24).Concat(Enumerable.Repeat(Red, 24)), lit.Colors);
        Assert.All(lit.Normals, n => Assert.Equal(1f, n.Length(), 4));
        Assert.Equal(new Vector3(0.5f, 0.5f, 3.5f), unlit.Vertices.Aggregate(Vector3.Max));
        Assert.Equal(shadow.Material.Color, Assert.Single(frame.Transparent).Color);
    }

    [Fact]
    public void A_changed_part_is_drawn_on_its_own_until_it_settles_while_the_batch_object_moves_freely()
    {
        var (scenes, root) = Scene();
        var batch = root.AddComponent<MeshBatch>();
        Part(root, "Body", MeshFactory.Box(Vector3.One), Red, Vector3.Zero);
        var wheel = Part(root, "Wheel", MeshFactory.Box(Vector3.One), Blue, Vector3.UnitX);
        // The first sight of the parts counts as a change.
        Collect(scenes, MeshBatch.SettleFrames + 1);
        Assert.True(batch.IsMerged);

        // The whole car drives: still one merged mesh, drawn where the car is.
        for (var i = 0; i < 5; i++)
        {
            root.Transform.LocalPosition = new Vector3(0, i, 0);
            var driving = Collect(scenes, 1);
            Assert.Equal(new Vector3(0, i, 0), Assert.Single(driving.Opaque).LocalToWorld.Translation);
        }

        // A part that keeps moving is never merged again.
        for (var i = 0; i < MeshBatch.SettleFrames * 2; i++)
        {
            wheel.Transform.LocalPosition += Vector3.UnitY;
            Assert.Equal(2, Collect(scenes, 1).Opaque.Count);
            Assert.False(batch.IsMerged);
        }

        // A one-off change to parts never joined before (a move, a colour, a part switched off) is merged again once settled.
        foreach (var change in new Action[]
                 {
                     () => wheel.Transform.LocalPosition = 2 * Vector3.UnitX,
                     () => wheel.Material.Color = Red,
                     () => wheel.SceneObject.SetActive(false),
                 })
        {
            Collect(scenes, MeshBatch.SettleFrames);
            Assert.True(batch.IsMerged);
            change();
            Assert.Equal(wheel.SceneObject.ActiveSelf ? 2 : 1, Collect(scenes, MeshBatch.SettleFrames).Opaque.Count);
            Assert.False(batch.IsMerged);
            Collect(scenes, 1);
            Assert.True(batch.IsMerged);
        }
        Assert.Equal(12, Assert.Single(Collect(scenes, 1).Opaque).Mesh.TriangleCount);
    }

    [Fact]
    public void Parts_that_come_to_stand_as_an_earlier_joins_are_drawn_with_its_mesh_at_once()
    {
        var (scenes, root) = Scene();
        root.AddComponent<MeshBatch>();
        var box = MeshFactory.Box(Vector3.One);
        Part(root, "Body", box, Red, Vector3.Zero);
        var wheel = Part(root, "Wheel", box, Blue, Vector3.UnitX);
        var joined = Assert.Single(Collect(scenes, MeshBatch.SettleFrames + 1).Opaque).Mesh;

        // A part moved away is drawn on its own; moved back, the parts are the join's again on that very frame.
        wheel.Transform.LocalPosition = Vector3.UnitY;
        Assert.Equal(2, Collect(scenes, 1).Opaque.Count);
        wheel.Transform.LocalPosition = Vector3.UnitX;
        Assert.Same(joined, Assert.Single(Collect(scenes, 1).Opaque).Mesh);

        // The same car built anew elsewhere (a level started again) draws the join from its first frame, placed by
        // its own object; a car of other parts waits to settle.
        root.SetActive(false);
        var again = scenes.ActiveScene.CreateObject("Car again");
        again.AddComponent<MeshBatch>();
        again.Transform.LocalPosition = new Vector3(5, 0, 0);
        Part(again, "Body", box, Red, Vector3.Zero);
        Part(again, "Wheel", box, Blue, Vector3.UnitX);
        var other = scenes.ActiveScene.CreateObject("Other car");
        other.AddComponent<MeshBatch>();
        Part(other, "Body", box, Red, Vector3.Zero);
        Part(other, "Wheel", box, Red, Vector3.UnitX);
        var first = Collect(scenes, 1).Opaque;
        Assert.Equal(3, first.Count);
        Assert.Single(first, draw => ReferenceEquals(draw.Mesh, joined) && draw.LocalToWorld.Translation == new Vector3(5, 0, 0));
    }

    [Fact]
    public void A_batch_further_down_takes_its_subtree_out_of_the_outer_one()
    {
        var (scenes, root) = Scene();
        var outer = root.AddComponent<MeshBatch>();
        Part(root, "Ground", MeshFactory.Box(Vector3.One), Red, Vector3.Zero);
        var barrier = new SceneObject("Barrier");
        barrier.Transform.SetParent(root.Transform, worldPositionStays: false);
        var inner = barrier.AddComponent<MeshBatch>();
        Part(barrier, "Arm", MeshFactory.Box(Vector3.One), Blue, Vector3.UnitY);
        Part(barrier, "Post", MeshFactory.Box(Vector3.One), Blue, Vector3.UnitZ);

        for (var i = 0; i < MeshBatch.SettleFrames + 5; i++)
        {
            // The barrier swings every frame; the ground around it stays merged.
            barrier.Transform.LocalEulerAngles = new Vector3(i, 0, 0);
            Collect(scenes, 1);
        }

        Assert.True(outer.IsMerged);
        Assert.True(inner.IsMerged);
        var frame = Collect(scenes, 1);
        Assert.Equal(2, frame.Opaque.Count);
        Assert.Equal(new[] { 12, 24 }, frame.Opaque.Select(d => d.Mesh.TriangleCount).Order());
    }

    public static TheoryData<string> ChangesBelowAStillBatch => new()
    {
        "a part deep down moves", "a part deep down turns", "a part deep down grows", "a shared material changes colour",
        "a shared material stops taking light", "a mesh takes new data", "a renderer takes another mesh", "a renderer moves to another layer",
        "a part is switched off", "a part is destroyed", "a part is added", "a renderer is removed", "a part changes parent",
        "parts change places", "a part moves while the car is hidden", "a part of the nested batch moves",
    };

    [Theory]
    [MemberData(nameof(ChangesBelowAStillBatch))]
    public void A_batch_whose_tree_stands_still_is_not_walked_and_still_sees_each_change_below_it(string change)
    {
        var scenes = new SceneManager();
        scenes.ActiveScene.CreateObject("Camera").AddComponent<Camera>();
        var holder = scenes.ActiveScene.CreateObject("Holder");
        var car = new SceneObject("Car");
        car.Transform.SetParent(holder.Transform, worldPositionStays: false);
        var batch = car.AddComponent<MeshBatch>();
        var body = Part(car, "Body", MeshFactory.Box(Vector3.One), Red, Vector3.Zero);
        var door = Part(body.SceneObject, "Door", MeshFactory.Box(Vector3.One), Blue, Vector3.UnitX);
        var handle = Part(door.SceneObject, "Handle", MeshFactory.Box(new Vector3(0.2f)), Red, Vector3.UnitY);
        var shared = new Material(Blue);
        door.Material = shared;
        Part(scenes.ActiveScene.CreateObject("Elsewhere"), "Sign", MeshFactory.Box(Vector3.One), Red, Vector3.Zero).Material = shared;
        var barrier = new SceneObject("Barrier");
        barrier.Transform.SetParent(car.Transform, worldPositionStays: false);
        var nested = barrier.AddComponent<MeshBatch>();
        var arm = Part(barrier, "Arm", MeshFactory.Box(Vector3.One), Blue, Vector3.UnitZ);
        var roof = Part(car, "Roof", MeshFactory.Box(Vector3.One), Red, Vector3.UnitY);
        var frame = new WorldFrame();
        for (var i = 0; i <= MeshBatch.SettleFrames; i++) frame.Update(scenes);

        // With only the car moving, neither tree is walked and the merged draws follow it; a turn of the nested
        // batch's object is a change below the car's, whose tree is walked then (and found the same).
        car.Transform.LocalPosition = new Vector3(5, 0, 0);
        frame.Update(scenes);
        Assert.Equal((0, 2), frame.Batches);
        Assert.Contains(frame.Passes[0].Opaque, d => d.LocalToWorld == car.Transform.LocalToWorldMatrix);
        barrier.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        frame.Update(scenes);
        Assert.Equal((1, 1), frame.Batches);
        // The next frame changes nothing, and every batch stands merged: nothing is walked or repeated.
        frame.Update(scenes);
        Assert.Equal((0, 0), frame.Batches);
        Assert.True(batch.IsMerged && nested.IsMerged);
        Assert.Contains(frame.Passes[0].Opaque, d => d.LocalToWorld == barrier.Transform.LocalToWorldMatrix);

        switch (change)
        {
            case "a part deep down moves": handle.Transform.LocalPosition += Vector3.UnitZ; break;
            case "a part deep down turns": handle.Transform.LocalEulerAngles = new Vector3(0, 45, 0); break;
            case "a part deep down grows": handle.Transform.LocalScale = new Vector3(2, 1, 1); break;
            case "a shared material changes colour": shared.Color = Red; break;
            case "a shared material stops taking light": shared.Lit = false; break;
            case "a mesh takes new data": handle.Mesh!.SetData(MeshFactory.Box(Vector3.One).Vertices, MeshFactory.Box(Vector3.One).Indices); break;
            case "a renderer takes another mesh": handle.Mesh = MeshFactory.Box(new Vector3(0.5f)); break;
            case "a renderer moves to another layer": handle.Layer = 3; break;
            case "a part is switched off": door.SceneObject.SetActive(false); break;
            case "a part is destroyed": handle.SceneObject.Destroy(); break;
            case "a part is added": Part(door.SceneObject, "Mirror", MeshFactory.Box(Vector3.One), Red, -Vector3.UnitY); break;
            case "a renderer is removed": handle.SceneObject.RemoveComponent(handle); break;
            case "a part changes parent": handle.Transform.SetParent(body.Transform, worldPositionStays: false); break;
            case "parts change places": roof.Transform.SetAsFirstSibling(); break;
            case "a part moves while the car is hidden":
                holder.SetActive(false);
                frame.Update(scenes);
                handle.Transform.LocalPosition += Vector3.UnitZ;
                holder.SetActive(true);
                break;
            case "a part of the nested batch moves": arm.Transform.LocalPosition += Vector3.UnitY; break;
            default: throw new ArgumentException(change);
        }
        frame.Update(scenes);
        Assert.False((change.Contains("nested") ? nested : batch).IsMerged, change);
        for (var i = 0; i < MeshBatch.SettleFrames; i++) frame.Update(scenes);
        var seen = Draws(frame);

        // A batch made afresh walks the tree as it stands now: the kept one draws the same.
        car.RemoveComponent(batch);
        car.AddComponent<MeshBatch>();
        for (var i = 0; i <= MeshBatch.SettleFrames; i++) frame.Update(scenes);
        Assert.Equal(Draws(frame), seen);
    }

    [Fact]
    public void Batches_settling_in_a_still_world_are_left_unvisited_and_merge_on_the_frame_they_would_have()
    {
        var (scenes, first) = Scene();
        scenes.ActiveScene.CreateObject("Camera").AddComponent<Camera>();
        var a = first.AddComponent<MeshBatch>();
        Part(first, "Body", MeshFactory.Box(Vector3.One), Red, Vector3.Zero);
        var second = scenes.ActiveScene.CreateObject("Truck");
        var b = second.AddComponent<MeshBatch>();
        var cargo = Part(second, "Cargo", MeshFactory.Box(new Vector3(0.5f)), Blue, Vector3.UnitX);
        // A hidden tree that keeps changing draws nothing, so it is no reason to collect.
        var hidden = scenes.ActiveScene.CreateObject("Hidden");
        var sign = Part(hidden, "Sign", MeshFactory.Box(Vector3.One), Blue, Vector3.Zero);
        hidden.SetActive(false);
        var frame = new WorldFrame();

        var visited = new List<int>();
        int? aMerged = null, bMerged = null;
        for (var f = 0; f <= 40; f++)
        {
            sign.Transform.LocalPosition = new Vector3(f, 0, 0);
            if (f == 5) cargo.Transform.LocalPosition = Vector3.UnitY;
            frame.Update(scenes);
            if (frame.Batches != (0, 0)) visited.Add(f);
            if (a.IsMerged) aMerged ??= f;
            if (b.IsMerged) bMerged ??= f;
        }

        // First sight is a change: 30 unchanged frames later each merges, the truck 5 frames after the car.
        Assert.Equal((MeshBatch.SettleFrames, MeshBatch.SettleFrames + 5), (aMerged, bMerged));
        // Visited: the first sight, the truck's change, each merge, and at most the frame after a merge (a new mesh).
        Assert.Subset(new HashSet<int> { 0, 5, 30, 31, 35, 36 }, visited.ToHashSet());
        Assert.Superset(new HashSet<int> { 0, 5, 30, 35 }, visited.ToHashSet());
    }

    [Fact]
    public void While_one_root_moves_the_roots_that_stand_keep_their_draws_unwalked_and_one_settling_meanwhile_merges_on_time()
    {
        var (scenes, car) = Scene();
        scenes.ActiveScene.CreateObject("Camera").AddComponent<Camera>();
        car.AddComponent<MeshBatch>();
        Part(car, "Body", MeshFactory.Box(Vector3.One), Red, Vector3.Zero);
        var truck = scenes.ActiveScene.CreateObject("Truck");
        var truckBatch = truck.AddComponent<MeshBatch>();
        var cargo = Part(truck, "Cargo", MeshFactory.Box(new Vector3(0.5f)), Blue, Vector3.UnitX);
        Part(scenes.ActiveScene.CreateObject("Sign"), "Board", MeshFactory.Box(Vector3.One), Blue, -Vector3.UnitX);
        // A hidden lamp: its colour moves the draw stamp, after which a collection walks every root, and draws nothing.
        var hidden = scenes.ActiveScene.CreateObject("Hidden");
        var lamp = Part(hidden, "Lamp", MeshFactory.Box(Vector3.One), Red, Vector3.Zero);
        hidden.SetActive(false);
        var frame = new WorldFrame();
        for (var i = 0; i <= MeshBatch.SettleFrames + 1; i++) frame.Update(scenes);

        int? merged = null;
        for (var f = 1; f <= MeshBatch.SettleFrames + 5; f++)
        {
            car.Transform.LocalPosition = new Vector3(f, 0, 0);
            if (f == 1) cargo.Transform.LocalPosition = Vector3.UnitY;
            frame.Update(scenes);
            if (truckBatch.IsMerged) merged ??= f;
            // The car and the settling truck are walked; the camera, the sign and the hidden root kept.
            if (f < MeshBatch.SettleFrames) Assert.Equal((2, 3), frame.Roots);
            if (f > MeshBatch.SettleFrames + 2) Assert.Equal((1, 4), frame.Roots);
        }
        Assert.Equal(1 + MeshBatch.SettleFrames, merged);

        var kept = Draws(frame);
        lamp.Material.Color = Blue;
        frame.Update(scenes);
        Assert.Equal((5, 0), frame.Roots);
        Assert.Equal(kept, Draws(frame));
        Assert.Equal(Matrix4x4.CreateTranslation(MeshBatch.SettleFrames + 5, 0, 0), Assert.Single(Draws(frame), d => d.Color == Color.White && d.LocalToWorld.Translation.X > 1).LocalToWorld);
    }

    private static List<MeshDraw> Draws(WorldFrame frame) => frame.Passes.SelectMany(p => p.Opaque.Concat(p.Transparent)).ToList();

    [Fact]
    public void Collecting_a_settled_world_allocates_nothing()
    {
        var (scenes, root) = Scene();
        scenes.ActiveScene.CreateObject("Camera").AddComponent<Camera>();
        scenes.ActiveScene.CreateObject("Sun").AddComponent<DirectionalLight>();
        root.AddComponent<MeshBatch>();
        for (var i = 0; i < 20; i++) Part(root, "Part", MeshFactory.Box(Vector3.One), i % 2 == 0 ? Red : Blue, new Vector3(i, 0, 0), lit: i % 3 != 0);
        for (var i = 0; i < 5; i++) Part(scenes.ActiveScene.CreateObject("Loose"), "Glass", MeshFactory.Box(Vector3.One), new Color(1, 1, 1, 0.5f), new Vector3(0, 0, 5 - i));
        var frame = new WorldFrame();
        for (var i = 0; i < MeshBatch.SettleFrames + 2; i++) frame.Update(scenes);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) frame.Update(scenes);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(new[] { 5f, 4f, 3f, 2f, 1f }, frame.Passes[0].Transparent.Select(d => d.LocalToWorld.Translation.Z));
    }

    [Fact]
    public void A_piece_built_whole_and_then_batched_is_first_walked_without_allocating()
    {
        var scenes = new SceneManager();
        scenes.ActiveScene.CreateObject("Camera").AddComponent<Camera>();
        var box = MeshFactory.Box(Vector3.One);
        SceneObject Piece(string name, bool active)
        {
            var piece = scenes.ActiveScene.CreateObject(name);
            piece.SetActive(active);
            var body = Part(piece, "Body", box, Red, Vector3.Zero);
            Part(body.SceneObject, "Roof", box, Blue, Vector3.UnitY);
            for (var i = 0; i < 6; i++) Part(piece, "Leg", box, Red, new Vector3(i, 0, 1), lit: i % 2 == 0);
            piece.AddComponent<MeshBatch>();
            return piece;
        }
        // One piece shown, one as it would be taken from the pool later; their draws are as many.
        var shown = Piece("Shown", active: true);
        var later = Piece("Later", active: false);
        var frame = new WorldFrame();
        for (var i = 0; i < MeshBatch.SettleFrames + 2; i++) frame.Update(scenes);

        shown.SetActive(false);
        later.SetActive(true);
        var before = GC.GetAllocatedBytesForCurrentThread();
        frame.Update(scenes);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(2, frame.Passes[0].Opaque.Count);
    }

    [Theory]
    [InlineData("a loose part takes a property block's colour")]
    [InlineData("a loose part moves")]
    [InlineData("the camera moves")]
    [InlineData("a root is added")]
    [InlineData("a batch part moves")]
    public void A_still_world_is_drawn_from_the_last_collection_until_something_changes(string change)
    {
        var (scenes, root) = Scene();
        var camera = scenes.ActiveScene.CreateObject("Camera").AddComponent<Camera>();
        root.AddComponent<MeshBatch>();
        var part = Part(root, "Body", MeshFactory.Box(Vector3.One), Red, Vector3.Zero);
        var loose = Part(scenes.ActiveScene.CreateObject("Sign"), "Board", MeshFactory.Box(Vector3.One), Blue, Vector3.UnitX);
        var frame = new WorldFrame();
        // The frame after the merge reads the batch once more (the merge made a mesh, which moves the draw stamp).
        for (var i = 0; i <= MeshBatch.SettleFrames + 1; i++) frame.Update(scenes);
        var still = Draws(frame);
        frame.Update(scenes);
        Assert.Equal((0, 0), frame.Batches);
        Assert.Equal(still, Draws(frame));

        switch (change)
        {
            case "a loose part takes a property block's colour":
                var block = new MaterialPropertyBlock();
                block.SetColor(Red);
                loose.SetPropertyBlock(block);
                break;
            case "a loose part moves": loose.Transform.LocalPosition += Vector3.UnitY; break;
            case "the camera moves": camera.Transform.LocalPosition += Vector3.UnitY; break;
            case "a root is added": Part(scenes.ActiveScene.CreateObject("Bollard"), "Post", MeshFactory.Box(Vector3.One), Red, -Vector3.UnitX); break;
            case "a batch part moves": part.Transform.LocalPosition += Vector3.UnitY; break;
            default: throw new ArgumentException(change);
        }
        frame.Update(scenes);
        // What a frame collected from scratch draws now.
        var fresh = new WorldFrame();
        fresh.Update(scenes);
        Assert.Equal(Draws(fresh).Count, Draws(frame).Count);
        if (change != "the camera moves") Assert.NotEqual(still, Draws(frame));
        if (change != "a batch part moves") Assert.Equal(Draws(fresh), Draws(frame));
        Assert.Equal(camera.Transform.Position, frame.Passes[0].Position);
    }

    [Fact]
    public void Merged_closed_parts_stay_closed_with_outward_fronts_even_when_mirrored_and_an_open_part_opens_the_merge()
    {
        var (scenes, root) = Scene();
        root.AddComponent<MeshBatch>();
        var mirrored = Part(root, "Wheel", MeshFactory.Cylinder(0.5f, 1), Red, Vector3.Zero);
        mirrored.Transform.LocalScale = new Vector3(-1, 1, 1);
        var merged = Assert.Single(Collect(scenes, MeshBatch.SettleFrames + 1).Opaque).Mesh;
        Assert.True(merged.IsClosed);
        MeshTests.AssertFrontFacesOutward("mirrored wheel", merged);

        Part(root, "Sign", MeshFactory.Plane(1, 1), Blue, Vector3.UnitY);
        Assert.False(Assert.Single(Collect(scenes, MeshBatch.SettleFrames + 1).Opaque).Mesh.IsClosed);
    }

    private static (SceneManager Scenes, SceneObject Root) Scene()
    {
        var scenes = new SceneManager();
        return (scenes, scenes.ActiveScene.CreateObject("Car"));
    }

    /// <summary>The draws of a camera that sees everything, after <paramref name="frames"/> collections.</summary>
    private static CameraPass Collect(SceneManager scenes, int frames)
    {
        if (scenes.ActiveScene.RootObjects.All(o => o.GetComponent<Camera>() is null)) scenes.ActiveScene.CreateObject("Camera").AddComponent<Camera>();
        WorldFrame frame = null!;
        for (var i = 0; i < frames; i++) frame = WorldFrame.Collect(scenes);
        return frame.Passes[0];
    }

    private static MeshRenderer Part(SceneObject parent, string name, Mesh mesh, Color color, Vector3 position, bool lit = true)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, worldPositionStays: false);
        obj.Transform.LocalPosition = position;
        return obj.AddComponent(new MeshRenderer(mesh, new Material(color) { Lit = lit }));
    }
}
