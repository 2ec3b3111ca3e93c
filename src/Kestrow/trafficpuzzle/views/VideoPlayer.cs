using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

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
