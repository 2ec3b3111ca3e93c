using Varnix;

namespace ChestGame;

/// <summary>Collects the chest key of a completed key level.</summary>
public sealed class CollectKeyOnLevelCompleteSystem : ISystem
{
    public CollectKeyOnLevelCompleteSystem(Contexts contexts)
    {
    }
}
