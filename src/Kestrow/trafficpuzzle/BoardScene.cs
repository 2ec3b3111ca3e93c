/*
 * Fills a scene with one root object that carries the empty board and a directional light, so that
 * moving or removing the root takes both along.
 */
using System.Numerics;
using Platform.Scene;
using Platform.World;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The mode's own scene: its sun and the board's parent.</summary>
public static class BoardScene
{
    public const string RootName = "TrafficPuzzle";
    public const string BoardName = "Board";

    public static void Build(Scene scene)
    {
        var root = scene.Add(new SceneObject(RootName));
        var board = new SceneObject(BoardName);
        board.Transform.SetParent(root.Transform, worldPositionStays: false);
        var sun = new SceneObject("TrafficPuzzleSun");
        sun.Transform.SetParent(root.Transform, worldPositionStays: false);
        // The right-hand factor applies first: the light turns about −29° around Y, then tilts
        // about 34° around X.
        sun.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.6f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.5f);
        sun.AddComponent(new DirectionalLight { Intensity = 0.75f });
    }
}
