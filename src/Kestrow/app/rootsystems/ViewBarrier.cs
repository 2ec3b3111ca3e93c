using Varnix;

namespace Kestrow.App.RootSystems;

/// <summary>The root list's slot for the active game's main system list (entry 42): game logic runs here.</summary>
public sealed class ViewBarrier : Feature
{
}
