using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Base of the views of meta entities: outline, camera, environment, interface and tutorial pieces.</summary>
public abstract class TrafficPuzzleMetaEntityView : EntityView<TrafficPuzzleMetaEntity>
{
    protected override void OnLink()
    {
    }

    protected override void OnUnlink()
    {
    }
}
