using Kestrow;
using Platform.Scene;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>Where a tutorial dialog's text comes from.</summary>
public abstract class DialogTutorialViewText : SceneComponent
{
    public abstract string GetText(Contexts contexts);
}
