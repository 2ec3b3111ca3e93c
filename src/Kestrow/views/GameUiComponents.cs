#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Views;

/// <summary>
/// Owners that currently hide the whole game screen; the screen shows only while the set is empty. Owners add or
/// remove themselves and replace the component.
/// </summary>
[Unique, Event(EventTarget.Any)]
public sealed class GameUiBlockersComponent : IComponent
{
    public HashSet<object> Value;
}

/// <summary>
/// Owners that currently hide the default parts of the game screen; those parts show only while this set and the
/// game-screen blockers are empty.
/// </summary>
[Unique, Event(EventTarget.Any)]
public sealed class DefaultGameUiBlockersComponent : IComponent
{
    public HashSet<object> Value;
}
