#nullable disable
using Varnix;
using Varnix.CodeGeneration;

/// <summary>Where the golden car was collected last; stored by the golden car.</summary>
[GameState, Unique]
public sealed class GoldenCarCollectedState : IComponent
{
    public GoldenCarCollectedStateData Value;
}
