using Varnix;

namespace Kestrow.App.RootSystems;

/// <summary>The root list's slot for the active game's after-events system list (entry 67).</summary>
public sealed class AfterEventsBarrier : Feature
{
}
