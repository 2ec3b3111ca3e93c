using System.Numerics;
using Platform.Scene;
using Platform.World;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The mode's own scene: its camera, its sun, the board's parent and the mode's game interface.</summary>
public static class BoardScene
{
    public const string RootName = "TrafficPuzzle";
    public const string BoardName = "Board";

    public static void Build(Scene scene)
    {
        var root = scene.Add(new SceneObject(RootName));
        var board = new SceneObject(BoardName);
        board.Transform.SetParent(root.Transform, worldPositionStays: false);
        var cameraObject = new SceneObject("TrafficPuzzleCamera");
        cameraObject.Transform.SetParent(root.Transform, worldPositionStays: false);
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -12);
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsOrthographic = true;
        camera.OrthographicSize = 6;
        camera.NearClip = 0.1f;
        camera.FarClip = 60;
        camera.BackgroundColor = BoardModels.Background;
        camera.CullingMask = 1 << BoardPieceView.Layer;
        camera.Depth = 10;
        var sun = new SceneObject("TrafficPuzzleSun");
        sun.Transform.SetParent(root.Transform, worldPositionStays: false);
        sun.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.6f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.5f);
        sun.AddComponent(new DirectionalLight { Intensity = 0.75f });
        root.AddComponent(new BoardEnvironmentView { Camera = camera, Board = board.Transform, Environment = EnvironmentView.Create(board.Transform) });
        var preview = NextCarPreviewView.Create(scene);
        TrafficPuzzleHud.Create(scene, preview);
    }
}
