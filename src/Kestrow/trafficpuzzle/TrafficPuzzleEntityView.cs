/*
 * Supplies empty link and unlink hooks, so board-piece views override only what they need.
 */
using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Base of the board-piece views.</summary>
public abstract class TrafficPuzzleEntityView : EntityView<TrafficPuzzleEntity>
{
    protected override void OnLink()
    {
    }

    protected override void OnUnlink()
    {
    }
}
