using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>A view linked to one entity of the mode's contexts; released when its entity goes.</summary>
public interface IEntityView
{
    IViewEntity? LinkedEntityGeneric { get; }

    void Link(Contexts contexts, IViewEntity entity);

    void Unlink();

    /// <summary>Completes when the view may clean up: its closing animations are over.</summary>
    Task WaitForCleanUp();

    void CleanUp();
}
