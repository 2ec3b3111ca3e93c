
namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>A template the board's pools make views from: one pool per template.</summary>
public interface IViewTemplate : IGenericView
{
    string Name { get; }

    /// <summary>A fresh view on a scene object of its own.</summary>
    IGenericView Instantiate();
}
