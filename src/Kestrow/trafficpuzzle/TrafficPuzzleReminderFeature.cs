using Varnix;

namespace Kestrow.TrafficPuzzle;

/// <summary>The traffic-puzzle reminder: once, when the main track reaches the mode's unlock level, a popup points at its button.</summary>
public sealed class TrafficPuzzleReminderFeature : Feature
{
    public TrafficPuzzleReminderFeature(Contexts contexts)
    {
        Add(new TrafficPuzzleReminderSystem(contexts));
        Add(new TrafficPuzzleRemindedUserDataSystem(contexts));
    }
}
