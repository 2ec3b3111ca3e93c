using Varnix;

namespace ChestGame;

/// <summary>Persists the level at which the last chest key was collected.</summary>
public sealed class LastKeyCollectedLevelUserDataSystem : ISystem
{
    public LastKeyCollectedLevelUserDataSystem(Contexts contexts)
    {
    }
}
