using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Logging;
using Platform.Scene;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// A clip of the explanation panels, loaded from the application's own resources by its path. This build plays no
/// video: a clip is the panel's still picture looping for <see cref="Length"/> seconds.
/// </summary>
public sealed class VideoClip
{
    public const float LoopSeconds = 2f;

    internal VideoClip(string path) => Path = path;

    public string Path { get; }

    public float Length => LoopSeconds;

    /// <summary>False once the clip was unloaded from the resources.</summary>
    public bool IsLoaded { get; internal set; } = true;
}

/// <summary>The built-in resources the explanation panels' clips come from.</summary>
public static class VideoClips
{
    private static readonly Logger Logger = Log.For(nameof(VideoClips));

    /// <summary>
    /// The clip at <paramref name="path"/>. No clip ships with this build: a configured path is noted in the log and
    /// the panel loops its picture, as it does when no path is configured.
    /// </summary>
    public static VideoClip Load(string? path)
    {
        if (!string.IsNullOrEmpty(path)) Logger.Info($"The tutorial clip \"{path}\" plays as its panel's picture: this build has no video playback.");
        return new VideoClip(path ?? "");
    }

    public static void Unload(VideoClip clip) => clip.IsLoaded = false;
}

/// <summary>
/// The explanation panel's player: holds a clip, its time and whether it plays. Playing, the time runs and wraps
/// at the clip's end, and the <see cref="Screen"/> picture breathes with it, so the panel shows a looping still.
/// </summary>
public sealed class VideoPlayer : SceneComponent, IFrameUpdatable
{
    /// <summary>How much the picture grows at the top of its loop.</summary>
    public const float PulseScale = 0.06f;

    public UiImage? Screen;

    public VideoClip? Clip { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public double Time { get; set; }

    public bool IsPlaying { get; private set; }

    public void Play() => IsPlaying = Clip is not null;

    public void Pause() => IsPlaying = false;

    public void FrameUpdate(FrameTime time)
    {
        if (!IsPlaying || Clip is not { } clip) return;
        Time = (Time + time.DeltaTime) % clip.Length;
        ShowFrame();
    }

    /// <summary>Puts the picture of the current time on the screen.</summary>
    public void ShowFrame()
    {
        if (Screen is null || Screen.IsDestroyed || Clip is not { } clip) return;
        var scale = 1 + PulseScale * (1 - MathF.Cos(2 * MathF.PI * (float)(Time / clip.Length))) / 2;
        Screen.SceneObject.Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
