#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Views.Menus;

/// <summary>The menu bar's active tab as a <c>MenuBarTab</c> value; the menu bar shows while it is present.</summary>
[Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class MenuBarActiveComponent : IComponent
{
    public int Tab;
}
