/*
 * Builds three small cars, each from one box mesh and two uses of one cylinder mesh under a root
 * with a MeshBatch, and checks what the backend was given to draw. The cars differ in position
 * and, for C alone, in body colour. Once the batches have settled, the last frame must hold one
 * joined mesh per car, shared by A and B but not by C.
 */
using System.Numerics;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Platform.Raylib.Tests;

/// <summary>Batches of the same parts, placed and coloured alike, draw the one joined mesh; any difference joins anew.</summary>
[Collection(WindowCollection.Name)]
public class MeshBatchJoinWindowTests
{
    [WindowFact]
    public void Like_batches_share_their_joined_mesh_and_a_recoloured_one_does_not()
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            var scene = TestWindow.SceneWithCamera(host, new Color(0, 0, 0));
            var body = MeshFactory.Box(new Vector3(1, 2, 1));
            var wheel = MeshFactory.Cylinder(0.3f, 0.2f, 12);
            var red = new Color(1, 0, 0);
            SceneObject Car(string name, float x, Color color)
            {
                var root = scene.CreateObject(name);
                root.AddComponent<MeshBatch>();
                root.Transform.LocalPosition = new Vector3(x, 0, 0);
                foreach (var (part, mesh, y) in new[] { ("Body", body, 0f), ("Front", wheel, -0.8f), ("Back", wheel, 0.8f) })
                {
                    var obj = new SceneObject(part);
                    obj.Transform.SetParent(root.Transform, worldPositionStays: false);
                    obj.Transform.LocalPosition = new Vector3(0, y, 0.5f);
                    // Each part gets a Material of its own, so A and B can match only by equal
                    // colours, not by a shared material object.
                    obj.AddComponent(new MeshRenderer(mesh, new Material(part == "Body" ? color : new Color(0.1f, 0.1f, 0.1f))));
                }
                return root;
            }
            Car("A", -3, red);
            Car("B", 0, red);
            Car("C", 3, new Color(0, 0, 1));
            host.RunFrames(MeshBatch.SettleFrames + 2);

            var draws = backend.LastWorld.Passes[0].Opaque;
            Assert.Equal(3, draws.Count);
            var meshes = draws.Select(d => d.Mesh).ToList();
            Assert.All(meshes, m => Assert.Contains("(merged)", m.Name));
            // Opaque draws come in reverse scene order: C, B, A.
            Assert.Same(meshes[2], meshes[1]);
            Assert.NotSame(meshes[1], meshes[0]);
            // Sharing must lose no geometry: the shared mesh counts once per car drawn, giving
            // three bodies and six wheels.
            Assert.Equal(3 * (body.TriangleCount + 2 * wheel.TriangleCount), draws.Sum(d => d.Mesh.TriangleCount));
        });
    }
}
