#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Debug.LevelEditor;

/// <summary>
/// The level editor of the debug tools is open; <c>LevelEditorService</c> sets it on open and clears it on exit.
/// </summary>
[Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class LevelEditorActiveComponent : IComponent
{
}

/// <summary>The car entity selected in the level editor.</summary>
[Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class LevelEditorSelectedCarComponent : IComponent
{
    public GameEntity Value;
}
