using Varnix;

namespace ChestGame;

/// <summary>Decides when the chest is ready to be opened.</summary>
public sealed class ReadyForOpeningSystem : ISystem
{
    public ReadyForOpeningSystem(Contexts contexts)
    {
    }
}
