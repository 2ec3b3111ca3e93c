using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>Creates the empty set of objects (cars driving out) that keep the island's open button from working.</summary>
public sealed class IdleInitializeButtonBlockersSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() => contexts.game.ReplaceIdleOpenButtonBlockers(new HashSet<object>());
}
