
namespace Platform.Media;

/// <summary>A timeline: its tracks and how long it runs.</summary>
public sealed class PlayableAsset(string name, double duration)
{
    public string Name { get; } = name;

    public double Duration { get; } = duration;

    public List<TrackAsset> Tracks { get; } = new();
}
