namespace Platform.World;

/// <summary>
/// A picture a camera draws into instead of the screen (its <see cref="Camera.TargetTexture"/>), shown in the UI
/// by a <see cref="UI.RawImage"/>. The backend keeps the pixels: the desktop one a GPU texture of this size, made
/// when a camera first draws into it; the headless one only counts what was drawn. A texture drawn by no camera
/// shows nothing.
/// </summary>
public sealed class RenderTexture : SizedTexture
{
    public RenderTexture(string name, int width, int height) : base(name, width, height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Render texture '{name}' needs a positive size, not {width}x{height}.");
    }

    /// <summary>Frames in which a camera drew into the texture.</summary>
    public int RenderedFrames { get; private set; }

    /// <summary>Meshes the last drawing put into the texture.</summary>
    public int LastDrawCount { get; private set; }

    /// <summary>Called by the backend once a camera has drawn <paramref name="draws"/> meshes into the texture.</summary>
    public void MarkRendered(int draws)
    {
        RenderedFrames++;
        LastDrawCount = draws;
    }
}
