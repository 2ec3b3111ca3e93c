using Platform.Scene;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>A template the mode's pools make views from: one pool per template.</summary>
public interface IViewTemplate : IGenericView
{
    string Name { get; }

    /// <summary>A fresh view on a scene object of its own.</summary>
    IGenericView Instantiate();

    /// <summary>Puts the template's local placement on an instance taken from its pool.</summary>
    void Place(SceneObject instance) => instance.Transform.Reset();
}
