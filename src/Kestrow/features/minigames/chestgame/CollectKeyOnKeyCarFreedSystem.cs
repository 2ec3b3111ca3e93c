using Varnix;

namespace ChestGame;

/// <summary>Collects the chest key when its car leaves the lot.</summary>
public sealed class CollectKeyOnKeyCarFreedSystem : ISystem
{
    public CollectKeyOnKeyCarFreedSystem(Contexts contexts)
    {
    }
}
