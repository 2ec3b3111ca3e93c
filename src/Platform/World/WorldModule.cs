using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Core;

namespace Platform.World;

/// <summary>
/// The world's per-frame work on a host: after the game's update and tweens, every active camera takes the
/// current screen size, so its projections match the frame being drawn. One module per host (<see cref="For"/>).
/// </summary>
public sealed class WorldModule
{
    /// <summary>Order of the camera update among the late hooks (before the UI layout).</summary>
    public const int CameraUpdateOrder = 900;

    private static readonly ConditionalWeakTable<GameHost, WorldModule> Modules = new();
    private readonly GameHost _host;
    private readonly List<Camera> _cameras = new();

    private WorldModule(GameHost host)
    {
        _host = host;
        host.Hooks.Register(FrameStage.Late, CameraUpdateOrder, "World cameras", _ => UpdateCameras());
    }

    /// <summary>The module of <paramref name="host"/>, installed on first use.</summary>
    public static WorldModule For(GameHost host) => Modules.GetValue(host, h => new WorldModule(h));

    /// <summary>Gives every active camera the host's screen size.</summary>
    public void UpdateCameras()
    {
        var size = new Vector2(_host.ScreenWidth, _host.ScreenHeight);
        _cameras.Clear();
        SceneWalk.Collect(_host.Scenes, _cameras);
        foreach (var camera in _cameras) camera.PixelSize = size;
    }
}
