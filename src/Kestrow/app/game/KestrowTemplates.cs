using System.Numerics;
using Platform.Scene;
using Platform.World;

namespace Kestrow;

/// <summary>The object templates of the game itself: the game camera, looking down at the lot from behind it.</summary>
public static class KestrowTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        if (!templates.Contains(InitializeCameraSystem.TemplateName)) templates.Register(InitializeCameraSystem.TemplateName, CreateCamera);
    }

    private static SceneObject CreateCamera()
    {
        var obj = new SceneObject(InitializeCameraSystem.TemplateName);
        obj.Transform.LocalPosition = new Vector3(0, 18, -11);
        obj.Transform.LocalRotation = Rotations.Euler(58, 0, 0);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 40;
        obj.AddComponent<CameraView>();
        return obj;
    }
}
