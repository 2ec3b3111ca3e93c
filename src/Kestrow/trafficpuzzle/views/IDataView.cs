
namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>A view that shows one datum at a time, whatever its type.</summary>
public interface IDataView
{
    /// <summary>Lets the shown datum go.</summary>
    void Unlink();
}
