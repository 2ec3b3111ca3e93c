#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace InteractiveCoinMultiplier;

/// <summary>
/// The next level-complete popup offers the interactive coin multiplier; recomputed by AvailableSystem.
/// </summary>
[Unique]
public sealed class AvailableComponent : IComponent
{
}

/// <summary>The multipliers of the multiplier bar, left to right; set at start-up by InitializeSystem.</summary>
[Unique]
public sealed class MultipliersComponent : IComponent
{
    public int[] Value;
}

/// <summary>
/// Position of the needle along the bar, from 0 up to but excluding 1; advanced by LoopedMoveSystem.
/// </summary>
public sealed class NormalizedPositionComponent : IComponent
{
    public float Value;
}

/// <summary>
/// The bar segment under the needle and its multiplier, created as (0, -1); replaced by UpdateStateSystem
/// when the segment changes.
/// </summary>
[Event(EventTarget.Self)]
public sealed class StateComponent : IComponent
{
    public int MultiplierValue;
    public int Index;
}

/// <summary>The needle of this multiplier entity is running.</summary>
public sealed class MovingComponent : IComponent
{
}
