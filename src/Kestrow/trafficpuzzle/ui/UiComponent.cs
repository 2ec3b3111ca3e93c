#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace TrafficPuzzle;

/// <summary>
/// Key of a traffic-puzzle UI element's entity: the type of the system or view that made it. Indexed by value.
/// </summary>
public sealed class UiComponent : IComponent
{
    [EntityIndex] public object Value;
}

/// <summary>The booster a purchase popup sells, and where its outcome goes (true once bought).</summary>
public sealed class PurchaseBoosterComponent : IComponent
{
    public Vexmoor.Ostrane.TrafficPuzzle.BoosterType Type;
    public System.Threading.Tasks.TaskCompletionSource<bool> Result;
}

/// <summary>The tutorial step a tutorial dialog explains; its button completes the step.</summary>
public sealed class TutorialDialogComponent : IComponent
{
    public TrafficPuzzleMetaEntity Step;
    public Vexmoor.Ostrane.TrafficPuzzle.TutorialStepData Data;
}
