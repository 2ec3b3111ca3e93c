using Varnix;

namespace MovesOnMainTrack;

/// <summary>Move limits on the main track.</summary>
public sealed class MovesOnMainTrackFeature : Feature
{
    public MovesOnMainTrackFeature(Contexts contexts)
    {
    }
}
