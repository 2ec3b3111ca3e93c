#nullable disable
using System.Numerics;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.App;

/// <summary>
/// World position of the entity's object (gift box, coin, hunt collectable, idle area or building); the views that
/// follow it listen to it.
/// </summary>
[Event(EventTarget.Self)]
public sealed class Position3Component : IComponent
{
    public Vector3 Value;
}
