using Platform.Scene;

namespace Vexmoor.Utils.DebugConsole;

/// <summary>Marks the object that lets a debug build open the in-game options console; it carries no state.</summary>
public sealed class DebugConsoleToggle : SceneComponent;
