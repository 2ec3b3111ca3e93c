using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Core;
using Platform.Scene;

namespace Platform.World;

/// <summary>
/// The world's per-frame work on a host: after the game's update and tweens, every active camera takes the
/// current screen size, so its projections match the frame being drawn. It also owns the world's render and
/// physics settings, which the frames of its host's scenes draw with. One module per host (<see cref="For"/>).
/// </summary>
public sealed class WorldModule
{
    /// <summary>Order of the camera update among the late hooks (before the UI layout).</summary>
    public const int CameraUpdateOrder = 900;

    private static readonly ConditionalWeakTable<GameHost, WorldModule> Modules = new();
    private static readonly ConditionalWeakTable<SceneManager, RenderSettings> ScenesSettings = new();
    private readonly GameHost _host;
    private readonly List<Camera> _cameras = new();

    private WorldModule(GameHost host)
    {
        _host = host;
        ScenesSettings.AddOrUpdate(host.Scenes, Render);
        host.Hooks.Register(FrameStage.Late, CameraUpdateOrder, "World cameras", _ => UpdateCameras());
        Contacts = new PhysicsContacts(host);
        DebugLines = new DebugLines(host.Hooks);
    }

    /// <summary>The frame's debug lines, drawn over the world.</summary>
    public DebugLines DebugLines { get; }

    /// <summary>The contacts of box colliders, reported to the receivers that asked for them.</summary>
    public PhysicsContacts Contacts { get; }

    /// <summary>Ambient light and fog of the world.</summary>
    public RenderSettings Render { get; } = new();

    /// <summary>Gravity of the world's bodies.</summary>
    public PhysicsSettings Physics { get; } = new();

    /// <summary>The module of <paramref name="host"/>, installed on first use.</summary>
    public static WorldModule For(GameHost host) => Modules.GetValue(host, h => new WorldModule(h));

    /// <summary>The render settings of the module whose host shows <paramref name="scenes"/>; none without a module.</summary>
    public static RenderSettings? RenderSettingsOf(SceneManager scenes) => ScenesSettings.TryGetValue(scenes, out var settings) ? settings : null;

    /// <summary>Whether an active camera drew into a texture at the last camera update.</summary>
    public bool HasTextureCameras { get; private set; }

    /// <summary>Gives every active camera the host's screen size, or the size of the texture it draws into.</summary>
    public void UpdateCameras()
    {
        var size = new Vector2(_host.ScreenWidth, _host.ScreenHeight);
        _cameras.Clear();
        SceneWalk.Collect(_host.Scenes, SceneKind.Camera, _cameras);
        HasTextureCameras = false;
        foreach (var camera in _cameras)
        {
            if (camera.TargetTexture is { } texture)
            {
                camera.PixelSize = new Vector2(texture.Width, texture.Height);
                HasTextureCameras = true;
            }
            else camera.PixelSize = size;
        }
    }

    /// <summary>The world's texts through the screen's cameras (<see cref="WorldText"/>).</summary>
    internal void DrawTexts(UI.UiDrawContext context)
    {
        if (!TextsDrawnInWorld) WorldText.DrawAll(context, _host.Scenes, _textCameras);
    }

    /// <summary>
    /// Whether the backend draws the world's texts in its passes, behind whatever stands in front of them, so the UI
    /// list leaves them out; without, they are drawn into the UI list over the world.
    /// </summary>
    public bool TextsDrawnInWorld { get; set; }

    private readonly List<Camera> _textCameras = new();

    /// <summary>The module of <paramref name="host"/> if one was installed.</summary>
    public static WorldModule? Existing(GameHost host) => Modules.TryGetValue(host, out var module) ? module : null;
}
