using Varnix;

namespace ChestGame;

/// <summary>Counts the collected chest keys.</summary>
public sealed class IncrementCollectedKeyCountSystem : ISystem
{
    public IncrementCollectedKeyCountSystem(Contexts contexts)
    {
    }
}
