using Varnix;

/// <summary>The traffic-puzzle reminder.</summary>
public sealed class TrafficPuzzleReminderFeature : Feature
{
    public TrafficPuzzleReminderFeature(Contexts contexts)
    {
    }
}
