using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>The start-up hook of the alternative building table, which needs nothing at start.</summary>
public sealed class InitializeExtendedIdleConfigSystem : IInitializeSystem
{
    public void Initialize()
    {
    }
}
