using Varnix;

/// <summary>The traffic-puzzle mode's configuration, completed levels and game service in the main game.</summary>
public sealed class TrafficPuzzleMetaFeature : Feature
{
    public TrafficPuzzleMetaFeature(Contexts contexts)
    {
    }
}
