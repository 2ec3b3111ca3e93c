#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Puzzle.StarBar;

/// <summary>The star bar's multiplier, from 1 up.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class StarBarMultiplierComponent : IComponent
{
    public int Value;
}

/// <summary>Stars collected on the current level.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class StarBarStarsComponent : IComponent
{
    public int Value;
}

/// <summary>Seconds left before the star bar's multiplier drops; <c>StarBarTimerSystem</c> counts it down.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class StarBarTimeLeftComponent : IComponent
{
    public float Value;
}
