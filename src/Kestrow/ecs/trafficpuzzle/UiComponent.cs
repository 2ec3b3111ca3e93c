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

