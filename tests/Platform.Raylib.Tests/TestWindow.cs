using System.Numerics;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;

namespace Platform.Raylib.Tests;

/// <summary>The tests that open a window: one window at a time in a process.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}

/// <summary>A window of the desktop backend on the virtual display, with a game host and a folder for screenshots.</summary>
internal static class TestWindow
{
    public static void Run(int width, int height, Action<RaylibBackend, GameHost, Func<string, PngImage>> body, bool antialiasing = false)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-window-shot-");
        try
        {
            using var display = VirtualDisplay.Open();
            using var backend = VirtualDisplay.OpenWindow(() => new RaylibBackend(new RaylibBackendOptions { Width = width, Height = height, Antialiasing = antialiasing }));
            using var host = new GameHost(backend, new GameHostOptions { Tweens = new TweenManager() });
            body(backend, host, name =>
            {
                var path = Path.Combine(folder.FullName, name);
                Assert.True(backend.TakeScreenshot(path), "no screenshot written");
                return PngImage.Read(path);
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The active scene, looked at along +z by an orthographic camera 30 px a unit across a 400 × 300 screen.</summary>
    public static Platform.Scene.Scene SceneWithCamera(GameHost host, Color background)
    {
        var scene = host.Scenes.ActiveScene;
        var camera = scene.CreateObject("Camera").AddComponent<Camera>();
        camera.IsOrthographic = true;
        camera.OrthographicSize = 5;
        camera.BackgroundColor = background;
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        return scene;
    }

    public static SceneObject AddMesh(Platform.Scene.Scene scene, string name, Mesh mesh, Color color, Vector3 position, bool lit = false)
    {
        var obj = scene.CreateObject(name);
        obj.AddComponent(new MeshRenderer(mesh, new Material(color) { Lit = lit }));
        obj.Transform.LocalPosition = position;
        return obj;
    }
}
