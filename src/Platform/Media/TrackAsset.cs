
namespace Platform.Media;

/// <summary>A track of a timeline, bound per director to a scene object or component.</summary>
public sealed class TrackAsset(string name)
{
    public string Name { get; } = name;
}
