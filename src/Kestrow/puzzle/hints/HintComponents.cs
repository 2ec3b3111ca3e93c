#nullable disable
using System.Numerics;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Puzzle.Hints;

/// <summary>
/// The hint on screen: swipe the car centred at <c>Position</c> in the unit direction <c>Direction</c>. Written by
/// <c>HintSystem</c>.
/// </summary>
[Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class HintComponent : IComponent
{
    public Vector2 Direction;
    public Vector2 Position;
}

/// <summary>The car's position in the level asset's car list; added by <c>LevelFactory</c>.</summary>
public sealed class HintIdComponent : IComponent
{
    public int Value;
}
