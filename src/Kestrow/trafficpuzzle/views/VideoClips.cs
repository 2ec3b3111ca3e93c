using Platform.Logging;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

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
