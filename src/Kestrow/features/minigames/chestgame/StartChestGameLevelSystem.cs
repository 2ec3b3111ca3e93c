using Varnix;

namespace ChestGame;

/// <summary>Starts a chest-game key level.</summary>
public sealed class StartChestGameLevelSystem : ISystem
{
    public StartChestGameLevelSystem(Contexts contexts)
    {
    }
}
