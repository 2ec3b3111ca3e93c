/*
 * Adds the mode's GameUiSystem to the feature that runs it.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Ui;

public sealed class UiFeature : Feature
{
    public UiFeature(Contexts contexts)
    {
        Add(new GameUiSystem(contexts));
    }
}
