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
